"""Stage and login backgrounds, 1080 x 1920.

Fight band: heroes stand at about x 180..420, monsters at x 640..940, feet near y 1150.
Keep y 700..1300 calm and mid-toned. The bottom ~500 px sit under UI panels.
"""
import math
import random
from svgkit import *
from stage_backgrounds import STAGES

W, H = 1080, 1920


def blobs(rng, x0, x1, y, r0, r1, step, jitter):
    out = []
    x = x0
    while x < x1:
        r = rng.uniform(r0, r1)
        out.append(C(x, y + rng.uniform(-jitter, jitter), r))
        x += step * rng.uniform(0.7, 1.2)
    return out


def crown(cx, cy, r, rng, n=7):
    """A leafy tree crown: a ring of circles around a core."""
    parts = [C(cx, cy, r)]
    for i in range(n):
        a = math.pi * 2 * i / n + rng.uniform(-0.2, 0.2)
        rr = r * rng.uniform(0.45, 0.62)
        parts.append(C(cx + math.cos(a) * r * 0.78, cy + math.sin(a) * r * 0.7, rr))
    return parts


def grass_tufts(rng, n, x0, x1, y0, y1, col, w=5, size=(18, 34)):
    out = []
    for _ in range(n):
        x, y = rng.uniform(x0, x1), rng.uniform(y0, y1)
        s = rng.uniform(*size)
        d = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s" % (
            f(x - s * .5), f(y), f(x - s * .35), f(y - s), f(x), f(y - s * .3), f(x + s * .3), f(y - s * 1.1), f(x + s * .5), f(y))
        out.append(el("path", d=d, fill=col, stroke=OUTLINE, stroke_width=w, stroke_linejoin="round"))
    return out


# ------------------------------------------------------------------ forest
def forest():
    rng = random.Random(7)
    defs = "\n".join([
        '<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">'
        '<stop offset="0" stop-color="#f4b66a"/><stop offset="0.55" stop-color="#fbd896"/><stop offset="1" stop-color="#fdebc0"/></linearGradient>',
        '<radialGradient id="sun" cx="0.5" cy="0.5" r="0.5">'
        '<stop offset="0" stop-color="#fffbe6" stop-opacity="1"/><stop offset="0.4" stop-color="#ffefc0" stop-opacity="0.6"/>'
        '<stop offset="1" stop-color="#ffe0a0" stop-opacity="0"/></radialGradient>',
        '<linearGradient id="ground" x1="0" y1="0" x2="0" y2="1">'
        '<stop offset="0" stop-color="#9ab35e"/><stop offset="1" stop-color="#7f9c4c"/></linearGradient>',
        '<linearGradient id="front" x1="0" y1="0" x2="0" y2="1">'
        '<stop offset="0" stop-color="#4d7434"/><stop offset="1" stop-color="#243a1e"/></linearGradient>',
    ])
    o = []
    o.append(el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)"))
    o.append(el("circle", cx=700, cy=560, r=420, fill="url(#sun)"))
    # far misty tree line (no outline, pale)
    far = blobs(rng, -40, 1140, 760, 60, 110, 95, 40) + [R(-20, 760, 1120, 300)]
    o += [shape(s, fill="#c9c98e") for s in far]
    mid = blobs(rng, -40, 1140, 860, 70, 120, 110, 40) + [R(-20, 860, 1120, 300)]
    o += [shape(s, fill="#a9b476") for s in mid]
    # distant trunks in the mist
    for x, w_ in ((150, 26), (330, 18), (560, 30), (780, 20), (960, 26)):
        o.append(el("polygon", points=pts([(x + w_ * 0.3, 800), (x + w_ * 0.7, 800), (x + w_, 1040), (x, 1040)]), fill="#96a06a"))
    # light rays from the top right
    for x, w_ in ((520, 90), (700, 60), (860, 120)):
        o.append(el("polygon", points=pts([(x, 0), (x + w_, 0), (x - 260 + w_, 1150), (x - 300, 1150)]), fill="#fff6d8", fill_opacity=0.18))
    # ground: the clearing and the path the fight happens on
    o.append(el("path", d="M0,1010 Q270,980 540,1000 Q810,1020 1080,990 L1080,1500 L0,1500 Z", fill="url(#ground)"))
    o.append(el("path", d="M0,1090 Q300,1060 560,1080 Q820,1100 1080,1070 L1080,1250 Q800,1270 540,1250 Q260,1232 0,1260 Z",
                fill="#c9a56a"))
    o.append(el("path", d="M0,1090 Q300,1060 560,1080 Q820,1100 1080,1070 L1080,1100 Q820,1130 560,1110 Q300,1092 0,1120 Z",
                fill="#dcbc84"))
    o.append(el("path", d="M0,1232 Q260,1206 540,1226 Q800,1246 1080,1224 L1080,1250 Q800,1270 540,1250 Q260,1232 0,1260 Z",
                fill="#a9844e"))
    # pebbles on the path, kept out of the standing spots
    for x, y, r in ((70, 1150, 9), (500, 1200, 8), (540, 1130, 6), (600, 1190, 10), (1010, 1140, 8), (470, 1110, 6)):
        o.append(el("ellipse", cx=x, cy=y, rx=r * 1.4, ry=r, fill="#e6cfa0", stroke="#8a6a3e", stroke_width=4))
    o += grass_tufts(rng, 14, 0, 1080, 1020, 1075, "#b4c86e", w=4, size=(14, 24))
    # side trees framing the clearing (mid ground, outlined)
    for tx, top, flip in ((40, 240, 1), (1040, 200, -1)):
        trunk = P("M%s,1140 Q%s,900 %s,%s L%s,%s Q%s,900 %s,1140 Z" % (
            f(tx - 70 * flip), f(tx - 40 * flip), f(tx - 30 * flip), top + 300, f(tx + 40 * flip), top + 300, f(tx + 50 * flip), f(tx + 90 * flip)))
        o.append(sil([trunk, P("M%s,1150 Q%s,1100 %s,1090 L%s,1130 Z" % (f(tx - 120 * flip), f(tx - 60 * flip), f(tx - 40 * flip), f(tx + 20 * flip)))], "#7a5238", w=6))
        o.append(el("path", d="M%s,1120 Q%s,900 %s,%s" % (f(tx - 40 * flip), f(tx - 10 * flip), f(tx - 6 * flip), top + 320),
                    fill="none", stroke="#9a6e4a", stroke_width=10, stroke_linecap="round"))
        o.append(el("path", d="M%s,1110 Q%s,960 %s,%s" % (f(tx + 40 * flip), f(tx + 30 * flip), f(tx + 20 * flip), top + 360),
                    fill="none", stroke="#5a3a26", stroke_width=8, stroke_linecap="round"))
    # canopy hanging from the top
    can = []
    for cx, cy, r in ((60, 120, 200), (260, 40, 170), (90, 420, 150), (1000, 90, 210), (820, 20, 160), (1010, 400, 160),
                      (470, -40, 150), (640, -60, 140)):
        can += crown(cx, cy, r, rng)
    o.append(sil(can, "#4f7d3a", w=7))
    # light and shade on the canopy
    for cx, cy, r in ((40, 80, 110), (250, 10, 90), (980, 50, 120), (820, -10, 80), (80, 380, 80), (1000, 360, 80)):
        o.append(el("circle", cx=cx - r * 0.25, cy=cy - r * 0.25, r=r * 0.55, fill="#78a84e"))
    for cx, cy, r in ((160, 230, 90), (930, 240, 100), (140, 520, 70), (960, 520, 70), (560, 60, 80)):
        o.append(el("circle", cx=cx, cy=cy, r=r, fill="#35592a", fill_opacity=0.55))
    # hanging vines
    for x, l in ((330, 300), (770, 260), (600, 160)):
        o.append(el("path", d="M%s,60 Q%s,%s %s,%s" % (x, x + 20, 60 + l / 2, x - 6, 60 + l), fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
        o.append(el("path", d="M%s,60 Q%s,%s %s,%s" % (x, x + 20, 60 + l / 2, x - 6, 60 + l), fill="none", stroke="#5e8a3e", stroke_width=6, stroke_linecap="round"))
        for t in (0.4, 0.7, 1.0):
            o.append(el("ellipse", cx=x + 8 * (1 - t) - 6 * t, cy=60 + l * t, rx=14, ry=8, fill="#78a84e", stroke=OUTLINE, stroke_width=4,
                        transform="rotate(-30 %s %s)" % (f(x + 8 * (1 - t) - 6 * t), f(60 + l * t))))
    # foreground: dark grass, bushes, ferns, rocks, mushrooms
    o.append(el("path", d="M0,1330 Q200,1300 420,1330 Q700,1370 1080,1320 L1080,1920 L0,1920 Z", fill="url(#front)", stroke=OUTLINE, stroke_width=8))
    o += grass_tufts(rng, 22, 0, 1080, 1330, 1400, "#5e8a3e", w=5, size=(20, 36))
    bush_l = crown(120, 1450, 120, rng) + crown(310, 1500, 90, rng)
    bush_r = crown(960, 1440, 130, rng) + crown(780, 1510, 80, rng)
    o.append(sil(bush_l, "#3f6a30", w=8))
    o.append(sil(bush_r, "#3f6a30", w=8))
    for cx, cy, r in ((90, 1400, 60), (940, 1390, 70), (300, 1470, 40)):
        o.append(el("circle", cx=cx, cy=cy, r=r, fill="#5e8a3e"))
    # rocks
    o.append(sil([P("M470,1520 Q480,1440 560,1440 Q640,1446 650,1520 Z")], "#8a8478", w=8))
    o.append(el("path", d="M500,1490 Q510,1460 560,1458", fill="none", stroke="#b8b2a4", stroke_width=10, stroke_linecap="round"))
    # mushrooms
    for mx, my, s in ((660, 1520, 1.0), (700, 1530, 0.7), (250, 1600, 0.8)):
        o.append(el("rect", x=mx - 10 * s, y=my - 40 * s, width=20 * s, height=40 * s, rx=6 * s, fill="#f3e6c8", stroke=OUTLINE, stroke_width=6))
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s Z" % (f(mx - 36 * s), f(my - 36 * s), f(mx), f(my - 100 * s), f(mx + 36 * s), f(my - 36 * s)),
                    fill="#d8452e", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
        o.append(el("circle", cx=mx - 10 * s, cy=my - 56 * s, r=6 * s, fill=WARM_WHITE))
        o.append(el("circle", cx=mx + 12 * s, cy=my - 48 * s, r=4.5 * s, fill=WARM_WHITE))
    # ferns at the very bottom
    for fx, fy, flip in ((40, 1920, 1), (1040, 1920, -1), (520, 1920, 1)):
        for k, ang in enumerate((-60, -30, 0, 30, 60)):
            a = math.radians(ang - 90)
            ex, ey = fx + math.cos(a) * 260 * flip, fy + math.sin(a) * 260
            o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(fx), f(fy), f((fx + ex) / 2 + 40 * flip), f((fy + ey) / 2), f(ex), f(ey)),
                        fill="none", stroke=OUTLINE, stroke_width=34, stroke_linecap="round"))
            o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(fx), f(fy), f((fx + ex) / 2 + 40 * flip), f((fy + ey) / 2), f(ex), f(ey)),
                        fill="none", stroke="#2f5226", stroke_width=20, stroke_linecap="round"))
    # a soft darkening toward the bottom edge so UI panels sit well
    o.append(el("rect", x=0, y=1700, width=W, height=220, fill="#1a1410", fill_opacity=0.35))
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ login
def login():
    rng = random.Random(11)
    defs = "\n".join([
        '<linearGradient id="dusk" x1="0" y1="0" x2="0" y2="1">'
        '<stop offset="0" stop-color="#1c1634"/><stop offset="0.35" stop-color="#3f2850"/>'
        '<stop offset="0.62" stop-color="#8a3f52"/><stop offset="0.8" stop-color="#e0703e"/><stop offset="1" stop-color="#f7b25a"/></linearGradient>',
        '<radialGradient id="glow" cx="0.5" cy="0.5" r="0.5">'
        '<stop offset="0" stop-color="#ffd27a" stop-opacity="0.85"/><stop offset="0.45" stop-color="#ff8a3d" stop-opacity="0.35"/>'
        '<stop offset="1" stop-color="#ff6a2a" stop-opacity="0"/></radialGradient>',
        '<radialGradient id="moon" cx="0.5" cy="0.5" r="0.5">'
        '<stop offset="0" stop-color="#fff4d8" stop-opacity="0.5"/><stop offset="1" stop-color="#fff4d8" stop-opacity="0"/></radialGradient>',
    ])
    o = [el("rect", x=0, y=0, width=W, height=H, fill="url(#dusk)")]
    # stars (upper sky only, thinning toward the middle)
    for _ in range(70):
        x, y = rng.uniform(20, 1060), rng.uniform(20, 640)
        r = rng.choice((3, 3, 4, 5))
        o.append(el("circle", cx=x, cy=y, r=r, fill="#fff4d8", fill_opacity=rng.uniform(0.45, 0.95)))
    for x, y in ((180, 180), (880, 260), (640, 90)):
        o.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (x, y - 16, x + 5, y, x, y + 16, x - 5, y), fill="#fff4d8"))
        o.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d Z" % (x - 16, y, x, y + 5, x + 16, y, x, y - 5), fill="#fff4d8"))
    # crescent moon
    o.append(el("circle", cx=860, cy=380, r=150, fill="url(#moon)"))
    o.append(el("path", d="M880,310 A76,76 0 1 0 928,440 A60,60 0 1 1 880,310 Z", fill="#fff0c8", stroke=OUTLINE, stroke_width=6))
    # hills, far to near
    o.append(el("path", d="M0,1460 Q180,1380 360,1420 Q560,1360 760,1410 Q940,1360 1080,1400 L1080,1920 L0,1920 Z", fill="#6e3a52"))
    o.append(el("path", d="M0,1560 Q220,1470 470,1540 Q700,1600 880,1510 Q990,1470 1080,1500 L1080,1920 L0,1920 Z", fill="#4a2640"))
    # pines on the middle hills
    for x, y, s in ((90, 1530, 1.0), (150, 1520, 0.8), (900, 1530, 1.1), (980, 1510, 0.8), (820, 1545, 0.7), (260, 1540, 0.7)):
        o.append(el("polygon", points=pts([(x, y - 150 * s), (x + 50 * s, y), (x - 50 * s, y)]), fill="#3a1e34"))
        o.append(el("polygon", points=pts([(x, y - 190 * s), (x + 36 * s, y - 90 * s), (x - 36 * s, y - 90 * s)]), fill="#3a1e34"))
    o.append(el("path", d="M0,1680 Q260,1600 540,1640 Q820,1600 1080,1660 L1080,1920 L0,1920 Z", fill="#2a1628", stroke=OUTLINE, stroke_width=8))
    # campfire, bottom centre
    fx, fy = 540, 1790
    o.append(el("circle", cx=fx, cy=fy - 60, r=360, fill="url(#glow)"))
    for a in (-18, 18):
        o.append(el("rect", x=fx - 110, y=fy - 14, width=220, height=34, rx=16, fill="#6e4222", stroke=OUTLINE, stroke_width=8,
                    transform="rotate(%d %d %d)" % (a, fx, fy)))
    for dx in (-120, -60, 0, 60, 120):
        o.append(el("ellipse", cx=fx + dx, cy=fy + 40, rx=34, ry=20, fill="#6a6070", stroke=OUTLINE, stroke_width=7))
    flame = "M540,1600 C600,1660 640,1700 610,1770 C600,1800 480,1800 470,1770 C440,1700 500,1680 510,1640 C520,1680 540,1690 540,1600 Z"
    o.append(el("path", d=flame, fill="#f0602a", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("path", d="M542,1660 C580,1700 600,1730 584,1770 C570,1790 510,1790 498,1770 C484,1730 520,1720 526,1690 C532,1710 544,1712 542,1660 Z", fill="#ffa23a"))
    o.append(el("path", d="M540,1712 C560,1734 566,1752 558,1772 C548,1784 530,1784 522,1772 C516,1752 532,1740 540,1712 Z", fill="#ffe27a"))
    # embers drifting up the sides (centre column left clear)
    for _ in range(46):
        side = rng.choice((-1, 1))
        x = 540 + side * rng.uniform(120, 500)
        y = rng.uniform(900, 1760) if abs(x - 540) > 300 else rng.uniform(1500, 1740)
        r = rng.choice((4, 5, 6, 7))
        o.append(el("circle", cx=x, cy=y, r=r + 4, fill="#ff8a3d", fill_opacity=0.25))
        o.append(el("circle", cx=x, cy=y, r=r, fill=rng.choice(("#ffb347", "#ffd27a", "#ff8a3d"))))
    return svg(W, H, "\n".join(o), defs)


# ------------------------------------------------------------------ emblem
def emblem():
    defs = "\n".join([
        '<radialGradient id="core" cx="0.5" cy="0.45" r="0.55">'
        '<stop offset="0" stop-color="#5a2a3a"/><stop offset="1" stop-color="#2a1626"/></radialGradient>',
        '<linearGradient id="rim" x1="0" y1="0" x2="1" y2="1">'
        '<stop offset="0" stop-color="#ffd86b"/><stop offset="0.5" stop-color="#e8a82e"/><stop offset="1" stop-color="#a86a14"/></linearGradient>',
        '<radialGradient id="halo" cx="0.5" cy="0.5" r="0.5">'
        '<stop offset="0" stop-color="#ffcf4a" stop-opacity="0.55"/><stop offset="1" stop-color="#ff8a3d" stop-opacity="0"/></radialGradient>',
    ])
    o = []
    cx, cy = 300, 300
    o.append(el("circle", cx=cx, cy=cy, r=296, fill="url(#halo)"))
    # eight-point star behind the badge
    star = []
    for i in range(16):
        a = math.radians(-90 + i * 22.5)
        r = 286 if i % 2 == 0 else 196
        star.append((cx + math.cos(a) * r, cy + math.sin(a) * r))
    o.append(el("polygon", points=pts(star), fill="#c0392b", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("circle", cx=cx, cy=cy, r=214, fill="url(#rim)", stroke=OUTLINE, stroke_width=8))
    o.append(el("circle", cx=cx, cy=cy, r=180, fill="url(#core)", stroke=OUTLINE, stroke_width=7))
    for i in range(12):
        a = math.radians(i * 30)
        o.append(el("circle", cx=cx + math.cos(a) * 197, cy=cy + math.sin(a) * 197, r=6, fill=WARM_WHITE, stroke=OUTLINE, stroke_width=3))
    # flame, licking up over the rim
    o.append(el("path", d="M300,34 C330,110 430,170 420,300 C412,392 188,392 180,300 C172,214 232,196 236,120 C262,160 282,170 276,200 C300,150 312,100 300,34 Z",
                fill="#f0602a", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("path", d="M306,120 C336,180 386,220 378,300 C372,362 228,362 222,300 C218,250 252,240 258,200 C276,226 292,226 292,250 C310,210 316,170 306,120 Z", fill="#ffa23a"))
    o.append(el("path", d="M302,210 C330,250 346,272 340,310 C334,342 266,342 260,310 C256,284 282,270 288,250 C294,262 300,262 302,210 Z", fill="#ffe27a"))
    # staff (bottom-right to top-left) and bow (bottom-left to top-right), crossed
    o.append(tube([(450, 480), (168, 168)], 18, "#9a6236", w=7))
    o.append(el("path", d="M200,204 Q280,286 440,462", fill="none", stroke="#c48a4e", stroke_width=5, stroke_linecap="round"))
    o.append(el("circle", cx=154, cy=152, r=32, fill="#ffcf4a", stroke=OUTLINE, stroke_width=7))
    o.append(el("circle", cx=145, cy=143, r=11, fill="#fffbe6"))
    bow = "M140,440 Q160,170 450,150"
    o.append(el("line", x1=140, y1=440, x2=450, y2=150, stroke=OUTLINE, stroke_width=10, stroke_linecap="round"))
    o.append(el("line", x1=140, y1=440, x2=450, y2=150, stroke="#f3e6c8", stroke_width=4, stroke_linecap="round"))
    o.append(el("path", d=bow, fill="none", stroke=OUTLINE, stroke_width=32, stroke_linecap="round"))
    o.append(el("path", d=bow, fill="none", stroke="#8a5530", stroke_width=18, stroke_linecap="round"))
    o.append(el("path", d="M160,380 Q180,220 330,176", fill="none", stroke="#c48a4e", stroke_width=5, stroke_linecap="round"))
    o.append(el("rect", x=200, y=212, width=34, height=26, rx=6, fill="#5a3a22", stroke=OUTLINE, stroke_width=5, transform="rotate(-45 217 225)"))
    # sword, point up, over everything
    o.append(el("polygon", points=pts([(282, 400), (282, 130), (300, 92), (318, 130), (318, 400)]), fill="#e4e8ec", stroke=OUTLINE, stroke_width=8, stroke_linejoin="round"))
    o.append(el("polygon", points=pts([(300, 400), (300, 92), (318, 130), (318, 400)]), fill="#a9b0b9"))
    o.append(tube([(236, 410), (364, 410)], 20, PALETTE["gold"], w=7))
    o.append(tube([(300, 420), (300, 476)], 18, "#5a3a22", w=7))
    o.append(el("circle", cx=300, cy=494, r=18, fill=PALETTE["gold"], stroke=OUTLINE, stroke_width=7))
    o.append(el("circle", cx=300, cy=410, r=10, fill="#c0392b", stroke=OUTLINE, stroke_width=4))
    # sparks
    for x, y, r in ((210, 120, 7), (396, 100, 6), (440, 230, 5), (150, 260, 5)):
        o.append(el("circle", cx=x, cy=y, r=r, fill="#ffd27a", stroke=OUTLINE, stroke_width=3))
    return svg(600, 600, "\n".join(o), defs)


def main():
    write("backgrounds/forest.svg", forest())
    for name, draw in STAGES.items():
        write("backgrounds/%s.svg" % name, draw())
    write("login/background.svg", login())
    write("login/emblem.svg", emblem())


if __name__ == "__main__":
    main()
