"""Currencies, keys, gems, boxes, bullets, professions, skills, tab icons and achievement medals."""
import math
from svgkit import Svg, INK, light, dark, mix, QUALITY
from materials import Q, TRIM, GEM

SW = 2.6
GOLD = ("#ffd966", "#f29a2e")
BRASS = ("#ffe6a0", "#94621f")
STEEL = ("#f4f8ff", "#7887a8")


def star_pts(cx, cy, r1, r2, n=5, rot=-math.pi / 2):
    pts = []
    for i in range(n * 2):
        a = rot + i * math.pi / n
        r = r1 if i % 2 == 0 else r2
        pts.append("%.1f %.1f" % (cx + r * math.cos(a), cy + r * math.sin(a)))
    return "M" + "L".join(pts) + "Z"


def doc(scale=1.6):
    s = Svg(128, 128)
    s.open("translate(64 64) scale(%s)" % scale)
    return s


def shine(s, d, w=2.2):
    s.path(d, stroke="#fff", sw=w, extra=' opacity=".8"')


# ------------------------------------------------------------- currencies and keys
def coin(s, r=24):
    s.circle(0, 0, r, fill=s.lin(*GOLD), sw=SW)
    s.circle(0, 0, r * 0.62, stroke="#b5701c", sw=2.2)
    s.path(star_pts(0, 0, r * 0.4, r * 0.17), fill="#fff0b0", stroke="#b5701c", sw=1.2)
    shine(s, "M%.1f %.1fQ%.1f %.1f 0 %.1f" % (-r * 0.6, -r * 0.4, -r * 0.4, -r * 0.75, -r * 0.75))


def gold(s):
    s.shadow(0, 26, 24, 5)
    s.open("translate(-8 6)")
    coin(s, 18)
    s.close()
    s.open("translate(10 -4)")
    coin(s, 20)
    s.close()


def diamond(s):
    s.shadow(0, 26, 22, 5)
    s.path("M-26 -6L-14 -22H14L26 -6L0 26Z", fill=s.lin("#78c8ff", "#2f76dc"), sw=SW)
    s.path("M-24 -6H24M-10 -6L0 23L10 -6L0 -20Z", fill=s.lin("#c9efff", "#78c8ff"), stroke="#e8f9ff", sw=1.2)
    s.path("M-14 -22L-10 -6M14 -22L10 -6", stroke="#e8f9ff", sw=1.2)
    shine(s, "M-16 -12L-12 -17")


def key(s, golden):
    c = GOLD if golden else STEEL
    s.shadow(0, 28, 20, 4)
    s.open("rotate(-40)")
    s.path("M-4 -6V30L2 34L8 30L4 26L8 22L4 18V-6Z", fill=s.lin(*c), sw=SW)
    s.circle(0, -16, 13, fill=s.lin(*c), sw=SW)
    s.circle(0, -16, 5.5, fill="#282d4f", sw=2.2)
    if golden:
        s.circle(0, -16, 3, fill=s.lin("#ff8577", "#d3303f"), stroke=None)
    s.close()
    if golden:
        sparkle(s, 18, -20, 5)


def sparkle(s, x, y, r):
    s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
        x, y - r, x, y, x + r, y, x, y, x, y + r, x, y, x - r, y, x, y, x, y - r), fill="#fff8e0", stroke=None)


def exp(s):
    s.shadow(0, 26, 20, 4)
    s.path("M-20 -22H20V10Q20 26 0 30Q-20 26 -20 10Z", fill=s.lin("#b7f07a", "#4fae45"), sw=SW)
    s.path("M-10 -8L0 -16L10 -8M-10 4L0 -4L10 4", stroke="#fff", sw=4)


def power(s):
    s.shadow(0, 28, 16, 4)
    s.path("M6 -30L-16 4H-2L-8 30L16 -6H2Z", fill=s.lin("#ffe36b", "#f29a2e"), sw=SW)
    shine(s, "M2 -20L-8 -2")


def attribute_point(s):
    s.circle(0, 0, 24, fill=s.lin("#9ee6ff", "#3a7ad8"), sw=SW)
    s.path("M0 -13V13M-13 0H13", stroke="#fff", sw=6)


def skill_point(s):
    s.path(star_pts(0, 0, 26, 11), fill=s.lin("#e2b8ff", "#7a32c8"), sw=SW)
    shine(s, "M-4 -14L0 -20")


def advert(s):
    s.rect(-26, -18, 52, 36, 8, fill=s.lin("#6f8cf0", "#3f54b5"), sw=SW)
    s.path("M-6 -9L10 0L-6 9Z", fill="#fff", sw=2)


def lock(s):
    s.path("M-12 -6V-14Q-12 -26 0 -26Q12 -26 12 -14V-6", stroke=INK, sw=9)
    s.path("M-12 -6V-14Q-12 -26 0 -26Q12 -26 12 -14V-6", stroke="#c4cad4", sw=4.5)
    s.rect(-18, -6, 36, 30, 6, fill=s.lin(*BRASS), sw=SW)
    s.path("M0 4V14", stroke=INK, sw=5)


# ------------------------------------------------------------- gems
GEMS = ["ReforgeGem", "ForgeGem", "StrengthGemPrimary", "StrengthGemMiddle", "StrengthGemHigh", "InheritGem",
        "MagicStars", "StrengthStone", "HealthStone", "WisdomStone", "AgilityStone", "SpiritStone"]
STONES = {"StrengthStone": ("#ff9b86", "#c0303a", "S"), "HealthStone": ("#b7f07a", "#3f9a45", "H"),
          "WisdomStone": ("#9ee6ff", "#2f76dc", "W"), "AgilityStone": ("#fff08a", "#d09a1c", "A"),
          "SpiritStone": ("#e2b8ff", "#7a32c8", "P")}


def facet_gem(s, c1, c2, w, h, facets=1):
    s.path("M%.1f %.1fL%.1f %.1fH%.1fL%.1f %.1fL0 %.1fZ" % (-w, -h * 0.25, -w * 0.55, -h, w * 0.55, w, -h * 0.25, h),
           fill=s.lin(c1, c2), sw=SW)
    s.path("M%.1f %.1fH%.1f" % (-w * 0.92, -h * 0.25, w * 0.92), stroke=light(c1, 0.5), sw=1.2)
    if facets >= 2:
        s.path("M%.1f %.1fL0 %.1fL%.1f %.1fL0 %.1fZ" % (-w * 0.4, -h * 0.25, h * 0.9, w * 0.4, -h * 0.25, -h * 0.95),
               fill=light(c1, 0.3), stroke=light(c1, 0.6), sw=1.1, extra=' fill-opacity=".55"')
    if facets >= 3:
        s.path("M%.1f %.1fL%.1f %.1fM%.1f %.1fL%.1f %.1f" % (-w * 0.55, -h, -w * 0.4, -h * 0.25, w * 0.55, -h, w * 0.4, -h * 0.25),
               stroke=light(c1, 0.6), sw=1.1)
    shine(s, "M%.1f %.1fL%.1f %.1f" % (-w * 0.6, -h * 0.45, -w * 0.35, -h * 0.8))


def stone(s, c1, c2, rune):
    """Attribute stones carry a symbol, not a letter: fist, heart, eye, feather, flame."""
    s.path("M-22 -8Q-20 -26 0 -26Q24 -24 24 -2Q24 22 2 24Q-24 24 -22 -8Z", fill=s.lin(c1, c2), sw=SW)
    glyph = {"S": "M-9 8V-4Q-9 -9 -5 -9Q-2 -9 -2 -5V-10Q-2 -13 1 -13Q4 -13 4 -10V-8Q4 -11 7 -11Q10 -11 10 -8V6Q10 12 4 12H-4Q-9 12 -9 8Z",
             "H": "M0 12Q-14 2 -13 -5Q-12 -12 -5 -12Q-1 -12 0 -7Q1 -12 5 -12Q12 -12 13 -5Q14 2 0 12Z",
             "W": "M-13 0Q0 -14 13 0Q0 14 -13 0ZM0 -5A5 5 0 1 0 0.1 -5Z",
             "A": "M-10 12Q-12 -4 8 -14Q12 -4 2 6Q-4 10 -10 12ZM-10 12L4 -6",
             "P": "M1 -14Q4 -6 9 -2Q14 6 7 11Q0 15 -7 11Q-13 6 -7 -2Q-6 2 -3 2Q-6 -8 1 -14Z"}[rune]
    s.path(glyph, fill=light(c1, 0.6), stroke=dark(c2, 0.3), sw=2.4)
    shine(s, "M-14 -12Q-12 -20 -4 -21")


def gem_icon(s, name):
    s.shadow(0, 27, 20, 4)
    if name == "ReforgeGem":
        pts = [(24 * math.cos(a), 24 * math.sin(a)) for a in [i * math.pi / 3 for i in range(6)]]
        s.path("M" + "L".join("%.1f %.1f" % p for p in pts) + "Z", fill=s.lin("#9ff5e4", "#1f9a8a"), sw=SW)
        s.path("M-12 0A12 12 0 1 1 0 12", stroke="#fff", sw=3.5)
        s.path("M0 12L-6 8M0 12L-4 18", stroke="#fff", sw=3)
    elif name == "ForgeGem":
        facet_gem(s, "#ffc27a", "#e0601c", 24, 24, 2)
        s.path("M-6 10L6 -2M2 -6L10 2", stroke="#fff3c9", sw=3)
    elif name.startswith("StrengthGem"):
        lvl = {"StrengthGemPrimary": 1, "StrengthGemMiddle": 2, "StrengthGemHigh": 3}[name]
        if lvl >= 2:
            s.circle(0, 0, 30, fill=s.rad("#ff6b5e", 0.35 * lvl - 0.3, 0), stroke=None)
        facet_gem(s, "#ff9b86", "#c0203a", 16 + 4 * lvl, 18 + 4 * lvl, lvl)
        for i in range(lvl - 1):
            sparkle(s, 18 - i * 34, -18 + i * 6, 5)
    elif name == "InheritGem":
        s.open("translate(-8 4) rotate(-14)")
        facet_gem(s, "#c3f27e", "#3fa355", 13, 20, 2)
        s.close()
        s.open("translate(10 -2) rotate(12)")
        facet_gem(s, "#a8e0ff", "#2f76dc", 13, 22, 2)
        s.close()
    elif name == "MagicStars":
        s.circle(0, 0, 28, fill=s.rad("#d7a6ff", 0.5, 0), stroke=None)
        s.path(star_pts(0, 0, 26, 11), fill=s.lin("#f3e2ff", "#8a4ad8"), sw=SW)
        sparkle(s, 20, -20, 6)
        sparkle(s, -20, 18, 4)
    else:
        c1, c2, r = STONES[name]
        stone(s, c1, c2, r)


# ------------------------------------------------------------- boxes
def box(s, q, opened):
    k = Q(s, q)
    wood = s.lin(*[("#b07a4a", "#6a4028"), ("#b07a4a", "#6a4028"), ("#5a7ad0", "#2a3c88"),
                   ("#8a5ad8", "#45238a"), ("#e04a3a", "#8a1c28"), ("#3a2040", "#1a0c22")][q])
    band = k.trim() if q else s.lin("#c9ced6", "#5d6472")
    if q >= 3:
        s.circle(0, 0, 38, fill=s.rad(k.colour, 0.5, 0), stroke=None)
    s.shadow(0, 28, 30, 5)
    if opened:
        s.path("M-26 -14Q-26 -42 0 -44Q26 -42 26 -14Z", fill=wood, sw=SW)
        s.path("M-20 -14Q-20 -36 0 -38Q20 -36 20 -14Z", fill=dark("#3a2030", 0.2), sw=1.8)
        s.path("M-26 -14H26", stroke=band, sw=4.5)
        s.path("M-30 -2Q-30 -30 0 -34Q30 -30 30 -2Z", fill=s.rad("#fff6c8", 1, 0.0, cy=0.9), stroke=None)
    s.path("M-28 0H28V26H-28Z", fill=wood, sw=SW)
    s.path("M-28 0H28M-16 0V26M16 0V26", stroke=band, sw=4.5)
    s.path("M-28 26H28", stroke=INK, sw=SW)
    if opened:
        s.path("M-26 -8Q-8 -14 10 -10M-10 -12L0 -24L8 -12", stroke="#fff3c9", sw=2.5, extra=' opacity=".8"')
        for (x, y) in ((-8, -6), (6, -8), (16, -4)):
            s.circle(x, y, 5, fill=s.lin(*GOLD), sw=2)
        sparkle(s, 4, -30, 6)
        sparkle(s, -14, -22, 4)
    else:
        s.path("M-28 0V-10Q-28 -28 -12 -28H12Q28 -28 28 -10V0Z", fill=wood, sw=SW)
        s.path("M-16 -27V0M16 -27V0", stroke=band, sw=4.5)
        s.path("M-28 0V-10Q-28 -28 -12 -28H12Q28 -28 28 -10V0Z", fill="none", sw=SW)
        s.rect(-6, -8, 12, 15, 3, fill=k.trim() if q else s.lin(*BRASS), sw=2)
        if q >= 2:
            k.gem(0, -18, 5, min_q=2)
    if q >= 4:
        k.sparkles([(26, -26, 5), (-28, 20, 3.5)])


# ------------------------------------------------------------- professions and bullets
def profession(s, name):
    bg = {"Soldier": ("#e5504f", "#96223a"), "Pastor": ("#fff3b0", "#d9a441"),
          "Assassin": ("#5a6a8a", "#232a44"), "Master": ("#9a6cf0", "#4d2f9e")}[name]
    s.circle(0, 0, 28, fill=s.lin(*bg), sw=SW)
    s.circle(0, 0, 23, stroke=light(bg[0], 0.4), sw=1.6)
    if name == "Soldier":
        s.path("M0 -20Q8 -15 16 -16V0Q14 14 0 20Q-14 14 -16 0V-16Q-8 -15 0 -20Z", fill=s.lin(*STEEL), sw=SW)
        s.path(star_pts(0, 0, 9, 4), fill="#fff3c9", stroke=None)
    elif name == "Pastor":
        s.path("M-5 -20H5V-6H18V4H5V22H-5V4H-18V-6H-5Z", fill="#fff", sw=SW)
    elif name == "Assassin":
        s.path("M-14 14L8 -14L14 -20L12 -10L-10 18Z", fill=s.lin(*STEEL), sw=SW)
        s.path("M14 14L-8 -14L-14 -20L-12 -10L10 18Z", fill=s.lin(*STEEL), sw=SW)
    else:
        s.path(FLAME, fill=s.lin(*GOLD), sw=SW)
        s.path("M1 0Q10 10 5 16Q-1 20 -6 15Q-8 8 1 0Z", fill="#fff6d0", stroke=None)
    shine(s, "M-18 -12Q-14 -20 -6 -23")


def bullet(s, name):
    col = {"Physics": ("#f4f8ff", "#7887a8"), "Fire": ("#ffd27a", "#e0401c"),
           "Ice": ("#d8f4ff", "#4aa3f0"), "Element": ("#e2b8ff", "#7a32c8")}[name]
    s.shadow(0, 28, 18, 4)
    s.open("rotate(35)")
    s.path("M-9 4V-14Q-9 -30 0 -34Q9 -30 9 -14V4Z", fill=s.lin(*col), sw=SW)
    s.path("M-10 4H10V26H-10Z", fill=s.lin(*BRASS), sw=SW)
    s.path("M-10 20H10", stroke=INK, sw=2)
    shine(s, "M-5 -12Q-5 -24 0 -28")
    s.close()
    if name == "Fire":
        s.path("M-22 -6Q-18 -20 -8 -26Q-12 -14 -6 -8Z", fill="#ffb347", stroke=None)
    elif name == "Ice":
        s.path("M-22 -16L-14 -8M-22 -8L-14 -16M-18 -20V-4", stroke="#fff", sw=2.5)
    elif name == "Element":
        sparkle(s, -18, -14, 7)


# ------------------------------------------------------------- main-screen tabs
def tab(s, name):
    s.shadow(0, 28, 26, 5)
    if name == "Store":
        s.path("M-28 -2Q-28 -24 -12 -24H12Q28 -24 28 -2V24H-28Z", fill="#9a6238", sw=SW)
        s.path("M-28 -3H28M-15 -23V24M15 -23V24", stroke="#e8bd62", sw=4.5)
        s.rect(-7, -10, 14, 16, 3, fill=s.lin(*BRASS), sw=2)
    elif name == "Town":
        s.path("M-16 26V-4H16V26Z", fill=s.lin(*STEEL), sw=SW)
        s.path("M-26 -2L0 -30L26 -2Z", fill=s.lin("#e5504f", "#96223a"), sw=SW)
        s.path("M-6 26V14Q0 4 6 14V26Z", fill="#7a4a2b", sw=2)
        s.path("M0 -30V-38L8 -35L0 -32", fill="#ffd966", sw=2)
    elif name == "Heroes":
        s.path("M-26 22V-2Q-26 -28 0 -28Q26 -28 26 -2V22L9 28V4H-9V28Z", fill=s.lin(*STEEL), sw=SW)
        s.path("M-26 -4H26V3H-26ZM-4 -30H4V12L0 16L-4 12Z", fill=s.lin(*BRASS), sw=2)
        shine(s, "M-16 -16Q-8 -24 4 -24")
    elif name == "Battle":
        s.open("rotate(45) translate(0 16)")
        s.path("M-6 -12V-62L0 -72L6 -62V-12Z", fill=s.lin(*STEEL), sw=SW)
        s.path("M0 -62V-16", stroke="#7887a8", sw=1.6)
        s.rect(-3.5, -8, 7, 17, 2, fill="#7a4a2b", sw=SW)
        s.path("M-16 -16Q0 -10 16 -16L14 -7Q0 -4 -14 -7Z", fill=s.lin(*BRASS), sw=SW)
        s.circle(0, 12, 4.5, fill=s.lin(*BRASS), sw=SW)
        s.close()
    elif name == "World":
        s.path("M-28 -18L-10 -24L10 -18L28 -24V18L10 24L-10 18L-28 24Z", fill="#f0dcaa", sw=SW)
        s.path("M-10 -24V18M10 -18V24", stroke="#d8bf88", sw=1.6)
        s.path("M-20 12Q-8 -12 2 3T13 -5", stroke="#9a6238", sw=2.2, extra=' stroke-dasharray="2 5"')
        s.path("M12 -13L20 -5M20 -13L12 -5", stroke="#d3303f", sw=3.5)
    elif name == "Shop":
        s.path("M-18 -14Q-28 0 -26 16Q-22 28 0 28Q22 28 26 16Q28 0 18 -14Z", fill=s.lin("#c08a5c", "#6b4327"), sw=SW)
        s.path("M-12 -14L-16 -24Q0 -30 16 -24L12 -14Z", fill=s.lin("#c08a5c", "#6b4327"), sw=SW)
        s.path("M-14 -14H14", stroke="#e8bd62", sw=4)
        s.open("translate(2 8)")
        coin(s, 12)
        s.close()
    else:
        s.path("M-30 -14H26V-3Q12 -1 11 9L19 15V22H-17V15L-9 9Q-9 0 -15 -2Q-26 -4 -30 -14Z", fill=s.lin(*STEEL), sw=SW)
        s.path("M-4 -32L10 -18M2 -34L-8 -26L-2 -20L8 -28Z", stroke=None, fill="none")
        s.path("M4 -34L14 -24", stroke=INK, sw=8)
        s.path("M4 -34L14 -24", stroke="#7a4a2b", sw=4)
        s.path("M-2 -40L12 -40L12 -30L-2 -30Z", fill=s.lin("#dfe3ea", "#6b7383"), sw=2.2,
               extra=' transform="rotate(45 5 -35)"')
        sparkle(s, -18, -22, 6)


TABS = ["Store", "Town", "Heroes", "Battle", "World", "Shop", "Furnace"]


# ------------------------------------------------------------- skills
SKILL_THEME = {
    1001: ("shield", "#6f8cf0", "#3f54b5"), 1002: ("heart", "#ff8577", "#d3303f"), 1003: ("drop", "#78c8ff", "#2f76dc"),
    1004: ("armour", "#b5c3dc", "#56627e"), 1005: ("swap", "#c48cf5", "#5a2f9e"), 1006: ("skull", "#ff9a6a", "#a8203a"),
    1007: ("ward", "#b7f07a", "#3f8a45"), 2001: ("slash", "#dfe6ee", "#6b7383"),
    2002: ("roar", "#ffb347", "#c0401c"), 2006: ("cleave", "#ff8577", "#96223a"), 2007: ("rage", "#ff6b5e", "#7a1020"),
    2015: ("whirl", "#ffd966", "#b5701c"), 2004: ("bubble", "#fff3b0", "#d9a441"), 2010: ("wings", "#fffbe0", "#e0b040"),
    2011: ("leaf", "#c3f27e", "#3fa355"), 2016: ("sun", "#ffe6a0", "#e08a1c"), 2003: ("bleed", "#ff8577", "#7a1020"),
    2008: ("dash", "#9fb2d8", "#2e3a62"), 2009: ("daggers", "#b8c4dc", "#3a4468"), 2017: ("moon", "#a898f0", "#2a2260"),
    2005: ("fire", "#ffd27a", "#e0401c"), 2012: ("ice", "#d8f4ff", "#3a7ad8"), 2013: ("meteor", "#ffd27a", "#c0401c"),
    2014: ("meteor", "#bfe8ff", "#2a4aa8"),
}


def glyph(s, parts, ink, second):
    """Draws a symbol from its parts: each names how it is drawn with the symbol's ink and second colour."""
    for part in parts:
        if callable(part):
            part(s, ink, second)
            continue
        kind, args = part[0], part[1:]
        if kind == "shape":
            s.path(args[0], fill=ink, sw=SW)
        elif kind == "solid":
            s.path(args[0], fill=args[1] if len(args) > 1 else ink, stroke=None)
        elif kind == "line":
            s.path(args[0], stroke=ink, sw=args[1], extra=args[2] if len(args) > 2 else "")
        elif kind == "both":
            s.path(args[0], stroke=ink, sw=args[1], fill=ink)
        elif kind == "lined":
            s.path(args[0], fill=ink, stroke=second, sw=args[1])
        elif kind == "second":
            s.path(args[0], stroke=second, sw=args[1])
        elif kind == "filled":
            s.path(args[0], fill=args[1], sw=args[2])
        elif kind == "dot":
            s.circle(args[0], args[1], args[2], fill=second if len(args) > 3 else ink, stroke=None)
        elif kind == "ring":
            s.circle(args[0], args[1], args[2], stroke=ink, sw=args[3])
        elif kind == "disc":
            s.circle(args[0], args[1], args[2], fill=ink, sw=args[3])
        elif kind == "sparkle":
            sparkle(s, *args)


def rays(r1, r2, n=8):
    return [("line", "M%.1f %.1fL%.1f %.1f" % (r1 * math.cos(a), r1 * math.sin(a), r2 * math.cos(a), r2 * math.sin(a)), 4)
            for a in [i * math.pi * 2 / n for i in range(n)]]


FLAME = "M2 -22Q6 -10 14 -4Q22 8 12 18Q0 26 -12 18Q-22 8 -12 -4Q-10 2 -6 2Q-10 -14 2 -22Z"
SKULL = "M-16 2Q-18 -20 0 -20Q18 -20 16 2L10 6V16H-10V6Z"
SWAP = "M-16 -6A16 16 0 0 1 14 -8M16 6A16 16 0 0 1 -14 8"

# A skill's symbol in white on its badge; its second colour is the badge's dark one.
SKILL_GLYPHS = {
    "shield": [("shape", "M0 -20Q10 -14 18 -15V2Q16 16 0 22Q-16 16 -18 2V-15Q-10 -14 0 -20Z")],
    "heart": [("shape", "M0 18Q-22 4 -20 -8Q-18 -18 -8 -18Q-2 -18 0 -10Q2 -18 8 -18Q18 -18 20 -8Q22 4 0 18Z")],
    "drop": [("shape", "M0 -22Q16 0 14 8Q12 20 0 20Q-12 20 -14 8Q-16 0 0 -22Z")],
    "armour": [("shape", "M-8 -18Q0 -12 8 -18L20 -12L18 0L12 -2V16Q0 22 -12 16V-2L-18 0L-20 -12Z")],
    "swap": [("line", SWAP, 5), ("line", "M14 -16L14 -6L4 -8M-14 16L-14 6L-4 8", 4)],
    "skull": [("shape", SKULL), ("dot", -7, -4, 4.5, "second"), ("dot", 7, -4, 4.5, "second")],
    "ward": [("ring", 0, 0, 18, 5), ("line", "M-10 0L-2 8L12 -8", 5)],
    "slash": [("line", "M-20 18L16 -18", 7), ("line", "M-20 4L4 -20", 3.5)],
    "cleave": [("line", "M-20 18L16 -18", 7), ("line", "M-8 20Q10 8 20 -12", 3.5)],
    "roar": [("line", "M-14 -8Q-20 0 -14 8M-6 -14Q-16 0 -6 14M4 -18Q-10 0 4 18", 4),
             ("line", "M10 -10L18 -14M10 0H20M10 10L18 14", 4)],
    "rage": [("shape", "M-18 14L-10 -6L-4 6L2 -18L8 4L14 -8L18 14Z")],
    "whirl": [("line", "M0 0m-4 0a4 4 0 1 1 8 0a10 10 0 1 1 -20 0a16 16 0 1 1 32 0", 4.5)],
    "bubble": [lambda s, ink, _: s.circle(0, 0, 19, fill=s.rad("#ffffff", 0.2, 0.9), stroke=ink, sw=4),
               ("line", "M-10 -8Q-8 -14 -2 -15", 3)],
    "wings": [("shape", "M0 8Q-10 -10 -22 -14Q-18 0 -20 4Q-12 14 0 14Q12 14 20 4Q18 0 22 -14Q10 -10 0 8Z"), ("disc", 0, -12, 5, 2)],
    "leaf": [("shape", "M-16 18Q-20 -18 18 -18Q20 18 -16 18Z"), lambda s, _, second: s.path("M-14 16L12 -12", stroke=second, sw=2.5)],
    "sun": [("disc", 0, 0, 10, SW)] + rays(15, 22),
    "bleed": [("line", "M-18 -16L16 18", 6), ("filled", "M6 -14Q14 -2 12 2Q10 8 6 8Q2 8 0 2Q0 -2 6 -14Z", "#ff4f5e", 2)],
    "dash": [("line", "M-20 -10H6M-16 0H14M-20 10H6", 4.5), ("line", "M8 -14L20 0L8 14", 5)],
    "daggers": [("line", "M0 18V-18", 5, ' transform="rotate(%d)"' % r) for r in (-30, 0, 30)],
    "moon": [("shape", "M6 -20Q-18 -14 -14 8Q-8 24 14 16Q-6 12 -4 -4Q-2 -16 6 -20Z"), ("sparkle", 12, -6, 6)],
    "fire": [("shape", FLAME), ("solid", "M1 0Q10 10 5 16Q-1 20 -6 15Q-8 8 1 0Z", "#ffb347")],
    "ice": [("line", "M0 -20V20M-6 -14L0 -8L6 -14M-6 14L0 8L6 14", 3.5, ' transform="rotate(%d)"' % r) for r in (0, 60, 120)],
    "bolt": [("shape", "M6 -22L-12 4H-1L-6 22L12 -4H1Z")],
    "meteor": [("line", "M-20 -20L2 2M-14 -24L6 -4M-24 -12L-2 8", 3, ' opacity=".8"'),
               lambda s, *_: s.circle(8, 8, 11, fill=s.lin("#ffd27a", "#e0401c"), sw=SW)],
}


def skill(s, sid):
    sym, c1, c2 = SKILL_THEME[sid]
    passive = sid < 2000
    if passive:
        s.circle(0, 0, 34, fill=s.lin(c1, c2), sw=SW)
        s.circle(0, 0, 29, stroke=s.lin(*BRASS), sw=2.5)
    else:
        s.rect(-34, -34, 68, 68, 12, fill=s.lin(c1, c2), sw=SW)
        s.rect(-29, -29, 58, 58, 9, stroke=s.lin(*BRASS), sw=2.5)
    s.circle(-8, -10, 26, fill=s.rad("#ffffff", 0.35, 0), stroke=None)
    glyph(s, SKILL_GLYPHS.get(sym, []), "#fffaf0", c2)


# ------------------------------------------------------------- achievement medals
ACHIEVEMENTS = ["AddUpBattle", "AddUpKillMonster", "AddUpWin", "AddUpOpenBox", "AddUpHeroUpgrade",
                "AddUpResetAttributePoint", "AddUpResetSkillPoint", "AddUpWatchAd", "AddUpUseMerge", "AddUpUseReforge",
                "AddUpUseForge", "AddUpUseStrengthen", "FirstFeat"]


MEDAL_SYMBOLS = [("Reforge", "swap"), ("Forge", "hammer"), ("StrengthenMax", "flame"), ("Strengthen", "up"),
                 ("Merge", "merge"), ("Split", "split"), ("Sort", "bars"), ("BlackAngel", "wing"), ("KillGod", "crown"),
                 ("SecKill", "bolt"), ("Kill", "skull"), ("Win", "cup"), ("Box", "box"), ("HeroUpgrade", "person"),
                 ("NewHero", "person"), ("Advance", "chevrons"), ("MaxLevel", "chevrons"), ("ResetSkill", "book"),
                 ("Reset", "swap"), ("UpgradeSkill", "book"), ("WatchAd", "play"), ("AllDead", "grave"), ("Death", "grave"),
                 ("Relive", "heart"), ("Epic", "gem"), ("Nonsuch", "gem"), ("Equip", "armour"), ("WorldMap", "flag"), ("GameMode", "flag"),
                 ("StoreHouse", "box"), ("Furnace", "flame"), ("Battle", "slash"),
                 ("Mission", "flag"), ("Retreat", "back"), ("OffLine", "moon"), ("Attribute", "plus")]


def medal_symbol(name):
    for key, sym in MEDAL_SYMBOLS:
        if key in name:
            return sym
    return "star"


# A medal's symbol in dark bronze on its gold face; its second colour is the face's light one.
MEDAL_GLYPHS = {
    "slash": [("line", "M-16 16L16 -16M-6 18L18 -6", 6)],
    "skull": [("solid", SKULL)],
    "crown": [("solid", "M-18 12L-20 -12L-8 0L0 -16L8 0L20 -12L18 12Z")],
    "box": [("solid", "M-18 -6H18V16H-18ZM-18 -6V-12Q-18 -18 -12 -18H12Q18 -18 18 -12V-6")],
    "up": [("solid", "M0 -20L18 0H8V18H-8V0H-18Z")],
    "swap": [("line", SWAP, 6)],
    "star": [("solid", star_pts(0, 0, 20, 8))],
    "play": [("solid", "M-10 -16L16 0L-10 16Z")],
    "merge": [("line", "M-16 -16L0 0L16 -16M0 0V18", 6)],
    "hammer": [("both", "M-16 16L6 -6M0 -18L18 0L12 6L-6 -12Z", 6)],
    "flame": [("solid", "M2 -22Q6 -8 14 -2Q20 10 10 18Q0 24 -10 18Q-20 8 -10 -4Q-8 4 -4 4Q-8 -12 2 -22Z")],
    "split": [("line", "M0 18V2L-14 -12M0 2L14 -12M-18 -6V-16H-8M18 -6V-16H8", 5)],
    "bars": [("line", "M-16 -14H16M-16 0H8M-16 14H0", 6)],
    "wing": [("solid", "M-18 -14Q0 -20 18 -14Q14 0 4 2Q10 8 2 14Q-6 10 -4 4Q-14 4 -18 -14Z")],
    "bolt": [("solid", "M6 -20L-12 4H-1L-6 20L12 -4H1Z")],
    "cup": [("solid", "M-14 -18H14V-6Q14 8 0 8Q-14 8 -14 -6ZM-4 8H4V14H10V20H-10V14H-4Z"),
            ("line", "M-14 -14Q-22 -14 -20 -6Q-18 0 -12 0M14 -14Q22 -14 20 -6Q18 0 12 0", 3.5)],
    "person": [("dot", 0, -10, 8), ("solid", "M-16 18Q-16 0 0 0Q16 0 16 18Z")],
    "chevrons": [("line", "M-16 2L0 -12L16 2M-16 16L0 2L16 16", 6)],
    "book": [("lined", "M0 -12Q-10 -18 -18 -14V14Q-10 10 0 16Q10 10 18 14V-14Q10 -18 0 -12ZM0 -12V16", 2)],
    "grave": [("solid", "M-12 18V-6Q-12 -18 0 -18Q12 -18 12 -6V18Z"), ("second", "M0 -12V6M-6 -4H6", 3)],
    "heart": [("solid", "M0 16Q-20 2 -16 -10Q-12 -20 0 -10Q12 -20 16 -10Q20 2 0 16Z")],
    "armour": [("solid", "M-8 -18L0 -14L8 -18L18 -12L14 -2H10V18H-10V-2H-14L-18 -12Z")],
    "flag": [("line", "M-12 20V-18", 5), ("solid", "M-10 -18H16L10 -10L16 -2H-10Z")],
    "gem": [("solid", "M-16 -6L-8 -16H8L16 -6L0 16Z"), ("second", "M-16 -6H16M-6 -6L0 16L6 -6", 2)],
    "back": [("solid", "M-2 -16L-18 0L-2 16V6H16V-6H-2Z")],
    "moon": [("solid", "M6 -18A18 18 0 1 0 18 8A14 14 0 1 1 6 -18Z")],
    "plus": [("line", "M0 -16V16M-16 0H16", 8)],
}


def medal(s, name, i):
    rib = QUALITY[i % 6]
    s.path("M-14 -30L-4 -4H4L-6 -30ZM14 -30L4 -4H-4L6 -30Z", fill=s.lin(light(rib, 0.2), dark(rib, 0.3)), sw=2.2)
    s.circle(0, 10, 20, fill=s.lin(*GOLD), sw=SW)
    s.circle(0, 10, 14, fill=s.lin("#fff0b0", "#e0a030"), stroke="#b5701c", sw=1.8)
    s.open("translate(0 10) scale(.56)")
    glyph(s, MEDAL_GLYPHS[medal_symbol(name)], "#8a4a10", "#fff0b0")
    s.close()
    shine(s, "M-12 2Q-10 -6 -2 -8")

def build(atlases):
    out = []

    def emit(atlas, name, fn, folder, scale=1.6):
        s = doc(scale)
        fn(s)
        s.close()
        rel = s.save("Assets/GameMain/Art/%s/%s.svg" % (folder, name))
        atlases.put(atlas, name, rel)
        out.append(rel)

    for name, fn in (("Gold", gold), ("Diamond", diamond), ("Key", lambda s: key(s, False)),
                     ("GoldKey", lambda s: key(s, True)), ("Exp", exp), ("Power", power),
                     ("AttributePoint", attribute_point), ("SkillPoint", skill_point), ("Advertisement", advert),
                     ("Lock", lock)):
        emit("CurrencyType", name, fn, "Icons/Currency")
    for g in GEMS:
        emit("Gem", g, lambda s, g=g: gem_icon(s, g), "Icons/Gems")
    for q in range(6):
        # the box table names them Close_n and Open_n, except the best box's open picture, which is "6"
        emit("Box", "Close_%d" % (q + 1), lambda s, q=q: box(s, q, False), "Icons/Boxes")
        emit("Box", "Open_%d" % (q + 1) if q < 5 else "6", lambda s, q=q: box(s, q, True), "Icons/Boxes")
    for p in ("Soldier", "Pastor", "Assassin", "Master"):
        emit("Profession", p, lambda s, p=p: profession(s, p), "Icons/Professions")
    for b in ("Physics", "Fire", "Ice", "Element"):
        emit("ForceBullet", b, lambda s, b=b: bullet(s, b), "Icons/Bullets")
    for t in TABS:
        emit("MainTab", t, lambda s, t=t: tab(s, t), "Icons/Tabs")
    for sid in sorted(SKILL_THEME):
        emit("HeroSkill", str(sid), lambda s, sid=sid: skill(s, sid), "Icons/Skills", 1.75)
    import tables
    icons = sorted({r.get("Icon", "") for n in ("AchievementAddUp", "AchievementFirst") for r in tables.rows(n)} - {""})
    for i, a in enumerate(icons or ["Achievement_" + a for a in ACHIEVEMENTS]):
        emit("Achievement", a, lambda s, a=a, i=i: medal(s, a, i), "Icons/Achievements")
    return out
