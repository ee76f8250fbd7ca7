"""Writes the sound-effect recipes under Assets/GameMain/Sounds (UI/ and Sound/).

Run from anywhere: python3 tools/soundgen/sfx.py. The recipes are the content; this script is how they were
written, so families of sounds stay consistent. Edit here and re-run rather than editing the JSON by hand.
"""
import json, os
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "Assets", "GameMain", "Sounds")

def L(wave="sine", **kw):
    d = {"wave": wave}
    for k, v in kw.items():
        d[k] = v
    return d

def fm(ratio, index, to=None):
    d = {"ratio": ratio, "index": index}
    if to is not None: d["to"] = to
    return d

def flt(type, freq, to=None, q=None):
    d = {"type": type, "freq": freq}
    if to is not None: d["to"] = to
    if q is not None: d["q"] = q
    return d

ROOMY = {"Login", "GetEpicRes", "GetNonsuchRes", "GetKillGodRes", "BattleWin", "BattleFail", "Achieved", "Advance",
         "StrengthenSuccess", "HealCast", "Revive", "Shield", "DarkDoorWarning", "DarkDoorProgress", "BossRoar", "BossMagic", "Musth"}

# The interface sounds are addressed by their row ids in the UISound table ("ui_10010"); the names are those ids'.
UI_IDS = {n: 10000 + i for i, n in enumerate(['Login', 'BagTakeOnWeapon', 'BagTakeOnDefend', 'BagTakeOnJewelry', 'BagPutDownWeapon', 'BagPutDownDefend', 'BagPutDownJewelry', 'HeroEquipSlotPutDownWeapon', 'HeroEquipSlotPutDownDefend', 'HeroEquipSlotPutDownJewelry', 'ButtonClick', 'SortRes', 'SplitRes', 'WindowButton', 'SwitchWindow', 'GetGold', 'GetDiamond', 'GetGeneralRes', 'GetFineRes', 'GetSuperiorRes', 'GetEpicRes', 'GetNonsuchRes', 'GetKillGodRes', 'Select', 'OpenBox', 'CantOpenBox', 'ClickHero', 'ClickMonster', 'CloseButton', 'ConfirmButton', 'CancelButton', 'BackButton', 'StrengthenTunk', 'StrengthenFail', 'StrengthenSuccess', 'Lock', 'Disable', 'GoToBattle', 'Merge', 'Random', 'Star', 'BoxTen', 'Inherit', 'Inlay', 'SplitReward', 'PutReward'])}
UI_IDS.update({"BattleWin": 20001, "BattleFail": 20002, "Achieved": 20003, "Advance": 20004, "RewardKey": 20005,
               "Degrade": 20006, "FingerDrag": 30001, "ScreenShot": 40001, "RewardExp": 50001})

def write(path, comment, layers, level=0.45, echo=None, length=None):
    name = path.split("/")[-1]
    if path.startswith("UI/"):
        path = f"UI/ui_{UI_IDS[name]}"
        comment = f"{name}: {comment}"
    rec = {"layers": layers, "level": level}
    if echo: rec["echo"] = echo
    if name in ROOMY: rec["reverb"] = {"size": 0.5, "damp": 0.5, "mix": 0.25}
    if length: rec["length"] = length
    full = os.path.join(ROOT, path + ".sound.json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        f.write("// " + comment + "\n")
        f.write(json.dumps(rec, indent=2) + "\n")

# ---- building blocks ----
def tick(gain=0.15, freq=3500, decay=0.012):
    return L("noise", attack=0.001, decay=decay, release=0.01, gain=gain, filter=flt("highpass", freq))

def pluck(note, gain=1.0, decay=0.08, index=1.2, start=0.0, wave="sine"):
    return L(wave, freq=note, attack=0.002, decay=decay, release=0.04, gain=gain, start=start, fm=fm(2, index, 0))

def bell(note, gain=1.0, decay=0.5, ratio=3.5, index=2.0, start=0.0, release=0.2):
    return L("sine", freq=note, attack=0.002, decay=decay, release=release, gain=gain, start=start, fm=fm(ratio, index, 0.2))

def arp(notes, tempo=240, gain=1.0, decay=0.18, wave="sine", index=1.0, ratio=2, start=0.0, release=0.12):
    return L(wave, notes=notes, tempo=tempo, attack=0.003, decay=decay, release=release, gain=gain, start=start, fm=fm(ratio, index, 0))

def thump(freq=160, to=55, gain=1.0, decay=0.12, start=0.0):
    return L("sine", freq=freq, to=to, glide=0.08, attack=0.002, decay=decay, release=0.05, gain=gain, start=start)

def noiseburst(cut=1500, to=None, gain=0.6, decay=0.08, attack=0.002, start=0.0, type="lowpass", q=None, release=0.05, length=None):
    d = L("noise", attack=attack, decay=decay, release=release, gain=gain, start=start, filter=flt(type, cut, to, q))
    if length is not None: d["length"] = length
    return d

def whoosh(f0=600, f1=2500, dur=0.18, gain=0.6, start=0.0, q=1.5):
    return L("noise", attack=dur * 0.45, hold=0.0, decay=dur * 0.55, release=0.05, gain=gain, start=start,
             filter=flt("bandpass", f0, f1, q))

def pad(notes, tempo=120, gain=0.4, attack=0.08, length=0.5, release=0.4, cut=2400, start=0.0):
    return L("saw", notes=notes, tempo=tempo, attack=attack, decay=0.3, sustain=0.7, release=release, length=length,
             gain=gain, detune=12, start=start, filter=flt("lowpass", cut, cut * 0.6, 0.8))

def shimmer(gain=0.2, dur=0.6, start=0.0):
    return L("noise", attack=0.05, decay=dur, release=0.2, gain=gain, start=start, filter=flt("highpass", 6000, 9000))

ECHO = {"time": 0.12, "feedback": 0.3, "mix": 0.25}

# ================= interface (one scale: C major pentatonic, C D E G A) =================
U = "UI/"
write(U+"ButtonClick", "A soft wooden tick on E6.", [pluck("E6", decay=0.05), tick()], 0.4)
write(U+"WindowButton", "The tab tick, a fourth below the button.", [pluck("A5", decay=0.06), tick(0.12)], 0.4)
write(U+"SwitchWindow", "Air past the screen as the windows slide.", [whoosh(700, 2600, 0.22, 0.7), L("sine", freq="C6", to="G6", attack=0.04, decay=0.16, release=0.06, gain=0.12)], 0.35)
write(U+"CloseButton", "Two falling notes: G5 to C5.", [arp("G5/32 C5/16", decay=0.09), tick(0.1)], 0.4)
write(U+"ConfirmButton", "Two rising notes: C5 to G5, bright.", [arp("C5/32 G5/16", decay=0.12, index=1.5), tick(0.1)], 0.42)
write(U+"CancelButton", "Two soft falling notes: E5 to C5.", [arp("E5/32 C5/16", decay=0.09, wave="triangle", index=0.3)], 0.38)
write(U+"BackButton", "A step back down: D5 to A4.", [arp("D5/32 A4/16", decay=0.09, wave="triangle", index=0.4), tick(0.08)], 0.38)
write(U+"Select", "A quick pluck on A5.", [pluck("A5", decay=0.07, index=0.8), L("triangle", freq="A6", attack=0.002, decay=0.03, release=0.02, gain=0.15)], 0.4)
write(U+"Lock", "A latch: a metal snick over a low D.", [noiseburst(2600, q=3, type="bandpass", gain=0.5, decay=0.02), L("square", freq="D4", attack=0.002, decay=0.05, release=0.03, gain=0.4, filter=flt("lowpass", 1200)), noiseburst(3200, q=3, type="bandpass", gain=0.4, decay=0.015, start=0.05)], 0.4)
write(U+"Disable", "A dull low blip that bends down: not now.", [L("triangle", freq="C4", bend=-2, attack=0.004, decay=0.12, release=0.05, gain=1, filter=flt("lowpass", 900))], 0.38)
write(U+"CantOpenBox", "Two muffled knocks: the box stays shut.", [L("square", notes="D4/32 r/64 C4/16", tempo=180, attack=0.003, decay=0.08, release=0.04, filter=flt("lowpass", 700)), noiseburst(500, gain=0.5, decay=0.04)], 0.4)
write(U+"Login", "A bright rising chord that opens the game.", [arp("C5/32 E5/32 G5/32 C6/32 E6/8", tempo=150, decay=0.5, index=1.5, ratio=3), pad("[C4 G4 E5]/2", attack=0.15, length=0.6, gain=0.25), shimmer(0.12, 0.8, 0.2)], 0.45, ECHO)
write(U+"SortRes", "Cards shuffled into order.", [L("noise", notes="x/64 x/64 x/64 x/64", tempo=120, attack=0.001, decay=0.02, release=0.01, gain=0.5, filter=flt("bandpass", 2500, q=2)), arp("C5/64 D5/64 E5/64 G5/32", tempo=120, decay=0.06, gain=0.6)], 0.4)
write(U+"SplitRes", "A snip and a falling pluck.", [noiseburst(5000, type="highpass", gain=0.5, decay=0.02), arp("G5/64 C5/32", decay=0.07, start=0.02)], 0.4)
write(U+"BagTakeOnWeapon", "A blade lifted: a short metallic ring.", [noiseburst(4000, type="bandpass", q=2, gain=0.4, decay=0.03), bell("E5", decay=0.25, ratio=3.5, index=2.5, gain=0.6)], 0.4)
write(U+"BagTakeOnDefend", "Cloth and leather picked up.", [noiseburst(700, gain=0.7, decay=0.06), thump(240, 120, 0.4, 0.05)], 0.4)
write(U+"BagTakeOnJewelry", "A tiny chime: E6 then A6.", [arp("E6/64 A6/16", decay=0.2, ratio=3, index=1.2)], 0.36)
write(U+"BagPutDownWeapon", "A blade set down: a lower clank.", [bell("C5", decay=0.18, ratio=2.7, index=3, gain=0.6), noiseburst(1200, gain=0.5, decay=0.04), thump(200, 90, 0.4, 0.05)], 0.42)
write(U+"BagPutDownDefend", "A soft thud of armour on cloth.", [noiseburst(450, gain=0.8, decay=0.07), thump(140, 60, 0.7, 0.08)], 0.42)
write(U+"BagPutDownJewelry", "A ring laid down: one small G6 chime.", [bell("G6", decay=0.15, ratio=3, index=1, gain=0.7), tick(0.1, 6000)], 0.34)
write(U+"HeroEquipSlotPutDownWeapon", "A weapon strapped on: clank and ring.", [bell("G5", decay=0.35, ratio=3.5, index=3, gain=0.6), noiseburst(2000, type="bandpass", q=1.5, gain=0.6, decay=0.05), thump(220, 80, 0.5, 0.06)], 0.46)
write(U+"HeroEquipSlotPutDownDefend", "Armour buckled on: thump and buckle.", [thump(150, 55, 0.9, 0.1), noiseburst(1200, type="bandpass", q=1.2, gain=0.5, decay=0.05), noiseburst(3500, type="bandpass", q=4, gain=0.3, decay=0.015, start=0.07)], 0.46)
write(U+"HeroEquipSlotPutDownJewelry", "A charm fastened: C6 then G6.", [arp("C6/64 G6/16", decay=0.3, ratio=3, index=1.5), shimmer(0.06, 0.2)], 0.38)
write(U+"GetGold", "Coins: two quick bright notes, the second ringing.", [L("square", notes="E6/64 A6/8", tempo=120, attack=0.002, decay=0.25, release=0.1, gain=0.35, duty=0.3, filter=flt("lowpass", 5000)), arp("E6/64 A6/8", tempo=120, decay=0.3, ratio=4, index=0.8)], 0.42)
write(U+"GetDiamond", "A sparkle climbing to C7.", [arp("C6/64 E6/64 G6/64 C7/8", tempo=120, decay=0.35, ratio=3, index=1.5), shimmer(0.15, 0.4, 0.05)], 0.42, ECHO)
write(U+"GetGeneralRes", "A plain find: C5, E5.", [arp("C5/32 E5/16", tempo=180, decay=0.15)], 0.4)
write(U+"GetFineRes", "A good find: C5, E5, G5.", [arp("C5/32 E5/32 G5/16", tempo=180, decay=0.18, index=1.3)], 0.42)
write(U+"GetSuperiorRes", "A fine find: up to C6.", [arp("C5/32 E5/32 G5/32 C6/16", tempo=180, decay=0.22, index=1.5), shimmer(0.05, 0.3, 0.15)], 0.44, ECHO)
write(U+"GetEpicRes", "An epic find: a run to E6 over a warm chord.", [arp("C5/32 E5/32 G5/32 C6/32 E6/8", tempo=180, decay=0.3, index=1.8, ratio=3), pad("[C4 E4 G4]/4", attack=0.05, length=0.4, gain=0.3), shimmer(0.1, 0.5, 0.2)], 0.48, ECHO)
write(U+"GetNonsuchRes", "A rare find: a run, a held chord, a glitter.", [thump(120, 50, 0.6, 0.2), arp("G4/32 C5/32 E5/32 G5/32 C6/32 E6/32 G6/8", tempo=180, decay=0.35, index=2, ratio=3), pad("[C4 G4 C5 E5]/2", attack=0.1, length=0.8, gain=0.35), shimmer(0.15, 0.9, 0.25)], 0.52, ECHO)
write(U+"GetKillGodRes", "The rarest find: a deep boom, a long run and a glowing chord.", [thump(100, 40, 1, 0.35), noiseburst(800, 200, 0.4, 0.3), arp("C5/32 D5/32 E5/32 G5/32 A5/32 C6/32 D6/32 E6/32 G6/32 A6/32 C7/4", tempo=180, decay=0.4, index=2, ratio=3), pad("[C3 G3 C4 E4 G4]/1", attack=0.2, length=1.2, gain=0.4, cut=3000), shimmer(0.2, 1.4, 0.3)], 0.58, {"time": 0.16, "feedback": 0.35, "mix": 0.3})
write(U+"OpenBox", "The lid pops, and light spills out.", [noiseburst(600, 3000, 0.5, 0.1, type="bandpass", q=1.2), thump(180, 70, 0.6, 0.06), arp("G5/64 C6/64 E6/8", tempo=120, decay=0.3, index=1.5, ratio=3, start=0.06), shimmer(0.12, 0.4, 0.08)], 0.46, ECHO)
write(U+"BoxTen", "Ten boxes at once: a drum roll and a burst of light.", [L("noise", notes="x/64 x/64 x/64 x/64 x/64 x/64 x/64 x/64 x/32", tempo=140, attack=0.002, decay=0.04, release=0.02, gain=0.45, filter=flt("bandpass", 900, q=1.5)), thump(150, 55, 0.8, 0.15, 0.45), arp("C5/64 E5/64 G5/64 C6/64 E6/64 G6/8", tempo=140, decay=0.35, index=1.8, ratio=3, start=0.45), shimmer(0.15, 0.6, 0.5)], 0.5, ECHO)
write(U+"ClickHero", "A short friendly 'hup'.", [L("triangle", freq="A4", to="D5", glide=0.08, attack=0.006, decay=0.1, release=0.04, gain=0.8, filter=flt("bandpass", 900, q=1.2)), L("sine", freq="A4", to="D5", glide=0.08, attack=0.006, decay=0.08, release=0.04, gain=0.5)], 0.4)
write(U+"ClickMonster", "A short low growl.", [L("saw", freq="C3", bend=-3, attack=0.01, decay=0.14, release=0.05, gain=0.8, filter=flt("lowpass", 700, 300, 2), vibrato={"rate": 28, "depth": 0.8}), noiseburst(400, gain=0.3, decay=0.1)], 0.4)
write(U+"StrengthenTunk", "A hammer on the anvil.", [bell("D5", decay=0.35, ratio=3.71, index=4, gain=0.7), noiseburst(3000, type="bandpass", q=1, gain=0.7, decay=0.03), thump(200, 90, 0.5, 0.05)], 0.5)
write(U+"StrengthenFail", "A dull strike, then a falling pair: it did not take.", [bell("D4", decay=0.15, ratio=2.3, index=2, gain=0.5), noiseburst(800, gain=0.5, decay=0.05), L("triangle", notes="E4/16 C4/8", tempo=160, attack=0.005, decay=0.2, release=0.1, start=0.12, filter=flt("lowpass", 1200))], 0.44)
write(U+"StrengthenSuccess", "A ringing strike and a rising call: it took.", [bell("G5", decay=0.5, ratio=3.71, index=4, gain=0.6), noiseburst(3000, type="bandpass", q=1, gain=0.5, decay=0.03), arp("C5/32 E5/32 G5/32 C6/8", tempo=180, decay=0.35, index=1.8, ratio=3, start=0.1), shimmer(0.1, 0.5, 0.15)], 0.5, ECHO)
write(U+"GoToBattle", "A short horn call and a drum.", [L("saw", notes="G4/16 C5/8.", tempo=150, attack=0.02, decay=0.3, sustain=0.6, release=0.12, gain=0.8, detune=8, filter=flt("lowpass", 1800, 1200, 1), vibrato={"rate": 5.5, "depth": 0.1}), thump(130, 50, 0.9, 0.2), noiseburst(1500, gain=0.3, decay=0.1)], 0.48)
write(U+"Merge", "Two tones meet in one C5, with a pop.", [L("sine", freq="G4", to="C5", glide=0.25, attack=0.03, decay=0.25, release=0.08, gain=0.6), L("sine", freq="E6", to="C6", glide=0.25, attack=0.03, decay=0.25, release=0.08, gain=0.3), pluck("C6", start=0.26, decay=0.2, index=2), thump(300, 120, 0.4, 0.05, 0.26)], 0.46, ECHO)
write(U+"Random", "The roll of the dice: quick wooden ticks.", [L("sine", notes="x/64 x/64 x/64 x/64 x/64 x/64", tempo=100, freq="A5", attack=0.001, decay=0.025, release=0.01, fm=fm(1.5, 2, 0), gain=0.7), tick(0.1)], 0.4)
write(U+"Star", "A star lights up: E6, G6, C7.", [arp("E6/64 G6/64 C7/8", tempo=140, decay=0.35, ratio=4, index=1.2), shimmer(0.1, 0.3, 0.05)], 0.42, ECHO)
write(U+"Inherit", "Power flows from one item to another.", [L("noise", attack=0.25, decay=0.2, release=0.1, gain=0.4, filter=flt("bandpass", 500, 4000, 2)), L("sine", freq="C5", to="C6", glide=0.4, attack=0.1, decay=0.35, release=0.1, gain=0.4), bell("G6", start=0.4, decay=0.4, ratio=3, index=1.5, gain=0.6)], 0.46, ECHO)
write(U+"Inlay", "A gem clicks into its socket.", [noiseburst(4000, type="bandpass", q=3, gain=0.5, decay=0.015), bell("A6", decay=0.3, ratio=2.76, index=1.5, gain=0.6, start=0.01)], 0.42)
write(U+"SplitReward", "Salvage paid out: G5, E5, C6.", [arp("G5/64 E5/64 C6/16", tempo=140, decay=0.2, index=1.2)], 0.42)
write(U+"PutReward", "A reward put away: E5, G5.", [arp("E5/64 G5/16", tempo=140, decay=0.15)], 0.4)
write(U+"BattleWin", "Victory: a brass call over a drum roll.", [L("saw", notes="C5/16 E5/16 G5/16 C6/4", tempo=150, attack=0.015, decay=0.4, sustain=0.6, release=0.3, gain=0.6, detune=10, filter=flt("lowpass", 2500, 1500, 1)), pad("[C4 E4 G4]/2", tempo=150, attack=0.1, length=1.0, gain=0.35, start=0.3), thump(110, 45, 0.8, 0.3, 0.3), shimmer(0.1, 0.6, 0.35)], 0.52, ECHO)
write(U+"BattleFail", "Defeat: a slow fall in minor.", [L("triangle", notes="G4/8 Eb4/8 C4/4", tempo=110, attack=0.02, decay=0.5, sustain=0.4, release=0.3, filter=flt("lowpass", 1400)), pad("[C3 Eb3 G3]/2", tempo=110, attack=0.2, length=1.0, gain=0.3, cut=900, start=0.5)], 0.45)
write(U+"Achieved", "An achievement: a bell run and a held note.", [arp("C6/64 E6/64 G6/32 C7/8", tempo=130, decay=0.5, ratio=3.5, index=1.5), pad("[G4 C5 E5]/4", tempo=130, attack=0.05, length=0.5, gain=0.25)], 0.46, ECHO)
write(U+"Advance", "A step up in grade: a climbing run to G6 and a chord.", [arp("C5/64 E5/64 G5/64 C6/64 E6/64 G6/8", tempo=130, decay=0.35, ratio=3, index=1.5), pad("[C4 G4 C5]/4", tempo=130, attack=0.05, length=0.6, gain=0.3, start=0.2), shimmer(0.1, 0.5, 0.2)], 0.5, ECHO)
write(U+"RewardKey", "Keys on a ring.", [L("sine", notes="A6/64 E6/64 A6/32", tempo=140, attack=0.002, decay=0.12, release=0.05, fm=fm(3.3, 2.5, 0.3)), tick(0.15, 5000)], 0.4)
write(U+"Degrade", "A step down: a falling glide and two notes.", [L("sine", freq="C5", to="C4", glide=0.3, attack=0.01, decay=0.3, release=0.1, gain=0.4), arp("E5/16 C5/16 A4/8", tempo=150, decay=0.2, wave="triangle", index=0.3)], 0.44)
write(U+"FingerDrag", "A light slap of a finger strike.", [noiseburst(1600, type="bandpass", q=1, gain=0.8, decay=0.03), thump(260, 110, 0.5, 0.04)], 0.42)
write(U+"ScreenShot", "A camera shutter: two clicks.", [noiseburst(3000, type="bandpass", q=1.5, gain=0.7, decay=0.02), noiseburst(2200, type="bandpass", q=1.5, gain=0.6, decay=0.03, start=0.07)], 0.4)
write(U+"RewardExp", "Experience gained: a soft upward sparkle.", [arp("C6/64 D6/64 E6/64 G6/64 A6/16", tempo=130, decay=0.15, index=0.8, gain=0.7)], 0.38, ECHO)

# ================= battle and common sounds =================
C = "Sound/CommonSound/"
write(C+"Hit", "A body blow: a short thump with grit.", [thump(180, 60, 1, 0.09), noiseburst(1500, 500, 0.6, 0.06)], 0.5)
write(C+"CritHit", "A critical blow: a heavier thump and a metal ring.", [thump(200, 50, 1, 0.14), noiseburst(2500, 600, 0.8, 0.08), bell("A5", decay=0.25, ratio=3.2, index=3, gain=0.35)], 0.56)
write(C+"Miss", "A blow that cuts only air.", [whoosh(500, 2200, 0.2, 0.8)], 0.4)
write(C+"MonsterDeath", "A monster falls: a dropping growl and a puff.", [L("saw", freq=220, to=60, attack=0.01, decay=0.35, release=0.1, gain=0.5, filter=flt("lowpass", 1200, 300)), noiseburst(1200, 200, 0.6, 0.3, attack=0.02)], 0.48)
write(C+"HeroDeath", "A hero falls: a sad drop and a thud.", [L("triangle", notes="E4/8 C4/8 A3/4", tempo=140, attack=0.01, decay=0.4, release=0.2, filter=flt("lowpass", 1500)), thump(120, 45, 0.8, 0.2, 0.35)], 0.48)
write(C+"MapTip", "A soft chime for a map notice.", [arp("A5/32 E6/8", tempo=140, decay=0.3, ratio=3, index=1.2)], 0.4, ECHO)
write(C+"StartBattle", "The charge: a low horn and a drum.", [L("saw", notes="C4/16 G4/8.", tempo=140, attack=0.03, decay=0.35, sustain=0.6, release=0.15, detune=10, filter=flt("lowpass", 1500, 900, 1), vibrato={"rate": 5, "depth": 0.1}), thump(110, 45, 0.9, 0.3)], 0.5)
write(C+"EndlessProgress", "One more wave: a quick rising pair.", [arp("C5/32 G5/16", tempo=160, decay=0.15, index=1.3), tick(0.1)], 0.44)
write(C+"DarkDoorProgress", "Deeper in: an uneasy low pair.", [L("sine", notes="A3/16 Eb4/8", tempo=120, attack=0.01, decay=0.4, release=0.2, fm=fm(1.41, 3, 0.5)), noiseburst(300, gain=0.3, decay=0.3, attack=0.05)], 0.46)
write(C+"DarkDoorWarning", "A warning from the dark door: two throbbing horn blasts.", [L("saw", notes="A2/8 r/16 A2/8.", tempo=120, attack=0.04, decay=0.2, sustain=0.8, release=0.12, gain=0.7, detune=15, filter=flt("lowpass", 900, 500, 2), vibrato={"rate": 7, "depth": 0.3}), L("saw", notes="Eb3/8 r/16 Eb3/8.", tempo=120, attack=0.04, decay=0.2, sustain=0.8, release=0.12, gain=0.4, filter=flt("lowpass", 900, 500, 2))], 0.52)
write("Sound/BoxOpen", "A rich box opened after the warning: a warm chime.", [arp("G5/32 C6/32 E6/8", tempo=150, decay=0.4, ratio=3, index=1.5), pad("[C4 G4]/4", attack=0.05, length=0.4, gain=0.25)], 0.44, ECHO)
write(C+"RouletteTick", "One notch of the wheel.", [L("sine", freq="E6", attack=0.001, decay=0.02, release=0.01, fm=fm(1.5, 2, 0)), tick(0.2, 4000)], 0.36)
write(C+"RouletteStop", "The wheel stops on a prize.", [L("sine", notes="x/64 x/32 x/16", tempo=120, freq="E6", attack=0.001, decay=0.03, release=0.01, fm=fm(1.5, 2, 0)), arp("C6/32 G6/8", tempo=120, decay=0.4, ratio=3, index=1.5, start=0.2)], 0.44, ECHO)
write(C+"Coin", "A coin dropped in the purse.", [bell("A6", decay=0.2, ratio=4, index=1, gain=0.6), bell("E7", decay=0.15, ratio=4, index=0.8, gain=0.3, start=0.05)], 0.38)
write(C+"Furnace", "The furnace breathes: a low roar of fire.", [L("noise", attack=0.1, decay=0.5, release=0.3, gain=0.8, filter=flt("lowpass", 400, 1200, 1.5)), thump(90, 50, 0.4, 0.3)], 0.45)

H = "Sound/HeroBattleSound/"
write(H+"Musth", "A battle cry: a swelling horn over a drum.", [L("saw", freq="D3", to="A3", glide=0.3, attack=0.1, decay=0.5, sustain=0.5, release=0.2, gain=0.7, detune=12, filter=flt("lowpass", 600, 2000, 1.5), vibrato={"rate": 6, "depth": 0.15}), thump(120, 45, 0.9, 0.3), noiseburst(700, gain=0.3, decay=0.4, attack=0.08)], 0.52)
write(H+"MapBox", "A chest by the road: a sparkle.", [arp("G5/64 C6/64 E6/8", tempo=130, decay=0.3, ratio=3, index=1.5), shimmer(0.08, 0.3)], 0.44, ECHO)
write(H+"MapCampsite", "A campfire: crackle and a warm chord.", [L("noise", notes="x/32 x/64 r/64 x/32 x/64 x/32 r/32 x/64", tempo=100, attack=0.001, decay=0.015, release=0.01, gain=0.4, filter=flt("bandpass", 2500, q=1)), noiseburst(500, gain=0.3, decay=0.8, attack=0.1), pad("[C4 E4 G4]/2", tempo=100, attack=0.2, length=0.8, gain=0.3, cut=1500)], 0.44)
write(H+"MapPitfall", "A pit opens: a fall and a thud.", [L("sine", freq=900, to=120, glide=0.4, attack=0.01, decay=0.4, sustain=0.5, release=0.05, gain=0.4), thump(130, 40, 1, 0.25, 0.42), noiseburst(600, gain=0.5, decay=0.15, start=0.42)], 0.5)
write(H+"SoldierAttack", "A sword: a swing and a clank.", [whoosh(800, 3000, 0.12, 0.6), noiseburst(2500, 800, 0.6, 0.05, start=0.1), bell("E5", decay=0.18, ratio=3.5, index=3, gain=0.3, start=0.1), thump(200, 70, 0.5, 0.06, 0.1)], 0.5)
write(H+"SoldierSkill", "A leaping strike: a big swing and a heavy landing.", [whoosh(400, 2500, 0.25, 0.7), thump(110, 40, 1, 0.3, 0.22), noiseburst(1800, 300, 0.7, 0.2, start=0.22), bell("C5", decay=0.3, ratio=3.5, index=3, gain=0.3, start=0.22)], 0.56)
write(H+"AssassinAttack", "A dagger: a hiss, then the stab past a tenth of a second.", [whoosh(1500, 5000, 0.1, 0.5), noiseburst(5000, type="highpass", gain=0.6, decay=0.04, start=0.12), thump(250, 100, 0.5, 0.05, 0.12)], 0.48, length=0.4)
write(H+"AssassinSkill", "A vanish and dash: two quick rushes of air.", [whoosh(800, 4000, 0.12, 0.6), whoosh(1200, 5000, 0.12, 0.6, start=0.14)], 0.46, length=0.45)
write(H+"AssassinHit", "A deep cut, landing past a tenth of a second.", [whoosh(2000, 6000, 0.08, 0.3), noiseburst(6000, 3000, 0.7, 0.06, type="highpass", start=0.11), thump(220, 80, 0.6, 0.08, 0.11)], 0.5, length=0.4)
write(H+"MasterAttack", "A magic bolt: a bright zap falling away.", [L("sine", freq=1800, to=300, glide=0.2, attack=0.003, decay=0.2, release=0.05, fm=fm(1.5, 4, 0.5), gain=0.6), shimmer(0.1, 0.15)], 0.46)
write(H+"IceCast", "Frost gathers: a high glassy shimmer.", [L("noise", attack=0.15, decay=0.3, release=0.15, gain=0.4, filter=flt("bandpass", 5000, 8000, 3)), arp("A6/64 E7/64 G6/64 D7/16", tempo=130, decay=0.25, ratio=2.76, index=1.5, gain=0.5)], 0.46, ECHO)
write(H+"IceHit", "Ice shatters.", [noiseburst(6000, 2000, 0.7, 0.15, type="bandpass", q=1.2), arp("E7/64 B6/64 G6/64 D6/32", tempo=160, decay=0.15, ratio=2.76, index=2, gain=0.5), thump(220, 90, 0.4, 0.06)], 0.5)
write(H+"FireCast", "A fireball swells.", [L("noise", attack=0.2, decay=0.3, release=0.15, gain=0.8, filter=flt("lowpass", 300, 2500, 1.5)), L("sine", freq=80, to=160, attack=0.15, decay=0.3, release=0.1, gain=0.3)], 0.48)
write(H+"FireHit", "A fireball bursts.", [noiseburst(2500, 200, 0.9, 0.4, release=0.2), thump(100, 35, 1, 0.4)], 0.56)
write(H+"ArrowCast", "Arrows whistle up into the sky.", [L("sine", freq=900, to=2800, glide=0.3, attack=0.02, decay=0.3, release=0.05, gain=0.3), whoosh(1000, 4000, 0.3, 0.5)], 0.44)
write(H+"ArrowHit", "Arrows strike home: a rain of thunks.", [L("noise", notes="x/64 x/64 r/64 x/64 x/32", tempo=120, attack=0.001, decay=0.04, release=0.02, gain=0.6, filter=flt("bandpass", 1200, q=1.5)), thump(240, 90, 0.5, 0.05)], 0.48)
write(H+"PastorAttack", "A holy ping.", [bell("C6", decay=0.35, ratio=2, index=1.2, gain=0.7), bell("G6", decay=0.25, ratio=2, index=1, gain=0.3, start=0.03), shimmer(0.06, 0.2)], 0.42, ECHO)
write(H+"HealCast", "Healing light: a slow warm run and a glow.", [arp("C5/32 E5/32 G5/32 C6/8", tempo=110, decay=0.5, ratio=2, index=0.8), pad("[C4 E4 G4 C5]/2", tempo=110, attack=0.2, length=0.8, gain=0.3, cut=2000), shimmer(0.08, 0.8, 0.1)], 0.46, ECHO)
write(H+"Heal", "Health restored: a soft sparkle.", [arp("E6/64 G6/64 C7/16", tempo=120, decay=0.25, index=0.8), shimmer(0.06, 0.3)], 0.4, ECHO)
write(H+"Shield", "A shield rises: a humming swell and a ring.", [L("sine", freq="C3", attack=0.15, decay=0.4, sustain=0.4, release=0.2, length=0.4, gain=0.5, vibrato={"rate": 9, "depth": 0.1}), pad("[G4 C5 G5]/4", tempo=120, attack=0.1, length=0.4, gain=0.3), bell("C6", decay=0.5, ratio=3.5, index=2, gain=0.35, start=0.15)], 0.48, ECHO)
write(H+"Revive", "A hero rises again: an opening choir.", [L("saw", notes="[C4 G4 C5 E5]/2", tempo=100, attack=0.3, decay=0.4, sustain=0.7, release=0.5, length=0.9, detune=14, gain=0.5, filter=flt("lowpass", 500, 4000, 0.9)), arp("C6/16 E6/16 G6/16 C7/8", tempo=100, decay=0.4, ratio=2, index=0.8, gain=0.4, start=0.4), shimmer(0.1, 1.0, 0.3)], 0.5, ECHO)
write(H+"Buff", "Strength flows in: a rising sweep and a chime.", [L("saw", freq="C3", to="C5", glide=0.35, attack=0.05, decay=0.35, release=0.08, gain=0.4, filter=flt("lowpass", 500, 3000, 2)), bell("G6", start=0.33, decay=0.3, ratio=3, index=1.2, gain=0.4)], 0.46)
write(H+"Walk", "A step on earth.", [noiseburst(600, gain=0.7, decay=0.05), thump(120, 70, 0.4, 0.04)], 0.3)

M = "Sound/MonsterBattleSound/"
write(M+"Bomb", "A bomb goes off.", [noiseburst(3000, 150, 1, 0.7, release=0.3), thump(90, 28, 1, 0.6), noiseburst(6000, type="highpass", gain=0.3, decay=0.05)], 0.62)
write(M+"Bite", "A snapping bite.", [noiseburst(900, type="bandpass", q=1.5, gain=0.8, decay=0.03), noiseburst(700, type="bandpass", q=1.5, gain=0.8, decay=0.04, start=0.07), thump(200, 80, 0.5, 0.05, 0.07)], 0.48)
write(M+"Claw", "A raking claw.", [L("noise", attack=0.01, decay=0.15, release=0.05, gain=0.8, filter=flt("bandpass", 6000, 1500, 2)), L("noise", attack=0.01, decay=0.12, release=0.05, gain=0.5, start=0.05, filter=flt("bandpass", 5000, 1200, 2))], 0.46)
write(M+"Slam", "A heavy body slam.", [thump(100, 35, 1, 0.3), noiseburst(900, 150, 0.7, 0.2)], 0.56)
write(M+"Spit", "A spat blob of venom.", [L("sine", freq=600, to=200, glide=0.15, attack=0.01, decay=0.15, release=0.05, gain=0.6, fm=fm(0.5, 3, 0)), noiseburst(1500, type="bandpass", q=2, gain=0.4, decay=0.08)], 0.46)
write(M+"BossRoar", "A boss roars.", [L("saw", freq=110, to=80, attack=0.08, hold=0.2, decay=0.6, sustain=0.3, release=0.2, gain=0.8, detune=25, filter=flt("lowpass", 1400, 500, 3), vibrato={"rate": 22, "depth": 0.6}), L("noise", attack=0.08, decay=0.7, release=0.2, gain=0.5, filter=flt("bandpass", 700, 400, 2))], 0.58)
write(M+"BossSlam", "A boss strikes the ground.", [thump(80, 25, 1, 0.6), noiseburst(1500, 120, 0.9, 0.5, release=0.3), bell("C3", decay=0.5, ratio=2.7, index=3, gain=0.25)], 0.62)
write(M+"BossMagic", "Dark magic gathers and lashes out.", [L("sine", freq="A2", to="A4", glide=0.5, attack=0.2, decay=0.4, sustain=0.5, release=0.2, gain=0.6, fm=fm(1.41, 5, 1)), L("noise", attack=0.3, decay=0.3, release=0.2, gain=0.4, filter=flt("bandpass", 300, 3000, 3))], 0.54)
write(M+"DemonAttack", "A demon's burning slash.", [whoosh(600, 3000, 0.15, 0.7), noiseburst(2000, 300, 0.7, 0.25, start=0.12), L("saw", freq=160, to=60, attack=0.01, decay=0.2, release=0.1, gain=0.4, start=0.12, filter=flt("lowpass", 900))], 0.54)
write(M+"MonsterAttack", "An ordinary monster's blow.", [whoosh(400, 1600, 0.1, 0.5), thump(170, 60, 0.9, 0.1, 0.08), noiseburst(1200, 400, 0.5, 0.06, start=0.08)], 0.5)

write("Sound/Story/KeyBoard", "Typing on an old keyboard; loops every two seconds.", [L("noise", notes="x/16 x/16 r/32 x/32 x/16 x/16. x/32 x/16 r/16 x/32 x/32 x/16 x/16 r/8", tempo=120, start=0.03, attack=0.001, decay=0.018, release=0.01, gain=0.7, filter=flt("bandpass", 2200, q=1.3)), L("sine", notes="x/16 x/16 r/32 x/32 x/16 x/16. x/32 x/16 r/16 x/32 x/32 x/16 x/16 r/8", tempo=120, start=0.03, freq=180, attack=0.001, decay=0.02, release=0.01, gain=0.3)], 0.36, length=2.0)
print("ok")
write(C+"LevelUp", "A hero grows stronger: a quick climb and a bright chord.", [arp("G4/64 C5/64 E5/64 G5/64 C6/8", tempo=130, decay=0.3, ratio=2, index=1.2), pad("[C4 E4 G4 C5]/4", tempo=130, attack=0.04, length=0.5, gain=0.3, start=0.15), shimmer(0.08, 0.4, 0.15)], 0.5, ECHO)
write(C+"Error", "Something went wrong: a soft low double buzz.", [L("square", notes="C4/32 r/64 C4/16", tempo=150, duty=0.4, attack=0.004, decay=0.1, release=0.05, filter=flt("lowpass", 800)), L("square", notes="F#4/32 r/64 F#4/16", tempo=150, duty=0.4, attack=0.004, decay=0.1, release=0.05, gain=0.5, filter=flt("lowpass", 800))], 0.38)

def copy(src, dst, comment):
    text = open(os.path.join(ROOT, src + ".sound.json")).read()
    body = "\n".join(l for l in text.splitlines() if not l.startswith("//"))
    with open(os.path.join(ROOT, dst + ".sound.json"), "w") as f:
        f.write("// " + comment + "\n" + body + "\n")

# Hero skills: launch sounds by skill id, one shared hit.
write(H+"SkillHit", "A skill lands: a solid blow with a bright edge.", [thump(190, 55, 1, 0.12), noiseburst(2200, 500, 0.7, 0.08), bell("E6", decay=0.2, ratio=2.5, index=1.5, gain=0.25), shimmer(0.06, 0.15)], 0.52)
write(H+"Skill2001", "Soldier: a wide cleaving swing.", [whoosh(500, 2800, 0.2, 0.8), noiseburst(2000, 600, 0.5, 0.08, start=0.17), bell("D5", decay=0.2, ratio=3.5, index=3, gain=0.25, start=0.17)], 0.5)
copy(H+"Musth", H+"Skill2002", "Soldier: a war cry that hardens the body.")
write(H+"Skill2003", "Assassin: a hiss, then a deep cut that bleeds; the cut lands past a tenth of a second.", [whoosh(1500, 5500, 0.1, 0.5), noiseburst(6000, 2500, 0.7, 0.08, type="highpass", start=0.12), L("noise", attack=0.02, decay=0.2, release=0.1, gain=0.25, start=0.16, filter=flt("bandpass", 900, 400, 2))], 0.5)
copy(H+"HealCast", H+"Skill2004", "Priest: healing light for the whole party.")
write(H+"Skill2005", "Mage: ice and fire at once, hissing and roaring.", [L("noise", attack=0.12, decay=0.3, release=0.15, gain=0.6, filter=flt("lowpass", 300, 2500, 1.5)), L("noise", attack=0.1, decay=0.25, release=0.15, gain=0.35, filter=flt("bandpass", 5000, 8000, 3)), arp("A6/64 E7/64 D7/16", tempo=130, decay=0.2, ratio=2.76, index=1.5, gain=0.4, start=0.05)], 0.5, ECHO)
copy(H+"SoldierSkill", H+"Skill2006", "Soldier: a leaping strike and a heavy landing.")
write(H+"Skill2007", "Soldier: gathering strength, then a dash.", [L("saw", freq="C3", to="G3", glide=0.2, attack=0.04, decay=0.2, release=0.05, gain=0.4, filter=flt("lowpass", 400, 1600, 2)), whoosh(600, 3200, 0.16, 0.7, start=0.18), thump(200, 70, 0.6, 0.06, 0.32)], 0.5)
write(H+"Skill2008", "Assassin: two dashes; the first rush starts past a twentieth of a second.", [whoosh(800, 4000, 0.12, 0.6, start=0.05), whoosh(1200, 5000, 0.12, 0.6, start=0.2)], 0.48, length=0.45)
write(H+"Skill2009", "Assassin: three blinks from shadow to shadow.", [L("sine", notes="r/32 E6/32 r/32 B5/32 r/32 G6/32", tempo=120, attack=0.003, decay=0.05, release=0.03, gain=0.3, fm=fm(1.41, 3, 0)), L("noise", notes="r/32 x/32 r/32 x/32 r/32 x/32", tempo=120, attack=0.01, decay=0.05, release=0.03, gain=0.6, filter=flt("bandpass", 4000, 1500, 2))], 0.48)
copy(H+"Revive", H+"Skill2010", "Priest: the fallen rise again.")
write(H+"Skill2011", "Priest: a gift of mana, a cool rising sparkle.", [L("sine", freq="C5", to="C6", glide=0.4, attack=0.08, decay=0.35, release=0.1, gain=0.35, vibrato={"rate": 7, "depth": 0.1}), arp("G5/32 C6/32 E6/32 G6/16", tempo=110, decay=0.3, ratio=2, index=0.8, gain=0.6, start=0.1), shimmer(0.08, 0.5, 0.1)], 0.46, ECHO)
copy(H+"IceCast", H+"Skill2012", "Mage: an ice arrow forms and flies.")
copy(H+"FireCast", H+"Skill2013", "Mage: a fireball swells and flies.")
write(H+"Skill2014", "Mage: ice arrows rain from the sky.", [L("sine", freq=1200, to=3000, glide=0.25, attack=0.02, decay=0.25, release=0.05, gain=0.25), L("noise", notes="r/16 x/64 x/64 r/64 x/64 x/32 x/64 x/64", tempo=120, attack=0.002, decay=0.05, release=0.03, gain=0.5, filter=flt("bandpass", 5500, q=2)), arp("r/16 E7/64 B6/64 G6/64 E6/32", tempo=120, decay=0.15, ratio=2.76, index=2, gain=0.35)], 0.48, ECHO)
write(H+"Skill2015", "Soldier: a charging dash strike.", [whoosh(400, 2600, 0.22, 0.8), thump(160, 50, 0.9, 0.15, 0.2), noiseburst(1800, 400, 0.6, 0.1, start=0.2)], 0.52)
copy(H+"Shield", H+"Skill2016", "Priest: a ward that no harm passes.")
write(H+"Skill2017", "Assassin: vanishing into shadow, then a cut; the cut lands past a tenth of a second.", [L("noise", attack=0.06, decay=0.06, release=0.04, gain=0.4, filter=flt("bandpass", 3000, 600, 2)), noiseburst(6500, 3000, 0.7, 0.06, type="highpass", start=0.14), thump(230, 90, 0.5, 0.06, 0.14)], 0.48, length=0.45)

# Monster strikes and skills.
copy(M+"MonsterAttack", M+"Hit1", "A monster's blow.")
copy(M+"Bite", M+"Hit2", "A monster's bite.")
copy(M+"Claw", M+"Hit3", "A monster's claw.")
copy(M+"Slam", M+"Hit4", "A monster's body slam.")
copy(M+"Spit", M+"Skill1", "A monster spits venom.")
copy(M+"BossRoar", M+"Skill2", "A monster roars.")
copy(M+"BossSlam", M+"Skill3", "A monster strikes the ground.")
copy(M+"BossMagic", M+"Skill4", "A monster casts dark magic.")
write(M+"Skill5", "A monster breathes a poison cloud.", [L("noise", attack=0.15, decay=0.5, release=0.2, gain=0.7, filter=flt("bandpass", 400, 1400, 1.5)), L("sine", freq=90, to=70, attack=0.1, decay=0.4, release=0.2, gain=0.3, vibrato={"rate": 9, "depth": 0.5})], 0.5)
write(M+"Skill6", "A monster calls down lightning.", [noiseburst(8000, 1500, 0.8, 0.08, type="highpass"), L("saw", freq=1500, to=80, glide=0.15, attack=0.002, decay=0.15, release=0.05, gain=0.4, filter=flt("lowpass", 4000, 500)), thump(90, 30, 1, 0.5, 0.05), noiseburst(1500, 150, 0.6, 0.6, start=0.05, release=0.3)], 0.58)

write(C+"Win", "A battle won: a short bright call.", [arp("C5/32 E5/32 G5/32 C6/8", tempo=150, decay=0.35, ratio=2, index=1.2), thump(120, 50, 0.5, 0.2)], 0.48, ECHO)
write(C+"Fail", "A battle lost: two falling notes.", [L("triangle", notes="E4/8 C4/4", tempo=120, attack=0.01, decay=0.4, release=0.2, filter=flt("lowpass", 1400))], 0.44)
print("extra ok")
