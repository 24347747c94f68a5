#!/usr/bin/env bash
# Plays the family home with a real mouse, kills the game, and expects to find everything as it was left.
source "$(dirname "$0")/../real-window.sh"

# Points are pixels of the 1280x720 window, from its top left corner.
agree=(640 605) play=(640 500) home=(370 280)
apple=(593 367) bowl=(493 384) fridge_door=(293 470) open_fridge_door=(177 427) fridge_shelf=(268 440)
counter_area=170x80+450+315 fridge_area=150x150+218+330

point() { xdotool mousemove --window "$window" "$1" "$2"; }

tap() { point "$@"; xdotool mousedown 1 sleep 0.05 mouseup 1 sleep 0.6; }

# carry X Y X Y: presses at the first point and moves to the second, still holding on.
carry() {
  point "$1" "$2"
  xdotool mousedown 1 sleep 0.05
  for step in {1..10}; do point $(($1 + ($3 - $1) * step / 10)) $(($2 + ($4 - $2) * step / 10)); sleep 0.02; done
}

drag() { carry "$@"; xdotool sleep 0.3 mouseup 1 sleep 0.8; }

# tap_until TEXT X Y...: taps the points in turn until the game has logged the text.
tap_until() {
  local text=$1 points=("${@:2}") turn
  for turn in {0..40}; do
    if grep -q "$text" "$work/log"; then return; fi
    tap "${points[@]:turn * 2 % ${#points[@]}:2}"
  done
  fail "the game never logged '$text'"
}

enter_home() {
  start "$game"
  expect_picture title 1280x720
  xdotool windowfocus "$window"
  tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
  tap_until 'target=home' "${home[@]}"
  sleep 2
}

shoot() { expect_picture "$1" 1280x720; }

# alike PICTURE PICTURE AREA: whether hardly a pixel of the area differs.
alike() {
  local different
  different=$(compare -metric AE -fuzz 20% "$pictures/$1.png[$3]" "$pictures/$2.png[$3]" null: 2>&1 || true)
  awk -v different="${different%% *}" 'BEGIN { exit different >= 100 }'
}

enter_home
tap "${fridge_door[@]}"
shoot new
drag "${apple[@]}" "${bowl[0]}" $((bowl[1] - 40))
drag "${bowl[@]}" "${fridge_shelf[@]}"
shoot tidied
for area in "$counter_area" "$fridge_area"; do
  if alike new tidied "$area"; then fail 'the bowl did not go into the fridge'; fi
done
tap "${open_fridge_door[@]}"
shoot shut
if alike tidied shut "$fridge_area"; then fail 'the fridge did not shut'; fi

# The button goes down first: a window manager takes a press with Alt for itself.
carry 640 260 640 230
xdotool keydown Alt_L sleep 0.1
point 640 60
xdotool sleep 0.3 keyup Alt_L mouseup 1 sleep 0.5
shoot zoomed
if alike shut zoomed "$fridge_area"; then fail 'Alt and the mouse did not zoom'; fi

if grep -q '^Error' "$work/log"; then fail 'an error was logged'; fi
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

enter_home
tap "${fridge_door[@]}"
shoot restarted
for area in "$counter_area" "$fridge_area"; do
  alike tidied restarted "$area" || fail "things have moved in $area"
done
expect_clean_quit kill -TERM "$pid"
