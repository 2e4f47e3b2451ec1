"""The camp: its backdrop, the campfire and the cauldron that replaces it while a potion brews, the
potion, the chickens (brooding, and with a golden egg), the countdown panel, the gem-heal button,
the backpack and its new-item badge. Sizes are listed in assets/README.md ("Battle pieces and the
camp"). Sprites face the viewer; their feet or base sit on the bottom edge.
"""
import math
import random
from svgkit import *
from stage_backgrounds import lin, glow, floor, foreground, darken, pine, stars, grass
from draw_battle import campfire, sparkle, radial, grad, star

W, H = 1080, 1920
GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"


def background():
    """A clearing at night: tents and a log bench at the sides, the fire's place in the middle of
    the calm band (the code sets the fire or cauldron at about (540, 1150))."""
    rng = random.Random(21)
    defs = "\n".join([lin("sky", (0, "#1c1634"), (0.5, "#3f2850"), (1, "#6e3a52")), lin("ground", (0, "#5a4a3a"), (1, "#3e3228")),
                      lin("front", (0, "#2e3a22"), (1, "#12180e")), glow("fire", "#ffb347"), glow("moon", "#fff4d8")])
    o = [el("rect", x=0, y=0, width=W, height=1100, fill="url(#sky)")] + stars(rng, 70, 700)
    o.append(el("circle", cx=240, cy=260, r=180, fill="url(#moon)"))
    o.append(el("path", d="M256,190 A76,76 0 1 0 304,320 A60,60 0 1 1 256,190 Z", fill="#fff0c8", stroke=OUTLINE, stroke_width=6))
    # far pines, pale in the night haze
    for x in range(-20, 1100, 70):
        o.append(pine(x + rng.uniform(-14, 14), 1000, rng.uniform(220, 320), "#4a3452", ow=0))
    for x in range(10, 1100, 90):
        o.append(pine(x + rng.uniform(-14, 14), 1040, rng.uniform(180, 240), "#3a2a40", ow=0))
    o.append(el("path", d="M0,1000 Q270,970 540,990 Q810,1010 1080,980 L1080,1500 L0,1500 Z", fill="url(#ground)"))
    # the fire's warm light on the clearing
    o.append(el("circle", cx=540, cy=1100, r=520, fill="url(#fire)", fill_opacity=0.5))
    o += floor(None, "#7a5e44", "#946e4e", "#5e4632")
    # a ring of stones where the fire stands
    for k in range(9):
        a = math.radians(180 * k / 8)
        x, y = 540 - 150 * math.cos(a), 1172 + 24 * math.sin(a)
        o.append(el("ellipse", cx=f(x), cy=f(y), rx=28, ry=16, fill="#7a7080", stroke=OUTLINE, stroke_width=5))
    # tents framing the band
    for x0, flip, col, dark in ((30, 1, "#b8382a", "#7e2618"), (1050, -1, "#4f8a3a", "#35612a")):
        tent = poly([(x0 - 40 * flip, 1140), (x0 + 130 * flip, 800), (x0 + 300 * flip, 1140)])
        o.append(sil([tent], col, w=6))
        o.append(el("polygon", points=pts([(x0 + 130 * flip, 820), (x0 + 180 * flip, 1140), (x0 + 90 * flip, 1140)]), fill="#1e1410"))
        o.append(el("polygon", points=pts([(x0 + 130 * flip, 800), (x0 + 300 * flip, 1140), (x0 + 230 * flip, 1140)]), fill=dark))
        o.append(el("line", x1=x0 + 130 * flip, y1=800, x2=x0 + 130 * flip, y2=770, stroke=OUTLINE, stroke_width=10, stroke_linecap="round"))
        o.append(el("path", d="M%d,1130 L%d,830" % (x0, x0 + 116 * flip), fill="none", stroke="#fff1d0", stroke_width=8, stroke_opacity=0.25, stroke_linecap="round"))
    # a log bench on each side of the fire
    for x in (300, 780):
        o.append(sil([R(x - 90, 1184, 180, 40, 20)], "#7a4a26", w=6))
        o.append(el("ellipse", cx=x + 86, cy=1204, rx=14, ry=20, fill=WOOD_L, stroke=OUTLINE, stroke_width=5))
        o.append(el("line", x1=x - 70, y1=1196, x2=x + 60, y2=1196, stroke=WOOD, stroke_width=6, stroke_linecap="round"))
    # a lantern on a pole and a hay pile for the chickens
    o.append(tube([(180, 1160), (180, 880), (230, 880)], 12, WOOD_D, w=6))
    o.append(el("circle", cx=230, cy=930, r=70, fill="url(#fire)"))
    o.append(sil([R(212, 900, 36, 50, 8)], "#ffcf4a", w=6))
    o.append(el("rect", x=208, y=894, width=44, height=10, rx=4, fill=IRON_D, stroke=OUTLINE, stroke_width=4))
    o.append(foreground("front"))
    o += grass(rng, 18, 0, 1080, 1330, 1390, "#3e5a2e", w=5, size=(20, 32))
    o.append(sil([E(860, 1450, 170, 60)], "#d8b04a", w=8))  # hay where the chickens sit
    for k in range(8):
        x = 720 + k * 38
        o.append(el("line", x1=x, y1=1440, x2=x + 14, y2=1400 + (k % 3) * 8, stroke="#b88a2e", stroke_width=6, stroke_linecap="round"))
    for cx, cy, r in ((140, 1500, 100), (300, 1560, 70)):
        o.append(sil([C(cx, cy, r), C(cx - r * 0.7, cy + 20, r * 0.7), C(cx + r * 0.7, cy + 16, r * 0.6)], "#2e4a24", w=8))
        o.append(el("circle", cx=cx - r * 0.3, cy=cy - r * 0.3, r=r * 0.4, fill="#3e5e30"))
    o.append(darken())
    return svg(W, H, "\n".join(o), defs)


def fire():
    """The campfire (320 x 320), stones and logs on the bottom edge."""
    defs = radial("glow", [(0, "#ffe27a", 0.8), (0.5, "#ff9a2e", 0.3), (1, "#f0602a", 0)])
    o = [el("circle", cx=160, cy=190, r=150, fill="url(#glow)")]
    for dx in (-96, -48, 0, 48, 96):
        o.append(el("ellipse", cx=160 + dx, cy=296, rx=30, ry=18, fill="#7a7080", stroke=OUTLINE, stroke_width=6))
    o += campfire(160, 290, 2.0)
    for x, y in ((96, 90), (220, 70), (250, 130), (70, 150)):
        o.append(el("circle", cx=x, cy=y, r=6, fill="#ffe27a", stroke=OUTLINE, stroke_width=3))
    return svg(320, 320, "\n".join(o), defs)


def cauldron():
    """The cauldron over the fire while a potion brews (320 x 320)."""
    defs = radial("glow", [(0, "#8cff6a", 0.7), (1, "#4caf50", 0)])
    o = []
    # tripod legs behind
    o.append(tube([(60, 316), (160, 30)], 12, WOOD_D, w=6))
    o.append(tube([(260, 316), (160, 30)], 12, WOOD_D, w=6))
    o += campfire(160, 306, 1.3)
    o.append(el("line", x1=160, y1=36, x2=160, y2=120, stroke=OUTLINE, stroke_width=6))
    pot = P("M56,150 Q50,250 110,282 L210,282 Q270,250 264,150 Z")
    o.append(sil([pot, E(160, 150, 112, 26)], "#3a3440", w=7))
    o.append(el("path", d="M74,170 Q76,236 118,264", fill="none", stroke="#6a6472", stroke_width=10, stroke_linecap="round"))
    o.append(el("ellipse", cx=160, cy=148, rx=96, ry=18, fill="#5fd84a", stroke=OUTLINE, stroke_width=5))
    o.append(el("ellipse", cx=160, cy=120, rx=110, ry=60, fill="url(#glow)"))
    for x, y, r in ((120, 140, 10), (178, 144, 14), (214, 136, 8), (150, 100, 9), (196, 76, 7)):
        o.append(el("circle", cx=x, cy=y, r=r, fill="#a8f08a", stroke=OUTLINE, stroke_width=4))
        o.append(el("circle", cx=x - r * 0.3, cy=y - r * 0.3, r=r * 0.3, fill="#ffffff"))
    o.append(el("path", d="M60,150 Q160,184 260,150", fill="none", stroke="#5a5462", stroke_width=8))
    for x in (40, 280):
        o.append(el("circle", cx=x, cy=164, r=14, fill="none", stroke=OUTLINE, stroke_width=12))
        o.append(el("circle", cx=x, cy=164, r=14, fill="none", stroke=IRON_D, stroke_width=5))
    return svg(320, 320, "\n".join(o), defs)


def potion():
    """The potion to press (128 x 128): a round flask of red healing draught with a cork."""
    defs = radial("glow", [(0, "#ff9ab4", 0.7), (1, "#e8436e", 0)])
    o = [el("circle", cx=64, cy=72, r=62, fill="url(#glow)")]
    o.append(sil([C(64, 82, 40), R(50, 24, 28, 40, 6)], "#e8f4f8", w=6))
    o.append(el("path", d="M28,88 Q64,70 100,88 A36,36 0 0 1 28,88 Z", fill="#e53935"))
    o.append(el("path", d="M30,92 Q64,78 98,92", fill="none", stroke="#ff8a80", stroke_width=5, stroke_linecap="round"))
    o.append(el("path", d="M40,64 Q46,52 58,50", fill="none", stroke="#ffffff", stroke_width=6, stroke_linecap="round"))
    o.append(el("rect", x=48, y=12, width=32, height=20, rx=6, fill=WOOD_L, stroke=OUTLINE, stroke_width=5))
    o.append(el("rect", x=46, y=34, width=36, height=8, rx=4, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    o.append(el("path", d="M56,100 l8,-10 l8,10 l-8,8 Z", fill="#fff1d0", fill_opacity=0.8))
    o.append(sparkle(106, 30, 10))
    return svg(128, 128, "\n".join(o), defs)


def chicken(egg):
    """A hen sitting in her nest (200 x 200), facing left; with `egg` a golden egg shows by her side."""
    defs = grad("egg", [(0, "#fff1a8"), (0.5, GOLD_L), (1, GOLD)]) if egg else ""
    o = []
    # nest
    o.append(sil([E(100, 176, 86, 24)], "#c48a4e", w=6))
    for x in range(28, 176, 20):
        o.append(el("line", x1=x, y1=170, x2=x + 18, y2=186, stroke="#8a5a32", stroke_width=5, stroke_linecap="round"))
    # tail, body and head
    tail = poly([(150, 100), (190, 60), (184, 112), (196, 100), (176, 150)])
    body = E(112, 130, 64, 46)
    head = C(64, 82, 30)
    o.append(sil([tail, body, head], "#fffbe6", w=7))
    o.append(el("path", d="M110,118 Q138,104 164,126 Q146,150 112,146 Z", fill="#e8dcc0", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(el("path", d="M60,62 Q70,54 84,58", fill="none", stroke="#ffffff", stroke_width=5, stroke_linecap="round"))
    # comb, wattle and beak
    o.append(sil([C(56, 52, 10), C(70, 48, 11), C(82, 54, 9)], "#e53935", w=5))
    o.append(sil([E(42, 100, 7, 11)], "#e53935", w=4))
    o.append(el("polygon", points=pts([(38, 80), (16, 88), (38, 94)]), fill="#ffb347", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    if egg:
        # awake: an open eye, and the golden egg gleaming beside her
        o.append(el("circle", cx=56, cy=78, r=6, fill=OUTLINE))
        o.append(el("circle", cx=58, cy=76, r=2, fill="#ffffff"))
        o.append(el("circle", cx=30, cy=150, r=38, fill=GOLD_L, fill_opacity=0.3))
        o.append(el("ellipse", cx=30, cy=156, rx=22, ry=28, fill="url(#egg)", stroke=OUTLINE, stroke_width=6))
        o.append(el("path", d="M18,146 Q22,134 30,132", fill="none", stroke="#fffbe6", stroke_width=5, stroke_linecap="round"))
        o.append(sparkle(14, 118, 10))
        o.append(sparkle(52, 124, 7))
    else:
        # brooding: eyes shut, settled low, a little "z" of calm air above as dots
        o.append(el("path", d="M48,78 Q56,84 64,78", fill="none", stroke=OUTLINE, stroke_width=4.5, stroke_linecap="round"))
        for k, (x, y) in enumerate(((96, 40), (110, 26), (126, 16))):
            o.append(el("circle", cx=x, cy=y, r=4 + k, fill="#fff1d0", fill_opacity=0.7))
    return svg(200, 200, "\n".join(o), defs)


def countdown_panel():
    """The healing countdown's sign (480 x 160): a wooden board with an hourglass on the left and a
    dark plain window (x 130..456, y 28..132) for the light countdown text."""
    o = [el("rect", x=6, y=12, width=468, height=142, rx=26, fill="#4a2e18", stroke=OUTLINE, stroke_width=8),
         el("rect", x=6, y=6, width=468, height=140, rx=26, fill=WOOD, stroke=OUTLINE, stroke_width=8),
         el("path", d="M30,24 L440,24", fill="none", stroke=WOOD_L, stroke_width=6, stroke_linecap="round"),
         el("rect", x=130, y=28, width=326, height=104, rx=18, fill="#3a2418", stroke=OUTLINE, stroke_width=6),
         el("rect", x=138, y=34, width=310, height=10, rx=5, fill="#1e120c", fill_opacity=0.7)]
    for x, y in ((22, 20), (458, 20), (22, 132), (458, 132)):
        o.append(el("circle", cx=x, cy=y, r=5, fill=GOLD_D, stroke=OUTLINE, stroke_width=3))
    # hourglass
    o.append(el("rect", x=32, y=26, width=72, height=12, rx=5, fill=WOOD_D, stroke=OUTLINE, stroke_width=5))
    o.append(el("rect", x=32, y=114, width=72, height=12, rx=5, fill=WOOD_D, stroke=OUTLINE, stroke_width=5))
    o.append(el("path", d="M42,38 L94,38 Q94,64 70,76 Q94,88 94,114 L42,114 Q42,88 66,76 Q42,64 42,38 Z", fill="#e8f4f8", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(el("path", d="M52,50 L84,50 Q80,64 68,70 Q56,64 52,50 Z", fill=GOLD_L))
    o.append(el("path", d="M48,110 Q68,92 88,110 Z", fill=GOLD_L))
    o.append(el("line", x1=68, y1=76, x2=68, y2=100, stroke=GOLD_L, stroke_width=3))
    return svg(480, 160, "\n".join(o))


def heal_button():
    """The instant heal for gems (320 x 160): an orange button with a heart on the left and a gem
    on the right; the price goes on the plain middle (x 110..250)."""
    defs = "\n".join([grad("face", [(0, PALETTE["button_top"]), (1, PALETTE["button_bottom"])])])
    o = [el("rect", x=6, y=6, width=308, height=146, rx=34, fill=PALETTE["button_lip"], stroke=OUTLINE, stroke_width=8),
         el("rect", x=6, y=6, width=308, height=132, rx=34, fill="url(#face)", stroke=OUTLINE, stroke_width=8),
         el("rect", x=16, y=15, width=288, height=114, rx=26, fill="none", stroke=PALETTE["button_rim"], stroke_width=4, stroke_opacity=0.9),
         el("rect", x=34, y=22, width=252, height=20, rx=10, fill=PALETTE["button_gloss"], fill_opacity=0.6)]
    heart = "M60,112 C26,88 20,64 34,52 C46,42 58,48 60,58 C62,48 74,42 86,52 C100,64 94,88 60,112 Z"
    o.append(el("path", d=heart, fill="#4caf50", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    o.append(el("path", d="M60,64 L60,92 M46,78 L74,78", fill="none", stroke="#fffbe6", stroke_width=6, stroke_linecap="round"))
    outer = [(252, 46), (288, 46), (304, 66), (270, 112), (236, 66)]
    o.append(el("polygon", points=pts(outer), fill="#e8436e", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    o.append(el("polygon", points=pts([(252, 46), (288, 46), (278, 66), (262, 66)]), fill="#ff9ab4"))
    o.append(el("polygon", points=pts([(278, 66), (304, 66), (270, 112)]), fill="#a81e4a"))
    o.append(el("polyline", points=pts([(236, 66), (304, 66)]), fill="none", stroke=OUTLINE, stroke_width=4))
    o.append(el("polygon", points=pts(outer), fill="none", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    return svg(320, 160, "\n".join(o), defs)


def backpack():
    """The backpack button (160 x 160) that opens the inventory."""
    leather, dark, light = "#8a5a32", "#6a4224", "#b07a48"
    o = []
    o.append(tube([(48, 70), (40, 110), (50, 140)], 12, dark, w=6))
    o.append(tube([(112, 70), (120, 110), (110, 140)], 12, dark, w=6))
    o.append(sil([P("M34,66 Q34,24 80,22 Q126,24 126,66 L130,144 Q80,156 30,144 Z")], leather, w=7))
    o.append(el("path", d="M46,56 Q50,34 78,30", fill="none", stroke=light, stroke_width=6, stroke_linecap="round"))
    o.append(el("path", d="M34,70 Q80,92 126,70 L124,86 Q80,106 36,86 Z", fill=dark, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(sil([R(50, 100, 60, 40, 10)], light, w=5))
    o.append(el("line", x1=54, y1=112, x2=106, y2=112, stroke=dark, stroke_width=4, stroke_linecap="round"))
    o.append(el("rect", x=72, y=80, width=16, height=22, rx=4, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    o.append(tube([(58, 22), (80, 8), (102, 22)], 8, dark, w=5))
    # a rolled blanket on top
    o.append(sil([R(26, 140, 108, 18, 9)], "#b8382a", w=5))
    return svg(160, 160, "\n".join(o))


def badge():
    """The new-item mark on the backpack (64 x 64): a red round badge with a white sparkle."""
    o = [el("circle", cx=32, cy=34, r=26, fill="#a82420", stroke=OUTLINE, stroke_width=6),
         el("circle", cx=32, cy=31, r=26, fill="#e53935", stroke=OUTLINE, stroke_width=6),
         el("polygon", points=pts(star(32, 31, 16, 5, 4)), fill="#fffbe6"),
         el("path", d="M14,24 Q18,12 30,9", fill="none", stroke="#ff8a80", stroke_width=4, stroke_linecap="round")]
    return svg(64, 64, "\n".join(o))


def main():
    write("camp/background.svg", background())
    write("camp/fire.svg", fire())
    write("camp/cauldron.svg", cauldron())
    write("camp/potion.svg", potion())
    write("camp/chicken.svg", chicken(False))
    write("camp/chicken_egg.svg", chicken(True))
    write("camp/countdown_panel.svg", countdown_panel())
    write("camp/heal_button.svg", heal_button())
    write("camp/backpack.svg", backpack())
    write("camp/badge.svg", badge())


if __name__ == "__main__":
    main()
