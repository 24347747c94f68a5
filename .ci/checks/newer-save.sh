#!/usr/bin/env bash
# Plays on a save that a newer version of the game wrote, with fields that this one does not know: it must open the
# child's world, and every save it writes must still hold those fields and the newer version's number.
source "$(dirname "$0")/../real-window.sh"

apple=(593 367) on_floor=(560 640) elsewhere=(300 640)
floor_area=500x110+200+590
store=$work/data/store
pets='two cats from a newer game' garden='a garden from a newer game'

# field NUMBER TEXT: one length-delimited field, as the bytes of a save hold it (numbers 16 to 2047, short texts).
field() {
  local tag=$(($1 << 3 | 2))
  printf "\\x$(printf %02x $((tag & 0x7F | 0x80)))\\x$(printf %02x $((tag >> 7)))\\x$(printf %02x ${#2})%s" "$2"
}

hex() { od -An -tx1 -v | tr -d ' \n'; }

enter_home
drag "${apple[@]}" "${on_floor[@]}"
shoot older
expect_clean_quit kill -TERM "$pid"

# Read on, a second profile merges into the first and the last version wins: as a newer game would have written it.
profile=$(field 99 "$garden")
{ printf "\\x12\\x$(printf %02x $((3 + ${#garden})))%s\\x18\\x03" "$profile"; field 40 "$pets"; } >>"$store"
cp "$store" "$work/newer"

enter_home
shoot newer
alike older newer "$floor_area" || fail 'the newer save was not loaded'
drag "${on_floor[@]}" "${elsewhere[@]}"
expect_clean_quit kill -TERM "$pid"

cmp -s "$store" "$work/newer" && fail 'the game saved nothing'
for text in "$pets" "$garden"; do
  (($(grep -aoF "$text" "$store" | wc -l) == 1)) || fail "the save lost '$text'"
done
# The version, 3, is the last field that this version knows, and the newer one's follow it.
[[ $(hex <"$store") == *1803$(field 40 "$pets" | hex) ]] || fail 'the save is not marked as the newer one'
echo "newer-save check: the newer save kept its fields and its version through $(stat -c %s "$store") bytes of saving"
