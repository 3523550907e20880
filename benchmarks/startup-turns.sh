#!/usr/bin/env bash
# Start-up in turns: two Release builds of the game (their output folders, as
# src/Peregrine.Desktop/bin/Release/net10.0) each start the menu and exit after its first
# frame, one after the other, RUNS times (5 unless given), each run with a fresh data folder
# and the load average beside its 'start-up:' line; then each build's median, fastest and
# slowest time to the first frame. On a shared machine compare builds only within one call.
set -euo pipefail
if [ $# -lt 2 ]; then
  echo "usage: $0 BUILD_A BUILD_B [RUNS]" >&2
  exit 2
fi
a=$1 b=$2 runs=${3:-5}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
declare -A times=([A]="" [B]="")
for ((i = 1; i <= runs; i++)); do
  for which in A B; do
    folder=$a
    [ "$which" = B ] && folder=$b
    rm -rf "$data/run"
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$folder/Peregrine.Desktop.dll" \
      --frames 1 --mute --startup-time --data-dir "$data/run" 2>/dev/null | grep '^start-up:' || true)
    echo "$which load $(cut -d' ' -f1 /proc/loadavg) ${line:-start-up: no line}"
    ms=$(sed -n 's/^start-up: \([0-9]*\) ms.*/\1/p' <<<"$line")
    times[$which]+="${ms:+$ms }"
  done
done
for which in A B; do
  read -r -a sorted <<<"$(tr ' ' '\n' <<<"${times[$which]}" | sed '/^$/d' | sort -n | tr '\n' ' ')"
  count=${#sorted[@]}
  if [ "$count" -eq 0 ]; then
    echo "$which: no run reached its first frame"
    continue
  fi
  echo "$which: median ${sorted[$((count / 2))]} ms, fastest ${sorted[0]} ms, slowest ${sorted[$((count - 1))]} ms over $count runs"
done
