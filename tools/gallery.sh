#!/usr/bin/env bash
# The gallery: the desktop program draws, under virtual screens, every stage and every hint, each stage
# also as seen with protanopia, deuteranopia and tritanopia, and the screens round them: the menu, the level
# grid, the win scene, the ending, the shop and the rating prompt.
#
#   tools/gallery.sh [--readme] [OUT]
#
# OUT defaults to gallery/ in the repository. With --readme the README's four pictures in docs/images/ are
# drawn again too, scaled down to 360 pixels wide. Needs the .NET SDK; on Debian it installs what else it
# needs (the virtual screen, OpenGL libraries and ImageMagick).
set -euo pipefail
cd "$(dirname "$0")/.."

readme=0
if [[ ${1:-} == --readme ]]; then
  readme=1
  shift
fi
out=$(realpath -m "${1:-gallery}")

packages=()
command -v Xvfb >/dev/null || packages+=(xvfb)
for pkg in imagemagick libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1; do
  dpkg -s "$pkg" >/dev/null 2>&1 || packages+=("$pkg")
done
if ((${#packages[@]})); then
  echo "installing: ${packages[*]}"
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi

dotnet build src/Tessaline.Desktop -c Release -v quiet -nologo >/dev/null
dll=$PWD/src/Tessaline.Desktop/bin/Release/net10.0/Tessaline.Desktop.dll
work=$(mktemp -d)
servers=()
cleanup() {
  for pid in "${servers[@]}"; do kill "$pid" 2>/dev/null || true; done
  rm -rf "$work"
}
trap cleanup EXIT
mkdir -p "$out"

write_store() { tools/write-store.sh "$@"; }

# won_up_to N: the store lines of a player who has won levels 1 to N and may play level N + 1.
won_up_to() {
  local level
  for ((level = 1; level <= $1; level++)); do echo "pbh$level=2"; done
  echo "pbh$(($1 + 1))=1"
  echo "pbl=$((5 + 10 * $1))"
}

# Profiles: a new player, one part-way through (levels 1 to 11 won) and one at the last level.
write_store "$work/new"
mapfile -t midway < <(won_up_to 11)
write_store "$work/midway" "${midway[@]}"
mapfile -t last < <(won_up_to 53)
write_store "$work/last" "${last[@]}"

# Every stage the game has, from its own list: a stage a level plays is drawn at that level.
mapfile -t stages < <(dotnet "$dll" --list-stages)

# One line per picture: NAME PROFILE FRAMES ARGS...
jobs=$work/jobs
{
  echo "menu midway 120"
  echo "level-grid midway 150 --level 12 --back-at 60"
  echo "win new 150 --level 3 --scene SceneEnd"
  echo "ending last 230 --level 54 --scene SceneEnd"
  echo "shop new 90 --scene SceneShop"
  echo "rating-prompt new 90 --scene SceneRate"
  for stage in "${stages[@]}"; do
    printf 'stage-%02d new 120 --stage %d\n' "$stage" "$stage"
    printf 'hint-%02d new 120 --stage %d --scene SceneHints\n' "$stage" "$stage"
  done
} >"$jobs"

# Each worker has a virtual screen of its own and draws every n-th picture of the list.
workers=$(($(nproc) / 2))
((workers >= 1)) || workers=1
((workers <= 8)) || workers=8
shoot() {
  local worker=$1 display=$2 index=0 name profile frames data
  while read -r name profile frames args; do
    if ((index++ % workers != worker)); then continue; fi
    data=$work/data-$name
    cp -r "$work/$profile" "$data"
    # shellcheck disable=SC2086 # the arguments are words of the job line
    if ! DISPLAY=$display dotnet "$dll" --no-audio --seed 1 --data-dir "$data" --frames "$frames" \
      --screenshot "$out/$name.png" $args >"$work/$name.out" 2>"$work/$name.log"; then
      echo "$name: the program failed:" >&2
      cat "$work/$name.log" >&2
      return 1
    fi
  done <"$jobs"
}
pids=()
for ((worker = 0; worker < workers; worker++)); do
  display=:$((150 + worker))
  while [[ -e /tmp/.X${display#:}-lock ]]; do display=:$((${display#:} + 20)); done
  Xvfb "$display" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  servers+=("$!")
  for ((i = 0; i < 50; i++)); do [[ -e /tmp/.X11-unix/X${display#:} ]] && break; sleep 0.1; done
  shoot "$worker" "$display" &
  pids+=("$!")
done
failed=0
for pid in "${pids[@]}"; do wait "$pid" || failed=1; done
((failed == 0)) || exit 1

# Colour vision: Machado, Oliveira and Fernandes (2009) at full severity, applied in linear RGB.
declare -A matrices=(
  [protanopia]="0.152286 1.052583 -0.204868 0.114503 0.786281 0.099216 -0.003882 -0.048116 1.051998"
  [deuteranopia]="0.367322 0.860646 -0.227968 0.280085 0.672501 0.047413 -0.011820 0.042940 0.968881"
  [tritanopia]="1.255528 -0.076749 -0.178779 -0.078411 0.930809 0.147602 0.004733 0.691367 0.303900"
)
for stage in "${stages[@]}"; do
  picture=$out/$(printf 'stage-%02d' "$stage")
  for vision in "${!matrices[@]}"; do
    convert "$picture.png" -colorspace RGB -color-matrix "${matrices[$vision]}" -colorspace sRGB "$picture-$vision.png"
  done
done
echo "gallery: $(find "$out" -name '*.png' | wc -l) pictures in $out"

if ((readme)); then
  mkdir -p docs/images
  for pair in menu:menu stage-41:level level-grid:level-grid win:win-scene; do
    convert "$out/${pair%%:*}.png" -resize 360x -strip +dither -colors 256 -define png:compression-level=9 "docs/images/${pair#*:}.png"
  done
  echo "readme: $(du -ch docs/images/*.png | tail -n 1 | cut -f1) in docs/images"
fi
