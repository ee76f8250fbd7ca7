"""Small figures drawn with the figure format's own shapes: the strengthen result and the bullet auras."""
import json
import math
import os
from svgkit import ROOT


def star(r1, r2, n=8, cx=0, cy=0):
    pts = []
    for i in range(n * 2):
        a = i * math.pi / n - math.pi / 2
        r = r1 if i % 2 == 0 else r2
        pts.append("%.1f %.1f" % (cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + "L".join(pts) + "Z"


def write(rel, doc):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as fh:
        json.dump(doc, fh, separators=(",", ":"))
        fh.write("\n")
    return rel


def strengthen_result():
    hammer = {"shapes": [{"rect": [-4, -10, 8, 70, 3], "fill": "wood"},
                         {"rect": [-24, -30, 48, 24, 5], "fill": "steel"}]}
    doc = {"name": "StrengthenResult",
           "bones": [{"name": "root"}, {"name": "hammer", "parent": "root", "x": 40, "y": -110},
                     {"name": "burst", "parent": "root", "y": -70}, {"name": "mark", "parent": "root", "y": -70}],
           "slots": [{"name": "burst", "bone": "burst", "path": star(90, 30), "fill": ["#fff6c8", "#ffa630"], "line": "none"},
                     {"name": "hammer", "bone": "hammer", **hammer},
                     {"name": "mark", "bone": "mark", "attachment": None}],
           "skins": {"default": {"mark": {
               "success": {"shapes": [{"circle": [0, 0, 46], "fill": ["#b7f07a", "#4fae45"]},
                                      {"path": "M-22 0L-6 16L24 -16", "fill": "none", "line": "#ffffff", "lineWidth": 10}]},
               "fail": {"shapes": [{"circle": [0, 0, 46], "fill": ["#ff8577", "#d3303f"]},
                                   {"path": "M-18 -18L18 18M18 -18L-18 18", "fill": "none", "line": "#ffffff", "lineWidth": 10}]}}}},
           "animations": {}}
    for name, burst in (("success", 1.6), ("fail", 0.8)):
        doc["animations"][name] = {
            "duration": 2.0,
            "bones": {"hammer": {"rotate": [[0, -70, "ease-in"], [0.4, 20, "back-out"], [0.7, 0, "ease-in-out"], [2.0, 0]]},
                      "burst": {"scale": [[0, 0.01], [0.4, 0.01, "ease-out"], [0.7, burst, burst, "ease-in"], [1.2, 0.01]],
                                "rotate": [[0.4, 0], [1.2, 45]]},
                      "mark": {"scale": [[0, 0.01], [0.5, 0.01, "back-out"], [0.8, 1, 1, "ease-in-out"], [2.0, 1, 1]]}},
            "slots": {"mark": {"attachment": [[0, None], [0.5, name]]}},
            "events": [[0.4, "kwang"], [1.0, name]]}
    return write("Assets/GameMain/Art/Specials/StrengthenResult/StrengthenResult.json", doc)


BULLETS = ["#f4f8ff", "#ff8a3a", "#78c8ff", "#c48cf5"]


def bullet_aura(name, radius, behind):
    # the ring turns inside a flattened parent, so it reads as a ring lying round the hero's feet
    doc = {"name": name, "bones": [{"name": "root"}, {"name": "flat", "parent": "root", "y": -8, "scale": [1, 0.35]},
                                   {"name": "ring", "parent": "flat"}],
           "slots": [{"name": "ring", "bone": "ring",
                      "shapes": [{"circle": [0, 0, radius], "fill": "none", "line": "#ffffff", "lineWidth": 6, "opacity": 0.85},
                                 {"path": star(radius * 0.3, radius * 0.1, 4, radius, 0), "fill": "#ffffff", "line": "none"},
                                 {"path": star(radius * 0.3, radius * 0.1, 4, -radius, 0), "fill": "#ffffff", "line": "none"}]}],
           "animations": {}}
    for i, c in enumerate(BULLETS):
        doc["animations"][str(i + 1)] = {
            "duration": 1.2,
            "bones": {"ring": {"rotate": [[0, 0], [1.2, -360 if behind else 360]]}},
            "slots": {"ring": {"color": [[0, c], [0.6, c + "aa"], [1.2, c]]}}}
    return write("Assets/GameMain/Art/Specials/%s/%s.json" % (name, name), doc)


def build(atlases):
    return [strengthen_result(), bullet_aura("BulletAuraFront", 46, False), bullet_aura("BulletAuraBack", 52, True)]
