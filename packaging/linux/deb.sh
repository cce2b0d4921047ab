#!/usr/bin/env bash
# Builds the Debian package of the native Linux build with the standard Debian tools (dpkg-shlibdeps,
# dpkg-deb): the program in /usr/lib/tessaline beside raylib's library, the `tessaline` command (in
# /usr/games, as Debian keeps games), a desktop entry, the icon at each size in the hicolor theme and a
# manual page. Prints the package's path.
# Usage: packaging/linux/deb.sh [OUTDIR]      (default publish/)
set -euo pipefail
cd "$(dirname "$0")/../.."
out=$(realpath -m "${1:-publish}")
here=packaging/linux
version=$(dotnet msbuild src/Tessaline.Desktop -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet publish src/Tessaline.Desktop -c Release -r linux-x64 -p:PublishAot=true -nologo -v quiet -o "$work/program" >&2
dotnet run --project tools/Tessaline.Icons -c Release -- "$work/icons" >&2

root=$work/root
lib=$root/usr/lib/tessaline
install -d "$lib" "$root/usr/games" "$root/DEBIAN"
install -m 755 "$work/program/Tessaline.Desktop" "$lib/tessaline"
install -m 644 "$work/program/libraylib.so" "$lib/libraylib.so"
ln -s ../lib/tessaline/tessaline "$root/usr/games/tessaline"
install -D -m 644 "$here/tessaline.desktop" "$root/usr/share/applications/tessaline.desktop"
for png in "$work"/icons/tessaline-*.png; do
  size=$(basename "$png" .png)
  size=${size#tessaline-}
  install -D -m 644 "$png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/tessaline.png"
done
install -D -m 644 "$here/copyright" "$root/usr/share/doc/tessaline/copyright"
install -D -m 644 "$here/lintian-overrides" "$root/usr/share/lintian/overrides/tessaline"
install -d "$root/usr/share/man/man6"
gzip -9n <"$here/tessaline.6" >"$root/usr/share/man/man6/tessaline.6.gz"
chmod 644 "$root/usr/share/man/man6/tessaline.6.gz"
printf 'tessaline (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' \
  "$version" "$version" "Tessaline maintainers <maintainers@tessaline.invalid>" "$(date -R -u -d @"${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct)}")" \
  | gzip -9n >"$root/usr/share/doc/tessaline/changelog.gz"
chmod 644 "$root/usr/share/doc/tessaline/changelog.gz"

# The libraries the binaries link to, as dpkg-shlibdeps finds them; raylib opens OpenGL and the X11 libraries
# at run time, so those are named by hand.
mkdir -p "$work/shlibs/debian"
printf 'Source: tessaline\n\nPackage: tessaline\nArchitecture: amd64\n' >"$work/shlibs/debian/control"
linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O -e"$lib/tessaline" -e"$lib/libraylib.so" 2>/dev/null | sed -n 's/^shlibs:Depends=//p')
cat >"$root/DEBIAN/control" <<CONTROL
Package: tessaline
Version: $version
Architecture: amd64
Maintainer: Tessaline maintainers <maintainers@tessaline.invalid>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: $linked, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libgl1-mesa-dri, libasound2
Section: games
Priority: optional
Description: brain-teaser game of fifty-four puzzles
 Tessaline is a game of small puzzles: paths to draw, tiles to turn, blocks
 to slide and numbers to swap, each with a hint that shows the way. It plays
 with the mouse, the keyboard or a gamepad, and keeps the player's progress.
CONTROL

mkdir -p "$out"
deb="$out/tessaline_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >&2
echo "$deb"
