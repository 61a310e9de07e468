#!/usr/bin/env bash
# Builds every sound of Mindsprout from scratch with sox:
#   resources/Audio/Sfx/*.wav      short effects (16-bit mono 44.1 kHz WAV)
#   resources/Audio/Jingles/*.wav  studio jingle, victory and defeat
#   resources/Audio/Music/*.ogg    seamless music loops (mono Vorbis)
# and then the spoken cheers through tools/make_voices.sh.
#
# The output is reproducible: every sox call runs with -R, so the noise
# generators and dither are seeded and the same files come out every time.
# Usage: tools/make_sounds.sh [--no-voices]
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
OUT="$ROOT/resources/Audio"
SR=44100
PEAK=-3            # peak level of every finished file, in dBFS

command -v sox >/dev/null || { echo "sox is needed (apt-get install sox libsox-fmt-all)" >&2; exit 1; }

TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT
LOG="$TMP/sox.log"
: >"$LOG"

# Every sox call goes through here so that any clipping warning is caught.
sx() { sox -R -V2 "$@" 2>>"$LOG"; }
# Synthesise from nothing into a 16-bit file: syn OUT synth... effects...
# synth writes at full scale, so 6 dB of headroom go in right after it,
# before any filter can overshoot.
headroom() {
    local a out=() done=0
    for a in "$@"; do
        if (( !done )) && [[ $a =~ ^(fade|lowpass|highpass|sinc|bandpass|tremolo|remix|pad|vol|trim)$ ]]; then
            out+=(gain -6); done=1
        fi
        out+=("$a")
    done
    (( done )) || out+=(gain -6)
    ARGS=("${out[@]}")
}
syn() { local out=$1; shift; headroom "$@"; sx -r $SR -c 1 -n -b 16 "$out" "${ARGS[@]}"; }
# The same with several synth channels: synthc OUT CHANNELS synth... effects...
synthc() { local out=$1 ch=$2; shift 2; headroom "$@"; sx -r $SR -c "$ch" -n -b 16 "$out" "${ARGS[@]}"; }

mkdir -p "$OUT/Sfx" "$OUT/Jingles" "$OUT/Music"

# --------------------------------------------------------------------------
# Pitch helpers
# --------------------------------------------------------------------------
# Semitones from A4 (440 Hz) for a note name such as C4, F#5, Bb2.
semi() {
    local n=$1 letter=${1:0:1} rest=${1:1} acc=0 base
    case $letter in C) base=0 ;; D) base=2 ;; E) base=4 ;; F) base=5 ;; G) base=7 ;; A) base=9 ;; B) base=11 ;;
        *) echo "bad note $n" >&2; exit 1 ;; esac
    case $rest in "#"*) acc=1; rest=${rest:1} ;; b*) acc=-1; rest=${rest:1} ;; esac
    echo $(( (rest - 4) * 12 + base + acc - 9 ))
}
# sox frequency argument for a note name, optionally transposed: f C5 [+12]
f() { echo "%$(( $(semi "$1") + ${2:-0} ))"; }
# seconds -> samples
smp() { awk -v s="$1" -v r=$SR 'BEGIN{printf "%d", s*r + 0.5}'; }

# --------------------------------------------------------------------------
# Layered effects: lay OFFSET VOLUME CHANNELS synth-effects...
# Layers are summed by `emit`, which normalises and writes the file.
# --------------------------------------------------------------------------
LAYERS=()
NL=0
lay() {
    local off=$1 vol=$2 ch=$3; shift 3
    local fl="$TMP/layer$((NL++)).wav"
    if [[ $ch == 1 ]]; then syn "$fl" "$@" pad "$off" vol "$vol"
    else synthc "$fl" "$ch" "$@" remix - pad "$off" vol "$vol"; fi
    LAYERS+=("$fl")
}
# bell-like tone made of a fundamental and a quieter octave, decaying
bell() { # bell OFFSET VOLUME NOTE LENGTH
    lay "$1" "$2" 2 synth "$4" sine "$(f "$3")" sine "$(f "$3" 12)" remix 1v0.8,2v0.2 \
        fade l 0.002 "$4" "$(awk -v d="$4" 'BEGIN{print d-0.002}')"
}
emit() { # emit DIR NAME [extra final effects...]
    local dir=$1 name=$2; shift 2
    local mix="$TMP/mix.wav"
    if (( ${#LAYERS[@]} == 1 )); then cp "${LAYERS[0]}" "$mix"
    else sx -m "${LAYERS[@]}" "$mix"; fi   # sox scales each input by 1/n: no clipping
    sx "$mix" "$TMP/faded.wav" "$@" fade q 0.002 -0 0.006
    sx "$TMP/faded.wav" "$TMP/norm.wav" gain -n $PEAK
    # Long steady tones would sound much louder than clicks at the same
    # peak, so nothing is allowed above an average (RMS) level of -13 dBFS.
    local adj
    adj=$(sox "$TMP/norm.wav" -n stat 2>&1 | awk '/RMS +amplitude/{db=20*log($3)/log(10); a=-13-db; printf "%.2f", (a<0?a:0)}')
    sx "$TMP/norm.wav" -b 16 -r $SR -c 1 "$OUT/$dir/$name.wav" gain "$adj"
    LAYERS=()
}

# --------------------------------------------------------------------------
# Sound effects
# --------------------------------------------------------------------------
echo "sound effects..."

lay 0 1 1 synth 0.035 sine 1800:900 fade l 0.001 0.035 0.034 lowpass 6000
emit Sfx click

lay 0 1 1 synth 0.09 sine 350:1100 fade l 0.002 0.09 0.085
emit Sfx pop

bell 0 1 C6 0.35
bell 0.09 1 G6 0.45
emit Sfx ok

lay 0 1 1 synth 0.18 triangle "$(f E4)" fade q 0.01 0.18 0.05 lowpass 1500
lay 0.2 1 1 synth 0.32 triangle "$(f C4)" fade q 0.01 0.32 0.2 lowpass 1500
emit Sfx fail

lay 0 1 1 synth 0.26 pinknoise sinc 700-4500 fade t 0.11 0.26 0.14
lay 0 0.25 1 synth 0.26 sine 500:1400 fade t 0.1 0.26 0.14
emit Sfx swipe

lay 0 1 1 synth 0.03 pinknoise highpass 1500 fade l 0.001 0.03 0.029
lay 0.055 0.8 1 synth 0.035 pinknoise highpass 900 fade l 0.001 0.035 0.034
lay 0.055 0.3 1 synth 0.03 sine 900 fade l 0.001 0.03 0.029
emit Sfx card_flip

lay 0 1 2 synth 0.25 sine "$(f G5)" sine "$(f G5 24)" remix 1v0.85,2v0.15 fade l 0.002 0.25 0.248
emit Sfx mark

lay 0 1 1 synth 0.55 pinknoise sinc 200-1800 fade h 0.25 0.55 0.3
emit Sfx whoosh

lay 0 1 1 synth 0.08 triangle "$(f B5)" fade q 0.002 0.08 0.01
lay 0.08 1 1 synth 0.38 triangle "$(f E6)" fade l 0.002 0.38 0.37
emit Sfx coin

lay 0 1 1 synth 0.18 sine 160:55 fade l 0.002 0.18 0.178
lay 0 0.4 1 synth 0.05 brownnoise lowpass 600 fade l 0.001 0.05 0.049
emit Sfx bump

lay 0 1 1 synth 0.6 whitenoise lowpass 3500 fade l 0.005 0.6 0.59
for t in 0.08 0.19 0.3; do lay "$t" 0.5 1 synth 0.05 sine 800:1700 fade h 0.003 0.05 0.03; done
emit Sfx splash

lay 0 1 1 synth 0.018 sine 1900 fade l 0.0005 0.018 0.0175 lowpass 5000
emit Sfx tick

lay 0 1 2 synth 0.14 sine 880 sine 1760 remix 1v0.85,2v0.15 fade q 0.005 0.14 0.04
emit Sfx countdown_beep

lay 0 1 2 synth 0.5 sine "$(f E6)" sine "$(f E5)" remix 1v0.6,2v0.4 fade q 0.005 0.5 0.32
emit Sfx go

i=0
for n in C6 E6 G6 A6 C7 E7; do bell "$(awk -v i=$i 'BEGIN{print i*0.05}')" 0.8 $n 0.25; i=$((i+1)); done
emit Sfx sparkle

lay 0 1 1 synth 0.35 triangle 300:1000 fade q 0.01 0.35 0.08 lowpass 3000
emit Sfx slide

lay 0 1 1 synth 0.13 sine 900:300 fade l 0.002 0.13 0.125
emit Sfx drop

for k in 0 1 2 3 4; do
    lay "$(awk -v k=$k 'BEGIN{print k*0.095}')" 1 1 synth 0.075 sine $((240 + k * 15)):$((480 + k * 20)) fade h 0.01 0.075 0.04 lowpass 1500
done
lay 0 0.3 1 synth 0.5 pinknoise bandpass 700 2q tremolo 11 60 fade h 0.05 0.5 0.1
emit Sfx juice

lay 0 1 1 synth 0.16 sawtooth 520:300 lowpass 1600 fade t 0.01 0.16 0.12
lay 0 0.4 1 synth 0.1 pinknoise bandpass 1000 1.5q fade l 0.003 0.1 0.095
lay 0.26 0.9 1 synth 0.17 sawtooth 480:280 lowpass 1600 fade t 0.01 0.17 0.13
lay 0.26 0.35 1 synth 0.1 pinknoise bandpass 900 1.5q fade l 0.003 0.1 0.095
emit Sfx bark

lay 0 1 1 synth 0.08 sine 1400:2600 tremolo 38 40 fade h 0.005 0.08 0.02
lay 0.08 1 1 synth 0.1 sine 2600:1600 tremolo 38 40 fade h 0.005 0.1 0.03
lay 0.24 1 1 synth 0.13 sine 1600:2800 tremolo 38 40 fade h 0.005 0.13 0.05
emit Sfx parrot

for t in 0 0.22; do
    lay "$t" 1 1 synth 0.14 sine 520 fade l 0.001 0.14 0.139
    lay "$t" 0.4 1 synth 0.08 sine 1380 fade l 0.001 0.08 0.079
    lay "$t" 0.3 1 synth 0.012 whitenoise lowpass 4000 fade l 0.0005 0.012 0.0115
done
emit Sfx hammer

# A hollow knock on wood: two short woody tones and a dry tap.
lay 0 1 1 synth 0.11 sine 720:560 fade l 0.001 0.11 0.108
lay 0 0.5 1 synth 0.07 sine 1450:1150 fade l 0.001 0.07 0.068
lay 0 0.5 1 synth 0.02 pinknoise bandpass 2000 2q fade l 0.0005 0.02 0.0195
lay 0.12 0.8 1 synth 0.1 sine 640:500 fade l 0.001 0.1 0.098
lay 0.12 0.4 1 synth 0.02 pinknoise bandpass 1800 2q fade l 0.0005 0.02 0.0195
emit Sfx wood_knock

lay 0 1 1 synth 0.5 brownnoise lowpass 2500 tremolo 18 60 fade t 0.02 0.5 0.4
for t in 0.04 0.11 0.17 0.26 0.34; do lay "$t" 0.6 1 synth 0.006 whitenoise lowpass 5000 fade l 0.0005 0.006 0.0055; done
emit Sfx fire_hit

# Piano-like tones for the music game: a plucked string for the attack
# with a softly decaying sine body, one file per note of the C major scale.
for pair in c:C4 d:D4 e:E4 f:F4 g:G4 a:A4 b:B4 c2:C5; do
    name=${pair%%:*} note=${pair##*:}
    lay 0 1 1 synth 1.3 pluck "$(f $note)" lowpass 5000 fade q 0.002 1.3 0.4
    lay 0 0.9 1 synth 1.3 sine "$(f $note)" fade l 0.004 1.3 1.29
    lay 0 0.3 1 synth 0.7 sine "$(f $note 12)" fade l 0.004 0.7 0.69
    emit Sfx "tone_$name"
done

lay 0 1 1 synth 0.06 whitenoise lowpass 5000 fade l 0.0005 0.06 0.0595
lay 0 0.6 1 synth 0.08 sine 120:60 fade l 0.001 0.08 0.079
emit Sfx balloon_pop

lay 0 1 1 synth 0.7 sine "$(f E6)" tremolo 12 30 fade l 0.002 0.7 0.69
lay 0.08 0.8 1 synth 0.62 sine "$(f B6)" tremolo 12 30 fade l 0.002 0.62 0.61
lay 0.16 0.6 1 synth 0.54 sine "$(f E7)" tremolo 12 30 fade l 0.002 0.54 0.53
emit Sfx star

lay 0 1 1 synth 0.025 whitenoise bandpass 2500 1q fade l 0.0005 0.025 0.0245
lay 0 0.4 1 synth 0.012 sine 1800 fade l 0.0005 0.012 0.0115
emit Sfx snap

lay 0 1 1 synth 0.07 whitenoise highpass 3000 fade l 0.001 0.07 0.069
lay 0.05 0.8 1 synth 0.28 sine 220:140 fade l 0.002 0.28 0.278
emit Sfx rope_cut

for t in 0 0.12 0.24; do lay "$t" 1 1 synth 0.05 whitenoise lowpass 3000 fade l 0.001 0.05 0.049; done
lay 0.36 0.9 1 synth 0.22 triangle 300:420 lowpass 1500 fade h 0.02 0.22 0.1
emit Sfx candy_eat

lay 0 1 1 synth 0.4 pinknoise bandpass 1200 0.7q tremolo 9 30 fade h 0.12 0.4 0.2
emit Sfx paint

lay 0 1 1 synth 0.14 sine 600:1200 tremolo 60 50 fade h 0.01 0.14 0.04
lay 0.14 0.7 1 synth 0.012 whitenoise lowpass 4000 fade l 0.0005 0.012 0.0115
bell 0.15 0.7 C6 0.22
emit Sfx wire

# The live wire's hum, looped for as long as a wire stands: a soft mains buzz (100 Hz over its 50 Hz
# undertone) that flickers six times a second. Two seconds are made and the second one is kept, so the
# filter has settled and the loop is whole periods of everything: it goes round without a click.
syn "$TMP/hum_buzz.wav" synth 2 sawtooth 100 lowpass 700 tremolo 6 35
syn "$TMP/hum_low.wav" synth 2 sine 50
sx -m "$TMP/hum_buzz.wav" "$TMP/hum_low.wav" "$TMP/hum.wav" trim 1 1
sx "$TMP/hum.wav" "$TMP/hum_norm.wav" gain -n $PEAK
adj=$(sox "$TMP/hum_norm.wav" -n stat 2>&1 | awk '/RMS +amplitude/{db=20*log($3)/log(10); a=-24-db; printf "%.2f", (a<0?a:0)}')
sx "$TMP/hum_norm.wav" -b 16 -r $SR -c 1 "$OUT/Sfx/wire_hum.wav" gain "$adj"

for t in 0 0.2; do
    lay "$t" 1 2 synth 0.15 triangle 196 triangle 208 remix 1v0.5,2v0.5 lowpass 900 fade q 0.01 0.15 0.06
done
emit Sfx error_buzz

# A domino laid on the table: a hard wooden knock with a short second tap.
lay 0 1 1 synth 0.04 brownnoise bandpass 1800 1.2q fade l 0.0005 0.04 0.0395
lay 0 0.7 1 synth 0.06 sine 700:380 fade l 0.001 0.06 0.059
lay 0.045 0.45 1 synth 0.025 brownnoise bandpass 2200 1.5q fade l 0.0005 0.025 0.0245
emit Sfx domino_clack

# Connect Four: a plastic disc settling in its slot (a knock and a smaller bounce), a cartoon boom for the bomb
# and the crack of a disc the hammer breaks.
lay 0 1 1 synth 0.07 sine 950:520 fade l 0.001 0.07 0.068
lay 0 0.5 1 synth 0.02 pinknoise bandpass 2600 2q fade l 0.0005 0.02 0.0195
lay 0.07 0.45 1 synth 0.05 sine 1000:620 fade l 0.001 0.05 0.048
emit Sfx disc_clack

lay 0 1 1 synth 0.8 brownnoise lowpass 900 fade l 0.004 0.8 0.75
lay 0 0.9 1 synth 0.55 sine 130:38 fade l 0.002 0.55 0.53
lay 0 0.4 1 synth 0.08 whitenoise lowpass 3000 fade l 0.001 0.08 0.079
emit Sfx boom

lay 0 1 1 synth 0.045 whitenoise bandpass 3200 1.2q fade l 0.0005 0.045 0.044
lay 0 0.5 1 synth 0.03 sine 700:300 fade l 0.001 0.03 0.029
for t in 0.05 0.09 0.14; do lay "$t" 0.45 1 synth 0.015 whitenoise highpass 2500 fade l 0.0005 0.015 0.0145; done
emit Sfx crack

# --------------------------------------------------------------------------
# Jingles
# --------------------------------------------------------------------------
echo "jingles..."

i=0
for n in C5 E5 G5 C6; do bell "$(awk -v i=$i 'BEGIN{print i*0.15}')" 0.9 $n 1.3; i=$((i+1)); done
lay 0.6 0.6 3 synth 1.4 sine "$(f C5)" sine "$(f E5)" sine "$(f G5)" fade h 0.3 1.4 0.7 lowpass 2500
i=0
for n in G6 C7 E7; do bell "$(awk -v i=$i 'BEGIN{print 1.2+i*0.06}')" 0.35 $n 0.5; i=$((i+1)); done
emit Jingles studio_jingle

brass() { # brass OFFSET VOLUME NOTE LENGTH
    lay "$1" "$2" 2 synth "$4" sawtooth "$(f "$3")" triangle "$(f "$3")" remix 1v0.3,2v0.7 \
        lowpass 2200 fade q 0.01 "$4" 0.08
}
brass 0    1 G4 0.14
brass 0.15 1 C5 0.14
brass 0.3  1 E5 0.14
brass 0.45 1 G5 0.28
brass 0.75 1 E5 0.14
brass 0.9  1 G5 1.5
lay 0.9 0.9 4 synth 1.6 triangle "$(f C4)" triangle "$(f E4)" triangle "$(f G4)" triangle "$(f C5)" \
    lowpass 1800 fade q 0.05 1.6 0.9
lay 0.9 0.7 1 synth 1.6 triangle "$(f C3)" lowpass 800 fade q 0.02 1.6 0.9
i=0
for n in C6 E6 G6 C7 E7 G7; do bell "$(awk -v i=$i 'BEGIN{print 1.0+i*0.07}')" 0.4 $n 0.6; i=$((i+1)); done
emit Jingles victory

# "wah wah wah waaah", soft and a little silly
lay 0   1 2 synth 0.3 triangle "$(f G4)" sine "$(f G4)" remix 1v0.6,2v0.4 lowpass 1200 tremolo 6 30 fade h 0.03 0.3 0.08
lay 0.32 1 2 synth 0.3 triangle "$(f F#4)" sine "$(f F#4)" remix 1v0.6,2v0.4 lowpass 1200 tremolo 6 30 fade h 0.03 0.3 0.08
lay 0.64 1 2 synth 0.3 triangle "$(f F4)" sine "$(f F4)" remix 1v0.6,2v0.4 lowpass 1200 tremolo 6 30 fade h 0.03 0.3 0.08
lay 0.96 1 2 synth 1.0 triangle 330:300 sine 330:300 remix 1v0.6,2v0.4 lowpass 1200 tremolo 5 40 fade h 0.03 1.0 0.5
emit Jingles defeat

# --------------------------------------------------------------------------
# Music loops
# Each voice is a list of NOTE:LENGTH tokens on a sixteenth-note grid; "-"
# is a rest, "A+B+C" a chord, "|" a bar line (bars are checked to be 16
# sixteenths). Drum voices use K (kick), H (shaker), S (snare), T/W (wood
# blocks). Every note starts and ends at silence, so a voice loops cleanly;
# echo and reverb are applied to two copies of the loop and the second copy
# is kept, so their tails wrap around the loop point too.
# --------------------------------------------------------------------------
echo "music..."

UNIT=0   # samples per sixteenth, set per track
make_note() { # make_note INSTRUMENT NOTE SAMPLES OUTFILE
    local inst=$1 note=$2 n=$3 out=$4 sl fr parts p args=()
    if [[ $note == - ]]; then sx -r $SR -c 1 -n -b 16 "$out" trim 0 "${n}s"; return; fi
    case $inst in
        pluck)   sl=$n; syn "$out" synth "${sl}s" pluck "$(f $note)" lowpass 5000 fade q 0.002 "${sl}s" 0.03 ;;
        bell)    sl=$n; syn "$out" synth "${sl}s" sine "$(f $note)" fade l 0.002 "${sl}s" "$((sl - 100))s" ;;
        flute)   sl=$n; synthc "$out" 2 synth "${sl}s" sine "$(f $note)" triangle "$(f $note)" remix 1v0.8,2v0.2 \
                     tremolo 5 12 fade h 0.03 "${sl}s" 0.08 ;;
        fife)    sl=$(( n * 85 / 100 )); syn "$out" synth "${sl}s" triangle "$(f $note)" lowpass 3500 fade q 0.01 "${sl}s" 0.03 ;;
        blip)    sl=$(( n < SR / 4 ? n : SR / 4 )); syn "$out" synth "${sl}s" sine "$(f $note)" fade l 0.002 "${sl}s" "$((sl - 100))s" ;;
        marimba) sl=$(( n < SR / 2 ? n : SR / 2 )); synthc "$out" 2 synth "${sl}s" sine "$(f $note)" sine "$(f $note 24)" \
                     remix 1v0.85,2v0.15 fade l 0.002 "${sl}s" "$((sl - 100))s" ;;
        bass)    sl=$(( n * 9 / 10 )); synthc "$out" 2 synth "${sl}s" sine "$(f $note)" triangle "$(f $note)" \
                     remix 1v0.75,2v0.25 fade q 0.01 "${sl}s" 0.04 ;;
        bassshort) sl=$(( n < SR * 15 / 100 ? n : SR * 15 / 100 )); synthc "$out" 2 synth "${sl}s" sine "$(f $note)" \
                     triangle "$(f $note)" remix 1v0.7,2v0.3 fade q 0.005 "${sl}s" 0.05 ;;
        pizz)    sl=$(( n < SR * 35 / 100 ? n : SR * 35 / 100 )); syn "$out" synth "${sl}s" pluck "$(f $note)" lowpass 1500 \
                     fade q 0.002 "${sl}s" 0.08 ;;
        pad|padslow|stab)
            IFS=+ read -ra parts <<<"$note"
            for p in "${parts[@]}"; do args+=(sine "$(f $p)"); done
            case $inst in
                pad)     sl=$n; synthc "$out" ${#parts[@]} synth "${sl}s" "${args[@]}" remix - lowpass 2000 fade h 0.15 "${sl}s" 0.2 ;;
                padslow) sl=$n; synthc "$out" ${#parts[@]} synth "${sl}s" "${args[@]}" remix - lowpass 1800 fade h 0.5 "${sl}s" 0.5 ;;
                stab)    args=(); for p in "${parts[@]}"; do args+=(pluck "$(f $p)"); done
                         sl=$(( n < SR * 18 / 100 ? n : SR * 18 / 100 ))
                         synthc "$out" ${#parts[@]} synth "${sl}s" "${args[@]}" remix - lowpass 3000 fade q 0.002 "${sl}s" 0.06 ;;
            esac ;;
        drums)
            case $note in
                K) sl=$(smp 0.12);  syn "$out" synth "${sl}s" sine 150:45 fade l 0.002 "${sl}s" "$((sl - 100))s" ;;
                H) sl=$(smp 0.04);  syn "$out" synth "${sl}s" whitenoise highpass 6000 fade l 0.001 "${sl}s" "$((sl - 50))s" vol 0.3 ;;
                S) sl=$(smp 0.12);  syn "$out" synth "${sl}s" pinknoise highpass 800 lowpass 5000 fade l 0.001 "${sl}s" "$((sl - 50))s" vol 0.5 ;;
                T) sl=$(smp 0.05);  syn "$out" synth "${sl}s" sine 1200 fade l 0.001 "${sl}s" "$((sl - 50))s" ;;
                W) sl=$(smp 0.05);  syn "$out" synth "${sl}s" sine 800 fade l 0.001 "${sl}s" "$((sl - 50))s" ;;
                *) echo "bad drum $note" >&2; exit 1 ;;
            esac ;;
        *) echo "bad instrument $inst" >&2; exit 1 ;;
    esac
    if (( sl < n )); then sx "$out" "$out.pad.wav" pad 0 "$((n - sl))s"; mv "$out.pad.wav" "$out"; fi
}

VOICES=()
# voice INSTRUMENT VOLUME TOKENS... : renders one voice of the current track
voice() {
    local inst=$1 vol=$2; shift 2
    local - files=() tok note len n key nf bar=0 total=0 barno=1
    set -f   # tokens are split on spaces, never globbed
    for tok in $*; do
        if [[ $tok == "|" ]]; then
            (( bar == 16 )) || { echo "$TRACK/$inst: bar $barno has $bar sixteenths" >&2; exit 1; }
            bar=0; barno=$((barno + 1)); continue
        fi
        note=${tok%%:*} len=${tok##*:}
        n=$(( len * UNIT )); bar=$((bar + len)); total=$((total + len))
        key=${note//#/s}; key=${key//+/_}
        nf="$TMP/note_${inst}_${key}_$n.wav"
        [[ -f $nf ]] || make_note "$inst" "$note" "$n" "$nf"
        files+=("$nf")
    done
    (( bar == 16 || bar == 0 )) || { echo "$TRACK/$inst: bar $barno has $bar sixteenths" >&2; exit 1; }
    (( total == BARS * 16 )) || { echo "$TRACK/$inst: $total sixteenths, want $((BARS * 16))" >&2; exit 1; }
    local vf="$TMP/voice$((${#VOICES[@]})).wav"
    sx "${files[@]}" "$vf" vol "$vol"
    VOICES+=("$vf")
}
# voicefx EFFECTS... : applies looped effects to the last rendered voice
voicefx() {
    local vf=${VOICES[-1]} len=$(( BARS * 16 * UNIT ))
    sx "$vf" "$vf" "$TMP/twice.wav"
    sx "$TMP/twice.wav" "$vf.fx.wav" "$@" trim "${len}s" "${len}s"
    mv "$vf.fx.wav" "$vf"
}
track() { # track NAME BPM BARS
    TRACK=$1; BARS=$3; VOICES=()
    (( (SR * 15) % $2 == 0 )) || { echo "$1: tempo $2 does not give whole samples per sixteenth" >&2; exit 1; }
    UNIT=$(( SR * 15 / $2 ))
    echo "  $TRACK: $2 bpm, $BARS bars, $(awk -v s=$((BARS * 16 * UNIT)) -v r=$SR 'BEGIN{printf "%.2f", s/r}') s"
}
finish() { # finish REVERB-ARGS : mixes the voices, adds looped reverb, writes OGG
    local len=$(( BARS * 16 * UNIT ))
    sx -m "${VOICES[@]}" "$TMP/mix.wav"
    sx "$TMP/mix.wav" "$TMP/mix.wav" "$TMP/twice.wav"
    sx "$TMP/twice.wav" "$TMP/wet.wav" gain -6 reverb "$@" trim "${len}s" "${len}s"
    # a little under the effects' peak, as Vorbis can overshoot slightly
    sx "$TMP/wet.wav" -b 16 "$TMP/final.wav" gain -n -3.5
    sx "$TMP/final.wav" -C 3 "$OUT/Music/$TRACK.ogg"
}
rep() { local k; for ((k = 0; k < $1; k++)); do echo -n "$2 | "; done; }
# arp A B C D E : one bar of eighth notes going up and down a chord
arp() { echo "$1:2 $2:2 $3:2 $4:2 $5:2 $4:2 $3:2 $2:2 |"; }
half() { echo "$1:2 $2:2 $3:2 $4:2"; }

# Menu: friendly and bright, C major
track menu_loop 105 8
voice pluck 0.9 "E5:4 G5:4 A5:2 G5:2 E5:4 | C5:4 D5:2 E5:2 A4:8 | C5:4 A4:2 C5:2 D5:4 C5:4 | D5:4 G5:4 E5:2 D5:2 -:4 |
    E5:4 G5:4 A5:2 C6:2 A5:4 | G5:4 E5:2 D5:2 C5:4 A4:4 | A4:4 C5:2 D5:2 G4:4 D5:4 | C5:8 -:8"
voice bass 0.8 "C3:6 G2:2 C3:4 G2:4 | A2:6 E2:2 A2:4 E2:4 | F2:6 C3:2 F2:4 C3:4 | G2:6 D3:2 G2:4 D3:4 |
    C3:6 G2:2 C3:4 G2:4 | A2:6 E2:2 A2:4 E2:4 | F2:6 C3:2 G2:6 D3:2 | C3:8 G2:4 C3:4"
voice pad 0.35 "C4+E4+G4:16 | A3+C4+E4:16 | F3+A3+C4:16 | G3+B3+D4:16 | C4+E4+G4:16 | A3+C4+E4:16 | F3+A3+C4:8 G3+B3+D4:8 | C4+E4+G4:16"
voice drums 0.45 "$(rep 7 'K:2 H:2 -:2 H:2 K:2 H:2 -:2 H:2') K:2 H:2 -:2 H:2 K:2 H:2 H:2 H:2"
finish 40 50 60
# Game 1: playful, G major. Its last bar runs on into the first (a pick-up in the tune, the bass's pattern to the end),
# so the loop never drops to silence on its way round.
track game_loop_1 126 8
voice pluck 0.9 "G5:2 -:2 B5:2 -:2 D6:2 B5:2 A5:2 G5:2 | E5:2 -:2 G5:2 -:2 B5:4 A5:4 | G5:2 E5:2 G5:2 A5:2 G5:4 E5:4 |
    D5:2 E5:2 G5:2 A5:2 B5:4 -:4 | G5:2 -:2 B5:2 -:2 D6:2 E6:2 D6:2 B5:2 | A5:2 G5:2 E5:2 G5:2 B5:4 -:4 |
    E5:2 G5:2 A5:4 D5:2 E5:2 A5:4 | G5:4 D5:2 B4:2 G4:4 B4:2 D5:2"
voice stab 0.45 "-:4 B4+D5+G5:4 -:4 B4+D5+G5:4 | -:4 B4+E5+G5:4 -:4 B4+E5+G5:4 | -:4 C5+E5+G5:4 -:4 C5+E5+G5:4 |
    -:4 A4+D5+F#5:4 -:4 A4+D5+F#5:4 | -:4 B4+D5+G5:4 -:4 B4+D5+G5:4 | -:4 B4+E5+G5:4 -:4 B4+E5+G5:4 |
    -:4 C5+E5+G5:4 -:4 A4+D5+F#5:4 | -:4 B4+D5+G5:4 -:4 B4+D5+G5:4"
voice bassshort 0.8 "G2:4 D3:4 G2:4 D3:4 | E2:4 B2:4 E2:4 B2:4 | C3:4 G2:4 C3:4 G2:4 | D3:4 A2:4 D3:4 A2:4 |
    G2:4 D3:4 G2:4 D3:4 | E2:4 B2:4 E2:4 B2:4 | C3:4 G2:4 D3:4 A2:4 | G2:4 D3:4 G2:4 D3:4"
voice drums 0.5 "$(rep 8 'K:2 H:2 S:2 H:2 K:2 H:2 S:2 H:2')"
finish 30 50 50
# Game 2: calm, F major, no drums
track game_loop_2 84 8
voice flute 0.7 "A4:8 C5:4 D5:4 | F5:8 D5:4 C5:4 | D5:12 C5:4 | C5:8 G4:8 | A4:8 C5:4 F5:4 | G5:8 F5:4 D5:4 | D5:4 F5:4 G5:8 | F5:16"
voice pluck 0.45 "$(arp F3 C4 F4 A4 C5) $(arp D3 A3 D4 F4 A4) $(arp Bb2 F3 Bb3 D4 F4) $(arp C3 G3 C4 E4 G4)
    $(arp F3 C4 F4 A4 C5) $(arp D3 A3 D4 F4 A4) $(half Bb2 F3 Bb3 D4) $(half C3 G3 C4 E4) | $(arp F3 C4 F4 A4 C5)"
voice bass 0.6 "F2:16 | D2:16 | Bb2:16 | C3:16 | F2:16 | D2:16 | Bb2:8 C3:8 | F2:16"
voice pad 0.35 "A3+C4+F4:16 | A3+D4+F4:16 | Bb3+D4+F4:16 | G3+C4+E4:16 | A3+C4+F4:16 | A3+D4+F4:16 | Bb3+D4+F4:8 G3+C4+E4:8 | A3+C4+F4:16"
finish 60 40 80
# Game 3: spacey, D minor, echoing bells over slow pads
track game_loop_3 90 8
voice bell 0.6 "A5:4 -:4 D6:4 C6:4 | A5:8 F5:8 | G5:4 A5:4 C6:4 A5:4 | G5:12 -:4 | A5:4 -:4 D6:4 F6:4 | D6:8 C6:4 A5:4 |
    G5:4 F5:4 D5:8 | C6:4 A5:4 -:8"
voicefx echo 0.8 0.9 500 0.35 1000 0.15
voice blip 0.35 "$(arp D4 F4 A4 C5 D5) $(arp Bb3 D4 F4 A4 Bb4) $(arp F4 A4 C5 E5 F5) $(arp C4 E4 G4 C5 E5)
    $(arp D4 F4 A4 C5 D5) $(arp Bb3 D4 F4 A4 Bb4) $(arp G3 Bb3 D4 F4 G4) $(arp A3 C4 E4 G4 A4)"
voicefx echo 0.8 0.8 333 0.3
voice padslow 0.45 "D4+F4+A4:16 | D4+F4+Bb4:16 | C4+F4+A4:16 | C4+E4+G4:16 | D4+F4+A4:16 | D4+F4+Bb4:16 | D4+G4+Bb4:16 | C4+E4+A4:16"
voice bass 0.5 "D2:16 | Bb1:16 | F2:16 | C2:16 | D2:16 | Bb1:16 | G2:16 | A2:16"
finish 80 40 100
# Game 4: bouncy, C major, quick
track game_loop_4 140 8
voice pluck 0.85 "C5:2 E5:2 G5:2 C6:2 -:2 G5:2 E5:2 G5:2 | A5:3 G5:3 A5:2 C6:4 A5:4 | G5:2 E5:2 C5:2 E5:2 G5:4 E5:4 |
    D5:2 G5:2 D5:2 G5:2 A5:4 G5:4 | A5:2 C6:2 A5:2 E5:2 -:2 E5:2 G5:2 A5:2 | C6:4 A5:2 G5:2 A5:4 C6:4 |
    D6:2 -:2 D6:2 C6:2 A5:2 G5:2 D5:4 | C5:2 E5:2 G5:2 E5:2 C5:4 -:4"
voice bassshort 0.8 "$(rep 1 'C2:2 C3:2 C2:2 C3:2 C2:2 C3:2 C2:2 C3:2') $(rep 1 'F2:2 F3:2 F2:2 F3:2 F2:2 F3:2 F2:2 F3:2')
    $(rep 1 'C2:2 C3:2 C2:2 C3:2 C2:2 C3:2 C2:2 C3:2') $(rep 1 'G2:2 G3:2 G2:2 G3:2 G2:2 G3:2 G2:2 G3:2')
    $(rep 1 'A2:2 A3:2 A2:2 A3:2 A2:2 A3:2 A2:2 A3:2') $(rep 1 'F2:2 F3:2 F2:2 F3:2 F2:2 F3:2 F2:2 F3:2')
    $(rep 1 'G2:2 G3:2 G2:2 G3:2 G2:2 G3:2 G2:2 G3:2') C2:2 C3:2 C2:2 C3:2 C2:2 C3:2 C2:2 C3:2"
voice stab 0.4 "$(rep 1 '-:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2') $(rep 1 '-:2 F4+A4+C5:2 -:2 F4+A4+C5:2 -:2 F4+A4+C5:2 -:2 F4+A4+C5:2')
    $(rep 1 '-:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2') $(rep 1 '-:2 D4+G4+B4:2 -:2 D4+G4+B4:2 -:2 D4+G4+B4:2 -:2 D4+G4+B4:2')
    $(rep 1 '-:2 E4+A4+C5:2 -:2 E4+A4+C5:2 -:2 E4+A4+C5:2 -:2 E4+A4+C5:2') $(rep 1 '-:2 F4+A4+C5:2 -:2 F4+A4+C5:2 -:2 F4+A4+C5:2 -:2 F4+A4+C5:2')
    $(rep 1 '-:2 D4+G4+B4:2 -:2 D4+G4+B4:2 -:2 D4+G4+B4:2 -:2 D4+G4+B4:2') -:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2 -:2 E4+G4+C5:2"
voice drums 0.5 "$(rep 7 'K:4 S:4 K:2 K:2 S:4') K:4 S:4 K:2 S:2 S:2 S:2"
voice drums 0.3 "$(rep 7 '-:2 H:2 -:2 H:2 -:2 H:2 -:2 H:2') -:2 H:2 -:2 H:2 -:2 H:2 -:2 H:2"
finish 30 50 50
# Game 5: puzzle thinking, A minor, marimba and a ticking clock
track game_loop_5 98 8
voice flute 0.5 "E5:6 D5:2 C5:8 | D5:4 E5:4 G5:8 | A5:6 G5:2 E5:8 | D5:8 -:8 | E5:6 G5:2 A5:8 | G5:4 E5:4 D5:8 | C5:6 D5:2 E5:8 | D5:8 -:4 E5:4"
voice marimba 0.55 "$(rep 2 'A4:2 E5:2 C5:2 E5:2 A4:2 E5:2 C5:2 G5:2') $(rep 1 'F4:2 C5:2 A4:2 C5:2 F4:2 C5:2 A4:2 E5:2')
    $(rep 1 'G4:2 D5:2 B4:2 D5:2 G4:2 D5:2 B4:2 D5:2') $(rep 1 'A4:2 E5:2 C5:2 E5:2 A4:2 E5:2 C5:2 G5:2')
    $(rep 1 'E4:2 B4:2 G4:2 B4:2 E4:2 B4:2 G4:2 D5:2') $(rep 1 'F4:2 C5:2 A4:2 C5:2 F4:2 C5:2 A4:2 E5:2')
    G4:2 D5:2 B4:2 D5:2 G4:2 D5:2 B4:2 D5:2"
voice pizz 0.7 "A2:4 C3:4 E3:4 C3:4 | A2:4 C3:4 E3:4 C3:4 | F2:4 A2:4 C3:4 A2:4 | G2:4 B2:4 D3:4 B2:4 |
    A2:4 C3:4 E3:4 C3:4 | E2:4 G2:4 B2:4 G2:4 | F2:4 A2:4 C3:4 A2:4 | G2:4 B2:4 D3:4 B2:4"
voice drums 0.25 "$(rep 7 'T:4 W:4 T:4 W:4') T:4 W:4 T:4 W:4"
finish 40 50 60
# Game 6: marching, G major, fife and drum
track game_loop_6 125 8
voice fife 0.7 "D5:3 D5:1 G5:4 G5:3 A5:1 B5:4 | G5:3 E5:1 G5:4 E5:4 -:4 | D5:3 D5:1 G5:4 B5:3 A5:1 G5:4 | A5:3 A5:1 D5:4 A5:4 -:4 |
    B5:3 B5:1 D6:4 B5:3 A5:1 G5:4 | E5:3 G5:1 E5:4 G5:4 E5:4 | A5:4 D5:4 E5:2 A5:2 D6:4 | G5:8 -:4 D5:4"
voice bassshort 0.8 "G2:4 D3:4 G2:4 D3:4 | C3:4 G2:4 C3:4 G2:4 | G2:4 D3:4 G2:4 D3:4 | D3:4 A2:4 D3:4 A2:4 |
    G2:4 D3:4 G2:4 D3:4 | C3:4 G2:4 C3:4 G2:4 | D3:4 A2:4 D3:4 A2:4 | G2:4 D3:4 G2:8"
voice stab 0.35 "-:4 B3+D4+G4:4 -:4 B3+D4+G4:4 | -:4 C4+E4+G4:4 -:4 C4+E4+G4:4 | -:4 B3+D4+G4:4 -:4 B3+D4+G4:4 |
    -:4 A3+D4+F#4:4 -:4 A3+D4+F#4:4 | -:4 B3+D4+G4:4 -:4 B3+D4+G4:4 | -:4 C4+E4+G4:4 -:4 C4+E4+G4:4 |
    -:4 A3+D4+F#4:4 -:4 A3+D4+F#4:4 | -:4 B3+D4+G4:4 -:8"
voice drums 0.5 "$(rep 7 'K:4 S:2 S:2 K:4 S:1 S:1 S:2') K:4 S:2 S:2 K:2 S:1 S:1 S:1 S:1 S:2"
finish 30 50 40

if grep -i "clip" "$LOG"; then echo "clipping while rendering, see above" >&2; exit 1; fi

if [[ ${1:-} != --no-voices ]]; then
    "$ROOT/tools/make_voices.sh"
fi
echo "done: $(du -sh "$OUT" | cut -f1) in $OUT"
