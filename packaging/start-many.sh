#!/usr/bin/env bash
# Starts the program many times, several at once, each on its own virtual display: every start
# must open its window and end cleanly. A start that loses its GL functions (as one did when the
# display probe's connection was closed too early) crashes one time in ten this way.
# Usage: packaging/start-many.sh PROGRAM [AT_ONCE] [EACH]
set -uo pipefail
program=$1
at_once=${2:-6}
each=${3:-3}
data=$(mktemp -d)
starts() {
  local failed=0
  for i in $(seq "$each"); do
    xvfb-run -a -s "-screen 0 640x480x24" "$program" --seconds 1 --window 640x480 --data-dir "$data/$1-$i" >/dev/null 2>&1 || failed=$((failed + 1))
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
