"""Sponsor breaks: the poster a sponsor is shown on, the four made-up sponsors' emblems, the
countdown ring (its track, one tick the game turns twelve times, and the mark of a finished
break), the close button, and the play mark that offer buttons carry. Sizes are listed in
assets/README.md ("Sponsor breaks").
"""
import math
from svgkit import *
from draw_battle import grad, radial, star, sparkle

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
PARCH, PARCH_D = "#f4e3bd", "#c9a878"
CW, CH = 860, 1240
RING = 240


def card():
    """The poster (860 x 1240): a dark wooden board with iron corners, parchment inside, the
    header band for "A word from our sponsor" (y 30..140), a sunburst behind the emblem (centre
    (430, 390)), a rule under the name, and a round recess for the ring (centre (430, 1050))."""
    defs = "\n".join([grad("wood", [(0, WOOD), (1, WOOD_D)]), grad("band", [(0, "#6e2e1e"), (1, "#4a1e14")]),
                      radial("sun", [(0, "#fff1d0", 0.9), (0.6, "#ffd86b", 0.35), (1, "#ffd86b", 0)])])
    o = [el("rect", x=6, y=6, width=CW - 12, height=CH - 12, rx=44, fill="url(#wood)", stroke=OUTLINE, stroke_width=8)]
    # planks of the board, seen at the edges round the parchment
    for y in range(120, CH - 40, 150):
        o.append(el("line", x1=14, y1=y, x2=44, y2=y, stroke=WOOD_D, stroke_width=5))
        o.append(el("line", x1=CW - 44, y1=y + 60, x2=CW - 14, y2=y + 60, stroke=WOOD_D, stroke_width=5))
    o.append(el("rect", x=44, y=44, width=CW - 88, height=CH - 88, rx=26, fill=PARCH, stroke=OUTLINE, stroke_width=6))
    o.append(el("rect", x=58, y=150, width=CW - 116, height=CH - 208, rx=18, fill="none", stroke=PARCH_D, stroke_width=5))
    # the sunburst the emblem stands in
    o.append(el("circle", cx=430, cy=390, r=250, fill="url(#sun)"))
    for k in range(16):
        a0, a1 = math.radians(k * 22.5 - 4), math.radians(k * 22.5 + 4)
        o.append(el("polygon", points=pts([(430, 390), (430 + 300 * math.cos(a0), 390 + 300 * math.sin(a0)),
                                           (430 + 300 * math.cos(a1), 390 + 300 * math.sin(a1))]), fill="#ffd86b", fill_opacity=0.25))
    o.append(el("rect", x=44, y=44, width=CW - 88, height=16, fill=PARCH))
    # the header band across the top, with its gold rule
    o.append(el("rect", x=30, y=30, width=CW - 60, height=110, rx=22, fill="url(#band)", stroke=OUTLINE, stroke_width=7))
    o.append(el("line", x1=60, y1=128, x2=CW - 60, y2=128, stroke=GOLD, stroke_width=5, stroke_linecap="round"))
    o.append(el("path", d="M70,48 L%d,48" % (CW - 70), stroke="#fff1d0", stroke_width=5, stroke_opacity=0.25, stroke_linecap="round", fill="none"))
    # a rule between the name and the slogan
    o.append(el("line", x1=250, y1=712, x2=610, y2=712, stroke=PARCH_D, stroke_width=6, stroke_linecap="round"))
    for x in (230, 630):
        o.append(el("polygon", points=pts(star(x, 712, 14, 5, 4)), fill=GOLD, stroke=OUTLINE, stroke_width=4))
    # the ring's recess
    o.append(el("circle", cx=430, cy=1050, r=138, fill=PARCH_D, fill_opacity=0.6))
    o.append(el("circle", cx=430, cy=1050, r=138, fill="none", stroke=OUTLINE, stroke_width=5, stroke_opacity=0.35))
    # iron corner brackets with rivets
    for cx, cy, sx, sy in ((10, 10, 1, 1), (CW - 10, 10, -1, 1), (10, CH - 10, 1, -1), (CW - 10, CH - 10, -1, -1)):
        o.append(sil([poly([(cx, cy + 30 * sy), (cx + 30 * sx, cy), (cx + 110 * sx, cy), (cx + 110 * sx, cy + 28 * sy),
                            (cx + 28 * sx, cy + 28 * sy), (cx + 28 * sx, cy + 110 * sy), (cx, cy + 110 * sy)])], IRON_D, w=5))
        for rx, ry in ((cx + 70 * sx, cy + 14 * sy), (cx + 14 * sx, cy + 70 * sy)):
            o.append(el("circle", cx=rx, cy=ry, r=7, fill=IRON_L, stroke=OUTLINE, stroke_width=4))
    return svg(CW, CH, "\n".join(o), defs)


def medallion(face, rim, body, shine_col="#fff1d0"):
    """A sponsor's round medallion (400 x 400): gold rim, coloured face, the emblem on top."""
    o = [el("circle", cx=200, cy=206, r=176, fill=OUTLINE),
         el("circle", cx=200, cy=200, r=172, fill=GOLD, stroke=OUTLINE, stroke_width=8),
         el("circle", cx=200, cy=200, r=146, fill=rim, stroke=OUTLINE, stroke_width=6),
         el("circle", cx=200, cy=200, r=128, fill=face),
         el("path", d="M96,150 A118,118 0 0 1 190,84", fill="none", stroke=shine_col, stroke_width=10, stroke_opacity=0.35, stroke_linecap="round")]
    for k in range(12):
        a = math.radians(k * 30)
        o.append(el("circle", cx=f(200 + 159 * math.cos(a)), cy=f(200 + 159 * math.sin(a)), r=5, fill=GOLD_L, stroke=OUTLINE, stroke_width=3))
    return svg(400, 400, "\n".join(o + body))


def ironroot():
    """Ironroot Forge: an anvil on a root, a hammer over it, sparks."""
    b = [sil([P("M150,300 Q130,330 100,338 M250,300 Q270,330 300,338")], WOOD_D, w=6),
         tube([(160, 296), (140, 326), (104, 336)], 14, WOOD_D, w=5), tube([(240, 296), (262, 326), (298, 336)], 14, WOOD_D, w=5),
         sil([poly([(120, 210), (290, 210), (300, 232), (252, 244), (240, 290), (262, 304), (150, 304), (170, 290), (160, 244), (112, 232)]),
              P("M120,210 Q80,214 66,236 Q100,232 120,232 Z")], IRON_D, w=7),
         el("path", d="M124,214 L288,214", stroke=IRON_L, stroke_width=7, stroke_linecap="round"),
         el("rect", x=176, y=248, width=48, height=40, fill=OUTLINE, fill_opacity=0.22),
         tube([(188, 118), (276, 190)], 16, WOOD, w=6),
         sil([poly([(150, 86), (214, 136), (190, 166), (126, 116)])], IRON, w=7),
         el("line", x1=150, y1=96, x2=204, y2=138, stroke=IRON_L, stroke_width=6, stroke_linecap="round"),
         sparkle(260, 150, 18, "#ffcf4a"), sparkle(100, 180, 14, "#ffcf4a"), sparkle(300, 110, 12, "#ffe27a")]
    return medallion("#3e3a44", "#2e2a34", b)


def moonwell():
    """Moonwell Tonics: a round flask of blue tonic with a crescent moon over it."""
    b = [el("path", d="M232,78 A52,52 0 1 0 290,140 A40,40 0 1 1 232,78 Z", fill="#fff0c8", stroke=OUTLINE, stroke_width=6),
         sil([C(190, 232, 78), R(170, 118, 40, 70)], "#cfe8f4", w=7),
         el("path", d="M118,240 Q190,214 262,240 A74,74 0 0 1 118,240 Z", fill="#4a9ad8"),
         el("path", d="M124,260 Q190,244 256,260", fill="none", stroke="#8cd0ff", stroke_width=6, stroke_linecap="round"),
         el("circle", cx=160, cy=214, r=10, fill="#fffbe6", fill_opacity=0.7),
         el("path", d="M140,196 Q150,176 170,170", fill="none", stroke="#fffbe6", stroke_width=8, stroke_opacity=0.6, stroke_linecap="round"),
         sil([R(162, 100, 56, 26, 8)], WOOD_L, w=6),
         sparkle(120, 130, 14), sparkle(278, 250, 12)]
    return medallion("#2a3a68", "#1e2a4e", b)


def hearthloaf():
    """Hearthloaf Bakery: a round loaf with scored top, steam, and an ear of wheat."""
    b = [tube([(120, 300), (176, 120)], 8, GOLD_D, w=5)]
    for k in range(4):
        y = 150 + k * 34
        x = 176 - (y - 120) * 56 / 180
        b.append(sil([E(x - 16, y, 16, 9, -40), E(x + 14, y + 6, 16, 9, 30)], GOLD, w=4))
    b += [sil([P("M104,286 Q100,196 200,186 Q300,196 296,286 Q296,306 270,306 L130,306 Q104,306 104,286 Z")], "#c8843e", w=7),
          el("path", d="M120,250 Q160,200 200,200 Q250,204 282,250", fill="none", stroke="#e8b070", stroke_width=10, stroke_linecap="round"),
          el("path", d="M150,226 L176,266 M196,214 L216,262 M238,222 L252,262", stroke="#8a5424", stroke_width=8, stroke_linecap="round"),
          el("path", d="M112,296 L288,296", stroke=OUTLINE, stroke_width=6, stroke_opacity=0.25)]
    for x in (170, 214, 254):
        b.append(el("path", d="M%d,170 Q%d,146 %d,126 Q%d,106 %d,88" % (x, x - 14, x, x + 14, x), fill="none",
                    stroke="#fff1d0", stroke_width=8, stroke_opacity=0.7, stroke_linecap="round"))
    return medallion("#7a2e22", "#5a2018", b)


def featherstep():
    """Featherstep Cobblers: a soft boot with a feather wing at its heel."""
    b = [sil([P("M140,110 L210,110 L214,238 Q270,240 306,262 Q318,296 290,300 L146,300 Q132,296 134,270 Z")], "#8a5a32", w=7),
         el("path", d="M140,276 L300,276", stroke="#5a3a20", stroke_width=10),
         el("path", d="M146,126 L206,126", stroke="#b07a48", stroke_width=8, stroke_linecap="round"),
         el("path", d="M156,150 L200,150 M156,174 L200,174", stroke="#6a4224", stroke_width=6, stroke_linecap="round"),
         el("circle", cx=168, cy=150, r=5, fill=GOLD), el("circle", cx=168, cy=174, r=5, fill=GOLD)]
    # the wing: three feathers sweeping back from the heel
    for k, (dx, dy, col) in enumerate(((-96, -70, "#fffbe6"), (-100, -30, "#e8e0d0"), (-88, 10, "#fffbe6"))):
        x0, y0 = 140, 200 + k * 16
        b.append(sil([P("M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (x0, y0, x0 + dx * 0.5, y0 + dy - 26, x0 + dx, y0 + dy,
                                                              x0 + dx * 0.4, y0 + dy * 0.4 + 20, x0, y0 + 16))], col, w=5))
    b += [sparkle(276, 150, 16, "#ffe27a"), sparkle(240, 110, 10)]
    return medallion("#35612a", "#27491f", b)


def arc_d(r, a0, a1, cx=RING / 2, cy=RING / 2):
    """An arc path of radius r from angle a0 to a1 (degrees, clockwise from twelve o'clock)."""
    def at(a):
        t = math.radians(a - 90)
        return cx + r * math.cos(t), cy + r * math.sin(t)
    (x0, y0), (x1, y1) = at(a0), at(a1)
    return "M%s,%s A%s,%s 0 0 1 %s,%s" % (f(x0), f(y0), f(r), f(r), f(x1), f(y1))


def ring_back():
    """The ring's track (240 x 240): a dark trough round a dark middle where the seconds show."""
    c = RING / 2
    o = [el("circle", cx=c, cy=c, r=112, fill=OUTLINE),
         el("circle", cx=c, cy=c, r=106, fill="#3a2418"),
         el("circle", cx=c, cy=c, r=104, fill="none", stroke="#1e120c", stroke_width=24),
         el("circle", cx=c, cy=c, r=90, fill="none", stroke="#6e4a30", stroke_width=4),
         el("circle", cx=c, cy=c, r=78, fill="#2a1a14"),
         el("path", d=arc_d(78, 290, 350), fill="none", stroke="#fff1d0", stroke_width=5, stroke_opacity=0.2, stroke_linecap="round")]
    return svg(RING, RING, "\n".join(o))


def ring_tick():
    """One twelfth of the ring (240 x 240), lit gold, centred on twelve o'clock; the game turns it."""
    defs = grad("tick", [(0, GOLD_L), (1, "#ff9a2e")])
    d = arc_d(100, -11, 11)
    o = [el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=30, stroke_linecap="round"),
         el("path", d=d, fill="none", stroke="url(#tick)", stroke_width=18, stroke_linecap="round"),
         el("path", d=arc_d(104, -7, 4), fill="none", stroke="#fffbe6", stroke_width=5, stroke_opacity=0.6, stroke_linecap="round")]
    return svg(RING, RING, "\n".join(o), defs)


def ring_done():
    """The ring's middle once the break has run out (240 x 240): a green check in a glow."""
    c = RING / 2
    defs = radial("glow", [(0, "#b8f0a0", 0.8), (1, "#4caf50", 0)])
    check = [(74, 122), (106, 154), (168, 88)]
    o = [el("circle", cx=c, cy=c, r=112, fill="url(#glow)"),
         el("circle", cx=c, cy=c, r=80, fill="#2e6a30", stroke=OUTLINE, stroke_width=6),
         el("polyline", points=pts(check), fill="none", stroke=OUTLINE, stroke_width=34, stroke_linecap="round", stroke_linejoin="round"),
         el("polyline", points=pts(check), fill="none", stroke="#7ee07e", stroke_width=20, stroke_linecap="round", stroke_linejoin="round")]
    return svg(RING, RING, "\n".join(o), defs)


def close():
    """The close button (112 x 112): a round ember badge with a cross."""
    o = [el("circle", cx=56, cy=60, r=48, fill="#7e2618", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=56, cy=55, r=48, fill="#c0392b", stroke=OUTLINE, stroke_width=7),
         el("path", d="M22,44 Q30,20 56,14", fill="none", stroke="#ff8a70", stroke_width=6, stroke_linecap="round")]
    for d in ("M38,37 L74,73", "M74,37 L38,73"):
        o.append(el("path", d=d, stroke=OUTLINE, stroke_width=22, stroke_linecap="round"))
        o.append(el("path", d=d, stroke="#fff4dc", stroke_width=11, stroke_linecap="round"))
    return svg(112, 112, "\n".join(o))


def play_mark():
    """The mark on an offer button (96 x 96): a dark disc with a gold rim and a cream play triangle."""
    o = [el("circle", cx=48, cy=50, r=40, fill=OUTLINE),
         el("circle", cx=48, cy=48, r=40, fill="#3a1c0a", stroke=GOLD, stroke_width=6),
         el("circle", cx=48, cy=48, r=44, fill="none", stroke=OUTLINE, stroke_width=4),
         el("polygon", points=pts([(38, 28), (70, 48), (38, 68)]), fill="#fff4dc", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("path", d="M22,36 Q28,22 44,16", fill="none", stroke="#fff1d0", stroke_width=5, stroke_opacity=0.35, stroke_linecap="round")]
    return svg(96, 96, "\n".join(o))


def main():
    write("sponsor/card.svg", card())
    write("sponsor/emblem_ironroot.svg", ironroot())
    write("sponsor/emblem_moonwell.svg", moonwell())
    write("sponsor/emblem_hearthloaf.svg", hearthloaf())
    write("sponsor/emblem_featherstep.svg", featherstep())
    write("sponsor/ring_back.svg", ring_back())
    write("sponsor/ring_tick.svg", ring_tick())
    write("sponsor/ring_done.svg", ring_done())
    write("sponsor/close.svg", close())
    write("sponsor/play_mark.svg", play_mark())


if __name__ == "__main__":
    main()
