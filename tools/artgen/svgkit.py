"""Small helpers shared by every art generator: documents, gradients, colours and the house outline."""
import os

INK = "#221a2e"
QUALITY = ["#9aa3b2", "#58c26a", "#4aa3f0", "#b368f0", "#ffa630", "#ff4f5e"]
QUALITY_NAMES = ["General", "Fine", "Superior", "Epic", "Nonsuch", "KillGod"]
ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))


def hex_rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def rgb_hex(r, g, b):
    return "#%02x%02x%02x" % tuple(max(0, min(255, int(round(v)))) for v in (r, g, b))


def mix(a, b, t):
    ra, rb = hex_rgb(a), hex_rgb(b)
    return rgb_hex(*[x + (y - x) * t for x, y in zip(ra, rb)])


def light(c, t=0.35):
    return mix(c, "#ffffff", t)


def dark(c, t=0.35):
    return mix(c, "#1a1426", t)


def f(v):
    """Compact number text for path data."""
    s = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


class Svg:
    """One SVG document; gradients are deduplicated so generated files stay small."""

    def __init__(self, w, h, vb=None):
        self.w, self.h = w, h
        self.vb = vb or (0, 0, w, h)
        self.defs, self.body = [], []
        self._grads = {}

    def _id(self, key, make):
        if key not in self._grads:
            gid = "g%d" % len(self._grads)
            self._grads[key] = gid
            self.defs.append(make(gid))
        return "url(#%s)" % self._grads[key]

    def lin(self, c1, c2, x1=0, y1=0, x2=0.6, y2=1, mid=None):
        """Two-stop gradient; the default direction lights from the upper left."""
        stops = [(0, c1, 1)] + ([(0.5, mid, 1)] if mid else []) + [(1, c2, 1)]
        return self.lin_stops(stops, x1, y1, x2, y2)

    def lin_stops(self, stops, x1=0, y1=0, x2=0, y2=1):
        key = ("l", tuple(stops), x1, y1, x2, y2)
        st = "".join('<stop offset="%s" stop-color="%s"%s/>' % (f(o), c, "" if a == 1 else ' stop-opacity="%s"' % f(a))
                     for o, c, a in stops)
        return self._id(key, lambda gid: '<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                        % (gid, f(x1), f(y1), f(x2), f(y2), st))

    def rad(self, c, a0=0.8, a1=0.0, c2=None, cx=0.5, cy=0.5, r=0.5):
        stops = [(0, c, a0), (1, c2 or c, a1)]
        return self.rad_stops(stops, cx, cy, r)

    def rad_stops(self, stops, cx=0.5, cy=0.5, r=0.5):
        key = ("r", tuple(stops), cx, cy, r)
        st = "".join('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>' % (f(o), c, f(a)) for o, c, a in stops)
        return self._id(key, lambda gid: '<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>'
                        % (gid, f(cx), f(cy), f(r), st))

    def blur(self, sd):
        key = ("b", sd)
        gid_url = self._id(key, lambda gid: '<filter id="%s" x="-50%%" y="-50%%" width="200%%" height="200%%">'
                           '<feGaussianBlur stdDeviation="%s"/></filter>' % (gid, f(sd)))
        return gid_url

    def add(self, *parts):
        self.body.extend(parts)
        return self

    def path(self, d, fill="none", sw=3.5, stroke=INK, extra=""):
        st = "" if stroke is None else ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        self.body.append('<path d="%s" fill="%s"%s%s/>' % (d, fill, st, extra))

    def circle(self, cx, cy, r, fill="none", sw=3.5, stroke=INK, extra=""):
        st = "" if stroke is None else ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        self.body.append('<circle cx="%s" cy="%s" r="%s" fill="%s"%s%s/>' % (f(cx), f(cy), f(r), fill, st, extra))

    def ellipse(self, cx, cy, rx, ry, fill="none", sw=3.5, stroke=INK, extra=""):
        st = "" if stroke is None else ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        self.body.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"%s%s/>'
                         % (f(cx), f(cy), f(rx), f(ry), fill, st, extra))

    def rect(self, x, y, w, h, rx=0, fill="none", sw=3.5, stroke=INK, extra=""):
        st = "" if stroke is None else ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        self.body.append('<rect x="%s" y="%s" width="%s" height="%s" rx="%s" fill="%s"%s%s/>'
                         % (f(x), f(y), f(w), f(h), f(rx), fill, st, extra))

    def shadow(self, cx, cy, rx, ry, a=0.25):
        self.ellipse(cx, cy, rx, ry, fill="#000", stroke=None, extra=' opacity="%s"' % f(a))

    def open(self, transform):
        self.body.append('<g transform="%s">' % transform)

    def close(self):
        self.body.append("</g>")

    def text(self):
        vb = " ".join(f(v) for v in self.vb)
        head = ('<svg xmlns="http://www.w3.org/2000/svg" width="%s" height="%s" viewBox="%s" '
                'stroke-linejoin="round" stroke-linecap="round">' % (f(self.w), f(self.h), vb))
        defs = "<defs>%s</defs>" % "".join(self.defs) if self.defs else ""
        return head + defs + "\n" + "\n".join(self.body) + "\n</svg>\n"

    def save(self, rel):
        path = os.path.join(ROOT, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w") as fh:
            fh.write(self.text())
        return rel


class Atlases:
    """Collects sprites per atlas and writes one index file per atlas."""

    def __init__(self):
        self.atlases = {}

    def put(self, atlas, sprite, rel):
        sprites = self.atlases.setdefault(atlas, {})
        if sprite in sprites:
            raise ValueError("sprite %s listed twice in atlas %s" % (sprite, atlas))
        sprites[sprite] = rel

    def check_folders(self):
        """Each atlas is one folder whose file names are its sprite names, so it can also be read as a folder."""
        import glob
        for atlas, sprites in self.atlases.items():
            folders = {os.path.dirname(p) for p in sprites.values()}
            if len(folders) != 1:
                raise ValueError("atlas %s spans folders %s" % (atlas, sorted(folders)))
            for name, rel in sprites.items():
                if os.path.splitext(os.path.basename(rel))[0] != name:
                    raise ValueError("atlas %s: file %s is not named %s" % (atlas, rel, name))
            folder = os.path.join(ROOT, folders.pop())
            extra = {os.path.splitext(os.path.basename(f))[0] for f in glob.glob(os.path.join(folder, "*.svg"))} - set(sprites)
            if extra:
                raise ValueError("atlas %s: folder holds other pictures %s" % (atlas, sorted(extra)))

    def write(self):
        import json
        self.check_folders()
        for atlas, sprites in sorted(self.atlases.items()):
            rel = "Assets/GameMain/UI/SpriteAtlas/%s.atlas" % atlas
            path = os.path.join(ROOT, rel)
            os.makedirs(os.path.dirname(path), exist_ok=True)
            with open(path, "w") as fh:
                json.dump({atlas: sprites}, fh, indent=1, sort_keys=False)
                fh.write("\n")
