"""Checks that a file is a JPEG of the given size: FILE WIDTH HEIGHT."""
import struct
import sys


def size(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:2] != b"\xff\xd8":
        raise SystemExit(f"{path}: not a JPEG")
    pos = 2
    while pos + 4 <= len(data):
        if data[pos] != 0xFF:
            raise SystemExit(f"{path}: broken JPEG")
        marker = data[pos + 1]
        length = struct.unpack(">H", data[pos + 2:pos + 4])[0]
        # Start-of-frame markers carry the picture's height and width.
        if marker in (0xC0, 0xC1, 0xC2):
            height, width = struct.unpack(">HH", data[pos + 5:pos + 9])
            return width, height
        pos += 2 + length
    raise SystemExit(f"{path}: no frame header")


def main(args):
    path, want = args[0], (int(args[1]), int(args[2]))
    got = size(path)
    if got != want:
        raise SystemExit(f"{path}: {got[0]}x{got[1]}, expected {want[0]}x{want[1]}")


if __name__ == "__main__":
    main(sys.argv[1:])
