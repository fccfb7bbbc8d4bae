#!/usr/bin/env bash
# When the window cannot open, or its display goes away, the program says so in one line on
# standard error and ends with exit code 2: no display, an unreachable one, a GL driver older
# than the backend needs, and an X server stopped mid-game. Needs Xvfb.
# Usage: packaging/check-no-window.sh PROGRAM
set -uo pipefail
program=$1
data=$(mktemp -d)
failures=0

expect() { # name, expected text, command...
  local name=$1 text=$2
  shift 2
  local errors status
  errors=$("$@" 2>&1 >/dev/null | grep -v '^\[')
  status=${PIPESTATUS[0]}
  printf '%s: exit %s: %s\n' "$name" "$status" "$errors"
  if [ "$status" -ne 2 ] || [ "$(grep -c . <<< "$errors")" -ne 1 ] || ! grep -qF -- "$text" <<< "$errors"; then
    echo "FAIL: $name" >&2
    failures=$((failures + 1))
  fi
}

expect "no display" "there is no display" env -u DISPLAY -u WAYLAND_DISPLAY "$program" --seconds 1 --data-dir "$data"
expect "unreachable display" "cannot be reached" env DISPLAY=:59321 "$program" --seconds 1 --data-dir "$data"
expect "GL 2.1 only" "no OpenGL 3.3 context" env MESA_GL_VERSION_OVERRIDE=2.1 xvfb-run -a "$program" --seconds 1 --data-dir "$data"

# The display goes away while the game runs: the game saves and ends with 2.
display=:$((200 + RANDOM % 500))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
server=$!
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done
lost() {
  DISPLAY=$display "$program" --seconds 30 --data-dir "$data" &
  local game=$!
  sleep 4
  kill "$server"
  wait "$game"
}
expect "display lost" "The display went away" lost

rm -rf "$data"
[ "$failures" -eq 0 ] || exit 1
