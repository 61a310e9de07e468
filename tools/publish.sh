#!/usr/bin/env bash
# Publishes the desktop program compiled ahead of time (Native AOT): one native executable with raylib and the
# resources beside it, no .NET runtime needed on the machine.
#   tools/publish.sh [OUTPUT_DIR]        (default: publish/mindsprout)
# The compiler links with clang and zlib; as root the script installs Debian's packages when they are missing.
# Fails when the trimmer or the AOT compiler warns about the app's code, so the published program never runs code
# they could not check.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-publish/mindsprout}

need=()
command -v clang >/dev/null 2>&1 || need+=(clang)
dpkg -s zlib1g-dev >/dev/null 2>&1 || need+=(zlib1g-dev)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    echo "Installing ${need[*]} ..."
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >/dev/null
  else
    echo "The ahead-of-time build needs ${need[*]} (apt-get install ${need[*]})." >&2
    exit 1
  fi
fi

case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64|arm64) rid=linux-arm64 ;;
  *) echo "No ahead-of-time build for $(uname -m)." >&2; exit 1 ;;
esac

log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" -p:PublishAot=true -nologo -o "$out" >"$log" 2>&1; then
  cat "$log" >&2
  exit 1
fi
# The one exception: the physics library's own world-file reader (XmlSerializer) warns as a whole assembly; the engine
# builds its worlds in code and never reads a world file, so that code is never run.
if grep -E "warning (IL|CS)[0-9]+" "$log" | grep -vE "Assembly 'Aether.Physics2D' produced (trim|AOT analysis) warnings" >&2; then
  echo "The ahead-of-time build warned (above); fix what it names." >&2
  exit 1
fi
rm -f "$out"/*.dbg "$out"/*.pdb
echo "Published to $out/mindsprout"
