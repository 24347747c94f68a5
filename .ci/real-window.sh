# Sourced by the checks that start the real game: builds it, runs the check again under Xvfb and lends it helpers.
set -euo pipefail
check=$(basename "$0" .sh)
cd "$(dirname "$0")/../.."

if [[ -z ${UNDER_XVFB:-} ]]; then
  packages=(xvfb xauth openbox xdotool imagemagick
    libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3)
  if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
  fi
  dotnet build src/desktop -c Release -v quiet
  UNDER_XVFB=1 exec xvfb-run -a -s '-screen 0 1920x1080x24' bash ".ci/checks/$check.sh"
fi

# Without job control, a program started in the background ignores SIGINT.
set -m
game=artifacts/bin/Tervanholt.Desktop/release/Tervanholt
pictures=artifacts/$check
work=$(mktemp -d)
pid=
openbox >/dev/null 2>&1 &
window_manager=$!
trap 'kill -KILL $pid $window_manager || true; rm -rf "$work"' EXIT
disown
mkdir -p "$pictures"
export SDL_AUDIO_DRIVER=dummy

fail() { echo "$check check: $1"; cat "$work/log" 2>/dev/null; exit 1; }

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
