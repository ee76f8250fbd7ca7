"""Quality ladder: what each quality adds to a drawing (materials, gems, aura, ornament)."""
from svgkit import QUALITY, INK, light, dark

METAL = [("#e6e9ee", "#7b8391"), ("#f4f8ff", "#7887a8"), ("#f2f9ff", "#5f86c4"),
         ("#f4ecff", "#7658c2"), ("#fff3c4", "#c7801f"), ("#ffc4b6", "#9c1834")]
TRIM = [("#b98356", "#5e3a22"), ("#efc68a", "#8a5a2a"), ("#ffe6a0", "#94621f"),
        ("#ffe6a0", "#94621f"), ("#fffbe0", "#d9a441"), ("#fff1a8", "#c98a1a")]
GEM = [None, None, ("#a8e0ff", "#2f76dc"), ("#e2b8ff", "#7a32c8"), ("#ffe29a", "#e0701c"), ("#ffa093", "#c0203a")]
WOOD = [("#b98356", "#6b4327"), ("#c08a5c", "#6b4327"), ("#a9744f", "#5a3520"),
        ("#6f4f8e", "#3a2656"), ("#fff3c4", "#c7801f"), ("#5a2438", "#2a0f1e")]
CLOTH = [("#b8bfca", "#6b7383"), ("#7ed58c", "#2f8a45"), ("#78b9f5", "#2c62b8"),
         ("#c48cf5", "#6632b0"), ("#ffc266", "#d0621a"), ("#ff7a7a", "#9c1834")]


class Q:
    """Drawing kit bound to one document and one quality (0 = General ... 5 = KillGod)."""

    def __init__(self, s, q):
        self.s, self.q = s, q
        self.colour = QUALITY[q]

    def metal(self):
        return self.s.lin(*METAL[self.q])

    def trim(self):
        return self.s.lin(*TRIM[self.q])

    def wood(self):
        return self.s.lin(*WOOD[self.q])

    def cloth(self):
        return self.s.lin(*CLOTH[self.q])

    def edge(self):
        return dark(METAL[self.q][1], 0.15)

    def aura(self, cx=64, cy=64, r=60):
        """A soft halo behind the better pieces; the best also get rays."""
        s, q = self.s, self.q
        if q >= 3:
            s.circle(cx, cy, r, fill=s.rad(self.colour, 0.55 if q >= 4 else 0.35, 0.0), stroke=None)
        if q >= 4:
            rays = []
            import math
            n = 8 if q == 4 else 12
            for i in range(n):
                a = (i + 0.5) * 2 * math.pi / n
                a1, a2 = a - 0.09, a + 0.09
                rays.append("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (
                    cx, cy, cx + r * math.cos(a1), cy + r * math.sin(a1), cx + r * math.cos(a2), cy + r * math.sin(a2)))
            s.path("".join(rays), fill=s.rad(light(self.colour, 0.5), 0.45, 0.0), stroke=None)

    def gem(self, x, y, r, min_q=2, force=None):
        """A cut gem, present from Superior on (or always with force)."""
        g = GEM[force if force is not None else self.q]
        if self.q < min_q or g is None:
            return False
        s = self.s
        d = "M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y - r, x + r * 0.9, y, x, y + r, x - r * 0.9, y)
        s.path(d, fill=s.lin(g[0], g[1]), sw=2.5)
        s.path("M%.1f %.1fL%.1f %.1f" % (x - r * 0.35, y - r * 0.35, x - r * 0.05, y - r * 0.65), stroke="#ffffff", sw=1.8)
        return True

    def round_gem(self, x, y, r, min_q=2):
        g = GEM[self.q]
        if self.q < min_q or g is None:
            return False
        s = self.s
        s.circle(x, y, r, fill=s.lin(g[0], g[1]), sw=2.5)
        s.circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill="#ffffff", stroke=None, extra=' opacity=".85"')
        return True

    def sparkles(self, pts):
        """Four-point glints for Nonsuch and KillGod."""
        if self.q < 4:
            return
        s = self.s
        for (x, y, r) in pts:
            s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
                x, y - r, x, y, x + r, y, x, y, x, y + r, x, y, x - r, y, x, y, x, y - r),
                fill="#fff8e0", stroke=None)

    def wing(self, x, y, scale, flip=False):
        """A small feathered wing in trim colour (Epic and up)."""
        s = self.s
        k = -1 if flip else 1
        pts = [(0, 0), (10, -8), (22, -20), (30, -34), (26, -20), (34, -22), (28, -10), (34, -8), (24, 0), (12, 4)]
        d = "M" + "L".join("%.1f %.1f" % (x + k * px * scale, y + py * scale) for px, py in pts) + "Z"
        s.path(d, fill=self.trim(), sw=2.5)
        s.path("M%.1f %.1fL%.1f %.1fM%.1f %.1fL%.1f %.1f" % (
            x + k * 8 * scale, y - 2 * scale, x + k * 24 * scale, y - 18 * scale,
            x + k * 10 * scale, y + 1 * scale, x + k * 26 * scale, y - 7 * scale), stroke=dark(TRIM[self.q][1], 0.2), sw=1.5)

    def horn(self, x, y, scale, flip=False):
        s = self.s
        k = -1 if flip else 1
        d = "M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
            x, y, x + k * 14 * scale, y - 4 * scale, x + k * 18 * scale, y - 24 * scale,
            x + k * 6 * scale, y - 12 * scale, x - k * 2 * scale, y - 8 * scale)
        s.path(d, fill=s.lin("#fff6e0", "#b89a7a"), sw=2.5)

    def flames(self, x, y, scale):
        """KillGod only: tongues of fire rising behind the piece."""
        if self.q < 5:
            return
        s = self.s
        for dx, h, w, op in ((-16, 34, 11, 0.7), (16, 38, 11, 0.7), (0, 50, 14, 0.85)):
            bx = x + dx * scale
            d = "M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
                bx - w * scale, y, bx - w * 1.1 * scale, y - h * 0.5 * scale, bx + w * 0.2 * scale, y - h * scale,
                bx - w * 0.1 * scale, y - h * 0.55 * scale, bx + w * scale, y - h * 0.35 * scale,
                bx + w * 1.2 * scale, y + 2 * scale, bx - w * scale, y)
            s.path(d, fill=s.lin("#ffe08a", "#ff4f5e", 0, 0, 0, 1), stroke=None, extra=' opacity="%.2f"' % op)

    def shine(self, d, w=2.2):
        self.s.path(d, stroke="#ffffff", sw=w, extra=' opacity=".8"')
