"""The equipment screens' art under art/equipment: an icon for every model of every hero, the
rarity frames, the passives' icons, the chests, the blacksmith and the shop.

Icons are the worn pieces of draw_heroes.py, framed on a dim stand-in figure, so an item looks
in the list as it does on the hero. The frames, the panel, the slot and the card are 9-sliced:
their corners keep to the border in SLICES (draw_ui.py writes it into ui/slices.json).
"""
import math
from svgkit import *
import draw_heroes as hero
from draw_battle import star, burst, radial, grad, campfire, FIRE

GOLD, GOLD_D, GOLD_L = PALETTE["gold"], PALETTE["gold_dark"], PALETTE["gold_light"]
PARCHMENT, PARCHMENT_EDGE = PALETTE["parchment"], PALETTE["parchment_edge"]
WOOD, WOOD_D, WOOD_L = "#9a6236", "#6e4222", "#c48a4e"
IRON, IRON_D, IRON_L = "#a9b0b9", "#767e89", "#e4e8ec"
UI_W = 8
ICON = 160

SLICES = {"equipment/frame_common": 48, "equipment/frame_rare": 48, "equipment/frame_epic": 48,
          "equipment/frame_legendary": 48, "equipment/frame_unique": 48, "equipment/hero_panel": 96,
          "equipment/slot": 48, "equipment/item_card": 64}


# ------------------------------------------------------------------ icons (160 x 160)
# The square of the hero layer each piece is framed by: left, top, side, in layer units.
CROPS = {
    ("lucius", "helmet"): (50, 38, 204), ("wayde", "helmet"): (44, 2, 200), ("selene", "helmet"): (48, -20, 184),
    ("lucius", "armor"): (52, 150, 192), ("wayde", "armor"): (62, 180, 172), ("selene", "armor"): (48, 190, 200),
    ("lucius", "boots"): (92, 286, 132), ("wayde", "boots"): (92, 286, 132), ("selene", "boots"): (92, 286, 132),
}


def stand_in(name, kind):
    """The faint head a hood or helm is shown on, so its opening does not look hollow; a hat needs none."""
    if kind != "helmet" or name == "selene":
        return ""
    cx, cy, rx, ry = hero.HEAD
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill="#fff1d0", fill_opacity=0.22)


def icon(name, kind, model):
    x0, y0, side = CROPS[(name, kind)]
    s = ICON / side
    inner = stand_in(name, kind) + "\n" + hero.piece(kind, name, model, icon=True)
    return svg(ICON, ICON, g([inner], transform="scale(%.4f) translate(%s %s)" % (s, f(-x0), f(-y0))))


# ------------------------------------------------------------------ rarity frames (192 x 192, border 48)
RARITY = {   # rim, rim dark, rim light, inner
    "common": ("#9aa0a6", "#6a7076", "#d4d8dc", "#4a4e54"),
    "rare": ("#3f8ee0", "#24609e", "#9ccaf6", "#1e3a5e"),
    "epic": ("#9a52d8", "#6a2ea0", "#d2a8f4", "#3a2052"),
    "legendary": ("#f08a24", "#b05a12", "#ffc878", "#5a3016"),
    "unique": ("#d8322a", "#961c16", "#ff8a70", "#521614"),
}


def frame(rarity):
    rim, dark, light, inner = RARITY[rarity]
    o = [el("rect", x=4, y=4, width=184, height=184, rx=30, fill=dark, stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=4, y=4, width=184, height=176, rx=30, fill=rim, stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=12, y=11, width=168, height=160, rx=24, fill="none", stroke=light, stroke_width=4),
         el("rect", x=26, y=26, width=140, height=140, rx=14, fill=inner, stroke=OUTLINE, stroke_width=6),
         el("rect", x=32, y=32, width=128, height=10, rx=5, fill=OUTLINE, fill_opacity=0.35)]
    corners = ((20, 20), (172, 20), (20, 164), (172, 164))
    if rarity == "unique":   # gold rim and gold corner studs
        o.insert(3, el("rect", x=18, y=18, width=156, height=148, rx=20, fill="none", stroke=GOLD, stroke_width=6))
        for x, y in corners:
            o.append(el("polygon", points=pts(star(x, y, 13, 6, 4, 45)), fill=GOLD, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
            o.append(el("circle", cx=x - 2, cy=y - 2, r=3, fill=GOLD_L))
    elif rarity in ("epic", "legendary"):
        for x, y in corners:
            o.append(el("circle", cx=x, cy=y, r=8, fill=GOLD if rarity == "legendary" else light, stroke=OUTLINE, stroke_width=4))
            o.append(el("circle", cx=x - 2, cy=y - 2, r=3, fill="#fffbe6"))
    else:
        for x, y in corners:
            o.append(el("circle", cx=x, cy=y, r=6, fill=light, stroke=OUTLINE, stroke_width=4))
    return svg(192, 192, "\n".join(o))


# ------------------------------------------------------------------ passive icons (96 x 96)
def disc(col, dark):
    return [el("circle", cx=48, cy=50, r=42, fill=dark, stroke=OUTLINE, stroke_width=6),
            el("circle", cx=48, cy=47, r=42, fill=col, stroke=OUTLINE, stroke_width=6),
            el("path", d="M18,34 Q26,16 46,12", fill="none", stroke="#fff1d0", stroke_width=5, stroke_linecap="round", stroke_opacity=0.6)]


def passive(name):
    o = []
    if name == "critical_damage":      # a sword through a burst
        o += disc("#c0392b", "#7a1e16")
        o.append(el("polygon", points=pts(burst(48, 47, (34, 16, 28, 15), 8, 22)), fill="#ffcf4a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(el("polygon", points=pts([(64, 18), (72, 24), (40, 62), (32, 56)]), fill=IRON_L, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
        o.append(el("line", x1=24, y1=58, x2=42, y2=74, stroke=OUTLINE, stroke_width=12, stroke_linecap="round"))
        o.append(el("line", x1=24, y1=58, x2=42, y2=74, stroke=GOLD, stroke_width=6, stroke_linecap="round"))
        o.append(el("line", x1=30, y1=68, x2=22, y2=76, stroke=OUTLINE, stroke_width=9, stroke_linecap="round"))
    elif name == "critical_chance":    # a target hit in the middle
        o += disc("#f0861f", "#a8501a")
        for r, c in ((30, "#fff1d0"), (21, "#e53935"), (12, "#fff1d0"), (5, "#e53935")):
            o.append(el("circle", cx=48, cy=47, r=r, fill=c, stroke=OUTLINE, stroke_width=4))
        o.append(el("line", x1=48, y1=47, x2=78, y2=17, stroke=OUTLINE, stroke_width=10, stroke_linecap="round"))
        o.append(el("line", x1=48, y1=47, x2=78, y2=17, stroke=WOOD_L, stroke_width=4, stroke_linecap="round"))
        o.append(el("polygon", points=pts([(72, 14), (84, 10), (80, 24)]), fill="#e05a3a", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    elif name == "restore_on_kill":    # a heart with a plus
        o += disc("#3f8a4a", "#24602e")
        o.append(el("path", d="M48,76 C20,58 16,40 26,30 C34,22 44,26 48,34 C52,26 62,22 70,30 C80,40 76,58 48,76 Z", fill="#e8436e", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("path", d="M30,36 Q34,30 40,31", fill="none", stroke="#ff9ab4", stroke_width=4, stroke_linecap="round"))
        o.append(el("rect", x=43, y=36, width=10, height=28, rx=3, fill="#fffbe6", stroke=OUTLINE, stroke_width=3))
        o.append(el("rect", x=34, y=45, width=28, height=10, rx=3, fill="#fffbe6", stroke=OUTLINE, stroke_width=3))
        o.append(el("rect", x=44, y=46, width=8, height=8, fill="#fffbe6"))
    elif name == "bonus_gold":         # a stack of coins
        o += disc("#6e4222", "#4a2e18")
        for i, (x, y) in enumerate(((34, 64), (58, 60), (34, 52), (58, 48), (46, 36))):
            o.append(el("ellipse", cx=x, cy=y + 4, rx=16, ry=8, fill=GOLD_D, stroke=OUTLINE, stroke_width=4))
            o.append(el("ellipse", cx=x, cy=y, rx=16, ry=8, fill=GOLD, stroke=OUTLINE, stroke_width=4))
            o.append(el("ellipse", cx=x, cy=y, rx=8, ry=3.5, fill="none", stroke=GOLD_L, stroke_width=3))
    elif name == "drop_chance":        # a four-leaf clover
        o += disc("#2e6a8a", "#1c4660")
        for a in (0, 90, 180, 270):
            c, s = math.cos(math.radians(a - 45)), math.sin(math.radians(a - 45))
            o.append(el("circle", cx=f(48 + 14 * c), cy=f(44 + 14 * s), r=14, fill="#5cc04a", stroke=OUTLINE, stroke_width=4))
        for a in (0, 90, 180, 270):
            c, s = math.cos(math.radians(a - 45)), math.sin(math.radians(a - 45))
            o.append(el("circle", cx=f(48 + 14 * c), cy=f(44 + 14 * s), r=9, fill="#5cc04a"))
        o.append(el("path", d="M48,46 Q50,64 62,78", fill="none", stroke=OUTLINE, stroke_width=10, stroke_linecap="round"))
        o.append(el("path", d="M48,46 Q50,64 62,78", fill="none", stroke="#3e8a30", stroke_width=4, stroke_linecap="round"))
        o.append(el("circle", cx=40, cy=34, r=4, fill="#b8f0a0"))
    elif name == "cooldown_reduction_on_kill":   # an hourglass with a forward arrow
        o += disc("#3e5a8a", "#26385e")
        o.append(el("path", d="M30,18 L66,18 L66,24 Q64,40 52,47 Q64,54 66,70 L66,76 L30,76 L30,70 Q32,54 44,47 Q32,40 30,24 Z", fill="#c8e8ff", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("path", d="M36,30 L60,30 Q56,40 48,44 Q40,40 36,30 Z", fill=GOLD))
        o.append(el("path", d="M34,72 Q48,58 62,72 Z", fill=GOLD))
        o.append(el("rect", x=24, y=12, width=48, height=9, rx=3, fill=WOOD, stroke=OUTLINE, stroke_width=4))
        o.append(el("rect", x=24, y=73, width=48, height=9, rx=3, fill=WOOD, stroke=OUTLINE, stroke_width=4))
        o.append(el("path", d="M66,40 L86,48 L66,56 Z", fill="#ffe27a", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    elif name == "dodge_bonus":        # a wing beside speed lines
        o += disc("#2a8a80", "#18605a")
        o.append(el("path", d="M70,26 Q40,22 24,48 Q22,62 30,72 Q40,60 48,62 Q44,54 54,50 Q52,42 64,40 Q62,34 70,26 Z", fill="#fffbe6", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("path", d="M34,62 Q40,48 58,40", fill="none", stroke="#b8d8d4", stroke_width=4, stroke_linecap="round"))
        for y, x0 in ((52, 64), (64, 58), (76, 50)):
            o.append(el("line", x1=x0, y1=y, x2=x0 + 18, y2=y, stroke="#fffbe6", stroke_width=5, stroke_linecap="round"))
    elif name == "attack_speed_bonus":   # a lightning bolt
        o += disc("#6a3d8f", "#4b2a68")
        o.append(el("polygon", points=pts([(56, 12), (26, 52), (44, 52), (36, 84), (70, 40), (52, 40), (62, 12)]), fill="#ffe27a", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("line", x1=52, y1=22, x2=38, y2=44, stroke="#fffbe6", stroke_width=4, stroke_linecap="round"))
    elif name == "defense_bonus":      # a shield with a plus
        o += disc("#767e89", "#4e545c")
        o.append(el("path", d="M48,14 L76,24 Q76,62 48,82 Q20,62 20,24 Z", fill="#3f8ee0", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("path", d="M48,22 L68,29 Q68,58 48,73 Z", fill="#24609e"))
        o.append(el("path", d="M48,14 L76,24 Q76,62 48,82 Q20,62 20,24 Z", fill="none", stroke=IRON_L, stroke_width=3, stroke_opacity=0.7))
        o.append(el("rect", x=43, y=32, width=10, height=32, rx=3, fill=GOLD, stroke=OUTLINE, stroke_width=3))
        o.append(el("rect", x=32, y=43, width=32, height=10, rx=3, fill=GOLD, stroke=OUTLINE, stroke_width=3))
        o.append(el("rect", x=44, y=44, width=8, height=8, fill=GOLD))
    return svg(96, 96, "\n".join(o))


PASSIVES = ("critical_damage", "critical_chance", "restore_on_kill", "bonus_gold", "drop_chance",
            "cooldown_reduction_on_kill", "dodge_bonus", "attack_speed_bonus", "defense_bonus")


# ------------------------------------------------------------------ chests (320 x 320)
CHESTS = {   # wood, wood dark, wood light, bands, bands dark, bands light, gem
    "bronze": ("#8a5a32", "#6a4224", "#b07a48", "#c0803e", "#8a5424", "#e8b07a", None),
    "silver": ("#5a3a5e", "#3e2842", "#7e5a84", "#c4ccd6", "#8a96a6", "#f4f7fa", "#3f8ee0"),
    "golden": ("#8a2a2a", "#621c1c", "#b84a4a", GOLD, GOLD_D, GOLD_L, "#e8436e"),
}


def chest(kind, state):
    wood, wood_d, wood_l, band, band_d, band_l, gemc = CHESTS[kind]
    defs = radial("light", [(0, "#fffbe6", 0.95), (0.4, "#ffe27a", 0.6), (1, "#ffb347", 0)])
    o = []
    x0, x1, top, bot = 40, 280, 170, 296     # the box
    if state != "closed":   # light behind and out of the chest
        o.append(el("ellipse", cx=160, cy=170, rx=150 if state == "open" else 120, ry=130 if state == "open" else 70, fill="url(#light)"))
    if state == "open":     # the lid thrown back, seen from inside
        o.append(sil([P("M44,170 L62,56 Q160,30 258,56 L276,170 Z")], wood_d))
        o.append(el("path", d="M70,70 Q160,48 250,70 L262,158 L58,158 Z", fill="#3a1c10"))
        for x in (96, 224):
            o.append(el("path", d="M%d,58 L%d,168" % (x, x + (-6 if x < 160 else 6)), fill="none", stroke=OUTLINE, stroke_width=22))
            o.append(el("path", d="M%d,58 L%d,168" % (x, x + (-6 if x < 160 else 6)), fill="none", stroke=band, stroke_width=12))
    # the box
    o.append(sil([R(x0, top, x1 - x0, bot - top, 14)], wood))
    o.append(el("rect", x=x0 + 6, y=top + 54, width=x1 - x0 - 12, height=bot - top - 60, rx=8, fill=wood_d, fill_opacity=0.55))
    for y in (214, 252):
        o.append(el("line", x1=x0 + 10, y1=y, x2=x1 - 10, y2=y, stroke=wood_d, stroke_width=5, stroke_linecap="round"))
    if state == "open":     # the treasure inside, bright
        o.append(el("path", d="M52,176 Q160,120 268,176 Z", fill="#ffe27a", stroke=OUTLINE, stroke_width=6))
        for x, y in ((100, 160), (140, 148), (184, 150), (226, 162), (120, 170), (200, 170)):
            o.append(el("ellipse", cx=x, cy=y, rx=16, ry=8, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        o.append(el("polygon", points=pts([(160, 118), (176, 138), (160, 160), (144, 138)]), fill="#e8436e", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("polygon", points=pts([(160, 118), (176, 138), (160, 138)]), fill="#ff9ab4"))
    # bands round the box and the lock plate
    for x in (92, 228):
        o.append(el("rect", x=x - 12, y=top - 2, width=24, height=bot - top + 4, rx=4, fill=band, stroke=OUTLINE, stroke_width=5))
        o.append(el("line", x1=x - 5, y1=top + 8, x2=x - 5, y2=bot - 8, stroke=band_l, stroke_width=4, stroke_linecap="round"))
    o.append(el("rect", x=x0 - 4, y=bot - 18, width=x1 - x0 + 8, height=20, rx=6, fill=band_d, stroke=OUTLINE, stroke_width=5))
    if state != "open":     # the lid, closed or just lifting
        lift = 0 if state == "closed" else 22
        tilt = "" if state == "closed" else "rotate(-8 40 %d)" % (top - lift)
        lid = [sil([P("M36,%d L36,%d Q36,%d 160,%d Q284,%d 284,%d L284,%d Z" % (top + 6, top - 40, top - 110, top - 112, top - 110, top - 40, top + 6))], wood),
               el("path", d="M52,%d Q60,%d 150,%d" % (top - 46, top - 92, top - 98), fill="none", stroke=wood_l, stroke_width=8, stroke_linecap="round")]
        for x in (92, 228):
            lid.append(el("path", d="M%d,%d L%d,%d Q%d,%d %d,%d L%d,%d Z" % (x - 12, top + 6, x - 12, top - 80, x, top - 92 + abs(x - 160) // 6, x + 12, top - 80, x + 12, top + 6),
                          fill=band, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        lid.append(el("rect", x=32, y=top - 8, width=256, height=18, rx=6, fill=band_d, stroke=OUTLINE, stroke_width=5))
        if state == "opening":   # the bright gap under the lifting lid
            o.append(el("rect", x=40, y=top - 16, width=240, height=20, rx=6, fill="#fffbe6"))
        o.append(g(lid, transform="translate(0 %d)" % -lift) if not tilt else g(lid, transform="translate(0 %d) %s" % (-lift, tilt)))
        if state == "opening":   # light spilling out of it, over the lid
            for a in (-2, -1, 0, 1, 2):
                x = 160 + a * 52
                o.append(el("polygon", points=pts([(x - 12, top - 8), (x + 12, top - 8), (x + a * 22 + 20, 24), (x + a * 22 - 20, 24)]), fill="#fff1d0", fill_opacity=0.35))
    # the lock
    ly = top - 12 if state == "closed" else top + 4
    o.append(el("rect", x=140, y=ly, width=40, height=46, rx=8, fill=band, stroke=OUTLINE, stroke_width=5))
    o.append(el("circle", cx=160, cy=ly + 18, r=6, fill=OUTLINE))
    o.append(el("rect", x=157, y=ly + 20, width=6, height=14, fill=OUTLINE))
    if gemc and state != "open":
        o.append(el("polygon", points=pts([(160, top - 100), (172, top - 86), (160, top - 72), (148, top - 86)]) if state == "closed" else
                    pts([(148, top - 130), (160, top - 116), (148, top - 102), (136, top - 116)]),
                    fill=gemc, stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    if state == "open":
        for x, y, r in ((60, 40, 14), (270, 70, 11), (160, 18, 12), (30, 150, 9), (292, 150, 9)):
            o.append(el("polygon", points=pts(star(x, y, r, r * 0.3, 4)), fill="#fffbe6", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    return svg(320, 320, "\n".join(o), defs)


# ------------------------------------------------------------------ the blacksmith
def stone_wall(y0, y1, base, dark, light, seed):
    """Rows of rough stones between y0 and y1, no outline (a far layer)."""
    o = [el("rect", x=0, y=y0, width=1080, height=y1 - y0, fill=base)]
    row = 0
    for y in range(y0, y1, 90):
        x = -60 if row % 2 else 0
        while x < 1080:
            w = 150 + ((x * 7 + y * 3 + seed) % 5) * 14
            o.append(el("rect", x=x + 6, y=y + 6, width=w - 12, height=78, rx=16, fill=dark if (x + y + seed) % 3 == 0 else light, fill_opacity=0.55))
            x += w
        row += 1
    return o


def anvil_shape(cx, base, s=1.0):
    """An anvil on a wooden stump, base centre (cx, base)."""
    def X(v):
        return cx + v * s

    def Y(v):
        return base + v * s
    o = [sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(X(-70)), f(Y(0)), f(X(-56)), f(Y(-90)), f(X(56)), f(Y(-90)), f(X(70)), f(Y(0))))], WOOD, w=7),
         el("path", d="M%s,%s L%s,%s" % (f(X(-40)), f(Y(-80)), f(X(-46)), f(Y(-10))), fill="none", stroke=WOOD_D, stroke_width=5, stroke_linecap="round"),
         el("path", d="M%s,%s L%s,%s" % (f(X(20)), f(Y(-80)), f(X(24)), f(Y(-10))), fill="none", stroke=WOOD_D, stroke_width=5, stroke_linecap="round"),
         el("ellipse", cx=X(0), cy=Y(-90), rx=56 * s, ry=12 * s, fill=WOOD_L, stroke=OUTLINE, stroke_width=5),
         sil([P("M%s,%s L%s,%s L%s,%s Q%s,%s %s,%s L%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s L%s,%s L%s,%s Z" % (
             f(X(-40)), f(Y(-96)), f(X(-30)), f(Y(-130)), f(X(-70)), f(Y(-150)), f(X(-110)), f(Y(-158)), f(X(-130)), f(Y(-176)),
             f(X(90)), f(Y(-176)), f(X(96)), f(Y(-150)), f(X(70)), f(Y(-140)), f(X(40)), f(Y(-134)), f(X(40)), f(Y(-134)),
             f(X(50)), f(Y(-110)), f(X(44)), f(Y(-96)), f(X(44)), f(Y(-96)), f(X(-40)), f(Y(-96))))], "#4e545c", w=7),
         el("path", d="M%s,%s L%s,%s" % (f(X(-118)), f(Y(-170)), f(X(84)), f(Y(-170))), fill="none", stroke="#9aa4b2", stroke_width=6, stroke_linecap="round"),
         el("path", d="M%s,%s Q%s,%s %s,%s" % (f(X(30)), f(Y(-140)), f(X(40)), f(Y(-120)), f(X(36)), f(Y(-100))), fill="none", stroke="#2e3238", stroke_width=6, stroke_linecap="round")]
    return o


def anvil():
    return svg(320, 240, "\n".join(anvil_shape(168, 236, 1.2)))


def forge_shape(cx, base, s=1.0):
    """A stone hearth with a chimney hood and a fire in its mouth, base centre (cx, base)."""
    def X(v):
        return cx + v * s

    def Y(v):
        return base + v * s
    o = []
    # hood and chimney
    o.append(sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(X(-60)), f(Y(-420)), f(X(60)), f(Y(-420)), f(X(60)), f(Y(-330)), f(X(-60)), f(Y(-330))))], "#5e5048", w=7))
    o.append(sil([P("M%s,%s L%s,%s L%s,%s L%s,%s Z" % (f(X(-60)), f(Y(-340)), f(X(60)), f(Y(-340)), f(X(170)), f(Y(-250)), f(X(-170)), f(Y(-250))))], "#6e6058", w=7))
    o.append(el("rect", x=X(-180), y=Y(-262), width=360 * s, height=26 * s, rx=8, fill="#4a3e38", stroke=OUTLINE, stroke_width=6))
    # hearth
    o.append(sil([R(X(-200), Y(-236), 400 * s, 236 * s, 20)], "#7a6a60", w=7))
    for yy in (-180, -120, -60):
        o.append(el("line", x1=X(-196), y1=Y(yy), x2=X(196), y2=Y(yy), stroke="#5e5048", stroke_width=5))
    for i, yy in enumerate((-236, -180, -120, -60)):
        for xx in ((-140, -40, 60, 160) if i % 2 else (-90, 10, 110)):
            o.append(el("line", x1=X(xx), y1=Y(yy), x2=X(xx), y2=Y(yy + 56), stroke="#5e5048", stroke_width=5))
    # the mouth with its fire
    o.append(el("path", d="M%s,%s L%s,%s Q%s,%s %s,%s L%s,%s Z" % (f(X(-130)), f(Y(-40)), f(X(-130)), f(Y(-150)), f(X(0)), f(Y(-230)), f(X(130)), f(Y(-150)), f(X(130)), f(Y(-40))),
                  fill="#2a1a14", stroke=OUTLINE, stroke_width=7))
    o.append(el("ellipse", cx=X(0), cy=Y(-100), rx=120 * s, ry=70 * s, fill="url(#fireglow)"))
    fire = campfire(X(0), Y(-44), 1.3 * s)
    o += fire if isinstance(fire, list) else [fire]
    o.append(el("rect", x=X(-140), y=Y(-46), width=280 * s, height=18 * s, rx=6, fill="#4a3e38", stroke=OUTLINE, stroke_width=5))
    # bellows at the side: two boards with leather folds between, the nozzle into the hearth
    o.append(sil([P("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (f(X(196)), f(Y(-112)), f(X(250)), f(Y(-190)), f(X(320)), f(Y(-150)),
                                                                 f(X(320)), f(Y(-74)), f(X(250)), f(Y(-34)), f(X(196)), f(Y(-108))))], "#8a5a32", w=6))
    for k in (0.35, 0.65):
        o.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(X(196 + 124 * k)), f(Y(-112 - 60 * k)), f(X(200 + 124 * k)), f(Y(-112)), f(X(196 + 124 * k)), f(Y(-112 + 60 * k))),
                      fill="none", stroke="#5a3418", stroke_width=5, stroke_linecap="round"))
    o.append(el("rect", x=X(316), y=Y(-160), width=16 * s, height=96 * s, rx=4, fill=WOOD, stroke=OUTLINE, stroke_width=5))
    return o


FIRE_GLOW = radial("fireglow", [(0, "#ffe27a", 0.9), (0.5, "#ff9a2e", 0.5), (1, "#f0602a", 0)])


def forge():
    return svg(480, 480, "\n".join(forge_shape(210, 476, 0.9)), FIRE_GLOW)


def sparks():
    """The sparks of an upgrade's hammer blow (256 x 256), centred."""
    o = [el("circle", cx=128, cy=128, r=70, fill="url(#spark)")]
    for i in range(14):
        a = math.radians(i * 360 / 14 + (i % 3) * 7)
        r0, r1 = 30, 78 + (i * 37) % 44
        x0, y0 = 128 + r0 * math.cos(a), 128 + r0 * math.sin(a)
        x1, y1 = 128 + r1 * math.cos(a), 128 + r1 * math.sin(a)
        o.append(el("line", x1=f(x0), y1=f(y0), x2=f(x1), y2=f(y1), stroke=OUTLINE, stroke_width=11, stroke_linecap="round"))
        o.append(el("line", x1=f(x0), y1=f(y0), x2=f(x1), y2=f(y1), stroke=FIRE[i % 3], stroke_width=5, stroke_linecap="round"))
        o.append(el("circle", cx=f(x1), cy=f(y1), r=5, fill="#fffbe6", stroke=OUTLINE, stroke_width=3))
    o.append(el("polygon", points=pts(star(128, 128, 40, 12, 4, 45)), fill="#fffbe6", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    return svg(256, 256, "\n".join(o), radial("spark", [(0, "#fffbe6", 0.9), (0.5, "#ffcf4a", 0.5), (1, "#ff9a2e", 0)]))


def hanging_tools(x, y):
    """Tongs and hammers hung on pegs (silhouettes in a mid layer)."""
    col = "#3a2e2a"
    return [el("line", x1=x - 130, y1=y, x2=x + 130, y2=y, stroke="#5a3a22", stroke_width=16, stroke_linecap="round"),
            el("line", x1=x - 80, y1=y, x2=x - 90, y2=y + 200, stroke=col, stroke_width=10, stroke_linecap="round"),
            el("line", x1=x - 64, y1=y, x2=x - 54, y2=y + 200, stroke=col, stroke_width=10, stroke_linecap="round"),
            el("line", x1=x, y1=y, x2=x, y2=y + 170, stroke=col, stroke_width=12, stroke_linecap="round"),
            el("rect", x=x - 30, y=y + 150, width=60, height=34, rx=6, fill=col),
            el("line", x1=x + 80, y1=y, x2=x + 80, y2=y + 150, stroke=col, stroke_width=12, stroke_linecap="round"),
            el("rect", x=x + 60, y=y + 130, width=40, height=50, rx=6, fill=col)]


def blacksmith_backdrop():
    defs = "\n".join([grad("sky", [(0, "#2a1c18"), (1, "#4a3028")]), FIRE_GLOW,
                      radial("warm", [(0, "#ff9a2e", 0.45), (1, "#ff9a2e", 0)]),
                      grad("boards", [(0, "#6e4222"), (1, "#4a2e18")])])
    o = [el("rect", x=0, y=0, width=1080, height=1920, fill="url(#sky)")]
    o += stone_wall(0, 1240, "#4e403a", "#3e322e", "#5e504a", 3)
    # beams
    for x in (40, 1000):
        o.append(el("rect", x=x - 30, y=0, width=60, height=1240, fill="#4a2e18", stroke=OUTLINE, stroke_width=6))
    o.append(el("rect", x=0, y=130, width=1080, height=60, fill="#5a3a22", stroke=OUTLINE, stroke_width=6))
    o += hanging_tools(800, 300)
    # the forge's warm light on the wall
    o.append(el("ellipse", cx=300, cy=900, rx=520, ry=520, fill="url(#warm)"))
    o += forge_shape(300, 1240, 1.1)
    o += anvil_shape(780, 1240, 1.3)
    # floor boards
    o.append(el("rect", x=0, y=1240, width=1080, height=680, fill="url(#boards)"))
    for y in (1300, 1400, 1530, 1690, 1870):
        o.append(el("line", x1=0, y1=y, x2=1080, y2=y, stroke="#3a2418", stroke_width=8))
    o.append(el("rect", x=0, y=1240, width=1080, height=16, fill=OUTLINE, fill_opacity=0.5))
    o.append(el("rect", x=0, y=1700, width=1080, height=220, fill="#1a1410", fill_opacity=0.35))
    return svg(1080, 1920, "\n".join(o), defs)


# ------------------------------------------------------------------ the hero panel, slot, badge, card
def hero_panel():
    """A dark wooden frame with iron corner brackets round parchment (600 x 600, border 96)."""
    defs = grad("wood", [(0, "#8a5228"), (1, "#5e3a1e")])
    o = [el("rect", x=4, y=4, width=592, height=592, rx=36, fill="url(#wood)", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=14, y=14, width=572, height=572, rx=28, fill="none", stroke="#b0703a", stroke_width=4),
         el("rect", x=44, y=44, width=512, height=512, rx=18, fill=PARCHMENT, stroke=OUTLINE, stroke_width=6),
         el("rect", x=50, y=50, width=500, height=12, rx=6, fill=PARCHMENT_EDGE, fill_opacity=0.6)]
    for sx, sy in ((1, 1), (-1, 1), (1, -1), (-1, -1)):
        cx, cy = (300 - 270 * sx, 300 - 270 * sy)
        o.append(el("path", d="M%d,%d L%d,%d L%d,%d L%d,%d L%d,%d L%d,%d Z" % (
            cx - 16 * sx, cy - 16 * sy, cx + 62 * sx, cy - 16 * sy, cx + 62 * sx, cy + 4 * sy, cx + 4 * sx, cy + 4 * sy, cx + 4 * sx, cy + 62 * sy, cx - 16 * sx, cy + 62 * sy),
            fill=IRON_D, stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
        o.append(el("circle", cx=cx + 6 * sx, cy=cy + 6 * sy, r=6, fill=IRON_L, stroke=OUTLINE, stroke_width=3))
    return svg(600, 600, "\n".join(o), defs)


def slot():
    """An empty socket for an item (192 x 192, border 48): a sunken dark square with a rim."""
    o = [el("rect", x=4, y=4, width=184, height=184, rx=28, fill="#6e4a30", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=18, y=18, width=156, height=156, rx=20, fill="#3a2418", stroke=OUTLINE, stroke_width=6),
         el("rect", x=24, y=24, width=144, height=14, rx=7, fill="#1e120c", fill_opacity=0.8),
         el("path", d="M14,150 L14,40 Q14,14 40,14 L150,14", fill="none", stroke="#9a6a44", stroke_width=4, stroke_linecap="round")]
    return svg(192, 192, "\n".join(o))


def new_badge():
    """The mark of an item not seen yet (64 x 64): a gold-rimmed red badge with a white star."""
    o = [el("circle", cx=32, cy=34, r=26, fill="#a82420", stroke=OUTLINE, stroke_width=6),
         el("circle", cx=32, cy=31, r=26, fill="#e53935", stroke=OUTLINE, stroke_width=6),
         el("circle", cx=32, cy=31, r=19, fill="none", stroke=GOLD_L, stroke_width=3),
         el("polygon", points=pts(star(32, 31, 14, 6, 5)), fill="#fffbe6", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round")]
    return svg(64, 64, "\n".join(o))


def item_card():
    """An entry of the item list (800 x 200, border 64): a parchment card on a wooden rim."""
    defs = grad("wood", [(0, "#b2713c"), (1, "#8a5228")])
    o = [el("rect", x=4, y=4, width=792, height=192, rx=30, fill="#5e3a1e", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=4, y=4, width=792, height=184, rx=30, fill="url(#wood)", stroke=OUTLINE, stroke_width=UI_W),
         el("rect", x=22, y=20, width=756, height=152, rx=16, fill=PARCHMENT, stroke=OUTLINE, stroke_width=6),
         el("rect", x=28, y=26, width=744, height=10, rx=5, fill=PARCHMENT_EDGE, fill_opacity=0.6)]
    for x in (30, 770):
        o.append(el("circle", cx=x, cy=180, r=0, fill="none"))
    return svg(800, 200, "\n".join(o), defs)


# ------------------------------------------------------------------ the shop
def coin_pile(n, seed):
    """Stacks of coins and loose ones (256 x 256), standing on the bottom edge."""
    o = []
    stacks = {1: [(112, 7), (160, 4)], 2: [(86, 9), (150, 11), (200, 6)], 3: [(60, 10), (124, 14), (190, 11)]}[n]
    if n >= 2:   # a heap behind the stacks
        o.append(sil([P("M%d,244 Q128,%d %d,244 Z" % (28 if n == 3 else 50, 120 if n == 3 else 160, 228 if n == 3 else 206))], GOLD_D, w=6))
        for i in range(6 if n == 3 else 3):
            x = 70 + (i * 47 + seed * 13) % 120
            y = 226 - (i * 29 + seed * 7) % (70 if n == 3 else 40)
            o.append(el("ellipse", cx=x, cy=y, rx=16, ry=7, fill=GOLD, stroke=OUTLINE, stroke_width=3))
    for x, h in stacks:
        for k in range(h):
            y = 238 - k * 14
            o.append(el("ellipse", cx=x, cy=y + 5, rx=26, ry=11, fill=GOLD_D, stroke=OUTLINE, stroke_width=4))
            o.append(el("ellipse", cx=x, cy=y, rx=26, ry=11, fill=GOLD, stroke=OUTLINE, stroke_width=4))
        o.append(el("ellipse", cx=x, cy=238 - (h - 1) * 14, rx=13, ry=5, fill="none", stroke=GOLD_L, stroke_width=3))
    for x, y in ((40, 244), (214, 246)) if n >= 2 else ((70, 246),):
        o.append(el("ellipse", cx=x, cy=y, rx=20, ry=8, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    if n == 3:
        o.append(el("polygon", points=pts(star(200, 120, 14, 4, 4)), fill="#fffbe6", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
        o.append(el("polygon", points=pts([(128, 96), (144, 116), (128, 138), (112, 116)]), fill="#e8436e", stroke=OUTLINE, stroke_width=4, stroke_linejoin="round"))
    return svg(256, 256, "\n".join(o))


def shop_backdrop():
    defs = "\n".join([grad("sky", [(0, "#3a2a4a"), (1, "#6a4a5a")]), grad("boards", [(0, "#7a4a26"), (1, "#4a2e18")]),
                      radial("lamp", [(0, "#ffe27a", 0.6), (1, "#ffb347", 0)])])
    o = [el("rect", x=0, y=0, width=1080, height=1920, fill="url(#sky)")]
    # back wall of planks
    o.append(el("rect", x=0, y=300, width=1080, height=1000, fill="#6e4222"))
    for x in range(0, 1080, 120):
        o.append(el("line", x1=x, y1=300, x2=x, y2=1300, stroke="#4a2e18", stroke_width=8))
    # the awning
    for i in range(9):
        x = i * 120
        o.append(el("path", d="M%d,120 L%d,120 L%d,300 Q%d,340 %d,300 Z" % (x, x + 120, x + 120, x + 60, x), fill="#b8382a" if i % 2 == 0 else "#f3e6c8", stroke=OUTLINE, stroke_width=6, stroke_linejoin="round"))
    o.append(el("rect", x=0, y=96, width=1080, height=36, fill="#5a3a22", stroke=OUTLINE, stroke_width=6))
    # shelves with jars and sacks
    for y in (560, 880):
        o.append(el("rect", x=60, y=y, width=960, height=26, rx=4, fill="#9a6236", stroke=OUTLINE, stroke_width=6))
        for k, x in enumerate(range(110, 1000, 130)):
            col = ("#3f8ee0", "#5cc04a", "#e8436e", "#9a52d8", GOLD, "#f0861f", "#3f8ee0")[(k + y // 80) % 7]
            if k % 3 == 2:
                o.append(sil([P("M%d,%d Q%d,%d %d,%d Q%d,%d %d,%d Z" % (x - 36, y, x - 40, y - 90, x, y - 100, x + 40, y - 90, x + 36, y))], "#c9a878", w=6))
            else:
                o.append(sil([R(x - 26, y - 80, 52, 80, 12)], col, w=6))
                o.append(el("rect", x=x - 18, y=y - 96, width=36, height=20, rx=4, fill=WOOD_D, stroke=OUTLINE, stroke_width=5))
                o.append(el("rect", x=x - 16, y=y - 70, width=10, height=50, rx=5, fill="#fff1d0", fill_opacity=0.4))
    # lanterns
    for x in (160, 920):
        o.append(el("circle", cx=x, cy=420, r=120, fill="url(#lamp)"))
        o.append(el("line", x1=x, y1=300, x2=x, y2=380, stroke=OUTLINE, stroke_width=6))
        o.append(sil([R(x - 26, 380, 52, 70, 10)], "#ffcf4a", w=6))
    # the counter
    o.append(el("rect", x=0, y=1240, width=1080, height=680, fill="url(#boards)"))
    o.append(el("rect", x=0, y=1200, width=1080, height=60, fill="#9a6236", stroke=OUTLINE, stroke_width=8))
    for y in (1380, 1560, 1760):
        o.append(el("line", x1=0, y1=y, x2=1080, y2=y, stroke="#3a2418", stroke_width=8))
    o.append(el("rect", x=0, y=1700, width=1080, height=220, fill="#1a1410", fill_opacity=0.35))
    return svg(1080, 1920, "\n".join(o), defs)


# ------------------------------------------------------------------ the buttons that open them (160 x 160)
def round_badge(defs_id, top, bottom):
    return ([el("circle", cx=80, cy=84, r=70, fill="#2a1a14"), el("circle", cx=80, cy=80, r=70, fill="url(#%s)" % defs_id, stroke=OUTLINE, stroke_width=UI_W),
             el("circle", cx=80, cy=80, r=60, fill="none", stroke=GOLD, stroke_width=4)],
            grad(defs_id, [(0, top), (1, bottom)]))


def blacksmith_button():
    o, defs = round_badge("disc", "#6e6058", "#3e322e")
    o += anvil_shape(84, 132, 0.42)
    # a hammer raised over it
    o.append(el("line", x1=70, y1=84, x2=114, y2=40, stroke=OUTLINE, stroke_width=16, stroke_linecap="round"))
    o.append(el("line", x1=70, y1=84, x2=114, y2=40, stroke=WOOD_L, stroke_width=8, stroke_linecap="round"))
    o.append(el("rect", x=94, y=20, width=44, height=26, rx=5, fill=IRON, stroke=OUTLINE, stroke_width=5, transform="rotate(45 116 33)"))
    o.append(el("polygon", points=pts(star(48, 58, 12, 4, 4)), fill="#ffe27a", stroke=OUTLINE, stroke_width=3, stroke_linejoin="round"))
    return svg(160, 160, "\n".join(o), defs)


def shop_button():
    o, defs = round_badge("disc", "#8a5bb3", "#4b2a68")
    # a coin purse with a gem
    o.append(sil([P("M44,78 Q40,136 80,138 Q120,136 116,78 Q104,66 80,66 Q56,66 44,78 Z")], "#8a5a32", w=7))
    o.append(el("path", d="M56,90 Q54,116 66,128", fill="none", stroke="#b07a48", stroke_width=6, stroke_linecap="round"))
    o.append(sil([P("M60,68 L52,44 Q80,54 108,44 L100,68 Z")], "#6a4224", w=6))
    o.append(el("path", d="M58,68 Q80,76 102,68", fill="none", stroke=GOLD, stroke_width=6, stroke_linecap="round"))
    o.append(el("polygon", points=pts([(80, 88), (98, 104), (80, 124), (62, 104)]), fill="#e8436e", stroke=OUTLINE, stroke_width=5, stroke_linejoin="round"))
    o.append(el("polygon", points=pts([(80, 88), (98, 104), (80, 104)]), fill="#ff9ab4"))
    o.append(el("ellipse", cx=112, cy=44, rx=14, ry=7, fill=GOLD, stroke=OUTLINE, stroke_width=4))
    return svg(160, 160, "\n".join(o), defs)


def main():
    for name in hero.HEROES:
        for kind, models in hero.MODELS.items():
            for m in range(1, models + 1):
                write("equipment/%s/%s_%d.svg" % (name, kind, m), icon(name, kind, m))
    for rarity in RARITY:
        write("equipment/frame_%s.svg" % rarity, frame(rarity))
    for p in PASSIVES:
        write("equipment/passive_%s.svg" % p, passive(p))
    for kind in CHESTS:
        for state in ("closed", "opening", "open"):
            write("equipment/chest_%s_%s.svg" % (kind, state), chest(kind, state))
    write("equipment/blacksmith_backdrop.svg", blacksmith_backdrop())
    write("equipment/forge.svg", forge())
    write("equipment/anvil.svg", anvil())
    write("equipment/sparks.svg", sparks())
    write("equipment/hero_panel.svg", hero_panel())
    write("equipment/slot.svg", slot())
    write("equipment/new_badge.svg", new_badge())
    write("equipment/item_card.svg", item_card())
    write("equipment/shop_backdrop.svg", shop_backdrop())
    for n, size in ((1, "small"), (2, "medium"), (3, "large")):
        write("equipment/coins_%s.svg" % size, coin_pile(n, n))
    write("equipment/blacksmith_button.svg", blacksmith_button())
    write("equipment/shop_button.svg", shop_button())


if __name__ == "__main__":
    main()
