#!/usr/bin/env bash
# Renders the pictures drawn for Mindsprout (tools/drawings/*.svg, our own
# drawings) to 128x128 PNG files with a transparent background:
#   resources/Pictures/Drawn/<name>.png
# Needs rsvg-convert (Debian librsvg2-bin, installed if missing).
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
SRC="$ROOT/tools/drawings"
DST="$ROOT/resources/Pictures/Drawn"
SIZE=128

if ! command -v rsvg-convert >/dev/null; then
    apt-get install -y -qq librsvg2-bin >/dev/null
fi

mkdir -p "$DST"
for svg in "$SRC"/*.svg; do
    name=$(basename "$svg" .svg)
    rsvg-convert -w $SIZE -h $SIZE -f png -o "$DST/$name.png" "$svg"
    echo "  $name"
done
