#!/usr/bin/env bash
# Makes self-contained builds in artifacts/publish, for the runtimes named or for all four: linux-x64 with icons and a
# script that adds it to the desktop's menu, win-x64 with the program's icon, and osx-arm64 and osx-x64 as application
# bundles. Each is packed for a player in artifacts/packages: a .tar.gz for Linux, a .zip for Windows and for macOS.
set -euo pipefail
cd "$(dirname "$0")"

runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64 osx-x64)
packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //')
name=skrimbo-garden
title="Skrimbo Garden"
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
icons=$PWD/artifacts/icons

# Copies the licence and notice files that the newest restored version of a package carries.
copy_notices() {
  local package=$1 target=$2 folder
  folder=$(printf '%s\n' "$packages/$package"/*/ | sort -V | tail -1)
  find "$folder" -maxdepth 1 \( -iname 'licen[sc]e*' -o -iname 'third-party*' \) | while read -r notice; do
    cp "$notice" "$target/$package-$(basename "$notice")"
  done
}

# The packages that bring the native libraries of a runtime.
native_packages() {
  case $1 in
    linux-*) echo skiasharp.nativeassets.linux.nodependencies harfbuzzsharp.nativeassets.linux ;;
    win-*) echo skiasharp.nativeassets.win32 harfbuzzsharp.nativeassets.win32 ;;
    osx-*) echo skiasharp.nativeassets.macos harfbuzzsharp.nativeassets.macos ;;
  esac
}

# What a player reads in the unpacked folder: the README's description, how to start this build, and its sections on
# playing and on what the game does not do, without the pictures or what a developer needs.
player_readme() {
  local out=$1 start=$2
  {
    sed -n '1,/^$/p' README.md
    sed -n '3,/^$/p' README.md
    printf '## Play\n\n%s\n\n' "$start"
    sed -n '/^The game shows a newcomer the way/,/^## Develop/p' README.md | sed '$d' |
      sed 's/^Options go after `--`:$/Options go after the program'"'"'s name:/'
    sed -n '/^## What it doesn'"'"'t do/,$p' README.md
  } >"$out/README.md"
}

# Icons, and a script that puts the game in the desktop's menu from wherever its folder was unpacked.
linux_menu_entry() {
  local out=$1 size
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$out/icons/hicolor/${size}x$size/apps"
    cp "$icons/$size.png" "$out/icons/hicolor/${size}x$size/apps/$name.png"
  done
  cat >"$out/add-to-menu.sh" <<'SCRIPT'
#!/bin/sh
# Puts Skrimbo Garden in the desktop's menu, starting it from this folder; with --remove, takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/skrimbo-garden.desktop

if [ "${1:-}" = --remove ]; then
  rm -f "$entry"
  find "$data/icons/hicolor" -path '*/apps/skrimbo-garden.png' -delete 2>/dev/null || true
  echo "Skrimbo Garden is no longer in the menu."
  exit 0
fi

# A desktop entry quotes its program's path, with a backslash before each of " ` $ \ and a doubled %.
program=$(printf '%s' "$here/skrimbo-garden" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g')
mkdir -p "$data/applications"
for icon in "$here"/icons/hicolor/*/apps/skrimbo-garden.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/"
done
cat >"$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=Skrimbo Garden
Comment=Plant your lanes and see off the Skrimbos
Exec="$program"
Icon=skrimbo-garden
Terminal=false
Categories=Game;StrategyGame;
StartupWMClass=skrimbo-garden
ENTRY
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
echo "Skrimbo Garden is in the menu; it starts from $here."
SCRIPT
  chmod +x "$out/add-to-menu.sh"
}

# Moves a published folder into an application bundle of the same name, with its description and icon.
mac_bundle() {
  local out=$1 runtime=$2 contents architecture
  local work=$out.work
  # The system's own name for each kind of processor.
  case $runtime in
    osx-arm64) architecture=arm64 ;;
    osx-x64) architecture=x86_64 ;;
  esac
  mv "$out" "$work"
  contents="$out/$title.app/Contents"
  mkdir -p "$contents/Resources"
  mv "$work" "$contents/MacOS"
  mv "$contents/MacOS/licences" "$contents/Resources/licences"
  mv "$contents/MacOS/README.md" "$out/README.md"
  cp "$icons/$name.icns" "$contents/Resources/$name.icns"
  cat >"$contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleDevelopmentRegion</key><string>en</string>
  <key>CFBundleDisplayName</key><string>$title</string>
  <key>CFBundleExecutable</key><string>$name</string>
  <key>CFBundleIconFile</key><string>$name</string>
  <key>CFBundleIdentifier</key><string>garden.skrimbo.game</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleName</key><string>$title</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
  <key>LSArchitecturePriority</key><array><string>$architecture</string></array>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
}

# Packs a published folder as players of its system expect it, named with the version and the system: the folder
# itself for Linux and Windows, the application bundle for macOS, with their permissions kept.
pack() {
  local out=$1 runtime=$2 system file packed
  case $runtime in
    linux-*) system=linux-${runtime#linux-} ;;
    win-*) system=windows-${runtime#win-} ;;
    osx-*) system=macos-${runtime#osx-} ;;
  esac
  file=$name-$version-$system
  mkdir -p artifacts/packages
  rm -f "artifacts/packages/$file".*
  case $runtime in
    linux-*)
      tar -C "$(dirname "$out")" --transform "s|^$runtime|$file|" --owner=0 --group=0 --sort=name \
        -czf "artifacts/packages/$file.tar.gz" "$runtime"
      packed=$file.tar.gz ;;
    win-*)
      rm -rf "artifacts/packages/$file" && cp -r "$out" "artifacts/packages/$file"
      (cd artifacts/packages && zip -qr9 "$file.zip" "$file" && rm -rf "$file")
      packed=$file.zip ;;
    osx-*)
      (cd "$out" && zip -qr9y "$OLDPWD/artifacts/packages/$file.zip" "$title.app")
      packed=$file.zip ;;
  esac
  echo "Packed artifacts/packages/$packed"
}

dotnet build tools/Packaging -c Release -v quiet -nologo
packaging=artifacts/bin/Packaging/release/Packaging
"$packaging" icons "$icons"

for runtime in "${runtimes[@]}"; do
  out=artifacts/publish/$runtime
  rm -rf "$out"

  # A restore for one runtime writes other lock files than the committed ones, so it gets a place of its own.
  dotnet publish src/Desktop -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true -o "$out" \
    -p:ArtifactsPath="$PWD/artifacts/publish-work" -p:IsPublishing=true -p:DebugType=none \
    -p:ApplicationIcon="$icons/$name.ico"
  [[ -x $out/$name || -x $out/$name.exe ]] || { echo "The build for $runtime has no program $name." >&2 && exit 1; }
  # Symbols, the debugger's and the crash dump's helpers, and the collectors that the game does not choose.
  find "$out" \( -name '*.pdb' -o -name 'createdump*' -o -name '*mscordaccore*' -o -name '*mscordbi*' \
    -o -name '*clrgc*' -o -name '*coreclrtraceptprovider*' -o -name 'Microsoft.DiaSymReader.Native*' \) -delete

  mkdir "$out/licences"
  cp THIRD-PARTY-NOTICES.md "$out/licences"
  mv "$out/Nunito-OFL.txt" "$out/licences/nunito-OFL.txt"
  for package in jitter2 $(native_packages "$runtime") "microsoft.netcore.app.runtime.$runtime"; do
    copy_notices "$package" "$out/licences"
  done

  case $runtime in
    linux-*) player_readme "$out" "Start \`$name\` in this folder. \`./add-to-menu.sh\` puts it in the desktop's menu, and \`./add-to-menu.sh --remove\` takes it out again." ;;
    win-*) player_readme "$out" "Start \`$name.exe\` in this folder." ;;
    osx-*) player_readme "$out" "Open \`$title.app\`." ;;
  esac
  case $runtime in
    linux-*) linux_menu_entry "$out" ;;
    win-*) "$packaging" launcher "$out/$name.exe" ;;
    osx-*) mac_bundle "$out" "$runtime" ;;
  esac
  pack "$out" "$runtime"
  echo "Published $out"
done
