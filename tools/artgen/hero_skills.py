"""One animation per active skill, named skill_<id>, so no two skills of a hero move alike.

Each lasts the skill's first cast time (1.2 s) with its blow near the skill's damage moment (0.6 s); the game plays
it faster as the cast time shrinks. A tint in the skill's colour runs over the body while the skill builds.
Rotations follow the rig: negative turns an arm forward and up, and the rest pose is the hold() default.
"""
from rig import keys, moves

LENGTH = 1.2
BODY = ("torso", "head", "armF", "foreF", "armB", "foreB", "weapon", "offhand")


def tint(colour, start=0.1, peak=0.55, end=1.0, parts=BODY):
    """The body glows in colour from start, strongest at peak, and is back to white at end."""
    track = [[0, "#ffffff"], [start, "#ffffff"], [peak, colour], [end, "#ffffff"]]
    return {p: {"color": track} for p in parts}


def spin(bone, turns, start, end, rest):
    """A bone turned round whole times between start and end, from and back to its rest angle."""
    return {bone: {"rotate": keys((0, rest), (start, rest), (end, rest - 360 * turns), (LENGTH, rest - 360 * turns),
                                  curve="linear")}}


def soldier():
    return {
        # war cry: chest out, both arms flung up, head thrown back
        2002: ({"armF": {"rotate": keys((0, -20), (0.3, -160), (0.9, -165), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.3, -10), (0.9, -10), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.3, -150), (0.9, -155), (1.2, 20))},
                "torso": {"rotate": keys((0, 0), (0.3, 12), (0.9, 12), (1.2, 0))},
                "head": {"rotate": keys((0, 0), (0.3, 22), (0.9, 18), (1.2, 0))},
                "hip": {"translate": moves((0, 0, 0), (0.15, 0, 6), (0.3, 0, -4), (0.9, 0, -4), (1.2, 0, 0))}},
               tint("#ffb347")),
        # shield bash: crouch, tuck in the air, sword over the head, slam on landing
        2006: ({"hip": {"translate": moves((0, 0, 0), (0.12, 0, 12), (0.3, 0, -6), (0.6, 0, 10), (0.8, 0, 0), (1.2, 0, 0))},
                "legF": {"rotate": keys((0, 0), (0.12, -30), (0.3, -60), (0.55, -20), (0.7, -35), (1.2, 0))},
                "shinF": {"rotate": keys((0, 0), (0.12, 50), (0.3, 80), (0.55, 20), (0.7, 50), (1.2, 0))},
                "legB": {"rotate": keys((0, 0), (0.3, 40), (0.6, 25), (1.2, 0))},
                "shinB": {"rotate": keys((0, 0), (0.3, 70), (0.6, 40), (1.2, 0))},
                "armF": {"rotate": keys((0, -20), (0.3, -190), (0.6, -60), (0.8, -50), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.3, -30), (0.6, 60), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.3, -70), (0.6, -100), (1.2, 20))},
                "torso": {"rotate": keys((0, 0), (0.3, -14), (0.6, 22), (0.8, 16), (1.2, 0))}},
               tint("#ff8577", 0.2, 0.6)),
        # fury: gathers, body red, then a straight lunge
        2007: ({"hip": {"translate": moves((0, 0, 0), (0.3, -10, 6), (0.6, 18, 4), (0.8, 14, 4), (1.2, 0, 0))},
                "torso": {"rotate": keys((0, 0), (0.3, -16), (0.6, 18), (1.2, 0))},
                "armF": {"rotate": keys((0, -20), (0.3, 20), (0.6, -95), (0.85, -95), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.3, -110), (0.6, 0), (0.85, 0), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.3, -40), (0.6, 40), (1.2, 20))},
                "legF": {"rotate": keys((0, 0), (0.6, -40), (0.9, -30), (1.2, 0))},
                "legB": {"rotate": keys((0, 0), (0.6, 35), (0.9, 25), (1.2, 0))}},
               tint("#ff5040", 0.05, 0.45, 1.0)),
        # whirlwind: sword arm held out and the body swung round twice through the dash
        2015: (dict(spin("armF", 2, 0.1, 0.75, -90), **{
                "foreF": {"rotate": keys((0, -40), (0.1, 0), (0.75, 0), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.1, -90), (0.75, -90), (1.2, 20))},
                "torso": {"rotate": keys((0, 0), (0.2, 14), (0.4, -14), (0.6, 14), (0.8, 0), (1.2, 0))},
                "cape": {"rotate": keys((0, 0), (0.2, 50), (0.75, 60), (1.2, 0))},
                "hip": {"translate": moves((0, 0, 0), (0.1, 0, 8), (0.75, 0, 8), (1.2, 0, 0))}}),
               tint("#ffd966", 0.1, 0.5)),
    }


def assassin():
    return {
        # throat cut: low crouch, then one rising slash
        2003: ({"hip": {"translate": moves((0, 0, 0), (0.35, 4, 16), (0.6, 12, -4), (0.9, 6, 0), (1.2, 0, 0))},
                "torso": {"rotate": keys((0, 0), (0.35, 20), (0.6, -16), (1.2, 0))},
                "armF": {"rotate": keys((0, -20), (0.35, 40), (0.6, -170), (0.9, -150), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.35, -80), (0.6, 10), (1.2, -40))},
                "legF": {"rotate": keys((0, 0), (0.35, -50), (0.6, -20), (1.2, 0))},
                "shinF": {"rotate": keys((0, 0), (0.35, 70), (0.6, 20), (1.2, 0))}},
               tint("#ff6a6a", 0.3, 0.6, 0.9, ("weapon", "foreF", "armF"))),
        # shadow strike: bent low, two sweeping cuts, one per pass
        2008: ({"torso": {"rotate": keys((0, 0), (0.1, 24), (1.1, 24), (1.2, 0))},
                "hip": {"translate": moves((0, 0, 0), (0.1, 0, 10), (1.1, 0, 10), (1.2, 0, 0))},
                "armF": {"rotate": keys((0, -20), (0.15, 30), (0.24, -120), (0.45, 30), (0.84, -120), (1.0, 30), (1.2, -20))},
                "armB": {"rotate": keys((0, 20), (0.15, -120), (0.24, 40), (0.45, -120), (0.84, 40), (1.2, 20))},
                "legF": {"rotate": keys((0, 0), (0.1, -40), (1.1, -40), (1.2, 0))},
                "legB": {"rotate": keys((0, 0), (0.1, 40), (1.1, 40), (1.2, 0))},
                "cape": {"rotate": keys((0, 0), (0.1, 45), (1.1, 45), (1.2, 0))}},
               tint("#9fb2d8", 0.05, 0.3, 1.1)),
        # thousand cuts: a stab with either hand at each of the three blinks
        2009: ({"armF": {"rotate": keys((0, -20), (0.2, 30), (0.24, -95), (0.4, 20), (0.72, -95), (0.85, -20), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.24, 0), (0.4, -60), (0.72, 0), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.3, 40), (0.48, -95), (0.6, 20), (1.2, 20))},
                "foreB": {"rotate": keys((0, -50), (0.48, 0), (0.6, -50), (1.2, -50))},
                "torso": {"rotate": keys((0, 0), (0.24, 12), (0.48, -8), (0.72, 12), (1.2, 0))}},
               tint("#b8c4dc", 0.1, 0.48, 1.0)),
        # night blade: folds into shadow, spins out with both blades
        2017: (dict(spin("armF", 1, 0.45, 0.7, -90), **{
                "armB": {"rotate": keys((0, 20), (0.45, 60), (0.7, -200), (1.2, 20))},
                "hip": {"translate": moves((0, 0, 0), (0.4, 0, 22), (0.6, 0, -6), (0.9, 0, 0), (1.2, 0, 0))},
                "torso": {"rotate": keys((0, 0), (0.4, 30), (0.6, -10), (1.2, 0))},
                "legF": {"rotate": keys((0, 0), (0.4, -70), (0.6, -10), (1.2, 0))},
                "shinF": {"rotate": keys((0, 0), (0.4, 100), (0.6, 10), (1.2, 0))},
                "cape": {"rotate": keys((0, 0), (0.4, -30), (0.6, 70), (1.2, 0))}}),
               tint("#5a3ab0", 0.05, 0.4, 1.0)),
    }


def master():
    return {
        # frostfire: both hands thrust forward, the glow swinging from fire to frost
        2005: ({"armF": {"rotate": keys((0, -20), (0.3, -60), (0.6, -95), (0.9, -95), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.3, -80), (0.6, -10), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.3, -50), (0.6, -90), (0.9, -90), (1.2, 20))},
                "foreB": {"rotate": keys((0, -50), (0.3, -70), (0.6, -10), (1.2, -50))},
                "torso": {"rotate": keys((0, 0), (0.3, -10), (0.6, 10), (1.2, 0))}},
               {p: {"color": [[0, "#ffffff"], [0.25, "#ff9a5a"], [0.5, "#8ad0ff"], [0.75, "#ff9a5a"], [1.2, "#ffffff"]]}
                for p in BODY}),
        # ice lance: the staff drawn back and thrust as the lance flies
        2012: ({"armF": {"rotate": keys((0, -20), (0.2, 30), (0.3, -100), (0.7, -90), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.2, -100), (0.3, 0), (0.7, 0), (1.2, -40))},
                "torso": {"rotate": keys((0, 0), (0.2, -12), (0.3, 10), (0.7, 6), (1.2, 0))},
                "hip": {"translate": moves((0, 0, 0), (0.2, -6, 0), (0.3, 6, 0), (1.2, 0, 0))}},
               tint("#bfe8ff", 0.05, 0.3, 0.9)),
        # fireball: both hands circle to gather the flame, then push it out
        2013: ({"armF": {"rotate": keys((0, -20), (0.15, -140), (0.3, -80), (0.8, -80), (1.2, -20))},
                "armB": {"rotate": keys((0, 20), (0.15, -140), (0.3, -70), (0.8, -70), (1.2, 20))},
                "foreF": {"rotate": keys((0, -40), (0.15, -90), (0.3, 10), (1.2, -40))},
                "foreB": {"rotate": keys((0, -50), (0.15, -90), (0.3, 10), (1.2, -50))},
                "torso": {"rotate": keys((0, 0), (0.15, -16), (0.3, 14), (0.8, 8), (1.2, 0))},
                "legF": {"rotate": keys((0, 0), (0.3, -25), (0.9, -20), (1.2, 0))}},
               tint("#ffa060", 0.05, 0.3, 1.0)),
        # ice rain: the staff held up to the sky the whole cast
        2014: ({"armF": {"rotate": keys((0, -20), (0.25, -175), (0.95, -175), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.25, -5), (0.95, -5), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.25, -60), (0.95, -60), (1.2, 20))},
                "head": {"rotate": keys((0, 0), (0.25, 18), (0.95, 18), (1.2, 0))},
                "torso": {"rotate": keys((0, 0), (0.25, 8), (0.95, 8), (1.2, 0))},
                "hip": {"translate": moves((0, 0, 0), (0.25, 0, -6), (0.95, 0, -6), (1.2, 0, 0))}},
               tint("#8ad0ff", 0.1, 0.6, 1.2)),
    }


def pastor():
    return {
        # holy mend: arms opened wide, palms up
        2004: ({"armF": {"rotate": keys((0, -20), (0.35, -120), (0.9, -120), (1.2, -20))},
                "armB": {"rotate": keys((0, 20), (0.35, 110), (0.9, 110), (1.2, 20))},
                "foreF": {"rotate": keys((0, -40), (0.35, -20), (1.2, -40))},
                "head": {"rotate": keys((0, 0), (0.35, 10), (0.9, 10), (1.2, 0))}},
               tint("#fff3b0", 0.1, 0.5, 1.2)),
        # revive: kneels and lifts both hands
        2010: ({"hip": {"translate": moves((0, 0, 0), (0.3, 0, 20), (0.9, 0, 20), (1.2, 0, 0))},
                "legF": {"rotate": keys((0, 0), (0.3, -80), (0.9, -80), (1.2, 0))},
                "shinF": {"rotate": keys((0, 0), (0.3, 90), (0.9, 90), (1.2, 0))},
                "legB": {"rotate": keys((0, 0), (0.3, 10), (0.9, 10), (1.2, 0))},
                "shinB": {"rotate": keys((0, 0), (0.3, 100), (0.9, 100), (1.2, 0))},
                "armF": {"rotate": keys((0, -20), (0.5, -170), (0.9, -170), (1.2, -20))},
                "armB": {"rotate": keys((0, 20), (0.5, -160), (0.9, -160), (1.2, 20))},
                "head": {"rotate": keys((0, 0), (0.3, -14), (0.6, 16), (1.2, 0))}},
               tint("#fffbe0", 0.3, 0.7, 1.2)),
        # wellspring: hands cupped, raised and spread like a fountain
        2011: ({"armF": {"rotate": keys((0, -20), (0.3, -60), (0.6, -150), (0.9, -130), (1.2, -20))},
                "armB": {"rotate": keys((0, 20), (0.3, -50), (0.6, -140), (0.9, -120), (1.2, 20))},
                "foreF": {"rotate": keys((0, -40), (0.3, -100), (0.6, -30), (1.2, -40))},
                "foreB": {"rotate": keys((0, -50), (0.3, -100), (0.6, -30), (1.2, -50))},
                "hip": {"translate": moves((0, 0, 0), (0.3, 0, 6), (0.6, 0, -6), (1.2, 0, 0))}},
               tint("#c3f27e", 0.1, 0.6, 1.1)),
        # sanctuary: the mace raised high and the book held out
        2016: ({"armF": {"rotate": keys((0, -20), (0.2, -180), (1.0, -180), (1.2, -20))},
                "foreF": {"rotate": keys((0, -40), (0.2, 0), (1.0, 0), (1.2, -40))},
                "armB": {"rotate": keys((0, 20), (0.2, -80), (1.0, -80), (1.2, 20))},
                "torso": {"rotate": keys((0, 0), (0.2, 10), (1.0, 10), (1.2, 0))},
                "cape": {"rotate": keys((0, 0), (0.2, 30), (1.0, 30), (1.2, 0))}},
               tint("#ffe6a0", 0.1, 0.4, 1.2)),
    }


BY_PROFESSION = {"Soldier": soldier, "Assassin": assassin, "Master": master, "Pastor": pastor}


def animate(fig, base, hold):
    """Adds the profession's four skill animations to a figure."""
    for sid, (bones, slots) in BY_PROFESSION[base]().items():
        slots = {k: v for k, v in slots.items() if k in {n for n, _ in fig.slots}}
        fig.animate("skill_%d" % sid, hold(bones, LENGTH), duration=LENGTH, slots=slots)
