"""What the checks' servers on this machine share: the cross-promotion configuration's encoding, answers whole or
endless, and serving on a free port of 127.0.0.1 whose address is written to a file."""
import threading, time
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
    return key + field(0, 0, len(payload))[1:] + payload


def text(number, value):
    return field(number, 2, value.encode())


def game(number, name):
    return field(3, 2, field(1, 0, number) + text(2, name))


def banner(name, game_id, is_video=False):
    return field(2, 2, text(1, name) + field(2, 0, game_id) + text(3, name) + field(5, 0, 1)
                 + field(6, 0, 1 if is_video else 0) + text(7, 'https://store.example/%d' % game_id))


# The configuration's own record: its version, the folder of its assets and its timings.
CONFIG_ROOT = field(1, 2, text(1, '2') + text(2, 'assets') + field(3, 0, 72) + field(5, 0, 2000) + field(6, 0, 20))


class Handler(BaseHTTPRequestHandler):
    def answer(self, body):
        self.send_response(200)
        self.send_header('Content-Length', str(len(body)))
        self.end_headers()
        self.wfile.write(body)

    # An endless stream, which stops when the game hangs up or after 2 GB; it may claim a length.
    def flood(self, claimed=None):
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


def serve(handler, address_file, on_address=None):
    """Serves for five minutes, after writing the server's address to the file."""
    server = ThreadingHTTPServer(('127.0.0.1', 0), handler)
    server.daemon_threads = True
    address = 'http://127.0.0.1:%d' % server.server_address[1]
    if on_address:
        on_address(address)
    with open(address_file, 'w') as out:
        out.write(address)
    threading.Thread(target=server.serve_forever, daemon=True).start()
    time.sleep(300)
