#!/usr/bin/env bash
# Plays on a tiny disk that fills up: the warning must show, the earlier save survive, and saving resume with room.
if [[ -z ${OWN_MOUNTS:-} ]]; then
  # The disk is mounted where only this check sees it, and goes away with it.
  ((EUID == 0)) && isolate=(unshare --mount) || isolate=(unshare --mount --map-root-user)
  OWN_MOUNTS=1 exec "${isolate[@]}" bash "$0"
fi
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640) okay=(640 470)
floor_area=500x110+200+590 warning_area=400x200+440+200
store=$work/data/store
expected_error='No space left on device.*notification.bytes'

fill_disk() { cat /dev/zero >"$work/data/filler" 2>/dev/null || true; }

mkdir "$work/data"
mount -t tmpfs -o size=256k tmpfs "$work/data"
trap 'umount --lazy "$work/data"; clean_up' EXIT

enter_home
drag "${apple[@]}" "${on_floor[@]}"
shoot saved
cp "$store" "$work/earlier"

fill_disk
drag "${on_floor[@]}" "${elsewhere[@]}"
shoot warned
if alike saved warned "$warning_area"; then fail 'no warning was shown'; fi
tap "${okay[@]}"
shoot dismissed
alike saved dismissed "$warning_area" || fail 'the warning did not close'
expect_clean_quit kill -TERM "$pid"
cmp "$store" "$work/earlier" || fail 'the earlier save was damaged'

# Entering a house saves it, and so warns again.
enter_home
tap "${okay[@]}"
shoot restarted
alike saved restarted "$floor_area" || fail 'the earlier save was not loaded'

rm "$work/data/filler"
drag "${on_floor[@]}" "${elsewhere[@]}"
if cmp -s "$store" "$work/earlier"; then fail 'saving did not resume'; fi
expect_clean_quit kill -TERM "$pid"

# A save that failed for want of room is tried again by itself once there is room: the warning goes, and a kill then
# loses nothing.
enter_home
fill_disk
drag "${elsewhere[@]}" "${on_floor[@]}"
shoot full-again
if alike saved full-again "$warning_area"; then fail 'no warning was shown on a full disk'; fi
cp "$store" "$work/before-room"
rm "$work/data/filler"
sleep 6
shoot room-again
alike saved room-again "$warning_area" || fail 'the warning stayed once the save was written'
if cmp -s "$store" "$work/before-room"; then fail 'the failed save was not tried again'; fi
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true
pid=
enter_home
shoot after-kill
alike saved after-kill "$floor_area" || fail 'the drop was lost'
expect_clean_quit kill -TERM "$pid"
