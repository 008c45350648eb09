#!/usr/bin/env bash
# Installs whichever of the packages that the window checks need are missing.
set -euo pipefail

packages=(
  xvfb openbox xdotool imagemagick x11-utils strace wine wine64 zip unzip zstd
  libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1
)

if ! command -v apt-get >/dev/null; then
  echo "Without apt, see to it that this system has the like of: ${packages[*]}"
  exit 0
fi

missing=()
for package in "${packages[@]}"; do
  [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
done
((${#missing[@]} > 0)) || exit 0

apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
((EUID == 0)) || apt=(sudo "${apt[@]}")
echo "Installing ${missing[*]}"
"${apt[@]}" update
"${apt[@]}" install -y --no-install-recommends "${missing[@]}"
