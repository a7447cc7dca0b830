#!/usr/bin/env python3
"""Summarises a --frame-times file: start-up moments, then work, interval and allocation over the steady state.

The steady state is the window of --seconds (default 10) starting --settle seconds (default 2) after the
island's cover lifted ("# playable"). Prints one line of figures; --json prints them as JSON.
"""
import argparse, json, statistics, sys


def percentile(values, p):
    if not values:
        return float("nan")
    s = sorted(values)
    k = (len(s) - 1) * p / 100.0
    lo = int(k)
    hi = min(lo + 1, len(s) - 1)
    return s[lo] + (s[hi] - s[lo]) * (k - lo)


def summarise(path, settle, seconds):
    marks, frames = {}, []
    with open(path) as f:
        for line in f:
            if line.startswith("#"):
                parts = line[1:].split()
                if len(parts) == 2:
                    marks[parts[0]] = float(parts[1])
                continue
            parts = line.split()
            if len(parts) in (3, 4):
                fr = [float(x) for x in parts]
                if len(fr) == 3:
                    fr.append(float("nan"))
                frames.append(tuple(fr))
    playable = marks.get("playable")
    start = (playable if playable is not None else 0.0) + settle
    steady = [fr for fr in frames if start <= fr[0] < start + seconds]
    work = [fr[1] for fr in steady]
    interval = [fr[2] for fr in steady if fr[2] > 0]
    alloc = [fr[3] for fr in steady if fr[3] == fr[3]]
    return {
        "first_frame_s": marks.get("first-frame"),
        "playable_s": playable,
        "frames": len(steady),
        "work_median_ms": statistics.median(work) if work else float("nan"),
        "work_p99_ms": percentile(work, 99),
        "interval_median_ms": statistics.median(interval) if interval else float("nan"),
        "interval_p99_ms": percentile(interval, 99),
        "interval_max_ms": max(interval) if interval else float("nan"),
        "allocated_b": sum(alloc) if alloc else float("nan"),
        "allocating_frames": sum(1 for a in alloc if a > 0),
    }


FIGURES = ["first_frame_s", "playable_s", "work_median_ms", "work_p99_ms", "interval_median_ms", "interval_p99_ms",
           "interval_max_ms", "allocated_b", "allocating_frames"]


def line(r):
    return ("first frame {first_frame_s} s, playable {playable_s} s; {frames} steady frames: work median {work_median_ms:.2f} ms, "
            "p99 {work_p99_ms:.2f} ms; interval median {interval_median_ms:.2f} ms, p99 {interval_p99_ms:.2f} ms, "
            "max {interval_max_ms:.2f} ms; allocated {allocated_b:.0f} B in {allocating_frames} frames").format(**r)


def main():
    ap = argparse.ArgumentParser(description=__doc__)
    ap.add_argument("files", nargs="+")
    ap.add_argument("--settle", type=float, default=2.0)
    ap.add_argument("--seconds", type=float, default=10.0)
    ap.add_argument("--json", action="store_true")
    ap.add_argument("--runs", action="store_true", help="several files, one per run: each run, then each figure's median and spread")
    a = ap.parse_args()
    results = [summarise(f, a.settle, a.seconds) for f in a.files]
    if a.json:
        json.dump(results if a.runs else results[0], sys.stdout)
        print()
        return
    for f, r in zip(a.files, results):
        print(("%s: " % f if len(results) > 1 else "") + line(r))
    if a.runs and len(results) > 1:
        for k in FIGURES:
            values = [r[k] for r in results if r[k] is not None]
            if values:
                print("%-20s median %10.3f   min %10.3f   max %10.3f" % (k, statistics.median(values), min(values), max(values)))


if __name__ == "__main__":
    main()
