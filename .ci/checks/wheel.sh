#!/usr/bin/env bash
# Wins a prize in the real window, wears it, kills the game and finds it still worn. A reminder falls due on the way.
source "$(dirname "$0")/../real-window.sh"

wheel=(79 641) spin=(640 530) accept=(640 669)
characters=(1201 641) dress=(640 650) prizes=(975 662) tile=(898 326) finish=(69 69)

open_map() {
  start env DBUS_SESSION_BUS_ADDRESS="unix:path=$work/no-bus" "$game"
  expect_picture title 1280x720
  xdotool windowfocus "$window"
  tap_until 'target=worldmap' "${play[@]}" "${agree[@]}"
  sleep 1.5
}

# choose X Y: taps, and gives what opens time to come to rest on a busy machine.
choose() { tap "$@"; sleep 1.5; }

# reminder ID TITLE WHEN: prints a pending notification.
reminder() {
  printf '{ "id": %s, "notification": { "title": "%s", "text": "", "fireTime": "%s", "repeatInterval": null,
    "style": { "colorHex": "", "smallIcon": "", "largeIcon": "" } } }' "$1" "$2" "$(date -u -d "$3" +%FT%TZ)"
}

mkdir "$work/data"
echo "{ \"lastId\": 2, \"pending\": [$(reminder 1 Overdue '-1 hour'), $(reminder 2 Due '+20 seconds')] }" \
  >"$work/data/pending-notifications.json"

open_map
choose "${wheel[@]}"
shoot ready
tap "${spin[@]}"
shoot cartoon
await_log RewardedVideoAdRewardedEvent
await_log 'Wheel done'
sleep 4
shoot prize
choose "${accept[@]}"

choose "${characters[@]}"
choose "${dress[@]}"
choose "${prizes[@]}"
shoot badge
choose "${tile[@]}"
choose "${finish[@]}"

await_log 'Notification: Due'
if grep -q 'Notification: Overdue' "$work/log"; then fail 'an overdue reminder was shown'; fi
expect_no_error
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

open_map
choose "${characters[@]}"
shoot restarted
expect_clean_quit kill -TERM "$pid"

# The save that the second run wrote names the prize once as won, and again as worn.
prize='hats/(crown|pirate|wizard)|masks/hero|tails/dragon'
prize+='|outfits/(astronaut|bumblebee|dinosaur|pirate|princess|superhero|wizard)'
(($(grep -aoE "$prize" "$work/data/store" | wc -l) >= 2)) || fail 'the prize is not worn after a restart'
