# The window as the desktop sees it: message boxes, fullscreen, the place it is left in, and its pace behind others.

# expect_refusal_in_a_box TEXT OPTION...: as expect_refusal, for a refusal that the program also shows in a box, and
# waits there for the player to close it.
expect_refusal_in_a_box() {
  local text=$1 output status=0 refused
  shift
  "$program" --data-dir "$data" "$@" &>"$scratch/refusal.txt" &
  refused=$!
  eventually box_has_focus
  xdotool key Return
  timeout 10 tail --pid "$refused" -f /dev/null || fail "the box did not close"
  wait "$refused" || status=$?
  output=$(<"$scratch/refusal.txt")
  ((status == 1)) || fail "exit code $status with: $*"
  [[ $output == *"$text"* && $output != *$'\n'* ]] || fail "expected one line with \"$text\", not: $output"
}

box_has_focus() {
  local focused
  focused=$(xdotool getwindowfocus)
  [[ $focused != "${window:-}" && $(xdotool getwindowname "$focused") == "Skrimbo Garden" ]]
} 2>/dev/null

# What the window's frame shows on the screen: X,Y WIDTHxHEIGHT.
placement() { xdotool getwindowgeometry "$window" | awk '/Position/ { p = $2 } /Geometry/ { print p, $2 }'; }

stored() { grep -o "\"Window$1\": [0-9-]*" "$data/settings.json" | grep -o '[0-9-]*$'; }

check_fullscreen_switches_by_keys_and_the_window_comes_back_as_left() {
  launch
  xdotool key F11
  eventually has_size 1600x900
  xdotool key alt+Return
  eventually has_size 1280x720

  xdotool windowsize "$window" 960 540 windowmove "$window" 200 150
  eventually has_size 960x540
  local left
  eventually placement_holds
  left=$(placement)
  close_window
  [[ $(stored Width)x$(stored Height) == 960x540 && $(stored Fullscreen) == 0 ]] || fail "the size was not stored"

  launch
  eventually has_size 960x540
  [[ $(placement) == "$left" ]] || fail "came back at $(placement), not $left"
  xdotool key F11
  eventually has_size 1600x900
  settle_and_close

  launch
  eventually has_size 1600x900
  xdotool key F11
  eventually has_size 960x540
  eventually placement_holds
  maximize
  eventually is_maximized
  settle_and_close
  [[ $(stored Width)x$(stored Height) == 960x540 && $(stored Maximized) == 1 ]] || fail "a maximised window was not stored"

  launch
  eventually is_maximized
  settle_and_close
}

# The window manager maximises a window whose title bar is clicked twice.
maximize() {
  local x y
  read -r x y < <(xwininfo -id "$window" | awk '/Absolute upper-left X/ { x = $NF } /Absolute upper-left Y/ { print x, $NF }')
  xdotool mousemove $((x + 100)) $((y - 8)) click --repeat 2 --delay 80 1
}

is_maximized() { xprop -id "$window" _NET_WM_STATE | grep -q MAXIMIZED_HORZ; }

# The window manager and the program take a moment more to agree on a change of fullscreen than the picture does.
settle_and_close() {
  eventually placement_holds
  close_window
}

# The window stays where it is while the game reads what happened to it.
placement_holds() {
  local before
  before=$(placement)
  caught_up
  [[ $(placement) == "$before" ]]
}

check_a_place_that_no_display_shows_is_not_used() {
  launch
  close_window
  sed -i -e 's/"WindowX": [0-9-]*/"WindowX": 5000/' -e 's/"WindowY": [0-9-]*/"WindowY": -3000/' "$data/settings.json"
  launch
  local x y
  read -r x y < <(xdotool getwindowgeometry "$window" | awk -F'[ ,]+' '/Position/ { print $3, $4 }')
  ((x >= 0 && x < 1600 - 100 && y >= 0 && y < 900 - 50)) || fail "the window is at $x,$y, off the screen"
  close_window
}

# Mesa counts the pictures a second, and writes them down each second.
hud_seconds() { wc -l <"$scratch/$name/hud/fps"; }

has_counted_seconds() { (($(hud_seconds) >= $1)); }

# pictures_a_second FROM: the middle of three whole seconds after line FROM of Mesa's count, so that one second in
# which the window manager handed focus back, or the game saved as it lost focus, does not count.
pictures_a_second() { sed -n "$(($1 + 2)),$(($1 + 4))p" "$scratch/$name/hud/fps" | sort -n | sed -n 2p | cut -d. -f1; }

check_behind_another_window_the_game_draws_slowly() {
  mkdir -p "$scratch/$name/hud"
  GALLIUM_HUD=fps GALLIUM_HUD_VISIBLE=false GALLIUM_HUD_PERIOD=1 GALLIUM_HUD_DUMP_DIR=$scratch/$name/hud \
    launch --size 480x270
  xmessage -geometry +0+0 "in front" &>/dev/null &
  local other=$! from
  eventually game_is_behind
  from=$(hud_seconds)
  eventually has_counted_seconds $((from + 4))
  local rate
  rate=$(pictures_a_second "$from")
  ((rate >= 1 && rate <= 3)) || fail "$rate pictures a second in the background"
  kill "$other"
  bring_to_front
  eventually is_colourful
  close_window
}

game_is_behind() {
  xdotool search --name '^xmessage$' windowactivate 2>/dev/null
  [[ $(xdotool getwindowfocus) != "$window" ]]
}
