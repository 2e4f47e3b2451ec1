"""UI kit. Images that are 9-sliced keep all corner detail inside the border listed in
slices.json; their middle is plain so it stretches cleanly."""
import json
import math
from svgkit import *
from draw_equipment import SLICES as EQUIPMENT_SLICES
import draw_spells
from draw_achievements import SLICES as ACHIEVEMENT_SLICES

UI_W = 8                                      # outline width for UI frames
GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
RED = PALETTE["red"]
PARCHMENT, PARCHMENT_EDGE = PALETTE["parchment"], PALETTE["parchment_edge"]
TROUGH = PALETTE["trough"]


def grad(id_, stops, vertical=True):
    x2, y2 = ("0", "1") if vertical else ("1", "0")
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (o, c) for o, c in stops)
    return '<linearGradient id="%s" x1="0" y1="0" x2="%s" y2="%s">%s</linearGradient>' % (id_, x2, y2, s)


# ------------------------------------------------------------------ buttons 480 x 160
def button(kind):
    def colours(p):
        return dict(top=PALETTE[p + "_top"], bot=PALETTE[p + "_bottom"], lip=PALETTE[p + "_lip"],
                    gloss=PALETTE[p + "_gloss"], rim=PALETTE[p + "_rim"])
    look = {
        "normal": dict(colours("button"), go=0.6, dy=0, lipy=14),
        "pressed": dict(colours("pressed"), go=0.25, dy=10, lipy=4),
        "disabled": dict(colours("disabled"), go=0.35, dy=4, lipy=10),
    }[kind]
    defs = grad("face", [(0, look["top"]), (1, look["bot"])])
    dy, lipy = look["dy"], look["lipy"]
    # the face keeps its height; pressing moves it down by dy and the lip shrinks to lipy
    o = []
    # lip (the button's thickness)
    o.append(el("rect", x=6, y=6 + dy, width=468, height=132 + lipy, rx=34, fill=look["lip"], stroke=OUTLINE, stroke_width=UI_W))
    # face
    o.append(el("rect", x=6, y=6 + dy, width=468, height=132, rx=34, fill="url(#face)", stroke=OUTLINE, stroke_width=UI_W))
    # inner rim light (top) and gloss band
    o.append(el("rect", x=16, y=15 + dy, width=448, height=114, rx=26, fill="none", stroke=look["rim"], stroke_width=4, stroke_opacity=0.9))
    o.append(el("rect", x=34, y=22 + dy, width=412, height=22, rx=11, fill=look["gloss"], fill_opacity=look["go"]))
    if kind == "pressed":
        # inner shadow along the top edge: the face sits lower in its socket
        o.append(el("rect", x=16, y=14 + dy, width=448, height=12, rx=6, fill=OUTLINE, fill_opacity=0.25))
    return svg(480, 160, "\n".join(o), defs)


# ------------------------------------------------------------------ panel 400 x 400
def panel():
    defs = grad("wood", [(0, "#b2713c"), (1, "#8a5228")])
    o = []
    o.append(el("rect", x=4, y=4, width=392, height=392, rx=30, fill="url(#wood)", stroke=OUTLINE, stroke_width=UI_W))
    o.append(el("rect", x=12, y=12, width=376, height=376, rx=24, fill="none", stroke="#d08a4a", stroke_width=4))
    # parchment
    o.append(el("rect", x=34, y=34, width=332, height=332, rx=14, fill=PARCHMENT, stroke=OUTLINE, stroke_width=6))
    o.append(el("rect", x=40, y=40, width=320, height=10, rx=5, fill=PARCHMENT_EDGE, fill_opacity=0.6))
    # corner rivets (inside the 64 px border)
    for x, y in ((22, 22), (378, 22), (22, 378), (378, 378)):
        o.append(el("circle", cx=x, cy=y, r=8, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        o.append(el("circle", cx=x - 2, cy=y - 2, r=3, fill=GOLD_L))
    return svg(400, 400, "\n".join(o), defs)


# ------------------------------------------------------------------ dialog 600 x 600
def dialog():
    defs = "\n".join([grad("frame", [(0, "#8a4a26"), (1, "#5e321a")]),
                      grad("head", [(0, PALETTE["header_top"]), (1, PALETTE["header_bottom"])])])
    o = []
    o.append(el("rect", x=4, y=4, width=592, height=592, rx=40, fill="url(#frame)", stroke=OUTLINE, stroke_width=UI_W))
    o.append(el("rect", x=13, y=13, width=574, height=574, rx=32, fill="none", stroke="#b0683a", stroke_width=4))
    # body parchment
    o.append(el("rect", x=30, y=30, width=540, height=540, rx=20, fill=PARCHMENT, stroke=OUTLINE, stroke_width=6))
    # header band (inside the top 96 px)
    o.append(el("path", d="M30,50 Q30,30 50,30 L550,30 Q570,30 570,50 L570,88 L30,88 Z", fill="url(#head)"))
    o.append(el("rect", x=46, y=38, width=508, height=8, rx=4, fill="#a8483a", fill_opacity=0.7))
    o.append(el("line", x1=30, y1=88, x2=570, y2=88, stroke=OUTLINE, stroke_width=6))
    o.append(el("line", x1=36, y1=94, x2=564, y2=94, stroke=GOLD, stroke_width=4))
    o.append(el("path", d="M30,50 Q30,30 50,30 L550,30 Q570,30 570,50", fill="none", stroke=OUTLINE, stroke_width=6))
    # gold studs in the frame corners (inside the 96 px border)
    for x, y in ((20, 20), (580, 20), (20, 580), (580, 580)):
        o.append(el("polygon", points=pts([(x, y - 13), (x + 13, y), (x, y + 13), (x - 13, y)]), fill=GOLD, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(el("circle", cx=x - 2, cy=y - 2, r=3, fill=GOLD_L))
    # small gold brackets where the header meets the sides
    for x in (30, 570):
        o.append(el("rect", x=x - 8, y=80, width=16, height=22, rx=4, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    return svg(600, 600, "\n".join(o), defs)


# ------------------------------------------------------------------ bars 400 x 48
def bar_back():
    o = [el("rect", x=3, y=3, width=394, height=42, rx=21, fill=TROUGH, stroke=OUTLINE, stroke_width=6),
         el("rect", x=10, y=9, width=380, height=8, rx=4, fill=PALETTE["trough_shade"], fill_opacity=0.7),
         el("rect", x=14, y=36, width=372, height=4, rx=2, fill=PALETTE["trough_rim"], fill_opacity=0.8)]
    return svg(400, 48, "\n".join(o))


def bar_fill():
    defs = grad("fill", [(0, "#ffffff"), (0.55, "#f0f0f0"), (1, "#c4c4c4")])
    o = [el("rect", x=7, y=7, width=386, height=34, rx=14, fill="url(#fill)"),
         el("rect", x=16, y=11, width=368, height=8, rx=4, fill="#ffffff", fill_opacity=0.9),
         el("rect", x=12, y=34, width=376, height=4, rx=2, fill="#9a9a9a", fill_opacity=0.6)]
    return svg(400, 48, "\n".join(o), defs)


def bar_colour(role):
    """A health bar fill already coloured (full, half, low), for code that shows it untinted.
    Same geometry as bar_fill: a light band on top, a darker rim at the bottom."""
    base = PALETTE[role]
    light, dark = {"bar_green": ("#8ad88c", "#2e7d32"), "bar_yellow": ("#ffe27a", "#c79100"), "bar_red": ("#ff8a80", "#a82420")}[role]
    defs = grad("fill", [(0, light), (0.5, base), (1, dark)])
    o = [el("rect", x=7, y=7, width=386, height=34, rx=14, fill="url(#fill)"),
         el("rect", x=16, y=11, width=368, height=7, rx=3.5, fill="#ffffff", fill_opacity=0.45),
         el("rect", x=12, y=34, width=376, height=4, rx=2, fill=OUTLINE, fill_opacity=0.25)]
    return svg(400, 48, "\n".join(o), defs)


# ------------------------------------------------------------------ boss marker 96
def boss_marker():
    o = []
    # horns
    o.append(el("path", d="M26,40 Q8,30 10,8 Q22,24 38,28 Z", fill="#f0e6d0", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(el("path", d="M70,40 Q88,30 86,8 Q74,24 58,28 Z", fill="#f0e6d0", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    # skull
    o.append(sil([C(48, 46, 30), R(30, 58, 36, 30, 8)], WARM_WHITE, w=5))
    o.append(el("path", d="M28,40 Q34,22 52,20", fill="none", stroke="#ffffff", stroke_width=5, stroke_linecap="round"))
    o.append(el("ellipse", cx=37, cy=50, rx=9, ry=10, fill=OUTLINE))
    o.append(el("ellipse", cx=59, cy=50, rx=9, ry=10, fill=OUTLINE))
    o.append(el("circle", cx=37, cy=51, r=3.5, fill="#ff5a2a"))
    o.append(el("circle", cx=59, cy=51, r=3.5, fill="#ff5a2a"))
    o.append(el("path", d="M44,66 L48,60 L52,66 Z", fill=OUTLINE))
    for x in (40, 48, 56):
        o.append(el("line", x1=x, y1=74, x2=x, y2=86, stroke=OUTLINE, stroke_width=4, stroke_linecap="round"))
    return svg(96, 96, "\n".join(o))


# ------------------------------------------------------------------ currency
def icon_coin():
    defs = grad("coin", [(0, "#ffe27a"), (1, "#e0941e")])
    o = [el("ellipse", cx=64, cy=68, rx=56, ry=54, fill=GOLD_D, stroke=OUTLINE, stroke_width=7),
         el("circle", cx=64, cy=62, r=54, fill="url(#coin)", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=64, cy=62, r=40, fill="none", stroke=GOLD_D, stroke_width=6),
         # embossed flame
         el("path", d="M64,30 C76,44 88,56 84,74 C80,90 48,90 44,74 C42,60 54,54 56,42 C60,52 64,52 64,30 Z", fill=GOLD_D, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("path", d="M64,54 C72,62 76,70 74,78 C70,86 58,86 54,78 C52,70 60,66 64,54 Z", fill=GOLD_L),
         el("path", d="M24,48 Q34,22 60,14", fill="none", stroke="#fff6d0", stroke_width=6, stroke_linecap="round")]
    return svg(128, 128, "\n".join(o), defs)


def icon_gem():
    top, mid, dark, light = "#ff9ab4", "#e8436e", "#a81e4a", "#ffe0ea"
    outer = [(36, 20), (92, 20), (120, 50), (64, 120), (8, 50)]
    o = [el("polygon", points=pts(outer), fill=mid, stroke=OUTLINE, stroke_width=7, stroke_linejoin="round"),
         el("polygon", points=pts([(36, 20), (92, 20), (80, 50), (48, 50)]), fill=top),
         el("polygon", points=pts([(8, 50), (36, 20), (48, 50)]), fill=light, fill_opacity=0.8),
         el("polygon", points=pts([(92, 20), (120, 50), (80, 50)]), fill=mid),
         el("polygon", points=pts([(80, 50), (120, 50), (64, 120)]), fill=dark),
         el("polygon", points=pts([(48, 50), (80, 50), (64, 120)]), fill=mid),
         el("polyline", points=pts([(8, 50), (120, 50)]), fill="none", stroke=OUTLINE, stroke_width=4),
         el("polyline", points=pts([(36, 20), (48, 50), (64, 120), (80, 50), (92, 20)]), fill="none", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("polygon", points=pts(outer), fill="none", stroke=OUTLINE, stroke_width=7, stroke_linejoin="round"),
         el("path", d="M22,52 L44,84", fill="none", stroke="#ffffff", stroke_width=5, stroke_linecap="round", stroke_opacity=0.8),
         el("circle", cx=50, cy=32, r=5, fill="#ffffff")]
    return svg(128, 128, "\n".join(o))


def counter_back():
    o = [el("rect", x=4, y=4, width=352, height=88, rx=44, fill=TROUGH, fill_opacity=0.88, stroke=OUTLINE, stroke_width=6),
         el("rect", x=12, y=11, width=336, height=74, rx=37, fill="none", stroke=PALETTE["counter_rim"], stroke_width=4)]
    return svg(360, 96, "\n".join(o))


# ------------------------------------------------------------------ flags 160 x 112
FW, FH, FR = 160, 112, 16
FRAME = rounded_rect_poly(3, 3, FW - 6, FH - 6, FR - 3)


def clipped(points, fill):
    c = clip(points, FRAME)
    return el("polygon", points=pts(c), fill=fill) if c else ""


def flag_frame(body):
    o = body + [el("rect", x=3, y=3, width=FW - 6, height=FH - 6, rx=FR - 3, fill="none", stroke=OUTLINE, stroke_width=6),
                el("rect", x=10, y=9, width=FW - 20, height=8, rx=4, fill="#ffffff", fill_opacity=0.25)]
    return svg(FW, FH, "\n".join(o))


def band(a, b, w):
    """Polygon for a straight band of width w from a to b (extended past both ends)."""
    dx, dy = b[0] - a[0], b[1] - a[1]
    l = math.hypot(dx, dy)
    ux, uy = dx / l, dy / l
    nx, ny = -uy * w / 2, ux * w / 2
    a = (a[0] - ux * 40, a[1] - uy * 40)
    b = (b[0] + ux * 40, b[1] + uy * 40)
    return [(a[0] + nx, a[1] + ny), (b[0] + nx, b[1] + ny), (b[0] - nx, b[1] - ny), (a[0] - nx, a[1] - ny)]


def flag_en():
    blue, red, white = "#1f3f8f", "#cf2a36", "#ffffff"
    o = [el("rect", x=3, y=3, width=FW - 6, height=FH - 6, rx=FR - 3, fill=blue)]
    for a, b in (((0, 0), (FW, FH)), ((FW, 0), (0, FH))):
        o.append(clipped(band(a, b, 26), white))
        o.append(clipped(band(a, b, 10), red))
    o.append(clipped(band((FW / 2, -10), (FW / 2, FH + 10), 34), white))
    o.append(clipped(band((-10, FH / 2), (FW + 10, FH / 2), 34), white))
    o.append(clipped(band((FW / 2, -10), (FW / 2, FH + 10), 18), red))
    o.append(clipped(band((-10, FH / 2), (FW + 10, FH / 2), 18), red))
    return flag_frame(o)


def flag_br():
    o = [el("rect", x=3, y=3, width=FW - 6, height=FH - 6, rx=FR - 3, fill="#1f9a45"),
         el("polygon", points=pts([(80, 14), (146, 56), (80, 98), (14, 56)]), fill="#ffd21f", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"),
         el("circle", cx=80, cy=56, r=25, fill="#1f3f8f", stroke=OUTLINE, stroke_width=3),
         el("path", d="M56,50 Q80,44 104,60 L103,66 Q80,51 57,57 Z", fill="#ffffff")]
    for x, y, r in ((70, 66, 2.5), (82, 70, 2.5), (92, 64, 2.5), (76, 74, 2.5), (88, 76, 2)):
        o.append(el("circle", cx=x, cy=y, r=r, fill="#ffffff"))
    return flag_frame(o)


def star(cx, cy, r, rot=0):
    p = []
    for i in range(10):
        a = math.radians(-90 + rot + i * 36)
        rr = r if i % 2 == 0 else r * 0.4
        p.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return p


def flag_zh():
    o = [el("rect", x=3, y=3, width=FW - 6, height=FH - 6, rx=FR - 3, fill="#de2910")]
    o.append(el("polygon", points=pts(star(36, 36, 20)), fill="#ffde00"))
    for (x, y), rot in (((68, 16), 20), ((80, 28), 45), ((80, 44), 0), ((68, 56), 20)):
        o.append(el("polygon", points=pts(star(x, y, 7, rot)), fill="#ffde00"))
    return flag_frame(o)


# ------------------------------------------------------------------ toggles 128
def badge(on):
    defs = grad("disc", [(0, "#8a5228"), (1, "#5e321a")] if on else [(0, "#7a6e62"), (1, "#544a40")])
    o = [el("circle", cx=64, cy=66, r=58, fill="#3a2010" if on else "#2e2822", stroke=OUTLINE, stroke_width=7),
         el("circle", cx=64, cy=62, r=56, fill="url(#disc)", stroke=OUTLINE, stroke_width=7),
         el("path", d="M22,48 Q34,18 66,12", fill="none", stroke="#d08a4a" if on else "#a89a8a", stroke_width=6, stroke_linecap="round")]
    return defs, o


def slash():
    return [el("line", x1=32, y1=94, x2=96, y2=30, stroke=OUTLINE, stroke_width=20, stroke_linecap="round"),
            el("line", x1=32, y1=94, x2=96, y2=30, stroke=RED, stroke_width=10, stroke_linecap="round")]


def icon_music(on):
    defs, o = badge(on)
    ink = GOLD_L if on else PALETTE["disabled_rim"]
    o += [el("path", d="M50,86 L50,34 L92,26 L92,78", fill="none", stroke=OUTLINE, stroke_width=20, stroke_linejoin="round", stroke_linecap="round"),
          el("ellipse", cx=42, cy=88, rx=14, ry=11, fill=OUTLINE, stroke=OUTLINE, stroke_width=12, transform="rotate(-20 42 88)"),
          el("ellipse", cx=84, cy=80, rx=14, ry=11, fill=OUTLINE, stroke=OUTLINE, stroke_width=12, transform="rotate(-20 84 80)"),
          el("path", d="M50,86 L50,34 L92,26 L92,78", fill="none", stroke=ink, stroke_width=8, stroke_linejoin="round", stroke_linecap="round"),
          el("path", d="M50,44 L92,36", fill="none", stroke=ink, stroke_width=8, stroke_linecap="round"),
          el("ellipse", cx=42, cy=88, rx=14, ry=11, fill=ink, transform="rotate(-20 42 88)"),
          el("ellipse", cx=84, cy=80, rx=14, ry=11, fill=ink, transform="rotate(-20 84 80)")]
    if not on:
        o += slash()
    return svg(128, 128, "\n".join(o), defs)


def icon_sfx(on):
    defs, o = badge(on)
    ink = GOLD_L if on else PALETTE["disabled_rim"]
    spk = [(24, 50), (40, 50), (62, 30), (62, 94), (40, 74), (24, 74)]
    o += [el("polygon", points=pts(spk), fill=ink, stroke=OUTLINE, stroke_width=7, stroke_linejoin="round")]
    if on:
        for r in (18, 32):
            d = "M%s,%s A%s,%s 0 0 1 %s,%s" % (f(64 + r * math.cos(math.radians(-45))), f(62 + r * math.sin(math.radians(-45))), r, r,
                                                 f(64 + r * math.cos(math.radians(45))), f(62 + r * math.sin(math.radians(45))))
            d = d.replace("M", "M", 1)
            o.append(el("path", d=d, fill="none", stroke=OUTLINE, stroke_width=17, stroke_linecap="round", transform="translate(8 0)"))
            o.append(el("path", d=d, fill="none", stroke=ink, stroke_width=7, stroke_linecap="round", transform="translate(8 0)"))
    else:
        for a, b in (((78, 48), (104, 76)), ((104, 48), (78, 76))):
            o.append(el("line", x1=a[0], y1=a[1], x2=b[0], y2=b[1], stroke=OUTLINE, stroke_width=18, stroke_linecap="round"))
        for a, b in (((78, 48), (104, 76)), ((104, 48), (78, 76))):
            o.append(el("line", x1=a[0], y1=a[1], x2=b[0], y2=b[1], stroke=RED, stroke_width=8, stroke_linecap="round"))
    return svg(128, 128, "\n".join(o), defs)


def icon_speed(on):
    """Full speed in the background: a fast-forward sign, struck through while off."""
    defs, o = badge(on)
    ink = GOLD_L if on else PALETTE["disabled_rim"]
    for x in (26, 60):
        tri = [(x, 36), (x + 36, 62), (x, 88)]
        o.append(el("polygon", points=pts(tri), fill=ink, stroke=OUTLINE, stroke_width=7, stroke_linejoin="round"))
    if not on:
        o += slash()
    return svg(128, 128, "\n".join(o), defs)


def icon_signin():
    defs = grad("sh", [(0, PALETTE["button_top"]), (1, "#e07a1a")])
    o = [el("path", d="M48,6 L86,18 Q88,62 48,90 Q8,62 10,18 Z", fill="url(#sh)", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"),
         el("path", d="M48,16 L78,25 Q78,58 48,80 Q18,58 18,25 Z", fill="none", stroke="#ffe39a", stroke_width=3, stroke_opacity=0.9),
         # controller
         el("path", d="M26,44 Q28,34 38,34 L58,34 Q68,34 70,44 L74,60 Q74,68 66,66 L58,58 L38,58 L30,66 Q22,68 22,60 Z",
            fill="#3a2418", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"),
         el("rect", x=32, y=43, width=12, height=4, rx=1.5, fill=WARM_WHITE),
         el("rect", x=36, y=39, width=4, height=12, rx=1.5, fill=WARM_WHITE),
         el("circle", cx=58, cy=42, r=3.5, fill=GOLD_L),
         el("circle", cx=64, cy=48, r=3.5, fill=RED)]
    return svg(96, 96, "\n".join(o), defs)


SLICES = {"ui/button": 56, "ui/button_pressed": 56, "ui/button_disabled": 56, "ui/panel": 64,
          "ui/dialog": 96, "ui/bar_back": 24, "ui/bar_fill": 24, "ui/counter_back": 48,
          "ui/bar_green": 24, "ui/bar_yellow": 24, "ui/bar_red": 24, **EQUIPMENT_SLICES, **ACHIEVEMENT_SLICES}
# Sliced pieces drawn by other scripts keep their border next to their drawing.
SLICES.update(draw_spells.SLICES)


def main():
    write("ui/button.svg", button("normal"))
    write("ui/button_pressed.svg", button("pressed"))
    write("ui/button_disabled.svg", button("disabled"))
    write("ui/panel.svg", panel())
    write("ui/dialog.svg", dialog())
    write("ui/bar_back.svg", bar_back())
    write("ui/bar_fill.svg", bar_fill())
    for role in ("bar_green", "bar_yellow", "bar_red"):
        write("ui/%s.svg" % role, bar_colour(role))
    write("ui/boss_marker.svg", boss_marker())
    write("ui/icon_coin.svg", icon_coin())
    write("ui/icon_gem.svg", icon_gem())
    write("ui/counter_back.svg", counter_back())
    write("ui/flag_en.svg", flag_en())
    write("ui/flag_br.svg", flag_br())
    write("ui/flag_zh.svg", flag_zh())
    write("ui/icon_music_on.svg", icon_music(True))
    write("ui/icon_music_off.svg", icon_music(False))
    write("ui/icon_sfx_on.svg", icon_sfx(True))
    write("ui/icon_sfx_off.svg", icon_sfx(False))
    write("ui/icon_speed_on.svg", icon_speed(True))
    write("ui/icon_speed_off.svg", icon_speed(False))
    write("ui/icon_signin.svg", icon_signin())
    write("ui/slices.json", json.dumps(SLICES, indent=2) + "\n")


if __name__ == "__main__":
    main()
