# A newcomer's first minutes, by real keys and clicks: from an empty data folder to the saved record.

has_reached_step() { has_logged "_currentStep $1 "; }

# try_until ACTION COMMAND...: a walk may fall short or need several, so the action is repeated, but only once the game
# has read the last one: a use repeated too soon would undo the first, as a second click on a slot does.
try_until() {
  local action=$1
  shift
  eventually attempt "$action" "$@"
}

attempt() {
  eval "$1"
  caught_up
  "${@:2}"
}

step_and_use() { xdotool keydown "$1" sleep 0.15 keyup "$1" sleep 0.1 key f; }

# A second click on a slot puts its item away again, so it is the last one that counts. Any spelling of the line will do.
holds_slot() { grep -i "Select Slot" "$data/logs/game.log" | tail -1 | grep -i "Slot = $1 " | grep -qv "index = $1$"; }

# take_in_hand SLOT
take_in_hand() { try_until "click_on widget 'Hotbar/Slot $1\$'" holds_slot "$1"; }

# A walk by time may end a step short or long on a loaded machine. Within reach of the seed stand, F opens its window,
# which then holds back the keys that walk; Escape closes it again.
leave_the_seed_shop() {
  [[ $(place_of widget 'PlantShopWindow/') ]] || return 0
  xdotool key Escape
  caught_up
}

# A click on the world, away from every widget, swings what is in hand.
swing() { click_on world ''; }

check_a_newcomer_gets_through_the_tutorial() {
  launch_and_wait_for_the_garden
  try_until 'step_and_use a' has_reached_step 1
  try_until "click_on widget 'PlantShopWindow/.*/Buy\$'" has_reached_step 2 # The first row's seed
  take_in_hand 2
  xdotool keydown w sleep 1 keyup w # Out of the stand's reach, or F would open the shop again.
  try_until 'step_and_use w' has_reached_step 4
  take_in_hand 0
  try_until swing has_reached_step 6

  # Back out of the lane, while the radish grows and deals with the Blip; then up it to the pedestals at its head. Not as
  # far as the seed stand, whose window would take F and then hold back the keys that walk.
  xdotool keydown s sleep 1.5 keyup s
  eventually has_reached_step 7
  take_in_hand 2
  try_until 'leave_the_seed_shop; step_and_use w' has_logged "TUTORIAL Complete"

  close_window
  local saved
  for saved in '"Completed":true' '"PlantId":"Radish Seed","GrowTimeLeft"' '"SkirmboId":"Blip"'; do
    tr -d '\\' <"$data/settings.json" | grep -q "$saved" || fail "the record lacks $saved"
  done
}
