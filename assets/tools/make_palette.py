"""Writes the UI kit's colours (src/Emberwake/Ui/Palette.cs) from assets/art/palette.json, the one
palette the drawing scripts and the game's UI share. Run: python3 assets/tools/make_palette.py [OUT]"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
PALETTE = os.path.join(HERE, "..", "art", "palette.json")
TARGET = os.path.join(HERE, "..", "..", "src", "Emberwake", "Ui", "Palette.cs")
HEX = re.compile(r"^#([0-9a-f]{6})([0-9a-f]{2})?$")


def csharp(colours):
    lines = [
        "// Made by assets/tools/make_palette.py from assets/art/palette.json: edit that file and re-run",
        "// the script, never this one (the art check fails when the two differ).",
        "using Emberwake.Engine;",
        "",
        "namespace Emberwake.Ui;",
        "",
        "/// <summary>The colours the UI kit shares with the art (outline, inks, gold, bars).</summary>",
        "public static class Palette",
        "{",
    ]
    for name, value in colours.items():
        m = HEX.match(value)
        if not m:
            raise SystemExit("palette.json: %s = %r is not lowercase #rrggbb or #rrggbbaa" % (name, value))
        rgb = m.group(1)
        parts = [str(int(rgb[i:i + 2], 16)) for i in (0, 2, 4)]
        if m.group(2):
            parts.append(str(int(m.group(2), 16)))
        pascal = "".join(w.capitalize() for w in name.split("_"))
        lines.append("    /// <summary>%s</summary>" % value)
        lines.append("    public static readonly Color %s = new(%s);" % (pascal, ", ".join(parts)))
    lines.append("}")
    return "\n".join(lines) + "\n"


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else TARGET
    with open(PALETTE, encoding="utf-8") as fh:
        colours = json.load(fh)
    with open(out, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(csharp(colours))
    return 0


if __name__ == "__main__":
    sys.exit(main())
