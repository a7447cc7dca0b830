#!/usr/bin/env python3
"""Tunes each island's price ratio until the bot completes it in its target time (docs/CONTENT.md).

    python3 tools/tune.py [rounds] [islands...]

Needs a Release build of the program: dotnet build -c Release src/PalmGrill.Desktop
"""
import json, math, os, re, subprocess, sys
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
TUNING = os.path.join(HERE, 'islands-tuning.json')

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

def run(i, seed=1):
    limit = int(target(i) * 60 * 2.5)
    # the restaurant's own pace: the shop's income packs would finish any island in minutes
    out = subprocess.run(['dotnet', DLL, 'sim', '--bot', '--no-shop', '--island', str(i), '--seconds', str(limit), '--seed', str(seed)],
                         capture_output=True, text=True).stdout
    m = re.search(r'complete\s+after ([0-9.]+) min', out)
    gap = re.search(r'longest wait between purchases \(before the last levels\): ([0-9.]+) min', out)
    inc = re.findall(r'^income/s\s+(\S+)$', out, re.M)
    inc = inc[-1:] and inc[-1] or None
    return i, (float(m.group(1)) if m else None), (float(gap.group(1)) if gap else None), (inc or '?')

def main():
    rounds = int(sys.argv[1]) if len(sys.argv) > 1 else 3
    islands = [int(a) for a in sys.argv[2:]] or list(range(1, 15))
    tuning = json.load(open(TUNING)) if os.path.exists(TUNING) else {}
    for r in range(rounds):
        subprocess.run([sys.executable, os.path.join(HERE, 'islands.py')] + [str(i) for i in islands], check=True, capture_output=True)
        publish()
        with ThreadPoolExecutor(max_workers=min(14, os.cpu_count() or 4)) as pool:
            results = list(pool.map(run, islands))
        print(f'round {r + 1}')
        for i, minutes, gap, inc in results:
            t = target(i)
            entry = tuning.setdefault(str(i), {})
            price = entry.get('price', 1.0)
            if minutes is None:
                factor = 0.5
            else:
                factor = (t / minutes) ** 1.15
                factor = max(0.25, min(4.0, factor))
            print(f'  island {i:2}: {minutes if minutes is not None else "incomplete":>10} min (target {t:6.1f}), longest wait {gap} min, income/s {inc}, price {price:.3f}')
            if minutes is None or abs(minutes - t) / t > 0.08:
                entry['price'] = round(price * factor, 4)
        json.dump(tuning, open(TUNING, 'w'), indent=1, sort_keys=True)
    subprocess.run([sys.executable, os.path.join(HERE, 'islands.py')], check=True, capture_output=True)
    publish()

if __name__ == '__main__':
    main()
