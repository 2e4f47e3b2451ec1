#!/usr/bin/env bash
# Start-up and memory, side by side: the game against a bare MonoGame window drawing one sprite.
# Each program runs RUNS times under a virtual display; we report the median time to first frame
# (process start to the end of the first drawn frame) and the median peak resident memory.
# Then the engine frame-step benchmark (BenchmarkDotNet) runs, unless --no-engine is given.
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${RUNS:-5}
SECONDS_EACH=${SECONDS_EACH:-4}

command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install xvfb)"; exit 1; }
[ -x /usr/bin/time ] || { echo "needs GNU time (apt-get install time)"; exit 1; }

dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
bare=$(find bench/BareWindow/bin/Release -name BareWindow.dll | head -n 1)

Xvfb :95 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null' EXIT
sleep 1

measure() { # name, command...
  local name=$1; shift
  local frames=() peaks=()
  for _ in $(seq "$RUNS"); do
    local out
    out=$(DISPLAY=:95 ALSOFT_DRIVERS=null EMBERWAKE_REPORT_FIRST_FRAME=1 /usr/bin/time -f 'peak-kb %M' "$@" 2>&1 >/dev/stdout | grep -E 'first-frame-ms|peak-kb')
    frames+=("$(echo "$out" | sed -n 's/first-frame-ms //p')")
    peaks+=("$(echo "$out" | sed -n 's/peak-kb //p')")
  done
  local f p
  f=$(printf '%s\n' "${frames[@]}" | sort -n | sed -n "$(( (RUNS + 1) / 2 ))p")
  p=$(printf '%s\n' "${peaks[@]}" | sort -n | sed -n "$(( (RUNS + 1) / 2 ))p")
  printf '%-12s first frame %6s ms   peak memory %6s MB\n' "$name" "$f" "$((p / 1024))"
  echo "$f" > "/tmp/bench-$name-frame"
}

data=$(mktemp -d)
measure bare dotnet "$bare" "$SECONDS_EACH"
measure emberwake dotnet "$game" --data-dir "$data" --seed 1 --exit-after "$SECONDS_EACH"
rm -rf "$data"
awk -v g="$(cat /tmp/bench-emberwake-frame)" -v b="$(cat /tmp/bench-bare-frame)" \
  'BEGIN { printf "ratio        first frame %.2fx the bare window (aim: within 1.5x)\n", g / b }'

if [ "${1:-}" != "--no-engine" ]; then
  dotnet run -c Release --project bench/EngineBench -- --filter '*' --job short
fi
