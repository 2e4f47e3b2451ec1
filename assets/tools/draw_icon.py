"""The game's icon, for the window, the desktop's menus and the packages: the title screen's
emblem made to read at icon sizes. Run: python3 draw_icon.py

Two drawings, as icon sets have them: icon.svg (48 px and up) keeps the emblem's star, rim, flame
and sword; icon_small.svg (16 to 32 px) keeps only the rim and the flame, with outlines thick
enough to stay a pixel wide at 16 px.
"""
import math
import re

from svgkit import OUTLINE, PALETTE, WARM_WHITE, el, f, pts, svg, write

SIZE = 512
CX = CY = 256
GOLD = PALETTE["gold"]

DEFS = "\n".join([
    '<radialGradient id="core" cx="0.5" cy="0.42" r="0.6">'
    '<stop offset="0" stop-color="#5a2a3a"/><stop offset="1" stop-color="#2a1626"/></radialGradient>',
    '<linearGradient id="rim" x1="0" y1="0" x2="1" y2="1">'
    '<stop offset="0" stop-color="#ffd86b"/><stop offset="0.5" stop-color="#e8a82e"/><stop offset="1" stop-color="#a86a14"/></linearGradient>',
])


def flame(scale, lift, line):
    """The emblem's three-tongued flame, scaled about the centre and raised by lift."""
    def t(d):
        def moved(m):
            x, y = float(m.group(1)), float(m.group(2))
            return "%s,%s" % (f(CX + (x - 300) * scale), f(CY + (y - 300) * scale - lift))
        return re.sub(r"(-?\d+(?:\.\d+)?),(-?\d+(?:\.\d+)?)", moved, d)
    outer = "M300,34 C330,110 430,170 420,300 C412,392 188,392 180,300 C172,214 232,196 236,120 C262,160 282,170 276,200 C300,150 312,100 300,34 Z"
    middle = "M306,120 C336,180 386,220 378,300 C372,362 228,362 222,300 C218,250 252,240 258,200 C276,226 292,226 292,250 C310,210 316,170 306,120 Z"
    inner = "M302,210 C330,250 346,272 340,310 C334,342 266,342 260,310 C256,284 282,270 288,250 C294,262 300,262 302,210 Z"
    return [
        el("path", d=t(outer), fill="#f0602a", stroke=OUTLINE, stroke_width=line, stroke_linejoin="round"),
        el("path", d=t(middle), fill="#ffa23a"),
        el("path", d=t(inner), fill="#ffe27a"),
    ]


def icon():
    o = []
    # The eight-point star, reaching the square's edges so the icon holds its space in a menu.
    star = []
    for i in range(16):
        a = math.radians(-90 + i * 22.5)
        r = 250 if i % 2 == 0 else 178
        star.append((CX + math.cos(a) * r, CY + math.sin(a) * r))
    o.append(el("polygon", points=pts(star), fill="#c0392b", stroke=OUTLINE, stroke_width=12, stroke_linejoin="round"))
    o.append(el("circle", cx=CX, cy=CY, r=196, fill="url(#rim)", stroke=OUTLINE, stroke_width=12))
    o.append(el("circle", cx=CX, cy=CY, r=160, fill="url(#core)", stroke=OUTLINE, stroke_width=10))
    for i in range(8):
        a = math.radians(22.5 + i * 45)
        o.append(el("circle", cx=CX + math.cos(a) * 178, cy=CY + math.sin(a) * 178, r=8, fill=WARM_WHITE, stroke=OUTLINE, stroke_width=4))
    o += flame(0.78, 6, 12)
    # The sword, point up through the flame: the fight the fire is kept for.
    o.append(el("polygon", points=pts([(242, 372), (242, 150), (256, 112), (270, 150), (270, 372)]), fill="#e4e8ec", stroke=OUTLINE, stroke_width=10, stroke_linejoin="round"))
    o.append(el("polygon", points=pts([(256, 372), (256, 112), (270, 150), (270, 372)]), fill="#a9b0b9"))
    o.append(el("line", x1=196, y1=380, x2=316, y2=380, stroke=OUTLINE, stroke_width=36, stroke_linecap="round"))
    o.append(el("line", x1=196, y1=380, x2=316, y2=380, stroke=GOLD, stroke_width=20, stroke_linecap="round"))
    o.append(el("line", x1=256, y1=392, x2=256, y2=428, stroke=OUTLINE, stroke_width=34, stroke_linecap="round"))
    o.append(el("line", x1=256, y1=392, x2=256, y2=428, stroke="#5a3a22", stroke_width=18, stroke_linecap="round"))
    o.append(el("circle", cx=CX, cy=380, r=11, fill="#c0392b", stroke=OUTLINE, stroke_width=5))
    return svg(SIZE, SIZE, "\n".join(o), DEFS)


def icon_small():
    o = [
        el("circle", cx=CX, cy=CY, r=236, fill="url(#rim)", stroke=OUTLINE, stroke_width=32),
        el("circle", cx=CX, cy=CY, r=170, fill="url(#core)", stroke=OUTLINE, stroke_width=24),
    ]
    o += flame(0.92, 10, 30)
    return svg(SIZE, SIZE, "\n".join(o), DEFS)


def main():
    write("icon/icon.svg", icon())
    write("icon/icon_small.svg", icon_small())


if __name__ == "__main__":
    main()
