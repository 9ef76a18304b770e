#!/bin/bash
# What a window left running costs: CPU cores of the whole process (the GL rasteriser's threads apart),
# resident memory, and the first frame's time, under a virtual display at the window's own size.
# The game plays a fight on auto-play from a save that a seeded simulation leaves behind, with a time
# server that never answers (so no away window covers the fight). On a shared machine, run it a few
# times, interleaved with the build you compare against (BIN=path/to/GloopRumble.Desktop).
#   benchmarks/window-cost.sh [SECONDS]
set -eu
SECONDS_RUN=${1:-30}
ROOT=$(cd "$(dirname "$0")/.." && pwd)
BIN=${BIN:-$ROOT/src/GloopRumble.Desktop/bin/Release/net10.0/GloopRumble.Desktop}
[ -x "$BIN" ] || dotnet build "$ROOT/src/GloopRumble.Desktop" -c Release > /dev/null
DATA=$(mktemp -d)
trap 'rm -rf "$DATA"' EXIT
"$BIN" --simulate 1800 --autoplay --spend --seed 7 --start-time 2025-03-01-10-00-00 --data-dir "$DATA" > /dev/null
rm -f "$DATA/save_game/progress_history.csv" "$DATA/gloop.log"
echo '{"time_server": "http://127.0.0.1:9/gloop_rumble/time.php"}' > "$DATA/settings.json"
xvfb-run -a -s "-screen 0 1920x1200x24" "$BIN" --data-dir "$DATA" --autoplay > /dev/null 2>&1 &
RUNNER=$!
PID=""
for _ in $(seq 100); do PID=$(pgrep -f "^$BIN --data-dir $DATA" | head -1 || true); [ -n "$PID" ] && break; sleep 0.1; done
[ -n "$PID" ] || { echo "the window did not start"; exit 1; }
ticks() { awk '{print $14 + $15}' "/proc/$PID/stat"; }
threads() { for t in /proc/$PID/task/*; do [ "$(cat "$t/comm" 2>/dev/null)" = "$1" ] && awk '{print $14 + $15}' "$t/stat"; done | awk '{s += $1} END {print s + 0}'; }
sleep 10
before=$(ticks); main_before=$(threads GloopRumble.Des); start=$(date +%s.%N)
sleep $((SECONDS_RUN - 10))
after=$(ticks); main_after=$(threads GloopRumble.Des); end=$(date +%s.%N)
hz=$(getconf CLK_TCK)
echo "cores: $(echo "($after - $before) / $hz / ($end - $start)" | bc -l | cut -c1-5) (main thread $(echo "($main_after - $main_before) / $hz / ($end - $start)" | bc -l | cut -c1-4))"
echo "resident memory after ${SECONDS_RUN} s: $(awk '/VmRSS/ {printf "%.0f MB", $2 / 1024}' "/proc/$PID/status")"
kill "$PID"; wait "$RUNNER" 2> /dev/null || true
grep -ho "First frame drawn [0-9]* ms" "$DATA/gloop.log" || true
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg)"
