#!/usr/bin/env bash
# Plays on a save that the game may not open, on a disk that fails its writes, and on a pipe in the save's place: each
# time the player is told, nothing is written over the save, the game never waits on a file, and the world comes back.
# Last, the data folder is deleted in play, and the next save makes it again with all that the game kept there.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640) okay=(640 470) details=(905 460)
floor_area=500x110+200+590 warning_area=400x200+440+200
store=$work/data/store draft=$work/data/store.tmp

# walk_home: from the title screen into the family home.
walk_home() {
  tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
  tap_until 'target=home' "${home[@]}"
  sleep 2
}

expect_only_the_save() {
  local entries
  entries=$(cd "$work/data" && echo store*)
  [[ $entries == store ]] || fail "the data folder holds $entries"
}

# A world to keep: the apple on the floor.
start_at_title terms
walk_home
drag "${apple[@]}" "${on_floor[@]}"
shoot saved
expect_clean_quit kill -TERM "$pid"
cp "$store" "$work/earlier"

# A save that belongs to someone else, as after a run with sudo. Another user's file is closed even to the root of a
# user namespace, which is how this check can be denied as root.
chown 12345:12345 "$store"
chmod 600 "$store"
expected_error='nothing will be saved'
expect_title_warning unopenable unshare --map-root-user
walk_home
drag "${on_floor[@]}" "${elsewhere[@]}"
expect_clean_quit kill -TERM "$pid"
[[ $(stat -c %u "$store") == 12345 ]] || fail 'the unreadable save was replaced'
chown 0:0 "$store"
cmp "$store" "$work/earlier" || fail 'the unreadable save was changed'
expect_only_the_save

# A disk whose flush fails: the draft is a device, which takes every byte and keeps none.
expected_error='The save could not be written'
start_at_title started
walk_home
cp "$store" "$work/earlier"
ln -s /dev/null "$draft"
drag "${on_floor[@]}" "${elsewhere[@]}"
# The failed draft is thrown away. A folder in its place, long before the write is tried again, fails that try too.
for _ in {1..40}; do [[ -L $draft ]] || break; sleep 0.05; done
mkdir "$draft" || fail 'the failed draft was left in place'
shoot flush-failed
if alike saved flush-failed "$warning_area"; then fail 'no warning of a failed flush'; fi
tap "${details[@]}"
shoot flush-failed-details
if alike flush-failed flush-failed-details "$warning_area"; then fail 'the grown-up button showed no detail'; fi
[[ -f $store && ! -L $store ]] || fail 'the draft was put in place of the save'
cmp "$store" "$work/earlier" || fail 'the save was damaged by a failed flush'
tap "${okay[@]}"

# A failed write that follows, before any has worked, is not told again, nor is the one tried again; the next that
# works saves all.
sleep 3
drag "${elsewhere[@]}" "${on_floor[@]}"
shoot write-failed
alike saved write-failed "$warning_area" || fail 'a second failure was told again'
cmp "$store" "$work/earlier" || fail 'the save was damaged by a failed write'
rmdir "$draft"
drag "${on_floor[@]}" "${elsewhere[@]}"
drag "${elsewhere[@]}" "${on_floor[@]}"
expect_clean_quit kill -TERM "$pid"
if cmp -s "$store" "$work/earlier"; then fail 'saving did not resume'; fi
expect_only_the_save

# A pipe in the save's place would be read for ever: the title comes, and the game still quits when it is asked to.
mv "$store" "$work/kept"
mkfifo "$store"
expected_error='nothing will be saved'
expect_title_warning pipe
expect_clean_quit kill -TERM "$pid"
[[ -p $store ]] || fail 'the pipe was replaced'
expect_only_the_save

# As a grown-up would find the folder once the file is theirs again: the world is whole, and the apple where it was.
rm "$store"
mv "$work/kept" "$store"
expected_error=
enter_home
shoot restored
alike saved restored "$floor_area" || fail 'the world did not come back'
expect_clean_quit kill -TERM "$pid"

# A data folder deleted in play is made again whole by the next save: the world, the lock, and the language chosen
# earlier, which only the preferences keep. The game is killed then, so that all it kept came from that save.
echo '{ "userLanguage": "German" }' >"$work/data/preferences.json"
enter_home
rm -rf "$work/data"
drag "${on_floor[@]}" "${elsewhere[@]}"
await_log 'is claimed again'
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true
pid=
expect_no_error
[[ -s $store ]] || fail 'the save was not made again'
grep -q '"userLanguage": *"German"' "$work/data/preferences.json" || fail 'the language chosen was not kept'
