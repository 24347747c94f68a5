#!/usr/bin/env bash
# Seats, feeds and dresses the family with a real mouse, kills the game, and expects to find them as they were left.
source "$(dirname "$0")/../real-window.sh"

nia=(820 490) over_chair=(1130 330) seated_nia=(1133 350) nias_hand=(1075 420)
cupboard=(513 190) cup=(490 162) expressions=(69 651) love=(385 651) close_bar=(1096 597)
chair_area=230x300+1020+230 cup_area=60x60+1020+380
wardrobe=(200 340) costume=(172 278) finn=(783 600) finn_area=110x110+728+565

# Three long pans, each ending at rest so that the view does not coast.
go_to_bedroom() { for _ in 1 2 3; do drag 1250 40 200 40; done; }

# kept BEFORE LEFT RESTARTED AREA: characters never keep still, so the area need only be far more like it was left.
kept() {
  local changed=$(differences "$1" "$2" "$4") moved=$(differences "$2" "$3" "$4")
  ((changed > 500 && moved * 2 < changed)) || fail "$changed pixels of $4 changed in play, and $moved after the restart"
}

enter_home
shoot kitchen
drag "${nia[@]}" "${over_chair[@]}"
grep -q "Character 'nia' entered container 'seat'" "$work/log" || fail 'nia did not sit down'
tap "${cupboard[@]}"
drag "${cup[@]}" "${nias_hand[@]}"
shoot seated
tap "${seated_nia[@]}"
tap "${expressions[@]}"
tap "${love[@]}"
shoot in_love
grep -q "Modify skin for animation 'love'" "$work/log" || fail 'the bar did not play the expression'
tap "${close_bar[@]}"

go_to_bedroom
tap "${wardrobe[@]}"
shoot bedroom
drag "${costume[@]}" "${finn[@]}"
sleep 1
shoot dressed

expect_no_error
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

enter_home
shoot seated_again
kept kitchen seated seated_again "$chair_area"
kept kitchen seated seated_again "$cup_area"
go_to_bedroom
shoot dressed_again
kept bedroom dressed dressed_again "$finn_area"
expect_clean_quit kill -TERM "$pid"
