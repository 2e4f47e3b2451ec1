#!/usr/bin/env bash
# Installs a published Linux build for the current user: the game's folder stays where it is, a
# command "emberwake" goes into ~/.local/bin, and the desktop's menus get the entry and the icons.
# Run it from the published folder (publish.sh puts it there): ./install-linux.sh
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
[ -x "$here/Emberwake.Desktop" ] || { echo "install-linux.sh: run it from the published game's folder"; exit 1; }
mkdir -p "$HOME/.local/bin" "$data/applications"
ln -sf "$here/Emberwake.Desktop" "$HOME/.local/bin/emberwake"
install -m 644 "$here/packaging/emberwake.desktop" "$data/applications/emberwake.desktop"
for icon in "$here"/packaging/icons/hicolor/*/apps/emberwake.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  install -D -m 644 "$icon" "$data/icons/hicolor/$size/apps/emberwake.png"
done
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" || true
echo "Emberwake installed: 'emberwake' in ~/.local/bin and in the desktop's games menu."
