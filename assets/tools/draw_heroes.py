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


# ------------------------------------------------------------------ boots
def boots(name, model):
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
        return svg(W, H, "\n".join(out))
    look = {
        "lucius": ("#7a4a26", "#5a3418", "#a86a3a", 0.42),
        "wayde": (IRON, IRON_D, IRON_L, 0.40),
        "selene": ("#5e3a6e", "#42284f", "#8a5fa0", 0.50),
    }[name]
    c, cd, cl, top = look
    for hip, ank, back in ((HIP_B, ANK_B, True), (HIP_F, ANK_F, False)):
        knee = lerp(hip, ank, top)
        col = cd if back else c
        out.append(tube([knee, ank], 34, col))
        if name == "selene":
            out.append(sil([foot(*ank, grow=3, toe=36)], col))
        else:
            out.append(sil([foot(*ank, grow=4, toe=30)], col))
        # sole
        out.append(el("path", d="M%s,%s L%s,%s" % (f(ank[0] - 12), f(ank[1] + 22), f(ank[0] + 28), f(ank[1] + 22)),
                      stroke=OUTLINE, stroke_width=6, stroke_linecap="round", fill="none"))
        if name == "lucius":      # folded cuff
            out.append(el("rect", x=knee[0] - 21, y=knee[1] - 6, width=42, height=18, rx=7, fill=cl, stroke=OUTLINE, stroke_width=DETAIL_W))
            out.append(el("line", x1=ank[0] - 16, y1=ank[1] - 2, x2=ank[0] + 14, y2=ank[1] - 6, stroke=cd if not back else OUTLINE, stroke_width=4, stroke_linecap="round"))
        elif name == "wayde":     # greave plate + knee cop
            out.append(el("line", x1=knee[0] - 8, y1=knee[1] + 12, x2=ank[0] - 8, y2=ank[1] - 6, stroke=cl if not back else IRON, stroke_width=5, stroke_linecap="round"))
            out.append(el("circle", cx=knee[0] + 2, cy=knee[1], r=13, fill=IRON_L if not back else IRON, stroke=OUTLINE, stroke_width=DETAIL_W))
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(ank[0] + 2), f(ank[1] + 2), f(ank[0] + 16), f(ank[1] + 2), f(ank[0] + 26), f(ank[1] + 12)),
                          fill="none", stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
        else:                     # soft boot with a gold toe bead
            out.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(knee[0] - 16), f(knee[1] + 2), f(knee[0]), f(knee[1] + 10), f(knee[0] + 16), f(knee[1] + 2)),
                          fill="none", stroke=cl, stroke_width=5, stroke_linecap="round"))
            out.append(el("circle", cx=ank[0] + 40, cy=ank[1] + 11, r=5, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    return svg(W, H, "\n".join(out))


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


def armor(name, h, model):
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
        return svg(W, H, "\n".join(out))

    if name == "lucius":
        shirt, shirt_d = "#4f8a3a", "#3a6a2a"
        leather, leather_d, leather_l = "#8a5a32", "#6a4224", "#b07a48"
        # quiver across the back, arrows poking over the back shoulder
        for i, (dx, col) in enumerate(((0, "#e8e0cc"), (12, "#c0392b"), (24, "#e8e0cc"))):
            x0, y0 = 82 + dx, 196 - dx * 0.3
            out.append(el("polygon", points=pts([(x0, y0), (x0 - 12, y0 - 26), (x0 + 2, y0 - 34), (x0 + 12, y0 - 8)]),
                          fill=col, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        out.append(el("rect", x=76, y=194, width=40, height=110, rx=10, fill=leather_d, stroke=OUTLINE, stroke_width=OUTLINE_W,
                      transform="rotate(-24 96 250)"))
        out.append(el("rect", x=76, y=194, width=40, height=16, rx=6, fill=leather_l, stroke=OUTLINE, stroke_width=DETAIL_W,
                      transform="rotate(-24 96 250)"))
        out.append(sleeve(ab, 30, shirt_d, 0.8))
        out.append(trousers("#5e4a34", "#46372a"))
        out.append(sil([P(TORSO.replace("Q108,262", "Q106,262").replace("Q192,262", "Q194,262"))], shirt))
        jerkin = "M114,214 Q150,204 186,214 Q196,264 194,322 Q150,332 106,322 Q104,264 114,214 Z"
        out.append(sil([P(jerkin)], leather))
        out.append(el("path", d="M176,226 Q190,272 188,318 Q168,326 152,328 Q178,296 176,226 Z", fill=leather_d, fill_opacity=0.8))
        out.append(el("path", d="M126,222 Q122,254 126,284", fill="none", stroke=leather_l, stroke_width=5, stroke_linecap="round"))
        # laced front and collar of the shirt
        out.append(el("path", d="M140,206 L152,236 L166,206 Z", fill=shirt, stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
        for y in (246, 262):
            out.append(el("line", x1=160, y1=y, x2=176, y2=y + 6, stroke=CREAM, stroke_width=4, stroke_linecap="round"))
        # strap of the quiver
        out.append(el("path", d="M120,214 L182,300", fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
        out.append(el("path", d="M120,214 L182,300", fill="none", stroke="#4a2e18", stroke_width=8, stroke_linecap="round"))
        # belt
        out.append(el("path", d="M108,294 Q150,304 194,294", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
        out.append(el("path", d="M108,294 Q150,304 194,294", fill="none", stroke="#3e2a1c", stroke_width=10, stroke_linecap="round"))
        out.append(el("rect", x=156, y=288, width=18, height=18, rx=3, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        out.append(sleeve(af, 30, shirt, 0.8, cuff=leather))
        out.append(el("circle", cx=SH_F[0] + 2, cy=SH_F[1] - 2, r=17, fill=leather, stroke=OUTLINE, stroke_width=DETAIL_W))
        return svg(W, H, "\n".join(out))

    if name == "wayde":
        mail, mail_d = "#8e959e", "#6b727c"
        tabard, tabard_d = "#b8382a", "#8a2a1e"
        out.append(sleeve(ab, 30, mail_d, -0.1))
        out.append(trousers(mail, mail_d))
        out.append(sil([P("M112,212 Q150,200 188,212 Q198,266 198,326 Q150,338 102,326 Q102,266 112,212 Z")], mail))
        # mail rings: rows of scallops
        for y in range(232, 324, 14):
            d = "M108,%d" % y + "".join(" q7,8 14,0" for _ in range(6))
            out.append(el("path", d=d, fill="none", stroke=mail_d, stroke_width=4, stroke_linecap="round"))
        # tabard with breastplate
        out.append(sil([P("M128,212 Q150,206 174,212 L178,332 L150,346 L122,332 Z")], tabard))
        out.append(el("path", d="M162,214 L168,330 L150,340 Z", fill=tabard_d, fill_opacity=0.9))
        out.append(sil([P("M120,216 Q150,206 182,216 Q186,248 176,272 Q150,282 124,272 Q114,248 120,216 Z")], IRON))
        out.append(el("path", d="M130,224 Q128,246 136,262", fill="none", stroke=IRON_L, stroke_width=6, stroke_linecap="round"))
        out.append(el("path", d="M166,222 Q178,246 170,268 Q160,274 150,276 Q172,250 166,222 Z", fill=IRON_D, fill_opacity=0.8))
        # flame badge on the chest
        out.append(el("path", d="M152,230 Q164,244 158,256 Q152,264 146,256 Q140,246 152,230 Z", fill=GOLD, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        # belt
        out.append(el("path", d="M106,292 Q150,304 196,292", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
        out.append(el("path", d="M106,292 Q150,304 196,292", fill="none", stroke="#4a2e18", stroke_width=10, stroke_linecap="round"))
        out.append(el("rect", x=140, y=287, width=20, height=20, rx=4, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        out.append(sleeve(af, 30, mail, 0.75, cuff=IRON))
        # pauldron
        out.append(el("path", d="M152,222 Q176,204 198,222 Q202,242 190,252 Q170,234 152,240 Z", fill=IRON, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"))
        out.append(el("path", d="M162,220 Q176,212 190,222", fill="none", stroke=IRON_L, stroke_width=5, stroke_linecap="round"))
        return svg(W, H, "\n".join(out))

    # selene: purple robe
    robe, robe_d, robe_l = "#6a3d8f", "#4b2a68", "#8c5bb3"
    out.append(sleeve(ab, 32, robe_d, 0.7))
    out.append(sil([P("M114,212 Q150,200 186,212 Q196,270 212,372 Q150,388 92,372 Q106,270 114,212 Z")], robe))
    out.append(el("path", d="M176,226 Q190,290 204,368 Q180,376 156,378 Q184,300 176,226 Z", fill=robe_d, fill_opacity=0.85))
    out.append(el("path", d="M126,226 Q116,290 108,350", fill="none", stroke=robe_l, stroke_width=6, stroke_linecap="round"))
    # gold hem + front seam
    out.append(el("path", d="M94,368 Q150,384 210,368", fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
    out.append(el("path", d="M94,368 Q150,384 210,368", fill="none", stroke=GOLD, stroke_width=8, stroke_linecap="round"))
    out.append(el("path", d="M166,300 Q172,340 176,376", fill="none", stroke=GOLD, stroke_width=5, stroke_linecap="round"))
    # collar
    out.append(el("path", d="M132,208 Q150,226 170,208 L176,218 Q150,240 126,218 Z", fill=GOLD, stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    # sash with a moon charm
    out.append(el("path", d="M110,286 Q150,298 192,286", fill="none", stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
    out.append(el("path", d="M110,286 Q150,298 192,286", fill="none", stroke="#e05a3a", stroke_width=10, stroke_linecap="round"))
    out.append(el("path", d="M170,296 Q164,318 172,334", fill="none", stroke=OUTLINE, stroke_width=14, stroke_linecap="round"))
    out.append(el("path", d="M170,296 Q164,318 172,334", fill="none", stroke="#e05a3a", stroke_width=7, stroke_linecap="round"))
    # bell sleeve over the front arm
    s, e, w_ = af
    end = lerp(e, w_, 0.65)
    out.append(tube([s, e], 34, robe))
    out.append(sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(e[0] - 10), f(e[1] - 18), f(end[0] + 2), f(end[1] - 20),
                                                         f(end[0] + 4), f(end[1] + 24), f(e[0] - 12), f(e[1] + 16)))], robe))
    out.append(el("line", x1=end[0] + 3, y1=end[1] - 20, x2=end[0] + 4, y2=end[1] + 22, stroke=GOLD, stroke_width=7, stroke_linecap="round"))
    return svg(W, H, "\n".join(out))


# ------------------------------------------------------------------ helmets (hair for model 0)
def helmet(name, h, model):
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
            return svg(W, H, "\n".join(out))
        hood, hood_d, hood_l = "#4f8a3a", "#35612a", "#78b05a"
        # cape falling down the back
        out.append(sil([P("M100,170 Q70,250 92,330 L126,318 Q112,260 128,210 Z")], hood_d))
        d = ("M200,214 C170,212 134,200 128,168 C124,140 140,114 172,110 C190,108 204,112 214,118 "
             "C220,96 204,74 170,70 C146,68 122,66 100,48 C98,68 94,80 88,96 C78,124 78,170 100,204 "
             "C112,224 150,236 186,232 Z")
        out.append(sil([P(d)], hood))
        out.append(el("path", d="M104,92 C94,120 94,160 106,190", fill="none", stroke=hood_l, stroke_width=7, stroke_linecap="round"))
        out.append(el("path", d="M136,190 C146,208 170,220 196,222", fill="none", stroke=hood_d, stroke_width=8, stroke_linecap="round"))
        # fringe of hair under the hood edge
        out.append(sil([P("M150,114 L190,112 L184,128 L174,120 L166,134 L158,122 L148,132 Z")], hair, w=4))
        out.append(el("path", d="M128,168 C124,140 140,114 172,110 C190,108 204,112 214,118", fill="none", stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linecap="round"))
        return svg(W, H, "\n".join(out))

    if name == "wayde":
        if model == 0:
            d = ("M204,126 C206,98 186,82 152,82 C116,82 90,102 90,138 C90,160 96,178 106,190 "
                 "L118,182 C114,166 116,152 124,144 L134,138 L130,118 L146,128 L150,104 L164,124 L176,102 L182,124 L198,112 Z")
            out.append(sil([P(d)], hair))
            out.append(el("path", d="M102,150 C100,122 118,98 144,92", fill="none", stroke="#e8734a", stroke_width=6, stroke_linecap="round"))
            out.append(el("path", d="M124,110 L132,124 M156,98 L160,114", fill="none", stroke=hs, stroke_width=5, stroke_linecap="round"))
            return svg(W, H, "\n".join(out))
        # tuft of red hair out the back
        out.append(sil([P("M100,176 Q84,196 94,214 Q104,200 116,196 Z")], hair))
        # plume
        out.append(sil([P("M132,82 Q108,40 70,44 Q92,58 96,78 Q104,90 130,92 Z")], "#c0392b"))
        out.append(el("path", d="M124,80 Q106,58 84,52", fill="none", stroke="#e8734a", stroke_width=5, stroke_linecap="round"))
        dome = "M86,160 C82,112 108,78 152,78 C192,78 216,104 214,142 L186,142 L178,136 L112,136 L112,190 Q96,186 86,160 Z"
        out.append(sil([P(dome)], IRON))
        out.append(el("path", d="M104,140 C104,112 120,94 146,88", fill="none", stroke=IRON_L, stroke_width=7, stroke_linecap="round"))
        out.append(el("path", d="M190,100 C204,114 208,128 206,138 L192,138 C194,124 192,112 190,100 Z", fill=IRON_D))
        # brow band and nasal guard
        out.append(sil([P("M104,124 L218,124 L222,142 L104,142 Z"), P("M209,138 L221,138 L219,170 L211,170 Z")], IRON_D))
        for x in (118, 146, 174):
            out.append(el("circle", cx=x, cy=133, r=4, fill=IRON_L))
        # cheek/neck guard at the back
        out.append(sil([P("M94,142 L126,142 L124,196 Q104,196 94,182 Z")], IRON))
        out.append(el("line", x1=104, y1=152, x2=104, y2=184, stroke=IRON_L, stroke_width=5, stroke_linecap="round"))
        return svg(W, H, "\n".join(out))

    # selene
    long_hair = ("M196,122 C200,96 180,82 150,82 C112,82 88,104 86,140 C84,190 82,250 72,300 "
                 "Q96,310 118,296 Q112,262 118,222 Q122,196 122,170 L126,150 C140,140 150,130 156,118 C168,132 184,136 196,122 Z")
    out.append(sil([P(long_hair)], hair))
    out.append(el("path", d="M100,130 C96,180 96,240 86,290", fill="none", stroke="#6e4a8f", stroke_width=6, stroke_linecap="round"))
    out.append(el("path", d="M110,200 Q108,250 104,288", fill="none", stroke=hs, stroke_width=5, stroke_linecap="round"))
    if model == 0:
        # a little ember hairpin
        out.append(el("circle", cx=132, cy=100, r=9, fill="#ff8a3d", stroke=OUTLINE, stroke_width=DETAIL_W))
        out.append(el("circle", cx=129, cy=97, r=3, fill="#ffe08a"))
        return svg(W, H, "\n".join(out))
    hat, hat_d, hat_l = "#5a3380", "#3e2259", "#7d52a8"
    cone = "M92,112 Q118,70 120,34 Q122,14 96,6 Q132,2 150,22 Q170,50 188,104 Z"
    out.append(sil([P(cone)], hat))
    out.append(el("path", d="M158,40 Q172,70 184,102 L160,104 Q162,70 158,40 Z", fill=hat_d))
    out.append(el("path", d="M112,96 Q126,66 128,36", fill="none", stroke=hat_l, stroke_width=6, stroke_linecap="round"))
    # band
    out.append(sil([P("M94,104 Q140,90 188,96 L190,114 Q140,110 92,122 Z")], "#e05a3a", w=5))
    out.append(el("rect", x=130, y=96, width=18, height=18, rx=3, fill=GOLD, stroke=OUTLINE, stroke_width=4, transform="rotate(-6 139 105)"))
    # brim, tilted a touch
    out.append(sil([E(146, 118, 82, 16, rot=-6)], hat))
    out.append(el("path", d="M70,122 Q140,140 222,106", fill="none", stroke=hat_d, stroke_width=6, stroke_linecap="round"))
    out.append(el("path", d="M76,116 Q120,102 170,102", fill="none", stroke=hat_l, stroke_width=5, stroke_linecap="round"))
    return svg(W, H, "\n".join(out))


def main():
    for name, h in HEROES.items():
        write("heroes/%s/body.svg" % name, body(name, h))
        for m in (0, 1):
            write("heroes/%s/boots_%d.svg" % (name, m), boots(name, m))
            write("heroes/%s/armor_%d.svg" % (name, m), armor(name, h, m))
            write("heroes/%s/helmet_%d.svg" % (name, m), helmet(name, h, m))


if __name__ == "__main__":
    main()
