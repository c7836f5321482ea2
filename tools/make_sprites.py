#!/usr/bin/env python3
"""Draws every sprite of the game as SVG, renders it to PNG and writes the atlas manifest.

Usage: python3 tools/make_sprites.py [--only NAME ...] [--sheet PATH] [--no-optimise]

Needs rsvg-convert (librsvg2-bin); pngquant and optipng shrink the files when present;
ImageMagick's montage makes the contact sheet. The PNGs and atlas.json are committed, so
nothing at build or test time runs this script.
"""

import argparse
import json
import os
import shutil
import struct
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from sprites import board, emoji, faces, icons, notes, pieces, ui  # noqa: E402
from sprites.svg import Art  # noqa: E402

ROOT = os.path.dirname(HERE)
OUT = os.path.join(ROOT, "game", "Resources", "Sprites")
LIST = os.path.join(HERE, "sprites.md")


class Registry:
    def __init__(self):
        self.items = []
        self.names = set()

    def add(self, group, name, w, h, draw, border=None):
        if name in self.names:
            raise ValueError("sprite drawn twice: " + name)
        self.names.add(name)
        self.items.append(dict(group=group, name=name, w=w, h=h, draw=draw, border=border))


def collect():
    reg = Registry()
    for module in (board, pieces, ui, icons, faces, emoji):
        module.register(reg.add)
    return reg


def png_size(path):
    with open(path, "rb") as fh:
        head = fh.read(24)
    if head[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG: " + path)
    return struct.unpack(">II", head[16:24])


def render(item, tmp, optimise):
    art = Art(item["w"], item["h"])
    item["draw"](art)
    svg_path = os.path.join(tmp, item["name"] + ".svg")
    with open(svg_path, "w") as fh:
        fh.write(art.svg())
    png = os.path.join(OUT, item["name"] + ".png")
    subprocess.run(["rsvg-convert", "-w", str(item["w"]), "-h", str(item["h"]), svg_path, "-o", png], check=True)
    if optimise:
        shrink(png)
    return png


def shrink(png):
    if shutil.which("pngquant"):
        # Exit code 99 means the quality floor could not be met; the lossless file then stays.
        subprocess.run(["pngquant", "--quality=88-100", "--speed=1", "--strip", "--force",
                        "--skip-if-larger", "--output", png, png], check=False)
    if shutil.which("optipng"):
        subprocess.run(["optipng", "-quiet", "-o2", "-strip", "all", png], check=False)


def write_atlas(reg):
    sprites = {}
    for item in sorted(reg.items, key=lambda i: i["name"]):
        w, h = png_size(os.path.join(OUT, item["name"] + ".png"))
        entry = {"file": item["name"] + ".png", "w": w, "h": h}
        if item["border"]:
            entry["border"] = list(item["border"])
        sprites[item["name"]] = entry
    # One sprite per line keeps the file easy to read and its diffs small.
    rows = ["  %s: %s" % (json.dumps(k), json.dumps(v)) for k, v in sprites.items()]
    with open(os.path.join(OUT, "atlas.json"), "w") as fh:
        fh.write('{"sprites": {\n' + ",\n".join(rows) + "\n}}\n")


def write_list(reg):
    groups = {}
    for item in reg.items:
        groups.setdefault(item["group"], []).append(item)
    lines = ["# Sprites", "",
             "Every sprite the game loads by name, drawn by `tools/make_sprites.py`. Generated; edit the script.",
             "Sizes are pixels at the 720 x 1280 design resolution; `border` is the 9-slice inset (l, t, r, b).", ""]
    for group, items in groups.items():
        lines.append("## " + group)
        lines.append("")
        for it in items:
            extra = "  border %s" % list(it["border"]) if it["border"] else ""
            lines.append("- `%s` %d x %d%s" % (it["name"], it["w"], it["h"], extra))
        lines.append("")
    lines.extend(notes.NOTES)
    with open(LIST, "w") as fh:
        fh.write("\n".join(lines) + "\n")


def remove_stale(reg):
    for fn in os.listdir(OUT):
        if fn.endswith(".png") and fn[:-4] not in reg.names:
            os.remove(os.path.join(OUT, fn))


def contact_sheet(reg, path):
    files = [os.path.join(OUT, i["name"] + ".png") for i in reg.items if max(i["w"], i["h"]) <= 300]
    subprocess.run(["montage", "-background", "#8A93A8", "-geometry", "96x96+4+4", "-tile", "16x",
                    "-label", "%t", "-pointsize", "9"] + files + [path], check=True)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--only", nargs="*", help="render only these sprite names")
    ap.add_argument("--sheet", help="also write a contact sheet PNG of the small sprites here")
    ap.add_argument("--no-optimise", action="store_true")
    args = ap.parse_args()
    if not shutil.which("rsvg-convert"):
        sys.exit("rsvg-convert not found: apt-get install -y librsvg2-bin")
    reg = collect()
    os.makedirs(OUT, exist_ok=True)
    todo = [i for i in reg.items if not args.only or i["name"] in args.only]
    with tempfile.TemporaryDirectory() as tmp:
        for item in todo:
            render(item, tmp, not args.no_optimise)
    if not args.only:
        remove_stale(reg)
    write_atlas(reg)
    write_list(reg)
    if args.sheet:
        contact_sheet(reg, args.sheet)
    print("%d sprites drawn, %d in the atlas" % (len(todo), len(reg.items)))


if __name__ == "__main__":
    main()
