"""Battle visuals: hit and level-up effects, drops, tap effects, projectiles, the level controls,
the stage buttons, the camp button and pointing hand, the game-finished banner, and the heroes'
pose overlays (drawn over the layer stack while an attack or the death pose plays).
Sizes are listed in assets/README.md ("Battle pieces").
"""
import math
from svgkit import *
import draw_heroes as hero

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
RED = PALETTE["red"]
FIRE = ("#ffe27a", "#ffcf4a", "#ffb347", "#ff9a2e", "#f0602a")
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"


def grad(id_, stops, vertical=True):
    x2, y2 = ("0", "1") if vertical else ("1", "0")
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (f(o), c) for o, c in stops)
    return '<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s">%s</linearGradient>' % (id_, x2, y2, s)


def radial(id_, stops):
    s = "".join('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>' % (f(o), c, f(a)) for o, c, a in stops)
    return '<radialGradient id="%s" cx="0.5" cy="0.5" r="0.5">%s</radialGradient>' % (id_, s)


def star(cx, cy, r_out, r_in, n, rot=0):
    p = []
    for i in range(n * 2):
        a = math.radians(rot + 180 * i / n - 90)
        r = r_out if i % 2 == 0 else r_in
        p.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return p


def burst(cx, cy, radii, n, rot=0, jag=None):
    """A spiky impact star with uneven rays."""
    p = []
    for i in range(n * 2):
        a = math.radians(rot + 180 * i / n - 90)
        r = radii[i % len(radii)]
        p.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return p


def sparkle(cx, cy, r, col=WARM_WHITE, w=4):
    return el("polygon", points=pts(star(cx, cy, r, r * 0.3, 4)), fill=col, stroke=OUTLINE, stroke_width=w, stroke_linejoin="round")


def line(x1, y1, x2, y2, col, w, **a):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, stroke=col, stroke_width=w, stroke_linecap="round", **a)


def oline(x1, y1, x2, y2, col, w, ow=5):
    return line(x1, y1, x2, y2, OUTLINE, w + 2 * ow) + "\n" + line(x1, y1, x2, y2, col, w)


# ------------------------------------------------------------------ hit effects
def hit():
    """The plain hit over a struck combatant: a white-gold impact star (192 x 192)."""
    o = [el("circle", cx=96, cy=96, r=80, fill="#fff1d0", fill_opacity=0.3),
         el("polygon", points=pts(burst(96, 96, (88, 40, 70, 36, 84, 42, 64, 38), 8, 8)), fill="#ffcf4a", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("polygon", points=pts(burst(96, 96, (56, 24, 46, 22), 8, 8)), fill="#fffbe6")]
    for a in (30, 150, 260):
        x, y = 96 + 84 * math.cos(math.radians(a)), 96 + 84 * math.sin(math.radians(a))
        o.append(el("circle", cx=f(x), cy=f(y), r=6, fill="#ffe27a", stroke=OUTLINE, stroke_width=3))
    return svg(192, 192, "\n".join(o))


def power_hit():
    """A critical or special strike: larger, ember red around a white core, with shards (256 x 256)."""
    defs = radial("glow", [(0, "#ffe27a", 0.9), (0.5, "#ff9a2e", 0.45), (1, "#f0602a", 0)])
    o = [el("circle", cx=128, cy=128, r=124, fill="url(#glow)"),
         el("polygon", points=pts(burst(128, 128, (120, 52, 96, 46, 116, 56, 88, 48, 110, 50), 10, 4)), fill=FIRE[4], stroke=OUTLINE, stroke_width=7, stroke_linejoin="round"),
         el("polygon", points=pts(burst(128, 128, (86, 40, 70, 36, 80, 42), 10, 4)), fill=FIRE[2]),
         el("polygon", points=pts(burst(128, 128, (52, 24, 42, 22), 8, 20)), fill="#fffbe6")]
    for a, d in ((20, 110), (110, 116), (200, 104), (290, 112)):
        x, y = 128 + d * math.cos(math.radians(a)), 128 + d * math.sin(math.radians(a))
        o.append(el("polygon", points=pts(star(x, y, 14, 5, 4, a)), fill="#ffe27a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    return svg(256, 256, "\n".join(o), defs)


def level_up():
    """Over a hero who levels up: a golden upward arrow in a ring of light and sparkles (320 x 320)."""
    defs = "\n".join([radial("glow", [(0, "#fff1d0", 0.85), (0.55, "#ffd86b", 0.35), (1, "#ffcf4a", 0)]),
                      grad("arrow", [(0, "#fff1a8"), (0.5, GOLD_L), (1, GOLD)])])
    o = [el("circle", cx=160, cy=170, r=150, fill="url(#glow)")]
    for k in range(10):
        a = math.radians(k * 36 - 90)
        o.append(el("line", x1=f(160 + 70 * math.cos(a)), y1=f(170 + 70 * math.sin(a)), x2=f(160 + 140 * math.cos(a)), y2=f(170 + 140 * math.sin(a)),
                    stroke="#fff1d0", stroke_width=10, stroke_linecap="round", stroke_opacity=0.55))
    arrow = [(160, 34), (256, 146), (200, 146), (200, 262), (120, 262), (120, 146), (64, 146)]
    o.append(el("polygon", points=pts(arrow), fill="url(#arrow)", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("polyline", points=pts([(96, 134), (160, 58), (176, 76)]), fill="none", stroke="#fffbe6", stroke_width=8, stroke_linecap="round", stroke_linejoin="round"))
    o.append(el("rect", x=186, y=150, width=10, height=106, fill=GOLD_D, fill_opacity=0.7))
    for y in (286, 306):
        o.append(el("rect", x=122 + (y - 286), y=y - 8, width=76 - 2 * (y - 286), height=12, rx=6, fill=GOLD_L, stroke=OUTLINE, stroke_width=5))
    for x, y, r in ((56, 70, 20), (266, 60, 16), (280, 230, 22), (44, 230, 14)):
        o.append(sparkle(x, y, r))
    return svg(320, 320, "\n".join(o), defs)


# ------------------------------------------------------------------ drops
def coin():
    """The coin that falls from a dying monster (96 x 96)."""
    defs = grad("coin", [(0, "#ffe27a"), (1, "#e0941e")])
    o = [el("ellipse", cx=48, cy=52, rx=40, ry=38, fill=GOLD_D, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=46, r=38, fill="url(#coin)", stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=46, r=27, fill="none", stroke=GOLD_D, stroke_width=5),
         el("path", d="M48,24 C57,34 64,42 61,55 C58,66 38,66 35,55 C33,45 42,41 43,32 C46,39 48,39 48,24 Z", fill=GOLD_D, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("path", d="M18,36 Q26,18 44,12", fill="none", stroke="#fff6d0", stroke_width=5, stroke_linecap="round"),
         sparkle(80, 16, 10, "#fffbe6", 3)]
    return svg(96, 96, "\n".join(o), defs)


def gem():
    """The gem that falls from a dying monster (96 x 96), the counter's gem with a sparkle."""
    top, mid, dark, light = "#ff9ab4", "#e8436e", "#a81e4a", "#ffe0ea"
    outer = [(28, 18), (68, 18), (88, 40), (48, 88), (8, 40)]
    o = [el("polygon", points=pts(outer), fill=mid, stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("polygon", points=pts([(28, 18), (68, 18), (58, 40), (38, 40)]), fill=top),
         el("polygon", points=pts([(8, 40), (28, 18), (38, 40)]), fill=light, fill_opacity=0.8),
         el("polygon", points=pts([(58, 40), (88, 40), (48, 88)]), fill=dark),
         el("polyline", points=pts([(8, 40), (88, 40)]), fill="none", stroke=OUTLINE, stroke_width=4),
         el("polyline", points=pts([(28, 18), (38, 40), (48, 88), (58, 40), (68, 18)]), fill="none", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("polygon", points=pts(outer), fill="none", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("path", d="M18,42 L34,66", fill="none", stroke="#ffffff", stroke_width=5, stroke_linecap="round", stroke_opacity=0.8),
         sparkle(80, 14, 10, "#fffbe6", 3)]
    return svg(96, 96, "\n".join(o))


def chest_body(x, y, w, h, lid_h, wood=WOOD, wood_d=WOOD_D, metal=GOLD, metal_d=GOLD_D):
    """A closed treasure chest, front view, top-left at (x, y)."""
    lid = P("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x), f(y + lid_h), f(x), f(y + lid_h * 0.45), f(x + w / 2), f(y - lid_h * 0.35),
                                                   f(x + w), f(y + lid_h * 0.45), f(x + w), f(y + lid_h)))
    o = [sil([R(x, y + lid_h - 6, w, h - lid_h + 6, 8), lid], wood),
         el("line", x1=x + 8, y1=y + lid_h, x2=x + w - 8, y2=y + lid_h, stroke=OUTLINE, stroke_width=6),
         el("rect", x=x + 6, y=y + lid_h + (h - lid_h) * 0.55, width=w - 12, height=6, fill=wood_d),
         el("path", d="M%s,%s Q%s,%s %s,%s" % (f(x + 10), f(y + lid_h * 0.5), f(x + w * 0.3), f(y), f(x + w * 0.55), f(y - lid_h * 0.12)),
            fill="none", stroke=WOOD_L, stroke_width=6, stroke_linecap="round")]
    for bx in (x + w * 0.2, x + w * 0.8):
        o.append(el("rect", x=f(bx - 8), y=f(y + lid_h * 0.2), width=16, height=f(h - lid_h * 0.2), fill=metal, stroke=OUTLINE, stroke_width=5))
        o.append(el("rect", x=f(bx - 8), y=f(y + lid_h * 0.2), width=5, height=f(h - lid_h * 0.2), fill=GOLD_L))
    o.append(el("rect", x=f(x + w / 2 - 16), y=f(y + lid_h - 14), width=32, height=36, rx=6, fill=metal, stroke=OUTLINE, stroke_width=5))
    o.append(el("circle", cx=f(x + w / 2), cy=f(y + lid_h), r=5, fill=OUTLINE))
    o.append(el("rect", x=f(x + w / 2 - 2.5), y=f(y + lid_h), width=5, height=12, fill=OUTLINE))
    return o


def chest():
    """The chest left where a monster dropped an item (160 x 160), with a glint of what is inside."""
    defs = radial("glow", [(0, "#fff1d0", 0.8), (0.6, "#ffd86b", 0.25), (1, "#ffd86b", 0)])
    o = [el("circle", cx=80, cy=80, r=78, fill="url(#glow)")]
    o += chest_body(22, 56, 116, 92, 40)
    o += [sparkle(28, 34, 12), sparkle(136, 26, 9)]
    return svg(160, 160, "\n".join(o), defs)


# ------------------------------------------------------------------ tap effects (160 x 160), cycled one after the other
def tap(n):
    o = []
    if n == 1:   # a ring with four rays
        o.append(el("circle", cx=80, cy=80, r=46, fill="none", stroke=OUTLINE, stroke_width=18))
        o.append(el("circle", cx=80, cy=80, r=46, fill="none", stroke="#fff1d0", stroke_width=8))
        for a in (45, 135, 225, 315):
            c, s = math.cos(math.radians(a)), math.sin(math.radians(a))
            o.append(oline(80 + 60 * c, 80 + 60 * s, 80 + 76 * c, 80 + 76 * s, "#ffcf4a", 8, 4))
        o.append(el("circle", cx=80, cy=80, r=10, fill="#ffe27a", stroke=OUTLINE, stroke_width=4))
    elif n == 2:  # a golden star burst
        o.append(el("polygon", points=pts(star(80, 80, 70, 26, 5, 0)), fill="#ffcf4a", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
        o.append(el("polygon", points=pts(star(80, 84, 36, 14, 5, 0)), fill="#fffbe6"))
        o.append(sparkle(136, 26, 12))
        o.append(sparkle(22, 132, 10))
    else:         # three claw slashes
        for dx in (-30, 0, 30):
            d = "M%s,%s Q%s,%s %s,%s" % (f(42 + dx), f(140), f(70 + dx), f(80), f(118 + dx), f(22))
            o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=22, stroke_linecap="round"))
            o.append(el("path", d=d, fill="none", stroke="#fff1d0", stroke_width=10, stroke_linecap="round"))
            o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(56 + dx), f(116), f(74 + dx), f(80), f(104 + dx), f(40)), fill="none", stroke="#ffcf4a", stroke_width=4, stroke_linecap="round"))
    return svg(160, 160, "\n".join(o))


# ------------------------------------------------------------------ projectiles (flying to the right; the code mirrors or turns them)
def arrow():
    """Lucius's arrow (160 x 48), tip on the right."""
    o = [oline(14, 24, 132, 24, WOOD, 6, 5),
         el("polygon", points=pts([(128, 12), (156, 24), (128, 36), (134, 24)]), fill=IRON, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"),
         el("polygon", points=pts([(2, 8), (26, 8), (40, 22), (16, 22)]), fill="#e05a3a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("polygon", points=pts([(2, 40), (26, 40), (40, 26), (16, 26)]), fill="#e05a3a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         line(40, 21, 124, 21, WOOD_L, 2.5)]
    return svg(160, 48, "\n".join(o))


def spell(n):
    """Selene's three bolts (128 x 128), flying right: a fire bolt, an arcane star and an ember comet."""
    cols = {1: ("#f0602a", "#ffb347", "#ffe27a"), 2: ("#6a3d8f", "#b07ae0", "#f0dcff"), 3: ("#c0392b", "#ff9a2e", "#fff1a8")}[n]
    defs = radial("glow", [(0, cols[2], 0.9), (0.5, cols[1], 0.4), (1, cols[0], 0)])
    o = [el("circle", cx=80, cy=64, r=60, fill="url(#glow)")]
    if n == 2:
        for k, (x, y, r) in enumerate(((36, 50, 8), (22, 74, 6), (44, 86, 5))):
            o.append(sparkle(x, y, r * 1.6, cols[1], 3))
        o.append(el("polygon", points=pts(star(84, 64, 36, 15, 4, 45)), fill=cols[1], stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
        o.append(el("polygon", points=pts(star(84, 64, 20, 8, 4, 45)), fill=cols[2]))
    else:
        tail = "M8,64 Q40,%s 70,36 A30,30 0 1 1 70,92 Q40,%s 8,64 Z" % ((40, 88) if n == 1 else (30, 98))
        o.append(el("path", d=tail, fill=cols[0], stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
        o.append(el("path", d="M30,64 Q54,50 76,46 A20,20 0 1 1 76,82 Q54,78 30,64 Z", fill=cols[1]))
        o.append(el("circle", cx=88, cy=62, r=13, fill=cols[2]))
        if n == 3:
            for x, y in ((20, 40), (28, 92), (48, 24)):
                o.append(el("circle", cx=x, cy=y, r=5, fill=cols[2], stroke=OUTLINE, stroke_width=3))
    return svg(128, 128, "\n".join(o), defs)


# ------------------------------------------------------------------ level controls
def round_badge(r, face, rim="#3a2010", shine="#d08a4a", cx=None, cy=None, size=128):
    cx = cx or size / 2
    cy = cy or size / 2 - 2
    return [el("circle", cx=cx, cy=cy + 4, r=r + 2, fill=rim, stroke=OUTLINE, stroke_width=7),
            el("circle", cx=cx, cy=cy, r=r, fill=face, stroke=OUTLINE, stroke_width=7),
            el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - r * 0.74), f(cy - r * 0.28), f(cx - r * 0.5), f(cy - r * 0.8), f(cx + r * 0.05), f(cy - r * 0.9)),
               fill="none", stroke=shine, stroke_width=6, stroke_linecap="round")]


def level_arrow(kind):
    """The buttons that step one level back or on (128 x 128): a wooden badge with an orange arrow."""
    on = kind != "disabled"
    defs = "\n".join([grad("disc", [(0, "#8a5228"), (1, "#5e321a")] if on else [(0, "#7a6e62"), (1, "#544a40")]),
                      grad("face", [(0, PALETTE["button_top"]), (1, PALETTE["button_bottom"])] if on else [(0, PALETTE["disabled_top"]), (1, PALETTE["disabled_bottom"])])])
    o = round_badge(56, "url(#disc)", "#3a2010" if on else "#2e2822", "#d08a4a" if on else "#a89a8a")
    p = [(40, 44), (70, 44), (70, 28), (100, 62), (70, 96), (70, 80), (40, 80)]
    if kind == "left":
        p = [(128 - x, y) for x, y in p]
    o.append(el("polygon", points=pts(p), fill="url(#face)", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    hl = [(44, 50), (74, 50)] if kind != "left" else [(84, 50), (54, 50)]
    o.append(el("polyline", points=pts(hl), fill="none", stroke=PALETTE["button_rim"] if on else PALETTE["disabled_rim"], stroke_width=5, stroke_linecap="round"))
    return svg(128, 128, "\n".join(o), defs)


def level_marker(kind):
    """The marker of a level on the level strip (96 x 96); the code writes the number on the plain face."""
    face, rim = {"normal": (PALETTE["parchment"], GOLD), "boss": ("#c0392b", "#6e2e1e"), "locked": ("#948776", "#5e5448")}[kind]
    o = [el("circle", cx=48, cy=50, r=42, fill=rim, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=46, r=42, fill=rim, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=46, r=31, fill=face, stroke=OUTLINE, stroke_width=4),
         el("path", d="M22,36 Q28,16 48,12", fill="none", stroke="#fff1d0", stroke_width=5, stroke_linecap="round", stroke_opacity=0.7)]
    if kind == "boss":
        # horns on the rim and a dark face for a light number
        for flip in (1, -1):
            o.insert(0, el("path", d="M%s,22 Q%s,6 %s,0 Q%s,16 %s,30 Z" % (f(48 - 26 * flip), f(48 - 44 * flip), f(48 - 40 * flip), f(48 - 30 * flip), f(48 - 14 * flip)),
                           fill="#f0e6d0", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    if kind == "locked":
        # a small padlock hung on the rim's lower right, so the face keeps the number readable
        o.append(el("path", d="M68,70 L68,64 A8,8 0 0 1 84,64 L84,70", fill="none", stroke=OUTLINE, stroke_width=9))
        o.append(el("path", d="M68,70 L68,64 A8,8 0 0 1 84,64 L84,70", fill="none", stroke=IRON, stroke_width=4))
        o.append(el("rect", x=63, y=68, width=26, height=21, rx=4, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        o.append(el("circle", cx=76, cy=77, r=3, fill=OUTLINE))
        o.append(el("rect", x=75, y=77, width=2, height=6, fill=OUTLINE))
    return svg(96, 96, "\n".join(o))


# ------------------------------------------------------------------ stage buttons (240 x 240): a medallion with the stage's emblem
STAGE_SKY = ["#9ab35e", "#5e4e62", "#7ab8e8", "#f8c890", "#8a9a6a", "#f4b67a",
             "#4a3a62", "#8a7a72", "#6e4a34", "#4a444a", "#4a5a4a", "#8ac8f0"]


def emblem(n):
    """The stage's emblem centred on (120, 124), inside a 78 px radius."""
    o = []
    if n == 1:    # forest: a round tree
        o.append(sil([R(110, 120, 20, 60, 4)], "#7a5238", w=6))
        o.append(sil([C(120, 100, 44), C(88, 118, 28), C(152, 118, 28)], "#4f7d3a", w=6))
        o.append(el("circle", cx=104, cy=88, r=16, fill="#78a84e"))
    elif n == 2:  # cave: crystals in a dark arch
        o.append(sil([P("M56,186 L56,120 Q120,40 184,120 L184,186 Z")], "#3a2e42", w=6))
        for dx, h_, col in ((-26, 70, "#5fc8f0"), (0, 96, "#7fe0ff"), (26, 60, "#b070e0")):
            o.append(sil([poly([(120 + dx - 14, 182), (120 + dx, 182 - h_), (120 + dx + 14, 182)])], col, w=5))
    elif n == 3:  # mountain: a snowy peak
        o.append(sil([poly([(46, 182), (112, 66), (150, 126), (166, 104), (196, 182)])], "#8a98a8", w=6))
        o.append(el("polygon", points=pts([(92, 102), (112, 66), (132, 98), (120, 94), (110, 106)]), fill="#f4f8fc"))
    elif n == 4:  # bridge: a plank bridge on two posts
        o.append(el("path", d="M50,120 Q120,150 190,120", fill="none", stroke=OUTLINE, stroke_width=12, stroke_linecap="round"))
        o.append(el("path", d="M50,120 Q120,150 190,120", fill="none", stroke="#c8a878", stroke_width=5, stroke_linecap="round"))
        o.append(sil([P("M46,146 Q120,180 194,146 L194,164 Q120,198 46,164 Z")], "#9a6e48", w=6))
        for x in (60, 180):
            o.append(sil([R(x - 9, 104, 18, 76, 4)], "#7a5234", w=5))
    elif n == 5:  # swamp: reeds and a lily pad
        o.append(sil([E(120, 168, 70, 20)], "#4a6a4a", w=5))
        for x, h_ in ((84, 110), (104, 90), (150, 100)):
            o.append(el("line", x1=x, y1=170, x2=x + 4, y2=170 - h_, stroke=OUTLINE, stroke_width=12, stroke_linecap="round"))
            o.append(el("line", x1=x, y1=170, x2=x + 4, y2=170 - h_, stroke="#6a8a3a", stroke_width=5, stroke_linecap="round"))
            o.append(sil([E(x + 4, 170 - h_, 8, 20)], "#7a4a2a", w=4))
        o.append(el("circle", cx=168, cy=160, r=10, fill="#f08ab0", stroke=OUTLINE, stroke_width=4))
    elif n == 6:  # castle road: a tower with a flag
        body = [R(84, 96, 72, 86), R(76, 78, 88, 26)] + [R(76 + k * 22, 64, 14, 18) for k in range(4)]
        o.append(sil(body, "#b8a8a0", w=6))
        o.append(el("rect", x=110, y=140, width=20, height=42, rx=10, fill="#5a3a22"))
        o.append(el("line", x1=120, y1=64, x2=120, y2=36, stroke=OUTLINE, stroke_width=5))
        o.append(el("polygon", points=pts([(122, 36), (150, 44), (122, 52)]), fill="#c0392b", stroke=OUTLINE, stroke_width=4))
    elif n == 7:  # cemetery: a gravestone under the moon
        o.append(el("circle", cx=162, cy=78, r=20, fill="#f4f4e8", stroke=OUTLINE, stroke_width=5))
        o.append(sil([P("M80,182 L80,110 Q116,64 152,110 L152,182 Z")], "#8a8a94", w=6))
        o.append(el("line", x1=100, y1=124, x2=132, y2=124, stroke="#5e5e6a", stroke_width=7, stroke_linecap="round"))
        o.append(el("line", x1=116, y1=108, x2=116, y2=150, stroke="#5e5e6a", stroke_width=7, stroke_linecap="round"))
    elif n == 8:  # castle inside: a banner with a gold diamond
        o.append(tube([(70, 62), (170, 62)], 10, "#5a3a22", w=5))
        o.append(sil([P("M84,66 L156,66 L156,182 L120,160 L84,182 Z")], "#b8382a", w=6))
        o.append(el("polygon", points=pts([(120, 94), (140, 118), (120, 142), (100, 118)]), fill=GOLD, stroke=OUTLINE, stroke_width=5))
    elif n == 9:  # library: an open book
        o.append(sil([P("M52,90 Q86,76 120,96 Q154,76 188,90 L188,170 Q154,156 120,176 Q86,156 52,170 Z")], "#f4e3bd", w=6))
        o.append(el("line", x1=120, y1=96, x2=120, y2=176, stroke=OUTLINE, stroke_width=5))
        for y in (112, 130, 148):
            o.append(el("line", x1=68, y1=y, x2=106, y2=y + 4, stroke="#c9a878", stroke_width=5, stroke_linecap="round"))
            o.append(el("line", x1=134, y1=y + 4, x2=172, y2=y, stroke="#c9a878", stroke_width=5, stroke_linecap="round"))
    elif n == 10:  # dungeon: a barred window
        o.append(sil([R(66, 70, 108, 108, 10)], "#2e2a2e", w=6))
        o.append(el("rect", x=78, y=82, width=84, height=84, fill="#7a8aa8"))
        for x in (92, 112, 132, 152):
            o.append(el("line", x1=x - 2, y1=78, x2=x - 2, y2=170, stroke=OUTLINE, stroke_width=9))
    elif n == 11:  # sewer: a pipe with a green drip
        o.append(tube([(50, 96), (140, 96), (140, 128)], 34, "#8a6a4a", w=6, cap="butt"))
        o.append(sil([R(114, 124, 52, 20, 5)], "#6e5236", w=5))
        o.append(el("path", d="M140,150 q-16,22 0,38 q16,-16 0,-38 Z", fill="#8cd05a", stroke=OUTLINE, stroke_width=5))
    else:          # mill: a windmill
        o.append(sil([P("M98,182 L108,108 L132,108 L142,182 Z"), poly([(102, 112), (120, 88), (138, 112)])], "#e3d2ab", w=6))
        for k in range(4):
            a = math.radians(30 + k * 90)
            o.append(tube([(120, 100), (120 + 66 * math.cos(a), 100 + 66 * math.sin(a))], 12, "#f3e6c8", w=5))
        o.append(el("circle", cx=120, cy=100, r=9, fill="#5a3a22", stroke=OUTLINE, stroke_width=4))
    return o


def medallion(face, inner=None):
    defs = "\n".join([grad("rim", [(0, "#ffd86b"), (1, "#b87818")]), grad("face", [(0, "#ffffff"), (1, face)]) if inner is None else inner])
    o = [el("circle", cx=120, cy=126, r=110, fill="#6e4222", stroke=OUTLINE, stroke_width=8),
         el("circle", cx=120, cy=118, r=110, fill="url(#rim)", stroke=OUTLINE, stroke_width=8),
         el("circle", cx=120, cy=118, r=88, fill=face, stroke=OUTLINE, stroke_width=6),
         el("path", d="M40,96 Q56,32 120,16", fill="none", stroke="#fff1d0", stroke_width=8, stroke_linecap="round", stroke_opacity=0.8)]
    return defs, o


def stage_button(n):
    defs, o = medallion(STAGE_SKY[n - 1])
    o.append(el("circle", cx=120, cy=118, r=88, fill="#fff1d0", fill_opacity=0.18))
    o += emblem(n)
    for a in range(0, 360, 45):
        x, y = 120 + 99 * math.cos(math.radians(a + 22)), 118 + 99 * math.sin(math.radians(a + 22))
        o.append(el("circle", cx=f(x), cy=f(y), r=5, fill=GOLD_D))
    return svg(240, 240, "\n".join(o), defs)


def tutorial_button():
    """The tutorial's medallion: a straw training dummy on its post."""
    defs, o = medallion("#c9a56a")
    o.append(el("circle", cx=120, cy=118, r=88, fill="#fff1d0", fill_opacity=0.2))
    o.append(tube([(120, 196), (120, 90)], 14, WOOD, w=6))
    o.append(tube([(70, 120), (170, 120)], 12, WOOD, w=6))
    o.append(sil([E(120, 136, 34, 42), C(120, 76, 26)], "#e8c45a", w=6))
    o.append(el("line", x1=94, y1=128, x2=146, y2=128, stroke="#b88a2e", stroke_width=5, stroke_linecap="round"))
    o.append(el("line", x1=98, y1=150, x2=142, y2=150, stroke="#b88a2e", stroke_width=5, stroke_linecap="round"))
    o.append(el("circle", cx=120, cy=136, r=14, fill="none", stroke=RED, stroke_width=6))
    o.append(el("circle", cx=120, cy=136, r=4, fill=RED))
    for x in (112, 128):
        o.append(el("line", x1=x - 5, y1=70, x2=x + 5, y2=80, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
        o.append(el("line", x1=x + 5, y1=70, x2=x - 5, y2=80, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
    return svg(240, 240, "\n".join(o), defs)


def campfire(cx, base, s=1.0):
    """Logs and flames, base centre (cx, base)."""
    o = []
    for a in (-1, 1):
        o.append(tube([(cx - 40 * s * a, base - 4 * s), (cx + 40 * s * a, base - 22 * s)], 16 * s, "#7a4a26", w=5))
    flame = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx - 30 * s), f(base - 14 * s), f(cx - 40 * s), f(base - 60 * s), f(cx - 10 * s), f(base - 100 * s),
        f(cx - 6 * s), f(base - 70 * s), f(cx + 8 * s), f(base - 84 * s), f(cx + 12 * s), f(base - 56 * s), f(cx + 22 * s), f(base - 74 * s),
        f(cx + 44 * s), f(base - 44 * s), f(cx + 30 * s), f(base - 14 * s))
    o.append(el("path", d=flame, fill="#f0602a", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    o.append(el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(cx - 18 * s), f(base - 16 * s), f(cx - 24 * s), f(base - 50 * s), f(cx - 4 * s), f(base - 76 * s),
        f(cx + 4 * s), f(base - 50 * s), f(cx + 16 * s), f(base - 56 * s), f(cx + 24 * s), f(base - 34 * s), f(cx + 18 * s), f(base - 16 * s)), fill="#ffb347"))
    o.append(el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - 8 * s), f(base - 18 * s), f(cx - 10 * s), f(base - 40 * s), f(cx + 2 * s), f(base - 50 * s),
                                                              f(cx + 12 * s), f(base - 34 * s), f(cx + 8 * s), f(base - 18 * s)), fill="#ffe27a"))
    return o


def campfire_button():
    """The button that opens the camp (160 x 160): a wooden badge with a campfire."""
    defs = "\n".join([grad("disc", [(0, "#5a3a62"), (1, "#2e2040")]), radial("glow", [(0, "#ffcf4a", 0.8), (1, "#ff9a2e", 0)])])
    o = round_badge(70, "url(#disc)", "#3a2010", "#8a6aa0", 80, 78, 160)
    o.append(el("circle", cx=80, cy=92, r=56, fill="url(#glow)"))
    o += campfire(80, 122, 0.9)
    for x, y in ((44, 52), (118, 46), (128, 84)):
        o.append(el("circle", cx=x, cy=y, r=4, fill="#ffe27a"))
    return svg(160, 160, "\n".join(o), defs)


def hand():
    """A pointing hand for hints (128 x 128); the fingertip is at the top, near (58, 6)."""
    skin, shade = "#f2c7a0", "#d89d74"
    finger = R(46, 6, 26, 66, 13)
    palm = P("M34,62 Q34,50 46,50 L98,52 Q112,54 112,68 L110,96 Q106,120 80,122 L56,122 Q34,118 32,96 Z")
    knuckles = [R(70, 46, 22, 30, 11), R(88, 52, 20, 28, 10), R(26, 70, 22, 36, 11)]
    o = [sil([finger, palm] + knuckles, skin, w=6)]
    o.append(el("rect", x=46, y=6, width=26, height=66, rx=13, fill=skin))
    o.append(el("path", d="M52,16 L52,56", fill="none", stroke="#fff1d0", stroke_width=5, stroke_linecap="round", stroke_opacity=0.6))
    o.append(el("path", d="M72,60 L72,72 M90,62 L90,74 M40,86 Q46,92 52,90", fill="none", stroke=shade, stroke_width=4, stroke_linecap="round"))
    o.append(el("path", d="M50,20 Q59,14 68,20", fill="none", stroke=shade, stroke_width=3.5, stroke_linecap="round"))
    o.append(el("rect", x=50, y=108, width=64, height=18, rx=6, fill="#4f8a3a", stroke=OUTLINE, stroke_width=5))
    return svg(128, 128, "\n".join(o))


def game_finished():
    """The backdrop of the game-finished message (960 x 480): a ribbon banner under a crown with laurels.
    The plain parchment band (x 150..810, y 190..330) carries the text."""
    defs = "\n".join([grad("ribbon", [(0, "#d04a34"), (1, "#8a2a1e")]), grad("crown", [(0, GOLD_L), (1, GOLD_D)]),
                      radial("glow", [(0, "#fff1d0", 0.7), (1, "#ffd86b", 0)])])
    o = [el("ellipse", cx=480, cy=240, rx=470, ry=230, fill="url(#glow)")]
    # ribbon tails
    for flip in (1, -1):
        x0 = 480 - 400 * flip
        o.append(el("polygon", points=pts([(x0, 250), (x0 - 70 * flip, 250), (x0 - 40 * flip, 300), (x0 - 70 * flip, 350), (x0 + 10 * flip, 350)]),
                    fill="#8a2a1e", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    # laurel branches rising from the banner on both sides of the crown
    for flip in (1, -1):
        p0, p1, p2 = (480 - 130 * flip, 172), (480 - 330 * flip, 170), (480 - 300 * flip, 40)
        d = "M%s,%s Q%s,%s %s,%s" % (f(p0[0]), f(p0[1]), f(p1[0]), f(p1[1]), f(p2[0]), f(p2[1]))
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#35612a", stroke_width=6, stroke_linecap="round"))
        for k in range(1, 8):
            t = k / 8
            x = (1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * p1[0] + t * t * p2[0]
            y = (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * p1[1] + t * t * p2[1]
            tx = 2 * (1 - t) * (p1[0] - p0[0]) + 2 * t * (p2[0] - p1[0])
            ty = 2 * (1 - t) * (p1[1] - p0[1]) + 2 * t * (p2[1] - p1[1])
            ang = math.degrees(math.atan2(ty, tx))
            for side in (1, -1):
                lx, ly = x + side * 16 * -ty / math.hypot(tx, ty), y + side * 16 * tx / math.hypot(tx, ty)
                o.append(el("ellipse", cx=f(lx), cy=f(ly), rx=24, ry=10, fill="#4f8a3a" if side == 1 else "#78b05a", stroke=OUTLINE, stroke_width=5,
                            transform="rotate(%s %s %s)" % (f(ang + 35 * side), f(lx), f(ly))))
    o.append(el("rect", x=120, y=170, width=720, height=180, rx=24, fill="url(#ribbon)", stroke=OUTLINE, stroke_width=8))
    o.append(el("rect", x=150, y=190, width=660, height=140, rx=14, fill=PALETTE["parchment"], stroke=OUTLINE, stroke_width=6))
    o.append(el("rect", x=150, y=316, width=660, height=14, rx=7, fill=PALETTE["parchment_edge"], fill_opacity=0.6))
    o.append(el("line", x1=150, y1=182, x2=810, y2=182, stroke=GOLD, stroke_width=5))
    # crown
    crown = [(380, 150), (370, 60), (424, 100), (480, 40), (536, 100), (590, 60), (580, 150)]
    o.append(el("polygon", points=pts(crown), fill="url(#crown)", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("rect", x=372, y=138, width=216, height=28, rx=8, fill=GOLD, stroke=OUTLINE, stroke_width=6))
    for x, col in ((424, "#e8436e"), (480, "#5fc8f0"), (536, "#4caf50")):
        o.append(el("circle", cx=x, cy=152, r=8, fill=col, stroke=OUTLINE, stroke_width=4))
    for x, y in ((370, 60), (480, 40), (590, 60)):
        o.append(el("circle", cx=x, cy=y, r=10, fill=GOLD_L, stroke=OUTLINE, stroke_width=5))
    o.append(el("path", d="M398,130 L392,80", fill="none", stroke="#fff1d0", stroke_width=6, stroke_linecap="round"))
    for x, y, r in ((120, 80, 22), (850, 70, 18), (70, 400, 16), (900, 410, 22)):
        o.append(sparkle(x, y, r))
    return svg(960, 480, "\n".join(o), defs)


# ------------------------------------------------------------------ hero pose overlays (300 x 400, the layers' joints)
def eyes_shut():
    """Closed eyes over the hero's face, for the fallen pose."""
    o = []
    for (ex, ey), s in ((hero.EYE_NEAR, 1.0), (hero.EYE_FAR, 0.86)):
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(ex - 9 * s), f(ey - 2), f(ex), f(ey + 7 * s), f(ex + 9 * s), f(ey - 2)),
                    fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"))
    return o


def pose(name, kind):
    h = hero.HEROES[name]
    hx, hy = h["arm_f"][-1]
    sk = h["skin"]
    o = []
    if kind == "dead":
        # skin-coloured lids over the open eyes, closed lashes, and a daze swirl above the head
        for (ex, ey), s in ((hero.EYE_NEAR, 1.0), (hero.EYE_FAR, 0.86)):
            o.append(el("ellipse", cx=ex, cy=ey, rx=9 * s, ry=12 * s, fill=sk))
        o += eyes_shut()
        for k, (x, y) in enumerate(((110, 70), (150, 56), (190, 70))):
            o.append(el("polygon", points=pts(star(x, y, 14, 6, 5, k * 20)), fill=GOLD_L, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(el("ellipse", cx=150, cy=70, rx=56, ry=14, fill="none", stroke="#fff1d0", stroke_width=5, stroke_opacity=0.7))
        return svg(300, 400, "\n".join(o))
    if name == "lucius":
        bx = hx + 4 - 22          # the bow's string line
        if kind == "attack_1":     # string drawn to the chest, an arrow nocked
            pull = (bx - 52, hy + 1)
            o.append(line(bx, 132, pull[0], pull[1], OUTLINE, 9))
            o.append(line(pull[0], pull[1], bx, 372, OUTLINE, 9))
            o.append(line(bx, 132, pull[0], pull[1], "#f3e6c8", 4))
            o.append(line(pull[0], pull[1], bx, 372, "#f3e6c8", 4))
            o.append(oline(pull[0], pull[1], 292, hy + 1, WOOD, 5, 4))
            o.append(el("polygon", points=pts([(276, hy - 9), (298, hy + 1), (276, hy + 11)]), fill=IRON, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
            o.append(el("polygon", points=pts([(pull[0] - 2, hy - 10), (pull[0] + 18, hy - 10), (pull[0] + 26, hy)]), fill="#e05a3a", stroke=OUTLINE, stroke_width=3.5))
            o.append(shape(C(pull[0], pull[1], 13), fill=sk, stroke=OUTLINE, stroke_width=6))
        else:                      # released: the string quivers, the arrow leaves with speed lines
            for dx in (-6, 6):
                o.append(el("path", d="M%s,132 Q%s,%s %s,372" % (f(bx), f(bx + dx * 2), f(hy), f(bx)), fill="none", stroke="#f3e6c8", stroke_width=4, stroke_opacity=0.7))
            for y, x0 in ((hy - 22, 230), (hy + 1, 244), (hy + 24, 226)):
                o.append(line(x0, y, 296, y, "#fff1d0", 7, stroke_opacity=0.8))
    elif name == "wayde":
        if kind == "attack_1":     # the sword drawn back: a faint arc over the shoulder
            o.append(el("path", d="M230,110 Q150,40 90,120", fill="none", stroke="#fff1d0", stroke_width=18, stroke_linecap="round", stroke_opacity=0.35))
            o.append(el("path", d="M236,130 Q160,64 104,130", fill="none", stroke="#fff1d0", stroke_width=8, stroke_linecap="round", stroke_opacity=0.5))
        else:                      # the strike: a bright crescent slash in front
            o.append(el("path", d="M180,60 Q330,150 210,360 Q270,180 180,60 Z", fill="#fff1d0", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
            o.append(el("path", d="M196,92 Q296,160 222,320 Q254,180 196,92 Z", fill="#ffe27a"))
            o.append(line(262, 120, 292, 96, "#fff1d0", 6))
            o.append(line(272, 300, 296, 320, "#fff1d0", 6))
    else:
        ox, oy = hx + 2 + 8 + 4, 112 - 26   # the orb on the staff
        defs = radial("glow", [(0, "#fff1d0", 0.95), (0.45, "#ffcf4a", 0.55), (1, "#ff9a2e", 0)])
        if kind == "attack_1":     # the orb gathers light
            o.append(el("circle", cx=ox, cy=oy, r=56, fill="url(#glow)"))
            for a in range(0, 360, 60):
                c, s = math.cos(math.radians(a)), math.sin(math.radians(a))
                o.append(el("circle", cx=f(ox + 44 * c), cy=f(oy + 44 * s), r=5, fill="#ffe27a", stroke=OUTLINE, stroke_width=3))
        else:                      # the release: a flash star at the orb
            o.append(el("circle", cx=ox, cy=oy, r=62, fill="url(#glow)"))
            o.append(el("polygon", points=pts(star(ox, oy, 46, 12, 4, 0)), fill="#fffbe6", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        return svg(300, 400, "\n".join(o), defs)
    return svg(300, 400, "\n".join(o))


def main():
    write("battle/hit.svg", hit())
    write("battle/power_hit.svg", power_hit())
    write("battle/level_up.svg", level_up())
    write("battle/coin.svg", coin())
    write("battle/gem.svg", gem())
    write("battle/chest.svg", chest())
    for n in (1, 2, 3):
        write("battle/tap_%d.svg" % n, tap(n))
        write("battle/spell_%d.svg" % n, spell(n))
    write("battle/arrow.svg", arrow())
    for kind in ("left", "right", "disabled"):
        write("battle/arrow_%s.svg" % kind, level_arrow(kind))
    write("battle/level_marker.svg", level_marker("normal"))
    write("battle/level_marker_boss.svg", level_marker("boss"))
    write("battle/level_marker_locked.svg", level_marker("locked"))
    for n in range(1, 13):
        write("battle/stage_%d.svg" % n, stage_button(n))
    write("battle/tutorial_button.svg", tutorial_button())
    write("battle/campfire_button.svg", campfire_button())
    write("battle/hand.svg", hand())
    write("battle/game_finished.svg", game_finished())
    for name in hero.HEROES:
        for kind in ("attack_1", "attack_2", "dead"):
            write("heroes/%s/%s.svg" % (name, kind), pose(name, kind))


if __name__ == "__main__":
    main()
