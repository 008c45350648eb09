# The program as a citizen of the desktop, whatever the game shows.

check_help_and_version_need_no_display() {
  [[ $(DISPLAY= "$program" --help) == *--data-dir*--remote-config* ]] || fail "the help lacks options"
  [[ $(DISPLAY= "$program" --version) =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || fail "no version"
}

check_a_bad_option_is_refused_in_one_line() {
  expect_refusal --turbo --turbo
  expect_refusal --size --size
  expect_refusal "'wide'" --size wide
  expect_refusal "'0x0'" --size 0x0
  expect_refusal "'+800x+600'" --size +800x+600
  expect_refusal "'800x 600'" --size "800x 600"
  expect_refusal "'toaster'" --platform toaster
  expect_refusal "'1.5'" --seed 1.5
  data=$program expect_refusal "takes a folder"
}

check_a_missing_display_is_reported_in_one_line() { DISPLAY= expect_refusal "no display"; }

check_an_old_graphics_driver_is_reported_in_one_line() {
  MESA_GL_VERSION_OVERRIDE=2.1 expect_refusal_in_a_box "OpenGL 3.3"
  has_logged "ERROR The game cannot go on." || fail "the end of the game was not logged as an error"
}

check_a_second_copy_leaves_the_first_alone() {
  launch
  expect_refusal_in_a_box "already running"
  rm "$data/.lock"
  expect_refusal_in_a_box "already running"
  close_window
}

check_signals_take_the_quit_path() {
  for signal in TERM INT; do
    launch
    kill "-$signal" "$game"
    expect_clean_exit
  done
}

check_the_picture_follows_the_window_size() {
  launch --size 800x600
  eventually has_size 800x600
  xdotool windowsize "$window" 1400 700
  eventually has_size 1400x700
  eventually pixel_is 1390 10 'r + g + b > 0.3'
  close_window

  launch --fullscreen
  eventually has_size 1600x900
  close_window
}

rests_for_a_second() {
  local before
  before=$(processor_time)
  sleep 1
  (($(processor_time) - before <= 5))
}

check_a_minimised_game_rests_and_comes_back() {
  launch
  xdotool windowminimize --sync "$window"
  eventually rests_for_a_second
  bring_to_front
  eventually is_colourful
  close_window
}

# The Linux download: unpacked anywhere, it starts from its folder, and its script puts it in the desktop's menu.
check_the_linux_package_starts_from_the_menu_that_it_joins() {
  local package menu=$scratch/$name/menu folder exec_line entry
  if [[ -n $packaged ]]; then
    package=$(ls artifacts/packages/skrimbo-garden-*-linux-x64.tar.gz | head -1)
  else
    ./publish.sh linux-x64 &>"$scratch/$name/publish.txt" || fail "the Linux build was not made"
    package=$(ls artifacts/packages/skrimbo-garden-*-linux-x64.tar.gz | head -1)
  fi
  mkdir -p "$scratch/$name/a \"quoted\" \$place"
  tar -C "$scratch/$name/a \"quoted\" \$place" -xzf "$package"
  folder=$(echo "$scratch/$name/a \"quoted\" \$place"/skrimbo-garden-*-linux-x64)
  [[ -x $folder/skrimbo-garden && -d $folder/licences ]] || fail "the archive holds no program and licences in a folder of its own"
  grep -q '^## Play' "$folder/README.md" && ! grep -q 'dotnet\|^## Develop' "$folder/README.md" ||
    fail "the archive holds no README for a player"

  XDG_DATA_HOME=$menu "$folder/add-to-menu.sh" >/dev/null || fail "the script did not add the game to the menu"
  entry=$menu/applications/skrimbo-garden.desktop
  [[ -f $menu/icons/hicolor/256x256/apps/skrimbo-garden.png ]] || fail "no icon in the menu's theme"
  # The entry's quoting is the shell's inside double quotes, as far as a path can need it.
  exec_line=$(sed -n 's/^Exec=//p' "$entry")
  eval "set -- $exec_line"
  [[ $1 -ef $folder/skrimbo-garden ]] || fail "the menu starts $1"
  program=$1 launch
  close_window

  XDG_DATA_HOME=$menu "$folder/add-to-menu.sh" --remove >/dev/null
  [[ ! -e $entry && -z $(find "$menu/icons" -name '*.png') ]] || fail "the game is still in the menu"
}
