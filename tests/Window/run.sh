#!/usr/bin/env bash
# Runs the Release build of the game on a virtual screen of its own. Every function named check_* in the *.checks.sh
# files is one check; it fails at its first failing command. Usage: run.sh [PART-OF-A-NAME]
set -uo pipefail
cd "$(dirname "$0")/../.." || exit

program=$PWD/artifacts/bin/Desktop/release/skrimbo-garden
evidence=$PWD/artifacts/window-checks
scratch=$(mktemp -d)

for file in tests/Window/{harness,*.checks}.sh; do
  source "$file"
done

trap 'stop_screen; rm -rf "$scratch"' EXIT
rm -rf "$evidence"
start_screen || exit

passed=0
failed=0
for check in $(compgen -A function check_ | grep -- "${1:-}"); do
  name=${check#check_}
  # Not as the condition of the `if`, where bash would ignore the check's `set -e`.
  (run_check "$name")
  if (($? == 0)); then
    echo "ok      ${name//_/ }"
    passed=$((passed + 1))
  else
    echo "FAILED  ${name//_/ } (see $evidence/$name)"
    failed=$((failed + 1))
  fi
done

echo "$passed passed, $failed failed"
((failed == 0 && passed > 0))
