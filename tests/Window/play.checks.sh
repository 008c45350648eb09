# What the game shows, how it answers real keys, and what it leaves behind.

sky='b > 0.8 && b > r + 0.1'
grass='g > 0.5 && g > r + 0.1 && g > b + 0.2'
earth='r > 0.7 && r > g + 0.05 && g > b + 0.1'

launch_and_wait_for_the_garden() {
  launch
  eventually pixel_is 640 560 "$earth"
}

check_the_first_view_shows_the_garden_under_the_sky() {
  launch_and_wait_for_the_garden
  grep -o "First picture.*" "$data/logs/game.log" | sed 's/^/        /'
  eventually pixel_is 300 4 "$sky"
  eventually pixel_is 40 690 "$grass"
  is_colourful
  close_window
}

# At Low the world is copied into the window as it is; one larger than 1280x720 gets a smaller world, smoothed at
# Medium, and scaled up. Each shows the same garden, at the same places of the window, in its own colours: the software
# renderer's quicker path for copies and scaling once read them red for blue, away from the interface.
check_each_way_of_drawing_the_world_shows_the_garden() {
  local way quality size width
  for way in 0:1280x720 0:1600x900 1:1600x900; do
    IFS=: read -r quality size <<<"$way"
    width=${size%x*}
    echo "{\"QualitySettingsLevel\": $quality}" >"$data/settings.json"
    launch --size "$size"
    eventually pixel_is $((640 * width / 1280)) $((560 * width / 1280)) "$earth"
    eventually pixel_is $((300 * width / 1280)) $((4 * width / 1280)) "$sky"
    eventually pixel_is $((40 * width / 1280)) $((690 * width / 1280)) "$grass"
    is_colourful
    close_window
  done
}

# Every level's shaders are made ready behind the garden's loading cover, so that changing the level in the pause
# window, up from Low, down and up from Medium and from High, compiles none of ours in play. Nor does the driver make
# vertex code in play, which a software renderer does for each new way that the meshes' inputs are laid, and keeps in
# its cache of shaders: a mesh's draw never moves its inputs; nor pixel code, though the levels above the one chosen
# were drawn behind the cover with smaller shadow maps than in play. The level's shadows are made behind the window
# while it is open, as a player takes a moment to resume, and are whole in its first frame.
check_changing_the_quality_compiles_no_shader_in_play() {
  local start level ways way made pixels
  for start in 0:Higher,Higher 1:Lower,Higher,Higher 2:Lower,Lower,Higher,Higher; do
    IFS=: read -r level ways <<<"$start"
    rm -rf "$data/driver-cache"
    echo "{\"QualitySettingsLevel\": $level}" >"$data/settings.json"
    MESA_SHADER_CACHE_DIR=$data/driver-cache launch_and_wait_for_the_garden
    caught_up
    made=$(vertex_code_made)
    ((made > 0)) || fail "the driver kept no vertex code in its cache, so none it made in play could be counted"
    pixels=$(driver_code fs_variant)
    for way in ${ways//,/ }; do
      eventually can_point_at widget CharacterUi/Pause
      click_on widget CharacterUi/Pause
      eventually can_point_at widget "Graphics/Controls/$way"
      sleep 1 # The window grows into place.
      click_on widget "Graphics/Controls/$way"
      sleep 2 # The level's shadows are made behind the window, a step a frame; a loaded machine draws few frames.
      click_on widget Panel/Body/Resume
      caught_up
    done
    made=$(($(vertex_code_made) - made))
    pixels=$(comm -13 <(echo "$pixels") <(driver_code fs_variant) | wc -l)
    close_window
    grep -q '"QualitySettingsLevel": 2' "$data/settings.json" || fail "the level did not reach High"
    ! has_logged 'compiled in play' || fail "$(grep -o '[0-9]* shader variants compiled in play.*' "$data/logs/game.log")"
    ! has_logged 'made in its first frame' || fail "$(grep -o 'The shadows of .*' "$data/logs/game.log")"
    ((made == 0)) || fail "from level $level, the driver made vertex code $made times in play"
    ((pixels == 0)) || fail "from level $level, the driver made pixel code $pixels times in play"
  done
}

# Walking back to the fence fades it, and what the driver draws see-through with was made ready behind the cover too,
# at the level with the most kinds of shadow; so was the scaling of a smaller world up to a window made larger, and
# the smoothing straight into one that started large and was made smaller.
check_a_fence_that_fades_and_a_window_of_another_size_compile_nothing_in_play() {
  local before made
  rm -rf "$data/driver-cache"
  echo '{"QualitySettingsLevel": 1}' >"$data/settings.json"
  MESA_SHADER_CACHE_DIR=$data/driver-cache launch_and_wait_for_the_garden
  caught_up
  before=$(driver_code fs_variant)
  [[ $before ]] || fail "the driver kept no pixel code in its cache, so none it made in play could be counted"
  xdotool keydown s
  sleep 5
  xdotool keyup s
  caught_up
  made=$(comm -13 <(echo "$before") <(driver_code fs_variant) | wc -l)
  ((made == 0)) || fail "walking to the fence, the driver made pixel code $made times in play"

  before=$(driver_code fs_variant)
  xdotool key F11
  eventually has_size 1600x900
  caught_up
  made=$(comm -13 <(echo "$before") <(driver_code fs_variant) | wc -l)
  close_window
  ((made == 0)) || fail "in a window made larger, the driver made pixel code $made times in play"

  rm -rf "$data/driver-cache"
  echo '{"QualitySettingsLevel": 1}' >"$data/settings.json"
  MESA_SHADER_CACHE_DIR=$data/driver-cache launch --size 1600x900
  eventually pixel_is 300 4 "$sky"
  caught_up
  before=$(driver_code fs_variant)
  xdotool windowsize "$window" 1280 720
  eventually has_size 1280x720
  caught_up
  made=$(comm -13 <(echo "$before") <(driver_code fs_variant) | wc -l)
  close_window
  ((made == 0)) || fail "in a window made smaller, the driver made pixel code $made times in play"
}

vertex_code_made() { driver_code draw_llvm_vs_variant | grep -c . || true; }

# driver_code NAME: the entries of the driver's cache that hold code of the kind it names so, once it has written down
# all it made: it writes on a thread of its own, and one half written has a name of its own. Each is compressed, behind
# a header of its own. What is decompressed is read to its end: a search that stopped at the first match would leave
# the decompressing writing into a closed pipe, and under pipefail an entry left out now and then.
driver_code() {
  local found='' last=- entry offsets
  until [[ $found == "$last" ]]; do
    last=$found
    sleep 1
    found=$(for entry in $(find "$data/driver-cache" -type f ! -name index ! -name '*.tmp' | sort); do
      offsets=$(LC_ALL=C grep -obUaP '\x28\xb5\x2f\xfd' "$entry") || continue
      if tail -c +$((${offsets%%:*} + 1)) "$entry" | zstd -dcq 2>/dev/null | grep -aF "$1" >/dev/null; then
        echo "$entry"
      fi
    done)
  done
  echo "$found"
}

# The camera follows the gardener, so the path under it gives way to the lawn.
check_the_gardener_walks_by_the_keys() {
  launch_and_wait_for_the_garden
  hold_until s pixel_is 640 560 "$grass"
  close_window
}

check_the_record_is_saved_at_quit() {
  launch_and_wait_for_the_garden
  close_window
  grep -q 'LastExitTime\\":\\"20' "$data/settings.json" || fail "the record has no time of leaving"
}

# Not closed but destroyed, as another program can: the game still leaves by its quit, and saves.
check_a_window_taken_away_still_saves() {
  launch_and_wait_for_the_garden
  xdotool windowclose "$window"
  expect_clean_exit
  has_logged 'OnApplicationQuit - Saving progress' || fail "the quit did not save"
}

# The display's server goes away under the game, which still leaves by its quit, and saves. It has a server of its own.
check_a_broken_connection_to_the_display_still_saves() {
  local own=$scratch/$name/display
  Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$own" &>/dev/null &
  server=$!
  eventually test -s "$own"
  DISPLAY=:$(<"$own") env --default-signal=INT "$program" --data-dir "$data" --seed 1 &>"$console" &
  game=$!
  eventually has_logged "Uncovered"
  kill "$server"
  wait "$server" || true
  server=
  expect_clean_exit
  has_logged 'OnApplicationQuit - Saving progress' || fail "the quit did not save"
}
