#!/usr/bin/env bash
# Plays the real window on a virtual screen with a real mouse and keyboard, and reads the screen's pixels to see what happened.
set -euo pipefail
cd "$(dirname "$0")/.."
unset WAYLAND_DISPLAY
width=1280 height=720 room=Office_05_02
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$work"' EXIT

fail() {
  echo "FAIL window: $1"
  cat "$work/log" 2>/dev/null
  exit 1
}

# await WHAT COMMAND...: waits until the command succeeds.
await() {
  local deadline=$((SECONDS + 60))
  until "${@:2}"; do
    [ $SECONDS -lt $deadline ] || fail "waited in vain until $1"
    sleep 0.2
  done
}

# refuses TEXT COMMAND...: the command fails with one line on the terminal that holds the text (with no display, it shows no window).
refuses() {
  local said
  ! said=$(env -u DISPLAY -u WAYLAND_DISPLAY XDG_RUNTIME_DIR="$work" timeout 60 "${@:2}" 2>&1) || fail "${*:2} succeeded"
  [[ $said == *"$1"* && $said != *$'\n'* ]] || fail "${*:2} said: $said"
}

# The screen's file ends with its pixels, four bytes each. The point lies on the help button's green face, beside the bulb.
help_x=42 help_y=656
help_button_shows() {
  local file="$work/Xvfb_screen0" blue green red
  read -r blue green red < <(od -An -tu1 -N3 -j $(($(stat -c %s "$file") - 4 * (width * (height - help_y) - help_x))) "$file")
  ((green > 130 && green > red + 30 && green > blue + 30))
}

# A click while the room is still fading in is rightly ignored, so it is repeated.
click_opens_help() {
  # The pointer is drawn into the screen, so it is moved off the pixel again.
  xdotool mousemove $help_x $help_y click 1 sleep 0.2 mousemove 640 700
  sleep 1
  ! help_button_shows
}

escape_closes_help() {
  xdotool key Escape
  sleep 1
  help_button_shows
}

# The terms' button, until the consent is stored: a click elsewhere on that screen could open one of its links.
click_accepts_terms() {
  xdotool mousemove 640 518 click 1 sleep 0.6 mousemove 640 700
  sleep 0.4
  grep -qs '"prefsKeyCustomGdprFormAccepted": 1,' "$work/newcomer/settings.json"
}

# The tutorial's button, the lever and the doorway: each click does nothing until its turn has come.
clicks_finish_first_room() {
  local point
  for point in "848 502" "666 375" "459 400"; do
    xdotool mousemove $point click 1 sleep 0.6
  done
  grep -qs 'Office_19_6": "Completed"' "$work/newcomer/settings.json"
}

stop_game() {
  kill $game
  wait $game || fail "the game ended with status $?"
  ! grep -q Exception "$work/log" || fail "an exception was logged"
}

./play --version >/dev/null
refuses "--loud" ./play --loud
refuses "1280x720" ./play --size huge
refuses "did you mean" ./play --room Ofice
refuses "cannot be written" ./play --data /dev/null/data
refuses "no display" env -u DISPLAY XDG_RUNTIME_DIR="$work" ./play --data "$work/unused"

Xvfb -displayfd 3 -screen 0 ${width}x${height}x24 -fbdir "$work" 3>"$work/display" 2>/dev/null &
await "the screen is there" test -s "$work/display"
DISPLAY=":$(<"$work/display")"
export DISPLAY

SDL_AUDIO_DRIVER=dummy ./play --data "$work/data" --room $room 2>"$work/log" &
game=$!
await "the room shows" help_button_shows
xdotool search --name '^Vantrell: Quillmere$' >/dev/null || fail "the window has another title"
await "a click opens the help dialog" click_opens_help
await "Escape closes it" escape_closes_help
refuses "Another copy" ./play --data "$work/data"
stop_game

SDL_AUDIO_DRIVER=dummy ./play --data "$work/newcomer" 2>"$work/log" &
game=$!
await "a newcomer has accepted the terms" click_accepts_terms
await "a newcomer has left the first room" clicks_finish_first_room
stop_game
echo "ok window"
