"""Scrolling landscapes: a sky and three layers (far, mid, near) that pale with distance.

Every layer is W x H and repeats seamlessly every W units, so a strip's Length is W.
Six landscape kinds are coloured per map; each story map also gets a boss arena.
"""
import math
import random
from svgkit import Svg, INK, light, dark, mix

W, H = 1440, 640
GROUND = 520


def ridge(rng, base, amp, harmonics, step=24):
    """A periodic ridge line (y values) over one repeat width."""
    waves = [(k, rng.uniform(0.4, 1.0) / (1 + i * 0.6), rng.uniform(0, 2 * math.pi)) for i, k in enumerate(harmonics)]
    pts = []
    for x in range(0, W + step, step):
        y = base - amp * sum(a * math.sin(2 * math.pi * k * x / W + p) for k, a, p in waves)
        pts.append((x, y))
    return pts


def ridge_path(pts, bottom=H):
    d = "M0 %d" % bottom + "".join("L%d %.1f" % p for p in pts) + "L%d %dZ" % (W, bottom)
    return d


def peaks(rng, n, base, hmin, hmax, wmin, wmax):
    """Jagged mountains placed evenly so the strip tiles."""
    out = []
    for i in range(n):
        x = (i + rng.uniform(0.1, 0.9)) * W / n
        out.append((x, base, rng.uniform(hmin, hmax), rng.uniform(wmin, wmax)))
    return out


def wrap(x, half):
    """Copies of an object at x that are needed to fill a repeating strip."""
    xs = [x]
    if x - half < 0:
        xs.append(x + W)
    if x + half > W:
        xs.append(x - W)
    return xs


# ---------------------------------------------------------------- palettes
KINDS = {
    "snow": dict(sky=("#35508f", "#86b0dd", "#f6dcc8"), far="#a9bfe6", mid="#3c5c94", accent="#dfeafc",
                 ground=("#ffffff", "#b9cfec"), near="#8fa6cb", sun="#ffe9a8"),
    "forest": dict(sky=("#173a3c", "#3f8168", "#c4e09a"), far="#6f9f7a", mid="#34705a", accent="#468668",
                   ground=("#6fae4a", "#2f6538"), near="#1d4430", sun="#fff3c0"),
    "marsh": dict(sky=("#2a3a4a", "#5f8a86", "#c9d8b0"), far="#7c9a8a", mid="#3d5a4a", accent="#5f7d5a",
                  ground=("#6a8a4a", "#33482c"), near="#2a3a28", sun="#e8f0c0", water=("#7fb0b0", "#2f5a60")),
    "desert": dict(sky=("#3a6ab0", "#8fc0e8", "#ffe8b8"), far="#e8c48a", mid="#c88a4a", accent="#a8683a",
                   ground=("#ffd890", "#d0964a"), near="#a86a34", sun="#fff6c8"),
    "volcano": dict(sky=("#2a1020", "#8a2a2a", "#f0864a"), far="#6a3040", mid="#3a1e2a", accent="#ff7a3a",
                    ground=("#5a3a3a", "#2a1a20"), near="#1a1014", sun="#ffb070", lava=("#ffe08a", "#ff4f2e")),
    "temple": dict(sky=("#3a3060", "#b08ac0", "#ffe0c0"), far="#a890c0", mid="#6a5a8a", accent="#e8c88a",
                   ground=("#c8b89a", "#7a6a5a"), near="#5a4a48", sun="#fff0c8"),
}


def recolour(base, **over):
    p = dict(KINDS[base])
    p.update(over)
    p["kind"] = base
    return p


MAPS = {
    "Snow": recolour("snow"),
    "Forest": recolour("forest"),
    "Marsh": recolour("marsh"),
    "Desert": recolour("desert"),
    "Volcano": recolour("volcano"),
    "Fane": recolour("temple"),
    "Christmas": recolour("snow", sky=("#101a40", "#2a3a78", "#6a5a9a"), far="#5a6a9a", mid="#1f4a3a",
                          accent="#e8f4ff", sun="#fff6c0", lights=True),
    "GreenFieldForest": recolour("forest", sky=("#3a8ad0", "#90d0f0", "#f0f8d0"), far="#9ad08a", mid="#4a9a4a",
                                 accent="#6ab85a", ground=("#9ad85a", "#4a9a3a"), near="#2f6a2a"),
    "MistySwamp": recolour("marsh", sky=("#5a6a78", "#9aaab0", "#dde4e0"), far="#a8b4b4", mid="#6a7a78",
                           accent="#8a9a90", water=("#a8c0c0", "#5a7a80"), mist=True),
    "AlienationWild": recolour("desert", crystals=True, sky=("#2a1a50", "#7a4aa0", "#f0a0c0"), far="#b07ac0", mid="#6a3a8a",
                               accent="#4a2a6a", ground=("#c88ad0", "#6a3a7a"), near="#3a1a4a", sun="#ffd0f0"),
    "PlaceMourning": recolour("temple", sky=("#1a1a2a", "#4a4a6a", "#a8a0b0"), far="#6a6a80", mid="#3a3a50",
                              accent="#8a8aa0", ground=("#6a6a70", "#34343e"), near="#24242c", sun="#d8dcf0",
                              graves=True),
    "KillGodLadder": recolour("temple", ladder=True, sky=("#5a1a2a", "#d0604a", "#ffe0a0"), far="#e0a070", mid="#8a3a3a",
                              accent="#ffd27a", ground=("#e8c07a", "#9a5a2a"), near="#5a2a1a", sun="#fff0b0"),
    "IceTrail": recolour("snow", sky=("#1a5a8a", "#7ad0f0", "#e8fbff"), far="#a8e0f0", mid="#2a7aa0",
                         accent="#e0fbff", ground=("#f0fcff", "#9ad8ec"), near="#6ab0d0"),
    "GreenGrassland": recolour("forest", sky=("#4a9ae0", "#a8dcf8", "#fff8e0"), far="#b8e09a", mid="#6ab05a",
                               accent="#8ac86a", ground=("#b0e070", "#5aa040"), near="#3a7a30", meadow=True),
    "MuddySwamp": recolour("marsh", sky=("#3a3020", "#8a7a50", "#d8c8a0"), far="#9a8a6a", mid="#5a4a30",
                           accent="#7a6a40", ground=("#8a7040", "#4a3a20"), near="#2f2414", water=("#9a8a5a", "#4a3a1a")),
    "DarkForest": recolour("forest", fireflies=True, sky=("#0a1020", "#1a2a4a", "#3a5a6a"), far="#2a3a50", mid="#152a30",
                           accent="#2a4a48", ground=("#2a4a3a", "#0f2018"), near="#081410", sun="#d8e8ff", night=True),
    "DarkForests": recolour("forest", glowshrooms=True, sky=("#140a24", "#3a1a4a", "#6a3a6a"), far="#4a2a5a", mid="#24143a",
                            accent="#3a2a5a", ground=("#3a2a4a", "#1a1024"), near="#0c0814", sun="#f0d0ff", night=True),
    "EvilSources": recolour("volcano", sky=("#0a0414", "#3a0a3a", "#a02a5a"), far="#4a1a4a", mid="#220a24",
                            accent="#d04aff", ground=("#3a1a3a", "#140814"), near="#0a040a", sun="#ff8ad0",
                            lava=("#ffb0f0", "#c02aa0")),
}
WORLD_ORDER = ["Snow", "Forest", "Marsh", "Desert", "Volcano", "Fane", "Christmas", "GreenFieldForest", "MistySwamp",
               "AlienationWild", "PlaceMourning", "KillGodLadder", "IceTrail", "GreenGrassland", "MuddySwamp",
               "DarkForest", "DarkForests", "EvilSources"]
ENDLESS = {
    "Endless_One": recolour("forest", sky=("#2a5a8a", "#8ac0d8", "#f8e8c0")),
    "Endless_Two": recolour("desert", sky=("#5a3a7a", "#e08a6a", "#ffd8a0")),
    "Endless_Three": recolour("snow", sky=("#0a1430", "#2a4a7a", "#8aa0c8"), night=True),
    "Endless_Four": recolour("temple", sky=("#204050", "#5aa0a0", "#e8f0d0"), far="#8ab0a8", mid="#4a7a70"),
    "Endless_Five": recolour("volcano", sky=("#301a10", "#a05a2a", "#f0c070")),
    "Endless_ResidentEvil": recolour("marsh", sky=("#101814", "#2a3a2a", "#5a6a4a"), far="#3a4a3a", mid="#1a2a1a",
                                     water=("#5a7a4a", "#1a2a14"), mist=True, night=True),
    "Endless_BlueSea": recolour("marsh", sky=("#1a5aa0", "#6ac0f0", "#e8f8ff"), far="#7ab0d0", mid="#3a7aa0",
                                accent="#f0e0b0", ground=("#f8e0a8", "#c8a060"), near="#a07a40",
                                water=("#6ad0f0", "#1a6ab0"), sea=True),
    "DarkDoor_1": recolour("temple", portal="#c06aff", sky=("#0a0818", "#2a1a4a", "#5a3a7a"), far="#3a2a5a", mid="#1a1030",
                           accent="#9a6af0", ground=("#3a2a4a", "#140c20"), near="#080410", sun="#c8a0ff", night=True),
    "DarkDoor_2": recolour("volcano", portal="#ff4f5e", sky=("#04040a", "#1a0a1a", "#4a1a2a"), far="#2a1020", mid="#10060e",
                           accent="#ff4f5e", ground=("#2a1418", "#0a0406"), near="#040204", sun="#ff6a6a",
                           lava=("#ff9a8a", "#c01a2a")),
}


def boss_variant(p):
    """Arenas: the same place at a graver hour, with a warmer, darker sky."""
    q = dict(p)
    q["sky"] = tuple(mix(c, t, 0.35) for c, t in zip(p["sky"], ("#1a0a1a", "#6a1a2a", "#d06a4a")))
    q["arena"] = True
    return q


# ---------------------------------------------------------------- layers
def sky(p, seed):
    rng = random.Random(seed)
    s = Svg(W, H)
    s.rect(0, 0, W, H, 0, fill=s.lin_stops([(0, p["sky"][0], 1), (0.55, p["sky"][1], 1), (1, p["sky"][2], 1)]),
           stroke=None)
    sx = 1040
    s.circle(sx, 170, 170, fill=s.rad(p["sun"], 0.75, 0.0), stroke=None)
    if p.get("night"):
        s.circle(sx, 170, 46, fill=s.lin(light(p["sun"], 0.4), p["sun"]), stroke=None)
        s.circle(sx + 18, 160, 40, fill=p["sky"][0], stroke=None, extra=' opacity=".7"')
    else:
        s.circle(sx, 170, 52, fill=s.lin(light(p["sun"], 0.5), p["sun"]), stroke=None, extra=' opacity=".9"')
    if p.get("night") or p["kind"] in ("volcano",) or p.get("lights"):
        for _ in range(70):
            x, y, r = rng.uniform(0, W), rng.uniform(0, H * 0.5), rng.uniform(1, 2.6)
            s.circle(x, y, r, fill="#fff8e0", stroke=None, extra=' opacity="%.2f"' % rng.uniform(0.3, 0.9))
    clouds = light(p["sky"][1], 0.45)
    for i in range(6):
        x, y = (i + rng.uniform(0.2, 0.8)) * W / 6, rng.uniform(70, 260)
        sc = rng.uniform(0.7, 1.3)
        for cx in wrap(x, 130 * sc):
            s.path("M%.1f %.1fq%.1f %.1f %.1f 0q%.1f %.1f %.1f %.1fq%.1f %.1f %.1f 0q%.1f %.1f %.1f 0z" % (
                cx - 100 * sc, y, 20 * sc, -40 * sc, 60 * sc, 30 * sc, -60 * sc, 100 * sc, 4 * sc,
                30 * sc, -30 * sc, 70 * sc, 10 * sc, 30 * sc, -240 * sc), fill=clouds, stroke=None,
                extra=' opacity=".5"')
    return s


def far(p, seed):
    rng = random.Random(seed)
    s = Svg(W, H)
    haze = p["sky"][2]
    c1 = mix(p["far"], haze, 0.35)
    c2 = mix(p["far"], haze, 0.1)
    k = p["kind"]
    if k in ("snow", "volcano"):
        for layer, col in ((0, c1), (1, c2)):
            for (x, base, h, w) in peaks(rng, 5 + layer * 2, 360 + layer * 50, 150, 260, 160, 280):
                for cx in wrap(x, w):
                    s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx - w, H, cx, base - h, cx + w, H), fill=col, stroke=None)
                    if k == "snow":
                        s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (
                            cx, base - h, cx + w * 0.28, base - h * 0.72, cx + w * 0.12, base - h * 0.76,
                            cx, base - h * 0.66, cx - w * 0.14, base - h * 0.75, cx - w * 0.28, base - h * 0.72),
                            fill=mix("#ffffff", haze, 0.2), stroke=None)
                    elif layer == 0:
                        s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (cx - w * 0.12, base - h * 0.88, cx, base - h,
                                                                    cx + w * 0.12, base - h * 0.88),
                               fill=p.get("lava", ("#ffe08a", "#ff4f2e"))[1], stroke=None)
                        s.circle(cx, base - h - 30, 60, fill=s.rad(p.get("lava", ("#ffe08a", "#ff4f2e"))[0], 0.5, 0),
                                 stroke=None)
    elif k == "desert":
        for i, col in enumerate((c1, c2)):
            s.path(ridge_path(ridge(rng, 380 + i * 40, 40, [1, 2, 3])), fill=col, stroke=None)
    elif k == "temple":
        s.path(ridge_path(ridge(rng, 400, 30, [1, 2, 4])), fill=c1, stroke=None)
        for i in range(4):
            x = (i + rng.uniform(0.2, 0.8)) * W / 4
            for cx in wrap(x, 90):
                base = 410
                s.path("M%.1f %dV%dH%.1fV%dZ" % (cx - 50, H, base - 120, cx + 50, H), fill=c2, stroke=None)
                for t in range(3):
                    y = base - 120 - t * 50
                    ww = 80 - t * 18
                    s.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (cx - ww, y, cx - ww * 0.6, y - 24,
                                                                   cx + ww * 0.6, cx + ww, y), fill=c2, stroke=None)
                    s.rect(cx - ww * 0.5, y - 2, ww, 30, 0, fill=c2, stroke=None)
    else:
        s.path(ridge_path(ridge(rng, 370, 50, [1, 2, 3])), fill=c1, stroke=None)
        s.path(ridge_path(ridge(rng, 420, 36, [2, 3, 5])), fill=c2, stroke=None)
    if p.get("portal"):
        # the dark door itself, standing open beyond the road
        for cx in (480, 1200):
            c = p["portal"]
            s.ellipse(cx, 300, 130, 170, fill=s.rad_stops([(0, "#ffffff", 1), (0.3, light(c, 0.4), 1), (0.8, c, 0.8), (1, dark(c, 0.5), 0)]),
                      stroke=None)
            for i in range(5):
                s.ellipse(cx, 300, 40 + i * 20, 60 + i * 22, stroke=light(c, 0.5), sw=5 - i * 0.7, extra=' opacity="%.2f"' % (0.8 - i * 0.13))
            s.path("M%d 470V180Q%d 90 %d 90Q%d 90 %d 180V470" % (cx - 150, cx - 150, cx, cx + 150, cx + 150), stroke=INK, sw=26)
            s.path("M%d 470V180Q%d 90 %d 90Q%d 90 %d 180V470" % (cx - 150, cx - 150, cx, cx + 150, cx + 150), stroke=c2, sw=18)
    if p.get("ladder"):
        for cx in (420, 1140):
            for i in range(14):
                y = 430 - i * 26
                w = 150 - i * 9
                s.rect(cx - w / 2 + i * 10, y, w, 26, 3, fill=mix(c2, "#fff0c0", i / 18), stroke=None)
            s.circle(cx + 140, 60, 70, fill=s.rad("#fff6c8", 0.8, 0), stroke=None)
    if p.get("mist"):
        s.rect(0, 300, W, 340, 0, fill=s.lin_stops([(0, haze, 0), (0.5, haze, 0.55), (1, haze, 0.2)]), stroke=None)
    return s


def pine(s, x, y, sc, body, snow=None):
    for i, (dy, hw) in enumerate(((-56, 36), (-78, 28), (-100, 20))):
        s.path("M%.1f %.1fl%.1f %.1fH%.1fZ" % (x, y + dy * sc, hw * sc, 44 * sc, x - hw * sc), fill=body, stroke=None)
        if snow:
            s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fZ" % (
                x, y + dy * sc, 0.55 * hw * sc, 27 * sc, -10 * sc, -4 * sc, -4 * sc, 6 * sc, -6 * sc, -7 * sc,
                -9 * sc, 4 * sc), fill=snow, stroke=None)
    s.rect(x - 4 * sc, y - 12 * sc, 8 * sc, 14 * sc, 0, fill=body, stroke=None)


def windmill(s, x, y, sc, body, hi):
    s.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (x - 22 * sc, y, x - 12 * sc, y - 110 * sc, x + 12 * sc, x + 22 * sc, y),
           fill=body, stroke=None)
    s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fz" % (x - 16 * sc, y - 108 * sc, 16 * sc, -22 * sc, 16 * sc, 22 * sc), fill=hi, stroke=None)
    for a in (20, 110, 200, 290):
        r = math.radians(a)
        s.path("M%.1f %.1fL%.1f %.1f" % (x, y - 112 * sc, x + 70 * sc * math.cos(r), y - 112 * sc + 70 * sc * math.sin(r)),
               stroke=dark(body, 0.2), sw=9 * sc)


def round_tree(s, x, y, sc, body, hi):
    s.rect(x - 5 * sc, y - 40 * sc, 10 * sc, 40 * sc, 2, fill=dark(body, 0.3), stroke=None)
    s.circle(x, y - 70 * sc, 38 * sc, fill=body, stroke=None)
    s.circle(x - 22 * sc, y - 52 * sc, 26 * sc, fill=body, stroke=None)
    s.circle(x + 24 * sc, y - 50 * sc, 24 * sc, fill=body, stroke=None)
    s.circle(x - 10 * sc, y - 82 * sc, 18 * sc, fill=hi, stroke=None, extra=' opacity=".6"')


def dead_tree(s, x, y, sc, body):
    s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fM%.1f %.1fQ%.1f %.1f %.1f %.1fM%.1f %.1fL%.1f %.1f" % (
        x, y, x + 6 * sc, y - 60 * sc, x - 4 * sc, y - 120 * sc, x + 2 * sc, y - 70 * sc, x + 30 * sc, y - 90 * sc,
        x + 40 * sc, y - 120 * sc, x - 1 * sc, y - 96 * sc, x - 30 * sc, y - 118 * sc), stroke=body, sw=9 * sc)


def cactus(s, x, y, sc, body):
    s.path("M%.1f %.1fV%.1f" % (x, y, y - 90 * sc), stroke=body, sw=20 * sc)
    s.path("M%.1f %.1fH%.1fV%.1fM%.1f %.1fH%.1fV%.1f" % (x, y - 40 * sc, x - 26 * sc, y - 70 * sc,
                                                         x, y - 55 * sc, x + 24 * sc, y - 80 * sc), stroke=body, sw=14 * sc)


def mid(p, seed):
    rng = random.Random(seed)
    s = Svg(W, H)
    haze = p["sky"][2]
    k = p["kind"]
    body = mix(p["mid"], haze, 0.12)
    acc = mix(p["accent"], haze, 0.12)
    s.path(ridge_path(ridge(rng, 470, 18, [2, 3, 5])), fill=mix(p["mid"], haze, 0.25), stroke=None)
    n = {"snow": 16, "forest": 18, "marsh": 9, "desert": 8, "volcano": 9, "temple": 7}[k]
    for i in range(n):
        x = (i + rng.uniform(0.1, 0.9)) * W / n
        sc = rng.uniform(1.0, 1.6)
        y = 490 + rng.uniform(-8, 12)
        for cx in wrap(x, 70 * sc):
            if k == "snow":
                pine(s, cx, y, sc, body, acc)
            elif k == "forest" and p.get("meadow"):
                if i % 6 == 0:
                    windmill(s, cx, y, sc, body, acc)
                elif i % 3 == 1:
                    round_tree(s, cx, y, sc * 0.9, body, acc)
                else:
                    s.path("M%.1f %.1fh%.1fM%.1f %.1fh%.1f" % (cx - 40 * sc, y - 14 * sc, 80 * sc, cx - 40 * sc, y - 26 * sc, 80 * sc),
                           stroke=dark(body, 0.2), sw=4 * sc)
                    for fx in (-36, 0, 36):
                        s.path("M%.1f %.1fv%.1f" % (cx + fx * sc, y, -34 * sc), stroke=dark(body, 0.2), sw=6 * sc)
            elif k == "forest":
                if i % 3 == 2:
                    round_tree(s, cx, y, sc, body, acc)
                else:
                    pine(s, cx, y, sc * 1.1, body, acc)
            elif k == "marsh":
                if p.get("sea"):
                    s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (cx, y, cx + 10 * sc, y - 60 * sc, cx + 30 * sc,
                                                               y - 110 * sc), stroke=dark(acc, 0.3), sw=8 * sc)
                    for a in range(5):
                        ang = -math.pi / 2 + (a - 2) * 0.6
                        s.path("M%.1f %.1fq%.1f %.1f %.1f %.1f" % (cx + 30 * sc, y - 110 * sc, 30 * sc * math.cos(ang) + 10 * sc,
                                                                   30 * sc * math.sin(ang) - 10 * sc, 60 * sc * math.cos(ang),
                                                                   60 * sc * math.sin(ang) + 30 * sc),
                               stroke=mix("#3a8a4a", haze, 0.2), sw=10 * sc)
                else:
                    dead_tree(s, cx, y, sc, body)
            elif k == "desert" and p.get("crystals"):
                for j, (dx, h, w) in enumerate(((-20, 90, 16), (6, 130, 20), (30, 70, 14))):
                    s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fz" % (cx + dx * sc - w * sc, y, w * sc, -h * sc, w * sc, h * sc, -w * sc, 8 * sc),
                           fill=s.lin(mix("#ffe0ff", haze, 0.15), mix("#b05ad8", haze, 0.15)), stroke=None)
                    s.path("M%.1f %.1fv%.1f" % (cx + dx * sc, y - 6 * sc, -h * 0.8 * sc), stroke=light(acc, 0.8), sw=2, extra=' opacity=".7"')
            elif k == "desert":
                if i % 2:
                    cactus(s, cx, y, sc, mix("#4a8a4a", haze, 0.2))
                else:
                    s.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fZ" % (cx - 90 * sc, y, cx - 60 * sc, y - 110 * sc,
                                                                   cx + 60 * sc, cx + 90 * sc, y), fill=body, stroke=None)
                    s.rect(cx - 62 * sc, y - 110 * sc, 124 * sc, 10 * sc, 0, fill=acc, stroke=None)
            elif k == "volcano":
                s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (
                    cx - 50 * sc, y, cx - 20 * sc, y - 120 * sc, cx, y - 80 * sc, cx + 18 * sc, y - 140 * sc, cx + 50 * sc, y),
                    fill=body, stroke=None)
                s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1f" % (cx + 18 * sc, y - 140 * sc, cx + 10 * sc, y - 80 * sc,
                                                           cx + 20 * sc, y - 30 * sc), stroke=acc, sw=3 * sc)
            else:
                if p.get("graves"):
                    s.path("M%.1f %.1fV%.1fQ%.1f %.1f %.1f %.1fV%.1fZ" % (cx - 20 * sc, y, y - 50 * sc, cx, y - 78 * sc,
                                                                       cx + 20 * sc, y - 50 * sc, y), fill=body, stroke=None)
                    s.path("M%.1f %.1fV%.1fM%.1f %.1fH%.1f" % (cx, y - 120 * sc, y - 70 * sc, cx - 14 * sc,
                                                              y - 104 * sc, cx + 14 * sc), stroke=body, sw=6 * sc)
                else:
                    s.rect(cx - 16 * sc, y - 150 * sc, 32 * sc, 150 * sc, 0, fill=body, stroke=None)
                    s.rect(cx - 24 * sc, y - 160 * sc, 48 * sc, 14 * sc, 0, fill=acc, stroke=None)
                    s.rect(cx - 24 * sc, y - 14 * sc, 48 * sc, 14 * sc, 0, fill=acc, stroke=None)
                    s.path("M%.1f %.1fV%.1fM%.1f %.1fV%.1f" % (cx - 6 * sc, y - 140 * sc, y - 20 * sc, cx + 6 * sc,
                                                              y - 140 * sc, y - 20 * sc), stroke=dark(body, 0.2), sw=3)
    if p.get("fireflies"):
        for _ in range(60):
            x, y = rng.uniform(0, W), rng.uniform(300, 500)
            s.circle(x, y, 9, fill=s.rad("#e8ff8a", 0.7, 0), stroke=None)
            s.circle(x, y, 2.5, fill="#f8ffc8", stroke=None)
    if p.get("arena"):
        stone = s.lin(light(p["mid"], 0.35), dark(p["mid"], 0.2))
        for cx in (360, 1080):
            s.path("M%d 500V270Q%d 170 %d 170Q%d 170 %d 270V500H%dV290Q%d 220 %d 220Q%d 220 %d 290V500Z" % (
                cx - 150, cx - 150, cx, cx + 150, cx + 150, cx + 100, cx + 100, cx, cx - 100, cx - 100),
                fill=stone, stroke=INK, sw=4)
            for dx in (-125, 125):
                s.path("M%d 240H%dV330L%d 316L%d 330Z" % (cx + dx - 16, cx + dx + 16, cx + dx, cx + dx - 16),
                       fill=s.lin("#e5504f", "#7a1830", 0, 0, 0, 1), stroke=INK, sw=3)
                s.path("M%d 262l6 10h-12z" % (cx + dx), fill="#ffd966", stroke=None)
            s.path("M%d 176l-12 -20h24z" % cx, fill="#ffd966", stroke=INK, sw=3)
    if p.get("lights"):
        for i in range(40):
            x, y = rng.uniform(0, W), rng.uniform(380, 480)
            s.circle(x, y, 4, fill=["#ff4f5e", "#ffd966", "#58c26a", "#4aa3f0"][i % 4], stroke=None)
    return s


def near(p, seed):
    rng = random.Random(seed)
    s = Svg(W, H)
    k = p["kind"]
    g1, g2 = p["ground"]
    top = ridge(rng, GROUND, 10, [3, 5, 8], 20)
    s.path(ridge_path(top), fill=s.lin(g1, g2, 0, 0, 0, 1), stroke=None)
    s.path("M0 %.1f" % top[0][1] + "".join("L%d %.1f" % q for q in top), stroke=light(g1, 0.35), sw=4,
           extra=' opacity=".7"')
    if "water" in p:
        wc = p["water"]
        for i in range(3):
            x = (i + rng.uniform(0.2, 0.8)) * W / 3
            w = rng.uniform(120, 200)
            for cx in wrap(x, w):
                s.ellipse(cx, 580, w, 24, fill=s.lin(wc[0], wc[1], 0, 0, 0, 1), stroke=None)
                s.path("M%.1f 574h40M%.1f 586h60" % (cx - w * 0.5, cx + w * 0.1), stroke=light(wc[0], 0.5), sw=3,
                       extra=' opacity=".8"')
    if p.get("lava"):
        lc = p["lava"]
        for i in range(5):
            x = (i + rng.uniform(0.2, 0.8)) * W / 5
            for cx in wrap(x, 120):
                s.path("M%.1f 560l40 18l30 -6l50 24" % (cx - 60), stroke=lc[1], sw=7)
                s.path("M%.1f 560l40 18l30 -6l50 24" % (cx - 60), stroke=lc[0], sw=2.5)
    if p.get("glowshrooms"):
        for i in range(10):
            x = (i + rng.uniform(0.2, 0.8)) * W / 10
            for cx in wrap(x, 40):
                s.circle(cx, GROUND - 16, 56, fill=s.rad("#d08aff", 0.55, 0), stroke=None)
                s.path("M%.1f %dv-28" % (cx, GROUND + 8), stroke="#e8d8f8", sw=10)
                s.path("M%.1f %dq26 -38 52 0z" % (cx - 26, GROUND - 18), fill=s.lin("#f0c0ff", "#9a4ad8"), stroke=INK, sw=3)
                s.circle(cx - 8, GROUND - 30, 4, fill="#fff0ff", stroke=None)
    det = p["near"]
    for i in range(14):
        x = (i + rng.uniform(0.1, 0.9)) * W / 14
        sc = rng.uniform(0.8, 1.3)
        y = GROUND + rng.uniform(0, 10)
        for cx in wrap(x, 40 * sc):
            if k in ("forest", "marsh") and not p.get("sea"):
                for j in range(5):
                    s.path("M%.1f %.1fq%.1f %.1f %.1f %.1f" % (cx + j * 5 * sc, y + 6, (j - 2) * 3 * sc, -20 * sc,
                                                               (j - 2) * 6 * sc, -34 * sc), stroke=det, sw=4 * sc)
                if p.get("meadow") and i % 2:
                    s.circle(cx + 14 * sc, y - 16 * sc, 6 * sc, fill="#fff3b0", stroke=INK, sw=2)
            elif k == "snow":
                if i % 3 == 1:
                    s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fz" % (cx - 24 * sc, y + 10, 8 * sc, -26 * sc, 22 * sc, -6 * sc,
                                                                         18 * sc, 32 * sc), fill=s.lin("#c4cde0", "#6a7a9a"), stroke=INK, sw=2.5)
                    s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fz" % (cx - 16 * sc, y - 16 * sc + 10, 8 * sc, -6 * sc, 16 * sc, 6 * sc),
                           fill="#ffffff", stroke=None)
                else:
                    s.ellipse(cx, y + 6, 40 * sc, 12 * sc, fill=light(g1, 0.3), stroke=None)
            elif k == "desert" or p.get("sea"):
                s.path("M%.1f %.1fq%.1f %.1f %.1f 0z" % (cx - 18 * sc, y + 10, 18 * sc, -28 * sc, 36 * sc),
                       fill=det, stroke=INK, sw=2.5)
            elif k == "volcano":
                s.path("M%.1f %.1fl%.1f %.1fl%.1f %.1fl%.1f %.1fz" % (cx - 20 * sc, y + 10, 10 * sc, -30 * sc,
                                                                     16 * sc, 8 * sc, 14 * sc, 22 * sc),
                       fill=det, stroke=INK, sw=2.5)
            else:
                s.rect(cx - 30 * sc, y + 20, 60 * sc, 18 * sc, 3, fill=light(g2, 0.15), stroke=dark(g2, 0.3), sw=2)
    fringe = "M0 %d" % H
    x = 0
    while x < W:
        w = rng.uniform(50, 90)
        if x + w > W - 30:
            w = W - x
        fringe += "Q%.1f %.1f %.1f %d" % (x + w / 2, H - 46 - rng.uniform(0, 12), x + w, H - 6)
        x += w
    s.path(fringe + "V%dH0Z" % H, fill=det, stroke=None)
    if p.get("arena"):
        for cx in (360, 1080):
            for dx in (-200, 200):
                s.rect(cx + dx - 14, GROUND - 120, 28, 130, 4, fill=s.lin(light(det, 0.3), dark(det, 0.3)), stroke=INK, sw=3)
                s.path("M%.1f %dq14 -30 0 -46q-14 16 0 46z" % (cx + dx, GROUND - 122), fill=s.lin("#ffe08a", "#ff6a2e"),
                       stroke=INK, sw=2.5)
    return s


def write_set(name, p, seed, atlases):
    out = []
    for layer, fn in (("sky", sky), ("far", far), ("mid", mid), ("near", near)):
        rel = fn(p, seed * 7 + {"sky": 1, "far": 2, "mid": 3, "near": 4}[layer]).save("Assets/GameMain/Art/Landscapes/%s/%s.svg" % (name, layer))
        atlases.put("Landscape_" + name, layer, rel)
        out.append(rel)
    return out


def build(atlases):
    out = []
    for i, name in enumerate(WORLD_ORDER):
        out += write_set(name, MAPS[name], i + 1, atlases)
        out += write_set(name + "Boss", boss_variant(MAPS[name]), i + 101, atlases)
    for i, (name, p) in enumerate(ENDLESS.items()):
        out += write_set(name, p, i + 201, atlases)
    return out
