#!/usr/bin/env bash
# Builds the player packages: for each runtime a folder dist/coinkeep-<version>-<runtime>/ holding the
# self-contained game (no .NET needed on the player's machine) with the native raylib library beside
# it, and an archive of that folder (.tar.gz; .zip for Windows). The Linux folder also gets the
# desktop entry and the icon. The version is the one in Directory.Build.props.
#
#   tools/publish.sh [RUNTIME ...]    runtimes: linux-x64 win-x64 osx-arm64 (default: all three)
#
# Progress goes to stderr; the folders made are printed on stdout, one a line, as full paths.
set -euo pipefail
cd "$(dirname "$0")/.."
project=src/Coinkeep.Desktop
runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
for rid in "${runtimes[@]}"; do
  [ -f "$project/Properties/PublishProfiles/$rid.pubxml" ] || { echo "publish: no profile for '$rid' (known: linux-x64 win-x64 osx-arm64)" >&2; exit 1; }
done

version=$(dotnet msbuild "$project" -getProperty:Version)
mkdir -p dist
for rid in "${runtimes[@]}"; do
  name="coinkeep-$version-$rid"
  out="dist/$name"
  echo "publish: $name" >&2
  rm -rf "$out" "dist/$name.tar.gz" "dist/$name.zip"
  dotnet publish "$project" -p:PublishProfile="$rid" -p:PublishDir="$PWD/$out/" -nologo -v quiet >&2
  if [[ "$rid" == linux-* ]]; then
    cp tools/linux/coinkeep.desktop "$out/coinkeep.desktop"
    # The icon is painted by the game's own code; the framework-dependent build runs on any host.
    dotnet run --project "$project" -c Release -v quiet -- --write-icon "$PWD/$out/coinkeep.png" >&2
  fi
  chmod -R u+rwX,go+rX,go-w "$out"
  if [[ "$rid" == win-* ]]; then
    if command -v zip >/dev/null 2>&1; then
      (cd dist && zip -qr "$name.zip" "$name")
    else
      echo "publish: zip is not installed; $out is left without an archive" >&2
    fi
  else
    tar -C dist --owner=0 --group=0 --numeric-owner -czf "dist/$name.tar.gz" "$name"
  fi
  echo "$PWD/$out"
done
