#!/usr/bin/env python3
"""Turns each SVG under this folder into the PNG of the same path in the game's content. Needs rsvg-convert and Pillow.

A picture with parts of the class "lit" also gets NAME-night.png, which shows those parts alone.

The SVGs in characters/ and the emoji are sheets, which get an atlas too.
A sheet holds its parts as nested <svg> elements. A part's id names its region, x and y place it on the sheet, and its
viewBox has the origin on the bone that carries it. Props and emoji become sprite atlases, with the pivots there.
"""
import itertools
import json
import subprocess
from pathlib import Path
from xml.etree import ElementTree

from PIL import Image, ImageChops

ZOOM = 2
SPRITE_SHEETS = ("props", "emoji")
SAMPLING = '"mipmaps": true, "filter": "trilinear"'
ART = Path(__file__).resolve().parent
CONTENT = ART.parent / "game/Assets/GameAssets"


def parts_of(sheet):
    """Each part's name, rectangle on the page and bottom left corner as seen from its bone: in pixels, y upward."""
    root = ElementTree.parse(sheet).getroot()
    for part in root.findall("{*}svg"):
        left, top, width, height = (int(number) * ZOOM for number in part.get("viewBox").split())
        x, y = int(part.get("x")) * ZOOM, (int(root.get("height")) - int(part.get("y"))) * ZOOM - height
        yield part.get("id"), [x, y, width, height], [left, -top - height]


def region(rect, corner):
    """A bone holds a picture by its centre, so each is described as cut from a larger one that is centred on the bone."""
    reach = [max(-low, low + size) for low, size in zip(corner, rect[2:])]
    return {"rect": rect, "offset": [half + low for half, low in zip(reach, corner)], "fullSize": [2 * half for half in reach]}


def sprite(rect, corner):
    return {"rect": rect, "pivot": [round(-low / size, 4) for low, size in zip(corner, rect[2:])]}


def lines(sheet, describe):
    return ",\n".join(f'  "{name}": {json.dumps(describe(rect, corner))}' for name, rect, corner in parts_of(sheet))


def spread_edges(picture):
    """Gives the clear pixels around a shape its colour. Left black, they are filtered into a dark fringe."""
    image = Image.open(picture).convert("RGBA")
    colours, alpha = image.convert("RGB"), image.getchannel("A")
    painted, spread = alpha.point(lambda value: 255 if value else 0), colours.copy()
    farthest_first = sorted(itertools.product(range(-2, 3), repeat=2), key=lambda step: -abs(complex(*step)))
    for step in farthest_first:
        spread.paste(ImageChops.offset(colours, *step), mask=ImageChops.offset(painted, *step))
    spread.putalpha(alpha)
    spread.save(picture, optimize=True)


def render(svg, picture, *options):
    picture.parent.mkdir(parents=True, exist_ok=True)
    subprocess.run(["rsvg-convert", *options, "--output", picture, svg], check=True)
    spread_edges(picture)


def export_sheet(sheet, picture):
    render(sheet, picture, "--zoom", str(ZOOM))
    if sheet.stem in SPRITE_SHEETS:
        text = f'{{ {SAMPLING}, "picture": "{picture.name}", "sprites": {{\n{lines(sheet, sprite)}\n}} }}\n'
        picture.with_suffix(".spriteatlas").write_text(text)
    else:
        text = f'{{ {SAMPLING}, "pages": {{ "{picture.name}": {{\n{lines(sheet, region)}\n}} }} }}\n'
        picture.with_suffix(".skeletonatlas").write_text(text)


def export_picture(svg, picture):
    render(svg, picture)
    if 'class="lit"' in svg.read_text():
        render(svg, picture.with_name(f"{picture.stem}-night.png"), "--stylesheet", ART / "night.css")


for source in sorted(ART.rglob("*.svg")):
    path = source.relative_to(ART)
    export = export_sheet if path.parts[0] == "characters" or path.stem in SPRITE_SHEETS else export_picture
    export(source, CONTENT / path.with_suffix(".png"))
