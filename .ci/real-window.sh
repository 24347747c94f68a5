# Sourced by the checks that start the real game: publishes it as a player gets it, runs the check again under
# Xvfb and lends it helpers.
set -euo pipefail
check=$(basename "$0" .sh)
cd "$(dirname "$0")/../.."

if [[ -z ${UNDER_XVFB:-} ]]; then
  packages=(xvfb xauth openbox xdotool x11-utils imagemagick ffmpeg strace
    libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxrandr2 libxss1 libxfixes3)
  if ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}" >/dev/null
  fi
  dotnet publish src/desktop -c Release -v quiet -o artifacts/published/game
  UNDER_XVFB=1 exec xvfb-run -a -s '-screen 0 1920x1080x24' bash ".ci/checks/$check.sh" "$@"
fi

# Without job control, a program started in the background ignores SIGINT.
set -m
game=artifacts/published/game/Tervanholt
pictures=artifacts/$check
work=$(mktemp -d)
pid=
openbox >/dev/null 2>&1 &
window_manager=$!
clean_up() { kill -KILL $pid $window_manager || true; rm -rf "$work"; }
trap clean_up EXIT
disown
mkdir -p "$pictures"
export SDL_AUDIO_DRIVER=dummy

fail() { echo "$check check: $1"; cat "$work/log" 2>/dev/null; exit 1; }

# A shell that runs this in the background may have set interrupts to be ignored, which its programs inherit.
start() {
  env --default-signal=INT "$@" --data-dir "$work/data" >"$work/log" 2>&1 &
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

# A check that provokes an error sets expected_error to its pattern.
expect_no_error() {
  if grep '^Error' "$work/log" | grep -v "${expected_error:-^$}"; then fail 'an error was logged'; fi
}

# Says where each of the game's threads waits, for a game that does not end when it should.
show_threads() {
  ps -L -o tid,stat,wchan:24,comm -p "$pid" || true
  timeout 30 gdb -p "$pid" -batch -ex 'thread apply all bt 12' 2>/dev/null | grep -E '^(Thread|#)' || true
}

# expect_clean_quit COMMAND...: the command makes the game end with 0 and no error in its log.
expect_clean_quit() {
  "$@"
  timeout 10 tail --pid="$pid" -s 0.1 -f /dev/null || { show_threads; fail "still running after '$*'"; }
  wait "$pid" || fail "exit code $? after '$*'"
  pid=
  expect_no_error
}

# Points are pixels of a 1280x720 window, from its top left corner.
agree=(640 605) play=(640 500) home=(370 280)

point() { xdotool mousemove --window "$window" "$1" "$2"; }

tap() { point "$@"; xdotool mousedown 1 sleep 0.05 mouseup 1 sleep 0.6; }

# carry X Y X Y: presses at the first point and moves to the second, still holding on.
carry() {
  point "$1" "$2"
  xdotool mousedown 1 sleep 0.05
  # A hand sets off slowly, so the drag begins a few pixels from the press, and what it carries keeps that grip.
  local start
  for start in $(awk -v dx=$(($3 - $1)) -v dy=$(($4 - $2)) 'BEGIN { d = sqrt(dx * dx + dy * dy); if (d < 1) d = 1
    for (s = 3; s <= 12; s += 3) printf "%d,%d ", dx * s / d, dy * s / d }'); do
    point $(($1 + ${start%,*})) $(($2 + ${start#*,})); sleep 0.02
  done
  for step in {1..10}; do point $(($1 + ($3 - $1) * step / 10)) $(($2 + ($4 - $2) * step / 10)); sleep 0.02; done
}

drag() { carry "$@"; xdotool sleep 0.3 mouseup 1 sleep 0.8; }

# await_log TEXT [COUNT]: waits until the game has logged the text so many times.
await_log() {
  for _ in {1..1000}; do
    if (($(grep -c "$1" "$work/log") >= ${2:-1})); then return; fi
    sleep 0.02
  done
  fail "the game never logged '$1'"
}

# tap_until TEXT X Y...: taps the points in turn until the game has logged the text.
tap_until() {
  local text=$1 points=("${@:2}") turn
  for turn in {0..40}; do
    if grep -q "$text" "$work/log"; then return; fi
    tap "${points[@]:turn * 2 % ${#points[@]}:2}"
  done
  fail "the game never logged '$text'"
}

# enter_home [COMMAND...]: starts the game, through a command if one is given, and walks into the family home.
enter_home() {
  start "$@" "$game"
  expect_picture title 1280x720
  xdotool windowfocus "$window"
  tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
  tap_until 'target=home' "${home[@]}"
  sleep 2
}

shoot() { expect_picture "$1" 1280x720; }

# differences PICTURE PICTURE AREA: prints how many pixels of the area differ.
differences() {
  local different
  different=$(compare -metric AE -fuzz 20% "$pictures/$1.png[$3]" "$pictures/$2.png[$3]" null: 2>&1 || true)
  printf '%.0f\n' "${different%% *}"
}

# alike PICTURE PICTURE AREA: whether hardly a pixel of the area differs.
alike() { (($(differences "$@") < 100)); }

# Where a warning over the title is compared, where the terms stand still behind it, away from the bobbing name; and
# the warning's buttons: OK, and the detail for a grown-up.
title_warning_area=600x140+340+290 title_warning_okay=(640 457) title_warning_details=(905 460)

# start_at_title NAME [COMMAND...]: starts the game and pictures the title once it has settled.
start_at_title() {
  start "${@:2}" "$game"
  await_log 'The title screen is ready'
  sleep 1
  shoot "$1"
  xdotool windowfocus "$window"
}

# expect_title_warning NAME [COMMAND...]: starts the game, expects a warning over the title that the picture "terms"
# lacks, opens its detail for a grown-up, and closes it.
expect_title_warning() {
  start_at_title "$@"
  if alike terms "$1" "$title_warning_area"; then fail "no warning was shown over the title ($1)"; fi
  tap "${title_warning_details[@]}"
  shoot "$1-details"
  if alike "$1" "$1-details" "$title_warning_area"; then fail "the grown-up button showed no detail ($1)"; fi
  tap "${title_warning_okay[@]}"
  shoot "$1-closed"
  alike terms "$1-closed" "$title_warning_area" || fail "the warning did not close ($1)"
}

# start_server SCRIPT ARGS...: starts a check's own server on 127.0.0.1, which writes its address to the file given
# last and can import .ci/local_server.py, and sets $address to that address.
start_server() {
  PYTHONPATH="$PWD/.ci" python3 "$@" "$work/address" &
  server=$!
  trap 'kill $server 2>/dev/null || true; clean_up' EXIT
  for _ in {1..100}; do [[ -s $work/address ]] && break; sleep 0.05; done
  [[ -s $work/address ]] || fail 'the server did not start'
  address=$(cat "$work/address")
}

# expect_refusal_in_box TEXT COMMAND...: the command exits with 1 and prints one line holding the text, which it also
# shows in a window of its own.
expect_refusal_in_box() {
  local box= output code=0 refused
  "${@:2}" >"$work/refusal" 2>&1 &
  refused=$!
  # Searched by its title in the whole tree, since the window manager's frame is all that xdotool finds of it.
  for _ in {1..50}; do
    sleep 0.2
    box=$(xwininfo -root -tree | awk '/"Tervanholt cannot start"/ && !found { print $1; found = 1 }')
    [[ -z $box ]] || break
  done
  [[ -n $box ]] || fail "no window told why '${*:2}' cannot start"
  timeout 5 import -silent -window "$box" "$pictures/refusal.png" || true
  xdotool windowactivate --sync "$box" key Return
  timeout 10 tail --pid="$refused" -s 0.1 -f /dev/null || fail "the window did not close for '${*:2}'"
  wait "$refused" || code=$?
  output=$(<"$work/refusal")
  [[ $code == 1 && $output == *"$1"* && $output != *$'\n'* ]] || fail "'${*:2}' gave $code: $output"
}
