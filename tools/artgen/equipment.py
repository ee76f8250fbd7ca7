"""Equipment icons: 11 kinds x 5 shapes x 6 qualities. Better quality adds ornament, not only colour.

Sprite names are "<Kind>_<quality 1-6>_<shape 1-5>", so the atlas (text before the first "_") is the kind.
Every drawing is made in look units (about +-30 around the centre) and scaled into a 128 x 128 box.
"""
import math
from svgkit import Svg, INK, light, dark, mix, QUALITY
from materials import Q, METAL, TRIM, GEM, WOOD

KINDS = ["Sword", "Crosier", "Knife", "ShieldEquip", "Talisman", "Casque", "Necklace", "Cuirass", "Gloves", "Ring", "Shoes"]
SW = 2.6
STONE = [("#e9eef5", "#8b96a8"), ("#d6f7a8", "#3fa355")]


def orb_colours(q):
    return GEM[q] if GEM[q] else STONE[q]


def poly(pts, close=True):
    return "M" + "L".join("%.1f %.1f" % p for p in pts) + ("Z" if close else "")


# ---------------------------------------------------------------- blades
def blade_path(v, length):
    L = length
    if v == 0:
        return "M-5 0V%.1fL0 %.1fL5 %.1fV0Z" % (-L + 9, -L, -L + 9), L
    if v == 1:
        return "M-8.5 0V%.1fQ-8.5 %.1f 0 %.1fQ8.5 %.1f 8.5 %.1fV0Z" % (-L + 14, -L + 4, -L, -L + 4, -L + 14), L
    if v == 2:
        return "M-5 0Q-9 %.1f 7 %.1fQ7 %.1f 6 0Z" % (-L * 0.55, -L, -L * 0.5), L
    if v == 3:
        return "M-7 0L-6 %.1fL0 %.1fL6 %.1fL7 0Z" % (-L + 12, -L, -L + 12), L
    pts_l, pts_r = [], []
    n = 6
    for i in range(n + 1):
        y = -i * (L - 10) / n
        wv = 5 + 2.2 * math.sin(i * math.pi / 1.5)
        pts_l.append((-wv, y))
        pts_r.append((wv, y))
    pts = pts_l + [(0, -L)] + list(reversed(pts_r))
    return poly(pts), L


def guard(k, span):
    s, q = k.s, k.q
    if q == 0:
        s.path("M%.1f -3H%.1fV3H%.1fZ" % (-span, span, -span), fill=k.s.lin("#9aa3b2", "#4a5060"), sw=SW)
    elif q == 1:
        s.path("M%.1f -4Q0 0 %.1f -4L%.1f 5Q0 8 %.1f 5Z" % (-span - 2, span + 2, span, -span), fill=k.trim(), sw=SW)
    elif q == 2:
        s.path("M%.1f -7Q-9 3 0 0Q9 3 %.1f -7L%.1f 5Q0 10 %.1f 5Z" % (-span - 4, span + 4, span + 2, -span - 2),
               fill=k.trim(), sw=SW)
        s.circle(-span - 4, -7, 3, fill=k.trim(), sw=2)
        s.circle(span + 4, -7, 3, fill=k.trim(), sw=2)
    elif q == 3:
        s.path("M%.1f -14Q-12 -2 0 -2Q12 -2 %.1f -14Q%.1f 6 0 9Q%.1f 6 %.1f -14Z" % (
            -span - 6, span + 6, span + 4, -span - 4, -span - 6), fill=k.trim(), sw=SW)
    else:
        k.wing(-4, 0, 0.62, flip=True)
        k.wing(4, 0, 0.62)
        if q == 5:
            k.horn(-5, -1, 0.7, flip=True)
            k.horn(5, -1, 0.7)
        s.path("M-9 -5Q0 -1 9 -5L8 6Q0 10 -8 6Z", fill=k.trim(), sw=SW)
    k.gem(0, 2, 5, min_q=3)


def sword(s, k, v):
    blade, L = blade_path(v, 64 if v != 3 else 72)
    k.aura(0, 0, 40)
    k.flames(0, 30, 1.0)
    s.open("translate(%.1f %.1f) rotate(45)" % (-L * 0.3 * 0.707 + 2, L * 0.3 * 0.707 - 2))
    s.path(blade, fill=k.metal(), sw=SW)
    if k.q >= 1:
        s.path("M0 -6V%.1f" % (-L + 14), stroke=k.edge(), sw=1.6)
    if k.q >= 3:
        for i in range(3):
            y = -14 - i * 12
            s.path("M-1.5 %.1fL1.5 %.1f" % (y, y - 4), stroke=light(k.colour, 0.3), sw=2.2)
    k.shine("M-3 -8V%.1f" % (-L + 16), 1.6)
    guard(k, 12 if v != 1 else 14)
    grip = "#7a4a2b" if k.q < 5 else "#3a1a2a"
    s.rect(-3.5, 6, 7, 17, 2, fill=grip, sw=SW)
    if k.q >= 2:
        s.path("M-3.5 11L3.5 9M-3.5 16L3.5 14M-3.5 21L3.5 19", stroke=light(grip, 0.35), sw=1.4)
    if not k.round_gem(0, 26, 5, min_q=4):
        s.circle(0, 26, 4.5, fill=k.trim(), sw=SW)
    s.close()
    k.sparkles([(22, -24, 5), (-20, 18, 3.5)])


def knife(s, k, v):
    k.aura(0, 0, 38)
    k.flames(0, 26, 0.9)
    s.open("translate(-8 9) rotate(45) scale(1.3)")
    if v == 0:
        blade = "M-5 0L-5 -26L0 -38L5 -26V0Z"
    elif v == 1:
        blade = "M-4 0Q-10 -10 -4 -20Q2 -28 -2 -40Q10 -26 5 -14Q2 -6 5 0Z"
    elif v == 2:
        blade = "M-4 0Q-6 -20 4 -36Q12 -30 10 -20Q6 -10 5 0Z"
    elif v == 3:
        blade = "M-2.5 0L0 -42L2.5 0Z"
    else:
        blade = "M-4 0Q-10 -20 0 -38Q10 -20 4 0Z"
    s.path(blade, fill=k.metal(), sw=SW)
    if k.q >= 1:
        s.path("M0 -4V-26", stroke=k.edge(), sw=1.4)
    k.shine("M-2 -6V-22", 1.4)
    span = 9
    if k.q <= 1:
        s.path("M-%d -3H%dV3H-%dZ" % (span, span, span), fill=k.trim() if k.q else s.lin("#9aa3b2", "#4a5060"), sw=SW)
    elif k.q == 2:
        s.path("M-12 -6Q0 2 12 -6L10 4Q0 8 -10 4Z", fill=k.trim(), sw=SW)
    else:
        s.path("M-14 -12Q-6 0 0 -1Q6 0 14 -12Q12 6 0 7Q-12 6 -14 -12Z", fill=k.trim(), sw=SW)
        if k.q == 5:
            k.horn(-6, -2, 0.5, flip=True)
            k.horn(6, -2, 0.5)
        k.gem(0, 1, 4, min_q=3)
    grip = "#7a4a2b" if k.q < 5 else "#3a1a2a"
    s.rect(-3, 5, 6, 13, 2, fill=grip, sw=SW)
    if not k.round_gem(0, 21, 4, min_q=3):
        s.circle(0, 21, 3.5, fill=k.trim(), sw=SW)
    s.close()
    k.sparkles([(18, -20, 4.5), (-18, 14, 3)])


# ---------------------------------------------------------------- staffs
def crosier(s, k, v):
    k.aura(6, -12, 34)
    k.flames(8, -8, 0.8)
    s.open("rotate(28)")
    s.path("M0 40V-18", stroke=INK, sw=8.5)
    s.path("M0 40V-18", stroke=k.wood(), sw=4.5)
    if k.q >= 1:
        for y in (22, -12):
            s.rect(-4.5, y, 9, 5, 1.5, fill=k.trim(), sw=2)
    s.circle(0, 42, 3.5, fill=k.trim(), sw=2)
    oc = orb_colours(k.q)
    if k.q >= 3:
        k.wing(-6, -22, 0.55, flip=True)
        k.wing(6, -22, 0.55)
    if v == 0:
        s.path("M-9 -18Q-14 -30 -8 -40M9 -18Q14 -30 8 -40M0 -18V-24", stroke=INK, sw=5)
        s.path("M-9 -18Q-14 -30 -8 -40M9 -18Q14 -30 8 -40", stroke=k.s.lin(*TRIM[k.q]), sw=2.5)
        s.circle(0, -32, 9, fill=s.lin(*oc), sw=SW)
        s.circle(-3, -35, 2.5, fill="#fff", stroke=None, extra=' opacity=".85"')
    elif v == 1:
        s.circle(0, -30, 7, fill=s.lin(*oc), sw=SW)
        s.path("M-4 -16Q-20 -24 -14 -40Q-12 -48 -4 -50Q-12 -40 -8 -30Q-4 -22 6 -20Q2 -14 -4 -16Z",
               fill=k.trim(), sw=SW)
    elif v == 2:
        s.path("M-9 -18L9 -18L4 -24Z", fill=k.trim(), sw=SW)
        s.path("M0 -54L7 -40L5 -22L-5 -22L-7 -40Z", fill=s.lin(*oc), sw=SW)
        s.path("M-7 -40L7 -40M0 -54V-22", stroke=light(oc[0], 0.5), sw=1.2)
        s.path("M-6 -24L-12 -38L-8 -26ZM6 -24L12 -38L8 -26Z", fill=s.lin(*oc), sw=2)
    elif v == 3:
        s.circle(0, -34, 13, stroke=INK, sw=8)
        s.circle(0, -34, 13, stroke=k.s.lin(*TRIM[k.q]), sw=4)
        s.circle(0, -34, 5.5, fill=s.lin(*oc), sw=2.2)
        s.path("M0 -47V-54M-5 -50H5", stroke=INK, sw=4.5)
        s.path("M0 -47V-54M-5 -50H5", stroke=k.s.lin(*TRIM[k.q]), sw=2)
    else:
        s.path("M0 -18V-36Q0 -50 12 -50Q22 -50 22 -40Q22 -30 12 -30Q6 -30 6 -36", stroke=INK, sw=8.5)
        s.path("M0 -18V-36Q0 -50 12 -50Q22 -50 22 -40Q22 -30 12 -30Q6 -30 6 -36", stroke=k.wood(), sw=4.5)
        s.circle(12, -40, 4.5, fill=s.lin(*oc), sw=2)
    if k.q >= 4:
        s.ellipse(0, -34, 20, 5, stroke=light(k.colour, 0.4), sw=2, extra=' opacity=".8"')
    if k.q == 5:
        k.horn(-6, -18, 0.6, flip=True)
        k.horn(6, -18, 0.6)
    s.close()
    k.sparkles([(-18, -30, 5), (24, -4, 3.5)])


# ---------------------------------------------------------------- shields
SHIELDS = [
    "M0 -30Q14 -22 27 -23V2Q24 23 0 34Q-24 23 -27 2V-23Q-14 -22 0 -30Z",
    None,
    "M0 -32Q18 -28 24 -20Q26 6 0 36Q-26 6 -24 -20Q-18 -28 0 -32Z",
    "M-24 -30H24Q27 -30 27 -27V14Q27 26 0 34Q-27 26 -27 14V-27Q-27 -30 -24 -30Z",
    None,
]


def shield_outline(s, v, fill, sw, scale=1.0):
    if v == 1:
        s.circle(0, 0, 31 * scale, fill=fill, sw=sw)
    elif v == 4:
        pts = []
        for i in range(16):
            a = i * math.pi / 8 - math.pi / 2
            r = (33 if i % 2 == 0 else 27) * scale
            pts.append((r * math.cos(a), r * math.sin(a)))
        s.path(poly(pts), fill=fill, sw=sw)
    else:
        s.open("scale(%.3f)" % scale)
        s.path(SHIELDS[v], fill=fill, sw=sw / scale)
        s.close()


def shield(s, k, v):
    k.aura(0, 0, 40)
    k.flames(0, 26, 1.1)
    if k.q == 5:
        k.horn(-14, -22, 0.8, flip=True)
        k.horn(14, -22, 0.8)
    if k.q >= 4:
        k.wing(-22, -2, 0.6, flip=True)
        k.wing(22, -2, 0.6)
    s.add('<path d="M0 0" />')
    shield_outline(s, v, k.trim() if k.q >= 1 else s.lin("#c9ced6", "#5d6472"), SW)
    face = s.lin(*WOOD[0]) if k.q == 0 else k.cloth()
    shield_outline(s, v, face, 1.8, 0.76)
    if k.q == 0:
        s.path("M-8 -20V22M8 -20V22", stroke=dark(WOOD[0][1], 0.2), sw=1.6)
        s.circle(0, 0, 6, fill=s.lin("#dfe3ea", "#6b7383"), sw=SW)
    elif k.q == 1:
        s.circle(0, 0, 8, fill=k.metal(), sw=SW)
        s.circle(-2.5, -2.5, 2.2, fill="#fff", stroke=None)
    else:
        r = 14 if k.q < 4 else 17
        pts = []
        for i in range(8):
            a = i * math.pi / 4 - math.pi / 2
            rr = r if i % 2 == 0 else r * 0.3
            pts.append((rr * math.cos(a), rr * math.sin(a) + 1))
        s.path(poly(pts), fill="#fff3c9" if k.q < 5 else "#ffe0a0", stroke=None if k.q < 3 else INK,
               sw=1.6)
        k.round_gem(0, 1, 4.5, min_q=3)
    if k.q >= 2:
        for (x, y) in ((-17, -17), (17, -17)):
            s.circle(x, y, 2.3, fill=k.trim(), sw=1.6)
    k.shine("M-16 -18Q-8 -22 -2 -23", 2)
    k.sparkles([(24, -26, 5), (-26, 24, 3.5)])


# ---------------------------------------------------------------- talismans
def talisman(s, k, v):
    k.aura(0, 0, 38)
    k.flames(0, 24, 0.9)
    oc = orb_colours(k.q)
    if k.q >= 3 and v != 4:
        k.wing(-18, 0, 0.6, flip=True)
        k.wing(18, 0, 0.6)
    if v == 0:
        s.path("M-20 -26H18Q22 -26 22 -22V24Q22 28 18 28H-20Z", fill="#f6efdf", sw=SW)
        s.path("M-24 -28H16Q20 -28 20 -24V22Q20 26 16 26H-24Z", fill=k.cloth(), sw=SW)
        s.path("M-24 -28V26", stroke=INK, sw=5)
        if k.q >= 1:
            for (x, y) in ((-20, -24), (16, -24), (-20, 22), (16, 22)):
                s.path("M%.1f %.1fh4v4h-4Z" % (x - 2, y - 2), fill=k.trim(), sw=1.5)
        if not k.gem(-2, -1, 9, min_q=2):
            s.circle(-2, -1, 7, stroke=light(TRIM[k.q][0], 0.2), sw=2.5)
    elif v == 1:
        s.path("M-16 26L-10 12H10L16 26Z", fill=k.trim(), sw=SW)
        s.circle(0, -4, 18, fill=s.lin(*oc), sw=SW)
        s.path("M-10 -12Q-6 -18 2 -19", stroke="#fff", sw=3, extra=' opacity=".8"')
        s.path("M-10 12Q-18 4 -14 -8M10 12Q18 4 14 -8", stroke=INK, sw=5)
        s.path("M-10 12Q-18 4 -14 -8M10 12Q18 4 14 -8", stroke=k.s.lin(*TRIM[k.q]), sw=2.4)
    elif v == 2:
        s.path("M-22 -18H22V18H-22Z", fill=s.lin("#fbf1d6", "#d8c090"), sw=SW)
        s.rect(-26, -24, 8, 48, 4, fill=k.wood(), sw=SW)
        s.rect(18, -24, 8, 48, 4, fill=k.wood(), sw=SW)
        s.path("M-12 -8H10M-12 0H6M-12 8H10", stroke="#9a6238", sw=2)
        if not k.round_gem(8, 14, 6, min_q=2):
            s.circle(8, 14, 5.5, fill="#d3303f", sw=2)
    elif v == 3:
        s.path("M0 -40V-22", stroke=INK, sw=2.5)
        pts = [(22 * math.cos(a), 22 * math.sin(a) + 2) for a in [i * math.pi / 3 + math.pi / 6 for i in range(6)]]
        s.path(poly(pts), fill=k.trim(), sw=SW)
        pts2 = [(p[0] * 0.7, (p[1] - 2) * 0.7 + 2) for p in pts]
        s.path(poly(pts2), fill=k.cloth(), sw=1.8)
        if not k.gem(0, 2, 8, min_q=2):
            s.path("M-6 -4L6 8M6 -4L-6 8", stroke="#f6efdf", sw=3)
    else:
        s.path("M0 -38Q8 -38 8 -30", stroke=INK, sw=3)
        s.path("M-12 -28H12L10 -22H-10Z", fill=k.trim(), sw=SW)
        s.path("M-12 -22H12L14 18H-14Z", fill=s.rad_stops([(0, "#fff6d0", 1), (1, oc[1], 1)]), sw=SW)
        s.path("M-4 -22V18M4 -22V18", stroke=k.trim(), sw=2)
        s.path("M-16 18H16L12 26H-12Z", fill=k.trim(), sw=SW)
        if k.q >= 3:
            s.circle(0, -2, 26, fill=s.rad(oc[0], 0.5, 0), stroke=None)
    k.sparkles([(24, -24, 5), (-24, 22, 3.5)])


# ---------------------------------------------------------------- helmets
def casque(s, k, v):
    k.aura(0, 0, 38)
    k.flames(0, 22, 1.0)
    if v == 1 or k.q == 5:
        k.horn(-20, -8, 1.0, flip=True)
        k.horn(20, -8, 1.0)
    if v == 2 or k.q >= 4:
        k.wing(-24, -4, 0.75, flip=True)
        k.wing(24, -4, 0.75)
    if v == 3:
        s.path("M0 -30Q-10 -44 4 -50Q22 -48 26 -32Q14 -38 10 -28Z", fill=k.cloth() if k.q else s.lin("#e5504f", "#96223a"), sw=SW)
    if v == 3:
        body = "M-25 26V-14Q-25 -30 0 -30Q25 -30 25 -14V26Q0 32 -25 26Z"
    elif v == 4:
        body = "M-26 24V-2Q-26 -26 0 -26Q26 -26 26 -2V24L18 26L14 8H-14L-18 26Z"
    else:
        body = "M-25 22V-2Q-25 -28 0 -28Q25 -28 25 -2V22L9 28V4H-9V28Z"
    s.path(body, fill=k.metal(), sw=SW)
    if v == 3:
        s.path("M-18 2H18M0 2V18", stroke=INK, sw=4)
        s.path("M-20 -6H20", stroke=k.trim() if k.q else "#7b8391", sw=3)
    if v == 4:
        pts = [(-26, -8), (-20, -24), (-12, -14), (0, -32), (12, -14), (20, -24), (26, -8)]
        s.path(poly(pts), fill=k.trim(), sw=SW)
    if k.q >= 1 and v != 3:
        s.path("M-25 -4H25V3H-25Z", fill=k.trim(), sw=2)
    if k.q >= 2 and v in (0, 1, 2):
        s.path("M-4 -30H4V4L0 8L-4 4Z", fill=k.trim(), sw=2)
    k.shine("M-16 -16Q-8 -24 4 -24", 2.2)
    k.gem(0, -10 if v != 4 else -20, 5.5, min_q=2)
    k.sparkles([(26, -26, 5), (-26, 26, 3.5)])


# ---------------------------------------------------------------- necklaces
def necklace(s, k, v):
    k.aura(0, 8, 34)
    k.flames(0, 28, 0.7)
    chain = "M-24 -28Q-26 2 0 12Q26 2 24 -28"
    s.path(chain, stroke=INK, sw=6.5)
    s.path(chain, stroke=k.s.lin(*TRIM[k.q]) if k.q else "#b9c0cc", sw=3.5,
           extra=' stroke-dasharray="0.1 5"' if k.q >= 2 else "")
    oc = orb_colours(k.q)
    if k.q >= 3:
        k.wing(-8, 20, 0.45, flip=True)
        k.wing(8, 20, 0.45)
    if v == 0:
        s.path("M0 12Q12 24 0 36Q-12 24 0 12Z", fill=s.lin(*oc), sw=SW)
    elif v == 1:
        s.circle(0, 22, 11, fill=k.trim(), sw=SW)
        s.circle(0, 22, 6, fill=s.lin(*oc), sw=2)
    elif v == 2:
        s.path("M-6 12Q-6 30 4 38Q0 26 6 12Z", fill=s.lin("#fffaf0", "#c8b898"), sw=SW)
        s.rect(-8, 9, 16, 6, 2, fill=k.trim(), sw=2)
    elif v == 3:
        pts = []
        for i in range(10):
            a = i * math.pi / 5 - math.pi / 2
            r = 13 if i % 2 == 0 else 5.5
            pts.append((r * math.cos(a), r * math.sin(a) + 24))
        s.path(poly(pts), fill=s.lin(*oc), sw=SW)
    else:
        s.path("M-8 14Q-16 28 -2 36Q12 38 14 26Q4 32 -2 26Q-6 20 -8 14Z", fill=k.trim(), sw=SW)
        s.circle(6, 20, 3.5, fill=s.lin(*oc), sw=1.8)
    if k.q >= 2:
        s.circle(-15, 4, 2.5, fill=s.lin(*oc), sw=1.5)
        s.circle(15, 4, 2.5, fill=s.lin(*oc), sw=1.5)
    k.sparkles([(22, 20, 4.5), (-22, -10, 3.5)])


# ---------------------------------------------------------------- armour
def cuirass(s, k, v):
    k.aura(0, 0, 40)
    k.flames(0, 26, 1.1)
    if k.q >= 4:
        k.wing(-18, -16, 0.7, flip=True)
        k.wing(18, -16, 0.7)
    mat = k.cloth() if v == 3 else (s.lin("#b98356", "#6b4327") if v == 4 else k.metal())
    if v == 3:
        body = "M-10 -26Q0 -18 10 -26L24 -18L20 0L14 -2L20 30Q0 36 -20 30L-14 -2L-20 0L-24 -18Z"
    elif v == 1:
        body = "M-10 -26Q0 -18 10 -26L18 -22V26Q0 32 -18 26V-22Z"
    else:
        body = "M-10 -26Q0 -17 10 -26L28 -18L25 0L17 -3V24Q0 30 -17 24V-3L-25 0L-28 -18Z"
    s.path(body, fill=mat, sw=SW)
    if v == 1:
        for row in range(4):
            y = -14 + row * 9
            for col in range(-2, 3):
                x = col * 7 + (3.5 if row % 2 else 0)
                if abs(x) < 16:
                    s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x - 3.5, y, x, y + 6, x + 3.5, y), stroke=k.edge(), sw=1.3)
    if v in (0, 2):
        s.path("M0 -16V12M-17 -4Q0 5 17 -4", stroke=INK, sw=1.6)
    if v == 2 or k.q >= 3:
        s.path("M-30 -20Q-26 -30 -12 -26Q-14 -14 -26 -8Q-32 -12 -30 -20Z", fill=k.trim(), sw=SW)
        s.path("M30 -20Q26 -30 12 -26Q14 -14 26 -8Q32 -12 30 -20Z", fill=k.trim(), sw=SW)
        if k.q == 5:
            k.horn(-24, -24, 0.5, flip=True)
            k.horn(24, -24, 0.5)
    if v == 4:
        s.path("M-12 -22L12 20M12 -22L-12 20", stroke=dark("#6b4327", 0.3), sw=3)
    if v == 3:
        s.path("M0 -18V30", stroke=k.trim(), sw=3)
    s.path("M-17 12H17V19H-17Z" if v != 3 else "M-16 6H16V12H-16Z",
           fill=k.trim() if k.q else s.lin("#a87448", "#5e3a22"), sw=2)
    k.gem(0, -8, 6, min_q=2)
    k.shine("M-14 -18Q-8 -12 -8 -4", 2)
    k.sparkles([(26, 18, 4.5), (-26, 24, 3.5)])


# ---------------------------------------------------------------- gloves
def gloves(s, k, v):
    k.aura(0, 0, 36)
    k.flames(0, 24, 0.9)
    if k.q >= 4:
        k.wing(-16, 14, 0.55, flip=True)
    mat = s.lin("#c08a5c", "#6b4327") if v in (0, 4) else k.metal()
    hand = "M-16 12V-10Q-16 -14 -12 -14V-26Q-12 -30 -8 -30Q-4 -30 -4 -26V-30Q-4 -34 0 -34Q4 -34 4 -30V-28Q4 -32 8 -32Q12 -32 12 -28V-22Q12 -26 16 -26Q19 -26 19 -22V4Q19 12 12 14Z"
    thumb = "M-16 -2Q-26 -6 -28 -14Q-26 -18 -22 -16Q-18 -10 -14 -10Z"
    if v == 4:
        hand = "M-16 12V-18Q-16 -32 2 -32Q19 -32 19 -18V4Q19 12 12 14Z"
    s.path(thumb, fill=mat, sw=SW)
    s.path(hand, fill=mat, sw=SW)
    if v == 1:
        s.path("M-16 -12H19M-12 -22H12", stroke=k.edge(), sw=1.5)
    if v == 2:
        for x in (-8, 0, 8, 15):
            s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x - 3, -26 if x < 15 else -20, x, -38 if x < 15 else -30, x + 3, -26 if x < 15 else -20),
                   fill=s.lin("#fffaf0", "#b0a090"), sw=2)
    cuff_fill = k.trim() if k.q else s.lin("#a87448", "#5e3a22")
    if v == 3:
        s.path("M-20 4H23V30H-20Z", fill=k.metal(), sw=SW)
        s.path("M-20 12H23M-20 22H23", stroke=cuff_fill, sw=3)
    else:
        s.path("M-20 10H23L21 28H-18Z", fill=cuff_fill, sw=SW)
    k.gem(2, 19 if v != 3 else 17, 5, min_q=2)
    k.shine("M-10 -8V-22", 2)
    k.sparkles([(26, -20, 4.5), (-24, 24, 3.5)])


# ---------------------------------------------------------------- rings
def ring(s, k, v):
    k.aura(0, 0, 36)
    k.flames(0, 26, 0.8)
    band = k.s.lin(*TRIM[k.q]) if k.q else "#c4cad4"
    cy = 8
    if v == 2:
        for dy in (-3, 5):
            s.circle(0, cy + dy, 17, stroke=INK, sw=8)
            s.circle(0, cy + dy, 17, stroke=band, sw=3.5)
    else:
        s.circle(0, cy, 18, stroke=INK, sw=11)
        s.circle(0, cy, 18, stroke=band, sw=5.5)
    if k.q >= 3:
        k.wing(-10, -12, 0.45, flip=True)
        k.wing(10, -12, 0.45)
    oc = orb_colours(k.q)
    if v == 0:
        s.path("M-12 -12L-6 -22H6L12 -12L0 2Z", fill=s.lin(*oc), sw=SW)
        s.path("M-5 -17H1", stroke="#fff", sw=2)
    elif v == 1:
        s.rect(-12, -20, 24, 14, 4, fill=band, sw=SW)
        s.path("M-5 -13H5M0 -18V-8", stroke=dark(TRIM[k.q][1], 0.2), sw=2)
    elif v == 2:
        s.circle(0, -14, 6, fill=s.lin(*oc), sw=2.2)
    elif v == 3:
        s.path("M-12 -8L-14 -22L-6 -14L0 -26L6 -14L14 -22L12 -8Z", fill=band, sw=SW)
        s.circle(0, -12, 5, fill=s.lin(*oc), sw=2)
    else:
        s.path("M-4 -12Q-4 -24 6 -24Q14 -24 14 -14Q14 -8 8 -8L-2 -8Z", fill=band, sw=SW)
        s.circle(7, -17, 2, fill=s.lin(*oc), stroke=None)
    k.sparkles([(24, -22, 4.5), (-24, 24, 3.5)])


# ---------------------------------------------------------------- shoes
def shoes(s, k, v):
    k.aura(0, 0, 36)
    k.flames(0, 26, 0.9)
    leather = s.lin("#b07448", "#6a4028") if k.q < 5 else s.lin("#6a2a40", "#2a0f1e")
    if v == 1:
        s.path("M-15 -24H9V4Q26 9 25 23H-15Z", fill=k.metal(), sw=SW)
        s.path("M-15 -12H9M-15 0H9", stroke=k.edge(), sw=1.5)
    elif v == 3:
        s.path("M-13 -22H9V6Q20 4 28 -4Q32 4 26 14Q18 24 -13 24Z", fill=k.cloth(), sw=SW)
    elif v == 4:
        s.path("M-15 -30H9V4Q26 9 25 23H-15Z", fill=leather, sw=SW)
        for y in (-22, -10):
            s.path("M-15 %dH9" % y, stroke=INK, sw=4)
            s.path("M-15 %dH9" % y, stroke=k.trim(), sw=2)
    else:
        s.path("M-15 -22H9V4Q26 9 25 23H-15Z", fill=leather, sw=SW)
    if v in (0, 2):
        s.path("M-19 -26H13V-14H-19Z", fill=s.lin("#e8f1fb", "#8fa6cb") if k.q < 4 else k.trim(), sw=SW)
    s.path("M-15 18H25V25H-15Z" if v != 3 else "M-13 18H22V24H-13Z", fill="#4a3028", sw=SW)
    if v == 2 or k.q >= 4:
        k.wing(-14, -10, 0.6, flip=True)
    if k.q >= 1 and v not in (4,):
        s.path("M-15 -2H9", stroke=light(TRIM[k.q][0], 0.1), sw=2.6)
    k.gem(-3, -6, 5, min_q=2)
    k.sparkles([(24, -22, 4.5), (28, 0, 3)])


DRAW = {"Sword": sword, "Crosier": crosier, "Knife": knife, "ShieldEquip": shield, "Talisman": talisman,
        "Casque": casque, "Necklace": necklace, "Cuirass": cuirass, "Gloves": gloves, "Ring": ring, "Shoes": shoes}


def table_icons():
    """(icon name, kind, quality 0-5, shape 0-4) for every icon the equipment table names.

    Icons of one kind and quality take the shapes in turn, starting one further on for each quality, so that every
    kind shows all five shapes."""
    import tables
    seen = {}
    for r in tables.rows("Equipment"):
        name, kind = r.get("IconName", ""), r.get("MainType", "")
        if name and kind in DRAW and name not in seen:
            seen[name] = (kind, int(r.get("Quality", "1")) - 1)
    groups = {}
    for name, (kind, q) in seen.items():
        groups.setdefault((kind, q), []).append(name)
    out = []
    for (kind, q), names in sorted(groups.items()):
        names.sort(key=lambda n: [int(x) if x.isdigit() else x for x in n.split("_")[1:]])
        for i, name in enumerate(names):
            out.append((name, kind, q, (i + q) % 5))
    return out


PART_ATLAS = {"Sword": "main", "Crosier": "main", "Knife": "main", "ShieldEquip": "second", "Talisman": "second",
              "Casque": "hat", "Necklace": "necklace", "Ring": "ring", "Gloves": "glove", "Cuirass": "coat", "Shoes": "shoe"}


def own_icons():
    """Every kind in five shapes and six qualities, "<part atlas>_<Kind>_<quality>_<shape>", so that a row of any
    kind can name an icon of its own kind."""
    return [("%s_%s_%d_%d" % (PART_ATLAS[kind], kind, q + 1, v + 1), kind, q, v)
            for kind in KINDS for q in range(6) for v in range(5)]


def build(atlases):
    """Draws the full set of every kind, and any other icon the equipment table names (atlas = text before the first
    "_"); a table name that is one of the full set is drawn once, as the set draws it."""
    out = []
    own = own_icons()
    names = {icon[0] for icon in own}
    for name, kind, q, v in [icon for icon in table_icons() if icon[0] not in names] + own:
        s = Svg(128, 128)
        k = Q(s, q)
        s.open("translate(64 66) scale(1.55)")
        DRAW[kind](s, k, v)
        s.close()
        atlas = name.split("_")[0]
        rel = s.save("Assets/GameMain/Art/Equipment/%s/%s.svg" % (atlas, name))
        atlases.put(atlas, name, rel)
        out.append(rel)
    return out
