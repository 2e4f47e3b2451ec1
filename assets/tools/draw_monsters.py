"""Monster family drawings: 400 x 400, facing left, feet on the bottom edge, centred.

Each drawing uses a short list of "swappable" colours (below). palettes.json maps every
monster template to a drawing plus exact hex replacements for those colours.
"""
import json
from svgkit import *
import monster_families as mf
from monster_families import BAT, GOBLIN, SKELETON, SPIDER, MINISPIDER, TROLL, MINOTAUR

W = H = 400
TEETH = "#fff8e8"
CLAW = "#f0e6d0"

# ---------------------------------------------------------------- wolf
WOLF = dict(main="#8c8f99", dark="#5e616b", light="#c9cbd1", eye="#ffcc33", mouth="#a83232")


def fit(items, s, dx=0):
    """Scale a drawing about the bottom centre so it keeps its feet on the floor."""
    return g(items, transform="translate(%s %s) scale(%s)" % (f(200 * (1 - s) + dx), f(398 * (1 - s)), f(s)))


def wolf():
    c = WOLF
    o = []
    # far legs (dark), behind everything
    o.append(tube([(196, 262), (200, 330), (192, 372)], 34, c["dark"]))
    o.append(sil([E(186, 382, 22, 11)], c["dark"]))
    o.append(tube([(286, 262), (300, 320), (290, 372)], 34, c["dark"]))
    o.append(sil([E(284, 382, 22, 11)], c["dark"]))
    # tail
    tail = P("M318,206 C344,196 356,170 352,128 L366,140 L370,108 C392,130 400,168 390,196 L380,192 L382,212 C368,236 346,248 322,246 Z")
    o.append(sil([tail], c["main"]))
    o.append(el("path", d="M372,124 C388,146 392,170 384,190 L372,186 C378,166 378,146 372,124 Z", fill=c["light"]))
    # mouth interior behind the head
    o.append(el("polygon", points=pts([(98, 194), (30, 192), (40, 236), (104, 234)]), fill=c["mouth"], stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"))
    # lower fangs
    for x in (52, 76):
        o.append(el("polygon", points=pts([(x - 7, 236), (x, 216), (x + 7, 236)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    # back ear (dark) behind head
    o.append(sil([poly([(130, 128), (160, 78), (170, 136)])], c["dark"]))
    # main body silhouette: torso, neck, head, snout, jaw, near legs
    torso = P("M150,196 C196,168 282,170 328,192 C362,212 362,268 332,288 C296,304 206,300 166,292 C128,282 122,222 150,196 Z")
    neck = P("M96,150 C120,136 160,150 178,196 L176,266 C150,280 112,262 96,232 Z")
    head = E(112, 168, 58, 50)
    snout = P("M84,146 C64,150 38,160 22,172 C12,180 16,194 30,196 L98,196 Z")
    jaw = P("M100,228 L44,232 C36,236 38,248 48,250 L108,250 Z")
    ear = poly([(98, 132), (110, 70), (146, 122)])
    leg_f = [(150, 250), (146, 320), (140, 372)]
    leg_h = [(318, 248), (332, 300), (318, 340), (312, 372)]
    o.append(tube(leg_f, 40, c["main"]))
    o.append(tube(leg_h, 38, c["main"]))
    o.append(sil([E(300, 266, 46, 48), E(134, 382, 26, 12), E(304, 382, 26, 12)], c["main"]))
    hackles = poly([(130, 130), (150, 128), (150, 112), (170, 140), (176, 122), (192, 160), (204, 146), (214, 172),
                    (232, 160), (240, 180), (262, 170), (262, 200), (160, 210)])
    o.append(sil([torso, neck, head, snout, jaw, ear, hackles], c["main"]))
    # refill near legs so they sit over the torso outline
    o.append(el("ellipse", cx=300, cy=266, rx=46, ry=48, fill=c["main"]))
    o.append(el("path", d="M262,240 C270,220 300,214 322,224", fill="none", stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linecap="round"))
    # dark saddle on the back
    o.append(el("path", d="M168,200 C210,176 280,176 322,196 C300,206 270,200 240,206 C210,212 188,214 168,200 Z", fill=c["dark"]))
    # light chest ruff and belly
    o.append(el("polygon", points=pts([(104, 250), (120, 248), (116, 262), (134, 258), (132, 274), (150, 266), (154, 282), (168, 268), (174, 236), (160, 214), (126, 220), (108, 236)]), fill=c["light"]))
    o.append(el("path", d="M190,292 C230,300 270,300 300,294 C280,284 220,282 190,292 Z", fill=c["light"]))
    # ruff zigzag on the neck (fur line)
    o.append(el("polyline", points=pts([(150, 150), (160, 168), (150, 176), (166, 196), (156, 204), (170, 222)]), fill="none", stroke=c["dark"], stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    # inner ear
    o.append(el("polygon", points=pts([(110, 122), (114, 90), (132, 118)]), fill=c["dark"]))
    # top-left light on the head
    o.append(el("path", d="M82,140 C96,124 118,118 140,122", fill="none", stroke=c["light"], stroke_width=6, stroke_linecap="round"))
    # muzzle light + mouth line
    o.append(el("path", d="M30,196 L98,196 L100,186 C80,182 50,186 30,196 Z", fill=c["light"]))
    o.append(el("path", d="M48,250 L108,250 L106,240 C88,238 64,240 48,250 Z", fill=c["light"]))
    # upper fangs
    for x in (40, 62, 84):
        o.append(el("polygon", points=pts([(x - 7, 195), (x, 214), (x + 7, 195)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    # nose
    o.append(el("ellipse", cx=22, cy=178, rx=11, ry=9, fill=OUTLINE))
    o.append(el("circle", cx=19, cy=175, r=3, fill="#ffffff", fill_opacity=0.7))
    # eye with an angry brow
    o.append(el("path", d="M84,152 C92,144 108,142 116,148 C110,160 94,162 84,152 Z", fill=c["eye"], stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    o.append(el("ellipse", cx=100, cy=151, rx=3.5, ry=6, fill=OUTLINE))
    o.append(el("path", d="M76,140 L120,134", fill="none", stroke=OUTLINE, stroke_width=8, stroke_linecap="round"))
    # cheek fur tufts
    o.append(el("polygon", points=pts([(150, 190), (174, 200), (160, 206), (176, 216), (150, 216)]), fill=c["main"]))
    # claws
    for cx_, cy_ in ((134, 382), (304, 382)):
        for dx in (-18, -8):
            o.append(el("circle", cx=cx_ + dx, cy=cy_ + 6, r=4.5, fill=CLAW, stroke=OUTLINE, stroke_width=3))
    return svg(W, H, fit(o, 0.9, -6))


# ---------------------------------------------------------------- bear
BEAR = dict(main="#8b5a36", dark="#5e3b22", light="#d2a06a", eye="#ffcc33", mouth="#a83232", nose="#3b2418")


def bear():
    c = BEAR
    o = []
    # far legs
    o.append(tube([(192, 292), (198, 360)], 54, c["dark"]))
    o.append(sil([E(190, 376, 34, 16)], c["dark"]))
    o.append(tube([(290, 292), (296, 360)], 56, c["dark"]))
    o.append(sil([E(290, 376, 34, 16)], c["dark"]))
    # far ear
    o.append(sil([C(142, 138, 20)], c["dark"]))
    # mouth interior
    o.append(el("path", d="M40,236 L108,228 L110,276 L46,272 Q30,258 40,236 Z", fill=c["mouth"], stroke=OUTLINE, stroke_width=OUTLINE_W, stroke_linejoin="round"))
    for x in (54, 78):
        o.append(el("polygon", points=pts([(x - 7, 270), (x, 252), (x + 7, 270)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    body_ = P("M118,208 C124,138 196,100 262,112 C330,122 384,172 386,244 C388,306 350,336 304,338 L160,332 C122,326 112,262 118,208 Z")
    head = E(104, 196, 66, 60)
    muzzle = P("M72,190 C52,188 26,196 18,214 C12,232 24,240 44,238 L108,230 Z")
    jaw = P("M104,270 L50,274 C40,278 42,290 54,292 L112,290 Z")
    ear = C(78, 140, 21)
    o.append(sil([body_, head, muzzle, jaw, ear], c["main"]))
    # near legs over the body
    o.append(tube([(140, 290), (136, 360)], 58, c["main"]))
    o.append(tube([(334, 280), (334, 360)], 62, c["main"]))
    o.append(sil([E(130, 376, 38, 17), E(328, 376, 38, 17)], c["main"]))
    o.append(el("ellipse", cx=334, cy=262, rx=48, ry=56, fill=c["main"]))
    o.append(el("path", d="M296,226 C310,204 344,200 366,216", fill="none", stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linecap="round"))
    o.append(el("path", d="M140,290 L136,340", fill="none", stroke=c["main"], stroke_width=58))
    # shoulder hump light (from top-left) and back shade
    o.append(el("path", d="M150,160 C180,128 220,116 258,120", fill="none", stroke=c["light"], stroke_width=8, stroke_linecap="round", stroke_opacity=0.8))
    o.append(el("path", d="M200,318 C250,326 300,326 350,312 C370,296 382,270 384,244 C370,290 330,312 200,318 Z", fill=c["dark"], fill_opacity=0.8))
    # fur tufts on the shoulder
    o.append(el("polyline", points=pts([(176, 170), (190, 184), (180, 192), (196, 206)]), fill="none", stroke=c["dark"], stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    o.append(el("polyline", points=pts([(246, 150), (258, 166), (248, 172), (262, 188)]), fill="none", stroke=c["dark"], stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    # ear inner
    o.append(el("circle", cx=78, cy=142, r=10, fill=c["light"]))
    # muzzle light
    o.append(el("path", d="M22,214 C28,198 52,192 76,196 L108,230 L44,238 C26,240 16,230 22,214 Z", fill=c["light"]))
    o.append(el("path", d="M54,292 L112,290 L110,278 C90,280 66,282 54,292 Z", fill=c["light"]))
    # upper teeth
    for x in (44, 68, 92):
        o.append(el("polygon", points=pts([(x - 8, 236), (x, 256), (x + 8, 234)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    # nose
    o.append(el("path", d="M10,206 C10,192 30,190 36,200 C38,212 22,218 10,206 Z", fill=c["nose"], stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(el("circle", cx=20, cy=200, r=3.5, fill="#ffffff", fill_opacity=0.7))
    # eye + heavy brow
    o.append(el("circle", cx=90, cy=182, r=9, fill=c["eye"], stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(el("circle", cx=88, cy=183, r=4, fill=OUTLINE))
    o.append(el("path", d="M70,166 Q92,160 114,172", fill="none", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"))
    # head highlight
    o.append(el("path", d="M60,170 C66,150 84,140 104,138", fill="none", stroke=c["light"], stroke_width=6, stroke_linecap="round", stroke_opacity=0.8))
    # claws
    for cx_ in (130, 328):
        for dx in (-30, -18, -6):
            o.append(el("path", d="M%s,380 q-8,2 -10,12 q10,0 14,-8 Z" % f(cx_ + dx), fill=CLAW, stroke=OUTLINE, stroke_width=3.5, stroke_linejoin="round"))
    # little tail
    o.append(sil([E(384, 226, 14, 12)], c["main"]))
    return svg(W, H, fit(o, 0.9, 6))


# ---------------------------------------------------------------- mimic
MIMIC = dict(wood="#a0602e", wood_dark="#6e3c1c", metal="#e8a82e", metal_dark="#b87818",
             mouth="#4a0f1c", tongue="#e0567a", eye="#ffd23f")


def mimic():
    c = MIMIC
    o = []
    # stubby claw feet
    for x in (88, 262):
        o.append(sil([E(x, 384, 26, 12)], c["wood_dark"]))
        for dx in (-18, -6, 6):
            o.append(el("circle", cx=x + dx - 4, cy=390, r=5, fill=CLAW, stroke=OUTLINE, stroke_width=3))
    # lid (open, tipped back); its inside faces us
    lid_back = poly([(96, 108), (330, 92), (356, 218), (120, 230)])
    lid_rim = P("M88,112 C96,72 316,58 336,96 L330,104 L94,118 Z")
    o.append(sil([lid_rim], c["wood"]))
    o.append(el("path", d="M108,92 C150,72 280,66 320,82", fill="none", stroke="#d08a4a", stroke_width=6, stroke_linecap="round"))
    o.append(sil([lid_back], c["mouth"]))
    # gold trim on the lid edge
    o.append(el("polyline", points=pts([(92, 112), (334, 96)]), fill="none", stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
    o.append(el("polyline", points=pts([(92, 112), (334, 96)]), fill="none", stroke=c["metal"], stroke_width=8, stroke_linecap="round"))
    # upper teeth hanging from the lid edge
    for i in range(8):
        x = 110 + i * 28
        y = 112 - i * 28 * (16 / 242)
        o.append(el("polygon", points=pts([(x - 11, y), (x, y + 30), (x + 11, y - 1)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    # eyes inside the lid
    for ex, ey in ((170, 160), (262, 152)):
        o.append(el("ellipse", cx=ex, cy=ey, rx=22, ry=16, fill=c["eye"], stroke=OUTLINE, stroke_width=DETAIL_W))
        o.append(el("ellipse", cx=ex - 4, cy=ey + 1, rx=5, ry=11, fill=OUTLINE))
        o.append(el("circle", cx=ex + 7, cy=ey - 5, r=4, fill="#fffbe6"))
    o.append(el("path", d="M144,136 L196,148", fill="none", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"))
    o.append(el("path", d="M238,142 L286,130", fill="none", stroke=OUTLINE, stroke_width=9, stroke_linecap="round"))
    # box: top opening (mouth), side and front
    opening = poly([(60, 254), (120, 228), (356, 218), (296, 250)])
    side = poly([(296, 250), (356, 218), (356, 344), (296, 378)])
    front = R(56, 250, 244, 132, 10)
    o.append(sil([opening], c["mouth"]))
    o.append(sil([side], c["wood_dark"]))
    # lower teeth along the front rim (pointing up)
    for i in range(7):
        x = 80 + i * 32
        o.append(el("polygon", points=pts([(x - 12, 258), (x, 214 - i * 2), (x + 12, 258)]), fill=TEETH, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    o.append(sil([front], c["wood"]))
    # planks + light
    for y in (294, 338):
        o.append(el("line", x1=64, y1=y, x2=292, y2=y, stroke=c["wood_dark"], stroke_width=5, stroke_linecap="round"))
    o.append(el("line", x1=70, y1=266, x2=70, y2=366, stroke="#d08a4a", stroke_width=6, stroke_linecap="round"))
    # metal bands and corners
    for x in (104, 252):
        o.append(el("rect", x=x - 12, y=250, width=24, height=132, fill=c["metal"], stroke=OUTLINE, stroke_width=DETAIL_W))
        o.append(el("rect", x=x - 12, y=250, width=8, height=132, fill="#ffd86b"))
        o.append(el("rect", x=x + 4, y=250, width=8, height=132, fill=c["metal_dark"]))
        for y in (270, 362):
            o.append(el("circle", cx=x, cy=y, r=4, fill=c["metal_dark"]))
    o.append(el("polygon", points=pts([(316, 240), (336, 229), (336, 356), (316, 367)]), fill=c["metal"], stroke=OUTLINE, stroke_width=DETAIL_W, stroke_linejoin="round"))
    # lock plate (the "nose")
    o.append(el("rect", x=158, y=252, width=40, height=46, rx=8, fill=c["metal"], stroke=OUTLINE, stroke_width=DETAIL_W))
    o.append(el("circle", cx=178, cy=270, r=6, fill=OUTLINE))
    o.append(el("polygon", points=pts([(174, 272), (182, 272), (184, 288), (172, 288)]), fill=OUTLINE))
    # tongue lolling out to the left over the front
    tongue = P("M150,246 C120,238 74,244 50,270 C34,288 36,318 54,330 C70,338 82,322 76,304 C72,286 90,276 112,270 C134,264 150,258 150,246 Z")
    o.append(sil([tongue], c["tongue"]))
    o.append(el("path", d="M132,254 C104,258 72,270 60,296", fill="none", stroke="#a8324f", stroke_width=6, stroke_linecap="round"))
    o.append(el("path", d="M98,256 C80,262 62,272 54,290", fill="none", stroke="#ff9ab4", stroke_width=5, stroke_linecap="round", stroke_opacity=0.8))
    # drool drop
    o.append(el("path", d="M60,332 Q54,346 62,352 Q70,346 64,332 Z", fill="#bfe8ff", stroke=OUTLINE, stroke_width=3.5))
    return svg(W, H, "\n".join(o))


def swap(base, **new):
    return {base[k]: v for k, v in new.items()}


PALETTES = {
    "Wolf": ("wolf", {}),
    "Wolf_B": ("wolf", swap(WOLF, main="#8a5a34", dark="#5c3a20", light="#d8b07a", eye="#ffb020")),
    "Wolf_C": ("wolf", swap(WOLF, main="#cfe4f0", dark="#86aac6", light="#f7fbff", eye="#5fd8ff", mouth="#3f6a9a")),
    "Wolf_D": ("wolf", swap(WOLF, main="#c4482c", dark="#7e2618", light="#ffb347", eye="#fff06a", mouth="#5a1010")),
    "Wolf_E": ("wolf", swap(WOLF, main="#4c3d62", dark="#2e2442", light="#8fd14f", eye="#c6ff3a", mouth="#4f9e2e")),
    "Bear": ("bear", {}),
    "Bear_B": ("bear", swap(BEAR, main="#c27c36", dark="#8a5020", light="#f2cc8e", nose="#4a2a16")),
    "Bear_C": ("bear", swap(BEAR, main="#e6eef3", dark="#a3bfd2", light="#fdfeff", eye="#5fd8ff", mouth="#3f6a9a", nose="#34445e")),
    "Bear_D": ("bear", swap(BEAR, main="#5a3a3a", dark="#3a2222", light="#ff8a3d", eye="#fff06a", mouth="#5a1010")),
    "Bear_E": ("bear", swap(BEAR, main="#463a5c", dark="#2a2238", light="#9ad85a", eye="#c6ff3a", mouth="#4f9e2e", nose="#1c1626")),
    "GreyBear": ("bear", swap(BEAR, main="#7e838d", dark="#50545e", light="#c6cad1", eye="#ff4a2a", mouth="#8a1f1f", nose="#1f2026")),
    "Mimic": ("mimic", {}),
}

# Variant themes: _B earth, _C ice, _D ember, _E dark with poison green; the Red names are bosses
# of their own with red skin or bones and glowing eyes.
PALETTES.update({
    "Bat": ("bat", {}),
    "Bat_B": ("bat", swap(BAT, main="#7a5434", dark="#4e321c", wing="#b08456", ear="#e0b080", eye="#ffb020")),
    "Bat_C": ("bat", swap(BAT, main="#9ab8d0", dark="#5e7e9c", wing="#d4e6f2", ear="#f2f8ff", eye="#5fd8ff", mouth="#3f6a9a")),
    "Bat_D": ("bat", swap(BAT, main="#a83a26", dark="#6a1e14", wing="#e0703a", ear="#ffb347", eye="#fff06a", mouth="#5a1010")),
    "Bat_E": ("bat", swap(BAT, main="#3a2e4a", dark="#221a2e", wing="#5a7a3a", ear="#9ad85a", eye="#c6ff3a", mouth="#4f9e2e")),
})
GOBLIN_VARIANTS = {
    "": {},
    "_B": swap(GOBLIN, skin="#9a8a4a", skin_dark="#6e6030", skin_light="#c8b878", cloth="#6a4a2a", cloth_dark="#42301a", eye="#ffb020"),
    "_C": swap(GOBLIN, skin="#8ab8c8", skin_dark="#5a8aa0", skin_light="#c8e6f0", cloth="#e6eef3", cloth_dark="#8aa8c0", magic="#ffffff"),
    "_D": swap(GOBLIN, skin="#d8783a", skin_dark="#a04a22", skin_light="#ffb070", cloth="#4a2a22", cloth_dark="#2e1a14", eye="#fff06a", magic="#ffcf4a"),
    "_E": swap(GOBLIN, skin="#6a5a8a", skin_dark="#463a62", skin_light="#9a8ac0", cloth="#2e3a22", cloth_dark="#1e2616", eye="#c6ff3a", magic="#8cff6a"),
}
RED_GOBLIN = swap(GOBLIN, skin="#c8402e", skin_dark="#8a2418", skin_light="#f07a5a", cloth="#3a2a2a", cloth_dark="#221818", eye="#ffe14d", magic="#ff7a3a")
for kind in ("Warrior", "Archer", "Shaman"):
    for suffix, cols in GOBLIN_VARIANTS.items():
        PALETTES["Goblin" + kind + suffix] = ("goblin_" + kind.lower(), cols)
    PALETTES["RedGoblin" + kind] = ("goblin_" + kind.lower(), RED_GOBLIN)
    PALETTES["Skeleton" + kind] = ("skeleton_" + kind.lower(), {})
    PALETTES["RedSkeleton" + kind] = ("skeleton_" + kind.lower(),
                                     swap(SKELETON, bone="#e8b49a", bone_dark="#b0705a", eye="#ff3a2a", rag="#7a2222", rag_dark="#4e1414", magic="#ff7a3a"))
SPIDER_VARIANTS = {
    "_B": dict(main="#6a4a2e", dark="#44301c", mark="#d8b07a", eye="#ffb020"),
    "_C": dict(main="#a8c4da", dark="#6a8aa8", mark="#ffffff", eye="#3f8ad8", fang="#5fd8ff"),
    "_D": dict(main="#5a2a22", dark="#3a1812", mark="#ffcf4a", eye="#fff06a", fang="#ff9a2e"),
    "_E": dict(main="#3a2e4a", dark="#221a2e", mark="#8cff6a", eye="#c6ff3a", fang="#8cff6a"),
}
PALETTES["Spider"] = ("spider", {})
PALETTES["MiniSpider"] = ("minispider", {})
for suffix, cols in SPIDER_VARIANTS.items():
    PALETTES["Spider" + suffix] = ("spider", swap(SPIDER, **cols))
    PALETTES["MiniSpider" + suffix] = ("minispider", swap(MINISPIDER, **cols))
PALETTES["RedSpider"] = ("spider", swap(SPIDER, main="#b8281e", dark="#701610", mark="#2a1a14", eye="#ffe14d", fang="#fff06a"))
PALETTES.update({
    "Troll": ("troll", {}),
    "Troll_B": ("troll", swap(TROLL, skin="#9a7a52", skin_dark="#6e5434", skin_light="#ccb088", cloth="#4e5a2e", eye="#ffb020")),
    "Troll_D": ("troll", swap(TROLL, skin="#d08a3a", skin_dark="#8e5220", skin_light="#f4c078", cloth="#3a2a2a", eye="#fff06a", mouth="#4a1010")),
    "RedTroll": ("troll", swap(TROLL, skin="#c8302a", skin_dark="#861a16", skin_light="#f07a66", cloth="#2e2a3a", eye="#ffe14d", mouth="#3a0a0a")),
    "Minotaur": ("minotaur", {}),
})


def main():
    texts = {"wolf": wolf(), "bear": bear(), "mimic": mimic()}
    texts.update({name: draw() for name, draw in mf.DRAWINGS.items()})
    for name, text in texts.items():
        write("monsters/%s.svg" % name, text)
    # A family's variants share one colour list; a drawing without one of them (no magic on a
    # warrior) simply keeps nothing to swap there.
    data = {k: {"drawing": d, "colors": {a: b for a, b in cols.items() if '"%s"' % a in texts[d]}}
            for k, (d, cols) in PALETTES.items()}
    write("monsters/palettes.json", json.dumps(data, indent=2) + "\n")


if __name__ == "__main__":
    main()
