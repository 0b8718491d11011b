#!/usr/bin/python3
"""Plays the scores in tools/sounds/*.txt into assets/audio/*.ogg. Needs Debian's python3-numpy and vorbis-tools.

With names as arguments it makes only those sounds. A score looks like this:

    [name] tempo=120 level=-3 room=0.2 loop     beats a minute (60); decibels against the other sounds; echo; seamless
    marimba 0.8 x2: C5:0.5 E5 - | C4+E4+G4:2    an instrument, its volume, how often it repeats, and its notes
        900>200>400:1                           an indented line goes on with the part above

A note is a name or a number of hertz, and "-" is a rest. "+" makes a chord and ">" a slide. The length in beats, after the
colon, holds until the next one. Bar lines are only for the reader.
"""
import re
import subprocess
import sys
import zlib
from dataclasses import dataclass, field
from pathlib import Path

import numpy as np

from sounds.instruments import INSTRUMENTS, RATE, RING, Note, filtered

TOOLS = Path(__file__).resolve().parent
OUTPUT = TOOLS.parent / "assets" / "audio"
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
LOUDNESS_DB = -19
LOUDNESS_WINDOW = 0.15
ROOM_SECONDS = 1.2
SILENCE = 0.002
# Leaves room for the encoder's overshoot, and for an effect on top of the music.
HIGHEST_PEAK = 0.55


@dataclass
class Score:
    name: str
    settings: dict
    parts: list = field(default_factory=list)

    def number(self, setting, default):
        return float(self.settings.get(setting, default))


def read_scores(path):
    scores = []
    for line in re.sub(r"\n[ \t]+", " ", path.read_text()).splitlines():
        if heading := re.match(r"\[(.+)\](.*)", line):
            scores.append(Score(heading[1], dict(word.partition("=")[::2] for word in heading[2].split())))
        elif part := re.match(r"(\w+) ([\d.]+)(?: x(\d+))?:(.*)", line):
            notes = part[4].replace("|", " ").split() * int(part[3] or 1)
            scores[-1].parts.append((INSTRUMENTS[part[1]], float(part[2]), notes))
        elif line and not line.startswith("#"):
            sys.exit(f"{path.name}: cannot read {line!r}")
    return scores


def hertz(pitch):
    if not (name := re.fullmatch(r"([A-G])([#b]?)(\d)", pitch)):
        return float(pitch)
    key = 12 * (int(name[3]) + 1) + SEMITONES[name[1]] + {"#": 1, "b": -1, "": 0}[name[2]]
    return 440 * 2 ** ((key - 69) / 12)


def play(score, chance):
    """Returns the samples, with their ringing tail, and how many of them the written notes last."""
    beat = 60 / score.number("tempo", 60)
    sounded, ends = [], set()
    for instrument, volume, notes in score.parts:
        at, seconds = 0, beat
        for written in notes:
            chord, _, beats = written.partition(":")
            seconds = float(beats) * beat if beats else seconds
            for slide in chord.split("+") if chord != "-" else []:
                note = Note([hertz(pitch) for pitch in slide.split(">")], seconds, chance)
                sounded.append((round(at * RATE), volume * instrument(note)))
            at += seconds
        ends.add(round(at * RATE))
    if "loop" in score.settings and max(ends) - min(ends) > 1:
        sys.exit(f"{score.name}: the parts of a loop must be equally long")

    samples = np.zeros(max(ends) + round((RING + ROOM_SECONDS) * RATE) + 2)
    for start, wave in sounded:
        samples[start:start + len(wave)] += wave
    return samples, max(ends)


def add_room(samples, amount, chance):
    time = np.arange(round(ROOM_SECONDS * RATE)) / RATE
    echo = filtered(chance.standard_normal(len(time)), 200, 3500) * np.exp(-6 * time) * np.minimum(1, time / 0.03)
    echo /= np.sqrt(np.sum(echo ** 2))
    return samples + amount * np.fft.irfft(np.fft.rfft(samples) * np.fft.rfft(echo, len(samples)), len(samples))


def wrap(samples, length):
    """What rings on after the end of a loop sounds over its beginning."""
    return np.pad(samples, (0, -len(samples) % length)).reshape(-1, length).sum(axis=0)


def trim(samples):
    # Filtering wraps a trace of the first attack around to the very end.
    samples = samples[:-RATE // 10]
    end = np.flatnonzero(np.abs(samples) > SILENCE * np.abs(samples).max())[-1]
    return samples[:end] * np.minimum(1, np.arange(end, 0, -1) / (0.01 * RATE))


def level(samples, decibels):
    """Sets the loudest stretch, counting little of the deep tones, which the ear hardly does either."""
    window = round(LOUDNESS_WINDOW * RATE)
    energy = np.cumsum(filtered(np.pad(samples, window), 150, RATE) ** 2)
    loudest = np.sqrt((energy[window:] - energy[:-window]).max() / window)
    return samples * min(10 ** ((LOUDNESS_DB + decibels) / 20) / loudest, HIGHEST_PEAK / np.abs(samples).max())


def make(score):
    # Seeded by the name, so that making a sound again gives the same file.
    chance = np.random.default_rng(zlib.crc32(score.name.encode()))
    samples, length = play(score, chance)
    samples = filtered(add_room(samples, score.number("room", 0.06), chance), 30, 9000)
    samples = level(wrap(samples, length) if "loop" in score.settings else trim(samples), score.number("level", 0))
    encoder = ["oggenc", "--quiet", "--raw", "--raw-chan=1", f"--raw-rate={RATE}", "--quality=4", "--serial=1"]
    raw = (samples * 32767).astype("<i2").tobytes()
    subprocess.run([*encoder, "-o", OUTPUT / f"{score.name}.ogg", "-"], input=raw, check=True)


for score_file in sorted((TOOLS / "sounds").glob("*.txt")):
    for each in read_scores(score_file):
        if each.name in sys.argv[1:] or len(sys.argv) == 1:
            make(each)
