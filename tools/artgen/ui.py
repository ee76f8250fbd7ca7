"""Interface pieces: slots, frames, cursors, quality backgrounds, lights, panels, buttons and bars.

Panels and buttons keep their rounded corners inside a 24-unit border so they can be stretched in nine parts.
"""
import math
from svgkit import Svg, INK, light, dark, mix, QUALITY
from items import star_pts, sparkle

BRASS = ("#ffe6a0", "#d9a441", "#94621f")
MAX_FACADE = 11


def brass(s):
    return s.lin_stops([(0, BRASS[0], 1), (0.5, BRASS[1], 1), (1, BRASS[2], 1)])


def slot(s, w=128, h=128, edge="#3d4470"):
    s.rect(3, 3, w - 6, h - 6, 16, fill="#171a30", stroke=edge, sw=4)
    s.rect(8, 8, w - 16, (h - 16) * 0.45, 12, fill="#ffffff", stroke=None, extra=' opacity=".04"')


def quality_frame(s, q):
    c = QUALITY[q]
    s.rect(3, 3, 122, 122, 16, stroke=INK, sw=7)
    s.rect(3, 3, 122, 122, 16, stroke=s.lin(light(c, 0.35), dark(c, 0.25)), sw=4)
    if q >= 2:
        for (x, y, sx, sy) in ((3, 3, 1, 1), (125, 3, -1, 1), (3, 125, 1, -1), (125, 125, -1, -1)):
            d = "M%.1f %.1fL%.1f %.1fL%.1f %.1fZ" % (x, y + sy * 22, x, y, x + sx * 22, y)
            s.path(d, fill=brass(s) if q >= 4 else light(c, 0.3), sw=2.2)
    if q >= 4:
        s.path(star_pts(64, 5, 8, 3.5, 4), fill="#fff6d0", sw=1.8)
    if q == 5:
        s.path(star_pts(64, 123, 8, 3.5, 4), fill="#fff6d0", sw=1.8)


def quality_back(s, q, suit):
    c = QUALITY[q]
    s.rect(2, 2, 124, 124, 16, fill="#171a30", stroke=None)
    s.rect(4, 4, 120, 120, 14, fill=s.rad(c, 0.75, 0.12), stroke=None)
    if suit:
        for i in range(-3, 5):
            x = i * 32
            s.path("M%d 124L%d 4" % (x, x + 120), stroke=light(c, 0.4), sw=6, extra=' opacity=".18"')
        s.path("M96 10L118 10L118 32Z", fill=light(c, 0.3), stroke=INK, sw=2)


def light_line(s, q):
    c = QUALITY[(q - 1) % 6]
    s.rect(16, 0, 32, 256, 16, fill=s.lin_stops([(0, c, 0), (0.5, light(c, 0.5), 0.9), (1, c, 0)], 0, 0, 0, 1), stroke=None)
    s.rect(28, 0, 8, 256, 4, fill=s.lin_stops([(0, "#ffffff", 0), (0.5, "#ffffff", 0.9), (1, "#ffffff", 0)], 0, 0, 0, 1),
           stroke=None)


def light_point(s, q):
    c = QUALITY[(q - 1) % 6]
    s.circle(64, 64, 62, fill=s.rad_stops([(0, "#ffffff", 1), (0.25, light(c, 0.4), 0.85), (1, c, 0)]), stroke=None)
    s.path(star_pts(64, 64, 40, 6, 4), fill="#ffffff", stroke=None, extra=' opacity=".8"')


def reward_back(s, q):
    c = QUALITY[q]
    s.circle(128, 128, 126, fill=s.rad(c, 0.65, 0.0), stroke=None)
    rays = []
    n = 16
    for i in range(n):
        a = i * 2 * math.pi / n
        rays.append("M128 128L%.1f %.1fL%.1f %.1fZ" % (128 + 130 * math.cos(a - 0.08), 128 + 130 * math.sin(a - 0.08),
                                                     128 + 130 * math.cos(a + 0.08), 128 + 130 * math.sin(a + 0.08)))
    s.path("".join(rays), fill=s.rad(light(c, 0.6), 0.6, 0.0), stroke=None)


def panel(s, w, h):
    s.rect(2, 8, w - 4, h - 10, 22, fill="#000", stroke=None, extra=' opacity=".35"')
    s.rect(2, 2, w - 4, h - 8, 22, fill=s.lin("#39406a", "#282d4f", 0, 0, 0, 1), sw=3)
    s.rect(8, 8, w - 16, h - 20, 17, stroke="#d9a441", sw=2.2, extra=' stroke-opacity=".6"')


def button(s, w, h, c1, c2, rim=None):
    s.rect(2, 8, w - 4, h - 10, 16, fill=INK, stroke=None)
    s.rect(2, 2, w - 4, h - 10, 16, fill=s.lin(c1, c2, 0, 0, 0, 1), stroke=rim or INK, sw=3 if rim is None else 4)
    s.rect(10, 7, w - 20, (h - 10) * 0.32, 9, fill="#fff", stroke=None, extra=' opacity=".25"')


def bar_frame(s, w, h):
    s.rect(2, 2, w - 4, h - 4, (h - 4) / 2, fill="#121324", sw=3)


def bar_fill(s, w, h, c1, c2):
    s.rect(0, 0, w, h, h / 2, fill=s.lin(c1, c2, 0, 0, 0, 1), stroke=None)
    s.rect(h / 2, 2, w - h, h * 0.3, h * 0.15, fill="#fff", stroke=None, extra=' opacity=".3"')


def tab_selected(s):
    s.rect(3, 3, 94, 130, 16, fill=s.lin("#6f8cf0", "#3f54b5", 0, 0, 0, 1), stroke=brass(s), sw=4)


def arrow(s, up, colour):
    s.path("M64 %dL104 %dH80V%dH48V%dH24Z" % ((20, 64, 108, 108) if up else (108, 64, 20, 20)) if False else
           ("M64 18L108 66H80V110H48V66H20Z" if up else "M64 110L108 62H80V18H48V62H20Z"),
           fill=s.lin(light(colour, 0.3), dark(colour, 0.2)), sw=5)


def cursor(s):
    s.rect(4, 4, 120, 120, 18, stroke="#fff6d0", sw=6)
    s.rect(4, 4, 120, 120, 18, stroke=brass(s), sw=3)
    for (x, y) in ((4, 4), (124, 4), (4, 124), (124, 124)):
        sparkle(s, x, y, 10)


def build(atlases):
    out = []

    def emit(atlas, name, w, h, fn, folder="UI"):
        s = Svg(w, h)
        fn(s)
        rel = s.save("Assets/GameMain/Art/%s/%s/%s.svg" % (folder, atlas, name))
        atlases.put(atlas, name, rel)
        out.append(rel)

    emit("Res", "SlotBackGround", 128, 128, slot)
    emit("Res", "EquipmentPartSlot", 128, 128, lambda s: (slot(s, edge="#55608f"),
                                                          s.rect(10, 10, 108, 108, 12, stroke="#d9a441", sw=2, extra=' stroke-opacity=".35" stroke-dasharray="8 8"')))
    emit("Res", "SelectCursor", 128, 128, cursor)
    emit("Res", "Up", 128, 128, lambda s: arrow(s, True, "#58c26a"))
    emit("Res", "Down", 128, 128, lambda s: arrow(s, False, "#ff4f5e"))
    emit("Res", "pinzhikuang1", 128, 128, lambda s: s.rect(2, 2, 124, 124, 16, fill="#ffffff", stroke=None))
    emit("Res", "Toggle", 128, 128, lambda s: (s.path("M24 66L52 96L106 32", stroke=INK, sw=22),
                                               s.path("M24 66L52 96L106 32", stroke="#b7f07a", sw=12)))
    emit("Res", "Frame", 128, 128, lambda s: (s.rect(3, 3, 122, 122, 16, stroke=INK, sw=7),
                                              s.rect(3, 3, 122, 122, 16, stroke=brass(s), sw=4)))
    emit("Res", "RedDot", 32, 32, lambda s: s.circle(16, 16, 12, fill="#ff4f5e", stroke="#fff", sw=3))
    emit("Res", "StarIcon", 64, 64, lambda s: s.path(star_pts(32, 33, 28, 12), fill=s.lin("#fff08a", "#f29a2e"), sw=3.5))
    emit("Res", "StarIconEmpty", 64, 64, lambda s: s.path(star_pts(32, 33, 28, 12), fill="#2a2f52", sw=3.5))
    for q in range(6):
        # quality frames, suit and plain backgrounds, under the names the quality table gives them
        emit("Res", "ResFrame_%d" % (q + 1), 128, 128, lambda s, q=q: quality_frame(s, q))
        emit("Res", "SuitBackGround_%d" % (q + 1), 128, 128, lambda s, q=q: quality_back(s, q, True))
        emit("Res", "BackGround_%d" % (q + 1), 128, 128, lambda s, q=q: quality_back(s, q, False))
        emit("Reward", "RewardBackGround_%d" % (q + 1), 256, 256, lambda s, q=q: reward_back(s, q))
    for n in range(1, MAX_FACADE + 1):
        emit("Reward", "LightLine_%d" % n, 64, 256, lambda s, n=n: light_line(s, n))
        emit("Reward", "LightPoint_%d" % n, 128, 128, lambda s, n=n: light_point(s, n))
    emit("UI", "Panel", 256, 256, lambda s: panel(s, 256, 256))
    emit("UI", "ButtonBlue", 240, 80, lambda s: button(s, 240, 80, "#6f8cf0", "#3f54b5"))
    emit("UI", "ButtonGold", 240, 80, lambda s: button(s, 240, 80, "#ffd966", "#f29a2e"))
    emit("UI", "ButtonRed", 240, 80, lambda s: button(s, 240, 80, "#ff8577", "#d3303f"))
    emit("UI", "ButtonGrey", 240, 80, lambda s: button(s, 240, 80, "#8a91a8", "#4a5070"))
    emit("UI", "ButtonGreen", 240, 80, lambda s: button(s, 240, 80, "#b7f07a", "#4fae45"))
    emit("UI", "BarFrame", 240, 28, lambda s: bar_frame(s, 240, 28))
    emit("UI", "BarHp", 236, 22, lambda s: bar_fill(s, 236, 22, "#ff8577", "#d3303f"))
    emit("UI", "BarMp", 236, 22, lambda s: bar_fill(s, 236, 22, "#78c8ff", "#2f76dc"))
    emit("UI", "BarExp", 236, 22, lambda s: bar_fill(s, 236, 22, "#b7f07a", "#4fae45"))
    emit("UI", "BarPower", 236, 22, lambda s: bar_fill(s, 236, 22, "#ffd966", "#f29a2e"))
    emit("UI", "TabSelected", 100, 136, tab_selected)
    emit("UI", "BottomBar", 720, 124, lambda s: (s.rect(0, 0, 720, 124, 0, fill="#12132b", stroke=None),
                                                  s.rect(0, 0, 720, 3, 0, fill=brass(s), stroke=None)))
    emit("UI", "TopBar", 720, 85, lambda s: (s.rect(0, 0, 720, 85, 0, fill="#12132b", stroke=None),
                                              s.rect(0, 82, 720, 3, 0, fill=brass(s), stroke=None)))
    emit("UI", "CurrencyPill", 230, 48, lambda s: s.rect(2, 2, 226, 44, 22, fill="#282d4f", sw=3))
    emit("UI", "Close", 72, 72, lambda s: (s.circle(36, 38, 30, fill=s.lin("#ff8577", "#d3303f"), sw=3.5),
                                            s.path("M24 26L48 50M48 26L24 50", stroke="#fff", sw=7)))
    emit("UI", "ArrowLeft", 64, 64, lambda s: s.path("M42 10L16 32L42 54Z", fill=brass(s), sw=3.5))
    emit("UI", "ArrowRight", 64, 64, lambda s: s.path("M22 10L48 32L22 54Z", fill=brass(s), sw=3.5))
    emit("UI", "Dashed", 256, 100, lambda s: s.rect(2, 2, 252, 96, 18, stroke="#3d4470", sw=3, extra=' stroke-dasharray="10 10"'))
    emit("UI", "LaneFrame", 256, 256, lambda s: s.rect(2, 2, 252, 252, 16, stroke="#3d4470", sw=3))
    emit("UI", "Mask", 64, 64, lambda s: s.rect(0, 0, 64, 64, 0, fill="#0c0d1c", stroke=None, extra=' opacity=".72"'))
    emit("UI", "SwitchOn", 96, 48, lambda s: (s.rect(2, 2, 92, 44, 22, fill=s.lin("#b7f07a", "#4fae45", 0, 0, 0, 1), sw=3),
                                               s.circle(70, 24, 16, fill="#fff", sw=3)))
    emit("UI", "SwitchOff", 96, 48, lambda s: (s.rect(2, 2, 92, 44, 22, fill="#3a4066", sw=3),
                                                s.circle(26, 24, 16, fill="#c4cad4", sw=3)))
    emit("UI", "Title", 480, 72, lambda s: (s.path("M20 8H460L440 36L460 64H20L40 36Z", fill=s.lin("#e5504f", "#96223a", 0, 0, 0, 1), sw=3.5),
                                             s.path("M40 14H440", stroke="#fff", sw=2, extra=' opacity=".35"')))
    return out
