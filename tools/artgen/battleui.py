"""Battle pieces: the enemy cursor (white, for tinting), the portal door, the guide hand, small bars, and the
tutorial pages."""
import math
from svgkit import Svg, INK, light, dark
from items import sparkle
import items


def cursor(s):
    s.ellipse(64, 40, 58, 18, stroke="#ffffff", sw=6)
    for a in (0, 90, 180, 270):
        x, y = 64 + 58 * math.cos(math.radians(a)), 40 + 18 * math.sin(math.radians(a))
        s.circle(x, y, 5, fill="#ffffff", stroke=None)


def portal(s):
    s.circle(128, 128, 124, fill=s.rad_stops([(0, "#ffffff", 1), (0.25, "#e0b8ff", 1), (0.7, "#6a2ab0", 0.9), (1, "#2a0a4a", 0)]),
             stroke=None)
    for i in range(6):
        a = i * 60
        s.path("M128 128Q%.1f %.1f %.1f %.1f" % (128 + 90 * math.cos(math.radians(a + 40)), 128 + 90 * math.sin(math.radians(a + 40)),
                                               128 + 118 * math.cos(math.radians(a + 90)), 128 + 118 * math.sin(math.radians(a + 90))),
               stroke="#f0d8ff", sw=7, extra=' opacity=".7"')
    s.circle(128, 128, 30, fill="#ffffff", stroke=None, extra=' opacity=".9"')


def hand(s):
    s.open("translate(64 70) rotate(-20)")
    s.path("M-14 40V-2Q-14 -8 -8 -8Q-2 -8 -2 -2V-40Q-2 -48 6 -48Q14 -48 14 -40V-6Q16 -12 22 -12Q28 -12 28 -4V0Q30 -6 36 -6Q42 -6 42 2V24Q42 40 28 44H0Q-14 44 -14 40Z",
           fill=s.lin("#ffffff", "#d8dce8"), sw=4)
    s.path("M14 -6V10M28 -2V12", stroke="#9aa3b2", sw=2.4)
    s.close()
    sparkle(s, 24, 20, 10)


def page(s, kind):
    s.rect(4, 4, 632, 392, 24, fill=s.lin("#39406a", "#282d4f", 0, 0, 0, 1), sw=4)
    s.rect(12, 12, 616, 376, 18, stroke="#d9a441", sw=2.5, extra=' stroke-opacity=".6"')
    s.open("translate(160 200) scale(2.2)")
    {"equip": lambda: items.tab(s, "Heroes"), "battle": lambda: items.tab(s, "Battle"), "furnace": lambda: items.tab(s, "Furnace"),
     "world": lambda: items.tab(s, "World"), "shop": lambda: items.tab(s, "Shop")}[kind]()
    s.close()
    s.path("M300 200H360M344 184L362 200L344 216", stroke="#ffd966", sw=8)
    s.open("translate(480 200) scale(2.2)")
    {"equip": lambda: items.gold(s), "battle": lambda: items.box(s, 4, True), "furnace": lambda: items.gem_icon(s, "StrengthGemHigh"),
     "world": lambda: items.exp(s), "shop": lambda: items.key(s, True)}[kind]()
    s.close()


def finger_spark(s):
    """The finger's touch on the lane: a white-hot core in a golden glow, with four short rays."""
    s.circle(48, 48, 46, fill=s.rad_stops([(0, "#ffffff", 1), (0.3, "#fff1b0", 0.95), (0.65, "#ffb43a", 0.5), (1, "#ff8a1a", 0)]), stroke=None)
    for a in (45, 135, 225, 315):
        x, y = 48 + 40 * math.cos(math.radians(a)), 48 + 40 * math.sin(math.radians(a))
        s.path("M48 48L%.1f %.1f" % (x, y), stroke="#fff6d0", sw=3, extra=' opacity=".7"')
    s.circle(48, 48, 12, fill="#ffffff", stroke=None)


def giddiness(s, frame):
    """Three stars circling over a stunned head; four frames make a quarter turn each."""
    s.ellipse(64, 44, 50, 16, stroke="#ffe48a", sw=3, extra=' opacity=".6"')
    for i in range(3):
        a = math.radians(frame * 30 + i * 120)
        x, y = 64 + 50 * math.cos(a), 44 + 16 * math.sin(a)
        r = 11 + 3 * math.sin(a)
        s.path(items.star_pts(x, y, r, r * 0.45), fill=s.lin("#fff3b0", "#f2a22e"), sw=2.4)


def wing(s):
    """A golden wing spreading to the left from its root at the right edge, five feathers deep."""
    for i in range(5):
        y = 24 + i * 22
        reach = 236 - i * 34
        s.path("M236 %d Q%d %d %d %d Q%d %d 236 %d Z" % (60 + i * 6, 236 - reach * 0.55, y - 20, 236 - reach, y + 8, 236 - reach * 0.5, y + 30, 78 + i * 8),
               fill=s.lin(light("#f3c54a", 0.35 - i * 0.05), "#c98a1e", 0, 0, 1, 1), sw=3)
    s.path("M236 52Q170 40 120 54", stroke="#fff3c4", sw=3, extra=' opacity=".7"')


def flag(s):
    """A hanging banner on its pole, the cloth cut in a swallowtail."""
    s.rect(26, 4, 8, 232, 4, fill=s.lin("#f3d58a", "#8a6a2c", 0, 0, 1, 0), sw=2.5)
    s.circle(30, 8, 9, fill="#ffd36a", sw=2.5)
    s.path("M34 20H104V176L69 150L34 176Z", fill=s.lin("#e5504f", "#96223a", 0, 0, 0, 1), sw=3.5)
    s.path("M69 62L76 80H95L80 92L86 110L69 99L52 110L58 92L43 80H62Z", fill="#ffd36a", sw=2.5)


def curtain(s):
    """The cover of a boss-map passage: black in its middle half, fading out to either side, so that while it widens
    it reads as a soft fall of dusk rather than a box."""
    s.rect(0, 0, 128, 32, fill=s.lin_stops([(0, "#000000", 0), (0.25, "#000000", 1), (0.75, "#000000", 1), (1, "#000000", 0)], 0, 0, 1, 0),
           stroke=None)


def speaker(s, on):
    s.path("M10 24H22L38 10V54L22 40H10Z", fill="#ffd36a" if on else "#8c92aa", sw=3)
    if on:
        s.path("M46 22Q52 32 46 42M52 14Q64 32 52 50", stroke="#ffd36a", sw=4)
    else:
        s.path("M46 22L60 42M60 22L46 42", stroke="#8c92aa", sw=4)


def build(atlases):
    out = []

    def emit(atlas, name, w, h, fn):
        s = Svg(w, h)
        fn(s)
        rel = s.save("Assets/GameMain/Art/UI/%s/%s.svg" % (atlas, name))
        atlases.put(atlas, name, rel)
        out.append(rel)

    emit("Battle", "Cursor", 128, 80, cursor)
    emit("Battle", "Portal", 256, 256, portal)
    emit("Battle", "GuideHand", 128, 128, hand)
    emit("Battle", "HpFrame", 120, 16, lambda s: s.rect(1.5, 1.5, 117, 13, 6.5, fill="#121324", sw=3))
    emit("Battle", "HpFill", 116, 12, lambda s: s.rect(0, 0, 116, 12, 6, fill=s.lin("#ff8577", "#d3303f", 0, 0, 0, 1), stroke=None))
    emit("Battle", "ShieldFill", 116, 12, lambda s: s.rect(0, 0, 116, 12, 6, fill=s.lin("#ffffff", "#c8d0e0", 0, 0, 0, 1), stroke=None))
    emit("Battle", "MpFill", 116, 12, lambda s: s.rect(0, 0, 116, 12, 6, fill=s.lin("#78c8ff", "#2f76dc", 0, 0, 0, 1), stroke=None))
    emit("Battle", "Wing", 240, 140, wing)
    for i in range(4):
        emit("Effect_Giddiness", str(i), 128, 88, lambda s, i=i: giddiness(s, i))
    emit("Battle", "Flag", 120, 240, flag)
    emit("Battle", "SoundOn", 64, 64, lambda s: speaker(s, True))
    emit("Battle", "SoundOff", 64, 64, lambda s: speaker(s, False))
    emit("Battle", "FingerSpark", 96, 96, finger_spark)
    emit("Battle", "Curtain", 128, 32, curtain)
    for i, k in enumerate(("equip", "battle", "furnace", "world", "shop")):
        emit("Tutorial", "Page_%d" % (i + 1), 640, 400, lambda s, k=k: page(s, k))
    return out
