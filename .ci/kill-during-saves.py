#!/usr/bin/env python3
"""Kills the game with SIGKILL at random moments while it keeps saving, and checks the store.

Each worker owns one data folder and starts the game on it again and again: the script toggles the
music and the sound, goes to the stage selection and back, over and over, and the game is killed at
a random moment. After each kill the preferences file must still read, and every toggle made more
than a second before the kill must be in it. The next start on the same folder must work too.

Each round of the script toggles the music, and the sound every second round, then taps Play; the
stage selection's "scene loaded" line says that the round's toggles were made. A round takes well
over a second, so at most the two rounds after the last one known to be a second old can have
changed the file; four rounds bring the toggles back where they started, so a lost save shows.

usage: kill-during-saves.py GAME OUT --kills N [--parallel P] [--seed S]
"""
import argparse
import json
import os
import random
import signal
import subprocess
import sys
import threading
import time

MUSIC, MUTE = "MusicPreference", "MutePreference"
ROUNDS = 400
# How long a change may take to reach the disk: the game saves what nobody saved within a second.
SAVED_WITHIN = 1.0


def script(path):
    lines = ["wait 0.2"]
    for r in range(ROUNDS):
        lines.append("tap MusicButton")
        if r % 2 == 1:
            lines.append("tap SoundButton")
        lines += ["wait 0.25", "tap PlayButton", "wait 0.7", "tap HomeButton", "wait 0.35"]
    lines.append("quit")
    with open(path, "w") as f:
        f.write("\n".join(lines) + "\n")


def read_store(path):
    """The music and mute preferences of a store file, or an error text."""
    if not os.path.exists(path):
        return None, None
    try:
        with open(path, "rb") as f:
            doc = json.loads(f.read().decode("utf-8"))
        assert isinstance(doc, dict) and doc.get("format") == 1, "not a format-1 store"
        assert isinstance(doc.get("strings", {}), dict) and isinstance(doc.get("ints", {}), dict), "no strings or ints"
        ints = doc.get("ints", {})
        assert all(isinstance(v, int) for v in ints.values()), "an int that is not a whole number"
        return (ints.get(MUSIC, 1), ints.get(MUTE, 0)), None
    except Exception as e:  # noqa: BLE001 - any failure to read is what the test looks for
        return None, f"{type(e).__name__}: {e}"


def after_rounds(start, rounds):
    music, mute = start
    for r in range(rounds):
        music = 1 - music
        if r % 2 == 1:
            mute = 1 - mute
    return music, mute


class Run:
    """One start of the game, with the time each line of its standard output arrived."""

    def __init__(self, game, data, script_path, env):
        self.started = time.monotonic()
        self.proc = subprocess.Popen(
            [game, "--data-dir", data, "--script", script_path],
            stdout=subprocess.PIPE, stderr=subprocess.PIPE, env=env, start_new_session=True)
        self.lines = []
        self.errors = []
        threading.Thread(target=self._read, args=(self.proc.stdout, self.lines), daemon=True).start()
        threading.Thread(target=self._read, args=(self.proc.stderr, self.errors), daemon=True).start()

    @staticmethod
    def _read(stream, into):
        for raw in stream:
            into.append((time.monotonic(), raw.decode("utf-8", "replace").rstrip("\n")))

    def first_home(self, timeout):
        end = time.monotonic() + timeout
        while time.monotonic() < end and self.proc.poll() is None:
            for t, line in list(self.lines):
                if line == "scene loaded: SplashScene":
                    return t
            time.sleep(0.01)
        return None


def worker(index, args, kills, env, failures, figures, lock):
    rng = random.Random(args.seed * 1000 + index)
    data = os.path.join(args.out, f"data{index}")
    script_path = os.path.join(args.out, "saving.txt")
    for k in range(kills):
        start, problem = read_store(os.path.join(data, "preferences.json"))
        if problem:
            failures.append(f"worker {index}, kill {k}: the store did not read before the start: {problem}")
            return
        start = start or (1, 0)
        run = Run(args.game, data, script_path, env)
        home = run.first_home(30)
        if home is None:
            run.proc.kill()
            run.proc.wait()
            failures.append(f"worker {index}, kill {k}: no home screen (exit {run.proc.returncode}): "
                            + " | ".join(l for _, l in run.errors[-5:]))
            return
        # Mostly while it plays, now and then in the first frames.
        delay = rng.uniform(0.0, 0.4) if rng.random() < 0.1 else rng.uniform(0.3, 9.0)
        time.sleep(max(0.0, home + delay - time.monotonic()))
        killed = time.monotonic()
        os.kill(run.proc.pid, signal.SIGKILL)
        run.proc.wait()
        time.sleep(0.05)
        rounds = [t for t, l in run.lines if l == "scene loaded: SceneSelection"]
        settled = sum(1 for t in rounds if t <= killed - SAVED_WITHIN)
        allowed = {after_rounds(start, n) for n in range(settled, min(settled + 2, len(rounds) + 1) + 1)}
        got, problem = read_store(os.path.join(data, "preferences.json"))
        leftovers = [n for n in os.listdir(data) if ".unreadable-" in n]
        with lock:
            figures["kills"] += 1
            figures["rounds"] += len(rounds)
        if problem or leftovers:
            failures.append(f"worker {index}, kill {k} ({delay:.2f} s after home): the store does not read: {problem or leftovers}")
            return
        if (got or (1, 0)) not in allowed:
            failures.append(f"worker {index}, kill {k} ({delay:.2f} s after home, {len(rounds)} rounds, {settled} a second old): "
                            f"store holds music/mute {got}, expected one of {sorted(allowed)} from {start}")
            return


def main():
    p = argparse.ArgumentParser()
    p.add_argument("game")
    p.add_argument("out")
    p.add_argument("--kills", type=int, default=50)
    p.add_argument("--parallel", type=int, default=5)
    p.add_argument("--seed", type=int, default=int(time.time()))
    args = p.parse_args()
    os.makedirs(args.out, exist_ok=True)
    script(os.path.join(args.out, "saving.txt"))
    env = dict(os.environ)
    failures, figures, lock = [], {"kills": 0, "rounds": 0}, threading.Lock()
    began = time.monotonic()
    share = [args.kills // args.parallel + (1 if i < args.kills % args.parallel else 0) for i in range(args.parallel)]
    threads = [threading.Thread(target=worker, args=(i, args, n, env, failures, figures, lock)) for i, n in enumerate(share)]
    for t in threads:
        t.start()
    for t in threads:
        t.join()
    took = time.monotonic() - began
    print(f"kills during saves: {figures['kills']} kills, {figures['rounds']} rounds of toggles, "
          f"{args.parallel} games at a time, {took:.0f} s, seed {args.seed}")
    for f in failures:
        print("  " + f)
    return 1 if failures or figures["kills"] < args.kills else 0


if __name__ == "__main__":
    sys.exit(main())
