#!/usr/bin/env bash
# Opens the real game on the current display: it must show a picture, take a click, log no error and close when asked.
set -euo pipefail

# A flat fill with a line of text has fewer colours than this; any painted screen has more.
least_colours=1000
patience_seconds=90

# A port that nothing listens on: one that refuses a connection.
free_port() {
  local port
  while :; do
    port=$((20000 + RANDOM % 40000))
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || break
  done
  echo "$port"
}

# A copy on a port of its own, so that a game left open elsewhere does not stand in the way.
folder=$(mktemp -d)
trap 'rm -rf "$folder"' EXIT
cp -r "$(dirname "$1")" "$folder/game"
port=$(free_port)
sed -i -E "s/(\"port\": *)[0-9]+/\1$port/" "$folder/game/build.json"
grep -q "\"port\": *$port\b" "$folder/game/build.json" || { echo "The settings name no port."; exit 1; }
XDG_DATA_HOME=$folder dotnet "$folder/game/$(basename "$1")" 2>"$folder/errors" &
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
