#!/bin/sh
# Takes away what install.sh put under ~/.local. The saves and settings stay; to reset progress
# too, delete ~/.local/share/little-rescue-town (see the README).
set -eu
id=town.littlerescue.LittleRescueTown
data=${XDG_DATA_HOME:-$HOME/.local/share}

rm -rf "$HOME/.local/lib/little-rescue-town"
rm -f "$HOME/.local/bin/little-rescue-town" \
  "$data/applications/$id.desktop" \
  "$data/metainfo/$id.metainfo.xml" \
  "$data/icons/hicolor/scalable/apps/$id.svg"
for dir in "$data"/icons/hicolor/*/apps; do
  rm -f "$dir/$id.png"
done

command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Little Rescue Town is uninstalled; its saves are still in $data/little-rescue-town."
