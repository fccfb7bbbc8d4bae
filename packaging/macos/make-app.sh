#!/usr/bin/env bash
# Lays out "Little Rescue Town.app" from a published osx-x64 or osx-arm64 folder:
#   Contents/Info.plist, Contents/MacOS (the program, its native libraries and assets, which the
#   game finds beside the program), Contents/Resources/little-rescue-town.icns.
# Usage: packaging/macos/make-app.sh artifacts/osx-arm64 [OUTPUT_FOLDER]
set -euo pipefail
package=$(cd "$1" && pwd)
out=$(cd "${2:-$package/..}" && pwd)
app="$out/Little Rescue Town.app"
if [ ! -x "$package/LittleRescueTown" ] || [ ! -f "$package/Info.plist" ]; then
  echo "No published macOS game in $package (dotnet publish src/App -p:PublishProfile=osx-arm64)." >&2
  exit 2
fi

rm -rf "$app"
mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
cp "$package/Info.plist" "$app/Contents/Info.plist"
for item in "$package"/*; do
  [ "$(basename "$item")" = Info.plist ] || cp -R "$item" "$app/Contents/MacOS/"
done
printf 'APPL????' > "$app/Contents/PkgInfo"

# An .icns file is "icns", its length, then one entry per size: a type, its length and a PNG.
icons="$package/assets/icon"
icns="$app/Contents/Resources/little-rescue-town.icns"
be32() { printf "\\x$(printf %02x $(($1 >> 24 & 255)))\\x$(printf %02x $(($1 >> 16 & 255)))\\x$(printf %02x $(($1 >> 8 & 255)))\\x$(printf %02x $(($1 & 255)))"; }
entries=$(mktemp)
for pair in icp4:16 icp5:32 icp6:64 ic07:128 ic08:256 ic09:512; do
  type=${pair%:*}
  png="$icons/little-rescue-town-${pair#*:}.png"
  printf '%s' "$type" >> "$entries"
  be32 $(($(wc -c < "$png") + 8)) >> "$entries"
  cat "$png" >> "$entries"
done
{ printf 'icns'; be32 $(($(wc -c < "$entries") + 8)); cat "$entries"; } > "$icns"
rm -f "$entries"
echo "$app"
