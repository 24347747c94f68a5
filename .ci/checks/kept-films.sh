#!/usr/bin/env bash
# Films that a start finds in the way of others, or whose folder goes while they are made: a film cut off by a kill
# under the name of a finished one, a pipe and a folder under drafts' names beside drafts to keep, and the data folder
# deleted while filming, once where it can be made again and once where a file stands in its place. No film may be
# written over, no draft may hold up the others, and a film that cannot be kept is told on screen.
source "$(dirname "$0")/../real-window.sh"

record=(1211 69) okay=(640 470)
warning_area=400x200+440+200
films=$work/data/recordings

# Stands in for the system's video player.
mkdir "$work/bin"
printf '#!/bin/sh\necho "$1" >>"%s/opened"\n' "$work" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"

start_recording() {
  point "${record[@]}"
  xdotool mousedown 1
  await_log 'Recording started' "$1"
  xdotool mouseup 1 sleep 3
}

stop_recording() { tap "${record[@]}"; await_log 'Stopping recording' "$1"; }

# expect_playable FILM: ffprobe and ffmpeg read the film to its end without a complaint, and it lasts a while.
expect_playable() {
  local complaints seconds
  [[ -f $1 ]] || fail "there is no film '$1'"
  complaints=$(ffprobe -v warning "$1" 2>&1 && ffmpeg -nostdin -v error -xerror -i "$1" -f null - 2>&1) \
    && [[ -z $complaints ]] || fail "'$1' is damaged: $complaints"
  seconds=$(ffprobe -v error -select_streams v -show_entries stream=duration -of csv=p=0 "$1")
  echo "$(basename "$1"): $seconds s"
  awk "BEGIN { exit !($seconds > 1) }" || fail "'$1' is too short"
}

mkdir -p "$work/data"
enter_home env PATH="$work/bin:$PATH"
start_recording 1
stop_recording 1
finished=$(ls "$films"/*.avi)
start_recording 2
sleep 2
draft=$(ls "$films"/*.avi.tmp)
kill -KILL "$pid"
{ wait "$pid"; } 2>/dev/null || true

# The cut-off film's name is taken by a finished film, and more cut-off films lie among a pipe and a folder.
film=${draft%.tmp}
cp "$finished" "$film"
cp "$finished" "$work/finished.avi"
for copy in 1 2 3; do cp "$draft" "$films/copy-$copy.avi.tmp"; done
mkfifo "$films/pipe.avi.tmp"
mkdir "$films/folder.avi.tmp"
start "$game"
await_log 'that was cut off is kept' 4
await_log 'that was cut off is passed over' 2
grep -q "The film 'pipe.avi' that was cut off is passed over: its draft is a pipe, not a file." "$work/log" \
  || fail 'the pipe was not said to be passed over'
grep -q "The film 'folder.avi' that was cut off is passed over: its draft is a folder, not a file." "$work/log" \
  || fail 'the folder was not said to be passed over'
cmp -s "$work/finished.avi" "$film" || fail 'the finished film was written over by the one that was cut off'
grep -q "The film '$(basename "$film")' that was cut off is kept as '$(basename "${film%.avi}")_2.avi'" "$work/log" \
  || fail 'the log did not name the film that the cut-off one became'
expect_playable "${film%.avi}_2.avi"
for copy in 1 2 3; do expect_playable "$films/copy-$copy.avi"; done
[[ -p $films/pipe.avi.tmp && -d $films/folder.avi.tmp ]] || fail 'what was passed over was not left as it was'
expect_picture restarted 1280x720
expect_clean_quit kill -TERM "$pid"
rm -r "$films"

# The data folder goes while a film is made, and the film is finished in the folder made again.
enter_home env PATH="$work/bin:$PATH"
shoot before
start_recording 1
rm -rf "$work/data"
sleep 2
stop_recording 1
for _ in {1..100}; do [[ -s $work/opened ]] || sleep 0.1; done
film=$(ls "$films"/*.avi) || fail 'no film in the data folder made again'
[[ $(tail -1 "$work/opened") == "file://$film" ]] || fail 'the film in the data folder made again was not opened'
expect_playable "$film"
if grep -q 'left to be finished at the next start' "$work/log"; then fail 'a film was said to be left for later'; fi
[[ -s $work/data/store ]] || fail 'the save was not written again in the data folder made again'

# Where the data folder cannot be made again, the film is lost, and the player is told.
start_recording 2
rm -rf "$work/data"
echo 'in the way' >"$work/data"
sleep 2
stop_recording 2
await_log "is lost: its folder was deleted while it was made"
shoot lost
if alike before lost "$warning_area"; then fail 'the player was not told that the film was lost'; fi
tap "${okay[@]}"
shoot lost-dismissed
alike before lost-dismissed "$warning_area" || fail 'the warning for the lost film did not close'
if grep -q 'left to be finished at the next start' "$work/log"; then fail 'the lost film was said to be left for later'; fi
rm "$work/data"
expected_error='is lost'
expect_clean_quit kill -TERM "$pid"
