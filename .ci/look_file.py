"""Checks a look file as the game wrote it: magic, format number, header checksum (XxHash32),
the section table, the file's length and each section's checksum (XxHash64). No third-party
modules: the hashes are written out here."""
import struct

MAGIC = b"ZLVLOOK\n"
HEADER, ENTRY, SECTIONS = 32, 24, 6
M64 = (1 << 64) - 1
M32 = (1 << 32) - 1
P64 = (11400714785074694791, 14029467366897019727, 1609587929392839161, 9650029242287828579, 2870177450012600261)
P32 = (2654435761, 2246822519, 3266489917, 668265263, 374761393)


def _rotl64(x, r):
    return ((x << r) | (x >> (64 - r))) & M64


def _round64(acc, lane):
    return (_rotl64((acc + lane * P64[1]) & M64, 31) * P64[0]) & M64


def xxhash64(data, seed=0):
    n, i = len(data), 0
    if n >= 32:
        v = [(seed + P64[0] + P64[1]) & M64, (seed + P64[1]) & M64, seed & M64, (seed - P64[0]) & M64]
        lanes = struct.unpack_from(f"<{(n // 32) * 4}Q", data, 0)
        for j in range(0, len(lanes), 4):
            v[0] = _round64(v[0], lanes[j])
            v[1] = _round64(v[1], lanes[j + 1])
            v[2] = _round64(v[2], lanes[j + 2])
            v[3] = _round64(v[3], lanes[j + 3])
        i = (n // 32) * 32
        h = (_rotl64(v[0], 1) + _rotl64(v[1], 7) + _rotl64(v[2], 12) + _rotl64(v[3], 18)) & M64
        for x in v:
            h = ((h ^ _round64(0, x)) * P64[0] + P64[3]) & M64
    else:
        h = (seed + P64[4]) & M64
    h = (h + n) & M64
    while i + 8 <= n:
        (k,) = struct.unpack_from("<Q", data, i)
        h = (_rotl64(h ^ _round64(0, k), 27) * P64[0] + P64[3]) & M64
        i += 8
    if i + 4 <= n:
        (k,) = struct.unpack_from("<I", data, i)
        h = (_rotl64(h ^ ((k * P64[0]) & M64), 23) * P64[1] + P64[2]) & M64
        i += 4
    while i < n:
        h = (_rotl64(h ^ ((data[i] * P64[4]) & M64), 11) * P64[0]) & M64
        i += 1
    h ^= h >> 33
    h = (h * P64[1]) & M64
    h ^= h >> 29
    h = (h * P64[2]) & M64
    return h ^ (h >> 32)


def _rotl32(x, r):
    return ((x << r) | (x >> (32 - r))) & M32


def xxhash32(data, seed=0):
    n, i = len(data), 0
    if n >= 16:
        v = [(seed + P32[0] + P32[1]) & M32, (seed + P32[1]) & M32, seed & M32, (seed - P32[0]) & M32]
        while i + 16 <= n:
            for j in range(4):
                (k,) = struct.unpack_from("<I", data, i)
                v[j] = (_rotl32((v[j] + k * P32[1]) & M32, 13) * P32[0]) & M32
                i += 4
        h = (_rotl32(v[0], 1) + _rotl32(v[1], 7) + _rotl32(v[2], 12) + _rotl32(v[3], 18)) & M32
    else:
        h = (seed + P32[4]) & M32
    h = (h + n) & M32
    while i + 4 <= n:
        (k,) = struct.unpack_from("<I", data, i)
        h = (_rotl32((h + k * P32[2]) & M32, 17) * P32[3]) & M32
        i += 4
    while i < n:
        h = (_rotl32((h + data[i] * P32[4]) & M32, 11) * P32[0]) & M32
        i += 1
    h ^= h >> 15
    h = (h * P32[1]) & M32
    h ^= h >> 13
    h = (h * P32[2]) & M32
    return h ^ (h >> 16)


def problem(path):
    """None when the file is a whole look of format 1, else what is wrong with it."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != MAGIC:
        return "no magic"
    fmt, count = struct.unpack_from("<HH", data, 8)
    if fmt != 1 or count != SECTIONS:
        return f"format {fmt} with {count} sections"
    table_end = HEADER + SECTIONS * ENTRY
    if len(data) < table_end:
        return "cut short in its table"
    (stored,) = struct.unpack_from("<I", data, 24)
    if xxhash32(data[:24] + data[28:32] + data[HEADER:table_end]) != stored:
        return "header checksum"
    at = table_end
    for s in range(SECTIONS):
        kind, _, _, length, checksum = struct.unpack_from("<IIIIQ", data, HEADER + s * ENTRY)
        if kind != s + 1:
            return f"section {s} of kind {kind}"
        if at + length > len(data) or xxhash64(data[at:at + length]) != checksum:
            return f"section {s} checksum"
        at += length
    return None if at == len(data) else f"{len(data) - at} bytes beyond the sections"
