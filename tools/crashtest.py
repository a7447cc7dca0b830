#!/usr/bin/env python3
"""Kills the game at random moments and checks that every save it leaves loads with sound values.

    python3 tools/crashtest.py [--kills 120] [--seed 7] [--program PATH/palmgrill.dll]

A quarter of the kills land during the very first launch (a fresh data folder, killed around the moment the
first save is written); the rest land during play on a save that carries on from kill to kill. After every kill
the save must read without damage ('save dump' succeeds, nothing is set aside) and start the game on a real
island with finite money ('sim --seconds 1' on a copy of the folder).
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


def main():
    a = argparse.ArgumentParser()
    a.add_argument("--kills", type=int, default=120)
    a.add_argument("--seed", type=int, default=7)
    a.add_argument("--program")
    o = a.parse_args()
    dll = program_path(o.program)
    rnd = random.Random(o.seed)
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
