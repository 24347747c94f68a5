#!/usr/bin/env bash
# Starts the real game in a window under Xvfb: it must show a picture, refuse bad input in one line and close cleanly.
set -euo pipefail
cd "$(dirname "$0")/../.."

if [[ -z ${UNDER_XVFB:-} ]]; then
  packages=(xvfb xauth openbox xdotool imagemagick
    libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3)
  if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
  fi
  dotnet build src/desktop -c Release -v quiet
  UNDER_XVFB=1 exec xvfb-run -a -s '-screen 0 1920x1080x24' bash .ci/checks/window.sh
fi

# Without job control, a program started in the background ignores SIGINT.
set -m
game=artifacts/bin/Tervanholt.Desktop/release/Tervanholt
pictures=artifacts/window
work=$(mktemp -d)
pid=
openbox >/dev/null 2>&1 &
window_manager=$!
trap 'kill -KILL $pid $window_manager || true; rm -rf "$work"' EXIT
disown
mkdir -p "$pictures"
export SDL_AUDIO_DRIVER=dummy

fail() { echo "window check: $1"; cat "$work/log" 2>/dev/null; exit 1; }

start() {
  "$@" --data-dir "$work/data" >"$work/log" 2>&1 &
  pid=$!
}

# expect_picture NAME WxH: waits until the game's window shows a real picture of that size.
expect_picture() {
  local colors size
  for _ in {1..100}; do
    sleep 0.2
    window=$(xdotool search --onlyvisible --name '^Tervanholt$') || continue
    timeout 5 import -silent -window "$window" "$pictures/$1.png" 2>/dev/null || continue
    read -r colors size < <(identify -format '%k %wx%h\n' "$pictures/$1.png")
    if ((colors > 200)) && [[ $size == "$2" ]]; then return; fi
  done
  fail "no picture of $2 for '$1'"
}

# expect_clean_quit COMMAND...: the command makes the game end with 0 and no error in its log.
expect_clean_quit() {
  "$@"
  timeout 10 tail --pid="$pid" -s 0.1 -f /dev/null || fail "still running after '$*'"
  wait "$pid" || fail "exit code $? after '$*'"
  pid=
  if grep -q '^Error' "$work/log"; then fail "an error was logged"; fi
}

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
expect_refusal 1 'cannot write' "$game" --data-dir /proc/self

start "$game"
expect_picture opengl 1280x720
if grep -q 'Drawing in memory' "$work/log"; then fail 'OpenGL was not used'; fi
expect_refusal 1 'already running' "$game" --data-dir "$work/data"
xdotool windowsize "$window" 1024 768
expect_picture resized 1024x768
timeout 10 xdotool windowminimize --sync "$window"
timeout 10 xdotool windowactivate --sync "$window" 2>/dev/null
expect_picture restored 1024x768
expect_clean_quit xdotool key alt+F4

start "$game"
expect_picture again 1280x720
timeout 10 xdotool windowminimize --sync "$window"
expect_clean_quit kill -TERM "$pid"

start "$game" --size 800x600
expect_picture small 800x600
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

# The killed game must have left the folder free for this one.
start env SDL_OPENGL_LIBRARY=missing "$game"
expect_picture memory 1280x720
grep -q 'Drawing in memory' "$work/log" || fail 'the window was not drawn in memory'
expect_clean_quit kill -INT "$pid"
