#!/usr/bin/env bash
# kills.sh [KILLS [SEED]]: kills the real game at random moments while an apple is moved about the kitchen floor.
# It must always start again, and show the apple where it last landed or where it had just been let go.
source "$(dirname "$0")/../real-window.sh"

kills=${1:-3}
RANDOM=${2:-1}
places=(250 330 480 560 640) cupboard=(513 190) nia=(820 490)
moves=$work/moves

# Prints where the apple is, if there is exactly one on the floor.
apple_x() {
  local width left
  IFS=x+ read -r width _ left _ < <(timeout 5 import -silent -window "$window" -crop 520x20+190+525 +repage miff:- \
    | convert - -fuzz 6% -fill black +opaque '#ef5d60' -bordercolor black -border 1 -format '%@\n' info: 2>/dev/null)
  if ((${width:-0} > 20 && width < 60)); then echo $((190 + left + width / 2)); fi
}

apple_is_at() { local x=$(apple_x); [[ -n $x ]] && ((x > $1 - 25 && x < $1 + 25)); }

# move_apple X Y X: lets the apple go above the floor, so that to see it there is to know that the move is complete.
move_apple() {
  carry "$1" "$2" "$3" 450
  # A thing let go is dropped where it is shown, so the hand waits for it to catch up.
  sleep 0.3
  echo "$3" >>"$moves"
  xdotool mouseup 1
  for _ in {1..50}; do
    if apple_is_at "$3"; then echo "$3" >"$moves.new" && mv "$moves.new" "$moves" && return; fi
    sleep 0.05
  done
  return 1
}

# play FROM SEED: goes on until it is stopped.
play() {
  local from=$1 to lies
  RANDOM=$2
  while true; do
    to=${places[RANDOM % ${#places[@]}]}
    ((to < from - 40 || to > from + 40)) || continue
    # A thing keeps the grip it was taken by, so the hand takes the apple where it lies.
    lies=$(apple_x || true)
    if [[ -n $lies ]]; then from=$lies; fi
    move_apple "$from" 535 "$to"
    from=$to
    if ((RANDOM % 2)); then tap "${cupboard[@]}"; else tap "${nia[@]}"; fi
  done
}

enter_home
move_apple 593 367 560 || fail 'the apple did not reach the floor'
sleep 1
at=560

for ((life = 1; life <= kills; life++)); do
  seed=$RANDOM moment=$((RANDOM % 3000))
  play "$at" "$seed" &
  player=$!
  sleep "${moment}e-3"
  kill -KILL "$pid" || fail 'the game had ended by itself'
  kill -KILL -- "-$player" || fail 'a move was never completed'
  wait "$pid" "$player" 2>/dev/null || true
  xdotool mouseup 1
  expect_no_error

  enter_home
  shoot restarted
  at=
  for place in $(<"$moves"); do
    if apple_is_at "$place"; then at=$place; fi
  done
  [[ -n $at ]] || fail "after kill $life the apple is at '$(apple_x)', not at $(xargs <"$moves")"
  echo "kill $life, $moment ms into play: the apple is at $at"
  echo "$at" >"$moves"
done

expect_clean_quit kill -TERM "$pid"
