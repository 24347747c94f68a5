#!/usr/bin/env bash
# Plays on a disk that takes 3 s to confirm each write: the title comes about as soon as on a fast disk, the house
# goes on moving right after a drop, and a normal quit still leaves the last drop in the save.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640)
floor_area=500x110+200+590

# Every flush of a file to the disk waits 3 s first, as on a busy or old disk. The delay is put in the system call
# itself, since the game calls the C library's flush by a handle of its own, which a library loaded first would not see.
slow=(strace -f --seccomp-bpf -o /dev/null -e trace=fsync,fdatasync -e inject=fsync,fdatasync:delay_enter=3000000)

# time_to_title NAME [COMMAND...]: starts the game on a new data folder, and sets $took to the milliseconds that its
# title took.
time_to_title() {
  rm -rf "$work/data"
  local began=$EPOCHREALTIME
  start "${@:2}" "$game"
  await_log 'The title screen is ready'
  took=$(((${EPOCHREALTIME/./} - ${began/./}) / 1000))
  sleep 1
  shoot "$1"
}

# quit_and_wait: a normal quit, which may take as long as the disk needs for the writes asked for. Under the tracer
# the game is its child, which ends with the game's own exit code.
quit_and_wait() {
  kill -TERM "$(pgrep -P "$pid" Tervanholt || echo "$pid")"
  timeout 60 tail --pid="$pid" -s 0.1 -f /dev/null || { show_threads; fail 'still running after a quit'; }
  wait "$pid" || fail "exit code $? after a quit"
  pid=
  expect_no_error
}

time_to_title fast
fast=$took
quit_and_wait
time_to_title slowed "${slow[@]}"
slowed=$took
echo "slow-disk check: the title took ${fast} ms on a fast disk, ${slowed} ms on the slow one"
((slowed < fast + 5000)) || fail "the title took ${slowed} ms on the slow disk, ${fast} ms on a fast one"
quit_and_wait

# Every flush takes 3 s, so a game that waited for them would show one picture for 6 s after the drop.
start "${slow[@]}" "$game"
expect_picture title 1280x720
xdotool windowfocus "$window"
tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
tap_until 'target=home' "${home[@]}"
# The house is shown once its record is on the disk, after the writes asked for before it.
sleep 30
drag "${apple[@]}" "${on_floor[@]}"
shoot dropped
drag "${on_floor[@]}" "${elsewhere[@]}"
shoot moved-on
sleep 1
shoot moving
if alike dropped moved-on "$floor_area"; then fail 'the drag right after a drop was lost'; fi
if (($(differences moved-on moving 1280x720+0+0) == 0)); then fail 'the picture stood still after a drop'; fi
quit_and_wait

enter_home
shoot restarted
alike moved-on restarted "$floor_area" || fail 'the last drop was not in the save after a quit'
quit_and_wait
