"""Demons, the walking bomb and the four map events (box, campsite, spring, pitfall).

The little demon faces right (the game mirrors it) and has skins "p1" to "p5"; the other-world demon, the bomb
and the events have "default". Event pivots sit at the middle of their base.
"""
from svgkit import INK, light, dark, mix
from rig import Part, Figure, keys, moves
from monsters import FAMILIES, build_family, shadow, eyes
import items

SW = 3
DEMON_TINTS = [("p1", "#ff6a5a"), ("p2", "#6a8aff"), ("p3", "#58c26a"), ("p4", "#b368f0"), ("p5", "#ffa630")]


def horns(parts, tint):
    old = parts["head"]

    def d(s, old=old):
        for k in (-1, 1):
            s.path("M%d -34Q%d -60 %d -70Q%d -52 %d -30Z" % (k * 14, k * 30, k * 44, k * 26, k * 4),
                   fill=s.lin("#fff6e0", "#8a6a5a"), sw=2.6)
        old.draw(s)
    x0, y0, x1, y1 = old.box
    parts["head"] = Part("head", (min(x0, -50), -80, max(x1, 50), y1), d)


def bomb_figure():
    fig = Figure("SkeletonBomb", "Assets/GameMain/Art/Specials/SkeletonBomb")
    fig.bone("root")
    fig.bone("body", "root", 0, -10)
    fig.bone("footF", "root", -10, -4)
    fig.bone("footB", "root", 12, -4)
    fig.bone("spark", "body", 14, -62)
    for n, b in (("shadow", "root"), ("footB", "footB"), ("body", "body"), ("footF", "footF"), ("spark", "spark")):
        fig.slot(n, b)

    def body(s):
        s.circle(0, -30, 30, fill=s.lin("#5a5a7a", "#1a1a2a"), sw=SW)
        s.path("M-16 -46Q-10 -54 0 -56", stroke="#fff", sw=4, extra=' opacity=".5"')
        s.rect(-8, -66, 16, 10, 3, fill=s.lin("#dfe3ea", "#6b7383"), sw=2.4)
        s.path("M0 -66Q4 -76 14 -72", stroke="#9a6238", sw=3)
        eyes(s, -16, -30, 4.5, 14)
        s.path("M-14 -14Q-6 -8 2 -14", stroke="#fff", sw=2.5)

    def foot(s):
        s.ellipse(0, 0, 9, 5, fill=s.lin("#ffd966", "#f29a2e"), sw=2.4)

    def spark(s):
        items.sparkle(s, 0, 0, 9)
        s.circle(0, 0, 6, fill="#ffb347", stroke=None, extra=' opacity=".8"')

    fig.skin("default", "body", Part("body", (-36, -82, 36, 4), body))
    fig.skin("default", "footF", Part("footF", (-12, -8, 12, 8), foot))
    fig.skin("default", "footB", Part("footB", (-12, -8, 12, 8), foot))
    fig.skin("default", "spark", Part("spark", (-12, -12, 12, 12), spark))
    fig.skin("default", "shadow", shadow(30))
    sp = {"spark": {"scale": [[0, 1, 1, "ease-in-out"], [0.15, 1.4, 1.4, "ease-in-out"], [0.3, 1, 1]]}}
    fig.animate("idle", dict(sp, body={"scale": [[0, 1, 1, "ease-in-out"], [0.5, 1.04, 0.96, "ease-in-out"], [1, 1, 1]]}), duration=1.0)
    fig.animate("walk", dict(sp, footF={"translate": moves((0, 0, 0), (0.2, -6, -6), (0.4, 0, 0))},
                             footB={"translate": moves((0, 0, 0), (0.2, 0, 0), (0.3, -6, -6), (0.4, 0, 0))},
                             body={"translate": moves((0, 0, 0), (0.1, 0, -3), (0.2, 0, 0), (0.3, 0, -3), (0.4, 0, 0))}),
                duration=0.4)
    fig.animate("attack", {"body": {"scale": [[0, 1, 1, "ease-in"], [0.5, 1.3, 1.3, "ease-in"], [0.6, 1.6, 1.6]]},
                           "spark": {"scale": [[0, 1, 1], [0.6, 3, 3]]}},
                events=[[0.6, "Hit"]], duration=0.6,
                slots={"body": {"color": [[0, "#ffffff"], [0.3, "#ff8a8a"], [0.45, "#ffffff"], [0.55, "#ff6a6a"], [0.6, "#ffffff00"]]}})
    fig.animate("die", {"body": {"scale": [[0, 1, 1], [0.3, 1.4, 0.2]]}}, duration=0.3)
    return fig.write(out="Assets/GameMain/Skeletons/Monsters/SkeletonBomb.skel")


def event_figure(name, draw_closed, draw_open, box=(-60, -90, 60, 6)):
    fig = Figure(name, "Assets/GameMain/Art/MapEvents/%s" % name)
    fig.bone("root")
    fig.bone("body", "root")
    fig.slot("shadow", "root")
    fig.slot("body", "body")
    fig.skin("default", "body", Part("closed", box, draw_closed))
    fig.skin("default", "shadow", shadow(box[2] - 10))
    open_part = Part("open", box, draw_open)
    open_part.svg().save("%s/default/open.svg" % fig.folder)
    fig.skins["default"]["body"] = {"image": "default/closed.svg", "anchor": list(Part("c", box, None).anchor())}
    opened = {"image": "default/open.svg", "anchor": list(Part("c", box, None).anchor())}
    fig.skins.setdefault("open", {})["body"] = opened
    # the trigger animation swaps the body to the attachment named "open" in the default skin
    fig.extra_default = {"body": {"open": opened}}
    fig.animate("idle", {"body": {"scale": [[0, 1, 1, "ease-in-out"], [0.8, 1.02, 0.98, "ease-in-out"], [1.6, 1, 1]]}}, duration=1.6)
    fig.animate("trigger", {"body": {"scale": [[0, 1, 1, "ease-out"], [0.12, 1.12, 0.9, "ease-out"], [0.3, 1, 1]]}},
                slots={"body": {"attachment": [[0, "body"], [0.12, "open"]]}}, events=[[0.12, "Hit"]], duration=0.6)
    return fig.write()


def chest_closed(s):
    s.open("translate(0 -30) scale(1.5)")
    items.box(s, 1, False)
    s.close()


def chest_open(s):
    s.open("translate(0 -30) scale(1.5)")
    items.box(s, 1, True)
    s.close()


def campsite(lit):
    def d(s):
        s.path("M-54 0L-20 -70L14 0Z", fill=s.lin("#e5b070", "#9a6238"), sw=SW)
        s.path("M-20 -70L-14 0H-26Z", fill="#5a3420", sw=2)
        s.path("M16 0L34 -8M52 0L34 -8", stroke="#7a4a2b", sw=7)
        if lit:
            s.circle(34, -24, 26, fill=s.rad("#ffd27a", 0.7, 0), stroke=None)
            s.path("M34 -50Q44 -30 46 -20Q46 -8 34 -6Q22 -8 22 -20Q24 -30 34 -50Z", fill=s.lin("#ffe08a", "#ff6a2e"), sw=2.4)
        else:
            s.path("M28 -10Q34 -24 40 -10", stroke="#9aa3b2", sw=3)
    return d


def spring(full):
    def d(s):
        s.ellipse(0, -12, 50, 16, fill=s.lin("#c9ced6", "#5d6472"), sw=SW)
        s.ellipse(0, -16, 40, 10, fill=s.lin("#a8e0ff", "#2f76dc") if full else "#3a4a6a", sw=2.4)
        s.path("M-6 -16V-56H6V-16Z", fill=s.lin("#dfe3ea", "#6b7383"), sw=2.4)
        if full:
            s.path("M0 -58Q-24 -70 -30 -20M0 -58Q24 -70 30 -20", stroke="#a8e0ff", sw=5)
            s.path("M0 -58Q-24 -70 -30 -20M0 -58Q24 -70 30 -20", stroke="#fff", sw=2, extra=' opacity=".8"')
            items.sparkle(s, 18, -70, 7)
    return d


def pitfall(sprung):
    def d(s):
        s.ellipse(0, -8, 50, 12, fill="#2a1a20", sw=SW)
        if sprung:
            for x in (-30, -15, 0, 15, 30):
                s.path("M%d -6L%d -40L%d -6Z" % (x - 6, x, x + 6), fill=s.lin("#f4f8ff", "#7887a8"), sw=2.2)
        else:
            s.path("M-46 -10Q0 -22 46 -10Q0 -2 -46 -10Z", fill=s.lin("#b07448", "#6a4028"), sw=2.4)
            s.path("M-30 -12L30 -10M-20 -16L24 -6", stroke="#5a3420", sw=2)
    return d


def build(atlases):
    out = []
    plan, base, make = FAMILIES["Imp"]
    out.append(build_family("LittleDemon", "Assets/GameMain/Art/Specials/LittleDemon", plan, base, make, DEMON_TINTS,
                            family="Imp", out="Assets/GameMain/Skeletons/Monsters/LittleDemon.skel", default_skin="p1"))
    plan, base, make = FAMILIES["Yeti"]
    out.append(build_family("DifferentWorldDemon", "Assets/GameMain/Art/Specials/DifferentWorldDemon", plan, base, make,
                            [("default", "#6a1a8a")], scale=1.4, extra=horns, family="Yeti",
                            out="Assets/GameMain/Skeletons/Monsters/DifferentWorldDemon.skel"))
    out.append(bomb_figure())
    out.append(event_figure("Box", chest_closed, chest_open))
    out.append(event_figure("Campsite", campsite(False), campsite(True)))
    out.append(event_figure("Spring", spring(False), spring(True)))
    out.append(event_figure("Pitfall", pitfall(False), pitfall(True)))
    return out
