"""Contact sheets of all art: gallery.py DIR (needs rsvg-convert). For looking only; nothing here ships.

Writes atlases/<atlas>.png, landscapes.png, figures/<figure>-skins.png and figures/<figure>-<animation>.png.
"""
import glob
import json
import os
import subprocess
import sys

import landsheet
import preview
import sheet
from svgkit import ROOT


ALIAS_NAMES = {"Stand_1", "Walk_1", "Dead_1", "Attack_1", "death", "idle_01"}


def render(svg, out):
    open(out + ".svg", "w").write(svg)
    subprocess.check_call(["rsvg-convert", "-o", out, out + ".svg"])
    os.remove(out + ".svg")


def atlases(out):
    os.makedirs(os.path.join(out, "atlases"), exist_ok=True)
    for index in sorted(glob.glob(os.path.join(ROOT, "Assets/GameMain/UI/SpriteAtlas/*.atlas"))):
        atlas, sprites = next(iter(json.load(open(index)).items()))
        if atlas.startswith("Landscape_"):
            continue
        files = [os.path.join(ROOT, p) for p in sprites.values()]
        cols = 12 if len(files) > 12 else max(1, len(files))
        subprocess.check_call([sys.executable, os.path.join(os.path.dirname(__file__), "sheet.py"),
                               os.path.join(out, "atlases", atlas + ".png"), "110", str(cols)] + files)


def landscapes(out):
    sets = sorted(glob.glob(os.path.join(ROOT, "Assets/GameMain/Art/Landscapes/*/")))
    for i in range(0, len(sets), 12):
        subprocess.check_call([sys.executable, os.path.join(os.path.dirname(__file__), "landsheet.py"),
                               os.path.join(out, "landscapes-%d.png" % (i // 12 + 1))] + [s.rstrip("/") for s in sets[i:i + 12]])


def figures(out):
    os.makedirs(os.path.join(out, "figures"), exist_ok=True)
    files = glob.glob(os.path.join(ROOT, "Assets/GameMain/Art/**/*.json"), recursive=True)
    files += glob.glob(os.path.join(ROOT, "Assets/GameMain/Skeletons/**/*.skel"), recursive=True)
    for f in sorted(files):
        doc = json.load(open(f))
        if "bones" not in doc or not any("image" in s for s in doc["slots"]) and not doc.get("skins"):
            continue
        folder = os.path.dirname(f)
        skins = (["default"] if any("image" in s for s in doc["slots"]) else []) + [
            k for k, v in doc.get("skins", {}).items() if k != "default" and any("image" in a for a in v.values())]
        anims = [a for a in doc["animations"] if a not in ALIAS_NAMES]
        if not skins:
            continue
        counter = [0]
        cells = []
        for i, sk in enumerate(skins):
            cells.append('<g transform="translate(%d 190) scale(.8)">%s</g><text x="%d" y="214" font-size="12" fill="#fff" '
                         'font-family="DejaVu Sans">%s</text>' % (i * 170 + 85, preview.frame(doc, folder, sk, "idle", 0, counter),
                                                                 i * 170 + 6, sk))
        render('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="220" stroke-linejoin="round" stroke-linecap="round">'
               '<rect width="100%%" height="100%%" fill="#5a6a9a"/>%s</svg>' % (170 * len(skins), "".join(cells)),
               os.path.join(out, "figures", doc["name"] + "-skins.png"))
        for anim in anims:
            subprocess.check_call([sys.executable, os.path.join(os.path.dirname(__file__), "preview.py"),
                                   os.path.join(out, "figures", "%s-%s.png" % (doc["name"], anim)), f, skins[0], anim])


def main():
    out = os.path.abspath(sys.argv[1])
    os.makedirs(out, exist_ok=True)
    atlases(out)
    landscapes(out)
    figures(out)


if __name__ == "__main__":
    main()
