#!/usr/bin/env bash
# The real game against the faults a player's machine can have: a second copy on the same data
# folder, SIGTERM while saving, a saved file that cannot be opened, hostile save files, a crash
# just after a new level, an inventory of thousands of items, the data folder deleted during play,
# and (as root, on a small tmpfs) a disk too full to start on, a disk with little room or few files
# left, and a disk that fills up during play; and the camp's golden egg by the device clock.
# Ends with "N passed, N failed"; needs Xvfb, xdotool (for the key that rolls an item) and
# libfaketime (to set the device clock ahead).
set -uo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null || { echo "build failed"; echo "0 passed, 1 failed"; exit 1; }
game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
work=$(mktemp -d)
. bench/display.sh
start_display || exit 1
cleanup() { kill "$xvfb" 2>/dev/null; mountpoint -q "$work/small" && umount "$work/small"; rm -rf "$work"; }
trap cleanup EXIT
export DISPLAY="$display" ALSOFT_DRIVERS=null LP_NUM_THREADS=1
play() { timeout 60 dotnet "$game" --seed 1 "$@"; }
passed=0 failed=0
check() { # name, expected exit code, actual
  if [ "$2" = "$3" ]; then passed=$((passed + 1)); echo "save-faults: $1: ok"
  else failed=$((failed + 1)); echo "save-faults: $1: FAILED (exit $3, expected $2)"; fi
}
returning() { mkdir -p "$1"; echo '{ "ints": { "signedInKey": 1 } }' > "$1/device.json"; }
counter() { python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['entries']['stress.counter']['value'])" "$1/save-device.json"; }

# A second copy on a folder in use says so and leaves the first one's log alone.
returning "$work/busy"
dotnet "$game" --seed 1 --data-dir "$work/busy" --save-stress > "$work/busy.out" 2>/dev/null & # signalled directly below
first=$!
sleep 4
play --data-dir "$work/busy" --exit-after 2 2> "$work/second.err"
check "second copy refused" 5 $?
grep -q "in use" "$work/second.err" || { failed=$((failed + 1)); echo "save-faults: the refusal does not say the folder is in use"; }

# SIGTERM closes the game in order: exit 0 and the last counter it wrote is on the disk.
kill -TERM "$first"
wait "$first"
check "SIGTERM closes in order" 0 $?
settled=$(sed -n 's/^settled //p' "$work/busy.out" | tail -n 1)
[ "$(counter "$work/busy")" -ge "${settled:-0}" ] && grep -q "Emberwake started" "$work/busy/emberwake.log" \
  || { failed=$((failed + 1)); echo "save-faults: the save or the log did not survive SIGTERM"; }

# A saved file that cannot be opened stops the start and is left untouched.
returning "$work/locked"
mkdir "$work/locked/save-cloud.json" # a folder where the file should be cannot be opened as one
play --data-dir "$work/locked" --exit-after 2 2>/dev/null
check "unopenable save refuses to start" 3 $?
[ -d "$work/locked/save-cloud.json" ] || { failed=$((failed + 1)); echo "save-faults: the unopenable file was touched"; }

# Hostile entries: coins of the wrong kind in the device copy, gems negative in the cloud copy, a
# level stamped a century ahead and a sequence at the end of its range. After two starts the good
# values stand in both copies and the refused entries are kept aside.
returning "$work/hostile"
python3 - "$work/hostile" <<'PY'
import json, sys, time
folder = sys.argv[1]
now = int((time.time() + 62135596800) * 10**7)
def entry(kind, value, **extra):
    e = {"type": kind, "value": value, "written": now, "seq": 10}
    if kind != "currency": e["persistence"] = "latest"
    e.update(extra); return e
good = {"DataVersion": entry("string", "1.8"), "TotalCoins": entry("currency", 12345, allowNegative=False),
        "TotalGems": entry("currency", 678, allowNegative=False), "Level": entry("int", 7), "MaxLevel": entry("int", 9, persistence="highest")}
device = dict(good, TotalCoins=entry("int", 5, seq=20), Level=entry("int", 7, seq=2**63 - 1))
cloud = dict(good, TotalGems=entry("currency", -1, allowNegative=True, seq=20), Level=entry("int", 2, written=now + 36500 * 864 * 10**9))
for name, entries in (("save-device.json", device), ("save-cloud.json", cloud)):
    json.dump({"format": 1, "entries": entries}, open(f"{folder}/{name}", "w"))
PY
play --data-dir "$work/hostile" --exit-after 2 >/dev/null 2>&1
play --data-dir "$work/hostile" --exit-after 2 >/dev/null 2>&1
check "hostile entries: the game runs" 0 $?
python3 - "$work/hostile" <<'PY' || { failed=$((failed + 1)); echo "save-faults: a hostile entry cost a settled value"; }
import json, sys
folder = sys.argv[1]
for name in ("save-device.json", "save-cloud.json"):
    e = json.load(open(f"{folder}/{name}"))["entries"]
    assert (e["TotalCoins"]["type"], e["TotalCoins"]["value"]) == ("currency", 12345), (name, e["TotalCoins"])
    assert e["TotalGems"]["value"] == 678, (name, e["TotalGems"])
    assert e["Level"]["seq"] >= 0, (name, e["Level"])
kept = json.load(open(f"{folder}/save-kept-aside.json"))["kept"]
assert {k["key"] for k in kept} >= {"TotalCoins", "TotalGems"}, kept
PY

# Killed half a second after reaching a new level: the level is on the disk already.
returning "$work/levelup"
python3 - "$work/levelup" <<'PY'
import json, sys, time
now = int((time.time() + 62135596800) * 10**7)
def entry(kind, value, persistence="latest"):
    return {"type": kind, "persistence": persistence, "value": value, "written": now, "seq": 1}
entries = {"DataVersion": entry("string", "1.8"), "Level": entry("int", 5), "MaxLevel": entry("int", 5, "highest")}
for hero in ("Lucius", "Wayde", "Selene"): entries[hero + "Level"] = entry("int", 400, "highest")
json.dump({"format": 1, "entries": entries}, open(f"{sys.argv[1]}/save-device.json", "w"))
PY
# Started directly, not under timeout: a SIGKILL to timeout would leave the game running on.
dotnet "$game" --seed 1 --dev --level 5 --data-dir "$work/levelup" --exit-after 60 > /dev/null 2> "$work/levelup.err" & # killed below
run=$!
for _ in $(seq 300); do grep -q "Level 6 reached" "$work/levelup.err" && break; sleep 0.1; done
sleep 0.5
kill -KILL "$run"; wait "$run" 2>/dev/null
python3 - "$work/levelup" <<'PY' || { failed=$((failed + 1)); echo "save-faults: a level reached was lost to a crash"; }
import json, sys
e = json.load(open(f"{sys.argv[1]}/save-device.json"))["entries"]
assert e["MaxLevel"]["value"] >= 6 and e["Level"]["value"] >= 6, (e["Level"], e["MaxLevel"])
PY
grep -q "Level 6 reached" "$work/levelup.err" && passed=$((passed + 1)) && echo "save-faults: a level reached survives kill -9: ok" \
  || { failed=$((failed + 1)); echo "save-faults: level 6 was not reached"; }

# An inventory of 4,500 items (1.25 M characters of stored text, past the 1 Mi that once was the
# cap) in both copies: it loads whole, an item rolled with the development key (I) is on the disk
# at once (killed right after), and a second, signed-in start carries all 4,501 into the cloud copy.
inventory() { # folder, copy: prints the number of items and of distinct ids in the copy's stored inventory
  python3 -c "
import base64, json, sys
e = json.load(open(sys.argv[1] + '/save-' + sys.argv[2] + '.json'))['entries']
items = json.loads(base64.b64decode(e['InventoryList']['value']))['equipments']
print(len(items), len({i['guid'] for i in items}))" "$1" "$2"
}
if command -v xdotool >/dev/null; then
  returning "$work/items"
  count="" ids="" cloud="" cloud_ids=""
  python3 - "$work/items" <<'PY'
import base64, json, sys, time, uuid
now = int((time.time() + 62135596800) * 10**7)
def entry(kind, value, persistence="latest"):
    return {"type": kind, "persistence": persistence, "value": value, "written": now, "seq": 1}
models = (5, 14, 5) # helmets, armors, boots of each class
items = [{"originalDef": 10 + i % 50, "guid": str(uuid.UUID(int=i + 1)), "itemLvl": 1 + i % models[i % 3], "dropedLevel": 5,
          "upgradeLevel": 0, "rarity": i % 4, "newItem": False, "passiveSpells": [{"spell": 1, "strengthPercent": 5.5}],
          "type": i % 3, "usedBy": i // 3 % 3} for i in range(4500)]
text = base64.b64encode(json.dumps({"equipments": items}, separators=(",", ":")).encode()).decode()
assert len(text) > 1 << 20
entries = {"DataVersion": entry("string", "1.8"), "Level": entry("int", 5), "MaxLevel": entry("int", 5, "highest"),
           "InventoryList": entry("string", text)}
for hero in ("Lucius", "Wayde", "Selene"): entries[hero + "Level"] = entry("int", 400, "highest")
for name in ("save-device.json", "save-cloud.json"):
    json.dump({"format": 1, "entries": entries}, open(f"{sys.argv[1]}/{name}", "w"))
PY
  dotnet "$game" --seed 1 --dev --level 5 --data-dir "$work/items" --exit-after 60 > /dev/null 2> "$work/items.err" & # killed below
  run=$!
  for _ in $(seq 300); do grep -q "Memory settled" "$work/items.err" && break; sleep 0.1; done
  # The key again while no item has come: the window may take a moment to have the keyboard.
  for _ in $(seq 10); do xdotool key i; sleep 0.5; grep -q "Development item" "$work/items.err" && break; done
  kill -KILL "$run"; wait "$run" 2>/dev/null
  grep -q "Development item" "$work/items.err" && read -r count ids < <(inventory "$work/items" device) \
    && [ "$count" -gt 4500 ] && [ "$count" = "$ids" ] && passed=$((passed + 1)) && echo "save-faults: an item rolled into 4,500 is saved at once: ok" \
    || { failed=$((failed + 1)); echo "save-faults: the item rolled into 4,500 was not saved (${count:-no} items on the disk)"; }
  play --data-dir "$work/items" --exit-after 3 >/dev/null 2> "$work/items2.err"
  check "4,500 items: a second start runs" 0 $?
  read -r cloud cloud_ids < <(inventory "$work/items" cloud)
  [ "$cloud" = "$count" ] && [ "$cloud_ids" = "$ids" ] && [ "$(inventory "$work/items" device)" = "$count $ids" ] \
    && ! grep -q "keeps its value" "$work/items.err" "$work/items2.err" \
    || { failed=$((failed + 1)); echo "save-faults: the 4,500 items were not all carried into both copies (cloud ${cloud:-none}, device ${count:-none})"; }
  rm -rf "$work/items"
else
  echo "save-faults: the inventory case needs xdotool; skipped here"
fi

# The golden egg by the device clock: the camp opens (a returning player starts there) and its
# hens' wait begins, then the device clock is set 897 s ahead (libfaketime, read afresh at each
# look) while the game's own clock runs on as it was. The egg is due 3 s later and must come
# within 2 s of due, not at the next 900 s of the game's clock.
faketime=$(ls /usr/lib/*/faketime/libfaketimeMT.so.1 2>/dev/null | head -n 1)
if [ -n "$faketime" ]; then
  returning "$work/egg"
  echo "+0" > "$work/egg.offset"
  LD_PRELOAD="$faketime" FAKETIME_TIMESTAMP_FILE="$work/egg.offset" FAKETIME_NO_CACHE=1 FAKETIME_DONT_FAKE_MONOTONIC=1 \
    dotnet "$game" --seed 1 --data-dir "$work/egg" --exit-after 60 > /dev/null 2> "$work/egg.err" & # ended below
  run=$!
  for _ in $(seq 300); do grep -q "Golden egg due" "$work/egg.err" && break; sleep 0.1; done
  echo "+897" > "$work/egg.offset"
  for _ in $(seq 80); do grep -q "Golden egg laid" "$work/egg.err" && break; sleep 0.1; done
  kill -TERM "$run"; wait "$run" 2>/dev/null
  late=$(sed -n 's/.*Golden egg laid after \([0-9]*\) s.*/\1/p' "$work/egg.err" | head -n 1)
  [ -n "$late" ] && [ "$late" -ge 900 ] && [ "$late" -le 902 ] && passed=$((passed + 1)) && echo "save-faults: the golden egg comes $late s after the wait began: ok" \
    || { failed=$((failed + 1)); echo "save-faults: the golden egg did not come within 2 s of due (${late:-none} s)"; }
  rm -rf "$work/egg"
else
  echo "save-faults: the golden egg case needs libfaketime (apt-get install faketime); skipped here"
fi

# A device copy of 92 MB, 400,000 entries under keys no build saves: it is kept aside once, the
# keys are not carried, memory stays far below the 1.86 GB it once took, and the saves' frames are
# as short as ever (they once took 265-322 ms each).
returning "$work/swollen"
python3 - "$work/swollen" <<'PY'
import sys, time
now = int((time.time() + 62135596800) * 10**7)
def entry(kind, value, persistence="latest"):
    return '{"type": "%s", "persistence": "%s", "value": %s, "written": %d, "seq": 1}' % (kind, persistence, value, now)
good = {"DataVersion": entry("string", '"1.8"'), "Level": entry("int", 5), "MaxLevel": entry("int", 5, "highest")}
for hero in ("Lucius", "Wayde", "Selene"): good[hero + "Level"] = entry("int", 400, "highest")
junk = entry("string", '"' + "x" * 72 + '"')
with open(f"{sys.argv[1]}/save-device.json", "w") as f:
    f.write('{"format": 1, "entries": {\n')
    f.write(",\n".join([f'"{k}": {v}' for k, v in good.items()] + [f'"OldBuildKey{i:06d}": {junk}' for i in range(400000)]))
    f.write("\n}}\n")
PY
# Started directly, not under timeout, so that its memory is read from its own process.
EMBERWAKE_FRAME_STATS=60 dotnet "$game" --seed 1 --dev --level 5 --data-dir "$work/swollen" --exit-after 8 > "$work/swollen.out" 2>/dev/null & # waited for below
run=$!
peak=0
while kill -0 "$run" 2>/dev/null; do h=$(awk '/VmHWM/ { print $2 }' "/proc/$run/status" 2>/dev/null); [ -n "$h" ] && peak=$h; sleep 0.2; done
wait "$run"
check "92 MB of unknown keys: the game runs" 0 $?
echo "save-faults: 92 MB of unknown keys: peak memory $((peak / 1024)) MB, slowest frame of the last 3 s $(grep frame-stats "$work/swollen.out" | tail -n 3 | awk '{ print $7 }' | sort -g | tail -n 1) ms"
python3 - "$work/swollen" "$peak" <<'PY' || { failed=$((failed + 1)); echo "save-faults: the swollen copy is carried or costs too much"; }
import glob, json, os, sys
folder, peak_kb = sys.argv[1], int(sys.argv[2])
e = json.load(open(f"{folder}/save-device.json"))["entries"]
assert not any(k.startswith("OldBuildKey") for k in e) and e["Level"]["value"] >= 5, sorted(e)[:5]
assert os.path.getsize(f"{folder}/save-device.json") < 64 * 1024
assert len(glob.glob(f"{folder}/save-device.json.unknown-*")) == 1
assert 0 < peak_kb < 1200 * 1024, peak_kb
PY
worst=$(grep frame-stats "$work/swollen.out" | tail -n 3 | awk '{ print $7 }' | sort -g | tail -n 1)
python3 -c "import sys; sys.exit(0 if float(sys.argv[1]) < 100 else 1)" "${worst:-1000}" \
  || { failed=$((failed + 1)); echo "save-faults: the saves' frames are slow after the swollen copy ($worst ms)"; }
rm -rf "$work/swollen"

# Command-line values out of range and a screenshot name that is not a PNG exit 2 with their reason.
play --seed 99999999999 2> "$work/seed.err"; check "seed out of range" 2 $?
grep -q "from -2147483648 to 2147483647" "$work/seed.err" || { failed=$((failed + 1)); echo "save-faults: the seed's range is not named"; }
play --screenshot "$work/x.jpg" 2>/dev/null; check "screenshot not .png" 2 $?

# The data folder deleted while the game saves, and a second copy started on a new folder of that
# name: the first says so, writes nothing more (exit 6 at its close), and the second's saves are its own.
returning "$work/gone"
dotnet "$game" --seed 1 --data-dir "$work/gone" --save-stress --exit-after 7 > /dev/null 2> "$work/gone.err" & # waited for below
first=$!
sleep 3
# The game writes at every frame: what it makes while rm works through the folder is deleted by the next try.
for _ in $(seq 20); do rm -rf "$work/gone" 2>/dev/null; [ -e "$work/gone" ] || break; done
returning "$work/gone"
play --data-dir "$work/gone" --save-stress --exit-after 3 > "$work/gone2.out" 2>/dev/null
check "second copy on a new folder of the same name" 0 $?
wait "$first"
check "folder deleted during play" 6 $?
grep -q "was removed while the game ran" "$work/gone.err" || { failed=$((failed + 1)); echo "save-faults: the game did not say its folder was removed"; }
[ "$(counter "$work/gone")" = "$(sed -n 's/^settled //p' "$work/gone2.out" | tail -n 1)" ] \
  || { failed=$((failed + 1)); echo "save-faults: the first copy wrote into the second's folder"; }

if [ "$(id -u)" -eq 0 ] && mkdir -p "$work/small" && mount -t tmpfs -o size=1200k tmpfs "$work/small" 2>/dev/null; then
  # A disk with no room for a save refuses to start.
  dd if=/dev/zero of="$work/small/filler" bs=1k count=900 2>/dev/null
  play --data-dir "$work/small/game" --exit-after 2 2>/dev/null
  check "full disk refuses to start" 3 $?
  # 700 KB free: the start's check passes and the art cache leaves the room to the saves.
  rm -f "$work/small/filler"
  dd if=/dev/zero of="$work/small/filler" bs=1k count=$(($(df --output=avail -k "$work/small" | tail -n 1) - 700)) 2>/dev/null
  returning "$work/small/room"
  play --data-dir "$work/small/room" --save-stress --exit-after 5 > "$work/room.out" 2>/dev/null
  check "700 KB free: progress is saved" 0 $?
  [ "$(counter "$work/small/room")" -ge "$(sed -n 's/^settled //p' "$work/room.out" | tail -n 1)" ] \
    || { failed=$((failed + 1)); echo "save-faults: the last save is not on the 700 KB disk"; }
  rm -rf "$work/small/filler" "$work/small/room"
  # A disk that fills up during play: no crash, the notice on screen, exit code 6 at the end.
  returning "$work/small/game"
  play --data-dir "$work/small/game" --save-stress --exit-after 9 --screenshot "$work/full.png" --screenshot-after 7 \
    > /dev/null 2> "$work/full.err" &
  run=$!
  sleep 4
  dd if=/dev/zero of="$work/small/filler" bs=1k count=2000 2>/dev/null
  wait "$run"
  check "disk full during play" 6 $?
  grep -q "progress could not be saved" "$work/full.err" || { failed=$((failed + 1)); echo "save-faults: the exit does not say progress was lost"; }
  python3 -c "import json,sys; json.load(open(sys.argv[1]))" "$work/small/game/save-device.json" \
    || { failed=$((failed + 1)); echo "save-faults: the save did not survive the full disk"; }
  umount "$work/small"
  # Room to spare but few files (inodes) left: the art cache leaves them to the saves.
  mount -t tmpfs -o size=64m,nr_inodes=400 tmpfs "$work/small"
  mkdir "$work/small/filler"
  python3 -c "
import os, sys
d, i = sys.argv[1], 0
while os.statvfs(d).f_favail > 150:
    open(f'{d}/filler/{i}', 'w').close(); i += 1" "$work/small"
  returning "$work/small/room"
  play --data-dir "$work/small/room" --save-stress --exit-after 5 > "$work/inodes.out" 2>/dev/null
  check "150 files free: progress is saved" 0 $?
  [ "$(counter "$work/small/room")" -ge "$(sed -n 's/^settled //p' "$work/inodes.out" | tail -n 1)" ] \
    || { failed=$((failed + 1)); echo "save-faults: the last save is not on the disk short of files"; }
else
  echo "save-faults: the full-disk cases need root and tmpfs; skipped here"
fi

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
