#!/usr/bin/env python3
"""Tunes each island's price ratio until the bot completes it in its target time (docs/CONTENT.md).

    python3 tools/tune.py [rounds] [islands...]          single islands: sim --bot --island N, seed 1
    python3 tools/tune.py --chain [--seeds 4] [rounds]   the whole chain from a new save, as a player plays it:
                                                         each island's time is the mean over the seeds
    python3 tools/tune.py --measure [--chain] [--seeds N] only measure, print the tables of docs/CONTENT.md, change nothing
    --no-shop (the default)   the restaurant's own pace: the bot leaves the shop and the bonus offers alone
    --shop                    the bot takes every free bonus too (to measure that pace; never tune with it:
                              the shop's income packs would finish any island in minutes)

Needs a Release build of the program: dotnet build -c Release src/PalmGrill.Desktop
"""
import argparse, json, math, os, re, subprocess, sys
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
TUNING = os.path.join(HERE, 'islands-tuning.json')
ISLANDS = 14

def target(i):
    # fifteen minutes for the first island, six hours for the last, growing by the same factor each island
    return 15.0 * (360.0 / 15.0) ** ((i - 1) / 13.0)

CONTENT = os.path.join(HERE, '..', 'content')
BUILT_CONTENT = os.path.join(os.path.dirname(DLL), 'content')

def publish():
    # the program reads the content copied beside it at build time; keep that copy in step
    import shutil
    for sub in ('Bolumler', os.path.join('Susler', 'Baked')):
        src = os.path.join(CONTENT, sub)
        dst = os.path.join(BUILT_CONTENT, sub)
        os.makedirs(dst, exist_ok=True)
        for f in os.listdir(src):
            shutil.copyfile(os.path.join(src, f), os.path.join(dst, f))

# the restaurant's own pace (sim --no-shop) unless --shop is given
SHOP = []

def run(i, seed=1):
    limit = int(target(i) * 60 * 2.5)
    out = subprocess.run(['dotnet', DLL, 'sim', '--bot', *SHOP, '--island', str(i), '--seconds', str(limit), '--seed', str(seed)],
                         capture_output=True, text=True).stdout
    m = re.search(r'complete\s+after ([0-9.]+) min', out)
    gap = re.search(r'longest wait between purchases \(before the last levels\): ([0-9.]+) min', out)
    inc = re.findall(r'^income/s\s+(\S+)$', out, re.M)
    inc = inc[-1:] and inc[-1] or None
    return i, (float(m.group(1)) if m else None), (float(gap.group(1)) if gap else None), (inc or '?')

def number(text):
    """A short-scale amount as the simulator prints it ("3,022", "11.1a") as a float."""
    text = text.replace(',', '')
    letters = 'abcdefghijklmnopqrstuvwxyz'
    if text and text[-1] in letters:
        return float(text[:-1]) * 1000.0 ** (letters.index(text[-1]) + 2)
    try:
        return float(text)
    except ValueError:
        return None

def short(x):
    """A float in the game's short scale, for the tables."""
    if x is None:
        return '?'
    if x < 1e6:
        return f'{x:,.0f}'
    k = int(math.floor(math.log10(x) / 3)) - 2
    return f'{x / 1000.0 ** (k + 2):.3g}' + 'abcdefghijklmnopqrstuvwxyz'[k]

def minutes(text):
    if text == '-':
        return None
    value, unit = text.split()
    return float(value) * (60.0 if unit == 'h' else 1.0)

def run_chain(seed):
    """One whole chain from a new save: {island: (reached, took, crystals, chests, permanent levels, longest wait)}."""
    limit = int(sum(target(i) for i in range(1, ISLANDS + 1)) * 60 * 2.5)
    done = subprocess.run(['dotnet', DLL, 'sim', '--bot', *SHOP, '--seconds', str(limit), '--seed', str(seed)],
                          capture_output=True, text=True)
    out = done.stdout
    if done.returncode != 0 or 'complete     island %d after' % ISLANDS not in out:
        # a chain that did not reach the end says why; its unfinished island is not a measurement
        print(f'  seed {seed}: the chain ended early (exit {done.returncode}): {done.stderr.strip()[-1500:]}')
    # the timeline's last line on an island is the one at its completion: the income per second at its end
    income = {}
    for line in out.splitlines():
        t = re.match(r'\s*[0-9.]+m\s+(\d+)\s+\S+\s+(\S+)\s+\d+/\d+', line)
        if t:
            income[int(t.group(1))] = number(t.group(2))
    rows = {}
    table = out[out.index('island  reached at'):] if 'island  reached at' in out else ''
    for line in table.splitlines()[1:]:
        m = re.match(r'\s*(\d+)\s+(\S+ (?:min|h))\s+(\S+(?: (?:min|h))?)\s+(\S+(?: (?:min|h))?)\s+(\d+)\s+(\d+)\+(\d+)\s+(\d+)\s+(\S+(?: (?:min|h))?)(?:\s+\+(\d+)%)?', line)
        if not m:
            continue
        if m.group(4) == '-':
            continue
        i = int(m.group(1))
        rows[i] = (minutes(m.group(2)), minutes(m.group(4)), int(m.group(5)), (int(m.group(6)), int(m.group(7))),
                   int(m.group(8)), minutes(m.group(9)), int(m.group(10)) if m.group(10) else None, income.get(i))
    return seed, rows

def chains(seeds):
    with ThreadPoolExecutor(max_workers=min(len(seeds), os.cpu_count() or 4)) as pool:
        return dict(pool.map(run_chain, seeds))

def mean(values):
    values = [v for v in values if v is not None]
    return sum(values) / len(values) if values else None

def chain_results(runs):
    """Per island: mean reached, mean took, slowest took, mean crystals, chests, permanent levels, longest wait."""
    result = {}
    for i in range(1, ISLANDS + 1):
        rows = [r[i] for r in runs.values() if i in r]
        if not rows:
            continue
        took = [r[1] for r in rows]
        result[i] = dict(reached=mean([r[0] for r in rows]), took=None if None in took else mean(took),
                         took_min=min(t for t in took if t is not None) if any(t is not None for t in took) else None,
                         took_max=max(t for t in took if t is not None) if any(t is not None for t in took) else None,
                         crystals=mean([r[2] for r in rows]), chests=(mean([r[3][0] for r in rows]), mean([r[3][1] for r in rows])),
                         permanents=mean([r[4] for r in rows]), gap=max((r[5] or 0) for r in rows),
                         outfits=mean([r[6] for r in rows]), income=mean([r[7] for r in rows]))
    return result

def out_of_order(runs):
    """(seed, island) for every island that was not longer than the one before in that seed's chain."""
    bad = []
    for seed, rows in sorted(runs.items()):
        for i in range(2, ISLANDS + 1):
            if i in rows and i - 1 in rows and rows[i][1] <= rows[i - 1][1]:
                bad.append((seed, i))
    return bad

def print_chain(res, seeds, runs):
    print(f'chain, mean of seeds {seeds}:')
    print('  island  target    reached    took (min-max)            crystals  chests     permanent levels  longest wait')
    for i, r in sorted(res.items()):
        took = '-' if r['took'] is None else f"{r['took']:6.1f} ({r['took_min']:.1f}-{r['took_max']:.1f})"
        print(f"  {i:6}  {target(i):6.1f}  {r['reached']:8.1f}  {took:24}  {r['crystals']:8.0f}  {r['chests'][0]:4.1f}+{r['chests'][1]:<4.1f}  {r['permanents']:16.1f}  {r['gap']:6.1f}")
    bad = out_of_order(runs)
    print('  on every seed each island took longer than the one before' if not bad else
          '  shorter than the island before: ' + ', '.join(f'island {i} on seed {seed}' for seed, i in bad))

def duration(m):
    return '-' if m is None else f'{m / 60:.1f} h' if m >= 90 else f'{m:.1f} min'

def markdown_chain(res):
    print('| Island | Target | Reached after | Takes (fastest–slowest seed) | Crystals on arrival | Chests on arrival (normal + golden) | Permanent levels on arrival | Outfits worn on arrival | Longest wait between purchases | Income per second at the end | × the island before |')
    print('|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|')
    before = None
    for i, r in sorted(res.items()):
        took = '-' if r['took'] is None else f"{duration(r['took'])} ({duration(r['took_min']).split()[0]}–{duration(r['took_max'])})"
        growth = f"{r['income'] / before:.0f}" if before and r['income'] else ''
        print(f"| {i} | {duration(target(i))} | {duration(r['reached']) if i > 1 else '0'} | {took} | {r['crystals']:.0f} | "
              f"{r['chests'][0]:.0f} + {r['chests'][1]:.0f} | {r['permanents']:.0f} | +{r['outfits'] or 0:.0f} % | {r['gap']:.1f} min | {short(r['income'])} | {growth} |")
        before = r['income']

# (price, minutes) of each island in the round before, for the island's own response to its price
HISTORY = {}

def adjust(tuning, i, minutes_, tolerance):
    t = target(i)
    entry = tuning.setdefault(str(i), {})
    price = entry.get('price', 1.0)
    # how strongly the island's time follows its price: measured from the last two rounds when the price moved,
    # else a first guess. Well below 1 when the bonuses that come with time (the bonus notice's chests for the
    # outfits, the crystal customer's crystals for the permanent upgrades) make a longer island faster
    before = HISTORY.get(i)
    elasticity = before[2] if before else 0.87
    # a small step says more about the seeds' noise than about the island
    if before and minutes_ and before[1] and abs(math.log(price / before[0])) > 0.08:
        elasticity = max(0.3, min(1.3, math.log(minutes_ / before[1]) / math.log(price / before[0])))
    HISTORY[i] = (price, minutes_, elasticity)
    if minutes_ is None:
        factor = 0.5
    else:
        factor = max(0.2, min(6.0, (t / minutes_) ** (1 / elasticity)))
    if minutes_ is None or abs(minutes_ - t) / t > tolerance:
        entry['price'] = round(price * factor, 4)
    return price

def regenerate(islands=()):
    subprocess.run([sys.executable, os.path.join(HERE, 'islands.py')] + [str(i) for i in islands], check=True, capture_output=True)
    publish()

def main():
    a = argparse.ArgumentParser()
    a.add_argument('rounds', nargs='?', type=int, default=3)
    a.add_argument('islands', nargs='*', type=int)
    a.add_argument('--chain', action='store_true')
    a.add_argument('--seeds', type=int, default=None, help='the chain: 4 unless given; single islands: 1')
    a.add_argument('--measure', action='store_true')
    a.add_argument('--no-shop', dest='shop', action='store_false')
    a.add_argument('--shop', dest='shop', action='store_true')
    a.set_defaults(shop=False)
    o = a.parse_args()
    SHOP[:] = [] if o.shop else ['--no-shop']
    islands = o.islands or list(range(1, ISLANDS + 1))
    tuning = json.load(open(TUNING)) if os.path.exists(TUNING) else {}
    rounds = 1 if o.measure else o.rounds
    for r in range(rounds):
        regenerate(islands)
        if o.chain:
            seeds = list(range(1, (o.seeds or 4) + 1))
            runs = chains(seeds)
            res = chain_results(runs)
            print(f'round {r + 1}')
            print_chain(res, seeds, runs)
            if not o.measure:
                for i in islands:
                    adjust(tuning, i, res.get(i, {}).get('took'), 0.06)
            if o.measure:
                markdown_chain(res)
        else:
            seeds = list(range(1, (o.seeds or 1) + 1))
            jobs = [(i, seed) for i in islands for seed in seeds]
            with ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
                done = list(pool.map(lambda j: run(*j), jobs))
            print(f'round {r + 1}' + (f', mean of seeds {seeds}' if len(seeds) > 1 else ''))
            table = []
            for i in islands:
                got = [d for d in done if d[0] == i]
                times = [d[1] for d in got]
                minutes_ = None if None in times else mean(times)
                gap = max((d[2] or 0) for d in got)
                inc = mean([number(d[3]) for d in got])
                price = tuning.get(str(i), {}).get('price', 1.0)
                print(f'  island {i:2}: {minutes_ if minutes_ is not None else "incomplete":>10} min (target {target(i):6.1f}), longest wait {gap} min, income/s {short(inc)}, price {price:.3f}')
                table.append((i, minutes_, [t for t in times if t is not None], gap, inc))
                if not o.measure:
                    adjust(tuning, i, minutes_, 0.08)
            if o.measure:
                print('| Island | Stands | Top level | Target | Bot completes in (seeds) | Longest wait between purchases | Income per second at the end | × the island before |')
                print('|---:|---:|---:|---:|---:|---:|---:|---:|')
                before = None
                for i, minutes_, times, gap, inc in table:
                    t = json.load(open(os.path.join(CONTENT, 'Bolumler', f'Bolum{i}.json')))
                    top = t['LevelManager']['MaksimumUpgKac'].split('_')[1]
                    spread = f" ({duration(min(times)).split()[0]}–{duration(max(times))})" if len(times) > 1 else ''
                    growth = f'{inc / before:.0f}' if before and inc else ''
                    print(f"| {i} | {len(t['Stands'])} | {top} | {duration(target(i))} | {duration(minutes_)}{spread} | {gap:.1f} min | {short(inc)} | {growth} |")
                    before = inc
        if not o.measure:
            json.dump(tuning, open(TUNING, 'w'), indent=1, sort_keys=True)
    regenerate()

if __name__ == '__main__':
    main()
