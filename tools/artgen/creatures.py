"""Monsters of the monster table that have a body of their own rather than a family look.

Each entry is (body plan, the family whose rig measures and motion it borrows, base colours, part maker). The part
makers follow the body plans of monsters.py: they face left, and every part is drawn about its pivot.
"""
from svgkit import INK, light, dark
from rig import Part
from monsters import SW, eyes, biped_parts, quad_parts, fam_wolf, fam_treant, fam_skeleton, overlay

OWN = {}


def own(name, plan, like, colours):
    def register(make):
        OWN[name] = (plan, like, colours, make)
        return make
    return register


def blob(box):
    """A one-part maker: the body, drawn from the middle of its base."""
    def wrap(draw):
        return lambda P: {"body": Part("body", box, lambda s: draw(s, P(s)))}
    return wrap


def spikes_row(s, x0, x1, y, n, h, fill, sw=2.2):
    step = (x1 - x0) / n
    for i in range(n):
        x = x0 + i * step
        s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y, x + step / 2, y - h, x + step, y), fill=fill, sw=sw)


def crystal(s, x, y, w, h, fill, sw=2.4):
    """An upright crystal standing on (x, y)."""
    s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x - w, y, x - w * 0.8, y - h * 0.7, x, y - h,
                                                                  x + w * 0.8, y - h * 0.7, x + w, y), fill=fill, sw=sw)
    s.path("M%.1f %.1fL%.1f %.1f" % (x, y - h + 4, x - w * 0.3, y - 4), stroke="#fff", sw=2, extra=' opacity=".6"')


def cored(s, d, sw, core="#d9a441"):
    """A grip, a shaft or a horn: the line in ink with a core of half its width."""
    s.path(d, stroke=INK, sw=sw)
    s.path(d, stroke=core, sw=sw / 2)


def bow(s, p, string="#f0f0f0"):
    cored(s, "M-8 -10Q-30 14 -8 40", 7, p)
    s.path("M-8 -10L-8 40", stroke=string, sw=1.5)


def spear(s, shaft="#8a5a30", tip=("#f4f8ff", "#7887a8")):
    cored(s, "M4 40L-24 -48", 8, shaft)
    s.path("M-22 -42L-32 -66L-18 -48Z", fill=s.lin(*tip), sw=2.4)


def sword(s, blade=("#e6e9ee", "#7b8391"), hilt="#d9a441", length=60, width=5):
    s.path("M-2 22L%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (-length * 0.6, 22 - length, -length * 0.6 - width, 22 - length + 4,
                                                     -4 - width, 26), fill=s.lin(*blade), sw=SW)
    cored(s, "M-14 30L6 14", 7, hilt)


def limb_arm(fill_front, fill_back, hand=None, length=26, width=10, claw=False):
    """An arm of the given fill; hand draws what it holds."""
    def arm(s, p, back):
        fill = fill_back(s, p) if back else fill_front(s, p)
        s.rect(-width / 2, -2, width, length, width / 2, fill=fill, sw=SW)
        s.circle(0, length, width * 0.6, fill=fill, sw=SW)
        if claw:
            s.path("M-5 %dl-3 8M0 %dl0 9M5 %dl3 8" % (length + 4, length + 5, length + 4), stroke=INK, sw=2.4)
        if hand and not back:
            hand(s, p)
    return arm


def limb_leg(fill_front, fill_back, boot=None, width=12):
    def leg(s, p, back):
        fill = fill_back(s, p) if back else fill_front(s, p)
        s.rect(-width / 2, -2, width, 22, width / 2.4, fill=fill, sw=SW)
        s.path("M-13 24Q-13 16 -4 16H7V24Z", fill=boot(s, p) if boot else fill, sw=SW)
    return leg


def body_fill(s, p):
    return p.body()


def back_fill(s, p):
    return dark(p.raw(1), 0.12)


def acc_fill(s, p):
    return p.acc()


# ------------------------------------------------------------------ blobs
@own("MireLeech", "blob", "Slime", ("#a8a070", "#4a4a2a", "#e06a7a"))
@blob((-36, -96, 36, 6))
def mire_leech(s, p):
    # a fat upright worm in rings, its round toothed mouth turned toward its prey
    s.path("M-26 0Q-32 -40 -22 -66Q-14 -90 6 -88Q26 -84 26 -56Q28 -24 24 0Z", fill=p.body(), sw=SW)
    for y in (-14, -30, -46, -62):
        s.path("M-26 %dQ0 %d 25 %d" % (y, y + 7, y), stroke=dark(p.raw(1), 0.2), sw=2.4)
    s.ellipse(-14, -80, 12, 10, fill=s.lin("#ffb0b8", p.raw(2)), sw=SW)
    s.ellipse(-14, -80, 6, 5, fill=INK, stroke=None)
    for a in range(8):
        import math
        x, y = -14 + 9 * math.cos(a * math.pi / 4), -80 + 7.5 * math.sin(a * math.pi / 4)
        s.circle(x, y, 1.6, fill="#fff", stroke=None)
    s.circle(8, -70, 4, fill=INK, stroke=None)
    s.circle(7, -71.5, 1.3, fill="#fff", stroke=None)
    s.path("M-20 -6Q-24 4 -18 6M16 -6Q20 4 14 6", stroke=dark(p.raw(1), 0.3), sw=2.4)


@own("MudCrawler", "blob", "Slime", ("#b08a5a", "#5a3c22", "#e8c890"))
@blob((-52, -76, 50, 6))
def mud_crawler(s, p):
    # a low lump of mud that hauls itself on two stubby arms, its eyes on stalks
    cored(s, "M-30 -34Q-32 -62 -22 -58Q-18 -48 -20 -36", 7, p.raw(0))
    cored(s, "M-6 -36Q-2 -66 6 -60Q8 -48 2 -36", 7, p.raw(0))
    s.circle(-25, -62, 7, fill="#fff8e8", sw=2.6)
    s.circle(2, -64, 7, fill="#fff8e8", sw=2.6)
    s.circle(-27, -62, 3, fill=INK, stroke=None)
    s.circle(0, -64, 3, fill=INK, stroke=None)
    s.path("M-46 0Q-50 -18 -36 -30Q-26 -44 -4 -42Q14 -48 30 -34Q48 -22 46 0Z", fill=p.body(), sw=SW)
    for x, y, r in ((-18, -24, 5), (14, -30, 4), (28, -14, 5), (-2, -12, 3)):
        s.circle(x, y, r, fill=light(p.raw(0), 0.2), stroke=dark(p.raw(1), 0.1), sw=1.6)
    s.path("M-44 -4Q-56 -2 -50 4Q-42 6 -36 0", fill=p.body(), sw=2.6)
    s.path("M-22 -14Q-14 -8 -6 -14", stroke=INK, sw=3)
    s.path("M36 -6q4 8 0 12", stroke=dark(p.raw(1), 0.2), sw=3)


@own("SludgeOoze", "blob", "Slime", ("#c890e8", "#5a2a8a", "#b7f07a"))
@blob((-46, -78, 46, 8))
def sludge_ooze(s, p):
    # a tall dripping ooze with one great eye, a swallowed bone and rising bubbles
    s.path("M-40 0Q-44 -10 -34 -14Q-40 -40 -24 -58Q-10 -74 6 -70Q28 -66 34 -40Q36 -22 32 -14Q44 -10 40 0Q30 6 24 0Q22 8 14 6"
           "Q8 0 0 4Q-8 8 -14 2Q-24 8 -30 2Z", fill=p.body(), sw=SW)
    s.path("M-20 -50Q-12 -60 -2 -60", stroke="#fff", sw=4, extra=' opacity=".5"')
    s.circle(-6, -36, 14, fill="#fffbe8", sw=SW)
    s.circle(-10, -36, 7, fill=s.lin(p.raw(2), dark(p.raw(2), 0.4)), sw=2)
    s.circle(-11, -36, 3, fill=INK, stroke=None)
    cored(s, "M16 -18L30 -30", 8, "#fffaf0")
    s.circle(31, -33, 3.5, fill="#fffaf0", sw=2)
    s.circle(33, -29, 3.5, fill="#fffaf0", sw=2)
    for x, y, r in ((18, -56, 5), (26, -68, 3.5), (10, -74, 2.5)):
        s.circle(x, y, r, fill=light(p.raw(0), 0.4), sw=2)
    s.path("M-24 -14Q-14 -8 -2 -14", stroke=INK, sw=3)


@own("ShardElemental", "blob", "Ghost", ("#e8f6ff", "#6ab8ff", "#b0f0ff"))
@blob((-50, -110, 50, 8))
def shard_elemental(s, p):
    # a knot of ice crystals round a glowing core, with shards hovering at its shoulders
    s.circle(0, -52, 34, fill=s.rad(p.raw(2), 0.7, 0), stroke=None)
    for x, y, w, h in ((-24, -10, 12, 52), (22, -10, 12, 48), (0, -4, 18, 78), (-10, -2, 10, 40), (12, -2, 10, 44)):
        crystal(s, x, y, w, h, s.lin(p.raw(0), p.raw(1)))
    s.circle(0, -44, 10, fill=s.rad("#ffffff", 1, 0.2, p.raw(2)), sw=2.4)
    eyes(s, -8, -48, 3.5, 12, glow="#ffffff")
    crystal(s, -40, -62, 6, 20, s.lin(p.raw(0), p.raw(1)), sw=2)
    crystal(s, 38, -70, 7, 24, s.lin(p.raw(0), p.raw(1)), sw=2)
    crystal(s, 14, -92, 5, 16, s.lin(p.raw(0), p.raw(1)), sw=2)


@own("CandyGolem", "blob", "Snowman", ("#ff9ac8", "#d0407a", "#9af0d0"))
@blob((-48, -112, 48, 6))
def candy_golem(s, p):
    # two gumdrops stacked into a body, a mint head, a candy-cane arm and a lollipop
    cored(s, "M28 -60L40 -96", 6, "#fff6e0")
    s.circle(42, -100, 11, fill="#fff", sw=SW)
    s.path("M42 -100m-7 0a7 7 0 1 1 7 7a4 4 0 1 1 -4 -4", stroke="#ff4f7a", sw=2.6)
    s.path("M-34 0Q-38 -40 0 -50Q38 -40 34 0Z", fill=p.body(), sw=SW)
    for x, y, c in ((-18, -20, "#fff36b"), (4, -34, "#7af0ff"), (20, -14, "#fff"), (-4, -10, "#b7f07a"), (14, -30, "#fff36b")):
        s.rect(x - 4, y - 1.5, 8, 3, 1.5, fill=c, stroke=None)
    s.path("M-24 -44Q-26 -80 0 -84Q26 -80 24 -44Q0 -36 -24 -44Z", fill=s.lin(p.raw(2), dark(p.raw(2), 0.35)), sw=SW)
    s.path("M-14 -74Q-8 -80 0 -80", stroke="#fff", sw=3, extra=' opacity=".6"')
    eyes(s, -14, -62, 4, 14)
    s.path("M-14 -50Q-6 -44 2 -50", stroke=INK, sw=3)
    s.path("M-30 -34Q-52 -30 -50 -10", stroke=INK, sw=9)
    s.path("M-30 -34Q-52 -30 -50 -10", stroke="#fff", sw=5)
    s.path("M-34 -33l-3 5M-44 -30l0 6M-50 -22l5 2", stroke="#ff4f5e", sw=3)


@own("IceSprite", "blob", "Ghost", ("#f4fbff", "#8ad0ff", "#4aa3f0"))
@blob((-40, -96, 40, 6))
def ice_sprite(s, p):
    # a six-pointed snowflake with a face, trailing frost
    import math
    cx, cy = 0, -56
    s.circle(cx, cy, 34, fill=s.rad(p.raw(1), 0.5, 0), stroke=None)
    for k in range(6):
        a = k * math.pi / 3 + math.pi / 6
        x, y = cx + 30 * math.cos(a), cy + 30 * math.sin(a)
        s.path("M%.1f %.1fL%.1f %.1f" % (cx, cy, x, y), stroke=INK, sw=9)
        s.path("M%.1f %.1fL%.1f %.1f" % (cx, cy, x, y), stroke=p.raw(0), sw=5)
        mx, my = cx + 18 * math.cos(a), cy + 18 * math.sin(a)
        for d in (-0.6, 0.6):
            s.path("M%.1f %.1fl%.1f %.1f" % (mx, my, 9 * math.cos(a + d), 9 * math.sin(a + d)), stroke=p.raw(1), sw=3)
    s.circle(cx, cy, 15, fill=s.lin(p.raw(0), p.raw(1)), sw=SW)
    eyes(s, cx - 7, cy - 2, 3, 10, angry=False)
    s.path("M%.1f %.1fq4 3 8 0" % (cx - 6, cy + 6), stroke=INK, sw=2.4)
    for x, y in ((-14, -12), (10, -8), (0, -2)):
        s.circle(x, y, 2.5, fill="#fff", stroke=p.raw(2), sw=1.5)


@own("PollenSprite", "blob", "Ghost", ("#fffbe0", "#ffd040", "#8ad04a"))
@blob((-44, -104, 44, 6))
def pollen_sprite(s, p):
    # a dandelion puff on a curled stem, two leaf wings, pollen drifting off it
    import math
    cored(s, "M0 -2Q-8 -20 0 -40", 7, p.raw(2))
    s.path("M-2 -30Q-30 -40 -34 -22Q-14 -18 -2 -30Z", fill=s.lin(light(p.raw(2), 0.3), dark(p.raw(2), 0.3)), sw=2.6)
    s.path("M2 -34Q30 -46 34 -26Q14 -22 2 -34Z", fill=s.lin(light(p.raw(2), 0.3), dark(p.raw(2), 0.3)), sw=2.6)
    cx, cy = 0, -66
    for k in range(16):
        a = k * math.pi / 8
        s.path("M%.1f %.1fL%.1f %.1f" % (cx, cy, cx + 30 * math.cos(a), cy + 30 * math.sin(a)), stroke="#c8c0a0", sw=1.6)
        s.circle(cx + 31 * math.cos(a), cy + 31 * math.sin(a), 4.5, fill="#fffef6", sw=1.6)
    s.circle(cx, cy, 18, fill=s.lin(p.raw(0), p.raw(1)), sw=SW)
    eyes(s, cx - 8, cy - 2, 3, 11, angry=False)
    s.path("M%.1f %.1fq4 3 8 0" % (cx - 6, cy + 7), stroke=INK, sw=2.4)
    for x, y in ((-34, -94), (30, -100), (38, -80)):
        s.circle(x, y, 2.5, fill="#ffe36b", stroke=None)


@own("SwampWisp", "blob", "Ghost", ("#e8ffb0", "#58c26a", "#2f7a3a"))
@blob((-40, -100, 40, 6))
def swamp_wisp(s, p):
    # a will-o'-the-wisp: a floating flame of marsh light with a thin curling tail
    s.circle(0, -60, 38, fill=s.rad(p.raw(0), 0.55, 0), stroke=None)
    s.path("M4 -2Q22 -14 8 -26Q-4 -34 6 -40", stroke=p.raw(1), sw=4, extra=' opacity=".8"')
    s.path("M0 -96Q14 -76 22 -62Q30 -40 10 -34H-10Q-30 -40 -22 -62Q-18 -72 -10 -74Q-12 -86 0 -96Z", fill=s.lin(p.raw(0), p.raw(1)), sw=SW)
    s.path("M0 -70Q12 -56 6 -44H-6Q-12 -56 0 -70Z", fill="#fbfff0", stroke=None)
    eyes(s, -8, -52, 3, 12, angry=False)
    s.path("M-4 -42q3 2 6 0", stroke=INK, sw=2.2)


@own("WeepingShade", "blob", "Ghost", ("#eef0fb", "#8a94c8", "#7af0ff"))
@blob((-40, -100, 40, 6))
def weeping_shade(s, p):
    # a bowed spirit with long hair down its back, hands to its face, tears falling
    s.path("M-24 0L-28 -50Q-28 -90 0 -92Q28 -90 26 -50L24 0L16 -10L8 2L0 -10L-8 2L-16 -10Z", fill=p.body(), sw=SW,
           extra=' opacity=".92"')
    s.path("M-6 -88Q24 -92 26 -60Q28 -30 34 -14Q18 -18 12 -30Q14 -56 2 -70Q-4 -78 -6 -88Z", fill=s.lin("#6a72a8", "#2f3560"), sw=2.6)
    s.path("M-22 -70Q-14 -90 8 -86Q-8 -80 -12 -68Z", fill=s.lin("#6a72a8", "#2f3560"), sw=2.2)
    s.path("M-20 -60q5 3 10 0M-4 -60q5 3 10 0", stroke=INK, sw=2.6)
    s.path("M-12 -44Q-6 -48 0 -44", stroke=INK, sw=2.4)
    for x, y in ((-18, -54), (-16, -46), (-2, -52)):
        s.path("M%.1f %.1fq3 4 0 6q-3 -2 0 -6z" % (x, y), fill=p.raw(2), sw=1.4)
    s.path("M-26 -40Q-20 -32 -10 -36M14 -40Q8 -32 -2 -36", stroke=INK, sw=3)
    s.path("M-26 -40Q-20 -32 -10 -36M14 -40Q8 -32 -2 -36", stroke=p.raw(0), sw=1.4)


@own("VineSerpent", "blob", "Slime", ("#9ad85a", "#2f7a3a", "#ffe36b"))
@blob((-60, -92, 50, 6))
def vine_serpent(s, p):
    # a snake coiled on the ground, its head raised, a frill of leaves behind its jaw
    s.ellipse(6, -10, 40, 12, fill=p.body(), sw=SW)
    s.ellipse(10, -26, 30, 10, fill=p.body(), sw=SW)
    s.path("M10 -34Q-10 -40 -14 -60Q-16 -74 -30 -78", stroke=INK, sw=20)
    s.path("M10 -34Q-10 -40 -14 -60Q-16 -74 -30 -78", stroke=p.raw(1), sw=14)
    s.path("M10 -34Q-10 -40 -14 -60Q-16 -74 -30 -78", stroke=p.raw(0), sw=6, extra=' opacity=".7"')
    for x, y, a in ((-10, -82, -30), (-20, -88, 0), (-4, -70, -60)):
        s.open("translate(%d %d) rotate(%d)" % (x, y, a))
        s.path("M0 0Q8 -14 0 -22Q-8 -14 0 0Z", fill=s.lin("#b7f07a", "#3f8a45"), sw=2.2)
        s.close()
    s.path("M-18 -84Q-40 -88 -50 -76Q-48 -68 -30 -68Q-20 -70 -18 -84Z", fill=p.body(), sw=SW)
    s.circle(-34, -80, 3, fill=p.raw(2), sw=1.6)
    s.path("M-50 -72l-8 2m8 -2l-6 5", stroke="#e5504f", sw=2)
    for x in (-20, 0, 20, 36):
        s.path("M%d -12l4 -4l4 4" % x, stroke=dark(p.raw(1), 0.2), sw=2)


@own("GloomFrog", "blob", "Frog", ("#7a6a9a", "#2f2a4a", "#ffe36b"))
@blob((-54, -92, 46, 4))
def gloom_frog(s, p):
    # a hunched warty toad with a glowing lure hanging from its brow, like a lantern in the fog
    cored(s, "M-20 -44Q-30 -76 -46 -78", 5, p.raw(1))
    s.circle(-46, -72, 14, fill=s.rad(p.raw(2), 0.6, 0), stroke=None)
    s.circle(-46, -72, 6, fill=s.lin("#fffbe0", p.raw(2)), sw=2.4)
    s.path("M-40 0Q-46 -34 -24 -46Q0 -56 26 -44Q42 -30 36 0Z", fill=p.body(), sw=SW)
    for x, y, r in ((6, -40, 4), (20, -30, 3.5), (26, -16, 3), (-4, -30, 3)):
        s.circle(x, y, r, fill=light(p.raw(0), 0.2), sw=1.6)
    s.path("M-34 -36Q-28 -46 -18 -42", fill=None, stroke=INK, sw=3)
    s.ellipse(-26, -36, 6, 4, fill="#ffe36b", sw=2)
    s.circle(-27, -36, 2, fill=INK, stroke=None)
    s.path("M-40 -20Q-20 -8 10 -18", stroke=INK, sw=3)
    s.path("M-30 -16l2 5l3 -4M-16 -13l2 5l3 -5", fill="#fff", stroke=INK, sw=1.4)


# ------------------------------------------------------------------ bipeds
def imp_like(head, torso, arm, leg, wing=None, hbox=(-40, -70, 40, 10)):
    def make(P):
        parts = biped_parts(P, head, torso, arm, leg, hbox)
        if wing:
            parts["wing"] = Part("wing", (-6, -70, 70, 10), lambda s: wing(s, P(s)))
        return parts
    return make


def icicle_spear(s, p):
    cored(s, "M4 38L-20 -40", 7, "#d8e8ff")
    s.path("M-17 -36L-30 -64L-14 -44Z", fill=s.lin("#ffffff", "#6ab8ff"), sw=2.2)


def snow_imp_head(s, p):
    s.path("M-20 -30L-30 -52L-14 -36ZM16 -32L24 -54L8 -38Z", fill=s.lin("#ffffff", "#7ab8ff"), sw=2.4)
    s.path("M-26 -8Q-34 -40 0 -42Q32 -40 26 -8Q0 4 -26 -8Z", fill=s.lin("#ffffff", "#cfe0f4"), sw=SW)
    s.ellipse(-4, -18, 17, 13, fill=s.lin("#8ad0ff", "#3f78c0"), sw=2.4)
    eyes(s, -13, -20, 3.5, 12)
    s.path("M-12 -9l3 3l3 -3", stroke=INK, sw=2, fill="#fff")
    s.path("M-32 -24Q-44 -22 -38 -14M30 -24Q40 -22 36 -14", stroke=INK, sw=3, fill="#fff")


def snow_imp_torso(s, p):
    s.path("M-16 0L-14 -30Q0 -36 14 -30L16 0Z", fill=s.lin("#ffffff", "#b9cfec"), sw=SW)
    s.path("M-14 -4H14", stroke="#4aa3f0", sw=4)


@own("SnowImp", "biped", "Imp", ("#8ad0ff", "#3f78c0", "#ffffff"))
def snow_imp(P):
    return imp_like(snow_imp_head, snow_imp_torso, limb_arm(body_fill, back_fill, icicle_spear, claw=True),
                    limb_leg(lambda s, p: s.lin("#ffffff", "#b9cfec"), lambda s, p: "#a8bcd8"))(P)


def gargoyle_head(s, p):
    s.path("M-14 -34Q-18 -52 -30 -56Q-20 -44 -22 -32ZM10 -34Q14 -52 26 -56Q16 -44 18 -32Z", fill=s.lin("#d8d4cc", "#6a645c"), sw=2.4)
    s.path("M-22 -6L-26 -30Q-14 -44 8 -42Q24 -36 20 -8L6 0H-14Z", fill=p.body(), sw=SW)
    s.path("M-26 -14L-36 -10L-26 -4Z", fill=p.body(), sw=2.4)
    s.path("M-20 -26L-6 -22M2 -24L14 -26", stroke=INK, sw=3)
    eyes(s, -14, -20, 3, 14, angry=False, glow="#ff8a3a")
    s.path("M-22 -8L-18 -3L-14 -8L-10 -3L-6 -8", stroke=INK, sw=2, fill="#fff")
    s.path("M6 -36L10 -26L4 -18", stroke=dark(p.raw(1), 0.3), sw=2)


def gargoyle_torso(s, p):
    s.path("M-20 0L-18 -30Q0 -40 18 -30L20 0Z", fill=p.body(), sw=SW)
    s.path("M-8 -26L-2 -14L-10 -6M8 -22L12 -12", stroke=dark(p.raw(1), 0.3), sw=2)


def stone_wing(s, p):
    s.path("M0 0Q12 -44 58 -62Q50 -44 62 -34Q46 -34 50 -18Q36 -22 34 -6Q20 -12 0 0Z", fill=s.lin(p.raw(0), p.raw(1)), sw=SW)
    s.path("M6 -6Q24 -32 56 -58M10 -4Q30 -22 48 -22", stroke=dark(p.raw(1), 0.3), sw=2)


@own("StoneGargoyle", "biped", "Imp", ("#b8b4ac", "#5a564e", "#ff8a3a"))
def stone_gargoyle(P):
    return imp_like(gargoyle_head, gargoyle_torso, limb_arm(body_fill, back_fill, claw=True, width=11),
                    limb_leg(body_fill, back_fill), stone_wing)(P)


def blade_arm(s, p):
    s.path("M-2 24L-44 -10L-40 -2Z", fill=s.lin("#f0d8ff", "#8a4ad8"), sw=SW)


def stalker_head(s, p):
    s.path("M-22 -4Q-30 -40 -4 -50Q22 -52 24 -22Q24 -6 18 0H-16Z", fill=s.lin("#5a3a8a", "#1e1434"), sw=SW)
    s.path("M-18 -8Q-20 -32 -2 -36Q14 -34 14 -10Z", fill="#120a22", stroke=None)
    s.circle(-4, -22, 9, fill=s.rad("#ff7af0", 1, 0.4, "#c040e0"), sw=2.4)
    s.circle(-5, -22, 3.5, fill=INK, stroke=None)


def stalker_torso(s, p):
    s.path("M-12 0L-16 -30Q0 -38 16 -30L12 0Z", fill=s.lin("#5a3a8a", "#1e1434"), sw=SW)
    s.path("M-6 -26L2 -16L-4 -6", stroke="#ff7af0", sw=2.4)


@own("RiftStalker", "biped", "Skeleton", ("#7a5ab0", "#2a1a44", "#ff7af0"))
def rift_stalker(P):
    thin = limb_arm(body_fill, back_fill, blade_arm, width=8, length=28)
    return imp_like(stalker_head, stalker_torso, thin, limb_leg(body_fill, back_fill, width=9))(P)


def seraph_head(s, p):
    s.ellipse(0, -52, 16, 5, fill="none", stroke="#ffd966", sw=4)
    s.path("M-20 -6Q-24 -38 0 -40Q22 -38 20 -6Z", fill=s.lin("#ffe8d0", "#e0b090"), sw=SW)
    s.path("M-22 -14Q-26 -44 0 -46Q24 -44 22 -14L16 -24H-14Z", fill=s.lin("#fff6c8", "#d9a441"), sw=SW)
    s.path("M-14 -20H-2", stroke=INK, sw=3)
    s.path("M-18 -14L-20 -4", stroke="#fff6c8", sw=3)
    eyes(s, -12, -14, 2.5, 10, angry=False, colour="#4aa3f0")


def seraph_torso(s, p):
    s.path("M-16 0L-14 -30Q0 -36 14 -30L16 0Z", fill=s.lin("#ffffff", "#c8d0e0"), sw=SW)
    s.path("M-14 -30L0 -14L14 -30", stroke="#d9a441", sw=3)
    s.path("M-16 -4H16", stroke="#d9a441", sw=4)


def feather_wing(s, p, c1="#ffffff", c2="#c8d0e0"):
    s.path("M0 0Q10 -50 60 -64Q56 -50 66 -44Q54 -38 60 -28Q46 -26 50 -14Q36 -16 34 -4Q18 -8 0 0Z", fill=s.lin(c1, c2), sw=SW)
    for a, b in ((16, -30), (28, -22), (38, -36), (44, -48)):
        s.path("M8 -4L%d %d" % (a, b), stroke=dark(c2, 0.2), sw=2)


@own("SeraphBlade", "biped", "Imp", ("#ffffff", "#c8d0e0", "#ffd966"))
def seraph_blade(P):
    arm = limb_arm(lambda s, p: s.lin("#fff6c8", "#d9a441"), lambda s, p: "#b8903a",
                   lambda s, p: sword(s, ("#ffffff", "#9ad8ff"), "#ffd966", 64, 6))
    return imp_like(seraph_head, seraph_torso, arm, limb_leg(lambda s, p: s.lin("#ffffff", "#c8d0e0"), lambda s, p: "#a8b0c4",
                                                             lambda s, p: s.lin("#fff6c8", "#d9a441")),
                    feather_wing)(P)


def fiend_head(s, p):
    s.path("M-16 -30Q-40 -40 -36 -68Q-28 -50 -12 -42ZM14 -32Q36 -44 30 -70Q24 -52 8 -44Z", fill=s.lin("#fff6e0", "#5a4a3a"), sw=SW)
    s.path("M-24 -4Q-30 -40 0 -44Q28 -40 24 -4Q0 8 -24 -4Z", fill=p.body(), sw=SW)
    eyes(s, -14, -24, 3.5, 14, glow="#ffd966")
    s.path("M-18 -10H8", stroke=INK, sw=4)
    s.path("M-16 -10l2 5l2 -5M2 -10l2 5l2 -5", fill="#fff", stroke=INK, sw=1.6)


def fiend_torso(s, p):
    s.path("M-24 0Q-30 -40 -16 -50Q0 -56 18 -50Q30 -40 24 0Z", fill=p.body(), sw=SW)
    s.path("M-10 -40Q0 -34 10 -40M-10 -28Q0 -22 10 -28", stroke=dark(p.raw(1), 0.3), sw=2.4)
    s.path("M-24 -2H24", stroke=INK, sw=5)


def trident(s, p):
    cored(s, "M4 40L-30 -44", 8, "#3a3040")
    s.path("M-38 -42L-30 -66L-24 -46M-44 -34Q-30 -30 -20 -50M-30 -46L-48 -58L-38 -38", fill="none", stroke=INK, sw=6)
    s.path("M-38 -42L-30 -66L-24 -46M-44 -34Q-30 -30 -20 -50M-30 -46L-48 -58L-38 -38", fill="none", stroke="#ffb050", sw=2.6)


def bat_wing_dark(s, p):
    s.path("M0 0Q16 -50 66 -60Q56 -44 60 -30Q48 -34 46 -18Q34 -24 30 -8Q16 -12 0 0Z", fill=s.lin("#6a2a3a", "#2a0a1a"), sw=SW)


@own("AbyssFiend", "biped", "Yeti", ("#c03a3a", "#4a0a1a", "#ffb050"))
def abyss_fiend(P):
    return imp_like(fiend_head, fiend_torso, limb_arm(body_fill, back_fill, trident, width=13, length=30, claw=True),
                    limb_leg(body_fill, back_fill, lambda s, p: "#2a1a1a", width=14), bat_wing_dark, (-48, -80, 44, 10))(P)


def chaos_head(s, p):
    # a face split in two colours, one great horn and one broken stub, a wide grin
    s.path("M-12 -32Q-26 -56 -16 -70Q-10 -52 -2 -38Z", fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.4)
    s.path("M10 -34L16 -44L20 -36Z", fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.2)
    s.path("M0 -40Q-28 -40 -26 -16Q-24 0 0 0Z", fill=s.lin("#c890f0", "#6a2aa8"), sw=SW)
    s.path("M0 -40Q26 -40 24 -16Q22 0 0 0Z", fill=s.lin("#7af0d0", "#1e8a7a"), sw=SW)
    s.circle(-10, -22, 7, fill="#fffbe8", sw=2.2)
    s.circle(-11, -22, 3, fill=INK, stroke=None)
    s.circle(8, -24, 4, fill="#ffe36b", sw=2)
    s.path("M-16 -10Q-2 -2 14 -10", stroke=INK, sw=3, fill="#fff")


def chaos_torso(s, p):
    s.path("M-14 0Q-18 -26 0 -30Q18 -26 14 0Z", fill=s.lin("#5a3a8a", "#22143a"), sw=SW)
    s.path("M-10 -20L-2 -12L-8 -4M8 -22L4 -10", stroke="#7af0d0", sw=2.4)


def chaos_orb(s, p):
    s.circle(-6, 30, 12, fill=s.rad("#7af0d0", 0.6, 0), stroke=None)
    s.circle(-6, 30, 7, fill=s.rad("#ffffff", 1, 0.3, "#c040e0"), sw=2)
    s.path("M-14 22l-5 -4M0 20l3 -6M-16 36l-6 2", stroke="#7af0d0", sw=2.2)


@own("ChaosImp", "biped", "Imp", ("#c890f0", "#6a2aa8", "#7af0d0"))
def chaos_imp(P):
    def wing(s, p):
        s.path("M0 0Q14 -30 40 -40Q34 -24 42 -14Q30 -16 28 -4Q16 -10 0 0Z", fill=s.lin("#7af0d0", "#1e8a7a"), sw=SW)
    return imp_like(chaos_head, chaos_torso, limb_arm(lambda s, p: s.lin("#c890f0", "#6a2aa8"), lambda s, p: "#4a1a7a",
                                                      chaos_orb, width=9, claw=True),
                    limb_leg(lambda s, p: s.lin("#5a3a8a", "#22143a"), lambda s, p: "#1a0e2a", width=10), wing)(P)


def elf_head(s, p):
    s.path("M-18 -22L-44 -30L-20 -12ZM16 -22L36 -32L16 -12Z", fill=s.lin("#f6e4d0", "#d0a888"), sw=2.4)
    s.ellipse(0, -20, 18, 19, fill=s.lin("#f6e4d0", "#d0a888"), sw=SW)
    s.path("M-22 -20Q-24 -50 6 -50Q30 -46 40 -30Q22 -34 20 -22Q0 -40 -22 -20Z", fill=s.lin("#9ad8ff", "#2f76dc"), sw=SW)
    s.circle(42, -28, 5, fill="#fff", sw=2)
    eyes(s, -11, -18, 3, 11, angry=False, colour="#2f76dc")
    s.path("M-8 -7q4 2 8 0", stroke=INK, sw=2)


def elf_torso(s, p):
    s.path("M-14 0L-12 -30Q0 -34 12 -30L14 0Z", fill=s.lin("#9ad8ff", "#2f76dc"), sw=SW)
    s.path("M-10 -30L0 -18L10 -30", stroke="#ffffff", sw=3)
    s.path("M-14 -4H14", stroke="#ffffff", sw=3)


@own("FrostElf", "biped", "Goblin", ("#f6e4d0", "#d0a888", "#9ad8ff"))
def frost_elf(P):
    arm = limb_arm(lambda s, p: s.lin("#9ad8ff", "#2f76dc"), lambda s, p: "#2a5aa8", lambda s, p: bow(s, "#e0f0ff"), width=8)
    return imp_like(elf_head, elf_torso, arm, limb_leg(lambda s, p: s.lin("#e8f1fb", "#8fa6cb"), lambda s, p: "#7a8aa8",
                                                       lambda s, p: "#2f76dc", width=9))(P)


GINGER = ("#d08a4a", "#8a4a20")


def ginger_head(s, p):
    s.circle(0, -20, 21, fill=s.lin(*GINGER), sw=SW)
    s.path("M-16 -14Q-19 -26 -14 -32M14 -32Q19 -26 16 -14", stroke="#fff", sw=3)
    s.path("M-22 -22Q-24 -48 0 -48Q24 -48 22 -22Z", fill=s.lin("#f4f8ff", "#7887a8"), sw=SW)
    s.path("M-22 -24H22", stroke="#e5504f", sw=4)
    s.path("M-16 -30H4", stroke=INK, sw=4)
    s.circle(-12, -16, 2.6, fill=INK, stroke=None)
    s.circle(2, -16, 2.6, fill=INK, stroke=None)
    s.path("M-12 -8Q-5 -3 2 -8", stroke="#fff", sw=2.6)


def ginger_torso(s, p):
    s.path("M-18 0Q-20 -30 0 -32Q20 -30 18 0Z", fill=s.lin(*GINGER), sw=SW)
    s.path("M-14 -22Q0 -16 14 -22", stroke="#fff", sw=3)
    for y, c in ((-24, "#ff4f5e"), (-14, "#58c26a"), (-5, "#4aa3f0")):
        s.circle(0, y, 3.4, fill=c, sw=1.6)


def candy_sword(s, p):
    s.path("M0 24L-34 -30", stroke=INK, sw=10)
    s.path("M0 24L-34 -30", stroke="#fff", sw=6)
    for k in range(6):
        x, y = -5 * k - 2, 18 - 8.5 * k
        s.path("M%.1f %.1fl-4 -2" % (x, y), stroke="#ff4f5e", sw=3)
    cored(s, "M-34 -30Q-40 -44 -28 -46Q-18 -44 -22 -34", 10, "#ff4f5e")


@own("GingerKnight", "biped", "Goblin", GINGER + ("#ffffff",))
def ginger_knight(P):
    arm = limb_arm(lambda s, p: s.lin(*GINGER), lambda s, p: "#7a3a18", candy_sword, width=11)
    return imp_like(ginger_head, ginger_torso, arm, limb_leg(lambda s, p: s.lin(*GINGER), lambda s, p: "#7a3a18",
                                                             lambda s, p: "#fff", width=12))(P)


def mantis_head(s, p):
    s.path("M-4 -34Q-16 -62 -30 -64M4 -34Q4 -60 14 -66", stroke=INK, sw=2.4)
    s.path("M-26 -30L0 -4L22 -30Q0 -44 -26 -30Z", fill=p.body(), sw=SW)
    s.ellipse(-18, -30, 8, 10, fill=s.lin("#fff36b", "#c0a020"), sw=2.4)
    s.ellipse(14, -30, 7, 9, fill=s.lin("#fff36b", "#c0a020"), sw=2.4)
    s.circle(-20, -30, 2.5, fill=INK, stroke=None)
    s.path("M-4 -10l4 6l4 -6", stroke=INK, sw=2)


def mantis_torso(s, p):
    s.path("M-8 0L-10 -34Q0 -38 10 -34L8 0Z", fill=p.body(), sw=SW)
    s.path("M4 -4Q30 4 40 -8Q30 -18 6 -16Z", fill=s.lin(light(p.raw(0), 0.2), p.raw(1)), sw=SW)
    s.path("M10 -10H34", stroke=dark(p.raw(1), 0.2), sw=2)


def scythe_arm(s, p, back):
    fill = p.body() if not back else dark(p.raw(1), 0.1)
    s.path("M-4 -2L4 -2L2 16L-2 16Z", fill=fill, sw=SW)
    s.path("M0 14L-12 2L-26 -6Q-14 4 -10 18Z", fill=fill, sw=SW)
    s.path("M-12 4l-3 -4M-18 0l-3 -4", stroke=INK, sw=2)


@own("FieldMantis", "biped", "Skeleton", ("#b7f07a", "#3f8a45", "#fff36b"))
def field_mantis(P):
    return biped_parts(P, mantis_head, mantis_torso, scythe_arm,
                       limb_leg(body_fill, back_fill, width=7), (-40, -72, 30, 10))


def raider_head(s, p):
    s.ellipse(0, -18, 18, 18, fill=s.lin("#e0b088", "#a87450"), sw=SW)
    s.path("M-22 -20Q-24 -48 2 -48Q26 -46 22 -20Q0 -30 -22 -20Z", fill=s.lin("#fff6e0", "#c8b090"), sw=SW)
    s.path("M-20 -32Q0 -40 20 -30M-18 -24Q0 -34 21 -24", stroke="#a88a5a", sw=2)
    s.circle(-2, -36, 4, fill=s.lin("#ff8577", "#c0203a"), sw=1.6)
    s.path("M-20 -10Q0 -2 18 -10V-2Q0 8 -20 -2Z", fill=s.lin("#5a8ad0", "#2a4a8a"), sw=2.6)
    s.path("M-16 -18H8", stroke=INK, sw=5)
    s.circle(-12, -18, 2, fill="#fff", stroke=None)
    s.circle(2, -18, 2, fill="#fff", stroke=None)


def raider_torso(s, p):
    s.path("M-16 0L-14 -30Q0 -36 14 -30L16 0Z", fill=s.lin("#e0b088", "#a87450"), sw=SW)
    s.path("M-14 -30L-6 0H6L14 -30Q0 -24 -14 -30Z", fill=s.lin("#5a8ad0", "#2a4a8a"), sw=2.4)
    s.path("M-16 -6H16", stroke="#d9a441", sw=4)


def scimitar(s, p):
    s.path("M-2 24Q-30 10 -40 -26Q-24 -8 -6 14Z", fill=s.lin("#f4f8ff", "#7887a8"), sw=SW)
    cored(s, "M-10 30L6 16", 6)


@own("DuneRaider", "biped", "Goblin", ("#e0b088", "#a87450", "#5a8ad0"))
def dune_raider(P):
    arm = limb_arm(body_fill, back_fill, scimitar, width=9)
    return imp_like(raider_head, raider_torso, arm, limb_leg(lambda s, p: s.lin("#fff6e0", "#c8b090"), lambda s, p: "#a8987a",
                                                             lambda s, p: "#6a4a2a"))(P)


def ghoul_head(s, p):
    s.path("M-22 -4Q-30 -34 -6 -40Q18 -40 20 -16Q20 -2 10 2Z", fill=p.body(), sw=SW)
    s.path("M-18 -34Q-10 -48 4 -46M-8 -36Q0 -50 12 -44", stroke="#3a3a3a", sw=3)
    eyes(s, -14, -22, 3.5, 12, glow="#ffe36b")
    s.path("M-24 -8Q-12 -2 2 -8", stroke=INK, sw=3)
    s.path("M-20 -7l2 6l2 -5M-12 -5l2 6l2 -6M-4 -6l2 5l2 -5", fill="#fff", stroke=INK, sw=1.4)


def ghoul_torso(s, p):
    s.path("M-14 0L-18 -26Q-6 -36 14 -30L14 0Z", fill=p.body(), sw=SW)
    s.path("M-12 -22Q0 -18 10 -24M-12 -14Q0 -10 10 -16", stroke=dark(p.raw(1), 0.25), sw=2)
    s.path("M-16 -4L16 -4L12 8L6 2L0 10L-6 2L-12 8Z", fill=s.lin("#8a7a5a", "#4a3a2a"), sw=2.4)


@own("GraveGhoul", "biped", "Mummy", ("#a8c0a0", "#4a6050", "#ffe36b"))
def grave_ghoul(P):
    return imp_like(ghoul_head, ghoul_torso, limb_arm(body_fill, back_fill, length=32, width=8, claw=True),
                    limb_leg(body_fill, back_fill, width=9))(P)


def herald_head(s, p):
    s.path("M-18 -30Q-36 -40 -34 -58Q-26 -46 -14 -42ZM14 -30Q32 -40 30 -58Q22 -46 10 -42Z", fill=s.lin("#d8d0e0", "#5a506a"), sw=2.4)
    s.path("M-20 -2Q-26 -40 0 -44Q24 -40 20 -2Z", fill=s.lin("#5a5070", "#221a30"), sw=SW)
    s.path("M-16 -22H12", stroke=INK, sw=6)
    s.path("M-14 -22H10", stroke="#ff5a4a", sw=2.4)
    s.path("M0 -44V-2", stroke="#d9a441", sw=2.4)


def herald_torso(s, p):
    s.path("M-18 0L-16 -32Q0 -38 16 -32L18 0Z", fill=s.lin("#5a5070", "#221a30"), sw=SW)
    s.path("M-12 -30L0 -10L12 -30", stroke="#d9a441", sw=3)
    s.path("M10 -32L30 -28L28 10L14 2Z", fill=s.lin("#b03040", "#5a0a1a"), sw=2.6)


def herald_horn(s, p):
    cored(s, "M0 26Q-16 6 -30 -6", 8)
    s.path("M-28 -2L-42 -22L-24 -12Z", fill=s.lin("#fff6c8", "#d9a441"), sw=2.4)


@own("DoomHerald", "biped", "Mummy", ("#7a7090", "#2a2238", "#ff5a4a"))
def doom_herald(P):
    return imp_like(herald_head, herald_torso, limb_arm(body_fill, back_fill, herald_horn, width=10),
                    limb_leg(body_fill, back_fill, lambda s, p: "#1a1422"), hbox=(-40, -70, 40, 10))(P)


def guard_head(s, p):
    s.path("M-18 -46Q0 -66 22 -46L16 -42Q0 -54 -14 -42Z", fill=s.lin("#ffd27a", "#c06a2a"), sw=2.4)
    s.path("M-20 0L-22 -34Q0 -50 20 -34L18 0Z", fill=p.body(), sw=SW)
    s.path("M-18 -26H14V-14H-18Z", fill="#2a2830", sw=2.2)
    s.path("M-14 -20H-4M2 -20H10", stroke=p.raw(2), sw=3)
    s.path("M-2 -14V0", stroke=dark(p.raw(1), 0.3), sw=2.4)


def guard_torso(s, p):
    s.path("M-24 0L-28 -44L24 -44L22 0Z", fill=p.body(), sw=SW)
    s.path("M-18 -36H16M-18 -24H16", stroke=dark(p.raw(1), 0.25), sw=2.4)
    s.path("M-10 -12L0 -4L10 -12", stroke=p.raw(2), sw=3)


def guard_shield(s, p, back):
    s.rect(-7, -2, 14, 26, 6, fill=p.body() if not back else dark(p.raw(1), 0.12), sw=SW)
    if back:
        s.path("M-16 4H16V30Q0 44 -16 30Z", fill=s.lin("#e8d8b0", "#8a7a5a"), sw=SW)
        s.path("M0 10L6 22L0 32L-6 22Z", fill=p.raw(2), sw=1.8)
    else:
        spear(s, "#6a5a4a", ("#fff6c8", "#d9a441"))


@own("TempleGuard", "biped", "Golem", ("#d8ccb0", "#7a6e58", "#7af0ff"))
def temple_guard(P):
    return biped_parts(P, guard_head, guard_torso, guard_shield, limb_leg(body_fill, back_fill, width=14), (-40, -72, 40, 10))


def sentinel_head(s, p):
    s.circle(0, -26, 22, fill=s.lin("#fff6c8", "#d9a441"), sw=SW)
    s.circle(0, -26, 14, fill=s.lin("#ffffff", "#c8d0e0"), sw=2.4)
    s.circle(-3, -26, 7, fill=s.rad("#7af0ff", 1, 0.3, "#2f76dc"), sw=2)
    for k in range(8):
        import math
        a = k * math.pi / 4
        s.path("M%.1f %.1fl%.1f %.1f" % (22 * math.cos(a), -26 + 22 * math.sin(a), 8 * math.cos(a), 8 * math.sin(a)),
               stroke="#d9a441", sw=4)


def sentinel_torso(s, p):
    s.path("M-22 0L-26 -50H26L22 0Z", fill=s.lin("#ffffff", "#b8c0d0"), sw=SW)
    for y in (-40, -26, -12):
        s.path("M-24 %dH24" % y, stroke="#d9a441", sw=3)
    s.path("M-14 -50V0M14 -50V0", stroke="#d9a441", sw=3)


def sentinel_arm(s, p, back):
    s.rect(-7, -2, 14, 28, 6, fill=s.lin("#fff6c8", "#d9a441") if not back else "#a8803a", sw=SW)
    if not back:
        cored(s, "M-4 28L-4 -44", 8, "#fff6c8")
        s.circle(-4, -50, 9, fill=s.rad("#7af0ff", 1, 0.4, "#2f76dc"), sw=2.4)


@own("LadderSentinel", "biped", "Golem", ("#ffffff", "#b8c0d0", "#7af0ff"))
def ladder_sentinel(P):
    return biped_parts(P, sentinel_head, sentinel_torso, sentinel_arm,
                       limb_leg(lambda s, p: s.lin("#ffffff", "#b8c0d0"), lambda s, p: "#9aa2b4", lambda s, p: s.lin("#fff6c8", "#d9a441"), 14),
                       (-40, -70, 40, 10))


def rime_head(s, p):
    s.path("M-24 -4Q-30 -50 2 -52Q30 -48 24 -4Q22 -14 14 -16L-16 -16Q-22 -14 -24 -4Z", fill=s.lin("#e8f6ff", "#6a9ad0"), sw=SW)
    s.ellipse(-2, -24, 14, 14, fill=s.lin("#9ad8ff", "#4a7ab8"), sw=2.4)
    eyes(s, -10, -26, 3, 10, angry=True, glow="#ffffff")
    s.path("M-20 -36L-30 -30M16 -40L26 -36", stroke="#fff", sw=3)


def rime_torso(s, p):
    s.path("M-16 0L-14 -30Q0 -36 14 -30L16 0Z", fill=s.lin("#e8f6ff", "#6a9ad0"), sw=SW)
    s.path("M-16 0L-12 8L-6 2L0 10L6 2L12 8L16 0", stroke=INK, sw=2.4, fill="#cfe4f8")
    s.path("M8 -30L20 -6", stroke="#8a5a30", sw=6)


@own("RimeArcher", "biped", "Goblin", ("#e8f6ff", "#6a9ad0", "#9ad8ff"))
def rime_archer(P):
    arm = limb_arm(lambda s, p: s.lin("#e8f6ff", "#6a9ad0"), lambda s, p: "#5a82b0",
                   lambda s, p: bow(s, "#7ab8ff", "#ffffff"), width=9)
    return imp_like(rime_head, rime_torso, arm, limb_leg(lambda s, p: s.lin("#9ad8ff", "#4a7ab8"), lambda s, p: "#3a6aa0",
                                                         lambda s, p: "#e8f6ff", 10))(P)


def umbral_head(s, p):
    s.path("M-6 -46Q4 -70 22 -64Q10 -58 8 -44Z", fill=s.lin("#8a4ad8", "#3a1a5a"), sw=2.4)
    s.path("M-20 0L-22 -36Q0 -52 20 -36L18 0Z", fill=s.lin("#5a5a78", "#1e1e30"), sw=SW)
    s.path("M-20 -22H16", stroke=INK, sw=6)
    s.path("M-18 -22H14", stroke="#b07aff", sw=2.6)
    s.path("M0 -46V-26", stroke="#8a8aa8", sw=2.4)


def umbral_torso(s, p):
    s.path("M-20 0L-20 -32Q0 -42 20 -32L20 0Z", fill=s.lin("#5a5a78", "#1e1e30"), sw=SW)
    s.path("M-14 -28L0 -12L14 -28", stroke="#b07aff", sw=2.6)
    s.path("M-20 -4H20", stroke="#8a8aa8", sw=4)


@own("UmbralKnight", "biped", "Golem", ("#5a5a78", "#1e1e30", "#b07aff"))
def umbral_knight(P):
    arm = limb_arm(lambda s, p: s.lin("#5a5a78", "#1e1e30"), lambda s, p: "#1a1a28",
                   lambda s, p: sword(s, ("#d8c8ff", "#4a3a7a"), "#8a8aa8", 74, 7), width=12)
    return imp_like(umbral_head, umbral_torso, arm, limb_leg(lambda s, p: s.lin("#5a5a78", "#1e1e30"), lambda s, p: "#1a1a28",
                                                             lambda s, p: "#2a2a40", 13))(P)


def troll_head(s, p):
    s.path("M-24 -6Q-34 -40 -4 -46Q26 -46 24 -10Q10 2 -24 -6Z", fill=p.body(), sw=SW)
    s.path("M-30 -18Q-46 -14 -40 -2Q-30 2 -24 -8Z", fill=light(p.raw(0), 0.1), sw=SW)
    eyes(s, -16, -28, 3, 12)
    s.path("M-18 -4L-14 -14L-10 -4ZM4 -4L8 -14L12 -4Z", fill="#fffaf0", sw=2)
    s.path("M-14 -44Q-8 -52 0 -46Q6 -54 12 -44", stroke="#4a6a3a", sw=4)


def troll_torso(s, p):
    s.path("M-26 0Q-34 -36 -18 -50Q2 -58 20 -50Q32 -36 26 0Z", fill=p.body(), sw=SW)
    s.path("M-24 -6L24 -6L20 8L8 2L0 10L-8 2L-20 8Z", fill=s.lin("#a87448", "#5e3a22"), sw=2.4)
    s.path("M-10 -36Q0 -30 10 -36", stroke=dark(p.raw(1), 0.2), sw=2.4)


def stone_club(s, p):
    s.path("M0 30L-26 -24", stroke=INK, sw=12)
    s.path("M0 30L-26 -24", stroke="#7a5a3a", sw=7)
    s.path("M-40 -24L-34 -46L-14 -44L-12 -24L-26 -16Z", fill=s.lin("#b8b0a8", "#5a544e"), sw=SW)


@own("MarshTroll", "biped", "Yeti", ("#8aa878", "#3a5a3a", "#7a4a2b"))
def marsh_troll(P):
    return imp_like(troll_head, troll_torso, limb_arm(body_fill, back_fill, stone_club, length=30, width=14),
                    limb_leg(body_fill, back_fill, width=15), hbox=(-50, -60, 40, 10))(P)


def brute_head(s, p):
    s.path("M-24 -4Q-30 -44 0 -46Q28 -44 24 -4Z", fill=p.body(), sw=SW)
    s.path("M-20 -14Q-22 -38 0 -40Q20 -38 18 -14Q0 -6 -20 -14Z", fill=s.lin("#f6efe0", "#b8a888"), sw=2.6)
    s.ellipse(-10, -28, 5, 6, fill=INK, stroke=None)
    s.ellipse(6, -28, 5, 6, fill=INK, stroke=None)
    s.circle(-10, -28, 1.8, fill="#ff4f5e", stroke=None)
    s.circle(6, -28, 1.8, fill="#ff4f5e", stroke=None)
    s.path("M4 -40L0 -30L6 -22", stroke=INK, sw=2)
    s.path("M-10 -16H6", stroke=INK, sw=3)


def brute_torso(s, p):
    s.path("M-28 0Q-36 -40 -18 -52Q0 -60 20 -52Q34 -40 28 0Z", fill=p.body(), sw=SW)
    s.ellipse(-2, -30, 10, 12, fill=s.rad("#1a1028", 1, 0.9, "#4a2a6a"), sw=SW)
    s.path("M-28 -6H28", stroke=INK, sw=5)


@own("HollowBrute", "biped", "Yeti", ("#9a8ab0", "#4a3a5a", "#ff4f5e"))
def hollow_brute(P):
    return imp_like(brute_head, brute_torso, limb_arm(body_fill, back_fill, length=34, width=16, claw=True),
                    limb_leg(body_fill, back_fill, width=16), hbox=(-40, -60, 40, 10))(P)


def dryad_head(s, p):
    s.path("M-20 -20Q-38 -40 -24 -62Q-8 -74 8 -66Q30 -60 30 -36Q34 -14 22 0Q26 -20 16 -30Z", fill=s.lin("#b7f07a", "#3f8a45"), sw=SW)
    s.ellipse(-2, -20, 16, 18, fill=s.lin("#d8b88a", "#8a6a40"), sw=SW)
    s.path("M-18 -26Q-8 -46 12 -36", fill=s.lin("#b7f07a", "#3f8a45"), sw=2.4)
    eyes(s, -10, -20, 3, 10, angry=False, colour="#2f7a3a")
    s.path("M-8 -8q4 2 8 0", stroke=INK, sw=2)
    s.circle(14, -52, 5, fill="#ff9ac8", sw=1.8)
    s.circle(-20, -50, 4, fill="#fff36b", sw=1.6)


def dryad_torso(s, p):
    s.path("M-12 0L-10 -30Q0 -34 10 -30L12 0Z", fill=s.lin("#d8b88a", "#8a6a40"), sw=SW)
    s.path("M-16 4Q-12 -16 -10 -22Q0 -14 10 -22Q12 -16 16 4Q0 10 -16 4Z", fill=s.lin("#b7f07a", "#3f8a45"), sw=2.6)
    s.path("M-4 -26Q0 -20 4 -26", stroke="#5a3a20", sw=2)


def dryad_arm(s, p, back):
    fill = s.lin("#d8b88a", "#8a6a40") if not back else "#7a5a30"
    s.path("M-4 -2H4L3 22L-3 22Z", fill=fill, sw=SW)
    s.path("M0 22L-6 30M0 22L2 32M0 22L6 28", stroke=INK, sw=3)
    if not back:
        s.path("M-2 24Q-14 6 -8 -6Q2 8 -2 24Z", fill=s.lin("#b7f07a", "#3f8a45"), sw=2)


@own("DuskDryad", "biped", "Skeleton", ("#d8b88a", "#8a6a40", "#b7f07a"))
def dusk_dryad(P):
    return biped_parts(P, dryad_head, dryad_torso, dryad_arm, limb_leg(lambda s, p: s.lin("#d8b88a", "#8a6a40"),
                                                                        lambda s, p: "#7a5a30", width=8), (-44, -80, 40, 10))


@own("HexTreant", "biped", "Treant", ("#5a4a5a", "#2a1a2a", "#c06aff"))
def hex_treant(P):
    parts = fam_treant(P)

    def head(s):
        p = P(s)
        # a bare, crooked crown of branches hung with lanterns of hex fire
        s.path("M-6 -8L-14 -44L-34 -62M-14 -44L-8 -70L2 -82M-8 -60L18 -76M0 -20L20 -50L36 -56M20 -50L24 -70", stroke=INK, sw=9)
        s.path("M-6 -8L-14 -44L-34 -62M-14 -44L-8 -70L2 -82M-8 -60L18 -76M0 -20L20 -50L36 -56M20 -50L24 -70",
               stroke=p.raw(0), sw=5)
        for x, y in ((-34, -56), (36, -50), (18, -70)):
            s.path("M%d %dv6" % (x, y - 6), stroke=INK, sw=1.6)
            s.circle(x, y + 4, 6, fill=s.rad(p.raw(2), 1, 0.5, "#6a2a9a"), sw=2)
        s.circle(-4, -20, 20, fill=p.body(), sw=SW)
        eyes(s, -14, -22, 4, 14, glow=p.raw(2))
        s.path("M-16 -8Q-6 -14 4 -8", stroke=INK, sw=3)
        for x, y in ((6, -30), (-8, -6)):
            s.path("M%d %dl4 -6l4 6l-4 6z" % (x, y), fill="none", stroke=p.raw(2), sw=2)
    parts["head"] = Part("head", (-50, -96, 50, 10), head)
    return parts


@own("BoneArcher", "biped", "Skeleton", ("#fffaf0", "#c8bca8", "#ff4f5e"))
def bone_archer(P):
    parts = fam_skeleton(P)

    def arm(s):
        cored(s, "M0 0V24", 8, "#fffaf0")
        s.circle(0, 26, 4.5, fill="#fffaf0", sw=2.4)
        bow(s, "#8a5a30")

    def quiver(s, b):
        s.path("M8 -32L20 -4", stroke=INK, sw=9)
        s.path("M8 -32L20 -4", stroke="#8a5a30", sw=5)
        s.path("M6 -34l-2 -8M10 -34l1 -9", stroke="#ff4f5e", sw=3)
    parts["armF"] = Part("armF", (-40, -20, 20, 44), arm)
    overlay(parts, "body", quiver, (0, 12, 0, 0))
    return parts


# ------------------------------------------------------------------ four-legged
def spider_leg(s, p, back, fill, spiky=False):
    # two jointed legs from one hip, each arched high above the body line and planted wide
    for reach in (-26, 18):
        d = "M0 0Q%.1f -30 %.1f -22L%.1f 26" % (reach * 0.4, reach, reach * 1.15)
        s.path(d, stroke=INK, sw=7)
        s.path(d, stroke=fill if not back else dark(fill, 0.25), sw=3.5)
        if spiky:
            s.path("M%.1f -24l-2 -6M%.1f 0l-4 -2" % (reach * 0.8, reach * 1.07), stroke=INK, sw=2)


def spider(head_colour, abdomen, marks, leg_colour, eye_glow, spiky):
    def make(P):
        def body(s, p):
            s.ellipse(14, -4, 28, 22, fill=p.body(), sw=SW)
            marks(s, p)
            s.ellipse(-18, 0, 16, 13, fill=s.lin(*head_colour), sw=SW)

        def head(s, p):
            s.ellipse(-10, 0, 14, 12, fill=s.lin(*head_colour), sw=SW)
            for x, y, r in ((-16, -6, 3.4), (-8, -8, 3), (-20, 0, 2.6), (-4, -2, 2.4)):
                s.circle(x, y, r, fill=eye_glow, sw=1.4)
            s.path("M-20 8Q-26 16 -20 20M-12 10Q-14 18 -8 20", stroke=INK, sw=3.4)

        def leg(s, p, b):
            spider_leg(s, p, b, leg_colour, spiky)

        def tail(s, p):
            s.path("M0 0q6 2 8 -3", stroke=INK, sw=3)
        parts = quad_parts(P, body, head, leg, tail, (-34, -20, 6, 24))
        for k in ("legBB", "legFB", "legBF", "legFF"):
            parts[k] = Part(k, (-36, -40, 30, 32), parts[k].draw)
        return parts
    return make


def bark_marks(s, p):
    for d in ("M0 -18L6 -8L2 4", "M18 -22L22 -10L28 -2", "M30 -14L34 2", "M8 8L16 14"):
        s.path(d, stroke=dark(p.raw(1), 0.3), sw=2.6)
    s.path("M26 -24q6 -8 14 -4q-6 6 -14 4z", fill=s.lin("#b7f07a", "#3f8a45"), sw=1.8)


def void_marks(s, p):
    s.path("M14 -16L20 -4L14 8L8 -4Z", fill=s.lin("#ff9af0", "#b040e0"), sw=2)
    for x, y in ((0, -12), (30, -10), (26, 8), (4, 10)):
        s.circle(x, y, 1.6, fill="#fff", stroke=None)


OWN["BarkSpider"] = ("quad", "Scorpion", ("#a87448", "#4a2a14", "#58c26a"),
                     spider(("#8a5a34", "#3a2010"), None, bark_marks, "#7a4a28", "#ffd966", True))
OWN["VoidSpider"] = ("quad", "Scorpion", ("#4a3a6a", "#120a22", "#ff9af0"),
                     spider(("#3a2a5a", "#0e0818"), None, void_marks, "#2a1a44", "#ff9af0", False))


def beetle(shell, horn, extra):
    def make(P):
        def body(s, p):
            s.path("M-30 8Q-34 -26 4 -28Q38 -26 38 6Q36 16 20 16H-20Q-30 16 -30 8Z", fill=p.body(), sw=SW)
            s.path("M4 -28V14", stroke=INK, sw=2.6)
            s.path("M-18 -16Q-8 -24 2 -24", stroke="#fff", sw=3, extra=' opacity=".5"')
            shell(s, p)

        def head(s, p):
            s.ellipse(-8, 4, 14, 12, fill=s.lin(dark(p.raw(0), 0.2), dark(p.raw(1), 0.2)), sw=SW)
            horn(s, p)
            s.circle(-14, 0, 3, fill="#fff", sw=1.4)
            s.circle(-15, 0, 1.4, fill=INK, stroke=None)

        def leg(s, p, b):
            fill = dark(p.raw(1), 0.3 if b else 0.1)
            cored(s, "M0 0L-8 12L-4 22", 7, fill)

        def tail(s, p):
            extra(s, p)
        return quad_parts(P, body, head, leg, tail, (-60, -60, 10, 24))
    return make


def rhino_horn(s, p):
    s.path("M-14 -4Q-30 -10 -40 -36Q-30 -22 -14 -16Z", fill=s.lin("#fff6e0", "#8a6a4a"), sw=SW)
    s.path("M-8 -6Q-10 -16 -4 -20Q-2 -12 -2 -6Z", fill=s.lin("#fff6e0", "#8a6a4a"), sw=2)


def scarab_horn(s, p):
    s.path("M-18 8L-28 2L-26 12ZM-18 10L-28 16L-22 18Z", fill=INK, stroke=None)
    s.circle(-4, -26, 14, fill=s.rad("#fff36b", 1, 0.2, "#ff8a1a"), sw=2.6)
    for k in range(8):
        import math
        a = k * math.pi / 4
        s.path("M%.1f %.1fl%.1f %.1f" % (-4 + 17 * math.cos(a), -26 + 17 * math.sin(a), 6 * math.cos(a), 6 * math.sin(a)),
               stroke="#ffb030", sw=3)


def scarab_shell(s, p):
    s.path("M-20 -8Q4 -20 30 -8", stroke=p.raw(2), sw=3)
    s.circle(14, -2, 4, fill=p.raw(2), sw=1.6)
    s.circle(-10, -2, 4, fill=p.raw(2), sw=1.6)


def rhino_shell(s, p):
    for x in (-10, 18):
        s.path("M%d -18Q%d -4 %d 10" % (x, x + 4, x), stroke=dark(p.raw(1), 0.3), sw=2)


OWN["HornBeetle"] = ("quad", "Boar", ("#5a8a5a", "#1e3420", "#8a6a4a"), beetle(rhino_shell, rhino_horn, lambda s, p: None))
OWN["SunBeetle"] = ("quad", "Scorpion", ("#ffd966", "#b0701c", "#3a8ad0"), beetle(scarab_shell, scarab_horn, lambda s, p: None))


@own("GlacierBear", "quad", "Boar", ("#f4f8ff", "#9ab0d0", "#7ab8ff"))
def glacier_bear(P):
    def body(s, p):
        s.path("M-36 8Q-40 -30 0 -32Q38 -32 40 0Q40 16 24 16H-26Q-36 16 -36 8Z", fill=p.body(), sw=SW)
        for x, h in ((-8, 16), (6, 22), (20, 14)):
            crystal(s, x, -26, 6, h, s.lin("#ffffff", p.raw(2)), sw=2)

    def head(s, p):
        s.circle(-4, -14, 8, fill=p.body(), sw=SW)
        s.circle(-28, -12, 7, fill=p.body(), sw=SW)
        s.path("M6 10Q4 -20 -20 -18Q-42 -16 -46 0Q-46 12 -30 14Q-10 18 6 10Z", fill=p.body(), sw=SW)
        s.ellipse(-40, 2, 9, 7, fill=s.lin("#fffaf0", "#c8d0e0"), sw=2.4)
        s.ellipse(-46, 0, 3.5, 3, fill=INK, stroke=None)
        s.circle(-24, -6, 2.6, fill=INK, stroke=None)
        s.path("M-30 -12L-20 -10", stroke=INK, sw=2.4)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.12)
        s.rect(-8, -2, 16, 22, 7, fill=fill, sw=SW)
        s.path("M-10 22h4m2 0h4m2 0h4", stroke=INK, sw=2.4)

    def tail(s, p):
        s.circle(4, -2, 6, fill=p.body(), sw=2.4)
    return quad_parts(P, body, head, leg, tail, (-56, -30, 14, 22))


@own("GrassStalker", "quad", "Wolf", ("#e8d070", "#8a7a30", "#3f8a45"))
def grass_stalker(P):
    def body(s, p):
        s.path("M-34 0Q-36 -20 -14 -22Q14 -26 34 -18Q42 -6 30 8Q0 14 -30 8Z", fill=p.body(), sw=SW)
        for x in (-14, -2, 10, 22):
            s.path("M%d -22Q%d -10 %d -2" % (x, x - 4, x), stroke=dark(p.raw(1), 0.2), sw=3)

    def head(s, p):
        s.path("M-24 -18L-22 -36L-12 -22ZM-6 -20L0 -36L6 -18Z", fill=p.body(), sw=2.4)
        s.path("M-22 -34l-2 -6M0 -34l1 -6", stroke=INK, sw=2)
        s.path("M6 6Q8 -22 -14 -22Q-36 -22 -40 -4Q-42 8 -28 12Q-8 16 6 6Z", fill=p.body(), sw=SW)
        s.path("M-30 -10Q-24 -16 -18 -10", fill=p.raw(2), sw=2.2)
        s.ellipse(-24, -10, 1.6, 3, fill=INK, stroke=None)
        s.path("M-40 -2l4 2l-4 2", fill="#f59a8a", stroke=INK, sw=1.6)
        s.path("M-38 4L-48 2M-38 6L-48 8", stroke=INK, sw=1.4)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.12)
        s.path("M-6 -2H6L4 18H-3Z", fill=fill, sw=SW)
        s.ellipse(-2, 20, 7, 4, fill=fill, sw=2.4)

    def tail(s, p):
        s.path("M0 0Q30 -2 34 -24Q36 -36 44 -34", stroke=INK, sw=9)
        s.path("M0 0Q30 -2 34 -24Q36 -36 44 -34", stroke=p.raw(0), sw=5)
        s.path("M22 -6l4 -4M32 -18l5 -1", stroke=dark(p.raw(1), 0.3), sw=3)
    return quad_parts(P, body, head, leg, tail, (-52, -42, 12, 20))


@own("FrostWolf", "quad", "Wolf", ("#e8f4ff", "#7a9ac0", "#7ab8ff"))
def frost_wolf(P):
    parts = fam_wolf(P)
    # a mane and back ridge of ice, and an icicle tail tip
    overlay(parts, "body", lambda s, b: [crystal(s, x, -22, 5, h, s.lin("#ffffff", "#6ab8ff"), sw=2)
                                          for x, h in ((-20, 14), (-10, 20), (0, 16), (10, 12))], (0, 20, 0, 0))
    overlay(parts, "head", lambda s, b: [crystal(s, x, -20, 4, h, s.lin("#ffffff", "#6ab8ff"), sw=2)
                                          for x, h in ((0, 18), (8, 14))], (0, 6, 0, 0))
    overlay(parts, "tail", lambda s, b: crystal(s, 38, -22, 4, 16, s.lin("#ffffff", "#6ab8ff"), sw=2), (0, 10, 0, 0))
    return parts


@own("WarpedHound", "quad", "Wolf", ("#c07a8a", "#5a2a3a", "#c06aff"))
def warped_hound(P):
    parts = fam_wolf(P)

    def head(s):
        p = P(s)
        # a broad, hairless hound's head with three eyes and a mouth split by the rift
        s.path("M8 10Q12 -22 -12 -28Q-36 -28 -46 -10L-52 0Q-52 10 -40 12Q-24 18 -10 18Q6 18 8 10Z", fill=p.body(), sw=SW)
        s.path("M-6 -24L-2 -40L6 -22Z", fill=p.body(), sw=2.4)
        for x, y in ((-34, -14), (-22, -18), (-26, -8)):
            s.circle(x, y, 3.6, fill=s.rad("#ff9af0", 1, 0.3, p.raw(2)), sw=1.6)
        s.path("M-52 4H-24", stroke=INK, sw=3)
        s.path("M-48 4l2 4l2 -4M-40 4l2 4l2 -4M-32 4l2 4l2 -4", fill="#fff", stroke=INK, sw=1.2)
        s.path("M-4 -16L2 -6L-4 4", stroke=p.raw(2), sw=2.6)
    parts["head"] = Part("head", (-62, -50, 16, 24), head)
    overlay(parts, "body", lambda s, b: (spikes_row(s, -24, 20, -22, 5, 12, s.lin("#e8d0f0", "#6a4a8a")),
                                         s.path("M-10 -14L0 -4L-6 6M14 -16L18 -2", stroke=P(s).raw(2), sw=2.6)), (0, 14, 0, 0))
    return parts


def centaur(P):
    def body(s, p):
        s.path("M-34 -4Q-38 -24 -16 -24Q14 -28 34 -20Q42 -8 32 8Q0 14 -30 8Z", fill=p.body(), sw=SW)
        s.path("M-28 6Q0 12 28 6", stroke=dark(p.raw(1), 0.2), sw=2.4)

    def head(s, p):
        # the rider's half: a bearded archer rising from the horse's shoulders
        s.path("M-8 0L-10 -34Q0 -40 12 -34L12 0Z", fill=s.lin("#e0b088", "#a87450"), sw=SW)
        s.path("M-10 -34L12 -4M-10 -8H12", stroke="#7a4a2b", sw=4)
        s.ellipse(0, -48, 13, 14, fill=s.lin("#e0b088", "#a87450"), sw=SW)
        s.path("M-14 -52Q-12 -66 2 -66Q16 -64 14 -48Q8 -58 -2 -56Z", fill=s.lin("#a8744a", "#5a3420"), sw=2.4)
        s.path("M-12 -42Q-6 -30 6 -38", fill=s.lin("#a8744a", "#5a3420"), sw=2.2)
        s.circle(-6, -50, 2.2, fill=INK, stroke=None)
        s.path("M-10 -56L-2 -54", stroke=INK, sw=2.2)
        s.path("M-6 -28L-26 -18", stroke=INK, sw=7)
        s.path("M-6 -28L-26 -18", stroke=s.lin("#e0b088", "#a87450"), sw=4)
        cored(s, "M-22 -44Q-44 -18 -22 8", 6, "#a8744a")
        s.path("M-22 -44V8", stroke="#f0f0f0", sw=1.4)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.12)
        s.path("M-6 -2H6L4 18H-3Z", fill=fill, sw=SW)
        s.rect(-6, 17, 11, 7, 2, fill=INK, stroke=None)

    def tail(s, p):
        s.path("M0 -2Q20 -8 24 8Q26 20 20 26Q14 12 0 4Z", fill=s.lin("#a8744a", "#3a2010"), sw=SW)
    return quad_parts(P, body, head, leg, tail, (-50, -72, 20, 14))


OWN["PlainsCentaur"] = ("quad", "Wolf", ("#c8905a", "#6a4220", "#e0b088"), centaur)


# ------------------------------------------------------------------ flyers
def flyer(body, wing_draw, wbox=(-52, -36, 52, 14)):
    def make(P):
        def w(name, back):
            return Part(name, wbox, lambda s: wing_draw(s, P(s), 1 if back else -1, back))
        return {"wingB": w("wingB", True), "body": Part("body", (-30, -44, 30, 30), lambda s: body(s, P(s))), "wingF": w("wingF", False)}
    return make


def feathered(s, p, k, back):
    fill = p.acc() if not back else dark(p.raw(2), 0.2)
    s.path("M0 0Q%d -30 %d -28Q%d -16 %d -10Q%d -4 %d 2Q%d 4 %d 10Q%d 8 0 8Z" % (
        k * 20, k * 50, k * 46, k * 52, k * 40, k * 44, k * 30, k * 30, k * 14), fill=fill, sw=SW)
    for a in (24, 34, 42):
        s.path("M%d 4L%d -14" % (k * (a - 10), k * a), stroke=dark(p.raw(2), 0.3), sw=1.8)


def owl_body(s, p):
    s.ellipse(0, 2, 22, 26, fill=p.body(), sw=SW)
    s.path("M-18 -18L-16 -34L-6 -22ZM16 -18L14 -34L4 -22Z", fill=p.body(), sw=2.4)
    s.ellipse(0, 10, 13, 14, fill=s.lin("#f6e7c8", "#c8a878"), stroke=None)
    for y in (4, 10, 16):
        s.path("M-6 %dl3 3l3 -3M2 %dl3 3l3 -3" % (y, y), stroke=dark(p.raw(1), 0.2), sw=1.4)
    for x in (-9, 9):
        s.circle(x, -10, 9, fill=s.lin("#fffbe8", "#e8d8b0"), sw=2.4)
        s.circle(x - 1, -10, 5, fill=s.rad("#ffe36b", 1, 0.6, "#ff9a1a"), sw=1.6)
        s.circle(x - 1, -10, 2.4, fill=INK, stroke=None)
    s.path("M-3 -4L0 4L3 -4Z", fill="#ffb030", sw=1.8)
    s.path("M-14 -22L-4 -16M14 -22L4 -16", stroke=INK, sw=2.6)


OWN["NightOwl"] = ("flyer", "Bat", ("#8a7ab0", "#3a2f5a", "#6a5a90"), flyer(owl_body, feathered))


def fly_body(s, p):
    s.ellipse(12, 6, 16, 13, fill=p.body(), sw=SW)
    for x in (6, 14, 22):
        s.path("M%d -5Q%d 6 %d 17" % (x, x + 2, x), stroke="#d8c840", sw=3)
    s.ellipse(-8, -2, 14, 13, fill=s.lin("#5a6a5a", "#1e2a1e"), sw=SW)
    s.circle(-16, -8, 9, fill=s.rad("#ff6a5a", 1, 0.8, "#a01a2a"), sw=2.4)
    s.circle(-2, -12, 8, fill=s.rad("#ff6a5a", 1, 0.8, "#a01a2a"), sw=2.4)
    for x, y in ((-18, -10), (-14, -6), (-4, -14), (0, -10)):
        s.circle(x, y, 1.2, fill="#ffd0c8", stroke=None)
    s.path("M-18 6L-24 16L-20 18", stroke=INK, sw=3)
    for x in (-6, 4, 14):
        s.path("M%d 16l-4 10" % x, stroke=INK, sw=2.4)


def fly_wing(s, p, k, back):
    s.path("M0 -4Q%d -34 %d -30Q%d -14 0 2Z" % (k * 14, k * 44, k * 40), fill="#e8f4ff", sw=2.4,
           extra=' fill-opacity="%s"' % (".45" if back else ".7"))
    s.path("M%d -8L%d -24M%d -6L%d -18" % (k * 6, k * 30, k * 10, k * 36), stroke="#7a8a9a", sw=1.4)


OWN["RotFly"] = ("flyer", "Bat", ("#7a9a5a", "#2a4a2a", "#d8c840"), flyer(fly_body, fly_wing))


def eagle_body(s, p):
    s.ellipse(4, 4, 18, 22, fill=p.body(), sw=SW)
    s.path("M10 20L24 34L14 34L6 26Z", fill=p.body(), sw=2.4)
    s.ellipse(-6, -16, 14, 13, fill=s.lin("#ffffff", "#d8dce8"), sw=SW)
    s.path("M-16 -16Q-30 -14 -26 -4Q-20 -8 -14 -8Z", fill=s.lin("#ffe36b", "#d9a441"), sw=2.4)
    s.circle(-10, -18, 3, fill="#ffd966", sw=1.6)
    s.circle(-10.5, -18, 1.4, fill=INK, stroke=None)
    s.path("M-20 -26Q-4 -38 10 -22L6 -18Q-6 -28 -18 -20Z", fill=s.lin("#fff6c8", "#d9a441"), sw=2.4)
    s.path("M-4 -34L2 -44L8 -30", fill="#4aa3f0", sw=2)
    s.path("M-8 10Q4 16 14 8", stroke="#d9a441", sw=4)


OWN["SkyWarden"] = ("flyer", "Bat", ("#7a9ad0", "#2f4a8a", "#9ad8ff"), flyer(eagle_body, feathered))


def build_one(name, build_family):
    """Writes the creature's figure where the monster table expects it."""
    plan, like, colours, make = OWN[name]
    return build_family(name, "Assets/GameMain/Art/Monsters/%s" % name, plan, colours, make, [("default", None)],
                        family=like, out="Assets/GameMain/Skeletons/Monsters/%s.skel" % name)


# ------------------------------------------------------------------ bosses
# Bosses also wear the crown, the glow of their map and the armour that monsters.crown gives; the x is where the
# crown sits on the part it is set on.
BOSSES = {}


def boss(name, plan, like, colours, crown_x=0):
    def register(make):
        BOSSES[name] = (plan, like, colours, make, crown_x)
        return make
    return register


@boss("MarshHydra", "blob", "Frog", ("#7aa86a", "#2f4a3a", "#ffe36b"))
@blob((-70, -120, 60, 6))
def marsh_hydra(s, p):
    # three serpent necks rise from a mossy, half-sunk body
    for (x0, x1, y1, w) in ((20, 40, -96, 14), (-4, -10, -112, 16), (-20, -48, -90, 14)):
        d = "M%d -30Q%d -70 %d %d" % (x0, (x0 + x1) / 2 + 10, x1, y1)
        s.path(d, stroke=INK, sw=w + 6)
        s.path(d, stroke=p.raw(1), sw=w)
        s.path(d, stroke=p.raw(0), sw=w / 3, extra=' opacity=".6"')
    for (x, y, k) in ((40, -96, 0.8), (-10, -112, 1.0), (-48, -90, 0.9)):
        s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fQ%.1f %.1f %.1f %.1fZ" % (
            x + 8 * k, y + 6 * k, x - 4 * k, y - 16 * k, x - 26 * k, y - 4 * k, x - 30 * k, y + 2 * k, x - 24 * k, y + 6 * k,
            x - 10 * k, y + 12 * k, x + 8 * k, y + 6 * k), fill=p.body(), sw=SW)
        s.circle(x - 10 * k, y - 6 * k, 3 * k, fill=p.raw(2), sw=1.6)
        s.path("M%.1f %.1fl%.1f %.1f" % (x - 28 * k, y + 3 * k, -8 * k, 3 * k), stroke="#e5504f", sw=2)
    s.path("M-60 0Q-64 -26 -40 -36Q0 -50 40 -36Q62 -26 56 0Z", fill=p.body(), sw=SW)
    for x, y, r in ((-30, -24, 5), (-6, -30, 4), (24, -26, 5), (40, -12, 4)):
        s.circle(x, y, r, fill=light(p.raw(0), 0.2), sw=1.6)
    s.path("M-50 -6Q-30 -16 -10 -8Q10 -16 30 -8Q44 -14 52 -6", stroke="#4a8a6a", sw=4)


@boss("SwampBehemoth", "blob", "Slime", ("#8a9a5a", "#3a4a2a", "#fffaf0"))
@blob((-70, -100, 64, 6))
def swamp_behemoth(s, p):
    # a hulking swamp beast, broad as a hut: tusks, little eyes, reeds and a frog riding its back
    s.path("M-62 0Q-70 -40 -46 -62Q-10 -86 26 -78Q58 -66 60 -30Q62 -10 56 0Z", fill=p.body(), sw=SW)
    s.path("M-40 -60Q-10 -78 20 -74Q40 -70 50 -56Q20 -64 -6 -62Q-26 -60 -40 -60Z", fill=s.lin("#b7f07a", "#3f8a45"), sw=2.4)
    for x in (-14, -4, 30):
        s.path("M%d -70Q%d -96 %d -100" % (x, x - 2, x + 4), stroke="#3f8a45", sw=3)
        s.ellipse(x + 4, -96, 3, 7, fill="#8a5a30", sw=1.6)
    s.path("M-58 -12Q-62 -40 -44 -44Q-26 -46 -22 -24Q-24 -6 -40 -4Z", fill=light(p.raw(0), 0.1), sw=SW)
    s.circle(-36, -44, 5, fill="#ffe36b", sw=2)
    s.circle(-37, -44, 2, fill=INK, stroke=None)
    s.path("M-56 -12Q-66 -30 -60 -40Q-54 -24 -48 -14Z", fill=s.lin(p.raw(2), "#c8b890"), sw=2.4)
    s.path("M-34 -8Q-30 -26 -22 -30Q-24 -16 -26 -6Z", fill=s.lin(p.raw(2), "#c8b890"), sw=2.4)
    s.ellipse(-54, -28, 2.4, 3, fill=INK, stroke=None)
    s.path("M-14 -40Q10 -30 40 -40M-4 -20Q20 -12 44 -22", stroke=dark(p.raw(1), 0.1), sw=2.4)


@boss("MistHag", "blob", "Ghost", ("#dfe6f0", "#8a9ab0", "#7af0ff"))
@blob((-50, -130, 50, 6))
def mist_hag(s, p):
    # a hunched ghostly crone in a pointed hat, long nose and crooked fingers, trailing mist
    s.path("M-24 0L-30 -50Q-30 -86 0 -88Q28 -86 26 -50L24 0L14 -10L6 2L-2 -10L-10 2L-18 -10Z", fill=p.body(), sw=SW,
           extra=' opacity=".9"')
    s.path("M-22 -70Q-26 -46 -18 -30M20 -70Q26 -46 18 -28", stroke="#b8c0d0", sw=6)
    s.ellipse(-4, -66, 16, 16, fill=s.lin("#c8e0c0", "#7a9a80"), sw=SW)
    s.path("M-16 -64Q-30 -58 -26 -52Q-18 -56 -12 -58Z", fill=s.lin("#c8e0c0", "#7a9a80"), sw=2.4)
    s.circle(-12, -70, 3, fill=p.raw(2), sw=1.4)
    s.circle(2, -71, 3, fill=p.raw(2), sw=1.4)
    s.path("M-14 -56q6 4 12 0", stroke=INK, sw=2.4)
    s.path("M-34 -80Q0 -92 32 -80Q10 -82 0 -88Q-4 -112 14 -128Q-10 -116 -18 -90Q-28 -84 -34 -80Z", fill=s.lin("#5a4a7a", "#221a30"), sw=SW)
    s.path("M-22 -84Q0 -90 20 -84", stroke="#b08ae0", sw=3)
    s.path("M-28 -40Q-40 -36 -44 -46M-44 -46l-2 -6M-44 -46l-6 -2", stroke=INK, sw=3)


def sphinx(P):
    def body(s, p):
        s.path("M-36 6Q-40 -24 -10 -26Q30 -28 38 -8Q40 12 24 14H-26Q-36 14 -36 6Z", fill=p.body(), sw=SW)
        s.path("M-10 -20Q10 -12 30 -18", stroke=dark(p.raw(1), 0.15), sw=2.4)

    def head(s, p):
        # a human face under a striped headcloth, its lappets on the lion's shoulders
        s.path("M-28 -10Q-32 -40 -6 -44Q18 -42 16 -10L20 20H-4L-6 4Z", fill=s.lin("#4a7ad0", "#1e3a8a"), sw=SW)
        for y in (-30, -20, -10, 0, 10):
            s.path("M-24 %dH14" % y, stroke="#ffd966", sw=3)
        s.ellipse(-14, -10, 12, 15, fill=s.lin("#e8c890", "#b08850"), sw=SW)
        s.path("M-22 -14H-16M-10 -14H-4", stroke=INK, sw=3)
        s.path("M-26 -16L-22 -14M-8 -16L-4 -14", stroke=INK, sw=1.6)
        s.path("M-16 -2H-8", stroke=INK, sw=2.4)
        s.path("M-16 4H-10V16H-14Z", fill=s.lin("#ffd966", "#b0701c"), sw=2)
        s.path("M-18 -40L-14 -50L-10 -40", fill="#ffd966", sw=2)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.12)
        s.rect(-7, -2, 14, 22, 6, fill=fill, sw=SW)
        s.path("M-12 24Q-12 16 -2 16H8V24Z", fill=fill, sw=2.6)

    def tail(s, p):
        cored(s, "M0 0Q24 -2 30 -20", 7, p.raw(0))
        s.path("M30 -20q4 -10 -2 -12q-6 4 2 12z", fill=s.lin("#a8744a", "#5a3420"), sw=2)
    return quad_parts(P, body, head, leg, tail, (-44, -56, 26, 24))


BOSSES["SphinxWarden"] = ("quad", "Boar", ("#f0d090", "#b08040", "#ffd966"), sphinx, -14)


def drake(P):
    def body(s, p):
        s.path("M-34 4Q-36 -22 -6 -24Q30 -26 38 -6Q40 12 22 14H-24Q-34 12 -34 4Z", fill=p.body(), sw=SW)
        s.path("M-20 10Q0 16 24 10", stroke=s.lin("#ffe08a", "#ffb050"), sw=6)
        # a folded wing on its back
        s.path("M-10 -20Q0 -64 40 -70Q30 -54 38 -44Q24 -46 26 -32Q14 -36 12 -22Z", fill=s.lin(p.raw(2), dark(p.raw(1), 0.2)), sw=SW)
        s.path("M-6 -22Q8 -50 38 -68M2 -22Q18 -40 36 -44", stroke=dark(p.raw(1), 0.3), sw=2)
        spikes_row(s, -28, -6, -22, 3, 8, s.lin("#fff6e0", "#8a6a5a"))

    def head(s, p):
        s.path("M6 8Q8 -20 -12 -22Q-36 -24 -46 -12L-58 -6Q-60 6 -48 8Q-30 14 -14 14Q2 14 6 8Z", fill=p.body(), sw=SW)
        s.path("M-6 -20Q0 -40 16 -44Q6 -30 4 -18ZM-16 -22Q-16 -38 -4 -46Q-8 -32 -8 -20Z", fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.4)
        s.path("M-30 -14Q-24 -20 -18 -14", fill="#ffe36b", sw=2.2)
        s.circle(-24, -14, 1.8, fill=INK, stroke=None)
        s.circle(-54, -6, 2, fill=INK, stroke=None)
        s.path("M-58 4Q-46 8 -30 6", stroke=INK, sw=2.4)
        s.path("M-60 2Q-74 -4 -82 6Q-72 8 -78 16Q-66 10 -58 8Z", fill=s.lin("#fff3b0", "#ff6a2e"), sw=2.2)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.15)
        s.path("M-7 -2H7L5 18H-3Z", fill=fill, sw=SW)
        s.path("M-10 22l3 -6h10l2 6z", fill=fill, sw=2.4)
        s.path("M-10 22l-2 3M-4 22l-2 3", stroke=INK, sw=2)

    def tail(s, p):
        s.path("M0 0Q24 6 36 -10Q42 -18 48 -20", stroke=INK, sw=12)
        s.path("M0 0Q24 6 36 -10Q42 -18 48 -20", stroke=p.raw(1), sw=7)
        s.path("M46 -26L60 -24L50 -12Z", fill=s.lin(p.raw(2), dark(p.raw(1), 0.2)), sw=2.4)
    return quad_parts(P, body, head, leg, tail, (-86, -50, 14, 22))


BOSSES["FlameDrake"] = ("quad", "Wolf", ("#ff8a4a", "#a8202a", "#ffd27a"), drake, -20)


def wyrm(P):
    def body(s, p):
        s.path("M-40 4Q-42 -14 -20 -16Q10 -20 40 -12Q48 0 36 10Q0 16 -34 12Z", fill=p.body(), sw=SW)
        s.path("M-30 10Q0 14 34 8", stroke=light(p.raw(0), 0.4), sw=5)
        for x, h in ((-26, 12), (-12, 16), (2, 14), (16, 12), (30, 9)):
            crystal(s, x, -14, 5, h, s.lin("#ffffff", p.raw(2)), sw=2)

    def head(s, p):
        s.path("M6 8Q8 -16 -14 -18Q-38 -18 -50 -8L-60 -2Q-60 6 -50 8Q-30 12 -14 12Q2 12 6 8Z", fill=p.body(), sw=SW)
        s.path("M-4 -16Q4 -36 20 -38Q10 -26 6 -14ZM-14 -18Q-16 -34 -6 -42Q-8 -28 -6 -16Z", fill=s.lin("#ffffff", p.raw(2)), sw=2.4)
        s.path("M2 -4Q10 -14 18 -8Q12 -2 14 6Q6 2 2 4Z", fill=s.lin("#ffffff", p.raw(2)), sw=2)
        s.path("M-32 -10Q-26 -16 -20 -10", fill="#ffffff", sw=2.2)
        s.circle(-26, -10, 1.8, fill=INK, stroke=None)
        s.path("M-60 2Q-44 6 -28 4", stroke=INK, sw=2.4)
        s.path("M-54 4l2 4l2 -4M-46 4l2 4l2 -4", fill="#fff", stroke=INK, sw=1.2)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.15)
        s.path("M-6 -2H6L4 14H-2Z", fill=fill, sw=SW)
        s.path("M-10 20l3 -6h8l2 6z", fill=fill, sw=2.4)

    def tail(s, p):
        s.path("M0 0Q30 14 50 -2Q60 -12 54 -26", stroke=INK, sw=14)
        s.path("M0 0Q30 14 50 -2Q60 -12 54 -26", stroke=p.raw(1), sw=9)
        crystal(s, 54, -26, 5, 14, s.lin("#ffffff", p.raw(2)), sw=2)
    return quad_parts(P, body, head, leg, tail, (-64, -46, 22, 20))


BOSSES["IceWyrm"] = ("quad", "Scorpion", ("#cfe8ff", "#3a6ab0", "#9ad8ff"), wyrm, -20)


def bison(P):
    def body(s, p):
        s.path("M-38 6Q-44 -36 -16 -44Q10 -50 26 -30Q42 -22 40 2Q38 14 22 14H-28Q-38 14 -38 6Z", fill=p.body(), sw=SW)
        s.path("M-38 4Q-46 -34 -20 -44Q-4 -48 6 -40Q-8 -20 -10 4Z", fill=s.lin("#5a3a2a", "#2a1a14"), sw=SW)
        s.path("M-20 -64Q-30 -76 -16 -82Q-6 -92 8 -84Q22 -86 24 -74Q32 -64 18 -60H-14Q-24 -58 -20 -64Z",
               fill=s.lin("#d8e0f0", "#6a7a9a"), sw=2.6)
        s.path("M2 -60L-6 -46L2 -46L-6 -30", stroke="#ffe36b", sw=3.5)

    def head(s, p):
        s.path("M6 10Q6 -16 -16 -18Q-36 -16 -40 4Q-40 18 -24 18Q-4 20 6 10Z", fill=s.lin("#5a3a2a", "#2a1a14"), sw=SW)
        s.path("M-20 -14Q-30 -30 -16 -36Q-20 -26 -12 -18ZM-2 -16Q4 -30 16 -32Q6 -24 4 -14Z", fill=s.lin("#fffaf0", "#a89a80"), sw=2.4)
        s.circle(-24, -4, 2.6, fill="#ffe36b", sw=1.2)
        s.ellipse(-38, 8, 5, 5, fill=s.lin("#7a5a4a", "#3a2a20"), sw=2)
        s.path("M-30 16Q-24 26 -18 16", fill=s.lin("#5a3a2a", "#2a1a14"), sw=2)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.12)
        s.rect(-7, -2, 14, 20, 5, fill=fill, sw=SW)
        s.rect(-8, 16, 15, 7, 2, fill=INK, stroke=None)

    def tail(s, p):
        s.path("M0 0q10 4 12 16", stroke=INK, sw=4)
        s.ellipse(12, 18, 4, 6, fill="#2a1a14", stroke=None)
    return quad_parts(P, body, head, leg, tail, (-46, -40, 20, 28))


BOSSES["StormBison"] = ("quad", "Boar", ("#a87858", "#4a2a1a", "#d8e0f0"), bison, -12)


def stag(P):
    def body(s, p):
        s.path("M-34 0Q-36 -22 -12 -24Q14 -28 32 -20Q40 -8 30 6Q0 12 -30 6Z", fill=p.body(), sw=SW)
        for x, y in ((-6, -14), (8, -18), (20, -10), (2, -6)):
            s.circle(x, y, 2.6, fill="#e0e8ff", stroke=None)

    def head(s, p):
        # antlers hung with stars
        for k in (-1, 1):
            d = "M%d -20Q%d -50 %d -70M%d -44L%d -56M%d -56L%d -74" % (4 * k, 10 * k, 0, 8 * k, 22 * k, 4 * k, 16 * k)
            s.path(d, stroke=INK, sw=8)
            s.path(d, stroke=s.lin("#e8e0c8", "#8a7a5a"), sw=4)
        for x, y in ((0, -72), (22, -58), (-22, -58), (16, -76), (-16, -76)):
            s.path("M%d %dl2 -5l2 5l5 2l-5 2l-2 5l-2 -5l-5 -2z" % (x - 2, y), fill="#ffe9a0", sw=1.2)
        s.path("M6 12Q10 -16 -8 -22Q-28 -24 -40 -10L-48 -4Q-50 6 -40 8Q-24 12 -10 16Q2 18 6 12Z", fill=p.body(), sw=SW)
        s.path("M-6 -20L8 -30L6 -16Z", fill=p.body(), sw=2.4)
        s.circle(-22, -10, 3.4, fill=s.rad("#9ad8ff", 1, 0.5, "#4a7af0"), sw=1.4)
        s.ellipse(-46, -2, 3.5, 3, fill=INK, stroke=None)

    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.15)
        s.path("M-5 -2H5L3 20H-2Z", fill=fill, sw=SW)
        s.path("M-5 20h8l1 4h-10z", fill=INK, stroke=None)

    def tail(s, p):
        s.path("M0 0Q8 -8 12 -2Q8 4 0 4Z", fill="#f0f0f8", sw=2)
    return quad_parts(P, body, head, leg, tail, (-54, -84, 30, 22))


BOSSES["NightStag"] = ("quad", "Wolf", ("#5a6a9a", "#1e2448", "#9ad8ff"), stag, 0)


def moth_body(s, p):
    s.path("M-6 -20Q-16 -40 -26 -42M4 -20Q8 -40 20 -44", stroke=INK, sw=2.6)
    for x, y, k in ((-26, -42, -1), (20, -44, 1)):
        s.path("M%d %dq%d -6 %d 2" % (x, y, 4 * k, 8 * k), stroke=INK, sw=2.6)
    s.ellipse(0, 8, 14, 24, fill=p.body(), sw=SW)
    for y in (4, 14, 24):
        s.path("M-12 %dQ0 %d 12 %d" % (y, y + 5, y), stroke=dark(p.raw(1), 0.2), sw=2)
    s.ellipse(0, -12, 14, 12, fill=s.lin("#f0e0ff", "#9a7ac0"), sw=SW)
    s.circle(-6, -12, 4.5, fill=s.rad("#ff9af0", 1, 0.6, p.raw(2)), sw=1.6)
    s.circle(6, -12, 4.5, fill=s.rad("#ff9af0", 1, 0.6, p.raw(2)), sw=1.6)


def moth_wing(s, p, k, back):
    fill = s.lin(p.raw(0), p.raw(1)) if not back else dark(p.raw(1), 0.25)
    s.path("M0 -2Q%d -40 %d -34Q%d -10 %d 0Q%d 14 %d 22Q%d 20 0 6Z" % (k * 16, k * 52, k * 56, k * 40, k * 50, k * 30, k * 12),
           fill=fill, sw=SW)
    s.circle(k * 34, -14, 9, fill=s.lin("#fff6c8", "#d9a441"), sw=2)
    s.circle(k * 34, -14, 4, fill=INK, stroke=None)
    s.circle(k * 30, 12, 4, fill=p.raw(2), sw=1.4)


BOSSES["VoidMother"] = ("flyer", "Bat", ("#6a4aa0", "#22143a", "#c040e0"), flyer(moth_body, moth_wing, (-60, -44, 60, 28)), 0)


def priest_head(s, p):
    s.path("M-18 -46Q-4 -58 14 -50", stroke="#d9a441", sw=4)
    s.path("M16 -46Q22 -40 20 -32", stroke="#d9a441", sw=4)
    s.path("M-24 -2Q-30 -44 0 -46Q28 -44 22 -2Z", fill=s.lin("#4a3a6a", "#1a1030"), sw=SW)
    s.ellipse(-4, -20, 13, 15, fill=s.lin("#d8d0e0", "#8a80a0"), sw=2.4)
    eyes(s, -11, -22, 3, 10, glow="#b08ae0")
    s.path("M-10 -10q4 -3 8 0", stroke=INK, sw=2.2)


def priest_torso(s, p):
    s.path("M-22 6L-16 -30Q0 -36 16 -30L22 6Z", fill=s.lin("#4a3a6a", "#1a1030"), sw=SW)
    s.path("M0 -30V4M-8 -18H8", stroke="#d9a441", sw=3)


def dark_staff(s, p):
    cored(s, "M0 34L-16 -50", 8, "#3a2a30")
    s.path("M-16 -50Q-30 -60 -22 -72Q-10 -76 -8 -62", stroke=INK, sw=6)
    s.circle(-18, -62, 6, fill=s.rad("#e0a0ff", 1, 0.4, "#8a2ad8"), sw=2)


@boss("FallenPriest", "biped", "Mummy", ("#4a3a6a", "#1a1030", "#b08ae0"))
def fallen_priest(P):
    return imp_like(priest_head, priest_torso, limb_arm(lambda s, p: s.lin("#4a3a6a", "#1a1030"), lambda s, p: "#140c24",
                                                        dark_staff, width=11),
                    limb_leg(lambda s, p: "#1a1030", lambda s, p: "#140c24", width=12), hbox=(-40, -70, 40, 10))(P)


def rose_head(s, p):
    import math
    for k in range(7):
        a = k * 2 * math.pi / 7
        s.ellipse(22 * math.cos(a), -24 + 22 * math.sin(a), 12, 12, fill=s.lin("#ff8aa8", "#c0203a"), sw=2.4)
    s.circle(0, -24, 18, fill=s.lin("#c8f0a0", "#5a9a4a"), sw=SW)
    eyes(s, -8, -26, 3, 11, angry=True, colour="#3a1a2a")
    s.path("M-6 -14q4 2 8 0", stroke="#a0203a", sw=2.4)


def thorn_torso(s, p):
    s.path("M-20 6Q-16 -20 -12 -30Q0 -36 12 -30Q16 -20 20 6Z", fill=s.lin("#5a9a4a", "#1e4a24"), sw=SW)
    s.path("M-16 -2Q-4 -14 -10 -24M14 -2Q4 -12 8 -26", stroke="#1e4a24", sw=2.4)
    for x, y in ((-14, -8), (12, -10), (-6, -22), (6, 0)):
        s.path("M%d %dl-4 -3l4 -1z" % (x, y), fill="#e8d8b0", sw=1.2)


def thorn_whip(s, p):
    cored(s, "M0 24Q-30 30 -40 0Q-46 -20 -30 -36", 6, "#3f8a45")
    for x, y in ((-20, 28), (-38, 10), (-42, -10), (-36, -28)):
        s.path("M%d %dl-5 -2l3 4z" % (x, y), fill="#e8d8b0", sw=1.2)


@boss("ThornQueen", "biped", "Skeleton", ("#5a9a4a", "#1e4a24", "#ff8aa8"))
def thorn_queen(P):
    return imp_like(rose_head, thorn_torso, limb_arm(lambda s, p: s.lin("#c8f0a0", "#5a9a4a"), lambda s, p: "#4a7a3a",
                                                     thorn_whip, width=8),
                    limb_leg(lambda s, p: s.lin("#5a9a4a", "#1e4a24"), lambda s, p: "#1e3a1e", width=9), hbox=(-46, -64, 46, 10))(P)


def titan_head(s, p):
    s.path("M-24 0L-26 -40Q0 -58 24 -40L22 0Z", fill=s.lin("#6a6a90", "#2a2a44"), sw=SW)
    s.path("M-20 -26H18V-16H-20Z", fill="#120a22", sw=2.2)
    s.path("M-16 -21H-4M2 -21H12", stroke="#ff7af0", sw=3.5)
    s.path("M-6 -50L0 -42L6 -52", stroke="#ff7af0", sw=2.6)


def titan_torso(s, p):
    s.path("M-30 0L-34 -52Q0 -64 34 -52L30 0Z", fill=s.lin("#6a6a90", "#2a2a44"), sw=SW)
    cored(s, "M-6 -54L4 -40L-6 -28L6 -14L-2 0", 7, "#ff7af0")
    s.path("M-30 -6H30", stroke="#8a8ab0", sw=5)


def rift_hammer(s, p):
    cored(s, "M0 34L-20 -40", 10, "#3a3a50")
    s.path("M-40 -40L-34 -64L-2 -56L-8 -32Z", fill=s.lin("#8a8ab0", "#3a3a50"), sw=SW)
    s.path("M-26 -56L-22 -40", stroke="#ff7af0", sw=3)


@boss("RiftTitan", "biped", "Golem", ("#6a6a90", "#2a2a44", "#ff7af0"))
def rift_titan(P):
    return imp_like(titan_head, titan_torso, limb_arm(lambda s, p: s.lin("#6a6a90", "#2a2a44"), lambda s, p: "#22223a",
                                                      rift_hammer, length=30, width=16),
                    limb_leg(lambda s, p: s.lin("#6a6a90", "#2a2a44"), lambda s, p: "#22223a", width=16), hbox=(-40, -70, 40, 10))(P)


def evil_head(s, p):
    # the horns sweep out wide rather than up, so the crowned head keeps inside the lane
    for k in (-1, 1):
        s.path("M%d -34Q%d -50 %d -64Q%d -44 %d -28Z" % (k * 14, k * 40, k * 56, k * 34, k * 6), fill=s.lin("#fff6e0", "#4a3a3a"), sw=2.6)
    s.path("M-24 -2Q-30 -44 0 -48Q28 -44 24 -2Q0 8 -24 -2Z", fill=s.lin("#4a2a5a", "#140818"), sw=SW)
    eyes(s, -14, -26, 4, 16, glow="#ff4f5e")
    s.path("M-18 -10Q-4 -4 10 -10", stroke="#ff4f5e", sw=3)


def evil_torso(s, p):
    s.path("M-34 4Q-20 -10 -26 -52L26 -52Q20 -10 34 4Z", fill=s.lin("#8a1a3a", "#2a0a14"), sw=SW)
    s.path("M-24 0Q-30 -40 -16 -54Q0 -60 18 -54Q30 -40 24 0Z", fill=s.lin("#4a2a5a", "#140818"), sw=SW)
    s.circle(0, -32, 8, fill=s.rad("#ff8aa8", 1, 0.5, "#ff1a4a"), sw=2.4)
    s.path("M-24 -4H24", stroke="#d9a441", sw=4)


def evil_blade(s, p):
    s.path("M-2 24L-40 -40L-30 -44L4 18Z", fill=s.lin("#ff8aa8", "#5a0a2a"), sw=SW)
    cored(s, "M-14 30L8 12", 8)


@boss("SourceOfEvil", "biped", "Yeti", ("#4a2a5a", "#140818", "#ff4f5e"))
def source_of_evil(P):
    return imp_like(evil_head, evil_torso, limb_arm(lambda s, p: s.lin("#4a2a5a", "#140818"), lambda s, p: "#100612",
                                                    evil_blade, length=30, width=15, claw=True),
                    limb_leg(lambda s, p: s.lin("#4a2a5a", "#140818"), lambda s, p: "#100612", width=15),
                    bat_wing_dark, (-60, -66, 60, 10))(P)
