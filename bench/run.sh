#!/usr/bin/env bash
# Start-up and memory, side by side: the game against a bare MonoGame window drawing one sprite.
#
# Every round runs three programs, in an order that alternates from round to round so that drift of
# the machine (other load, a warming disk cache) falls on all of them alike:
#   bare  the bare window (bench/BareWindow)
#   cold  the game on a fresh, empty data folder: a first start, no art cache
#   warm  the game on a data folder it has started from before
# Each program runs SECONDS_EACH seconds under a virtual display of its own. We report, per kind,
# the median time to first frame (process start to the end of the first drawn frame) and the
# median peak resident memory, with their range; then the ratios game / bare, taken within each
# round and summarised as median and range. Then the engine frame-step benchmark runs, unless
# --no-engine is given.
#
#   RUNS=9 bench/run.sh               more rounds (default 7)
#   BUILD=publish bench/run.sh        measure the published builds (dotnet publish -r linux-x64)
#   PUBLISH_ARGS=-p:PublishReadyToRun=false BUILD=publish bench/run.sh   ... with other publish settings
#   bench/run.sh --no-engine          skip BenchmarkDotNet
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${RUNS:-7}
SECONDS_EACH=${SECONDS_EACH:-4}
BUILD=${BUILD:-build}
ENGINE=1
for arg in "$@"; do
  case $arg in
    --no-engine) ENGINE=0 ;;
    *) echo "unknown option $arg (known: --no-engine)"; exit 2 ;;
  esac
done

command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install xvfb)"; exit 1; }
[ -x /usr/bin/time ] || { echo "needs GNU time (apt-get install time)"; exit 1; }

work=$(mktemp -d "${TMPDIR:-/tmp}/emberwake-bench.XXXXXX")
xvfb=
cleanup() {
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null
  rm -rf "$work"
}
trap cleanup EXIT

# ---- the programs --------------------------------------------------------------------------
case $BUILD in
  build)
    dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
    dotnet build bench/BareWindow -c Release -v q -nologo >/dev/null
    game_dir=$(dirname "$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)")
    bare_dir=$(dirname "$(find bench/BareWindow/bin/Release -name BareWindow.dll | head -n 1)")
    game=(dotnet "$game_dir/Emberwake.Desktop.dll")
    bare=(dotnet "$bare_dir/BareWindow.dll")
    ;;
  publish)
    # The same publish settings for both, so the yardstick gets every start-up help the game gets.
    # shellcheck disable=SC2086
    dotnet publish src/Emberwake.Desktop -c Release -r linux-x64 -v q -nologo -o "$work/game" ${PUBLISH_ARGS:-} >/dev/null
    dotnet publish bench/BareWindow -c Release -r linux-x64 -v q -nologo -o "$work/bare" \
      -p:SelfContained=true -p:PublishReadyToRun=true ${PUBLISH_ARGS:-} >/dev/null
    game_dir=$work/game
    game=("$work/game/Emberwake.Desktop")
    bare=("$work/bare/BareWindow")
    echo "published game: $(du -sm "$work/game" | cut -f1) MB in $work/game"
    ;;
  *) echo "BUILD is build or publish"; exit 2 ;;
esac
if [ -d "$game_dir/assets/raster" ]; then
  echo "shipped rasters: $(find "$game_dir/assets/raster" -name '*.raster' | wc -l) rasters"
fi

# ---- a display of our own --------------------------------------------------------------------
. bench/display.sh
start_display || exit 1

# ---- one run ----------------------------------------------------------------------------------
run() { # kind round; adds "round kind first-frame-ms peak-kb" to the results
  local kind=$1 round=$2 cmd data
  case $kind in
    bare) cmd=("${bare[@]}" "$SECONDS_EACH") ;;
    cold) data=$(mktemp -d "$work/cold.XXXXXX"); cmd=("${game[@]}" --data-dir "$data" --seed 1 --exit-after "$SECONDS_EACH") ;;
    warm) cmd=("${game[@]}" --data-dir "$work/warm" --seed 1 --exit-after "$SECONDS_EACH") ;;
  esac
  DISPLAY=$display ALSOFT_DRIVERS=null EMBERWAKE_REPORT_FIRST_FRAME=1 \
    /usr/bin/time -f 'peak-kb %M' -o "$work/time" "${cmd[@]}" >"$work/out" 2>&1 || {
      echo "$kind run failed:" >&2; cat "$work/out" >&2; exit 1; }
  [ "$kind" = cold ] && rm -rf "$data"
  echo "$round $kind $(sed -n 's/first-frame-ms //p' "$work/out") $(sed -n 's/peak-kb //p' "$work/time")" >>"$work/results"
}

# One untimed start of each leaves the warm data folder warm and the disk cache alike for all.
mkdir -p "$work/warm"
run warm 0
run bare 0

orders=("bare cold warm" "warm cold bare" "cold bare warm" "warm bare cold" "bare warm cold" "cold warm bare")
for round in $(seq "$RUNS"); do
  for kind in ${orders[$(( (round - 1) % ${#orders[@]} ))]}; do
    run "$kind" "$round"
  done
  printf '.' >&2
done
echo >&2

# ---- the report -------------------------------------------------------------------------------
awk -v runs="$RUNS" '
  function sort(a, n,   i, j, t) { for (i = 2; i <= n; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t } }
  function median(a, n) { sort(a, n); return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2 }
  function summary(name, a, n, unit, fmt,   lo, hi) { sort(a, n); lo = a[1]; hi = a[n]
    return sprintf(fmt " %s (" fmt " to " fmt ")", median(a, n), unit, lo, hi) }
  $1 > 0 { frame[$2, $1] = $3; peak[$2, $1] = $4 / 1024 }
  END {
    split("bare cold warm", kinds, " ")
    printf "%d rounds, kinds interleaved\n\n", runs
    printf "%-6s %-32s %s\n", "", "time to first frame", "peak memory"
    for (k = 1; k <= 3; k++) {
      n = 0; for (r = 1; r <= runs; r++) { n++; f[n] = frame[kinds[k], r]; m[n] = peak[kinds[k], r] }
      printf "%-6s %-32s %s\n", kinds[k], summary("", f, n, "ms", "%.0f"), summary("", m, n, "MB", "%.0f")
    }
    printf "\nratios to the bare window, paired within each round: median (range)\n"
    split("warm 1.2 cold 1.5", aims, " ")
    for (k = 1; k <= 3; k += 2) {
      kind = aims[k]; aim = aims[k + 1]
      for (r = 1; r <= runs; r++) q[r] = frame[kind, r] / frame["bare", r]
      med = median(q, runs)
      printf "  first frame, %s  %.2fx (%.2f to %.2f)   aim within %.1fx: %s\n", kind, med, q[1], q[runs], aim, med <= aim ? "met" : "NOT MET"
    }
    for (r = 1; r <= runs; r++) q[r] = peak["warm", r] / peak["bare", r]
    med = median(q, runs)
    printf "  peak memory, warm  %.2fx (%.2f to %.2f)   aim within 1.4x: %s\n", med, q[1], q[runs], med <= 1.4 ? "met" : "NOT MET"
    for (r = 1; r <= runs; r++) q[r] = frame["cold", r] / frame["warm", r]
    med = median(q, runs)
    printf "  first frame, cold / warm  %.2fx (%.2f to %.2f)\n", med, q[1], q[runs]
  }' "$work/results"

if [ "$ENGINE" = 1 ]; then
  dotnet run -c Release --project bench/EngineBench -- --filter '*' --job short
fi
