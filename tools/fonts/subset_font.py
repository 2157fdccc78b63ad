#!/usr/bin/env python3
"""Builds content/fonts/FirmFloorSans.otf, the game's one font, from Noto Sans CJK SC (SIL OFL 1.1).

The subset keeps ASCII, Latin-1, general and CJK punctuation, full-width forms and every character of
GB2312 (its symbol rows and both hanzi levels), so any text our writers produce in English or Simplified
Chinese is covered. The family is renamed, as the licence asks of modified versions.

Needs Debian's python3-fonttools and fonts-noto-cjk:  /usr/bin/python3 tools/fonts/subset_font.py
"""
import os
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
SOURCE_FACE = "Noto Sans CJK SC"
FAMILY = "FirmFloor Sans"
ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUTPUT = os.path.join(ROOT, "content", "fonts", "FirmFloorSans.otf")
CODEPOINT_LIST = os.path.join(ROOT, "content", "fonts", "FirmFloorSans.codepoints.txt")


def gb2312_characters():
    """Every character GB2312 encodes: rows 0xA1-0xA9 (symbols) and 0xB0-0xF7 (hanzi levels 1 and 2)."""
    chars = set()
    for lead in list(range(0xA1, 0xAA)) + list(range(0xB0, 0xF8)):
        for trail in range(0xA1, 0xFF):
            try:
                chars.add(ord(bytes([lead, trail]).decode("gb2312")))
            except UnicodeDecodeError:
                pass  # unassigned cells, such as the end of row 0xD7
    return chars


def wanted_codepoints():
    wanted = set(range(0x20, 0x7F))          # ASCII
    wanted |= set(range(0xA0, 0x100))        # Latin-1
    wanted |= set(range(0x2000, 0x2070))     # general punctuation: dashes, quotes, ellipsis
    wanted |= set(range(0x3000, 0x3040))     # CJK symbols and punctuation
    wanted |= set(range(0xFF00, 0xFFF0))     # full-width and half-width forms
    wanted |= {0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7, 0x00F7}
    wanted |= gb2312_characters()
    return wanted


def pick_face():
    collection = TTCollection(SOURCE)
    for font in collection.fonts:
        if font["name"].getDebugName(1) == SOURCE_FACE:
            return font
    sys.exit(f"face {SOURCE_FACE!r} not found in {SOURCE}")


def rename(font):
    names = font["name"]
    for record in list(names.names):
        if record.nameID in (1, 4, 16):
            record.string = FAMILY
        elif record.nameID == 6:
            record.string = FAMILY.replace(" ", "") + "-Regular"
        elif record.nameID == 3:
            record.string = FAMILY + " Regular; subset of Noto Sans CJK SC"
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames[0] = FAMILY.replace(" ", "") + "-Regular"
        top = cff.topDictIndex[0]
        top.FullName = FAMILY
        top.FamilyName = FAMILY


def main():
    font = pick_face()
    cmap = font.getBestCmap()
    codepoints = sorted(cp for cp in wanted_codepoints() if cp in cmap)
    options = subset.Options()
    options.layout_features = ["kern", "palt", "vert"]
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = True  # plain charstrings are the safest input for simple rasterisers
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=codepoints)
    subsetter.subset(font)
    rename(font)
    font.save(OUTPUT)
    with open(CODEPOINT_LIST, "w", encoding="utf-8") as out:
        out.write("# Codepoints covered by FirmFloorSans.otf, one hexadecimal value a line (generated).\n")
        for cp in codepoints:
            out.write(f"{cp:04X}\n")
    print(f"{OUTPUT}: {len(codepoints)} codepoints, {os.path.getsize(OUTPUT)} bytes")


if __name__ == "__main__":
    main()
