#!/usr/bin/env bash
# Builds Tessaline.app for macOS, on any system: the self-contained ReadyToRun build (its executable signed
# ad hoc by the SDK, raylib's library beside it) in Contents/MacOS, the icon drawn by the game's shapes in
# Contents/Resources, and Info.plist. Prints the bundle's path.
# Usage: packaging/macos/app.sh RID [OUTDIR]      (RID osx-arm64 or osx-x64; default publish/RID)
set -euo pipefail
cd "$(dirname "$0")/../.."
rid=${1:?usage: packaging/macos/app.sh osx-arm64|osx-x64 [OUTDIR]}
[[ $rid == osx-* ]] || { echo "not a macOS runtime: $rid" >&2; exit 2; }
out=$(realpath -m "${2:-publish/$rid}")
version=$(dotnet msbuild src/Tessaline.Desktop -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

app=$work/Tessaline.app
dotnet publish src/Tessaline.Desktop -c Release -r "$rid" --self-contained -nologo -v quiet -o "$app/Contents/MacOS" >&2
dotnet run --project tools/Tessaline.Icons -c Release -- "$work/icons" >&2
install -D -m 644 "$work/icons/tessaline.icns" "$app/Contents/Resources/tessaline.icns"
sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$app/Contents/Info.plist"
printf 'APPL????' >"$app/Contents/PkgInfo"

mkdir -p "$out"
rm -rf "$out/Tessaline.app"
mv "$app" "$out/Tessaline.app"
echo "$out/Tessaline.app"
