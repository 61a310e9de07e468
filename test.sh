#!/usr/bin/env bash
# Installs what the tests need (Xvfb for the window tests), runs every test and prints
# 'N passed, N failed' as the last line.
set -uo pipefail
cd "$(dirname "$0")"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xauth >/dev/null 2>&1 || need+=(xauth)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    echo "Installing ${need[*]} ..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >/dev/null 2>&1 \
      || echo "Could not install ${need[*]}; window tests will be skipped." >&2
  else
    echo "Missing ${need[*]} (apt-get install ${need[*]}); window tests will be skipped." >&2
  fi
fi

results=$(mktemp -d)
run_tests() {
  dotnet test tests/Tests/Tests.csproj -nologo -c Debug \
    --logger "trx;LogFileName=results.trx" --results-directory "$results" "$@"
}

if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  # One private virtual display for the whole run.
  disp=:$(( (RANDOM % 400) + 100 ))
  Xvfb "$disp" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  trap 'kill $xvfb_pid 2>/dev/null' EXIT
  sleep 1
  DISPLAY=$disp run_tests "$@"
else
  run_tests "$@"
fi
status=$?

trx=$(find "$results" -name '*.trx' | head -n 1)
if [ -n "$trx" ]; then
  passed=$(grep -o 'passed="[0-9]*"' "$trx" | head -n 1 | grep -o '[0-9]*')
  failed=$(grep -o 'failed="[0-9]*"' "$trx" | head -n 1 | grep -o '[0-9]*')
  echo "${passed:-0} passed, ${failed:-0} failed"
else
  echo "0 passed, 1 failed"
  status=1
fi
rm -rf "$results"
exit $status
