#!/usr/bin/env bash
# What the game costs over an empty window with the same flags, for each Linux build that ships: the
# self-contained ReadyToRun build and the native (ahead-of-time) one.
# Start-up: each run opens the level grid (level N, the pause panel opened by the back key at frame 10) and
# quits 120 frames later; the bare window gets the same flags plus --bare-window. Reported: start-up to the
# first drawn frame, CPU time of the whole run and peak memory, as medians of R runs of each, taken in turns so
# that drift hits all alike.
# Still screens: each build left on a still level (26), on the level grid, on the menu and on the menu with
# Reduce motion on, beside the bare window; the CPU seconds each spends in 20 s once it has settled (8 s),
# read from the process.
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

# still BUILD NAME ARGS...: CPU seconds over $still_seconds s after $settle_seconds s, into $work/still-BUILD-NAME.txt.
still_seconds=20
settle_seconds=8
still() {
  local build="$1" name="$2" data
  shift 2
  data="$(mktemp -d -p "$work")"
  [ "$name" = "menu-reduced" ] && "$root/tools/write-store.sh" "$data" motion=1
  xvfb-run -a -s "-screen 0 1280x1024x24" "$root/bench/settled-cpu.sh" "$settle_seconds" "$still_seconds" \
    "$work/$build/Tessaline.Desktop" --no-audio --data-dir "$data" "$@" >"$work/still-$build-$name.txt"
}

screens=(level-26 level-grid menu menu-reduced bare)
echo "measuring the still screens ($still_seconds s each after $settle_seconds s, all of a build at once)" >&2
for build in "${builds[@]}"; do
  still "$build" level-26 --level 26 &
  still "$build" level-grid --level "$level" --back-at "$back_at" &
  still "$build" menu &
  still "$build" menu-reduced &
  still "$build" bare --bare-window &
  wait
done

printf '\nCPU seconds in %d s on a still screen (goal: a still level and the menu with Reduce motion under 1 %% of a core, %.1f s)\n\n' \
  "$still_seconds" "$(awk -v s="$still_seconds" 'BEGIN { print s / 100 }')"
printf '%-8s' ""
for name in "${screens[@]}"; do printf '%14s' "$name"; done
printf '\n'
for build in "${builds[@]}"; do
  printf '%-8s' "$build"
  for name in "${screens[@]}"; do
    awk -v s="$still_seconds" '{ printf "%7.2f (%3.1f%%)", $1, 100 * $1 / s }' "$work/still-$build-$name.txt"
  done
  printf '\n'
done
