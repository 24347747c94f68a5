#!/usr/bin/env bash
# A server on this machine sends a banner's picture slowly, a piece every second, for longer than a download used to
# be given: the published game must keep it whole in its data folder. Another banner's picture is too large: the game
# must refuse it, and not ask for it again when it starts once more on the same data folder.
source "$(dirname "$0")/../real-window.sh"

# The refusal, and what follows from it, are expected; any other error is not.
expected_error='Error while trying to download CPS Ad Asset\|AdAsset is not available'
pieces=10

# Noise does not compress, so the picture is as large as a banner: a slow line needs some seconds for it.
convert -size 320x160 xc: +noise Random "$work/slow.png"

cat >"$work/server.py" <<'EOF'
import sys, time
from local_server import CONFIG_ROOT, Handler, banner, game, serve

def config(picture):
    return CONFIG_ROOT + game(1, 'Tervanholt') + game(2, 'Other') + banner(picture, 2)

picture_file, pieces, counts_file, address_file = sys.argv[1:]
picture = open(picture_file, 'rb').read()
pieces = int(pieces)
counts = {}

class Slow(Handler):
    def do_GET(self):
        counts[self.path] = counts.get(self.path, 0) + 1
        with open(counts_file, 'w') as out:
            out.writelines('%d %s\n' % (n, path) for path, n in sorted(counts.items()))
        kind = self.path.split('/')[1]
        if self.path.endswith('/prod/version.txt'):
            return self.answer(b'2')
        if self.path.endswith('/prod/2.bytes'):
            return self.answer(config(kind + '.png'))
        if self.path == '/slow/cps/assets/slow.png':
            return self.trickle()
        if self.path == '/large/cps/assets/large.png':
            return self.flood()
        self.send_error(404)

    def trickle(self):
        self.send_response(200)
        self.send_header('Content-Length', str(len(picture)))
        self.end_headers()
        size = -(-len(picture) // pieces)
        for start in range(0, len(picture), size):
            time.sleep(1)
            self.wfile.write(picture[start:start + size])
            self.wfile.flush()

serve(Slow, address_file)
EOF

start_server "$work/server.py" "$work/slow.png" "$pieces" "$work/counts"

# run KIND: a start on the data folder, with the server's banner of that kind, as far as the home.
run() {
  mkdir -p "$work/data"
  echo "{ \"cpsServerUrl\": \"$address/$1/cps\" }" >"$work/data/settings.json"
  enter_home
}

requests_for() { awk -v path="$1" '$2 == path { print $1 }' "$work/counts"; }

run slow
for _ in {1..300}; do [[ -s $work/data/CpsAssets/slow.png ]] && break; sleep 0.1; done
cmp -s "$work/slow.png" "$work/data/CpsAssets/slow.png" || fail 'the slow picture did not arrive whole'
if grep -q 'timed out' "$work/log"; then fail 'the slow picture timed out'; fi
expect_clean_quit kill -TERM "$pid"
echo "$check check: a picture sent in $pieces pieces a second apart arrived whole"

rm -rf "$work/data"
run large
await_log 'over the limit'
expect_clean_quit kill -TERM "$pid"
[[ -s $work/data/refused-downloads.txt ]] || fail 'the refusal was not remembered'

run large
await_log 'it was refused before'
expect_clean_quit kill -TERM "$pid"
(($(requests_for /large/cps/assets/large.png) == 1)) || fail 'the refused picture was asked for again'
echo "$check check: a picture refused for its size was not asked for again at the next start"
