#!/usr/bin/env bash
# An item list of COUNT entries (2,000 by default) in the window: a returning player's data folder
# holds COUNT of Wayde's helmets (every rarity, upgrade and passive count in turn, one worn), the
# game opens on the camp, the backpack opens the hero panel, Wayde's helmet slot opens the list,
# the mouse wheel scrolls it down NOTCHES notches (1,500, about 840 entries, three notches a frame)
# and back up, the list sits open, closes and opens again. The host prints main-thread figures
# over every window of FRAMES frames (EMBERWAKE_FRAME_STATS: wall and CPU ms per frame, bytes
# allocated per frame); for each phase the script gives the worst frame's wall and CPU time and
# the most bytes a frame of the windows that ended in it. A 540 x 960 window; the clicks are at
# the places the camp and the panel put the backpack and the slot at that size.
# Needs Xvfb and xdotool (apt-get install xvfb xdotool).
set -euo pipefail
cd "$(dirname "$0")/.."
COUNT=${COUNT:-2000}
FRAMES=${FRAMES:-30}
NOTCHES=${NOTCHES:-1500}
LP=${LP_NUM_THREADS:-4}

command -v xdotool >/dev/null || { echo "needs xdotool (apt-get install xdotool)"; exit 1; }
. bench/display.sh
start_window_bench || exit 1
export DISPLAY="$display"

echo '{ "ints": { "signedInKey": 1 } }' > "$work/data/device.json"
python3 - "$work/data" "$COUNT" <<'PY'
import base64, json, sys, time, uuid
folder, count = sys.argv[1], int(sys.argv[2])
now = int((time.time() + 62135596800) * 10**7)
def entry(kind, value, persistence="latest"):
    return {"type": kind, "persistence": persistence, "value": value, "written": now, "seq": 1}
items = [{"originalDef": 10 + i, "guid": str(uuid.UUID(int=i + 1)), "itemLvl": 1 + i % 5, "dropedLevel": 1 + i % 60,
          "upgradeLevel": i % 11, "rarity": i % 5, "newItem": i % 7 == 0,
          "passiveSpells": [{"spell": (i + k) % 9, "strengthPercent": 0.01 * (1 + (i + k) % 9)} for k in range(i % 4)],
          "type": 0, "usedBy": 1} for i in range(count)]
text = base64.b64encode(json.dumps({"equipments": items}, separators=(",", ":")).encode()).decode()
entries = {"DataVersion": entry("string", "1.8"), "Level": entry("int", 5), "MaxLevel": entry("int", 5, "highest"),
           "InventoryList": entry("string", text), "WaydeHelmetEquip": entry("string", items[-1]["guid"])}
for hero in ("Lucius", "Wayde", "Selene"): entries[hero + "Level"] = entry("int", 40, "highest")
for name in ("save-device.json", "save-cloud.json"):
    json.dump({"format": 1, "entries": entries}, open(f"{folder}/{name}", "w"))
PY

# Each line the game prints is stamped with the time it arrived, so every window of frames can be
# put down to the phase it ended in.
mkfifo "$work/lines"
while IFS= read -r line; do echo "$(date +%s.%N) $line"; done < "$work/lines" > "$work/out" &
reader=$!
LP_NUM_THREADS=$LP ALSOFT_DRIVERS=null EMBERWAKE_FRAME_STATS=$FRAMES \
  dotnet "$game" --data-dir "$work/data" --size 540x960 --exit-after 90 > "$work/lines" 2> "$work/err" &
game_pid=$!
for _ in $(seq 300); do grep -q "Memory settled" "$work/err" 2>/dev/null && break; sleep 0.1; done

stamp() { echo "$(date +%s.%N) $1" >> "$work/phases"; }
window=$(xdotool search --name Emberwake | head -n 1)
xdotool windowfocus "$window" 2>/dev/null || true
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }
sleep 3
stamp camp;     sleep 2
stamp panel;    click 62 855; sleep 2
stamp open;     click 270 505; sleep 2
xdotool mousemove --window "$window" 270 520
stamp down;     xdotool click --repeat "$NOTCHES" --delay 5 5; sleep 0.5
stamp up;       xdotool click --repeat "$NOTCHES" --delay 5 4; sleep 0.5
stamp still;    sleep 3
stamp reopen;   click 385 895; sleep 1; click 270 505; sleep 2
stamp end
kill "$game_pid" 2>/dev/null || true
wait "$game_pid" "$reader" 2>/dev/null || true

grep ' frame-stats ' "$work/out" > "$work/stamped" || true
# Fields after the stamp: 6 mean-ms, 8 max-ms (wall), 10 alloc-bytes-per-frame, 16 cpu-max-ms,
# 24, 26, 28 the collections of generations 0, 1 and 2 so far.
awk '
  FNR == NR { at[++p] = $1; name[p] = $2; next }
  { t = $1; ph = "start"; for (i = 1; i <= p; i++) if (at[i] <= t) ph = name[i]
    if (!(ph in seen)) { seen[ph] = 1; order[++k] = ph; g0[ph] = last0; g2[ph] = last2 }
    n[ph]++; if ($8 > wall[ph]) wall[ph] = $8; if ($16 > cpu[ph]) cpu[ph] = $16; if ($10 > bytes[ph]) bytes[ph] = $10
    last0 = $24; last2 = $28; e0[ph] = $24; e2[ph] = $28 }
  END { for (i = 1; i <= k; i++) if (order[i] != "start") { ph = order[i]
    printf "  %-7s %3d windows, worst frame %.2f ms wall, %.2f ms CPU, most allocated %.1f bytes/frame, collections %d (%d of generation 2)\n", ph, n[ph], wall[ph], cpu[ph], bytes[ph], e0[ph] - g0[ph], e2[ph] - g2[ph] } }
' "$work/phases" "$work/stamped"
grep -q "Memory settled" "$work/err" || { echo "item-list: the game did not start"; cat "$work/err"; exit 1; }
