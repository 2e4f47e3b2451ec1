"""The timed rewards under art/rewards: the gold bag on the battle screen and the open bag of its
dialog, the daily reward's button and its mark, the week row's bronze and silver chests (closed
and open), the loading ring, and the no-internet badge. Sizes are listed in assets/README.md
("Timed rewards"). Everything is drawn to read at half size on the 1080-wide canvas.
"""
import math
from svgkit import *
from draw_battle import star, sparkle, radial, grad, chest_body
from draw_equipment import CHESTS, round_badge

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
LEATHER, LEATHER_D, LEATHER_L = "#8a5a32", "#6a4224", "#b07a48"
RED = "#e53935"


def coin_face(cx, cy, r, w=5):
    """A coin seen from the front, with its rim and a shine."""
    return [el("circle", cx=f(cx), cy=f(cy + r * 0.12), r=f(r), fill=GOLD_D, stroke=OUTLINE, stroke_width=w),
            el("circle", cx=f(cx), cy=f(cy), r=f(r), fill=GOLD, stroke=OUTLINE, stroke_width=w),
            el("circle", cx=f(cx), cy=f(cy), r=f(r * 0.62), fill="none", stroke=GOLD_D, stroke_width=f(max(3, r * 0.14))),
            el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - r * 0.7), f(cy - r * 0.1), f(cx - r * 0.6), f(cy - r * 0.6), f(cx - r * 0.1), f(cy - r * 0.75)),
               fill="none", stroke=GOLD_L, stroke_width=f(max(3, r * 0.16)), stroke_linecap="round")]


def coin_edge(cx, cy, rx, ry, w=4):
    """A coin lying flat, seen from the side."""
    return [el("ellipse", cx=f(cx), cy=f(cy + ry * 0.5), rx=f(rx), ry=f(ry), fill=GOLD_D, stroke=OUTLINE, stroke_width=w),
            el("ellipse", cx=f(cx), cy=f(cy), rx=f(rx), ry=f(ry), fill=GOLD, stroke=OUTLINE, stroke_width=w),
            el("ellipse", cx=f(cx - rx * 0.2), cy=f(cy - ry * 0.2), rx=f(rx * 0.45), ry=f(ry * 0.35), fill=GOLD_L, fill_opacity=0.7)]


def sack(cx, base, s, open_top=False):
    """The leather sack, its neck tied with a gold cord; open, the neck folds down round a heap of coins."""
    def X(v):
        return f(cx + v * s)

    def Y(v):
        return f(base - v * s)
    o = []
    body = P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        X(-40), Y(120), X(-96), Y(100), X(-88), Y(34), X(-80), Y(0), X(0), Y(0),
        X(80), Y(0), X(88), Y(34), X(96), Y(100), X(40), Y(120)))
    if open_top:
        o.append(sil([body, E(float(X(0)), float(Y(122)), 62 * s, 20 * s)], LEATHER))
        o.append(el("ellipse", cx=X(0), cy=Y(122), rx=f(54 * s), ry=f(15 * s), fill="#3a1c10"))
        # the heap rising out of the open neck
        heap = P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (X(-54), Y(124), X(-30), Y(178), X(0), Y(182), X(30), Y(178), X(54), Y(124)))
        o.append(sil([heap], GOLD, w=6))
        for dx, dy in ((-30, 140), (-4, 158), (22, 142), (-16, 126), (10, 126), (34, 128)):
            o += coin_edge(cx + dx * s, base - dy * s, 16 * s, 7 * s)
    else:
        neck = P("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (X(-34), Y(118), X(-54), Y(170), X(0), Y(152), X(54), Y(170), X(34), Y(118)))
        o.append(sil([body, neck], LEATHER))
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (X(-46), Y(164), X(0), Y(140), X(46), Y(164)), fill="none", stroke=LEATHER_D, stroke_width=f(5 * s)))
    # shade on the lower right, shine on the upper left (light from the top-left)
    o.append(el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (X(40), Y(8), X(82), Y(10), X(84), Y(54), X(70), Y(24), X(40), Y(8)), fill=LEATHER_D))
    o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (X(-70), Y(40), X(-76), Y(86), X(-44), Y(106)), fill="none", stroke=LEATHER_L, stroke_width=f(9 * s), stroke_linecap="round"))
    # stitched patch
    o.append(el("path", d="M%s,%s L%s,%s M%s,%s L%s,%s" % (X(-58), Y(22), X(-40), Y(40), X(-40), Y(22), X(-58), Y(40)), fill="none", stroke=LEATHER_D, stroke_width=f(4 * s), stroke_linecap="round"))
    # the cord round the neck
    o.append(el("rect", x=X(-46), y=Y(126), width=f(92 * s), height=f(16 * s), rx=f(8 * s), fill=GOLD, stroke=OUTLINE, stroke_width=f(5 * s)))
    o.append(el("line", x1=X(-36), y1=Y(121), x2=X(30), y2=Y(121), stroke=GOLD_L, stroke_width=f(4 * s), stroke_linecap="round"))
    if not open_top:  # the knot, its two ends hanging short
        for dx in (-1, 1):
            o.append(tube([(cx + 10 * dx * s, base - 120 * s), (cx + 22 * dx * s, base - 100 * s)], 7 * s, GOLD, w=4 * s))
        o.append(el("circle", cx=f(cx), cy=f(base - 119 * s), r=f(10 * s), fill=GOLD, stroke=OUTLINE, stroke_width=f(5 * s)))
    # a big coin stamped on the front
    o += coin_face(cx, base - 62 * s, 30 * s, w=f(5 * s))
    return o


def gold_bag():
    """The bag on the battle screen (200 x 200), feet on the bottom edge, a coin glinting beside it."""
    defs = radial("glow", [(0, "#ffe27a", 0.7), (0.6, "#ffd86b", 0.25), (1, "#ffd86b", 0)])
    o = [el("circle", cx=100, cy=108, r=96, fill="url(#glow)")]
    o += sack(100, 194, 0.98)
    o += coin_edge(164, 182, 18, 8)
    o += [sparkle(30, 40, 12), sparkle(170, 60, 9)]
    return svg(200, 200, "\n".join(o), defs)


def gold_bag_open():
    """The dialog's bag (320 x 320): open, coins heaped out of it and spilled at its foot."""
    defs = radial("glow", [(0, "#fff1d0", 0.9), (0.5, "#ffd86b", 0.35), (1, "#ffb347", 0)])
    o = [el("circle", cx=160, cy=160, r=156, fill="url(#glow)")]
    o += sack(160, 292, 1.35, open_top=True)
    for x, y in ((56, 296), (84, 304), (250, 300), (276, 292), (232, 308)):
        o += coin_edge(x, y, 20, 9)
    o += coin_face(282, 250, 22)
    o += [sparkle(40, 70, 16), sparkle(270, 50, 12), sparkle(228, 112, 9), sparkle(88, 24, 9)]
    return svg(320, 320, "\n".join(o), defs)


def daily_button():
    """The daily reward's button on the top bar (160 x 160): a round badge with a calendar leaf over a small chest."""
    o, defs = round_badge("disc", "#4f8a3a", "#2e5422")
    # the calendar leaf, tilted a little, its rings at the top
    leaf = [sil([R(34, 30, 72, 74, 10)], "#fff1d0", w=6),
            el("rect", x=34, y=30, width=72, height=22, rx=8, fill=RED, stroke=OUTLINE, stroke_width=5)]
    for x in (52, 88):
        leaf.append(el("rect", x=x - 4, y=20, width=8, height=20, rx=4, fill="#c9cbd1", stroke=OUTLINE, stroke_width=4))
    for r in range(2):
        for c in range(3):
            leaf.append(el("rect", x=44 + c * 19, y=62 + r * 17, width=12, height=10, rx=2, fill="#c9a878"))
    leaf.append(el("path", d="M82,79 l6,6 l12,-14", fill="none", stroke="#4caf50", stroke_width=6, stroke_linecap="round", stroke_linejoin="round"))
    o.append(g(leaf, transform="rotate(-8 70 66)"))
    o += chest_body(76, 86, 62, 48, 22, wood=CHESTS["bronze"][0], wood_d=CHESTS["bronze"][1], metal=CHESTS["bronze"][3], metal_d=CHESTS["bronze"][4])
    o.append(sparkle(134, 70, 9, "#fffbe6", 3))
    return svg(160, 160, "\n".join(o), defs)


def notification():
    """The mark that today's chest waits (64 x 64): a red disc with an exclamation mark drawn as shapes."""
    o = [el("circle", cx=32, cy=34, r=27, fill="#8a1e1a"),
         el("circle", cx=32, cy=31, r=27, fill=RED, stroke=OUTLINE, stroke_width=5),
         el("path", d="M16,22 Q20,12 30,10", fill="none", stroke="#ff9a8a", stroke_width=4, stroke_linecap="round"),
         el("rect", x=27, y=14, width=10, height=22, rx=5, fill="#fffbe6", stroke=OUTLINE, stroke_width=3),
         el("circle", cx=32, cy=44, r=5.5, fill="#fffbe6", stroke=OUTLINE, stroke_width=3)]
    return svg(64, 64, "\n".join(o))


def week_chest(kind, opened):
    """A chest of the week row (128 x 128): closed, or open with light and coins; the silver one wears a gem."""
    wood, wood_d, wood_l, band, band_d, band_l, gemc = CHESTS[kind]
    defs = radial("light", [(0, "#fffbe6", 0.95), (0.45, "#ffe27a", 0.55), (1, "#ffb347", 0)])
    o = []
    if opened:
        o.append(el("ellipse", cx=64, cy=58, rx=60, ry=50, fill="url(#light)"))
        # the lid thrown back
        o.append(sil([P("M18,62 L26,20 Q64,8 102,20 L110,62 Z")], wood_d, w=6))
        o.append(el("path", d="M32,28 Q64,18 96,28 L102,58 L26,58 Z", fill="#3a1c10"))
        o.append(sil([R(14, 58, 100, 62, 10)], wood, w=6))
        o.append(el("path", d="M20,64 Q64,36 108,64 Z", fill="#ffe27a", stroke=OUTLINE, stroke_width=5))
        for x, y in ((44, 56), (64, 50), (84, 56)):
            o += coin_edge(x, y, 10, 5, w=3)
        o.append(el("rect", x=14, y=64, width=100, height=10, rx=4, fill=band_d, stroke=OUTLINE, stroke_width=4))
        for x in (38, 90):
            o.append(el("rect", x=x - 6, y=64, width=12, height=56, rx=3, fill=band, stroke=OUTLINE, stroke_width=4))
        o += [sparkle(20, 22, 8, "#fffbe6", 3), sparkle(110, 30, 7, "#fffbe6", 3)]
    else:
        o += chest_body(14, 34, 100, 84, 34, wood=wood, wood_d=wood_d, metal=band, metal_d=band_d)
        if gemc:
            o.append(el("polygon", points=pts([(64, 20), (74, 32), (64, 44), (54, 32)]), fill=gemc, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
            o.append(el("polygon", points=pts([(64, 20), (74, 32), (64, 32)]), fill="#9ccaff"))
    return svg(128, 128, "\n".join(o), defs)


def loading():
    """The loading ring (128 x 128): a dark trough with a gold arc; the game turns it."""
    r = 44
    a0, a1 = math.radians(-90), math.radians(150)
    arc = "M%s,%s A%d,%d 0 1 1 %s,%s" % (f(64 + r * math.cos(a0)), f(64 + r * math.sin(a0)), r, r, f(64 + r * math.cos(a1)), f(64 + r * math.sin(a1)))
    o = [el("circle", cx=64, cy=64, r=r, fill="none", stroke=OUTLINE, stroke_width=26),
         el("circle", cx=64, cy=64, r=r, fill="none", stroke="#3a2418", stroke_width=14),
         el("path", d=arc, fill="none", stroke=OUTLINE, stroke_width=24, stroke_linecap="round"),
         el("path", d=arc, fill="none", stroke=GOLD, stroke_width=13, stroke_linecap="round"),
         el("circle", cx=f(64 + r * math.cos(a1)), cy=f(64 + r * math.sin(a1)), r=8, fill=GOLD_L, stroke=OUTLINE, stroke_width=3)]
    return svg(128, 128, "\n".join(o))


def no_internet():
    """The no-internet badge (200 x 200): the signal's arcs gone grey, crossed by a red slash."""
    defs = grad("disc", [(0, "#6e6058"), (1, "#3e322e")])
    o = [el("circle", cx=100, cy=106, r=90, fill="#2a1a14"),
         el("circle", cx=100, cy=100, r=90, fill="url(#disc)", stroke=OUTLINE, stroke_width=8),
         el("circle", cx=100, cy=100, r=78, fill="none", stroke=GOLD, stroke_width=4)]
    for r in (70, 48, 26):
        a = math.radians(45)
        d = "M%s,%s A%d,%d 0 0 1 %s,%s" % (f(100 - r * math.sin(a)), f(136 - r * math.cos(a)), r, r, f(100 + r * math.sin(a)), f(136 - r * math.cos(a)))
        o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=24, stroke_linecap="round"))
        o.append(el("path", d=d, fill="none", stroke="#c9cbd1", stroke_width=12, stroke_linecap="round"))
    o.append(el("circle", cx=100, cy=140, r=12, fill="#c9cbd1", stroke=OUTLINE, stroke_width=6))
    o.append(el("line", x1=50, y1=48, x2=150, y2=152, stroke=OUTLINE, stroke_width=28, stroke_linecap="round"))
    o.append(el("line", x1=50, y1=48, x2=150, y2=152, stroke=RED, stroke_width=16, stroke_linecap="round"))
    o.append(el("path", d="M40,70 Q52,34 92,22", fill="none", stroke="#8a7a70", stroke_width=6, stroke_linecap="round"))
    return svg(200, 200, "\n".join(o), defs)


def main():
    write("rewards/gold_bag.svg", gold_bag())
    write("rewards/gold_bag_open.svg", gold_bag_open())
    write("rewards/daily_button.svg", daily_button())
    write("rewards/notification.svg", notification())
    for kind in ("bronze", "silver"):
        for opened in (False, True):
            write("rewards/week_%s_%s.svg" % (kind, "open" if opened else "closed"), week_chest(kind, opened))
    write("rewards/loading.svg", loading())
    write("rewards/no_internet.svg", no_internet())


if __name__ == "__main__":
    main()
