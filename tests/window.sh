#!/usr/bin/env bash
# Plays the real window on a virtual screen with a real mouse and keyboard, and reads the screen's pixels to see what happened.
# With WINDOW_SHOTS=DIR it keeps there the pictures of the refusal window that it takes in four scripts.
set -euo pipefail
cd "$(dirname "$0")/.."
unset WAYLAND_DISPLAY
width=1280 height=720 room=Office_05_02
work=$(mktemp -d)
shots=${WINDOW_SHOTS:-$work}
mkdir -p "$shots"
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

# is_green X Y: the screen's file ends with its pixels, four bytes each.
is_green() {
  local file="$work/Xvfb_screen0" blue green red
  read -r blue green red < <(od -An -tu1 -N3 -j $(($(stat -c %s "$file") - 4 * (width * (height - $2) - $1))) "$file")
  ((green > 130 && green > red + 30 && green > blue + 30))
}

# The point lies on the help button's green face, beside the bulb.
help_x=42 help_y=656
help_button_shows() { is_green $help_x $help_y; }

gone() { ! kill -0 "$1" 2>/dev/null; }

# refusal_closes LANGUAGE LOCALE XDOTOOL...: a launch that the player can mend is refused in a window of the game's own, whose green OK
# button shows below its words. Its picture is kept; the window closes at what xdotool does. The window is awaited by its title, the
# game's name, in Latin letters: a window's name reaches X11 as Latin-1 bytes, so a title in another script would match nothing.
ok_x=560 ok_y=490
# A window that closes while the search walks the windows makes X11 complain, which tells nothing here.
titled_window() { xdotool search --name '^Vantrell: Quillmere$' >/dev/null 2>&1; }
refusal_closes() {
  local refused
  env -u LC_ALL -u LC_MESSAGES LANG=$2 XDG_RUNTIME_DIR="$work" SDL_AUDIO_DRIVER=dummy ./play --data /dev/null/data 2>"$work/log" &
  refused=$!
  await "the refusal shows in $1" titled_window
  await "the refusal's OK button shows in $1" is_green $ok_x $ok_y
  # The sheet eases in, and the pointer keeps off its words.
  xdotool mousemove 640 700 sleep 0.5
  convert xwd:"$work/Xvfb_screen0" "$shots/refusal-$1.png"
  xdotool mousemove $ok_x $ok_y "${@:3}"
  await "the refusal in $1 closes at ${*:3}" gone $refused
  ! wait $refused || fail "the refused launch in $1 succeeded"
  grep -q "/dev/null/data cannot be written" "$work/log" || fail "the terminal was not told"
  ! grep -q Exception "$work/log" || fail "an exception was logged"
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

refusal_closes English en_GB.UTF-8 key Return
refusal_closes Russian ru_RU.UTF-8 key Escape
refusal_closes Japanese ja_JP.UTF-8 click 1
refusal_closes Arabic ar_SA.UTF-8 click 1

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
