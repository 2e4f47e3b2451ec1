#!/usr/bin/env bash
# The world map in the window: the battle with the map hidden, then the map opened with M, paged
# down and up with Page Down / Page Up and the mouse wheel, recentred with Home, closed with Escape
# and opened again. The host prints main-thread figures over every window of FRAMES frames
# (EMBERWAKE_FRAME_STATS: wall and CPU ms per frame, bytes allocated per frame, fps); the first
# WARMUP seconds (start-up, the first rasterising of the art) are left out of the summary.
set -euo pipefail
cd "$(dirname "$0")/.."
FRAMES=${FRAMES:-120}
WARMUP=${WARMUP:-8}
LP=${LP_NUM_THREADS:-4}

command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install xdotool)"; exit 1; }
. bench/display.sh
start_window_bench || exit 1
export DISPLAY="$display"

# Each line the game prints is stamped with the time it arrived, so every window of frames can be
# put down to the phase it ended in.
LP_NUM_THREADS=$LP ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=$FRAMES \
  dotnet "$game" --data-dir "$work/data" --dev --level 10 --size 540x960 --exit-after 60 2>/dev/null \
  | while IFS= read -r line; do echo "$(date +%s.%N) $line"; done > "$work/out" &
game_pid=$!

stamp() { echo "$(date +%s.%N) $1" >> "$work/phases"; }
key() { xdotool keydown "$1"; sleep 0.1; xdotool keyup "$1"; }  # held a frame or more: the host polls once a frame
start=$(date +%s.%N)
sleep "$WARMUP"
window=$(xdotool search --name Emberwake | head -n 1)
xdotool windowfocus "$window" 2>/dev/null || true
xdotool mousemove --window "$window" 270 500
stamp battle;   sleep 6
stamp open;     key m; sleep 4
stamp page;     for _ in $(seq 20); do key Next; sleep 0.15; done; for _ in $(seq 20); do key Prior; sleep 0.15; done
stamp wheel;    for _ in $(seq 30); do xdotool click 5; sleep 0.1; done; for _ in $(seq 30); do xdotool click 4; sleep 0.1; done
stamp home;     key Home; sleep 2
stamp reopen;   key Escape; sleep 2; key m; sleep 4
stamp end
pkill -f -- "--data-dir $work/data" 2>/dev/null || true
wait "$game_pid" 2>/dev/null || true

# Lines are "STAMP frame-stats ..."; after the stamp the fields are those of the game's line.
grep ' frame-stats ' "$work/out" | cut -d' ' -f2- | tail -n +"$(( WARMUP * 60 / FRAMES + 1 ))" > "$work/stats" || true
grep ' frame-stats ' "$work/out" | tail -n +"$(( WARMUP * 60 / FRAMES + 1 ))" > "$work/stamped" || true
cat "$work/stats"
awk '
  { mean += $5; if ($7 > max) max = $7; alloc += $9; if ($9 > allocmax) allocmax = $9; fps += $11; cpu += $13; if ($15 > cpumax) cpumax = $15; n++ }
  END { if (n) printf "map: %d windows  wall mean %.2f ms  max %.2f ms  main-thread CPU mean %.2f ms  max %.2f ms  %.1f bytes/frame (worst window %.1f)  %.1f fps\n", n, mean / n, max, cpu / n, cpumax, alloc / n, allocmax, fps / n }
' "$work/stats"
# Per phase: the worst frame's CPU and the most bytes per frame of the windows that ended in it.
awk '
  FNR == NR { at[++p] = $1; name[p] = $2; next }
  { t = $1; ph = "before"; for (i = 1; i <= p; i++) if (at[i] <= t) ph = name[i]
    if (!(ph in seen)) { seen[ph] = 1; order[++k] = ph }
    if ($16 > cpu[ph]) cpu[ph] = $16; if ($10 > bytes[ph]) bytes[ph] = $10 }
  END { for (i = 1; i <= k; i++) printf "  %-7s worst frame CPU %.2f ms, most allocated %.1f bytes/frame\n", order[i], cpu[order[i]], bytes[order[i]] }
' "$work/phases" "$work/stamped"
