#!/usr/bin/env bash
# The battle in the window, measured over a long run: the real game opened on the battle at
# level 1 with the party at PARTY_LEVEL (60 by default, so kills, level changes, saves, popups and
# spawns come as fast as the fight allows), for MINUTES minutes (10 by default) at 540 x 960 under
# a virtual display. From the host's frame stats (EMBERWAKE_FRAME_STATS, a line every 10 s) it
# reports, after the first minute: the median main-thread CPU time per frame for update and draw
# (with the part inside the graphics driver's calls, and of that what starting a frame costs),
# bytes allocated per minute, garbage collections of generations 1 and 2, and the working set at
# the end of the first minute and at the end (peak memory should stay flat). For scale it then
# measures the bare window (bench/BareWindow: a clear and one sprite) the same way for 30 s: what
# any frame costs the main thread on this machine's graphics driver before the game draws a thing.
# GAME_ARGS adds options to the game's (bench/spells.sh passes --auto-cast). BARE=alongside runs the
# bare window at the same time as the game, on a display of its own, for the whole run instead of
# after it: both then see the same load from the machine's other work.
set -euo pipefail
cd "$(dirname "$0")/.."
MINUTES=${MINUTES:-10}
PARTY_LEVEL=${PARTY_LEVEL:-60}
LP=${LP_NUM_THREADS:-4}

. bench/display.sh
start_window_bench || exit 1
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
bare=$(find bench/BareWindow/bin/Release -name BareWindow.dll | head -n 1)
bare_secs=30
if [ "${BARE:-}" = alongside ]; then
  game_display=$display game_xvfb=$xvfb
  start_display || exit 1
  bare_display=$display bare_xvfb=$xvfb display=$game_display xvfb=$game_xvfb
  trap 'kill $game_xvfb $bare_xvfb $time_server 2>/dev/null; rm -rf "$work"' EXIT
  DISPLAY="$bare_display" LP_NUM_THREADS=$LP BARE_FRAME_STATS=1 dotnet "$bare" $((MINUTES * 60)) > "$work/bare" 2>/dev/null &
  bare_pid=$!
fi

# shellcheck disable=SC2086 # GAME_ARGS is a list of options
DISPLAY="$display" LP_NUM_THREADS=$LP ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=600 \
  dotnet "$game" --data-dir "$work/data" --dev --level 1 --party-level "$PARTY_LEVEL" --seed 1 --size 540x960 \
  ${GAME_ARGS:-} --exit-after $((MINUTES * 60)) > "$work/out" 2>&1 || true
grep '^frame-stats' "$work/out" > "$work/stats" || true
# STATS_OUT=FILE keeps every line the game printed (frame stats, draw stats, the art line at exit).
if [ -n "${STATS_OUT:-}" ]; then cp "$work/out" "$STATS_OUT"; fi

# Fields: 9 alloc-bytes-per-frame, 11 fps, 17 update-cpu-ms, 19 draw-cpu-ms, 23 gen0, 25 gen1, 27 gen2, 29 working-set-mb,
# 31 draw-driver-cpu-ms (the part of the draw spent inside the graphics driver's calls), and of
# that 43 driver-clear-ms and 45 driver-first-draw-ms (the driver's start of a frame).
awk '
  { n++; update[n] = $17; draw[n] = $19; frame[n] = $17 + $19; driver[n] = $31; own[n] = $17 + $19 - $31; alloc[n] = $9 * $11 * 60; g1[n] = $25; g2[n] = $27; ws[n] = $29; begin[n] = $43 + $45 }
  function median(a, from, to,   m, i, j, t, k) {
    m = 0; for (i = from; i <= to; i++) b[++m] = a[i]
    for (i = 1; i <= m; i++) for (j = i + 1; j <= m; j++) if (b[j] < b[i]) { t = b[i]; b[i] = b[j]; b[j] = t }
    return m % 2 ? b[(m + 1) / 2] : (b[m / 2] + b[m / 2 + 1]) / 2
  }
  END {
    if (n < 7) { print "battle: too few frame-stats lines (" n ")"; exit 1 }
    first = 7 # the first minute (six windows of 10 s) is start-up and the first rasters
    printf "battle: %d s measured after the first minute\n", (n - first + 1) * 10
    printf "  update + draw CPU per frame, median of 10 s windows: %.3f ms (update %.3f, draw %.3f)\n", median(frame, first, n), median(update, first, n), median(draw, first, n)
    print median(frame, first, n) > medianfile
    printf "  of which inside the graphics driver (clear and batch submission): %.3f ms; the game'"'"'s own update and draw: %.3f ms\n", median(driver, first, n), median(own, first, n)
    printf "  of the driver'"'"'s, starting the frame (the clear and the first draw call, whatever they draw): %.3f ms\n", median(begin, first, n)
    printf "  allocated: %.0f KB per minute (median of windows)\n", median(alloc, first, n) / 1024
    printf "  collections after the first minute: gen1 %d, gen2 %d\n", g1[n] - g1[first - 1], g2[n] - g2[first - 1]
    lo = hi = ws[first - 1]; for (i = first; i <= n; i++) { if (ws[i] < lo) lo = ws[i]; if (ws[i] > hi) hi = ws[i] }
    printf "  working set: %.1f MB after the first minute, %.1f MB at the end (%.1f to %.1f MB in between)\n", ws[first - 1], ws[n], lo, hi
  }
' medianfile="$work/median" "$work/stats"

if [ -n "${bare_pid:-}" ]; then wait "$bare_pid" || true; else
  DISPLAY="$display" LP_NUM_THREADS=$LP BARE_FRAME_STATS=1 dotnet "$bare" "$bare_secs" > "$work/bare" 2>/dev/null
fi
awk -v game="$(cat "$work/median" 2>/dev/null || echo 0)" -v side="${bare_pid:+, alongside the game}" '/^frame-cpu-median-ms/ {
  printf "  for scale, the bare window (a clear and one sprite%s), update + draw CPU per frame, median: %.3f ms\n", side, $2
  if ($2 > 0 && game > 0) printf "  game / bare window: %.2fx\n", game / $2 }' "$work/bare"
