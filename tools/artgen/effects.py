"""Frame effects: each atlas holds frames named 0, 1, 2 ... played in order.

Recovery frames are white because the game tints them.
"""
import math
from svgkit import Svg, light, dark
from items import sparkle, star_pts

FRAMES = 6
# Frame sizes that differ from 128 x 128, and where the ice rain's target stands in its frame.
SIZES = {"SkillIceRain": (220, 460)}
RAIN_FEET = (140, 170)
EFFECTS = {
    "Effect_Hit": ("burst", "#fff3b0", "#ff8a3a"),
    "Effect_Assassinate": ("slash", "#ffffff", "#b368f0"),
    "Effect_Recovery": ("rise", "#ffffff", "#ffffff"),
    "Effect_Relive": ("pillar", "#ffe9a0", "#ff9a1a"),
    "Effect_Grave": ("grave", "#c4cad4", "#5d6472"),
    "Effect_Bomb": ("burst", "#ffe08a", "#ff4f2e"),
    "Effect_Shield": ("shield", "#a8e0ff", "#4aa3f0"),
    "Effect_Fire": ("burst", "#ffd27a", "#e0401c"),
    "Effect_Ice": ("shards", "#e8fbff", "#4aa3f0"),
    "Effect_Furnace": ("sparks", "#fff3b0", "#ffa630"),
    "Effect_Reward": ("sparks", "#fffbe0", "#ffd966"),
    "SkillShadow": ("slash", "#e2d8ff", "#5a3ab0"),
    "SkillIceRain": ("icerain", "#e8fbff", "#3a7ad8"),
    "SkillSanctuary": ("ring", "#fff6c8", "#ffa630"),
    "SkillWhirl": ("whirl", "#fff3b0", "#ffa630"),
}


def frame(s, kind, c1, c2, i):
    u = (i + 0.5) / FRAMES
    fade = 1 - u ** 2
    cx = cy = 64
    if kind == "burst":
        r = 18 + 44 * u
        s.circle(cx, cy, r, fill=s.rad_stops([(0, "#ffffff", fade), (0.5, c1, fade * 0.9), (1, c2, 0)]), stroke=None)
        s.path(star_pts(cx, cy, r * 1.1, r * 0.35, 8, u), fill=c1, stroke=None, extra=' opacity="%.2f"' % fade)
    elif kind == "slash":
        a = -0.8 + u * 0.6
        w = 10 * fade + 2
        x1, y1 = cx - 56 * math.cos(a), cy - 56 * math.sin(a)
        x2, y2 = cx + 56 * math.cos(a), cy + 56 * math.sin(a)
        s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x1, y1, cx + 12, cy - 12, x2, y2), stroke=c2, sw=w * 2, extra=' opacity="%.2f"' % fade)
        s.path("M%.1f %.1fQ%.1f %.1f %.1f %.1f" % (x1, y1, cx + 12, cy - 12, x2, y2), stroke=c1, sw=w, extra=' opacity="%.2f"' % fade)
    elif kind == "rise":
        for k in range(5):
            x = 24 + k * 20
            y = 110 - u * 80 - (k % 2) * 14
            s.path("M%.1f %.1fh10M%.1f %.1fv10" % (x - 5, y, x, y - 5), stroke=c1, sw=4, extra=' opacity="%.2f"' % fade)
        s.circle(cx, 90, 40 * (0.5 + u), fill=s.rad(c1, 0.5 * fade, 0), stroke=None)
    elif kind == "pillar":
        # a column of warm light round the risen hero, with a ring at its feet, strong enough for the snow maps
        w = 56 * (1 - u * 0.4)
        s.rect(cx - w / 2, 0, w, 128, 24, fill=s.lin_stops([(0, c1, 0), (0.45, c1, 0.85 * fade), (1, c2, fade)]), stroke=None)
        s.rect(cx - w / 4, 0, w / 2, 128, 12, fill=s.lin_stops([(0, "#ffffff", 0), (0.5, "#ffffff", 0.9 * fade), (1, c1, fade)]), stroke=None)
        s.ellipse(cx, 112, 30 + 18 * u, 8 + 3 * u, fill="none", stroke=c2, sw=4, extra=' opacity="%.2f"' % fade)
        sparkle(s, cx + 26, 100 - u * 80, 9 * fade + 2)
        sparkle(s, cx - 28, 80 - u * 60, 7 * fade + 2)
    elif kind == "beam":
        # a slim beam from above with two rising sparks, narrower than the revival column
        s.rect(cx - 22 * (1 - u * 0.5), 0, 44 * (1 - u * 0.5), 128, 20,
               fill=s.lin_stops([(0, c1, 0), (0.6, c1, fade), (1, c2, fade * 0.6)]), stroke=None)
        sparkle(s, cx + 24, 100 - u * 80, 8 * fade + 2)
        sparkle(s, cx - 26, 80 - u * 60, 6 * fade + 2)
    elif kind == "grave":
        h = 20 + 40 * min(1, u * 2)
        s.path("M44 112V%.1fQ64 %.1f 84 %.1fV112Z" % (112 - h, 112 - h - 22, 112 - h), fill=s.lin(c1, c2), stroke="#221a2e", sw=3)
        s.path("M64 %.1fV%.1fM56 %.1fH72" % (112 - h + 6, 112 - h + 26, 112 - h + 12), stroke="#221a2e", sw=3)
        s.ellipse(64, 114, 34, 6, fill="#000", stroke=None, extra=' opacity=".25"')
    elif kind in ("ring", "shield"):
        r = 30 + 20 * u
        s.circle(cx, cy, r, fill=s.rad_stops([(0, c1, 0), (0.8, c1, 0.25 * fade + 0.1), (1, c2, 0.7 * fade + 0.2)]),
                 stroke=c2, sw=3, extra=' opacity="%.2f"' % (0.5 + 0.5 * fade))
        if kind == "shield":
            # a barrier of hexagon plates, brightest at the rim, so it reads as armour rather than a bubble
            h = r * 0.34
            for q, rr in ((0, 0), (1, 0), (-1, 0), (0, 1), (0, -1), (1, -1), (-1, 1)):
                x = cx + h * 1.5 * q
                y = cy + h * math.sqrt(3) * (rr + q / 2)
                pts = " ".join("%.1f %.1f" % (x + h * 0.92 * math.cos(math.pi / 3 * k), y + h * 0.92 * math.sin(math.pi / 3 * k))
                               for k in range(6))
                s.path("M" + pts + "Z", stroke="#e8f6ff", sw=1.6, extra=' opacity="%.2f"' % (0.55 * fade + 0.1))
        s.path("M%.1f %.1fA%.1f %.1f 0 0 1 %.1f %.1f" % (cx - r * 0.7, cy - r * 0.2, r * 0.75, r * 0.75, cx - r * 0.1, cy - r * 0.72),
               stroke="#ffffff", sw=4, extra=' opacity="%.2f"' % (0.7 * fade + 0.1))
    elif kind == "shards":
        for k in range(6):
            a = k * math.pi / 3 + u
            d = 14 + 40 * u
            x, y = cx + d * math.cos(a), cy + d * math.sin(a)
            s.path("M%.1f %.1fl6 -14l6 14l-6 8z" % (x - 6, y), fill=s.lin(c1, c2), stroke="#221a2e", sw=2,
                   extra=' opacity="%.2f"' % fade)
    elif kind == "sparks":
        for k in range(8):
            a = k * math.pi / 4 + 0.3
            d = 10 + 46 * u
            sparkle(s, cx + d * math.cos(a), cy + d * math.sin(a) + 10 * u * u, 9 * fade + 2)
        s.circle(cx, cy, 30 * (1 - u) + 4, fill=s.rad(c1, 0.8 * fade, 0), stroke=None)
    elif kind == "whirl":
        for k in range(3):
            a0 = u * 4 + k * 2.1
            r = 22 + 34 * u
            x1, y1 = cx + r * math.cos(a0), cy + r * math.sin(a0) * 0.6
            x2, y2 = cx + r * math.cos(a0 + 1.6), cy + r * math.sin(a0 + 1.6) * 0.6
            s.path("M%.1f %.1fA%.1f %.1f 0 0 1 %.1f %.1f" % (x1, y1, r, r * 0.6, x2, y2), stroke=c2, sw=12 * fade + 3,
                   extra=' opacity="%.2f"' % fade)
            s.path("M%.1f %.1fA%.1f %.1f 0 0 1 %.1f %.1f" % (x1, y1, r, r * 0.6, x2, y2), stroke=c1, sw=5 * fade + 1,
                   extra=' opacity="%.2f"' % fade)
    elif kind == "icerain":
        # The frame is centred 60 below and 30 to the left of the target's feet, so it is tall: the arrows fall
        # slantwise from above the target's head onto its feet (RAIN_FEET) and shatter there; its lower part stays empty.
        fx, fy = RAIN_FEET
        for k in range(7):
            d = 0.12 + u * 1.5 - (k % 4) * 0.14 - (k // 4) * 0.07
            if d <= 0:
                continue
            gx = fx - 66 + k * 22
            x = gx - 60 + 60 * min(d, 1)
            y = fy - 190 + 190 * min(d, 1)
            if d < 1:
                s.path("M%.1f %.1fL%.1f %.1f" % (x - 26, y - 82, x, y), stroke=c1, sw=8, extra=' opacity=".4"')
                a = math.atan2(82, 26)
                ux, uy = math.cos(a), math.sin(a)
                tail = (x - 40 * ux, y - 40 * uy)
                s.path("M%.1f %.1fL%.1f %.1f" % (tail[0], tail[1], x - 6 * ux, y - 6 * uy), stroke="#221a2e", sw=9)
                s.path("M%.1f %.1fL%.1f %.1f" % (tail[0], tail[1], x - 6 * ux, y - 6 * uy), stroke=c1, sw=5)
                s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x + 2 * ux, y + 2 * uy, x - 18 * ux - 9 * uy, y - 18 * uy + 9 * ux,
                                                            x - 18 * ux + 9 * uy, y - 18 * uy - 9 * ux),
                       fill=s.lin(c1, c2), stroke="#221a2e", sw=1.5)
            else:
                f = max(0.0, 1.6 - d) / 0.6
                for a in (-2.6, -2.0, -1.4, -0.8):
                    s.path("M%.1f %.1fl%.1f %.1f" % (gx, fy, 18 * math.cos(a), 18 * math.sin(a)), stroke=c1, sw=3.5,
                           extra=' opacity="%.2f"' % f)
                s.ellipse(gx, fy, 16, 5, fill=c1, stroke=None, extra=' opacity="%.2f"' % (0.5 * f))
    elif kind == "meteor":
        y = -20 + u * 100
        s.path("M%.1f %.1fL%.1f %.1f" % (cx - 50 + u * 60, y - 40, cx + u * 60 - 20, y), stroke=c1, sw=12 * fade + 2,
               extra=' opacity=".6"')
        s.circle(cx + u * 60 - 20, y, 14, fill=s.lin(c1, c2), stroke="#221a2e", sw=3)


SKILL_KIND = {2001: "slash", 2002: "ring", 2003: "slash", 2004: "ring", 2005: "burst", 2006: "slash", 2007: "burst",
              2008: "slash", 2009: "slash", 2010: "beam", 2011: "rise", 2012: "shards", 2013: "burst"}


def skill_effects():
    from items import SKILL_THEME
    out = {}
    for sid, kind in SKILL_KIND.items():
        _, c1, c2 = SKILL_THEME[sid]
        out["Skill_%d" % sid] = (kind, light(c1, 0.3), c2)
    return out


def build(atlases):
    out = []
    table = dict(skill_effects())
    table.update(EFFECTS)
    for atlas, (kind, c1, c2) in table.items():
        for i in range(FRAMES):
            s = Svg(*SIZES.get(atlas, (128, 128)))
            frame(s, kind, c1, c2, i)
            rel = s.save("Assets/GameMain/Art/Effects/%s/%d.svg" % (atlas, i))
            atlases.put(atlas, str(i), rel)
            out.append(rel)
    return out
