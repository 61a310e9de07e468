#!/usr/bin/env bash
# Builds the eight notes of FreeDraw's music keyboard with sox:
#   resources/Audio/Keyboard/note_0.wav .. note_7.wav  (C5 D5 E5 F5 G5 A5 B5 C6, 16-bit mono 44.1 kHz)
# A plucked string with a soft octave above it, fading out in a second: bright and short, so a finger swept
# across the keys makes a run of notes, not a smear.
# Every sox call runs with -R, so the same files come out every time.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
OUT="$ROOT/resources/Audio/Keyboard"
command -v sox >/dev/null || { echo "sox is needed (apt-get install sox)" >&2; exit 1; }
mkdir -p "$OUT"
TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT

# Equal temperament from A4 = 440 Hz: C5 is 3 semitones above A4.
SEMITONES=(3 5 7 8 10 12 14 15)
for i in "${!SEMITONES[@]}"; do
    f=$(awk -v s="${SEMITONES[$i]}" 'BEGIN { printf "%.2f", 440 * 2 ^ (s / 12) }')
    f2=$(awk -v f="$f" 'BEGIN { printf "%.2f", f * 2 }')
    sox -R -n -r 44100 -b 16 -c 1 "$TMP/a.wav" synth 1.0 pluck "$f" gain -6
    sox -R -n -r 44100 -b 16 -c 1 "$TMP/b.wav" synth 1.0 sine "$f2" gain -20 fade q 0.005 1.0 0.8
    sox -R -m "$TMP/a.wav" "$TMP/b.wav" -b 16 "$TMP/m.wav"
    sox -R "$TMP/m.wav" "$OUT/note_$i.wav" fade q 0.003 1.0 0.5 norm -3
    echo "note_$i.wav  $f Hz"
done
