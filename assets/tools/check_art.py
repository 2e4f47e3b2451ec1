"""Checks every SVG under assets/art against the house rules. Run: python3 assets/tools/check_art.py
Exit code 1 and a list of problems if anything is off."""
import json
import os
import re
import sys
import xml.etree.ElementTree as ET

ART = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "art")
NS = "{http://www.w3.org/2000/svg}"
ALLOWED = {"svg", "g", "path", "rect", "circle", "ellipse", "polygon", "polyline", "line",
           "defs", "linearGradient", "radialGradient", "stop"}
BANNED_ATTRS = {"style", "class", "filter", "mask", "clip-path", "href", "{http://www.w3.org/1999/xlink}href", "font-family"}
COLOR_ATTRS = {"fill", "stroke", "stop-color"}
HEX = re.compile(r"^#[0-9a-f]{6}$")
SIZES = {  # folder -> (w, h); None = any
    "monsters": (400, 400), "heroes": (300, 400), "backgrounds": (1080, 1920),
}
FIXED = {"login/background.svg": (1080, 1920), "login/emblem.svg": (600, 600), "camp/background.svg": (1080, 1920),
         "equipment/blacksmith_backdrop.svg": (1080, 1920), "equipment/shop_backdrop.svg": (1080, 1920),
         # The sponsor break's poster is laid out for the card's texts; the ring's pieces stack on one another.
         "sponsor/card.svg": (860, 1240), "sponsor/ring_back.svg": (240, 240), "sponsor/ring_tick.svg": (240, 240),
         "sponsor/ring_done.svg": (240, 240), "sponsor/close.svg": (112, 112), "sponsor/play_mark.svg": (96, 96),
         **{"sponsor/emblem_%s.svg" % s: (400, 400) for s in ("ironroot", "moonwell", "hearthloaf", "featherstep")}}
FOLDER_SIZES = {  # folder -> (w, h), for folders deeper than the first level
    "equipment/lucius": (160, 160), "equipment/wayde": (160, 160), "equipment/selene": (160, 160),
}
# The spells' pieces by kind: button icons (every look), visuals on a hero or a monster, status-effect icons.
SPELL_SIZES = [(re.compile(r"^spells/(lucius|wayde|selene)_\w+\.svg$"), {(160, 160)}),
               (re.compile(r"^spells/fx_\w+\.svg$"), {(400, 480), (256, 256)}),
               (re.compile(r"^spells/effect_\w+\.svg$"), {(48, 48)})]
# The achievements folder: badges and buttons are 160 x 160, these pieces their own size.
ACHIEVEMENT_PIECES = {"row_unlocked": (800, 200), "row_locked": (800, 200), "toast": (900, 220), "podium": (480, 320), "medal": (128, 128)}
for _name, _size in ACHIEVEMENT_PIECES.items():
    FIXED["achievements/%s.svg" % _name] = _size


def check_svg(rel, path, problems):
    try:
        root = ET.parse(path).getroot()
    except ET.ParseError as e:
        problems.append("%s: not valid XML (%s)" % (rel, e))
        return
    w, h, vb = root.get("width"), root.get("height"), root.get("viewBox")
    if not (w and h and vb):
        problems.append("%s: needs width, height and viewBox" % rel)
    elif vb.split() != ["0", "0", w, h]:
        problems.append("%s: viewBox %r does not match %sx%s" % (rel, vb, w, h))
    want = FIXED.get(rel) or FOLDER_SIZES.get(os.path.dirname(rel)) or SIZES.get(rel.split("/")[0])
    if want is None and rel.startswith("achievements/"):
        want = (160, 160)
    if want and w and h and (int(w), int(h)) != want:
        problems.append("%s: should be %dx%d, is %sx%s" % (rel, want[0], want[1], w, h))
    for pattern, sizes in SPELL_SIZES:
        if pattern.match(rel) and w and h and (int(w), int(h)) not in sizes:
            problems.append("%s: should be %s, is %sx%s" % (rel, " or ".join("%dx%d" % s_ for s_ in sorted(sizes)), w, h))
    ids = set()
    for node in root.iter():
        tag = node.tag.replace(NS, "")
        if tag not in ALLOWED:
            problems.append("%s: <%s> is not in our SVG subset" % (rel, tag))
        for k, v in node.attrib.items():
            if k in BANNED_ATTRS:
                problems.append("%s: attribute %s is not allowed" % (rel, k))
            if k in COLOR_ATTRS and not (HEX.match(v) or v == "none" or re.match(r"^url\(#[\w-]+\)$", v)):
                problems.append("%s: colour %s=%r must be lowercase #rrggbb, none or url(#id)" % (rel, k, v))
            if k == "id":
                ids.add(v)
        for k in ("fill", "stroke"):
            v = node.get(k, "")
            if v.startswith("url(#") and v[5:-1] not in {n.get("id") for n in root.iter()}:
                problems.append("%s: %s refers to a missing gradient %s" % (rel, k, v))


def check_palettes(problems):
    path = os.path.join(ART, "monsters", "palettes.json")
    data = json.load(open(path))
    for name, entry in data.items():
        drawing = os.path.join(ART, "monsters", entry["drawing"] + ".svg")
        if not os.path.exists(drawing):
            problems.append("palettes.json: %s uses missing drawing %s" % (name, entry["drawing"]))
            continue
        text = open(drawing).read()
        cols = entry["colors"]
        for a, b in cols.items():
            if not HEX.match(a) or not HEX.match(b):
                problems.append("palettes.json: %s has a colour that is not lowercase #rrggbb (%s -> %s)" % (name, a, b))
            if '"%s"' % a not in text:
                problems.append("palettes.json: %s swaps %s, which %s.svg does not use" % (name, a, entry["drawing"]))
            if b in cols and b != a:
                problems.append("palettes.json: %s maps to %s, which is itself swapped (order would matter)" % (name, b))


def main():
    problems = []
    for dirpath, _, files in os.walk(ART):
        for fn in sorted(files):
            if fn.endswith(".svg"):
                path = os.path.join(dirpath, fn)
                rel = os.path.relpath(path, ART).replace(os.sep, "/")
                if rel != rel.lower():
                    problems.append("%s: file names are lowercase" % rel)
                check_svg(rel, path, problems)
    check_palettes(problems)
    slices = json.load(open(os.path.join(ART, "ui", "slices.json")))
    for key in slices:
        if not os.path.exists(os.path.join(ART, key + ".svg")):
            problems.append("slices.json: %s has no svg" % key)
    for p in problems:
        print(p)
    print("%d problem(s)" % len(problems))
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
