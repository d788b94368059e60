#!/usr/bin/env python3
"""Synthesises the town's tunes and effects into its content. Needs ffmpeg, for the Ogg encoding."""
import random
import subprocess
from array import array
from math import exp, sin, tau
from pathlib import Path

RATE = 32000
AUDIO = Path(__file__).resolve().parents[2] / "game/Assets/GameAssets/audio"

# An instrument is its attack in seconds, and its overtones as (frequency ratio, loudness, decay per second).
MALLET = 0.004, [(1, 1, 4), (2, 0.12, 7), (4, 0.2, 18)]
PLUCK = 0.006, [(1, 1, 5), (2, 0.3, 8), (3, 0.1, 12)]
BASS = 0.015, [(1, 1, 3), (2, 0.35, 5)]
TINE = 0.001, [(1, 1, 3), (2, 0.08, 6), (6.27, 0.12, 25)]


def pitch(name):
    return 440 * 2 ** (("C D EF G A B".index(name[0]) - 9) / 12 + int(name[1]) - 4)


def render(seconds, wave):
    return [wave(i / RATE) for i in range(int(seconds * RATE))]


def note(name, instrument):
    attack, overtones = instrument
    partials = [(tau * pitch(name) * ratio, level, decay) for ratio, level, decay in overtones if pitch(name) * ratio < RATE / 2]
    return render(2.4, lambda t:
                  min(t / attack, 1) * sum(level * exp(-decay * t) * sin(speed * t) for speed, level, decay in partials))


def tune(step, parts, tail):
    """Each part is (notes, instrument, loudness), a note or a dot to a step. With no tail, the end rings on into the start."""
    track = [0.0] * int((max(len(notes.split()) for notes, _, _ in parts) * step + tail) * RATE)
    for notes, instrument, loudness in parts:
        sounds = {name: note(name, instrument) for name in set(notes.split()) - {"."}}
        for place, name in enumerate(notes.split()):
            for i, value in enumerate(sounds.get(name, []), int(place * step * RATE)):
                if i < len(track) or not tail:
                    track[i % len(track)] += loudness * value
    return track


def save(name, track, peak):
    scale = peak / max(map(abs, track))
    path = AUDIO / f"{name}.ogg"
    path.parent.mkdir(parents=True, exist_ok=True)
    subprocess.run(
        ["ffmpeg", "-v", "error", "-y", "-f", "f32le", "-ar", str(RATE), "-i", "-",
         "-c:a", "libvorbis", "-q:a", "3", "-bitexact", path],
        input=array("f", (value * scale for value in track)).tobytes(), check=True)


def town():
    melody = """
        E5 . G5 . A5 G5 E5 .   C5 . . D5 E5 . . .   F5 . A5 . G5 F5 C5 .   D5 . . . . . G4 .
        E5 . G5 . C6 . G5 E5   A5 . . G5 E5 . C5 .  F5 . E5 . D5 . B4 D5   C5 . . . . . . .
        A4 C5 F5 . A5 . F5 .   G5 . . E5 C5 . . .   D5 F5 A5 . G5 . F5 .   E5 . D5 . B4 . . .
        A4 C5 F5 . A5 . C6 .   G5 . E5 . A5 . G5 .  F5 . D5 . G5 . B4 .    C5 . . . . . G4 D5"""
    chords = {"C": "C3 E4 G4", "Am": "A2 C4 E4", "F": "F2 A3 F4", "G": "G2 B3 D4", "Dm": "D3 A3 F4"}
    bars = [chords[name].split() for name in "C Am F G C Am G C F C Dm G F C G C".split()]
    bass = " ".join(f"{root} . . . {root} . . ." for root, _, _ in bars)
    strum = " ".join(f". . {low} {high} . . {low} ." for _, low, high in bars)
    return tune(0.3, [(melody, MALLET, 1), (bass, BASS, 0.7), (strum, PLUCK, 0.4)], tail=0)


def music_box():
    melody = """
        G5 . C6 . E6 .   D6 . . B5 G5 .   A5 . C6 . F6 .   E6 . . . C6 .
        F6 . E6 . D6 A5  G5 . C6 . E6 G6  F6 . D6 . B5 D6  C6 . . . . ."""
    waltz = """
        C4 . G4 . E5 .   G4 . B4 . D5 .   F4 . A4 . C5 .   C4 . G4 . E5 .
        D4 . A4 . F5 .   E4 . G4 . C5 .   G4 . B4 . F5 .   C4 G4 E5 . . ."""
    return tune(0.27, [(melody, TINE, 1), (waltz, TINE, 0.5)], tail=1.5)


def shutter(t, noise=random.Random(1)):
    """Two snaps: the blades open, and close."""
    return sum(exp(-90 * (t - at)) * (noise.uniform(-1, 1) + 0.6 * sin(tau * tone * (t - at)))
               for at, tone in [(0, 1500), (0.085, 950)] if t >= at)


if __name__ == "__main__":
    save("town", town(), peak=0.45)
    save("music/music_box", music_box(), peak=0.8)
    save("success", tune(0.085, [("C5 E5 G5 C6 . E6", MALLET, 1)], tail=0.9), peak=0.6)
    save("click", render(0.09, lambda t: exp(-70 * t) * (sin(tau * 900 * t) + 0.3 * sin(tau * 2100 * t))), peak=0.45)
    save("pop", render(0.16, lambda t: exp(-38 * t) * sin(tau * (280 + 4500 * t) * t)), peak=0.6)
    save("shutter", render(0.2, shutter), peak=0.5)
