#!/usr/bin/env bash
# Films on a small disk: a recording refused for want of room, one that fills the disk, one cut off by a kill, and one
# finished but not yet in place when the game was killed. The player must be told of a full disk, and every film that
# got a picture must be one that players open.
if [[ -z ${OWN_MOUNTS:-} ]]; then
  # The disk is mounted where only this check sees it, and goes away with it.
  ((EUID == 0)) && isolate=(unshare --mount) || isolate=(unshare --mount --map-root-user)
  OWN_MOUNTS=1 exec "${isolate[@]}" bash "$0"
fi
source "$(dirname "$0")/../real-window.sh"

record=(1211 69) okay=(640 470)
warning_area=400x200+440+200
films=$work/data/recordings

# A recording asks for 256 MB free; this disk has that until the filler takes more than 44 MB of it.
fill_disk() { cat /dev/zero >"$work/data/filler" 2>/dev/null || true; }
leave_too_little_room() { head -c 64M /dev/zero >"$work/data/filler"; }

# Stands in for the system's video player.
mkdir "$work/bin"
printf '#!/bin/sh\necho "$1" >"%s/opened"\n' "$work" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"

# hold_record SECONDS: holds the record button down for so long.
hold_record() { point "${record[@]}"; xdotool mousedown 1 sleep "$1" mouseup 1; }

start_recording() {
  point "${record[@]}"
  xdotool mousedown 1
  await_log 'Recording started' "$1"
  xdotool mouseup 1 sleep 3
}

# expect_playable FILM: ffprobe and ffmpeg read the film to its end without a complaint, and it lasts a while.
expect_playable() {
  local complaints seconds
  complaints=$(ffprobe -v warning "$1" 2>&1 && ffmpeg -nostdin -v error -xerror -i "$1" -f null - 2>&1) \
    && [[ -z $complaints ]] || fail "'$1' is damaged: $complaints"
  seconds=$(ffprobe -v error -select_streams v -show_entries stream=duration -of csv=p=0 "$1")
  echo "$(basename "$1"): $seconds s"
  awk "BEGIN { exit !($seconds > 1) }" || fail "'$1' is too short"
}

# expect_warning NAME: the screen shows a popup where the picture before it showed none.
expect_warning() {
  shoot "$1"
  if alike before "$1" "$warning_area"; then fail "no warning for '$1'"; fi
  tap "${okay[@]}"
  shoot "$1-dismissed"
  alike before "$1-dismissed" "$warning_area" || fail "the warning for '$1' did not close"
}

mkdir "$work/data"
mount -t tmpfs -o size=300m tmpfs "$work/data"
trap 'umount --lazy "$work/data"; clean_up' EXIT

enter_home env PATH="$work/bin:$PATH"
shoot before

leave_too_little_room
hold_record 1.5
await_log 'A recording cannot start: The disk is too full'
expect_warning refused
rm "$work/data/filler"

start_recording 1
fill_disk
await_log 'The recording had to end early'
await_log 'Stopping recording'
expect_warning filled
for _ in {1..100}; do [[ -s $work/opened ]] || sleep 0.1; done
[[ -s $work/opened ]] || fail 'the film that filled the disk was not opened'
film=$(ls "$films"/*.avi)
[[ $(<"$work/opened") == "file://$film" ]] || fail 'another film was opened'
rm "$work/data/filler"
expect_playable "$film"

start_recording 2
sleep 2
draft=$(ls "$films"/*.avi.tmp)
kill -KILL "$pid"
# The shell's own word on the killed job is no news here.
{ wait "$pid"; } 2>/dev/null || true
expect_no_error
start "$game"
await_log 'that was cut off is kept'
[[ ! -e $draft ]] || fail 'the film cut off by a kill was left as it was'
expect_playable "${draft%.tmp}"
expect_picture restarted 1280x720
expect_clean_quit kill -TERM "$pid"

# A kill while a finished film is flushed leaves it whole under its draft's name.
film=${draft%.tmp}
cp "$film" "$work/finished.avi"
mv "$film" "$draft"
start "$game"
await_log 'that was cut off is kept'
[[ ! -e $draft ]] || fail "the finished film under a draft's name was left as it was"
cmp -s "$work/finished.avi" "$film" || fail "the finished film under a draft's name was not kept as it was"
expect_playable "$film"
expect_picture finished-and-killed 1280x720
expect_clean_quit kill -TERM "$pid"
