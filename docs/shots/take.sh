#!/usr/bin/env bash
# Takes the screenshots of docs/playing.md: each scene started on its own with a fresh data folder,
# driven by scripts/N.txt, the last frame saved and scaled to 960x540.
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/App -v quiet -nologo
for script in docs/shots/scripts/*.txt; do
  scene=$(basename "$script" .txt)
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/App -- \
    --scene "$scene" --script "$script" --screenshot "$data/shot.png" --data-dir "$data"
  convert "$data/shot.png" -resize 960x540 "docs/shots/$scene.png"
  rm -rf "$data"
done
