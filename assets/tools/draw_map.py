"""The world map, under assets/art/map/.

One painting per region (1080 x 1920, a screen's height; the twelve stack top to bottom), with a
road that winds under the sixty level nodes, the node buttons (normal, boss, locked), the marker
of the current level, the lit and unlit dashes of the path, the lock over a closed region with its
veil, and the cloud layer the map's camera drifts.

The nodes stand where src/Emberwake/Map/MapArt.cs puts them: ten rows of six, winding left and
right from the top; the numbers below are the same.
"""
import math
import random
from svgkit import *

W, H = 1080, 1920
COLS, ROWS = 6, 10
X0, DX, Y0, DY = 140, 160, 250, 162
NODE = 118
MID_W = 6  # mid-layer outline of backgrounds


def node_centre(i):
    row, col = divmod(i, COLS)
    if row % 2 == 1:
        col = COLS - 1 - col
    return X0 + col * DX, Y0 + row * DY


def road_points():
    pts_ = [(X0, -10)]
    for i in range(COLS * ROWS):
        pts_.append(node_centre(i))
    pts_.append((X0, H + 10))
    return pts_


def decor_spots():
    """Places between four nodes, clear of the road: the middle of each cell of the node grid."""
    out = []
    for r in range(ROWS - 1):
        for c in range(COLS - 1):
            out.append((X0 + DX / 2 + c * DX, Y0 + DY / 2 + r * DY))
    return out


def road(color, edge, width=64):
    pts_ = road_points()
    return "\n".join([
        tube(pts_, width, color, w=MID_W),
        el("polyline", points=pts(pts_), fill="none", stroke=edge, stroke_width=width * 0.35,
           stroke_linecap="round", stroke_linejoin="round", stroke_opacity=0.5),
    ])


def ground(gid, top, bottom):
    return ('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient>' % (gid, top, bottom))


def speckles(rng, n, col, r0, r1, opacity):
    return [el("circle", cx=f(rng.uniform(0, W)), cy=f(rng.uniform(0, H)), r=f(rng.uniform(r0, r1)), fill=col,
               fill_opacity=opacity) for _ in range(n)]


def margin_band(col, opacity=0.25):
    """Darkens the two side margins and the ends a little, so the road reads as the middle."""
    return "\n".join([
        el("rect", x=0, y=0, width=W, height=150, fill=OUTLINE, fill_opacity=opacity),
        el("rect", x=0, y=H - 110, width=W, height=110, fill=OUTLINE, fill_opacity=opacity * 0.6),
    ])


# ---- small decorations, centred on (x, y), about s px across ------------------------------------
def tree(x, y, s, leaf, dark):
    trunk = tube([(x, y + s * 0.45), (x, y + s * 0.1)], s * 0.16, "#6e4222", w=MID_W)
    crown = sil([C(x, y - s * 0.05, s * 0.32), C(x - s * 0.22, y + s * 0.08, s * 0.22), C(x + s * 0.22, y + s * 0.08, s * 0.22)], leaf, w=MID_W)
    shade = el("circle", cx=f(x + s * 0.1), cy=f(y + s * 0.08), r=f(s * 0.2), fill=dark, fill_opacity=0.6)
    shine = el("circle", cx=f(x - s * 0.1), cy=f(y - s * 0.14), r=f(s * 0.09), fill=WARM_WHITE, fill_opacity=SHINE)
    return "\n".join([trunk, crown, shade, shine])


def pine(x, y, s, leaf):
    shape_ = poly([(x, y - s * 0.5), (x + s * 0.34, y + s * 0.3), (x - s * 0.34, y + s * 0.3)])
    return "\n".join([tube([(x, y + s * 0.45), (x, y + s * 0.25)], s * 0.12, "#6e4222", w=MID_W), sil([shape_], leaf, w=MID_W),
                      el("polygon", points=pts([(x, y - s * 0.5), (x - s * 0.34, y + s * 0.3), (x - s * 0.08, y + s * 0.3)]), fill=WARM_WHITE, fill_opacity=0.18)])


def rock(x, y, s, col, light):
    body = poly([(x - s * 0.45, y + s * 0.3), (x - s * 0.3, y - s * 0.15), (x, y - s * 0.3), (x + s * 0.35, y - s * 0.1), (x + s * 0.45, y + s * 0.3)])
    return "\n".join([sil([body], col, w=MID_W),
                      el("polygon", points=pts([(x - s * 0.3, y - s * 0.15), (x, y - s * 0.3), (x - s * 0.05, y + s * 0.05)]), fill=light, fill_opacity=0.5)])


def crystal(x, y, s, col, light):
    a = poly([(x - s * 0.1, y + s * 0.35), (x - s * 0.2, y - s * 0.1), (x - s * 0.05, y - s * 0.45), (x + s * 0.1, y - s * 0.1), (x + s * 0.05, y + s * 0.35)])
    b = poly([(x + s * 0.05, y + s * 0.35), (x + s * 0.15, y), (x + s * 0.3, y - s * 0.2), (x + s * 0.35, y + s * 0.35)])
    return "\n".join([sil([a, b], col, w=MID_W),
                      el("polygon", points=pts([(x - s * 0.05, y - s * 0.45), (x - s * 0.2, y - s * 0.1), (x - s * 0.06, y)]), fill=light, fill_opacity=0.7)])


def peak(x, y, s, col, snow):
    body = poly([(x - s * 0.5, y + s * 0.35), (x, y - s * 0.45), (x + s * 0.5, y + s * 0.35)])
    cap = poly([(x - s * 0.17, y - s * 0.18), (x, y - s * 0.45), (x + s * 0.17, y - s * 0.18), (x + s * 0.05, y - s * 0.24), (x - s * 0.05, y - s * 0.14)])
    return "\n".join([sil([body], col, w=MID_W), shape(cap, fill=snow)])


def reeds(x, y, s, col):
    out = []
    for dx, hh in ((-0.2, 0.45), (0, 0.6), (0.2, 0.4)):
        out.append(tube([(x + s * dx, y + s * 0.35), (x + s * dx * 1.3, y + s * (0.35 - hh))], s * 0.06, col, w=4))
        out.append(el("ellipse", cx=f(x + s * dx * 1.3), cy=f(y + s * (0.4 - hh)), rx=f(s * 0.05), ry=f(s * 0.12), fill="#6e4222", stroke=OUTLINE, stroke_width=4))
    return "\n".join(out)


def lily(x, y, s, col):
    return "\n".join([sil([E(x, y, s * 0.4, s * 0.22)], col, w=MID_W),
                      el("path", d="M%s,%s L%s,%s L%s,%s Z" % (f(x), f(y), f(x + s * 0.4), f(y - s * 0.06), f(x + s * 0.4), f(y + s * 0.06)), fill=OUTLINE, fill_opacity=0.6),
                      el("circle", cx=f(x - s * 0.12), cy=f(y - s * 0.05), r=f(s * 0.08), fill="#ff9ab4", stroke=OUTLINE, stroke_width=4)])


def post(x, y, s, wood):
    return "\n".join([tube([(x - s * 0.35, y + s * 0.35), (x - s * 0.35, y - s * 0.3)], s * 0.12, wood, w=MID_W),
                      tube([(x + s * 0.35, y + s * 0.35), (x + s * 0.35, y - s * 0.3)], s * 0.12, wood, w=MID_W),
                      tube([(x - s * 0.45, y - s * 0.12), (x + s * 0.45, y - s * 0.12)], s * 0.09, wood, w=MID_W)])


def banner(x, y, s, cloth):
    pole = tube([(x - s * 0.2, y + s * 0.45), (x - s * 0.2, y - s * 0.45)], s * 0.08, "#6e4222", w=MID_W)
    flag = poly([(x - s * 0.16, y - s * 0.42), (x + s * 0.35, y - s * 0.42), (x + s * 0.2, y - s * 0.22), (x + s * 0.35, y - s * 0.02), (x - s * 0.16, y - s * 0.02)])
    return "\n".join([pole, sil([flag], cloth, w=MID_W)])


def tomb(x, y, s, stone):
    body = P("M%s,%s L%s,%s A%s,%s 0 0 1 %s,%s L%s,%s Z" % (f(x - s * 0.28), f(y + s * 0.38), f(x - s * 0.28), f(y - s * 0.1), f(s * 0.28), f(s * 0.28), f(x + s * 0.28), f(y - s * 0.1), f(x + s * 0.28), f(y + s * 0.38)))
    return "\n".join([sil([body], stone, w=MID_W),
                      el("line", x1=f(x - s * 0.12), y1=f(y), x2=f(x + s * 0.12), y2=f(y), stroke=OUTLINE, stroke_width=5, stroke_opacity=0.5),
                      el("line", x1=f(x), y1=f(y - s * 0.12), x2=f(x), y2=f(y + s * 0.18), stroke=OUTLINE, stroke_width=5, stroke_opacity=0.5)])


def pillar(x, y, s, stone, light):
    return "\n".join([sil([R(x - s * 0.18, y - s * 0.4, s * 0.36, s * 0.8), R(x - s * 0.26, y - s * 0.48, s * 0.52, s * 0.12), R(x - s * 0.26, y + s * 0.36, s * 0.52, s * 0.12)], stone, w=MID_W),
                      el("rect", x=f(x - s * 0.12), y=f(y - s * 0.34), width=f(s * 0.08), height=f(s * 0.68), fill=light, fill_opacity=0.5)])


def torch(x, y, s):
    return "\n".join([tube([(x, y + s * 0.4), (x, y - s * 0.05)], s * 0.1, "#6e4222", w=MID_W),
                      sil([P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - s * 0.16), f(y - s * 0.05), f(x - s * 0.1), f(y - s * 0.35), f(x), f(y - s * 0.48), f(x + s * 0.14), f(y - s * 0.3), f(x + s * 0.16), f(y - s * 0.05)))], "#ff9a2e", w=5),
                      el("ellipse", cx=f(x), cy=f(y - s * 0.14), rx=f(s * 0.07), ry=f(s * 0.12), fill="#ffe27a")])


def books(x, y, s, cols):
    out = []
    yy = y + s * 0.35
    for i, c in enumerate(cols):
        w_ = s * (0.7 - 0.08 * i)
        out.append(sil([R(x - w_ / 2 + (i % 2) * 4, yy - s * 0.16, w_, s * 0.16, 3)], c, w=5))
        yy -= s * 0.18
    return "\n".join(out)


def shelf(x, y, s, wood, cols):
    out = [sil([R(x - s * 0.45, y - s * 0.45, s * 0.9, s * 0.9, 4)], wood, w=MID_W)]
    for r in range(2):
        for k in range(5):
            out.append(el("rect", x=f(x - s * 0.38 + k * s * 0.15), y=f(y - s * 0.38 + r * s * 0.42), width=f(s * 0.12), height=f(s * 0.34),
                          fill=cols[(k + r) % len(cols)], stroke=OUTLINE, stroke_width=4))
    return "\n".join(out)


def chain(x, y, s, iron):
    out = []
    for k in range(4):
        out.append(el("ellipse", cx=f(x), cy=f(y - s * 0.4 + k * s * 0.24), rx=f(s * 0.08 if k % 2 else s * 0.12), ry=f(s * 0.13),
                      fill="none", stroke=OUTLINE, stroke_width=12))
        out.append(el("ellipse", cx=f(x), cy=f(y - s * 0.4 + k * s * 0.24), rx=f(s * 0.08 if k % 2 else s * 0.12), ry=f(s * 0.13),
                      fill="none", stroke=iron, stroke_width=5))
    return "\n".join(out)


def bones(x, y, s, bone):
    a = tube([(x - s * 0.3, y + s * 0.2), (x + s * 0.3, y - s * 0.1)], s * 0.08, bone, w=5)
    skull = sil([C(x, y - s * 0.1, s * 0.2), R(x - s * 0.1, y, s * 0.2, s * 0.14, 3)], bone, w=5)
    eyes = "\n".join(el("circle", cx=f(x + d * s * 0.08), cy=f(y - s * 0.1), r=f(s * 0.05), fill=OUTLINE) for d in (-1, 1))
    return "\n".join([a, skull, eyes])


def grate(x, y, s, iron):
    out = [sil([C(x, y, s * 0.36)], iron, w=MID_W)]
    for k in (-2, -1, 0, 1, 2):
        half = math.sqrt(max(0.0, (s * 0.3) ** 2 - (k * s * 0.11) ** 2))
        out.append(el("line", x1=f(x + k * s * 0.11), y1=f(y - half), x2=f(x + k * s * 0.11), y2=f(y + half), stroke=OUTLINE, stroke_width=6))
    return "\n".join(out)


def pipe(x, y, s, metal):
    return "\n".join([tube([(x - s * 0.45, y - s * 0.1), (x + s * 0.1, y - s * 0.1), (x + s * 0.1, y + s * 0.35)], s * 0.2, metal, w=MID_W, cap="butt"),
                      el("ellipse", cx=f(x + s * 0.1), cy=f(y + s * 0.38), rx=f(s * 0.14), ry=f(s * 0.05), fill="#7ec07a", stroke=OUTLINE, stroke_width=4)])


def hay(x, y, s, straw, dark):
    return "\n".join([sil([P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - s * 0.4), f(y + s * 0.3), f(x - s * 0.35), f(y - s * 0.4), f(x), f(y - s * 0.42), f(x + s * 0.35), f(y - s * 0.4), f(x + s * 0.4), f(y + s * 0.3)))], straw, w=MID_W),
                      el("path", d="M%s,%s Q%s,%s %s,%s" % (f(x - s * 0.3), f(y), f(x), f(y - s * 0.1), f(x + s * 0.3), f(y)), fill="none", stroke=dark, stroke_width=5)])


def wheat(x, y, s, straw):
    out = []
    for dx in (-0.22, 0, 0.22):
        out.append(tube([(x + s * dx, y + s * 0.4), (x + s * dx, y - s * 0.2)], s * 0.04, "#b87818", w=3))
        out.append(sil([E(x + s * dx, y - s * 0.28, s * 0.07, s * 0.16)], straw, w=4))
    return "\n".join(out)


def puddle(x, y, s, water):
    return "\n".join([sil([E(x, y, s * 0.45, s * 0.2)], water, w=MID_W),
                      el("ellipse", cx=f(x - s * 0.12), cy=f(y - s * 0.05), rx=f(s * 0.15), ry=f(s * 0.05), fill=WARM_WHITE, fill_opacity=0.3)])


# ---- the top band of each region: a few bigger shapes telling where we are ---------------------
def band_forest():
    rng = random.Random(3)
    return "\n".join(tree(x, 70 + rng.uniform(-10, 10), 110, "#4f8a3a", "#35612a") for x in range(60, 1080, 120))


def band_cave():
    out = []
    for x in (200, 540, 880):
        out.append(sil([P("M%s,150 Q%s,-10 %s,-10 Q%s,-10 %s,150 Z" % (x - 130, x - 120, x, x + 120, x + 130))], "#5a5060", w=MID_W))
        out.append(el("path", d="M%s,150 Q%s,30 %s,30 Q%s,30 %s,150 Z" % (x - 80, x - 70, x, x + 70, x + 80), fill="#1e120c"))
    return "\n".join(out)


def band_peaks(col, snow):
    return "\n".join(peak(x, 80, 200, col, snow) for x in range(90, 1080, 180))


def band_towers(stone, roof):
    out = []
    for x in (150, 540, 930):
        out.append(sil([R(x - 60, 20, 120, 140), poly([(x - 80, 30), (x, -60), (x + 80, 30)])], stone, w=MID_W))
        out.append(shape(poly([(x - 80, 30), (x, -60), (x + 80, 30)]), fill=roof))
        out.append(el("rect", x=x - 16, y=70, width=32, height=50, rx=14, fill=OUTLINE))
    return "\n".join(out)


def band_arches(stone):
    out = []
    for x in range(0, 1081, 270):
        out.append(sil([R(x - 40, 0, 80, 160)], stone, w=MID_W))
    out.append(sil([R(-10, 0, W + 20, 40)], stone, w=MID_W))
    return "\n".join(out)


def band_mill():
    x, y = 540, 80
    out = [sil([poly([(x - 90, 160), (x - 55, 10), (x + 55, 10), (x + 90, 160)])], "#c48a4e", w=MID_W)]
    for a in (45, 135, 225, 315):
        r = math.radians(a)
        tip = (x + math.cos(r) * 150, y - 20 + math.sin(r) * 150)
        out.append(tube([(x, y - 20), tip], 18, "#9a6236", w=MID_W))
        out.append(sil([poly([(x + math.cos(r) * 50, y - 20 + math.sin(r) * 50), tip,
                              (tip[0] + math.cos(r + 1.57) * 40, tip[1] + math.sin(r + 1.57) * 40)])], "#f3e6c8", w=5))
    out.append(sil([C(x, y - 20, 18)], "#e8a82e", w=5))
    return "\n".join(out)


def water_lines(rng, col, n=40):
    out = []
    for _ in range(n):
        x, y = rng.uniform(0, W), rng.uniform(150, H)
        out.append(el("path", d="M%s,%s q20,-10 40,0 q20,10 40,0" % (f(x), f(y)), fill="none", stroke=col, stroke_width=5, stroke_opacity=0.5, stroke_linecap="round"))
    return out


# ---- the twelve regions ---------------------------------------------------------------------
def region(name, top, bottom, road_col, road_edge, decorate, band, extra=None, seed=1):
    rng = random.Random(seed)
    defs = ground("g", top, bottom)
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#g)")]
    o += speckles(rng, 120, OUTLINE, 6, 18, 0.08)
    o += speckles(rng, 60, WARM_WHITE, 4, 10, 0.1)
    if extra:
        o += extra(rng)
    o.append(margin_band(OUTLINE))
    o.append(band)
    o.append(road(road_col, road_edge))
    spots = decor_spots()
    for k, (x, y) in enumerate(spots):
        o.append(decorate(rng, k, x + rng.uniform(-6, 6), y + rng.uniform(-4, 4)))
    write("map/region_%s.svg" % name, svg(W, H, "\n".join(o), defs))


def pick(rng, k, options):
    return options[(k * 7 + rng.randrange(3)) % len(options)]


def regions():
    region("forest", "#8fb35a", "#6e9444", "#d9b27a", "#a8845a",
           lambda rng, k, x, y: pick(rng, k, [lambda: tree(x, y, 66, "#4f8a3a", "#35612a"), lambda: pine(x, y, 70, "#35612a"),
                                             lambda: tree(x, y, 56, "#78b05a", "#4f8a3a"), lambda: rock(x, y + 10, 40, "#a9b0b9", "#e4e8ec")])(),
           band_forest(), seed=1)
    region("cave", "#4a4250", "#2e2834", "#7a6a5a", "#4a3a2e",
           lambda rng, k, x, y: pick(rng, k, [lambda: crystal(x, y, 66, "#8c5bb3", "#e0c8ff"), lambda: rock(x, y + 8, 52, "#5e5468", "#8a8096"),
                                             lambda: crystal(x, y, 56, "#4fa0c8", "#c8f0ff"), lambda: rock(x, y + 10, 40, "#6a6070", "#9a90a6")])(),
           band_cave(), seed=2)
    region("mountain", "#a7b0bc", "#7b8594", "#c9b79a", "#8f7e66",
           lambda rng, k, x, y: pick(rng, k, [lambda: peak(x, y, 70, "#767e89", "#fffbe6"), lambda: rock(x, y + 8, 50, "#8e959e", "#e4e8ec"),
                                             lambda: pine(x, y, 64, "#35612a")])(),
           band_peaks("#767e89", "#fffbe6"), seed=3)
    region("bridge", "#4f8fb8", "#2f6688", "#b07a48", "#6e4222",
           lambda rng, k, x, y: pick(rng, k, [lambda: rock(x, y + 8, 46, "#767e89", "#e4e8ec"), lambda: reeds(x, y, 64, "#4f8a3a"),
                                             lambda: lily(x, y + 8, 60, "#4f8a3a")])(),
           band_peaks("#5e7a5a", "#9ab35e"), extra=lambda rng: water_lines(rng, "#c8e8ff"), seed=4)
    region("swamp", "#5a6e3c", "#3a4a2a", "#8a7a4a", "#5a4a2a",
           lambda rng, k, x, y: pick(rng, k, [lambda: reeds(x, y, 66, "#78b05a"), lambda: lily(x, y + 6, 64, "#4f8a3a"),
                                             lambda: puddle(x, y + 8, 70, "#4a6a50"), lambda: tree(x, y, 58, "#5a6e3c", "#35612a")])(),
           band_forest(), extra=lambda rng: [puddle(rng.uniform(0, W), rng.uniform(200, H), 120, "#4a6a50") for _ in range(6)], seed=5)
    region("castle_road", "#a3a45a", "#7e8446", "#b3a796", "#767e89",
           lambda rng, k, x, y: pick(rng, k, [lambda: post(x, y, 60, "#9a6236"), lambda: banner(x, y, 70, "#b8382a"),
                                             lambda: tree(x, y, 56, "#4f8a3a", "#35612a"), lambda: rock(x, y + 10, 40, "#a9b0b9", "#e4e8ec")])(),
           band_towers("#a9b0b9", "#b8382a"), seed=6)
    region("cemetery", "#4e5a4e", "#333c36", "#7e7468", "#4e463e",
           lambda rng, k, x, y: pick(rng, k, [lambda: tomb(x, y, 60, "#a9b0b9"), lambda: tomb(x, y, 52, "#8e959e"),
                                             lambda: tree(x, y, 58, "#3a4a3a", "#222a24"), lambda: bones(x, y + 8, 50, "#f0e6d0")])(),
           band_towers("#5e616b", "#3a3340"), seed=7)
    region("castle_inside", "#8a7466", "#5e4c42", "#b8382a", "#7e2418",
           lambda rng, k, x, y: pick(rng, k, [lambda: pillar(x, y, 70, "#a9b0b9", "#e4e8ec"), lambda: torch(x, y, 66),
                                             lambda: banner(x, y, 66, "#6a3d8f")])(),
           band_arches("#8e959e"),
           extra=lambda rng: [el("rect", x=x, y=y, width=180, height=162, fill="none", stroke=OUTLINE, stroke_width=4, stroke_opacity=0.18)
                              for y in range(0, H, 162) for x in range(-90 * ((y // 162) % 2), W, 180)], seed=8)
    region("library", "#8a5a32", "#6a4224", "#6a3d8f", "#4b2a68",
           lambda rng, k, x, y: pick(rng, k, [lambda: shelf(x, y, 74, "#5a3a22", ["#b8382a", "#4f8a3a", "#e8a82e", "#4f8fb8"]),
                                             lambda: books(x, y, 62, ["#b8382a", "#4f8fb8", "#e8a82e"]), lambda: torch(x, y, 60)])(),
           band_arches("#6e4222"),
           extra=lambda rng: [el("line", x1=0, y1=y, x2=W, y2=y, stroke=OUTLINE, stroke_width=4, stroke_opacity=0.2) for y in range(40, H, 80)], seed=9)
    region("dungeon", "#4a4444", "#2a2626", "#6e6460", "#3e3634",
           lambda rng, k, x, y: pick(rng, k, [lambda: chain(x, y, 70, "#767e89"), lambda: bones(x, y + 8, 56, "#f0e6d0"),
                                             lambda: torch(x, y, 62), lambda: rock(x, y + 10, 44, "#5e5a5a", "#8e8a8a")])(),
           band_arches("#5e5a5a"), seed=10)
    region("sewer", "#4a5a4e", "#2e3a33", "#5e7a5e", "#3a5a3a",
           lambda rng, k, x, y: pick(rng, k, [lambda: grate(x, y, 64, "#767e89"), lambda: pipe(x, y, 70, "#8e959e"),
                                             lambda: puddle(x, y + 8, 64, "#5e8a5a")])(),
           band_arches("#4e5a52"), extra=lambda rng: water_lines(rng, "#9ad09a", 30), seed=11)
    region("mill", "#d9b85a", "#b8923e", "#9a6236", "#6e4222",
           lambda rng, k, x, y: pick(rng, k, [lambda: hay(x, y + 4, 64, "#e8c060", "#b87818"), lambda: wheat(x, y, 66, "#ffd86b"),
                                             lambda: post(x, y, 58, "#9a6236"), lambda: tree(x, y, 56, "#78b05a", "#4f8a3a")])(),
           band_mill(), seed=12)


# ---- nodes, marker, dashes, lock, veil, clouds ----------------------------------------------
def node_face(gid, top, bottom, rim, extra="", behind=""):
    defs = ('<linearGradient id="%s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient>' % (gid, top, bottom))
    c = NODE / 2
    body = [
        behind,
        el("circle", cx=c, cy=c + 4, r=50, fill=OUTLINE),
        el("circle", cx=c, cy=c, r=50, fill=rim, stroke=OUTLINE, stroke_width=7),
        el("circle", cx=c, cy=c, r=38, fill="url(#%s)" % gid, stroke=OUTLINE, stroke_width=4),
        el("ellipse", cx=c - 12, cy=c - 18, rx=18, ry=9, fill=WARM_WHITE, fill_opacity=SHINE),
        extra,
    ]
    return svg(NODE, NODE, "\n".join(b for b in body if b), defs)


def nodes():
    write("map/node.svg", node_face("f", "#ffbe55", "#f0861f", "#e8a82e"))
    c = NODE / 2
    horns = "\n".join([
        sil([P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (c - 30, c - 36, c - 58, c - 50, c - 52, 4, c - 44, c - 40, c - 20, c - 44)),
             P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (c + 30, c - 36, c + 58, c - 50, c + 52, 4, c + 44, c - 40, c + 20, c - 44))], "#f0e6d0", w=5),
    ])
    # The horns stand behind the rim.
    write("map/node_boss.svg", node_face("f", "#e05a3a", "#a81e1e", "#ffd86b", behind=horns))
    write("map/node_locked.svg", node_face("f", "#8a8076", "#5e5448", "#6e665c",
                                           el("circle", cx=c, cy=c, r=38, fill=OUTLINE, fill_opacity=0.25)))


def marker():
    w, h = 104, 124
    pin = P("M52,118 C40,96 12,74 12,46 A40,40 0 0 1 92,46 C92,74 64,96 52,118 Z")
    body = "\n".join([
        sil([pin], "#c0392b", w=7),
        el("circle", cx=52, cy=46, r=20, fill="#fff1d0", stroke=OUTLINE, stroke_width=5),
        el("circle", cx=52, cy=46, r=9, fill="#e8a82e"),
        el("ellipse", cx=34, cy=30, rx=9, ry=6, fill=WARM_WHITE, fill_opacity=SHINE),
    ])
    write("map/marker.svg", svg(w, h, body))
    # The ring round the current node: hollow, so the node's number reads through it.
    s = NODE + 40
    c = s / 2
    ring = "\n".join([
        el("circle", cx=c, cy=c, r=c - 8, fill="none", stroke=OUTLINE, stroke_width=20),
        el("circle", cx=c, cy=c, r=c - 8, fill="none", stroke="#ffd86b", stroke_width=11),
    ])
    write("map/marker_ring.svg", svg(s, s, ring))


def dashes():
    for name, col, op in (("lit", "#ffd86b", 1), ("unlit", "#4a2e18", 0.7)):
        across = "\n".join(el("rect", x=x, y=6, width=18, height=16, rx=7, fill=col, fill_opacity=op, stroke=OUTLINE, stroke_width=4)
                           for x in (6, 36))
        write("map/dash_%s.svg" % name, svg(60, 28, across))
        down = "\n".join(el("rect", x=6, y=y, width=16, height=18, rx=7, fill=col, fill_opacity=op, stroke=OUTLINE, stroke_width=4)
                         for y in (6, 36))
        write("map/dash_%s_down.svg" % name, svg(28, 60, down))


def lock():
    s = 520
    defs = ('<linearGradient id="body" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffd86b"/>'
            '<stop offset="1" stop-color="#b87818"/></linearGradient>')
    body = "\n".join([
        el("circle", cx=260, cy=290, r=230, fill=OUTLINE, fill_opacity=0.45),
        el("path", d="M160,250 L160,170 A100,100 0 0 1 360,170 L360,250", fill="none", stroke=OUTLINE, stroke_width=78, stroke_linecap="round"),
        el("path", d="M160,250 L160,170 A100,100 0 0 1 360,170 L360,250", fill="none", stroke="#a9b0b9", stroke_width=56, stroke_linecap="round"),
        el("path", d="M170,160 A90,90 0 0 1 250,82", fill="none", stroke="#e4e8ec", stroke_width=14, stroke_linecap="round"),
        sil([R(110, 230, 300, 230, 40)], "url(#body)", w=8),
        el("rect", x=130, y=250, width=260, height=26, rx=13, fill=WARM_WHITE, fill_opacity=SHINE),
        sil([C(260, 330, 34), poly([(244, 340), (276, 340), (288, 410), (232, 410)])], OUTLINE, w=1),
    ])
    write("map/lock.svg", svg(s, s, body, defs))


def veil():
    body = "\n".join([
        el("rect", x=0, y=0, width=W, height=H, fill=OUTLINE, fill_opacity=0.35),
        el("rect", x=12, y=12, width=W - 24, height=H - 24, fill="none", stroke=OUTLINE, stroke_width=24, stroke_opacity=0.5),
    ])
    write("map/locked_veil.svg", svg(W, H, body))


def clouds():
    # Drawn small and stretched four times over the map: soft edges suit clouds, and the texture stays small.
    w, h = 600, 800
    rng = random.Random(21)
    out = []
    for _ in range(16):
        x, y, s = rng.uniform(25, w - 25), rng.uniform(25, h - 25), rng.uniform(22, 42)
        parts = [E(x, y, s * 1.5, s * 0.5), C(x - s * 0.6, y - s * 0.25, s * 0.55), C(x + s * 0.3, y - s * 0.4, s * 0.7)]
        out.append("\n".join(shape(p_, fill="#fffbe6", fill_opacity=0.22) for p_ in parts))
    write("map/clouds.svg", svg(w, h, "\n".join(out)))


if __name__ == "__main__":
    regions()
    nodes()
    marker()
    dashes()
    lock()
    veil()
    clouds()
