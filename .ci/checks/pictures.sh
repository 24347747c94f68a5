#!/usr/bin/env bash
# Leaves the family home for the map until its pictures have been let go, and expects it to look as it did on return:
# pictures that live on the graphics card are drawn there again, as sharp as before.
source "$(dirname "$0")/../real-window.sh"

back=(69 69) fridge_area=150x150+218+330 counter_area=170x80+450+315 shelf_area=200x120+900+120

enter_home
shoot first
tap "${back[@]}"
await_log 'target=worldmap' 2
# Longer than pictures are kept once nothing draws them.
sleep 7
tap "${home[@]}"
await_log 'target=home' 2
sleep 2
shoot again
for area in "$fridge_area" "$counter_area" "$shelf_area"; do
  alike first again "$area" || fail "$area looks different after the pictures were drawn again"
done
expect_clean_quit kill -TERM "$pid"
