"""Hero layers: body, boots_N, armor_N, helmet_N for Lucius, Wayde and Selene.

Every layer is 300 x 400, facing right, feet on the bottom edge around x = 150.
All layers of a hero share the joint positions below, so any stack lines up.
"""
import math
from svgkit import *

W, H = 300, 400
HEAD = (150, 146, 58, 56)                 # cx, cy, rx, ry
HIP_B, HIP_F = (138, 304), (162, 304)     # back / front hip
ANK_B, ANK_F = (128, 370), (172, 370)     # back / front ankle
SH_B, SH_F = (126, 232), (174, 232)       # back / front shoulder
TORSO = "M116,214 Q150,202 184,214 Q192,262 188,312 Q150,322 112,312 Q108,262 116,214 Z"

EYE_NEAR, EYE_FAR = (178, 154), (202, 151)


def lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def foot(ax, ay, grow=0, toe=28):
    """Side-view foot pointing right; ankle at (ax, ay). grow widens it for footwear."""
    gx = grow
    return P("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(ax - 14 - gx), f(ay - 8 - gx),
        f(ax + 6), f(ay - 10 - gx), f(ax + 12 + gx * .5), f(ay + 4 - gx * .5),
        f(ax + toe - 6 + gx), f(ay + 8 - gx * .6),
        f(ax + toe + 6 + gx), f(ay + 12), f(ax + toe - 2 + gx), f(ay + 22 + min(gx, 1)),
        f(ax - 8), f(ay + 24 + min(gx, 1)), f(ax - 16 - gx), f(ay + 18)))


HEROES = {
    "lucius": dict(
        skin="#f2c7a0", skin_shade="#d89d74", hair="#e6b34a", hair_shade="#b9832c",
        arm_f=[SH_F, (204, 246), (230, 252)], arm_b=[SH_B, (112, 262), (116, 290)],
        ear="pointed"),
    "wayde": dict(
        skin="#d99c6c", skin_shade="#b5764a", hair="#c2452a", hair_shade="#8e2e1c",
        arm_f=[SH_F, (198, 262), (214, 276)], arm_b=[SH_B, (104, 256), (92, 268)],
        ear="round"),
    "selene": dict(
        skin="#c98e66", skin_shade="#a66c48", hair="#4a2f63", hair_shade="#321f45",
        arm_f=[SH_F, (202, 252), (222, 262)], arm_b=[SH_B, (110, 262), (104, 288)],
        ear="round"),
}

WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
CREAM = "#f3e6c8"
BLUSH = "#e8705a"


# ------------------------------------------------------------------ weapons
def bow(hx, hy):
    top, bot = (hx - 22, 132), (hx - 22, 372)
    stave = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (
        f(top[0]), f(top[1]), f(hx + 30), f(hy - 70), f(hx + 6), f(hy),
        f(hx + 30), f(hy + 70), f(bot[0]), f(bot[1]))
    out = [
        el("line", x1=top[0], y1=top[1], x2=bot[0], y2=bot[1], stroke=OUTLINE, stroke_width=9, stroke_linecap="round"),
        el("line", x1=top[0], y1=top[1], x2=bot[0], y2=bot[1], stroke=CREAM, stroke_width=4, stroke_linecap="round"),
        el("path", d=stave, fill="none", stroke=OUTLINE, stroke_width=12 + 2 * OUTLINE_W, stroke_linecap="round"),
        el("path", d=stave, fill="none", stroke=WOOD, stroke_width=12, stroke_linecap="round"),
        # top-left light on the stave
        el("path", d="M%s,%s Q%s,%s %s,%s" % (f(top[0] + 8), f(top[1] + 12), f(hx + 20), f(hy - 66), f(hx + 8), f(hy - 26)),
           fill="none", stroke=WOOD_L, stroke_width=4, stroke_linecap="round"),
        # grip wrap
        el("rect", x=hx - 3, y=hy - 20, width=16, height=40, rx=5, fill="#5a3a22", stroke=OUTLINE, stroke_width=5),
        # tips
        el("circle", cx=top[0], cy=top[1], r=6, fill=GOLD, stroke=OUTLINE, stroke_width=5),
        el("circle", cx=bot[0], cy=bot[1], r=6, fill=GOLD, stroke=OUTLINE, stroke_width=5),
    ]
    return "\n".join(out)


def sword(hx, hy):
    ang = math.radians(-68)             # blade points up and forward
    d = (math.cos(ang), math.sin(ang))
    n = (-d[1], d[0])
    def at(t, s=0):
        return (hx + d[0] * t + n[0] * s, hy + d[1] * t + n[1] * s)
    base, tip = 16, 170
    blade = [at(base, -10), at(tip - 26, -10), at(tip, 0), at(tip - 26, 10), at(base, 10)]
    fuller = [at(base + 8, 0), at(tip - 34, 0)]
    guard = [at(base - 2, -26), at(base - 2, 26)]
    grip = [at(-18, 0), at(base - 6, 0)]
    out = [
        tube(grip, 12, "#5a3a22"),
        el("polygon", points=pts(blade), fill=IRON_L, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"),
        el("polygon", points=pts([at(base, 0), at(tip - 26, 0), at(tip, 0), at(tip - 26, 10), at(base, 10)]), fill=IRON_D, fill_opacity=0.55),
        el("polyline", points=pts(fuller), fill="none", stroke=IRON_D, stroke_width=4, stroke_linecap="round"),
        tube(guard, 12, GOLD),
        el("circle", cx=at(-22)[0], cy=at(-22)[1], r=9, fill=GOLD, stroke=OUTLINE, stroke_width=OUTLINE_W),
    ]
    return "\n".join(out)


def band(cx, cy, r, hw):
    dx = math.sqrt(r * r - hw * hw)
    return el("path", d="M%s,%s L%s,%s A%s,%s 0 0 1 %s,%s L%s,%s A%s,%s 0 0 1 %s,%s Z" % (
        f(cx - dx), f(cy - hw), f(cx + dx), f(cy - hw), r, r, f(cx + dx), f(cy + hw),
        f(cx - dx), f(cy + hw), r, r, f(cx - dx), f(cy - hw)), fill="#b8382a")


def shield(cx, cy, r=54):
    out = [
        el("circle", cx=cx, cy=cy, r=r, fill=IRON_D, stroke=OUTLINE, stroke_width=OUTLINE_W),
        el("circle", cx=cx, cy=cy, r=r - 11, fill=WOOD, stroke=OUTLINE, stroke_width=DETAIL_W),
        # planks
        el("line", x1=cx - 14, y1=cy - r + 14, x2=cx - 14, y2=cy + r - 14, stroke=WOOD_D, stroke_width=5),
        el("line", x1=cx + 14, y1=cy - r + 14, x2=cx + 14, y2=cy + r - 14, stroke=WOOD_D, stroke_width=5),
        # red ember stripe across the face
        band(cx, cy, r - 11, 9),
        el("circle", cx=cx, cy=cy, r=15, fill=GOLD, stroke=OUTLINE, stroke_width=DETAIL_W),
        el("circle", cx=cx - 4, cy=cy - 5, r=5, fill=GOLD_L),
        el("path", d="M%s,%s A%s,%s 0 0 1 %s,%s" % (f(cx - r + 6), f(cy + 4), r - 6, r - 6, f(cx - 8), f(cy - r + 6)),
           fill="none", stroke=IRON_L, stroke_width=4, stroke_linecap="round"),
    ]
    return "\n".join(out)


def staff(hx, hy):
    bot, top = (hx - 8, 392), (hx + 8, 112)
    ox, oy = top[0] + 4, top[1] - 26
    out = [
        # glow
        el("circle", cx=ox, cy=oy, r=46, fill="#ffb347", fill_opacity=0.18),
        el("circle", cx=ox, cy=oy, r=34, fill="#ffcf4a", fill_opacity=0.25),
        tube([bot, top], 12, WOOD),
        el("line", x1=bot[0] - 3, y1=bot[1] - 20, x2=top[0] - 3, y2=top[1] + 30, stroke=WOOD_L, stroke_width=4, stroke_linecap="round"),
        # claw that holds the orb
        el("path", d="M%s,%s Q%s,%s %s,%s M%s,%s Q%s,%s %s,%s" % (
            f(top[0]), f(top[1] + 4), f(ox - 30), f(oy + 6), f(ox - 14), f(oy - 22),
            f(top[0]), f(top[1] + 4), f(ox + 32), f(oy + 8), f(ox + 16), f(oy - 22)),
           fill="none", stroke=OUTLINE, stroke_width=10 + 2 * OUTLINE_W, stroke_linecap="round"),
        el("circle", cx=ox, cy=oy, r=20, fill="#ffcf4a", stroke=OUTLINE, stroke_width=OUTLINE_W),
        el("path", d="M%s,%s Q%s,%s %s,%s M%s,%s Q%s,%s %s,%s" % (
            f(top[0]), f(top[1] + 4), f(ox - 30), f(oy + 6), f(ox - 14), f(oy - 22),
            f(top[0]), f(top[1] + 4), f(ox + 32), f(oy + 8), f(ox + 16), f(oy - 22)),
           fill="none", stroke=WOOD_D, stroke_width=10, stroke_linecap="round"),
        el("circle", cx=ox + 4, cy=oy + 4, r=11, fill="#ff9a2e", fill_opacity=0.8),
        el("circle", cx=ox - 6, cy=oy - 7, r=6, fill="#fffbe6"),
        # sparks
        el("circle", cx=ox + 34, cy=oy - 30, r=4, fill="#ffe08a"),
        el("circle", cx=ox - 36, cy=oy - 20, r=3, fill="#ffe08a"),
        el("circle", cx=ox + 28, cy=oy + 30, r=3, fill="#ffe08a"),
    ]
    return "\n".join(out)


# ------------------------------------------------------------------ body layer
def body(name, h):
    cx, cy, rx, ry = HEAD
    sk, sks = h["skin"], h["skin_shade"]
    out = []
    af, ab = h["arm_f"], h["arm_b"]
    if name == "wayde":
        out.append(shield(84, 268))
    # back arm, back leg (behind)
    out.append(tube(ab, 22, sks))
    if name != "wayde":
        out.append(shape(C(ab[-1][0] + 2, ab[-1][1] + 2, 14), fill=sks, stroke=OUTLINE, stroke_width=OUTLINE_W))
    out.append(tube([HIP_B, ANK_B], 26, sks))
    out.append(sil([foot(*ANK_B)], sks))
    out.append(tube([HIP_F, ANK_F], 26, sk))
    out.append(sil([foot(*ANK_F)], sk))
    # torso + neck + head as one silhouette
    ear = (E(124, 158, 12, 15) if h["ear"] == "round" else
           P("M130,146 L92,128 Q100,156 126,172 Z"))
    out.append(sil([P(TORSO), R(138, 190, 26, 30, 8), ear, E(cx, cy, rx, ry)], sk))
    # ear inner
    if h["ear"] == "round":
        out.append(el("path", d="M122,150 Q116,158 124,166", fill="none", stroke=sks, stroke_width=5, stroke_linecap="round"))
    else:
        out.append(el("path", d="M124,150 L104,138 Q110,156 124,164", fill="none", stroke=sks, stroke_width=5, stroke_linecap="round"))
    # jaw shade (light from top-left)
    out.append(el("path", d="M112,184 Q148,214 196,190 Q170,208 140,204 Q122,198 112,184 Z", fill=sks, fill_opacity=0.6))
    # face
    for (ex, ey), s in ((EYE_NEAR, 1.0), (EYE_FAR, 0.86)):
        out.append(el("ellipse", cx=ex, cy=ey, rx=6.5 * s, ry=10 * s, fill=OUTLINE))
        out.append(el("circle", cx=ex + 1.5, cy=ey - 4 * s, r=3 * s, fill="#ffffff"))
    out.append(el("path", d="M168,138 Q178,133 187,137", fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"))
    out.append(el("path", d="M196,135 Q203,132 209,135", fill="none", stroke=OUTLINE, stroke_width=5, stroke_linecap="round"))
    out.append(el("path", d="M207,160 Q214,168 207,172", fill="none", stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))  # nose
    out.append(el("path", d="M186,184 Q194,190 201,184", fill="none", stroke=OUTLINE, stroke_width=4.5, stroke_linecap="round"))  # smile
    out.append(el("ellipse", cx=170, cy=174, rx=9, ry=6, fill=BLUSH, fill_opacity=0.35))
    # weapon + front arm
    hx, hy = af[-1]
    if name == "lucius":
        out.append(tube(af, 22, sk))
        out.append(bow(hx + 4, hy + 1))
    elif name == "wayde":
        out.append(tube(af, 22, sk))
        out.append(sword(hx + 2, hy))
    else:
        out.append(staff(hx + 2, hy + 1))
        out.append(tube(af, 22, sk))
    out.append(shape(C(hx + 3, hy + 1, 15), fill=sk, stroke=OUTLINE, stroke_width=OUTLINE_W))
    out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(hx - 4), f(hy + 8), f(hx + 4), f(hy + 14), f(hx + 12), f(hy + 8)),
                  fill="none", stroke=sks, stroke_width=4, stroke_linecap="round"))
    return svg(W, H, "\n".join(out))

# ------------------------------------------------------------------ the looks of the models
# The game hands armors out in this order as the levels climb (the drop table: 1 at the start,
# then 6 to 14, then 4 and 5 with the last helmets and boots of the same numbers); 2 and 3 stand
# beside the second and third helmets. Each armor looks finer than the ones before it in this
# order, and the helmets and boots of a tier match its armors.
ARMOR_ORDER = [1, 6, 7, 8, 2, 9, 10, 11, 3, 12, 13, 14, 4, 5]
MODELS = {"helmet": 5, "armor": 14, "boots": 5}


def tier(piece, model):
    """0 cloth/leather, 1 iron, 2 steel, 3 gold, 4 mythic: the material step of a model."""
    if model <= 0:
        return -1
    if piece == "armor":
        r = ARMOR_ORDER.index(model)
        return min(r // 4, 2) if r < 12 else r - 9
    return model - 1


STEEL, STEEL_D, STEEL_L = "#c4ccd6", "#8a96a6", "#f4f7fa"
EMERALD, EMERALD_D, EMERALD_L = "#2fae6a", "#1d7a48", "#8af0b8"
MYTHIC_GLOW = "#b8ffe0"
EMBER_GLOW = "#ffb347"
STAR_GLOW = "#9ae8ff"


def glow_dot(x, y, r, col):
    """A bright gem with its light round it (flat rings, no filters); cut, so it never reads as an eye."""
    return "\n".join([
        el("circle", cx=x, cy=y, r=r * 2.6, fill=col, fill_opacity=0.16),
        el("circle", cx=x, cy=y, r=r * 1.8, fill=col, fill_opacity=0.3),
        gem(x, y, r * 1.3, col, "#3a8ab0"),
    ])


def sparkle(x, y, s, col="#fffbe6"):
    """A four-point glint."""
    d = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % (
        f(x), f(y - s), f(x + s * .28), f(y - s * .28), f(x + s), f(y), f(x + s * .28), f(y + s * .28),
        f(x), f(y + s), f(x - s * .28), f(y + s * .28), f(x - s), f(y), f(x - s * .28), f(y - s * .28))
    return el("path", d=d, fill=col, stroke=OUTLINE, stroke_width=3, stroke_linejoin="round")


def gem(x, y, r, col, dark):
    """A cut gem: a diamond with a light facet."""
    return "\n".join([
        el("polygon", points=pts([(x, y - r), (x + r * .8, y), (x, y + r), (x - r * .8, y)]), fill=col, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
        el("polygon", points=pts([(x, y - r), (x + r * .8, y), (x, y)]), fill=dark, fill_opacity=0.5),
        el("circle", cx=x - r * .3, cy=y - r * .25, r=max(2, r * .22), fill="#ffffff"),
    ])


def trim(d, col, w=6):
    """A metal or embroidered edge along a path: outline, then the colour."""
    return "\n".join([
        el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=w + 6, stroke_linecap="round", stroke_linejoin="round"),
        el("path", d=d, fill="none", stroke=col, stroke_width=w, stroke_linecap="round", stroke_linejoin="round"),
    ])


def scales(x0, x1, y0, y1, col, step=14, rows=12):
    """Rows of overlapping scales or rings between x0..x1, y0..y1."""
    out = []
    for i, y in enumerate(range(y0, y1, rows)):
        x = x0 + (step // 2 if i % 2 else 0)
        n = max(1, int((x1 - x) // step))
        d = "M%d,%d" % (x, y) + "".join(" q%d,%d %d,0" % (step // 2, step * 4 // 7, step) for _ in range(n))
        out.append(el("path", d=d, fill="none", stroke=col, stroke_width=4, stroke_linecap="round"))
    return "\n".join(out)


def studs(points, col, r=4):
    return "\n".join(el("circle", cx=x, cy=y, r=r, fill=col, stroke=OUTLINE, stroke_width=3) for x, y in points)


# Boots: colour, dark, light, how high up the leg they reach; then the extras of finer pairs.
BOOTS = {
    "lucius": [
        dict(c="#7a4a26", cd="#5a3418", cl="#a86a3a", top=0.42),
        dict(c="#5a3a24", cd="#3e2616", cl="#8a5c3a", top=0.40, strap=IRON, toecap=IRON),
        dict(c="#3e6a34", cd="#2c4e24", cl="#6a9a58", top=0.36, strap=STEEL, toecap=STEEL, greave=STEEL),
        dict(c="#e8dcc0", cd="#bcae8e", cl=GOLD, top=0.34, strap=GOLD, toecap=GOLD, greave=GOLD_L),
        dict(c=EMERALD, cd=EMERALD_D, cl=GOLD, top=0.32, toecap=GOLD, greave=GOLD_L, wing=GOLD, glow=MYTHIC_GLOW),
    ],
    "wayde": [
        dict(c=IRON, cd=IRON_D, cl=IRON_L, top=0.40),
        dict(c=STEEL, cd=STEEL_D, cl=STEEL_L, top=0.38, strap="#6e4222", rivet=GOLD),
        dict(c="#5e6674", cd="#3e444e", cl="#9aa4b2", top=0.36, strap="#8a2a1e", rivet=GOLD, cuff=GOLD),
        dict(c=GOLD, cd=GOLD_D, cl=GOLD_L, top=0.34, strap="#b8382a", rivet="#fff1d0", cuff="#fff1d0"),
        dict(c="#4e3e52", cd="#34283a", cl="#7e6a84", top=0.32, cuff=GOLD, rivet=GOLD, wing=GOLD, glow=EMBER_GLOW),
    ],
    "selene": [
        dict(c="#5e3a6e", cd="#42284f", cl="#8a5fa0", top=0.50),
        dict(c="#34407a", cd="#232c58", cl="#c4ccd6", top=0.50, strap="#c4ccd6"),
        dict(c="#8a2a3a", cd="#621c28", cl=GOLD, top=0.48, toe=44, strap=GOLD),
        dict(c="#efe4c8", cd="#c8b88e", cl=GOLD, top=0.46, toe=44, strap=GOLD, cuff=GOLD),
        dict(c="#2a2a5e", cd="#1a1a40", cl=STAR_GLOW, top=0.44, toe=44, cuff=GOLD, glow=STAR_GLOW, stars=True),
    ],
}


def boots(name, model, icon=False):
    out = []
    if model == 0:
        c, cs = "#cdb892", "#a48c66"
        for hip, ank, col in ((HIP_B, ANK_B, cs), (HIP_F, ANK_F, c)):
            knee = lerp(hip, ank, 0.55)
            out.append(tube([knee, ank], 30, col))
            out.append(sil([foot(*ank, grow=2)], col))
            for t in (0.2, 0.55, 0.9):
                p = lerp(knee, ank, t)
                out.append(el("line", x1=p[0] - 14, y1=p[1] + 4, x2=p[0] + 14, y2=p[1] - 5, stroke="#8a7252", stroke_width=4, stroke_linecap="round"))
            out.append(el("line", x1=ank[0] - 4, y1=ank[1] + 8, x2=ank[0] + 16, y2=ank[1] + 4, stroke="#8a7252", stroke_width=4, stroke_linecap="round"))
        return "\n".join(out)
    L = BOOTS[name][model - 1]
    c, cd, cl, top = L["c"], L["cd"], L["cl"], L["top"]
    for hip, ank, back in ((HIP_B, ANK_B, True), (HIP_F, ANK_F, False)):
        knee = lerp(hip, ank, top)
        col = cd if back else c
        out.append(tube([knee, ank], 34, col))
        if name == "selene":
            out.append(sil([foot(*ank, grow=3, toe=L.get("toe", 36))], col))
        else:
            out.append(sil([foot(*ank, grow=4, toe=30)], col))
        if L.get("toecap"):
            tx = ank[0] + 30
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(tx - 14), f(ank[1] + 6), f(tx + 8), f(ank[1] + 4), f(tx + 10), f(ank[1] + 20), f(tx - 12), f(ank[1] + 20)),
                          fill=L["toecap"] if not back else cd, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        # sole
        out.append(el("path", d="M%s,%s L%s,%s" % (f(ank[0] - 12), f(ank[1] + 22), f(ank[0] + 28), f(ank[1] + 22)),
                      stroke=OUTLINE, stroke_width=6, stroke_linecap="round", fill="none"))
        if name == "lucius":      # folded cuff
            out.append(el("rect", x=knee[0] - 21, y=knee[1] - 6, width=42, height=18, rx=7, fill=cl, stroke=OUTLINE, stroke_width=DETAIL_W))
            out.append(el("line", x1=ank[0] - 16, y1=ank[1] - 2, x2=ank[0] + 14, y2=ank[1] - 6, stroke=cd if not back else OUTLINE, stroke_width=4, stroke_linecap="round"))
        elif name == "wayde":     # greave plate + knee cop
            out.append(el("line", x1=knee[0] - 8, y1=knee[1] + 12, x2=ank[0] - 8, y2=ank[1] - 6, stroke=cl if not back else c, stroke_width=5, stroke_linecap="round"))
            out.append(el("circle", cx=knee[0] + 2, cy=knee[1], r=13, fill=cl if not back else c, stroke=OUTLINE, stroke_width=DETAIL_W))
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(ank[0] + 2), f(ank[1] + 2), f(ank[0] + 16), f(ank[1] + 2), f(ank[0] + 26), f(ank[1] + 12)),
                          fill="none", stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
        else:                     # soft boot with a gold toe bead
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(knee[0] - 16), f(knee[1] + 2), f(knee[0]), f(knee[1] + 10), f(knee[0] + 16), f(knee[1] + 2)),
                          fill="none", stroke=cl, stroke_width=5, stroke_linecap="round"))
            if not L.get("glow"):
                out.append(el("circle", cx=ank[0] + 40 + L.get("toe", 36) - 36, cy=ank[1] + 11, r=5, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        if L.get("greave") and not back:
            out.append(el("path", d="M%s,%s L%s,%s" % (f(knee[0] + 10), f(knee[1] + 16), f(ank[0] + 8), f(ank[1] - 8)),
                          fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
            out.append(el("path", d="M%s,%s L%s,%s" % (f(knee[0] + 10), f(knee[1] + 16), f(ank[0] + 8), f(ank[1] - 8)),
                          fill="none", stroke=L["greave"], stroke_width=7, stroke_linecap="round"))
        if L.get("strap"):
            y = lerp(knee, ank, 0.55)[1]
            x = lerp(knee, ank, 0.55)[0]
            out.append(el("path", d="M%s,%s L%s,%s" % (f(x - 15), f(y + 3), f(x + 15), f(y - 3)), fill="none", stroke=OUTLINE, stroke_width=12, stroke_linecap="round"))
            out.append(el("path", d="M%s,%s L%s,%s" % (f(x - 15), f(y + 3), f(x + 15), f(y - 3)), fill="none", stroke=L["strap"] if not back else cd, stroke_width=6, stroke_linecap="round"))
            if not back:
                out.append(el("rect", x=x - 2, y=y - 7, width=10, height=12, rx=2, fill=L.get("rivet", GOLD), stroke=OUTLINE, stroke_width=3))
        if L.get("cuff"):
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(knee[0] - 18), f(knee[1] - 2), f(knee[0]), f(knee[1] + 6), f(knee[0] + 18), f(knee[1] - 2)),
                          fill="none", stroke=OUTLINE, stroke_width=13, stroke_linecap="round"))
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(knee[0] - 18), f(knee[1] - 2), f(knee[0]), f(knee[1] + 6), f(knee[0] + 18), f(knee[1] - 2)),
                          fill="none", stroke=L["cuff"] if not back else cd, stroke_width=7, stroke_linecap="round"))
        if L.get("rivet") and name == "wayde" and not back:
            out.append(el("circle", cx=knee[0] + 2, cy=knee[1], r=5, fill=L["rivet"], stroke=OUTLINE, stroke_width=3))
        if L.get("stars") and not back:
            out.append(sparkle(knee[0] + 2, lerp(knee, ank, 0.5)[1], 7, STAR_GLOW))
        if L.get("wing") and not back:   # a little wing on the ankle
            wx, wy = ank[0] - 14, ank[1] - 8
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
                f(wx), f(wy), f(wx - 22), f(wy - 20), f(wx - 34), f(wy - 14), f(wx - 22), f(wy - 6), f(wx - 28), f(wy + 2), f(wx - 12), f(wy + 2), f(wx), f(wy)),
                fill=L["wing"], stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        if L.get("glow") and not back:
            out.append(glow_dot(ank[0] + 2, lerp(knee, ank, 0.25)[1] + 2, 6, L["glow"]))
    return "\n".join(out)


# ------------------------------------------------------------------ armor
def sleeve(arm, width, col, reach, cuff=None):
    s, e, w_ = arm
    pts_ = [s, e, lerp(e, w_, reach)] if reach > 0 else [s, lerp(s, e, 1 + reach)]
    out = [tube(pts_, width, col)]
    if cuff:
        a, b = pts_[-2], pts_[-1]
        out.append(tube([lerp(a, b, 0.86), b], width + 4, cuff, cap="butt"))
    return "\n".join(out)


def trousers(col, col_back, to=0.62, width=34):
    out = []
    for hip, ank, c in ((HIP_B, ANK_B, col_back), (HIP_F, ANK_F, col)):
        out.append(tube([(hip[0], hip[1] - 10), lerp(hip, ank, to)], width, c))
    out.append(sil([P("M114,290 L186,290 L190,318 Q150,328 110,318 Z")], col))
    return "\n".join(out)


def pauldron(col, light, rim=None, big=False):
    """A plate over the front shoulder; bigger and rimmed on finer pieces."""
    s = 1.25 if big else 1.0
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (
        f(174 - 22 * s), f(222), f(176), f(222 - 20 * s), f(174 + 24 * s), f(222),
        f(174 + 28 * s), f(222 + 22 * s), f(174 + 16 * s), f(222 + 32 * s),
        f(176 - 4 * s), f(222 + 12 * s), f(174 - 22 * s), f(222 + 18 * s))
    out = [el("path", d=d, fill=col, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round")]
    if rim:
        out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(174 + 16 * s), f(222 + 32 * s), f(176 - 4 * s), f(222 + 12 * s), f(174 - 22 * s), f(222 + 18 * s)),
                      fill="none", stroke=rim, stroke_width=6, stroke_linecap="round"))
    out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(174 - 12 * s), f(220), f(176), f(222 - 12 * s), f(174 + 16 * s), f(222)),
                  fill="none", stroke=light, stroke_width=5, stroke_linecap="round"))
    return "\n".join(out)


# Lucius: shirt, jerkin (fill, dark, light), trousers, belt, then the extras of finer models.
LUCIUS_ARMOR = {
    1: dict(),
    6: dict(shirt=("#5e7496", "#46577a"), jerkin=("#a0703e", "#7a5028", "#c8945c"), stitch="#e8d4a8"),
    7: dict(shirt=("#8a3a2e", "#682a20"), jerkin=("#6e4426", "#52321a", "#94643a"), studs=IRON),
    8: dict(shirt=("#3f6e52", "#2c5039"), jerkin=("#7a4e2c", "#5a381e", "#a87244"), studs=IRON, fur="#e3d6b8", bracer="#5a381e"),
    2: dict(shirt=("#7a5a40", "#5e4430"), jerkin=("#3e5a30", "#2c4222", "#628a4c"), studs=IRON_L, shoulder=(IRON, IRON_L), bracer=IRON),
    9: dict(shirt=("#8e959e", "#6b727c"), jerkin=("#8a5a32", "#6a4224", "#b07a48"), mail_skirt=("#8e959e", "#6b727c"), shoulder=(IRON, IRON_L), bracer=IRON),
    10: dict(shirt=("#4f8a3a", "#3a6a2a"), jerkin=(IRON, IRON_D, IRON_L), scales=IRON_D, shoulder=(IRON, IRON_L), bracer=IRON),
    11: dict(shirt=("#3a4e7a", "#2a3a5e"), jerkin=("#6e4426", "#52321a", "#94643a"), plate=(IRON, IRON_D, IRON_L), shoulder=(IRON, IRON_L), bracer=IRON),
    3: dict(shirt=("#2f5e8a", "#22466a"), jerkin=(STEEL, STEEL_D, STEEL_L), scales=STEEL_D, shoulder=(STEEL, STEEL_L), bracer=STEEL, big=True),
    12: dict(shirt=("#35612a", "#264a1e"), jerkin=("#4a2e18", "#36200f", "#6e4a2c"), plate=(STEEL, STEEL_D, STEEL_L), shoulder=(STEEL, STEEL_L), bracer=STEEL, big=True),
    13: dict(shirt=("#9a2a2a", "#741e1e"), jerkin=(STEEL, STEEL_D, STEEL_L), plate=(STEEL, STEEL_D, STEEL_L), trim=GOLD, shoulder=(STEEL, STEEL_L), rim=GOLD, bracer=GOLD, big=True),
    14: dict(shirt=("#2c5a34", "#1e4226"), jerkin=(STEEL, STEEL_D, STEEL_L), scales=STEEL_D, plate=(STEEL, STEEL_D, STEEL_L), trim=GOLD, shoulder=(STEEL, STEEL_L), rim=GOLD, bracer=GOLD, big=True, emblem=("#4fc06a", "#2c7a40")),
    4: dict(shirt=("#efe4c8", "#cbbd98"), jerkin=(GOLD, GOLD_D, GOLD_L), scales=GOLD_D, trim="#fff1d0", shoulder=(GOLD, GOLD_L), rim="#fff1d0", bracer=GOLD, big=True, emblem=("#4fc06a", "#2c7a40"), belt=("#efe4c8", GOLD)),
    5: dict(shirt=("#1d7a48", "#145a34"), jerkin=(EMERALD, EMERALD_D, EMERALD_L), scales=EMERALD_D, trim=GOLD, shoulder=(GOLD, GOLD_L), rim=EMERALD_L, bracer=GOLD, big=True, belt=("#3e2a1c", GOLD), glow=MYTHIC_GLOW),
}


def lucius_armor(h, model):
    L = LUCIUS_ARMOR[model]
    af, ab = h["arm_f"], h["arm_b"]
    shirt, shirt_d = L.get("shirt", ("#4f8a3a", "#3a6a2a"))
    leather, leather_d, leather_l = L.get("jerkin", ("#8a5a32", "#6a4224", "#b07a48"))
    quiver, quiver_l = ("#6a4224", "#b07a48") if model == 1 else (("#5a3418", GOLD) if tier("armor", model) >= 2 else ("#6a4224", "#b07a48"))
    belt, buckle = L.get("belt", ("#3e2a1c", GOLD))
    out = []
    # quiver across the back, arrows poking over the back shoulder
    for i, (dx, col) in enumerate(((0, "#e8e0cc"), (12, "#c0392b"), (24, "#e8e0cc"))):
        x0, y0 = 82 + dx, 196 - dx * 0.3
        out.append(el("polygon", points=pts([(x0, y0), (x0 - 12, y0 - 26), (x0 + 2, y0 - 34), (x0 + 12, y0 - 8)]),
                      fill=col, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    out.append(el("rect", x=76, y=194, width=40, height=110, rx=10, fill=quiver, stroke=OUTLINE, stroke_width=OUTLINE_W,
                  transform="rotate(-24 96 250)"))
    out.append(el("rect", x=76, y=194, width=40, height=16, rx=6, fill=quiver_l, stroke=OUTLINE, stroke_width=DETAIL_W,
                  transform="rotate(-24 96 250)"))
    out.append(sleeve(ab, 30, shirt_d, 0.8))
    out.append(trousers("#5e4a34", "#46372a"))
    if L.get("mail_skirt"):
        m, md = L["mail_skirt"]
        out.append(sil([P("M108,300 L194,300 L196,338 Q150,348 104,338 Z")], m))
        out.append(scales(106, 194, 312, 340, md))
    out.append(sil([P(TORSO.replace("Q108,262", "Q106,262").replace("Q192,262", "Q194,262"))], shirt))
    jerkin = "M114,214 Q150,204 186,214 Q196,264 194,322 Q150,332 106,322 Q104,264 114,214 Z"
    out.append(sil([P(jerkin)], leather))
    if L.get("scales"):
        out.append(scales(110, 190, 232, 318, L["scales"]))
    out.append(el("path", d="M176,226 Q190,272 188,318 Q168,326 152,328 Q178,296 176,226 Z", fill=leather_d, fill_opacity=0.8))
    out.append(el("path", d="M126,222 Q122,254 126,284", fill="none", stroke=leather_l, stroke_width=5, stroke_linecap="round"))
    if L.get("stitch"):
        for x0, x1 in ((120, 118), (182, 186)):
            out.append(el("path", d="M%d,226 Q%d,270 %d,314" % (x0, (x0 + x1) // 2 + (4 if x0 < 150 else -4), x1), fill="none", stroke=L["stitch"], stroke_width=3, stroke_dasharray=None))
        for y in (236, 256, 276, 296):
            out.append(el("line", x1=112, y1=y, x2=122, y2=y, stroke=L["stitch"], stroke_width=3, stroke_linecap="round"))
            out.append(el("line", x1=180, y1=y, x2=190, y2=y, stroke=L["stitch"], stroke_width=3, stroke_linecap="round"))
    if L.get("plate"):
        p, pd, pl = L["plate"]
        out.append(sil([P("M122,218 Q152,208 182,218 Q188,250 178,276 Q152,286 126,276 Q116,250 122,218 Z")], p))
        out.append(el("path", d="M168,224 Q180,248 172,272 Q162,278 152,280 Q174,252 168,224 Z", fill=pd, fill_opacity=0.8))
        out.append(el("path", d="M132,226 Q130,246 136,262", fill="none", stroke=pl, stroke_width=6, stroke_linecap="round"))
    if L.get("trim"):
        out.append(trim("M108,320 Q150,332 194,320", L["trim"]))
        if L.get("plate"):
            out.append(trim("M126,276 Q152,286 178,276", L["trim"], 5))
    if L.get("fur"):
        out.append(sil([P("M118,214 Q130,200 150,204 Q172,198 186,214 Q176,226 164,220 Q150,230 136,220 Q126,228 118,214 Z")], L["fur"], w=5))
    else:
        # laced front and collar of the shirt
        out.append(el("path", d="M140,206 L152,236 L166,206 Z", fill=shirt, stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    if not L.get("plate"):
        for y in (246, 262):
            out.append(el("line", x1=160, y1=y, x2=176, y2=y + 6, stroke=CREAM, stroke_width=4, stroke_linecap="round"))
    if L.get("studs"):
        out.append(studs([(118, 236), (118, 262), (118, 288), (184, 238), (186, 264), (186, 290)], L["studs"]))
    # strap of the quiver
    out.append(el("path", d="M120,214 L182,300", fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
    out.append(el("path", d="M120,214 L182,300", fill="none", stroke="#4a2e18" if not L.get("trim") else "#5a3418", stroke_width=8, stroke_linecap="round"))
    if L.get("trim"):
        out.append(studs([(134, 233), (150, 256), (166, 278)], L["trim"], 4))
    # belt
    out.append(el("path", d="M108,294 Q150,304 194,294", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
    out.append(el("path", d="M108,294 Q150,304 194,294", fill="none", stroke=belt, stroke_width=10, stroke_linecap="round"))
    out.append(el("rect", x=156, y=288, width=18, height=18, rx=3, fill=buckle, stroke=OUTLINE, stroke_width=4))
    if L.get("emblem"):   # a gem set in the buckle
        out.append(gem(165, 297, 10, *L["emblem"]))
    if L.get("glow"):
        out.append(glow_dot(165, 297, 8, L["glow"]))
    cuff = L.get("bracer", leather)
    out.append(sleeve(af, 30, shirt, 0.8, cuff=cuff))
    if L.get("shoulder"):
        out.append(pauldron(*L["shoulder"], rim=L.get("rim"), big=L.get("big", False)))
    else:
        out.append(el("circle", cx=SH_F[0] + 2, cy=SH_F[1] - 2, r=17, fill=leather, stroke=OUTLINE, stroke_width=DETAIL_W))
    if L.get("glow"):
        out += [sparkle(202, 214, 9, L["glow"]), sparkle(110, 330, 7, L["glow"]), sparkle(196, 318, 6, L["glow"])]
    return "\n".join(out)


# Wayde: mail, tabard, breastplate (fill, dark, light), the badge on it, then the extras.
WAYDE_ARMOR = {
    1: dict(),
    6: dict(tabard=("#2f5e8a", "#22466a")),
    7: dict(tabard=("#3f7a3a", "#2c5a28"), badge="#e3d2ab", studs=True),
    8: dict(tabard=("#6e2e1e", "#4a1e14"), lames=True, studs=True),
    2: dict(mail=("#7e858e", "#5e656e"), tabard=("#b8382a", "#8a2a1e"), lames=True, big=True, rim=IRON_L),
    9: dict(mail=("#7e858e", "#5e656e"), tabard=("#e3d2ab", "#bfa67c"), badge="#b8382a", lames=True, big=True, rim=IRON_L),
    10: dict(mail=("#7e858e", "#5e656e"), tabard=("#2f5e8a", "#22466a"), lames=True, big=True, rim=GOLD_D, skirt=True),
    11: dict(mail=("#7e858e", "#5e656e"), tabard=("#3a3a46", "#26262e"), badge="#c0392b", lames=True, big=True, rim=GOLD_D, skirt=True),
    3: dict(mail=(IRON, IRON_D), plate=(STEEL, STEEL_D, STEEL_L), tabard=("#b8382a", "#8a2a1e"), lames=True, big=True, rim=STEEL_L, skirt=True),
    12: dict(mail=(IRON, IRON_D), plate=(STEEL, STEEL_D, STEEL_L), tabard=("#2f5e8a", "#22466a"), lames=True, big=True, rim=GOLD, skirt=True, trim=GOLD),
    13: dict(mail=(IRON, IRON_D), plate=(STEEL, STEEL_D, STEEL_L), tabard=("#e3d2ab", "#bfa67c"), badge="#b8382a", lames=True, big=True, rim=GOLD, skirt=True, trim=GOLD),
    14: dict(mail=(IRON, IRON_D), plate=(STEEL, STEEL_D, STEEL_L), tabard=("#6e2e1e", "#4a1e14"), lames=True, big=True, rim=GOLD, skirt=True, trim=GOLD, gem=("#e8436e", "#a81e4a")),
    4: dict(mail=(STEEL, STEEL_D), plate=(GOLD, GOLD_D, GOLD_L), tabard=("#f3e6c8", "#c9b890"), badge="#b8382a", lames=True, big=True, rim="#fff1d0", skirt=True, trim="#fff1d0", gem=("#e8436e", "#a81e4a"), belt=("#6e2e1e", "#fff1d0")),
    5: dict(mail=("#5a4a5e", "#3e3242"), plate=("#4e3e52", "#34283a", "#8a7490"), tabard=("#c0392b", "#8a2a1e"), badge=EMBER_GLOW, lames=True, big=True, rim="#ff9a2e", skirt=True, trim=GOLD, glow=EMBER_GLOW, belt=("#2a1a14", GOLD)),
}


def wayde_armor(h, model):
    L = WAYDE_ARMOR[model]
    af, ab = h["arm_f"], h["arm_b"]
    mail, mail_d = L.get("mail", ("#8e959e", "#6b727c"))
    tabard, tabard_d = L.get("tabard", ("#b8382a", "#8a2a1e"))
    plate, plate_d, plate_l = L.get("plate", (IRON, IRON_D, IRON_L))
    belt, buckle = L.get("belt", ("#4a2e18", GOLD))
    out = []
    out.append(sleeve(ab, 30, mail_d, -0.1))
    out.append(trousers(mail, mail_d))
    out.append(sil([P("M112,212 Q150,200 188,212 Q198,266 198,326 Q150,338 102,326 Q102,266 112,212 Z")], mail))
    # mail rings: rows of scallops
    for y in range(232, 324, 14):
        d = "M108,%d" % y + "".join(" q7,8 14,0" for _ in range(6))
        out.append(el("path", d=d, fill="none", stroke=mail_d, stroke_width=4, stroke_linecap="round"))
    if L.get("skirt"):     # plates hanging over the hips
        for x, rot in ((112, 8), (188, -8)):
            out.append(el("rect", x=x - 16, y=300, width=32, height=40, rx=8, fill=plate, stroke=OUTLINE, stroke_width=DETAIL_W, transform="rotate(%d %d 300)" % (rot, x)))
            out.append(el("line", x1=x - 8, y1=308, x2=x - 8, y2=332, stroke=plate_l, stroke_width=4, stroke_linecap="round", transform="rotate(%d %d 300)" % (rot, x)))
    # tabard with breastplate
    out.append(sil([P("M128,212 Q150,206 174,212 L178,332 L150,346 L122,332 Z")], tabard))
    out.append(el("path", d="M162,214 L168,330 L150,340 Z", fill=tabard_d, fill_opacity=0.9))
    if L.get("trim"):
        out.append(trim("M123,304 L122,332 L150,346 L178,332 L177,304", L["trim"], 5))
    out.append(sil([P("M120,216 Q150,206 182,216 Q186,248 176,272 Q150,282 124,272 Q114,248 120,216 Z")], plate))
    out.append(el("path", d="M130,224 Q128,246 136,262", fill="none", stroke=plate_l, stroke_width=6, stroke_linecap="round"))
    out.append(el("path", d="M166,222 Q178,246 170,268 Q160,274 150,276 Q172,250 166,222 Z", fill=plate_d, fill_opacity=0.8))
    if L.get("lames"):   # the lower plates of the breastplate
        out.append(el("path", d="M122,262 Q150,272 180,262", fill="none", stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linecap="round"))
    if L.get("trim"):
        out.append(trim("M122,220 Q150,210 180,220", L["trim"], 5))
        out.append(trim("M126,272 Q150,282 176,272", L["trim"], 5))
    if L.get("studs"):
        out.append(studs([(128, 232), (174, 232), (130, 266), (172, 266)], plate_l))
    # badge on the chest: a flame, or a gem on the finest
    if L.get("gem"):
        out.append(gem(152, 244, 14, *L["gem"]))
    elif L.get("glow"):
        out.append(el("path", d="M152,226 Q168,244 160,258 Q152,268 144,258 Q136,244 152,226 Z", fill=L["glow"], stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        out.append(glow_dot(152, 250, 6, "#fff1d0"))
    else:
        out.append(el("path", d="M152,230 Q164,244 158,256 Q152,264 146,256 Q140,246 152,230 Z", fill=L.get("badge", GOLD), stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    # belt
    out.append(el("path", d="M106,292 Q150,304 196,292", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
    out.append(el("path", d="M106,292 Q150,304 196,292", fill="none", stroke=belt, stroke_width=10, stroke_linecap="round"))
    out.append(el("rect", x=140, y=287, width=20, height=20, rx=4, fill=buckle, stroke=OUTLINE, stroke_width=4))
    out.append(sleeve(af, 30, mail, 0.75, cuff=plate))
    # pauldron
    if L.get("big"):
        out.append(el("path", d="M146,224 Q176,196 206,220 Q212,246 196,258 Q172,236 146,244 Z", fill=plate, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"))
        out.append(el("path", d="M150,236 Q174,224 198,250", fill="none", stroke=L.get("rim", plate_l), stroke_width=6, stroke_linecap="round"))
        out.append(el("path", d="M158,218 Q176,206 196,218", fill="none", stroke=plate_l, stroke_width=5, stroke_linecap="round"))
    else:
        out.append(el("path", d="M152,222 Q176,204 198,222 Q202,242 190,252 Q170,234 152,240 Z", fill=plate, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"))
        out.append(el("path", d="M162,220 Q176,212 190,222", fill="none", stroke=plate_l, stroke_width=5, stroke_linecap="round"))
    if L.get("glow"):
        out += [sparkle(210, 206, 9, L["glow"]), sparkle(100, 340, 7, L["glow"]), sparkle(200, 330, 6, L["glow"])]
    return "\n".join(out)


# Selene: robe (fill, dark, light), the gold of hem and collar, the sash, then the extras.
SELENE_ARMOR = {
    1: dict(),
    6: dict(robe=("#3e5a8a", "#2a406a", "#6282b8"), sash="#e8a82e"),
    7: dict(robe=("#3f7a5a", "#2a5a40", "#62a47e"), sash="#8a2a3a", dots=True),
    8: dict(robe=("#8a3a2e", "#682a20", "#b45a48"), sash="#4b2a68", dots=True),
    2: dict(robe=("#4b2a68", "#321c48", "#7a50a0"), sash="#e05a3a", mantle=("#2a1a3a", "#4e3a66"), dots=True),
    9: dict(robe=("#2a406a", "#1c2c4e", "#4e6a9e"), hem="#c4ccd6", collar="#c4ccd6", sash="#c0392b", mantle=("#6a3d8f", "#8c5bb3"), moons=True),
    10: dict(robe=("#6e2e1e", "#4a1e14", "#9a4a32"), sash="#e8a82e", mantle=("#3a2418", "#6e4a30"), moons=True, runes=GOLD),
    11: dict(robe=("#1e4a4a", "#123434", "#3a7a7a"), sash="#8c5bb3", mantle=("#4b2a68", "#7a50a0"), moons=True, runes="#7fe0ff"),
    3: dict(robe=("#5a3380", "#3e2259", "#8a62b4"), hem=STEEL_L, collar=STEEL_L, sash="#3e5a8a", mantle=("#2a1a3a", "#c4ccd6"), moons=True, runes=STEEL_L, trim2=True),
    12: dict(robe=("#8a2a3a", "#621c28", "#b84a5a"), sash="#2a1a3a", mantle=("#2a1a3a", GOLD), moons=True, runes=GOLD, trim2=True),
    13: dict(robe=("#26264e", "#181834", "#4a4a86"), sash="#c0392b", mantle=("#6a3d8f", GOLD), moons=True, runes=GOLD, trim2=True, gem=("#7fe0ff", "#2a8ab0")),
    14: dict(robe=("#4b2a68", "#321c48", "#7a50a0"), sash=GOLD, mantle=("#1e120c", GOLD), moons=True, runes=GOLD, trim2=True, gem=("#e8436e", "#a81e4a")),
    4: dict(robe=("#efe4c8", "#c8b88e", "#fffaf0"), sash="#6a3d8f", mantle=("#6a3d8f", GOLD), moons=True, runes=GOLD, trim2=True, gem=("#7fe0ff", "#2a8ab0")),
    5: dict(robe=("#1a1a46", "#10102e", "#3a3a80"), sash="#7fe0ff", mantle=("#4b2a68", GOLD), stars=STAR_GLOW, trim2=True, glow=STAR_GLOW),
}


def selene_armor(h, model):
    L = SELENE_ARMOR[model]
    af, ab = h["arm_f"], h["arm_b"]
    robe, robe_d, robe_l = L.get("robe", ("#6a3d8f", "#4b2a68", "#8c5bb3"))
    hem, collar, sash = L.get("hem", GOLD), L.get("collar", GOLD), L.get("sash", "#e05a3a")
    out = []
    out.append(sleeve(ab, 32, robe_d, 0.7))
    out.append(sil([P("M114,212 Q150,200 186,212 Q196,270 212,372 Q150,388 92,372 Q106,270 114,212 Z")], robe))
    out.append(el("path", d="M176,226 Q190,290 204,368 Q180,376 156,378 Q184,300 176,226 Z", fill=robe_d, fill_opacity=0.85))
    out.append(el("path", d="M126,226 Q116,290 108,350", fill="none", stroke=robe_l, stroke_width=6, stroke_linecap="round"))
    if L.get("dots"):
        out += [el("circle", cx=x, cy=y, r=4, fill=robe_l) for x, y in ((120, 318), (140, 340), (128, 358), (184, 332), (160, 356), (194, 356))]
    if L.get("moons"):
        for x, y in ((124, 334), (186, 344)):
            out.append(el("path", d="M%d,%d a10,10 0 1 0 8,14 a8,8 0 1 1 -8,-14 Z" % (x, y - 8), fill=L.get("runes", GOLD), stroke=OUTLINE, stroke_width=3))
    if L.get("stars"):
        for x, y, s in ((122, 320, 8), (186, 336, 7), (146, 356, 6), (196, 362, 5), (114, 352, 5)):
            out.append(sparkle(x, y, s, L["stars"]))
    # gold hem + front seam
    out.append(el("path", d="M94,368 Q150,384 210,368", fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
    out.append(el("path", d="M94,368 Q150,384 210,368", fill="none", stroke=hem, stroke_width=8, stroke_linecap="round"))
    if L.get("trim2"):
        out.append(trim("M99,352 Q150,366 206,352", hem, 4))
    out.append(el("path", d="M166,300 Q172,340 176,376", fill="none", stroke=hem, stroke_width=5, stroke_linecap="round"))
    if L.get("mantle"):   # a short cape over the shoulders
        m, ml = L["mantle"]
        out.append(sil([P("M108,216 Q150,196 192,216 Q198,244 186,258 Q150,270 114,258 Q102,244 108,216 Z")], m))
        out.append(el("path", d="M112,250 Q150,266 190,250", fill="none", stroke=ml, stroke_width=5, stroke_linecap="round"))
    # collar
    out.append(el("path", d="M132,208 Q150,226 170,208 L176,218 Q150,240 126,218 Z", fill=collar, stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    if L.get("gem"):
        out.append(gem(150, 232, 10, *L["gem"]))
    if L.get("glow"):
        out.append(glow_dot(150, 232, 8, L["glow"]))
    # sash with a moon charm
    out.append(el("path", d="M110,286 Q150,298 192,286", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
    out.append(el("path", d="M110,286 Q150,298 192,286", fill="none", stroke=sash, stroke_width=10, stroke_linecap="round"))
    out.append(el("path", d="M170,296 Q164,318 172,334", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
    out.append(el("path", d="M170,296 Q164,318 172,334", fill="none", stroke=sash, stroke_width=7, stroke_linecap="round"))
    if L.get("runes"):
        out.append(el("circle", cx=170, cy=292, r=7, fill=L["runes"], stroke=OUTLINE, stroke_width=4))
    # bell sleeve over the front arm
    s, e, w_ = af
    end = lerp(e, w_, 0.65)
    out.append(tube([s, e], 34, robe))
    out.append(sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(e[0] - 10), f(e[1] - 18), f(end[0] + 2), f(end[1] - 20),
                                                         f(end[0] + 4), f(end[1] + 24), f(e[0] - 12), f(e[1] + 16)))], robe))
    out.append(el("line", x1=end[0] + 3, y1=end[1] - 20, x2=end[0] + 4, y2=end[1] + 22, stroke=hem, stroke_width=7, stroke_linecap="round"))
    if L.get("trim2"):
        out.append(el("line", x1=end[0] - 7, y1=end[1] - 19, x2=end[0] - 6, y2=end[1] + 20, stroke=hem, stroke_width=4, stroke_linecap="round"))
    if L.get("glow"):
        out += [sparkle(204, 226, 8, L["glow"]), sparkle(96, 300, 7, L["glow"]), sparkle(214, 340, 6, L["glow"])]
    return "\n".join(out)


def armor(name, h, model, icon=False):
    af, ab = h["arm_f"], h["arm_b"]
    out = []
    if model == 0:
        tun, tuns, pants, pants_b = "#e3d2ab", "#bfa67c", "#7a5a40", "#5e4430"
        out.append(sleeve(ab, 30, tuns, -0.45))
        out.append(trousers(pants, pants_b))
        out.append(sil([P("M114,212 Q150,200 186,212 Q196,266 196,322 Q150,334 104,322 Q104,266 114,212 Z")], tun))
        out.append(el("path", d="M176,222 Q192,270 190,318 Q170,326 150,328 Q176,300 176,222 Z", fill=tuns, fill_opacity=0.7))
        out.append(el("path", d="M138,206 L150,232 L164,206", fill="none", stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round", stroke_linecap="round"))
        out.append(el("path", d="M108,292 Q150,302 192,292", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
        out.append(el("path", d="M108,292 Q150,302 192,292", fill="none", stroke="#a8875a", stroke_width=7, stroke_linecap="round"))
        out.append(el("path", d="M170,298 Q176,314 170,326", fill="none", stroke="#a8875a", stroke_width=6, stroke_linecap="round"))
        out.append(sleeve(af, 30, tun, -0.45))
        return "\n".join(out)
    return {"lucius": lucius_armor, "wayde": wayde_armor, "selene": selene_armor}[name](h, model)


# ------------------------------------------------------------------ helmets (hair for model 0)
LUCIUS_HOODS = {
    1: dict(),
    2: dict(hood=("#5a6a34", "#3e4a22", "#82945a"), band=IRON, rivets=IRON_L),
    3: dict(hood=("#2c5a34", "#1e4226", "#4e8a58"), cap=(STEEL, STEEL_D, STEEL_L), feather=("#c0392b", "#e8734a")),
    4: dict(hood=("#efe4c8", "#c8b88e", "#fffaf0"), band=GOLD, gem=("#4fc06a", "#2c7a40")),
    5: dict(hood=(EMERALD, EMERALD_D, EMERALD_L), band=GOLD, glow=MYTHIC_GLOW),
}


def lucius_helmet(h, model, icon):
    L = LUCIUS_HOODS[model]
    hair = h["hair"]
    hood, hood_d, hood_l = L.get("hood", ("#4f8a3a", "#35612a", "#78b05a"))
    out = []
    # cape falling down the back
    out.append(sil([P("M100,170 Q70,250 92,330 L126,318 Q112,260 128,210 Z")], hood_d))
    if model >= 4:
        out.append(el("path", d="M96,200 Q84,260 98,322", fill="none", stroke=L.get("band", GOLD), stroke_width=5, stroke_linecap="round"))
    d = ("M200,214 C170,212 134,200 128,168 C124,140 140,114 172,110 C190,108 204,112 214,118 "
         "C220,96 204,74 170,70 C146,68 122,66 100,48 C98,68 94,80 88,96 C78,124 78,170 100,204 "
         "C112,224 150,236 186,232 Z")
    if L.get("feather"):   # tucked into the hood, sweeping back
        fc, fl = L["feather"]
        out.append(sil([P("M132,86 Q96,40 56,36 Q74,56 84,70 Q104,92 132,96 Z")], fc, w=5))
        out.append(el("path", d="M128,90 Q100,62 66,42", fill="none", stroke=fl, stroke_width=4, stroke_linecap="round"))
    out.append(sil([P(d)], hood))
    out.append(el("path", d="M104,92 C94,120 94,160 106,190", fill="none", stroke=hood_l, stroke_width=7, stroke_linecap="round"))
    out.append(el("path", d="M136,190 C146,208 170,220 196,222", fill="none", stroke=hood_d, stroke_width=8, stroke_linecap="round"))
    if L.get("cap"):      # a steel cap over the hood
        c, cd, cl = L["cap"]
        out.append(sil([P("M100,96 C104,70 132,56 164,60 C194,64 214,86 214,112 L206,118 C190,104 170,100 150,104 C132,108 118,116 108,126 Z")], c))
        out.append(el("path", d="M112,94 C120,76 140,66 164,66", fill="none", stroke=cl, stroke_width=6, stroke_linecap="round"))
        out.append(el("path", d="M108,124 C130,104 170,96 212,114", fill="none", stroke=cd, stroke_width=6, stroke_linecap="round"))
        out.append(studs([(122, 104), (146, 96), (172, 96)], cl))
    if L.get("band"):     # a circlet round the hood's face
        out.append(trim("M128,150 C128,128 146,112 172,110 C190,108 204,112 214,118", L["band"], 6))
    if L.get("rivets"):
        out.append(studs([(134, 128), (152, 114), (176, 110), (198, 113)], L["rivets"]))
    if L.get("gem"):
        out.append(gem(135, 128, 10, *L["gem"]))
    if L.get("glow"):
        out.append(glow_dot(135, 128, 8, L["glow"]))
        out += [sparkle(96, 60, 9, L["glow"]), sparkle(222, 96, 7, L["glow"]), sparkle(84, 250, 6, L["glow"])]
    if not icon:
        # fringe of hair under the hood edge
        out.append(sil([P("M150,114 L190,112 L184,128 L174,120 L166,134 L158,122 L148,132 Z")], hair, w=4))
    out.append(el("path", d="M128,168 C124,140 140,114 172,110 C190,108 204,112 214,118", fill="none", stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linecap="round"))
    return "\n".join(out)


WAYDE_HELMS = {
    1: dict(),
    2: dict(dome=(STEEL, STEEL_D, STEEL_L), band=STEEL_D, plume="#2f5e8a", plume_l="#6282b8", rivets=GOLD),
    3: dict(dome=("#5e6674", "#3e444e", "#9aa4b2"), band="#3e444e", crest="#c0392b", crest_l="#e8734a", rivets=GOLD, rim=GOLD),
    4: dict(dome=(GOLD, GOLD_D, GOLD_L), band=GOLD_D, plume="#f3e6c8", plume_l="#fffbe6", rivets="#fff1d0", gem=("#e8436e", "#a81e4a")),
    5: dict(dome=("#4e3e52", "#34283a", "#8a7490"), band="#34283a", horns=GOLD, rivets=GOLD, rim=GOLD, flame=True, glow=EMBER_GLOW),
}


def wayde_helmet(h, model, icon):
    L = WAYDE_HELMS[model]
    hair = h["hair"]
    dome_c, dome_d, dome_l = L.get("dome", (IRON, IRON_D, IRON_L))
    band = L.get("band", IRON_D)
    out = []
    if not icon:
        # tuft of red hair out the back
        out.append(sil([P("M100,176 Q84,196 94,214 Q104,200 116,196 Z")], hair))
    if L.get("horns"):
        for d in ("M110,100 Q70,84 62,40 Q92,62 124,84 Z", "M192,94 Q214,60 206,22 Q230,54 214,104 Z"):
            out.append(sil([P(d)], L["horns"]))
    if L.get("flame"):    # an ember crest that burns along the top
        out.append(el("path", d="M120,84 Q112,40 140,20 Q136,44 156,44 Q156,18 180,8 Q170,40 190,60 Q194,76 186,86 Z", fill=L["glow"], fill_opacity=0.35))
        out.append(sil([P("M126,84 Q120,50 142,32 Q142,52 158,52 Q160,30 178,20 Q172,48 184,66 Q188,78 182,86 Z")], "#ff9a2e", w=5))
        out.append(el("path", d="M140,82 Q136,62 146,50 Q150,64 162,62 Q166,50 172,44 Q170,62 176,80 Z", fill="#ffe27a"))
    elif L.get("crest"):  # a horsehair crest along the top
        out.append(sil([P("M96,110 Q92,56 150,54 Q206,56 210,96 L196,100 Q190,72 150,70 Q110,72 108,112 Z")], L["crest"]))
        out.append(el("path", d="M108,92 Q116,64 150,62", fill="none", stroke=L["crest_l"], stroke_width=5, stroke_linecap="round"))
    else:
        # plume
        out.append(sil([P("M132,82 Q108,40 70,44 Q92,58 96,78 Q104,90 130,92 Z")], L.get("plume", "#c0392b")))
        out.append(el("path", d="M124,80 Q106,58 84,52", fill="none", stroke=L.get("plume_l", "#e8734a"), stroke_width=5, stroke_linecap="round"))
    dome = "M86,160 C82,112 108,78 152,78 C192,78 216,104 214,142 L186,142 L178,136 L112,136 L112,190 Q96,186 86,160 Z"
    out.append(sil([P(dome)], dome_c))
    out.append(el("path", d="M104,140 C104,112 120,94 146,88", fill="none", stroke=dome_l, stroke_width=7, stroke_linecap="round"))
    out.append(el("path", d="M190,100 C204,114 208,128 206,138 L192,138 C194,124 192,112 190,100 Z", fill=dome_d))
    if L.get("rim"):
        out.append(trim("M150,80 C150,96 150,112 150,124", L["rim"], 5))
    # brow band and nasal guard
    out.append(sil([P("M104,124 L218,124 L222,142 L104,142 Z"), P("M209,138 L221,138 L219,170 L211,170 Z")], band))
    for x in (118, 146, 174):
        out.append(el("circle", cx=x, cy=133, r=4, fill=L.get("rivets", IRON_L)))
    if L.get("gem"):
        out.append(gem(198, 112, 10, *L["gem"]))
    # cheek/neck guard at the back
    out.append(sil([P("M94,142 L126,142 L124,196 Q104,196 94,182 Z")], dome_c))
    out.append(el("line", x1=104, y1=152, x2=104, y2=184, stroke=dome_l, stroke_width=5, stroke_linecap="round"))
    if L.get("rim"):
        out.append(trim("M94,182 Q104,196 124,196", L["rim"], 4))
    if L.get("glow"):
        out += [sparkle(60, 80, 8, L["glow"]), sparkle(230, 60, 7, L["glow"])]
    return "\n".join(out)


SELENE_HATS = {
    1: dict(),
    2: dict(hat=("#2a406a", "#1c2c4e", "#4e6a9e"), band="#c4ccd6", buckle=STEEL_L, star="#c4ccd6"),
    3: dict(hat=("#8a2a3a", "#621c28", "#b84a5a"), band="#2a1a3a", buckle=GOLD, moon=GOLD, feather=("#2a1a3a", "#4e3a66")),
    4: dict(hat=("#efe4c8", "#c8b88e", "#fffaf0"), band=GOLD, buckle="#7fe0ff", moon=GOLD, rim=GOLD),
    5: dict(hat=("#1a1a46", "#10102e", "#3a3a80"), band="#4b2a68", buckle=GOLD, rim=GOLD, stars=STAR_GLOW, glow=STAR_GLOW),
}


def selene_helmet(h, model, icon):
    hair, hs = h["hair"], h["hair_shade"]
    out = []
    if not icon:
        long_hair = ("M196,122 C200,96 180,82 150,82 C112,82 88,104 86,140 C84,190 82,250 72,300 "
                     "Q96,310 118,296 Q112,262 118,222 Q122,196 122,170 L126,150 C140,140 150,130 156,118 C168,132 184,136 196,122 Z")
        out.append(sil([P(long_hair)], hair))
        out.append(el("path", d="M100,130 C96,180 96,240 86,290", fill="none", stroke="#6e4a8f", stroke_width=6, stroke_linecap="round"))
        out.append(el("path", d="M110,200 Q108,250 104,288", fill="none", stroke=hs, stroke_width=5, stroke_linecap="round"))
    if model == 0:
        # a little ember hairpin
        out.append(el("circle", cx=132, cy=100, r=9, fill="#ff8a3d", stroke=OUTLINE, stroke_width=DETAIL_W))
        out.append(el("circle", cx=129, cy=97, r=3, fill="#ffe08a"))
        return "\n".join(out)
    L = SELENE_HATS[model]
    hat, hat_d, hat_l = L.get("hat", ("#5a3380", "#3e2259", "#7d52a8"))
    if L.get("glow"):      # the tip's own light
        out.append(el("circle", cx=98, cy=12, r=22, fill=L["glow"], fill_opacity=0.22))
    if L.get("feather"):
        fc, fl = L["feather"]
        out.append(sil([P("M104,104 Q60,70 52,30 Q80,52 92,70 Q104,88 116,100 Z")], fc, w=5))
        out.append(el("path", d="M104,98 Q80,72 62,42", fill="none", stroke=fl, stroke_width=4, stroke_linecap="round"))
    cone = "M92,112 Q118,70 120,34 Q122,14 96,6 Q132,2 150,22 Q170,50 188,104 Z"
    out.append(sil([P(cone)], hat))
    out.append(el("path", d="M158,40 Q172,70 184,102 L160,104 Q162,70 158,40 Z", fill=hat_d))
    out.append(el("path", d="M112,96 Q126,66 128,36", fill="none", stroke=hat_l, stroke_width=6, stroke_linecap="round"))
    if L.get("stars"):
        for x, y, s in ((138, 44, 7), (156, 74, 8), (124, 80, 6)):
            out.append(sparkle(x, y, s, L["stars"]))
    if L.get("star"):
        out.append(sparkle(146, 62, 9, L["star"]))
    if L.get("moon"):
        out.append(el("path", d="M146,52 a13,13 0 1 0 10,18 a10,10 0 1 1 -10,-18 Z", fill=L["moon"], stroke=OUTLINE, stroke_width=4))
    # band
    out.append(sil([P("M94,104 Q140,90 188,96 L190,114 Q140,110 92,122 Z")], L.get("band", "#e05a3a"), w=5))
    out.append(el("rect", x=130, y=96, width=18, height=18, rx=3, fill=L.get("buckle", GOLD), stroke=OUTLINE, stroke_width=4, transform="rotate(-6 139 105)"))
    # brim, tilted a touch
    out.append(sil([E(146, 118, 82, 16, rot=-6)], hat))
    out.append(el("path", d="M70,122 Q140,140 222,106", fill="none", stroke=L.get("rim", hat_d), stroke_width=6, stroke_linecap="round"))
    out.append(el("path", d="M76,116 Q120,102 170,102", fill="none", stroke=hat_l, stroke_width=5, stroke_linecap="round"))
    if L.get("glow"):
        out.append(sparkle(98, 12, 12, L["glow"]))
        out += [sparkle(62, 70, 7, L["glow"]), sparkle(214, 78, 6, L["glow"])]
    return "\n".join(out)


def helmet(name, h, model, icon=False):
    hair, hs = h["hair"], h["hair_shade"]
    out = []
    if name == "lucius":
        if model == 0:
            d = ("M206,132 C208,100 184,80 150,80 C112,80 88,104 88,140 C88,166 96,186 110,200 "
                 "L120,186 C112,170 114,152 122,140 L134,132 L142,120 L154,130 L164,112 L176,128 L186,110 L192,130 Z")
            out.append(sil([P(d)], hair))
            out.append(el("path", d="M100,150 C100,120 116,96 146,90", fill="none", stroke="#fbe08a", stroke_width=6, stroke_linecap="round"))
            out.append(el("path", d="M98,176 Q104,186 112,194", fill="none", stroke=hs, stroke_width=6, stroke_linecap="round"))
            out.append(el("path", d="M120,110 Q134,102 144,116", fill="none", stroke=hs, stroke_width=5, stroke_linecap="round"))
            return "\n".join(out)
        return lucius_helmet(h, model, icon)
    if name == "wayde":
        if model == 0:
            d = ("M204,126 C206,98 186,82 152,82 C116,82 90,102 90,138 C90,160 96,178 106,190 "
                 "L118,182 C114,166 116,152 124,144 L134,138 L130,118 L146,128 L150,104 L164,124 L176,102 L182,124 L198,112 Z")
            out.append(sil([P(d)], hair))
            out.append(el("path", d="M102,150 C100,122 118,98 144,92", fill="none", stroke="#e8734a", stroke_width=6, stroke_linecap="round"))
            out.append(el("path", d="M124,110 L132,124 M156,98 L160,114", fill="none", stroke=hs, stroke_width=5, stroke_linecap="round"))
            return "\n".join(out)
        return wayde_helmet(h, model, icon)
    return selene_helmet(h, model, icon)


PIECES = {"helmet": helmet, "armor": armor, "boots": lambda name, h, model, icon=False: boots(name, model, icon)}


def piece(kind, name, model, icon=False):
    """The drawing of one worn piece (without the svg wrapper), as the figure or an icon shows it."""
    return PIECES[kind](name, HEROES[name], model, icon)


def main():
    for name, h in HEROES.items():
        write("heroes/%s/body.svg" % name, body(name, h))
        for kind, models in MODELS.items():
            for m in range(models + 1):
                write("heroes/%s/%s_%d.svg" % (name, kind, m), svg(W, H, piece(kind, name, m)))


if __name__ == "__main__":
    main()
