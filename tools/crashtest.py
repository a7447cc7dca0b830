#!/usr/bin/env python3
"""Kills the game at random moments and checks that every save it leaves loads with sound values.

    python3 tools/crashtest.py [--kills 120] [--seed 7] [--program PATH/palmgrill.dll]
    python3 tools/crashtest.py --move [--kills 120] [--pace 1]

A quarter of the kills land during the very first launch (a fresh data folder, killed around the moment the
first save is written); the rest land during play on a save that carries on from kill to kill. After every kill
the save must read without damage ('save dump' succeeds, nothing is set aside) and start the game on a real
island with finite money ('sim --seconds 1' on a copy of the folder).

With --move every kill lands during the move to the next island: the bot plays (at --pace, simulated seconds per
real second) a save whose island 1 is complete, so it taps the arrow and the move button at once, and the kill
falls at a random moment from just before the press to just after the next island has loaded. The save left must
be either island 1 as it was (every stand at the top, nothing of the move in it) or island 2 as the move makes it
(the rewards added once, no stand or list row of island 1, the restore point of island 1 beside it), never empty
and never a mix, and the game must start on it on that island.
"""
import argparse, json, math, os, random, shutil, signal, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))


def program_path(given):
    if given:
        return given
    for config in ("Release", "Debug"):
        p = os.path.join(ROOT, "src", "PalmGrill.Desktop", "bin", config, "net10.0", "palmgrill.dll")
        if os.path.exists(p):
            return p
    sys.exit("build the game first: dotnet build src/PalmGrill.Desktop")


def run(dll, *args, timeout=60):
    return subprocess.run(["dotnet", dll, *args], capture_output=True, text=True, timeout=timeout)


def first_save_delay(dll):
    """Seconds from process start until the first save exists, measured on a few fresh launches."""
    times = []
    for _ in range(3):
        d = tempfile.mkdtemp(prefix="palmgrill-crash-cal-")
        start = time.monotonic()
        p = subprocess.Popen(["dotnet", dll, "sim", "--bot", "--seconds", "600", "--data-dir", d],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        while not os.path.exists(os.path.join(d, "varopac.sav")) and time.monotonic() - start < 30:
            time.sleep(0.002)
        times.append(time.monotonic() - start)
        p.kill(); p.wait()
        shutil.rmtree(d, ignore_errors=True)
    return sorted(times)[1]


def check(dll, folder):
    """None when the save in folder is sound; otherwise what is wrong."""
    if any(n.startswith("varopac.sav.damaged-") for n in os.listdir(folder)):
        return "a damaged save was set aside"
    if os.path.exists(os.path.join(folder, "varopac.sav")):
        dump = run(dll, "save", "dump", "--data-dir", folder)
        if dump.returncode != 0:
            return "save dump failed: " + dump.stderr.strip()
        data = json.loads(dump.stdout)
        if "ilkgiris" in data and not (1 <= data.get("BulundugumBolum", {}).get("v", 0) <= 14):
            return "the save names no real island: %r" % data.get("BulundugumBolum")
    probe = tempfile.mkdtemp(prefix="palmgrill-crash-probe-")
    try:
        for name in os.listdir(folder):
            if name != "palmgrill.lock":
                shutil.copy(os.path.join(folder, name), probe)
        sim = run(dll, "sim", "--seconds", "1", "--data-dir", probe)
        if sim.returncode != 0:
            return "the game did not start on it: " + sim.stderr.strip()[-300:]
        lines = dict(l.split(None, 1) for l in sim.stdout.splitlines() if l and not l.startswith(("time", "simulated")) and len(l.split(None, 1)) == 2)
        island = int(lines.get("island", "0"))
        if not 1 <= island <= 14:
            return "it played island %d" % island
        if lines.get("Para", "").lower() in ("nan", "infinity", "") or "∞" in lines.get("Para", ""):
            return "money reads as %r" % lines.get("Para")
        return None
    finally:
        shutil.rmtree(probe, ignore_errors=True)


def dump(dll, folder, name=None):
    """The save (or a file beside it) as a dict of key -> value, or None when it cannot be read."""
    src = folder
    if name:
        src = tempfile.mkdtemp(prefix="palmgrill-crash-restore-")
        shutil.copy(os.path.join(folder, name), os.path.join(src, "varopac.sav"))
    try:
        d = run(dll, "save", "dump", "--data-dir", src)
        if d.returncode != 0:
            return None
        return {k: v["v"] for k, v in json.loads(d.stdout).items()}
    finally:
        if name:
            shutil.rmtree(src, ignore_errors=True)


def spent(before, after):
    """Crystals paid for permanent upgrades between two saves (each level costs its price at that level)."""
    total = 0
    for key, price in after.items():
        if not (key.startswith("Permanent") and key.endswith("CRYSTALprice")):
            continue
        row = key[len("Permanent"):-len("CRYSTALprice")]
        a = before.get("Permanent" + row + "level", 0)
        b = after.get("Permanent" + row + "level", 0)
        start = price - 6 * b
        total += sum(start + 6 * level for level in range(a, b))
    return total


def island1_as_left(s, prep):
    """What is wrong if s is not island 1 as the prepared save left it (the bot may have bought permanents since)."""
    if s.get("BulundugumBolum") != 1:
        return "not island 1"
    if "ios14support" in s:
        return "island 1 carries a mark of the move"
    for n in range(3):
        if s.get("EklentiUpgradeSayisi%d" % n) != prep["EklentiUpgradeSayisi%d" % n]:
            return "stand %d of island 1 lost its level" % n
    if s.get("CRYSTAL", 0) + spent(prep, s) != prep["CRYSTAL"]:
        return "crystals %r do not add up with the %r of island 1" % (s.get("CRYSTAL"), prep["CRYSTAL"])
    if s.get("ChestNormal") != prep["ChestNormal"] or s.get("ChestGolden") != prep["ChestGolden"]:
        return "the chests changed on island 1"
    return None


def island2_as_moved(s, prep, rewards):
    if s.get("BulundugumBolum") != 2:
        return "not island 2"
    if s.get("ios14support") != 1 or s.get("Para") not in ("8", 8):
        return "island 2 does not look like a fresh move (ios14support %r, money %r)" % (s.get("ios14support"), s.get("Para"))
    left = [k for k in s if k.startswith(("UpgTekliAlinmis", "TezgahEklentiNo")) or (k.startswith("EklentiUpgradeSayisi") and s[k] >= 25)]
    if left:
        return "island 1's progress came along: %s" % ", ".join(sorted(left)[:5])
    if s.get("CRYSTAL", 0) + spent(prep, s) != prep["CRYSTAL"] + rewards[0]:
        return "crystals %r do not add up with %r + %r" % (s.get("CRYSTAL"), prep["CRYSTAL"], rewards[0])
    if (s.get("ChestNormal"), s.get("ChestGolden")) != (prep["ChestNormal"] + rewards[1], prep["ChestGolden"] + rewards[2]):
        return "the chests %r/%r are not the old ones plus the rewards once" % (s.get("ChestNormal"), s.get("ChestGolden"))
    return None


def prepare_complete_island(dll, folder):
    """A save whose island 1 is complete: the bot plays island 1 until every stand is at the top level."""
    out = run(dll, "sim", "--bot", "--island", "1", "--seconds", "3600", "--data-dir", folder, timeout=300)
    if "complete     after" not in out.stdout:
        sys.exit("the bot did not complete island 1:\n" + out.stdout[-2000:])


def move_window(dll, prep, pace):
    """Seconds from launch until the move's restore point appears, on a few runs of the prepared save."""
    times = []
    for _ in range(3):
        d = tempfile.mkdtemp(prefix="palmgrill-crash-cal-")
        for n in os.listdir(prep):
            shutil.copy(os.path.join(prep, n), d)
        start = time.monotonic()
        p = subprocess.Popen(["dotnet", dll, "sim", "--bot", "--seconds", "600", "--pace", str(pace), "--data-dir", d],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        while not os.path.exists(os.path.join(d, "varopac.sav.island1")) and time.monotonic() - start < 60:
            time.sleep(0.002)
        times.append(time.monotonic() - start)
        p.kill(); p.wait()
        shutil.rmtree(d, ignore_errors=True)
    return sorted(times)[1]


def move_main(o, dll, rnd):
    prep = tempfile.mkdtemp(prefix="palmgrill-crash-prep-")
    prepare_complete_island(dll, prep)
    base = dump(dll, prep)
    rewards = json.load(open(os.path.join(ROOT, "content", "Bolumler", "Bolum1.json")))["LevelManager"]["SonrakiBolumOdulleri"]
    t_move = move_window(dll, prep, o.pace)
    # the press comes half a second of play before the save is swapped; the next island opens about five seconds after it
    before, after = 1.5 / o.pace, 4.5 / o.pace
    print(f"the move's save swap comes {t_move:.3f} s after launch; kills from {t_move - before:.3f} s to {t_move + after:.3f} s")
    failures, counts = [], {"island 1": 0, "island 2": 0}
    for k in range(o.kills):
        folder = tempfile.mkdtemp(prefix="palmgrill-crash-move-")
        for n in os.listdir(prep):
            shutil.copy(os.path.join(prep, n), folder)
        delay = rnd.uniform(t_move - before, t_move + after)
        p = subprocess.Popen(["dotnet", dll, "sim", "--bot", "--seconds", "600", "--pace", str(o.pace), "--seed", str(rnd.randint(1, 10_000)),
                              "--data-dir", folder], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(delay)
        p.send_signal(signal.SIGKILL)
        p.wait()
        problem, which = None, "?"
        s = dump(dll, folder) if os.path.exists(os.path.join(folder, "varopac.sav")) else None
        if s is None or "ilkgiris" not in s:
            problem = "no save, or an empty one"
        elif s.get("BulundugumBolum") == 1:
            which, problem = "island 1", island1_as_left(s, base)
        elif s.get("BulundugumBolum") == 2:
            which, problem = "island 2", island2_as_moved(s, base, rewards)
            restore = dump(dll, folder, "varopac.sav.island1") if os.path.exists(os.path.join(folder, "varopac.sav.island1")) else None
            if problem is None and (restore is None or island1_as_left(restore, base)):
                problem = "island 2 without island 1's restore point beside it"
        else:
            problem = "the save names island %r" % s.get("BulundugumBolum")
        if problem is None:
            problem = check(dll, folder)
        if problem is None:
            counts[which] += 1
        print(f"{k + 1:4d} move kill at {delay:6.3f} s  {which:8}  {'ok' if problem is None else 'FAIL: ' + problem}")
        if problem:
            failures.append((k + 1, problem))
        shutil.rmtree(folder, ignore_errors=True)
    shutil.rmtree(prep, ignore_errors=True)
    print(f"{o.kills} kills during the move: {counts['island 1']} left island 1 whole, {counts['island 2']} island 2 whole, {len(failures)} failures")
    sys.exit(1 if failures else 0)


def main():
    a = argparse.ArgumentParser()
    a.add_argument("--kills", type=int, default=120)
    a.add_argument("--seed", type=int, default=7)
    a.add_argument("--program")
    a.add_argument("--move", action="store_true", help="kill during the move to the next island")
    a.add_argument("--pace", type=float, default=1.0, help="with --move: simulated seconds per real second")
    o = a.parse_args()
    dll = program_path(o.program)
    rnd = random.Random(o.seed)
    if o.move:
        move_main(o, dll, rnd)
        return
    t_save = first_save_delay(dll)
    print(f"first save appears {t_save:.3f} s after launch")
    playing = tempfile.mkdtemp(prefix="palmgrill-crash-play-")
    failures, first_launch = [], 0
    for k in range(o.kills):
        fresh = k % 4 == 0
        if fresh:
            folder = tempfile.mkdtemp(prefix="palmgrill-crash-first-")
            delay = rnd.uniform(0.6 * t_save, t_save + 0.08)
            first_launch += 1
        else:
            folder = playing
            delay = rnd.uniform(0.4, 4.0)
        seed = rnd.randint(1, 10_000)
        p = subprocess.Popen(["dotnet", dll, "sim", "--bot", "--full", "--seconds", "1000000", "--seed", str(seed), "--data-dir", folder],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(delay)
        p.send_signal(signal.SIGKILL)
        p.wait()
        problem = check(dll, folder)
        status = "ok" if problem is None else "FAIL: " + problem
        print(f"{k + 1:4d} {'first' if fresh else 'play '} kill at {delay:6.3f} s  {status}")
        if problem:
            failures.append((k + 1, problem))
        if fresh:
            shutil.rmtree(folder, ignore_errors=True)
    shutil.rmtree(playing, ignore_errors=True)
    print(f"{o.kills} kills ({first_launch} during the first launch): {o.kills - len(failures)} sound saves, {len(failures)} failures")
    sys.exit(1 if failures else 0)


if __name__ == "__main__":
    main()
