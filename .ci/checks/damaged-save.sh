#!/usr/bin/env bash
# Starts on a damaged save and on one too large to be real: each is kept aside under a name of its own, a new world
# begins and is saved, and the title says so, with the kept file's name behind the grown-up button. Then the data
# folder is deleted in play: the next save makes it again, and claims it again, so that a second copy stays out.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640)
store=$work/data/store
expected_error='The save could not be read'

# expect_kept_aside NAME KEPT: the save was moved to KEPT, told over the title with that name, and a new one written.
expect_kept_aside() {
  expect_title_warning "$1"
  grep -q "The unreadable save was kept as $2" "$work/log" || fail "the log does not name $2"
  [[ -f $2 && -s $store ]] || fail "the damaged save was not kept as $2 beside a new one"
  expect_clean_quit kill -TERM "$pid"
}

start_at_title terms
expect_clean_quit kill -TERM "$pid"

printf '\xff\xff\xff' >"$store"
expect_kept_aside damaged "$store.unreadable-1"
[[ $(od -An -tx1 "$store.unreadable-1" | tr -d ' \n') == ffffff ]] || fail 'the kept save is not the damaged one'

truncate -s 2200M "$store"
expect_kept_aside too-large "$store.unreadable-2"
(($(stat -c %s "$store.unreadable-2") == 2200 * 1024 * 1024)) || fail 'the kept save is not the large one'
(($(stat -c %s "$store") < 1000000)) || fail 'the new save is not a new world'

# A grown-up tidying up deletes the whole folder while the child plays.
expected_error=
start "$game"
expect_picture title 1280x720
xdotool windowfocus "$window"
tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
tap_until 'target=home' "${home[@]}"
sleep 2
rm -rf "$work/data"
drag "${apple[@]}" "${on_floor[@]}"
await_log 'claimed again'
[[ -s $store ]] || fail 'the save did not make the data folder again'
expect_refusal_in_box 'already running' "$game" --data-dir "$work/data"
expect_clean_quit kill -TERM "$pid"
echo "damaged-save check: both saves were kept aside, and the folder made again was claimed again"
