#!/usr/bin/env bash
# Checks that nothing a run left behind is committed, checks formatting, builds, runs every test, packs the Linux and
# Windows builds, and then plays them, unpacked as a player would, on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

# What a run of the game leaves behind (its data folder, cache, log, traces) belongs to no commit.
left_behind='(^|/)(settings\.json[^/]*|game\.log|analytics\.jsonl|\.lock|[^/]*\.(icon|sound|trace|corrupt-[^/]*))$'
if git rev-parse --is-inside-work-tree &>/dev/null && git ls-files | grep -E "$left_behind"; then
  echo "Left behind by a run of the game, and not to be committed: the files above."
  exit 1
fi

tests/Window/install-packages.sh
dotnet restore --locked-mode
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
dotnet test -c Release --no-build
./publish.sh linux-x64 win-x64
tests/Window/run.sh --packaged
