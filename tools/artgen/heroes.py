"""The four heroes and the dark hero on one humanoid rig, with a skin per grade up to the kill-god skin.

Rig (figure units, y down, feet at the origin, facing right). Pivots: torso at the waist, head at the neck,
arms at the shoulder, forearms at the elbow, thighs at the hip, shins at the knee, weapon and off-hand at the
hand, cape at the collar. Every part hangs (or stands) in its rest direction when its bone is not rotated.
"""
from svgkit import INK, light, dark, mix
from materials import METAL, TRIM, GEM, CLOTH
from rig import Part, Figure, keys, moves
import hero_skills

SW = 3
SKINS = ["Grade%d" % g for g in range(11)] + ["KillGod"]
QI = [0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 4, 5]
SKIN_TONE = ("#ffe2c2", "#f5c49a")

HEROES = {
    "Soldier": dict(cloth=("#6f8cf0", "#3f54b5"), hat="helm", weapon="sword", off="shield", cape=("#e5504f", "#96223a")),
    "Assassin": dict(cloth=("#4a5a7a", "#20283e"), hat="hood", weapon="dagger", off="dagger", cape=("#3a3050", "#181428")),
    "Master": dict(cloth=("#9a6cf0", "#4d2f9e"), hat="wizard", weapon="staff", off=None, cape=("#7a4ad8", "#3a2078")),
    "Pastor": dict(cloth=("#fffaf0", "#c8c0d8"), hat="mitre", weapon="mace", off="book", cape=("#ffe6a0", "#c89a3a")),
}
for _p in list(HEROES):
    HEROES[_p]["base"] = _p
    # the dark heroes are the four heroes gone over to the enemy
    HEROES["Dark" + _p] = dict(HEROES[_p], cloth=("#3a2a4a", "#140a1e"), cape=("#5a1a2a", "#1e0610"), dark=True)
HEROES["BlackAngel"] = dict(HEROES["Pastor"], cloth=("#4a3a5a", "#1a1026"), cape=("#2a1a3a", "#0a0612"), dark=True)


class Look:
    """Colours and ornaments of one hero at one skin tier."""

    def __init__(self, s, hero, t):
        self.s, self.h, self.t = s, HEROES[hero], t
        self.q = QI[t]
        self.dark = self.h.get("dark", False)
        if self.dark:
            self.q = 5

    def metal(self):
        if self.dark:
            return self.s.lin("#6a5a7a", "#1e1428")
        return self.s.lin(*METAL[self.q])

    def trim(self):
        if self.dark:
            return self.s.lin("#ff8a8a", "#8a1020")
        return self.s.lin(*TRIM[max(self.q, 1) if self.t >= 1 else 0])

    def cloth(self):
        c1, c2 = self.h["cloth"]
        if self.t >= 8 and not self.dark:
            c1, c2 = light(c1, 0.1), mix(c2, "#d9a441", 0.15)
        return self.s.lin(c1, c2, 0, 0, 0, 1)

    def cape(self):
        c1, c2 = self.h["cape"]
        if self.t == 11:
            c1, c2 = "#ff6a5a", "#7a0a28"
        return self.s.lin(c1, c2, 0, 0, 0, 1)

    def skin(self):
        if self.dark:
            return self.s.lin("#b8a8c8", "#6a5a80")
        return self.s.lin(*SKIN_TONE, 0, 0, 0, 1)

    def gem(self, x, y, r):
        g = GEM[self.q] if not self.dark else ("#ff8577", "#c0203a")
        if g is None or self.t < 4:
            return
        self.s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y - r, x + r * 0.9, y, x, y + r, x - r * 0.9, y),
                    fill=self.s.lin(*g), sw=2)


# ------------------------------------------------------------------ parts
def torso(L, prof):
    def d(s):
        s.path("M-14 0L-16 -34Q-16 -42 -6 -42H8Q18 -42 18 -34L15 0Z", fill=L.cloth(), sw=SW)
        if L.h["base"] == "Soldier":
            s.path("M-12 -4L-13 -32Q-12 -38 -4 -38H8Q15 -38 15 -32L12 -4Z", fill=L.metal(), sw=2.2)
            s.path("M-2 -36V-6", stroke=light(METAL[L.q][0], 0.5), sw=2, extra=' opacity=".7"')
        elif L.h["base"] == "Assassin":
            s.path("M-14 -30L14 -12M-14 -20L6 -6", stroke=dark(L.h["cloth"][1], 0.3), sw=3)
            s.path("M-16 -40Q2 -32 20 -40L18 -30Q2 -24 -16 -30Z", fill=L.cape(), sw=2.2)
        elif L.h["base"] == "Master":
            s.path("M1 -42V0", stroke=L.trim(), sw=3.5)
        else:
            s.path("M-3 -38H5V-4H-3Z", fill=L.trim(), sw=2)
            s.path("M-8 -26H10", stroke=L.trim(), sw=4)
        s.path("M-15 -8H16V-1H-15Z", fill="#7a4a2b" if L.t < 2 else L.trim(), sw=2)
        s.rect(-2, -9, 8, 9, 2, fill=L.trim(), sw=1.8)
        if L.t >= 3 and L.h["base"] in ("Soldier", "Pastor"):
            s.path("M-20 -32Q-20 -44 -6 -42Q-8 -30 -18 -26Z", fill=L.metal() if L.h["base"] != "Pastor" else L.trim(), sw=2.2)
        L.gem(2, -28, 5)
        if L.t >= 7:
            s.path("M-14 -40Q2 -30 18 -40L16 -34Q2 -26 -12 -34Z", fill=L.trim(), sw=2)
            for x in (-10, -3, 4, 11):
                s.path("M%d -34v6" % x, stroke=L.trim(), sw=2.4)
    return Part("torso", (-24, -48, 24, 4), d)


def head(L, prof):
    hat = L.h["hat"]

    def d(s):
        cx, cy = 3, -24
        if hat == "hood":
            s.path("M-26 -8Q-32 -46 2 -52Q34 -50 32 -14Q30 4 8 6Q-18 6 -26 -8Z", fill=L.cape(), sw=SW)
        if hat == "wizard":
            s.path("M-18 -40Q-38 -6 -26 14Q-12 6 -6 -12Z", fill=s.lin("#ffffff", "#c8c0e0"), sw=SW)
        s.ellipse(cx, cy, 26, 24, fill=L.skin(), sw=SW)
        # eyes, mouth, blush: facing right, both eyes visible
        ex = (cx + 2, cx + 16)
        for x in ex:
            s.path("M%.1f %.1fv8" % (x, cy - 3), stroke=INK, sw=5.5)
            s.path("M%.1f %.1fv1" % (x - 1, cy - 3), stroke="#fff", sw=2)
        if not L.dark:
            s.path("M%.1f %.1fh4" % (cx - 8, cy + 10), stroke="#f59a8a", sw=5)
        s.path("M%.1f %.1fq4 2 8 -1" % (cx + 6, cy + 14), stroke=INK, sw=2)
        if L.dark:
            for x in ex:
                s.path("M%.1f %.1fv8" % (x, cy - 3), stroke="#ff4f5e", sw=3.5)
        if hat == "helm":
            s.path("M-24 -4Q-32 -56 4 -54Q32 -54 30 -30H-10Q-16 -22 -14 -2Z", fill=L.metal(), sw=SW)
            s.path("M-26 -40Q4 -46 31 -38L30 -30Q4 -36 -26 -32Z", fill=L.trim(), sw=2)
            plume = L.cape()
            if L.t >= 2:
                s.path("M-4 -52Q-8 -76 -30 -70Q-44 -62 -46 -42Q-36 -54 -22 -48Z", fill=plume, sw=SW)
            if L.t >= 9:
                s.path("M-16 -54L-12 -66L-4 -58L4 -70L10 -58L18 -66L20 -52Z", fill=L.trim(), sw=2.2)
            L.gem(4, -42, 5)
        elif hat == "hood":
            s.path("M-22 -26Q-24 -46 2 -48Q26 -48 30 -30Q8 -40 -6 -30Q-12 -20 -18 -6Z", fill=L.cape(), sw=SW)
            # the hood shows its grade from the first step on: a trimmed edge, then a scarf in the trim's colour
            s.path("M-12 -2Q8 6 28 -4L28 4Q8 14 -12 6Z", fill=L.trim() if L.t >= 2 else L.cape(), sw=2.4)
            if L.t >= 1:
                s.path("M-20 -30Q2 -44 28 -30", stroke=INK, sw=6)
                s.path("M-20 -30Q2 -44 28 -30", stroke=L.trim(), sw=3)
            L.gem(6, -38, 4)
        elif hat == "wizard":
            s.path("M-28 -30Q4 -46 36 -30Q4 -20 -28 -30Z", fill=L.cloth(), sw=SW)
            s.path("M-16 -36Q-10 -70 -32 -84Q18 -88 26 -36Z", fill=L.cloth(), sw=SW)
            s.path("M-18 -40Q4 -46 25 -40", stroke=L.trim(), sw=4)
            if L.t >= 6:
                s.path("M0 -64l3 6 6 1-5 4 1 6-5-3-5 3 1-6-5-4 6-1z", fill="#fff3b0", sw=1.6)
            L.gem(4, -42, 4)
        else:
            s.path("M-20 -34Q-24 -40 -16 -44L4 -76L24 -44Q30 -40 26 -34Q4 -40 -20 -34Z", fill=L.cloth(), sw=SW)
            s.path("M4 -70V-40M-4 -56H12", stroke=L.trim(), sw=3.5)
            s.path("M-24 -4Q-30 -24 -20 -34Q-12 -30 -12 -18Q-16 -10 -14 -2Z", fill="#f0d890", sw=2.4)
            L.gem(4, -38, 4)
        if L.t >= 9 and hat != "helm":
            y = {"hood": -32, "wizard": -40, "mitre": -44}[hat]
            s.path("M-20 %dQ4 %d 28 %d" % (y, y - 8, y), stroke=INK, sw=7)
            s.path("M-20 %dQ4 %d 28 %d" % (y, y - 8, y), stroke=L.trim(), sw=4)
            for i, x in enumerate((-8, 4, 16)):
                s.path("M%d %dl4 -8l4 8z" % (x - 4, y - 4 - (2 if i == 1 else 0)), fill=L.trim(), sw=1.8)
            L.gem(4, y - 6, 4)
        if L.t == 11 or (L.dark and True):
            s.ellipse(4, -60 if hat != "mitre" else -84, 18, 5, stroke="#ffe08a" if not L.dark else "#ff4f5e", sw=3)
    def big(s):
        # the look's large heads: the head is drawn a tenth larger about the neck
        s.open("scale(1.12)")
        d(s)
        s.close()
    return Part("head", (-58, -106, 46, 10), big)


def upper_arm(L, name):
    def d(s):
        s.rect(-5.5, -3, 11, 21, 5, fill=L.cloth(), sw=SW)
        if L.t >= 5:
            s.path("M-6 -2H6", stroke=L.trim(), sw=3)
    return Part(name, (-10, -8, 10, 22), d)


def fore_arm(L, name, prof):
    def d(s):
        if L.h["base"] == "Soldier":
            s.rect(-5, -2, 10, 14, 4, fill=L.metal(), sw=SW)
        else:
            s.rect(-5, -2, 10, 14, 4, fill=L.cloth(), sw=SW)
        if L.t >= 1:
            s.path("M-5 9H5", stroke=L.trim(), sw=3)
        s.circle(0, 16, 5.5, fill=L.skin(), sw=SW)
    return Part(name, (-9, -6, 9, 24), d)


def thigh(L, name):
    def d(s):
        s.rect(-6, -2, 12, 22, 4, fill=L.metal() if L.h["hat"] == "helm" else L.cloth(), sw=SW)
    return Part(name, (-10, -6, 10, 24), d)


def shin(L, name):
    def d(s):
        boot = L.s.lin("#9a6238", "#5a3420") if L.t < 6 or L.dark else L.trim()
        s.path("M-6 -2H6V14Q16 16 16 24H-6Z", fill=boot, sw=SW)
        s.path("M-6 20H16", stroke=INK, sw=2)
        if L.t >= 3:
            s.path("M-7 0H7V5H-7Z", fill=L.trim() if L.t < 6 else L.metal(), sw=1.8)
    return Part(name, (-10, -6, 20, 28), d)


def cape(L):
    def d(s):
        if L.t >= 10:
            # the last grades shine: a glow behind the whole figure
            s.circle(8, 10, 66, fill=s.rad("#ffe36b" if L.t == 10 else "#ff8a6a", 0.75, 0), stroke=None)
        s.path("M0 0Q-16 10 -24 60Q-12 54 -6 62Q2 54 10 60Q8 20 8 0Z", fill=L.cape(), sw=SW)
        if L.t >= 6:
            s.path("M-22 54Q-12 50 -6 56Q2 50 9 54", stroke=L.trim(), sw=3)
        if L.t == 11:
            for k in (-1, 1):
                pts = [(0, 0), (k * 20, -16), (k * 44, -26), (k * 58, -48), (k * 50, -20), (k * 62, -16), (k * 46, 0),
                       (k * 54, 10), (k * 34, 10), (k * 16, 14)]
                s.path("M" + "L".join("%.1f %.1f" % (p[0] - 4, p[1] + 6) for p in pts) + "Z", fill=L.trim(), sw=2.4)
    return Part("cape", (-70, -60, 70, 70), d)


def weapon(L, prof, name="weapon"):
    kind = L.h["weapon"] if name == "weapon" else L.h["off"]

    def d(s):
        if kind == "sword":
            s.open("rotate(0)")
            s.path("M6 -5H%dL%d 0L%d 5H6Z" % (66 + L.t * 1.5, 78 + L.t * 1.5, 66 + L.t * 1.5), fill=L.metal(), sw=SW)
            s.path("M10 0H%d" % (62 + L.t * 1.5), stroke=dark(METAL[L.q][1], 0.1) if not L.dark else "#ff4f5e", sw=1.6)
            guard = 12 + min(L.t, 8)
            s.path("M4 -%dQ8 0 4 %dL10 %dQ13 0 10 -%dZ" % (guard, guard, guard - 2, guard - 2), fill=L.trim(), sw=2.4)
            s.rect(-10, -3.5, 16, 7, 2, fill="#7a4a2b", sw=2.4)
            s.circle(-12, 0, 4.5, fill=L.trim(), sw=2.4)
            s.close()
        elif kind == "dagger":
            s.open("rotate(10)")
            s.path("M5 -4H%dL%d 0L%d 4H5Z" % (30 + L.t, 38 + L.t, 30 + L.t), fill=L.metal(), sw=SW)
            s.path("M3 -9H8V9H3Z", fill=L.trim(), sw=2)
            s.rect(-7, -3, 10, 6, 2, fill="#3a2a2a", sw=2)
            s.close()
        elif kind == "staff":
            s.open("rotate(62)")
            s.path("M0 30V-76", stroke=INK, sw=9)
            s.path("M0 30V-76", stroke="#9a6238" if L.t < 8 else "#ffd27a", sw=4.5)
            g = GEM[max(L.q, 2)]
            s.circle(0, -84, 30 + L.t, fill=s.rad(light(g[0], 0.3), 0.6, 0), stroke=None)
            s.path("M-8 -74Q-14 -84 -8 -96M8 -74Q14 -84 8 -96", stroke=INK, sw=5)
            s.path("M-8 -74Q-14 -84 -8 -96M8 -74Q14 -84 8 -96", stroke=L.trim(), sw=2.5)
            s.circle(0, -86, 8, fill=s.lin(*g), sw=2.4)
            if L.t >= 6:
                s.path("M2 -112Q8 -100 14 -96Q20 -86 12 -78Q2 -72 -8 -80Q-16 -88 -8 -98Q-6 -92 -2 -92Q-6 -104 2 -112Z",
                       fill=s.lin("#ffd966", "#f29a2e"), sw=2.2, extra=' opacity=".9"')
            s.close()
        elif kind == "mace":
            s.open("rotate(62)")
            s.path("M0 14V-46", stroke=INK, sw=8)
            s.path("M0 14V-46", stroke="#9a6238", sw=4)
            s.circle(0, -52, 10 + L.t * 0.4, fill=L.trim(), sw=SW)
            for i in range(6 if L.t >= 4 else 4):
                import math
                a = i * 2 * math.pi / (6 if L.t >= 4 else 4)
                s.path("M%.1f %.1fL%.1f %.1f" % (10 * math.cos(a), -52 + 10 * math.sin(a), 16 * math.cos(a), -52 + 16 * math.sin(a)),
                       stroke=INK, sw=4)
            L.gem(0, -52, 5)
            s.close()
        elif kind == "shield":
            s.open("scale(%.2f)" % (0.95 + L.t * 0.02))
            s.path("M0 -28Q13 -21 25 -22V2Q23 22 0 32Q-23 22 -25 2V-22Q-13 -21 0 -28Z", fill=L.trim(), sw=SW)
            s.path("M0 -21Q10 -16 19 -16V2Q17 17 0 25Q-17 17 -19 2V-16Q-10 -16 0 -21Z",
                   fill=s.lin(*L.h["cloth"]) if not L.dark else s.lin("#6a1a2a", "#1e0610"), sw=1.8)
            s.path("M0 -12 3 -2 12 1 3 4 0 15-3 4-12 1-3 -2Z", fill="#fff3c9" if not L.dark else "#ff8a8a", stroke=None)
            L.gem(0, 1, 5)
            s.close()
        elif kind == "book":
            s.path("M-16 -20H14V18H-16Z", fill="#f6efdf", sw=SW)
            s.path("M-18 -22H12V16H-18Z", fill=L.cape(), sw=SW)
            s.path("M-6 -14V8M-14 -4H2", stroke="#fff", sw=3.5)
            L.gem(-3, -4, 4)
    return Part(name, (-120, -120, 120, 60), d)


def shadow_part():
    return Part("shadow", (-42, -10, 42, 10), lambda s: s.ellipse(0, 0, 38, 8, fill="#000", stroke=None, extra=' opacity=".25"'))


# ------------------------------------------------------------------ rig and motion
def rig(fig, prof):
    b = fig.bone
    b("root")
    b("hip", "root", 0, -46)
    b("torso", "hip")
    b("head", "torso", 2, -40)
    b("cape", "torso", -6, -40)
    b("armB", "torso", -6, -34)
    b("foreB", "armB", 0, 17)
    b("offhand", "foreB", 0, 16)
    b("armF", "torso", 8, -34)
    b("foreF", "armF", 0, 17)
    b("weapon", "foreF", 0, 16)
    b("legB", "hip", -5, -2)
    b("shinB", "legB", 0, 21)
    b("legF", "hip", 6, -2)
    b("shinF", "legF", 0, 21)
    order = ["shadow:root", "cape:cape", "armB:armB", "foreB:foreB", "legB:legB", "shinB:shinB", "legF:legF",
             "shinF:shinF", "torso:torso", "head:head", "armF:armF", "weapon:weapon", "foreF:foreF"]
    if HEROES[prof]["off"]:
        order.append("offhand:offhand")
    for o in order:
        n, bone = o.split(":")
        fig.slot(n, bone)


REST = {"armF": -20, "foreF": -40, "armB": 20, "foreB": -50}


def hold(anim, duration):
    for bone, angle in REST.items():
        anim.setdefault(bone, {}).setdefault("rotate", [[0, angle], [duration, angle]])
    return anim


def motions(fig, prof):
    caster = HEROES[prof]["base"] in ("Master", "Pastor")
    idle = {"hip": {"translate": moves((0, 0, 0), (0.6, 0, 2), (1.2, 0, 0))},
            "torso": {"rotate": keys((0, 0), (0.6, -2), (1.2, 0))},
            "head": {"rotate": keys((0, 0), (0.6, 3), (1.2, 0))},
            "armF": {"rotate": keys((0, -20), (0.6, -16), (1.2, -20))},
            "foreF": {"rotate": keys((0, -40), (0.6, -36), (1.2, -40))},
            "armB": {"rotate": keys((0, 20), (0.6, 24), (1.2, 20))},
            "foreB": {"rotate": keys((0, -50), (0.6, -46), (1.2, -50))},
            "cape": {"rotate": keys((0, 0), (0.6, 5), (1.2, 0))}}
    fig.animate("idle", idle, duration=1.2)
    w = 0.8
    walk = {"hip": {"translate": moves((0, 0, 0), (w / 4, 0, -4), (w / 2, 0, 0), (3 * w / 4, 0, -4), (w, 0, 0))},
            "legF": {"rotate": keys((0, -30), (w / 2, 30), (w, -30))},
            "shinF": {"rotate": keys((0, 10), (w / 4, 40), (w / 2, 0), (w, 10))},
            "legB": {"rotate": keys((0, 30), (w / 2, -30), (w, 30))},
            "shinB": {"rotate": keys((0, 0), (w / 2, 10), (3 * w / 4, 40), (w, 0))},
            "armF": {"rotate": keys((0, 10), (w / 2, -30), (w, 10))},
            "foreF": {"rotate": keys((0, -40), (w, -40))},
            "armB": {"rotate": keys((0, -10), (w / 2, 30), (w, -10))},
            "foreB": {"rotate": keys((0, -50), (w, -50))},
            "torso": {"rotate": keys((0, 4), (w, 4))},
            "cape": {"rotate": keys((0, 10), (w / 2, 18), (w, 10))}}
    fig.animate("walking", walk, duration=w)
    # attack: wind-up, strike (the hit), recover
    if caster:
        atk = {"armF": {"rotate": keys((0, -20), (0.33, 0), (0.45, -30), (0.8, -20))},
               "foreF": {"rotate": keys((0, -40), (0.33, -100), (0.45, 30), (0.8, -40))},
               "torso": {"rotate": keys((0, 0), (0.33, -8), (0.45, 8), (0.8, 0))},
               "head": {"rotate": keys((0, 0), (0.33, -6), (0.45, 4), (0.8, 0))}}
    else:
        atk = {"armF": {"rotate": keys((0, -20), (0.33, -170), (0.45, -90), (0.8, -20))},
               "foreF": {"rotate": keys((0, -40), (0.33, -20), (0.45, 100), (0.8, -40))},
               "torso": {"rotate": keys((0, 0), (0.33, -10), (0.45, 12), (0.8, 0))},
               "hip": {"translate": moves((0, 0, 0), (0.33, -4, 0), (0.45, 10, 2), (0.8, 0, 0))},
               "legF": {"rotate": keys((0, 0), (0.45, -25), (0.8, 0))},
               "legB": {"rotate": keys((0, 0), (0.45, 20), (0.8, 0))}}
    fig.animate("attack", hold(atk, 0.8), events=[[0.45, "Hit"]], duration=0.8)
    skill = {"armF": {"rotate": keys((0, -20), (0.35, -150), (0.5, -90), (0.9, -20))},
             "foreF": {"rotate": keys((0, -40), (0.35, 90), (0.5, 40 if caster else 110), (0.9, -40))},
             "armB": {"rotate": keys((0, 20), (0.35, -120), (0.5, -60), (0.9, 20))},
             "foreB": {"rotate": keys((0, -50), (0.35, -20), (0.5, -40), (0.9, -50))},
             "torso": {"rotate": keys((0, 0), (0.35, -12), (0.5, 10), (0.9, 0))},
             "hip": {"translate": moves((0, 0, 0), (0.35, 0, -10), (0.5, 6, 0), (0.9, 0, 0))}}
    fig.animate("skill", hold(skill, 0.9), events=[[0.5, "Hit"]], duration=0.9)
    hero_skills.animate(fig, HEROES[prof]["base"], hold)
    fig.animate("landing", hold({"hip": {"translate": moves((0, 0, -40), (0.15, 0, 6), (0.3, 0, 0))},
                            "legF": {"rotate": keys((0, -20), (0.15, -40), (0.3, 0))},
                            "shinF": {"rotate": keys((0, 30), (0.15, 60), (0.3, 0))},
                            "legB": {"rotate": keys((0, 20), (0.15, 10), (0.3, 0))},
                            "shinB": {"rotate": keys((0, 20), (0.15, 50), (0.3, 0))}}, 0.3), duration=0.3)
    fig.animate("hurt", hold({"torso": {"rotate": keys((0, 0), (0.08, -14), (0.3, 0))},
                         "head": {"rotate": keys((0, 0), (0.08, -12), (0.3, 0))},
                         "hip": {"translate": moves((0, 0, 0), (0.08, -8, 0), (0.3, 0, 0))}}, 0.3),
                slots={"torso": {"color": [[0, "#ffffff"], [0.08, "#ff9a9a"], [0.3, "#ffffff"]]},
                       "head": {"color": [[0, "#ffffff"], [0.08, "#ff9a9a"], [0.3, "#ffffff"]]}}, duration=0.3)
    # the body falls about the hip so that the contact shadow stays on the ground
    fig.animate("die", hold({"hip": {"rotate": keys((0, 0), (0.5, -80), (0.8, -88)),
                                     "translate": moves((0, 0, 0), (0.5, -16, 30), (0.8, -20, 36))},
                        "legF": {"rotate": keys((0, 0), (0.8, -20))}, "legB": {"rotate": keys((0, 0), (0.8, 10))},
                        "head": {"rotate": keys((0, 0), (0.5, -20), (0.8, -10))}}, 0.8), duration=0.8)



def build_hero(prof, skins, out, default_skin, flip=False, scale=1.0):
    fig = Figure(prof, "Assets/GameMain/Art/Heroes/%s" % prof)
    rig(fig, prof)
    if flip or scale != 1.0:
        # enemies stand facing left, toward the party
        fig.bones[0]["scale"] = [-scale if flip else scale, scale]
    for t, skin in skins:
        for make in (lambda L: torso(L, prof), lambda L: head(L, prof), lambda L: upper_arm(L, "armF"),
                     lambda L: upper_arm(L, "armB"), lambda L: fore_arm(L, "foreF", prof),
                     lambda L: fore_arm(L, "foreB", prof), lambda L: thigh(L, "legF"), lambda L: thigh(L, "legB"),
                     lambda L: shin(L, "shinF"), lambda L: shin(L, "shinB"), cape, lambda L: weapon(L, prof),
                     lambda L: weapon(L, prof, "offhand") if HEROES[prof]["off"] else None):
            part = PartOnLook(make, prof, t)
            if part is not None:
                fig.skin(skin, part.name, part)
        fig.skin(skin, "shadow", shadow_part())
    motions(fig, prof)
    return fig.write(out=out, default_skin=default_skin)


class PartOnLook(Part):
    """A part whose drawing needs the document it is drawn on (for gradients)."""

    def __new__(cls, make, prof, t):
        from svgkit import Svg
        probe = make(Look(Svg(1, 1), prof, t))
        if probe is None:
            return None
        obj = object.__new__(cls)
        obj.make, obj.prof, obj.t = make, prof, t
        obj.name, obj.box = probe.name, probe.box
        return obj

    def __init__(self, make, prof, t):
        pass

    def svg(self):
        from svgkit import Svg
        x0, y0, x1, y1 = self.box
        s = Svg(x1 - x0, y1 - y0)
        part = self.make(Look(s, self.prof, self.t))
        s.open("translate(%g %g)" % (-x0, -y0))
        part.draw(s)
        s.close()
        return s


def build(atlases):
    """Heroes carry every grade skin; the dark heroes and the black angel are enemies and face left."""
    out = []
    for prof in ("Soldier", "Assassin", "Master", "Pastor"):
        out.append(build_hero(prof, list(enumerate(SKINS)), "Assets/GameMain/Skeletons/Heroes/%s.skel" % prof, "Grade0"))
        out.append(build_hero("Dark" + prof, [(8, "default")], "Assets/GameMain/Skeletons/Monsters/Dark%s.skel" % prof,
                              "default", flip=True))
    out.append(build_hero("BlackAngel", [(11, "default")], "Assets/GameMain/Skeletons/Monsters/BlackAngel.skel", "default",
                          flip=True, scale=1.4))
    return out
