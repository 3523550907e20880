#!/usr/bin/env bash
# The peer yardstick: the peer shooter's timedemo and our window benchmark, one after the other
# under the same 1280x720 virtual screen, and the ratio of their frame rates. Not part of CI: it
# takes several minutes and needs the peer from the system packages (apt-get install openarena).
# Usage: benchmarks/peer-ratio.sh [extra options for --bench, such as --smoothing off]
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
peer=$(command -v openarena || echo /usr/games/openarena)
if [ ! -x "$peer" ]; then
  echo "The peer's timedemo needs the openarena package (apt-get install openarena)." >&2
  exit 2
fi
screen=(xvfb-run -a -s "-screen 0 1280x720x24")

echo "load average before the peer: $(cut -d' ' -f1-3 /proc/loadavg)"
"${screen[@]}" "$peer" +set fs_homepath "$work/peer" +set com_hunkmegs 256 +set r_mode -1 \
  +set r_customwidth 1280 +set r_customheight 720 +set r_fullscreen 0 +set s_initsound 0 \
  +set timedemo 1 +demo demo088-test1 +set nextdemo quit > "$work/peer.log" 2>&1 || true
peer_line=$(grep -E '[0-9]+ frames.*[0-9.]+ fps' "$work/peer.log" | tail -1)
if [ -z "$peer_line" ]; then
  echo "The peer printed no timedemo figure; its log:" >&2
  tail -20 "$work/peer.log" >&2
  exit 1
fi
peer_fps=$(grep -Eo '[0-9.]+ fps' <<<"$peer_line" | tail -1 | cut -d' ' -f1)
echo "peer: $peer_line"

echo "load average before ours: $(cut -d' ' -f1-3 /proc/loadavg)"
dotnet build -c Release "$root/src/Peregrine.Desktop" > "$work/build.log" 2>&1 || { tail -20 "$work/build.log" >&2; exit 1; }
"${screen[@]}" dotnet run -c Release --no-build --project "$root/src/Peregrine.Desktop" -- \
  --data-dir "$work/ours" --bench "$@" > "$work/ours.log" 2>&1 || { tail -20 "$work/ours.log" >&2; exit 1; }
grep -E '^settings:' "$work/ours.log" || true
# The slowest of the bench lines is the heaviest mission's.
ours_line=$(grep -E '^bench: mission [0-9]+ fps=' "$work/ours.log" | sort -t= -k2 -g | head -1)
echo "ours: $ours_line"
ours_fps=$(grep -Eo 'fps=[0-9.]+' <<<"$ours_line" | cut -d= -f2)
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
awk -v ours="$ours_fps" -v peer="$peer_fps" 'BEGIN { printf "ratio: %.2f (ours %s fps, peer %s fps; target 3 or more)\n", ours / peer, ours, peer }'
