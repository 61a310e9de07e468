#!/usr/bin/env bash
# Draws the pictures of the promotion views (the promotion bar, the store screen and the "More Games" button):
# the placeholder icon and featured banner, the back arrow, the stand-in icons and banners of the maker's apps to come (the
# default catalogue's entries are placeholders, not store entries), the clouds, the spinner and the games logo.
#   resources/Pictures/CrossPromo/<name>.png
# Every drawing is written here as SVG and rendered with rsvg-convert (Debian librsvg2-bin, installed if missing).
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
DST="$ROOT/resources/Pictures/CrossPromo"
mkdir -p "$DST"
if ! command -v rsvg-convert >/dev/null; then
    apt-get install -y -qq librsvg2-bin >/dev/null
fi
TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT

# render NAME WIDTH HEIGHT < svg
render() {
    cat >"$TMP/$1.svg"
    rsvg-convert -w "$2" -h "$3" -f png -o "$DST/$1.png" "$TMP/$1.svg"
}

# A rounded tile with a soft top light, the background of every app icon.
tile() { # colour1 colour2
    cat <<SVG
<defs><linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="$1"/><stop offset="1" stop-color="$2"/></linearGradient></defs>
<rect x="0" y="0" width="256" height="256" rx="56" fill="url(#bg)"/>
<ellipse cx="128" cy="40" rx="100" ry="34" fill="#ffffff" opacity="0.18"/>
SVG
}

render NBX_DefaultIcon 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#dfe7f5' '#c3cfe6')
<circle cx="128" cy="132" r="70" fill="#ffffff" opacity="0.85"/>
<path d="M128 84 l14 30 33 4 -24 23 6 33 -29 -16 -29 16 6 -33 -24 -23 33 -4z" fill="#a9b8d8"/>
</svg>
SVG

render NBX_DefaultFeatured 1024 500 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 500">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#bfe4ff"/><stop offset="1" stop-color="#e9f6ff"/></linearGradient></defs>
<rect width="1024" height="500" fill="url(#sky)"/>
<circle cx="840" cy="120" r="62" fill="#ffe27a"/>
<g fill="#ffffff"><ellipse cx="220" cy="120" rx="90" ry="34"/><ellipse cx="280" cy="100" rx="60" ry="40"/><ellipse cx="600" cy="80" rx="70" ry="26"/></g>
<path d="M0 380 Q180 300 360 370 T720 360 T1024 350 V500 H0z" fill="#9bd67a"/>
<path d="M0 430 Q240 370 520 430 T1024 420 V500 H0z" fill="#7cc45a"/>
</svg>
SVG

# The maker's apps to come: letters, numbers, colours, animals, music (three frames), space.
render letters 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#ffb347' '#ff8a3d')
<g font-family="DejaVu Sans, sans-serif" font-weight="bold" font-size="64" text-anchor="middle" fill="#ffffff">
<rect x="26" y="120" width="64" height="64" rx="12" fill="#e84a5f"/><text x="58" y="174">A</text>
<rect x="96" y="88" width="64" height="64" rx="12" fill="#3aa0e8"/><text x="128" y="142">B</text>
<rect x="166" y="120" width="64" height="64" rx="12" fill="#4cbb5a"/><text x="198" y="174">C</text></g>
<rect x="26" y="192" width="204" height="14" rx="7" fill="#ffffff" opacity="0.7"/>
</svg>
SVG

render numbers 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#7ed957' '#3fb36b')
<g font-family="DejaVu Sans, sans-serif" font-weight="bold" text-anchor="middle">
<circle cx="70" cy="140" r="44" fill="#ffffff"/><text x="70" y="164" font-size="68" fill="#ff7a45">1</text>
<circle cx="128" cy="104" r="44" fill="#ffffff"/><text x="128" y="128" font-size="68" fill="#3aa0e8">2</text>
<circle cx="186" cy="140" r="44" fill="#ffffff"/><text x="186" y="164" font-size="68" fill="#b45ad8">3</text></g>
</svg>
SVG

render colours 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#6ec6ff' '#3a8ee8')
<path d="M128 50 C70 50 36 92 36 136 C36 180 72 206 104 198 C124 193 118 172 134 166 C150 160 176 178 198 160 C226 136 214 50 128 50z" fill="#fff4dc"/>
<circle cx="86" cy="110" r="17" fill="#e84a5f"/><circle cx="128" cy="88" r="17" fill="#ffcf3a"/>
<circle cx="172" cy="104" r="17" fill="#4cbb5a"/><circle cx="78" cy="156" r="17" fill="#3a8ee8"/>
</svg>
SVG

render animals 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#ff9ec7' '#e86aa6')
<g fill="#ffffff"><ellipse cx="128" cy="160" rx="46" ry="40"/>
<ellipse cx="72" cy="116" rx="20" ry="26"/><ellipse cx="106" cy="82" rx="20" ry="27"/>
<ellipse cx="150" cy="82" rx="20" ry="27"/><ellipse cx="184" cy="116" rx="20" ry="26"/></g>
</svg>
SVG

for frame in 0 1 2; do
    lift=$(( frame * 10 ))
    tilt=$(( (frame - 1) * 8 ))
    render "music_$frame" 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#b98cff' '#7a5ae8')
<g transform="rotate($tilt 128 128) translate(0 -$lift)" fill="#ffffff">
<rect x="104" y="66" width="14" height="110" rx="5"/><rect x="170" y="50" width="14" height="110" rx="5"/>
<path d="M104 66 L184 50 L184 78 L104 94z"/>
<ellipse cx="92" cy="178" rx="26" ry="20"/><ellipse cx="158" cy="162" rx="26" ry="20"/></g>
<g fill="#ffe27a" opacity="0.9"><circle cx="52" cy="70" r="$(( 6 + frame * 2 ))"/><circle cx="210" cy="200" r="$(( 10 - frame * 2 ))"/></g>
</svg>
SVG
done

render space 256 256 <<SVG
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256">$(tile '#3b3f8f' '#1f2260')
<g fill="#ffffff"><circle cx="50" cy="60" r="4"/><circle cx="200" cy="48" r="5"/><circle cx="210" cy="170" r="3"/><circle cx="40" cy="190" r="4"/></g>
<g transform="rotate(35 128 128)">
<path d="M128 36 C158 66 162 118 154 166 H102 C94 118 98 66 128 36z" fill="#f2f4ff"/>
<circle cx="128" cy="104" r="17" fill="#6ec6ff" stroke="#3a8ee8" stroke-width="5"/>
<path d="M102 140 L78 182 L104 170z M154 140 L178 182 L152 170z" fill="#e84a5f"/>
<path d="M110 168 Q128 220 146 168z" fill="#ffb347"/></g>
</svg>
SVG

render letters_featured 1024 500 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 500">
<defs><linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#ffd27a"/><stop offset="1" stop-color="#ff9a52"/></linearGradient></defs>
<rect width="1024" height="500" fill="url(#g)"/>
<g opacity="0.25" fill="#ffffff"><circle cx="90" cy="80" r="60"/><circle cx="950" cy="420" r="90"/><circle cx="860" cy="70" r="40"/></g>
<g font-family="DejaVu Sans, sans-serif" font-weight="bold" font-size="150" text-anchor="middle" fill="#ffffff">
<g transform="rotate(-8 250 280)"><rect x="160" y="190" width="180" height="180" rx="30" fill="#e84a5f"/><text x="250" y="335">A</text></g>
<g transform="rotate(4 512 240)"><rect x="422" y="150" width="180" height="180" rx="30" fill="#3aa0e8"/><text x="512" y="295">B</text></g>
<g transform="rotate(10 774 280)"><rect x="684" y="190" width="180" height="180" rx="30" fill="#4cbb5a"/><text x="774" y="335">C</text></g></g>
<path d="M0 440 Q256 400 512 440 T1024 440 V500 H0z" fill="#ffffff" opacity="0.5"/>
</svg>
SVG

render space_featured 1024 500 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 500">
<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1f2260"/><stop offset="1" stop-color="#4b4fb0"/></linearGradient></defs>
<rect width="1024" height="500" fill="url(#g)"/>
<g fill="#ffffff"><circle cx="80" cy="60" r="4"/><circle cx="300" cy="40" r="3"/><circle cx="420" cy="120" r="5"/><circle cx="700" cy="50" r="4"/>
<circle cx="900" cy="90" r="3"/><circle cx="960" cy="300" r="5"/><circle cx="60" cy="300" r="3"/><circle cx="560" cy="420" r="4"/></g>
<circle cx="820" cy="360" r="110" fill="#ffb347"/><ellipse cx="820" cy="360" rx="170" ry="32" fill="none" stroke="#ffe27a" stroke-width="14"/>
<circle cx="180" cy="400" r="60" fill="#6ec6ff"/>
<g transform="translate(470 250) rotate(40)">
<path d="M0 -170 C60 -110 66 -10 50 80 H-50 C-66 -10 -60 -110 0 -170z" fill="#f2f4ff"/>
<circle cx="0" cy="-50" r="32" fill="#6ec6ff" stroke="#3a8ee8" stroke-width="9"/>
<path d="M-50 20 L-96 100 L-48 78z M50 20 L96 100 L48 78z" fill="#e84a5f"/>
<path d="M-34 80 Q0 180 34 80z" fill="#ffb347"/></g>
</svg>
SVG

# Clouds that repeat sideways: every cloud that crosses an edge is drawn again one width over.
render clouds 1024 256 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1024 256">
<rect width="1024" height="256" fill="#9fd8ff"/>
<g fill="#ffffff" opacity="0.92">
<g id="a"><ellipse cx="90" cy="120" rx="90" ry="46"/><ellipse cx="150" cy="92" rx="60" ry="52"/><ellipse cx="40" cy="104" rx="48" ry="40"/></g>
<use href="#a" x="1024"/>
<g><ellipse cx="520" cy="160" rx="100" ry="50"/><ellipse cx="580" cy="126" rx="64" ry="56"/><ellipse cx="470" cy="140" rx="52" ry="42"/></g>
<g id="c"><ellipse cx="990" cy="80" rx="70" ry="36"/><ellipse cx="1020" cy="62" rx="44" ry="38"/></g>
<use href="#c" x="-1024"/>
<ellipse cx="320" cy="200" rx="70" ry="30"/><ellipse cx="780" cy="60" rx="60" ry="28"/></g>
</svg>
SVG

render spinner 128 128 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
<circle cx="64" cy="64" r="46" fill="none" stroke="#ffffff" stroke-opacity="0.45" stroke-width="14"/>
<path d="M64 18 A46 46 0 0 1 110 64" fill="none" stroke="#ff8a3d" stroke-width="14" stroke-linecap="round"/>
</svg>
SVG

render games_logo 128 128 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
<path d="M30 40 H98 C116 40 124 58 124 78 C124 98 114 108 104 108 C94 108 88 96 80 90 H48 C40 96 34 108 24 108 C14 108 4 98 4 78 C4 58 12 40 30 40z" fill="#ff7a45" stroke="#ffffff" stroke-width="5"/>
<rect x="24" y="64" width="30" height="10" rx="4" fill="#ffffff"/><rect x="34" y="54" width="10" height="30" rx="4" fill="#ffffff"/>
<circle cx="88" cy="60" r="8" fill="#ffe27a"/><circle cx="102" cy="74" r="8" fill="#6ec6ff"/>
<circle cx="74" cy="74" r="8" fill="#7ed957"/><circle cx="88" cy="88" r="8" fill="#ff9ec7"/>
</svg>
SVG

render back 128 128 <<'SVG'
<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
<path d="M76 22 L30 64 L76 106" fill="none" stroke="#ffffff" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M36 64 H104" fill="none" stroke="#ffffff" stroke-width="22" stroke-linecap="round"/>
</svg>
SVG

echo "Pictures written to $DST"
