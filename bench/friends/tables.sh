#!/usr/bin/env bash
# Runs N friends' tables on the loopback address, each a `host` (a dealer only, as a server would run it) and four
# `join --auto` players, and measures over a window what the hosts and the players use: CPU seconds and resident memory.
# Usage: bench/friends/tables.sh N SECONDS THINK_MS [BUILD]   (THINK_MS: each player's wait before Xong; 0 = games back to back)
set -euo pipefail
n=${1:-4}; window=${2:-30}; think=${3:-0}; build=${4:-Release}
cd "$(dirname "$0")/../.."
exe="src/MauBinh/bin/$build/net10.0/MauBinh.dll"
[ -f "$exe" ] || dotnet build src/MauBinh -c "$build" >/dev/null
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait 2>/dev/null || true; rm -rf "$work"' EXIT
hosts=(); players=()
for t in $(seq 1 "$n"); do
  dotnet "$exe" host --port 0 --listen 127.0.0.1 --wait 4 --bet 10 --seed "$t" --name "Table$t" --data-dir "$work/h$t" \
    >"$work/h$t.out" 2>"$work/h$t.err" &
  hosts+=($!)
done
for t in $(seq 1 "$n"); do
  for _ in $(seq 100); do grep -q "open on port" "$work/h$t.err" 2>/dev/null && break; sleep 0.1; done
  port=$(grep -o "table open on port [0-9]*" "$work/h$t.err" | head -1 | grep -o "[0-9]*$")
  for p in 1 2 3 4; do
    dotnet "$exe" join "127.0.0.1:$port" --auto --think-ms "$think" --name "P$p" --data-dir "$work/t$t-p$p" \
      >"$work/t$t-p$p.out" 2>"$work/t$t-p$p.err" &
    players+=($!)
  done
done
sleep 5   # every process started and seated
ticks=$(getconf CLK_TCK)
# A process that ended counts nothing (and is named at the end).
cpu() { local s=0 v; for pid in "$@"; do v=$(awk '{print $14+$15}' /proc/$pid/stat 2>/dev/null || true); s=$((s + ${v:-0})); done; echo "$s"; }
rss() { local s=0 v; for pid in "$@"; do v=$(awk '/VmRSS/{print $2}' /proc/$pid/status 2>/dev/null || true); s=$((s + ${v:-0})); done; echo "$s"; }
games() { cat "$work"/h*.out | wc -l; }
h0=$(cpu "${hosts[@]}"); p0=$(cpu "${players[@]}"); g0=$(games)
sleep "$window"
h1=$(cpu "${hosts[@]}"); p1=$(cpu "${players[@]}"); g1=$(games)
hr=$(rss "${hosts[@]}"); pr=$(rss "${players[@]}")
for pid in "${hosts[@]}" "${players[@]}"; do [ -d /proc/$pid ] || echo "process $pid ended early"; done
grep -h -v "^friends:\|open on port" "$work"/*.err | sort | uniq -c | head -5 || true
awk -v n="$n" -v w="$window" -v t="$ticks" -v hc=$((h1-h0)) -v pc=$((p1-p0)) -v hr="$hr" -v pr="$pr" -v g=$((g1-g0)) -v think="$think" 'BEGIN {
  printf "tables %d, window %d s, think %d ms, games settled %d (%.1f a second)\n", n, w, think, g, g / w
  printf "per table: host %.2f%% of a core, %.0f MiB; its four players %.2f%% of a core, %.0f MiB\n", 100 * hc / t / w / n, hr / 1024 / n, 100 * pc / t / w / n, pr / 1024 / n
}'
