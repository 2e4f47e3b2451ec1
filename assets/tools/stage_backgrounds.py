"""The stage backgrounds after the forest (stages 2..12), 1080 x 1920, drawn to the forest's plan:
the stage's character in the top 700 px, a calm mid-toned floor under the fight (feet at y ~1150,
heroes at x 120..420, monsters at x 640..960) framed by things at the edges, a darker outlined
foreground, and the last 220 px darkened for the UI panels. Far layers are pale and unoutlined,
mid layers have 6 px outlines, the foreground 8 px.
"""
import math
import random
from svgkit import *

W, H = 1080, 1920


def lin(id_, *stops, vertical=True):
    x2, y2 = ("0", "1") if vertical else ("1", "0")
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (f(o), c) for o, c in stops)
    return '<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s">%s</linearGradient>' % (id_, x2, y2, s)


def glow(id_, col):
    return ('<radialGradient id="%s" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="%s" stop-opacity="0.9"/>'
            '<stop offset="0.45" stop-color="%s" stop-opacity="0.35"/><stop offset="1" stop-color="%s" stop-opacity="0"/></radialGradient>') % (id_, col, col, col)


def floor(top, mid, light, dark, y0=1080, y1=1250):
    """The path or floor the fight stands on: a calm band with a lit upper edge and a shaded lower one."""
    return [
        el("path", d="M0,%d Q300,%d 560,%d Q820,%d 1080,%d L1080,%d Q800,%d 540,%d Q260,%d 0,%d Z" % (
            y0, y0 - 30, y0 - 10, y0 + 10, y0 - 20, y1, y1 + 20, y1, y1 - 18, y1 + 10), fill=mid),
        el("path", d="M0,%d Q300,%d 560,%d Q820,%d 1080,%d L1080,%d Q820,%d 560,%d Q300,%d 0,%d Z" % (
            y0, y0 - 30, y0 - 10, y0 + 10, y0 - 20, y0 + 10, y0 + 40, y0 + 20, y0 + 2, y0 + 30), fill=light),
        el("path", d="M0,%d Q260,%d 540,%d Q800,%d 1080,%d L1080,%d Q800,%d 540,%d Q260,%d 0,%d Z" % (
            y1 - 18, y1 - 44, y1 - 24, y1 - 4, y1 - 26, y1, y1 + 20, y1, y1 - 18, y1 + 10), fill=dark),
    ] if top is None else [el("rect", x=0, y=y0 - 80, width=W, height=y1 - y0 + 160, fill=top)] + floor(None, mid, light, dark, y0, y1)


def foreground(grad_id, y=1330):
    return el("path", d="M0,%d Q200,%d 420,%d Q700,%d 1080,%d L1080,1920 L0,1920 Z" % (y, y - 30, y, y + 40, y - 10),
              fill="url(#%s)" % grad_id, stroke=OUTLINE, stroke_width=8)


def darken():
    return el("rect", x=0, y=1700, width=W, height=220, fill="#1a1410", fill_opacity=0.35)


def rock(cx, cy, w, h, col, light, ow=8):
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - w / 2), f(cy), f(cx - w / 2 + w * 0.1), f(cy - h), f(cx), f(cy - h),
                                               f(cx + w / 2 - w * 0.05), f(cy - h * 0.95), f(cx + w / 2), f(cy))
    return "\n".join([sil([P(d)], col, w=ow),
                      el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - w * 0.32), f(cy - h * 0.3), f(cx - w * 0.26), f(cy - h * 0.78), f(cx), f(cy - h * 0.82)),
                         fill="none", stroke=light, stroke_width=10, stroke_linecap="round")])


def bricks(x0, y0, x1, y1, bw, bh, col, opacity, w=5):
    """Mortar lines of a brick wall, faint enough to stay calm."""
    out = []
    row = 0
    y = y0
    while y < y1:
        out.append(el("line", x1=x0, y1=y, x2=x1, y2=y, stroke=col, stroke_width=w, stroke_opacity=opacity))
        x = x0 + (bw / 2 if row % 2 else 0)
        while x < x1:
            out.append(el("line", x1=x, y1=y, x2=x, y2=min(y + bh, y1), stroke=col, stroke_width=w, stroke_opacity=opacity))
            x += bw
        y += bh
        row += 1
    return out


def torch(x, y, fire_id):
    return "\n".join([
        el("circle", cx=x, cy=y - 40, r=120, fill="url(#%s)" % fire_id),
        tube([(x, y + 60), (x, y)], 18, "#5a3a22", w=6),
        sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(x - 22), f(y - 4), f(x + 22), f(y - 4), f(x + 14), f(y + 18), f(x - 14), f(y + 18)))], "#767e89", w=6),
        sil([P("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 20), f(y - 6), f(x - 26), f(y - 40), f(x - 4), f(y - 80),
                                                               f(x), f(y - 50), f(x + 10), f(y - 66), f(x + 30), f(y - 34), f(x + 20), f(y - 6)))], "#ff9a2e", w=6),
        el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(x - 10), f(y - 8), f(x - 12), f(y - 30), f(x), f(y - 52), f(x + 12), f(y - 28), f(x + 10), f(y - 8)), fill="#ffe27a"),
    ])


def pine(x, base, h, col, ow=6, light=None):
    tiers = []
    for i in range(3):
        w_ = h * (0.42 - i * 0.1)
        top = base - h * (0.45 + i * 0.25)
        tiers.append(poly([(x - w_, base - h * (0.1 + i * 0.25)), (x, top - h * 0.12), (x + w_, base - h * (0.1 + i * 0.25))]))
    out = [sil([R(x - h * 0.04, base - h * 0.2, h * 0.08, h * 0.2)] + tiers, col, w=ow) if ow else "\n".join(shape(t, fill=col) for t in tiers)]
    if light:
        out.append(el("path", d="M%s,%s L%s,%s" % (f(x - h * 0.08), f(base - h * 0.7), f(x - h * 0.22), f(base - h * 0.42)), fill="none", stroke=light, stroke_width=8, stroke_linecap="round"))
    return "\n".join(out)


def stars(rng, n, y1, col="#fff1d0"):
    return [el("circle", cx=f(rng.uniform(0, W)), cy=f(rng.uniform(0, y1)), r=f(rng.uniform(2, 4.5)), fill=col, fill_opacity=f(rng.uniform(0.4, 0.9))) for _ in range(n)]


def grass(rng, n, x0, x1, y0, y1, col, w=5, size=(18, 34)):
    out = []
    for _ in range(n):
        x, y = rng.uniform(x0, x1), rng.uniform(y0, y1)
        s = rng.uniform(*size)
        d = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s" % (f(x - s * .5), f(y), f(x - s * .35), f(y - s), f(x), f(y - s * .3), f(x + s * .3), f(y - s * 1.1), f(x + s * .5), f(y))
        out.append(el("path", d=d, fill=col, stroke=OUTLINE, stroke_width=w, stroke_linejoin="round"))
    return out


# ------------------------------------------------------------------ 2 cave
def cave():
    rng = random.Random(2)
    defs = "\n".join([lin("back", (0, "#3a2e42"), (0.5, "#5e4e62"), (1, "#7a6a72")), lin("front", (0, "#4a3a44"), (1, "#1e161c")),
                      glow("crystal", "#7fe0ff"), glow("crystal2", "#d08aff")])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#back)")]
    # far cave wall: pale pillars in the gloom
    for x, w_ in ((180, 120), (420, 80), (640, 140), (900, 100)):
        o.append(el("path", d="M%d,300 Q%d,700 %d,1080 L%d,1080 Q%d,700 %d,300 Z" % (x, x - 20, x - 30, x + w_ + 30, x + w_ + 20, x + w_), fill="#86768a", fill_opacity=0.45))
    # glow of the crystals
    for x, y, gid in ((140, 980, "crystal"), (960, 960, "crystal2"), (540, 420, "crystal")):
        o.append(el("circle", cx=x, cy=y, r=260, fill="url(#%s)" % gid, fill_opacity=0.6))
    # ceiling with stalactites
    ceil = [R(-20, -20, 1120, 180)]
    x = -20
    while x < 1100:
        w_ = rng.uniform(60, 130)
        ceil.append(poly([(x, 150), (x + w_ / 2, 150 + rng.uniform(120, 420)), (x + w_, 150)]))
        x += w_ * 0.8
    o.append(sil(ceil, "#4a3a4c", w=6))
    o.append(el("rect", x=0, y=0, width=W, height=110, fill="#2e2232"))
    # mid-ground walls framing the fight
    for flip, x0 in ((1, 0), (-1, 1080)):
        d = "M%d,200 Q%d,600 %d,1110 L%d,1110 Q%d,640 %d,200 Z" % (x0, x0 + 140 * flip, x0 + 90 * flip, x0, x0, x0)
        o.append(sil([P(d)], "#5a4858", w=6))
        o.append(el("path", d="M%d,300 Q%d,640 %d,1060" % (x0 + 30 * flip, x0 + 100 * flip, x0 + 70 * flip), fill="none", stroke="#7a6878", stroke_width=10, stroke_linecap="round"))
    o.append(el("path", d="M0,1010 Q270,980 540,1000 Q810,1020 1080,990 L1080,1500 L0,1500 Z", fill="#6a5a62"))
    o += floor(None, "#8a7a78", "#a8988c", "#6a5a5c")
    # crystal clusters at the edges
    for cx, cy, col, light in ((44, 1070, "#5fc8f0", "#c8f4ff"), (1036, 1060, "#b070e0", "#e8c8ff")):
        for dx, h_, a in ((-40, 150, -18), (0, 210, 0), (40, 130, 20)):
            o.append(g([sil([poly([(cx + dx - 22, cy), (cx + dx - 18, cy - h_ + 40), (cx + dx, cy - h_), (cx + dx + 18, cy - h_ + 40), (cx + dx + 22, cy)])], col, w=6),
                        el("polygon", points=pts([(cx + dx - 14, cy - 10), (cx + dx - 12, cy - h_ + 44), (cx + dx - 2, cy - h_ + 16), (cx + dx - 2, cy - 10)]), fill=light, fill_opacity=0.7)],
                       transform="rotate(%d %d %d)" % (a, cx + dx, cy)))
    for x, y, r in ((60, 1160, 9), (520, 1200, 8), (600, 1130, 6), (1010, 1150, 8)):
        o.append(el("ellipse", cx=x, cy=y, rx=r * 1.4, ry=r, fill="#b8a89a", stroke="#5a4a4e", stroke_width=4))
    o.append(foreground("front"))
    for x, h_ in ((90, 150), (220, 90), (860, 120), (1000, 170)):
        o.append(sil([poly([(x - 60, 1400), (x - 10, 1400 - h_), (x + 10, 1400 - h_), (x + 60, 1400)])], "#5a4856", w=8))
        o.append(el("line", x1=x - 20, y1=1390, x2=x - 6, y2=1420 - h_, stroke="#7a6878", stroke_width=8, stroke_linecap="round"))
    o.append(rock(540, 1520, 220, 110, "#5e4e5c", "#86768a"))
    for cx, cy in ((380, 1560), (700, 1600)):
        o.append(sil([poly([(cx - 20, cy), (cx - 8, cy - 70), (cx + 10, cy - 90), (cx + 20, cy)])], "#5fc8f0", w=6))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 3 mountain
def mountain():
    rng = random.Random(3)
    defs = "\n".join([lin("sky", (0, "#7ab8e8"), (0.6, "#bfe0f4"), (1, "#eef6f6")), lin("ground", (0, "#a8b07a"), (1, "#8a9466")),
                      lin("front", (0, "#6e6a5a"), (1, "#2e2a24")), glow("sun", "#fffbe6")])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)"), el("circle", cx=260, cy=260, r=260, fill="url(#sun)")]
    for cx, cy, s in ((700, 200, 1.0), (300, 140, 0.7), (940, 360, 0.6)):
        o += [el("ellipse", cx=cx + dx * s, cy=cy + dy * s, rx=rx * s, ry=ry * s, fill="#ffffff", fill_opacity=0.8)
              for dx, dy, rx, ry in ((0, 0, 120, 40), (-80, 10, 80, 30), (80, 14, 90, 30), (10, -26, 70, 40))]
    # far snowy range (pale, no outline)
    far = [(0, 900), (120, 560), (260, 700), (420, 420), (600, 680), (760, 480), (920, 640), (1080, 520), (1080, 1000), (0, 1000)]
    o.append(el("polygon", points=pts(far), fill="#b8c8d8"))
    for (x0, y0), (x1, y1), (x2, y2) in (((60, 660), (120, 560), (190, 640)), ((350, 500), (420, 420), (500, 520)), ((690, 560), (760, 480), (840, 560))):
        o.append(el("polygon", points=pts([(x0, y0), (x1, y1), (x2, y2), ((x1 + x2) / 2, y2 - 10), (x1, y0 + 10)]), fill="#f4f8fc"))
    # mid range with 6 px outline
    mid = [(-20, 1000), (-20, 760), (140, 680), (300, 820), (500, 700), (680, 860), (860, 720), (1100, 800), (1100, 1000)]
    o.append(sil([poly(mid)], "#8a98a8", w=6))
    o.append(el("polyline", points=pts([(140, 680), (200, 760), (300, 820)]), fill="none", stroke="#a8b4c2", stroke_width=10, stroke_linecap="round"))
    for x in range(40, 1080, 90):
        o.append(pine(x + rng.uniform(-20, 20), 1010, rng.uniform(90, 130), "#6a8a6a", ow=0))
    o.append(el("path", d="M0,1010 Q270,980 540,1000 Q810,1020 1080,990 L1080,1500 L0,1500 Z", fill="url(#ground)"))
    o += floor(None, "#b8a07a", "#d4be96", "#9a8462")
    # cliffs framing the band
    for flip, x0 in ((1, 0), (-1, 1080)):
        d = "M%d,1120 L%d,640 L%d,700 L%d,900 L%d,1130 Z" % (x0, x0, x0 + 80 * flip, x0 + 130 * flip, x0 + 150 * flip)
        o.append(sil([P(d)], "#8a8478", w=6))
        o.append(el("polyline", points=pts([(x0 + 10 * flip, 700), (x0 + 70 * flip, 720), (x0 + 110 * flip, 900)]), fill="none", stroke="#b4ae9e", stroke_width=10, stroke_linecap="round"))
        o.append(el("polygon", points=pts([(x0, 640), (x0 + 80 * flip, 700), (x0 + 40 * flip, 706), (x0, 690)]), fill="#f4f8fc"))
    o += grass(rng, 12, 0, 1080, 1020, 1070, "#c0c884", w=4, size=(14, 22))
    o.append(foreground("front"))
    o.append(rock(150, 1480, 300, 160, "#7a7468", "#a8a294"))
    o.append(rock(900, 1460, 340, 180, "#7a7468", "#a8a294"))
    o.append(el("polygon", points=pts([(790, 1320), (880, 1282), (990, 1300), (1010, 1330), (860, 1340)]), fill="#f4f8fc", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    for x, h_ in ((380, 300), (560, 220), (700, 260)):
        o.append(pine(x, 1660, h_, "#3e5e3e", ow=8, light="#5e805a"))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 4 bridge
def bridge():
    rng = random.Random(4)
    defs = "\n".join([lin("sky", (0, "#f0a070"), (0.5, "#f8c890"), (1, "#fce4c0")), lin("chasm", (0, "#8a6a6a"), (1, "#2a1a20")),
                      lin("front", (0, "#5a4030"), (1, "#22160e")), glow("sun", "#fff1d0")])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#sky)"), el("circle", cx=540, cy=640, r=380, fill="url(#sun)")]
    # far cliffs across the chasm, pale
    o.append(el("polygon", points=pts([(0, 700), (120, 640), (200, 680), (240, 1400), (0, 1400)]), fill="#c89a86"))
    o.append(el("polygon", points=pts([(1080, 660), (960, 600), (860, 660), (830, 1400), (1080, 1400)]), fill="#c89a86"))
    o.append(el("rect", x=0, y=980, width=W, height=940, fill="url(#chasm)"))
    for y, a in ((1000, 0.5), (1060, 0.35)):
        o.append(el("path", d="M0,%d Q270,%d 540,%d Q810,%d 1080,%d L1080,%d L0,%d Z" % (y, y - 20, y, y + 20, y, y + 60, y + 60), fill="#f4dcc8", fill_opacity=a))
    # birds far away
    for x, y in ((300, 300), (360, 260), (760, 200)):
        o.append(el("path", d="M%d,%d q14,-12 24,0 q10,-12 24,0" % (x, y), fill="none", stroke="#6e4a3a", stroke_width=5, stroke_linecap="round"))
    # near cliffs at the sides (mid, outlined) that hold the bridge
    for flip, x0 in ((1, 0), (-1, 1080)):
        o.append(sil([P("M%d,520 L%d,540 L%d,760 L%d,1000 L%d,1400 L%d,1400 Z" % (x0, x0 + 80 * flip, x0 + 120 * flip, x0 + 100 * flip, x0 + 130 * flip, x0))], "#8a5e48", w=6))
        o.append(el("polyline", points=pts([(x0 + 20 * flip, 560), (x0 + 90 * flip, 580), (x0 + 100 * flip, 760)]), fill="none", stroke="#b08068", stroke_width=10, stroke_linecap="round"))
        o.append(el("path", d="M%d,530 Q%d,500 %d,540" % (x0, x0 + 50 * flip, x0 + 90 * flip), fill="none", stroke="#6e8a3a", stroke_width=18, stroke_linecap="round"))
    # rope rails: upper ropes sag between two posts each side
    for y in (980, 1010):
        o.append(el("path", d="M70,%d Q540,%d 1010,%d" % (y, y + 60, y), fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
        o.append(el("path", d="M70,%d Q540,%d 1010,%d" % (y, y + 60, y), fill="none", stroke="#c8a878", stroke_width=6, stroke_linecap="round"))
    # planks of the bridge: the floor
    o.append(el("path", d="M0,1110 Q540,1150 1080,1110 L1080,1230 Q540,1270 0,1230 Z", fill="#9a6e48"))
    for i in range(28):
        x = i * 40
        y_top = 1110 + 40 * math.sin(math.pi * (x + 20) / 1080)
        o.append(el("line", x1=x, y1=y_top, x2=x, y2=y_top + 120, stroke="#7a5234", stroke_width=4, stroke_opacity=0.7))
    o.append(el("path", d="M0,1110 Q540,1150 1080,1110 L1080,1126 Q540,1166 0,1126 Z", fill="#c48e5e"))
    o.append(el("path", d="M0,1214 Q540,1254 1080,1214 L1080,1230 Q540,1270 0,1230 Z", fill="#6e4a2e"))
    o.append(el("path", d="M0,1232 Q540,1272 1080,1232", fill="none", stroke=OUTLINE, stroke_width=6))
    # lower rope under the planks and hanging ties
    o.append(el("path", d="M0,1250 Q540,1300 1080,1250", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
    o.append(el("path", d="M0,1250 Q540,1300 1080,1250", fill="none", stroke="#c8a878", stroke_width=6, stroke_linecap="round"))
    # posts at both ends (frame the band)
    for x in (50, 1030):
        o.append(sil([R(x - 22, 940, 44, 320, 8)], "#7a5234", w=6))
        o.append(el("line", x1=x - 8, y1=956, x2=x - 8, y2=1240, stroke="#a87a50", stroke_width=8, stroke_linecap="round"))
    # foreground: the near cliff edge and its rocks
    o.append(el("path", d="M0,1400 Q200,1370 400,1420 Q600,1470 760,1420 Q920,1380 1080,1400 L1080,1920 L0,1920 Z", fill="url(#front)", stroke=OUTLINE, stroke_width=8))
    o.append(rock(180, 1540, 320, 150, "#7a5a44", "#a07a5e"))
    o.append(rock(880, 1520, 280, 130, "#7a5a44", "#a07a5e"))
    o += grass(rng, 14, 0, 1080, 1400, 1460, "#6e8a3a", w=5, size=(18, 30))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 5 swamp
def swamp():
    rng = random.Random(5)
    defs = "\n".join([lin("sky", (0, "#6a8a6a"), (0.6, "#a8b890"), (1, "#c8d0a8")), lin("water", (0, "#4a6a4a"), (1, "#1e2e1e")),
                      lin("front", (0, "#3a5a34"), (1, "#162414"))])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)")]
    # far dead trees in the fog
    for x, h_ in ((160, 420), (380, 360), (620, 440), (860, 380)):
        o.append(el("path", d="M%d,1040 L%d,%d L%d,%d L%d,%d L%d,%d L%d,1040 Z" % (x - 14, x - 8, 1040 - h_, x - 60, 1000 - h_, x - 4, 1020 - h_ + 30, x + 50, 980 - h_, x + 14), fill="#8a9a7a"))
    o.append(el("rect", x=0, y=820, width=W, height=260, fill="#d8e0c0", fill_opacity=0.45))
    # mid trees at the edges with hanging moss
    for flip, x0 in ((1, 60), (-1, 1020)):
        trunk = P("M%d,1140 Q%d,800 %d,300 L%d,0 L%d,0 L%d,300 Q%d,800 %d,1140 Z" % (x0 - 70 * flip, x0 - 30 * flip, x0 - 40 * flip, x0 - 40 * flip, x0 + 60 * flip, x0 + 50 * flip, x0 + 40 * flip, x0 + 90 * flip))
        branch = P("M%d,360 Q%d,300 %d,240 L%d,260 Q%d,330 %d,420 Z" % (x0 + 40 * flip, x0 + 160 * flip, x0 + 300 * flip, x0 + 310 * flip, x0 + 180 * flip, x0 + 40 * flip))
        o.append(sil([trunk, branch], "#5a4a3a", w=6))
        o.append(el("path", d="M%d,1100 Q%d,700 %d,200" % (x0 - 30 * flip, x0 - 10 * flip, x0 - 20 * flip), fill="none", stroke="#7a6a52", stroke_width=10, stroke_linecap="round"))
        # a ragged curtain of moss hanging from the branch
        top, bottom = [], []
        for k in range(9):
            x = x0 + (60 + k * 28) * flip
            y = 372 - k * 14
            top.append((x, y))
            bottom.append((x + 6 * flip, y + 70 + (k % 2) * 60 + (k % 3) * 20))
        zig = []
        for i, (x, y) in enumerate(bottom):
            zig.append((x, y))
            if i + 1 < len(bottom):
                zig.append(((x + bottom[i + 1][0]) / 2, min(y, bottom[i + 1][1]) - 30))
        o.append(sil([poly(top + zig[::-1])], "#7a9a5a", w=6))
        o.append(el("polyline", points=pts([(x + 4 * flip, y + 10) for x, y in top[1::2]]), fill="none", stroke="#9ab878", stroke_width=8, stroke_linecap="round"))
    # fireflies drifting in the mist, kept above the fight
    for _ in range(16):
        x, y = rng.uniform(120, 960), rng.uniform(120, 760)
        o.append(el("circle", cx=f(x), cy=f(y), r=14, fill="#e8ff8a", fill_opacity=0.25))
        o.append(el("circle", cx=f(x), cy=f(y), r=5, fill="#f4ffb0"))
    # murky water behind and a mossy mound to stand on
    o.append(el("rect", x=0, y=1030, width=W, height=500, fill="url(#water)"))
    o += floor(None, "#7a7a4a", "#9a9a62", "#5e5e38")
    for x, y in ((300, 1060), (760, 1050)):
        o.append(el("ellipse", cx=x, cy=y, rx=60, ry=10, fill="#a8c8a0", fill_opacity=0.5))
    # reeds at the edges of the band
    for x0 in (30, 1000):
        for k in range(5):
            x = x0 + k * 14
            o.append(tube([(x, 1150), (x + 6, 1000 - k * 14)], 6, "#6a8a3a", w=4))
            if k % 2 == 0:
                o.append(sil([E(x + 6, 1000 - k * 14, 8, 24)], "#7a4a2a", w=4))
    # foreground: dark water, lily pads, a log
    o.append(el("path", d="M0,1320 Q300,1290 540,1320 Q800,1350 1080,1310 L1080,1920 L0,1920 Z", fill="url(#front)", stroke=OUTLINE, stroke_width=8))
    for x, y in ((120, 1420), (840, 1400), (260, 1540), (620, 1480), (980, 1560)):
        o.append(el("path", d="M%d,%d a60,24 0 1 1 8,-10 l-30,12 Z" % (x + 58, y + 10), fill="#5a8a3a", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    o.append(el("circle", cx=620, cy=1470, r=14, fill="#f08ab0", stroke=OUTLINE, stroke_width=5))
    o.append(sil([R(360, 1360, 420, 70, 35)], "#6a4a30", w=8))
    o.append(el("ellipse", cx=760, cy=1395, rx=22, ry=30, fill="#a88060", stroke=OUTLINE, stroke_width=6))
    o.append(el("line", x1=390, y1=1378, x2=720, y2=1378, stroke="#8a6a48", stroke_width=8, stroke_linecap="round"))
    for x, y in ((200, 1350), (900, 1340), (540, 1600)):
        o.append(el("circle", cx=x, cy=y, r=8, fill="#c8e0a0", fill_opacity=0.5))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 6 castle road
def castle_road():
    rng = random.Random(6)
    defs = "\n".join([lin("sky", (0, "#e88a5a"), (0.5, "#f4b67a"), (1, "#fcdca8")), lin("ground", (0, "#9aa05a"), (1, "#7a8446")),
                      lin("front", (0, "#4a6a34"), (1, "#20321a")), glow("sun", "#fff1d0")])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)"), el("circle", cx=820, cy=520, r=300, fill="url(#sun)")]
    # the castle on its hill, far and pale
    o.append(el("path", d="M0,900 Q300,640 560,660 Q800,680 1080,860 L1080,1040 L0,1040 Z", fill="#c8a890"))
    castle = [R(380, 380, 320, 300), R(340, 300, 80, 380), R(660, 300, 80, 380), R(500, 220, 80, 200)]
    for x in range(340, 740, 28):
        castle.append(R(x, 368, 16, 16))
    for x0 in (340, 660):
        castle.append(poly([(x0 - 8, 300), (x0 + 40, 200), (x0 + 88, 300)]))
    castle.append(poly([(492, 220), (540, 120), (588, 220)]))
    o += [shape(s, fill="#a88a80") for s in castle]
    for x, y in ((370, 380), (690, 380), (530, 280), (460, 480), (600, 480)):
        o.append(el("rect", x=x, y=y, width=18, height=34, rx=9, fill="#ffe27a", fill_opacity=0.8))
    o.append(el("polygon", points=pts([(540, 120), (540, 80), (580, 92), (540, 104)]), fill="#c0392b", fill_opacity=0.8))
    o.append(el("path", d="M0,980 Q270,940 540,960 Q810,980 1080,940 L1080,1500 L0,1500 Z", fill="url(#ground)"))
    # the road: cobbles, faint
    o += floor(None, "#b0a08a", "#c8baa2", "#8a7c68")
    for i in range(30):
        x, y = rng.uniform(0, 1080), rng.uniform(1110, 1230)
        if 120 < x < 420 or 640 < x < 960:
            continue
        o.append(el("ellipse", cx=x, cy=y, rx=24, ry=10, fill="#d8ccb4", stroke="#8a7c68", stroke_width=4))
    # fence and lamp posts at the edges
    for x0, flip in ((0, 1), (1080, -1)):
        for k in range(3):
            x = x0 + (30 + k * 44) * flip
            o.append(sil([R(x - 10, 960, 20, 130, 4)], "#8a5e3a", w=6))
        o.append(tube([(x0, 1000), (x0 + 130 * flip, 1010)], 12, "#8a5e3a", w=6))
        o.append(tube([(x0, 1040), (x0 + 130 * flip, 1050)], 12, "#8a5e3a", w=6))
    # a banner pole by the road
    o.append(tube([(150, 1100), (150, 700)], 14, "#5a3a22", w=6))
    o.append(sil([P("M158,712 L258,712 L258,880 L208,850 L158,880 Z")], "#b8382a", w=6))
    o.append(el("circle", cx=208, cy=780, r=20, fill="#e8a82e", stroke=OUTLINE, stroke_width=5))
    o.append(foreground("front"))
    o += grass(rng, 20, 0, 1080, 1330, 1400, "#5e8a3e", w=5, size=(20, 34))
    o.append(rock(160, 1500, 240, 120, "#8a8478", "#b8b2a4"))
    o.append(sil([R(860, 1380, 110, 150, 12)], "#8a8478", w=8))  # a milestone
    o.append(el("rect", x=880, y=1400, width=24, height=110, fill="#b8b2a4"))
    for cx, cy, r in ((560, 1540, 90), (700, 1580, 70)):
        o.append(sil([C(cx, cy, r), C(cx - r * 0.7, cy + 20, r * 0.7), C(cx + r * 0.7, cy + 16, r * 0.6)], "#3f6a30", w=8))
        o.append(el("circle", cx=cx - r * 0.3, cy=cy - r * 0.3, r=r * 0.4, fill="#5e8a3e"))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 7 cemetery
def cemetery():
    rng = random.Random(8)
    defs = "\n".join([lin("sky", (0, "#2a2040"), (0.6, "#4a3a62"), (1, "#6e5a7a")), lin("ground", (0, "#5a5a4a"), (1, "#3e3e34")),
                      lin("front", (0, "#3a3a34"), (1, "#141412")), glow("moon", "#e8f0ff")])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)")] + stars(rng, 60, 700)
    o.append(el("circle", cx=800, cy=280, r=260, fill="url(#moon)"))
    o.append(el("circle", cx=800, cy=280, r=100, fill="#f4f4e8"))
    o.append(el("circle", cx=770, cy=250, r=18, fill="#d8d8c8"))
    o.append(el("circle", cx=830, cy=310, r=12, fill="#d8d8c8"))
    # far chapel and dead trees, pale in the fog
    o.append(el("polygon", points=pts([(420, 1000), (420, 760), (480, 700), (540, 760), (540, 1000)]), fill="#6a5e7a"))
    o.append(el("polygon", points=pts([(470, 700), (480, 560), (490, 700)]), fill="#6a5e7a"))
    o.append(el("rect", x=472, y=800, width=18, height=40, rx=9, fill="#ffe27a", fill_opacity=0.6))
    for x in (200, 720, 940):
        o.append(el("path", d="M%d,1020 L%d,760 L%d,700 L%d,740 L%d,680 L%d,760 L%d,1020 Z" % (x - 10, x - 6, x - 50, x, x + 40, x + 6, x + 10), fill="#5e5270"))
    o.append(el("rect", x=0, y=880, width=W, height=200, fill="#a898b8", fill_opacity=0.3))
    o.append(el("path", d="M0,1000 Q270,970 540,990 Q810,1010 1080,980 L1080,1500 L0,1500 Z", fill="url(#ground)"))
    # iron fence along the back
    for x in range(0, 1100, 36):
        o.append(el("line", x1=x, y1=1060, x2=x, y2=960, stroke="#3a3446", stroke_width=6))
        o.append(el("polygon", points=pts([(x - 6, 962), (x, 946), (x + 6, 962)]), fill="#3a3446"))
    o.append(el("line", x1=0, y1=980, x2=W, y2=980, stroke="#3a3446", stroke_width=6))
    o += floor(None, "#7a6e5e", "#948872", "#5e5446")
    # gravestones framing the band
    for x, y, w_, h_, kind in ((60, 1110, 90, 150, 0), (200, 1070, 60, 90, 1), (880, 1070, 70, 100, 0), (1010, 1110, 80, 160, 1)):
        if kind == 0:
            o.append(sil([P("M%d,%d L%d,%d Q%d,%d %d,%d L%d,%d Z" % (x - w_ / 2, y, x - w_ / 2, y - h_ + w_ / 2, x, y - h_ - w_ / 4, x + w_ / 2, y - h_ + w_ / 2, x + w_ / 2, y))], "#8a8a94", w=6))
            o.append(el("line", x1=x - w_ / 4, y1=y - h_ * 0.55, x2=x + w_ / 4, y2=y - h_ * 0.55, stroke="#5e5e6a", stroke_width=6, stroke_linecap="round"))
        else:
            o.append(sil([R(x - 10, y - h_, 20, h_), R(x - w_ / 2, y - h_ * 0.75, w_, 20)], "#8a8a94", w=6))
        o.append(el("path", d="M%d,%d L%d,%d" % (x - w_ / 2 + 10, y - 10, x - w_ / 2 + 10, y - h_ * 0.6), fill="none", stroke="#b0b0ba", stroke_width=6, stroke_linecap="round"))
    o.append(foreground("front"))
    o += grass(rng, 16, 0, 1080, 1330, 1390, "#4a4a3a", w=5, size=(18, 30))
    for x, y, s in ((150, 1560, 1.3), (920, 1540, 1.4), (540, 1620, 1.0)):
        o.append(sil([P("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(x - 70 * s), f(y), f(x - 70 * s), f(y - 120 * s), f(x), f(y - 190 * s), f(x + 70 * s), f(y - 120 * s), f(x + 70 * s), f(y)))], "#6e6e78", w=8))
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(x - 50 * s), f(y - 30 * s), f(x - 50 * s), f(y - 140 * s), f(x), f(y - 160 * s)), fill="none", stroke="#9898a2", stroke_width=10, stroke_linecap="round"))
        o.append(el("line", x1=x - 30 * s, y1=y - 110 * s, x2=x + 30 * s, y2=y - 110 * s, stroke="#4a4a54", stroke_width=8, stroke_linecap="round"))
    o.append(el("ellipse", cx=720, cy=1460, rx=50, ry=40, fill="#e8843a", stroke=OUTLINE, stroke_width=6))  # a pumpkin lantern
    o.append(el("polygon", points=pts([(700, 1450), (710, 1436), (716, 1452)]), fill="#ffe27a"))
    o.append(el("polygon", points=pts([(730, 1450), (740, 1436), (746, 1452)]), fill="#ffe27a"))
    o.append(el("path", d="M700,1470 Q722,1486 744,1470", fill="none", stroke="#ffe27a", stroke_width=6, stroke_linecap="round"))
    o.append(tube([(720, 1420), (724, 1404)], 10, "#5a7a3a", w=4))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 8 castle inside
def castle_inside():
    rng = random.Random(9)
    defs = "\n".join([lin("wall", (0, "#6a5a5a"), (0.7, "#8a7a72"), (1, "#7a6a62")), lin("front", (0, "#4a3a36"), (1, "#1e1614")),
                      glow("fire", "#ffb347"), lin("window", (0, "#8ab8e8"), (1, "#d8ecf8"))])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#wall)")]
    o += bricks(0, 0, W, 1060, 120, 60, "#4a3a3a", 0.35)
    # tall arched windows
    for x in (300, 780):
        o.append(sil([P("M%d,620 L%d,260 Q%d,150 %d,260 L%d,620 Z" % (x - 80, x - 80, x, x + 80, x + 80))], "#5a4a4a", w=6))
        o.append(el("path", d="M%d,600 L%d,270 Q%d,180 %d,270 L%d,600 Z" % (x - 60, x - 60, x, x + 60, x + 60), fill="url(#window)"))
        o.append(el("line", x1=x, y1=200, x2=x, y2=600, stroke="#5a4a4a", stroke_width=8))
        o.append(el("line", x1=x - 60, y1=400, x2=x + 60, y2=400, stroke="#5a4a4a", stroke_width=8))
        o.append(el("polygon", points=pts([(x - 60, 600), (x + 60, 600), (x + 180, 1100), (x - 120, 1100)]), fill="#fff6d8", fill_opacity=0.12))
    # banners between the windows
    for x in (540,):
        o.append(sil([P("M%d,120 L%d,120 L%d,560 L%d,500 L%d,560 Z" % (x - 70, x + 70, x + 70, x, x - 70))], "#b8382a", w=6))
        o.append(el("rect", x=x - 70, y=120, width=140, height=24, fill="#e8a82e"))
        o.append(el("polygon", points=pts([(x, 250), (x + 40, 300), (x, 380), (x - 40, 300)]), fill="#e8a82e", stroke=OUTLINE, stroke_width=5))
        o.append(tube([(x - 100, 116), (x + 100, 116)], 12, "#5a3a22", w=6))
    # pillars framing the hall
    for x in (70, 1010):
        o.append(sil([R(x - 70, 0, 140, 1140)], "#9a8a80", w=6))
        o.append(el("rect", x=x - 50, y=0, width=24, height=1140, fill="#b8aa9e"))
        o.append(el("rect", x=x + 30, y=0, width=30, height=1140, fill="#7a6a62"))
        o.append(sil([R(x - 84, 1080, 168, 60, 6)], "#8a7a70", w=6))
        o.append(torch(x + (110 if x < 540 else -110), 760, "fire"))
    # stone floor and a long red carpet under the fight
    o.append(el("rect", x=0, y=1060, width=W, height=460, fill="#7a6a64"))
    o += floor(None, "#8e3a30", "#a84c3c", "#6a2a22")
    o.append(el("path", d="M0,1100 Q300,1072 560,1090 Q820,1110 1080,1080", fill="none", stroke="#e8a82e", stroke_width=8))
    o.append(el("path", d="M0,1222 Q260,1196 540,1216 Q800,1236 1080,1214", fill="none", stroke="#e8a82e", stroke_width=8))
    o.append(foreground("front"))
    o += bricks(0, 1420, W, 1920, 180, 90, "#14100e", 0.5, w=6)
    for x in (180, 900):
        o.append(sil([R(x - 90, 1400, 180, 70, 8), R(x - 70, 1460, 140, 460)], "#7a6a62", w=8))
        o.append(el("rect", x=x - 56, y=1470, width=24, height=440, fill="#9a8a80"))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 9 library
def library():
    rng = random.Random(10)
    books = ["#8a2a22", "#2e4a7a", "#3e6a3a", "#b87818", "#6a3d8f", "#a05a2e", "#4a2e18"]
    defs = "\n".join([lin("wall", (0, "#4a3024"), (1, "#6e4a34")), lin("front", (0, "#5a3a22"), (1, "#1e120a")), glow("candle", "#ffcf4a")])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#wall)")]

    def shelf(x0, x1, y0, rows, rh, muted):
        out = [el("rect", x=x0, y=y0, width=x1 - x0, height=rows * rh + 20, fill="#5a3a22", stroke=OUTLINE if not muted else None, stroke_width=6 if not muted else None)]
        for r in range(rows):
            y = y0 + 10 + r * rh
            x = x0 + 14
            while x < x1 - 30:
                bw = rng.uniform(22, 38)
                bh = rh - rng.uniform(14, 34)
                col = rng.choice(books)
                out.append(el("rect", x=f(x), y=f(y + rh - 10 - bh), width=f(bw - 4), height=f(bh), fill=col, fill_opacity=0.55 if muted else None))
                x += bw
            out.append(el("rect", x=x0, y=y + rh - 12, width=x1 - x0, height=14, fill="#9a6236", stroke=OUTLINE if not muted else None, stroke_width=5 if not muted else None))
        return out
    # the back wall of shelves, muted so the fight band stays calm
    o += shelf(180, 900, 80, 5, 150, True)
    o.append(el("rect", x=180, y=80, width=720, height=800, fill="#4a3024", fill_opacity=0.35))
    # a round window high in the middle
    o.append(sil([C(540, 200, 110)], "#6e4222", w=6))
    o.append(el("circle", cx=540, cy=200, r=88, fill="#b8d8f0"))
    o.append(el("line", x1=452, y1=200, x2=628, y2=200, stroke="#6e4222", stroke_width=8))
    o.append(el("line", x1=540, y1=112, x2=540, y2=288, stroke="#6e4222", stroke_width=8))
    # side shelves (mid, outlined) framing the band
    o += shelf(-20, 150, 60, 7, 150, False)
    o += shelf(930, 1100, 60, 7, 150, False)
    # hanging candle chandelier
    o.append(el("line", x1=540, y1=310, x2=540, y2=480, stroke=OUTLINE, stroke_width=6))
    o.append(el("circle", cx=540, cy=500, r=200, fill="url(#candle)", fill_opacity=0.5))
    o.append(tube([(440, 500), (640, 500)], 12, "#b87818", w=6))
    for x in (450, 540, 630):
        o.append(sil([R(x - 10, 456, 20, 40, 4)], "#fff1d0", w=5))
        o.append(el("path", d="M%d,454 q-10,-16 0,-34 q10,18 0,34 Z" % x, fill="#ffb347", stroke=OUTLINE, stroke_width=4))
    # wooden floor with a rug
    o.append(el("rect", x=0, y=1050, width=W, height=470, fill="#8a5a34"))
    o += floor(None, "#6e3a5a", "#8a4e72", "#4e2842")
    for x in (80, 1000):
        o.append(el("line", x1=x - 40, y1=1110, x2=x + 40, y2=1110, stroke="#e8a82e", stroke_width=6))
    o.append(foreground("front"))
    for i in range(0, 1080, 120):
        o.append(el("line", x1=i, y1=1350, x2=i, y2=1920, stroke="#14100a", stroke_width=5, stroke_opacity=0.4))
    # stacks of books and a reading desk in front
    for x0, n in ((60, 5), (860, 4)):
        for k in range(n):
            w_ = 180 - k * 14
            o.append(sil([R(x0 + k * 6, 1600 - k * 44, w_, 40, 6)], books[(k + x0) % len(books)], w=8))
            o.append(el("rect", x=x0 + k * 6 + 10, y=1608 - k * 44, width=w_ - 30, height=8, fill="#f3e6c8", fill_opacity=0.7))
    o.append(sil([R(360, 1420, 360, 40, 8), R(380, 1460, 30, 200), R(670, 1460, 30, 200)], "#7a4a26", w=8))
    o.append(sil([P("M420,1420 Q480,1380 540,1410 Q600,1380 660,1420 Z")], "#f4e3bd", w=6))
    o.append(el("line", x1=540, y1=1406, x2=540, y2=1420, stroke=OUTLINE, stroke_width=5))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 10 dungeon
def dungeon():
    rng = random.Random(11)
    defs = "\n".join([lin("wall", (0, "#2e2a2e"), (0.6, "#4a444a"), (1, "#5a5258")), lin("front", (0, "#3a3436"), (1, "#121012")), glow("fire", "#ff9a2e")])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#wall)")]
    o += bricks(0, 0, W, 1060, 140, 70, "#1e1a1e", 0.45)
    # a barred window with a ray of pale light
    o.append(sil([R(440, 180, 200, 160, 10)], "#1e1a1e", w=6))
    o.append(el("rect", x=456, y=196, width=168, height=128, fill="#7a8aa8"))
    for x in (480, 520, 560, 600):
        o.append(el("line", x1=x, y1=190, x2=x, y2=330, stroke=OUTLINE, stroke_width=10))
    o.append(el("polygon", points=pts([(456, 324), (624, 324), (800, 1100), (420, 1100)]), fill="#c8d8f0", fill_opacity=0.08))
    # chains hanging from the ceiling
    for x, l in ((260, 420), (820, 360)):
        for k in range(l // 36):
            o.append(el("ellipse", cx=x, cy=k * 36 + 18, rx=10 if k % 2 else 6, ry=18, fill="none", stroke=OUTLINE, stroke_width=10))
            o.append(el("ellipse", cx=x, cy=k * 36 + 18, rx=10 if k % 2 else 6, ry=18, fill="none", stroke="#767e89", stroke_width=4))
        o.append(el("path", d="M%d,%d q-20,20 0,40" % (x, l), fill="none", stroke="#767e89", stroke_width=8, stroke_linecap="round"))
    # cell bars at the edges and torches
    for x0, flip in ((0, 1), (1080, -1)):
        o.append(sil([R(min(x0, x0 + 150 * flip), 560, 150, 40)], "#4a4a54", w=6))
        for k in range(4):
            x = x0 + (20 + k * 36) * flip
            o.append(tube([(x, 600), (x, 1130)], 10, "#767e89", w=6))
        o.append(torch(x0 + 230 * flip, 720, "fire"))
    o.append(el("rect", x=0, y=1050, width=W, height=470, fill="#4a4448"))
    o += floor(None, "#6a6266", "#847c7e", "#4e484c")
    for x, y in ((40, 1160), (1030, 1170), (520, 1200), (580, 1120)):
        o.append(el("ellipse", cx=x, cy=y, rx=14, ry=9, fill="#9a9294", stroke="#3a3436", stroke_width=4))
    o.append(foreground("front"))
    o += bricks(0, 1420, W, 1920, 200, 100, "#0a080a", 0.5, w=6)
    # bones and a skull in the straw
    o.append(el("path", d="M0,1380 Q200,1350 400,1390 L400,1440 L0,1440 Z", fill="#a88a4a", stroke=OUTLINE, stroke_width=8))
    o.append(el("path", d="M700,1380 Q900,1350 1080,1370 L1080,1440 L700,1440 Z", fill="#a88a4a", stroke=OUTLINE, stroke_width=8))
    o.append(tube([(120, 1410), (260, 1380)], 14, "#f0e6d0", w=5))
    for x, y in ((120, 1410), (260, 1380)):
        o.append(sil([C(x - 6, y - 6, 9), C(x + 6, y + 6, 9)], "#f0e6d0", w=5))
    o.append(sil([C(880, 1380, 40), R(856, 1400, 48, 24, 8)], "#f0e6d0", w=6))
    for ex in (866, 894):
        o.append(el("circle", cx=ex, cy=1382, r=10, fill=OUTLINE))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 11 sewer
def sewer():
    rng = random.Random(12)
    defs = "\n".join([lin("wall", (0, "#2e3a32"), (0.6, "#4a5a4a"), (1, "#5a6a56")), lin("water", (0, "#4a7a4a"), (1, "#1a2e1a")),
                      glow("slime", "#8cff6a")])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#wall)")]
    # the tunnel vault: a dark arch going into the distance
    o.append(el("path", d="M240,1080 L240,520 Q540,180 840,520 L840,1080 Z", fill="#34443a"))
    o.append(el("path", d="M360,1080 L360,600 Q540,400 720,600 L720,1080 Z", fill="#2a382e"))
    o.append(el("circle", cx=540, cy=780, r=160, fill="url(#slime)", fill_opacity=0.25))
    # the near arch of bricks around it
    arch = "M0,0 L1080,0 L1080,1080 L900,1080 L900,500 Q540,80 180,500 L180,1080 L0,1080 Z"
    o.append(sil([P(arch)], "#5a6a5a", w=6))
    o += bricks(0, 0, W, 120, 120, 60, "#2a342c", 0.5)
    for k in range(13):
        a = math.pi * (1 - k / 12)
        x1, y1 = 540 + 370 * math.cos(a), 500 - 420 * math.sin(a) * 0.98
        x2, y2 = 540 + 440 * math.cos(a), 500 - 490 * math.sin(a) * 0.98
        o.append(el("line", x1=f(x1), y1=f(y1), x2=f(x2), y2=f(y2), stroke="#2a342c", stroke_width=6, stroke_opacity=0.6))
    o.append(el("path", d="M180,500 Q540,80 900,500", fill="none", stroke="#7a8a76", stroke_width=10))
    # pipes and slime drips
    for x0, flip in ((0, 1), (1080, -1)):
        o.append(tube([(x0, 300), (x0 + 120 * flip, 300), (x0 + 120 * flip, 420)], 40, "#8a6a4a", w=6, cap="butt"))
        o.append(sil([R(x0 + 120 * flip - 30, 410, 60, 24, 6)], "#6e5236", w=6))
        o.append(el("path", d="M%d,434 q-14,60 0,140 q14,-80 0,-140 Z" % (x0 + 120 * flip), fill="#8cd05a", stroke=OUTLINE, stroke_width=5))
        for k in range(3):
            o.append(el("line", x1=x0 + (30 + k * 50) * flip, y1=560 + k * 80, x2=x0 + (30 + k * 50) * flip, y2=620 + k * 80, stroke="#8cd05a", stroke_width=10, stroke_linecap="round", stroke_opacity=0.6))
    # the walkway the fight stands on
    o.append(el("rect", x=0, y=1050, width=W, height=470, fill="#4a5448"))
    o += floor(None, "#7a8270", "#949a86", "#5a6252")
    # water channel in the foreground
    o.append(el("rect", x=0, y=1320, width=W, height=600, fill="url(#water)", stroke=OUTLINE, stroke_width=8))
    o.append(sil([R(-10, 1290, 1100, 40)], "#6a7262", w=8))
    for y, a in ((1400, 0.4), (1500, 0.3), (1620, 0.25)):
        o.append(el("path", d="M0,%d Q135,%d 270,%d T540,%d T810,%d T1080,%d" % (y, y - 16, y, y, y, y), fill="none", stroke="#a8e08a", stroke_width=6, stroke_opacity=a))
    o.append(sil([E(300, 1460, 60, 14)], "#8a6a4a", w=6))  # a floating barrel top
    o.append(sil([R(780, 1420, 140, 60, 20)], "#7a5a3a", w=8))
    o.append(el("line", x1=800, y1=1440, x2=900, y2=1440, stroke="#9a7a52", stroke_width=8, stroke_linecap="round"))
    for x, y in ((180, 1560), (640, 1520), (960, 1600)):
        o.append(el("circle", cx=x, cy=y, r=12, fill="#a8e08a", fill_opacity=0.5))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ 12 mill
def mill():
    rng = random.Random(13)
    defs = "\n".join([lin("sky", (0, "#8ac8f0"), (0.6, "#c8e6f4"), (1, "#f4ecc8")), lin("field", (0, "#e8c45a"), (1, "#c89a3a")),
                      lin("front", (0, "#b88a2e"), (1, "#4a3414")), glow("sun", "#fffbe6")])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)"), el("circle", cx=860, cy=220, r=240, fill="url(#sun)")]
    for cx, cy, s in ((300, 240, 1.0), (700, 120, 0.8)):
        o += [el("ellipse", cx=cx + dx * s, cy=cy + dy * s, rx=rx * s, ry=ry * s, fill="#ffffff", fill_opacity=0.85)
              for dx, dy, rx, ry in ((0, 0, 130, 44), (-90, 12, 80, 30), (90, 14, 90, 32), (10, -30, 80, 44))]
    # far hills and fields
    o.append(el("path", d="M0,860 Q300,760 600,820 Q860,870 1080,800 L1080,1040 L0,1040 Z", fill="#c8d098"))
    o.append(el("path", d="M0,940 Q360,880 700,930 Q900,960 1080,920 L1080,1040 L0,1040 Z", fill="#e0cc88"))
    # the windmill on the left, mid layer
    tower = P("M110,1090 L150,520 L310,520 L350,1090 Z")
    roof = poly([(130, 530), (230, 400), (330, 530)])
    o.append(sil([tower, roof], "#e3d2ab", w=6))
    o.append(el("polygon", points=pts([(300, 520), (340, 1090), (290, 1090), (262, 520)]), fill="#bfa67c"))
    o.append(el("polygon", points=pts([(130, 530), (230, 400), (226, 440), (160, 530)]), fill="#c48a4e"))
    o.append(sil([roof], "#9a6236", w=6))
    o.append(el("path", d="M150,526 L230,410", fill="none", stroke="#c48a4e", stroke_width=10, stroke_linecap="round"))
    o.append(sil([R(200, 900, 64, 190, 30)], "#6e4222", w=6))
    o.append(sil([R(210, 640, 40, 60, 20)], "#4a2e18", w=5))
    hub = (230, 500)
    for k in range(4):
        a = math.radians(20 + k * 90)
        ex, ey = hub[0] + 330 * math.cos(a), hub[1] + 330 * math.sin(a)
        o.append(tube([hub, (ex, ey)], 14, "#7a4a26", w=6))
        px, py = -math.sin(a), math.cos(a)
        sail = [(hub[0] + 80 * math.cos(a), hub[1] + 80 * math.sin(a)), (ex, ey), (ex + 60 * px, ey + 60 * py), (hub[0] + 80 * math.cos(a) + 60 * px, hub[1] + 80 * math.sin(a) + 60 * py)]
        o.append(el("polygon", points=pts(sail), fill="#f3e6c8", fill_opacity=0.9, stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
        for t in (0.45, 0.7):
            q0 = (hub[0] + 330 * t * math.cos(a), hub[1] + 330 * t * math.sin(a))
            o.append(el("line", x1=f(q0[0]), y1=f(q0[1]), x2=f(q0[0] + 60 * px), y2=f(q0[1] + 60 * py), stroke="#bfa67c", stroke_width=5))
    o.append(el("circle", cx=hub[0], cy=hub[1], r=22, fill="#5a3a22", stroke=OUTLINE, stroke_width=6))
    # a fence and hay bales on the right
    for k in range(4):
        x = 880 + k * 60
        o.append(sil([R(x - 10, 960, 20, 130, 4)], "#9a6236", w=6))
    o.append(tube([(860, 1000), (1090, 1000)], 12, "#9a6236", w=6))
    o.append(sil([R(930, 1030, 130, 90, 20)], "#e8c45a", w=6))
    for y in (1054, 1086):
        o.append(el("line", x1=940, y1=y, x2=1050, y2=y, stroke="#b88a2e", stroke_width=6, stroke_linecap="round"))
    o.append(el("path", d="M0,1000 Q270,980 540,996 Q810,1012 1080,990 L1080,1500 L0,1500 Z", fill="#b8b064"))
    o += floor(None, "#c8a66a", "#dcbe86", "#a8864e")
    o.append(foreground("front"))
    # wheat in front: stalks with ears
    for i in range(26):
        x = i * 44 + rng.uniform(-10, 10)
        top = 1360 + rng.uniform(-40, 30)
        o.append(el("line", x1=f(x), y1=1700, x2=f(x + 10), y2=f(top + 40), stroke=OUTLINE, stroke_width=12, stroke_linecap="round"))
        o.append(el("line", x1=f(x), y1=1700, x2=f(x + 10), y2=f(top + 40), stroke="#d8b04a", stroke_width=5, stroke_linecap="round"))
        o.append(sil([E(x + 12, top + 10, 12, 34, 10)], "#f0cc5a", w=5))
    o.append(sil([R(380, 1540, 320, 150, 40)], "#e8c45a", w=8))
    for x in (430, 540, 650):
        o.append(el("line", x1=x, y1=1550, x2=x, y2=1680, stroke="#b88a2e", stroke_width=8, stroke_linecap="round"))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


STAGES = {
    "cave": cave, "mountain": mountain, "bridge": bridge, "swamp": swamp, "castle_road": castle_road,
    "cemetery": cemetery, "castle_inside": castle_inside, "library": library, "dungeon": dungeon,
    "sewer": sewer, "mill": mill,
}
