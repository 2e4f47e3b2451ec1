# Sourced by the benchmark scripts: start_display starts a virtual display of its own and sets
# $display (":N") and $xvfb (its process). Xvfb picks a free number itself and reports it, so two
# scripts started together never race for one. The caller kills $xvfb when done.
start_display() {
  command -v Xvfb >/dev/null || { echo "needs Xvfb (apt-get install xvfb)"; return 1; }
  local number
  number=$(mktemp "${TMPDIR:-/tmp}/emberwake-display.XXXXXX")
  Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$number" >/dev/null 2>&1 &
  xvfb=$!
  for _ in $(seq 50); do [ -s "$number" ] && break; sleep 0.1; done
  [ -s "$number" ] || { rm -f "$number"; echo "Xvfb did not start"; return 1; }
  display=:$(head -n 1 "$number")
  rm -f "$number"
}

# For the scripts that measure the game in a window: builds the Release game and sets $game (its
# dll), starts a display, and makes a scratch folder $work; both go when the script exits.
start_window_bench() {
  dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
  game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
  start_display || return 1
  work=$(mktemp -d)
  trap 'kill $xvfb 2>/dev/null; rm -rf "$work"' EXIT
}
