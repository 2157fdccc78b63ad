#!/usr/bin/env python3
"""Writes the sprite meta file ("<name>.meta.json", border left, bottom, right, top) the asset catalogue reads
for every stretchable UI sprite listed in content/art/ui/slices.json (insets left, top, right, bottom), so screens
can draw them nine-sliced. Run from the repository root after the art tool has run."""
import json
import os

ART = os.path.join("content", "art")

with open(os.path.join(ART, "ui", "slices.json"), encoding="utf-8") as source:
    slices = json.load(source)

for address, (left, top, right, bottom) in sorted(slices.items()):
    meta = {"pivot": [0.5, 0.5], "ppu": 100, "border": [left, bottom, right, top]}
    with open(os.path.join(ART, address + ".meta.json"), "w", encoding="utf-8") as target:
        target.write(json.dumps(meta) + "\n")
