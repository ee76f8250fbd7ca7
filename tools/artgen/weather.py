"""Particle sprites for the five kinds of weather, and the projectiles the mage's skills throw."""
from svgkit import Svg, INK, light, dark


def petal(s, c1, c2):
    # a cherry petal: round, with the notch at its tip
    s.path("M32 58Q12 46 14 24Q16 8 26 8L32 16L38 8Q48 8 50 24Q52 46 32 58Z", fill=s.lin(c1, c2), stroke=dark(c2, 0.2), sw=2)
    s.path("M32 22V50", stroke=light(c1, 0.5), sw=1.6)


def leaf(s, c1, c2):
    s.path("M10 54Q6 20 32 8Q58 4 56 10Q54 40 22 52Z", fill=s.lin(c1, c2), stroke=dark(c2, 0.3), sw=2.4)
    s.path("M10 54Q28 34 50 12", stroke=dark(c2, 0.3), sw=2)


def flake(s, big):
    r = 26 if big else 16
    for a in (0, 60, 120):
        s.path("M32 %dV%d" % (32 - r, 32 + r), stroke="#ffffff", sw=5 if big else 4, extra=' transform="rotate(%d 32 32)"' % a)
        if big:
            s.path("M26 14L32 20L38 14M26 50L32 44L38 50", stroke="#ffffff", sw=3, extra=' transform="rotate(%d 32 32)"' % a)
    s.circle(32, 32, r + 4, fill=s.rad("#dff2ff", 0.4, 0), stroke=None)


def fireball(s):
    s.path("M8 32Q30 14 70 22Q96 28 100 32Q96 36 70 42Q30 50 8 32Z", fill=s.lin_stops([(0, "#ff4f2e", 0), (1, "#ffb347", 0.9)], 0, 0, 1, 0), stroke=None)
    s.circle(92, 32, 22, fill=s.rad_stops([(0, "#fff6d0", 1), (0.5, "#ffb347", 1), (1, "#ff4f2e", 1)]), stroke=INK, sw=3)


def ice_arrow(s):
    s.path("M6 26H70V38H6Z", fill=s.lin("#e8fbff", "#4aa3f0", 0, 0, 0, 1), stroke=INK, sw=3)
    s.path("M70 18L104 32L70 46Z", fill=s.lin("#ffffff", "#78c8ff"), stroke=INK, sw=3)
    s.path("M6 26L-2 16M6 38L-2 48M18 26L12 18M18 38L12 46", stroke="#a8e0ff", sw=3)


def build(atlases):
    out = []

    def emit(atlas, name, w, h, fn):
        s = Svg(w, h)
        fn(s)
        rel = s.save("Assets/GameMain/Art/%s/%s.svg" % (atlas, name))
        atlases.put(atlas, name, rel)
        out.append(rel)

    emit("Weather", "CherryBlossoms", 64, 64, lambda s: petal(s, "#ffe0ec", "#f08ab0"))
    emit("Weather", "LeafsAutumn", 64, 64, lambda s: leaf(s, "#ffc24a", "#c0501c"))
    emit("Weather", "LeafsGreen", 64, 64, lambda s: leaf(s, "#b7f07a", "#3f8a45"))
    emit("Weather", "SnowHeavy", 64, 64, lambda s: flake(s, True))
    emit("Weather", "SnowLight", 64, 64, lambda s: flake(s, False))
    emit("Projectile", "FireBall", 128, 64, fireball)
    emit("Projectile", "IceArrow", 112, 64, lambda s: (s.open("translate(4 0)"), ice_arrow(s), s.close()))
    return out
