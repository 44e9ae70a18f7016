#!/usr/bin/env bash
# Opens the real game on the current display: it must show a picture, take a click, log no error and close when asked.
set -euo pipefail

# A flat fill with a line of text has fewer colours than this; any painted screen has more.
least_colours=1000
patience_seconds=90

folder=$(mktemp -d)
XDG_DATA_HOME=$folder dotnet "$1" 2>"$folder/errors" &
game=$!
trap 'kill -KILL "$game" 2>/dev/null || true; rm -rf "$folder"' EXIT

fail() {
  cat "$folder/errors"
  echo "$1"
  exit 1
}

colours=0
until ((colours >= least_colours)); do
  kill -0 "$game" 2>/dev/null || fail "The game ended by itself."
  ((SECONDS < patience_seconds)) || fail "The window shows no picture."
  sleep 0.5
  window=$(xdotool search --onlyvisible --name '^Veldrin$') || continue
  colours=$(import -window "$window" png:- | identify -format %k -)
done

xdotool mousemove --window "$window" 100 100 click 1
sleep 1
kill -TERM "$game"
timeout 30 tail --pid="$game" --sleep-interval=0.1 -f /dev/null || fail "The game did not close."
wait "$game" || fail "The game closed with status $?."
! grep -Eq '^(Error|Exception): ' "$folder/errors" || fail "The game logged an error."
echo "showed $colours colours and closed cleanly"
