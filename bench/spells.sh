#!/usr/bin/env bash
# The battle with spells, against the bare window in the same run: bench/battle.sh (the party at
# level PARTY_LEVEL, 60 by default) with each hero's selected spell cast as soon as it is ready
# (--auto-cast: the heal, the attack-speed boost and the defence boost, whose visuals stand on all
# three heroes), the bare window running alongside the whole time. MINUTES (10 by default) as for
# bench/battle.sh; bench/battle.sh with BARE=alongside is the same fight without casting.
set -euo pipefail
cd "$(dirname "$0")/.."
PARTY_LEVEL=${PARTY_LEVEL:-60} GAME_ARGS="--auto-cast ${GAME_ARGS:-}" BARE=alongside exec bench/battle.sh
