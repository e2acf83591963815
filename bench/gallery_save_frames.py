#!/usr/bin/env python3
"""The frames of keeping looks against the ready scene's idle frames, in the same run of the window.

The game walks into the ready scene, steps the backdrop ten times (a tap that redraws the whole
picture and keeps nothing, for comparison), idles there for four seconds and then for as many
frames as the saves take, then keeps ten looks 0.8 s apart; its --frame-stats give each frame's
working time. The idle p99 is taken over the first idle seconds, and the longest frame over the
saves (their captures included; packing and writing run on a worker). The longest of the second
idle stretch, as many frames as the saves, is the floor of that figure: what the longest of so
many frames is on this machine when nothing is kept. A key that does nothing in the scene is
pressed as that stretch begins: after ten seconds with nothing happening the character sways,
redrawing her whole figure every frame, and the stretch is to show the machine, not that. With --bare, each round also runs the bare window for as long as the idle
seconds, paced as the game is, for the floor of a frame on this display. With --against, each
round runs a second build of the game right after the first (an earlier commit, say), so two
builds are compared in the same run. The games keep their drawn pictures in a cache folder of the
run's own (other games on the machine cannot clear it midway), filled by one unmeasured run of
each build first. Several rounds, each in its own data folder; the median of
each figure is printed, and for each frame of a save, counted from its tap, the median over the
rounds of its longest and of its median time across the saves (the first save apart from the rest).

usage: DISPLAY=:N gallery_save_frames.py GAME [--against OTHER_GAME] [--bare BARE_WINDOW] [--rounds R]
"""
import argparse
import os
import statistics
import subprocess
import sys
import tempfile

SAVES, SAVE_GAP_S, IDLE_S, FPS = 10, 0.8, 4.0, 60
# Frames of a save shown one by one, counted from the frame before its tap's press.
SHOWN_FRAMES = 10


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
    # As many idle frames as the saves below take, fifty a time (the key press is one of them).
    lines += ["key y", f"wait {(1 + SAVE_GAP_S * FPS) / FPS:.6f}"] + [f"wait {(2 + SAVE_GAP_S * FPS) / FPS:.6f}"] * (SAVES - 1)
    for _ in range(SAVES):
        lines += ["tap SaveLookButton", f"wait {SAVE_GAP_S}"]
    lines.append("quit")
    with open(script, "w") as f:
        f.write("\n".join(lines) + "\n")
    run = subprocess.run([game, "--size", "768x1024", "--data-dir", data, "--script", script, "--frame-stats", stats],
                         capture_output=True, text=True, timeout=300, env=env(work))
    if run.returncode != 0:
        sys.exit(f"the game exited with {run.returncode}: {run.stderr[-2000:]}")
    kept = run.stderr.count("look kept: ")
    with open(stats) as f:
        frames = [float(x) for x in f.read().splitlines()[:-1]]
    # Each save is its tap (two frames) and the wait after it; the last frame is the quit.
    per_save = 2 + int(SAVE_GAP_S * FPS)
    save_frames = SAVES * per_save
    saving = frames[-save_frames - 1:-1]
    control = frames[-2 * save_frames - 1:-save_frames - 1]
    idle = frames[-2 * save_frames - 1 - int(IDLE_S * FPS):-2 * save_frames - 1]
    stepping = frames[-3 * save_frames - 1 - int(IDLE_S * FPS):-2 * save_frames - 1 - int(IDLE_S * FPS)]
    saves = [saving[i * per_save:(i + 1) * per_save] for i in range(SAVES)]
    return {
        "idle p99": percentile(idle, 99),
        "idle median": statistics.median(idle),
        "saving max": max(saving),
        "idle max": max(control),
        "saving p99": percentile(saving, 99),
        "after first max": max(saving[per_save:]),
        "stepping max": max(stepping),
        "kept": kept,
        "first save": saves[0][:SHOWN_FRAMES],
        "later saves": [max(s[i] for s in saves[1:]) for i in range(SHOWN_FRAMES)],
        "later saves median": [statistics.median(s[i] for s in saves[1:]) for i in range(SHOWN_FRAMES)],
    }


def env(work):
    return dict(os.environ, XDG_CACHE_HOME=os.path.join(work, "cache"))


def bare_round(bare, work):
    stats = os.path.join(work, "bare-stats")
    per_save = 2 + int(SAVE_GAP_S * FPS)
    frames = 30 + int(IDLE_S * FPS) + SAVES * per_save
    run = subprocess.run([bare, "--size", "768x1024", "--frames", str(frames), "--frame-stats", stats],
                         capture_output=True, text=True, timeout=120, env=env(work))
    if run.returncode != 0:
        sys.exit(f"the bare window exited with {run.returncode}: {run.stderr[-2000:]}")
    with open(stats) as f:
        # The last line is the summary.
        values = [float(x) for x in f.read().splitlines()[:-1]]
    idle = values[30:30 + int(IDLE_S * FPS)]
    return percentile(idle, 99), max(values[30 + int(IDLE_S * FPS):])


def describe(name, rounds, bares):
    for n, r in enumerate(rounds):
        bare = f", bare window p99 {bares[n][0]:.2f} ms, longest of as many frames as the saves {bares[n][1]:.2f} ms" if bares else ""
        print(f"{name} round {n}: idle p99 {r['idle p99']:.2f} ms (median {r['idle median']:.2f}), longest idle frame of as many as the saves {r['idle max']:.2f} ms{bare}; saving: longest frame "
              f"{r['saving max']:.2f} ms (after the first save {r['after first max']:.2f}), p99 {r['saving p99']:.2f} ms, "
              f"longest / idle p99 {r['saving max'] / r['idle p99']:.2f} ({r['after first max'] / r['idle p99']:.2f}), "
              f"{r['kept']} looks kept; stepping the backdrop: longest frame {r['stepping max']:.2f} ms")
    med = lambda key: statistics.median(r[key] for r in rounds)
    ratio = lambda key: statistics.median(r[key] / r["idle p99"] for r in rounds)
    print(f"{name} median: idle p99 {med('idle p99'):.2f} ms, longest saving frame {med('saving max'):.2f} ms, ratio {ratio('saving max'):.2f}; "
          f"after the first save {med('after first max'):.2f} ms, ratio {ratio('after first max'):.2f}; "
          f"stepping the backdrop {med('stepping max'):.2f} ms, ratio {ratio('stepping max'):.2f}; "
          f"floor, the longest idle frame of as many as the saves {med('idle max'):.2f} ms, ratio {ratio('idle max'):.2f}")
    if bares:
        print(f"{name} median: bare window p99 {statistics.median(b[0] for b in bares):.2f} ms, its longest of as many frames as the saves "
              f"{statistics.median(b[1] for b in bares):.2f} ms (ratio {statistics.median(b[1] / b[0] for b in bares):.2f}); idle p99 / bare p99 "
              f"{statistics.median(r['idle p99'] / b[0] for r, b in zip(rounds, bares)):.2f}")
    for key, label in (("first save", "first save"), ("later saves", "later saves, longest of each"), ("later saves median", "later saves, median of each")):
        frames = [statistics.median(r[key][i] for r in rounds) for i in range(SHOWN_FRAMES)]
        print(f"{name} {label}, frame by frame from the one before the press (median ms): " + " ".join(f"{x:.1f}" for x in frames))


def main():
    p = argparse.ArgumentParser()
    p.add_argument("game")
    p.add_argument("--against")
    p.add_argument("--bare")
    p.add_argument("--rounds", type=int, default=5)
    args = p.parse_args()
    games = [("game", args.game)] + ([("against", args.against)] if args.against else [])
    results = {name: [] for name, _ in games}
    bares = []
    with tempfile.TemporaryDirectory() as work:
        for name, game in games:
            one_round(game, work, f"{name}-warm-up")
        for n in range(args.rounds):
            if args.bare:
                bares.append(bare_round(args.bare, work))
            for name, game in games:
                results[name].append(one_round(game, work, f"{name}{n}"))
    for name, _ in games:
        describe(name, results[name], bares)


if __name__ == "__main__":
    main()
