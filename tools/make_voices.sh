#!/usr/bin/env bash
# Speaks Mindsprout's cheers and encouragements with espeak-ng and tidies
# them with sox (silence trimmed, peak -3 dBFS, 22050 Hz mono 16-bit WAV):
#   resources/_VN_voices/Positive/positive_01..08.wav
#   resources/_VN_voices/Negative/negative_01..06.wav
#   resources/LocalizedAudios/<Language>/{great_job,well_done,try_again,lets_play,welcome}.wav
# Only the finished WAV files are kept; nothing of espeak-ng is copied.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
RES="$ROOT/resources"
SR=22050
# A bright female variant, a little higher and slower than espeak's default,
# which sounds friendlier for young players.
VARIANT=f3
PITCH=68
SPEED=145

for tool in espeak-ng sox; do
    command -v $tool >/dev/null || { echo "$tool is needed (apt-get install espeak-ng sox)" >&2; exit 1; }
done

TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT

# say VOICE OUTFILE TEXT
say() {
    local v=$1 out=$2 text=$3
    mkdir -p "$(dirname "$out")"
    printf '%s' "$text" >"$TMP/text.txt"
    espeak-ng -v "$v+$VARIANT" -p $PITCH -s $SPEED -b 1 -f "$TMP/text.txt" -w "$TMP/raw.wav"
    # trim silence at both ends, leave a few milliseconds of air, normalise
    sox -R "$TMP/raw.wav" -r $SR -c 1 -b 16 "$TMP/trim.wav" \
        silence 1 0.01 0.3% reverse silence 1 0.01 0.3% reverse
    sox -R "$TMP/trim.wav" "$out" fade q 0.005 -0 0.02 pad 0.03 0.06 gain -n -3
}

echo "voices..."
positive=("Great job!" "Well done!" "Awesome!" "You did it!" "Super!" "Fantastic!" "Excellent!" "Brilliant!")
for i in "${!positive[@]}"; do
    say en-us "$RES/_VN_voices/Positive/$(printf 'positive_%02d' $((i + 1))).wav" "${positive[$i]}"
done
negative=("Try again!" "Almost!" "Keep going!" "Nice try!" "You can do it!" "Oops, one more time!")
for i in "${!negative[@]}"; do
    say en-us "$RES/_VN_voices/Negative/$(printf 'negative_%02d' $((i + 1))).wav" "${negative[$i]}"
done

# Language folder, espeak-ng voice, then the five phrases in the order
# great_job well_done try_again lets_play welcome.
clips=(great_job well_done try_again lets_play welcome)
lang() {
    local folder=$1 v=$2; shift 2
    local k=0 text
    for text in "$@"; do
        say "$v" "$RES/LocalizedAudios/$folder/${clips[$k]}.wav" "$text"
        k=$((k + 1))
    done
}
lang English    en-us  "Great job!"      "Well done!"   "Try again!"             "Let's play!"       "Welcome!"
lang Spanish    es     "¡Muy bien!"      "¡Bien hecho!" "¡Inténtalo otra vez!"   "¡Vamos a jugar!"   "¡Bienvenidos!"
lang French     fr-fr  "Bravo !"         "Bien joué !"  "Essaie encore !"        "On joue !"         "Bienvenue !"
lang German     de     "Super gemacht!"  "Gut gemacht!" "Versuch es noch einmal!" "Lass uns spielen!" "Willkommen!"
lang Italian    it     "Ottimo lavoro!"  "Ben fatto!"   "Riprova!"               "Giochiamo!"        "Benvenuti!"
lang Portuguese pt-br  "Ótimo trabalho!" "Muito bem!"   "Tente de novo!"         "Vamos brincar!"    "Boas-vindas!"
echo "voices done"
