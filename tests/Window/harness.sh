# What the window checks are written in. Positions are pixels from the top left of the game's window.

start_screen() {
  unset WAYLAND_DISPLAY
  export SDL_AUDIO_DRIVER=dummy

  Xvfb -displayfd 3 -screen 0 1600x900x24 -noreset 3>"$scratch/display" &>"$scratch/screen.log" &
  screen=$!
  eventually test -s "$scratch/display" || return
  export DISPLAY=:$(<"$scratch/display")

  # Focus, closing and minimising need a window manager. It ends with the screen.
  openbox --sm-disable --startup "touch $scratch/managed" &>>"$scratch/screen.log" &
  eventually test -e "$scratch/managed"
}

stop_screen() { kill "$screen" && wait; }

# Each check has a data folder of its own. A failed one leaves that, the console's text and a last picture behind.
run_check() {
  name=$1 data=$scratch/$1/data console=$scratch/$1/console.txt game=
  mkdir -p "$data"
  trap 'end_check $?' EXIT
  set -e
  "check_$name"
}

end_check() {
  set +e
  if (($1 != 0)); then
    mkdir -p "$evidence"
    cp -r "$scratch/$name" "$evidence"
    import -silent -window root "$evidence/$name/screen.png"
    [[ -s $console ]] && head -20 "$console"
  fi
  [[ $game ]] && kill -KILL "$game" && wait "$game"
  [[ ${server:-} ]] && kill "$server" && wait "$server"
  [[ ${mounted:-} ]] && umount -l "$mounted"
  exit "$1"
} 2>/dev/null

fail() {
  echo "        $*"
  return 1
}

# Repeats a command until it succeeds, for up to 30 seconds.
eventually() {
  local deadline=$((SECONDS + 30))
  until "$@"; do
    ((SECONDS < deadline)) || fail "never came true: $*" || return
    sleep 0.05
  done
}

# --- The program

# Starts the game with the options given, and returns once it shows a picture.
launch() {
  rm -f "$data/logs/game.log"
  # A script's background jobs would otherwise ignore SIGINT.
  env --default-signal=INT SKRIMBO_GARDEN_WIDGETS=1 "$program" --data-dir "$data" --seed 1 "$@" &>"$console" &
  game=$!
  eventually has_logged "First picture"
  window=$(xdotool search --all --pid "$game" --name '^Skrimbo Garden$')
  bring_to_front
}

bring_to_front() { xdotool windowactivate --sync "$window" 2>/dev/null; }

has_logged() { grep -qs -- "$1" "$data/logs/game.log"; }

has_ended() { ! kill -0 "$game" 2>/dev/null; }

expect_clean_exit() {
  local status=0
  eventually has_ended
  wait "$game" || status=$?
  game=
  ((status == 0)) || fail "exit code $status"
  [[ ! -s $console ]] || fail "the console is not empty"
}

# The keys go to the window with focus, which a loaded machine may not yet have handed back to the game.
close_window() {
  ask_to_close
  expect_clean_exit
}

ask_to_close() {
  eventually has_focus
  xdotool key alt+F4
  # Now and then, on a loaded machine, the first press asks nothing of the game (its log shows no close): it is
  # pressed once more, which a game that is already closing does not notice.
  local deadline=$((SECONDS + 10))
  until has_ended; do
    if ((SECONDS >= deadline)); then
      eventually has_focus
      xdotool key alt+F4
      break
    fi
    sleep 0.05
  done
  eventually has_ended
}

has_focus() { [[ $(xdotool getwindowfocus 2>/dev/null) == "$window" ]]; }

# expect_refusal TEXT OPTION...: the program gives up with a single line that contains the text.
expect_refusal() {
  local text=$1 output status=0
  shift
  output=$(timeout 30 "$program" --data-dir "$data" "$@" 2>&1) || status=$?
  ((status == 1 || status == 2)) || fail "exit code $status with: $*"
  [[ $output == *"$text"* && $output != *$'\n'* ]] || fail "expected one line with \"$text\", not: $output"
}

# In hundredths of a second.
processor_time() { awk '{ print $14 + $15 }' "/proc/$game/stat"; }

# frames_shown: how many pictures the game had shown at its last report of what can be clicked.
frames_shown() { awk -F'\t' '$1 == "frame" { print $2; exit }' "$data/widgets.txt" 2>/dev/null; }

has_reported_since() { [[ $(frames_shown) != "$1" ]]; }

# Returns once the game has reported twice since the call. The second report comes from a frame that began after the
# call, and so has read every key and click sent before it.
caught_up() {
  local seen
  seen=$(frames_shown)
  eventually has_reported_since "$seen"
  seen=$(frames_shown)
  eventually has_reported_since "$seen"
}

# --- Input

click() { xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.08 mouseup 1; }

# place_of KIND PATTERN [NTH]: "X Y" of the NTH (from 1, top to bottom) label or widget that the game reports a player
# can point at now, whose path or words match the pattern. KIND is label or widget.
place_of() {
  awk -F'\t' -v kind="$1" -v pattern="$2" '$1 == kind && ($4 ~ pattern || $5 ~ pattern) { print $3, $2 }' \
    "$data/widgets.txt" 2>/dev/null | sort -n -k1,1 -k2,2 | uniq | sed -n "${3:-1}p" | awk '{ print $2, $1 }'
}

# click_on KIND PATTERN [NTH]: clicks the middle of what place_of finds, and fails when the game shows no such thing.
click_on() {
  local place
  place=$(place_of "$@")
  [[ $place ]] || fail "nothing to click: $*" || return
  click $place
}

# hold_until KEY COMMAND...
hold_until() {
  local key=$1 status=0
  shift
  xdotool keydown "$key"
  eventually "$@" || status=$?
  xdotool keyup "$key"
  return $status
}

# --- The picture

# Prints an ImageMagick format of the window's picture, after any operators given behind it. A window that is
# still on its way to the screen gives nothing.
measure() { import -silent -window "$window" ppm:- | convert - "${@:2}" -format "$1" info:; } 2>/dev/null

has_size() { [[ $(measure %wx%h) == "$1" ]]; }

is_colourful() { [[ $(measure %k) -gt 500 ]]; }

# pixel_is X Y CONDITION, where the condition speaks of r, g and b from 0 to 1.
pixel_is() { [[ $(measure "%[fx:$3]" -crop "1x1+$1+$2") == 1 ]]; }
