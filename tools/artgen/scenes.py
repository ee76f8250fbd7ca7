"""Whole pictures: the login scene and its title, the town, the story picture, the world map with its 18
regions, and the seven window backgrounds of the main screen."""
import json
import math
import os
import random
from svgkit import Svg, INK, light, dark, mix, ROOT
from landscapes import MAPS, WORLD_ORDER, pine, round_tree
import items
import preview

HERE = os.path.dirname(__file__)


def sky(s, w, h, c):
    s.rect(0, 0, w, h, 0, fill=s.lin_stops([(0, c[0], 1), (0.55, c[1], 1), (1, c[2], 1)]), stroke=None)


def hills(s, w, base, amp, col, seed, n=3):
    rng = random.Random(seed)
    d = "M0 %d" % (base + 400)
    for x in range(0, w + 20, 20):
        y = base - amp * sum(math.sin(x / w * math.pi * (k + 1) + rng.uniform(0, 6)) / (k + 1) for k in range(n))
        d += "L%d %.1f" % (x, y)
    s.path(d + "L%d %dZ" % (w, base + 400), fill=col, stroke=None)


def castle(s, x, y, k, body, roof, flag):
    s.open("translate(%g %g) scale(%g)" % (x, y, k))
    s.path("M-120 0V-120H120V0Z", fill=body, sw=3)
    for tx in (-120, -40, 40, 120):
        s.path("M%d 0V-170H%dV0Z" % (tx - 22, tx + 22), fill=body, sw=3)
        s.path("M%d -170L%d -230L%d -170Z" % (tx - 30, tx, tx + 30), fill=roof, sw=3)
        s.path("M%d -230V-262L%d -252L%d -244" % (tx, tx + 20, tx), fill=flag, sw=2.5)
    s.path("M-60 -280V-120H60V-280Z", fill=body, sw=3)
    s.path("M-72 -280L0 -370L72 -280Z", fill=roof, sw=3)
    s.path("M0 -370V-410L30 -398L0 -386", fill=flag, sw=2.5)
    s.path("M-24 0V-50Q0 -78 24 -50V0Z", fill="#3a2418", sw=3)
    for wx, wy in ((-30, -220), (30, -220), (-120, -130), (120, -130), (-40, -130), (40, -130)):
        s.rect(wx - 7, wy, 14, 22, 7, fill="#ffd966", sw=2)
    s.close()


def login(out):
    s = Svg(720, 1440)
    sky(s, 720, 1440, ("#1f2456", "#6a5aa8", "#f6b8a0"))
    s.circle(520, 420, 260, fill=s.rad("#ffe9a8", 0.6, 0), stroke=None)
    s.circle(520, 420, 70, fill=s.lin("#fff6d0", "#ffd27a"), stroke=None)
    rng = random.Random(3)
    for _ in range(60):
        s.circle(rng.uniform(0, 720), rng.uniform(0, 500), rng.uniform(1, 2.5), fill="#fff8e0", stroke=None,
                 extra=' opacity="%.2f"' % rng.uniform(0.3, 0.9))
    hills(s, 720, 860, 60, "#8a7ab8", 1)
    # The castle stands on a summit of its own, drawn behind it; the summit's gradient is the last one made.
    summit = len(s.body)
    castle(s, 232, 634, 0.55, s.lin("#e8e0f4", "#8a80a8"), s.lin("#6f8cf0", "#3f54b5"), "#ff4f5e")
    hills(s, 720, 980, 40, "#4a5a8a", 2)
    for i in range(9):
        pine(s, 20 + i * 85 + rng.uniform(-20, 20), 1060 + rng.uniform(-10, 10), 1.6, "#2a3a62", "#4a5a8a")
    hills(s, 720, 1160, 30, s.lin("#3a5a4a", "#1d3028", 0, 0, 0, 1), 5)
    for i in range(14):
        x = i * 55
        s.path("M%d 1440Q%d 1370 %d 1440Z" % (x, x + 28, x + 56), fill="#142019", stroke=None)
    rock = s.lin("#b9b3dc", "#7d78aa", 0, 0, 0.4, 1)
    s.body.insert(summit, '<path d="M20 1160L150 700L196 640L214 632L250 632L268 640L314 700L450 1160Z" fill="%s"/>'
                  '<path d="M196 640L214 632L250 632L268 640L290 668L272 662L256 676L238 660L220 674L204 662L174 672Z"'
                  ' fill="#f4f0fa" opacity="0.9"/>' % rock)
    out.append(s.save("Assets/GameMain/Art/Scenes/Login/Background.svg"))


def logo(out):
    lines = open(os.path.join(HERE, "logo_path.txt")).read().split("\n")
    bx, by, bw, bh = (float(v) for v in lines[0].split())
    d = lines[1].strip()
    s = Svg(660, 280)
    s.path("M40 190H620L600 226L620 262H40L60 226Z", fill=s.lin("#e5504f", "#96223a", 0, 0, 0, 1), sw=5)
    s.path("M70 200H590", stroke="#fff", sw=3, extra=' opacity=".35"')
    # the ribbon carries a row of gold studs, the middle one a gem, so it reads as a banner rather than a blank bar
    s.path("M80 226H280M380 226H580", stroke="#ffd966", sw=3, extra=' opacity=".8"')
    for x, r in ((120, 7), (200, 9), (460, 9), (540, 7)):
        s.path("M%d %dL%d %dL%d %dL%d %dZ" % (x, 226 - r, x + r, 226, x, 226 + r, x - r, 226), fill=s.lin("#fff6c8", "#d0801c"), sw=2.5)
    s.path("M330 210L350 226L330 242L310 226Z", fill=s.lin("#9ad8ff", "#2f76dc"), sw=3)
    s.path("M322 222L330 216L338 222", stroke="#fff", sw=2.5, extra=' opacity=".8"')
    s.open("translate(330 130) rotate(-8)")
    s.path("M-8 40V-110L0 -128L8 -110V40Z", fill=s.lin("#f4f8ff", "#7887a8"), sw=4)
    s.path("M-30 40Q0 48 30 40L28 54Q0 60 -28 54Z", fill=s.lin("#ffe6a0", "#94621f"), sw=4)
    s.close()
    k = 600 / bw
    tr = "translate(%g %g) scale(%g)" % (30 - bx * k, 150 - (by + bh) * k, k)
    s.open(tr)
    s.path(d, fill="none", stroke=INK, sw=14 / k)
    s.path(d, fill=s.lin_stops([(0, "#fff6c8", 1), (0.5, "#ffd966", 1), (1, "#d0801c", 1)], 0, 0, 0, 1),
           stroke=INK, sw=5 / k)
    s.close()
    items.sparkle(s, 600, 40, 14)
    items.sparkle(s, 70, 60, 9)
    out.append(s.save("Assets/GameMain/Art/Scenes/Login/Logo.svg"))


def house(s, x, y, k, wall, roof):
    s.open("translate(%g %g) scale(%g)" % (x, y, k))
    s.path("M-40 0V-56H40V0Z", fill=wall, sw=3)
    s.path("M-50 -52L0 -100L50 -52Z", fill=roof, sw=3)
    s.path("M-10 0V-28Q0 -38 10 -28V0Z", fill="#7a4a2b", sw=2.5)
    s.rect(-32, -44, 14, 14, 3, fill="#ffd966", sw=2)
    s.rect(18, -44, 14, 14, 3, fill="#ffd966", sw=2)
    s.close()


def town(out):
    s = Svg(720, 1100)
    sky(s, 720, 1100, ("#4a8ad0", "#a8d8f0", "#fff0d0"))
    s.circle(140, 180, 150, fill=s.rad("#fff3c0", 0.7, 0), stroke=None)
    hills(s, 720, 560, 50, "#9ad08a", 7)
    castle(s, 560, 600, 0.45, s.lin("#f4f0e8", "#a8a090"), s.lin("#e5504f", "#96223a"), "#ffd966")
    hills(s, 720, 680, 30, "#6ab05a", 8)
    rng = random.Random(9)
    for i, x in enumerate((70, 210, 360, 500, 640)):
        house(s, x, 760 + rng.uniform(-10, 10), 1.1 + rng.uniform(-0.1, 0.2), s.lin("#fff3dc", "#d8c098"),
              s.lin(*[("#e5504f", "#96223a"), ("#6f8cf0", "#3f54b5"), ("#ffb347", "#c0601c")][i % 3]))
    # bunting strung from roof to roof: the square is ready for a fair
    flags = ["#e5504f", "#ffd966", "#6f8cf0", "#7ad06a"]
    for i, (x1, x2) in enumerate(((70, 210), (210, 360), (360, 500), (500, 640))):
        y1, y2 = 676, 676
        s.path("M%d %dQ%d %d %d %d" % (x1, y1, (x1 + x2) / 2, y1 + 40, x2, y2), stroke="#5a3a2a", sw=2)
        for k in range(1, 6):
            t = k / 6
            x = x1 + (x2 - x1) * t
            y = y1 + 40 * 2 * t * (1 - t)
            s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x - 7, y, x + 7, y, x, y + 16), fill=flags[(i + k) % 4], sw=1.8)
    s.path("M0 1100V800Q360 770 720 800V1100Z", fill=s.lin("#e8d8b0", "#b0986a", 0, 0, 0, 1), sw=3)
    # cobbles on the square, thinning towards its edges
    rng2 = random.Random(4)
    for _ in range(70):
        x, y = rng2.uniform(30, 690), rng2.uniform(830, 1090)
        if abs(x - 360) < 110 and abs(y - 930) < 45:
            continue
        s.ellipse(x, y, rng2.uniform(9, 15), rng2.uniform(4, 6), fill="#d8c49a", stroke="#a08860", sw=1.5,
                  extra=' opacity="%.2f"' % (0.9 - abs(x - 360) / 600))
    for x in (230, 490):
        # street lamps
        s.path("M%d 900V820" % x, stroke=INK, sw=7)
        s.path("M%d 900V820" % x, stroke="#4a4a5a", sw=3.5)
        s.path("M%d 820h-10l4 -20h12l4 20z" % (x + 5), fill=s.lin("#fff6c8", "#ffb347"), sw=2.5)
        s.circle(x, 812, 26, fill=s.rad("#fff3b0", 0.5, 0), stroke=None)
    for x in (40, 300, 420, 680):
        # flower tubs
        s.path("M%d 870h36l-4 22h-28z" % (x - 18), fill=s.lin("#c07a3e", "#7a4520"), sw=2.5)
        for k, c in enumerate(("#ff8577", "#ffd966", "#f59ae0")):
            s.circle(x - 10 + k * 10, 864 - (k % 2) * 4, 6, fill=c, sw=1.8)
    s.ellipse(360, 930, 90, 30, fill=s.lin("#c9ced6", "#5d6472"), sw=3)
    s.ellipse(360, 924, 70, 18, fill=s.lin("#a8e0ff", "#2f76dc"), sw=2.5)
    s.path("M350 924V870H370V924Z", fill=s.lin("#dfe3ea", "#6b7383"), sw=2.5)
    s.path("M360 872Q330 860 320 910M360 872Q390 860 400 910", stroke="#a8e0ff", sw=5)
    for x in (120, 600):
        round_tree(s, x, 1040, 1.3, "#4a9a4a", "#8ad06a")
    out.append(s.save("Assets/GameMain/Art/Scenes/Town/Background.svg"))


def story(out):
    s = Svg(720, 960)
    sky(s, 720, 960, ("#0a0418", "#3a1a4a", "#a04a5a"))
    s.circle(360, 360, 240, fill=s.rad("#c06aff", 0.55, 0), stroke=None)
    for i in range(5):
        r = 60 + i * 34
        s.circle(360, 360, r, stroke=mix("#e8b8ff", "#5a1a8a", i / 5), sw=10 - i * 1.5, extra=' opacity="%.2f"' % (0.9 - i * 0.15))
    s.circle(360, 360, 56, fill=s.rad_stops([(0, "#ffffff", 1), (0.4, "#f0c0ff", 1), (1, "#7a2ab0", 1)]), stroke=INK, sw=4)
    hills(s, 720, 720, 80, "#2a1030", 11)
    for x, k in ((120, 1.0), (230, 1.2), (520, 1.1), (630, 0.9)):
        s.path("M%d 720l%g %g l%g %g z" % (x - 30 * k, 30 * k, -120 * k, 30 * k, 120 * k), fill="#140818", stroke=None)
    s.path("M0 960V760Q360 720 720 760V960Z", fill=s.lin("#3a2a4a", "#140a1e", 0, 0, 0, 1), sw=3)
    # The four heroes themselves, drawn from their figures in the first grade, turned towards the rift.
    counter = [0]
    for x, hero, flip in ((150, "Soldier", 1), (272, "Pastor", 1), (448, "Master", -1), (570, "Assassin", -1)):
        path = "Assets/GameMain/Skeletons/Heroes/%s.skel" % hero
        doc = json.load(open(os.path.join(ROOT, path)))
        s.open("translate(%d 812) scale(%g 1.25)" % (x, 1.25 * flip))
        s.add(preview.frame(doc, os.path.dirname(os.path.join(ROOT, path)), "Grade0", "idle", 0, counter))
        s.close()
    out.append(s.save("Assets/GameMain/Art/Scenes/Story/Story.svg"))


REGION_ICON = {"snow": "peaks", "forest": "trees", "marsh": "reeds", "desert": "dunes", "volcano": "volcano",
               "temple": "temple"}


def region(name, p, idx):
    s = Svg(400, 320)
    rng = random.Random(idx * 13)
    pts = []
    for i in range(14):
        a = i * 2 * math.pi / 14
        r = rng.uniform(120, 150)
        pts.append((200 + r * 1.2 * math.cos(a), 160 + r * 0.85 * math.sin(a)))
    d = "M" + "L".join("%.1f %.1f" % q for q in pts) + "Z"
    s.path(d, fill=s.lin(light(p["ground"][0], 0.1), p["ground"][1]), sw=5)
    s.path(d, stroke=light(p["ground"][0], 0.5), sw=2, extra=' transform="translate(200 160) scale(.9) translate(-200 -160)" opacity=".6"')
    kind = p["kind"]
    col = p["mid"]
    for i in range(5):
        x, y = 110 + (i % 3) * 90 + rng.uniform(-15, 15), 120 + (i // 3) * 80 + rng.uniform(-10, 10)
        if kind == "snow":
            s.path("M%.1f %.1fl30 -50l30 50z" % (x - 30, y + 20), fill=col, sw=3)
            s.path("M%.1f %.1fl12 -20l6 6l6 -6l6 20z" % (x - 12, y - 10), fill="#ffffff", stroke=None)
        elif kind == "forest":
            pine(s, x, y + 24, 0.6, col, p["accent"])
        elif kind == "marsh":
            s.ellipse(x, y + 10, 30, 10, fill=s.lin(*p["water"]), sw=2.5)
            s.path("M%.1f %.1fv-28M%.1f %.1fv-22" % (x + 20, y + 10, x + 28, y + 12), stroke=col, sw=3)
        elif kind == "desert":
            s.path("M%.1f %.1fq30 -40 60 0z" % (x - 30, y + 20), fill=col, sw=3)
        elif kind == "volcano":
            s.path("M%.1f %.1fl22 -50h16l22 50z" % (x - 30, y + 20), fill=col, sw=3)
            s.path("M%.1f %.1fl8 16l8 -16z" % (x - 8, y - 30), fill=p.get("lava", ("#ffe08a", "#ff4f2e"))[1], stroke=None)
        else:
            s.path("M%.1f %.1fv-36h36v36z" % (x - 18, y + 20), fill=col, sw=3)
            s.path("M%.1f %.1fl24 -18l24 18z" % (x - 24, y - 16), fill=p["accent"], sw=3)
    s.circle(200, 160, 26, fill=s.lin("#fff6c8", "#d9a441"), sw=4)
    s.add('<text x="200" y="171" font-size="30" font-weight="bold" font-family="DejaVu Sans" text-anchor="middle" fill="#221a2e">%d</text>' % idx)
    return s


SEA = "#4a90c0"
# the sea beside the map: SEA under the window's deeper shade (0.8, 0.85, 0.94)
SEA_AROUND = "#3b7ab4"


def open_sea():
    """The sea without the road: one colour with a lighter middle. The window shows it stretched and a shade deeper
    around the map (SeaAround.svg), and the map's rim fades into that shade, so the map has no hard edge."""
    s = Svg(1440, 2600)
    s.rect(0, 0, 1440, 2600, 0, fill=SEA, stroke=None)
    s.rect(0, 0, 1440, 2600, 0, fill=s.rad("#8ad0f0", 0.55, 0), stroke=None)
    rng = random.Random(5)
    for _ in range(90):
        x, y = rng.uniform(0, 1440), rng.uniform(0, 2600)
        s.path("M%.1f %.1fq10 -8 20 0q10 8 20 0" % (x, y), stroke="#a8e0f0", sw=3, extra=' opacity=".6"')
    rim = 150
    for x, y, w, h, gx in ((0, 0, rim, 2600, (0, 0, 1, 0)), (1440 - rim, 0, rim, 2600, (1, 0, 0, 0)),
                           (0, 0, 1440, rim, (0, 0, 0, 1)), (0, 2600 - rim, 1440, rim, (0, 1, 0, 0))):
        s.rect(x, y, w, h, 0, fill=s.lin_stops([(0, SEA_AROUND, 1), (1, SEA_AROUND, 0)], *gx), stroke=None)
    return s


def world_map(out, atlases):
    s = open_sea()
    around = open_sea()
    out.append(around.save("Assets/GameMain/Art/Scenes/WorldMap/SeaAround.svg"))
    positions = {}
    for i, name in enumerate(WORLD_ORDER):
        row, col = i // 3, i % 3
        if row % 2:
            col = 2 - col
        x, y = 260 + col * 460, 2400 - row * 400
        positions[name] = (x, y)
    pts = [positions[n] for n in WORLD_ORDER]
    s.path("M" + "L".join("%d %d" % q for q in pts), stroke="#f0dcaa", sw=10, extra=' stroke-dasharray="4 22" opacity=".9"')
    out.append(s.save("Assets/GameMain/Art/Scenes/WorldMap/Sea.svg"))
    import json
    layout = {}
    for i, name in enumerate(WORLD_ORDER):
        rel = region(name, MAPS[name], i + 1).save("Assets/GameMain/Art/Scenes/WorldMap/Regions/%s.svg" % name)
        atlases.put("WorldMap", name, rel)
        layout[name] = {"x": positions[name][0], "y": positions[name][1], "file": rel}
        out.append(rel)
    with open(os.path.join(ROOT, "Assets/GameMain/Art/Scenes/WorldMap/layout.json"), "w") as fh:
        json.dump({"size": [1440, 2600], "sea": "Assets/GameMain/Art/Scenes/WorldMap/Sea.svg",
                   "around": "Assets/GameMain/Art/Scenes/WorldMap/SeaAround.svg", "regions": layout}, fh, indent=1)
        fh.write("\n")


WINDOWS = ["Store", "Town", "Heroes", "Battle", "World", "Shop", "Furnace"]


def window_back(name, i):
    s = Svg(720, 1440)
    s.rect(0, 0, 720, 1440, 0, fill=s.lin("#262b47", "#15172a", 0, 0, 0, 1), stroke=None)
    hue = ["#d9a441", "#58c26a", "#4aa3f0", "#ff4f5e", "#f0dcaa", "#ffa630", "#b368f0"][i]
    s.circle(360, 520, 420, fill=s.rad(hue, 0.18, 0), stroke=None)
    s.open("translate(360 760) scale(7)")
    s.add('<g opacity=".07">')
    items.tab(s, name)
    s.add("</g>")
    s.close()
    return s


def build(atlases):
    out = []
    login(out)
    logo(out)
    town(out)
    story(out)
    world_map(out, atlases)
    for i, w in enumerate(WINDOWS):
        rel = window_back(w, i).save("Assets/GameMain/Art/Scenes/MenuBG/%s.svg" % w)
        atlases.put("MenuBG", w, rel)
        out.append(rel)
    return out
