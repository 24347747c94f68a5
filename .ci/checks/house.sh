#!/usr/bin/env bash
# Plays the family home with a real mouse, kills the game, and expects to find everything as it was left.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) bowl=(493 384) fridge_door=(293 470) open_fridge_door=(177 427) fridge_shelf=(268 440)
counter_area=170x80+450+315 fridge_area=150x150+218+330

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

expect_no_error
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

enter_home
tap "${fridge_door[@]}"
shoot restarted
for area in "$counter_area" "$fridge_area"; do
  alike tidied restarted "$area" || fail "things have moved in $area"
done
expect_clean_quit kill -TERM "$pid"
