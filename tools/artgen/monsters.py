"""Ordinary monsters (16 families), bosses (one per map from 11 bodies), demons, the bomb and the map events.

Monsters face left, toward the heroes. Each family has the skins "default", "v2", "v3" and "v4" (colour
variants for the maps); bosses have "default". Body plans and pivots:
- blob: "body" pivots at the middle of its base; "eyes" on the body bone; feet pivot at the ankle.
- biped: "body" pivots at the hip, "head" at the neck, arms at the shoulder, legs at the hip.
- quad: "body" pivots at its middle, "head" at the neck, legs at the hip or shoulder, "tail" at its root.
- flyer: "body" pivots at its middle, wings at the shoulder.
"""
import math
from svgkit import Svg, INK, light, dark, mix
from rig import Part, Figure, keys, moves

SW = 3
TINTS = {"default": None, "v2": "#7fb8ff", "v3": "#8ad04a", "v4": "#ff6a4a"}


class Pal:
    def __init__(self, s, base, tint=None, amount=0.45):
        self.s = s
        self.c = [mix(c, tint, amount) if tint else c for c in base]

    def body(self):
        return self.s.lin(self.c[0], self.c[1], 0, 0, 0.4, 1)

    def acc(self):
        return self.s.lin(light(self.c[2], 0.2), dark(self.c[2], 0.2), 0, 0, 0.4, 1)

    def raw(self, i):
        return self.c[i]


def eyes(s, x, y, r=5, gap=16, angry=True, colour=INK, glow=None):
    for dx in (0, gap):
        if glow:
            s.circle(x + dx, y, r + 1, fill=glow, sw=2)
        else:
            s.ellipse(x + dx, y, r * 0.6, r, fill=colour, stroke=None)
            s.circle(x + dx - 1, y - r * 0.4, r * 0.25, fill="#fff", stroke=None)
    if angry:
        s.path("M%.1f %.1fl%.1f %.1fM%.1f %.1fl%.1f %.1f" % (x - r, y - r - 6, r * 1.6, r * 0.9, x + gap + r, y - r - 6,
                                                             -r * 1.6, r * 0.9), stroke=INK, sw=3)


def shadow(w):
    return Part("shadow", (-w - 4, -10, w + 4, 10), lambda s: s.ellipse(0, 0, w, 8, fill="#000", stroke=None, extra=' opacity=".25"'))


# ------------------------------------------------------------------ families
# Each family gives (plan, base colours, parts(s-factory)) where parts returns {slot: Part} for a palette maker.
def fam_slime(P):
    def body(s):
        p = P(s)
        s.path("M-34 0Q-40 -20 -24 -38Q-8 -56 4 -54Q28 -50 36 -22Q40 -4 34 0Z", fill=p.body(), sw=SW)
        s.path("M-20 -36Q-12 -46 -2 -46", stroke="#fff", sw=4, extra=' opacity=".6"')
        s.circle(18, -34, 5, fill="#fff", stroke=None, extra=' opacity=".5"')
        s.path("M22 -4Q26 6 22 10Q18 6 22 -4Z", fill=p.body(), sw=2.4)
        s.ellipse(-16, -22, 7, 9, fill="#fff", sw=2.4)
        s.ellipse(4, -22, 7, 9, fill="#fff", sw=2.4)
        eyes(s, -14, -21, 4.5, 18)
        s.path("M-14 -8Q-6 -2 2 -8", stroke=INK, sw=3)
    return {"body": Part("body", (-44, -60, 44, 4), body)}


def fam_ghost(P):
    def body(s):
        p = P(s)
        s.path("M-26 0Q-34 -40 -20 -58Q0 -76 20 -58Q32 -40 26 0L18 -8L10 2L2 -8L-6 2L-14 -8Z", fill=p.body(), sw=SW,
               extra=' opacity=".92"')
        eyes(s, -14, -42, 5, 16, glow=p.raw(2))
        s.ellipse(-6, -24, 6, 8, fill=INK, stroke=None)
    return {"body": Part("body", (-40, -80, 40, 6), body)}


def fam_mushroom(P):
    def body(s):
        p = P(s)
        s.path("M-20 -50Q-30 -6 -18 0H18Q30 -6 20 -50Z", fill="#f6e7c8", sw=SW)
        s.path("M-46 -46Q-42 -96 0 -96T46 -46Q0 -32 -46 -46Z", fill=p.body(), sw=SW)
        for (x, y, rx, ry) in ((-20, -68, 9, 7), (12, -80, 7, 5), (26, -56, 8, 6)):
            s.ellipse(x, y, rx, ry, fill="#ffeede", stroke=None)
        s.path("M-18 -31L-9 -26M7 -31L-1 -26M-12 -13Q-5 -19 3 -13", stroke=INK, sw=3)
        s.path("M-13 -25v3M3 -25v3", stroke=INK, sw=5)
    return {"body": Part("body", (-52, -100, 52, 4), body)}


def fam_frog(P):
    def body(s):
        p = P(s)
        s.path("M-36 0Q-44 -30 -24 -42Q0 -52 24 -42Q40 -30 34 0Z", fill=p.body(), sw=SW)
        s.circle(-18, -44, 11, fill=p.body(), sw=SW)
        s.circle(8, -44, 11, fill=p.body(), sw=SW)
        eyes(s, -18, -44, 5, 26, angry=False)
        s.path("M-30 -18Q-6 -6 22 -18", stroke=INK, sw=3)
        s.path("M-24 -8Q0 2 20 -8L18 -2H-22Z", fill=light(p.raw(0), 0.4), stroke=None)
    return {"body": Part("body", (-48, -60, 44, 4), body)}


def fam_fire(P):
    def body(s):
        p = P(s)
        s.path("M2 -92Q10 -60 30 -40Q44 -10 20 0H-22Q-44 -14 -28 -44Q-24 -30 -16 -30Q-26 -66 2 -92Z", fill=p.body(), sw=SW)
        s.path("M0 -50Q22 -24 12 -8Q0 0 -12 -8Q-18 -22 0 -50Z", fill="#fff3b0", stroke=None)
        eyes(s, -16, -34, 4.5, 14)
    return {"body": Part("body", (-46, -96, 46, 4), body)}


def fam_snowman(P):
    def body(s):
        p = P(s)
        s.circle(0, -24, 26, fill=p.body(), sw=SW)
        s.circle(0, -66, 20, fill=p.body(), sw=SW)
        s.path("M-12 -64L-34 -60L-12 -58Z", fill="#ff9a3a", sw=2.4)
        eyes(s, -10, -72, 3.5, 12)
        s.path("M-20 -48Q0 -40 20 -48L18 -40Q0 -34 -18 -40Z", fill=p.acc(), sw=2.4)
        s.path("M-14 -96H14L10 -82H-10Z", fill=INK, sw=2)
    return {"body": Part("body", (-40, -100, 34, 4), body)}


def feet(P, w=14):
    def d(s):
        p = P(s)
        s.ellipse(-4, 0, w, 7, fill=p.acc(), sw=SW)
    return d


def biped_parts(P, head, torso, arm, leg, box_head=(-40, -60, 40, 10)):
    return {"legB": Part("legB", (-14, -6, 14, 30), lambda s: leg(s, P(s), True)),
            "armB": Part("armB", (-14, -6, 14, 34), lambda s: arm(s, P(s), True)),
            "body": Part("body", (-34, -60, 34, 6), lambda s: torso(s, P(s))),
            "legF": Part("legF", (-14, -6, 14, 30), lambda s: leg(s, P(s), False)),
            "head": Part("head", box_head, lambda s: head(s, P(s))),
            "armF": Part("armF", (-60, -60, 30, 40), lambda s: arm(s, P(s), False))}


def simple_leg(s, p, back):
    s.rect(-6, -2, 12, 22, 5, fill=p.body() if not back else dark(p.raw(1), 0.1), sw=SW)
    s.path("M-10 22H8Q10 16 4 16H-6Z" if False else "M-12 24Q-12 16 -4 16H6V24Z", fill=p.acc(), sw=SW)


def simple_arm(s, p, back, weapon=None):
    s.rect(-5, -2, 10, 26, 5, fill=p.body() if not back else dark(p.raw(1), 0.1), sw=SW)
    s.circle(0, 26, 6, fill=p.body(), sw=SW)
    if weapon and not back:
        weapon(s, p)


def club(s, p):
    s.path("M0 26L-30 -30", stroke=INK, sw=11)
    s.path("M0 26L-30 -30", stroke="#9a6238", sw=6)
    s.circle(-32, -34, 9, fill=s.lin("#b07448", "#6a4028"), sw=SW)


def rusty_sword(s, p):
    s.path("M-4 22L-40 -22L-44 -20L-8 24Z", fill=s.lin("#e6e9ee", "#7b8391"), sw=SW)
    s.path("M-12 28L4 16", stroke=INK, sw=6)
    s.path("M-12 28L4 16", stroke="#d9a441", sw=3)


def fam_goblin(P):
    def head(s, p):
        s.path("M-24 -24L-42 -34L-24 -14Z", fill=p.body(), sw=SW)
        s.path("M22 -24L36 -36L22 -14Z", fill=p.body(), sw=SW)
        s.ellipse(0, -20, 24, 20, fill=p.body(), sw=SW)
        eyes(s, -14, -22, 4.5, 13)
        s.path("M-16 -6Q-8 -2 0 -6M-12 -6l2 4 2 -4", stroke=INK, sw=2.4, fill="#fff")
        s.path("M-20 -34Q0 -48 20 -34Q0 -38 -20 -34Z", fill=p.acc(), sw=2.4)
    def torso(s, p):
        s.path("M-16 0L-14 -30Q0 -36 14 -30L16 0Z", fill=s.lin("#a87448", "#5e3a22"), sw=SW)
        s.path("M-16 -6H16", stroke=INK, sw=3)
    return biped_parts(P, head, torso, lambda s, p, b: simple_arm(s, p, b, club), simple_leg)


def fam_skeleton(P):
    bone = ("#fffaf0", "#c8bca8")
    def head(s, p):
        s.path("M-20 -10Q-26 -44 0 -44Q24 -44 20 -14L12 -8V0H-10V-8Z", fill=s.lin(*bone), sw=SW)
        s.circle(-10, -24, 6, fill=INK, stroke=None)
        s.circle(6, -24, 6, fill=INK, stroke=None)
        s.circle(-10, -24, 2, fill=p.raw(2), stroke=None)
        s.circle(6, -24, 2, fill=p.raw(2), stroke=None)
        s.path("M-8 -6V0M-2 -6V0M4 -6V0", stroke=INK, sw=2)
        s.path("M-22 -30Q-2 -56 22 -32L20 -24Q0 -40 -20 -24Z", fill=p.acc(), sw=2.4)
    def torso(s, p):
        s.path("M0 0V-34", stroke=s.lin(*bone), sw=7)
        for y in (-28, -20, -12):
            s.path("M-12 %dQ0 %d 12 %d" % (y, y + 6, y), stroke=INK, sw=6)
            s.path("M-12 %dQ0 %d 12 %d" % (y, y + 6, y), stroke=bone[0], sw=3)
        s.path("M-10 -2H10", stroke=p.acc(), sw=6)
    def arm(s, p, b):
        s.path("M0 0V24", stroke=INK, sw=8)
        s.path("M0 0V24", stroke=bone[0], sw=4)
        s.circle(0, 26, 4.5, fill=bone[0], sw=2.4)
        if not b:
            rusty_sword(s, p)
    def leg(s, p, b):
        s.path("M0 0V20", stroke=INK, sw=8)
        s.path("M0 0V20", stroke=bone[0], sw=4)
        s.path("M-10 24Q-10 18 -2 18H4V24Z", fill=bone[0], sw=2.4)
    return biped_parts(P, head, torso, arm, leg)


def fam_mummy(P):
    def wraps(s, d):
        s.path(d, fill=s.lin("#f0e6c8", "#a8987a"), sw=SW)
    def head(s, p):
        wraps(s, "M-20 -4Q-26 -42 0 -42Q24 -42 20 -4Z")
        s.path("M-20 -30L20 -24M-20 -16L20 -22M-18 -8L18 -12", stroke="#8a7a5a", sw=2)
        s.path("M-16 -24H6", stroke=INK, sw=7)
        s.circle(-12, -24, 2.5, fill=p.raw(2), stroke=None)
        s.circle(2, -24, 2.5, fill=p.raw(2), stroke=None)
    def torso(s, p):
        wraps(s, "M-14 0L-14 -32Q0 -38 14 -32L14 0Z")
        s.path("M-14 -24L14 -16M-14 -10L14 -18", stroke="#8a7a5a", sw=2)
        s.path("M-10 -4L8 -4", stroke=p.acc(), sw=5)
    def arm(s, p, b):
        s.open("rotate(%d)" % (0 if b else 0))
        wraps(s, "M-5 -2H5V24Q5 30 0 30Q-5 30 -5 24Z")
        s.close()
    def leg(s, p, b):
        wraps(s, "M-6 -2H6V22H-10Q-10 16 -6 16Z")
    return biped_parts(P, head, torso, arm, leg)


def fam_yeti(P):
    def head(s, p):
        s.path("M-22 -6Q-30 -50 0 -52Q28 -50 24 -6Q0 4 -22 -6Z", fill=p.body(), sw=SW)
        s.path("M-18 -14Q-20 -38 0 -38Q18 -38 16 -14Q0 -6 -18 -14Z", fill=p.acc(), sw=2.2)
        eyes(s, -12, -28, 3.5, 14, glow="#ffe36b")
        s.path("M-12 -14Q0 -20 10 -14", stroke=INK, sw=3)
        s.path("M-18 -44Q-30 -52 -28 -64Q-20 -54 -10 -50ZM16 -46Q28 -54 26 -66Q18 -56 8 -52Z", fill="#ffe6a0", sw=2.4)
    def torso(s, p):
        s.path("M-26 0Q-34 -40 -16 -54Q0 -60 18 -54Q34 -40 26 0Z", fill=p.body(), sw=SW)
        s.path("M-12 -40Q0 -30 12 -40", stroke=light(p.raw(0), 0.3), sw=3)
    def arm(s, p, b):
        s.path("M-8 -4Q-14 20 -8 34Q0 40 8 34Q12 20 8 -4Z", fill=p.body() if not b else dark(p.raw(1), 0.1), sw=SW)
        s.path("M-4 34v5M3 34v5", stroke=INK, sw=2)
    def leg(s, p, b):
        s.path("M-10 -2H10V24H-14Q-14 14 -10 14Z", fill=p.body() if not b else dark(p.raw(1), 0.1), sw=SW)
    return biped_parts(P, head, torso, arm, leg, (-40, -72, 40, 8))


def fam_golem(P):
    def rock(s, p, d):
        s.path(d, fill=p.body(), sw=SW)
    def head(s, p):
        rock(s, p, "M-18 0L-22 -30L-8 -38L14 -34L20 -8L10 0Z")
        s.path("M-14 -20H-2M4 -20H12", stroke=p.raw(2), sw=5)
        s.path("M-10 -34L-4 -26L2 -32", stroke=dark(p.raw(1), 0.3), sw=2)
    def torso(s, p):
        rock(s, p, "M-26 0L-32 -40L-12 -56L20 -52L32 -30L24 0Z")
        s.path("M-10 -40L0 -30L-6 -16M10 -44L14 -30", stroke=p.raw(2), sw=3)
    def arm(s, p, b):
        rock(s, p, "M-10 -4L-14 20L-8 26L8 24L12 8L8 -4Z")
        rock(s, p, "M-16 24L-18 40L-6 48L12 44L14 28L2 22Z")
        s.path("M-8 32L2 36", stroke=p.raw(2), sw=2.5)
    def leg(s, p, b):
        rock(s, p, "M-10 -2L-12 22L10 24L10 -2Z")
    return biped_parts(P, head, torso, arm, leg)


def fam_treant(P):
    def head(s, p):
        s.circle(0, -30, 30, fill=s.lin("#8ad05a", "#2f7a3a"), sw=SW)
        s.circle(-18, -48, 16, fill=s.lin("#8ad05a", "#2f7a3a"), sw=SW)
        s.circle(18, -50, 14, fill=s.lin("#8ad05a", "#2f7a3a"), sw=SW)
        s.circle(-4, -20, 20, fill=p.body(), sw=SW)
        eyes(s, -14, -22, 4, 14, glow="#ffe36b")
    def torso(s, p):
        s.path("M-16 0L-14 -54H14L16 0Z", fill=p.body(), sw=SW)
        s.path("M-6 -44Q-2 -30 -8 -12M6 -40Q2 -24 8 -8", stroke=dark(p.raw(1), 0.3), sw=2.2)
    def arm(s, p, b):
        s.path("M-5 -2L-8 28M-8 20L-18 30M-8 24L2 36", stroke=INK, sw=9)
        s.path("M-5 -2L-8 28M-8 20L-18 30M-8 24L2 36", stroke=p.raw(0), sw=4.5)
    def leg(s, p, b):
        s.path("M-8 -2H8L10 22H-16Z", fill=p.body(), sw=SW)
    return biped_parts(P, head, torso, arm, leg, (-50, -84, 50, 10))


def fam_imp(P):
    parts = fam_goblin(P)
    # imps are goblins' cousins with horns and a forked tail
    overlay(parts, "head", lambda s, b: [s.path("M%d -34Q%d -50 %d -56Q%d -44 %d -32Z" % (x, x + 4 * k, x + 10 * k, x + 2 * k, x + 10 * k),
                                                fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.4) for x, k in ((-14, -1), (10, 1))], (0, 10, 0, 0))
    overlay(parts, "body", lambda s, b: (s.path("M12 -4Q30 4 28 -16Q26 -24 34 -26", stroke=INK, sw=6),
                                         s.path("M12 -4Q30 4 28 -16Q26 -24 34 -26", stroke=P(s).raw(1), sw=3),
                                         s.path("M34 -26L40 -32L38 -22Z", fill=P(s).body(), sw=2)), (0, 0, 12, 0))

    def wing(s):
        p = P(s)
        s.path("M0 0Q20 -30 44 -36Q36 -20 40 -10Q28 -14 26 -2Q16 -8 0 0Z", fill=p.acc(), sw=SW)
    parts["wing"] = Part("wing", (-6, -44, 50, 6), wing)
    return parts


# quad ------------------------------------------------------------
def quad_parts(P, body, head, leg, tail, hbox=(-50, -40, 10, 20)):
    return {"tail": Part("tail", (-4, -40, 44, 20), lambda s: tail(s, P(s))),
            "legBB": Part("legBB", (-10, -6, 10, 28), lambda s: leg(s, P(s), True)),
            "legFB": Part("legFB", (-10, -6, 10, 28), lambda s: leg(s, P(s), True)),
            "body": Part("body", (-44, -30, 44, 24), lambda s: body(s, P(s))),
            "legBF": Part("legBF", (-10, -6, 10, 28), lambda s: leg(s, P(s), False)),
            "legFF": Part("legFF", (-10, -6, 10, 28), lambda s: leg(s, P(s), False)),
            "head": Part("head", hbox, lambda s: head(s, P(s)))}


def fam_wolf(P):
    def body(s, p):
        s.path("M-34 -2Q-38 -22 -16 -24L-8 -30L0 -24L8 -30L14 -24Q34 -24 38 -10Q40 6 26 10Q0 16 -30 10Z", fill=p.body(), sw=SW)
        s.path("M-28 6Q0 14 26 6Q10 4 -28 6Z", fill=light(p.raw(0), 0.45), stroke=None)
    def head(s, p):
        s.path("M6 8Q10 -20 -10 -26Q-34 -28 -42 -10L-54 -4Q-56 4 -46 8Q-30 12 -18 16Q0 18 6 8Z", fill=p.body(), sw=SW)
        s.path("M-4 -22L2 -44L10 -20Z", fill=p.body(), sw=2.6)
        s.path("M-18 -24L-18 -44L-8 -26Z", fill=p.body(), sw=2.6)
        s.path("M-2 -26L2 -36L6 -24Z", fill="#f59a8a", stroke=None)
        s.path("M-30 -14Q-24 -20 -18 -14", fill="#ffe36b", sw=2.2)
        s.circle(-24, -14, 2.2, fill=INK, stroke=None)
        s.path("M-34 -20L-20 -16", stroke=INK, sw=2.6)
        s.ellipse(-54, -6, 4, 3.5, fill=INK, stroke=None)
        s.path("M-46 6L-42 0L-38 6M-34 8L-30 2L-26 8", fill="#fff", stroke=INK, sw=1.6)
        s.path("M8 4Q-4 14 -18 16", stroke=light(p.raw(0), 0.4), sw=5)
    def leg(s, p, b):
        fill = p.body() if not b else dark(p.raw(1), 0.15)
        s.path("M-7 -2H7L4 18H-2Z", fill=fill, sw=SW)
        s.ellipse(-2, 20, 7, 4.5, fill=fill, sw=2.6)
    def tail(s, p):
        s.path("M0 0Q18 -6 30 -24Q40 -34 38 -18Q34 0 6 8Z", fill=p.body(), sw=SW)
        s.path("M30 -24Q36 -28 37 -20", stroke=light(p.raw(0), 0.5), sw=4)
    return quad_parts(P, body, head, leg, tail, (-62, -50, 14, 22))


def fam_boar(P):
    def body(s, p):
        s.path("M-36 0Q-38 -28 -4 -28Q34 -30 38 -4Q38 14 20 14H-26Q-38 12 -36 0Z", fill=p.body(), sw=SW)
        s.path("M-20 -26L-14 -34L-8 -26L-2 -34L4 -26L10 -34L16 -26", stroke=INK, sw=3)
    def head(s, p):
        s.path("M4 12Q-4 -18 -24 -14Q-40 -10 -44 4Q-40 16 -14 16Z", fill=p.body(), sw=SW)
        s.ellipse(-44, 6, 6, 8, fill=light(p.raw(0), 0.3), sw=2.4)
        s.path("M-36 12Q-46 4 -44 -6", stroke="#fffaf0", sw=5)
        s.path("M-36 12Q-46 4 -44 -6", stroke=INK, sw=1.5, extra=' opacity=".5"')
        s.circle(-24, -4, 3, fill=INK, stroke=None)
        s.path("M-10 -12L-6 -24L0 -12Z", fill=p.body(), sw=2.4)
    def leg(s, p, b):
        s.rect(-6, -2, 12, 20, 4, fill=p.body() if not b else dark(p.raw(1), 0.1), sw=SW)
        s.rect(-7, 16, 14, 6, 2, fill=INK, stroke=None)
    def tail(s, p):
        s.path("M0 0q10 -6 8 -14q-6 4 -2 8", stroke=INK, sw=3)
    return quad_parts(P, body, head, leg, tail, (-56, -30, 10, 24))


def fam_scorpion(P):
    def body(s, p):
        for i in range(3):
            s.ellipse(-10 + i * 16, 0, 16, 12, fill=p.body(), sw=SW)
    def head(s, p):
        s.ellipse(-10, 0, 14, 11, fill=p.body(), sw=SW)
        s.path("M-18 -6Q-40 -20 -44 -4L-34 -4Q-36 -12 -26 -4", fill=p.acc(), sw=SW)
        s.path("M-18 6Q-40 16 -46 2L-36 2Q-36 8 -24 6", fill=p.acc(), sw=SW)
        eyes(s, -16, -4, 2.5, 7, angry=False)
    def leg(s, p, b):
        s.path("M0 0L-8 12L-4 22", stroke=INK, sw=6)
        s.path("M0 0L-8 12L-4 22", stroke=p.raw(1), sw=3)
    def tail(s, p):
        s.path("M0 0Q30 -10 30 -30Q28 -40 16 -38", stroke=INK, sw=13)
        s.path("M0 0Q30 -10 30 -30Q28 -40 16 -38", stroke=p.raw(0), sw=8)
        s.path("M16 -38L6 -34L14 -30Z", fill=p.acc(), sw=2)
    return quad_parts(P, body, head, leg, tail)


def fam_bat(P):
    def body(s):
        p = P(s)
        s.ellipse(0, 0, 18, 20, fill=p.body(), sw=SW)
        s.path("M-12 -14L-16 -30L-4 -18ZM10 -16L12 -32L2 -18Z", fill=p.body(), sw=2.4)
        eyes(s, -10, -4, 4, 12, glow="#ffe36b")
        s.path("M-8 8l2 4l2 -4M0 8l2 4l2 -4", fill="#fff", stroke=INK, sw=1.5)
    def wing(name, back):
        def d(s):
            p = P(s)
            k = 1 if back else -1
            s.path("M0 0Q%d -30 %d -24Q%d -12 %d -4Q%d -6 %d 4Q%d 0 %d 10Q%d 6 0 6Z" % (
                k * 20, k * 46, k * 40, k * 48, k * 36, k * 38, k * 26, k * 24, k * 12),
                fill=p.acc() if not back else dark(p.raw(2), 0.2), sw=SW)
        return Part(name, (-52, -36, 52, 14), d)
    return {"wingB": wing("wingB", True), "body": Part("body", (-24, -36, 24, 24), body), "wingF": wing("wingF", False)}


FAMILIES = {
    "Slime": ("blob", ("#c3f27e", "#3fa355", "#2f7a3a"), fam_slime),
    "Mushroom": ("blob", ("#e5504f", "#96223a", "#f6e7c8"), fam_mushroom),
    "Ghost": ("blob", ("#eef2ff", "#9aa6d8", "#7af0ff"), fam_ghost),
    "Frog": ("blob", ("#9ad85a", "#3a8a3a", "#f0e08a"), fam_frog),
    "FireSpirit": ("blob", ("#ffd27a", "#ff4f2e", "#ffe08a"), fam_fire),
    "Snowman": ("blob", ("#ffffff", "#b9cfec", "#e5504f"), fam_snowman),
    "Goblin": ("biped", ("#9ad85a", "#3f8a45", "#7a4a2b"), fam_goblin),
    "Skeleton": ("biped", ("#fffaf0", "#c8bca8", "#ff4f5e"), fam_skeleton),
    "Mummy": ("biped", ("#f0e6c8", "#a8987a", "#58c26a"), fam_mummy),
    "Yeti": ("biped", ("#e8f1fb", "#8fa6cb", "#5a74b3"), fam_yeti),
    "Golem": ("biped", ("#b8b0a8", "#5a544e", "#7af0ff"), fam_golem),
    "Treant": ("biped", ("#a87448", "#5a3420", "#58c26a"), fam_treant),
    "Imp": ("biped", ("#ff8577", "#a8203a", "#5a1a3a"), fam_imp),
    "Wolf": ("quad", ("#b8c0d0", "#5a6478", "#ffe36b"), fam_wolf),
    "Boar": ("quad", ("#a8744a", "#5a3420", "#fffaf0"), fam_boar),
    "Scorpion": ("quad", ("#e8b060", "#9a5a20", "#c0401c"), fam_scorpion),
    "Bat": ("flyer", ("#8a6ab8", "#3a2a5a", "#5a3a8a"), fam_bat),
}


# ------------------------------------------------------------------ rigs and motion
def rig_blob(fig, parts, big):
    fig.bone("root")
    fig.bone("body", "root")
    fig.bone("feet", "root")
    fig.slot("shadow", "root")
    fig.slot("body", "body")
    b = "body"
    idle = {b: {"scale": [[0, 1, 1, "ease-in-out"], [0.5, 1.05, 0.95, "ease-in-out"], [1, 1, 1]]}}
    walk = {b: {"translate": moves((0, 0, 0), (0.3, 0, -14), (0.6, 0, 0)),
                "scale": [[0, 1.1, 0.9, "ease-out"], [0.3, 0.95, 1.05, "ease-in"], [0.6, 1.1, 0.9]]}}
    atk = {b: {"translate": moves((0, 0, 0), (0.25, 8, 0), (0.35, -26, -6), (0.7, 0, 0)),
               "scale": [[0, 1, 1, "ease-in-out"], [0.25, 1.15, 0.85, "ease-out"], [0.35, 0.9, 1.1, "ease-in-out"], [0.7, 1, 1]]}}
    die = {b: {"scale": [[0, 1, 1, "ease-in"], [0.2, 1.2, 0.8, "ease-in"], [0.7, 1.6, 0.1]]}}
    return idle, walk, atk, die


# torso top (where the head sits) and shoulder half-width of the biped families
BIPED = {"Goblin": (-30, 12), "Imp": (-30, 12), "Skeleton": (-34, 11), "Mummy": (-32, 12), "Yeti": (-50, 22),
         "Golem": (-52, 26), "Treant": (-54, 14)}
SCALE = {"Slime": 1.3, "Mushroom": 1.1, "Ghost": 1.3, "Frog": 1.3, "FireSpirit": 1.2, "Snowman": 1.3, "Goblin": 1.3,
         "Skeleton": 1.3, "Mummy": 1.3, "Yeti": 1.3, "Golem": 1.35, "Treant": 1.3, "Imp": 1.2, "Wolf": 1.35,
         "Boar": 1.35, "Scorpion": 1.3, "Bat": 1.3}


def rig_biped(fig, parts, big):
    b = fig.bone
    top, half = BIPED[fig.family]
    b("root")
    b("body", "root", 0, -24)
    b("head", "body", 0, top)
    b("armB", "body", half - 2, top + 4)
    b("armF", "body", -half, top + 4)
    b("legB", "body", 6, 0)
    b("legF", "body", -6, 0)
    if "wing" in parts:
        b("wing", "body", 8, -26)
    for n, bone in (("shadow", "root"), ("wing", "wing"), ("legB", "legB"), ("armB", "armB"), ("body", "body"),
                    ("legF", "legF"), ("head", "head"), ("armF", "armF")):
        if n == "shadow" or n in parts:
            fig.slot(n, bone)
    idle = {"body": {"translate": moves((0, 0, 0), (0.5, 0, 2), (1, 0, 0))},
            "head": {"rotate": keys((0, 0), (0.5, -4), (1, 0))},
            "armF": {"rotate": keys((0, 10), (0.5, 16), (1, 10))},
            "armB": {"rotate": keys((0, -10), (0.5, -16), (1, -10))}}
    if "wing" in parts:
        idle["wing"] = {"rotate": keys((0, 0), (0.25, -30), (0.5, 0), (0.75, -30), (1, 0))}
    walk = {"body": {"translate": moves((0, 0, 0), (0.2, 0, -3), (0.4, 0, 0), (0.6, 0, -3), (0.8, 0, 0))},
            "legF": {"rotate": keys((0, 28), (0.4, -28), (0.8, 28))},
            "legB": {"rotate": keys((0, -28), (0.4, 28), (0.8, -28))},
            "armF": {"rotate": keys((0, -20), (0.4, 24), (0.8, -20))},
            "armB": {"rotate": keys((0, 20), (0.4, -24), (0.8, 20))}}
    atk = {"armF": {"rotate": keys((0, 10), (0.3, -150), (0.4, 60), (0.8, 10))},
           "body": {"rotate": keys((0, 0), (0.3, 10), (0.4, -12), (0.8, 0)),
                    "translate": moves((0, 0, 0), (0.3, 6, 0), (0.4, -14, 0), (0.8, 0, 0))},
           "head": {"rotate": keys((0, 0), (0.3, 8), (0.4, -10), (0.8, 0))}}
    die = {"body": {"rotate": keys((0, 0), (0.5, -80), (0.8, -90)),
                    "translate": moves((0, 0, 0), (0.5, 6, 10), (0.8, 8, 14))},
           "legF": {"rotate": keys((0, 0), (0.8, 30))}, "legB": {"rotate": keys((0, 0), (0.8, 50))},
           "armF": {"rotate": keys((0, 10), (0.5, 60), (0.8, 40))}, "head": {"rotate": keys((0, 0), (0.8, -20))}}
    return idle, walk, atk, die


def rig_quad(fig, parts, big):
    b = fig.bone
    b("root")
    b("body", "root", 0, -34)
    b("head", "body", -30, -6)
    b("tail", "body", 32, -8)
    for n, x in (("legBB", 22), ("legFB", -20), ("legBF", 26), ("legFF", -26)):
        b(n, "body", x, 8)
    for n in ("shadow", "tail", "legBB", "legFB", "body", "legBF", "legFF", "head"):
        fig.slot(n, "root" if n == "shadow" else n)
    idle = {"body": {"translate": moves((0, 0, 0), (0.5, 0, 2), (1, 0, 0))},
            "head": {"rotate": keys((0, 0), (0.5, 6), (1, 0))},
            "tail": {"rotate": keys((0, 0), (0.5, -12), (1, 0))}}
    walk = {"body": {"translate": moves((0, 0, 0), (0.15, 0, -3), (0.3, 0, 0), (0.45, 0, -3), (0.6, 0, 0))},
            "legFF": {"rotate": keys((0, 30), (0.3, -30), (0.6, 30))}, "legBB": {"rotate": keys((0, 30), (0.3, -30), (0.6, 30))},
            "legFB": {"rotate": keys((0, -30), (0.3, 30), (0.6, -30))}, "legBF": {"rotate": keys((0, -30), (0.3, 30), (0.6, -30))},
            "tail": {"rotate": keys((0, -10), (0.3, 10), (0.6, -10))}}
    atk = {"body": {"translate": moves((0, 0, 0), (0.3, 10, 2), (0.4, -24, -4), (0.8, 0, 0)),
                    "rotate": keys((0, 0), (0.3, 6), (0.4, -8), (0.8, 0))},
           "head": {"rotate": keys((0, 0), (0.3, 14), (0.4, -20), (0.8, 0))}}
    die = {"body": {"translate": moves((0, 0, 0), (0.2, 0, -10), (0.6, 0, 16)),
                    "rotate": keys((0, 0), (0.6, -8))},
           "head": {"rotate": keys((0, 0), (0.2, 20), (0.6, -30))},
           "tail": {"rotate": keys((0, 0), (0.6, 40))},
           "legFF": {"rotate": keys((0, 0), (0.6, 70))}, "legFB": {"rotate": keys((0, 0), (0.6, 60))},
           "legBF": {"rotate": keys((0, 0), (0.6, -70))}, "legBB": {"rotate": keys((0, 0), (0.6, -60))}}
    return idle, walk, atk, die


def rig_flyer(fig, parts, big):
    b = fig.bone
    b("root")
    b("body", "root", 0, -70)
    b("wingB", "body", 6, -4)
    b("wingF", "body", -6, -4)
    for n in ("shadow", "wingB", "body", "wingF"):
        fig.slot(n, "root" if n == "shadow" else n)
    flap = {"wingF": {"rotate": keys((0, 0), (0.15, -40), (0.3, 0), (0.45, -40), (0.6, 0))},
            "wingB": {"rotate": keys((0, 0), (0.15, 40), (0.3, 0), (0.45, 40), (0.6, 0))},
            "body": {"translate": moves((0, 0, 0), (0.3, 0, -8), (0.6, 0, 0))}}
    atk = dict(flap)
    atk["body"] = {"translate": moves((0, 0, 0), (0.3, 10, -16), (0.4, -30, 20), (0.8, 0, 0))}
    die = {"body": {"translate": moves((0, 0, 0), (0.6, 0, 60)), "rotate": keys((0, 0), (0.6, 160))}}
    return flap, flap, atk, die


RIGS = {"blob": rig_blob, "biped": rig_biped, "quad": rig_quad, "flyer": rig_flyer}


DIE_STYLE = {
    # ghosts rise as they fade, fire gutters out, snowmen slump; the rest fall by their body plan
    "Ghost": {"body": {"translate": moves((0, 0, 0), (0.8, 0, -50)), "scale": [[0, 1, 1], [0.8, 0.6, 1.3]]}},
    "FireSpirit": {"body": {"scale": [[0, 1, 1, "ease-in"], [0.2, 1.2, 1.1, "ease-in"], [0.8, 0.2, 0.05]]}},
    "Snowman": {"body": {"rotate": keys((0, 0), (0.3, -10), (0.8, -70)), "scale": [[0, 1, 1], [0.8, 1.1, 0.7]]}},
    "Skeleton": {"body": {"translate": moves((0, 0, 0), (0.3, 0, 14), (0.7, 4, 22)), "rotate": keys((0, 0), (0.7, -70))},
                 "head": {"translate": moves((0, 0, 0), (0.25, 0, -10), (0.7, 8, 8)), "rotate": keys((0, 0), (0.7, 50))},
                 "armF": {"rotate": keys((0, 10), (0.7, 120))}, "armB": {"rotate": keys((0, -10), (0.7, -110))},
                 "legF": {"rotate": keys((0, 0), (0.7, 80))}, "legB": {"rotate": keys((0, 0), (0.7, -60))}},
}


def skill_motion(plan):
    """A bigger move than the plain attack, different for each body plan; "Hit" lands at 0.5 s."""
    if plan == "blob":
        return {"body": {"translate": moves((0, 0, 0), (0.3, 0, -60), (0.5, -20, 0), (0.6, -20, 0), (1.0, 0, 0)),
                         "scale": [[0, 1, 1, "ease-out"], [0.3, 0.9, 1.15, "ease-in"], [0.5, 1.3, 0.7, "ease-out"], [1.0, 1, 1]]}}
    if plan == "biped":
        return {"armF": {"rotate": keys((0, 10), (0.35, -170), (0.5, 40), (1.0, 10))},
                "armB": {"rotate": keys((0, -10), (0.35, -190), (0.5, 30), (1.0, -10))},
                "body": {"translate": moves((0, 0, 0), (0.35, 4, -24), (0.5, -12, 4), (1.0, 0, 0)),
                         "rotate": keys((0, 0), (0.35, 12), (0.5, -16), (1.0, 0))},
                "head": {"rotate": keys((0, 0), (0.35, 10), (0.5, -14), (1.0, 0))}}
    if plan == "quad":
        return {"body": {"translate": moves((0, 0, 0), (0.3, 20, 4), (0.5, -60, -14), (0.65, -50, 0), (1.0, 0, 0)),
                         "rotate": keys((0, 0), (0.3, 8), (0.5, -12), (1.0, 0))},
                "head": {"rotate": keys((0, 0), (0.3, 20), (0.5, -30), (1.0, 0))},
                "legFF": {"rotate": keys((0, 0), (0.5, 50), (1.0, 0))}, "legBB": {"rotate": keys((0, 0), (0.5, -50), (1.0, 0))}}
    return {"body": {"translate": moves((0, 0, 0), (0.3, 20, -40), (0.5, -60, 30), (1.0, 0, 0)),
                     "rotate": keys((0, 0), (0.5, -40), (1.0, 0))},
            "wingF": {"rotate": keys((0, 0), (0.3, -60), (0.5, 20), (1.0, 0))},
            "wingB": {"rotate": keys((0, 0), (0.3, 60), (0.5, -20), (1.0, 0))}}


IDLE_STYLE = {
    "Ghost": {"body": {"translate": moves((0, 0, -6), (0.5, 0, -16), (1.0, 0, -6))}},
    "FireSpirit": {"body": {"scale": [[0, 1, 1, "ease-in-out"], [0.25, 0.94, 1.08, "ease-in-out"], [0.5, 1.04, 0.96, "ease-in-out"],
                                      [0.75, 0.96, 1.06, "ease-in-out"], [1.0, 1, 1]]}},
    "Snowman": {"body": {"rotate": keys((0, -3), (0.5, 3), (1.0, -3))}},
}


def finish(fig, idle, walk, atk, die, boss=False):
    idle = IDLE_STYLE.get(fig.family, idle)
    if fig.family == "Ghost":
        walk = {"body": {"translate": moves((0, 0, -8), (0.3, 0, -18), (0.6, 0, -8)), "rotate": keys((0, -6), (0.6, -6))}}
    die = DIE_STYLE.get(fig.family, die)
    parts = [n for n, _ in fig.slots if n != "shadow"]
    flash = [[0, "#ffffff"], [0.08, "#ff8a8a"], [0.3, "#ffffff"]]
    fade = [[0, "#ffffff"], [0.6, "#ffffff"], [1.0, "#ffffff00"]]
    names = ("idle", "Stand_1") if not boss else ("idle", "idle_01")
    for n in names:
        fig.animate(n, idle, duration=1.0 if "wingF" not in idle else 0.6)
    fig.animate("walk", walk)
    fig.animate("attack", atk, events=[[0.38, "Hit"]], duration=0.8)
    fig.animate("skill", skill_motion(fig.plan), events=[[0.5, "Hit"]], duration=1.0)
    fig.animate("hurt", {"body": {"translate": moves((0, 0, 0), (0.08, 8, 0), (0.3, 0, 0))}},
                slots={n: {"color": flash} for n in parts}, duration=0.3)
    fig.animate("die", die, slots={n: {"color": fade} for n in parts}, duration=1.0)


def build_family(name, folder, plan, base, make, skins, scale=None, extra=None, family=None, out=None, default_skin="default"):
    fig = Figure(name, folder)
    fig.family = family or name
    fig.plan = plan
    probe = make(lambda s: Pal(s, base))
    idle, walk, atk, die = RIGS[plan](fig, probe, False)
    k = round(SCALE.get(fig.family, 1.0) * (scale or 1.0), 3)
    fig.bones[0]["scale"] = [-k, k] if name == "LittleDemon" else k
    for skin, tint in skins:
        parts = make(lambda s, tint=tint: Pal(s, base, tint))
        if extra:
            extra(parts, tint)
        elif skin in GEAR:
            GEAR[skin](parts, plan)
        for slot, part in parts.items():
            fig.skin(skin, slot, part)
        fig.skin(skin, "shadow", shadow({"quad": 44, "flyer": 26}.get(plan, 36)))
    finish(fig, idle, walk, atk, die, boss=scale is not None)
    build_family.last = fig
    return fig.write(out=out, default_skin=default_skin)


# ------------------------------------------------------------------ bosses
BOSS_BODIES = ["Yeti", "Treant", "Frog", "Scorpion", "Golem", "Skeleton", "Snowman", "Wolf", "Ghost", "FireSpirit",
               "Mushroom", "Goblin", "Boar", "Mummy", "Imp", "Slime", "Bat", "Golem"]
BOSS_TINT = ["#9ad8ff", "#4a9a3a", "#5a7a5a", "#ffb050", "#ff5a2a", "#b08ae0", "#e04a5a", "#7ad04a", "#a0b0c0",
             "#c06aff", "#ffd040", "#6ab8ff", "#5aa040", "#8a6a3a", "#2a3a6a", "#5a2a8a", "#3a0a3a", "#c02a6a"]


def overlay(parts, key, draw, grow=(0, 0, 0, 0)):
    """Draws more on top of a part, widening its box by grow = (left, top, right, bottom)."""
    if key not in parts:
        return
    old = parts[key]

    def d(s, old=old):
        old.draw(s)
        draw(s, old.box)
    x0, y0, x1, y1 = old.box
    parts[key] = Part(old.name, (x0 - grow[0], y0 - grow[1], x1 + grow[2], y1 + grow[3]), d)


def gear_helmet(parts, plan):
    """Map variants also change gear: an iron cap (frost lands)."""
    if plan == "biped":
        overlay(parts, "head", lambda s, b: (
            s.path("M-22 %.1fQ-22 %.1f 0 %.1fQ22 %.1f 22 %.1fZ" % (b[1] + 30, b[1] + 6, b[1] + 4, b[1] + 6, b[1] + 30),
                   fill=s.lin("#f4f8ff", "#7887a8"), sw=3),
            s.path("M-24 %.1fH24" % (b[1] + 30), stroke="#94621f", sw=4)), (0, 0, 0, 0))
    elif plan == "quad":
        overlay(parts, "head", lambda s, b: s.path("M4 -4Q-6 8 -16 14", stroke=INK, sw=9) or
                s.path("M4 -4Q-6 8 -16 14", stroke="#d9a441", sw=5))


def gear_leaf(parts, plan):
    """A leaf crown and moss (green lands)."""
    if plan in ("biped", "blob"):
        key = "head" if plan == "biped" else "body"
        overlay(parts, key, lambda s, b: [s.path("M%d %.1fq-8 -14 0 -22q8 8 0 22z" % (x, b[1] + 14), fill=s.lin("#b7f07a", "#3f8a45"), sw=2.4)
                                           for x in (-10, 0, 10)], (0, 8, 0, 0))
    elif plan == "quad":
        overlay(parts, "body", lambda s, b: s.path("M-20 -22q10 -12 20 0q10 -12 20 0", stroke="#3f8a45", sw=6))


def gear_spikes(parts, plan):
    """Spiked gear (fire lands)."""
    if plan == "biped":
        overlay(parts, "head", lambda s, b: [s.path("M%d %.1fl6 -18l6 18z" % (x, b[1] + 18), fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.4)
                                              for x in (-20, -6, 8)], (0, 10, 0, 0))
    elif plan == "quad":
        overlay(parts, "body", lambda s, b: [s.path("M%d -22l6 -16l6 16z" % x, fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.4)
                                              for x in (-18, -4, 10)], (0, 14, 0, 0))
    elif plan == "flyer":
        overlay(parts, "body", lambda s, b: s.path("M-8 -18l8 -14l8 14z", fill="#ffd966", sw=2.4), (0, 10, 0, 0))


GEAR = {"v2": gear_helmet, "v3": gear_leaf, "v4": gear_spikes}


def boss_gear(parts, plan, tint, horns=True):
    """Bosses are armoured: pauldrons and a girdle, horns and a saddle plate, a spiked crest, a gold collar."""
    gold = ("#fff6c8", "#d9a441")
    gem = ("#ff8577", "#c0203a")

    def spikes(s, x0, x1, y, n, h):
        step = (x1 - x0) / n
        for i in range(n):
            x = x0 + i * step
            s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y, x + step / 2, y - h, x + step, y), fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.2)

    if plan == "biped":
        for key in ("armF", "armB"):
            overlay(parts, key, lambda s, b: (spikes(s, -12, 12, -4, 3, 10),
                                              s.path("M-14 8Q-16 -8 0 -10Q16 -8 14 8Q0 2 -14 8Z", fill=s.lin(*gold), sw=2.6)),
                    (4, 14, 4, 0))
        overlay(parts, "body", lambda s, b: (s.path("M-18 -10H18V-2H-18Z", fill=s.lin(*gold), sw=2.4),
                                             s.path("M0 -12L5 -6L0 0L-5 -6Z", fill=s.lin(*gem), sw=1.8)))
    elif plan == "quad" and horns:
        overlay(parts, "head", lambda s, b: [s.path("M%d -16Q%d -34 %d -46Q%d -30 %d -14Z" % (x, x + 14, x + 4, x - 4, x - 10),
                                                    fill=s.lin("#fff6e0", "#a08a70"), sw=2.6) for x in (-14, 0)], (0, 26, 0, 0))
        overlay(parts, "body", lambda s, b: (s.path("M-20 -20Q0 -34 20 -20L18 -4Q0 -12 -18 -4Z", fill=s.lin(*gold), sw=2.6),
                                             spikes(s, -16, 16, -26, 4, 10)), (0, 14, 0, 0))
    elif plan == "quad":
        overlay(parts, "body", lambda s, b: s.path("M-20 -20Q0 -34 20 -20L18 -4Q0 -12 -18 -4Z", fill=s.lin(*gold), sw=2.6))
    elif plan == "blob":
        overlay(parts, "body", lambda s, b: (s.path("M0 %.1fL6 %.1fL0 %.1fL-6 %.1fZ" % (b[1] + 26, b[1] + 34, b[1] + 42, b[1] + 34),
                                                    fill=s.lin(*gem), sw=2)), (0, 10, 0, 0))
    else:
        overlay(parts, "body", lambda s, b: (s.path("M-16 10Q0 20 16 10L14 18Q0 26 -14 18Z", fill=s.lin(*gold), sw=2.4),
                                             s.circle(0, 17, 3.5, fill=s.lin(*gem), sw=1.6)))


def crown(parts, plan, tint, cx=0, horns=True):
    """Bosses wear a crown on the head (or body), centred at cx, and glow with their map's colour."""
    key = "head" if "head" in parts else "body"
    old = parts[key]

    def d(s, old=old):
        s.circle(0, old.box[1] * 0.5, max(old.box[2] - old.box[0], 60) * 0.6, fill=s.rad(tint, 0.35, 0), stroke=None)
        old.draw(s)
        y = old.box[1] + 8
        s.open("translate(%g 0)" % cx)
        s.path("M-16 %.1fL-18 %.1fL-8 %.1fL0 %.1fL8 %.1fL18 %.1fL16 %.1fZ" % (y + 12, y - 6, y + 2, y - 10, y + 2, y - 6, y + 12),
               fill=s.lin("#fff6c8", "#d9a441"), sw=2.6)
        s.circle(0, y + 4, 3.5, fill=s.lin("#ff8577", "#c0203a"), sw=1.6)
        s.close()
    x0, y0, x1, y1 = old.box
    parts[key] = Part(old.name, (min(x0, -60), y0 - 30, max(x1, 60), y1), d)
    boss_gear(parts, plan, tint, horns)


# the ordinary monsters of the monster table: family and map variant
TABLE_MONSTERS = {
    "FrostWolf": ("Wolf", "v2"), "IceSprite": ("FireSpirit", "v2"), "SnowImp": ("Imp", "v2"),
    "BarkSpider": ("Scorpion", "v3"), "MossGoblin": ("Goblin", "v3"), "ThornBoar": ("Boar", "v3"),
    "BogToad": ("Frog", "default"), "MireLeech": ("Slime", "v3"), "SwampWisp": ("Ghost", "v3"),
    "DuneRaider": ("Mummy", "v4"), "SandScorpion": ("Scorpion", "default"), "SunBeetle": ("Scorpion", "v4"),
    "CinderBat": ("Bat", "v4"), "LavaSlime": ("Slime", "v4"), "MagmaGolem": ("Golem", "v4"),
    "CursedMonk": ("Mummy", "default"), "StoneGargoyle": ("Imp", "default"), "TempleGuard": ("Golem", "default"),
    "CandyGolem": ("Snowman", "default"), "FrostElf": ("Goblin", "v2"), "GingerKnight": ("Goblin", "v4"),
    "FieldMantis": ("Scorpion", "v3"), "PollenSprite": ("FireSpirit", "v3"), "VineSerpent": ("Treant", "v3"),
    "FogWraith": ("Ghost", "default"), "GloomFrog": ("Frog", "v2"), "MudCrawler": ("Slime", "default"),
    "HollowBrute": ("Yeti", "v4"), "RiftStalker": ("Imp", "v3"), "WarpedHound": ("Wolf", "v4"),
    "BoneArcher": ("Skeleton", "default"), "GraveGhoul": ("Mummy", "v2"), "WeepingShade": ("Ghost", "v2"),
    "LadderSentinel": ("Golem", "v2"), "SeraphBlade": ("Imp", "v4"), "SkyWarden": ("Bat", "v2"),
    "GlacierBear": ("Yeti", "default"), "RimeArcher": ("Skeleton", "v2"), "ShardElemental": ("Snowman", "v2"),
    "GrassStalker": ("Wolf", "v3"), "HornBeetle": ("Boar", "default"), "PlainsCentaur": ("Goblin", "default"),
    "MarshTroll": ("Yeti", "v3"), "RotFly": ("Bat", "v3"), "SludgeOoze": ("Slime", "v2"),
    "DuskDryad": ("Treant", "default"), "NightOwl": ("Bat", "default"), "ShadowWolf": ("Wolf", "default"),
    "HexTreant": ("Treant", "v4"), "UmbralKnight": ("Skeleton", "v3"), "VoidSpider": ("Scorpion", "v2"),
    "AbyssFiend": ("Imp", "default"), "ChaosImp": ("Imp", "v4"), "DoomHerald": ("Mummy", "v3"),
}
# the bosses of the monster table: body and the colour of their map
TABLE_BOSSES = {
    "FrostGiant": ("Yeti", "#9ad8ff"), "ElderTreant": ("Treant", "#4a9a3a"), "MarshHydra": ("Frog", "#5a7a5a"),
    "SphinxWarden": ("Golem", "#ffb050"), "FlameDrake": ("FireSpirit", "#ff5a2a"), "FallenPriest": ("Mummy", "#b08ae0"),
    "WinterKing": ("Snowman", "#e04a5a"), "ThornQueen": ("Mushroom", "#7ad04a"), "MistHag": ("Ghost", "#a0b0c0"),
    "RiftTitan": ("Imp", "#c06aff"), "Mournlord": ("Skeleton", "#6a6a90"), "IceWyrm": ("Scorpion", "#6ab8ff"),
    "StormBison": ("Boar", "#5aa0e0"), "SwampBehemoth": ("Slime", "#8a6a3a"), "NightStag": ("Wolf", "#2a3a6a"),
    "VoidMother": ("Bat", "#5a2a8a"), "SourceOfEvil": ("Yeti", "#8a1a6a"),
}


def table_names(kinds):
    import tables
    names = []
    for r in tables.rows("Monster"):
        path = r.get("AssetPath", "")
        if r.get("MapEvent", "") in kinds and path.startswith("Assets/GameMain/Skeletons/Monsters/"):
            n = path.rsplit("/", 1)[1].split(".")[0]
            if n not in names:
                names.append(n)
    return names


def table_looks():
    """Looks that monster rows ask for in their remark, "look RIG #colour": a body of FAMILIES in a colour of its own."""
    import tables
    looks = {}
    for r in tables.rows("Monster"):
        words = r.get("Remark", "").split()
        if len(words) == 3 and words[0] == "look" and words[1] in FAMILIES:
            looks[r["AssetPath"].rsplit("/", 1)[1].split(".")[0]] = (words[1], words[2])
    return looks


def build(atlases):
    out = []
    figures = {}
    for name, (plan, base, make) in FAMILIES.items():
        out.append(build_family(name, "Assets/GameMain/Art/Monsters/%s" % name, plan, base, make, list(TINTS.items())))
        figures[name] = build_family.last
    # every ordinary monster of the table is a family in one of its looks, written where the table expects it
    import creatures
    looks = table_looks()
    for n in table_names({"1"}):
        if n in creatures.OWN:
            out.append(creatures.build_one(n, build_family))
            continue
        if n in looks:
            rig, colour = looks[n]
            plan, base, make = FAMILIES[rig]
            out.append(build_family(n, "Assets/GameMain/Art/Monsters/%s" % n, plan, base, make, [("default", colour)],
                                    family=rig, out="Assets/GameMain/Skeletons/Monsters/%s.skel" % n))
            continue
        family, variant = TABLE_MONSTERS.get(n, ("Slime", "default"))
        out.append(figures[family].write(out="Assets/GameMain/Skeletons/Monsters/%s.skel" % n, name=n,
                                         default_skin=variant, only_default=True))
    bosses = table_names({"2", "10"}) or []
    from landscapes import WORLD_ORDER
    if not bosses:
        bosses = ["Boss_%s" % m for m in WORLD_ORDER]
    for i, n in enumerate(bosses):
        if n == "BlackAngel":
            continue
        body, tint = TABLE_BOSSES.get(n, (BOSS_BODIES[i % len(BOSS_BODIES)], BOSS_TINT[i % len(BOSS_TINT)]))
        final = n == "SourceOfEvil"
        scale = 1.75 if final and n not in creatures.BOSSES else 1.45
        if n in creatures.BOSSES:
            # a body of its own keeps its colours; the map's colour is in its glow
            plan, like, base, make, cx = creatures.BOSSES[n]
            out.append(build_family(n, "Assets/GameMain/Art/Bosses/%s" % n, plan, base, make, [("default", None)],
                                    scale=scale, family=like,
                                    extra=lambda parts, t, plan=plan, tint=tint, cx=cx: crown(parts, plan, tint, cx, horns=False),
                                    out="Assets/GameMain/Skeletons/Monsters/%s.skel" % n))
            continue
        plan, base, make = FAMILIES[body]
        out.append(build_family(n, "Assets/GameMain/Art/Bosses/%s" % n, plan, base, make, [("default", tint)],
                                scale=scale, family=body,
                                extra=lambda parts, t, plan=plan, final=final: (horns_on(parts) if final else None,
                                                                                 crown(parts, plan, t)),
                                out="Assets/GameMain/Skeletons/Monsters/%s.skel" % n))
    return out


def horns_on(parts):
    from specials import horns
    horns(parts, None)
