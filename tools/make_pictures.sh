#!/usr/bin/env bash
# Builds Mindsprout's picture set from Google's Noto Emoji artwork
# (Apache-2.0), taken from the npm package @iconify-json/noto, which holds
# the Noto Emoji SVG drawings. Each chosen drawing is rendered to a 128x128
# PNG with a transparent background:
#   resources/Pictures/<Group>/<name>.png
# (the card games' pictures, FN_Cards and PC_Cards/<family>, at 256x256),
# and the app's icon is the seedling on the splash's warm glow over a rounded
# cream square, 256x256:
#   resources/Icons/mindsprout.png
# Needs npm, node and rsvg-convert (Debian librsvg2-bin, installed if missing).
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
DST="$ROOT/resources/Pictures"
PKG="@iconify-json/noto@1.2.9"
SIZE=128

for tool in npm node; do
    command -v $tool >/dev/null || { echo "$tool is needed" >&2; exit 1; }
done
if ! command -v rsvg-convert >/dev/null; then
    apt-get install -y -qq librsvg2-bin >/dev/null
fi

TMP=$(mktemp -d)
trap 'rm -rf "$TMP"' EXIT
(cd "$TMP" && npm pack --silent "$PKG" >/dev/null && tar xzf ./*.tgz)

# Group, picture name in the app, Noto Emoji drawing name.
cat >"$TMP/list.txt" <<'LIST'
Fruits      apple              red-apple
Fruits      banana             banana
Fruits      grapes             grapes
Fruits      orange             tangerine
Fruits      strawberry         strawberry
Fruits      watermelon         watermelon
Fruits      pear               pear
Fruits      cherries           cherries
Fruits      lemon              lemon
Fruits      pineapple          pineapple
Fruits      peach              peach
Fruits      kiwi               kiwi-fruit
Fruits      mango              mango
Fruits      coconut            coconut
Fruits      melon              melon
Fruits      blueberries        blueberries
Fruits      green_apple        green-apple
Fruits      avocado            avocado
Vegetables  carrot             carrot
Vegetables  broccoli           broccoli
Vegetables  corn               ear-of-corn
Vegetables  tomato             tomato
Vegetables  eggplant           eggplant
Vegetables  potato             potato
Vegetables  pepper             bell-pepper
Vegetables  hot_pepper         hot-pepper
Vegetables  cucumber           cucumber
Vegetables  mushroom           mushroom
Vegetables  onion              onion
Vegetables  garlic             garlic
Vegetables  lettuce            leafy-green
Vegetables  peas               pea-pod
Animals     dog                dog-face
Animals     cat                cat-face
Animals     rabbit             rabbit-face
Animals     bear               bear
Animals     panda              panda
Animals     lion               lion
Animals     tiger              tiger-face
Animals     monkey             monkey-face
Animals     pig                pig-face
Animals     cow                cow-face
Animals     frog               frog
Animals     chicken            chicken
Animals     chick              baby-chick
Animals     fox                fox
Animals     koala              koala
Animals     elephant           elephant
Animals     giraffe            giraffe
Animals     zebra              zebra
Animals     horse              horse-face
Animals     sheep              ewe
Animals     mouse              mouse-face
Animals     owl                owl
Animals     penguin            penguin
Animals     turtle             turtle
Animals     fish               tropical-fish
Animals     octopus            octopus
Animals     whale              spouting-whale
Animals     dolphin            dolphin
Animals     butterfly          butterfly
Animals     bee                honeybee
Animals     ladybug            lady-beetle
Animals     snail              snail
Animals     parrot             parrot
Animals     duck               duck
Animals     unicorn            unicorn
Animals     hamster            hamster
Animals     crab               crab
Animals     hedgehog           hedgehog
Vehicles    car                automobile
Vehicles    bus                bus
Vehicles    taxi               taxi
Vehicles    truck              delivery-truck
Vehicles    tractor            tractor
Vehicles    bike               bicycle
Vehicles    train              locomotive
Vehicles    airplane           airplane
Vehicles    rocket             rocket
Vehicles    boat               sailboat
Vehicles    helicopter         helicopter
Vehicles    ambulance          ambulance
Vehicles    fire_engine        fire-engine
Vehicles    police_car         police-car
Vehicles    scooter            kick-scooter
Vehicles    ship               ship
Vehicles    race_car           racing-car
Food        pizza              pizza
Food        burger             hamburger
Food        fries              french-fries
Food        hotdog             hot-dog
Food        cake               birthday-cake
Food        cookie             cookie
Food        donut              doughnut
Food        icecream           soft-ice-cream
Food        lollipop           lollipop
Food        candy              candy
Food        chocolate          chocolate-bar
Food        cupcake            cupcake
Food        bread              bread
Food        cheese             cheese-wedge
Food        egg                egg
Food        popcorn            popcorn
Food        milk               glass-of-milk
Food        honey              honey-pot
Food        pancakes           pancakes
Food        sandwich           sandwich
Food        juice              beverage-box
Objects     ball               soccer-ball
Objects     basketball         basketball
Objects     balloon            balloon
Objects     gift               wrapped-gift
Objects     kite               kite
Objects     teddy              teddy-bear
Objects     book               open-book
Objects     pencil             pencil
Objects     crayon             crayon
Objects     scissors           scissors
Objects     clock              alarm-clock
Objects     key                key
Objects     umbrella           umbrella
Objects     hat                top-hat
Objects     crown              crown
Objects     star               star
Objects     heart              red-heart
Objects     sun                sun
Objects     moon               crescent-moon
Objects     cloud              cloud
Objects     rainbow            rainbow
Objects     tree               deciduous-tree
Objects     flower             tulip
Objects     house              house
Objects     bell               bell
Objects     drum               drum
Objects     guitar             guitar
Objects     trumpet            trumpet
Objects     magnet             magnet
Objects     hammer             hammer
Objects     paint              artist-palette
Objects     brush              paintbrush
Objects     puzzle             puzzle-piece
Objects     piano              musical-keyboard
Objects     violin             violin
Objects     glasses            glasses
Objects     backpack           backpack
Nature      leaf               maple-leaf
Nature      cactus             cactus
Nature      mushroom           mushroom
Nature      shell              spiral-shell
Nature      snowflake          snowflake
Nature      fire               fire
Nature      drop               droplet
Nature      rock               rock
Nature      seedling           seedling
Nature      palm_tree          palm-tree
Nature      pine_tree          evergreen-tree
Nature      sunflower          sunflower
Nature      blossom            cherry-blossom
Nature      rose               rose
Nature      clover             four-leaf-clover
Nature      wave               water-wave
Nature      volcano            volcano
Nature      earth              globe-showing-europe-africa
Nature      snowman            snowman-without-snow
Nature      lightning          high-voltage
Nature      rain_cloud         cloud-with-rain
Nature      tornado            tornado
Faces       smile              smiling-face-with-smiling-eyes
Faces       laugh              grinning-squinting-face
Faces       wow                face-with-open-mouth
Faces       cool               smiling-face-with-sunglasses
Faces       sleepy             sleeping-face
Faces       party              partying-face
Faces       love               smiling-face-with-heart-eyes
Faces       wink               winking-face
Faces       think              thinking-face
Faces       silly              winking-face-with-tongue
Faces       grin               grinning-face
Faces       sad                worried-face
Faces       star_struck        star-struck
Faces       hug                smiling-face-with-open-hands
Ui          star_gold          glowing-star
Ui          trophy             trophy
Ui          check              check-mark-button
Ui          cross              cross-mark
Ui          lock               locked
Ui          unlock             unlocked
Ui          hand_point         backhand-index-pointing-up
Ui          hand_point_down    backhand-index-pointing-down
Ui          hand_point_left    backhand-index-pointing-left
Ui          hand_point_right   backhand-index-pointing-right
Ui          sparkles           sparkles
Ui          confetti           party-popper
Ui          confetti_ball      confetti-ball
Ui          medal              sports-medal
Ui          medal_gold         1st-place-medal
Ui          medal_silver       2nd-place-medal
Ui          medal_bronze       3rd-place-medal
Ui          thumbs_up          thumbs-up
Ui          clap               clapping-hands
Ui          heart_red          red-heart
Ui          play               play-button
Ui          pause              pause-button
Ui          home               house
Ui          gear               gear
Ui          sound_on           speaker-high-volume
Ui          sound_off          muted-speaker
Ui          music              musical-note
Ui          question           red-question-mark
Ui          hourglass          hourglass-not-done
Ui          lightbulb          light-bulb
Ui          target             bullseye
Ui          brain              brain
Ui          refresh            counterclockwise-arrows-button
Ui          arrow_right        right-arrow
Ui          arrow_left         left-arrow
Ui          arrow_up           up-arrow
Ui          arrow_down         down-arrow
Ui          timer              stopwatch
Ui          ribbon             ribbon
Ui          prohibited         prohibited
Ui          undo               right-arrow-curving-left
Faces       girl               girl
Faces       boy                boy
Objects     bomb               bomb
Objects     robot              robot
Ui          collision          collision
Objects             shoe               running-shoe
FN_Cards            dog                dog-face
FN_Cards            cat                cat-face
FN_Cards            rabbit             rabbit-face
FN_Cards            lion               lion
FN_Cards            frog               frog
FN_Cards            pig                pig-face
FN_Cards            penguin            penguin
FN_Cards            turtle             turtle
FN_Cards            octopus            octopus
FN_Cards            butterfly          butterfly
FN_Cards            ladybug            lady-beetle
FN_Cards            snail              snail
FN_Cards            elephant           elephant
FN_Cards            owl                owl
FN_Cards            car                automobile
FN_Cards            bus                bus
FN_Cards            airplane           airplane
FN_Cards            rocket             rocket
FN_Cards            boat               sailboat
FN_Cards            bike               bicycle
FN_Cards            ball               soccer-ball
FN_Cards            balloon            balloon
FN_Cards            kite               kite
FN_Cards            teddy              teddy-bear
FN_Cards            umbrella           umbrella
FN_Cards            crown              crown
FN_Cards            sun                sun
FN_Cards            rainbow            rainbow
FN_Cards            house              house
FN_Cards            guitar             guitar
FN_Cards            drum               drum
FN_Cards            bell               bell
FN_Cards            key                key
FN_Cards            apple              red-apple
FN_Cards            banana             banana
FN_Cards            pizza              pizza
PC_Cards/Comida     apple              red-apple
PC_Cards/Comida     banana             banana
PC_Cards/Comida     grapes             grapes
PC_Cards/Comida     strawberry         strawberry
PC_Cards/Comida     watermelon         watermelon
PC_Cards/Comida     pineapple          pineapple
PC_Cards/Comida     cherries           cherries
PC_Cards/Comida     carrot             carrot
PC_Cards/Comida     broccoli           broccoli
PC_Cards/Comida     corn               ear-of-corn
PC_Cards/Comida     pizza              pizza
PC_Cards/Comida     burger             hamburger
PC_Cards/Comida     fries              french-fries
PC_Cards/Comida     hotdog             hot-dog
PC_Cards/Comida     donut              doughnut
PC_Cards/Comida     icecream           soft-ice-cream
PC_Cards/Comida     cupcake            cupcake
PC_Cards/Comida     cookie             cookie
PC_Cards/Comida     croissant          croissant
PC_Cards/Comida     lollipop           lollipop
Objects     coin               coin
Objects     barrier            construction
Faces       astonished         astonished-face
Faces       anxious            anxious-face-with-sweat
Faces       hot                hot-face
Faces       knocked_out        face-with-crossed-out-eyes
Objects     flag               chequered-flag
LIST

# Write one SVG file per picture from the icon set's JSON.
node - "$TMP/package/icons.json" "$TMP/list.txt" "$TMP/svg" <<'JS'
const fs = require("fs");
const [iconsPath, listPath, outDir] = process.argv.slice(2);
const set = JSON.parse(fs.readFileSync(iconsPath, "utf8"));
const aliases = set.aliases || {};
function find(name) {
    if (set.icons[name]) return set.icons[name];
    if (aliases[name]) return { ...find(aliases[name].parent), ...aliases[name], parent: undefined };
    throw new Error("no drawing called " + name);
}
for (const line of fs.readFileSync(listPath, "utf8").split("\n")) {
    const [group, name, icon] = line.trim().split(/\s+/);
    if (!icon) continue;
    const d = find(icon);
    const l = d.left || 0, t = d.top || 0;
    const w = d.width || set.width || 16, h = d.height || set.height || 16;
    fs.mkdirSync(`${outDir}/${group}`, { recursive: true });
    fs.writeFileSync(`${outDir}/${group}/${name}.svg`,
        `<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="${l} ${t} ${w} ${h}">${d.body}</svg>`);
}
JS

rm -rf "$DST"
mkdir -p "$DST"
count=0
# Groups may be nested folders ("PC_Cards/Comida").
while IFS= read -r svg; do
    group=$(dirname "${svg#"$TMP"/svg/}")
    name=$(basename "$svg" .svg)
    mkdir -p "$DST/$group"
    # The card games show their pictures large: twice the size keeps them sharp.
    size=$SIZE
    case "$group" in FN_Cards|PC_Cards/*) size=$((SIZE * 2)) ;; esac
    rsvg-convert -w $size -h $size -f png -o "$DST/$group/$name.png" "$svg"
    count=$((count + 1))
done < <(find "$TMP/svg" -name '*.svg' | sort)

# The icon's colours are the splash's (BootScenes): cream background, yellow glow, green ink.
seedling=$(sed 's/<svg /<svg x="48" y="44" width="160" height="160" /' "$TMP/svg/Nature/seedling.svg")
cat >"$TMP/icon.svg" <<SVG
<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 256 256">
  <rect x="8" y="8" width="240" height="240" rx="56" fill="#fcf2d1" stroke="#3a7333" stroke-width="6"/>
  <circle cx="128" cy="128" r="92" fill="#ffdb73"/>
  $seedling
</svg>
SVG
mkdir -p "$ROOT/resources/Icons"
rsvg-convert -w 256 -h 256 -f png -o "$ROOT/resources/Icons/mindsprout.png" "$TMP/icon.svg"

{
    echo "Noto Emoji artwork, Copyright 2013-2017 Google Inc., licensed under the"
    echo "Apache License, Version 2.0 (full text below)."
    echo "Source: the Noto Emoji SVG drawings as shipped in the npm package $PKG."
    echo "Changes made for Mindsprout: chosen drawings were rendered to ${SIZE}x${SIZE} PNG files (the card"
    echo "games' pictures to $((SIZE * 2))x$((SIZE * 2)))"
    echo "and renamed; the artwork itself is unchanged. The game icons in Games/ place some of"
    echo "these drawings, unchanged, among shapes drawn for Mindsprout (tools/make_game_icons.sh)."
    echo
    cat /usr/share/common-licenses/Apache-2.0
} >"$DST/LICENSE-NotoEmoji.txt"

# The games' menu icons are drawn on top of the same set (they live in Games/, which the line above cleared).
"$ROOT/tools/make_game_icons.sh" "$TMP/package"

echo "$count pictures, $(du -sh "$DST" | cut -f1) in $DST"
