#!/usr/bin/env bash
# Starts the real game on a cached configuration with one flipped bit, which still parses but names an item of the
# family home that does not exist: the game must drop it, say so in its log, and open the home from its own copy.
source "$(dirname "$0")/../real-window.sh"

built=artifacts/bin/Tervanholt.Desktop/release/content/config.bytes
cached=$work/data/configs/config-5.bytes
expected_error='Failed to parse cached config (version .5.), will not be used.*needs the item "appld"'

mkdir -p "$work/data/configs"
cp "$built" "$cached"
printf 5 >"$work/data/configs/version.txt"
# The houses come first in the file, the home first of them, and its apple is the first one named.
at=$(grep -obUaF apple "$cached" | head -1 | cut -d: -f1)
[[ -n $at ]] || fail 'the configuration names no apple'
printf d | dd of="$cached" bs=1 seek=$((at + 4)) conv=notrunc status=none

enter_home
grep -q "$expected_error" "$work/log" || fail 'the damaged configuration was not dropped'
grep -q 'Loading House home' "$work/log" || fail 'the home was not entered'
shoot home
expect_clean_quit kill -TERM "$pid"
echo "cached-config check: the flipped configuration was dropped and the home opened"
