#!/usr/bin/env bash
# Leaves the family home for the map until its pictures have been let go, and expects it to look as it did on return:
# pictures that live on the graphics card are drawn there again, as sharp as before.
source "$(dirname "$0")/../real-window.sh"

back=(69 69) close_wheel=(946 93) home_after=(300 260) fridge_area=150x150+218+330 counter_area=170x80+450+315 hood_area=200x120+860+100

enter_home
shoot first
tap "${back[@]}"
await_log 'target=worldmap' 2
# Pictures go at the first sweep that finds them undrawn for five seconds; sweeps come every five seconds.
sleep 11
# The map offers the wheel on the way back, and shows the home where it was left.
points=("${close_wheel[@]}" "${home_after[@]}" "${home[@]}")
for turn in {0..30}; do
  (($(grep -c 'target=home' "$work/log") >= 2)) && break
  tap "${points[@]:turn * 2 % ${#points[@]}:2}"
done
await_log 'target=home' 2
sleep 2
shoot again
for area in "$fridge_area" "$counter_area" "$hood_area"; do
  alike first again "$area" || fail "$area looks different after the pictures were drawn again"
done
expect_clean_quit kill -TERM "$pid"
