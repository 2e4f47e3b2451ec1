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

# A stand-in on this machine for the network time and connectivity endpoints, so a measured game
# neither waits on the internet nor shows the no-internet dialog over what is measured: it answers
# every request with an empty reply and its Date header. start_time_server sets $time_url and
# $time_server (its process; the caller kills it); local_network DIR writes DIR/network.json
# pointing the game at it.
start_time_server() {
  local port_file
  port_file=$(mktemp "${TMPDIR:-/tmp}/emberwake-time.XXXXXX")
  python3 - "$port_file" <<'PY' >/dev/null 2>&1 &
import http.server, sys
class Reply(http.server.BaseHTTPRequestHandler):
    def do_GET(self):
        self.send_response(204)
        self.end_headers()
    do_HEAD = do_GET
    def log_message(self, *args):
        pass
server = http.server.ThreadingHTTPServer(("127.0.0.1", 0), Reply)
with open(sys.argv[1], "w") as f:
    f.write(str(server.server_address[1]))
server.serve_forever()
PY
  time_server=$!
  for _ in $(seq 50); do [ -s "$port_file" ] && break; sleep 0.1; done
  [ -s "$port_file" ] || { rm -f "$port_file"; echo "the local time server did not start"; return 1; }
  time_url="http://127.0.0.1:$(cat "$port_file")/"
  rm -f "$port_file"
}
local_network() {
  mkdir -p "$1"
  printf '{ "timeEndpoint": "%s", "fallbackTimeEndpoint": "%s", "connectivityEndpoint": "%s", "timeoutSeconds": 8 }\n' \
    "$time_url" "$time_url" "$time_url" > "$1/network.json"
}

# For the scripts that measure the game in a window: builds the Release game and sets $game (its
# dll), starts a display and the local time server, and makes a scratch folder $work with the
# game's data folder $work/data set to use that server; all go when the script exits.
start_window_bench() {
  dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
  game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
  start_display || return 1
  start_time_server || return 1
  work=$(mktemp -d)
  local_network "$work/data"
  trap 'kill $xvfb $time_server 2>/dev/null; rm -rf "$work"' EXIT
}
