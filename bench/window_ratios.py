"""Measures the game against a bare window of the graphics library on one virtual display.

Every figure is taken in each of several rounds and the median is printed, because the machines
this runs on are shared: start-up (process start to the first home frame), peak resident memory
on each scene, the 99th percentile of idle frames on each scene, painting with the eraser on the
make-up scene, fast strokes there with and without the mirror (each taken back with Ctrl+Z), and the longest frame
of a walk through every scene. --only painting measures just the bare window, the make-up
scene's idle frames and its painting.
"""
import argparse
import os
import random
import shutil
import statistics
import subprocess
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
# bench/window-ratios builds both programs and says where they are.
GAME = os.environ["ZELVIRA_GAME"]
BARE = os.environ["ZELVIRA_BARE"]
# The leanest window of the graphics library (framework-dependent, no code of the game, clear and
# present only): the baseline of the targets. Its size is its own, 768x1024.
SHARED_BARE = os.environ.get("ZELVIRA_SHARED_BARE")
FRAME_MS = 1000 / 60
# The game's log lines for the first frame that shows the home screen (a frame that keeps the last
# picture while pictures go up does not count) and for the first frame of the start's progress.
HOME_SHOWN = "first frame drawn"
PROGRESS_SHOWN = "start progress shown"

# How to reach each scene from the home screen; each idle run then waits there.
ROUTES = {
    "SplashScene": [],
    "SceneSelection": ["tap PlayButton"],
    "SpaScene": ["tap PlayButton", "tap SpaButton"],
    "MakeUpScene": ["tap PlayButton", "tap MakeUpButton", "wait 1.6", "tap ToolPageNext"],
    "DressUpScene": ["tap PlayButton", "tap DressUpButton"],
    "ReadyScene": ["tap PlayButton", "tap ReadyButton"],
}
SETTLE_S = 1.5   # animations and the banner settle before idle frames count
IDLE_S = 4.0
WALK = ["wait 2", "tap PlayButton", "wait 2", "tap SpaButton", "wait 2", "tap NextButton", "wait 2",
        "tap NextButton", "wait 2", "tap NextButton", "wait 2", "tap MenuButton", "wait 0.5",
        "tap HomeButton", "wait 0.5", "tap AlertButton0", "wait 2", "quit"]
# The eraser goes back and forth over the face, so it works on every frame.
PAINT_STROKES = ["move CheekLeft 0.5", "move CheekRight 0.5"] * 4
# Blush is brushed over both cheeks first, so the eraser has paint to take off as it passes.
PAINT = ROUTES["MakeUpScene"] + ["wait 1", "hold BlushColour2 0.7", "move CheekLeft 0.5", "move CheekRight 0.5", "move CheekLeft 0.5",
                                 "up", "wait 1", "down BlushEraser", "move Face 0.3"]

# Fast strokes with the mirror on: a zig-zag over the left cheek, some 40 window pixels a frame,
# painted on both cheeks at once; each is taken back with Ctrl+Z, so the next one paints afresh.
# The brush first comes from the palette to the cheek in a move of its own, not counted.
APPROACH = ["move 224 458 0.2"]
ZIGZAG = [f"move {284 + dx} {483 + dy} 0.05" for dx, dy in [(-60, -25), (60, -10), (-60, 5), (60, 20), (-60, 30), (60, -20)] * 4]


def strokes_script(mirrored):
    return ROUTES["MakeUpScene"] + ["wait 1"] + (["tap MirrorToggle"] if mirrored else []) + ["wait 0.5"] + [
        line for colour in ("BlushColour2", "BlushColour5", "BlushColour3")
        for line in [f"hold {colour} 0.7", *APPROACH, *ZIGZAG, "up", "wait 0.2", "key ctrl+z", "wait 0.2"]]


def mirrored_frames(frames):
    """The frames of a strokes session (holds, strokes, lifts, undos) and of its strokes alone.

    The script plays one step a frame: per colour a hold of 42 frames and the approach's 12, the
    zig-zag's 72, the lift, 12 frames' wait, the key, 12 more; then the last frame quits.
    """
    hold, zigzag, tail = 42 + 12, len(ZIGZAG) * 3, 1 + 12 + 1 + 12
    cycle = hold + zigzag + tail
    end = len(frames) - 1
    strokes = []
    for k in range(3):
        stop = end - tail - (k * cycle)
        strokes += frames[stop - zigzag:stop]
    return frames[end - (3 * cycle):end], strokes


def percentile(values, p):
    s = sorted(values)
    return s[max(0, -(-len(s) * p // 100) - 1)] if s else 0.0


def read_frames(path):
    with open(path) as f:
        lines = f.read().splitlines()
    return [float(x) for x in lines[:-1]]


class Run:
    """One program run: its standard output lines with their times, and its memory sampled throughout."""

    def __init__(self, argv, env):
        self.lines = []
        self.rss = []  # (time, kB)
        self.hwm = 0
        self.launched = time.time()
        self.proc = subprocess.Popen(argv, env=env, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
        self.errors = []
        threading.Thread(target=self._read, args=(self.proc.stdout, self.lines), daemon=True).start()
        threading.Thread(target=self._read, args=(self.proc.stderr, self.errors), daemon=True).start()
        status = f"/proc/{self.proc.pid}/status"
        while self.proc.poll() is None:
            try:
                with open(status) as f:
                    for line in f:
                        if line.startswith("VmRSS:"):
                            self.rss.append((time.time(), int(line.split()[1])))
                        elif line.startswith("VmHWM:"):
                            self.hwm = max(self.hwm, int(line.split()[1]))
            except (FileNotFoundError, ProcessLookupError, ValueError):
                pass
            time.sleep(0.01)
        self.proc.wait()
        time.sleep(0.05)
        if self.proc.returncode != 0:
            raise SystemExit(f"{argv[0]} exited with {self.proc.returncode}:\n" + "".join(self.errors[-20:]))

    @staticmethod
    def _read(stream, into):
        for line in stream:
            into.append((time.time(), line))

    def first_frame_ms(self, *said):
        """From the launch to the first line that says a frame was shown (one of `said`, if given)."""
        for _, line in self.lines + self.errors:
            if "at unix ms " in line and (not said or any(s in line for s in said)):
                return int(line.rsplit("at unix ms ", 1)[1].split(")")[0]) - self.launched * 1000
        raise SystemExit("no first-frame line" + (f" ({' or '.join(said)})" if said else ""))

    def scene_peaks(self):
        """The highest resident memory sampled while each scene was showing, in MiB."""
        loads = [(t, l.split(": ", 1)[1].strip()) for t, l in self.lines if l.startswith("scene loaded: ")]
        peaks = {}
        for i, (t, name) in enumerate(loads):
            end = loads[i + 1][0] if i + 1 < len(loads) else float("inf")
            inside = [kb for ts, kb in self.rss if t <= ts < end]
            if inside:
                peaks[name] = max(peaks.get(name, 0), max(inside) / 1024)
        return peaks


class Measure:
    def __init__(self, size, display, work):
        self.size = size
        self.work = work
        self.env = {k: v for k, v in os.environ.items() if k not in ("WAYLAND_DISPLAY", "ZELVIRA_API_LINK")}
        self.env["DISPLAY"] = display
        self.cache = os.path.join(work, "cache")
        self.env["XDG_CACHE_HOME"] = self.cache
        self.count = 0

    def game(self, commands, fresh_cache=False):
        self.count += 1
        script = os.path.join(self.work, f"script{self.count}.txt")
        with open(script, "w") as f:
            f.write("\n".join(commands) + "\n")
        stats = os.path.join(self.work, f"frames{self.count}.txt")
        data = os.path.join(self.work, f"data{self.count}")
        if fresh_cache:
            shutil.rmtree(self.cache, ignore_errors=True)
        run = Run([GAME, "--size", self.size, "--data-dir", data, "--script", script, "--frame-stats", stats,
                   "--api-link", "http://127.0.0.1:9/v1/admin/public/ZELVIRA"], self.env)
        shutil.rmtree(data, ignore_errors=True)
        return run, read_frames(stats)

    def kept_pictures(self):
        return sum(len(files) for _, _, files in os.walk(self.cache))

    def finish_drawing(self):
        """Plays a first session: every scene once, then on until every picture is kept.

        Later runs then find the pictures drawn, and the GL its shaders compiled (Mesa keeps them
        in the same cache folder), as a player's second session does.
        """
        self.game(WALK)
        for _ in range(10):
            before = self.kept_pictures()
            self.game(["wait 3", "quit"])
            if self.kept_pictures() == before:
                return

    def shared_bare(self, mode):
        """The leanest window: "start" presents one frame and exits, "frames N" presents N uncapped."""
        return Run(["dotnet", SHARED_BARE] + mode, self.env)

    def bare(self, frames):
        stats = os.path.join(self.work, "bare-frames.txt")
        run = Run([BARE, "--size", self.size, "--frames", str(frames), "--frame-stats", stats], self.env)
        return run, read_frames(stats)


def painting_round(m):
    """The bare window, the make-up scene idle, the eraser and the fast mirrored strokes."""
    r = {}
    bare, bare_frames = m.bare(int(IDLE_S * 60) + 30)
    r["bare idle p99 ms"] = percentile(bare_frames[30:], 99)
    idle_frames = int(IDLE_S * 60)
    _, frames = m.game(ROUTES["MakeUpScene"] + [f"wait {SETTLE_S}", f"wait {IDLE_S}", "quit"])
    r["idle p99 ms MakeUpScene"] = percentile(frames[-idle_frames:-2], 99)
    r["idle p50 ms MakeUpScene"] = percentile(frames[-idle_frames:-2], 50)
    painting = len(PAINT_STROKES) * 30
    _, frames = m.game(PAINT + PAINT_STROKES + ["up", "quit"])
    r["painting p99 ms MakeUpScene"] = percentile(frames[-painting - 2:-3], 99)
    for mirrored in (False, True):
        name = "mirrored" if mirrored else "plain"
        _, frames = m.game(strokes_script(mirrored) + ["quit"])
        session, strokes = mirrored_frames(frames)
        r[f"{name} session p99 ms MakeUpScene"] = percentile(session, 99)
        r[f"{name} strokes p99 ms MakeUpScene"] = percentile(strokes, 99)
        r[f"{name} strokes p50 ms MakeUpScene"] = percentile(strokes, 50)
    return r


def memory_round(m):
    """The leanest window's peak and the walk's, one after the other: the memory figures alone."""
    r = {}
    if SHARED_BARE:
        r["leanest peak MiB"] = m.shared_bare(["frames", str(int(IDLE_S * 60))]).hwm / 1024
    r["bare peak MiB"] = m.bare(int(IDLE_S * 60) + 30)[0].hwm / 1024
    walk, _ = m.game(WALK)
    for scene, mib in walk.scene_peaks().items():
        r[f"peak MiB {scene}"] = mib
    r["peak MiB whole walk"] = walk.hwm / 1024
    return r


def one_round(m):
    r = {}
    # The first-ever run stays long enough for the pictures to be drawn and kept, as a first game does.
    # Its start ends with the first screen the player sees: the start's progress (the game's name
    # and its bar) while the home screen's pictures are drawn, or the home screen if they were ready.
    cold, _ = m.game(["wait 4", "quit"], fresh_cache=True)
    r["game first-ever start ms"] = cold.first_frame_ms(PROGRESS_SHOWN, HOME_SHOWN)
    r["game first-ever home screen ms"] = cold.first_frame_ms(HOME_SHOWN)
    m.finish_drawing()

    # The bare window finds the GL's shader cache as warm as the game does.
    bare, bare_frames = m.bare(int(IDLE_S * 60) + 30)
    r["bare start ms"] = bare.first_frame_ms()
    r["bare peak MiB"] = bare.hwm / 1024
    r["bare idle p99 ms"] = percentile(bare_frames[30:], 99)
    if SHARED_BARE:
        r["leanest start ms"] = m.shared_bare(["start"]).first_frame_ms()
        r["leanest peak MiB"] = m.shared_bare(["frames", str(int(IDLE_S * 60))]).hwm / 1024
    warm, _ = m.game(["wait 0.5", "quit"])
    r["game start ms"] = warm.first_frame_ms(HOME_SHOWN)

    walk, walk_frames = m.game(WALK)
    for scene, mib in walk.scene_peaks().items():
        r[f"peak MiB {scene}"] = mib
    r["peak MiB whole walk"] = walk.hwm / 1024
    # The first frames of a run upload the home screen: they belong to the start, not to a scene change.
    r["longest scene-change frame ms"] = max(walk_frames[5:])

    idle_frames = int(IDLE_S * 60)
    for scene, route in ROUTES.items():
        _, frames = m.game(route + [f"wait {SETTLE_S}", f"wait {IDLE_S}", "quit"])
        r[f"idle p99 ms {scene}"] = percentile(frames[-idle_frames:-2], 99)
        if scene == "MakeUpScene":
            r["idle p50 ms MakeUpScene"] = percentile(frames[-idle_frames:-2], 50)

    painting = len(PAINT_STROKES) * 30
    _, frames = m.game(PAINT + PAINT_STROKES + ["up", "quit"])
    r["painting p99 ms MakeUpScene"] = percentile(frames[-painting - 2:-3], 99)
    for mirrored in (False, True):
        name = "mirrored" if mirrored else "plain"
        _, frames = m.game(strokes_script(mirrored) + ["quit"])
        session, strokes = mirrored_frames(frames)
        r[f"{name} session p99 ms MakeUpScene"] = percentile(session, 99)
        r[f"{name} strokes p99 ms MakeUpScene"] = percentile(strokes, 99)
        r[f"{name} strokes p50 ms MakeUpScene"] = percentile(strokes, 50)
    return r


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--rounds", type=int, default=3)
    parser.add_argument("--size", default="768x1024")
    parser.add_argument("--only", choices=["painting", "memory"], help="measure only the painting or only the memory figures")
    args = parser.parse_args()
    work = tempfile.mkdtemp(prefix="zelvira-ratios-")
    display = f":{random.randint(200, 299)}"
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1600x1400x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1)
        m = Measure(args.size, display, work)
        rounds = []
        if args.only:
            # The pictures are drawn and kept first, as for a second session.
            m.finish_drawing()
        for i in range(args.rounds):
            rounds.append({"painting": painting_round, "memory": memory_round}[args.only](m) if args.only else one_round(m))
            print(f"round {i + 1} of {args.rounds} done", flush=True)
        report(rounds, args.size)
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(work, ignore_errors=True)


def report(rounds, size):
    med = {k: statistics.median(r[k] for r in rounds if k in r) for k in rounds[0]}
    if "game start ms" not in rounds[0]:
        # Few figures: each round's too, to show how far they move on a shared machine.
        for i, r in enumerate(rounds):
            print(f"round {i + 1}: " + ", ".join(f"{k} {v:.1f}" for k, v in r.items()))
    print(f"\nmedians of {len(rounds)} rounds, window {size}")
    for k, v in med.items():
        print(f"  {k:34} {v:8.1f}")
    checks = []
    peaks = {k[len("peak MiB "):]: v for k, v in med.items() if k.startswith("peak MiB ")}
    # The leanest window is the baseline of the targets; bench/Zelvira.BareWindow (a window of the
    # game's own making, 60 Hz) is the second column, and the only one without the leanest.
    baselines = ([("leanest window", "leanest")] if "leanest peak MiB" in med else []) + [("bare window", "bare")]
    for i, (name, key) in enumerate(baselines if peaks else []):
        target = (lambda t: t) if i == 0 else (lambda t: None)
        if "game start ms" in med:
            checks.append((f"start vs {name}", med["game start ms"] / med[f"{key} start ms"], target(1.5)))
            checks.append((f"first-ever start vs {name}", med["game first-ever start ms"] / med[f"{key} start ms"], target(2.5)))
            checks.append((f"first-ever start to the home screen vs {name}", med["game first-ever home screen ms"] / med[f"{key} start ms"], None))
        for scene, mib in peaks.items():
            checks.append((f"peak memory {scene} vs {name}", mib / med[f"{key} peak MiB"], target(1.6)))
    for k, v in med.items():
        if k.startswith("idle p99 ms "):
            checks.append((f"idle p99 {k[len('idle p99 ms '):]} vs bare window", v / med["bare idle p99 ms"], 2.0))
    if "painting p99 ms MakeUpScene" in med:
        painting_checks(med, checks)
    if "longest scene-change frame ms" in med:
        checks.append(("longest scene-change frame in 60 Hz frames", med["longest scene-change frame ms"] / FRAME_MS, 2.0))
    print("\nratios (target in brackets)")
    for name, value, target in checks:
        verdict = "" if target is None else ("met" if value <= target else "MISSED")
        limit = "" if target is None else f"(<= {target})"
        print(f"  {name:52} {value:6.2f}x {limit:10} {verdict}")


def painting_checks(med, checks):
    checks.append(("painting p99 vs make-up idle p99", med["painting p99 ms MakeUpScene"] / med["idle p99 ms MakeUpScene"], 1.1))
    checks.append(("mirrored fast strokes p99 vs make-up idle p99", med["mirrored strokes p99 ms MakeUpScene"] / med["idle p99 ms MakeUpScene"], 1.25))
    checks.append(("mirrored fast strokes p99 vs bare window p99", med["mirrored strokes p99 ms MakeUpScene"] / med["bare idle p99 ms"], None))
    checks.append(("mirrored session (with undos) p99 vs make-up idle p99", med["mirrored session p99 ms MakeUpScene"] / med["idle p99 ms MakeUpScene"], None))
    checks.append(("fast strokes, no mirror, p99 vs make-up idle p99", med["plain strokes p99 ms MakeUpScene"] / med["idle p99 ms MakeUpScene"], None))
    # The middle frame moves far less with the machine's load than the 99th percentile does.
    checks.append(("mirrored fast strokes p50 vs make-up idle p50", med["mirrored strokes p50 ms MakeUpScene"] / med["idle p50 ms MakeUpScene"], None))
    checks.append(("fast strokes, no mirror, p50 vs make-up idle p50", med["plain strokes p50 ms MakeUpScene"] / med["idle p50 ms MakeUpScene"], None))


if __name__ == "__main__":
    main()
