#!/usr/bin/env bash
# Writes the level tables of the two grid puzzles whose boards are too many to draw by hand, from a fixed seed, so
# the same tables come out every run:
#   resources/RR_Levels.csv   RiskyRoad: 36 levels of three boards each, from 3 x 3 with one obstacle to 6 x 6 with
#                             eleven; every board has one character, one goal and a road between them that misses
#                             every obstacle, and at least half the obstacles stand between the two.
#   resources/FL_Levels.csv   FillTheLine: 36 levels of five panels each, from 3 x 3 to 8 x 8; each panel is one
#                             random path from its start cell over every playable cell, the other cells hidden.
# The game's tests prove every shipped board playable with the game's own rules (a search over each).
# Needs node.
set -euo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
command -v node >/dev/null || { echo "node is needed" >&2; exit 1; }

node - "$ROOT/resources" <<'JS'
const fs = require("fs");
const out = process.argv[2];

// A small seeded generator (mulberry32), so the tables are the same every run.
function rng(seed) {
    return () => {
        seed |= 0; seed = seed + 0x6D2B79F5 | 0;
        let t = Math.imul(seed ^ seed >>> 15, 1 | seed);
        t = t + Math.imul(t ^ t >>> 7, 61 | t) ^ t;
        return ((t ^ t >>> 14) >>> 0) / 4294967296;
    };
}
const int = (r, lo, hi) => lo + Math.floor(r() * (hi - lo + 1));
function shuffle(r, a) { for (let i = a.length - 1; i > 0; i--) { const j = int(r, 0, i); [a[i], a[j]] = [a[j], a[i]]; } return a; }
const neighbours = (c, n) => {
    const r = Math.floor(c / n), k = c % n, list = [];
    if (k > 0) list.push(c - 1);
    if (r > 0) list.push(c - n);
    if (k < n - 1) list.push(c + 1);
    if (r < n - 1) list.push(c + n);
    return list;
};

// ---- RiskyRoad: 0 nothing, 1 character, 2 obstacle, 3 goal ----

// Level by level: N, seconds on show, obstacles on each board.
const rrPlan = [];
const rrAdd = (count, n, show, obstacles) => { for (let i = 0; i < count; i++) rrPlan.push([n, show, obstacles]); };
rrAdd(3, 3, 5, 1); rrAdd(3, 3, 5, 2); rrAdd(2, 3, 4, 3);
rrAdd(3, 4, 5, 3); rrAdd(3, 4, 5, 4); rrAdd(3, 4, 4, 5);
rrAdd(3, 5, 5, 5); rrAdd(3, 5, 5, 6); rrAdd(3, 5, 4, 7);
rrAdd(3, 6, 6, 7); rrAdd(3, 6, 5, 9); rrAdd(4, 6, 5, 11);

function safeRoad(cells, n) {
    const start = cells.indexOf(1), goal = cells.indexOf(3);
    const from = new Array(n * n).fill(-1);
    from[start] = start;
    const queue = [start];
    while (queue.length) {
        const c = queue.shift();
        for (const x of neighbours(c, n)) if (from[x] < 0 && cells[x] !== 2) { from[x] = c; queue.push(x); }
    }
    return from[goal] >= 0;
}

function rrBoard(r, n, obstacles) {
    for (let attempt = 0; attempt < 100000; attempt++) {
        const cells = new Array(n * n).fill(0);
        const ch = int(r, 0, n * n - 1), goal = int(r, 0, n * n - 1);
        const [cr, cc, gr, gc] = [Math.floor(ch / n), ch % n, Math.floor(goal / n), goal % n];
        if (Math.abs(cr - gr) + Math.abs(cc - gc) < n - 1) continue;
        cells[ch] = 1; cells[goal] = 3;
        const free = shuffle(r, [...cells.keys()].filter(i => cells[i] === 0));
        for (let i = 0; i < obstacles; i++) cells[free[i]] = 2;
        // Half the obstacles at least stand between the character and the goal, so remembering them matters.
        const between = free.slice(0, obstacles).filter(i => {
            const [or, oc] = [Math.floor(i / n), i % n];
            return or >= Math.min(cr, gr) && or <= Math.max(cr, gr) && oc >= Math.min(cc, gc) && oc <= Math.max(cc, gc);
        }).length;
        if (between * 2 < obstacles || !safeRoad(cells, n)) continue;
        return cells.join("");
    }
    throw new Error(`no ${n} x ${n} board with ${obstacles} obstacles`);
}

{
    const r = rng(2024);
    const lines = ["code,panelMode,showTime,cells,cells2,cells3"];
    rrPlan.forEach(([n, show, obstacles], i) => {
        const boards = new Set();
        while (boards.size < 3) boards.add(rrBoard(r, n, obstacles));
        lines.push([i + 1, n, show, ...boards].join(","));
    });
    fs.writeFileSync(`${out}/RR_Levels.csv`, lines.join("\n") + "\n");
    console.log(`${lines.length - 1} RiskyRoad levels in ${out}/RR_Levels.csv`);
}

// ---- FillTheLine: 0 hidden, 1 playable, 2 the start ----

// Level by level: N, the level's time unit in seconds, the fewest and most hidden cells of a panel.
const flPlan = [];
const flAdd = (count, n, time, lo, hi) => { for (let i = 0; i < count; i++) flPlan.push([n, time, lo, hi]); };
flAdd(2, 3, 12, 1, 2); flAdd(2, 3, 12, 0, 1);
flAdd(3, 4, 16, 2, 4); flAdd(3, 4, 16, 0, 2);
flAdd(4, 5, 22, 3, 6); flAdd(3, 5, 22, 0, 3);
flAdd(4, 6, 30, 4, 8); flAdd(3, 6, 30, 1, 4);
flAdd(3, 7, 38, 5, 10); flAdd(3, 7, 38, 2, 5);
flAdd(3, 8, 46, 6, 12); flAdd(3, 8, 46, 2, 6);

// A random walk that never crosses itself, of exactly `length` cells: depth first, trying first the cells with the
// fewest ways on (so long walks are found quickly), with a budget of steps per try.
function walk(r, n, length) {
    for (let attempt = 0; attempt < 2000; attempt++) {
        const seen = new Array(n * n).fill(false), path = [];
        let budget = 20000;
        const free = c => neighbours(c, n).filter(x => !seen[x]).length;
        const go = c => {
            if (--budget < 0) return false;
            seen[c] = true; path.push(c);
            if (path.length === length) return true;
            const next = shuffle(r, neighbours(c, n).filter(x => !seen[x])).sort((a, b) => free(a) - free(b));
            for (const x of next) if (go(x)) return true;
            seen[c] = false; path.pop();
            return false;
        };
        if (go(int(r, 0, n * n - 1))) return path;
    }
    throw new Error(`no walk of ${length} cells on ${n} x ${n}`);
}

function flPanel(r, n, hidden) {
    const path = walk(r, n, n * n - hidden);
    const cells = new Array(n * n).fill(0);
    for (const c of path) cells[c] = 1;
    cells[path[0]] = 2;
    return cells.join("");
}

{
    const r = rng(7);
    const lines = ["code,time,panels"];
    flPlan.forEach(([n, time, lo, hi], i) => {
        const panels = new Set();
        while (panels.size < 5) panels.add(flPanel(r, n, int(r, lo, hi)));
        lines.push([i + 1, time, [...panels].join("%")].join(","));
    });
    fs.writeFileSync(`${out}/FL_Levels.csv`, lines.join("\n") + "\n");
    console.log(`${lines.length - 1} FillTheLine levels in ${out}/FL_Levels.csv`);
}
JS
