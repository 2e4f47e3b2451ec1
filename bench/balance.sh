#!/usr/bin/env bash
# The README's balance table and plot, made again in one go: the real battle scene played by the
# simulator's idle player (a Release build, no window) over levels 1 to LEVELS (120 by default)
# with seed SEED (1), once pressing each hero's selected spell whenever it is ready
# (docs/balance.csv and docs/balance.png, the ones the README shows) and once with --no-spells
# (docs/balance-no-spells.csv and .png), then the figures the README quotes side by side: the
# ordinary levels of each stage, every boss level, and the time in all. The idle player wears the
# better items that drop; EXTRA="--no-equipment" (any sim options) plays both runs without. OUT=DIR
# writes elsewhere.
set -euo pipefail
cd "$(dirname "$0")/.."
LEVELS=${LEVELS:-120}
SEED=${SEED:-1}
OUT=${OUT:-docs}
mkdir -p "$OUT"

dotnet build -c Release src/Emberwake.Desktop -nologo -v q > /dev/null
sim() {
  local name=$1; shift
  echo "== sim --levels 1-$LEVELS --seed $SEED $*" >&2
  dotnet run -c Release --no-build --project src/Emberwake.Desktop -- \
    sim --levels "1-$LEVELS" --seed "$SEED" --csv "$OUT/$name.csv" --plot "$OUT/$name.png" "$@" | tail -n 2 >&2
}
# shellcheck disable=SC2086 # EXTRA is a list of options
sim balance ${EXTRA:-}
# shellcheck disable=SC2086
sim balance-no-spells --no-spells ${EXTRA:-}

# Columns: level, seconds_to_clear, total_seconds, lucius_level, wayde_level, selene_level, coins, defeats.
awk -F, '
  function span(s) { return s < 60 ? sprintf("%.0f s", s) : s < 3600 ? sprintf("%.1f min", s / 60) : sprintf("%.1f h", s / 3600) }
  FNR == 1 { file++; next }
  {
    t[file, $1] = $2; d[file, $1] = $8; party[file, $1] = $4 "/" $5 "/" $6; total[file] = $3; last = $1
    stage = int(($1 - 1) / 60) + 1
    if ($1 % 20 != 0) {
      if (!((file, stage) in lo) || $2 < lo[file, stage]) lo[file, stage] = $2
      if ($2 > hi[file, stage]) hi[file, stage] = $2
    }
  }
  END {
    printf "%-24s %-40s %s\n", "", "casting spells", "no spells"
    for (s = 1; s <= int((last - 1) / 60) + 1; s++)
      printf "%-24s %-40s %s\n", "stage " s " ordinary levels", span(lo[1, s]) " to " span(hi[1, s]), span(lo[2, s]) " to " span(hi[2, s])
    for (l = 20; l <= last; l += 20)
      printf "%-24s %-40s %s\n", "boss level " l, span(t[1, l]) ", " d[1, l] " defeats, party " party[1, l], span(t[2, l]) ", " d[2, l] " defeats, party " party[2, l]
    printf "%-24s %-40s %s\n", "levels 1-" last " in all", span(total[1]), span(total[2])
  }' "$OUT/balance.csv" "$OUT/balance-no-spells.csv"
