#!/bin/sh
# Draws the white, anti-aliased rounded shapes the screens tint with their own colours, and their slice borders.
# Run from the repository root: sh tools/ui/make_ui_sprites.sh (needs ImageMagick).
set -e
out=content/art/ui
mkdir -p "$out"

rounded() {
    name=$1 size=$2 radius=$3
    convert -size "${size}x${size}" xc:none -fill white \
        -draw "roundrectangle 0,0 $((size - 1)),$((size - 1)) $radius,$radius" "PNG32:$out/$name.png"
    printf '{ "pivot": [0.5, 0.5], "ppu": 100, "border": [%s, %s, %s, %s] }\n' \
        "$radius" "$radius" "$radius" "$radius" > "$out/$name.meta.json"
}

rounded panel_round 96 32
rounded pill 64 31
rounded card_small 48 12
