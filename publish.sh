#!/usr/bin/env bash
# Publishes Emberwake as self-contained builds that need no .NET on the player's machine, one
# folder per platform under out/publish, each compiled ahead of time (ReadyToRun) where this
# machine can make it, and prints each folder's size.
#
#   ./publish.sh                        linux-x64, win-x64 and osx-arm64
#   ./publish.sh linux-x64              one platform (or several, by name)
#   R2R=false ./publish.sh              without the ahead-of-time code (smaller, slower to start)
#
# The Linux build gets the desktop entry, the icons and install-linux.sh (run it from the
# published folder to add the game to the desktop's menus). A platform whose ReadyToRun build
# fails here is published again without it, and the script says so.
set -euo pipefail
cd "$(dirname "$0")"
platforms=("$@")
[ ${#platforms[@]} -eq 0 ] && platforms=(linux-x64 win-x64 osx-arm64)
r2r=${R2R:-true}
out=out/publish
mkdir -p "$out"
log=$(mktemp "${TMPDIR:-/tmp}/emberwake-publish.XXXXXX")
trap 'rm -f "$log"' EXIT

publish() { # platform, ReadyToRun
  rm -rf "${out:?}/$1"
  # The art baker runs on this machine during the build, whatever the platform published: restored
  # apart, after the game, so the platform's restore does not leave it without this machine's.
  dotnet restore src/Emberwake.Desktop -r "$1" -p:PublishReadyToRun="$2" -v q >"$log" 2>&1 &&
  dotnet restore src/Emberwake.ArtBaker -v q >>"$log" 2>&1 &&
  dotnet publish src/Emberwake.Desktop --no-restore -c Release -r "$1" --self-contained -p:PublishReadyToRun="$2" \
    -nologo -v q -o "$out/$1" >>"$log" 2>&1
}

status=0
for platform in "${platforms[@]}"; do
  case $platform in linux-x64|win-x64|osx-arm64) ;; *) echo "publish.sh: unknown platform $platform (linux-x64, win-x64, osx-arm64)"; exit 2 ;; esac
  how="ReadyToRun"
  [ "$r2r" = true ] || how="without ReadyToRun"
  if ! publish "$platform" "$r2r"; then
    if [ "$r2r" = true ] && publish "$platform" false; then
      how="without ReadyToRun: its ahead-of-time build failed here ($(grep -m1 -i error "$log" || true))"
    else
      echo "$platform: FAILED"; sed -n '1,20p' "$log"; status=1; continue
    fi
  fi
  # The native libraries' debug symbols (SkiaSharp's and HarfBuzz's, over 100 MB on Windows) serve
  # no player; the game's own stay, for the stack traces in its log.
  find "$out/$platform" -maxdepth 1 -name 'lib*.pdb' -delete
  if [ "$platform" = linux-x64 ]; then
    mkdir -p "$out/$platform/packaging"
    cp -r packaging/icons packaging/emberwake.desktop "$out/$platform/packaging/"
    cp packaging/install-linux.sh "$out/$platform/"
  fi
  printf '%-10s %4s MB  %s  (%s)\n' "$platform" "$(du -sm "$out/$platform" | cut -f1)" "$out/$platform" "$how"
done
exit $status
