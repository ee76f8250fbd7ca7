"""Icons of the town's screens: the mail box (letters read and unread, the refresh arrow, the gift code page),
the sign-in marks and the codex's part tabs."""
import math
from svgkit import INK
from items import doc, shine, SW, BRASS

PAPER = ("#fff7e2", "#e2cfa4")
SEAL = ("#ff8a7a", "#c0303a")


def letter(s, opened):
    s.shadow(0, 26, 26, 5)
    if opened:
        s.path("M-26 -2L0 -24L26 -2", fill=s.lin(*PAPER), sw=SW)
        s.rect(-18, -18, 36, 24, 3, fill="#ffffff", sw=2.2)
        s.path("M-11 -10H11M-11 -3H6", stroke="#9a8a66", sw=2.2)
    s.rect(-26, -4 if opened else -16, 52, 36 if opened else 40, 6, fill=s.lin(*PAPER), sw=SW)
    top = -4 if opened else -16
    s.path("M-26 %dL0 %dL26 %d" % (top + 2, top + 20, top + 2), stroke=INK, sw=2.6)
    if not opened:
        s.circle(0, top + 20, 7, fill=s.lin(*SEAL), sw=2.2)
    shine(s, "M-20 %dH-8" % (top + 30))


def refresh(s):
    r = 20
    a0, a1 = math.radians(-60), math.radians(230)
    d = "M%.1f %.1fA%d %d 0 1 1 %.1f %.1f" % (r * math.cos(a0), r * math.sin(a0), r, r, r * math.cos(a1), r * math.sin(a1))
    s.path(d, stroke=INK, sw=11)
    s.path(d, stroke="#9ee6ff", sw=6)
    x, y = r * math.cos(a0), r * math.sin(a0)
    s.path("M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x - 13, y - 4, x + 6, y - 14, x + 6, y + 8), fill="#9ee6ff", sw=2.6)


def gift(s):
    s.shadow(0, 26, 24, 5)
    s.rect(-22, -6, 44, 30, 4, fill=s.lin("#ff8a7a", "#c0303a"), sw=SW)
    s.rect(-25, -16, 50, 12, 4, fill=s.lin("#ffa394", "#d9434d"), sw=SW)
    s.rect(-5, -16, 10, 40, 1, fill=s.lin(*BRASS), sw=2.4)
    s.path("M0 -16Q-18 -32 -14 -20Q-12 -16 0 -16Q12 -16 14 -20Q18 -32 0 -16Z", fill=s.lin(*BRASS), sw=2.4)


def check(s):
    s.circle(0, 0, 24, fill=s.lin("#8ff08a", "#2f9a45"), sw=SW)
    s.path("M-12 0L-3 10L13 -9", stroke=INK, sw=9)
    s.path("M-12 0L-3 10L13 -9", stroke="#ffffff", sw=5)


def today(s):
    s.path("M0 -26L7 -8L26 -8L11 3L17 22L0 11L-17 22L-11 3L-26 -8L-7 -8Z", fill=s.lin(*BRASS), sw=SW)
    shine(s, "M-6 -12L-2 -20")


def build(atlases):
    out = []
    for name, fn in (("MailOpen", lambda s: letter(s, True)), ("MailClosed", lambda s: letter(s, False)),
                     ("Refresh", refresh), ("Gift", gift), ("Check", check), ("Today", today)):
        s = doc()
        fn(s)
        s.close()
        rel = s.save("Assets/GameMain/Art/Icons/Town/%s.svg" % name)
        atlases.put("Town", name, rel)
        out.append(rel)
    return out
