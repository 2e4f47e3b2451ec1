#!/usr/bin/env bash
# The battle with spells, against the bare window in the same run: bench/battle.sh with the party at
# level 130 (all fifteen spells unlocked) and every spell cast as soon as it is ready, each hero
# going through his five in turn (--auto-cast), the bare window running alongside the whole time.
# MINUTES (10 by default) as for bench/battle.sh.
set -euo pipefail
cd "$(dirname "$0")/.."
PARTY_LEVEL=${PARTY_LEVEL:-130} GAME_ARGS="--auto-cast ${GAME_ARGS:-}" BARE=alongside exec bench/battle.sh
