"""The furnace window: one emblem per operation, the glowing socket behind a furnace slot, the art of the merge and
inherit panels, and the open and closed padlock of the reforge rows."""
import math
from svgkit import Svg, INK
from items import doc, shine, sparkle, star_pts, gem_icon, lock, SW, STEEL, BRASS, GOLD

EMBER = ("#ffe08a", "#e0501c")


def anvil(s):
    s.path("M-30 -14H26V-3Q12 -1 11 9L19 15V22H-17V15L-9 9Q-9 0 -15 -2Q-26 -4 -30 -14Z", fill=s.lin(*STEEL), sw=SW)
    shine(s, "M-22 -10H18")


def hammer(s, x, y, angle):
    s.open("translate(%g %g) rotate(%g)" % (x, y, angle))
    s.rect(-3, -4, 6, 30, 2, fill="#8a5a32", sw=2.2)
    s.rect(-13, -14, 26, 12, 3, fill=s.lin("#dfe3ea", "#6b7383"), sw=2.2)
    s.close()


def flame(s, x, y, k=1.0):
    s.path("M%g %gQ%g %g %g %gQ%g %g %g %gQ%g %g %g %gZ" % (
        x, y + 14 * k, x - 14 * k, y + 2 * k, x - 4 * k, y - 16 * k, x + 0 * k, y - 6 * k, x + 6 * k, y - 20 * k,
        x + 16 * k, y + 2 * k, x, y + 14 * k), fill=s.lin(*EMBER), sw=2.2)


def merge(s):
    for dx, c in ((-14, "#7fb8ff"), (14, "#c48cf5")):
        s.open("translate(%g 6) scale(.55)" % dx)
        s.path("M-26 22V-2Q-26 -28 0 -28Q26 -28 26 -2V22L9 28V4H-9V28Z", fill=s.lin("#ffffff", c), sw=SW * 1.6)
        s.close()
    s.path("M-10 -22L0 -32L10 -22", stroke=INK, sw=7)
    s.path("M-10 -22L0 -32L10 -22", stroke="#ffd966", sw=3.5)
    sparkle(s, 22, -22, 6)


def reforge(s):
    s.circle(0, 0, 24, stroke=INK, sw=8)
    s.circle(0, 0, 24, stroke="#9ee6ff", sw=4)
    for a in (20, 200):
        x, y = 24 * math.cos(math.radians(a)), 24 * math.sin(math.radians(a))
        s.path("M%.1f %.1fl%s" % (x, y, "8 -10" if a == 20 else "-8 10"), stroke="#9ee6ff", sw=4)
    s.open("scale(.5)")
    gem_icon(s, "ReforgeGem")
    s.close()


def forge(s):
    anvil(s)
    s.path(star_pts(0, -26, 13, 5.5), fill=s.lin(*GOLD), sw=2.2)
    sparkle(s, 20, -26, 5)


def strengthen(s):
    anvil(s)
    hammer(s, 14, -20, 40)
    flame(s, -14, -24, 0.6)


def inherit(s):
    s.path("M-22 24V-2H-30L-14 -22L2 -2H-6V24Z", fill=s.lin("#b7f07a", "#3f9a45"), sw=SW)
    s.path("M6 24V-12H-2L14 -32L30 -12H22V24Z", fill=s.lin(*GOLD), sw=SW)
    sparkle(s, -20, -28, 5)


def inlay(s):
    s.circle(0, 0, 26, fill=s.lin(*BRASS), sw=SW)
    s.circle(0, 0, 17, fill="#2a2450", sw=2.2)
    s.open("scale(.42)")
    gem_icon(s, "WisdomStone")
    s.close()


def padlock(s, closed):
    if closed:
        lock(s)
        return
    s.path("M-12 -6V-14Q-12 -26 0 -26Q12 -26 12 -14V-18", stroke=INK, sw=9, extra=' transform="translate(10 -4)"')
    s.path("M-12 -6V-14Q-12 -26 0 -26Q12 -26 12 -14V-18", stroke="#c4cad4", sw=4.5, extra=' transform="translate(10 -4)"')
    s.rect(-18, -6, 36, 30, 6, fill=s.lin("#c9ced8", "#6b7383"), sw=SW)
    s.path("M0 4V14", stroke=INK, sw=5)


def socket(s):
    """A ring of embers around the slot, open in the middle where the piece sits."""
    s.circle(96, 96, 92, fill=s.rad_stops([(0, "#ffb347", 0), (0.62, "#ffb347", 0), (0.78, "#ff7a2a", 0.55), (1, "#7a1a10", 0)]), stroke=None)
    s.circle(96, 96, 74, stroke="#5a3a22", sw=10)
    s.circle(96, 96, 74, stroke="#d9a441", sw=4)
    for i in range(12):
        a = math.radians(i * 30 + 15)
        s.circle(96 + 74 * math.cos(a), 96 + 74 * math.sin(a), 4, fill="#ffe08a", sw=1.6)


def panel_art(s, kind):
    """A furnace mouth glowing under the operation's emblem, for the middle of the merge and inherit panels."""
    s.ellipse(100, 170, 80, 18, fill="#000000", stroke=None, extra=' opacity=".25"')
    s.path("M30 168V90Q30 40 100 40Q170 40 170 90V168Z", fill=s.lin("#8a5a3a", "#4a2c1c"), sw=4)
    s.path("M56 168V110Q56 80 100 80Q144 80 144 110V168Z", fill=s.rad_stops([(0, "#fff2b0", 1), (0.5, "#ff9a2a", 1), (1, "#a8301a", 1)], cy=0.8), sw=3.5)
    for x in (76, 100, 124):
        flame(s, x, 146, 0.9)
    s.path("M30 90H170", stroke="#d9a441", sw=4)
    s.open("translate(100 32) scale(.8)")
    merge(s) if kind == "Merge" else inherit(s)
    s.close()


def build(atlases):
    out = []

    def emit(name, fn, s):
        fn(s)
        s.close()
        rel = s.save("Assets/GameMain/Art/UI/Furnace/%s.svg" % name)
        atlases.put("Furnace", name, rel)
        out.append(rel)

    for name, fn in (("Merge", merge), ("ReForge", reforge), ("Forge", forge), ("Strengthen", strengthen),
                     ("Inherit", inherit), ("Inlay", inlay)):
        emit(name, fn, doc())
    emit("LockOn", lambda s: padlock(s, True), doc(1.3))
    emit("LockOff", lambda s: padlock(s, False), doc(1.3))

    s = Svg(192, 192)
    socket(s)
    rel = s.save("Assets/GameMain/Art/UI/Furnace/FurnaceSlot.svg")
    atlases.put("Furnace", "FurnaceSlot", rel)
    out.append(rel)
    for kind in ("Merge", "Inherit"):
        s = Svg(200, 200)
        panel_art(s, kind)
        rel = s.save("Assets/GameMain/Art/UI/Furnace/%sArt.svg" % kind)
        atlases.put("Furnace", kind + "Art", rel)
        out.append(rel)
    return out
