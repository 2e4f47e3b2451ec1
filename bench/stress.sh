#!/usr/bin/env bash
# The stress pages of the gallery, measured in the window: page 5 (300 floating outlined numbers,
# 720 map nodes scrolling in a clipped view, 55 monsters) and page 6 (the 720 nodes alone). Each
# runs SECONDS_EACH seconds at 540 x 960 under a virtual display; the host prints mean and max
# main-thread ms per frame (wall and the thread's own CPU time), bytes allocated per frame and frames per second over every window of
# FRAMES frames (EMBERWAKE_FRAME_STATS), and we keep the windows after the first WARMUP seconds.
set -euo pipefail
cd "$(dirname "$0")/.."
SECONDS_EACH=${SECONDS_EACH:-30}
FRAMES=${FRAMES:-300}
# The software rasteriser with two threads cannot fill 300 numbers at 60 fps by itself; four can.
LP=${LP_NUM_THREADS:-4}

. bench/display.sh
start_window_bench || exit 1

for page in 5 6; do
  # The first window holds start-up and the first rasterising of the art; it is left out.
  DISPLAY="$display" LP_NUM_THREADS=$LP ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=$FRAMES \
    dotnet "$game" --data-dir "$work/data" --gallery-page "$page" --size 540x960 --exit-after "$SECONDS_EACH" 2>/dev/null \
    | grep '^frame-stats' | tail -n +2 > "$work/page$page" || true
  awk -v page="$page" '
    { mean += $5; if ($7 > max) max = $7; alloc += $9; fps += $11; cpu += $13; if ($15 > cpumax) cpumax = $15; n++ }
    END { if (n) printf "page %s  %d windows  wall mean %.2f ms  max %.2f ms  main-thread CPU mean %.2f ms  max %.2f ms  %.1f bytes/frame  %.1f fps\n", page, n, mean / n, max, cpu / n, cpumax, alloc / n, fps / n }
  ' "$work/page$page"
done
