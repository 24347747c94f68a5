#!/usr/bin/env bash
# Makes a character with a real mouse, dresses it, gives it an apple through the character bar, kills the game, and
# expects to find it as it was left.
source "$(dirname "$0")/../real-window.sh"

characters=(1201 641) friends=(57 580) new=(1210 69) done=(69 69)
elder=(1022 450) hair=(574 660) puffs=(836 140) hats=(874 660) sun_hat=(1085 200)
new_slot=(640 620) floor=(300 420) apple=(593 165) her_hand=(235 400) her_hat=(300 300)
her_area=200x300+180+180

# choose X Y: taps, and gives what opens time to come to rest on a busy machine.
choose() { tap "$@"; sleep 2; }

enter_home
choose "${characters[@]}"
choose "${friends[@]}"
choose "${new[@]}"
tap "${elder[@]}"
choose "${hair[@]}"
tap "${puffs[@]}"
choose "${hats[@]}"
tap "${sun_hat[@]}"
choose "${done[@]}"
grep -q 'sun_hat' "$work/data/store" 2>/dev/null || fail 'the new look was not saved'

choose "${characters[@]}"
shoot no_one
drag "${new_slot[@]}" "${floor[@]}"
drag "${apple[@]}" "${her_hand[@]}"
drag "${her_hat[@]}" "${new_slot[@]}"
sleep 1
drag "${new_slot[@]}" "${floor[@]}"
sleep 1
shoot out_again

expect_no_error
kill -KILL "$pid"
wait "$pid" 2>/dev/null || true

enter_home
choose "${characters[@]}"
shoot restarted
changed=$(differences no_one out_again "$her_area") moved=$(differences out_again restarted "$her_area")
((changed > 500 && moved * 2 < changed)) || fail "$changed pixels changed in play, and $moved after the restart"
expect_clean_quit kill -TERM "$pid"
