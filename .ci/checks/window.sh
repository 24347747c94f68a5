#!/usr/bin/env bash
# Starts the real game in a window under Xvfb: it must show a picture, draw it in memory rather than through software
# OpenGL unless asked, and then with a few threads, refuse bad input in one line, outlive a request the X server
# refuses, and close cleanly.
source "$(dirname "$0")/../real-window.sh"

# expect_refusal CODE TEXT COMMAND...: the command prints one line holding the text and exits with the code.
expect_refusal() {
  local output code=0
  output=$(timeout 10 "${@:3}" 2>&1) || code=$?
  [[ $code == "$1" && $output == *"$2"* && $output != *$'\n'* ]] || fail "'${*:3}' gave $code: $output"
}

"$game" --help | grep -- --data-dir >/dev/null
expect_refusal 2 "no option '--fast'" "$game" --fast
expect_refusal 2 'needs a value' "$game" --data-dir
for size in 1280 0x0 -5x720 99999999999x720 1x2x3; do expect_refusal 2 --size "$game" --size "$size"; done
expect_refusal 1 'no display' env -u DISPLAY -u WAYLAND_DISPLAY "$game" --data-dir "$work/data"
expect_refusal_in_box 'cannot write' "$game" --data-dir /proc/self

# expect_drawing_threads N: the software OpenGL driver draws with N threads of the game's.
expect_drawing_threads() {
  local threads
  threads=$(cat /proc/"$pid"/task/*/comm | grep -c '^llvmpipe-') || true
  ((threads == $1)) || fail "drawing with $threads threads, not $1"
}

# Asked to, the game draws through the software OpenGL driver, which it would pass over on its own.
start env TERVANHOLT_DRAWING=opengl "$game"
expect_picture opengl 1280x720
if grep -q 'Drawing in memory' "$work/log"; then fail 'OpenGL was not used'; fi
expect_drawing_threads $(($(nproc) < 4 ? $(nproc) : 4))
expect_refusal_in_box 'already running' "$game" --data-dir "$work/data"
xdotool windowsize "$window" 1024 768
expect_picture resized 1024x768
timeout 10 xdotool windowminimize --sync "$window"
timeout 10 xdotool windowactivate --sync "$window" 2>/dev/null
expect_picture restored 1024x768
expect_clean_quit xdotool key alt+F4

start "$game"
expect_picture again 1280x720
# Left to itself, the game draws in memory rather than through a driver that draws on the processor as well.
grep -q 'Drawing in memory, since OpenGL is drawn on the processor' "$work/log" || fail 'software OpenGL was chosen'
# A drag announced from a window since closed has the game ask about a window that is gone.
python3 .ci/drag_from_gone_window.py "$window"
await_log 'The window system refused a request (BadWindow'
expect_picture after-refusal 1280x720
timeout 10 xdotool windowminimize --sync "$window"
expect_clean_quit kill -TERM "$pid"

# Whoever starts the game may choose how many threads draw.
start env TERVANHOLT_DRAWING=opengl LP_NUM_THREADS=2 "$game" --size 800x600
expect_picture small 800x600
expect_drawing_threads 2
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

# The killed game must have left the folder free for this one.
start env SDL_OPENGL_LIBRARY=missing "$game"
expect_picture memory 1280x720
grep -q 'Drawing in memory' "$work/log" || fail 'the window was not drawn in memory'
# The picture drawn in memory goes to the window as it is, not through a software driver's threads again.
expect_drawing_threads 0
expect_clean_quit kill -INT "$pid"
