#!/usr/bin/env bash
# Speaks Mindsprout's voice lines in every language of the app with espeak-ng and tidies them with sox
# (silence trimmed, peak -3 dBFS, 22050 Hz mono 16-bit WAV):
#   resources/_VN_voices/<Language>/Positive/positive_01..08.wav   cheers after a right answer or a win
#   resources/_VN_voices/<Language>/Negative/negative_01..06.wav   gentle words after a wrong answer
#   resources/LocalizedAudios/<Language>/{great_job,well_done,try_again,lets_play,welcome}.wav
# The last five say exactly what the screen shows with them, read from resources/Texts.csv (the victory card's
# title, the defeat card's title, the tour's last button and its greeting), so voice and text always agree.
# Portuguese is spoken with the European voice, as the texts are written. Only the finished WAV files are kept;
# nothing of espeak-ng is copied.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
RES="$ROOT/resources"
TEXTS="$RES/Texts.csv"
SR=22050
# A bright female variant, a little higher and slower than espeak's default,
# which sounds friendlier for young players.
VARIANT=f3
PITCH=68
SPEED=145

for tool in espeak-ng sox awk; do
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

# text CODE LANGUAGE: the text of a code in a language column of the text table. The lines spoken here are plain
# cells (no quotes, no commas), which the check below holds to.
text() {
    local line
    line=$(awk -F, -v code="$1" -v lang="$2" '
        NR == 1 { for (i = 1; i <= NF; i++) col[$i] = i; next }
        $1 == code { if (!(lang in col)) exit 2; print $(col[lang]); found = 1; exit }
        END { if (!found) exit 3 }' "$TEXTS") || { echo "no text $1 in $2 in $TEXTS" >&2; exit 1; }
    case $line in *'"'*|'') echo "the text $1 in $2 is empty or quoted; say it here instead" >&2; exit 1 ;; esac
    printf '%s' "$line"
}

rm -rf "$RES/_VN_voices" "$RES/LocalizedAudios"
echo "voices..."

# lang FOLDER VOICE then eight cheers, a "|", six encouragements.
lang() {
    local folder=$1 v=$2; shift 2
    local n=1 set=Positive line
    for line in "$@"; do
        if [ "$line" = "|" ]; then set=Negative; n=1; continue; fi
        local name
        name=$(printf '%s_%02d' "$(tr '[:upper:]' '[:lower:]' <<<"$set")" $n)
        say "$v" "$RES/_VN_voices/$folder/$set/$name.wav" "$line"
        n=$((n + 1))
    done
    # The clips that go with a text on screen, in the screen's words.
    local clip code
    for pair in great_job:GREAT_JOB well_done:WELL_DONE try_again:DEFEAT_TITLE lets_play:LETS_PLAY welcome:WELCOME; do
        clip=${pair%%:*} code=${pair#*:}
        say "$v" "$RES/LocalizedAudios/$folder/$clip.wav" "$(text "$code" "$folder")"
    done
}

lang English en-us \
    "Great job!" "Well done!" "Awesome!" "You did it!" "Super!" "Fantastic!" "Excellent!" "Brilliant!" "|" \
    "Try again!" "Almost!" "Keep going!" "Nice try!" "You can do it!" "Oops, one more time!"
lang Spanish es \
    "¡Muy bien!" "¡Buen trabajo!" "¡Genial!" "¡Lo has conseguido!" "¡Súper!" "¡Fantástico!" "¡Excelente!" "¡Estupendo!" "|" \
    "¡Inténtalo otra vez!" "¡Casi!" "¡Sigue intentándolo!" "¡Buen intento!" "¡Tú puedes!" "¡Uy, otra vez!"
lang French fr-fr \
    "Bravo !" "Bien joué !" "Génial !" "Tu as réussi !" "Super !" "Fantastique !" "Excellent !" "Magnifique !" "|" \
    "Essaie encore !" "Presque !" "Continue !" "Bel essai !" "Tu peux y arriver !" "Oups, encore une fois !"
lang German de \
    "Super gemacht!" "Gut gemacht!" "Toll!" "Geschafft!" "Prima!" "Fantastisch!" "Klasse!" "Spitze!" "|" \
    "Versuch es nochmal!" "Fast!" "Nicht aufgeben!" "Guter Versuch!" "Du schaffst das!" "Hoppla, noch einmal!"
lang Italian it \
    "Ottimo lavoro!" "Ben fatto!" "Fantastico!" "Ce l'hai fatta!" "Super!" "Eccellente!" "Perfetto!" "Evviva!" "|" \
    "Riprova!" "Quasi!" "Non mollare!" "Bel tentativo!" "Ce la puoi fare!" "Ops, un'altra volta!"
# espeak-ng's "pt" is the voice of Portugal ("pt-br" would be Brazil's).
lang Portuguese pt \
    "Muito bem!" "Bom trabalho!" "Boa!" "Conseguiste!" "Fantástico!" "Excelente!" "Espetacular!" "Brilhante!" "|" \
    "Tenta outra vez!" "Quase!" "Continua a tentar!" "Boa tentativa!" "Tu consegues!" "Ups, mais uma vez!"
echo "voices done"
