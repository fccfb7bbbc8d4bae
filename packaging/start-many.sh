#!/usr/bin/env bash
# Starts the program many times, several at once, each on its own virtual display: every start
# must open its window and end cleanly. A start whose window library finds the display resetting
# (as when the display probe's connection was closed too early) crashes one time in ten this way.
# Usage: packaging/start-many.sh PROGRAM [AT_ONCE] [EACH]
set -uo pipefail
program=$1
at_once=${2:-6}
each=${3:-3}
data=$(mktemp -d)
starts() {
  local failed=0
  for i in $(seq "$each"); do
    # Each start gets a display number of its own: xvfb-run -a started at the same moment can pick
    # the same free number twice, and the loser's Xvfb fails before the game is even started.
    local server=$((4700 + 10 * $1 + i))
    while [ -e "/tmp/.X$server-lock" ]; do server=$((server + 100)); done
    xvfb-run -n "$server" -s "-screen 0 640x480x24" "$program" --seconds 1 --window 640x480 --data-dir "$data/$1-$i" >/dev/null 2>&1 || failed=$((failed + 1))
  done
  echo "$failed"
}
pids=()
for n in $(seq "$at_once"); do
  starts "$n" > "$data/failed-$n" &
  pids+=($!)
done
wait "${pids[@]}"
failed=$(cat "$data"/failed-* | awk "{ s += \$1 } END { print s }")
rm -rf "$data"
echo "Started $((at_once * each)) times, $at_once at once: $failed failed."
[ "$failed" -eq 0 ]
