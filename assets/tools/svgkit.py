"""Small helpers shared by the Emberwake art scripts (Python standard library only).

The SVG files under assets/art/ are the real art; these scripts are how they were laid out.
Edit a script and re-run it, or edit an SVG by hand and stop re-running its script.
"""
import json
import math
import os

ART = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "art")
# Where the scripts write; the art check points it at a temporary folder to compare with ART.
OUT = os.environ.get("EMBERWAKE_ART_OUT") or ART

# The colours the art shares with the game's UI kit (src/Emberwake/Ui/Palette.cs is made from it).
with open(os.path.join(ART, "palette.json"), encoding="utf-8") as _fh:
    PALETTE = json.load(_fh)

OUTLINE = PALETTE["outline"]  # every dark line in the game
OUTLINE_W = 7            # sprite outline, source px
DETAIL_W = 5             # inner detail lines
SHADE = 0.22             # opacity of the outline colour used as a shadow overlay
SHINE = 0.35             # opacity of WARM_WHITE used as a highlight overlay
WARM_WHITE = PALETTE["warm_white"]


def f(v):
    """Format a number compactly."""
    if isinstance(v, float):
        s = ("%.1f" % v).rstrip("0").rstrip(".")
        return s if s != "-0" else "0"
    return str(v)


def el(tag, **a):
    """One element. Attribute names use _ for -, e.g. stroke_width."""
    parts = []
    for k, v in a.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        parts.append('%s="%s"' % (k, f(v)))
    return "<%s %s/>" % (tag, " ".join(parts))


def svg(w, h, body, defs=""):
    head = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n' % (w, h, w, h)
    if defs:
        head += "<defs>\n" + defs + "\n</defs>\n"
    return head + body + "\n</svg>\n"


def write(rel, text):
    path = os.path.join(OUT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(text)
    return path


def g(items, **a):
    attrs = "".join(' %s="%s"' % (k.rstrip("_").replace("_", "-"), f(v)) for k, v in a.items() if v is not None)
    return "<g%s>\n%s\n</g>" % (attrs, "\n".join(items))


# A "shape" is (tag, dict of geometry attributes). sil() draws a list of shapes as one silhouette:
# first every shape fat-stroked in the outline colour, then every shape filled on top, so the
# outline runs only around the outside of the union.
def sil(shapes, fill, w=OUTLINE_W, outline=OUTLINE):
    out = []
    for tag, geo in shapes:
        out.append(el(tag, **geo, fill=outline, stroke=outline, stroke_width=2 * w, stroke_linejoin="round", stroke_linecap="round"))
    for tag, geo in shapes:
        out.append(el(tag, **geo, fill=fill))
    return "\n".join(out)


def tube(points, width, fill, w=OUTLINE_W, outline=OUTLINE, cap="round"):
    """A limb/pole: an outlined thick polyline."""
    pts = " ".join("%s,%s" % (f(x), f(y)) for x, y in points)
    return "\n".join([
        el("polyline", points=pts, fill="none", stroke=outline, stroke_width=width + 2 * w, stroke_linecap=cap, stroke_linejoin="round"),
        el("polyline", points=pts, fill="none", stroke=fill, stroke_width=width, stroke_linecap=cap, stroke_linejoin="round"),
    ])


def P(d):
    return ("path", {"d": d})


def C(cx, cy, r):
    return ("circle", {"cx": cx, "cy": cy, "r": r})


def E(cx, cy, rx, ry, rot=None):
    geo = {"cx": cx, "cy": cy, "rx": rx, "ry": ry}
    if rot:
        geo["transform"] = "rotate(%s %s %s)" % (f(rot), f(cx), f(cy))
    return ("ellipse", geo)


def R(x, y, w, h, rx=0):
    geo = {"x": x, "y": y, "width": w, "height": h}
    if rx:
        geo["rx"] = rx
    return ("rect", geo)


def poly(points):
    return ("polygon", {"points": " ".join("%s,%s" % (f(x), f(y)) for x, y in points)})


def shape(s, **paint):
    tag, geo = s
    return el(tag, **geo, **paint)


def pts(points):
    return " ".join("%s,%s" % (f(x), f(y)) for x, y in points)


# ---- convex clipping (for flags with rounded corners; no clipPath in our SVG subset) ----
def rounded_rect_poly(x, y, w, h, r, steps=8):
    out = []
    corners = [(x + w - r, y + r, -90), (x + w - r, y + h - r, 0), (x + r, y + h - r, 90), (x + r, y + r, 180)]
    for cx, cy, a0 in corners:
        for i in range(steps + 1):
            a = math.radians(a0 + 90 * i / steps)
            out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def clip(subject, clipper):
    """Sutherland-Hodgman: clip polygon `subject` by convex polygon `clipper` (clockwise on screen)."""
    def inside(p, a, b):
        return (b[0] - a[0]) * (p[1] - a[1]) - (b[1] - a[1]) * (p[0] - a[0]) >= 0

    def cross(p, q, a, b):
        x1, y1, x2, y2 = p[0], p[1], q[0], q[1]
        x3, y3, x4, y4 = a[0], a[1], b[0], b[1]
        den = (x1 - x2) * (y3 - y4) - (y1 - y2) * (x3 - x4)
        t = ((x1 - x3) * (y3 - y4) - (y1 - y3) * (x3 - x4)) / den
        return (x1 + t * (x2 - x1), y1 + t * (y2 - y1))

    out = list(subject)
    for i in range(len(clipper)):
        a, b = clipper[i], clipper[(i + 1) % len(clipper)]
        inp, out = out, []
        if not inp:
            break
        s = inp[-1]
        for e in inp:
            if inside(e, a, b):
                if not inside(s, a, b):
                    out.append(cross(s, e, a, b))
                out.append(e)
            elif inside(s, a, b):
                out.append(cross(s, e, a, b))
            s = e
    return out
