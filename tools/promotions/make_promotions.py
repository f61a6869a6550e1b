#!/usr/bin/env python3
"""Draws the studio's promotion pictures for Sunnyside Days.

Three of the studio's other games are promoted in the game (the promotion buttons, the promotion
panel and the in-game ad network): a farm, a bakery and a pet shelter. Each gets an icon (512x512,
for the promotion buttons), a picture (1280x720, for the promotion panel and full-screen ads) and a
banner (960x150, for banner ads). The art is flat vector shapes in the game's own colours, written
here as SVG and turned into PNG files by ImageMagick, over a sky gradient ImageMagick draws itself
(its SVG reader has no gradients). The PNG files go to src/Content/Assets/Promotions/ and are
committed, so the game and CI never need this tool.

    python3 tools/promotions/make_promotions.py          # every picture
    python3 tools/promotions/make_promotions.py Farm     # only one game's pictures

Needs Python 3 (standard library only) and ImageMagick's `convert` with the DejaVu fonts.
"""

import math
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

OUT_DIR = Path(__file__).resolve().parents[2] / "src" / "Content" / "Assets" / "Promotions"

INK = "#3b2a20"
INK_SOFT = "#6b5446"
PAPER = "#fff8ee"
ACCENT = "#ff8a4c"
ACCENT_DARK = "#d9622a"
SUN = "#ffd35c"
SUN_RIM = "#ffe89a"
LEAF = "#5fb85a"
LEAF_DARK = "#3f8a3b"
FONT = "DejaVu-Sans-Bold"


def svg(width, height, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}"><g stroke="none">{body}</g></svg>')


def text(x, y, size, fill, words, anchor="middle", weight="bold"):
    return (f'<text x="{x}" y="{y}" font-family="DejaVu Sans" font-weight="{weight}" font-size="{size}" '
            f'fill="{fill}" text-anchor="{anchor}">{words}</text>')


def sun(cx, cy, r):
    # ImageMagick's SVG reader mixes up the order of nested transforms, so the rays are placed by hand.
    rays = ""
    for step in range(8):
        a = math.radians(step * 45)
        x0, y0 = cx + math.cos(a) * r * 1.3, cy + math.sin(a) * r * 1.3
        x1, y1 = cx + math.cos(a) * r * 1.6, cy + math.sin(a) * r * 1.6
        rays += f'<line x1="{x0:.1f}" y1="{y0:.1f}" x2="{x1:.1f}" y2="{y1:.1f}" stroke="{SUN}" stroke-width="{r * 0.16:.1f}" stroke-linecap="round"/>'
    return rays + f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{SUN}" stroke="{SUN_RIM}" stroke-width="{r * 0.12}"/>'


def cloud(x, y, s):
    puff = 'fill="#ffffff" stroke="none"'
    return (f'<circle cx="{x}" cy="{y}" r="{28 * s}" {puff}/>'
            f'<circle cx="{x + 34 * s}" cy="{y - 14 * s}" r="{34 * s}" {puff}/><circle cx="{x + 72 * s}" cy="{y}" r="{26 * s}" {puff}/>'
            f'<rect x="{x}" y="{y - 4 * s}" width="{72 * s}" height="{30 * s}" rx="{14 * s}" {puff}/>')


# ----- the three games' scenes, drawn into a box of the given size -----

def farm_scene(w, h):
    hills = (f'<ellipse cx="{w * 0.25}" cy="{h * 1.05}" rx="{w * 0.55}" ry="{h * 0.42}" fill="{LEAF}"/>'
             f'<ellipse cx="{w * 0.85}" cy="{h * 1.1}" rx="{w * 0.6}" ry="{h * 0.45}" fill="{LEAF_DARK}"/>')
    bx, by, bw, bh = w * 0.52, h * 0.42, w * 0.3, h * 0.4
    barn = (f'<polygon points="{bx - bw * 0.08},{by + bh * 0.02} {bx + bw / 2},{by - bh * 0.42} {bx + bw * 1.08},{by + bh * 0.02}" fill="#9c3b2f"/>'
            f'<rect x="{bx}" y="{by}" width="{bw}" height="{bh}" fill="#d8503f"/>'
            f'<rect x="{bx + bw * 0.33}" y="{by + bh * 0.42}" width="{bw * 0.34}" height="{bh * 0.58}" fill="{PAPER}"/>'
            f'<line x1="{bx + bw * 0.33}" y1="{by + bh * 0.42}" x2="{bx + bw * 0.67}" y2="{by + bh}" stroke="#d8503f" stroke-width="{bw * 0.04}"/>'
            f'<line x1="{bx + bw * 0.67}" y1="{by + bh * 0.42}" x2="{bx + bw * 0.33}" y2="{by + bh}" stroke="#d8503f" stroke-width="{bw * 0.04}"/>'
            f'<circle cx="{bx + bw / 2}" cy="{by + bh * 0.14}" r="{bw * 0.08}" fill="{PAPER}"/>')
    fence = "".join(f'<rect x="{w * 0.04 + i * w * 0.06}" y="{h * 0.72}" width="{w * 0.025}" height="{h * 0.16}" rx="{w * 0.008}" fill="{PAPER}"/>'
                    for i in range(7))
    fence += f'<rect x="{w * 0.03}" y="{h * 0.76}" width="{w * 0.4}" height="{h * 0.025}" fill="{PAPER}"/>'
    rows = "".join(f'<circle cx="{w * 0.1 + i * w * 0.065}" cy="{h * 0.93}" r="{h * 0.035}" fill="#e7a33a"/>' for i in range(6))
    return hills + barn + fence + rows


def bakery_scene(w, h):
    counter = f'<rect x="0" y="{h * 0.78}" width="{w}" height="{h * 0.22}" fill="#c98a5a"/><rect x="0" y="{h * 0.76}" width="{w}" height="{h * 0.04}" fill="#a96a3e"/>'
    cx, cy, s = w * 0.6, h * 0.44, h * 0.36
    cup = (f'<polygon points="{cx - s * 0.55},{cy + s * 0.15} {cx + s * 0.55},{cy + s * 0.15} {cx + s * 0.42},{cy + s * 0.85} {cx - s * 0.42},{cy + s * 0.85}" fill="{ACCENT}"/>'
           + "".join(f'<line x1="{cx - s * 0.4 + i * s * 0.2}" y1="{cy + s * 0.2}" x2="{cx - s * 0.32 + i * s * 0.16}" y2="{cy + s * 0.8}" stroke="{ACCENT_DARK}" stroke-width="{s * 0.04}"/>' for i in range(5))
           + f'<ellipse cx="{cx}" cy="{cy + s * 0.1}" rx="{s * 0.62}" ry="{s * 0.26}" fill="#ffc6d9"/>'
           f'<ellipse cx="{cx}" cy="{cy - s * 0.12}" rx="{s * 0.48}" ry="{s * 0.24}" fill="#ffd6e4"/>'
           f'<ellipse cx="{cx}" cy="{cy - s * 0.32}" rx="{s * 0.3}" ry="{s * 0.18}" fill="#ffe3ec"/>'
           f'<circle cx="{cx + s * 0.05}" cy="{cy - s * 0.56}" r="{s * 0.12}" fill="#e5484d"/>'
           + "".join(f'<rect x="{cx + dx * s}" y="{cy + dy * s}" width="{s * 0.08}" height="{s * 0.03}" rx="{s * 0.015}" fill="{c}"/>'
                     for dx, dy, c in [(-0.3, 0.05, "#5fb85a"), (0.2, 0.0, "#7cc4ef"), (-0.1, -0.2, SUN), (0.15, -0.35, "#5fb85a"), (0.3, 0.12, SUN)]))
    bx, by = w * 0.86, h * 0.66
    bread = (f'<ellipse cx="{bx}" cy="{by}" rx="{w * 0.13}" ry="{h * 0.11}" fill="#e0a158"/>'
             + "".join(f'<line x1="{bx - w * 0.07 + i * w * 0.05}" y1="{by - h * 0.07}" x2="{bx - w * 0.04 + i * w * 0.05}" y2="{by + h * 0.02}" stroke="#b97834" stroke-width="{h * 0.02}" stroke-linecap="round"/>' for i in range(3)))
    return counter + bread + cup


def pets_scene(w, h):
    grass = f'<rect x="0" y="{h * 0.8}" width="{w}" height="{h * 0.2}" fill="{LEAF}"/>'
    hx, hy, hw, hh = w * 0.7, h * 0.42, w * 0.26, h * 0.4
    house = (f'<polygon points="{hx - hw * 0.1},{hy + hh * 0.05} {hx + hw / 2},{hy - hh * 0.45} {hx + hw * 1.1},{hy + hh * 0.05}" fill="{ACCENT_DARK}"/>'
             f'<rect x="{hx}" y="{hy}" width="{hw}" height="{hh}" fill="#f2c27b"/>'
             f'<path d="M{hx + hw * 0.28} {hy + hh} L{hx + hw * 0.28} {hy + hh * 0.55} A{hw * 0.22} {hw * 0.22} 0 0 1 {hx + hw * 0.72} {hy + hh * 0.55} L{hx + hw * 0.72} {hy + hh} Z" fill="{INK}"/>')
    dx, dy, r = w * 0.57, h * 0.56, h * 0.22
    dog = (f'<ellipse cx="{dx - r * 0.9}" cy="{dy - r * 0.05}" rx="{r * 0.3}" ry="{r * 0.62}" fill="#8a5a3b"/>'
           f'<ellipse cx="{dx + r * 0.9}" cy="{dy - r * 0.05}" rx="{r * 0.3}" ry="{r * 0.62}" fill="#8a5a3b"/>'
           f'<circle cx="{dx}" cy="{dy}" r="{r}" fill="#d9a066"/>'
           f'<ellipse cx="{dx}" cy="{dy + r * 0.38}" rx="{r * 0.5}" ry="{r * 0.36}" fill="{PAPER}"/>'
           f'<circle cx="{dx - r * 0.38}" cy="{dy - r * 0.12}" r="{r * 0.12}" fill="{INK}"/>'
           f'<circle cx="{dx + r * 0.38}" cy="{dy - r * 0.12}" r="{r * 0.12}" fill="{INK}"/>'
           f'<ellipse cx="{dx}" cy="{dy + r * 0.22}" rx="{r * 0.16}" ry="{r * 0.11}" fill="{INK}"/>'
           f'<path d="M{dx - r * 0.18} {dy + r * 0.45} Q{dx} {dy + r * 0.62} {dx + r * 0.18} {dy + r * 0.45}" stroke="{INK}" stroke-width="{r * 0.06}" fill="none"/>'
           f'<ellipse cx="{dx}" cy="{dy + r * 0.62}" rx="{r * 0.1}" ry="{r * 0.14}" fill="#e5484d"/>')
    paws = "".join(
        f'<g fill="{PAPER}" opacity="0.9"><ellipse cx="{px}" cy="{py}" rx="{h * 0.03}" ry="{h * 0.025}"/>'
        f'<circle cx="{px - h * 0.03}" cy="{py - h * 0.035}" r="{h * 0.012}"/><circle cx="{px}" cy="{py - h * 0.045}" r="{h * 0.012}"/>'
        f'<circle cx="{px + h * 0.03}" cy="{py - h * 0.035}" r="{h * 0.012}"/></g>'
        for px, py in [(w * 0.12, h * 0.92), (w * 0.2, h * 0.88), (w * 0.54, h * 0.93), (w * 0.6, h * 0.88)])
    return grass + house + dog + paws


GAMES = {
    "Farm": dict(title="Sunnyside Farm", line="Grow, harvest, smile!", sky=("#7cc4ef", "#ffe2b8"), scene=farm_scene),
    "Bakery": dict(title="Sunnyside Bakery", line="Bake something lovely", sky=("#ffb59a", "#fff1d6"), scene=bakery_scene),
    "Pets": dict(title="Sunnyside Pets", line="Care for cute pets", sky=("#9fd8c8", "#f6f0c8"), scene=pets_scene),
}


def picture(game):
    w, h = 1280, 720
    body = sun(w * 0.88, h * 0.17, 54) + cloud(w * 0.08, h * 0.16, 1.3) + cloud(w * 0.6, h * 0.1, 0.9)
    body += f'<g transform="translate(0 {h * 0.18})">{game["scene"](w, h * 0.82)}</g>'
    body += (f'<rect x="{w * 0.05}" y="{h * 0.26}" width="{w * 0.42}" height="{h * 0.27}" rx="34" fill="{PAPER}" stroke="{ACCENT}" stroke-width="8" opacity="0.96"/>'
             + text(w * 0.26, h * 0.37, 62, INK, game["title"].replace("Sunnyside ", "Sunnyside<tspan x=\"{0}\" dy=\"70\">".format(w * 0.26)) + "</tspan>")
             + f'<rect x="{w * 0.07}" y="{h * 0.57}" width="{w * 0.38}" height="{h * 0.1}" rx="36" fill="{LEAF}" stroke="{LEAF_DARK}" stroke-width="6"/>'
             + text(w * 0.26, h * 0.57 + 50, 40, "#ffffff", "Play it free"))
    return w, h, body


def icon(game, label=True):
    w = h = 512
    body = sun(w * 0.8, h * 0.18, 40)
    body += f'<g transform="translate(0 {h * 0.12})">{game["scene"](w, h * 0.88)}</g>'
    if label:
        body += (f'<rect x="{w * 0.05}" y="{h * 0.76}" width="{w * 0.9}" height="{h * 0.18}" rx="30" fill="{PAPER}" stroke="{ACCENT}" stroke-width="6"/>'
                 + text(w / 2, h * 0.88, 46, INK, game["title"].replace("Sunnyside ", "")))
    return w, h, body


def banner(game):
    # The game's small picture goes on the left; it is drawn apart and put in by render().
    w, h = 960, 150
    body = text(172, 68, 42, INK, game["title"], anchor="start")
    body += text(172, 112, 28, INK_SOFT, game["line"], anchor="start", weight="normal")
    body += (f'<rect x="{w - 200}" y="{h * 0.26}" width="176" height="{h * 0.48}" rx="{h * 0.24}" fill="{ACCENT}" stroke="{ACCENT_DARK}" stroke-width="5"/>'
             + text(w - 112, h * 0.26 + 48, 36, "#ffffff", "Play"))
    return w, h, body


def render(name, kind, w, h, body, game, folder):
    art = Path(folder) / f"{name}-{kind}.svg"
    art.write_text(svg(w, h, body), encoding="utf-8")
    out = OUT_DIR / f"{name} {kind}.png"
    sky = game["sky"]
    if kind == "Banner":
        # Paper, the small picture in a sky-coloured tile on the left, then the words.
        bw, bh, bare = icon(game, label=False)
        small = Path(folder) / f"{name}-small.svg"
        small.write_text(svg(bw, bh, bare), encoding="utf-8")
        tile = Path(folder) / f"{name}-tile.png"
        subprocess.run(["convert", "-size", f"{bw}x{bh}", f"gradient:{sky[0]}-{sky[1]}",
                        "(", "-background", "none", str(small), ")", "-composite", "-resize", "134x134", str(tile)], check=True)
        subprocess.run(["convert", "-size", f"{w}x{h}", f"xc:{PAPER}", str(tile), "-geometry", "+10+8", "-composite",
                        "(", "-background", "none", str(art), ")", "-composite", "-strip", f"PNG24:{out}"], check=True)
    else:
        subprocess.run(["convert", "-size", f"{w}x{h}", f"gradient:{sky[0]}-{sky[1]}",
                        "(", "-background", "none", str(art), ")", "-composite", "-strip", f"PNG24:{out}"], check=True)
    print(f"{out.relative_to(OUT_DIR.parents[3])}: {w}x{h}, {out.stat().st_size // 1024} KiB")


def main(names):
    if shutil.which("convert") is None:
        sys.exit("ImageMagick's convert is needed (sudo apt-get install imagemagick).")
    OUT_DIR.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as folder:
        for name in names or GAMES:
            game = GAMES[name]
            for kind, make in (("Picture", picture), ("Icon", icon), ("Banner", banner)):
                w, h, body = make(game)
                render(name, kind, w, h, body, game, folder)


if __name__ == "__main__":
    main(sys.argv[1:])
