#!/usr/bin/env bash
# Builds MusicTiles' instrument and percussion sets with sox (reproducible: every call runs with -R):
#   resources/Audio/MusicTiles/<set>_<n>.wav   16-bit mono 44.1 kHz
# Instrument sets (notes 0..7 = C4 D4 E4 F4 G4 A4 B4 C5): marimba (the frog), pluck (the cat).
# Percussion sets (hits 0 low, 1 middle, 2 high): drums (the monkey), bongos (the rabbit).
set -euo pipefail
ROOT="$(cd "$(dirname "$0")/.." && pwd)"
OUT="$ROOT/resources/Audio/MusicTiles"
command -v sox >/dev/null || { echo "sox is needed (apt-get install sox)" >&2; exit 1; }
mkdir -p "$OUT"
SR=44100
sx() { sox -R -V1 "$@"; }
out() { sx "$1" -b 16 -r $SR -c 1 "$OUT/$2.wav" gain -n -3; }
TMP=$(mktemp -d); trap 'rm -rf "$TMP"' EXIT

FREQS=(261.63 293.66 329.63 349.23 392.00 440.00 493.88 523.25)
for n in "${!FREQS[@]}"; do
    f=${FREQS[$n]}
    # Marimba: a round fundamental with a little fourth harmonic, a quick knock and a soft decay.
    sx -n -r $SR -c 1 "$TMP/m.wav" synth 0.6 sine "$f" sine "$(awk -v f="$f" 'BEGIN{print f*4}')" \
        remix 1v0.85,2v0.15 fade l 0.003 0.6 0.55
    out "$TMP/m.wav" "marimba_$n"
    # Pluck: a plucked string, bright at first and dying away.
    sx -n -r $SR -c 1 "$TMP/p.wav" synth 0.7 pluck "$f" fade l 0.002 0.7 0.65 lowpass 3000
    out "$TMP/p.wav" "pluck_$n"
done

# Drums: kick (a falling sine), snare (noise over a tone), hi-hat (short high noise).
sx -n -r $SR -c 1 "$TMP/k.wav" synth 0.35 sine 150:45 fade l 0.002 0.35 0.3
out "$TMP/k.wav" drums_0
sx -n -r $SR -c 1 "$TMP/s1.wav" synth 0.25 noise fade l 0.001 0.25 0.24 bandpass 1800 1200
sx -n -r $SR -c 1 "$TMP/s2.wav" synth 0.25 sine 190 fade l 0.001 0.25 0.22
sx -m "$TMP/s1.wav" "$TMP/s2.wav" "$TMP/s.wav"
out "$TMP/s.wav" drums_1
sx -n -r $SR -c 1 "$TMP/h.wav" synth 0.12 noise highpass 7000 fade l 0.001 0.12 0.11
out "$TMP/h.wav" drums_2

# Bongos: a low and a high skin, and a shaker.
sx -n -r $SR -c 1 "$TMP/b0.wav" synth 0.3 sine 210:180 fade l 0.002 0.3 0.28
out "$TMP/b0.wav" bongos_0
sx -n -r $SR -c 1 "$TMP/b1.wav" synth 0.25 sine 340:300 fade l 0.002 0.25 0.23
out "$TMP/b1.wav" bongos_1
sx -n -r $SR -c 1 "$TMP/b2.wav" synth 0.18 noise bandpass 5000 2500 fade q 0.03 0.18 0.14
out "$TMP/b2.wav" bongos_2
echo "done: $(ls "$OUT" | wc -l) files in $OUT"
