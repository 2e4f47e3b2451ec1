#!/usr/bin/env bash
# The battle's frame against another revision's, side by side: bench/battle-vs.sh REV [SECONDS].
# This machine's other load moves a run's figures by a third from one hour to the next, more than
# most changes to the frame do; two builds running at the same time see the same load. It builds
# REV (a commit, a tag, a branch) in a temporary worktree and the working tree as it is, opens both
# on the battle at level 1 with the party at level 60 on displays of their own for SECONDS seconds
# (150 by default), and prints for each the median main-thread CPU per frame (update and draw) over
# its 10 s windows after the first 20 s, with the means of update, draw, driver calls, draw calls
# and quads. Run it a few times: the two sides still differ by a few per cent on equal code.
set -euo pipefail
cd "$(dirname "$0")/.."
rev=${1:?usage: bench/battle-vs.sh REV [SECONDS]}
secs=${2:-150}
LP=${LP_NUM_THREADS:-4}

. bench/display.sh
other=$(mktemp -d)
git worktree add --detach -q "$other" "$rev"
start_time_server || exit 1
trap 'kill $time_server 2>/dev/null; git worktree remove --force "$other"' EXIT
dotnet build "$other/src/Emberwake.Desktop" -c Release -v q -nologo >/dev/null
dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null

play() { # checkout label
  local game display xvfb work
  game=$(find "$1/src/Emberwake.Desktop/bin/Release" -name Emberwake.Desktop.dll | head -n 1)
  start_display
  work=$(mktemp -d)
  local_network "$work/data"
  DISPLAY="$display" LP_NUM_THREADS=$LP ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=600 \
    dotnet "$game" --data-dir "$work/data" --dev --level 1 --party-level 60 --seed 1 --size 540x960 \
    --exit-after "$secs" > "$work/out" 2>&1 || true
  kill "$xvfb"
  # Fields: 13 cpu-mean-ms, 17 update-cpu-ms, 19 draw-cpu-ms, 31 draw-driver-cpu-ms, 33 batches, 37 quads.
  grep '^frame-stats' "$work/out" | awk -v label="$2" '
    function median(a, m,   i, j, t) {
      for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
      return m % 2 ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
    }
    { if (++n > 2) { cpu[++m] = $13; u += $17; d += $19; drv += $31; b += $33; q += $37 } }
    END {
      if (m < 1) { print label ": too few frame-stats lines"; exit 1 }
      printf "%-8s median %.3f ms over %d windows (update %.3f, draw %.3f, driver %.3f; %.1f draw calls, %.0f quads)\n", label, median(cpu, m), m, u / m, d / m, drv / m, b / m, q / m
    }'
  rm -rf "$work"
}
play "$other" "$rev" &
first=$!
play . "working" &
second=$!
# Only the two games: a bare wait would wait for the local time server too, which runs until exit.
wait "$first" "$second"
