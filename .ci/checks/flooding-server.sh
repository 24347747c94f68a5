#!/usr/bin/env bash
# A server on this machine answers every download with an endless stream: the game must refuse each at its limit,
# hold no more memory than a start without servers, keep nothing large in its data folder, and still play.
source "$(dirname "$0")/../real-window.sh"

# The refusals, and the failures that follow from them, are expected; any other error is not.
expected_error='over the limit\|failed to fully download\|Failed to get latest version\|AdAsset is not available'
most_extra_kb=$((50 * 1024))
apple=(593 367) on_floor=(560 640)
largest_file_kb=1024

# Floods stop when the game hangs up, after 2 GB, or when the server's five minutes are up.
cat >"$work/server.py" <<'EOF'
import json, sys
from local_server import CONFIG_ROOT, Handler, banner, game, serve

cps_config = (CONFIG_ROOT + game(1, 'Tervanholt') + game(2, 'Flood') + game(3, 'Clips')
              + banner('big.png', 2) + banner('big.avi', 3, is_video=True))
address_file, = sys.argv[1:]
base = None

def keep_base(address):
    global base
    base = address

class Flooding(Handler):
    def do_GET(self):
        path = self.path
        if path == '/settings.json':
            return self.answer(json.dumps({
                'gameid': 'toy', 'minAppV': '0.0.1', 'minConfigVersions': {'minVersions': []},
                'configVersionUrl': base + '/{0}/config/version.txt', 'configUrl': base + '/flood/{0}/config/{1}',
                'langVersionUrl': base + '/{0}/{1}/version.txt', 'langUrl': base + '/claimed/{0}/{1}/{2}',
            }).encode())
        if path.endswith('/version.txt') and not path.startswith('/flood'):
            return self.answer(b'2')
        if path == '/cps/prod/2.bytes':
            return self.answer(cps_config)
        if path.startswith('/flood') or path.endswith('.png'):
            return self.flood()
        if path.startswith('/claimed') or path.endswith('.avi'):
            return self.flood(claimed=10 ** 10)
        self.send_error(404)

    do_POST = do_GET

serve(Flooding, address_file, on_address=keep_base)
EOF

start_server "$work/server.py"

# play NAME [SETTINGS]: a start with a fresh data folder, a walk into the home, and its peak resident memory.
play() {
  rm -rf "$work/data"
  mkdir -p "$work/data"
  if [[ -n ${2:-} ]]; then echo "$2" >"$work/data/settings.json"; fi
  enter_home
  drag "${apple[@]}" "${on_floor[@]}"
  shoot "$1"
  [[ -s $work/data/store ]] || fail "$1: nothing was saved"
  peak_kb=$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status")
  cp "$work/log" "$work/$1.log"
  expect_clean_quit kill -TERM "$pid"
  echo "$check check: $1 start, peak resident memory $((peak_kb / 1024)) MB"
}

expect_small_data_folder() {
  local large
  large=$(find "$work/data" -type f \( -size +"$largest_file_kb"k -o -name '*.tmp' \))
  if [[ -n $large ]]; then ls -l $large; fail "the data folder kept $large"; fi
}

# expect_refusals RUN LIMIT...: an answer was refused at each of these limits, in bytes.
expect_refusals() {
  local run=$1 limit
  grep '^Warning: .*over the limit' "$work/$run.log" | sort | uniq -c | sed "s/^/$check check: $run: /"
  for limit in "${@:2}"; do
    grep -q "over the limit of $limit\b" "$work/$run.log" || fail "$run: nothing was refused at $limit bytes"
  done
}

play normal
normal_kb=$peak_kb

play settings "{ \"remoteSettingsUrl\": \"$address/flood/settings.json\", \"cpsServerUrl\": \"$address/flood/cps\" }"
# The settings, and the cross-promotion server's version.
expect_refusals settings $((1024 * 1024)) $((64 * 1024))
expect_small_data_folder
settings_kb=$peak_kb

play files "{ \"remoteSettingsUrl\": \"$address/settings.json\", \"cpsServerUrl\": \"$address/cps\" }"
# The configuration and a translation, and a banner's picture or clip.
expect_refusals files $((4 * 1024 * 1024)) $((64 * 1024 * 1024))
expect_small_data_folder
files_kb=$peak_kb

for flooded_kb in "$settings_kb" "$files_kb"; do
  if ((flooded_kb - normal_kb > most_extra_kb)); then
    fail "a flood raised the peak memory from $((normal_kb / 1024)) MB to $((flooded_kb / 1024)) MB"
  fi
done
