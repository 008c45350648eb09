#!/usr/bin/env bash
# Kills the Release build at random moments around its saves. Every start after that must load the record that was being
# written or the one before. It takes minutes, so test.sh leaves it out. Usage: kill-while-saving.sh [KILLS]
set -uo pipefail
cd "$(dirname "$0")/../.." || exit

program=${PROGRAM:-$PWD/artifacts/bin/Desktop/release/skrimbo-garden}
evidence=$PWD/artifacts/window-checks
scratch=$(mktemp -d)
kills=${1:-100}
source tests/Window/harness.sh

# A balance that a new game does not have.
coins=4321

loaded() { grep -m1 -oP "Loaded Progress: .*\b$1=\K[^,]*" "$data/logs/game.log"; }

start_and_load() {
  launch --size 640x360
  eventually has_logged "FadeOut"
  [[ $(loaded CurrencyCount) == "$coins" ]] || fail "the record is lost"
  ! has_logged "cannot be read" || fail "a file was left half written"
  [[ ! -s $console ]] || fail "the console is not empty"
}

# The game saves when it is told to end and when it loses the focus, and logs a line just before.
kill_around_a_save() {
  local delay
  printf -v delay '0.%04d' $((RANDOM % (1 << (RANDOM % 6 + 5))))
  if ((RANDOM % 2)); then kill -TERM "$game"; else xdotool windowminimize "$window"; fi &
  timeout 30 grep -q AutoSave <(tail -n +1 -f --pid="$game" "$data/logs/game.log") || fail "the game did not save"
  sleep "$delay"
  kill -KILL "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null || true
  game=
}

check_kills() {
  local before began now round last=0 earlier=0 drafts=0
  echo "{\"Progress\": \"{\\\"CurrencyCount\\\":$coins,\\\"TutorialData\\\":{\\\"Completed\\\":true}}\"}" >"$data/settings.json"
  start_and_load
  for ((round = 1; round <= kills; round++)); do
    before=$(loaded LastExitTime) began=$(date -u +%FT%T)
    kill_around_a_save
    [[ $data/settings.json.tmp -nt $console ]] && drafts=$((drafts + 1))
    start_and_load

    now=$(loaded LastExitTime)
    if [[ $now == "$before" ]]; then
      earlier=$((earlier + 1))
    elif [[ $now == 2* && ! $now < $began ]]; then
      last=$((last + 1))
    else
      fail "kill $round brought back the record of $now, after that of $before"
    fi
  done
  printf '%s\n' "kills=$kills" "last_record=$last" "record_before=$earlier" "killed_mid_write=$drafts"
}

trap 'stop_screen; rm -rf "$scratch"' EXIT
start_screen || exit
(run_check kills)
