"""Checks that two screenshots differ inside a region: BEFORE AFTER X Y W H (window pixels from the top-left).

With --same first, checks the opposite: the region looks the same in both (a stroke taken back).
"""
import importlib.util
import os
import sys

here = os.path.dirname(os.path.abspath(__file__))
found = importlib.util.spec_from_file_location("screenshots", os.path.join(here, "check-screenshots.py"))
screenshots = importlib.util.module_from_spec(found)
found.loader.exec_module(screenshots)


def changed_share(before, after, x, y, w, h):
    (bw, bh, bpp, rows_b), (aw, ah, app, rows_a) = screenshots.pixels(before), screenshots.pixels(after)
    if (bw, bh) != (aw, ah):
        raise SystemExit(f"{before} is {bw}x{bh} but {after} is {aw}x{ah}")
    if x < 0 or y < 0 or x + w > bw or y + h > bh:
        raise SystemExit(f"region {x},{y} {w}x{h} lies outside the {bw}x{bh} picture")
    changed = 0
    for row in range(y, y + h):
        for col in range(x, x + w):
            pb = rows_b[row][col * bpp:col * bpp + 3]
            pa = rows_a[row][col * app:col * app + 3]
            if sum(abs(a - b) for a, b in zip(pa, pb)) > 24:
                changed += 1
    return changed / (w * h)


def main(args):
    same = args[:1] == ["--same"]
    if same:
        args = args[1:]
    before, after = args[0], args[1]
    x, y, w, h = (int(v) for v in args[2:6])
    share = changed_share(before, after, x, y, w, h)
    if same:
        if share > 0.01:
            raise SystemExit(f"{after}: {share:.0%} of the region {x},{y} {w}x{h} differs from {before}")
        print(f"{after}: the region {x},{y} {w}x{h} is as in {before}")
        return
    if share < 0.2:
        raise SystemExit(f"{after}: only {share:.0%} of the region {x},{y} {w}x{h} changed since {before}")
    print(f"{after}: {share:.0%} of the region {x},{y} {w}x{h} changed")


if __name__ == "__main__":
    main(sys.argv[1:])
