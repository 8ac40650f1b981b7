#!/usr/bin/env bash
# Installs the unpacked game for this user: the program folder, a link on the PATH, the menu entry and the icons.
# With --uninstall, removes them again; the saved games and settings are left alone.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/kestrova-spades
bin=$HOME/.local/bin
sizes=(16 24 32 48 64 128 256 512)

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$bin/kestrova-spades" "$data/applications/kestrova-spades.desktop"
  for size in "${sizes[@]}"; do rm -f "$data/icons/hicolor/${size}x${size}/apps/kestrova-spades.png"; done
  rm -rf "$lib"
  echo "Kestrova Spades removed; the records in ~/.config/kestrova-spades are kept."
  exit 0
fi

if [ "$here" != "$lib" ]; then
  rm -rf "$lib"
  mkdir -p "$lib"
  cp -a "$here/." "$lib/"
fi
mkdir -p "$bin" "$data/applications"
ln -sf "$lib/kestrova-spades" "$bin/kestrova-spades"
# The menu entry names the program by its full path: a desktop session's PATH may lack ~/.local/bin.
sed "s|^Exec=.*|Exec=\"$lib/kestrova-spades\"|" "$lib/kestrova-spades.desktop" >"$data/applications/kestrova-spades.desktop"
for size in "${sizes[@]}"; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$lib/icons/hicolor/${size}x${size}/apps/kestrova-spades.png" "$data/icons/hicolor/${size}x${size}/apps/"
done
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
echo "Kestrova Spades installed: in the desktop's menu under Games, or run kestrova-spades."
