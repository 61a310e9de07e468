#!/usr/bin/env bash
# Draws the menu icon of every game: each shows the game itself (its board, its pieces, what the child does),
# drawn here as SVG shapes, with Noto Emoji drawings (Apache-2.0, from the npm package @iconify-json/noto)
# placed in them where a character or an object helps. Rendered to 192x192 PNG with a transparent background:
#   resources/Pictures/Games/<Game>.png      (<Game> the game's value name, e.g. TapColors)
# Usage: tools/make_game_icons.sh [UNPACKED_PACKAGE_DIR]   (tools/make_pictures.sh passes its own copy)
# Needs node and rsvg-convert (Debian librsvg2-bin); the letters are set in the app's title font.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
DST="$ROOT/resources/Pictures/Games"
PKG="@iconify-json/noto@1.2.9"
SIZE=192

command -v node >/dev/null || { echo "node is needed" >&2; exit 1; }
command -v rsvg-convert >/dev/null || apt-get install -y -qq librsvg2-bin >/dev/null

TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT
if [ $# -ge 1 ]; then
    PKGDIR=$1
else
    (cd "$TMP" && npm pack --silent "$PKG" >/dev/null && tar xzf ./*.tgz)
    PKGDIR="$TMP/package"
fi

# The renderer finds the app's own title font (Quicksand) for the few letters and digits drawn.
cat >"$TMP/fonts.conf" <<CONF
<?xml version="1.0"?><!DOCTYPE fontconfig SYSTEM "fonts.dtd">
<fontconfig><include ignore_missing="yes">/etc/fonts/fonts.conf</include><dir>$ROOT/resources/Fonts</dir>
<cachedir>$TMP/fontcache</cachedir></fontconfig>
CONF
export FONTCONFIG_FILE="$TMP/fonts.conf"

node - "$PKGDIR/icons.json" "$TMP/svg" <<'JS'
const fs = require("fs");
const [iconsPath, outDir] = process.argv.slice(2);
const set = JSON.parse(fs.readFileSync(iconsPath, "utf8"));
fs.mkdirSync(outDir, { recursive: true });

// ---- helpers (all icons use a 128 x 128 canvas) ----
const INK = "#3b3f5c";
function emoji(name, x, y, size, rotate = 0) {
    const d = set.icons[name] || set.icons[(set.aliases[name] || {}).parent];
    if (!d) throw new Error("no drawing called " + name);
    const w = d.width || set.width, h = d.height || set.height;
    const inner = `<svg x="${x - size / 2}" y="${y - size / 2}" width="${size}" height="${size}" viewBox="0 0 ${w} ${h}">${d.body}</svg>`;
    return rotate ? `<g transform="rotate(${rotate} ${x} ${y})">${inner}</g>` : inner;
}
const rect = (x, y, w, h, r, fill, stroke = INK, sw = 3, extra = "") =>
    `<rect x="${x}" y="${y}" width="${w}" height="${h}" rx="${r}" fill="${fill}"${stroke ? ` stroke="${stroke}" stroke-width="${sw}"` : ""} ${extra}/>`;
const circle = (cx, cy, r, fill, stroke = INK, sw = 3) =>
    `<circle cx="${cx}" cy="${cy}" r="${r}" fill="${fill}"${stroke ? ` stroke="${stroke}" stroke-width="${sw}"` : ""}/>`;
const line = (pts, color, width, extra = "") =>
    `<polyline points="${pts.map(p => p.join(",")).join(" ")}" fill="none" stroke="${color}" stroke-width="${width}" stroke-linecap="round" stroke-linejoin="round" ${extra}/>`;
const text = (x, y, size, fill, s, extra = "") =>
    `<text x="${x}" y="${y}" font-family="Quicksand" font-weight="bold" font-size="${size}" fill="${fill}" text-anchor="middle" ${extra}>${s}</text>`;
// A soft shadow under a shape drawn after it.
const shadow = (x, y, w, h, r) => `<rect x="${x}" y="${y + 4}" width="${w}" height="${h}" rx="${r}" fill="#000" opacity="0.12"/>`;
// A five-pointed star centred at (cx, cy).
function starPath(cx, cy, r, fill, stroke = INK) {
    const pts = [];
    for (let i = 0; i < 10; i++) {
        const a = -Math.PI / 2 + i * Math.PI / 5, rr = i % 2 ? r * 0.45 : r;
        pts.push(`${(cx + rr * Math.cos(a)).toFixed(1)},${(cy + rr * Math.sin(a)).toFixed(1)}`);
    }
    return `<polygon points="${pts.join(" ")}" fill="${fill}" stroke="${stroke}" stroke-width="3" stroke-linejoin="round"/>`;
}
const heartPath = (cx, cy, s, fill) =>
    `<path transform="translate(${cx} ${cy}) scale(${s / 20})" d="M0 8 C-14 -2 -12 -14 -5 -14 C-2 -14 0 -11 0 -9 C0 -11 2 -14 5 -14 C12 -14 14 -2 0 8 Z" fill="${fill}" stroke="${INK}" stroke-width="${60 / s}" stroke-linejoin="round"/>`;
const C = { red: "#ef5350", orange: "#ffa726", yellow: "#ffd54f", green: "#66bb6a", blue: "#42a5f5", purple: "#ab47bc",
            pink: "#f06292", teal: "#26a69a", navy: "#283593", cream: "#fff8e1", grey: "#cfd8dc", white: "#ffffff" };
// A playing card, face up, with a drawing on it.
function card(x, y, w, h, rotate, border, inside) {
    return `<g transform="rotate(${rotate} ${x + w / 2} ${y + h / 2})">${shadow(x, y, w, h, 10)}${rect(x, y, w, h, 10, C.white, border, 4)}${inside}</g>`;
}

const icons = {};

// Memory: repeat the order in which the coloured lights shine.
icons.TapColors = (() => {
    const q = (d, fill) => `<path d="${d}" fill="${fill}" stroke="${INK}" stroke-width="3" stroke-linejoin="round"/>`;
    return circle(64, 64, 60, "#37474f", null) +
        q("M60 8 A56 56 0 0 0 8 60 L34 60 A30 30 0 0 1 60 34 Z", C.green) +
        q("M68 8 A56 56 0 0 1 120 60 L94 60 A30 30 0 0 0 68 34 Z", "#ff8a80") +
        q("M8 68 A56 56 0 0 0 60 120 L60 94 A30 30 0 0 1 34 68 Z", C.yellow) +
        q("M120 68 A56 56 0 0 1 68 120 L68 94 A30 30 0 0 0 94 68 Z", C.blue) +
        `<path d="M68 8 A56 56 0 0 1 120 60" fill="none" stroke="#fff" stroke-width="4" opacity="0.8"/>` +
        circle(64, 64, 22, "#455a64") + emoji("sparkles", 100, 26, 34);
})();

// Memory: remember where the obstacles were and draw a safe road to the flag.
icons.RiskyRoad = (() => {
    let s = rect(6, 6, 116, 116, 14, "#c5e1a5");
    for (let i = 0; i < 4; i++) for (let j = 0; j < 4; j++)
        s += rect(12 + i * 27, 12 + j * 27, 23, 23, 5, (i + j) % 2 ? "#aed581" : "#dcedc8", null);
    s += line([[25, 106], [25, 79], [52, 79], [52, 52], [79, 52], [79, 25], [106, 25]], "#8d6e63", 14);
    s += line([[25, 106], [25, 79], [52, 79], [52, 52], [79, 52], [79, 25], [106, 25]], "#fff3e0", 3, `stroke-dasharray="5 6"`);
    return s + emoji("construction", 100, 96, 30) + emoji("construction", 30, 30, 26) +
        emoji("chequered-flag", 106, 20, 34) + emoji("frog", 25, 104, 38);
})();

// Memory: turn two cards at a time and find the pairs.
icons.PairOfCards = card(14, 30, 50, 68, -14, C.purple, "") +
    `<g transform="rotate(-14 39 64)">${rect(20, 36, 38, 56, 7, C.purple, null)}${emoji("sparkles", 39, 64, 26)}</g>` +
    card(40, 18, 50, 68, 4, C.pink, emoji("cherries", 65, 52, 40)) +
    card(66, 34, 50, 68, 16, C.pink, emoji("cherries", 91, 68, 40));

// Memory: remember the pictures, then find the ones that are new.
icons.FindNew = card(10, 22, 50, 68, -12, C.grey, emoji("red-apple", 35, 56, 36)) +
    card(34, 30, 50, 68, 0, C.grey, emoji("banana", 59, 64, 36)) +
    card(66, 34, 50, 68, 12, C.green, emoji("strawberry", 91, 68, 36)) + emoji("sparkles", 108, 28, 36);

// Reasoning: crack the colour code; pegs tell what is right.
icons.ColorMaster = (() => {
    let s = rect(6, 14, 116, 100, 16, "#8d6e63");
    const rows = [[C.red, C.yellow, C.blue, C.green], [C.blue, C.red, C.yellow, C.purple], ["#6d4c41", "#6d4c41", "#6d4c41", "#6d4c41"]];
    rows.forEach((row, r) => {
        const y = 38 + r * 30;
        row.forEach((c, i) => { s += circle(22 + i * 22, y, 9, c, r === 2 ? null : INK, 2.5); });
        const keys = r === 0 ? ["#222", "#222", "#fff", "#fff"] : r === 1 ? ["#222", "#fff", "#6d4c41", "#6d4c41"] : ["#6d4c41", "#6d4c41", "#6d4c41", "#6d4c41"];
        keys.forEach((k, i) => { s += circle(100 + (i % 2) * 11, y - 5 + Math.floor(i / 2) * 11, 4, k, r === 2 ? null : INK, 1.5); });
    });
    return s + rect(12, 24, 76, 28, 14, "none", "#ffd54f", 3);
})();

// Reasoning: slide the blocks so the red car can drive out.
icons.RushHour = (() => {
    let s = rect(8, 8, 112, 112, 12, "#eceff1");
    for (let i = 1; i < 4; i++) {
        s += line([[8 + i * 28, 8], [8 + i * 28, 120]], "#cfd8dc", 2);
        s += line([[8, 8 + i * 28], [120, 8 + i * 28]], "#cfd8dc", 2);
    }
    // A piece seen from above, its windscreen at the front (the right end lying down, the top end standing).
    const car = (x, y, w, h, fill) => rect(x, y, w, h, 8, fill) +
        (w > h ? rect(x + w - 18, y + 4, 9, h - 8, 3, "#b3e5fc", INK, 2) : rect(x + 4, y + 8, w - 8, 9, 3, "#b3e5fc", INK, 2));
    s += car(12, 40, 50, 20, C.red);
    s += car(68, 12, 20, 50, C.yellow) + car(96, 68, 20, 48, C.green) + car(12, 96, 76, 20, C.blue);
    // The way out, at the end of the red car's row.
    return s + `<path d="M118 40 L127 50 L118 60 Z" fill="${C.red}" stroke="${INK}" stroke-width="2" stroke-linejoin="round"/>`;
})();

// Reasoning: tap number tiles that add up to the target.
icons.Sumon = (() => {
    const tile = (x, y, n, fill, lit) => rect(x, y, 34, 34, 8, lit ? "#fff59d" : fill, lit ? "#f9a825" : INK, lit ? 4 : 3) + text(x + 17, y + 28, 28, INK, n);
    return rect(6, 36, 116, 86, 14, "#e3f2fd") + tile(14, 44, "3", C.white, true) + tile(50, 44, "5", C.white, false) +
        tile(86, 44, "1", C.white, false) + tile(14, 82, "2", C.white, false) + tile(50, 82, "4", C.white, true) +
        tile(86, 82, "6", C.white, false) + rect(34, 2, 60, 30, 15, C.orange) + text(64, 26, 24, C.white, "7");
})();

// Reasoning: move the balls between the pegs until they match the picture.
icons.LondonTower = (() => {
    let s = rect(8, 104, 112, 16, 6, "#8d6e63");
    [[28, 80], [64, 56], [100, 32]].forEach(([x, top]) => { s += rect(x - 4, top, 8, 104 - top, 3, "#a1887f"); });
    s += circle(28, 92, 12, C.blue) + circle(64, 92, 12, C.red) + circle(64, 68, 12, C.green) + circle(100, 92, 12, C.yellow);
    return s + rect(80, 6, 42, 22, 6, C.white) + circle(92, 17, 6, C.red, INK, 2) + circle(110, 17, 6, C.green, INK, 2);
})();

// Flexibility: two children on the left and the right; give each gift to the side its card says.
icons.IzdaDcha = emoji("girl", 26, 78, 48) + emoji("boy", 102, 78, 48) + emoji("wrapped-gift", 64, 50, 40) +
    line([[46, 22], [20, 22]], C.orange, 6) + `<path d="M24 12 L10 22 L24 32 Z" fill="${C.orange}"/>` +
    line([[82, 22], [108, 22]], C.blue, 6) + `<path d="M104 12 L118 22 L104 32 Z" fill="${C.blue}"/>`;

// Flexibility: a colour's name written in another colour; tap the colour of the ink.
icons.WordsAndColors = rect(6, 18, 116, 70, 16, C.white) +
    text(36, 70, 46, C.blue, "A") + text(66, 70, 46, C.red, "b") + text(94, 70, 46, C.green, "c") +
    circle(30, 106, 12, C.blue) + circle(64, 106, 12, C.yellow) + circle(98, 106, 12, C.red);

// Flexibility: many copies of a picture and one that is slightly different.
icons.Imposter = (() => {
    let s = "";
    [[8, 8], [66, 8], [8, 66], [66, 66]].forEach(([x, y], i) => {
        s += rect(x, y, 54, 54, 12, i === 3 ? "#fff8e1" : C.white, INK, 3);
        s += emoji(i === 3 ? "winking-face" : "grinning-face", x + 27, y + 27, 40);
    });
    return s + emoji("magnifying-glass-tilted-left", 100, 100, 44);
})();

// Focus: every figure has a twin except one; find it.
icons.FindIntruder = rect(6, 6, 116, 116, 16, "#ede7f6") + heartPath(30, 34, 26, C.red) + heartPath(98, 86, 26, C.red) +
    starPath(98, 30, 17, C.blue) + starPath(30, 88, 17, C.blue) +
    `<polygon points="64,46 80,74 48,74" fill="${C.yellow}" stroke="${INK}" stroke-width="3" stroke-linejoin="round"/>` +
    circle(64, 64, 24, "none", "#7e57c2", 4) + line([[81, 81], [94, 94]], "#7e57c2", 8);

// Focus: send each picture to the machine that takes its kind, left or right.
icons.CorrectSide = (() => {
    const machine = (x, fill, fruit) => rect(x, 70, 46, 50, 10, fill) + rect(x + 8, 78, 30, 26, 6, C.white, INK, 2) + emoji(fruit, x + 23, 91, 24);
    return machine(6, "#90caf9", "red-apple") + machine(76, "#ffcc80", "tangerine") + emoji("tangerine", 64, 30, 44) +
        line([[50, 50], [34, 62]], INK, 5) + `<path d="M30 54 L28 68 L42 66 Z" fill="${INK}"/>` +
        line([[78, 50], [94, 62]], INK, 5) + `<path d="M98 54 L100 68 L86 66 Z" fill="${INK}"/>`;
})();

// Focus: words hidden in a grid of letters; drag along each one.
icons.WordSearch = (() => {
    // The found word reads the same in every language of the app.
    const rows = ["BKA", "ZOO", "MET"];
    let s = rect(6, 6, 116, 116, 16, C.white);
    s += `<rect x="14" y="48" width="100" height="32" rx="16" fill="${C.yellow}" opacity="0.9"/>`;
    rows.forEach((r, j) => [...r].forEach((ch, i) => { s += text(30 + i * 34, 41 + j * 34, 28, INK, ch); }));
    return s;
})();

// Focus: tap the animals that pop out of their holes.
icons.WhackAMole = `<ellipse cx="60" cy="104" rx="48" ry="16" fill="#5d4037"/>` +
    `<clipPath id="hole"><rect x="0" y="0" width="128" height="104"/></clipPath>` +
    `<g clip-path="url(#hole)">${emoji("hamster", 60, 80, 62)}</g>` +
    `<path d="M12 104 A48 16 0 0 0 108 104" fill="#795548"/>` + emoji("hammer", 98, 34, 54, 20);

// Coordination: switch lanes to catch the coins and miss the blocks, with the game's car seen from above.
icons.CambioCarr = (() => {
    const car = (x, y) => rect(x - 16, y - 12, 6, 10, 2, INK, null) + rect(x + 10, y - 12, 6, 10, 2, INK, null) +
        rect(x - 16, y + 8, 6, 10, 2, INK, null) + rect(x + 10, y + 8, 6, 10, 2, INK, null) +
        rect(x - 13, y - 22, 26, 44, 10, C.pink) + rect(x - 9, y - 12, 18, 8, 3, "#3f5a8c", null) +
        rect(x - 8, y + 9, 16, 6, 3, "#3f5a8c", null) + rect(x - 2, y - 21, 4, 42, 2, C.white, null);
    return rect(20, 4, 88, 120, 14, "#607d8b") + line([[64, 12], [64, 118]], C.white, 4, `stroke-dasharray="10 9"`) +
        emoji("coin", 42, 34, 32) + emoji("construction", 86, 52, 30) + car(86, 98) +
        line([[62, 98], [48, 98]], C.yellow, 5) + `<path d="M52 90 L40 98 L52 106 Z" fill="${C.yellow}"/>`;
})();

// Coordination: touch the numbers in order and keep away from the fireballs.
icons.FuegoPeligr = (() => {
    const token = (x, y, n, fill) => circle(x, y, 15, fill) + text(x, y + 9, 24, INK, n);
    return line([[26, 98], [64, 70], [102, 98]], "#90a4ae", 4, `stroke-dasharray="4 6"`) + token(26, 98, "1", "#fff59d") +
        token(64, 70, "2", "#fff59d") + token(102, 98, "3", C.white) + emoji("fire", 36, 32, 44) + emoji("fire", 100, 40, 32);
})();

// Coordination: cut the ropes so the ball swings down onto the pins.
icons.CutTheRope = (() => {
    let s = circle(26, 10, 6, "#90a4ae") + circle(102, 10, 6, "#90a4ae");
    s += line([[26, 10], [58, 70]], "#8d6e63", 5) + line([[102, 10], [70, 70]], "#8d6e63", 5, `stroke-dasharray="34 8"`);
    s += circle(64, 82, 16, C.pink) + `<circle cx="58" cy="76" r="5" fill="#fff" opacity="0.7"/>`;
    s += rect(52, 112, 24, 8, 3, C.yellow) + circle(64, 108, 5, C.yellow, INK, 2);
    return s + emoji("scissors", 98, 46, 40, -20);
})();

// Coordination: draw one line from star to star along every segment.
icons.StarLine = (() => {
    const pts = [[24, 30], [90, 20], [108, 78], [58, 106], [30, 84]];
    return rect(4, 4, 120, 120, 18, "#283593", null) + line([...pts, pts[0], pts[2]], "#fff59d", 5) +
        pts.map(([x, y]) => starPath(x, y, 13, C.yellow, "#f57f17")).join("");
})();

// Creativity: switch tiles on and off, press play and hear the tune.
icons.MusicTiles = (() => {
    let s = rect(6, 30, 116, 92, 12, "#37474f", null);
    const on = [[0, 2], [1, 1], [2, 0], [3, 1], [1, 3], [3, 3]];
    const colors = [C.pink, C.yellow, C.green, C.blue];
    for (let i = 0; i < 4; i++) for (let j = 0; j < 4; j++) {
        const lit = on.some(([a, b]) => a === i && b === j);
        s += rect(12 + i * 27, 36 + j * 21, 23, 17, 4, lit ? colors[i] : "#546e7a", null);
    }
    return s + rect(36, 32, 6, 88, 3, "#fff", null, `opacity="0.6"`) + emoji("musical-notes", 96, 20, 40);
})();

// Creativity: draw lines that fall and roll until the two balls meet.
icons.DrawGame = circle(26, 30, 14, C.pink) + circle(102, 92, 14, C.blue) +
    line([[8, 62], [40, 70], [72, 84], [100, 112], [122, 116]], "#5d4037", 6) + emoji("pencil", 70, 48, 46, 0);

// Creativity: paint freely with brushes and colours.
icons.FreeDraw = `<path d="M14 96 C 30 60, 50 110, 66 76 S 96 50, 114 72" fill="none" stroke="${C.blue}" stroke-width="10" stroke-linecap="round"/>` +
    `<path d="M12 112 C 40 90, 70 120, 116 96" fill="none" stroke="${C.pink}" stroke-width="10" stroke-linecap="round"/>` +
    emoji("artist-palette", 44, 40, 62) + emoji("paintbrush", 98, 36, 52);

// Strategy: drop discs and make four in a row before the computer does.
icons.Conecta4 = (() => {
    let s = rect(6, 24, 116, 100, 14, "#1e88e5");
    const board = ["....", "..r.", ".ry.", "ryyr"];
    for (let j = 0; j < 4; j++) for (let i = 0; i < 4; i++) {
        const c = board[j][i];
        s += circle(24 + i * 27, 42 + j * 22, 9.5, c === "r" ? C.red : c === "y" ? C.yellow : "#bbdefb", "#0d47a1", 2);
    }
    // The fourth disc on its way down into the last column.
    return s + line([[24, 108], [51, 86], [78, 64]], "#fff", 3, `stroke-dasharray="2 5"`) + circle(105, 12, 9.5, C.red, "#0d47a1", 2) +
        `<path d="M99 26 L105 33 L111 26" fill="none" stroke="${INK}" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>`;
})();

// Strategy: one stroke through every cell, from the start, without lifting the finger.
icons.FillTheLine = (() => {
    let s = rect(6, 6, 116, 116, 14, "#e0f2f1");
    for (let i = 0; i < 3; i++) for (let j = 0; j < 3; j++) s += rect(12 + i * 37, 12 + j * 37, 31, 31, 7, C.white, "#80cbc4", 2);
    const path = [[27, 101], [27, 64], [27, 27], [64, 27], [64, 64], [64, 101], [101, 101], [101, 64]];
    return s + line(path, C.teal, 12) + circle(27, 101, 10, C.orange) + emoji("snail", 101, 60, 38);
})();

// Strategy: match the dots of the dominoes against the computer.
icons.Domino = (() => {
    const pips = (cx, cy, n) => {
        const at = { 1: [[0, 0]], 2: [[-1, -1], [1, 1]], 3: [[-1, -1], [0, 0], [1, 1]], 4: [[-1, -1], [1, -1], [-1, 1], [1, 1]],
                     5: [[-1, -1], [1, -1], [0, 0], [-1, 1], [1, 1]], 6: [[-1, -1], [1, -1], [-1, 0], [1, 0], [-1, 1], [1, 1]] }[n];
        return at.map(([x, y]) => circle(cx + x * 9, cy + y * 9, 4.2, INK, null)).join("");
    };
    const tile = (x, y, rot, a, b) => `<g transform="rotate(${rot} ${x + 22} ${y + 44})">${shadow(x, y, 44, 88, 10)}${rect(x, y, 44, 88, 10, C.cream, INK, 3.5)}` +
        line([[x + 8, y + 44], [x + 36, y + 44]], INK, 3) + pips(x + 22, y + 22, a) + pips(x + 22, y + 66, b) + `</g>`;
    return tile(18, 24, -18, 6, 3) + tile(64, 16, 12, 3, 5);
})();

// Strategy: find the tower, seen from above, whose colours stack as in the sample.
icons.TowerOfColors = (() => {
    const layers = [C.red, C.yellow, C.green, C.blue];
    let s = "";
    layers.forEach((c, i) => { const w = 56 - i * 10; s += rect(34 - w / 2, 96 - i * 22, w, 20, 6, c); });
    s += rect(68, 46, 56, 56, 8, C.blue) + rect(76, 54, 40, 40, 6, C.green) + rect(84, 62, 24, 24, 5, C.yellow) + rect(90, 68, 12, 12, 3, C.red, INK, 2);
    return s + circle(96, 26, 13, "#e8f5e9", C.green, 3) + line([[90, 26], [95, 31], [103, 21]], C.green, 4);
})();

// Space and shapes: fill in the other half as the mirror image.
icons.Symmetry = (() => {
    let s = rect(6, 6, 116, 116, 14, C.white);
    const left = [[0, 0, C.pink], [1, 1, C.blue], [0, 2, C.yellow], [1, 3, C.green], [0, 3, C.pink]];
    left.forEach(([i, j, c]) => {
        s += rect(14 + i * 24, 14 + j * 25, 20, 20, 5, c, INK, 2);
        if (!(i === 0 && j === 3)) s += rect(94 - i * 24, 14 + j * 25, 20, 20, 5, c, INK, 2);
    });
    s += rect(94, 89, 20, 20, 5, "none", "#b0bec5", 2, `stroke-dasharray="4 3"`);
    return s + line([[64, 10], [64, 118]], C.purple, 4, `stroke-dasharray="7 6"`);
})();

// Space and shapes: fit the coloured pieces into the picture's outline.
icons.TetrisTangram = (() => {
    let s = "";
    const outline = [[1, 0], [2, 0], [0, 1], [1, 1], [2, 1], [3, 1], [0, 2], [1, 2], [2, 2], [3, 2], [1, 3], [2, 3]];
    outline.forEach(([i, j]) => { s += rect(16 + i * 24, 10 + j * 24, 24, 24, 3, "#cfd8dc", "#90a4ae", 2); });
    const piece = (cells, fill, dx = 0, dy = 0) => cells.map(([i, j]) => rect(16 + i * 24 + dx, 10 + j * 24 + dy, 24, 24, 4, fill, INK, 2.5)).join("");
    s += piece([[0, 1], [0, 2], [1, 2], [1, 3]], C.orange) + piece([[1, 0], [2, 0], [1, 1], [2, 1]], C.yellow);
    return s + piece([[2, 2], [3, 2], [2, 3], [3, 1]], C.purple, 12, 14);
})();

// Space and shapes: swipe the ball along the maze until every tile is painted.
icons.MazePaint = (() => {
    let s = rect(6, 6, 116, 116, 14, "#455a64", null);
    const floor = ["XXXX", "X..X", "XX.X", "...X"];
    for (let j = 0; j < 4; j++) for (let i = 0; i < 4; i++)
        s += rect(12 + i * 27, 12 + j * 27, 25, 25, 4, floor[j][i] === "X" ? C.pink : "#eceff1", null);
    return s + circle(25, 93, 10, C.white, INK, 3) + circle(22, 90, 3, "#fff", null) + line([[44, 93], [70, 93]], "#fff", 3, `opacity="0.8"`);
})();

// Space and shapes: guide the ball through the maze to the way out.
icons.Laberinto = (() => {
    let s = rect(6, 6, 116, 116, 14, "#fff8e1");
    const walls = [[[14, 14], [114, 14]], [[14, 14], [14, 114], [54, 114]], [[74, 114], [114, 114], [114, 14]],
                   [[34, 14], [34, 54], [74, 54]], [[54, 34], [94, 34]], [[94, 34], [94, 94], [54, 94]], [[34, 74], [34, 94]], [[34, 74], [74, 74]]];
    walls.forEach(w => { s += line(w, "#6d4c41", 6); });
    return s + circle(24, 24, 7, C.blue) + `<path d="M56 114 L72 114 L64 124 Z" fill="${C.green}"/>` +
        line([[24, 34], [24, 64], [44, 64], [84, 64], [84, 84], [64, 84], [64, 106]], C.blue, 3, `stroke-dasharray="3 5" opacity="0.8"`);
})();

for (const [name, body] of Object.entries(icons))
    fs.writeFileSync(`${outDir}/${name}.svg`,
        `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 128 128">${body}</svg>`);
JS

rm -rf "$DST"
mkdir -p "$DST"
for svg in "$TMP"/svg/*.svg; do
    rsvg-convert -w $SIZE -h $SIZE -f png -o "$DST/$(basename "$svg" .svg).png" "$svg"
done
echo "$(ls "$DST" | wc -l) game icons in $DST"
