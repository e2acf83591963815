#!/usr/bin/env python3
"""The game's data folder goes bad while it plays: the disk fills, the folder turns read-only, the
folder is removed. Each time the game must play on to the end of its script, say so in one line and
lose nothing it had saved; a look asked to be kept on a full disk or in a read-only folder is said
to be not kept, in one line, and the look kept before stays whole. Then the preference file and the picture cache's folder are, before the
start, a FIFO, a link to a device or a 200 MB file: the game must start, play, keep the preference
file's stand-in aside untouched, leave the cache's alone, and say each once.

The script toggles the music and waits until that is saved, goes to the stage selection (the moment
this test damages the folder), comes back, toggles the sound and quits.

usage: data-folder-faults.py GAME OUT
"""
import json
import os
import shutil
import stat
import subprocess
import sys
import time

SCRIPT = """wait 0.3
tap MusicButton
wait 1.5
tap PlayButton
wait 0.8
tap HomeButton
wait 0.3
tap SoundButton
wait 1.5
quit
"""
SCENES = ["SplashScene", "SceneSelection", "SplashScene"]
FAILED_SAVE = "preferences could not be saved"


def ints(path):
    with open(path, "rb") as f:
        doc = json.loads(f.read().decode("utf-8"))
    return doc.get("ints", {})


def play(game, data, script, damage=None, wrap=None, env=None):
    """Runs the script; calls damage() once the stage selection is up. Exit code, scenes, log lines."""
    command = [game, "--data-dir", data, "--script", script]
    if wrap:
        command = wrap(command)
    proc = subprocess.Popen(command, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, env=env)
    scenes = []
    for line in proc.stdout:
        if line.startswith("scene loaded: "):
            scenes.append(line.strip()[len("scene loaded: "):])
            if damage and scenes[-1] == "SceneSelection":
                damage()
                damage = None
    err = proc.stderr.read()
    return proc.wait(timeout=60), scenes, err.splitlines()


# Writing past the limit fails with EFBIG instead of killing the game; the runtime's own
# double-mapped code pages would trip the limit, so they are turned off (DOTNET_EnableWriteXorExecute).
def limited(command):
    quoted = " ".join("'" + c.replace("'", "'\\''") + "'" for c in command)
    return ["bash", "-c", f"trap '' XFSZ; ulimit -f 2; exec {quoted}"]


def disk_full(game, out, script):
    data = os.path.join(out, "full")
    os.makedirs(data)
    prefs = os.path.join(data, "preferences.json")
    # A store bigger than the file-size limit, as one holding a kept settings document would be.
    with open(prefs, "w") as f:
        json.dump({"format": 1, "strings": {"KFiller": "x" * 4000}, "ints": {"MusicPreference": 1}}, f)
    before = open(prefs, "rb").read()

    os.environ["DOTNET_EnableWriteXorExecute"] = "0"
    try:
        code, scenes, log = play(game, data, script, wrap=limited)
    finally:
        del os.environ["DOTNET_EnableWriteXorExecute"]
    problems = common(code, scenes, log, FAILED_SAVE)
    if open(prefs, "rb").read() != before:
        problems.append("the store file changed although no save could be written")
    return problems


def read_only(game, out, script):
    data = os.path.join(out, "read-only")
    os.makedirs(data)
    mounted, frozen = [], []

    def freeze():
        # Root writes through permissions, so for root the folder is covered by a read-only view of itself.
        if os.geteuid() != 0:
            os.chmod(data, 0o555)
            frozen.append(data)
        elif subprocess.call(["mount", "--bind", data, data]) == 0:
            mounted.append(data)
            if subprocess.call(["mount", "-o", "remount,bind,ro", data]) == 0:
                frozen.append(data)

    try:
        code, scenes, log = play(game, data, script, damage=freeze)
        if not frozen:
            return None
        problems = common(code, scenes, log, FAILED_SAVE)
        saved = ints(os.path.join(data, "preferences.json"))
        if saved.get("MusicPreference") != 0:
            problems.append(f"the music toggle saved before the folder turned read-only is lost: {saved}")
        return problems
    finally:
        for m in mounted:
            subprocess.call(["umount", m])
        os.chmod(data, 0o755)


def removed(game, out, script):
    data = os.path.join(out, "removed")
    os.makedirs(data)
    code, scenes, log = play(game, data, script, damage=lambda: shutil.rmtree(data))
    problems = common(code, scenes, log, "was removed")
    prefs = os.path.join(data, "preferences.json")
    saved = ints(prefs) if os.path.exists(prefs) else {}
    if saved.get("MusicPreference") != 0 or saved.get("MutePreference") != 1:
        problems.append(f"the store after the folder was removed holds {saved}, not the music and sound toggles")
    return problems


LOOK_SCRIPT = """wait 0.3
tap PlayButton
wait 0.5
tap ReadyButton
wait 1
tap SaveLookButton
wait 2
quit
"""
LOOK_SCENES = ["SplashScene", "SceneSelection", "ReadyScene"]


def looks_case(kind):
    """A look kept on a good disk, then another asked for once the disk is full or the folder read-only:
    the game says why in one line, plays on, and the earlier look is whole and unchanged."""
    def case(game, out, _):
        sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
        import look_file
        script = os.path.join(out, "looks.txt")
        with open(script, "w") as f:
            f.write(LOOK_SCRIPT)
        data = os.path.join(out, "looks-" + kind.replace(" ", "-"))
        folder = os.path.join(data, "looks")
        os.makedirs(data)
        play(game, data, script)
        kept = sorted(os.listdir(folder)) if os.path.isdir(folder) else []
        if len(kept) != 1:
            return [f"the first run kept {kept}, not one look"]
        earlier = os.path.join(folder, kept[0])
        before = open(earlier, "rb").read()
        mounted, frozen = [], []
        try:
            if kind == "disk full":
                os.environ["DOTNET_EnableWriteXorExecute"] = "0"
                try:
                    code, scenes, log = play(game, data, script, wrap=limited)
                finally:
                    del os.environ["DOTNET_EnableWriteXorExecute"]
                said = "look not kept: the disk is full"
            else:
                def freeze():
                    if os.geteuid() != 0:
                        os.chmod(data, 0o555)
                        os.chmod(folder, 0o555)
                        frozen.append(data)
                    elif subprocess.call(["mount", "--bind", data, data]) == 0:
                        mounted.append(data)
                        if subprocess.call(["mount", "-o", "remount,bind,ro", data]) == 0:
                            frozen.append(data)

                code, scenes, log = play(game, data, script, damage=freeze)
                if not frozen:
                    return None
                said = "look not kept: the folder cannot be written"
        finally:
            for m in mounted:
                subprocess.call(["umount", m])
            os.chmod(data, 0o755)
            if os.path.isdir(folder):
                os.chmod(folder, 0o755)
        problems = []
        if code != 0:
            problems.append(f"the game exited with {code}")
        if scenes != LOOK_SCENES:
            problems.append(f"the game did not play on: scenes {scenes}")
        told = [l for l in log if "look not kept" in l]
        if len(told) != 1 or said not in told[0]:
            problems.append(f"the failed save was not said in one line with '{said}': " + " | ".join(log))
        if sorted(n for n in os.listdir(folder) if n.endswith(".zlook")) != kept:
            problems.append(f"the looks folder holds {sorted(os.listdir(folder))}")
        if open(earlier, "rb").read() != before or look_file.problem(earlier):
            problems.append("the look kept before is not as it was")
        return problems

    return case


def make_special(path, kind):
    if kind == "fifo":
        os.mkfifo(path)
    elif kind == "device link":
        os.symlink("/dev/zero", path)
    else:
        with open(path, "wb") as f:
            f.truncate(200 * 1024 * 1024)


def still_special(path, kind):
    """Whether the special file is still there as it was made."""
    try:
        if kind == "fifo":
            return stat.S_ISFIFO(os.lstat(path).st_mode)
        if kind == "device link":
            return os.readlink(path) == "/dev/zero"
        return stat.S_ISREG(os.lstat(path).st_mode) and os.path.getsize(path) == 200 * 1024 * 1024
    except OSError:
        return False


def special_files(kind):
    def case(game, out, script):
        data = os.path.join(out, "special-" + kind.replace(" ", "-"))
        cache_home = data + "-cache"
        os.makedirs(data)
        os.makedirs(cache_home)
        prefs = os.path.join(data, "preferences.json")
        cache = os.path.join(cache_home, "zelvira")
        make_special(prefs, kind)
        make_special(cache, kind)
        env = dict(os.environ, XDG_CACHE_HOME=cache_home)
        # A FIFO once held the start for good: a game that hangs is ended by the timeout in play.
        try:
            code, scenes, log = play(game, data, script, env=env)
        except subprocess.TimeoutExpired:
            return ["the game did not end within 60 s"]
        problems = common(code, scenes, log, "could not be used")
        aside = [n for n in os.listdir(data) if n.startswith("preferences.json.unreadable-")]
        if len(aside) != 1 or not still_special(os.path.join(data, aside[0]), kind):
            problems.append(f"the preference file's stand-in was not kept aside as it was: {sorted(os.listdir(data))}")
        if not still_special(cache, kind):
            problems.append("the cache folder's stand-in was changed")
        if len([l for l in log if "pictures are not kept between runs" in l]) != 1:
            problems.append("the unusable cache folder was not said in one line: " + " | ".join(log))
        saved = ints(prefs) if os.path.isfile(prefs) else {}
        if saved.get("MusicPreference") != 0 or saved.get("MutePreference") != 1:
            problems.append(f"the new store holds {saved}, not the music and sound toggles")
        for n in aside:
            os.remove(os.path.join(data, n))
        os.remove(cache)
        return problems

    return case


def common(code, scenes, log, said):
    problems = []
    if code != 0:
        problems.append(f"the game exited with {code}")
    if scenes != SCENES:
        problems.append(f"the game did not play on: scenes {scenes}")
    told = [l for l in log if said in l]
    if len(told) != 1:
        problems.append(f"{len(told)} log lines with '{said}', not one: " + " | ".join(log))
    return problems


def main():
    game, out = sys.argv[1], sys.argv[2]
    os.makedirs(out, exist_ok=True)
    script = os.path.join(out, "faults.txt")
    with open(script, "w") as f:
        f.write(SCRIPT)
    failed = False
    cases = [("disk full", disk_full), ("read-only folder", read_only), ("folder removed", removed)]
    cases += [(f"files replaced by a {kind}", special_files(kind)) for kind in ["fifo", "device link", "200 MB file"]]
    cases += [(f"a look kept, {kind}", looks_case(kind)) for kind in ["disk full", "read-only folder"]]
    for name, case in cases:
        began = time.monotonic()
        problems = case(game, out, script)
        if problems is None:
            print(f"data folder faults, {name}: skipped (a folder cannot be made read-only for root here)")
            continue
        print(f"data folder faults, {name}: {'failed' if problems else 'passed'} in {time.monotonic() - began:.1f} s")
        for p in problems:
            print("  " + p)
        failed |= bool(problems)
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
