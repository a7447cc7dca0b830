#!/usr/bin/env python3
"""Writes the fourteen islands' missions (content/Gorevler/BolumN.json) from the islands themselves.

Each island gets three to five groups of four missions (docs/CONTENT.md). What a mission asks for comes from the
island's own numbers, read from its template (content/Bolumler/BolumN.json, written by tools/islands.py): its
stands, its top level, the employees its upgrade list hires, the crystals its milestones pay. When each count is
reached comes from the bot: a timeline of one bot run per island (tools/missions-timeline.json) says how many
dishes were sold, crystals collected, employees hired and levels bought at every 2.5 % of the island's time, and
each group's targets are read off it at the moment the group should be done. The last group is set to be done at
`pace` (default 0.85) of the island's completion time; tools/missions-tuning.json holds the per-island pace and the
price scale the missions' rewards are shares of (written into the islands by tools/islands.py).

    python3 tools/missions.py                 # write all islands' missions from the stored timeline
    python3 tools/missions.py write 3 7       # only islands 3 and 7
    python3 tools/missions.py scale [N...]    # the bot without missions sets each island's price scale (the rewards)
    python3 tools/missions.py measure [N...]  # run the bot per island and store its timeline, then write
    python3 tools/missions.py check [N...]    # run the bot with the missions and print the pacing table
    python3 tools/missions.py tune [N...]     # check, move each island's pace toward its goal, write again

Missions of the later features (promotions, chests opened, fish caught and gear found) are on (LATER_KINDS below);
`--with` adds kinds to them for one run. Promotions are never asked for on islands 1 and 2, where there are none.

The bot plays at the restaurant's own pace (sim --no-shop), the pace the islands are tuned to (tools/tune.py).

After a change to the islands: scale, measure (twice: the second run sees the new missions), tools/tune.py, check.
scale, measure, check and tune need a Release build of the program: dotnet build -c Release src/PalmGrill.Desktop
"""
import csv, json, math, os, re, shutil, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.join(HERE, '..', 'content')
DLL = os.path.join(HERE, '..', 'src', 'PalmGrill.Desktop', 'bin', 'Release', 'net10.0', 'palmgrill.dll')
BUILT_CONTENT = os.path.join(os.path.dirname(DLL), 'content')
TIMELINE = os.path.join(HERE, 'missions-timeline.json')
TUNING = os.path.join(HERE, 'missions-tuning.json')

# Mission kinds of the later features, each on once its feature counts it:
#   promotions: "YapilanPromosyonSayisi"; chests: "AcilanChestSayisi"; fishing: "BalikTutulduSayisiGorev" and
#   "BulunanitemsayisiBalikci".
LATER_KINDS = {'promotions', 'chests', 'fishing'}

ISLANDS = range(1, 15)
STEPS = 40                     # the timeline's samples: every 2.5 % of the island's completion time
GROUP_CRYSTALS = 15            # crystals a group's reward adds to the crystals collected
GROUP_CHESTS = 2               # normal chests a group's reward gives
MILESTONE_STEPS = [10, 15, 25, 50, 50, 50, 50]
PACE = 0.85                    # when the last group should be done, as a share of the island's time
PACE_GOAL = (0.75, 1.0)        # tune moves an island's pace until its last group lands here (the rule is 0.7 to 1.1)
REWARD_SECONDS = 30            # a mission of the second group pays about this many seconds of the income of that moment
SCALE_DIVISOR = 31880          # the second group's first mission pays price scale / 31880 + 300 (the game's rule)


def groups_of(i):
    # a short first island gets three groups, the second four, every later island five
    return min(5, 2 + i)


def top_level(t):
    return int(t['LevelManager']['MaksimumUpgKac'].split('_')[1])


def milestones_at(level):
    count, nxt = 0, 10
    while level >= nxt:
        count += 1
        nxt += MILESTONE_STEPS[count] if count < len(MILESTONE_STEPS) else 50
    return count


def most_employees(t):
    hired = 1 + sum(max(1, min(5, int(o.get('etki', 'N_1').split('_')[1]))) for o in t['LevelManager']['fadeOperations'] if o['upgrade'] == 'Calisan')
    return min(hired, len(t['Employees']))


def template(i):
    return json.load(open(os.path.join(CONTENT, 'Bolumler', f'Bolum{i}.json')))


def load_json(path, default):
    return json.load(open(path)) if os.path.exists(path) else default


def nice(n, floor=1):
    """A round target not above n: 2 significant figures from 100 up, fives from 20 up."""
    n = int(n)
    if n < floor:
        return floor
    if n >= 100:
        step = 10 ** (len(str(n)) - 2)
        return n // step * step
    if n >= 20:
        return n // 5 * 5
    return n


class Timeline:
    """One bot run of an island, sampled at fractions of its completion time."""

    def __init__(self, data):
        self.minutes = data['minutes']
        self.samples = data['samples']  # [sold, crystals from play, employees, [levels], promotions]

    def at(self, f):
        k = max(0, min(STEPS, int(math.floor(f * STEPS + 1e-9))))
        return self.samples[k]

    def sold(self, f):
        return self.at(f)[0]

    def crystals(self, f):
        return self.at(f)[1]

    def employees(self, f):
        return self.at(f)[2]

    def promotions(self, f):
        sample = self.at(f)
        return sample[4] if len(sample) > 4 else None

    def level(self, f, stand):
        levels = self.at(f)[3]
        return levels[stand] if stand < len(levels) else -1


def group_ends(i, pace):
    g = groups_of(i)
    # early groups come a little closer together: the first minutes are the busiest
    return [pace * ((k + 1) / g) ** 1.1 for k in range(g)]


def missions_for(i, t, line, pace, later):
    n, top = len(t['Stands']), top_level(t)
    staff_max = most_employees(t)
    crystal_max = 2 * n * milestones_at(top)
    ends = group_ends(i, pace)
    asked = {}  # (kind, stand) -> the last target asked for, so every group asks for more than the one before
    groups = []

    for k, end in enumerate(ends):
        start = ends[k - 1] if k else 0.0
        span = end - start
        # the four missions fall due in the last part of the group's span, the last one at its end
        due = [start + span * s for s in (1.0, 0.9, 0.8, 0.7)]
        group = []

        def value(kind, stand, f):
            if kind == 'UpgradeYap':
                return min(top, line.level(f, stand))
            if kind == 'SatisYap':
                return line.sold(f)
            if kind == 'CalisanAl':
                return min(staff_max, line.employees(f))
            # crystals from play, and the rewards of the groups before this one
            return min(crystal_max, line.crystals(f)) + GROUP_CRYSTALS * k

        def offer(kind, stand, f, least, by=None):
            """Asks for what the bot had reached at f (rounded down), or for `least` if it gets there by `by` (the group's end)."""
            if len(group) >= 4 or any(m['turu'] == kind and m.get('deger', -1) == stand for m in group):
                return False
            target = nice(value(kind, stand, f), floor=0)
            if kind == 'KristalTopla' and target < 20:
                target = target // 2 * 2
            if target < least:
                if value(kind, stand, end if by is None else by) < least:
                    return False
                target = least
            if target <= asked.get((kind, stand), 0 if kind != 'CalisanAl' else 1):
                return False
            m = dict(turu=kind, hedef=target)
            if kind == 'UpgradeYap':
                m['deger'] = stand
            group.append(m)
            asked[(kind, stand)] = target
            return True

        # stands' levels: the newest stand bought well before the group ends, then an older one
        bought = [j for j in range(n) if line.level(start + span * 0.35, j) >= 0]
        for j in reversed(bought):
            if offer('UpgradeYap', j, due[0], 1):
                break
        offer('SatisYap', -1, due[1], 3)
        for j in bought:
            if offer('UpgradeYap', j, due[2], 1):
                break
        # what the later features count, when they are switched on
        extra = later_mission(i, k, end, line, later)
        if extra and len(group) < 4 and extra['hedef'] > asked.get((extra['turu'], -1), 0):
            group.append(extra)
            asked[(extra['turu'], -1)] = extra['hedef']
        # then staff, then crystals (at least a milestone's worth beyond the rewards of the groups before)
        least_crystals = GROUP_CRYSTALS * k + 2
        if not offer('CalisanAl', -1, due[3], 2):
            offer('KristalTopla', -1, due[3], least_crystals)
        # fill up with any other stand's level, staff or crystals due by the group's end, or failing that a little later
        for by in (end, end + span * 0.5, end + span):
            for j in reversed(range(n)):
                offer('UpgradeYap', j, due[3], 1, by)
            offer('KristalTopla', -1, end, least_crystals, by)
            offer('CalisanAl', -1, end, 2, by)
        while len(group) < 4:
            # a last resort that always exists: more sales than anything asked before
            target = asked.get(('SatisYap', -1), 0) + max(3, nice(line.sold(end) - line.sold(start)) // 4)
            group.append(dict(turu='SatisYap', hedef=target))
            asked[('SatisYap', -1)] = target
        groups.append(group)
    return groups


def later_mission(i, k, end, line, later):
    """A mission of a feature still to come for group k (0-based), the first of the group's choices switched on, or None."""
    def chests():
        # every group's reward brings two chests, so these can always be opened
        return dict(turu='Chestac', hedef=GROUP_CHESTS * k) if 'chests' in later else None

    def fish():
        # a fish takes a countdown of one to six minutes: about one every four minutes of the island
        return dict(turu='baliktut', hedef=max(1, min(2 * k, int(end * line.minutes / 4)))) if 'fishing' in later else None

    def gear():
        return dict(turu='itembul', hedef=k - 1) if 'fishing' in later else None

    def promotions():
        # one promotion runs a minute and then waits nine before the next; none on islands 1 and 2
        if 'promotions' not in later or i < 3:
            return None
        # and never more than the bot had run a little before then: on a big island its other work leaves it fewer
        # turns for them
        target = int(end * line.minutes / 12)
        ran = line.promotions(0.85 * end)
        if ran is not None:
            target = min(target, ran)
        return dict(turu='PromosyonYap', hedef=max(1, target))

    choices = {1: [chests, fish], 2: [fish, chests], 3: [promotions, chests, fish], 4: [gear, promotions, chests]}.get(k, [])
    for choice in choices:
        m = choice()
        if m:
            return m
    return None


NAMES = ['BirinciGorevler', 'ikinciGorevler', 'UcuncuGorevler', 'DorduncuGorevler', 'BesinciGorevler']


def write(islands, later):
    timeline = load_json(TIMELINE, {})
    tuning = load_json(TUNING, {})
    os.makedirs(os.path.join(CONTENT, 'Gorevler'), exist_ok=True)
    for i in islands:
        if str(i) not in timeline:
            print(f'island {i}: no timeline yet, run: python3 tools/missions.py measure {i}')
            continue
        t = template(i)
        pace = tuning.get(str(i), {}).get('pace', PACE)
        groups = missions_for(i, t, Timeline(timeline[str(i)]), pace, later)
        data = dict(Gorevadedi=len(groups))
        for g, name in enumerate(NAMES):
            data[name] = groups[g] if g < len(groups) else []
        with open(os.path.join(CONTENT, 'Gorevler', f'Bolum{i}.json'), 'w') as f:
            json.dump(data, f, indent=1)
            f.write('\n')
    publish()


def publish():
    # the program reads the content copied beside it at build time; keep that copy in step
    if not os.path.isdir(BUILT_CONTENT):
        return
    src = os.path.join(CONTENT, 'Gorevler')
    dst = os.path.join(BUILT_CONTENT, 'Gorevler')
    os.makedirs(dst, exist_ok=True)
    for f in os.listdir(src):
        shutil.copyfile(os.path.join(src, f), os.path.join(dst, f))


def publish_islands():
    if not os.path.isdir(BUILT_CONTENT):
        return
    for sub in ('Bolumler',):
        src, dst = os.path.join(CONTENT, sub), os.path.join(BUILT_CONTENT, sub)
        os.makedirs(dst, exist_ok=True)
        for f in os.listdir(src):
            shutil.copyfile(os.path.join(src, f), os.path.join(dst, f))


def island_target_minutes(i):
    # the islands' target times (tools/tune.py): fifteen minutes to six hours
    return 15.0 * (360.0 / 15.0) ** ((i - 1) / 13.0)


def sim(i, seconds, full, trace=None, seed=1):
    args = ['dotnet', DLL, 'sim', '--bot', '--no-shop', '--island', str(i), '--seconds', str(int(seconds)), '--seed', str(seed)]
    if full:
        # plays on past the island's completion, staying there (no move) to see when the last group is done
        args += ['--full', '--without', 'Move']
    if trace:
        args += ['--trace', trace]
    return subprocess.run(args, capture_output=True, text=True).stdout


def measure_one(i):
    with tempfile.TemporaryDirectory() as tmp:
        path = os.path.join(tmp, 'trace.csv')
        out = sim(i, island_target_minutes(i) * 60 * 2.5, full=False, trace=path)
        m = re.search(r'complete\s+after ([0-9.]+) min', out)
        rows = list(csv.DictReader(open(path)))
    if not m or not rows:
        return i, None
    total = float(m.group(1)) * 60
    samples, incomes = [], []
    for k in range(STEPS + 1):
        at = total * k / STEPS
        row = rows[0]
        for r in rows:
            if float(r['time']) <= at + 1e-6:
                row = r
        levels = [int(x) for x in row['levels'].split(';')] if row['levels'] else []
        row_income = float(row['income'])
        # crystals from play only: the missions' own group rewards are added back per group when writing
        crystals = int(row['crystals']) - GROUP_CRYSTALS * int(row['group'])
        samples.append([int(row['sold']), max(0, crystals), int(row['employees']), levels, int(row.get('promotions') or 0)])
        incomes.append(row_income)
    return i, dict(minutes=round(total / 60, 2), samples=samples, income=[float(f'{x:.3g}') for x in incomes])


def price_scale(i, data, pace):
    """The island's price scale for the missions: the second group's missions pay about REWARD_SECONDS of the income
    the bot had when that group was due, so a reward helps without leaping over the island."""
    f = group_ends(i, pace)[1]
    income = data['income'][max(0, min(STEPS, int(f * STEPS)))]
    return float(f'{max(1.0, income) * REWARD_SECONDS * SCALE_DIVISOR:.3g}')


def measure(islands, later):
    """The bot plays every island with its missions; its timeline says when each count is reached."""
    timeline = load_json(TIMELINE, {})
    with ThreadPoolExecutor(max_workers=min(14, os.cpu_count() or 4)) as pool:
        for i, data in pool.map(measure_one, islands):
            if data is None:
                print(f'island {i}: the bot did not complete it')
                continue
            timeline[str(i)] = data
            print(f'island {i}: complete after {data["minutes"]} min')
    with open(TIMELINE, 'w') as f:
        json.dump(timeline, f, separators=(',', ':'))
        f.write('\n')
    write(islands, later)


def scale(islands, later):
    """The bot plays every island without missions; the income it had when the second group is due sets the island's
    price scale. (Measured with the missions' own rewards it would feed on itself: bigger rewards, more income, bigger
    rewards.)"""
    built = os.path.join(BUILT_CONTENT, 'Gorevler')
    aside = built + '.aside'
    if os.path.isdir(built):
        shutil.rmtree(aside, ignore_errors=True)
        os.rename(built, aside)
    try:
        with ThreadPoolExecutor(max_workers=min(14, os.cpu_count() or 4)) as pool:
            results = list(pool.map(measure_one, islands))
    finally:
        if os.path.isdir(aside):
            os.rename(aside, built)
    tuning = load_json(TUNING, {})
    for i, data in results:
        if data is None:
            print(f'island {i}: the bot did not complete it')
            continue
        entry = tuning.setdefault(str(i), {})
        entry['scale'] = price_scale(i, data, entry.get('pace', PACE))
        print(f'island {i}: complete after {data["minutes"]} min without missions, price scale {entry["scale"]:.3g}')
    with open(TUNING, 'w') as f:
        json.dump(tuning, f, indent=1, sort_keys=True)
        f.write('\n')
    # the islands carry the price scale; write them again with it
    subprocess.run([sys.executable, os.path.join(HERE, 'islands.py')] + [str(i) for i in islands], check=True, capture_output=True)
    publish_islands()


def check_one(i):
    timeline = load_json(TIMELINE, {})
    minutes = timeline.get(str(i), {}).get('minutes', island_target_minutes(i))
    out = sim(i, minutes * 60 * 1.35, full=True)
    done = re.search(r'complete\s+(?:island \d+ )?after ([0-9.]+) min', out)
    last = re.search(r'missions\s+island \d+: (\d+) of (\d+) collected, (\d+) of (\d+) groups(?:; last group at ([0-9.]+) min)?', out)
    return i, (float(done.group(1)) if done else None), last.groups() if last else None


def check(islands, later, quiet=False):
    with ThreadPoolExecutor(max_workers=min(14, os.cpu_count() or 4)) as pool:
        results = list(pool.map(check_one, islands))
    if not quiet:
        print('| Island | Groups | Missions collected | Island complete | Last group done | Share of the island\'s time |')
        print('|---:|---:|---:|---:|---:|---:|')
    table = {}
    for i, complete, last in results:
        missions, total, groups, all_groups, at = last if last else ('?', '?', '?', '?', None)
        share = float(at) / complete if at and complete else None
        table[i] = share
        if quiet:
            continue
        done = f'{complete} min' if complete else 'no'
        when = f'{at} min' if at else 'not all'
        print(f'| {i} | {groups} of {all_groups} | {missions} of {total} | {done} | {when} | ' + (f'{share * 100:.0f} % |' if share else '— |'))
    return table


def tune(islands, later, rounds=3):
    for r in range(rounds):
        table = check(islands, later, quiet=True)
        tuning = load_json(TUNING, {})
        moved = []
        for i, share in table.items():
            entry = tuning.setdefault(str(i), {})
            pace = entry.get('pace', PACE)
            if share is None:
                entry['pace'] = round(pace * 0.9, 3)
                moved.append(i)
            elif not PACE_GOAL[0] <= share <= PACE_GOAL[1]:
                entry['pace'] = round(max(0.4, min(0.98, pace * 0.87 / share)), 3)
                moved.append(i)
        with open(TUNING, 'w') as f:
            json.dump(tuning, f, indent=1, sort_keys=True)
            f.write('\n')
        print(f'round {r + 1}: ' + ', '.join(f'{i}: {table[i] * 100:.0f} %' if table[i] else f'{i}: not all' for i in sorted(table)))
        if not moved:
            break
        write(moved, later)


def main():
    args = sys.argv[1:]
    later = set(LATER_KINDS)
    if '--with' in args:
        k = args.index('--with')
        later |= {x.strip() for x in args[k + 1].split(',') if x.strip()}
        del args[k:k + 2]
    command = args.pop(0) if args and not args[0].isdigit() else 'write'
    islands = [int(a) for a in args] or list(ISLANDS)
    {'write': write, 'measure': measure, 'scale': scale, 'check': check, 'tune': tune}[command](islands, later)


if __name__ == '__main__':
    main()
