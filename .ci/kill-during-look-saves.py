#!/usr/bin/env python3
"""Kills the game with SIGKILL at random moments while it keeps saving looks, and checks the looks.

Each worker owns one data folder and starts the game on it again and again: the script walks into
the ready scene and keeps the look over and over, stepping the backdrop between saves, and the
game is killed at a random moment, often in the middle of a save. After each kill every look file
in looks/ must be whole (look_file.py checks its header, table and checksums), no look kept before
the kill may be gone, and every look whose "look kept" line was printed must be there. A killed
save may leave its temporary file; the next start clears it.

usage: kill-during-look-saves.py GAME OUT --kills N [--parallel P] [--seed S]
"""
import argparse
import os
import random
import signal
import subprocess
import sys
import threading
import time

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import look_file  # noqa: E402

ROUNDS = 300
# Kept well below the gallery's 200, where a save would ask first.
MOST_KEPT = 150


def script(path):
    lines = ["wait 0.2", "tap PlayButton", "wait 0.4", "tap ReadyButton", "wait 0.8"]
    for r in range(ROUNDS):
        lines += ["tap SaveLookButton", f"wait {0.05 + (r % 5) * 0.04:.2f}", "tap BackdropButton"]
    lines.append("quit")
    with open(path, "w") as f:
        f.write("\n".join(lines) + "\n")


def looks(folder):
    if not os.path.isdir(folder):
        return set()
    return {n for n in os.listdir(folder) if n.endswith(".zlook")}


def worker(index, args, kills, env, failures, figures, lock):
    rng = random.Random(args.seed * 1000 + index)
    data = os.path.join(args.out, f"data{index}")
    folder = os.path.join(data, "looks")
    script_path = os.path.join(args.out, "saving-looks.txt")
    for k in range(kills):
        before = looks(folder)
        # Housekeeping between starts, so the gallery never fills.
        for old in sorted(before)[: max(0, len(before) - MOST_KEPT)]:
            os.remove(os.path.join(folder, old))
        before = looks(folder)
        proc = subprocess.Popen([args.game, "--data-dir", data, "--script", script_path],
                                stdout=subprocess.PIPE, stderr=subprocess.PIPE, env=env, start_new_session=True)
        errors, ready = [], threading.Event()

        def read_err():
            for raw in proc.stderr:
                errors.append(raw.decode("utf-8", "replace").rstrip("\n"))

        def read_out():
            for raw in proc.stdout:
                if raw.startswith(b"scene loaded: ReadyScene"):
                    ready.set()

        threading.Thread(target=read_err, daemon=True).start()
        threading.Thread(target=read_out, daemon=True).start()
        if not ready.wait(40):
            proc.kill()
            proc.wait()
            failures.append(f"worker {index}, kill {k}: no ready scene (exit {proc.returncode}): " + " | ".join(errors[-5:]))
            return
        time.sleep(rng.uniform(0.2, 6.0))
        os.kill(proc.pid, signal.SIGKILL)
        proc.wait()
        time.sleep(0.1)
        after = looks(folder)
        kept = {os.path.basename(line.split("look kept: ", 1)[1]) for line in list(errors) if "look kept: " in line}
        broken = [(n, look_file.problem(os.path.join(folder, n))) for n in sorted(after)]
        broken = [(n, p) for n, p in broken if p]
        with lock:
            figures["kills"] += 1
            figures["saved"] += len(kept)
            figures["leftovers"] += sum(1 for n in os.listdir(folder) if n.endswith(".tmp")) if os.path.isdir(folder) else 0
        if broken or not before <= after or not kept <= after:
            failures.append(f"worker {index}, kill {k}: damaged {broken}, lost {sorted(before - after)}, "
                            f"kept but missing {sorted(kept - after)}")
            return


def main():
    p = argparse.ArgumentParser()
    p.add_argument("game")
    p.add_argument("out")
    p.add_argument("--kills", type=int, default=20)
    p.add_argument("--parallel", type=int, default=4)
    p.add_argument("--seed", type=int, default=int(time.time()))
    args = p.parse_args()
    os.makedirs(args.out, exist_ok=True)
    script(os.path.join(args.out, "saving-looks.txt"))
    env = dict(os.environ)
    failures, figures, lock = [], {"kills": 0, "saved": 0, "leftovers": 0}, threading.Lock()
    began = time.monotonic()
    share = [args.kills // args.parallel + (1 if i < args.kills % args.parallel else 0) for i in range(args.parallel)]
    threads = [threading.Thread(target=worker, args=(i, args, n, env, failures, figures, lock)) for i, n in enumerate(share)]
    for t in threads:
        t.start()
    for t in threads:
        t.join()
    took = time.monotonic() - began
    print(f"kills during look saves: {figures['kills']} kills, {figures['saved']} looks kept, "
          f"{figures['leftovers']} temporary files left by killed saves, {args.parallel} games at a time, {took:.0f} s, seed {args.seed}")
    for f in failures:
        print("  " + f)
    return 1 if failures or figures["kills"] < args.kills else 0


if __name__ == "__main__":
    sys.exit(main())
