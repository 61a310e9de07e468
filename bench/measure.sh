#!/usr/bin/env bash
# The app beside a bare raylib window of its own (bench/BareWindow, the floor), in one interleaved run:
# first pixels, menu shown, resident memory and idle CPU on the still menu, and the CPU and drawn frames while the
# pointer moves over the still menu; then the medians of the rounds and the ratios to the floor.
#   bench/measure.sh            the published build (tools/publish.sh; the floor published the same way)
#   bench/measure.sh --jit      the ordinary Release builds run with dotnet
# Needs a display (DISPLAY=:99 with Xvfb running, or xvfb-run -a). ROUNDS=N (default 3) sets the rounds.
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${ROUNDS:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ "${1:-}" = "--jit" ]; then
  mode=jit
  dotnet build src/Desktop/Desktop.csproj -c Release -nologo -v quiet >/dev/null
  dotnet build bench/BareWindow -c Release -nologo -v quiet >/dev/null
  app=(dotnet src/Desktop/bin/Release/net10.0/mindsprout.dll)
  floor=(dotnet bench/BareWindow/bin/Release/net10.0/bare-window.dll)
else
  mode=published
  bash tools/publish.sh "$work/app" >/dev/null
  rid=$(case "$(uname -m)" in aarch64|arm64) echo linux-arm64 ;; *) echo linux-x64 ;; esac)
  dotnet publish bench/BareWindow -c Release -r "$rid" -p:PublishAot=true -nologo -v quiet -o "$work/floor" >/dev/null
  app=("$work/app/mindsprout")
  floor=("$work/floor/bare-window")
fi
ticks=$(getconf CLK_TCK)
cpu() { awk '{print $14 + $15}' "/proc/$1/stat"; }
rss() { awk '/VmRSS/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }
now() { date +%s.%N; }
pct() { awk -v a="$1" -v b="$2" -v t="$ticks" -v s="$3" 'BEGIN {printf "%.2f", (b - a) / t / s * 100}'; }

# The app's script: the menu settles, ten still seconds, then ten seconds of the pointer moving over it.
cat >"$work/script.txt" <<'SCRIPT'
wait 9
frames still
memory still
wait 10
frames hover
move 60 400 480 1500 2.5
move 480 1500 60 1700 2.5
move 60 1700 480 300 2.5
move 480 300 60 900 2.5
frames hovered
quit
SCRIPT

run_app() { # round
  local log="$work/app-$1.log" t0 line
  t0=$(now)
  "${app[@]}" --prefs-dir "$work/prefs-$1" --script "$work/script.txt" 2>/dev/null | while IFS= read -r line; do
    echo "$(now) $line"
  done >"$log" || true
  local first menu rs
  first=$(grep -o 'First frame after [0-9]*' "$log" | grep -o '[0-9]*$' | head -1)
  menu=$(awk -v t0="$t0" '/Loaded scene .MainMenu./ {printf "%.2f", $1 - t0; exit}' "$log")
  rs=$(grep -o '\[Memory\] still: resident [0-9.]*' "$log" | grep -o '[0-9.]*$')
  # "[Frames] LABEL: N run, N drawn, at S s, cpu S s"
  local d0 d1 d2 a0 a1 a2 c0 c1 c2
  d0=$(grep -o '\[Frames\] still: [0-9]* run, [0-9]* drawn' "$log" | awk '{print $5}')
  d1=$(grep -o '\[Frames\] hover: [0-9]* run, [0-9]* drawn' "$log" | awk '{print $5}')
  d2=$(grep -o '\[Frames\] hovered: [0-9]* run, [0-9]* drawn' "$log" | awk '{print $5}')
  read -r a0 c0 <<<"$(grep -o '\[Frames\] still: .*' "$log" | awk '{print $(NF - 4), $(NF - 1)}')"
  read -r a1 c1 <<<"$(grep -o '\[Frames\] hover: .*' "$log" | awk '{print $(NF - 4), $(NF - 1)}')"
  read -r a2 c2 <<<"$(grep -o '\[Frames\] hovered: .*' "$log" | awk '{print $(NF - 4), $(NF - 1)}')"
  local idle hovercpu
  idle=$(awk -v a="$c0" -v b="$c1" -v s="$a0" -v e="$a1" 'BEGIN {printf "%.2f", (b - a) / (e - s) * 100}')
  hovercpu=$(awk -v a="$c1" -v b="$c2" -v s="$a1" -v e="$a2" 'BEGIN {printf "%.2f", (b - a) / (e - s) * 100}')
  echo "$(awk -v f="$first" 'BEGIN {printf "%.2f", f / 1000}') $menu $rs $idle $hovercpu $(( d1 - d0 )) $(( d2 - d1 ))" >>"$work/app.txt"
}

run_floor() {
  local log="$work/floor-$1.log" pid a b
  "${floor[@]}" 22 >"$log" 2>/dev/null &
  pid=$!
  sleep 9; local r; r=$(rss "$pid"); a=$(cpu "$pid"); sleep 10; b=$(cpu "$pid")
  wait "$pid" || true
  local first; first=$(grep -o 'First frame after [0-9]*' "$log" | grep -o '[0-9]*$' | head -1)
  echo "$(awk -v f="$first" 'BEGIN {printf "%.2f", f / 1000}') $r $(pct "$a" "$b" 10)" >>"$work/floor.txt"
}

for ((i = 1; i <= rounds; i++)); do run_app "$i"; run_floor "$i"; done

median() { sort -n | awk '{v[NR] = $1} END {if (NR % 2) print v[(NR + 1) / 2]; else printf "%.2f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
col() { awk -v c="$2" '{print $c}' "$1" | median; }
a_first=$(col "$work/app.txt" 1); a_menu=$(col "$work/app.txt" 2); a_rss=$(col "$work/app.txt" 3)
a_idle=$(col "$work/app.txt" 4); a_hover=$(col "$work/app.txt" 5); a_still_drawn=$(col "$work/app.txt" 6); a_hover_drawn=$(col "$work/app.txt" 7)
f_first=$(col "$work/floor.txt" 1); f_rss=$(col "$work/floor.txt" 2); f_idle=$(col "$work/floor.txt" 3)
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {if (b > 0) printf "%.2f", a / b; else print "-"}'; }

echo "Mindsprout ($mode build) beside a bare raylib window, median of $rounds interleaved rounds"
printf '| %-44s | %10s | %10s | %8s |\n' "" "app" "floor" "ratio"
printf '|%s|%s|%s|%s|\n' "----------------------------------------------" "------------" "------------" "----------"
printf '| %-44s | %8s s | %8s s | %8s |\n' "first pixels" "$a_first" "$f_first" "$(ratio "$a_first" "$f_first")"
printf '| %-44s | %8s s | %10s | %8s |\n' "main menu shown" "$a_menu" "-" "-"
printf '| %-44s | %7s MB | %7s MB | %8s |\n' "resident memory on the still menu" "$a_rss" "$f_rss" "$(ratio "$a_rss" "$f_rss")"
printf '| %-44s | %8s %% | %8s %% | %8s |\n' "idle CPU on the still menu (10 s)" "$a_idle" "$f_idle" "$(ratio "$a_idle" "$f_idle")"
printf '| %-44s | %8s %% | %10s | %8s |\n' "CPU while the pointer moves over it (10 s)" "$a_hover" "-" "-"
printf '| %-44s | %10s | %10s | %8s |\n' "frames drawn: still 10 s / pointer moving 10 s" "$a_still_drawn / $a_hover_drawn" "-" "-"
