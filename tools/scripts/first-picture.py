#!/usr/bin/env python3
"""Starts a published game on an X display and times how long it takes to show something other than black.

    first-picture.py DISPLAY BUILD DATA-FOLDER [PICTURE]

Connects to the display first and stays connected, as a desktop's own programs are, so that the display never resets
under the game. Then starts the game and reads the whole screen back every few milliseconds until it is not black.
Prints the seconds from just before the game was started to the end of the first reading that was not black, and the
seconds of processor time that the game's main thread had taken by then; "none none" if nothing showed within 30 s.
With PICTURE, that first reading is kept there as a PNG file: exactly what was found, not a later picture.
"""
import ctypes
import os
import struct
import subprocess
import sys
import time
import zlib

EVERY = 0.01
GIVE_UP = 30.0
Z_PIXMAP = 2
COLOUR_PLANES = 0xFFFFFF
IPC_PRIVATE, IPC_CREAT, IPC_RMID = 0, 0o1000, 0


class XImage(ctypes.Structure):
    _fields_ = [
        ("width", ctypes.c_int),
        ("height", ctypes.c_int),
        ("xoffset", ctypes.c_int),
        ("format", ctypes.c_int),
        ("data", ctypes.c_void_p),
        ("byte_order", ctypes.c_int),
        ("bitmap_unit", ctypes.c_int),
        ("bitmap_bit_order", ctypes.c_int),
        ("bitmap_pad", ctypes.c_int),
        ("depth", ctypes.c_int),
        ("bytes_per_line", ctypes.c_int),
        ("bits_per_pixel", ctypes.c_int),
    ]


class Segment(ctypes.Structure):
    _fields_ = [("shmseg", ctypes.c_ulong), ("shmid", ctypes.c_int), ("shmaddr", ctypes.c_void_p),
                ("readOnly", ctypes.c_int)]


x11 = ctypes.CDLL("libX11.so.6")
xext = ctypes.CDLL("libXext.so.6")
libc = ctypes.CDLL(None, use_errno=True)
for function, result, arguments in [
    (x11.XOpenDisplay, ctypes.c_void_p, [ctypes.c_char_p]),
    (x11.XCloseDisplay, ctypes.c_int, [ctypes.c_void_p]),
    (x11.XDefaultRootWindow, ctypes.c_ulong, [ctypes.c_void_p]),
    (x11.XDefaultVisual, ctypes.c_void_p, [ctypes.c_void_p, ctypes.c_int]),
    (x11.XDefaultDepth, ctypes.c_int, [ctypes.c_void_p, ctypes.c_int]),
    (x11.XDisplayWidth, ctypes.c_int, [ctypes.c_void_p, ctypes.c_int]),
    (x11.XDisplayHeight, ctypes.c_int, [ctypes.c_void_p, ctypes.c_int]),
    (x11.XSync, ctypes.c_int, [ctypes.c_void_p, ctypes.c_int]),
    (xext.XShmCreateImage, ctypes.POINTER(XImage), [ctypes.c_void_p, ctypes.c_void_p, ctypes.c_uint, ctypes.c_int,
                                                    ctypes.c_void_p, ctypes.POINTER(Segment), ctypes.c_uint,
                                                    ctypes.c_uint]),
    (xext.XShmAttach, ctypes.c_int, [ctypes.c_void_p, ctypes.POINTER(Segment)]),
    (xext.XShmGetImage, ctypes.c_int, [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(XImage), ctypes.c_int,
                                       ctypes.c_int, ctypes.c_ulong]),
    (libc.shmget, ctypes.c_int, [ctypes.c_int, ctypes.c_size_t, ctypes.c_int]),
    (libc.shmat, ctypes.c_void_p, [ctypes.c_int, ctypes.c_void_p, ctypes.c_int]),
    (libc.shmctl, ctypes.c_int, [ctypes.c_int, ctypes.c_int, ctypes.c_void_p]),
    (libc.memcmp, ctypes.c_int, [ctypes.c_void_p, ctypes.c_void_p, ctypes.c_size_t]),
]:
    function.restype, function.argtypes = result, arguments


def connect(name):
    """The display, once it accepts a connection; None if it has not within ten seconds."""
    deadline = time.monotonic() + 10
    while time.monotonic() < deadline:
        display = x11.XOpenDisplay(name.encode())
        if display:
            return display
        time.sleep(0.02)
    return None


class Screen:
    """The display's screen, read into memory shared with the display, which costs it a copy and no more."""

    def __init__(self, display):
        self.display, self.root = display, x11.XDefaultRootWindow(display)
        self.width, self.height = x11.XDisplayWidth(display, 0), x11.XDisplayHeight(display, 0)
        self.segment = Segment()
        self.image = xext.XShmCreateImage(display, x11.XDefaultVisual(display, 0), x11.XDefaultDepth(display, 0),
                                          Z_PIXMAP, None, ctypes.byref(self.segment), self.width, self.height)
        if not self.image or self.image.contents.bits_per_pixel != 32:
            sys.exit("first-picture.py needs a display of 24 bits a pixel that shares memory.")
        self.size = self.image.contents.bytes_per_line * self.height
        self.segment.shmid = libc.shmget(IPC_PRIVATE, self.size, IPC_CREAT | 0o600)
        self.segment.shmaddr = libc.shmat(self.segment.shmid, None, 0)
        self.image.contents.data = self.segment.shmaddr
        xext.XShmAttach(display, ctypes.byref(self.segment))
        x11.XSync(display, 0)
        # Marked for removal now, the memory goes when both sides have let go of it, however this ends.
        libc.shmctl(self.segment.shmid, IPC_RMID, None)
        self.black = ctypes.create_string_buffer(self.size)

    def read(self):
        """Reads the screen; only the colour planes, so that the unused fourth byte of each pixel stays nought."""
        return xext.XShmGetImage(self.display, self.root, self.image, 0, 0, COLOUR_PLANES) != 0

    def is_black(self):
        return libc.memcmp(self.segment.shmaddr, self.black, self.size) == 0

    def pixels(self):
        """The pixels read last, four bytes each (blue, green, red, unused), row after row."""
        rows = self.image.contents.bytes_per_line
        data = ctypes.string_at(self.segment.shmaddr, self.size)
        return b"".join(data[row * rows:row * rows + self.width * 4] for row in range(self.height))


def main_thread_seconds(pid):
    try:
        with open(f"/proc/{pid}/task/{pid}/stat") as stat:
            fields = stat.read().rsplit(")", 1)[1].split()
    except OSError:
        return "none"
    return f"{(int(fields[11]) + int(fields[12])) / os.sysconf('SC_CLK_TCK'):.2f}"


def save_png(path, pixels, width, height):
    rows = b"".join(b"\x00" + bytes(_rgb(pixels[row * width * 4:(row + 1) * width * 4])) for row in range(height))

    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))

    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                   + chunk(b"IDAT", zlib.compress(rows, 6)) + chunk(b"IEND", b""))


def _rgb(row):
    out = bytearray(len(row) // 4 * 3)
    out[0::3], out[1::3], out[2::3] = row[2::4], row[1::4], row[0::4]
    return out


def main():
    if len(sys.argv) not in (4, 5):
        sys.exit(__doc__)
    name, build, data = sys.argv[1:4]
    picture = sys.argv[4] if len(sys.argv) == 5 else None
    display = connect(name)
    if not display:
        print("none none")
        return
    screen = Screen(display)

    environment = dict(os.environ, DISPLAY=name)
    with open(os.devnull, "wb") as nothing:
        began = time.monotonic()
        game = subprocess.Popen([os.path.join(build, "Beaconshore"), "--data-dir", data, "--size", "1280x720"],
                                env=environment, stdout=nothing, stderr=nothing)
        seconds, processor = None, "none"
        while game.poll() is None and time.monotonic() - began < GIVE_UP:
            if screen.read() and not screen.is_black():
                seconds = time.monotonic() - began
                processor = main_thread_seconds(game.pid)
                break
            time.sleep(EVERY)
        game.kill()
        game.wait()
    if seconds is None:
        print("none none")
        return
    if picture:
        save_png(picture, screen.pixels(), screen.width, screen.height)
    print(f"{seconds:.3f} {processor}")
    x11.XCloseDisplay(display)


main()
