"""Figures cut into limbs: each part is its own SVG whose pivot is the point that sits on its bone.

A part is drawn in its own units with the pivot at (0, 0) and the limb in its rest direction; the file's
view box starts at the part's top-left corner, so the pivot is the image point (-x0, -y0), written as the
attachment's "anchor" in the figure file. Figures are written in the engine's figure format (JSON).
"""
import json
import math
import os
from svgkit import Svg, ROOT


class Part:
    def __init__(self, name, box, draw):
        self.name, self.box, self.draw = name, box, draw

    def svg(self):
        x0, y0, x1, y1 = self.box
        s = Svg(x1 - x0, y1 - y0)
        s.open("translate(%g %g)" % (-x0, -y0))
        self.draw(s)
        s.close()
        return s

    def anchor(self):
        return [-self.box[0], -self.box[1]]

    def size(self):
        return [self.box[2] - self.box[0], self.box[3] - self.box[1]]


class Figure:
    """Bones, slots in drawing order, skins of parts, and animations."""

    def __init__(self, name, folder):
        self.name, self.folder = name, folder
        self.bones = []
        self.slots = []
        self.skins = {}
        self.animations = {}
        self.mixes = []

    def bone(self, name, parent=None, x=0, y=0, rotation=0, scale=None):
        b = {"name": name}
        if parent:
            b["parent"] = parent
        if x or y:
            b["x"], b["y"] = round(x, 2), round(y, 2)
        if rotation:
            b["rotation"] = rotation
        if scale:
            b["scale"] = scale
        self.bones.append(b)

    def slot(self, name, bone):
        self.slots.append((name, bone))

    def skin(self, skin, slot, part, offset=(0, 0)):
        """Puts a part in a slot for a skin; the part's SVG is written into the figure's folder."""
        rel = "%s/%s/%s.svg" % (self.folder, skin, part.name)
        part.svg().save(rel)
        att = {"image": rel, "anchor": part.anchor()}
        if offset != (0, 0):
            att["x"], att["y"] = offset
        self.skins.setdefault(skin, {})[slot] = att
        return rel

    def animate(self, name, bones, events=None, duration=None, slots=None):
        a = {"bones": bones}
        if slots:
            a["slots"] = slots
        if events:
            a["events"] = events
        if duration:
            a["duration"] = duration
        self.animations[name] = a

    def write(self, mix=0.12, out=None, name=None, default_skin="default", only_default=False):
        """Writes the figure file (to out, else beside the parts). default_skin becomes the figure's default look;
        only_default leaves the other skins out. Animations are also offered under the other names the game's
        tables use for them (Stand_1, Walk_1, Dead_1, Attack_1, death ...)."""
        skins = dict(self.skins)
        default = dict(skins.get("default", {}))
        default.update(skins.get(default_skin, {}))
        skins.pop("default", None)
        if only_default:
            skins = {}
        doc = {"name": name or self.name, "bones": self.bones, "slots": []}
        for slot_name, bone in self.slots:
            sl = {"name": slot_name, "bone": bone}
            if slot_name in default:
                sl.update(default[slot_name])
            doc["slots"].append(sl)
        if getattr(self, "extra_default", None):
            skins = dict(skins, default=self.extra_default)
        doc["skins"] = skins
        animations = dict(self.animations)
        for alias, source in ALIASES:
            if alias not in animations and source in animations:
                animations[alias] = animations[source]
        doc["animations"] = animations
        doc["mix"] = mix
        rel = out or "%s/%s.json" % (self.folder, self.name)
        path = os.path.join(ROOT, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w") as fh:
            json.dump(doc, fh, indent=None, separators=(",", ":"))
            fh.write("\n")
        return rel


ALIASES = [("idle", "Stand_1"), ("Stand_1", "idle"), ("idle_01", "idle"), ("walk", "walking"), ("walking", "walk"),
           ("Walk_1", "walk"), ("die", "death"), ("death", "die"), ("Dead_1", "die"), ("Attack_1", "attack")]


# ----------------------------------------------------------------- key helpers
def keys(*pairs, curve="ease-in-out"):
    """[(t, v), ...] -> rotate keys with a curve on every key but the last."""
    out = []
    for i, (t, v) in enumerate(pairs):
        k = [round(t, 3), round(v, 2)]
        if i < len(pairs) - 1 and curve:
            k.append(curve)
        out.append(k)
    return out


def moves(*triples, curve="ease-in-out"):
    out = []
    for i, (t, x, y) in enumerate(triples):
        k = [round(t, 3), round(x, 2), round(y, 2)]
        if i < len(triples) - 1 and curve:
            k.append(curve)
        out.append(k)
    return out
