"""The monster families beyond the wolf, bear and mimic: bat, goblins, skeletons, spiders, troll
and minotaur. Same canvas and rules as draw_monsters.py (400 x 400, facing left, feet on the
bottom edge); each family lists its swappable colours in a dict next to its drawing.
"""
import math
from svgkit import *

TEETH = "#fff8e8"
CLAW = "#f0e6d0"
GLINT = "#ffffff"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
STRING = "#f3e6c8"
FEATHER = "#e05a3a"


def fit(items, s, dx=0, dy=0):
    """Scale a drawing about the bottom centre so it keeps its feet on the floor."""
    return g(items, transform="translate(%s %s) scale(%s)" % (f(200 * (1 - s) + dx), f(398 * (1 - s) + dy), f(s)))


def line(x1, y1, x2, y2, col, w, **a):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, stroke=col, stroke_width=w, stroke_linecap="round", **a)


def path(d, fill="none", stroke=None, w=None, **a):
    return el("path", d=d, fill=fill, stroke=stroke, stroke_width=w, stroke_linecap="round" if stroke else None,
              stroke_linejoin="round" if stroke else None, **a)


def eye(cx, cy, r, col, pupil=True):
    out = [el("circle", cx=cx, cy=cy, r=r, fill=col, stroke=OUTLINE, stroke_width=DETAIL_W)]
    if pupil:
        out.append(el("circle", cx=cx - r * 0.3, cy=cy + r * 0.1, r=r * 0.45, fill=OUTLINE))
        out.append(el("circle", cx=cx + r * 0.2, cy=cy - r * 0.4, r=max(2.5, r * 0.25), fill=GLINT))
    return "\n".join(out)


def fang(x, y, h, up=False, w=7):
    d = -h if up else h
    return el("polygon", points=pts([(x - w, y), (x, y + d), (x + w, y)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round")


# ------------------------------------------------------------------ weapons held by the humanoids
def w_sword(hx, hy):
    """A short iron sword raised forward (to the left) from the front hand."""
    tip = (hx - 70, hy - 150)
    out = [tube([(hx, hy), tip], 20, IRON, cap="butt"),
           el("polygon", points=pts([(tip[0] - 10, tip[1] + 2), (tip[0] - 4, tip[1] - 30), (tip[0] + 10, tip[1] + 4)]),
              fill=IRON, stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"),
           line(hx - 4, hy - 10, tip[0] + 2, tip[1] + 6, IRON_L, 5),
           tube([(hx - 26, hy + 14), (hx + 22, hy - 8)], 12, WOOD_D),
           tube([(hx, hy), (hx + 10, hy + 26)], 12, WOOD)]
    return "\n".join(out)


def w_shield(cx, cy, face, rim):
    return "\n".join([sil([C(cx, cy, 54)], rim),
                      el("circle", cx=cx, cy=cy, r=40, fill=face),
                      path("M%s,%s A40,40 0 0 1 %s,%s" % (f(cx - 32), f(cy - 10), f(cx + 4), f(cy - 38)), stroke=GLINT, w=6, stroke_opacity=0.45),
                      el("circle", cx=cx, cy=cy, r=12, fill=IRON, stroke=OUTLINE, stroke_width=DETAIL_W)])


def w_bow(hx, hy):
    top, bot = (hx + 16, hy - 120), (hx + 16, hy + 110)
    stave = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % (f(top[0]), f(top[1]), f(hx - 40), f(hy - 70), f(hx - 6), f(hy),
                                                f(hx - 40), f(hy + 70), f(bot[0]), f(bot[1]))
    return "\n".join([
        line(top[0], top[1], bot[0], bot[1], OUTLINE, 9), line(top[0], top[1], bot[0], bot[1], STRING, 4),
        path(stave, stroke=OUTLINE, w=12 + 2 * OUTLINE_W), path(stave, stroke=WOOD, w=12),
        path("M%s,%s Q%s,%s %s,%s" % (f(top[0] - 6), f(top[1] + 12), f(hx - 28), f(hy - 64), f(hx - 8), f(hy - 24)), stroke=WOOD_L, w=4),
        el("rect", x=hx - 14, y=hy - 18, width=16, height=36, rx=5, fill=WOOD_D, stroke=OUTLINE, stroke_width=5)])


def w_quiver(x, y, leather):
    return "\n".join([
        line(x + 8, y - 34, x - 14, y - 56, OUTLINE, 14), line(x + 8, y - 34, x - 14, y - 56, FEATHER, 6),
        line(x + 24, y - 30, x + 14, y - 60, OUTLINE, 14), line(x + 24, y - 30, x + 14, y - 60, FEATHER, 6),
        sil([P("M%s,%s l34,-8 l26,96 l-34,8 Z" % (f(x - 4), f(y - 36)))], leather, w=6)])


def w_staff(hx, hy, orb, top=None):
    """A crooked staff held upright with a glowing orb in a fork at the top."""
    tx, ty = top or (hx - 20, 78)
    out = [tube([(hx + 8, 392), (hx, hy), (tx + 4, ty + 60), (tx, ty + 26)], 14, WOOD),
           el("circle", cx=tx, cy=ty, r=34, fill=orb, fill_opacity=0.3),
           sil([C(tx, ty, 20)], orb, w=6),
           el("circle", cx=tx - 7, cy=ty - 7, r=7, fill=GLINT, fill_opacity=0.8),
           tube([(tx - 22, ty + 4), (tx - 14, ty + 30), (tx + 4, ty + 40), (tx + 18, ty + 28), (tx + 22, ty + 2)], 8, WOOD_D)]
    return "\n".join(out)


def hand(x, y, col):
    return sil([C(x, y, 15)], col, w=6)


# ------------------------------------------------------------------ bat
BAT = dict(main="#6b4f7a", dark="#453052", wing="#9a7aa8", eye="#ffd23f", mouth="#a83250", ear="#d98aa0")


def bat():
    c = BAT
    o = []
    # hovering: body centre (200, 230); tiny feet dangle towards the floor
    for x in (188, 214):
        o.append(tube([(x, 286), (x + 2, 316)], 8, c["dark"], w=5))
        o.append(el("circle", cx=x + 2, cy=320, r=5, fill=CLAW, stroke=OUTLINE, stroke_width=3))
    # wings: far wing (behind, dark) raised to the right, near wing spread to the left
    far = P("M214,214 C250,150 310,110 378,96 C368,128 372,150 388,170 C360,170 344,186 344,206 C322,196 300,204 292,226 C270,214 246,222 232,244 Z")
    near = P("M186,220 C150,160 90,130 18,128 C34,156 32,180 14,204 C44,202 62,216 64,240 C86,230 110,238 118,262 C140,250 162,254 176,270 Z")
    o.append(sil([far], c["dark"]))
    o.append(path("M228,226 C270,180 320,140 376,104", stroke=OUTLINE, w=DETAIL_W))
    o.append(path("M240,236 C276,210 318,184 346,200", stroke=OUTLINE, w=4, stroke_opacity=0.6))
    o.append(sil([near], c["wing"]))
    # wing bones
    for d in ("M182,222 C140,176 80,144 22,132", "M176,230 C130,206 76,196 18,200", "M178,240 C140,232 90,232 66,236", "M180,252 C156,250 130,252 118,258"):
        o.append(path(d, stroke=c["dark"], w=6))
    o.append(path("M180,214 C140,168 90,146 40,140", stroke=WARM_WHITE, w=5, stroke_opacity=0.35))
    # ears, body and head as one silhouette
    ears = [poly([(160, 166), (150, 104), (190, 150)]), poly([(200, 150), (222, 96), (232, 160)])]
    body = E(204, 250, 44, 46)
    head = E(190, 178, 46, 40)
    o.append(sil(ears + [body, head], c["main"]))
    o.append(el("polygon", points=pts([(164, 158), (158, 118), (182, 150)]), fill=c["ear"]))
    o.append(el("polygon", points=pts([(206, 148), (220, 112), (226, 156)]), fill=c["ear"]))
    # belly fur and top-left light
    o.append(el("ellipse", cx=196, cy=262, rx=26, ry=28, fill=c["wing"]))
    o.append(path("M210,240 l8,10 l-10,4 l8,10", stroke=c["dark"], w=5))
    o.append(path("M156,168 C162,152 178,142 196,142", stroke=WARM_WHITE, w=6, stroke_opacity=0.35))
    # face: two eyes, snub nose, open mouth with fangs
    o.append(eye(168, 172, 11, c["eye"]))
    o.append(eye(200, 170, 10, c["eye"]))
    o.append(path("M154,158 L180,166 M190,162 L214,156", stroke=OUTLINE, w=7))
    o.append(el("ellipse", cx=178, cy=190, rx=8, ry=5, fill=OUTLINE))
    o.append(path("M160,198 Q184,220 208,198 Z", fill=c["mouth"], stroke=OUTLINE, w=DETAIL_W))
    o.append(fang(170, 200, 12, w=5))
    o.append(fang(198, 200, 12, w=5))
    return svg(400, 400, fit(o, 1.0, 0, -10))


# ------------------------------------------------------------------ goblins
GOBLIN = dict(skin="#6fa040", skin_dark="#4a7a2a", skin_light="#a2cc6c", cloth="#8a5a32", cloth_dark="#5e3a1e",
              eye="#ffcc33", magic="#7fe0ff")


def goblin(kind):
    c = GOBLIN
    o = []
    # far leg, far arm (with the shield, quiver or nothing)
    o.append(tube([(214, 300), (226, 346), (226, 372)], 26, c["skin_dark"]))
    o.append(sil([E(212, 382, 24, 11)], c["skin_dark"]))
    if kind == "archer":
        o.append(w_quiver(236, 224, c["cloth_dark"]))
    if kind == "warrior":
        o.append(tube([(226, 226), (252, 262), (262, 282)], 20, c["skin_dark"]))
        o.append(w_shield(268, 268, c["cloth"], c["cloth_dark"]))
    if kind == "shaman":
        o.append(tube([(226, 226), (252, 256), (264, 234)], 20, c["skin_dark"]))
        o.append(hand(266, 230, c["skin_dark"]))
    # near leg
    o.append(tube([(188, 300), (180, 346), (170, 372)], 28, c["skin"]))
    o.append(sil([E(160, 382, 26, 12)], c["skin"]))
    # body: torso, head, big ear, long nose
    torso = P("M160,226 C170,198 232,196 244,226 C254,262 248,300 236,312 L168,314 C154,292 152,254 160,226 Z")
    head = E(194, 154, 58, 52)
    ear = P("M236,136 C268,118 306,104 336,104 C318,128 290,160 246,178 Z")
    nose = P("M146,150 C118,156 100,176 112,190 C124,198 144,186 156,172 Z")
    o.append(sil([torso, head, ear, nose], c["skin"]))
    o.append(path("M250,150 C276,132 302,118 320,112 C298,134 276,152 252,166 Z", fill=c["skin_dark"]))
    # tunic and belt
    tunic = P("M162,236 C176,214 230,212 242,236 C250,266 250,296 240,318 L228,306 L214,322 L200,306 L186,322 L172,306 L160,316 C152,290 154,260 162,236 Z")
    o.append(sil([tunic], c["cloth"], w=5))
    o.append(el("rect", x=158, y=278, width=92, height=14, fill=c["cloth_dark"], stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(el("rect", x=188, y=276, width=18, height=18, rx=3, fill="#e8a82e", stroke=OUTLINE, stroke_width=4))
    o.append(path("M172,238 C184,226 204,222 222,224", stroke=WARM_WHITE, w=5, stroke_opacity=0.35))
    # face: light on the brow, eye, brow, grin with a tooth, nose light
    o.append(path("M150,132 C162,112 188,102 214,104", stroke=c["skin_light"], w=7))
    o.append(path("M118,176 C122,166 134,160 142,158", stroke=c["skin_light"], w=5))
    o.append(el("ellipse", cx=172, cy=146, rx=14, ry=12, fill=c["eye"], stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(el("ellipse", cx=166, cy=148, rx=5, ry=7, fill=OUTLINE))
    o.append(el("circle", cx=176, cy=141, r=3, fill=GLINT))
    o.append(path("M150,128 L194,138", stroke=OUTLINE, w=8))
    o.append(path("M150,196 Q176,212 206,196", fill="#4a1e14", stroke=OUTLINE, w=DETAIL_W))
    o.append(fang(162, 199, 10, w=5))
    o.append(fang(194, 199, 12, up=False, w=5))
    o.append(el("ellipse", cx=226, cy=178, rx=12, ry=7, fill=OUTLINE, fill_opacity=0.2))
    if kind == "shaman":
        # bone necklace, face paint and a feathered headband
        for i, x in enumerate(range(170, 236, 14)):
            o.append(el("ellipse", cx=x, cy=226 + abs(i - 2) * -3 + 6, rx=5, ry=8, fill=CLAW, stroke=OUTLINE, stroke_width=3))
        o.append(path("M160,160 l20,6 M162,172 l18,4", stroke=c["magic"], w=5))
        o.append(tube([(144, 118), (200, 104), (246, 118)], 12, c["cloth_dark"], w=5))
        for fx, fy, rot in ((214, 96, 20), (232, 100, 40)):
            o.append(sil([E(fx, fy - 24, 9, 28, rot)], FEATHER, w=5))
        o.append(el("circle", cx=200, cy=106, r=8, fill=c["magic"], stroke=OUTLINE, stroke_width=4))
    if kind == "warrior":
        # a dented iron cap
        o.append(sil([P("M138,128 C142,84 236,74 252,122 C226,112 170,112 138,128 Z")], IRON))
        o.append(path("M156,110 C172,94 200,88 222,92", stroke=IRON_L, w=5))
        o.append(el("circle", cx=196, cy=84, r=8, fill=IRON_D, stroke=OUTLINE, stroke_width=5))
    # near arm and weapon
    if kind == "warrior":
        o.append(tube([(176, 232), (152, 262), (140, 262)], 22, c["skin"]))
        o.append(w_sword(134, 258))
        o.append(hand(134, 258, c["skin"]))
    elif kind == "archer":
        o.append(tube([(176, 232), (146, 256), (124, 258)], 22, c["skin"]))
        o.append(w_bow(116, 258))
        o.append(hand(120, 258, c["skin"]))
    else:
        o.append(w_staff(128, 262, c["magic"], top=(112, 70)))
        o.append(tube([(176, 232), (150, 262), (132, 262)], 22, c["skin"]))
        o.append(hand(128, 262, c["skin"]))
    return svg(400, 400, fit(o, 0.86, 4))


# ------------------------------------------------------------------ skeletons
SKELETON = dict(bone="#e6dcc2", bone_dark="#b3a588", eye="#5fd8ff", rag="#5a4a6a", rag_dark="#3e3248", magic="#8cff6a")


def skeleton(kind):
    c = SKELETON
    o = []
    # far limbs
    o.append(tube([(212, 296), (222, 340), (224, 372)], 16, c["bone_dark"]))
    o.append(sil([E(214, 382, 22, 9)], c["bone_dark"]))
    if kind == "archer":
        o.append(w_quiver(232, 220, c["rag_dark"]))
    if kind == "warrior":
        o.append(tube([(222, 218), (246, 254), (258, 276)], 14, c["bone_dark"]))
        o.append(w_shield(264, 262, c["rag"], c["rag_dark"]))
    if kind == "shaman":
        # tattered hooded cloak behind the bones
        cloak = P("M150,118 C160,70 244,64 256,120 C270,190 276,300 266,352 L248,336 L236,360 L222,338 L206,362 L192,340 L178,360 L170,330 C164,260 146,180 150,118 Z")
        o.append(sil([cloak], c["rag"]))
        o.append(path("M244,140 C254,220 256,290 250,330", stroke=c["rag_dark"], w=6))
        o.append(tube([(222, 218), (244, 250), (256, 230)], 14, c["bone_dark"]))
        o.append(hand(258, 226, c["bone_dark"]))
    # near leg
    o.append(tube([(188, 296), (180, 340), (170, 372)], 16, c["bone"]))
    o.append(sil([E(160, 382, 24, 10)], c["bone"]))
    o.append(el("circle", cx=182, cy=338, r=9, fill=c["bone"], stroke=OUTLINE, stroke_width=4))
    # spine, pelvis, ribcage, skull
    o.append(tube([(200, 200), (204, 296)], 14, c["bone"]))
    o.append(sil([P("M170,282 C180,270 226,270 234,284 L226,306 L178,306 Z")], c["bone"]))
    ribs = E(200, 236, 40, 36)
    o.append(sil([ribs], c["bone"]))
    for y in (218, 234, 250):
        o.append(path("M166,%d Q200,%d 234,%d" % (y, y + 10, y), stroke=OUTLINE, w=6, stroke_opacity=0.85))
    o.append(line(200, 206, 202, 268, OUTLINE, 5))
    o.append(path("M170,214 C180,204 196,202 210,204", stroke=WARM_WHITE, w=5, stroke_opacity=0.4))
    skull = P("M146,146 C140,98 184,82 212,88 C246,96 256,130 246,160 C240,178 226,184 218,196 L168,196 C160,184 150,170 146,146 Z")
    jaw = P("M160,184 L222,184 L216,212 L166,212 Z")
    o.append(sil([skull, jaw], c["bone"]))
    o.append(path("M156,118 C164,100 182,92 202,92", stroke=WARM_WHITE, w=6, stroke_opacity=0.4))
    o.append(path("M210,200 C226,186 240,170 244,150", stroke=c["bone_dark"], w=6))
    # eye sockets with glowing eyes, nose hole, teeth
    for ex, ey, r in ((170, 140, 16), (210, 138, 14)):
        o.append(el("circle", cx=ex, cy=ey, r=r, fill=OUTLINE))
        o.append(el("circle", cx=ex - 2, cy=ey + 1, r=r * 0.45, fill=c["eye"]))
        o.append(el("circle", cx=ex - 4, cy=ey - 2, r=2.5, fill=GLINT))
    o.append(el("polygon", points=pts([(184, 170), (192, 156), (198, 172)]), fill=OUTLINE))
    o.append(line(166, 196, 222, 196, OUTLINE, 5))
    for x in range(174, 222, 10):
        o.append(line(x, 186, x, 206, OUTLINE, 4))
    if kind == "warrior":
        o.append(sil([P("M138,122 C140,70 244,62 256,116 C230,104 170,104 138,122 Z")], "#8e959e"))
        o.append(path("M154,104 C172,86 204,80 226,86", stroke=IRON_L, w=5))
        o.append(tube([(196, 76), (210, 48), (232, 40)], 10, "#b8382a", w=5))
    if kind == "shaman":
        o.append(sil([P("M140,128 C132,62 252,50 262,124 C240,98 176,92 140,128 Z")], c["rag"]))
        o.append(path("M156,104 C176,82 210,76 236,84", stroke=WARM_WHITE, w=5, stroke_opacity=0.3))
    if kind == "archer":
        o.append(tube([(142, 120), (196, 104), (252, 122)], 12, c["rag"], w=5))
        o.append(tube([(252, 122), (276, 142), (270, 166)], 10, c["rag"], w=5))
    # near arm and weapon
    if kind == "warrior":
        o.append(tube([(176, 218), (152, 248), (138, 256)], 14, c["bone"]))
        o.append(w_sword(132, 256))
        o.append(hand(132, 256, c["bone"]))
    elif kind == "archer":
        o.append(tube([(176, 218), (146, 246), (124, 254)], 14, c["bone"]))
        o.append(w_bow(116, 254))
        o.append(hand(120, 254, c["bone"]))
    else:
        o.append(w_staff(126, 258, c["magic"], top=(110, 66)))
        o.append(tube([(176, 218), (148, 252), (130, 258)], 14, c["bone"]))
        o.append(hand(126, 258, c["bone"]))
    return svg(400, 400, fit(o, 0.88, 4))


# ------------------------------------------------------------------ spiders
SPIDER = dict(main="#4a3a52", dark="#2f2336", mark="#e8843a", eye="#ff4a2a", fang="#c8d45a")
MINISPIDER = dict(main="#8a6a3a", dark="#5a4426", mark="#f2d060", eye="#ff7a2a", fang="#9ad85a")


def spider(c, scale):
    o = []
    # far legs (dark): four, bent up at the knee, feet on the floor
    far = [((214, 262), (250, 176), (292, 392)), ((226, 268), (300, 196), (354, 392)),
           ((190, 262), (168, 178), (134, 392)), ((200, 268), (206, 186), (196, 392))]
    for hip, knee, foot in far:
        o.append(tube([hip, knee, foot], 16, c["dark"]))
    # abdomen behind, with its marking
    o.append(sil([E(290, 230, 96, 84)], c["main"]))
    o.append(el("polygon", points=pts([(290, 182), (314, 220), (290, 258), (266, 220)]), fill=c["mark"], stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    o.append(el("circle", cx=330, cy=266, r=10, fill=c["mark"], stroke=OUTLINE, stroke_width=4))
    o.append(el("circle", cx=250, cy=270, r=8, fill=c["mark"], stroke=OUTLINE, stroke_width=4))
    o.append(path("M222,178 C246,152 288,142 320,150", stroke=WARM_WHITE, w=7, stroke_opacity=0.35))
    o.append(path("M300,310 C340,300 370,270 380,240", stroke=OUTLINE, w=8, stroke_opacity=0.25))
    # near legs (main colour), over the body
    near = [((150, 290), (96, 200), (50, 392)), ((168, 300), (146, 222), (104, 392)),
            ((196, 296), (240, 214), (246, 392)), ((210, 290), (290, 246), (318, 392))]
    for hip, knee, foot in near:
        o.append(tube([hip, knee, foot], 18, c["main"]))
        o.append(el("circle", cx=knee[0], cy=knee[1], r=6, fill=c["dark"]))
    # head / thorax
    o.append(sil([E(160, 268, 66, 56)], c["main"]))
    o.append(path("M116,236 C128,220 148,212 170,212", stroke=WARM_WHITE, w=6, stroke_opacity=0.35))
    # eyes: two big, four small
    o.append(eye(124, 254, 13, c["eye"]))
    o.append(eye(156, 248, 12, c["eye"]))
    for ex, ey in ((136, 230), (160, 226), (112, 238), (180, 240)):
        o.append(el("circle", cx=ex, cy=ey, r=6, fill=c["eye"], stroke=OUTLINE, stroke_width=4))
    # fangs
    for x in (116, 146):
        o.append(el("path", d="M%s,292 q-14,18 -2,34 q6,-14 16,-30 Z" % f(x), fill=c["fang"], stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    return svg(400, 400, fit(o, scale))


# ------------------------------------------------------------------ troll
TROLL = dict(skin="#7c9a86", skin_dark="#566f5e", skin_light="#b2c8b4", cloth="#7a5a40", eye="#ffcc33", mouth="#6e2a2a")


def troll():
    c = TROLL
    o = []
    # far leg and far arm
    o.append(tube([(236, 300), (248, 350), (246, 372)], 48, c["skin_dark"]))
    o.append(sil([E(236, 380, 36, 14)], c["skin_dark"]))
    o.append(tube([(264, 180), (300, 250), (296, 300)], 40, c["skin_dark"]))
    o.append(sil([C(294, 308, 24)], c["skin_dark"]))
    # near leg, body, head (hunched, small head set forward)
    o.append(tube([(178, 300), (166, 350), (156, 372)], 52, c["skin"]))
    o.append(sil([E(144, 380, 40, 15)], c["skin"]))
    body = P("M128,196 C132,140 196,110 262,128 C318,142 346,200 330,262 C318,310 270,326 210,322 C160,318 124,290 120,250 Z")
    head = E(114, 166, 60, 54)
    jaw = P("M70,186 C68,220 96,238 132,236 C156,232 166,214 164,196 Z")
    ear = poly([(150, 140), (204, 112), (170, 176)])
    o.append(sil([body, head, jaw, ear], c["skin"]))
    o.append(el("polygon", points=pts([(160, 142), (192, 124), (170, 162)]), fill=c["skin_dark"]))
    # belly, loincloth, shade
    o.append(el("ellipse", cx=200, cy=262, rx=62, ry=48, fill=c["skin_light"], fill_opacity=0.55))
    o.append(sil([P("M150,286 C190,300 260,300 300,282 L292,332 L262,318 L240,340 L214,320 L186,342 L168,318 L146,328 Z")], c["cloth"], w=5))
    o.append(path("M290,150 C330,190 336,250 310,296", stroke=OUTLINE, w=12, stroke_opacity=0.22))
    o.append(path("M160,150 C190,124 230,118 262,126", stroke=WARM_WHITE, w=7, stroke_opacity=0.35))
    # warts
    for x, y, r in ((250, 170, 7), (284, 206, 6), (226, 196, 5)):
        o.append(el("circle", cx=x, cy=y, r=r, fill=c["skin_dark"]))
    # face: heavy brow, small eye, big nose, underbite tusks
    o.append(path("M72,140 C86,124 122,122 146,136", stroke=OUTLINE, w=11))
    o.append(eye(100, 152, 11, c["eye"]))
    o.append(eye(132, 148, 8, c["eye"]))
    o.append(sil([E(66, 176, 24, 19)], c["skin"], w=6))
    o.append(path("M54,166 C58,160 66,158 72,160", stroke=c["skin_light"], w=5))
    o.append(el("circle", cx=58, cy=182, r=4.5, fill=OUTLINE))
    o.append(path("M84,206 Q120,222 156,204 L154,218 Q120,234 88,218 Z", fill=c["mouth"], stroke=OUTLINE, w=DETAIL_W))
    o.append(fang(98, 212, 22, up=True, w=7))
    o.append(fang(140, 210, 20, up=True, w=7))
    o.append(path("M78,126 C92,112 116,108 136,114", stroke=c["skin_light"], w=6))
    # a few coarse hairs on the crown
    o.append(path("M110,112 L104,92 M124,112 L126,90 M138,116 L146,98", stroke=OUTLINE, w=6))
    # club in the near hand, resting back over the shoulder... held forward and down
    club = P("M164,258 L150,250 L92,304 C64,296 36,318 38,348 C40,380 76,396 104,380 C124,368 128,340 116,322 Z")
    o.append(sil([club], WOOD))
    for x, y in ((44, 330), (60, 378), (100, 382), (110, 336)):
        o.append(el("polygon", points=pts([(x - 6, y), (x - 12, y - 14), (x + 4, y - 4)]), fill=CLAW, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    o.append(path("M50,330 C58,316 74,308 90,310", stroke=WOOD_L, w=5))
    # near arm over the body, hand on the club
    o.append(tube([(182, 180), (162, 236), (156, 262)], 44, c["skin"]))
    o.append(sil([C(158, 264, 24)], c["skin"]))
    o.append(path("M146,258 l20,0 M144,270 l22,2", stroke=OUTLINE, w=4))
    return svg(400, 400, fit(o, 0.94, 4))


# ------------------------------------------------------------------ minotaur
MINOTAUR = dict(fur="#7a4a2a", fur_dark="#4e2e18", fur_light="#b07a4a", eye="#ff3a2a", loin="#8a2a22", snout="#d8a07a")


def minotaur():
    c = MINOTAUR
    o = []
    # far leg and far arm
    o.append(tube([(230, 290), (244, 334), (240, 366)], 40, c["fur_dark"]))
    o.append(sil([R(212, 362, 52, 30, 8)], OUTLINE))
    o.append(tube([(254, 170), (286, 232), (280, 276)], 36, c["fur_dark"]))
    o.append(sil([C(278, 284, 20)], c["fur_dark"]))
    # great axe, held in the near hand in front
    o.append(tube([(150, 384), (140, 250), (124, 60)], 14, WOOD))
    blade = P("M126,82 C90,56 50,66 34,90 C50,110 56,140 46,168 C74,164 112,156 136,142 Z")
    o.append(sil([blade], IRON))
    o.append(path("M52,92 C66,80 90,76 110,84", stroke=IRON_L, w=6))
    o.append(path("M50,164 C80,158 110,150 132,138", stroke=IRON_D, w=6))
    # near leg (hoof), torso, head
    o.append(tube([(184, 292), (172, 336), (162, 364)], 44, c["fur"]))
    o.append(sil([R(136, 362, 54, 30, 8)], OUTLINE))
    o.append(line(162, 366, 162, 388, "#5a3a22", 4))
    torso = P("M150,170 C160,124 240,108 272,146 C296,178 290,240 270,288 C250,310 180,312 160,290 C140,250 140,210 150,170 Z")
    head = E(150, 124, 48, 44)
    snout = P("M100,112 C84,124 84,160 104,168 C120,174 140,164 144,150 Z")
    ears = poly([(170, 96), (206, 82), (188, 112)])
    o.append(sil([torso, head, snout, ears], c["fur"]))
    # chest plates of muscle, belt, loincloth
    o.append(path("M170,170 C186,186 214,186 228,170 M200,180 L200,240", stroke=c["fur_dark"], w=6))
    o.append(path("M168,210 C184,222 216,222 230,210", stroke=c["fur_dark"], w=5))
    o.append(el("rect", x=150, y=264, width=130, height=16, rx=4, fill="#5a3a22", stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(sil([P("M172,278 L232,278 L228,330 L200,318 L176,332 Z")], c["loin"], w=5))
    o.append(el("circle", cx=204, cy=272, r=9, fill="#e8a82e", stroke=OUTLINE, stroke_width=4))
    o.append(path("M170,136 C194,118 232,114 258,130", stroke=c["fur_light"], w=7))
    o.append(path("M280,170 C292,210 288,250 272,282", stroke=OUTLINE, w=10, stroke_opacity=0.22))
    # horns
    for d in ("M154,92 C140,56 160,26 198,18 C180,38 176,60 180,88 Z", "M118,96 C94,70 92,40 110,20 C112,46 124,66 140,84 Z"):
        o.append(sil([P(d)], CLAW, w=6))
    o.append(path("M164,70 C170,52 182,38 194,28", stroke=OUTLINE, w=4, stroke_opacity=0.3))
    # muzzle, nose ring, nostrils, eye
    o.append(el("path", d="M98,126 C86,138 88,160 104,166 C120,170 136,160 140,150 C128,146 112,138 98,126 Z", fill=c["snout"]))
    o.append(el("ellipse", cx=96, cy=146, rx=4, ry=6, fill=OUTLINE))
    o.append(el("circle", cx=100, cy=168, r=12, fill="none", stroke=OUTLINE, stroke_width=10))
    o.append(el("circle", cx=100, cy=168, r=12, fill="none", stroke="#e8a82e", stroke_width=5))
    o.append(el("circle", cx=138, cy=110, r=14, fill=c["eye"], fill_opacity=0.35))
    o.append(eye(138, 112, 8, c["eye"], pupil=False))
    o.append(el("circle", cx=136, cy=110, r=3, fill=GLINT))
    o.append(path("M118,98 L154,108", stroke=OUTLINE, w=8))
    o.append(path("M120,100 C134,88 150,84 166,86", stroke=c["fur_light"], w=5))
    # near arm gripping the axe haft
    o.append(tube([(176, 160), (152, 214), (142, 236)], 38, c["fur"]))
    o.append(sil([C(140, 238, 20)], c["fur"]))
    o.append(el("rect", x=120, y=220, width=40, height=8, fill="#e8a82e", stroke=OUTLINE, stroke_width=4))
    return svg(400, 400, fit(o, 0.96, 4))


DRAWINGS = {
    "bat": bat,
    "goblin_warrior": lambda: goblin("warrior"),
    "goblin_archer": lambda: goblin("archer"),
    "goblin_shaman": lambda: goblin("shaman"),
    "skeleton_warrior": lambda: skeleton("warrior"),
    "skeleton_archer": lambda: skeleton("archer"),
    "skeleton_shaman": lambda: skeleton("shaman"),
    "spider": lambda: spider(SPIDER, 0.92),
    "minispider": lambda: spider(MINISPIDER, 0.6),
    "troll": troll,
    "minotaur": minotaur,
}
