"""Poses a figure file at given times and writes a strip of frames (for looking only): preview.py OUT.png FIGURE.json SKIN ANIM [ANIM...]"""
import json
import math
import os
import re
import subprocess
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))


def mat(x, y, r, sx=1, sy=1):
    c, s = math.cos(math.radians(r)), math.sin(math.radians(r))
    return (c * sx, s * sx, -s * sy, c * sy, x, y)


def mul(a, b):
    return (a[0] * b[0] + a[2] * b[1], a[1] * b[0] + a[3] * b[1], a[0] * b[2] + a[2] * b[3],
            a[1] * b[2] + a[3] * b[3], a[0] * b[4] + a[2] * b[5] + a[4], a[1] * b[4] + a[3] * b[5] + a[5])


def value(keys, t, n):
    if t <= keys[0][0]:
        return keys[0][1:1 + n]
    for a, b in zip(keys, keys[1:]):
        if a[0] <= t <= b[0]:
            u = (t - a[0]) / (b[0] - a[0]) if b[0] > a[0] else 1
            curve = a[1 + n] if len(a) > 1 + n else "linear"
            if curve == "stepped":
                u = 0
            elif curve != "linear":
                u = u * u * (3 - 2 * u)
            return [a[1 + i] + (b[1 + i] - a[1 + i]) * u for i in range(n)]
    return keys[-1][1:1 + n]


def pose(doc, anim, t):
    bones = {}
    world = {}
    a = doc["animations"].get(anim, {}).get("bones", {})
    for b in doc["bones"]:
        x, y, r = b.get("x", 0), b.get("y", 0), b.get("rotation", 0)
        sc = b.get("scale", 1)
        sx, sy = (sc, sc) if not isinstance(sc, list) else sc
        tl = a.get(b["name"], {})
        if "rotate" in tl:
            r += value(tl["rotate"], t, 1)[0]
        if "translate" in tl:
            dx, dy = value(tl["translate"], t, 2)
            x, y = x + dx, y + dy
        if "scale" in tl:
            k = tl["scale"]
            n = len(k[0]) - 1 if not isinstance(k[0][-1], str) else len(k[0]) - 2
            v = value(k, t, 2 if n >= 2 else 1)
            sx, sy = sx * v[0], sy * v[-1]
        m = mat(x, y, r, sx, sy)
        world[b["name"]] = mul(world[b["parent"]], m) if "parent" in b else m
    return world


def inline(path, idx):
    text = open(path).read()
    text = text.replace('id="', 'id="p%d_' % idx).replace('url(#', 'url(#p%d_' % idx)
    w = float(re.search(r'width="([\d.]+)"', text).group(1))
    h = float(re.search(r'height="([\d.]+)"', text).group(1))
    inner = re.sub(r'^<svg[^>]*>', '', text.strip()).rsplit('</svg>', 1)[0]
    return inner, w, h


def frame(doc, folder, skin, anim, t, counter):
    world = pose(doc, anim, t)
    skins = doc.get("skins", {}).get(skin, {})
    out = []
    for sl in doc["slots"]:
        att = skins.get(sl["name"])
        if not att or "image" not in att:
            att = sl if "image" in sl else None
        if not att:
            continue
        m = world[sl["bone"]]
        counter[0] += 1
        img = att["image"]
        inner, w, h = inline(os.path.join(ROOT, img) if img.startswith("Assets/") else os.path.join(folder, img), counter[0])
        ax, ay = att.get("anchor", [w / 2, h / 2])
        out.append('<g transform="matrix(%s)"><g transform="translate(%g %g)"><svg width="%g" height="%g" overflow="visible">%s</svg></g></g>'
                   % (" ".join("%.4f" % v for v in m), att.get("x", 0) - ax, att.get("y", 0) - ay, w, h, inner))
    return "".join(out)


def main():
    out, fig, skin = sys.argv[1], sys.argv[2], sys.argv[3]
    anims = sys.argv[4:]
    doc = json.load(open(fig))
    folder = os.path.dirname(fig)
    cell, n = 200, 6
    parts = []
    counter = [0]
    for row, anim in enumerate(anims):
        dur = doc["animations"][anim].get("duration") or max(
            k[0] for b in doc["animations"][anim]["bones"].values() for tl in b.values() for k in tl)
        for i in range(n):
            t = dur * i / (n - 1) if anim not in ("idle", "walking", "walk", "Stand_1") else dur * i / n
            parts.append('<g transform="translate(%d %d) scale(0.8)">%s</g>' % (
                i * cell + cell // 2, row * cell + cell - 20, frame(doc, folder, skin, anim, t, counter)))
        parts.append('<text x="4" y="%d" font-size="13" fill="#fff" font-family="DejaVu Sans">%s</text>' % (row * cell + 16, anim))
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" stroke-linejoin="round" stroke-linecap="round">'
           '<rect width="100%%" height="100%%" fill="#5a6a9a"/>%s</svg>' % (n * cell, len(anims) * cell, "".join(parts)))
    open(out + ".svg", "w").write(svg)
    subprocess.check_call(["rsvg-convert", "-o", out, out + ".svg"])
    os.remove(out + ".svg")


if __name__ == "__main__":
    main()
