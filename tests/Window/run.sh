#!/usr/bin/env bash
# Runs the Release build of the game on a virtual screen of its own. Every function named check_* in the *.checks.sh
# files is one check; it fails at its first failing command. Usage: run.sh [--packaged] [PART-OF-A-NAME]
# With --packaged the checks play the builds that players download, from artifacts/packages (./publish.sh makes them),
# each unpacked as a player would; without, the Release build, and the Windows one freshly published.
set -uo pipefail
cd "$(dirname "$0")/../.." || exit

evidence=$PWD/artifacts/window-checks
scratch=$(mktemp -d)
packaged=
if [[ ${1:-} == --packaged ]]; then
  packaged=1
  shift
  package=$(ls artifacts/packages/skrimbo-garden-*-linux-x64.tar.gz 2>/dev/null | head -1)
  [[ -n $package ]] || { echo "There is no Linux package: ./publish.sh linux-x64 makes it." && exit 1; }
  # In a folder with a space in its name, as a player's may well be.
  mkdir -p "$scratch/unpacked games"
  tar -C "$scratch/unpacked games" -xzf "$package" || exit
  program=$(echo "$scratch/unpacked games"/skrimbo-garden-*-linux-x64/skrimbo-garden)
else
  program=$PWD/artifacts/bin/Desktop/release/skrimbo-garden
fi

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
