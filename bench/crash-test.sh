#!/usr/bin/env bash
# The crash test: the real game, killed with SIGKILL at random moments while it saves.
#   bench/crash-test.sh [TRIALS]     (200 by default; CI runs 30)
# Needs Xvfb. Ends with "N passed, N failed" and a non-zero exit code on any failure.
set -euo pipefail
cd "$(dirname "$0")/.."
trials=${1:-200}

dotnet build src/Emberwake.Desktop -c Release -v q -nologo >/dev/null
dotnet build bench/CrashTest -c Release -v q -nologo >/dev/null
game=$(find src/Emberwake.Desktop/bin/Release -name Emberwake.Desktop.dll | head -n 1)
tool=$(find bench/CrashTest/bin/Release -name CrashTest.dll | head -n 1)

. bench/display.sh
start_display || exit 1
trap 'kill $xvfb 2>/dev/null' EXIT

DISPLAY="$display" dotnet "$tool" --game "$game" --trials "$trials" ${SEED:+--seed "$SEED"}
