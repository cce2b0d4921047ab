#!/usr/bin/env bash
# Writes DIR/progress.store as the game writes it: sorted KEY=VALUE lines under the header and the CRC-32 of
# all of them last (gzip's trailer carries that very checksum).
# Usage: tools/write-store.sh DIR [KEY=VALUE...]
set -euo pipefail
dir=$1
shift
mkdir -p "$dir"
body=$(printf 'tessaline-store 1\n'; printf '%s\n' "$@" | LC_ALL=C sort)
crc=$(printf '%s\n' "$body" | gzip -c | tail -c 8 | od -An -tx4 -N4 | tr -d ' \n' | tr a-f A-F)
printf '%s\ncrc32=%s\n' "$body" "$crc" >"$dir/progress.store"
