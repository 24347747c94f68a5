#!/usr/bin/env bash
# Records play in the real window, and has ffprobe and ffmpeg judge the films.
source "$(dirname "$0")/../real-window.sh"

# The stop button takes the record button's place.
record=(1211 69) apple=(593 367)
films=$work/data/recordings

# Stands in for the system's video player.
mkdir "$work/bin"
printf '#!/bin/sh\necho "$1" >"%s/opened"\n' "$work" >"$work/bin/xdg-open"
chmod +x "$work/bin/xdg-open"

# film_play [COUNT]: holds the record button until a recording starts, and then carries the apple about.
film_play() {
  point "${record[@]}"
  xdotool mousedown 1
  await_log 'Recording started' "${1:-1}"
  started=$EPOCHREALTIME
  xdotool mouseup 1
  carry "${apple[@]}" 900 200
  for turn in {1..150}; do point $((900 - turn * 2)) $((200 + turn)); sleep 0.03; done
  point "${apple[@]}"
  xdotool sleep 0.3 mouseup 1 sleep 1
}

holds() { awk "BEGIN { exit !($1) }"; }

probe() { ffprobe -v error -select_streams "$1" -show_entries "stream=$2" -of csv=p=0 "$film"; }

# expect_film NAME ENDED: the one film is sound, moves, can be heard and lasts from its start until the given time.
expect_film() {
  local complaints seconds changes loudness recorded
  film=$pictures/$1.avi
  mv "$films"/*.avi "$film" || fail "no film for '$1'"
  complaints=$(ffprobe -v warning "$film" 2>&1 && ffmpeg -nostdin -v error -xerror -i "$film" -f null - 2>&1) \
    && [[ -z $complaints ]] || fail "'$1' is damaged: $complaints"
  [[ $(probe v codec_name,width,height,r_frame_rate) == mjpeg,1280,720,30/1 ]] || fail "'$1' has the wrong pictures"
  [[ $(probe a codec_name,channels) == pcm_s16le,2 ]] || fail "'$1' has the wrong sound"

  recorded=$(awk "BEGIN { print $2 - $started }")
  seconds=$(probe v duration)
  changes=$(ffmpeg -nostdin -v error -i "$film" -an -c copy -f framemd5 - | awk '!/^#/ { print $NF }' | uniq | wc -l)
  loudness=$(ffmpeg -nostdin -i "$film" -vn -af volumedetect -f null - 2>&1 | grep -oP 'mean_volume: \K\S+')
  echo "$1: $seconds s of $recorded s, $changes different pictures, $loudness dB"
  holds "$seconds > 0.95 * $recorded && $seconds < 1.05 * $recorded" || fail "'$1' has the wrong length"
  holds "$changes > 5 * $seconds" || fail "'$1' hardly moves"
  holds "$loudness > -45" || fail "'$1' is silent"
}

enter_home env PATH="$work/bin:$PATH"
film_play
ended=$EPOCHREALTIME
tap "${record[@]}"
for _ in {1..100}; do [[ -s $work/opened ]] || sleep 0.1; done
[[ $(<"$work/opened") == "file://$(ls "$films"/*.avi)" ]] || fail 'the film was not opened'
expect_film stopped "$ended"

film_play 2
xdotool windowsize "$window" 1000 1000 sleep 1
ended=$EPOCHREALTIME
expect_clean_quit kill -TERM "$pid"
expect_film resized-and-quit "$ended"

# Without OpenGL, a sound device or a video player.
enter_home env SDL_OPENGL_LIBRARY=missing SDL_AUDIO_DRIVER=missing PATH=/missing
film_play
ended=$EPOCHREALTIME
tap "${record[@]}"
await_log 'Nothing on this system could open .*recordings/.*\.avi'
if grep -q '^ *at ' "$work/log"; then fail 'a stack trace was logged for the film that nothing could show'; fi
expect_picture playing-on 1280x720
expect_film bare "$ended"
