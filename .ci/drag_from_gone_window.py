"""Announces a drag to a window from a window that is already gone, as a file manager closed mid-drag would.

Usage: drag_from_gone_window.py WINDOW. Talks to the X server of DISPLAY through the X library itself.
"""
import ctypes
import sys

x = ctypes.CDLL("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XCreateSimpleWindow.restype = ctypes.c_ulong
x.XCreateSimpleWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong] + [ctypes.c_int] * 2 + [ctypes.c_uint] * 3 + [
    ctypes.c_ulong] * 2
x.XDestroyWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]

CLIENT_MESSAGE = 33
MORE_TYPES_THAN_FIT = 1
VERSION = 5


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("room", ctypes.c_long * 24)]


display = x.XOpenDisplay(None)
if not display:
    sys.exit("no display")
target = int(sys.argv[1], 0)
source = x.XCreateSimpleWindow(display, x.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0)
x.XDestroyWindow(display, source)
x.XSync(display, 0)

# The types on offer are then to be read from the source window, which the receiver can no longer find.
message = ClientMessage(type=CLIENT_MESSAGE, window=target, format=32,
                        message_type=x.XInternAtom(display, b"XdndEnter", 0))
message.data[0] = source
message.data[1] = VERSION << 24 | MORE_TYPES_THAN_FIT
x.XSendEvent(display, target, 0, 0, ctypes.byref(message))
x.XSync(display, 0)
