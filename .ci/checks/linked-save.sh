#!/usr/bin/env bash
# Plays on a save that links to a drive that is not there: the grown-up is told, the link stays as it is and nothing
# is written; once the drive is back, its world is the one played, and saved there through the link.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640)
floor_area=500x110+200+590
store=$work/data/store drive=$work/drive

# A world to keep: the apple on the floor.
start_at_title terms
tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
tap_until 'target=home' "${home[@]}"
sleep 2
drag "${apple[@]}" "${on_floor[@]}"
shoot saved
expect_clean_quit kill -TERM "$pid"

# The world is moved to the drive, which is then taken away.
mkdir "$drive"
mv "$store" "$drive/store"
ln -s "$drive/store" "$store"
mv "$drive" "$work/away"

expected_error='which is not there'
expect_title_warning unplugged
tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
tap_until 'target=home' "${home[@]}"
sleep 2
drag "${apple[@]}" "${elsewhere[@]}"
expect_clean_quit kill -TERM "$pid"
[[ -L $store && $(readlink "$store") == "$drive/store" ]] || fail 'the link was replaced'
[[ ! -e $drive ]] || fail 'something was written where the drive should be'

# The drive is back.
mv "$work/away" "$drive"
expected_error=
enter_home
shoot back
alike saved back "$floor_area" || fail "the drive's world was not the one played"
drag "${on_floor[@]}" "${elsewhere[@]}"
expect_clean_quit kill -TERM "$pid"
[[ -L $store && $(readlink "$store") == "$drive/store" ]] || fail 'the link was replaced by a save of its own'
enter_home
shoot moved
if alike saved moved "$floor_area"; then fail 'the move was not saved on the drive'; fi
expect_clean_quit kill -TERM "$pid"
