#!/usr/bin/env bash
# Plays on a disk that takes 3 s to confirm each write: the title comes about as soon as on a fast disk, the house
# goes on moving right after a drop, and a normal quit still leaves the last drop in the save.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640)
floor_area=500x110+200+590

# A library loaded before the C library's own that waits before every flush of a file to the disk, as a busy or old
# disk does.
cat >"$work/slow.c" <<'C'
#define _GNU_SOURCE
#include <dlfcn.h>
#include <unistd.h>
static void wait_for_disk(void) { usleep(3000 * 1000); }
int fsync(int file) {
  static int (*real)(int);
  if (!real) real = (int (*)(int))dlsym(RTLD_NEXT, "fsync");
  wait_for_disk();
  return real(file);
}
int fdatasync(int file) {
  static int (*real)(int);
  if (!real) real = (int (*)(int))dlsym(RTLD_NEXT, "fdatasync");
  wait_for_disk();
  return real(file);
}
C
command -v gcc >/dev/null || DEBIAN_FRONTEND=noninteractive apt-get install -y -qq gcc >/dev/null
gcc -shared -fPIC -O2 -o "$work/slow.so" "$work/slow.c" -ldl
slow=(env LD_PRELOAD="$work/slow.so")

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

# quit_and_wait: a normal quit, which may take as long as the disk needs for the writes asked for.
quit_and_wait() {
  kill -TERM "$pid"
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
sleep 8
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
