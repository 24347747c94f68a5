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
import json, sys, threading, time
from http.server import BaseHTTPRequestHandler, ThreadingHTTPServer

def field(number, wire, payload):
    key = bytes([number << 3 | wire])
    if wire == 0:
        out = bytearray()
        while True:
            byte, payload = payload & 0x7F, payload >> 7
            out.append(byte | (0x80 if payload else 0))
            if not payload:
                return key + bytes(out)
    return key + field_length(len(payload)) + payload

def field_length(n):
    return field(0, 0, n)[1:]

def text(number, value):
    return field(number, 2, value.encode())

def game(number, name):
    return field(3, 2, field(1, 0, number) + text(2, name))

def banner(name, game_id, is_video):
    return field(2, 2, text(1, name) + field(2, 0, game_id) + text(3, name) + field(5, 0, 1)
                 + field(6, 0, 1 if is_video else 0) + text(7, 'https://store.example/%d' % game_id))

root = field(1, 2, text(1, '2') + text(2, 'assets') + field(3, 0, 72) + field(5, 0, 2000) + field(6, 0, 20))
cps_config = (root + game(1, 'Tervanholt') + game(2, 'Flood') + game(3, 'Clips')
              + banner('big.png', 2, False) + banner('big.avi', 3, True))

port_file, = sys.argv[1:]
base = None

class Flooding(BaseHTTPRequestHandler):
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
            return self.flood(None)
        if path.startswith('/claimed') or path.endswith('.avi'):
            return self.flood(10 ** 10)
        self.send_error(404)

    do_POST = do_GET

    def answer(self, body):
        self.send_response(200)
        self.send_header('Content-Length', str(len(body)))
        self.end_headers()
        self.wfile.write(body)

    def flood(self, claimed):
        self.send_response(200)
        if claimed:
            self.send_header('Content-Length', str(claimed))
        self.send_header('Connection', 'close')
        self.end_headers()
        zeros = bytes(64 * 1024)
        try:
            for _ in range(2 ** 31 // len(zeros)):
                self.wfile.write(zeros)
        except (BrokenPipeError, ConnectionResetError):
            pass

    def log_message(self, *args):
        pass

server = ThreadingHTTPServer(('127.0.0.1', 0), Flooding)
server.daemon_threads = True
base = 'http://127.0.0.1:%d' % server.server_address[1]
with open(port_file, 'w') as out:
    out.write(base)
threading.Thread(target=server.serve_forever, daemon=True).start()
time.sleep(300)
EOF

python3 "$work/server.py" "$work/address" &
server=$!
trap 'kill $server 2>/dev/null || true; clean_up' EXIT
for _ in {1..100}; do [[ -s $work/address ]] && break; sleep 0.05; done
[[ -s $work/address ]] || fail 'the server did not start'
address=$(cat "$work/address")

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
