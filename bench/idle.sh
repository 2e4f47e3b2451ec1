#!/usr/bin/env bash
# What the game costs while it idles, beside the bare MonoGame window (bench/BareWindow) in the same
# states and at the same time: the battle (level 1, the party at PARTY_LEVEL) and the bare window
# run together, each on a virtual display of its own with a window manager (openbox), and both are
# put through the same states at once: focused, unfocused (another window has the focus, the game
# stays visible), minimised, and covered by another window. For each state it reports the whole
# process's CPU (all threads, from /proc) and the main thread's, per minute; then the working set
# after the first minute of battle and at the end of MINUTES minutes.
#
# Neither process is given LP_NUM_THREADS: each runs with what it chooses for itself (the bare
# window with the driver's default, a thread a core), as a player's machine would run them.
# Needs Xvfb, openbox, xdotool and xmessage (apt-get install xvfb openbox xdotool x11-utils).
set -euo pipefail
cd "$(dirname "$0")/.."
MINUTES=${MINUTES:-10}
STATE_SECONDS=${STATE_SECONDS:-60}
PARTY_LEVEL=${PARTY_LEVEL:-60}
WARM_SECONDS=60
for tool in openbox xdotool xmessage; do
  command -v "$tool" >/dev/null || { echo "idle: needs $tool (apt-get install openbox xdotool x11-utils)"; exit 1; }
done
states=4
need=$((WARM_SECONDS + states * STATE_SECONDS + 10))
[ $((MINUTES * 60)) -ge "$need" ] || { echo "idle: MINUTES must give at least $need s"; exit 1; }

. bench/display.sh
dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
bare=$(find bench/BareWindow/bin/Release -name BareWindow.dll | head -n 1)
work=$(mktemp -d)
pids=()
trap 'kill "${pids[@]}" 2>/dev/null; rm -rf "$work"' EXIT
unset LP_NUM_THREADS
start_time_server || exit 1
pids+=("$time_server")
local_network "$work/data"

# A display with a window manager and a second window: the one that takes the focus and covers.
open_display() { # sets $display
  start_display || exit 1
  pids+=("$xvfb")
  DISPLAY=$display openbox >/dev/null 2>&1 &
  pids+=($!)
  sleep 1
}
window_of() { # pid, display: the first window the process maps
  local w=""
  for _ in $(seq 100); do
    w=$(DISPLAY=$2 xdotool search --onlyvisible --pid "$1" 2>/dev/null | head -n 1) && [ -n "$w" ] && break
    sleep 0.2
  done
  echo "$w"
}

open_display; game_display=$display
open_display; bare_display=$display
DISPLAY=$game_display ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=600 \
  dotnet "$game" --data-dir "$work/data" --dev --level 1 --party-level "$PARTY_LEVEL" --seed 1 --size 540x960 \
  --exit-after $((MINUTES * 60)) > "$work/game.out" 2>&1 &
game_pid=$!; pids+=("$game_pid")
DISPLAY=$bare_display BARE_FRAME_STATS=1 dotnet "$bare" $((MINUTES * 60)) > "$work/bare.out" 2>&1 &
bare_pid=$!; pids+=("$bare_pid")
game_window=$(window_of "$game_pid" "$game_display")
bare_window=$(window_of "$bare_pid" "$bare_display")
[ -n "$game_window" ] && [ -n "$bare_window" ] || { echo "idle: a window did not appear"; exit 1; }
started=$(date +%s.%N)
# The other window on each display, beside the game's so that it takes the focus without covering.
for d in "$game_display" "$bare_display"; do
  DISPLAY=$d xmessage -geometry 300x200+900+50 "another window" >/dev/null 2>&1 &
  pids+=($!)
done
sleep 1
other_of() { DISPLAY=$1 xdotool search --onlyvisible --class Xmessage | head -n 1; }
game_other=$(other_of "$game_display"); bare_other=$(other_of "$bare_display")
both() { # an xdotool command run against each display's window: both "windowactivate" game|other
  local what=$2
  if [ "$what" = game ]; then DISPLAY=$game_display xdotool "$1" "$game_window"; DISPLAY=$bare_display xdotool "$1" "$bare_window"
  else DISPLAY=$game_display xdotool "$1" "$game_other"; DISPLAY=$bare_display xdotool "$1" "$bare_other"; fi
}
both windowactivate game

ticks() { awk '{ print $14 + $15 }' "$1"; } # utime + stime of a /proc stat file
hz=$(getconf CLK_TCK)
working_set() { awk '/VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status"; }
measure() { # state name: CPU of both processes over STATE_SECONDS
  local g0 gm0 b0 bm0 g1 gm1 b1 bm1
  g0=$(ticks /proc/$game_pid/stat); gm0=$(ticks /proc/$game_pid/task/$game_pid/stat)
  b0=$(ticks /proc/$bare_pid/stat); bm0=$(ticks /proc/$bare_pid/task/$bare_pid/stat)
  sleep "$STATE_SECONDS"
  g1=$(ticks /proc/$game_pid/stat); gm1=$(ticks /proc/$game_pid/task/$game_pid/stat)
  b1=$(ticks /proc/$bare_pid/stat); bm1=$(ticks /proc/$bare_pid/task/$bare_pid/stat)
  echo "$1 $(( g1 - g0 )) $(( gm1 - gm0 )) $(( b1 - b0 )) $(( bm1 - bm0 ))" >> "$work/cpu"
}
until_second() { # waits until this many seconds after the windows appeared
  local left
  left=$(echo "$1 - ($(date +%s.%N) - $started)" | bc -l)
  if [ "$(echo "$left > 0" | bc -l)" = 1 ]; then sleep "$left"; fi
}

until_second "$WARM_SECONDS"
ws_game_1=$(working_set "$game_pid"); ws_bare_1=$(working_set "$bare_pid")
measure focused
both windowactivate other; sleep 0.5
measure unfocused
both windowminimize game; sleep 0.5
measure minimised
both windowactivate game; sleep 0.5
# Covered: the other window grown over the whole screen and raised above the game.
for d in "$game_display" "$bare_display"; do
  w=$(other_of "$d"); DISPLAY=$d xdotool windowmove "$w" 0 0 windowsize "$w" 1280 1024 windowactivate "$w"
done
sleep 0.5
measure covered
DISPLAY=$game_display xdotool windowsize "$game_other" 300 200 windowmove "$game_other" 900 50
DISPLAY=$bare_display xdotool windowsize "$bare_other" 300 200 windowmove "$bare_other" 900 50
both windowactivate game
until_second $((MINUTES * 60 - 5))
ws_game_end=$(working_set "$game_pid"); ws_bare_end=$(working_set "$bare_pid")
wait "$game_pid" || true
wait "$bare_pid" || true

echo "idle: the battle and the bare window side by side, ${STATE_SECONDS} s a state, CPU seconds per minute (whole process / main thread)"
awk -v hz="$hz" -v s="$STATE_SECONDS" '
  { name[NR] = $1; g[NR] = $2 / hz * 60 / s; gm[NR] = $3 / hz * 60 / s; b[NR] = $4 / hz * 60 / s; bm[NR] = $5 / hz * 60 / s }
  END {
    printf "  %-10s %16s %16s %10s %10s\n", "state", "game", "bare window", "ratio", "of focused"
    for (i = 1; i <= NR; i++)
      printf "  %-10s %7.2f / %6.2f %7.2f / %6.2f %9.2fx %9.2f\n", name[i], g[i], gm[i], b[i], bm[i], (b[i] > 0 ? g[i] / b[i] : 0), (g[1] > 0 ? g[i] / g[1] : 0)
    printf "  main thread focused: %.2fx the bare window'"'"'s\n", (bm[1] > 0 ? gm[1] / bm[1] : 0)
  }' "$work/cpu"
echo "  working set after the first minute: game $ws_game_1 MB, bare window $ws_bare_1 MB ($(echo "scale=2; $ws_game_1 / $ws_bare_1" | bc)x)"
echo "  working set at the end ($MINUTES min): game $ws_game_end MB, bare window $ws_bare_end MB ($(echo "scale=2; $ws_game_end / $ws_bare_end" | bc)x)"
# The main thread's CPU per drawn frame: the game's windows of the focused minute (field 13 of a
# frame-stats line, of windows where every frame was drawn) against the bare window's median frame.
game_frame=$(grep '^frame-stats' "$work/game.out" | awk -v from=$((WARM_SECONDS / 10 + 1)) -v to=$(((WARM_SECONDS + STATE_SECONDS) / 10)) '
  NR >= from && NR <= to && $47 == $3 { v[++n] = $13 }
  END { for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
        print (n ? v[int((n + 1) / 2)] : 0) }')
bare_frame=$(awk '/^frame-cpu-median-ms/ { print $2 }' "$work/bare.out")
echo "  main thread per drawn frame, focused: game $game_frame ms, bare window $bare_frame ms ($(echo "scale=2; $game_frame / ${bare_frame:-1}" | bc)x)"
# Fields 7 and 15 of a frame-stats line: the window's slowest frame, wall time and main-thread CPU.
grep '^frame-stats' "$work/game.out" | awk 'NR > 6 { if ($7 > wall) wall = $7; if ($15 > cpu) cpu = $15 }
  END { printf "  the game'"'"'s slowest frame after the first minute: %.1f ms of main-thread CPU (%.1f ms wall)\n", cpu, wall }'
if [ -n "${STATS_OUT:-}" ]; then cp "$work/game.out" "$STATS_OUT"; cp "$work/cpu" "$STATS_OUT.cpu"; fi
