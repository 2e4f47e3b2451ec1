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
