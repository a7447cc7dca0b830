#!/usr/bin/env python3
"""Measures fishing's share of what the bot earns over the first islands (docs/CONTENT.md, "Fishing balance").

    python3 tools/fishing_balance.py [islands] [seeds] [--shop]

Plays the chain from a new save as a player plays it (`sim --bot`, moving on as each island is complete, so the move
itself carries the fisherman, his gear and anchors along) and stops on arrival at the island after the last one
measured. For every seed it runs the chain once for each island count (`--until-island 2` … `--until-island N+1`):
the simulator is deterministic for a seed, so each run is the one before played further, and an island's own figures
are the difference of two runs. Money and crystals "earned" are every rise of the counters the bot sees, the
island's crystal reward (paid at the move) included, on the island it finishes.

The bot plays at the restaurant's own pace (`--no-shop`) unless `--shop` is given.
Needs a Release build: dotnet build -c Release src/PalmGrill.Desktop
Reads the content copied beside the program, so copy content/Fishing there after editing it (a build does).
"""
import os, re, shutil, subprocess, sys
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
CONTENT = os.path.join(HERE, '..', 'content')
BUILT = os.path.join(os.path.dirname(DLL), 'content')


def publish():
    dst = os.path.join(BUILT, 'Fishing')
    os.makedirs(dst, exist_ok=True)
    for f in os.listdir(os.path.join(CONTENT, 'Fishing')):
        shutil.copyfile(os.path.join(CONTENT, 'Fishing', f), os.path.join(dst, f))


def number(text):
    """A short-scale amount as the report prints it ("1,234", "1.5a") back to a float."""
    text = text.replace(',', '')
    letters = 'abcdefghijklmnopqrstuvwxyz'
    if text and text[-1] in letters:
        return float(text[:-1]) * 1000.0 ** (letters.index(text[-1]) + 2)
    return float(text)


def minutes(text):
    value, unit = text.split()
    return float(value) * (60.0 if unit == 'h' else 1.0)


def chain(seed, until, shop):
    """The chain from a new save up to the arrival on island `until`: the bot's cumulative fishing figures."""
    args = ['dotnet', DLL, 'sim', '--bot', '--seconds', '400000', '--seed', str(seed), '--until-island', str(until)]
    if not shop:
        args.append('--no-shop')
    out = subprocess.run(args, capture_output=True, text=True).stdout
    pay = re.search(r'fishing pay\s+money (\S+) of (\S+) earned .*crystals (\d+) of (\d+) earned', out)
    caught = re.search(r'fish caught (\d+), fights lost (\d+); finds (\d+)', out)
    man = re.search(r'fisherman\s+level (\d+) .*anchor level (\d+)', out)
    took = None
    for line in out.splitlines():
        m = re.match(r'\s*(\d+)\s+\S+ (?:min|h)\s+\S+ (?:min|h)\s+(\S+ (?:min|h))', line)
        if m and int(m.group(1)) == until - 1:
            took = minutes(m.group(2))
    if not (pay and caught and man):
        raise SystemExit(f'seed {seed}, until island {until}: no fishing report\n{out[-2000:]}')
    return dict(fish_money=number(pay.group(1)), money=number(pay.group(2)), fish_crystals=int(pay.group(3)),
                crystals=int(pay.group(4)), caught=int(caught.group(1)), lost=int(caught.group(2)),
                finds=int(caught.group(3)), level=int(man.group(1)), anchor=int(man.group(2)), minutes=took)


def share(part, whole):
    return 100.0 * part / whole if whole else 0.0


def main():
    args = [a for a in sys.argv[1:] if not a.startswith('--')]
    shop = '--shop' in sys.argv
    islands = int(args[0]) if args else 5
    seeds = list(range(1, (int(args[1]) if len(args) > 1 else 1) + 1))
    publish()
    jobs = [(s, u) for s in seeds for u in range(2, islands + 2)]
    with ThreadPoolExecutor(max_workers=min(len(jobs), os.cpu_count() or 4)) as pool:
        runs = dict(zip(jobs, pool.map(lambda j: chain(j[0], j[1], shop), jobs)))
    zero = dict(fish_money=0.0, money=0.0, fish_crystals=0, crystals=0, caught=0, lost=0, finds=0)
    per_seed = {}
    for s in seeds:
        rows = []
        for i in range(1, islands + 1):
            now, before = runs[(s, i + 1)], runs[(s, i)] if i > 1 else zero
            rows.append(dict(island=i, minutes=now['minutes'], level=now['level'], anchor=now['anchor'],
                             **{k: now[k] - before[k] for k in zero}))
        per_seed[s] = rows
    pace = 'with the shop and the bonus offers' if shop else "at the restaurant's own pace (--no-shop)"
    for s in seeds[:1]:
        print(f'seed {s}, {pace}:\n')
        print('| Island | Completes in | Fish caught / lost | Finds | Fisherman level | Anchor level | Fishing money | Fishing crystals |')
        print('|---:|---:|---:|---:|---:|---:|---:|---:|')
        for r in per_seed[s]:
            print('| %d | %s | %d / %d | %d | %d | %d | %.1f %% | %.1f %% (%d of %d) |' % (
                r['island'], '%.1f min' % r['minutes'] if r['minutes'] else 'no', r['caught'], r['lost'], r['finds'],
                r['level'], r['anchor'], share(r['fish_money'], r['money']), share(r['fish_crystals'], r['crystals']),
                r['fish_crystals'], r['crystals']))
        last = runs[(s, islands + 1)]
        print('| all | | %d / %d | %d | | | %.1f %% | %.1f %% (%d of %d) |\n' % (
            last['caught'], last['lost'], last['finds'], share(last['fish_money'], last['money']),
            share(last['fish_crystals'], last['crystals']), last['fish_crystals'], last['crystals']))
    if len(seeds) > 1:
        print(f'seeds {seeds[0]} to {seeds[-1]}, {pace}:\n')
        print('| Island | Completes in (mean) | Fish caught (mean) | Fishing money, mean (range) | Fishing crystals, mean (range) |')
        print('|---:|---:|---:|---:|---:|')
        def line(label, got):
            m = [share(g['fish_money'], g['money']) for g in got]
            c = [share(g['fish_crystals'], g['crystals']) for g in got]
            took = [g['minutes'] for g in got if g.get('minutes')]
            print('| %s | %s | %.1f | %.1f %% (%.1f–%.1f) | %.1f %% (%.1f–%.1f) |' % (
                label, '%.1f min' % (sum(took) / len(took)) if took else '', sum(g['caught'] for g in got) / len(got),
                sum(m) / len(m), min(m), max(m), sum(c) / len(c), min(c), max(c)))
        for i in range(islands):
            line(str(i + 1), [per_seed[s][i] for s in seeds])
        line(f'islands 1–{islands}', [dict(runs[(s, islands + 1)], minutes=None) for s in seeds])


if __name__ == '__main__':
    main()
