#!/usr/bin/env bash
# What the game costs over an empty window with the same flags: start-up to the first frame, CPU time
# for 120 frames and peak memory, as medians of N runs of each, alternating so that drift hits both.
# The program is measured as it ships: a Release build published ReadyToRun for this machine.
# Usage: bench/desktop-compare.sh [N]      (N defaults to 3)
set -euo pipefail

runs="${1:-3}"
frames=120
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

if [ ! -x /usr/bin/time ]; then
  echo "installing GNU time" >&2
  apt-get install -y -qq time >/dev/null || { apt-get update -qq && apt-get install -y -qq time >/dev/null; }
fi
command -v xvfb-run >/dev/null || { echo "xvfb-run is needed (apt-get install xvfb xauth)" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "building Release" >&2
dotnet publish "$root/src/Tessaline.Desktop/Tessaline.Desktop.csproj" -c Release -r linux-x64 --self-contained false \
  -nologo -v quiet -o "$work/app" >&2
dll="$work/app/Tessaline.Desktop.dll"

# One run: prints "first_frame_ms cpu_seconds peak_mb".
measure() {
  local kind="$1" data out timing
  data="$(mktemp -d -p "$work")"
  out="$work/out.txt"
  timing="$work/time.txt"
  local extra=()
  [ "$kind" = bare ] && extra=(--bare-window)
  # time runs inside the virtual screen so that it measures the program alone, not the X server.
  if ! xvfb-run -a -s "-screen 0 1280x1024x24" \
      /usr/bin/time -f '%e %U %S %M' -o "$timing" \
      dotnet "$dll" --frames "$frames" --no-audio --data-dir "$data" "${extra[@]}" >"$out" 2>"$work/err.txt"; then
    echo "the $kind run failed:" >&2
    cat "$work/err.txt" >&2
    exit 1
  fi
  local first
  first="$(sed -n 's/^first-frame-ms=//p' "$out")"
  [ -n "$first" ] || { echo "the $kind run printed no first-frame-ms" >&2; exit 1; }
  awk -v first="$first" '{ printf "%s %.3f %.1f\n", first, $2 + $3, $4 / 1024 }' "$timing"
}

median() { sort -g | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: >"$work/game"
: >"$work/bare"
for ((i = 1; i <= runs; i++)); do
  measure game >>"$work/game"
  measure bare >>"$work/bare"
  echo "run $i of $runs (first-frame ms, CPU s, peak MB): game $(tail -1 "$work/game"), bare $(tail -1 "$work/bare")" >&2
done

column_median() { awk -v c="$2" '{ print $c }' "$work/$1" | median; }

printf '\n%d runs each, %d frames, 1280x1024 virtual screen\n\n' "$runs" "$frames"
printf '%-22s %12s %12s %12s %8s\n' "median" "game" "bare" "game/bare" "goal"
report() {
  local label="$1" column="$2" goal="$3" game bare
  game="$(column_median game "$column")"
  bare="$(column_median bare "$column")"
  awk -v l="$label" -v g="$game" -v b="$bare" -v goal="$goal" 'BEGIN {
    r = (b > 0) ? g / b : 0
    printf "%-22s %12.3f %12.3f %12.2f %8s%s\n", l, g, b, r, "<=" goal, (r <= goal) ? "" : "  over"
  }'
}
report "first frame (ms)" 1 1.2
report "CPU for 120 frames (s)" 2 1.5
report "peak memory (MB)" 3 1.5
