#!/usr/bin/env bash
# Smoke test of the program compiled ahead of time: publishes it (tools/publish.sh, which fails on any trim or AOT
# warning), then runs it headless through the start-up to the menu and into every game scene the registry builds.
# A run fails on a non-zero exit, a logged error or exception, a missing resource, or a start-up that never reaches
# the menu or never reads the remote ad settings.
#   tools/aot-smoke.sh [PUBLISH_DIR]   (default: a temporary folder)
set -uo pipefail
cd "$(dirname "$0")/.."
dir=${1:-$(mktemp -d)}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
start=$(date +%s)
bash tools/publish.sh "$dir" || { echo "aot-smoke: the ahead-of-time publish failed" >&2; exit 1; }
echo "aot-smoke: published in $(( $(date +%s) - start )) s"
app="$dir/mindsprout"
failed=0

check() { # name, log, exit code, extra required text
  local name=$1 log=$2 code=$3 need=${4:-}
  local bad
  bad=$(grep -E "^ERROR: |Exception|Resource not found|MissingMetadata|is not supported on this platform" "$log" | head -5)
  if [ "$code" != 0 ] || [ -n "$bad" ] || { [ -n "$need" ] && ! grep -qF "$need" "$log"; }; then
    echo "aot-smoke: $name FAILED (exit $code)${need:+, needs \"$need\"}" >&2
    [ -n "$bad" ] && echo "$bad" >&2
    tail -20 "$log" >&2
    failed=1
  else
    echo "aot-smoke: $name ok"
  fi
}

# The start-up in real time: splash, systems scene (the services and the ads), the menu.
"$app" --headless --seconds 8 --prefs-dir "$work/boot" >"$work/boot.log" 2>&1
code=$?
check "start-up" "$work/boot.log" $code "Loaded scene 'MainMenu'"
grep -q "Time between fullscreen ads: 60" "$work/boot.log" || { echo "aot-smoke: the remote ad settings were not read" >&2; failed=1; }

# Every game scene, on the fast fixed step; the scene list comes from the app's registry.
dotnet build bench/Benchmarks -c Release -nologo -v quiet >/dev/null || { echo "aot-smoke: cannot build the scene lister" >&2; exit 1; }
mapfile -t scenes < <(dotnet bench/Benchmarks/bin/Release/net10.0/Mindsprout.Benchmarks.dll --game-scenes)
[ ${#scenes[@]} -gt 0 ] || { echo "aot-smoke: no game scenes found" >&2; failed=1; }
for scene in "${scenes[@]}"; do
  "$app" --headless --fast --seconds 20 --scene "$scene" --prefs-dir "$work/$scene" >"$work/$scene.log" 2>&1
  code=$?
  check "$scene" "$work/$scene.log" $code "Loaded scene '$scene'"
done
echo "aot-smoke: $(( $(date +%s) - start )) s in all"
exit $failed
