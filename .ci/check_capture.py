#!/usr/bin/env python3
"""Checks a capture of the game: a 1080 x 1920 PNG whose sampled colours show a drawn picture, not a blank one.

Usage: check_capture.py FILE (exit code 0 when it is; the reason on standard error otherwise).
Decodes the PNG itself, so it needs nothing beyond Python.
"""
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG"
pos, idat, ihdr = 8, b"", None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR": ihdr = struct.unpack(">IIBBBBB", body)
    if kind == b"IDAT": idat += body
    pos += 12 + length
width, height, depth, colour = ihdr[:4]
assert (width, height) == (1080, 1920), f"capture is {width} x {height}, not 1080 x 1920"
assert depth == 8 and colour in (2, 6), f"unexpected PNG format depth {depth} colour type {colour}"
bpp = 3 if colour == 2 else 4
raw, stride, rows, prev, i = zlib.decompress(idat), width * bpp, [], bytearray(width * bpp), 0
for _ in range(height):
    f, line = raw[i], bytearray(raw[i + 1:i + 1 + stride]); i += 1 + stride
    for x in range(stride):
        a = line[x - bpp] if x >= bpp else 0
        b = prev[x]
        c = prev[x - bpp] if x >= bpp else 0
        if f == 1: line[x] = (line[x] + a) & 255
        elif f == 2: line[x] = (line[x] + b) & 255
        elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
        elif f == 4:
            pa, pb, pc = abs(b - c), abs(a - c), abs(a + b - 2 * c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(line); prev = line
colours = {bytes(rows[y][x * bpp:x * bpp + 3]) for y in range(8, height, 61) for x in range(8, width, 53)}
assert len(colours) > 60, f"capture looks blank: {len(colours)} distinct colours"
print(f"capture {width} x {height}, {len(colours)} distinct sampled colours")
