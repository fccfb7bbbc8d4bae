#!/usr/bin/env bash
# Takes the screenshots of docs/playing.md: each scene started on its own with a fresh data folder,
# driven by scripts/N.txt, the last frame of the whole window saved, at three window shapes:
# 16:9 (N.png, 960x540), 4:3 (4x3/N.png, 640x480) and 21:9 (21x9/N.png, 840x360).
set -euo pipefail
cd "$(dirname "$0")/../.."
# A build of our own, so a rebuild in the checkout cannot change the game half way through.
game=$(mktemp -d)
trap 'rm -rf "$game"' EXIT
dotnet build src/App -v quiet -nologo -o "$game"
mkdir -p docs/shots/4x3 docs/shots/21x9

# shot SCENE WINDOW OUTPUT SCALED
shot() {
  local data
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$game/LittleRescueTown.dll" \
    --scene "$1" --script "docs/shots/scripts/$1.txt" --window "$2" --screenshot "$data/shot.png" --data-dir "$data"
  local size
  size=$(identify -format '%wx%h' "$data/shot.png")
  if [ "$size" != "$2" ]; then
    echo "Scene $1: the screenshot is $size, not the whole $2 window." >&2
    exit 1
  fi
  convert "$data/shot.png" -resize "$4" -strip "$3"
  rm -rf "$data"
}

for script in docs/shots/scripts/*.txt; do
  scene=$(basename "$script" .txt)
  shot "$scene" 1280x720 "docs/shots/$scene.png" 960x540
  shot "$scene" 1024x768 "docs/shots/4x3/$scene.png" 640x480
  shot "$scene" 1680x720 "docs/shots/21x9/$scene.png" 840x360
done
