#!/usr/bin/env python3
"""Measures fishing's share of what the bot earns over the first islands (docs/CONTENT.md, "Fishing").

    python3 tools/fishing_balance.py [islands] [seed]

Plays islands 1..N in a chain: each island starts from a save placed on it (`sim --island N`) into which the
fisherman of the island before is carried as the move carries him (his levels, waits, gear, anchors plus five for
every move after the first, the fish caught), and the crystals the player holds; then the bot plays the island to
the end. Prints a table of the fishing pay against all the money and crystals earned, island by island and in all.
The island's crystal reward, paid at the move, counts as earned on the island that was finished.

Needs a Release build: dotnet build -c Release src/PalmGrill.Desktop
Reads the content copied beside the program, so copy content/Fishing there after editing it (a build does).
"""
import json, os, re, shutil, subprocess, sys, tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
CONTENT = os.path.join(HERE, '..', 'content')
BUILT = os.path.join(os.path.dirname(DLL), 'content')

# what the move keeps of the fisherman (FishingSavedState.Move)
KEPT = ['BalikciCapaLevel', 'BalikciKarakterLevel', 'BalikciKarakterExp', 'BalikciTimingBasladi',
        'BalikciLevelCountdownStartTime', 'RewardBalikciCountdownStartTime', 'BalikciBekleyenBulunan',
        'BalikciBekleyenSandik', 'SimdiyeKadarTutulanBalik']
SLOT = ['BalikciGUCitemNum', 'BalikciHPitemNum', 'BalikciSANSitemNum', 'BalikciKAZANCitemNum', 'BalikciCOMBOitemNum',
        'BalikciSTUNitemNum', 'Balikciicon', 'BalikciRarity', 'BalikciLevel']


def publish():
    dst = os.path.join(BUILT, 'Fishing')
    os.makedirs(dst, exist_ok=True)
    for f in os.listdir(os.path.join(CONTENT, 'Fishing')):
        shutil.copyfile(os.path.join(CONTENT, 'Fishing', f), os.path.join(dst, f))


def sim(*args):
    return subprocess.run(['dotnet', DLL, 'sim', *args], capture_output=True, text=True).stdout


def carry(prev, save):
    """Writes the fisherman and the crystals of the save `prev` left behind into `save`, as the move would."""
    with open(prev) as f:
        old = json.load(f)
    with open(save) as f:
        new = json.load(f)
    island = new['BulundugumBolum']['v']
    for key in KEPT:
        if key in old:
            new[key] = old[key]
    for slot in range(4):
        if 'BalikciLevel%d' % slot in old:
            for key in SLOT:
                if key + str(slot) in old:
                    new[key + str(slot)] = old[key + str(slot)]
    anchors = old.get('BalikciLootHakki', {'t': 'int', 'v': 0})['v'] + (5 if island != 2 else 0)
    new['BalikciLootHakki'] = {'t': 'int', 'v': anchors}
    reward = json.load(open(os.path.join(CONTENT, 'Bolumler', 'Bolum%d.json' % (island - 1))))['LevelManager']['SonrakiBolumOdulleri']
    new['CRYSTAL'] = {'t': 'int', 'v': old['CRYSTAL']['v'] + reward[0]}
    with open(save, 'w') as f:
        json.dump(new, f)


def start_money(save, island):
    # the short placing run quits before the save is read, and a quit then writes the money as 0: put back what
    # the island starts with (3 on the first, 8 after a move)
    with open(save) as f:
        s = json.load(f)
    s['Para'] = {'t': 'string', 'v': '3' if island == 1 else '8'}
    with open(save, 'w') as f:
        json.dump(s, f)


def number(text):
    """A short-scale amount as the report prints it ("1,234", "1.5a") back to a float."""
    text = text.replace(',', '')
    letters = 'abcdefghijklmnopqrstuvwxyz'
    if text and text[-1] in letters:
        return float(text[:-1]) * 1000.0 ** (letters.index(text[-1]) + 2)
    return float(text)


def main():
    islands = int(sys.argv[1]) if len(sys.argv) > 1 else 5
    seed = sys.argv[2] if len(sys.argv) > 2 else '1'
    publish()
    root = tempfile.mkdtemp(prefix='palmgrill-fishing-')
    rows = []
    prev = None
    for island in range(1, islands + 1):
        d = os.path.join(root, str(island))
        # a save placed on the island, then the fisherman carried in, then the island played to its end
        sim('--island', str(island), '--data-dir', d, '--seconds', '0.1', '--seed', seed)
        save = os.path.join(d, 'varopac.sav')
        if prev:
            carry(prev, save)
        start_money(save, island)
        shutil.copyfile(save, save + '.start')
        out = sim('--bot', '--data-dir', d, '--seconds', '30000', '--seed', seed)
        pay = re.search(r'fishing pay\s+money (\S+) of (\S+) earned .*crystals (\d+) of (\d+) earned', out)
        done = re.search(r'complete\s+after ([0-9.]+) min', out)
        caught = re.search(r'fish caught (\d+), fights lost (\d+); finds (\d+)', out)
        man = re.search(r'fisherman\s+level (\d+) .*anchor level (\d+)', out)
        reward = json.load(open(os.path.join(CONTENT, 'Bolumler', 'Bolum%d.json' % island)))['LevelManager']['SonrakiBolumOdulleri'][0]
        rows.append(dict(island=island, minutes=float(done.group(1)) if done else None,
                         fish_money=number(pay.group(1)), money=number(pay.group(2)),
                         fish_crystals=int(pay.group(3)), crystals=int(pay.group(4)) + reward,
                         caught=int(caught.group(1)), lost=int(caught.group(2)), finds=int(caught.group(3)),
                         level=int(man.group(1)), anchor=int(man.group(2))))
        print(out, file=sys.stderr)
        prev = save
    print('| Island | Completes in | Fish caught / lost | Finds | Fisherman level | Anchor level | Fishing money | Fishing crystals |')
    print('|---:|---:|---:|---:|---:|---:|---:|---:|')
    for r in rows:
        print('| %d | %s | %d / %d | %d | %d | %d | %.1f %% | %.1f %% (%d of %d) |' % (
            r['island'], '%.1f min' % r['minutes'] if r['minutes'] else 'no', r['caught'], r['lost'], r['finds'],
            r['level'], r['anchor'], 100 * r['fish_money'] / r['money'], 100 * r['fish_crystals'] / r['crystals'],
            r['fish_crystals'], r['crystals']))
    fm = sum(r['fish_money'] for r in rows)
    m = sum(r['money'] for r in rows)
    fc = sum(r['fish_crystals'] for r in rows)
    c = sum(r['crystals'] for r in rows)
    print('| all | | %d / %d | %d | | | %.1f %% | %.1f %% (%d of %d) |' % (
        sum(r['caught'] for r in rows), sum(r['lost'] for r in rows), sum(r['finds'] for r in rows), 100 * fm / m, 100 * fc / c, fc, c))
    if os.environ.get('KEEP'):
        print('saves kept in ' + root, file=sys.stderr)
    else:
        shutil.rmtree(root, ignore_errors=True)


if __name__ == '__main__':
    main()
