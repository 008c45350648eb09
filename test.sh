#!/usr/bin/env bash
# Checks formatting, builds, runs every test, and then plays the real program on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

tests/Window/install-packages.sh
dotnet restore --locked-mode
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
dotnet test -c Release --no-build
tests/Window/run.sh
