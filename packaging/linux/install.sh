#!/bin/sh
# Installs the game for this user under ~/.local: the program folder, a command on the PATH,
# the menu entry, the icon in every size and the AppStream metainfo. Run it from the unpacked
# linux package (or pass that folder). ./uninstall.sh takes it all away again; saves stay.
set -eu
package=$(cd "${1:-$(dirname "$0")}" && pwd)
id=town.littlerescue.LittleRescueTown
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/little-rescue-town
bin=$HOME/.local/bin

if [ ! -x "$package/LittleRescueTown" ] || [ ! -d "$package/assets" ]; then
  echo "No game in $package: run this from the unpacked linux package." >&2
  exit 2
fi

rm -rf "$lib"
mkdir -p "$lib" "$bin" "$data/applications" "$data/metainfo"
cp -R "$package/." "$lib/"
ln -sf "$lib/LittleRescueTown" "$bin/little-rescue-town"

# The menu entry starts the installed program by its full path: ~/.local/bin is not always on
# a desktop session's PATH.
sed "s|^Exec=.*|Exec=\"$lib/LittleRescueTown\"|" "$package/$id.desktop" > "$data/applications/$id.desktop"
cp "$package/$id.metainfo.xml" "$data/metainfo/$id.metainfo.xml"
for png in "$package"/assets/icon/little-rescue-town-*.png; do
  size=${png##*-}
  size=${size%.png}
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done
mkdir -p "$data/icons/hicolor/scalable/apps"
cp "$package/assets/icon/little-rescue-town.svg" "$data/icons/hicolor/scalable/apps/$id.svg"

# Menus pick the new entry and icon up sooner with these, where the desktop has them.
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true

echo "Installed $("$lib/LittleRescueTown" --version) in $lib; start it from the menu or with little-rescue-town."
