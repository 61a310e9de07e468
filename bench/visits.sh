#!/usr/bin/env bash
# Memory over a long session: visits every game the registry builds 30 times (game, then the menu) in a window
# and prints the resident memory after the first visit and after the 30th, and the growth between them.
#   bench/visits.sh [PROGRAM]   (default: the published build publish/mindsprout/mindsprout if there is one,
#                                else the Release build run with dotnet)
# Needs a display (DISPLAY=:99 with Xvfb running, or run under xvfb-run -a). Goal: at most 10 MB growth a game.
set -euo pipefail
cd "$(dirname "$0")/.."
visits=${VISITS:-30}
if [ $# -gt 0 ]; then app=("$1")
elif [ -x publish/mindsprout/mindsprout ]; then app=(publish/mindsprout/mindsprout)
else
  dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v quiet >/dev/null
  app=(dotnet src/Desktop/bin/Release/net10.0/mindsprout.dll)
fi
dotnet build bench/Benchmarks -c Release -nologo -v quiet >/dev/null
mapfile -t scenes < <(dotnet bench/Benchmarks/bin/Release/net10.0/Mindsprout.Benchmarks.dll --game-scenes)
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mb() { grep -o "\[Memory\] $1: resident [0-9.]*" "$2" | grep -o '[0-9.]*$'; }
printf '%-22s %10s %10s %8s\n' game first "after $visits" growth
worst=0
for scene in "${scenes[@]}"; do
  script="$tmp/$scene.txt"
  {
    echo "wait 4"                       # the splash and the systems scene
    echo "scene $scene"; echo "wait 1.5"; echo "scene MainMenu"; echo "wait 1"; echo "memory first"
    for ((i = 1; i < visits; i++)); do echo "scene $scene"; echo "wait 1.5"; echo "scene MainMenu"; echo "wait 1"; done
    echo "memory last"; echo "quit"
  } >"$script"
  "${app[@]}" --prefs-dir "$tmp/prefs-$scene" --script "$script" >"$tmp/$scene.log" 2>/dev/null || true
  a=$(mb first "$tmp/$scene.log" || echo NaN); b=$(mb last "$tmp/$scene.log" || echo NaN)
  growth=$(awk -v a="$a" -v b="$b" 'BEGIN {printf "%.1f", b - a}')
  printf '%-22s %7s MB %7s MB %5s MB\n' "$scene" "$a" "$b" "$growth"
  worst=$(awk -v w="$worst" -v g="$growth" 'BEGIN {print (g > w ? g : w)}')
done
echo "largest growth: $worst MB (goal: at most 10 MB)"
