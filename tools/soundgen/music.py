"""Writes the music recipes under Assets/GameMain/Sounds/Music.

Each theme is a chord progression (one chord a bar) and a melody written out by hand; pad, bass and arpeggio lines
are expanded from the chords. The map pieces are arrangements of the themes (key, tempo, instruments).
Run: python3 tools/soundgen/music.py
"""
import json, os
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "Assets", "GameMain", "Sounds", "Music")
os.makedirs(ROOT, exist_ok=True)
PC = {"C":0,"D":2,"E":4,"F":5,"G":7,"A":9,"B":11}
SHARP = ["C","C#","D","D#","E","F","F#","G","G#","A","A#","B"]
FLAT = ["C","Db","D","Eb","E","F","Gb","G","Ab","A","Bb","B"]

def chord(sym):
    root = PC[sym[0]]; i = 1
    if i < len(sym) and sym[i] in "#b":
        root += 1 if sym[i] == "#" else -1; i += 1
    minor = sym[i:] == "m"
    names = FLAT if "b" in sym[1:2] or sym in ("F", "Dm", "Gm", "Cm", "Fm") else SHARP
    return root % 12, [0, 3 if minor else 4, 7], names

def name(midi, names):
    return f"{names[midi % 12]}{midi // 12 - 1}"

def voiced(sym, lo):
    root, ints, names = chord(sym)
    ms = sorted(((root + k - lo) % 12) + lo for k in ints)
    return ms, names

def pad_line(chords, lo=55, dur="1"):
    out = []
    for c in chords:
        ms, nm = voiced(c, lo)
        out.append("[" + " ".join(name(m, nm) for m in ms) + "]/" + dur)
    return out

def expand(chords, pattern, tones):
    """One bar of the pattern a chord: "r" tokens rest; another token's first letter picks a tone of the chord
    from tones(chord) (a lookup and the note names), the rest of it is the length."""
    out = []
    for c in chords:
        pick, nm = tones(c)
        out.append(" ".join(t if t[0] == "r" else name(pick(t[0]), nm) + t[1:] for t in pattern.split()))
    return out

def bass_line(chords, pattern, lo=40):
    def tones(c):
        root, ints, nm = chord(c)
        r = ((root - lo) % 12) + lo
        return {"R": r, "F": r + 7, "O": r + 12, "T": r + ints[1], "L": r - 5}.__getitem__, nm
    return expand(chords, pattern, tones)

def arp_line(chords, pattern, lo=60):
    def tones(c):
        ms, nm = voiced(c, lo)
        return (lambda k: (ms + [ms[0] + 12, ms[1] + 12])[int(k)]), nm
    return expand(chords, pattern, tones)

# ---- instruments ----
BELL = {"wave": "sine", "attack": 0.004, "decay": 0.7, "sustain": 0.2, "release": 0.3, "fm": {"ratio": 2, "index": 1.6, "to": 0.2}}
FLUTE = [{"wave": "triangle", "attack": 0.05, "decay": 0.3, "sustain": 0.75, "release": 0.18, "vibrato": {"rate": 5, "depth": 0.12}, "filter": {"type": "lowpass", "freq": 3000}},
         {"wave": "noise", "attack": 0.03, "decay": 0.1, "sustain": 0.15, "release": 0.1, "gain": 0.04, "filter": {"type": "bandpass", "freq": 2000, "q": 2}}]
BRASS = {"wave": "saw", "attack": 0.035, "decay": 0.3, "sustain": 0.7, "release": 0.15, "detune": 8, "filter": {"type": "lowpass", "freq": 2400, "to": 1300, "q": 1.1}, "vibrato": {"rate": 5.5, "depth": 0.08}}
SQUARE = {"wave": "square", "duty": 0.3, "attack": 0.01, "decay": 0.25, "sustain": 0.5, "release": 0.1, "filter": {"type": "lowpass", "freq": 3200, "to": 1600}}
PAD = {"wave": "saw", "attack": 0.5, "decay": 0.8, "sustain": 0.8, "release": 0.9, "detune": 14, "filter": {"type": "lowpass", "freq": 1300, "q": 0.7}}
WARMPAD = {"wave": "triangle", "attack": 0.6, "decay": 0.8, "sustain": 0.85, "release": 1.0, "detune": 10}
CHOIR = [{"wave": "saw", "attack": 0.4, "decay": 0.6, "sustain": 0.8, "release": 0.8, "detune": 18, "filter": {"type": "lowpass", "freq": 900, "q": 1.4}, "vibrato": {"rate": 4.5, "depth": 0.1}},
         {"wave": "sine", "attack": 0.4, "decay": 0.6, "sustain": 0.8, "release": 0.8, "gain": 0.5, "ratio": 2}]
BASS = [{"wave": "triangle", "attack": 0.006, "decay": 0.35, "sustain": 0.55, "release": 0.08},
        {"wave": "sine", "attack": 0.006, "decay": 0.35, "sustain": 0.55, "release": 0.08, "gain": 0.6, "ratio": 0.5}]
SYNBASS = {"wave": "saw", "attack": 0.005, "decay": 0.18, "sustain": 0.45, "release": 0.06, "filter": {"type": "lowpass", "freq": 1100, "to": 350, "q": 1.6}}
PLUCK = {"wave": "triangle", "attack": 0.003, "decay": 0.3, "release": 0.12, "fm": {"ratio": 3, "index": 0.8, "to": 0}}
HARP = {"wave": "sine", "attack": 0.003, "decay": 0.8, "release": 0.3, "fm": {"ratio": 1, "index": 1.0, "to": 0}}
KICK = [{"wave": "sine", "freq": 150, "to": 45, "glide": 0.09, "attack": 0.002, "decay": 0.25, "release": 0.06},
        {"wave": "noise", "attack": 0.001, "decay": 0.01, "release": 0.01, "gain": 0.2, "filter": {"type": "lowpass", "freq": 3000}}]
SNARE = [{"wave": "noise", "attack": 0.001, "decay": 0.12, "release": 0.06, "filter": {"type": "bandpass", "freq": 1900, "q": 0.8}},
         {"wave": "triangle", "freq": 190, "to": 160, "attack": 0.001, "decay": 0.07, "release": 0.03, "gain": 0.5}]
HAT = {"wave": "noise", "attack": 0.001, "decay": 0.03, "release": 0.02, "filter": {"type": "highpass", "freq": 7000}}
SHAKER = {"wave": "noise", "attack": 0.012, "decay": 0.04, "release": 0.02, "filter": {"type": "bandpass", "freq": 6000, "q": 1.2}}
TOM = {"wave": "sine", "freq": 110, "to": 70, "attack": 0.002, "decay": 0.4, "release": 0.1, "fm": {"ratio": 1.5, "index": 0.5, "to": 0}}
TIMPANI = [{"wave": "sine", "freq": 73.4, "to": 70, "attack": 0.003, "decay": 0.9, "release": 0.3},
           {"wave": "noise", "attack": 0.002, "decay": 0.05, "release": 0.03, "gain": 0.3, "filter": {"type": "lowpass", "freq": 800}}]
REED = {"wave": "square", "duty": 0.22, "attack": 0.03, "decay": 0.3, "sustain": 0.7, "release": 0.12, "filter": {"type": "lowpass", "freq": 2600, "q": 1.2}, "vibrato": {"rate": 6, "depth": 0.15}}
DRUM = {"wave": "sine", "freq": 180, "to": 120, "attack": 0.002, "decay": 0.15, "release": 0.05, "fm": {"ratio": 1.6, "index": 1.2, "to": 0}}
WOOD = {"wave": "sine", "attack": 0.001, "decay": 0.05, "release": 0.02, "freq": 900, "fm": {"ratio": 1.5, "index": 2, "to": 0}}
GLOCK = {"wave": "sine", "attack": 0.002, "decay": 0.5, "release": 0.2, "fm": {"ratio": 3.5, "index": 1.2, "to": 0.1}}

ROOMS = {"Login": 0.6, "BossBattle": 0.5, "BattleForest": 0.5, "BattleMarsh": 0.7, "BattleDark": 0.6, "BattleFestive": 0.5, "Story": 0.8, "Town": 0.45, "WorldMap": 0.55, "Battle": 0.4, "Boss": 0.5, "Endless": 0.45,
         "DarkDoor": 0.85, "BattleDesert": 0.5, "BattleFrost": 0.75}

def write(fname, comment, tempo, chords, instruments, tracks, level=0.55, echo=None):
    rec = {"tempo": tempo, "beatsPerBar": 4, "bars": len(chords), "level": level}
    if echo: rec["echo"] = echo
    rec["reverb"] = {"size": ROOMS[fname], "damp": 0.5, "mix": 0.3}
    rec["instruments"] = instruments
    rec["tracks"] = tracks
    with open(os.path.join(ROOT, fname + ".music.json"), "w") as f:
        f.write("// " + comment + "\n// Chords, one a bar: " + " ".join(chords) + "\n")
        f.write(json.dumps(rec, indent=2) + "\n")

def T(inst, notes, gain, pan=0, **kw):
    d = {"instrument": inst, "notes": notes, "gain": gain}
    if pan: d["pan"] = pan
    d.update(kw)
    return d

# 1 Title (music row 1)
ch = "C G Am F C G F G Am F C G F G C G".split()
mel = ["E5/4 G5/4 C6/4 G5/4", "D5/4. B4/8 D5/4 G5/4", "C5/4 E5/4 A5/4 G5/8 E5/8", "F5/2. r/4",
       "E5/8 F5/8 G5/4 E5/4 C5/4", "D5/4 G5/4 B5/4 A5/8 G5/8", "A5/4 F5/4 C5/4 A4/4", "B4/4 D5/4 G5/2",
       "A5/4. G5/8 E5/4 C5/4", "F5/4 A5/4 C6/4 A5/4", "G5/4. E5/8 C5/4 E5/4", "D5/2 B4/4 r/4",
       "A4/8 C5/8 F5/4 A5/4 G5/8 F5/8", "G5/4 D5/4 B4/4 D5/4", "C5/2. E5/4", "D5/4 B4/4 G4/2"]
write("Login", "The title and login theme: hopeful, in C major.", 92, ch,
      {"bell": BELL, "pad": PAD, "bass": BASS, "harp": HARP},
      [T("bell", mel, 0.55, 0.1), T("pad", pad_line(ch), 0.22), T("bass", bass_line(ch, "R/4. R/8 F/4 R/4"), 0.5),
       T("harp", arp_line(ch, "0/8 1/8 2/8 3/8 2/8 1/8 0/8 1/8"), 0.16, -0.3)],
      0.55, {"time": 0.489, "feedback": 0.3, "mix": 0.22})

# 2 Story (music row 2)
ch = "Am F C G Am F Dm E F G Am E".split()
mel = ["A4/4. C5/8 E5/2", "F5/4 E5/4 C5/2", "E5/4. G5/8 E5/4 D5/4", "D5/1",
       "C5/4. D5/8 E5/4 A5/4", "A5/4 G5/8 F5/8 E5/2", "F5/4 E5/4 D5/4 F5/4", "E5/2. B4/4",
       "C5/4 F5/4 A5/4 G5/4", "G5/4. F5/8 E5/4 D5/4", "E5/2 C5/4 A4/4", "B4/2. G#4/4"]
write("Story", "The opening story: a slow flute over harp, in A minor.", 76, ch,
      {"flute": FLUTE, "pad": WARMPAD, "bass": BASS, "harp": HARP},
      [T("flute", mel, 0.6, 0.1), T("pad", pad_line(ch), 0.25), T("bass", bass_line(ch, "R/2 F/2"), 0.45),
       T("harp", arp_line(ch, "0/8 1/8 2/8 3/8 4/8 3/8 2/8 1/8"), 0.2, -0.35)],
      0.5, {"time": 0.592, "feedback": 0.35, "mix": 0.25})

# 3 Town (music row 3, the game)
ch = "F C Dm Bb F C Bb C Dm Bb F C Bb C F C".split()
mel = ["A5/8 A5/8 C6/4 A5/8 G5/8 F5/4", "G5/8 G5/8 E5/4 C5/4 E5/4", "F5/8 F5/8 A5/4 D6/4 C6/8 A5/8", "Bb5/4. A5/8 G5/4 F5/4",
       "A5/8 A5/8 C6/4 A5/8 G5/8 F5/4", "G5/8 A5/8 G5/4 E5/4 C5/4", "D5/8 F5/8 Bb5/4 A5/8 G5/8 F5/4", "E5/4 G5/4 C6/2",
       "D6/4 C6/8 A5/8 F5/4 A5/4", "Bb5/4 A5/8 G5/8 F5/4 D5/4", "C5/8 F5/8 A5/8 C6/8 A5/4 F5/4", "G5/2 E5/4 C5/4",
       "D5/8 F5/8 Bb5/4 D6/4 Bb5/4", "C6/4 G5/4 E5/4 G5/4", "F5/4 A5/4 C6/4 A5/4", "G5/4 E5/4 C5/2"]
write("Town", "The town and main screen: a bouncy bell tune in F major.", 108, ch,
      {"bell": BELL, "pad": PAD, "bass": BASS, "pluck": PLUCK, "kick": KICK, "shaker": SHAKER},
      [T("bell", mel, 0.5, 0.15), T("pad", pad_line(ch), 0.16), T("bass", bass_line(ch, "R/4 F/4 R/4 F/4", 41), 0.5, legato=0.6),
       T("pluck", arp_line(ch, "r/8 0/8 r/8 1/8 r/8 2/8 r/8 1/8"), 0.18, -0.3),
       T("kick", "x/4 r/4 x/4 r/4", 0.35), T("shaker", "x/8 x/8! x/8 x/8! x/8 x/8! x/8 x/8!", 0.08, 0.25)],
      0.55, {"time": 0.278, "feedback": 0.25, "mix": 0.15})

# 4 World map
ch = "D A Bm G D A G A Bm G D A G A D A".split()
mel = ["D5/4. E5/8 F#5/4 A5/4", "E5/2 C#5/4 A4/4", "B4/4. C#5/8 D5/4 F#5/4", "G5/2. F#5/8 E5/8",
       "D5/4 F#5/4 A5/4 D6/4", "C#6/4. B5/8 A5/4 E5/4", "G5/4 B5/4 D6/4 B5/4", "A5/1",
       "F#5/4. G5/8 A5/4 F#5/4", "G5/4 E5/4 D5/4 B4/4", "A4/4 D5/4 F#5/4 A5/4", "G5/4 F#5/4 E5/2",
       "D5/8 E5/8 G5/4 B5/4 A5/8 G5/8", "A5/4 E5/4 C#5/4 E5/4", "D5/2. F#5/4", "E5/2 C#5/4 A4/4"]
write("WorldMap", "The world map: a marching adventure in D major.", 112, ch,
      {"brass": BRASS, "flute": FLUTE, "pad": PAD, "bass": BASS, "snare": SNARE, "kick": KICK, "timpani": TIMPANI},
      [T("brass", mel, 0.45, 0.1), T("flute", mel, 0.2, -0.2, transpose=12),
       T("pad", pad_line(ch), 0.2), T("bass", bass_line(ch, "R/8 R/8 F/4 R/8 R/8 F/4", 38), 0.5, legato=0.7),
       T("snare", "x/4 x/16 x/16 x/8 x/4 x/8 x/8", 0.2, 0.2), T("kick", "x/4 r/4 x/4 r/4", 0.4),
       T("timpani", "x/1 r/1 r/1 r/1", 0.3)],
      0.55, {"time": 0.402, "feedback": 0.25, "mix": 0.15})

# 5 Battle
ch = "Am F G Am Am F G E F G Am Am F G E E".split()
mel = ["A4/8 C5/8 E5/8 A5/8 G5/4 E5/4", "F5/8 E5/8 F5/8 A5/8 C6/4 A5/4", "G5/8 F5/8 E5/8 D5/8 B4/4 D5/4", "E5/2 r/4 E5/8 G5/8",
       "A5/4 G5/8 E5/8 A5/4 B5/4", "C6/4 B5/8 A5/8 F5/4 A5/4", "G5/4. F5/8 D5/4 B4/4", "E5/4 G#5/4 B5/2",
       "A5/8 G5/8 F5/8 A5/8 C6/4 F5/4", "B5/8 A5/8 G5/8 B5/8 D6/4 G5/4", "C6/4 B5/4 A5/4 E5/4", "A5/2. r/4",
       "F5/8 G5/8 A5/8 C6/8 A5/4 F5/4", "G5/8 A5/8 B5/8 D6/8 B5/4 G5/4", "G#5/4 B5/4 E6/4 D6/4", "B5/2 G#5/4 E5/4"]
write("Battle", "A field battle: driving brass and drums in A minor.", 128, ch,
      {"brass": BRASS, "pad": PAD, "bass": SYNBASS, "pluck": PLUCK, "kick": KICK, "snare": SNARE, "hat": HAT},
      [T("brass", mel, 0.42, 0.1), T("pad", pad_line(ch), 0.16),
       T("bass", bass_line(ch, "R/8 R/8 O/8 R/8 R/8 R/8 O/8 R/8", 40), 0.42, legato=0.7),
       T("pluck", arp_line(ch, "0/16 1/16 2/16 1/16 0/16 1/16 2/16 1/16 0/16 1/16 2/16 1/16 0/16 1/16 2/16 1/16", 64), 0.1, -0.35),
       T("kick", "x/4 r/8 x/8 x/4 r/4", 0.5), T("snare", "r/4 x/4 r/4 x/4", 0.28, 0.1),
       T("hat", "x/8 x/8! x/8 x/8! x/8 x/8! x/8 x/8!", 0.09, -0.2)],
      0.58, {"time": 0.352, "feedback": 0.2, "mix": 0.12})

# 6 Boss
ch = "Dm Eb Dm Eb Dm Bb Gm A Dm Eb Dm Eb Bb C A A Gm A Bb A".split()
mel = ["D5/8 D5/8 r/8 D5/8 F5/4 E5/4", "Eb5/4. D5/8 Bb4/4 G4/4", "D5/8 D5/8 r/8 D5/8 A5/4 G5/4", "Bb5/4. A5/8 G5/4 Eb5/4",
       "F5/4 E5/8 D5/8 A4/4 D5/4", "F5/4 D5/8 F5/8 Bb5/4 A5/4", "G5/4 Bb5/4 D6/4 C6/4", "C#6/2 A5/2",
       "D6/8 D6/8 r/8 D6/8 C6/4 A5/4", "Bb5/4. G5/8 Eb5/4 G5/4", "A5/8 A5/8 r/8 A5/8 F5/4 D5/4", "Eb5/4 F5/4 G5/4 Bb5/4",
       "D6/4. C6/8 Bb5/4 F5/4", "E5/4 G5/4 C6/4 E6/4", "C#6/1", "A5/2 E5/4 C#5/4",
       "D5/4 G5/4 Bb5/4 D6/4", "C#6/4 A5/4 E5/4 A5/4", "D6/4 Bb5/4 F5/4 D6/4", "C#6/2 E6/2"]
write("BossBattle", "A boss fight: brass, choir and war drums in D minor.", 150, ch,
      {"brass": BRASS, "choir": CHOIR, "bass": SYNBASS, "kick": KICK, "snare": SNARE, "tom": TOM, "hat": HAT},
      [T("brass", mel, 0.42, 0.05), T("choir", pad_line(ch, 50), 0.2),
       T("bass", bass_line(ch, "R/8 R/8 R/8 R/8 R/8 R/8 O/8 R/8", 38), 0.42, legato=0.6),
       T("kick", "x/8 x/8 r/8 x/8 x/8 r/8 x/8 r/8", 0.45), T("snare", "r/4 x/4 r/4 x/4", 0.3, 0.1),
       T("tom", "r/1 r/1 r/1 r/2 x/8 x/8 x/8 x/8", 0.35, -0.2), T("hat", "x/8 x/8 x/8 x/8 x/8 x/8 x/8 x/8!", 0.07, -0.25)],
      0.6, {"time": 0.3, "feedback": 0.18, "mix": 0.1})

# 7 Endless
ch = "Em C G D Em C Am B C D Em C Am B Em B".split()
mel = ["E5/8 G5/8 B5/8 G5/8 E6/4 B5/4", "C6/8 B5/8 G5/8 E5/8 G5/4 C6/4", "B5/8 A5/8 G5/8 D5/8 G5/4 B5/4", "A5/4. F#5/8 D5/2",
       "E5/8 F#5/8 G5/8 B5/8 E6/4 D6/4", "C6/4 B5/8 A5/8 G5/4 E5/4", "A5/8 B5/8 C6/8 E6/8 A5/4 C6/4", "B5/2 D#5/4 F#5/4",
       "G5/4 E5/4 C6/4 G5/4", "A5/4 F#5/4 D6/4 A5/4", "B5/4. A5/8 G5/4 E5/4", "E5/2 G5/4 C6/4",
       "C6/4 B5/4 A5/4 E5/4", "D#6/4 B5/4 F#5/4 B5/4", "E6/2. B5/4", "F#5/2 D#5/4 B4/4"]
write("Endless", "The endless trial: a pulsing chase in E minor.", 120, ch,
      {"lead": SQUARE, "pad": PAD, "bass": SYNBASS, "pluck": PLUCK, "kick": KICK, "snare": SNARE, "hat": HAT},
      [T("lead", mel, 0.32, 0.1), T("pad", pad_line(ch), 0.16),
       T("bass", bass_line(ch, "R/8 O/8 R/8 O/8 R/8 O/8 R/8 O/8", 40), 0.4, legato=0.6),
       T("pluck", arp_line(ch, "0/16 2/16 3/16 2/16 1/16 2/16 4/16 2/16 0/16 2/16 3/16 2/16 1/16 2/16 4/16 2/16", 64), 0.12, -0.3),
       T("kick", "x/4 x/4 x/4 x/4", 0.45), T("snare", "r/4 x/4 r/4 x/4", 0.22), T("hat", "r/8 x/8 r/8 x/8 r/8 x/8 r/8 x/8", 0.1, 0.25)],
      0.58, {"time": 0.375, "feedback": 0.25, "mix": 0.14})

# 8 Dark door
ch = "Cm Ab Fm G Cm Db Cm G Ab Fm G G".split()
mel = ["G4/2 Eb5/4 D5/4", "C5/2. r/4", "Ab4/4 C5/4 F5/4 Eb5/4", "D5/1",
       "G5/2 F5/4 Eb5/4", "F5/2 Db5/2", "Eb5/4 D5/4 C5/4 G4/4", "B4/1",
       "C5/4 Eb5/4 Ab5/4 G5/4", "F5/2 Ab4/2", "G4/2 B4/2", "D5/2 r/2"]
write("DarkDoor", "Behind the dark door: a slow heartbeat, a drone and a cold bell, in C minor.", 84, ch,
      {"bell": BELL, "choir": CHOIR, "bass": BASS, "kick": KICK, "harp": HARP},
      [T("bell", mel, 0.5, 0.15), T("choir", pad_line(ch, 48), 0.24), T("bass", bass_line(ch, "R/1", 36), 0.5),
       T("kick", "x/8 x/8 r/4 r/2", 0.4), T("harp", arp_line(ch, "r/4 0/8 2/8 r/4 4/8 2/8", 67), 0.12, -0.4)],
      0.52, {"time": 0.536, "feedback": 0.4, "mix": 0.3})

# 9 Desert battle
ch = "E F E Dm E F G F E F E Am Dm F E E".split()
mel = ["E5/8 F5/8 G#5/8 A5/8 B5/4 A5/8 G#5/8", "A5/8 G#5/8 F5/8 E5/8 F5/2", "G#5/8 A5/8 B5/8 C6/8 B5/4 G#5/4", "A5/4. F5/8 D5/2",
       "E5/8 F5/8 E5/8 D5/8 E5/4 B4/4", "C5/8 D5/8 E5/8 F5/8 A5/4 F5/4", "G5/8 F5/8 E5/8 D5/8 B4/4 D5/4", "C5/2 F5/4 E5/4",
       "E5/2 G#5/4 B5/4", "C6/4 B5/8 A5/8 F5/2", "B5/8 C6/8 B5/8 A5/8 G#5/4 E5/4", "A5/4 C6/4 E6/4 C6/4",
       "D6/4 C6/8 A5/8 F5/4 D5/4", "F5/8 G#5/8 A5/8 C6/8 B5/4 A5/4", "G#5/4 F5/4 E5/2", "r/4 B4/8 C5/8 D5/8 E5/8 F5/4"]
write("BattleDesert", "A battle on the sand: a reed over hand drums, in E with a raised third.", 120, ch,
      {"reed": REED, "pad": WARMPAD, "bass": SYNBASS, "drum": DRUM, "kick": KICK, "shaker": SHAKER},
      [T("reed", mel, 0.42, 0.1), T("pad", pad_line(ch), 0.18),
       T("bass", bass_line(ch, "R/8 r/8 R/8 F/8 R/8 r/8 O/8 F/8", 40), 0.4, legato=0.7),
       T("drum", "x/8 x/16 x/16 r/8 x/8 x/8 r/8 x/8 r/8", 0.3, -0.2), T("kick", "x/4 r/4 x/4 r/4", 0.4),
       T("shaker", "x/16 x/16 x/16! x/16", 0.06, 0.3)],
      0.56, {"time": 0.375, "feedback": 0.25, "mix": 0.14})

# 10 Frost battle
ch = "Bm G D A Bm G Em F# G A D Bm Em F#".split()
mel = ["F#5/4. D5/8 B4/2", "D5/4 E5/4 G5/2", "F#5/4. A5/8 F#5/4 D5/4", "E5/1",
       "B5/4. A5/8 F#5/4 D5/4", "G5/4 B5/4 D6/2", "E6/4 D6/8 B5/8 G5/4 E5/4", "F#5/2. A#5/4",
       "B5/4 G5/4 D5/4 G5/4", "A5/4 E5/4 C#5/4 E5/4", "F#5/2 A5/4 D6/4", "B5/2. F#5/4",
       "G5/4 F#5/4 E5/4 G5/4", "F#5/2 C#5/4 A#4/4"]
write("BattleFrost", "A battle in the snow: cold bells and a harp over slow drums, in B minor.", 100, ch,
      {"bell": BELL, "flute": FLUTE, "pad": PAD, "bass": BASS, "harp": HARP, "timpani": TIMPANI, "hat": HAT},
      [T("bell", mel, 0.42, 0.15), T("flute", mel, 0.22, -0.15, transpose=-12), T("pad", pad_line(ch), 0.2),
       T("bass", bass_line(ch, "R/4. R/8 F/4 R/4", 38), 0.45),
       T("harp", arp_line(ch, "0/16 1/16 2/16 3/16 4/16 3/16 2/16 1/16 0/16 1/16 2/16 3/16 4/16 3/16 2/16 1/16", 64), 0.1, -0.35),
       T("timpani", "x/4 r/4 r/4 x/8 x/8", 0.35), T("hat", "r/8 x/8", 0.05, 0.3)],
      0.55, {"time": 0.45, "feedback": 0.35, "mix": 0.22})

# 11 Forest battle
ch = "G D Em C G D C D Em C G D C D G D".split()
mel = ["B4/8 D5/8 G5/4 F#5/8 G5/8 A5/4", "F#5/4 D5/4 A4/2", "G5/8 F#5/8 E5/8 D5/8 E5/4 B4/4", "C5/4 E5/4 G5/2",
       "B5/8 A5/8 G5/8 F#5/8 G5/4 D5/4", "A5/4 F#5/8 E5/8 D5/2", "E5/8 G5/8 C6/4 B5/8 A5/8 G5/4", "F#5/2 A5/4 r/4",
       "B5/4 A5/8 G5/8 E5/4 G5/4", "C6/4 B5/8 A5/8 G5/4 E5/4", "D5/8 G5/8 B5/8 D6/8 B5/4 G5/4", "A5/2 F#5/4 D5/4",
       "E5/4 G5/8 A5/8 C6/4 E6/4", "D6/4 C6/8 B5/8 A5/4 F#5/4", "G5/2. B4/4", "A4/4 D5/4 F#5/4 A5/4"]
write("BattleForest", "A battle among the trees: a quick flute over plucked strings, in G major.", 116, ch,
      {"flute": FLUTE, "pluck": PLUCK, "pad": WARMPAD, "bass": BASS, "kick": KICK, "shaker": SHAKER, "wood": WOOD},
      [T("flute", mel, 0.5, 0.1), T("pluck", arp_line(ch, "0/8 1/8 2/8 1/8 3/8 1/8 2/8 1/8"), 0.2, -0.3),
       T("pad", pad_line(ch), 0.18), T("bass", bass_line(ch, "R/4 F/8 R/8 O/4 F/4", 40), 0.45, legato=0.7),
       T("kick", "x/4 r/4 x/4 r/4", 0.38), T("shaker", "x/8 x/8!", 0.07, 0.3), T("wood", "r/4 x/8 x/8 r/4 x/4", 0.12, -0.2)],
      0.55, {"time": 0.388, "feedback": 0.25, "mix": 0.15})

# 12 Marsh battle
ch = "Em Am B Em C Am B B Em D C B Am B".split()
mel = ["E4/4. G4/8 B4/4 A4/8 G4/8", "A4/4 C5/4 E5/4 D5/8 C5/8", "B4/4 D#5/4 F#5/4 D#5/4", "E5/2. r/4",
       "G4/8 A4/8 C5/4 E5/4 G5/4", "E5/4 D5/8 C5/8 A4/4 E4/4", "D#5/4 F#5/4 B5/4 A5/4", "F#5/2 D#5/4 B4/4",
       "G5/4. F#5/8 E5/4 B4/4", "A4/4 D5/4 F#5/4 A5/4", "G5/4 E5/4 C5/4 G4/4", "F#4/4 A4/4 B4/4 D#5/4",
       "C5/4 E5/4 A5/4 G5/8 F#5/8", "F#5/2 D#5/4 B4/4"]
write("BattleMarsh", "A battle in the bog: a muffled reed, croaking drums and mist, in E minor.", 104, ch,
      {"reed": REED, "pad": CHOIR, "bass": SYNBASS, "tom": TOM, "drum": DRUM, "hat": HAT},
      [T("reed", mel, 0.45, 0.1), T("pad", pad_line(ch, 52), 0.2),
       T("bass", bass_line(ch, "R/4. R/8 L/4 R/4", 40), 0.42, legato=0.8),
       T("tom", "x/8 r/8 x/16 x/16 r/8 x/4 r/4", 0.3, -0.2), T("drum", "r/4 x/4 r/4 x/8 x/8", 0.22, 0.2),
       T("hat", "x/8 r/8 x/8 x/8", 0.05, 0.3)],
      0.55, {"time": 0.433, "feedback": 0.35, "mix": 0.2})

# 13 Dark battle
ch = "Fm Db Eb C Fm Db Bbm C Db Eb Fm Fm Bbm C Fm C".split()
mel = ["F4/8 F4/8 Ab4/8 C5/8 F5/4 E5/4", "F5/4 Db5/8 F5/8 Ab5/4 F5/4", "G5/4 Eb5/8 G5/8 Bb5/4 G5/4", "E5/2 C5/4 G4/4",
       "Ab4/8 C5/8 F5/8 Ab5/8 G5/4 F5/4", "Ab5/4 F5/8 Db5/8 F5/4 Ab5/4", "Bb5/4. Ab5/8 F5/4 Db5/4", "C5/4 E5/4 G5/2",
       "F5/4 Ab5/4 Db6/4 C6/4", "Bb5/4 G5/4 Eb5/4 G5/4", "Ab5/4. G5/8 F5/4 C5/4", "F5/2. r/4",
       "Db5/8 F5/8 Bb5/4 Ab5/4 F5/4", "E5/8 G5/8 C6/4 Bb5/4 G5/4", "Ab5/4 G5/4 F5/4 C5/4", "E5/2 G4/4 C5/4"]
write("BattleDark", "A battle in a cursed land: low brass, choir and a grim march, in F minor.", 120, ch,
      {"brass": BRASS, "choir": CHOIR, "bass": SYNBASS, "kick": KICK, "snare": SNARE, "timpani": TIMPANI},
      [T("brass", mel, 0.42, 0.05), T("choir", pad_line(ch, 50), 0.22),
       T("bass", bass_line(ch, "R/8 R/8 R/8 O/8 R/8 R/8 F/8 R/8", 36), 0.42, legato=0.6),
       T("kick", "x/4 r/8 x/8 x/4 r/4", 0.45), T("snare", "r/4 x/4 r/4 x/8 x/16 x/16", 0.25, 0.1),
       T("timpani", "x/2 r/2 r/1", 0.3, -0.2)],
      0.58, {"time": 0.375, "feedback": 0.2, "mix": 0.12})

# 14 Festive battle
ch = "F Bb C F Dm Gm C C F Bb F Dm Gm C F C".split()
mel = ["C5/8 F5/8 A5/8 C6/8 A5/4 F5/4", "D5/8 F5/8 Bb5/8 D6/8 Bb5/4 F5/4", "E5/8 G5/8 C6/8 E6/8 D6/4 C6/4", "A5/4 C6/4 F5/2",
       "D6/8 C6/8 A5/8 F5/8 D5/4 F5/4", "G5/8 A5/8 Bb5/8 D6/8 C6/4 Bb5/4", "A5/4 G5/8 F5/8 E5/4 G5/4", "C6/2 G5/4 E5/4",
       "F5/8 A5/8 C6/4 C6/8 D6/8 C6/4", "Bb5/4 D6/4 F6/4 D6/4", "C6/4. A5/8 F5/4 A5/4", "D6/2 A5/4 F5/4",
       "G5/8 Bb5/8 D6/4 C6/8 Bb5/8 G5/4", "E5/8 G5/8 C6/4 E6/4 C6/4", "F6/4 C6/4 A5/4 F5/4", "G5/2 E5/4 C5/4"]
write("BattleFestive", "A battle in the winter fair: bells, sleigh jingles and a bouncing bass, in F major.", 124, ch,
      {"bell": BELL, "glock": GLOCK, "pad": WARMPAD, "bass": BASS, "kick": KICK, "shaker": SHAKER, "snare": SNARE},
      [T("bell", mel, 0.45, 0.1), T("glock", mel, 0.12, -0.25, transpose=12), T("pad", pad_line(ch), 0.16),
       T("bass", bass_line(ch, "R/4 F/4 R/4 F/4", 41), 0.45, legato=0.5),
       T("kick", "x/4 r/4 x/4 r/4", 0.35), T("shaker", "x/16 x/16 x/16! x/16", 0.09, 0.3), T("snare", "r/4 x/4 r/4 x/4", 0.15)],
      0.55, {"time": 0.363, "feedback": 0.25, "mix": 0.15})

# ---- arrangement variants: the map pieces ----
DRUMS = {"kick", "snare", "hat", "shaker", "tom", "timpani", "drum", "wood"}

def variant(src, dst, comment, transpose=0, tempo=None, swap=None, room=None):
    path = os.path.join(ROOT, src + ".music.json")
    text = open(path).read()
    body = json.loads("\n".join(l for l in text.splitlines() if not l.startswith("//")))
    if tempo: body["tempo"] = tempo
    for name, inst in (swap or {}).items():
        body["instruments"][name] = inst
    for t in body["tracks"]:
        if t["instrument"] not in DRUMS and transpose:
            t["transpose"] = t.get("transpose", 0) + transpose
    if room is not None: body["reverb"]["size"] = room
    chords_line = [l for l in text.splitlines() if l.startswith("// Chords")][0]
    with open(os.path.join(ROOT, dst + ".music.json"), "w") as f:
        f.write(f"// {comment} An arrangement of {src}" + (f", {transpose:+d} semitones" if transpose else "") + ".\n")
        f.write(chords_line + (" (before transposing)" if transpose else "") + "\n")
        f.write(json.dumps(body, indent=2) + "\n")

V = [
    (1, "BattleFrost", "Snow.", 0, None, None, None),
    (2, "BattleForest", "Forest.", 0, None, None, None),
    (3, "BattleMarsh", "Marsh.", 0, None, None, None),
    (4, "BattleDesert", "Desert.", 0, None, None, None),
    (5, "Battle", "Volcano: heavier and faster.", -3, 128, {"pad": CHOIR}, None),
    (6, "WorldMap", "The fane: a temple hymn.", -2, 96, {"brass": CHOIR[0], "flute": GLOCK}, 0.85),
    (7, "BattleFestive", "Christmas.", 0, None, None, None),
    (8, "BattleForest", "Green fields and woods: brighter and lighter.", 2, 120, {"flute": BELL}, None),
    (9, "BattleMarsh", "The misty swamp: slower, in deeper fog.", -2, 96, {"reed": FLUTE}, 0.85),
    (10, "Battle", "The estranged wilds.", 2, 128, {"brass": SQUARE}, None),
    (11, "BattleDark", "The place of mourning: slow and heavy.", -1, 104, {"brass": FLUTE}, 0.8),
    (12, "WorldMap", "The kill-god ladder: a climbing march.", 3, 120, None, None),
    (13, "BattleFrost", "The ice trail: higher and brighter.", 2, 106, {"flute": GLOCK}, None),
    (14, "BattleForest", "Green grassland: on a flute and pipe.", -2, 112, {"pluck": HARP}, None),
    (15, "BattleMarsh", "The muddy swamp: a heavier tread.", 1, 110, {"reed": BRASS}, None),
    (16, "BattleDark", "The dark forest.", 0, None, None, None),
    (17, "BattleDark", "The dark woods beyond: faster.", 2, 128, {"brass": REED}, None),
    (18, "BattleDark", "The sources of evil: the grimmest arrangement.", -3, 124, {"brass": SQUARE, "choir": PAD}, 0.75),
]
for n, src, comment, tr, tempo, swap, room in V:
    variant(src, f"World_{n}", f"World map {n}, {comment}", tr, tempo, swap, room)

E = [(1, 0, None, None), (2, -2, 124, {"lead": BRASS}), (3, 3, 126, {"lead": REED}), (4, -4, 118, {"lead": BELL}),
     (5, 1, 127, {"lead": FLUTE}), (6, -1, 128, {"lead": SQUARE, "pad": CHOIR}), (7, 2, 128, {"lead": BRASS, "pad": CHOIR})]
for n, tr, tempo, swap in E:
    variant("Endless", f"Endless_{n}", f"Endless trial {n}.", tr, tempo, swap)
variant("DarkDoor", "DarkDoor_1", "Dark door 1.")
variant("DarkDoor", "DarkDoor_2", "Dark door 2: lower and slower.", -3, 78, {"bell": GLOCK}, 0.9)
print("ok")
