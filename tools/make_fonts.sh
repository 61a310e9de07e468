#!/usr/bin/env bash
# Copies Mindsprout's two fonts out of Debian's font packages:
#   resources/Fonts/Title.ttf  Quicksand Bold  (fonts-quicksand, SIL OFL 1.1)
#   resources/Fonts/Body.ttf   Andika Regular  (fonts-sil-andika, SIL OFL 1.1)
# with their licence texts, then checks that both have every letter the six
# languages of the app need.
set -euo pipefail
export LC_ALL=C.UTF-8   # the glyph check walks the text character by character

ROOT=$(cd "$(dirname "$0")/.." && pwd)
DST="$ROOT/resources/Fonts"
TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT

for tool in apt-get dpkg fc-query; do
    command -v $tool >/dev/null || { echo "$tool is needed" >&2; exit 1; }
done

# (as root apt warns that it downloads without its sandbox user; that is fine here)
(cd "$TMP" && apt-get download fonts-quicksand fonts-sil-andika 2>&1 >/dev/null | grep -v unsandboxed >&2 || true)
for deb in "$TMP"/*.deb; do dpkg -x "$deb" "$TMP/x"; done

mkdir -p "$DST"
cp "$TMP/x/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf" "$DST/Title.ttf"
cp "$TMP/x/usr/share/fonts/truetype/andika/Andika-Regular.ttf" "$DST/Body.ttf"
cp "$TMP/x/usr/share/doc/fonts-quicksand/copyright" "$DST/LICENSE-Quicksand.txt"
cp "$TMP/x/usr/share/doc/fonts-sil-andika/copyright" "$DST/LICENSE-Andika.txt"

# Every character used by English, Spanish, French, German, Italian and
# Portuguese text in the app, plus common punctuation.
NEED="ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789"
NEED+=" .,;:!?'\"()[]{}<>-+*/=%&@#_~^|\\\$"
NEED+="¿¡«»€£°ºª·…–—‘’“”×÷"
NEED+="ñÑçÇßẞ"
NEED+="áéíóúÁÉÍÓÚàèìòùÀÈÌÒÙâêîôûÂÊÎÔÛäëïöüÿÄËÏÖÜŸãõÃÕœŒæÆ"

check() { # check FONT : prints the characters of $NEED that FONT lacks
    local ranges cp c a b ok missing=""
    ranges=$(fc-query -f '%{charset}' "$1")
    while IFS= read -r -n1 c; do
        [[ -z $c ]] && continue
        cp=$(printf '%d' "'$c")
        ok=0
        for r in $ranges; do
            a=$((16#${r%%-*})); b=$((16#${r##*-}))
            if (( cp >= a && cp <= b )); then ok=1; break; fi
        done
        (( ok )) || missing+="$c"
    done <<<"$NEED"
    echo "$missing"
}

status=0
for font in Title Body; do
    missing=$(check "$DST/$font.ttf")
    if [[ -n $missing ]]; then echo "$font.ttf lacks: $missing" >&2; status=1
    else echo "$font.ttf: all $(( ${#NEED} )) characters present"; fi
done
exit $status
