#!/usr/bin/env python3
"""Measures what the outfits are worth on an island of the chain (docs/CONTENT.md, "What outfits are worth").

    python3 tools/outfit_balance.py [seeds] [islands...] [--shop]      default: 3 seeds, islands 3 5 8 11

For every seed and island N the bot plays the chain from a new save up to its arrival on N (`sim --bot
--until-island N`), so the save holds what the chain carries there: the pieces it won and built up from every chest
so far, worn. From that save the island is played twice to its end (`--until-island N+1`):
  with outfits     as the chain goes on: the pieces worn, and every chest the island brings opened and fed to them;
  without          the same save with nothing worn, and `--without Outfit` (no chest opened, nothing put on).
"Sooner" is 1 − with / without. The bot plays at the restaurant's own pace (`--no-shop`) unless `--shop` is given.

Needs a Release build: dotnet build -c Release src/PalmGrill.Desktop
"""
import json, os, re, shutil, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
SLOTS = ('Kafa', 'Don', 'El')
ISLANDS = 14


def minutes(text):
    value, unit = text.split()
    return float(value) * (60.0 if unit == 'h' else 1.0)


def sim(shop, *args):
    return subprocess.run(['dotnet', DLL, 'sim', '--bot', '--seconds', '400000', *([] if shop else ['--no-shop']), *args],
                          capture_output=True, text=True).stdout


def took(out, island):
    for line in out.splitlines():
        m = re.match(r'\s*(\d+)\s+\S+ (?:min|h)\s+\S+ (?:min|h)\s+(\S+ (?:min|h))', line)
        if m and int(m.group(1)) == island:
            return minutes(m.group(2))
    return None


def profit(out):
    m = re.search(r'outfits\s+.*\(\+([0-9.]+)%\); chests left (\d+) normal, (\d+) golden', out)
    return float(m.group(1)) if m else None


def measure(job):
    seed, island, shop, root = job
    base = os.path.join(root, f'{seed}-{island}')
    arrival = sim(shop, '--seed', str(seed), '--until-island', str(island), '--data-dir', base)
    opened = re.search(r'chests opened (\d+) normal, (\d+) golden', arrival)
    worn_on_arrival = profit(arrival)
    runs = {}
    for kind in ('with', 'without'):
        d = base + '-' + kind
        shutil.copytree(base, d)
        if os.path.exists(os.path.join(d, 'palmgrill.lock')):
            os.remove(os.path.join(d, 'palmgrill.lock'))
        extra = []
        if kind == 'without':
            save = os.path.join(d, 'varopac.sav')
            data = json.load(open(save))
            for slot in SLOTS:
                data['Giyilen' + slot] = {'t': 'int', 'v': -1}
            json.dump(data, open(save, 'w'))
            extra = ['--without', 'Outfit']
        # the last island's chain ends with the island itself
        until = ['--until-island', str(island + 1)] if island < ISLANDS else []
        out = sim(shop, '--seed', str(seed), *until, '--data-dir', d, *extra)
        runs[kind] = (took(out, island), profit(out))
    return (seed, island), dict(chests=(int(opened.group(1)), int(opened.group(2))) if opened else (0, 0),
                                arrival=worn_on_arrival, with_=runs['with'][0], end=runs['with'][1], without=runs['without'][0])


def main():
    shop = '--shop' in sys.argv
    args = [int(a) for a in sys.argv[1:] if not a.startswith('--')]
    seeds = list(range(1, (args[0] if args else 3) + 1))
    islands = args[1:] or [3, 5, 8, 11]
    root = tempfile.mkdtemp(prefix='palmgrill-outfits-')
    jobs = [(s, i, shop, root) for s in seeds for i in islands]
    try:
        with ThreadPoolExecutor(max_workers=min(len(jobs), os.cpu_count() or 4)) as pool:
            res = dict(pool.map(measure, jobs))
    finally:
        shutil.rmtree(root, ignore_errors=True)
    pace = 'with the shop and the bonus offers' if shop else "at the restaurant's own pace (--no-shop)"
    print(f'seeds {seeds[0]} to {seeds[-1]}, {pace}:\n')
    print('| Island | Chests opened before it (normal + golden) | Profit worn on arrival | Without outfits | With outfits | Sooner (per seed) | Profit worn at the end |')
    print('|---:|---:|---:|---:|---:|---:|---:|')
    for i in islands:
        rows = [res[(s, i)] for s in seeds]
        ok = [r for r in rows if r['with_'] and r['without']]
        mean = lambda xs: sum(xs) / len(xs) if xs else float('nan')
        w, wo = mean([r['with_'] for r in ok]), mean([r['without'] for r in ok])
        per = ', '.join(f"{100 * (1 - r['with_'] / r['without']):.0f}" for r in ok)
        print('| %d | %.0f + %.0f | +%.0f %% | %.1f min | %.1f min | **%.0f %%** (%s) | +%.0f %% |' % (
            i, mean([r['chests'][0] for r in rows]), mean([r['chests'][1] for r in rows]), mean([r['arrival'] or 0 for r in rows]),
            wo, w, 100 * (1 - w / wo), per, mean([r['end'] or 0 for r in rows])))


if __name__ == '__main__':
    main()
