#!/usr/bin/env bash
# Plays the same way twice in the real window, once painting each frame over the one before where it changed and once
# painting it whole, and expects the same screens where nothing idles: a change left behind, or one painted over too
# little, would show there. Drawn in memory, they are the same to the bit. Through OpenGL, a pixel may be a level of
# colour off: the drawing library cuts a picture that an area's edge crosses down to the area, working out anew where
# in the picture the cut corners lie, so a picture drawn smooth at a fraction of a pixel, or scaled, is sampled a hair's
# breadth off; the software driver weighs neighbouring texels in 256 steps and may then round a level differently. Such
# pixels lie anywhere in an area that cut the picture, in a row or column across a sharp edge in it, such as the top of
# the heart on the fridge's note or the foot of a cupboard's knob.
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

# same WAY SHOT LEVELS AREA...: whether the shot played the way named is, in each area, the one played that way painting
# whole, each colour of each pixel to within so many levels. Where they differ, a picture marks the pixels.
same() {
  local area shot=$pictures/$1-$2.png whole=$pictures/$1-whole-$2.png different most
  for area in "${@:4}"; do
    different=$(compare -metric AE "$shot[$area]" "$whole[$area]" null: 2>&1 || true)
    different=$(printf '%.0f' "${different%% *}")
    ((different > 0)) || continue
    compare "$shot[$area]" "$whole[$area]" "$pictures/$1-$2-${area//[x+]/_}-differences.png" 2>/dev/null || true
    most=$(convert "$shot[$area]" "$whole[$area]" -compose difference -composite -separate +append \
      -format '%[fx:round(255 * maxima)]' info:)
    ((most <= $3)) ||
      fail "$1: $2 differs in $area from the screen painted whole in $different pixels, by up to $most levels"
  done
}

# Asked to, the game draws through the software OpenGL driver, which it would pass over on its own.
play opengl env TERVANHOLT_DRAWING=opengl
play opengl-whole env TERVANHOLT_DRAWING=opengl TERVANHOLT_REPAINT=whole
same opengl home 1 "${still_areas[@]}"
same opengl carried 1 "${still_areas[@]}" "$apple_area"

# Where there is no OpenGL, the picture is drawn in memory, over the one before just the same.
play memory env SDL_OPENGL_LIBRARY=missing
grep -q 'Drawing in memory' "$work/log" || fail 'the window was not drawn in memory'
play memory-whole env SDL_OPENGL_LIBRARY=missing TERVANHOLT_REPAINT=whole
same memory home 0 "${still_areas[@]}"
same memory carried 0 "${still_areas[@]}" "$apple_area"
