#!/usr/bin/env python3
"""Makes the opening film from the town's pictures and instruments: day breaks, and the town springs up to a tune.

Needs rsvg-convert and ffmpeg.
"""
import subprocess
import tempfile
from array import array
from base64 import b64encode
from functools import cache
from pathlib import Path
from xml.etree import ElementTree

from sound.make_sounds import BASS, MALLET, RATE, TINE, tune

WIDTH, HEIGHT, FRAME_RATE, SECONDS = 1280, 720, 24, 4.25
STEP = 0.16  # Of the tune, in seconds. Something springs up on each of its notes.
TUNE = [
    (". . . C5 D5 E5 G5 A5 G5 A5 C6 D6 . . E6 . . C6", MALLET, 1),
    ("G5 C6 E6 . . . . . . . . . . . G6 . . E6", TINE, 0.4),
    ("C3 . . . . . . F2 . . . G2 . . C3", BASS, 0.8),
]
LOGO_STEP = 14
# From back to front: the picture, where its foot stands, its scale, and the step on which it appears.
PROPS = [
    ("pine", 40, 590, 0.62, 9), ("blossom", 470, 555, 0.55, 6), ("tree", 815, 555, 0.55, 7), ("pine", 1245, 590, 0.62, 9),
    ("cottage", 170, 615, 0.56, 8), ("windmill", 1120, 615, 0.62, 10), ("bakery", 905, 610, 0.62, 5), ("home", 375, 610, 0.62, 4),
    ("fountain", 640, 640, 0.75, 3), ("bush", 80, 690, 0.7, 11), ("flowers", 460, 690, 0.7, 11), ("flowers", 840, 680, 0.7, 11),
    ("bush", 1190, 700, 0.7, 11),
]
ART = Path(__file__).resolve().parent
FILM = ART.parent / "game/Assets/GameAssets/video/opening.mp4"


def progress(time, start, seconds):
    return min(max((time - start) / seconds, 0), 1)


def spring(time, step):
    """Grows from 0 to a little over 1, and settles."""
    left = 1 - progress(time, step * STEP, 0.4)
    return 1 - 2.9 * left ** 3 + 1.9 * left ** 2 if left < 1 else 0


@cache
def image(name, pivot_y):
    source = ART / f"{name}.svg"
    width, height = (float(ElementTree.parse(source).getroot().get(side)) for side in ("width", "height"))
    return (f'<image x="{-width / 2}" y="{-height * pivot_y}" width="{width}" height="{height}" '
            f'href="data:image/svg+xml;base64,{b64encode(source.read_bytes()).decode()}"/>')


def placed(content, x, y, scale=1, turn=0):
    return f'<g transform="translate({x} {y}) scale({scale}) rotate({turn})">{content}</g>' if scale > 0 else ""


def prop(name, time):
    sails = placed(image("town/sails", 0.5), 0, -375, turn=-40 * time) if name == "windmill" else ""
    return image(f"town/{name}", 1) + sails


def veil(color, opacity):
    return f'<rect width="{WIDTH}" height="{HEIGHT}" fill="{color}" opacity="{opacity}"/>'


def frame(time):
    sunrise = 1 - (1 - progress(time, 0, 2.4)) ** 2
    cloud = image("town/cloud", 0.5)
    layers = [
        '<linearGradient id="sky" x2="0" y2="1">'
        '<stop stop-color="#9ed3f0"/><stop offset=".8" stop-color="#fff6e5"/></linearGradient>',
        veil("url(#sky)", 1),
        veil("#ffb38a", 0.8 * (1 - sunrise)),
        placed(image("town/sun", 0.5), 640 + 400 * sunrise ** 2, 560 - 440 * sunrise),
        placed(cloud, 170 + 22 * time, 130, 0.8),
        placed(cloud, 1200 - 14 * time, 230, 0.5),
        placed(cloud, 90 + 10 * time, 310, 0.4),
        '<path d="M0 500q190-110 400-30t420 0 460-20v270H0z" fill="#bfe5c8"/>',
        '<path d="M-10 590q650-130 1300 0v140H-10z" fill="#a9dc94" stroke="#5b4636" stroke-width="3"/>',
        '<path d="M540 730q50-50 20-76-90-14-70-40 20-34 150-34t150 34q20 26-70 40-30 26 20 76z" fill="#f3dfb8"/>',
        *(placed(prop(name, time), x, y, scale * spring(time, step)) for name, x, y, scale, step in PROPS),
        placed(image("boot/logo", 0.5), 640, 205, 0.68 * spring(time, LOGO_STEP)),
        veil("#000000", (1 - progress(time, 0, 0.7)) ** 2),  # The screen is black while a film is being prepared.
        veil("#fff6e5", progress(time, SECONDS - 0.4, 0.33)),  # And the town fades in from cream.
    ]
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{WIDTH}" height="{HEIGHT}">{"".join(layers)}</svg>'


with tempfile.TemporaryDirectory() as work:
    for number in range(round(SECONDS * FRAME_RATE)):
        svg = frame(number / FRAME_RATE)
        subprocess.run(["rsvg-convert", "--output", f"{work}/{number}.png"], input=svg.encode(), check=True)
    track = tune(STEP, TUNE, tail=1.5)
    scale = 0.6 / max(map(abs, track))
    FILM.parent.mkdir(exist_ok=True)
    subprocess.run(
        ["ffmpeg", "-v", "error", "-y", "-framerate", str(FRAME_RATE), "-i", f"{work}/%d.png",
         "-f", "f32le", "-ar", str(RATE), "-i", "-", "-t", str(SECONDS),
         "-c:v", "libx264", "-tune", "animation", "-crf", "25", "-pix_fmt", "yuv420p",
         "-c:a", "aac", "-b:a", "64k", "-bitexact", FILM],
        input=array("f", (value * scale for value in track)).tobytes(), check=True)
