#!/usr/bin/python3
"""Cuts assets/fonts/fallback.ttf from WenQuanYi Micro Hei. Needs Debian's fonts-wqy-microhei and python3-fonttools.

It keeps every character of the game's texts, and the common ones of both Chinese scripts so that a patch can bring new texts.
"""
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

SOURCE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
ASSETS = Path(__file__).resolve().parent.parent / "assets"


def characters(encoding, first_bytes):
    pairs = (bytes([first, second]) for first in first_bytes for second in range(0x40, 0xFF))
    return "".join(pair.decode(encoding, "ignore") for pair in pairs)


wanted = characters("gb2312", [0xA1, 0xA3, *range(0xB0, 0xD8)]) + characters("big5", range(0xA4, 0xC7))
wanted += "".join(path.read_text("utf-8") for path in (ASSETS / "texts").rglob("*") if path.is_file())

font = TTFont(SOURCE, fontNumber=0, recalcTimestamp=False)
cutter = subset.Subsetter(subset.Options(hinting=False, layout_features=[], name_IDs=["*"]))
cutter.populate(text=wanted)
cutter.subset(font)
font.save(ASSETS / "fonts" / "fallback.ttf")
