# The Windows build, published as a player gets it, under Wine on the same virtual screen.

# One Wine installation, kept between runs for a faster start. Its offer to install a web browser part, which the game
# does not use, would only stand in the way.
start_wine() {
  export WINEPREFIX=$PWD/artifacts/wine WINEDEBUG=-all WINEDLLOVERRIDES="mshtml=" DOTNET_EnableWriteXorExecute=0
  wineboot --init &>"$scratch/$name/wine.txt" && wineserver --wait
}

# The zip that a player downloads, unpacked where a player might; or, iterating without packages, a fresh build.
windows_build() {
  local package
  if [[ -n $packaged ]]; then
    package=$(ls artifacts/packages/skrimbo-garden-*-windows-x64.zip 2>/dev/null | head -1)
    [[ -n $package ]] || fail "there is no Windows package: ./publish.sh win-x64 makes it"
  else
    ./publish.sh win-x64 &>"$scratch/$name/publish.txt" || fail "the Windows build was not made"
    package=$(ls artifacts/packages/skrimbo-garden-*-windows-x64.zip | head -1)
  fi
  mkdir -p "$scratch/$name/Downloads"
  unzip -q "$package" -d "$scratch/$name/Downloads"
  program_exe=$(echo "$scratch/$name/Downloads"/skrimbo-garden-*-windows-x64/skrimbo-garden.exe)
  [[ -f $program_exe ]] || fail "the zip holds no skrimbo-garden.exe in a folder of its own"
}

launch_under_wine() {
  rm -f "$data/logs/game.log"
  wine "$program_exe" --data-dir "$(winepath -w "$data")" --seed 1 &>"$console" &
  game=$!
  eventually has_logged "First picture"
  window=$(xdotool search --all --onlyvisible --name '^Skrimbo Garden$' | head -1)
  bring_to_front
}

check_the_windows_build_plays_under_wine() {
  command -v wine >/dev/null || fail "Wine is missing: tests/Window/install-packages.sh installs it"
  windows_build
  start_wine
  launch_under_wine
  eventually pixel_is 640 560 "$earth"
  hold_until s pixel_is 640 560 "$grass"
  xdotool key alt+F4
  eventually has_ended
  wait "$game" || fail "exit code $?"
  game=
  # Losing focus saves as well; only the quit's own save shows that the window's closing reached the game.
  has_logged "OnApplicationQuit - Saving progress" || fail "the game did not save at quit"
  grep -q 'LastExitTime\\":\\"20' "$data/settings.json" || fail "the record has no time of leaving"
  wineserver --kill
}
