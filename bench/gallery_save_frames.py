#!/usr/bin/env python3
"""The frames of keeping looks against the ready scene's idle frames, in the same run of the window.

The game walks into the ready scene, steps the backdrop ten times (a tap that redraws the whole
picture and keeps nothing, for comparison), idles there for four seconds, then keeps ten looks
0.8 s apart; its --frame-stats give each frame's working time. The idle p99 is taken over the
idle seconds, and the longest frame over the saves (their captures included; packing and writing
run on a worker). Several rounds, each in its own data folder; the median of each figure is printed.

usage: DISPLAY=:N gallery_save_frames.py GAME [--rounds R]
"""
import argparse
import os
import statistics
import subprocess
import sys
import tempfile

SAVES, SAVE_GAP_S, IDLE_S, FPS = 10, 0.8, 4.0, 60


def percentile(values, p):
    s = sorted(values)
    return s[max(0, -(-len(s) * p // 100) - 1)] if s else 0.0


def one_round(game, work, n):
    data, script, stats = (os.path.join(work, f"{x}{n}") for x in ("data", "script", "stats"))
    lines = ["wait 0.5", "tap PlayButton", "tap ReadyButton", "wait 1.5"]
    # For comparison: a tap that changes the whole picture and keeps nothing.
    for _ in range(SAVES):
        lines += ["tap BackdropButton", f"wait {SAVE_GAP_S}"]
    lines.append(f"wait {IDLE_S}")
    for _ in range(SAVES):
        lines += ["tap SaveLookButton", f"wait {SAVE_GAP_S}"]
    lines.append("quit")
    with open(script, "w") as f:
        f.write("\n".join(lines) + "\n")
    run = subprocess.run([game, "--size", "768x1024", "--data-dir", data, "--script", script, "--frame-stats", stats],
                         capture_output=True, text=True, timeout=300)
    if run.returncode != 0:
        sys.exit(f"the game exited with {run.returncode}: {run.stderr[-2000:]}")
    kept = run.stderr.count("look kept: ")
    with open(stats) as f:
        frames = [float(x) for x in f.read().splitlines()[:-1]]
    # Each save is its tap (two frames) and the wait after it; the last frame is the quit.
    save_frames = SAVES * (2 + int(SAVE_GAP_S * FPS))
    saving = frames[-save_frames - 1:-1]
    idle = frames[-save_frames - 1 - int(IDLE_S * FPS):-save_frames - 1]
    stepping = frames[-2 * save_frames - 1 - int(IDLE_S * FPS):-save_frames - 1 - int(IDLE_S * FPS)]
    later = saving[save_frames // SAVES:]
    return percentile(idle, 99), max(saving), percentile(saving, 99), kept, max(stepping), max(later)


def main():
    p = argparse.ArgumentParser()
    p.add_argument("game")
    p.add_argument("--rounds", type=int, default=5)
    args = p.parse_args()
    with tempfile.TemporaryDirectory() as work:
        rounds = [one_round(args.game, work, n) for n in range(args.rounds)]
    for n, (idle, worst, p99, kept, stepping, later) in enumerate(rounds):
        print(f"round {n}: idle p99 {idle:.2f} ms, saving: longest frame {worst:.2f} ms (after the first save {later:.2f}), p99 {p99:.2f} ms, "
              f"longest / idle p99 {worst / idle:.2f} ({later / idle:.2f}), {kept} looks kept; stepping the backdrop: longest frame {stepping:.2f} ms")
    idle = statistics.median(r[0] for r in rounds)
    worst = statistics.median(r[1] for r in rounds)
    ratio = statistics.median(r[1] / r[0] for r in rounds)
    stepping = statistics.median(r[4] for r in rounds)
    print(f"median after the first save: longest frame {statistics.median(r[5] for r in rounds):.2f} ms, "
          f"ratio {statistics.median(r[5] / r[0] for r in rounds):.2f}")
    print(f"median: idle p99 {idle:.2f} ms, longest saving frame {worst:.2f} ms, ratio {ratio:.2f}; "
          f"longest frame stepping the backdrop {stepping:.2f} ms, ratio {statistics.median(r[4] / r[0] for r in rounds):.2f}")


if __name__ == "__main__":
    main()
