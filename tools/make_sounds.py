#!/usr/bin/env python3
"""Makes every sound of the game with sox and espeak-ng.

    python3 tools/make_sounds.py            # effects, menu music and all taunts
    python3 tools/make_sounds.py --no-taunts

Effects and music are synthesised note by note with sox; the taunt lines of
R_Pawnara/Taunts.json are spoken by espeak-ng in the voice content_data.py gives each
character. Everything is written as mono Ogg Vorbis at 22.05 kHz. sox runs in its
repeatable mode, so an unchanged script writes byte-identical files.
"""
import argparse
import json
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

import content_data as cd

ROOT = Path(__file__).resolve().parent.parent / "game" / "Resources" / "R_Pawnara"
AUDIO = ROOT / "Sounds" / "Audio"
TAUNTS = ROOT / "Sounds" / "Taunts"
RATE = "22050"
# Vorbis quality: speech and short effects stay clear at 0; the music gets a little more.
SPEECH_QUALITY = "0"
MUSIC_QUALITY = "1"

NOTE_INDEX = {"C": 0, "C#": 1, "D": 2, "D#": 3, "E": 4, "F": 5, "F#": 6,
              "G": 7, "G#": 8, "A": 9, "A#": 10, "B": 11}


def freq(note):
    """Equal-tempered frequency of a note such as "A4" or "F#3"."""
    name, octave = note[:-1], int(note[-1])
    return 440.0 * 2 ** ((NOTE_INDEX[name] + 12 * (octave + 1) - 69) / 12)


class Sox:
    def __init__(self, work):
        self.work = work
        self.count = 0

    def tmp(self):
        self.count += 1
        return str(self.work / f"t{self.count}.wav")

    @staticmethod
    def run(*args):
        subprocess.run(["sox", "-R", "-V1", *map(str, args)], check=True)

    def synth(self, seconds, *synth_args, effects=()):
        out = self.tmp()
        self.run("-n", "-r", RATE, "-c", "1", "-b", "16", out, "synth", f"{seconds:.4f}", *synth_args, *effects)
        return out

    def mix(self, parts, effects=()):
        """parts: (file, start seconds, gain) triples laid on one timeline."""
        placed = []
        for f, start, gain in parts:
            p = self.tmp()
            self.run(f, p, "pad", f"{start:.4f}", "vol", gain)
            placed.append(p)
        out = self.tmp()
        if len(placed) == 1:
            self.run(placed[0], out, *effects)
        else:
            self.run("-m", *placed, out, *effects)
        return out

    def concat(self, files):
        out = self.tmp()
        self.run(*files, out)
        return out

    def encode(self, wav, target, quality, effects=()):
        target.parent.mkdir(parents=True, exist_ok=True)
        self.run(wav, "-r", RATE, "-c", "1", "-C", quality, str(target), *effects)


def roll_dice(s):
    # A die rattling in a cup: short band-passed noise clicks that crowd together,
    # then spread out as the die settles, with a dull knock at the end.
    times = [0.00, 0.05, 0.09, 0.16, 0.21, 0.30, 0.36, 0.47, 0.60, 0.76]
    parts = []
    for i, t in enumerate(times):
        centre = 1800 + 450 * (i % 4)
        click = s.synth(0.035, "whitenoise",
                        effects=("bandpass", centre, "1.2q", "fade", "q", "0.002", "0.035", "0.03"))
        parts.append((click, t, 0.9 - 0.05 * i))
    knock = s.synth(0.12, "sine", "180-70", effects=("fade", "q", "0.003", "0.12", "0.1"))
    parts.append((knock, 0.86, 0.8))
    return s.mix(parts, effects=("norm", "-3"))


def move_token(s):
    # One soft wooden step: a damped low pluck with a muffled tap on top.
    body = s.synth(0.13, "pluck", 260, effects=("lowpass", 1400, "fade", "q", "0.002", "0.13", "0.1"))
    tap = s.synth(0.02, "brownnoise", effects=("lowpass", 2500, "fade", "q", "0.001", "0.02", "0.018"))
    return s.mix([(body, 0, 0.9), (tap, 0, 0.5)], effects=("norm", "-5"))


def chime(s, notes, step, ring, gain=0.7):
    parts = []
    for i, n in enumerate(notes):
        tone = s.synth(ring, "sine", f"{freq(n):.2f}",
                       effects=("fade", "q", "0.004", ring, ring - 0.01))
        over = s.synth(ring * 0.6, "sine", f"{freq(n) * 2.76:.2f}",
                       effects=("fade", "q", "0.002", ring * 0.6, ring * 0.6 - 0.01))
        parts += [(tone, i * step, gain), (over, i * step, gain * 0.25)]
    return parts


def token_finished(s):
    # A token reaches the centre: a bright rising arpeggio that rings out.
    parts = chime(s, ["C6", "E6", "G6", "C7"], 0.09, 0.9)
    return s.mix(parts, effects=("pad", "0", "0.6", "reverb", "30", "50", "60", "norm", "-3", "trim", "0", "1.4"))


def reach_safe_tile(s):
    # Landing on a star: two quick sparkles.
    parts = chime(s, ["A6", "E7"], 0.07, 0.45, gain=0.6)
    return s.mix(parts, effects=("pad", "0", "0.3", "reverb", "20", "50", "40", "norm", "-4", "trim", "0", "0.7"))


def brass(s, note, seconds):
    return s.synth(seconds, "sawtooth", f"{freq(note):.2f}",
                   effects=("lowpass", 2200, "fade", "q", "0.02", seconds, min(0.25, seconds / 2)))


def full_finished(s):
    # All four tokens home: a short fanfare ending on a held major chord.
    lead = [("G4", 0.0, 0.16), ("G4", 0.18, 0.16), ("G4", 0.36, 0.16), ("C5", 0.54, 0.55),
            ("G4", 1.12, 0.2), ("C5", 1.34, 0.2)]
    parts = [(brass(s, n, d), t, 0.5) for n, t, d in lead]
    for n in ("C5", "E5", "G5", "C6"):
        parts.append((brass(s, n, 1.3), 1.58, 0.32))
    timp = s.synth(0.5, "sine", "90-55", effects=("fade", "q", "0.005", "0.5", "0.45"))
    parts += [(timp, 0.54, 0.7), (timp, 1.58, 0.8)]
    return s.mix(parts, effects=("pad", "0", "0.5", "reverb", "40", "50", "70", "norm", "-2", "trim", "0", "3.2"))


def button_tap(s):
    # A short round pop, quiet enough to hear on every tap.
    pop = s.synth(0.06, "sine", "1400-500", effects=("fade", "q", "0.001", "0.06", "0.05"))
    return s.mix([(pop, 0, 0.8)], effects=("norm", "-6"))


# The menu tune: 16 bars of 4/4 at 150 beats a minute, eighth notes of 0.2 s, over
# C - G - Am - F. Every note ends inside its own slot, so the file loops without a seam.
EIGHTH = 0.2
CHORDS = {"C": ["C4", "E4", "G4"], "G": ["B3", "D4", "G4"], "Am": ["C4", "E4", "A4"],
          "F": ["C4", "F4", "A4"]}
BASS = {"C": ["C3", "G2", "C3", "G2"], "G": ["G2", "D3", "G2", "D3"],
        "Am": ["A2", "E3", "A2", "E3"], "F": ["F2", "C3", "F2", "C3"]}
PROGRESSION = ["C", "G", "Am", "F"] * 4
MELODY = [
    [("E5", 2), ("G5", 2), ("C6", 2), ("G5", 2)],
    [("D5", 2), ("G5", 2), ("B5", 3), ("A5", 1)],
    [("C6", 2), ("B5", 1), ("A5", 1), ("E5", 2), ("A5", 2)],
    [("F5", 2), ("A5", 2), ("G5", 2), ("E5", 2)],
    [("E5", 1), ("F5", 1), ("G5", 2), ("E5", 1), ("D5", 1), ("C5", 2)],
    [("D5", 1), ("E5", 1), ("D5", 1), ("B4", 1), ("G4", 2), ("B4", 2)],
    [("C5", 1), ("E5", 1), ("A5", 2), ("G5", 1), ("E5", 1), ("C5", 2)],
    [("F5", 1), ("G5", 1), ("A5", 2), ("G5", 4)],
    [("E5", 2), ("G5", 2), ("C6", 2), ("G5", 2)],
    [("D5", 2), ("G5", 2), ("B5", 3), ("A5", 1)],
    [("C6", 2), ("B5", 1), ("A5", 1), ("E5", 2), ("A5", 2)],
    [("A5", 2), ("C6", 2), ("B5", 2), ("G5", 2)],
    [("E5", 1), ("F5", 1), ("G5", 2), ("E5", 1), ("D5", 1), ("C5", 2)],
    [("D5", 1), ("E5", 1), ("D5", 1), ("B4", 1), ("G4", 2), ("B4", 2)],
    [("C5", 1), ("E5", 1), ("A5", 2), ("G5", 1), ("A5", 1), ("C6", 2)],
    [("F5", 2), ("E5", 2), ("D5", 2), ("G4", 2)],
]


class NoteCache:
    """One rendered file per distinct note, reused wherever the note recurs."""

    def __init__(self, s):
        self.s = s
        self.files = {}

    def get(self, kind, note, slots, effects=()):
        key = (kind, note, slots, effects)
        if key not in self.files:
            slot = slots * EIGHTH
            sound = slot * 0.92
            fx = (*effects, "fade", "q", "0.005", f"{sound:.4f}", f"{sound * 0.4:.4f}",
                  "pad", "0", f"{slot - sound:.4f}")
            self.files[key] = self.s.synth(sound, kind, f"{freq(note):.2f}", effects=fx)
        return self.files[key]


def menu_music(s):
    notes = NoteCache(s)
    lead = [notes.get("pluck", n, d, ("lowpass", 4000)) for bar in MELODY for n, d in bar]
    # Each chord voice plays two half notes per bar.
    pads = [[notes.get("triangle", CHORDS[c][v], 4, ("lowpass", 1800)) for c in PROGRESSION for _ in range(2)]
            for v in range(3)]
    bass = [notes.get("triangle", n, 2, ("lowpass", 600)) for c in PROGRESSION for n in BASS[c]]
    kick = s.synth(0.12, "sine", "110-45", effects=("fade", "q", "0.002", "0.12", "0.1", "pad", "0", f"{2 * EIGHTH - 0.12:.4f}"))
    hat = s.synth(0.03, "whitenoise", effects=("highpass", 7000, "fade", "q", "0.001", "0.03", "0.028",
                                                "pad", f"{EIGHTH:.4f}", f"{EIGHTH - 0.03:.4f}"))
    beats = 4 * len(PROGRESSION)
    tracks = [
        (s.concat(lead), 0, 0.55),
        *[(s.concat(p), 0, 0.15) for p in pads],
        (s.concat(bass), 0, 0.5),
        (s.concat([kick] * beats), 0, 0.45),
        (s.concat([hat] * beats), 0, 0.12),
    ]
    return s.mix(tracks, effects=("norm", "-3", "trim", "0", f"{beats * 2 * EIGHTH:.4f}"))


EFFECTS = {
    "Roll_Dice": roll_dice, "Move_Token": move_token, "Token_Finished": token_finished,
    "Full_Finished": full_finished, "Reach_To_Safe_Tile": reach_safe_tile, "ButtonTap": button_tap,
}


def variants_folder():
    version = subprocess.run(["espeak-ng", "--version"], capture_output=True, text=True).stdout
    return Path(version.split("Data at:", 1)[1].strip()) / "voices" / "!v"


def check_voice(voice, variants):
    variant = voice.split("+", 1)[1] if "+" in voice else None
    # espeak-ng falls back to its plain voice on an unknown variant without a word.
    if variant and not (variants / variant).exists():
        sys.exit(f"espeak-ng has no voice variant '{variant}' (voice {voice})")


def speak(s, text, voice, pitch, speed):
    raw = s.tmp()
    subprocess.run(["espeak-ng", "-v", voice, "-p", str(pitch), "-s", str(speed), "-w", raw, text], check=True)
    return raw


def taunt_voices():
    """Clip prefix and skin number -> (voice, pitch, speed), plus each pack's effect chain."""
    voices, fx, variants = {}, {}, variants_folder()
    for p in cd.PACKS:
        fx[p["taunt"]] = p["fx"]
        for skin_no, (_, voice, pitch, speed, _) in enumerate(p["skins"], start=1):
            check_voice(voice, variants)
            voices[(p["taunt"], str(skin_no))] = (voice, pitch, speed)
    return voices, fx


def make_taunts(s):
    voices, fx = taunt_voices()
    doc = json.loads((ROOT / "Taunts.json").read_text(encoding="utf-8"))
    made = 0
    for taunt_set in doc["Taunts"]:
        for entry in taunt_set["SkinTaunt"]:
            voice, pitch, speed = voices[(taunt_set["ID"], entry["SkinID"])]
            for moment in cd.MOMENTS:
                raw = speak(s, entry[f"t_{moment}"], voice, pitch, speed)
                trim = ("silence", "1", "0.01", "0.5%", "reverse", "silence", "1", "0.01", "0.5%", "reverse")
                s.encode(raw, TAUNTS / f"{entry[f'a_{moment}']}.ogg", SPEECH_QUALITY,
                         (*trim, *fx[taunt_set["ID"]], "norm", "-2", "pad", "0.03", "0.08"))
                made += 1
    print(f"spoke {made} taunts")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--no-taunts", action="store_true", help="skip the spoken taunts")
    args = parser.parse_args()
    for tool in ("sox", "espeak-ng"):
        if not shutil.which(tool):
            sys.exit(f"{tool} is missing: apt-get install -y sox espeak-ng libsox-fmt-all")
    with tempfile.TemporaryDirectory() as work:
        s = Sox(Path(work))
        for name, make in EFFECTS.items():
            s.encode(make(s), AUDIO / f"{name}.ogg", SPEECH_QUALITY)
            print(f"made {name}")
        s.encode(menu_music(s), AUDIO / "MenuSound.ogg", MUSIC_QUALITY)
        print("made MenuSound")
        if not args.no_taunts:
            make_taunts(s)


if __name__ == "__main__":
    main()
