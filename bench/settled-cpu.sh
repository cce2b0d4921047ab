#!/usr/bin/env bash
# Starts PROGRAM, lets it settle for SETTLE seconds, then prints the CPU seconds (user and system) it spends in
# the next SECONDS seconds, read from the process, and ends it. Run it inside the virtual screen.
# Usage: bench/settled-cpu.sh SETTLE SECONDS PROGRAM [ARGS...]
set -euo pipefail
settle=$1 seconds=$2
shift 2
"$@" >/dev/null 2>&1 &
pid=$!
cpu() { awk '{ print $14 + $15 }' "/proc/$pid/stat"; }
sleep "$settle"
before=$(cpu)
sleep "$seconds"
after=$(cpu)
kill "$pid"
wait "$pid" 2>/dev/null || true
awk -v b="$before" -v a="$after" -v t="$(getconf CLK_TCK)" 'BEGIN { printf "%.2f\n", (a - b) / t }'
