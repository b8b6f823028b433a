#!/usr/bin/env python3
"""Compares two PNG pictures of the same size pixel by pixel (no libraries beyond Python's own).

Usage: bench/pixeldiff.py A.png B.png [--out DIFF.png] [--threshold N] [--cell PX]

Prints how many pixels differ by more than the threshold (largest channel difference, default 0),
the largest and the mean difference, and which cells of a grid (default 60 px) hold differences,
so a change confined to what moves (a particle, a turning belt) can be told from a change of look.
--out writes a picture of the differences: grey where equal, red where they differ (brighter = more).
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"pixeldiff: {path} is not a PNG")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour = header[:4]
    if depth != 8 or colour not in (2, 6):
        sys.exit(f"pixeldiff: {path}: only 8-bit RGB or RGBA pictures are read")
    bpp = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), width * bpp
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        if kind == 1:
            for x in range(bpp, stride):
                line[x] = (line[x] + line[x - bpp]) & 255
        elif kind == 2:
            for x in range(stride):
                line[x] = (line[x] + prev[x]) & 255
        elif kind == 3:
            for x in range(stride):
                left = line[x - bpp] if x >= bpp else 0
                line[x] = (line[x] + (left + prev[x]) // 2) & 255
        elif kind == 4:
            for x in range(stride):
                a = line[x - bpp] if x >= bpp else 0
                b = prev[x]
                c = prev[x - bpp] if x >= bpp else 0
                pa, pb, pc = abs(b - c), abs(a - c), abs(a + b - 2 * c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line))
        prev = line
    return width, height, bpp, rows


def write_png(path, width, height, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    raw = b"".join(b"\x00" + bytes(r) for r in rows)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def main(argv):
    args, out, threshold, cell = [], None, 0, 60
    it = iter(argv)
    for a in it:
        if a == "--out":
            out = next(it)
        elif a == "--threshold":
            threshold = int(next(it))
        elif a == "--cell":
            cell = int(next(it))
        else:
            args.append(a)
    if len(args) != 2:
        sys.exit(__doc__)
    wa, ha, ba, ra = read_png(args[0])
    wb, hb, bb, rb = read_png(args[1])
    if (wa, ha) != (wb, hb):
        sys.exit(f"pixeldiff: the pictures differ in size: {wa} x {ha} and {wb} x {hb}")
    differing, largest, total = 0, 0, 0
    cells = {}
    diff_rows = []
    for y in range(ha):
        row_a, row_b, diff_row = ra[y], rb[y], bytearray(wa * 3)
        for x in range(wa):
            pa, pb = x * ba, x * bb
            d = max(abs(row_a[pa] - row_b[pb]), abs(row_a[pa + 1] - row_b[pb + 1]), abs(row_a[pa + 2] - row_b[pb + 2]))
            total += d
            grey = (row_a[pa] + row_a[pa + 1] + row_a[pa + 2]) // 12 + 40
            if d > threshold:
                differing += 1
                largest = max(largest, d)
                key = (x // cell, y // cell)
                cells[key] = cells.get(key, 0) + 1
                diff_row[x * 3:x * 3 + 3] = bytes((min(255, 96 + d * 2), 0, 0))
            else:
                diff_row[x * 3:x * 3 + 3] = bytes((grey, grey, grey))
        diff_rows.append(diff_row)
    pixels = wa * ha
    print(f"{args[0]} vs {args[1]}: {wa} x {ha}")
    print(f"differing pixels (over {threshold}): {differing} of {pixels} ({differing / pixels:.3%}); "
          f"largest difference {largest}; mean difference {total / pixels / 1:.3f}")
    if cells:
        busiest = sorted(cells.items(), key=lambda kv: -kv[1])[:12]
        print(f"cells of {cell} px with differences: {len(cells)}; the busiest (x, y: pixels):")
        print("  " + ", ".join(f"({cx * cell}, {cy * cell}: {n})" for (cx, cy), n in busiest))
    if out:
        write_png(out, wa, ha, diff_rows)
        print(f"wrote {out}")


if __name__ == "__main__":
    main(sys.argv[1:])
