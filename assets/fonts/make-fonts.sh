#!/usr/bin/env bash
# Rebuilds the two shipped fonts as subsets, so the game carries only the glyphs it shows.
# Run it after adding Chinese text to assets/strings/zh.json (or any other table).
# Needs Debian's fonts-lato, fonts-noto-cjk and fonttools (pyftsubset runs on Debian's python3).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
strings="$here/../strings"
lato=/usr/share/fonts/truetype/lato/Lato-Bold.ttf
cjk=$(dpkg -L fonts-noto-cjk | grep 'Sans.*Bold.ttc' | head -n 1)
subset=/usr/bin/pyftsubset

# Latin: ASCII, Latin-1 and Latin Extended-A cover English and Portuguese, plus typographic marks.
"$subset" "$lato" --unicodes="U+0020-007E,U+00A0-017F,U+2013-2014,U+2018-201E,U+2022,U+2026,U+20AC" \
  --layout-features='kern' --no-hinting --output-file="$here/Lato-Bold-subset.ttf"

# Chinese: every character used in the string tables, plus full-width punctuation.
chars=$(mktemp)
trap 'rm -f "$chars"' EXIT
cat "$strings"/*.json > "$chars"
printf '%s' '，。！？：；、（）《》“”‘’…—·' >> "$chars"
"$subset" "$cjk" --font-number=2 --text-file="$chars" --unicodes="U+0020-007E,U+00A0-00FF" \
  --layout-features='' --no-hinting --desubroutinize --output-file="$here/NotoSansSC-Bold-subset.otf"
ls -l "$here"/*.ttf "$here"/*.otf
