#!/usr/bin/env bash
# Checks formatting, builds, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

dotnet restore --locked-mode
dotnet format --verify-no-changes --no-restore
dotnet build -c Release --no-restore
dotnet test -c Release --no-build --ignore-exit-code 8
