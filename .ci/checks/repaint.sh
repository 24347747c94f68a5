#!/usr/bin/env bash
# Plays the same way twice in the real window, once painting each frame over the one before where it changed and once
# painting it whole, and expects the same screens, pixel for pixel to within a level of colour, where nothing idles: a
# change left behind, or one painted over too little, would show there. The software rasteriser may round a smooth
# edge that a clip cuts a level differently.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) bowl=(493 384)
# Where nothing idles in the family home, nor falls as the apple does, and where the apple was before it was carried.
still_areas=(150x150+218+330 200x300+0+200 300x100+380+600 400x200+300+420) apple_area=60x60+563+337

# play NAME [COMMAND...]: walks from the title through the map into the family home, carries the apple into the bowl
# and quits, shooting each screen on the way.
play() {
  local name=$1
  start "${@:2}" "$game"
  expect_picture "$name-title" 1280x720
  xdotool windowfocus "$window"
  tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
  sleep 2
  shoot "$name-map"
  tap_until 'target=home' "${home[@]}"
  sleep 2
  shoot "$name-home"
  drag "${apple[@]}" "${bowl[0]}" $((bowl[1] - 40))
  sleep 1
  shoot "$name-carried"
  expect_clean_quit kill -TERM "$pid"
  rm -rf "$work/data"
}

# same WAY SHOT AREA...: whether the shot played the way named is the same, pixel for pixel, in each area as the one
# played that way painting whole.
same() {
  local area different
  for area in "${@:3}"; do
    different=$(compare -metric AE -fuzz 1% "$pictures/$1-$2.png[$area]" "$pictures/$1-whole-$2.png[$area]" null: \
      2>&1 || true)
    ((${different%% *} == 0)) || fail "$1: $2 differs in $area by ${different%% *} pixels from the same screen painted whole"
  done
}

# Asked to, the game draws through the software OpenGL driver, which it would pass over on its own.
play opengl env TERVANHOLT_DRAWING=opengl
play opengl-whole env TERVANHOLT_DRAWING=opengl TERVANHOLT_REPAINT=whole
same opengl home "${still_areas[@]}"
same opengl carried "${still_areas[@]}" "$apple_area"

# Where there is no OpenGL, the picture is drawn in memory, over the one before just the same.
play memory env SDL_OPENGL_LIBRARY=missing
grep -q 'Drawing in memory' "$work/log" || fail 'the window was not drawn in memory'
play memory-whole env SDL_OPENGL_LIBRARY=missing TERVANHOLT_REPAINT=whole
same memory home "${still_areas[@]}"
same memory carried "${still_areas[@]}" "$apple_area"
