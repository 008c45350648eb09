#!/usr/bin/env bash
# Checks formatting, builds, runs every test, packs the Linux and Windows builds, and then plays them, unpacked as a
# player would, on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

tests/Window/install-packages.sh
dotnet restore --locked-mode
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
dotnet test -c Release --no-build
./publish.sh linux-x64 win-x64
tests/Window/run.sh --packaged
