#!/usr/bin/env bash
# Opens the dialogs of the map with a real mouse, each twice, and expects each to have come to rest looking the same
# both times, and unlike the map beneath it.
source "$(dirname "$0")/../real-window.sh"

characters=(1201 641) new=(1210 69) done=(69 69) back=(69 69)
wheel=(79 641) wheel_close=(1210 69) settings=(1210 69) settings_close=(986 150) terms=(480 470) gate_close=(986 150)

# open NAME X Y CLOSE_X CLOSE_Y: opens a dialog, pictures it once it has settled, and closes it.
open() {
  tap "$2" "$3"
  sleep 2
  shoot "$1"
  tap "$4" "$5"
  sleep 1.5
}

# same_twice NAME AREA: the area looked the same the second time, and not like the map.
same_twice() {
  alike "$1" "$1-again" "$2" || fail "$1 looked different the second time"
  ! alike map "$1" "$2" || fail "$1 did not show over the map"
}

start "$game"
expect_picture title 1280x720
xdotool windowfocus "$window"
tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
sleep 2
shoot map

for round in '' -again; do
  open "carousel$round" "${characters[@]}" "${back[@]}"
  tap "${characters[@]}"
  sleep 1.5
  open "dressing$round" "${new[@]}" "${done[@]}"
  sleep 1.5
  open "wheel$round" "${wheel[@]}" "${wheel_close[@]}"
  tap "${settings[@]}"
  sleep 1.5
  open "gate$round" "${terms[@]}" "${gate_close[@]}"
  shoot "settings$round"
  tap "${settings_close[@]}"
  sleep 1.5
done

# The wheel's prizes and the gate's sum change from one opening to the next, and the map moves behind a frame. The
# figure in the dressing room's mirror looks about as it idles, so only the shelves beside it are compared.
whole=1280x720+0+0
same_twice carousel $whole
same_twice dressing 660x720+620+0
same_twice wheel 1280x80+0+640
same_twice settings 680x420+300+150
same_twice gate 700x170+290+360
expect_clean_quit kill -TERM "$pid"
