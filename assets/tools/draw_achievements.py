"""The games service's art under art/achievements: the trophy and podium buttons of the top bar,
the 32 achievement badges (each unlocked, and locked: greyed with a padlock), the list cards, the
unlock toast, the leaderboard's podium and medal.

A badge is a round medal (160 x 160): its rim tells the tier (bronze, silver, gold; the stages go
from bronze to gold as they climb), its disc the kind (kills red, stages green, coins amber, gems
rose, spells blue, blacksmith steel, sign-ins teal, the gamer purple), its emblem what earns it,
and small stars on the rim count the tier where a kind has several. The cards and the toast are
9-sliced: their corners keep to the border in SLICES (draw_ui.py writes it into ui/slices.json).
"""
import math
import re
from svgkit import *
from draw_battle import star, grad, radial

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
PARCHMENT, PARCHMENT_EDGE = PALETTE["parchment"], PALETTE["parchment_edge"]
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
LIGHT = "#fff1d0"
UI_W = 8
S = 160

SLICES = {"achievements/row_unlocked": 64, "achievements/row_locked": 64, "achievements/toast": 80}

# rim colours per tier: face, dark, light
RIMS = {"bronze": ("#c9803e", "#8a4e22", "#f0b07a"), "silver": ("#c8cfd8", "#7e8692", "#f4f6f8"),
        "gold": (GOLD, GOLD_D, GOLD_L), "royal": ("#e8a82e", "#8a3a8e", "#ffe27a")}
# disc colours per kind: top, bottom of its gradient
DISCS = {"kills": ("#c0392b", "#6e1a14"), "maps": ("#4f8a3a", "#24421a"), "coins": ("#d98a1e", "#7a4210"),
         "gems": ("#c23a68", "#5e1432"), "spells": ("#4a64c0", "#1e2a66"), "smith": ("#6e7682", "#2e343c"),
         "signin": ("#2f9a8e", "#14453f"), "gamer": ("#7a3aa8", "#32124e")}


# ------------------------------------------------------------------ the badge
def badge(kind, rim, pips, emblem):
    face, dark, light = RIMS[rim]
    top, bottom = DISCS[kind]
    defs = grad("disc", [(0, top), (1, bottom)]) + grad("rim", [(0, light), (0.5, face), (1, dark)])
    o = [el("circle", cx=80, cy=84, r=72, fill=OUTLINE),
         el("circle", cx=80, cy=80, r=72, fill="url(#rim)", stroke=OUTLINE, stroke_width=UI_W),
         el("circle", cx=80, cy=80, r=56, fill="url(#disc)", stroke=OUTLINE, stroke_width=6),
         # light from the top left on the disc
         el("path", d="M36,70 A46,46 0 0 1 90,32", fill="none", stroke=LIGHT, stroke_width=6, stroke_opacity=0.35, stroke_linecap="round")]
    o += emblem
    for i in range(pips):
        x = 80 + (i - (pips - 1) / 2) * 22
        o.append(el("polygon", points=pts(star(x, 140, 11, 5, 5)), fill=light, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    return svg(S, S, "\n".join(o), defs)


GREY_KEEP = {OUTLINE}


def locked(text):
    """The same badge, greyed and dimmed, with a padlock over its lower right."""
    def grey(m):
        c = m.group(0)
        if c in GREY_KEEP:
            return c
        r, g, b = int(c[1:3], 16), int(c[3:5], 16), int(c[5:7], 16)
        v = int(0.3 * r + 0.59 * g + 0.11 * b)
        v = int(60 + v * 0.55)
        return "#%02x%02x%02x" % (v, v - 4 if v >= 4 else v, v - 10 if v >= 10 else v)
    body = re.sub(r"#[0-9a-f]{6}", grey, text)
    lock = "\n".join([
        el("path", d="M106,112 L106,100 A14,14 0 0 1 134,100 L134,112", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"),
        el("path", d="M106,112 L106,100 A14,14 0 0 1 134,100 L134,112", fill="none", stroke=IRON_L, stroke_width=6, stroke_linecap="round"),
        el("rect", x=96, y=108, width=48, height=40, rx=8, fill=GOLD, stroke=OUTLINE, stroke_width=6),
        el("rect", x=102, y=114, width=36, height=8, rx=4, fill=GOLD_L),
        el("circle", cx=120, cy=128, r=5, fill=OUTLINE),
        el("rect", x=118, y=128, width=4, height=12, fill=OUTLINE),
    ])
    return body.replace("\n</svg>", "\n" + lock + "\n</svg>")


# ------------------------------------------------------------------ emblems (drawn round (80, 78))
def sword(angle, cx=80, cy=80, length=88):
    """A sword standing at `angle` degrees from upright, hilt low."""
    blade = poly([(cx - 7, cy + 14), (cx - 7, cy - length / 2 + 6), (cx, cy - length / 2 - 6), (cx + 7, cy - length / 2 + 6), (cx + 7, cy + 14)])
    guard = R(cx - 20, cy + 12, 40, 10, 4)
    grip = R(cx - 5, cy + 20, 10, 22, 3)
    pommel = C(cx, cy + 46, 7)
    rot = "rotate(%s %s %s)" % (f(angle), f(cx), f(cy))
    return g([sil([blade], IRON_L, w=5), sil([guard, pommel], GOLD, w=5), sil([grip], WOOD_D, w=4),
              el("line", x1=cx, y1=cy - length / 2 + 2, x2=cx, y2=cy + 10, stroke=IRON_D, stroke_width=3)], transform=rot)


def skull(cx, cy, s=1.0):
    head = [E(cx, cy, 26 * s, 24 * s), R(cx - 15 * s, cy + 12 * s, 30 * s, 16 * s, 5 * s)]
    return "\n".join([sil(head, "#f0e6d0", w=5),
                      el("ellipse", cx=cx - 10 * s, cy=cy + 2 * s, rx=7 * s, ry=8 * s, fill=OUTLINE),
                      el("ellipse", cx=cx + 10 * s, cy=cy + 2 * s, rx=7 * s, ry=8 * s, fill=OUTLINE),
                      el("polygon", points=pts([(cx, cy + 9 * s), (cx - 4 * s, cy + 16 * s), (cx + 4 * s, cy + 16 * s)]), fill=OUTLINE),
                      el("line", x1=cx - 6 * s, y1=cy + 22 * s, x2=cx - 6 * s, y2=cy + 28 * s, stroke=OUTLINE, stroke_width=3),
                      el("line", x1=cx + 6 * s, y1=cy + 22 * s, x2=cx + 6 * s, y2=cy + 28 * s, stroke=OUTLINE, stroke_width=3)])


def flame(cx, cy, s=1.0):
    outer = P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % tuple(f(v) for v in (
        cx, cy - 40 * s, cx + 30 * s, cy - 4 * s, cx + 18 * s, cy + 22 * s, cx, cy + 34 * s, cx - 18 * s, cy + 22 * s,
        cx - 30 * s, cy - 4 * s, cx, cy - 40 * s)))
    inner = P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % tuple(f(v) for v in (
        cx, cy - 14 * s, cx + 14 * s, cy + 8 * s, cx, cy + 26 * s, cx - 14 * s, cy + 8 * s, cx, cy - 14 * s)))
    return sil([outer], "#ff9a2e", w=5) + "\n" + shape(inner, fill="#ffe27a")


def coin(cx, cy, r=16):
    return "\n".join([el("ellipse", cx=cx, cy=cy + 4, rx=r, ry=r * 0.45, fill=GOLD_D, stroke=OUTLINE, stroke_width=4),
                      el("ellipse", cx=cx, cy=cy, rx=r, ry=r * 0.45, fill=GOLD, stroke=OUTLINE, stroke_width=4),
                      el("ellipse", cx=cx - r * 0.2, cy=cy - 1, rx=r * 0.5, ry=r * 0.18, fill=GOLD_L)])


def coin_stack(cx, base, n):
    return [coin(cx, base - 9 * i) for i in range(n)]


def gem(cx, cy, s=1.0, col=("#ff9ab4", "#e8436e", "#a81e4a")):
    light, mid, dark = col
    o = [el("polygon", points=pts([(cx - 22 * s, cy - 8 * s), (cx - 12 * s, cy - 20 * s), (cx + 12 * s, cy - 20 * s), (cx + 22 * s, cy - 8 * s), (cx, cy + 22 * s)]),
            fill=mid, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"),
         el("polygon", points=pts([(cx - 22 * s, cy - 8 * s), (cx + 22 * s, cy - 8 * s), (cx, cy + 22 * s)]), fill=dark),
         el("polygon", points=pts([(cx - 12 * s, cy - 20 * s), (cx, cy - 8 * s), (cx - 22 * s, cy - 8 * s)]), fill=light),
         el("polygon", points=pts([(cx - 8 * s, cy - 8 * s), (cx + 8 * s, cy - 8 * s), (cx, cy + 16 * s)]), fill=light, fill_opacity=0.5)]
    return "\n".join(o)


def wand(n_stars):
    o = [el("line", x1=54, y1=112, x2=98, y2=62, stroke=OUTLINE, stroke_width=16, stroke_linecap="round"),
         el("line", x1=54, y1=112, x2=98, y2=62, stroke=WOOD_L, stroke_width=8, stroke_linecap="round"),
         el("polygon", points=pts(star(102, 56, 22, 9, 5)), fill="#ffe27a", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round")]
    for x, y, r in ((62, 50, 9), (116, 96, 8), (50, 82, 7))[:n_stars]:
        o.append(el("polygon", points=pts(star(x, y, r, r * 0.32, 4)), fill=LIGHT, stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    return o


def hammer_anvil(sparks):
    anvil = [P("M42,100 L118,100 L112,88 L50,88 Z"), R(64, 100, 32, 14), P("M52,126 L108,126 L98,114 L62,114 Z")]
    o = [sil(anvil, IRON, w=5), el("rect", x=52, y=90, width=60, height=5, fill=IRON_L)]
    o.append(el("line", x1=70, y1=84, x2=104, y2=42, stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
    o.append(el("line", x1=70, y1=84, x2=104, y2=42, stroke=WOOD_L, stroke_width=7, stroke_linecap="round"))
    o.append(el("rect", x=86, y=26, width=40, height=22, rx=4, fill=IRON_D, stroke=OUTLINE, stroke_width=5, transform="rotate(40 106 37)"))
    for x, y in ((52, 70), (40, 84), (60, 58))[:sparks]:
        o.append(el("polygon", points=pts(star(x, y, 9, 3, 4)), fill="#ffcf4a", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    return o


def heart(cx, cy, s=1.0, col="#e8436e"):
    d = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % tuple(f(v) for v in (
        cx, cy + 30 * s, cx - 44 * s, cy, cx - 24 * s, cy - 34 * s, cx, cy - 14 * s,
        cx + 24 * s, cy - 34 * s, cx + 44 * s, cy, cx, cy + 30 * s))
    return sil([P(d)], col, w=5) + "\n" + el("ellipse", cx=cx - 14 * s, cy=cy - 12 * s, rx=7 * s, ry=5 * s, fill=LIGHT, fill_opacity=0.6)


def crown():
    body = P("M40,104 L36,56 L60,78 L80,44 L100,78 L124,56 L120,104 Z")
    o = [sil([body, R(38, 100, 84, 18, 5)], GOLD, w=5),
         el("rect", x=44, y=104, width=72, height=6, fill=GOLD_D)]
    for x, c in ((58, "#4a64c0"), (80, "#e8436e"), (102, "#4caf50")):
        o.append(el("circle", cx=x, cy=90, r=6, fill=c, stroke=OUTLINE, stroke_width=3))
    for x, y in ((36, 56), (80, 44), (124, 56)):
        o.append(el("circle", cx=x, cy=y, r=6, fill=GOLD_L, stroke=OUTLINE, stroke_width=3))
    return o


# the twelve stages, each by its place
def tree():
    return [sil([R(72, 92, 16, 32, 4)], WOOD, w=5),
            sil([C(80, 66, 28), C(60, 80, 18), C(100, 80, 18)], "#78b05a", w=5),
            el("circle", cx=70, cy=58, r=8, fill=LIGHT, fill_opacity=0.35)]


def cave():
    return [sil([P("M34,122 Q36,50 80,40 Q124,50 126,122 Z")], "#8e8478", w=5),
            el("path", d="M56,122 Q58,74 80,70 Q102,74 104,122 Z", fill="#1e120c", stroke=OUTLINE, stroke_width=5),
            el("polygon", points=pts([(70, 70), (74, 84), (78, 70)]), fill="#f0e6d0")]


def mountain():
    return [sil([poly([(28, 120), (70, 46), (96, 84), (110, 66), (134, 120)])], "#8a8fa0", w=5),
            el("polygon", points=pts([(70, 46), (82, 66), (72, 62), (62, 68)]), fill=LIGHT),
            el("polygon", points=pts([(110, 66), (118, 80), (106, 76)]), fill=LIGHT)]


def bridge():
    o = [sil([P("M28,92 Q80,56 132,92 L132,104 Q80,70 28,104 Z")], WOOD, w=5)]
    for x in (44, 62, 80, 98, 116):
        o.append(el("line", x1=x, y1=96 - (20 if 60 < x < 100 else 10), x2=x, y2=120, stroke=WOOD_D, stroke_width=6, stroke_linecap="round"))
    o.append(el("path", d="M28,120 Q80,112 132,120", fill="none", stroke="#7fc8ff", stroke_width=6, stroke_linecap="round"))
    return o


def swamp():
    o = [el("ellipse", cx=80, cy=108, rx=50, ry=16, fill="#4a6a3a", stroke=OUTLINE, stroke_width=5)]
    for x, h in ((56, 56), (72, 70), (92, 62), (108, 50)):
        o.append(el("line", x1=x, y1=108, x2=x, y2=108 - h, stroke=OUTLINE, stroke_width=10, stroke_linecap="round"))
        o.append(el("line", x1=x, y1=108, x2=x, y2=108 - h, stroke="#a2cc6c", stroke_width=4, stroke_linecap="round"))
        o.append(el("ellipse", cx=x, cy=108 - h + 4, rx=5, ry=10, fill=WOOD_D, stroke=OUTLINE, stroke_width=3))
    return o


def tombstone():
    return [sil([P("M52,122 L52,62 Q52,38 80,38 Q108,38 108,62 L108,122 Z")], "#a0a4ae", w=5),
            el("line", x1=80, y1=56, x2=80, y2=96, stroke=OUTLINE, stroke_width=6, stroke_linecap="round"),
            el("line", x1=66, y1=70, x2=94, y2=70, stroke=OUTLINE, stroke_width=6, stroke_linecap="round"),
            el("rect", x=40, y=118, width=80, height=8, rx=4, fill="#4a6a3a", stroke=OUTLINE, stroke_width=4)]


def castle():
    o = [sil([R(44, 66, 72, 58), R(40, 50, 20, 24), R(70, 40, 20, 30), R(100, 50, 20, 24)], "#b0a898", w=5)]
    o.append(el("path", d="M70,124 L70,100 Q80,88 90,100 L90,124 Z", fill=WOOD_D, stroke=OUTLINE, stroke_width=4))
    o.append(el("line", x1=80, y1=40, x2=80, y2=22, stroke=OUTLINE, stroke_width=4))
    o.append(el("polygon", points=pts([(80, 22), (100, 28), (80, 34)]), fill="#c0392b", stroke=OUTLINE, stroke_width=3))
    return o


def hall():
    o = [sil([poly([(34, 62), (80, 36), (126, 62)]), R(36, 116, 88, 10)], "#c8b898", w=5)]
    for x in (48, 72, 96, 114):
        o.append(sil([R(x - 6, 64, 12, 52)], "#e0d4b8", w=4))
    o.append(el("polygon", points=pts([(74, 66), (86, 66), (86, 96), (80, 90), (74, 96)]), fill="#c0392b", stroke=OUTLINE, stroke_width=3))
    return o


def book():
    return [sil([P("M30,56 Q56,48 80,60 Q104,48 130,56 L130,116 Q104,108 80,120 Q56,108 30,116 Z")], PARCHMENT, w=5),
            el("line", x1=80, y1=60, x2=80, y2=120, stroke=OUTLINE, stroke_width=4),
            el("path", d="M42,72 Q58,68 70,74 M42,86 Q58,82 70,88 M90,74 Q102,68 118,72 M90,88 Q102,82 118,86", fill="none", stroke=WOOD, stroke_width=4, stroke_linecap="round"),
            el("polygon", points=pts(star(80, 42, 12, 5, 5)), fill="#7fe0ff", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round")]


def dungeon():
    o = [sil([R(42, 44, 76, 76, 10)], "#5a5058", w=5),
         el("rect", x=52, y=54, width=56, height=56, rx=6, fill="#1e120c")]
    for x in (62, 80, 98):
        o.append(el("line", x1=x, y1=54, x2=x, y2=110, stroke=OUTLINE, stroke_width=10))
        o.append(el("line", x1=x, y1=54, x2=x, y2=110, stroke=IRON, stroke_width=4))
    o.append(el("line", x1=52, y1=82, x2=108, y2=82, stroke=IRON_D, stroke_width=5))
    return o


def sewer():
    return [sil([P("M24,70 L92,70 Q116,70 116,94 L116,112 L96,112 L96,96 Q96,90 90,90 L24,90 Z")], "#7a8a6a", w=5),
            el("rect", x=90, y=108, width=32, height=10, rx=3, fill="#5a6a4a", stroke=OUTLINE, stroke_width=4),
            el("path", d="M106,122 Q100,132 106,138 Q112,132 106,122 Z", fill="#8cff6a", stroke=OUTLINE, stroke_width=3),
            el("rect", x=38, y=74, width=8, height=12, fill="#5a6a4a")]


def village():
    return [sil([R(48, 80, 64, 44)], "#e3d2ab", w=5),
            sil([poly([(38, 84), (80, 44), (122, 84)])], "#b8382a", w=5),
            el("rect", x=72, y=98, width=16, height=26, rx=3, fill=WOOD_D, stroke=OUTLINE, stroke_width=4),
            el("rect", x=54, y=90, width=12, height=12, fill="#ffcf4a", stroke=OUTLINE, stroke_width=3),
            el("rect", x=94, y=90, width=12, height=12, fill="#ffcf4a", stroke=OUTLINE, stroke_width=3)]


STAGES = [("troyrk_forest", tree), ("beoak_cave", cave), ("boupi_mountain", mountain), ("sydul_bridge", bridge),
          ("louislin_swamp", swamp), ("cerryn_cemetery", tombstone), ("glefrithgi_castle", castle),
          ("glefrithgi_castle_hall", hall), ("glefrithgi_castle_library", book), ("glefrithgi_castle_dungeon", dungeon),
          ("the_sewers", sewer), ("wopri_village", village)]

TIERS3 = ("bronze", "silver", "gold")


def badges():
    """Every achievement's badge by its short name, in the order of the list."""
    out = {}
    out["first_kill"] = badge("kills", "bronze", 1, [sword(0)])
    out["killed_50_monsters"] = badge("kills", "silver", 2, [sword(-35), sword(35)])
    out["ultimate_onslaught"] = badge("kills", "gold", 3, [flame(80, 74, 1.1), sword(-35), sword(35)])
    out["annihilation"] = badge("kills", "royal", 4, [sword(-40), sword(40), skull(80, 70, 1.05)])
    for i, (name, emblem) in enumerate(STAGES):
        out[name] = badge("maps", TIERS3[i // 4], 0, emblem())
    for i, name in enumerate(("you_are_rich", "what_a_fortune", "im_a_millionaire")):
        stacks = [(80, 4 + 2 * i)] if i == 0 else [(64, 3 + 2 * i), (98, 2 + 2 * i)] if i == 1 else [(54, 5), (80, 8), (106, 6)]
        o = []
        for x, n in stacks:
            o += coin_stack(x, 112, n)
        out[name] = badge("coins", TIERS3[i], i + 1, o)
    for i, name in enumerate(("collector", "jeweller", "my_precious")):
        places = [[(80, 80, 1.4)], [(62, 86, 1.1), (100, 76, 1.1)], [(54, 90, 1.0), (106, 90, 1.0), (80, 66, 1.3)]][i]
        out[name] = badge("gems", TIERS3[i], i + 1, [gem(x, y, s) for x, y, s in places])
    for i, name in enumerate(("aprentice", "magician", "arcane")):
        out[name] = badge("spells", TIERS3[i], i + 1, wand(i + 1))
    for i, name in enumerate(("blacksmith_i", "blacksmith_ii", "blacksmith_iii")):
        out[name] = badge("smith", TIERS3[i], i + 1, hammer_anvil(i + 1))
    for i, name in enumerate(("regular", "lover", "our_favorite")):
        o = [heart(80, 80, 1.0 + 0.12 * i)]
        for x, y in ((48, 52), (114, 54), (116, 104))[:i + 1]:
            o.append(el("polygon", points=pts(star(x, y, 9, 3, 4)), fill=LIGHT, stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
        out[name] = badge("signin", TIERS3[i], i + 1, o)
    out["the_gamer"] = badge("gamer", "royal", 0, crown())
    return out


# ------------------------------------------------------------------ buttons of the top bar (160 x 160)
def round_button(top, bottom, emblem):
    defs = grad("disc", [(0, top), (1, bottom)])
    o = [el("circle", cx=80, cy=84, r=70, fill=OUTLINE), el("circle", cx=80, cy=80, r=70, fill="url(#disc)", stroke=OUTLINE, stroke_width=UI_W),
         el("circle", cx=80, cy=80, r=60, fill="none", stroke=GOLD, stroke_width=4)]
    return svg(S, S, "\n".join(o + emblem), defs)


def trophy(cx=80, top=36, s=1.0):
    def X(v):
        return cx + v * s

    def Y(v):
        return top + v * s
    cup = P("M%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % tuple(f(v) for v in (
        X(-30), Y(0), X(30), Y(0), X(30), Y(44), X(0), Y(50), X(-30), Y(44), X(-30), Y(0))))
    handles = "M%s,%s Q%s,%s %s,%s M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (
        X(-30), Y(8), X(-52), Y(12), X(-28), Y(34), X(30), Y(8), X(52), Y(12), X(28), Y(34)))
    o = [el("path", d=handles, fill="none", stroke=OUTLINE, stroke_width=14 * s, stroke_linecap="round"),
         el("path", d=handles, fill="none", stroke=GOLD, stroke_width=6 * s, stroke_linecap="round"),
         sil([cup, R(X(-6), Y(48), 12 * s, 18 * s), R(X(-22), Y(64), 44 * s, 14 * s, 4 * s)], GOLD, w=5),
         el("path", d="M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (X(-20), Y(8), X(-20), Y(34), X(-6), Y(42))), fill="none", stroke=GOLD_L, stroke_width=6 * s, stroke_linecap="round"),
         el("polygon", points=pts(star(X(4), Y(22), 11 * s, 4.5 * s, 5)), fill=GOLD_L, stroke=GOLD_D, stroke_width=3)]
    return o


def podium_shape(cx, base, s=1.0, numbers=True):
    def X(v):
        return cx + v * s

    def Y(v):
        return base + v * s
    o = [sil([R(X(-36), Y(-84), 72 * s, 84 * s, 4 * s)], GOLD, w=5),
         sil([R(X(-100), Y(-56), 62 * s, 56 * s, 4 * s)], "#c8cfd8", w=5),
         sil([R(X(38), Y(-40), 62 * s, 40 * s, 4 * s)], "#c9803e", w=5),
         el("rect", x=X(-30), y=Y(-78), width=60 * s, height=8 * s, fill=GOLD_L),
         el("rect", x=X(-94), y=Y(-50), width=50 * s, height=8 * s, fill="#f4f6f8"),
         el("rect", x=X(44), y=Y(-34), width=50 * s, height=8 * s, fill="#f0b07a")]
    if numbers:
        # places told by pips, as the art carries no letters: one, two and three
        for x, y, n in ((0, -50, 1), (-69, -30, 2), (69, -20, 3)):
            for i in range(n):
                o.append(el("circle", cx=X(x + (i - (n - 1) / 2) * 14), cy=Y(y), r=5 * s, fill=OUTLINE, fill_opacity=0.55))
    return o


def trophy_button():
    return round_button("#c0392b", "#6e1a14", trophy(80, 38, 1.0))


def podium_button():
    o = podium_shape(80, 120, 0.62, numbers=False)
    o.append(el("polygon", points=pts(star(80, 46, 16, 7, 5)), fill=GOLD_L, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    return round_button("#4a64c0", "#1e2a66", o)


# ------------------------------------------------------------------ screens
def row(unlocked):
    """A list entry (800 x 200, border 64): parchment on a wooden rim, gold-edged once unlocked."""
    defs = grad("wood", [(0, "#b2713c"), (1, "#8a5228")] if unlocked else [(0, "#8e7a68"), (1, "#6a5a4c")])
    edge = GOLD if unlocked else "#a89880"
    paper = PARCHMENT if unlocked else "#e2d6bc"
    o = [el("rect", x=4, y=4, width=792, height=192, rx=30, fill="#5e3a1e", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=4, y=4, width=792, height=184, rx=30, fill="url(#wood)", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=20, y=18, width=760, height=156, rx=18, fill=edge, stroke=OUTLINE, stroke_width=5),
         el("rect", x=28, y=26, width=744, height=140, rx=12, fill=paper, stroke=OUTLINE, stroke_width=4),
         el("rect", x=34, y=32, width=732, height=8, rx=4, fill=PARCHMENT_EDGE, fill_opacity=0.6)]
    return svg(800, 200, "\n".join(o), defs)


def toast():
    """The unlock toast (900 x 220, border 80): a dark red banner with a gold rule, for light text."""
    defs = grad("band", [(0, "#7e2e1e"), (1, "#3e140c")])
    o = [el("rect", x=6, y=12, width=888, height=204, rx=40, fill=OUTLINE),
         el("rect", x=6, y=6, width=888, height=204, rx=40, fill="url(#band)", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=22, y=22, width=856, height=172, rx=28, fill="none", stroke=GOLD, stroke_width=5),
         el("rect", x=40, y=30, width=820, height=10, rx=5, fill=LIGHT, fill_opacity=0.18)]
    for x in (40, 860):
        o.append(el("circle", cx=x, cy=108, r=7, fill=GOLD, stroke=OUTLINE, stroke_width=3))
    return svg(900, 220, "\n".join(o), defs)


def podium():
    """The leaderboard's picture (480 x 320): the three steps with the trophy on the first."""
    defs = radial("glow", [(0, "#ffe27a", 0.7), (1, "#ffe27a", 0)])
    o = [el("circle", cx=240, cy=120, r=120, fill="url(#glow)")]
    o += podium_shape(240, 306, 1.7)
    o += trophy(240, 30, 1.15)
    for x, y, r in ((120, 70, 12), (360, 60, 10), (300, 24, 8), (170, 30, 7)):
        o.append(el("polygon", points=pts(star(x, y, r, r * 0.32, 4)), fill=LIGHT, stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    return svg(480, 320, "\n".join(o), defs)


def medal():
    """The first place's medal (128 x 128): ribbon above, a plain gold face for the rank the code writes."""
    defs = grad("face", [(0, GOLD_L), (1, GOLD_D)])
    o = [sil([poly([(36, 4), (58, 4), (70, 50), (50, 56)])], "#c0392b", w=5),
         sil([poly([(92, 4), (70, 4), (58, 50), (78, 56)])], "#4a64c0", w=5),
         el("circle", cx=64, cy=84, r=38, fill="url(#face)", stroke=OUTLINE, stroke_width=6),
         el("circle", cx=64, cy=84, r=29, fill=GOLD, stroke=GOLD_D, stroke_width=3)]
    return svg(128, 128, "\n".join(o), defs)


def main():
    for name, text in badges().items():
        write("achievements/%s.svg" % name, text)
        write("achievements/%s_locked.svg" % name, locked(text))
    write("achievements/trophy_button.svg", trophy_button())
    write("achievements/podium_button.svg", podium_button())
    write("achievements/row_unlocked.svg", row(True))
    write("achievements/row_locked.svg", row(False))
    write("achievements/toast.svg", toast())
    write("achievements/podium.svg", podium())
    write("achievements/medal.svg", medal())


if __name__ == "__main__":
    main()
