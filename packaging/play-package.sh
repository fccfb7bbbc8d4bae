#!/usr/bin/env bash
# Plays a published linux package in a window, as CI does under Xvfb (run it inside xvfb-run or on
# a desktop): the splash must draw, the window must carry its title and icon, F11 must leave a
# kiosk fullscreen, and random play in every scene must end cleanly with no exception and no error
# logged, so a missing asset, native library or trimmed-away piece of the framework fails.
# Needs ImageMagick's identify, xprop, xwininfo and xdotool.
# Usage: packaging/play-package.sh artifacts/linux-x64 OUTPUT_FOLDER
set -euo pipefail
program="$(cd "$1" && pwd)/LittleRescueTown"
out=$2
mkdir -p "$out"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

"$program" --version
"$program" --seconds 3 --screenshot "$out/splash.png" --data-dir "$data/splash" --trace > "$out/splash-trace.jsonl"
colours=$(identify -format '%k' "$out/splash.png")
echo "Splash screenshot: $colours colours"
[ "$colours" -ge 2 ] || { echo "The splash screenshot is a single colour." >&2; exit 1; }
grep -q '"scene"' "$out/splash-trace.jsonl" || { echo "The trace has no scene load." >&2; exit 1; }

# The window's name and icon as the window system holds them.
"$program" --seconds 5 --data-dir "$data/icon" > /dev/null &
game=$!
window=
for _ in $(seq 50); do
  window=$(xwininfo -root -tree | awk '/"Little Rescue Town"/ {print $1; exit}')
  [ -n "$window" ] && xprop -len 100000000 -id "$window" _NET_WM_ICON | grep -q 'Icon (256 x 256)' && break
  sleep 0.1
done
xprop -id "$window" WM_NAME | tee "$out/window-name.txt"
xprop -len 100000000 -id "$window" _NET_WM_ICON | grep -o 'Icon ([0-9]* x [0-9]*)' | tee "$out/window-icons.txt"
grep -q 'Icon (256 x 256)' "$out/window-icons.txt" || { echo "The window carries no icon." >&2; exit 1; }
wait $game

# A kiosk stays fullscreen when F11 is pressed; a plain window goes fullscreen with it.
f11() { # options... ; prints the window's size after F11
  "$program" --seconds 6 --window 800x600 --data-dir "$data/f11" "$@" > /dev/null 2>&1 &
  local game=$! id=
  for _ in $(seq 50); do
    id=$(xdotool search --name '^Little Rescue Town$' 2>/dev/null | head -1) && [ -n "$id" ] && break
    sleep 0.1
  done
  sleep 1
  xdotool windowfocus "$id" keydown F11 sleep 0.2 keyup F11
  sleep 1
  xwininfo -id "$id" | awk '/-geometry/ {print $2}'
  wait $game
}
screen=$(xwininfo -root | awk '/-geometry/ {print $2}')
plain=$(f11)
kiosk=$(f11 --kiosk)
echo "F11 on the screen $screen: a window goes to $plain, a kiosk stays at $kiosk"
[[ "$plain" == "${screen%%+*}"* && "$kiosk" == "${screen%%+*}"* ]] || { echo "F11 did not behave." >&2; exit 1; }

# Every scene by build index, until the program says there is none.
scene=0
while true; do
  status=0
  result=$("$program" --scene "$scene" --monkey "$scene" --seconds 4 --data-dir "$data/$scene" 2>&1) || status=$?
  if [ "$status" -eq 2 ] && grep -q "There is no scene '$scene'" <<< "$result"; then
    break
  fi
  line=$(grep '^Monkey ' <<< "$result" || true)
  echo "Scene $scene: ${line:-exit code $status}"
  if [ "$status" -ne 0 ] || [[ "$line" != *" 0 exceptions, 0 errors." ]]; then
    echo "Scene $scene went wrong in the package:" >&2
    grep -v '^\[Info\]' <<< "$result" >&2 || true
    exit 1
  fi
  scene=$((scene + 1))
done
[ "$scene" -gt 10 ] || { echo "Only $scene scenes played." >&2; exit 1; }
echo "Played $scene scenes from the package."
