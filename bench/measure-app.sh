#!/usr/bin/env bash
# Measures the app in a window: time to the first frame, resident memory after 3 s, idle CPU over 10 s.
# Needs a display (DISPLAY=:99 with Xvfb running, or run under xvfb-run -a).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v quiet >/dev/null
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
dotnet src/Desktop/bin/Release/net10.0/mindsprout.dll --prefs-dir "$tmp" >"$tmp/out.txt" 2>&1 &
pid=$!
sleep 3
grep -o 'First frame after [0-9]* ms' "$tmp/out.txt" || echo "no first frame logged"
echo "Resident memory after 3 s: $(awk '/VmRSS/ {printf "%.0f MB", $2/1024}' /proc/$pid/status)"
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' /proc/$pid/stat; }
a=$(cpu); sleep 10; b=$(cpu)
echo "Idle CPU over 10 s: $(awk -v a="$a" -v b="$b" -v t="$ticks" 'BEGIN {printf "%.2f %%", (b - a) / t / 10 * 100}')"
kill -TERM $pid
wait $pid && echo "Exit after SIGTERM: 0" || echo "Exit after SIGTERM: $?"
