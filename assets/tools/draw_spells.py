"""Spell art: each spell's round button icon in its three states (ready, cooling, blocked), the
visual the spell puts on a combatant, the nine status-effect icons and the spell book's pieces.
Sizes are listed in assets/README.md ("Spells").

The cooling and blocked icons are the ready drawing with its colours worked over (no filters in
our SVG subset): cooling keeps a dim trace of the colours, blocked is grey under a red "can't" mark.
"""
import colorsys
import math
import re
from svgkit import *
from draw_battle import star, sparkle, burst, line, oline, radial, grad

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
RED = PALETTE["red"]
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
CREAM = "#fffbe6"

# The heroes' own colours (their clothes in draw_heroes.py): rim, its light edge, its dark lip.
HERO_RIM = {
    "lucius": ("#4f8a3a", "#8cc860", "#2f5a22"),
    "wayde": ("#b8382a", "#ec7a5e", "#741e14"),
    "selene": ("#6a3d8f", "#a67ad6", "#3e2258"),
}

ICON = 160          # button icon canvas; the round face is r 72 around (80, 80)
FX_HERO = (400, 480)   # a hero's visual: the hero's 300 x 400 layer sits at (50, 52) in it; his health bar at y -6..30
FX_MONSTER = 256       # a monster's visual, centred on the monster's centre
EFFECT = 48         # status-effect icon
CARD_BORDER = 48    # the spell book card's 9-slice border
SLICES = {"spells/card": CARD_BORDER}

# What each visual is placed on (the game's SpellTemplates keys them the same way).
HERO_FX = ("lucius_attackspeed", "lucius_criticalchance", "selene_heal", "selene_ressurect",
           "selene_healthdrain", "wayde_defenseboost", "wayde_dodge")


# ------------------------------------------------------------------ small shapes
def heart_d(cx, cy, s):
    """A heart of width ~2s centred near (cx, cy)."""
    p = lambda x, y: "%s,%s" % (f(cx + x * s), f(cy + y * s))
    return "M%s C%s %s %s C%s %s %s Z" % (p(0, 0.95), p(-1.35, 0.05), p(-0.85, -1.05), p(0, -0.4),
                                           p(0.85, -1.05), p(1.35, 0.05), p(0, 0.95))


def drop_d(cx, cy, r):
    """A teardrop whose round bottom is centred at (cx, cy) with radius r, tip up."""
    return "M%s,%s C%s,%s %s,%s %s,%s A%s,%s 0 0 1 %s,%s C%s,%s %s,%s %s,%s Z" % (
        f(cx), f(cy - 2.2 * r), f(cx + 0.5 * r), f(cy - 1.4 * r), f(cx + r), f(cy - 0.7 * r), f(cx + r), f(cy),
        f(r), f(r), f(cx - r), f(cy), f(cx - r), f(cy - 0.7 * r), f(cx - 0.5 * r), f(cy - 1.4 * r), f(cx), f(cy - 2.2 * r))


def rot(items, angle, cx, cy, dx=0, dy=0):
    """Items drawn around (0, 0), turned by angle and moved to (cx, cy)."""
    return g(items, transform="translate(%s %s) rotate(%s)" % (f(cx + dx), f(cy + dy), f(angle)))


def arrow(length, shaft=WOOD, head=IRON, fletch="#e05a3a", w=7, from_x=None):
    """An arrow along x around (0, 0), tip at +length/2; from_x starts the shaft later (no fletching)."""
    tip, tail = length / 2, -length / 2
    o = []
    x0 = tail + 8 if from_x is None else from_x
    o.append(oline(x0, 0, tip - 14, 0, shaft, w, 4))
    o.append(el("polygon", points=pts([(tip - 24, -12), (tip, 0), (tip - 24, 12), (tip - 17, 0)]), fill=head, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    if from_x is None:
        for s in (1, -1):
            o.append(el("polygon", points=pts([(tail, -13 * s), (tail + 20, -13 * s), (tail + 32, -3 * s), (tail + 12, -3 * s)]),
                        fill=fletch, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return o


def web(cx, cy, r, spokes=8, rings=(0.32, 0.62, 0.92), col="#eef2f6", w=4, ow=3, start=-90):
    """A spider web: spokes and sagging rings, thin dark edge under pale threads."""
    ends = [(cx + r * math.cos(math.radians(start + 360 * k / spokes)), cy + r * math.sin(math.radians(start + 360 * k / spokes))) for k in range(spokes)]
    paths = []
    for x, y in ends:
        paths.append("M%s,%s L%s,%s" % (f(cx), f(cy), f(x), f(y)))
    for q in rings:
        d = ""
        for k in range(spokes + 1):
            a = math.radians(start + 360 * (k % spokes) / spokes)
            x, y = cx + r * q * math.cos(a), cy + r * q * math.sin(a)
            if k == 0:
                d += "M%s,%s" % (f(x), f(y))
            else:
                am = math.radians(start + 360 * (k - 0.5) / spokes)
                mx, my = cx + r * q * 0.8 * math.cos(am), cy + r * q * 0.8 * math.sin(am)
                d += " Q%s,%s %s,%s" % (f(mx), f(my), f(x), f(y))
        paths.append(d)
    o = [el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=w + 2 * ow, stroke_linecap="round", stroke_linejoin="round") for d in paths]
    o += [el("path", d=d, fill="none", stroke=col, stroke_width=w, stroke_linecap="round", stroke_linejoin="round") for d in paths]
    return o


def cloud(cx, cy, s, col, dark):
    puffs = [C(cx - 30 * s, cy + 6 * s, 20 * s), C(cx - 8 * s, cy - 10 * s, 26 * s), C(cx + 22 * s, cy - 2 * s, 22 * s),
             C(cx + 36 * s, cy + 10 * s, 16 * s), R(cx - 44 * s, cy + 4 * s, 90 * s, 22 * s, 11 * s)]
    return [sil(puffs, col, w=5),
            el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - 40 * s), f(cy + 22 * s), f(cx), f(cy + 30 * s), f(cx + 44 * s), f(cy + 20 * s)),
               fill="none", stroke=dark, stroke_width=7 * s, stroke_linecap="round"),
            el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - 24 * s), f(cy - 18 * s), f(cx - 14 * s), f(cy - 32 * s), f(cx + 2 * s), f(cy - 32 * s)),
               fill="none", stroke=WARM_WHITE, stroke_width=5 * s, stroke_linecap="round", stroke_opacity=0.7)]


def sword(length, blade=IRON, hilt=GOLD, broken=False):
    """A sword along x around (0, 0), point at +length/2; broken leaves a gap and a turned point."""
    tip, base = length / 2, -length / 2
    o = [oline(base, 0, base + 18, 0, "#6e4222", 8, 4),
         el("rect", x=f(base + 18), y=-17, width=9, height=34, rx=3, fill=hilt, stroke=OUTLINE, stroke_width=4),
         el("circle", cx=f(base - 2), cy=0, r=6, fill=hilt, stroke=OUTLINE, stroke_width=3.5)]
    bx = base + 27
    if not broken:
        o.append(el("polygon", points=pts([(bx, -8), (tip - 16, -8), (tip, 0), (tip - 16, 8), (bx, 8)]), fill=blade, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(line(bx + 4, -3, tip - 18, -3, IRON_L, 3))
        return o
    mid = bx + (tip - bx) * 0.45
    o.append(el("polygon", points=pts([(bx, -8), (mid, -8), (mid - 5, -2), (mid + 3, 3), (mid - 2, 8), (bx, 8)]), fill=blade, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    piece = [(mid + 10, -8), (tip - 16, -8), (tip, 0), (tip - 16, 8), (mid + 12, 8), (mid + 16, 3), (mid + 8, -2)]
    o.append(g([el("polygon", points=pts(piece), fill=blade, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round")],
               transform="translate(6 -8) rotate(-14 %s 0)" % f(mid + 10)))
    return o


def shield_d(cx, top, w, h):
    """A heater shield: flat top, curved sides to a point."""
    l, r_, b = cx - w / 2, cx + w / 2, top + h
    return "M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(l), f(top), f(r_), f(top), f(r_), f(top + h * 0.42), f(r_), f(top + h * 0.8), f(cx), f(b),
        f(l), f(top + h * 0.8), f(l), f(top + h * 0.42))


def figure(cx, top, s=1.0):
    """A plain standing person (head and body) for the dodge's afterimages, top of the head at top."""
    return [C(cx, top + 14 * s, 14 * s),
            P("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(cx - 18 * s), f(top + 36 * s), f(cx), f(top + 28 * s), f(cx + 18 * s), f(top + 36 * s),
                                                             f(cx + 14 * s), f(top + 80 * s), f(cx), f(top + 86 * s), f(cx - 14 * s), f(top + 80 * s)))]


# ------------------------------------------------------------------ colour work for the button states
def _rgb(hexc):
    return tuple(int(hexc[i:i + 2], 16) / 255 for i in (1, 3, 5))


def _hex(r, g_, b):
    return "#%02x%02x%02x" % tuple(max(0, min(255, round(c * 255))) for c in (r, g_, b))


def cooling_colour(hexc):
    """Dimmed and mostly drained of colour, a little cold: the spell is recharging."""
    h, s, v = colorsys.rgb_to_hsv(*_rgb(hexc))
    r, g_, b = colorsys.hsv_to_rgb(h, s * 0.3, v * 0.62)
    return _hex(r * 0.9 + 0.02, g_ * 0.92 + 0.03, b * 0.95 + 0.06)


def blocked_colour(hexc):
    """Flat warm grey: the spell cannot be cast now."""
    r, g_, b = _rgb(hexc)
    lum = 0.3 * r + 0.59 * g_ + 0.11 * b
    v = 0.2 + 0.55 * lum
    return _hex(v + 0.02, v, v - 0.02)


def recolour(text, fn):
    return re.sub(r"#[0-9a-f]{6}", lambda m: fn(m.group(0)), text)


def cant_mark(cx=80, cy=80, r=55):
    """A red ring round the face with a slash across it, over the grey icon, which still shows through."""
    a = math.radians(45)
    x1, y1, x2, y2 = cx - r * math.cos(a), cy - r * math.sin(a), cx + r * math.cos(a), cy + r * math.sin(a)
    return "\n".join([el("circle", cx=cx, cy=cy, r=r, fill="none", stroke=OUTLINE, stroke_width=20),
                      el("line", x1=f(x1), y1=f(y1), x2=f(x2), y2=f(y2), stroke=OUTLINE, stroke_width=19, stroke_linecap="round"),
                      el("circle", cx=cx, cy=cy, r=r, fill="none", stroke=RED, stroke_width=10),
                      el("line", x1=f(x1), y1=f(y1), x2=f(x2), y2=f(y2), stroke=RED, stroke_width=9, stroke_linecap="round"),
                      el("path", d="M%s,%s A%s,%s 0 0 1 %s,%s" % (f(cx - r * 0.86), f(cy - r * 0.5), f(r), f(r), f(cx - r * 0.3), f(cy - r * 0.95)),
                         fill="none", stroke="#ff8a80", stroke_width=3, stroke_linecap="round")])


# ------------------------------------------------------------------ the button icons (160 x 160)
def face_gradient(inner, outer):
    return ('<radialGradient id="face" cx="0.42" cy="0.36" r="0.66">'
            '<stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></radialGradient>' % (inner, outer))


def icon(hero, face, symbol):
    """The round button: the hero's colour as a rim, a glowing face, the spell's symbol, a gloss."""
    rim, rim_l, rim_d = HERO_RIM[hero]
    defs = face_gradient(*face)
    o = [el("circle", cx=80, cy=83, r=72, fill=rim_d, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=80, cy=80, r=72, fill=rim, stroke=OUTLINE, stroke_width=6),
         el("path", d="M22,58 A62,62 0 0 1 70,18", fill="none", stroke=rim_l, stroke_width=6, stroke_linecap="round"),
         el("path", d="M140,104 A62,62 0 0 1 104,138", fill="none", stroke=rim_d, stroke_width=5, stroke_linecap="round"),
         el("circle", cx=80, cy=80, r=59, fill="url(#face)", stroke=OUTLINE, stroke_width=5)]
    o += symbol
    # The gloss over the top-left of the face, the same on every icon.
    o.append(el("path", d="M34,66 A48,48 0 0 1 74,30 Q50,40 40,70 Z", fill=WARM_WHITE, fill_opacity=0.3))
    return defs, "\n".join(o)


def icon_states(spell_id, hero, face, symbol):
    defs, body = icon(hero, face, symbol)
    ready = svg(ICON, ICON, body, defs)
    cooling = recolour(ready, cooling_colour)
    blocked = svg(ICON, ICON, recolour(body, blocked_colour) + "\n" + cant_mark(), recolour(defs, blocked_colour))
    write("spells/%s.svg" % spell_id, ready)
    write("spells/%s_cooling.svg" % spell_id, cooling)
    write("spells/%s_blocked.svg" % spell_id, blocked)


def sym_attackspeed():
    o = []
    for dy, ln in ((-20, 108), (22, 92)):
        o.append(rot([line(-70, 0, -50, 0, "#fff6c0", 6, stroke_opacity=0.9),
                      line(-74, -12 if dy < 0 else 12, -58, -12 if dy < 0 else 12, "#fff6c0", 5, stroke_opacity=0.7)] + arrow(ln, shaft="#c48a4e", head="#ffe27a", fletch="#f0602a"),
                     -28, 84, 82 + dy))
    o.append(sparkle(126, 44, 12, "#fff6c0", 3))
    return o


def sym_criticalchance():
    o = [el("circle", cx=72, cy=88, r=40, fill="#d8453a", stroke=OUTLINE, stroke_width=5),
         el("circle", cx=72, cy=88, r=29, fill=WARM_WHITE, stroke=OUTLINE, stroke_width=4),
         el("circle", cx=72, cy=88, r=18, fill="#d8453a", stroke=OUTLINE, stroke_width=4),
         el("circle", cx=72, cy=88, r=7, fill=GOLD_L, stroke=OUTLINE, stroke_width=3)]
    o.append(rot(arrow(84, fletch="#4f8a3a"), 135, 72 + 30, 88 - 30))
    o.append(sparkle(34, 46, 15, GOLD_L, 3.5))
    o.append(sparkle(126, 116, 10, GOLD_L, 3))
    return o


def sym_penarrow():
    o = [rot([line(-74, -10, -44, -10, "#7fe8ff", 6, stroke_opacity=0.8), line(-70, 10, -46, 10, "#7fe8ff", 6, stroke_opacity=0.8)]
             + arrow(124, shaft="#c48a4e", head="#bff4ff", fletch="#3ab0d8")[:1] + arrow(124, fletch="#3ab0d8")[2:], -24, 80, 82)]
    # A round iron shield the arrow goes clean through, cracked round the hole.
    plate = [el("ellipse", cx=0, cy=0, rx=16, ry=34, fill=IRON, stroke=OUTLINE, stroke_width=5),
             el("ellipse", cx=0, cy=0, rx=9, ry=24, fill="none", stroke=IRON_D, stroke_width=4),
             el("path", d="M-2,-6 L-8,-20 M2,6 L9,22 M-2,4 L-11,12", fill="none", stroke=OUTLINE, stroke_width=3.5, stroke_linecap="round"),
             el("path", d="M-10,-22 Q-12,-30 -6,-34", fill="none", stroke=IRON_L, stroke_width=4, stroke_linecap="round")]
    o.append(rot(plate, -24, 80, 82))
    o.append(rot(arrow(124, head="#bff4ff", from_x=6), -24, 80, 82))
    o.append(rot([el("polygon", points=pts(star(62, 0, 16, 5, 4, 45)), fill="#bff4ff", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round")], -24, 80, 82))
    return o


def sym_webarrow():
    o = web(80, 80, 54, col="#eef2f6", w=4, ow=2.5)
    o.append(rot(arrow(112, fletch="#4f8a3a"), -40, 80, 80))
    return o


def sym_poisonrain():
    o = cloud(80, 56, 1.0, "#7cc04a", "#4a8030")
    for x, y in ((50, 112), (80, 124), (110, 110)):
        o.append(el("path", d=drop_d(x, y, 9), fill="#a6e65a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    for x in (64, 96):
        o.append(line(x, 92, x - 4, 104, "#a6e65a", 5, stroke_opacity=0.8))
    return o


def sym_heal():
    o = [el("path", d=heart_d(80, 84, 44), fill="#e8436e", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("path", d="M56,62 Q62,50 74,52", fill="none", stroke="#ff9ab4", stroke_width=6, stroke_linecap="round"),
         sil([R(72, 60, 16, 44, 4), R(58, 74, 44, 16, 4)], CREAM, w=4),
         sparkle(128, 44, 12, "#d8ffc8", 3), sparkle(36, 118, 9, "#d8ffc8", 3)]
    return o


def sym_astralprison():
    o = [el("polygon", points=pts(star(80, 82, 36, 15, 5)), fill=GOLD_L, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"),
         el("polygon", points=pts(star(80, 84, 18, 8, 5)), fill=CREAM)]
    for x in (48, 68, 92, 112):
        o.append(tube([(x, 36 if x in (68, 92) else 44), (x, 124 if x in (68, 92) else 118)], 7, "#c8c8f4", w=3.5))
    o.append(el("path", d="M42,44 Q80,22 118,44", fill="none", stroke=OUTLINE, stroke_width=15, stroke_linecap="round"))
    o.append(el("path", d="M42,44 Q80,22 118,44", fill="none", stroke="#e0dcff", stroke_width=8, stroke_linecap="round"))
    o.append(el("path", d="M42,118 Q80,140 118,118", fill="none", stroke=OUTLINE, stroke_width=15, stroke_linecap="round"))
    o.append(el("path", d="M42,118 Q80,140 118,118", fill="none", stroke="#e0dcff", stroke_width=8, stroke_linecap="round"))
    o.append(sparkle(124, 70, 8, CREAM, 2.5))
    return o


def sym_disarm():
    o = [el("polygon", points=pts(burst(86, 76, (30, 12, 22, 10), 7, 10)), fill="#ffe27a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         g([rot(sword(124, broken=True), 0, 0, 0)], transform="translate(78 84) rotate(-45) scale(1.15)")]
    return o


def sym_ressurect():
    o = []
    for k in range(12):
        a = math.radians(k * 30 + 15)
        o.append(line(80 + 24 * math.cos(a), 80 + 24 * math.sin(a), 80 + 54 * math.cos(a), 80 + 54 * math.sin(a), "#ffffff", 7 if k % 2 else 4, stroke_opacity=0.7))
    o.append(el("ellipse", cx=80, cy=54, rx=16, ry=19, fill="none", stroke=OUTLINE, stroke_width=25))
    o.append(tube([(80, 70), (80, 128)], 14, GOLD_L, w=5.5))
    o.append(tube([(52, 82), (108, 82)], 14, GOLD_L, w=5.5))
    o.append(el("ellipse", cx=80, cy=54, rx=16, ry=19, fill="none", stroke=GOLD_L, stroke_width=13))
    o.append(el("path", d="M70,44 Q72,38 78,36", fill="none", stroke=CREAM, stroke_width=4, stroke_linecap="round"))
    o.append(line(76, 90, 76, 120, GOLD, 4))
    return o


def sym_healthdrain():
    o = [el("path", d=drop_d(106, 66, 17), fill="#e02a3a", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"),
         el("path", d="M98,56 Q100,46 106,44", fill="none", stroke="#ff8a94", stroke_width=4, stroke_linecap="round"),
         el("path", d=heart_d(54, 104, 20), fill="#5ad05a", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round")]
    curve = "M88,70 Q54,56 52,80"
    o.append(el("path", d=curve, fill="none", stroke=OUTLINE, stroke_width=15, stroke_linecap="round"))
    o.append(el("path", d=curve, fill="none", stroke="#ff6a78", stroke_width=7, stroke_linecap="round"))
    o.append(el("polygon", points=pts([(40, 74), (64, 74), (52, 90)]), fill="#ff6a78", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    o.append(sparkle(30, 124, 7, "#c8ffc8", 2.5))
    return o


def sym_defenseboost():
    o = [el("path", d=shield_d(80, 32, 76, 98), fill=IRON, stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("path", d=shield_d(80, 42, 56, 76), fill="#7a8aa0", stroke=IRON_D, stroke_width=4, stroke_linejoin="round"),
         el("path", d="M48,42 L48,76", fill="none", stroke=IRON_L, stroke_width=5, stroke_linecap="round")]
    up = [(80, 48), (104, 76), (90, 76), (90, 108), (70, 108), (70, 76), (56, 76)]
    o.append(el("polygon", points=pts(up), fill=GOLD_L, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(line(74, 78, 74, 102, CREAM, 4))
    return o


def sym_slam():
    o = [el("path", d="M24,106 Q80,94 136,106 L136,128 Q80,140 24,128 Z", fill="#8a5a34", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round")]
    for d in ("M80,106 L62,116 L48,112", "M80,106 L96,118 L118,114", "M80,106 L78,126", "M62,116 L56,128"):
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round", stroke_linejoin="round"))
    o.append(el("polygon", points=pts(burst(80, 100, (30, 12, 22, 10), 7, 0)), fill="#ffe27a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    hammer = [oline(0, 0, 54, 0, WOOD, 10, 4),
              el("rect", x=-20, y=-24, width=30, height=48, rx=5, fill=IRON, stroke=OUTLINE, stroke_width=5),
              el("rect", x=-20, y=-24, width=8, height=48, fill=IRON_L, fill_opacity=0.7)]
    o.append(rot(hammer, -40, 74, 70))
    for x, y in ((34, 86), (124, 84), (46, 70)):
        o.append(el("rect", x=x - 5, y=y - 5, width=10, height=10, rx=2, fill="#b07a4a", stroke=OUTLINE, stroke_width=3, transform="rotate(25 %s %s)" % (x, y)))
    return o


def sym_dodge():
    o = []
    for dx, op in ((-40, 0.4), (-20, 0.65)):
        o.append(g([shape(sh, fill="#d8f2ff") for sh in figure(92 + dx, 36, 1.15)], opacity=op))
    o.append(sil(figure(92, 36, 1.15), "#f4fbff", w=4))
    for y, x0 in ((62, 22), (86, 18), (110, 26)):
        o.append(line(x0, y, x0 + 24, y, CREAM, 6, stroke_opacity=0.9))
    o.append(el("path", d="M122,40 Q142,80 122,120", fill="none", stroke=OUTLINE, stroke_width=13, stroke_linecap="round"))
    o.append(el("path", d="M122,40 Q142,80 122,120", fill="none", stroke=CREAM, stroke_width=6, stroke_linecap="round"))
    return o


def sym_fireball():
    flame = ("M34,0 A30,30 0 0 1 -10,26 L-30,34 L-22,20 L-58,26 L-38,10 L-70,0 L-38,-10 L-58,-26 L-22,-20 L-30,-34 L-10,-26 "
             "A30,30 0 0 1 34,0 Z")
    inner = "M26,0 A20,20 0 0 1 -6,18 L-20,20 L-14,10 L-40,10 L-24,0 L-40,-10 L-14,-10 L-20,-20 L-6,-18 A20,20 0 0 1 26,0 Z"
    body = [el("path", d=flame, fill="#f0602a", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
            el("path", d=inner, fill="#ffb347"),
            el("circle", cx=10, cy=-2, r=13, fill="#fff1a8")]
    o = [rot(body, 35, 90, 86)]
    for x, y in ((40, 50), (58, 32), (34, 76)):
        o.append(el("circle", cx=x, cy=y, r=5, fill="#ffe27a", stroke=OUTLINE, stroke_width=3))
    return o


def wounds(start, bend, end, offsets, w):
    """Parallel bleeding slashes, each a curve from start through bend to end moved by an offset along x."""
    o = []
    for dx in offsets:
        d = "M%s,%s Q%s,%s %s,%s" % (f(start[0] + dx), f(start[1]), f(bend[0] + dx), f(bend[1]), f(end[0] + dx), f(end[1]))
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=2 * w + 2, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#d42a32", stroke_width=w, stroke_linecap="round"))
    return o


def sym_bleeding():
    o = wounds((52, 118), (72, 80), (108, 36), (-24, 0, 24), 9)
    for x, y, r in ((50, 136, 6), (80, 128, 7), (104, 132, 5)):
        o.append(el("path", d=drop_d(x, y - 6, r), fill="#b01a24", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return o


SPELLS = [  # id, hero, face gradient (centre, edge), symbol
    ("lucius_attackspeed", "lucius", ("#fff3b0", "#c07a1e"), sym_attackspeed),
    ("lucius_criticalchance", "lucius", ("#7ab8c8", "#1e3440"), sym_criticalchance),
    ("lucius_penarrow", "lucius", ("#9ae8f8", "#1a3a5a"), sym_penarrow),
    ("lucius_webarrow", "lucius", ("#9a8ab8", "#241c34"), sym_webarrow),
    ("lucius_poisonrain", "lucius", ("#6a5a8a", "#1e1628"), sym_poisonrain),
    ("selene_heal", "selene", ("#e8ffe0", "#3a8a4a"), sym_heal),
    ("selene_astralprison", "selene", ("#7a5ac8", "#140c30"), sym_astralprison),
    ("selene_disarm", "selene", ("#f0b070", "#5a2418"), sym_disarm),
    ("selene_ressurect", "selene", ("#fffbe6", "#e09a2e"), sym_ressurect),
    ("selene_healthdrain", "selene", ("#9a3a4a", "#2a0c14"), sym_healthdrain),
    ("wayde_defenseboost", "wayde", ("#c8e0f8", "#2a4062"), sym_defenseboost),
    ("wayde_slam", "wayde", ("#f8d090", "#6a3818"), sym_slam),
    ("wayde_dodge", "wayde", ("#3a7ab8", "#0e2444"), sym_dodge),
    ("wayde_fireball", "wayde", ("#ffd890", "#6a140a"), sym_fireball),
    ("wayde_bleeding", "wayde", ("#fff0e0", "#b07a6a"), sym_bleeding),
]


# ------------------------------------------------------------------ the visuals on the combatants
def hero_fx(body, defs=""):
    return svg(FX_HERO[0], FX_HERO[1], "\n".join(body), defs)


def monster_fx(body, defs=""):
    return svg(FX_MONSTER, FX_MONSTER, "\n".join(body), defs)


def glow(id_, colour, inner=0.55, edge=0.0, core=CREAM):
    return radial(id_, [(0, core, inner), (0.55, colour, inner * 0.6), (1, colour, edge)])


def fx_attackspeed():
    """An aura of golden wind around the hero."""
    defs = glow("glow", "#d8f070", 0.3)
    o = [el("ellipse", cx=200, cy=262, rx=168, ry=214, fill="url(#glow)")]
    for k in range(9):
        a0 = k * 40 + 8
        a1 = a0 + 24
        rx, ry = 160, 206
        p0 = (200 + rx * math.cos(math.radians(a0)), 262 + ry * math.sin(math.radians(a0)))
        p1 = (200 + rx * math.cos(math.radians(a1)), 262 + ry * math.sin(math.radians(a1)))
        d = "M%s,%s A%s,%s 0 0 1 %s,%s" % (f(p0[0]), f(p0[1]), rx, ry, f(p1[0]), f(p1[1]))
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=20, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#ffe27a" if k % 2 else "#d8f070", stroke_width=10, stroke_linecap="round"))
    for x, y in ((46, 300), (354, 220)):
        for dx in (0, 22):
            o.append(el("polyline", points=pts([(x + dx - 8, y - 12), (x + dx + 4, y), (x + dx - 8, y + 12)]), fill="none", stroke=OUTLINE, stroke_width=13, stroke_linecap="round", stroke_linejoin="round"))
            o.append(el("polyline", points=pts([(x + dx - 8, y - 12), (x + dx + 4, y), (x + dx - 8, y + 12)]), fill="none", stroke="#fff6c0", stroke_width=6, stroke_linecap="round", stroke_linejoin="round"))
    return hero_fx(o, defs)


def fx_criticalchance():
    """Gold sparkles around the hero and a red aiming ring at his weapon."""
    o = [el("circle", cx=300, cy=250, r=34, fill="none", stroke=OUTLINE, stroke_width=14),
         el("circle", cx=300, cy=250, r=34, fill="none", stroke="#ff5a4a", stroke_width=7)]
    for dx, dy in ((0, -1), (0, 1), (-1, 0), (1, 0)):
        o.append(oline(300 + 26 * dx, 250 + 26 * dy, 300 + 48 * dx, 250 + 48 * dy, "#ff5a4a", 6, 4))
    for x, y, r in ((90, 120, 26), (320, 110, 20), (60, 300, 18), (350, 360, 24), (200, 60, 16), (120, 420, 14), (250, 160, 12)):
        o.append(el("polygon", points=pts(star(x, y, r, r * 0.3, 4)), fill=GOLD_L, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(el("polygon", points=pts(star(x, y, r * 0.5, r * 0.18, 4)), fill=CREAM))
    return hero_fx(o)


def fx_penarrow():
    """A glowing arrow that pierces the monster, with its cyan trail."""
    defs = grad("trail", [(0, "#7fe8ff"), (1, "#ffffff")], vertical=False)
    o = [el("path", d="M8,128 Q60,104 150,116 L150,140 Q60,152 8,128 Z", fill="url(#trail)", fill_opacity=0.55)]
    for y, x0 in ((104, 40), (152, 56), (128, 20)):
        o.append(line(x0, y, x0 + 60, y, "#bff4ff", 5, stroke_opacity=0.8))
    o.append(rot(arrow(200, shaft="#c48a4e", head="#bff4ff", fletch="#3ab0d8", w=10), 0, 140, 128))
    o.append(el("polygon", points=pts(star(236, 128, 22, 7, 4, 45)), fill="#ffffff", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return monster_fx(o, defs)


def fx_webarrow():
    """A sticky web over the monster, hung from threads above."""
    o = [line(60, 0, 82, 50, "#eef2f6", 4, stroke_opacity=0.9), line(196, 0, 174, 50, "#eef2f6", 4, stroke_opacity=0.9)]
    o += web(128, 130, 112, spokes=10, rings=(0.22, 0.46, 0.7, 0.94), col="#f4f6fa", w=5, ow=2.5, start=-72)
    for x, y in ((60, 84), (196, 176), (102, 210)):
        o.append(el("circle", cx=x, cy=y, r=6, fill="#ffffff", stroke=OUTLINE, stroke_width=3))
    return monster_fx(o)


def fx_poisonrain():
    """A green cloud raining poison on the monster."""
    defs = glow("mist", "#7cc04a", 0.35)
    o = [el("ellipse", cx=128, cy=150, rx=110, ry=90, fill="url(#mist)")]
    for x, y in ((64, 140), (100, 176), (150, 150), (190, 186), (124, 220), (80, 214)):
        o.append(line(x, y - 26, x - 6, y - 8, "#a6e65a", 6, stroke_opacity=0.8))
        o.append(el("path", d=drop_d(x - 8, y + 6, 8), fill="#a6e65a", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    o += cloud(128, 66, 2.0, "#6aae3e", "#3e7424")
    for x, y in ((96, 58), (150, 74)):
        o.append(el("circle", cx=x, cy=y, r=7, fill="#c8f08a", fill_opacity=0.8))
    return monster_fx(o, defs)


def fx_heal():
    """A soft green glow and rising crosses on the hero."""
    defs = glow("glow", "#7ee07e", 0.75, core="#e8ffe0")
    o = [el("ellipse", cx=200, cy=290, rx=170, ry=190, fill="url(#glow)"),
         el("ellipse", cx=200, cy=440, rx=150, ry=26, fill="#b8f0a8", fill_opacity=0.6, stroke="#7ee07e", stroke_width=6)]
    for x, y, s in ((84, 230, 1.3), (324, 170, 1.5), (140, 80, 1.0), (310, 360, 1.1), (64, 380, 0.9), (262, 60, 0.9)):
        o.append(sil([R(x - 7 * s, y - 21 * s, 14 * s, 42 * s, 3 * s), R(x - 21 * s, y - 7 * s, 42 * s, 14 * s, 3 * s)], "#5ad05a", w=4))
        o.append(el("rect", x=f(x - 3 * s), y=f(y - 17 * s), width=f(5 * s), height=f(15 * s), fill="#e8ffe0"))
    for x, y in ((200, 50), (46, 300), (356, 270)):
        o.append(sparkle(x, y, 12, "#e8ffe0", 3))
    return hero_fx(o, defs)


def fx_astralprison():
    """A cage of starlight closed round the monster."""
    defs = glow("glow", "#8a6ae0", 0.3, core="#c8b8ff")
    o = [el("ellipse", cx=128, cy=132, rx=118, ry=120, fill="url(#glow)")]
    for x in (40, 78, 128, 178, 216):
        top, bottom = (34, 226) if x in (78, 128, 178) else (46, 214)
        o.append(tube([(x, top), (x, bottom)], 8, "#d8d0ff", w=3.5))
    for y, bend in ((40, -22), (220, 22)):
        d = "M24,%s Q128,%s 232,%s" % (f(y + (8 if y < 100 else -8)), f(y + bend), f(y + (8 if y < 100 else -8)))
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#efeaff", stroke_width=10, stroke_linecap="round"))
    for x, y, r in ((40, 46, 16), (216, 46, 14), (128, 26, 18), (40, 214, 13), (216, 214, 16), (128, 236, 12)):
        o.append(el("polygon", points=pts(star(x, y, r, r * 0.42, 5)), fill=GOLD_L, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return monster_fx(o, defs)


def fx_disarm():
    """Over the monster's head: its weapon, crossed out."""
    o = [el("circle", cx=128, cy=58, r=50, fill="#2a1a14", fill_opacity=0.45)]
    o.append(rot(sword(80), -45, 128, 58))
    a = math.radians(45)
    o.append(el("circle", cx=128, cy=58, r=44, fill="none", stroke=OUTLINE, stroke_width=22))
    o.append(line(128 - 44 * math.cos(a), 58 - 44 * math.sin(a), 128 + 44 * math.cos(a), 58 + 44 * math.sin(a), OUTLINE, 22))
    o.append(el("circle", cx=128, cy=58, r=44, fill="none", stroke=RED, stroke_width=11))
    o.append(line(128 - 44 * math.cos(a), 58 - 44 * math.sin(a), 128 + 44 * math.cos(a), 58 + 44 * math.sin(a), RED, 11))
    return monster_fx(o)


def fx_ressurect():
    """A beam of golden light falling on the hero, a halo and feathers."""
    defs = "\n".join([
        '<linearGradient id="beam" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff1d0" stop-opacity="0"/>'
        '<stop offset="0.5" stop-color="#ffe27a" stop-opacity="0.45"/><stop offset="1" stop-color="#fffbe6" stop-opacity="0.8"/></linearGradient>',
        glow("floor", "#ffd86b", 0.7)])
    o = [el("path", d="M130,0 L270,0 L330,450 L70,450 Z", fill="url(#beam)"),
         el("path", d="M170,0 L230,0 L250,450 L150,450 Z", fill="#fffbe6", fill_opacity=0.35),
         el("ellipse", cx=200, cy=446, rx=150, ry=28, fill="url(#floor)"),
         el("ellipse", cx=200, cy=104, rx=52, ry=14, fill="none", stroke=OUTLINE, stroke_width=16),
         el("ellipse", cx=200, cy=104, rx=52, ry=14, fill="none", stroke=GOLD_L, stroke_width=8)]
    for x, y, a in ((96, 200, -30), (312, 260, 24), (130, 360, -60), (286, 130, 40)):
        feather = [sil([E(0, 0, 26, 9)], CREAM, w=3.5), line(-24, 0, 22, 0, "#e8d8b0", 3)]
        o.append(rot(feather, a, x, y))
    for x, y in ((60, 120), (340, 380), (44, 56)):
        o.append(sparkle(x, y, 12, CREAM, 3))
    return hero_fx(o, defs)


def fx_healthdrain():
    """Red streams pulled from the fight into the hero, turning green at his heart."""
    defs = glow("glow", "#5ad05a", 0.7)
    o = [el("circle", cx=200, cy=280, r=70, fill="url(#glow)")]
    streams = ["M392,150 Q320,120 280,190 Q250,250 206,270", "M396,300 Q330,330 290,290 Q260,260 212,282",
               "M380,430 Q300,420 280,350 Q264,300 214,292"]
    for d in streams:
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=22, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#d42a3a", stroke_width=12, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#ff8a94", stroke_width=4, stroke_linecap="round"))
    for x, y, r in ((356, 140, 10), (370, 312, 12), (340, 424, 9)):
        o.append(el("path", d=drop_d(x, y, r), fill="#e02a3a", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    o.append(el("path", d=heart_d(206, 284, 22), fill="#5ad05a", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(sparkle(170, 240, 10, "#c8ffc8", 3))
    return hero_fx(o, defs)


def fx_defenseboost():
    """A bubble of steel-blue light round the hero, a shield at its crown."""
    defs = radial("bubble", [(0, "#c8e0f8", 0.0), (0.75, "#a8c8f0", 0.18), (1, "#e4f0ff", 0.55)])
    o = [el("ellipse", cx=200, cy=262, rx=176, ry=214, fill="url(#bubble)", stroke=OUTLINE, stroke_width=14, stroke_opacity=0.6),
         el("ellipse", cx=200, cy=262, rx=176, ry=214, fill="none", stroke="#c8e4ff", stroke_width=7),
         el("path", d="M56,180 Q90,80 190,56", fill="none", stroke="#ffffff", stroke_width=10, stroke_linecap="round", stroke_opacity=0.85),
         el("path", d="M344,330 Q320,420 240,462", fill="none", stroke="#7aa0d0", stroke_width=8, stroke_linecap="round", stroke_opacity=0.8)]
    # The shield sits over the head, below the hero's health bar (which stands 440 above his feet, y ~ 12 here).
    o.append(el("path", d=shield_d(200, 44, 56, 66), fill=IRON, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(el("polygon", points=pts([(200, 54), (216, 74), (207, 74), (207, 94), (193, 94), (193, 74), (184, 74)]), fill=GOLD_L, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return hero_fx(o, defs)


def fx_slam():
    """The ground cracks under the monster and stones jump."""
    defs = glow("dust", "#c89a6a", 0.55, core="#f4e3bd")
    o = [el("ellipse", cx=128, cy=214, rx=124, ry=34, fill="url(#dust)")]
    cracks = ["M128,214 L92,206 L60,216 L22,208", "M128,214 L166,204 L196,216 L236,206", "M128,214 L110,232 L84,240",
              "M128,214 L150,234 L178,242", "M92,206 L80,194", "M196,216 L210,230"]
    for d in cracks:
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=12, stroke_linecap="round", stroke_linejoin="round"))
        o.append(el("path", d=d, fill="none", stroke="#ffb347", stroke_width=4, stroke_linecap="round", stroke_linejoin="round"))
    for x, y, s, a in ((56, 160, 12, 20), (200, 150, 14, -30), (100, 120, 9, 45), (170, 110, 10, 10), (30, 190, 8, 0), (228, 180, 9, 30)):
        o.append(el("rect", x=x - s, y=y - s, width=2 * s, height=2 * s, rx=3, fill="#a0703e", stroke=OUTLINE, stroke_width=4, transform="rotate(%s %s %s)" % (a, x, y)))
    o.append(el("path", d="M20,196 Q128,150 236,196", fill="none", stroke=CREAM, stroke_width=6, stroke_linecap="round", stroke_opacity=0.7))
    return monster_fx(o, defs)


def fx_dodge():
    """Afterimages of the hero left behind as he slips aside."""
    ghost = "#bfe6ff"
    body = [E(200, 198, 58, 56), R(158, 250, 84, 124, 30), R(160, 360, 30, 84, 12), R(210, 360, 30, 84, 12)]
    o = []
    for dx, op in ((-112, 0.22), (-62, 0.4)):
        o.append(g([shape(s, fill=ghost) for s in body], opacity=op, transform="translate(%s 0)" % dx))
    for y, x0, ln in ((190, 8, 70), (260, 0, 90), (330, 14, 64), (400, 30, 50)):
        o.append(line(x0, y, x0 + ln, y, "#ffffff", 7, stroke_opacity=0.75))
    o.append(el("path", d="M330,150 Q372,262 330,380", fill="none", stroke="#ffffff", stroke_width=8, stroke_linecap="round", stroke_opacity=0.7))
    return hero_fx(o)


def fx_fireball():
    """A wave of fire rolling over the monster."""
    defs = glow("heat", "#ff9a2e", 0.5, core="#ffe27a")
    o = [el("ellipse", cx=140, cy=150, rx=112, ry=96, fill="url(#heat)")]
    wave = "M10,236 Q20,150 70,110 Q100,60 150,40 Q130,90 170,96 Q200,60 236,56 Q214,110 236,150 Q250,200 240,236 Z"
    o.append(el("path", d=wave, fill="#f0602a", stroke=OUTLINE, stroke_width=7, stroke_linejoin="round"))
    o.append(el("path", d="M40,236 Q50,170 90,136 Q118,104 150,92 Q146,124 178,128 Q200,112 214,110 Q204,150 218,180 Q226,210 220,236 Z", fill="#ffb347"))
    o.append(el("path", d="M80,236 Q90,190 120,170 Q150,150 180,160 Q186,200 190,236 Z", fill="#ffe27a"))
    for x, y in ((36, 120), (110, 30), (230, 30), (60, 70)):
        o.append(el("circle", cx=x, cy=y, r=7, fill="#ffe27a", stroke=OUTLINE, stroke_width=3))
    return monster_fx(o, defs)


def fx_bleeding():
    """Red wounds across the monster, dripping."""
    o = wounds((70, 210), (112, 130), (178, 40), (-50, 0, 50), 12)
    for dx in (-50, 0, 50):
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(96 + dx), f(160), f(118 + dx), f(124), f(150 + dx), f(78)), fill="none", stroke="#ff7a7a", stroke_width=4, stroke_linecap="round"))
    for x, y, r in ((66, 240, 9), (120, 226, 11), (176, 236, 8), (210, 150, 8), (40, 170, 7)):
        o.append(el("path", d=drop_d(x, y, r), fill="#b01a24", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    return monster_fx(o)


FX = {
    "lucius_attackspeed": fx_attackspeed, "lucius_criticalchance": fx_criticalchance, "lucius_penarrow": fx_penarrow,
    "lucius_webarrow": fx_webarrow, "lucius_poisonrain": fx_poisonrain, "selene_heal": fx_heal,
    "selene_astralprison": fx_astralprison, "selene_disarm": fx_disarm, "selene_ressurect": fx_ressurect,
    "selene_healthdrain": fx_healthdrain, "wayde_defenseboost": fx_defenseboost, "wayde_slam": fx_slam,
    "wayde_dodge": fx_dodge, "wayde_fireball": fx_fireball, "wayde_bleeding": fx_bleeding,
}


# ------------------------------------------------------------------ status-effect icons (48 x 48)
BUFF_FRAME = ("#4caf50", "#a8e08a")     # green frame: good for the one who carries it
DEBUFF_FRAME = ("#c62828", "#ff8a80")   # red frame: bad for the one who carries it


def effect_icon(symbol, buff):
    frame, frame_l = BUFF_FRAME if buff else DEBUFF_FRAME
    o = [el("rect", x=3, y=3, width=42, height=42, rx=10, fill=frame, stroke=OUTLINE, stroke_width=4),
         el("rect", x=9, y=9, width=30, height=30, rx=6, fill="#2a2036"),
         el("path", d="M8,20 Q8,8 20,8", fill="none", stroke=frame_l, stroke_width=3, stroke_linecap="round")]
    return svg(EFFECT, EFFECT, "\n".join(o + symbol))


def eff_bleed():
    return [el("path", d=drop_d(24, 29, 8), fill="#e0303a", stroke=OUTLINE, stroke_width=2.5, stroke_linejoin="round"),
            el("path", d="M20,26 Q20,22 23,20", fill="none", stroke="#ff9a9a", stroke_width=2, stroke_linecap="round")]


def eff_poison():
    return [el("circle", cx=24, cy=22, r=10, fill="#9ae05a", stroke=OUTLINE, stroke_width=2.5),
            el("rect", x=18, y=28, width=12, height=8, rx=2, fill="#9ae05a", stroke=OUTLINE, stroke_width=2.5),
            el("circle", cx=20, cy=22, r=3, fill=OUTLINE), el("circle", cx=28, cy=22, r=3, fill=OUTLINE),
            el("line", x1=24, y1=30, x2=24, y2=35, stroke=OUTLINE, stroke_width=2)]


def eff_stun():
    return [el("ellipse", cx=24, cy=26, rx=13, ry=6, fill="none", stroke="#ffe27a", stroke_width=2.5, stroke_opacity=0.8),
            el("polygon", points=pts(star(16, 22, 8, 3.5, 5)), fill=GOLD_L, stroke=OUTLINE, stroke_width=2, stroke_linejoin="round"),
            el("polygon", points=pts(star(31, 28, 7, 3, 5, 20)), fill=GOLD_L, stroke=OUTLINE, stroke_width=2, stroke_linejoin="round")]


def eff_disarm():
    return [g([el("polygon", points=pts([(-14, -3), (0, -3), (-2, 0), (1, 3), (-14, 3)]), fill=IRON, stroke=OUTLINE, stroke_width=2, stroke_linejoin="round"),
               el("polygon", points=pts([(4, -3), (10, -3), (15, 0), (10, 3), (5, 3)]), fill=IRON, stroke=OUTLINE, stroke_width=2, stroke_linejoin="round", transform="translate(1 -3) rotate(-15 4 0)"),
               el("rect", x=-17, y=-8, width=4, height=16, rx=1, fill=GOLD, stroke=OUTLINE, stroke_width=1.5)],
              transform="translate(25 24) rotate(-45)")]


def eff_slow():
    return web(24, 24, 13, spokes=6, rings=(0.45, 0.95), col="#eef2f6", w=2, ow=1)


def eff_critical_chance():
    return [el("circle", cx=24, cy=24, r=10, fill="none", stroke="#ff6a5a", stroke_width=3),
            el("polygon", points=pts(star(24, 24, 9, 3, 4)), fill=GOLD_L, stroke=OUTLINE, stroke_width=1.5, stroke_linejoin="round")]


def eff_dodge():
    return [el("circle", cx=26, cy=16, r=4.5, fill="#bfe6ff"),
            el("path", d="M20,22 L32,22 L30,35 L22,35 Z", fill="#bfe6ff"),
            line(12, 20, 18, 20, "#ffffff", 2.5), line(10, 27, 17, 27, "#ffffff", 2.5), line(13, 34, 19, 34, "#ffffff", 2.5)]


def eff_defense_boost():
    return [el("path", d=shield_d(24, 12, 22, 26), fill=IRON, stroke=OUTLINE, stroke_width=2.5, stroke_linejoin="round"),
            el("polygon", points=pts([(24, 16), (30, 24), (27, 24), (27, 31), (21, 31), (21, 24), (18, 24)]), fill=GOLD_L, stroke=OUTLINE, stroke_width=1.5, stroke_linejoin="round")]


def eff_atack_speed_boost():
    o = []
    for dx in (-6, 5):
        p = [(17 + dx, 14), (27 + dx, 24), (17 + dx, 34)]
        o.append(el("polyline", points=pts(p), fill="none", stroke=OUTLINE, stroke_width=8, stroke_linecap="round", stroke_linejoin="round"))
        o.append(el("polyline", points=pts(p), fill="none", stroke="#ffe27a", stroke_width=4, stroke_linecap="round", stroke_linejoin="round"))
    return o


EFFECTS = [  # name (the Effect value in lower case), buff?, symbol
    ("bleed", False, eff_bleed), ("poison", False, eff_poison), ("stun", False, eff_stun),
    ("disarm", False, eff_disarm), ("slow", False, eff_slow), ("critical_chance", True, eff_critical_chance),
    ("dodge", True, eff_dodge), ("defense_boost", True, eff_defense_boost), ("atack_speed_boost", True, eff_atack_speed_boost),
]


# ------------------------------------------------------------------ the spell book's pieces
def book_button():
    """The battle screen's button to open the spell book (160 x 160): a round badge with an open book."""
    defs = "\n".join([grad("disc", [(0, "#5a3a82"), (1, "#2a1a48")]), radial("glow", [(0, "#fff1d0", 0.9), (0.5, "#ffd86b", 0.4), (1, "#ffd86b", 0)])])
    o = [el("circle", cx=80, cy=82, r=72, fill="#3a2010", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=80, cy=78, r=70, fill="url(#disc)", stroke=OUTLINE, stroke_width=7),
         el("path", d="M24,58 Q34,22 74,14", fill="none", stroke="#9a7ac8", stroke_width=6, stroke_linecap="round"),
         el("circle", cx=80, cy=70, r=48, fill="url(#glow)")]
    o.append(sil([P("M26,64 Q52,52 80,66 Q108,52 134,64 L134,122 Q108,110 80,124 Q52,110 26,122 Z")], "#8a2a22", w=5))
    o.append(el("path", d="M32,60 Q54,50 78,62 L78,116 Q54,104 32,114 Z", fill=PALETTE["parchment"], stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    o.append(el("path", d="M128,60 Q106,50 82,62 L82,116 Q106,104 128,114 Z", fill=PALETTE["parchment"], stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    for y in (74, 86, 98):
        o.append(line(42, y, 68, y + 4, PALETTE["parchment_edge"], 4))
    o.append(el("polygon", points=pts(star(105, 84, 16, 6, 5)), fill="#b07ae0", stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    o.append(el("polygon", points=pts(star(80, 34, 14, 5, 4)), fill=GOLD_L, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    o.append(sparkle(126, 36, 8, CREAM, 3))
    return svg(160, 160, "\n".join(o), defs)


def card():
    """A spell card (300 x 420, 9-slice border 48): a dark leather frame with gold corners round parchment."""
    w, h, b = 300, 420, CARD_BORDER
    o = [el("rect", x=4, y=4, width=w - 8, height=h - 8, rx=26, fill="#4a2a3a", stroke=OUTLINE, stroke_width=8),
         el("rect", x=12, y=12, width=w - 24, height=h - 24, rx=20, fill="none", stroke="#6e4258", stroke_width=4),
         el("rect", x=24, y=24, width=w - 48, height=h - 48, rx=12, fill=PALETTE["parchment"], stroke=OUTLINE, stroke_width=5)]
    # gold corner pieces, each inside its corner square
    for cx, cy, sx, sy in ((0, 0, 1, 1), (w, 0, -1, 1), (0, h, 1, -1), (w, h, -1, -1)):
        p = [(cx + sx * 8, cy + sy * 8), (cx + sx * 40, cy + sy * 8), (cx + sx * 40, cy + sy * 16), (cx + sx * 16, cy + sy * 16), (cx + sx * 16, cy + sy * 40), (cx + sx * 8, cy + sy * 40)]
        o.append(el("polygon", points=pts(p), fill=GOLD, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
        o.append(el("circle", cx=cx + sx * 20, cy=cy + sy * 20, r=4, fill=GOLD_L, stroke=OUTLINE, stroke_width=2))
    assert b >= 44
    return svg(w, h, "\n".join(o))


def selected():
    """The mark on the selected card (96 x 96): a gold medal with a check."""
    o = [el("circle", cx=48, cy=51, r=40, fill=GOLD_D, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=47, r=40, fill=GOLD, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=48, cy=47, r=29, fill="#4caf50", stroke=OUTLINE, stroke_width=4),
         el("polyline", points=pts([(34, 48), (45, 59), (64, 36)]), fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round", stroke_linejoin="round"),
         el("polyline", points=pts([(34, 48), (45, 59), (64, 36)]), fill="none", stroke=CREAM, stroke_width=8, stroke_linecap="round", stroke_linejoin="round"),
         el("path", d="M18,38 Q24,16 46,10", fill="none", stroke=GOLD_L, stroke_width=5, stroke_linecap="round")]
    return svg(96, 96, "\n".join(o))


def locked():
    """The padlock over a spell the hero cannot pick yet (128 x 128)."""
    o = [el("path", d="M38,62 L38,44 A26,26 0 0 1 90,44 L90,62", fill="none", stroke=OUTLINE, stroke_width=22),
         el("path", d="M38,62 L38,44 A26,26 0 0 1 90,44 L90,62", fill="none", stroke=IRON, stroke_width=10),
         el("path", d="M44,46 A20,20 0 0 1 60,26", fill="none", stroke=IRON_L, stroke_width=4, stroke_linecap="round"),
         el("rect", x=22, y=58, width=84, height=62, rx=12, fill=GOLD, stroke=OUTLINE, stroke_width=6),
         el("rect", x=22, y=100, width=84, height=20, rx=10, fill=GOLD_D, fill_opacity=0.8),
         el("rect", x=30, y=64, width=10, height=40, rx=5, fill=GOLD_L),
         el("circle", cx=64, cy=84, r=9, fill=OUTLINE),
         el("rect", x=60, y=84, width=8, height=20, rx=3, fill=OUTLINE)]
    return svg(128, 128, "\n".join(o))


def button_plate():
    """The round plate under a battle spell button (192 x 192): dark wood with a gold ring and studs."""
    defs = grad("wood", [(0, "#7a4a2a"), (1, "#3e2414")])
    o = [el("circle", cx=96, cy=100, r=88, fill="#2a160c", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=96, cy=96, r=88, fill="url(#wood)", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=96, cy=96, r=80, fill="none", stroke=GOLD, stroke_width=5),
         el("circle", cx=96, cy=96, r=76, fill="#1e120c")]
    for k in range(8):
        a = math.radians(k * 45 + 22.5)
        o.append(el("circle", cx=f(96 + 84 * math.cos(a)), cy=f(96 + 84 * math.sin(a)), r=4.5, fill=GOLD_L, stroke=OUTLINE, stroke_width=2.5))
    o.append(el("path", d="M24,70 Q40,24 88,12", fill="none", stroke="#b07a4a", stroke_width=5, stroke_linecap="round"))
    return svg(192, 192, "\n".join(o), defs)


def cooldown_fill():
    """The dark fill laid over a cooling icon (160 x 160, the icon's own circle); the game fills it by part."""
    o = [el("circle", cx=80, cy=80, r=75, fill="#140c08", fill_opacity=0.62)]
    return svg(ICON, ICON, "\n".join(o))


def tab(hero):
    """A hero's tab in the spell book (240 x 112): the hero's colour, his weapon on the left, room for his name."""
    rim, rim_l, rim_d = HERO_RIM[hero]
    o = [el("path", d="M6,108 L6,30 Q6,6 30,6 L210,6 Q234,6 234,30 L234,108 Z", fill=rim, stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("path", d="M16,100 L16,32 Q16,16 32,16 L120,16", fill="none", stroke=rim_l, stroke_width=5, stroke_linecap="round"),
         el("rect", x=6, y=96, width=228, height=12, fill=rim_d),
         el("circle", cx=56, cy=58, r=36, fill="#2a1a14", fill_opacity=0.35)]
    if hero == "lucius":
        o.append(el("path", d="M46,24 Q86,58 46,92", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
        o.append(el("path", d="M46,24 Q86,58 46,92", fill="none", stroke=WOOD, stroke_width=7, stroke_linecap="round"))
        o.append(line(46, 24, 46, 92, "#f3e6c8", 3))
        o.append(rot(arrow(64, w=5), 0, 54, 58))
    elif hero == "wayde":
        o.append(rot(sword(76), -45, 56, 58))
    else:
        o.append(tube([(44, 94), (62, 36)], 8, WOOD, w=4))
        o.append(el("circle", cx=64, cy=32, r=12, fill="#b07ae0", stroke=OUTLINE, stroke_width=4))
        o.append(el("circle", cx=60, cy=28, r=4, fill=CREAM))
    return svg(240, 112, "\n".join(o))


def main():
    for spell_id, hero, face, symbol in SPELLS:
        icon_states(spell_id, hero, face, symbol())
        write("spells/fx_%s.svg" % spell_id, FX[spell_id]())
    for name, buff, symbol in EFFECTS:
        write("spells/effect_%s.svg" % name, effect_icon(symbol(), buff))
    write("spells/book_button.svg", book_button())
    write("spells/card.svg", card())
    write("spells/selected.svg", selected())
    write("spells/locked.svg", locked())
    write("spells/button_plate.svg", button_plate())
    write("spells/cooldown_fill.svg", cooldown_fill())
    for hero in HERO_RIM:
        write("spells/tab_%s.svg" % hero, tab(hero))


if __name__ == "__main__":
    main()
