#!/usr/bin/env bash
# Makes self-contained builds in artifacts/publish: for the runtimes named, or for all three.
set -euo pipefail
cd "$(dirname "$0")"

runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
packages=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: //')

# Copies the licence and notice files that the newest restored version of a package carries.
copy_notices() {
  local package=$1 target=$2 folder
  folder=$(printf '%s\n' "$packages/$package"/*/ | sort -V | tail -1)
  find "$folder" -maxdepth 1 \( -iname 'licen[sc]e*' -o -iname 'third-party*' \) | while read -r notice; do
    cp "$notice" "$target/$package-$(basename "$notice")"
  done
}

for runtime in "${runtimes[@]}"; do
  out=artifacts/publish/$runtime
  rm -rf "$out"

  # A restore for one runtime writes other lock files than the committed ones, so it gets a place of its own.
  dotnet publish src/Desktop -c Release -r "$runtime" --self-contained -p:PublishReadyToRun=true -o "$out" \
    -p:ArtifactsPath="$PWD/artifacts/publish-work" -p:IsPublishing=true -p:DebugType=none
  find "$out" -name '*.pdb' -delete

  mkdir "$out/licences"
  cp THIRD-PARTY-NOTICES.md "$out/licences"
  cp src/Content/Fonts/*.txt "$out/licences/nunito-OFL.txt"
  for package in jitter2 skiasharp.nativeassets.linux.nodependencies harfbuzzsharp.nativeassets.linux "microsoft.netcore.app.runtime.$runtime"; do
    copy_notices "$package" "$out/licences"
  done
  echo "Published $out"
done
