#!/usr/bin/env bash
# What the game costs over an empty window with the same flags, for each Linux build that ships: the
# self-contained ReadyToRun build and the native (ahead-of-time) one. Each run opens the level grid (level
# N, the pause panel opened by the back key at frame 10) and quits 120 frames later; the bare window gets
# the same flags plus --bare-window. Reported: start-up to the first drawn frame, CPU time of the whole
# run and peak memory, as medians of R runs of each, taken in turns so that drift hits all alike.
# Usage: bench/desktop-compare.sh [R] [N]      (R runs of each, default 5; level N, default 3)
set -euo pipefail

runs="${1:-5}"
level="${2:-3}"
back_at=10
frames=$((back_at + 120))
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
project="$root/src/Tessaline.Desktop/Tessaline.Desktop.csproj"

if [ ! -x /usr/bin/time ]; then
  echo "installing GNU time" >&2
  apt-get install -y -qq time >/dev/null || { apt-get update -qq && apt-get install -y -qq time >/dev/null; }
fi
command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "publishing the two Linux builds" >&2
dotnet publish "$project" -c Release -r linux-x64 --self-contained -nologo -v quiet -o "$work/jit" >&2
dotnet publish "$project" -c Release -r linux-x64 -p:PublishAot=true -nologo -v quiet -o "$work/aot" >&2
builds=(jit aot)
kinds=(game bare)

# One run: prints "first_frame_ms cpu_seconds peak_mb".
measure() {
  local build="$1" kind="$2" data out timing
  data="$(mktemp -d -p "$work")"
  out="$work/out.txt"
  timing="$work/time.txt"
  local flags=(--frames "$frames" --level "$level" --back-at "$back_at" --no-audio --data-dir "$data")
  [ "$kind" = bare ] && flags+=(--bare-window)
  # time runs inside the virtual screen so that it measures the program alone, not the X server.
  if ! xvfb-run -a -s "-screen 0 1280x1024x24" \
      /usr/bin/time -f '%e %U %S %M' -o "$timing" "$work/$build/Tessaline.Desktop" "${flags[@]}" >"$out" 2>"$work/err.txt"; then
    echo "the $build $kind run failed:" >&2
    cat "$work/err.txt" >&2
    exit 1
  fi
  local first
  first="$(sed -n 's/^first-frame-ms=//p' "$out")"
  [ -n "$first" ] || { echo "the $build $kind run printed no first-frame-ms" >&2; exit 1; }
  awk -v first="$first" '{ printf "%s %.3f %.1f\n", first, $2 + $3, $4 / 1024 }' "$timing"
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
column_median() { awk -v c="$2" '{ print $c }' "$work/$1.txt" | median; }

for build in "${builds[@]}"; do for kind in "${kinds[@]}"; do : >"$work/$build-$kind.txt"; done; done
for ((i = 1; i <= runs; i++)); do
  line="run $i of $runs (first-frame ms, CPU s, peak MB):"
  for build in "${builds[@]}"; do
    for kind in "${kinds[@]}"; do
      measure "$build" "$kind" >>"$work/$build-$kind.txt"
      line+=" $build $kind $(tail -1 "$work/$build-$kind.txt");"
    done
  done
  echo "$line" >&2
done

printf '\nmedians of %d runs each; level %d, pause panel at frame %d, %d frames; 1280x1024 virtual screen\n' \
  "$runs" "$level" "$back_at" "$frames"
printf 'jit: self-contained ReadyToRun build; aot: native build; each game beside the bare window of its own build\n\n'
printf '%-26s %10s %10s %10s %8s\n' "" "game" "bare" "game/bare" "goal"
report() {
  local build="$1" label="$2" column="$3" goal="$4" game bare
  game="$(column_median "$build-game" "$column")"
  bare="$(column_median "$build-bare" "$column")"
  awk -v l="$build $label" -v g="$game" -v b="$bare" -v goal="$goal" 'BEGIN {
    r = (b > 0) ? g / b : 0
    printf "%-26s %10.3f %10.3f %10.3f %8s%s\n", l, g, b, r, "<=" goal, (r <= goal) ? "" : "  over"
  }'
}
for build in "${builds[@]}"; do
  report "$build" "first frame (ms)" 1 1.05
  report "$build" "CPU of the run (s)" 2 1.1
  report "$build" "peak memory (MB)" 3 1.15
done
