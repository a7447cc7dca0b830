#!/usr/bin/env python3
"""Writes the fourteen island templates and their decorations (content/Bolumler, content/Susler/Baked).

The economy of every island comes from a few knobs per island (see docs/CONTENT.md):
  stands, top level, income scale, price ratio. Run it again after changing a knob:
      python3 tools/islands.py            # all islands
      python3 tools/islands.py 3 7        # only islands 3 and 7
"""
import json, math, os, random, struct, sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'content')

# (stands, top level, income factor of stand 0, price ratio, look)
#   price ratio: how many sales of a stand its first level costs; the bot tunes it (docs/CONTENT.md)
ISLANDS = {
    1:  dict(stands=3,  top=25,  scale=1.0,   price=1.00, menu=["hamburger_14", "hotdog_16", "icecream1_18"]),
    2:  dict(stands=4,  top=50,  scale=8.0,   price=1.00, menu=["pizza_32", "spaghetti_41", "capresesalad_4", "cheesecake_6"]),
    3:  dict(stands=4,  top=50,  scale=6.0e1, price=1.00, menu=["americano_0", "kruvasan_20", "muffin_25", "pancake_29"]),
    4:  dict(stands=5,  top=100, scale=4.5e2, price=1.00, menu=["taco_48", "nachos_26", "burrito_3", "guacamole_13", "smoothie_38"]),
    5:  dict(stands=5,  top=100, scale=3.5e3, price=1.00, menu=["sushi1_44", "onigiri_27", "misosoup_24", "ramen_33", "dimsum_9"]),
    6:  dict(stands=6,  top=100, scale=2.6e4, price=1.00, menu=["bagel_1", "espresso_11", "donut_10", "cookie_8", "hotchocolate_15", "carrotcake_5"]),
    7:  dict(stands=6,  top=150, scale=2.0e5, price=1.00, menu=["steak_43", "patates_30", "onionrings_28", "coke_7", "ribeyesteak_34", "pecanpie_31"]),
    8:  dict(stands=7,  top=150, scale=1.5e6, price=1.00, menu=["salmon_36", "tomatosoup_49", "sandwich_37", "filtercoffee_12", "belgianwaffle_2", "sorbe_40", "milkshake_23"]),
    9:  dict(stands=7,  top=150, scale=1.1e7, price=1.00, menu=["sushi2_45", "sushi3_46", "dimsum_9", "icecoffee_17", "roundwaffle_35", "smoothie2_39", "vegatablesoup_50"]),
    10: dict(stands=8,  top=200, scale=8.5e7, price=1.00, menu=["yumurtaliekmek_51", "kruvasan_20", "bagel_1", "espresso_11", "pancake_29", "bolognese_42", "cheesecake_6", "icecream2_19"]),
    11: dict(stands=9,  top=200, scale=6.5e8, price=1.00, menu=["hamburger_14", "hotdog_16", "patates_30", "onionrings_28", "coke_7", "milkshake_23", "donut_10", "muffin_25", "cookie_8"]),
    12: dict(stands=9,  top=200, scale=5.0e9, price=1.00, menu=["kuzukol_21", "lambleg_22", "steak_43", "ribeyesteak_34", "salmon_36", "capresesalad_4", "tomatosoup_49", "carrotcake_5", "pecanpie_31"]),
    13: dict(stands=10, top=250, scale=3.8e10, price=1.00, menu=["sushi4_47", "sushi1_44", "ramen_33", "misosoup_24", "onigiri_27", "dimsum_9", "icecoffee_17", "sorbe_40", "smoothie_38", "belgianwaffle_2"]),
    14: dict(stands=11, top=250, scale=2.9e11, price=1.00, menu=["pizza_32", "spaghetti_41", "bolognese_42", "burrito_3", "taco_48", "guacamole_13", "nachos_26", "hotchocolate_15", "filtercoffee_12", "roundwaffle_35", "icecream1_18"]),
}

# Harbour islands: customers come by ship only (YalnizcaGemi). The front beach gives way to a quay right in front
# of the order desks; each order point's queue spot is a berth, so the island keeps as many places to serve as it
# has order points and the desks (and every walk of the staff) stay where they are on the other islands.
SHIP_ISLANDS = {5, 11}
HARBOUR_FRONT = 3.4   # the shore line in front of the deck (z) at the middle of a harbour island
BERTH = 5.7           # a moored ship's middle: its bow just off the quay's edge at z 3.7
# the jet ski passes by from the third island on
JETSKI_FROM = 3

TUNING_FILE = os.path.join(os.path.dirname(os.path.abspath(__file__)), 'islands-tuning.json')

LOOKS = [
    # sand, grass, deck, sea, stand colours
    ("#F3D9A4", "#86CF6E", "#C98E5A", "#2BB8C9", ["#E8553F", "#F2A22B", "#4FA3E0", "#9C6ADE"]),
    ("#F6E0B0", "#7CC46B", "#B8865C", "#27B0D6", ["#D9473A", "#2FA66B", "#F4C542", "#B46AD6"]),
    ("#FBE7C6", "#9BD67A", "#D0A06C", "#33C3C0", ["#E66C2C", "#5AB1E8", "#F0C02E", "#7CC25B"]),
    ("#EBC98F", "#6FBF5A", "#A8744A", "#1FA9C9", ["#E24A5B", "#F59A23", "#3DB38A", "#4C7BD9"]),
    ("#F7EEDC", "#8ED27D", "#C79263", "#3CC6D8", ["#F25C54", "#F7B267", "#70C1B3", "#247BA0"]),
    ("#E9D3B0", "#79B85F", "#9F6B45", "#22A3B8", ["#C8553D", "#F28F3B", "#588B8B", "#FFD5C2"]),
    ("#F1D6B8", "#A3D977", "#C08A5E", "#41B8D5", ["#FF6B6B", "#4ECDC4", "#FFE66D", "#1A535C"]),
    ("#E6C79C", "#66B354", "#8C5E3C", "#1995AD", ["#D1495B", "#EDAE49", "#00798C", "#30638E"]),
    ("#FCEBD3", "#94D18A", "#D6A472", "#4FD1C5", ["#EF476F", "#FFD166", "#06D6A0", "#118AB2"]),
    ("#DCC09A", "#5DA74D", "#7E5434", "#17869E", ["#E76F51", "#F4A261", "#2A9D8F", "#264653"]),
    ("#F5DFC5", "#87C66E", "#B07A50", "#2FB4C8", ["#E63946", "#F1C453", "#457B9D", "#A8DADC"]),
    ("#EAD2AC", "#70B85E", "#9A6A44", "#239EB3", ["#BC4B51", "#F4E285", "#5B8E7D", "#8CB369"]),
    ("#F8E6D0", "#9ED98B", "#C99567", "#46C2D0", ["#FF595E", "#FFCA3A", "#8AC926", "#1982C4"]),
    ("#E2C393", "#62AD52", "#86593A", "#1B8FA8", ["#D62828", "#F77F00", "#FCBF49", "#003049"]),
]

MISSIONS_FILE = os.path.join(os.path.dirname(os.path.abspath(__file__)), 'missions-tuning.json')

def mission_scale(i, fallback):
    # the missions' price scale (maxPriceGenelUpgrade): their money rewards are shares of it; tools/missions.py
    # measures it from the bot's income so a mission pays about a minute of earnings (docs/CONTENT.md)
    if os.path.exists(MISSIONS_FILE):
        scale = json.load(open(MISSIONS_FILE)).get(str(i), {}).get('scale')
        if scale:
            return scale
    return fallback

def load_tuning():
    if os.path.exists(TUNING_FILE):
        return {int(k): v for k, v in json.load(open(TUNING_FILE)).items()}
    return {}

def outline(rx, rz, n, wob, seed, front=None):
    """The island's shore. With `front`, the front half (z > 0) is a flattened curve that stays near z = front for
    most of its width, so a harbour's quay can run along the deck."""
    r = random.Random(seed)
    ph = [r.random() * 6.28 for _ in range(3)]
    pts = []
    for i in range(n):
        a = 2 * math.pi * i / n
        w = 1 + wob * math.sin(3 * a + ph[0]) + wob * 0.6 * math.cos(5 * a + ph[1]) + wob * 0.3 * math.sin(7 * a + ph[2])
        if front is not None and math.sin(a) > 1e-9:
            c, sn = math.cos(a), math.sin(a)
            pts.append([round(rx * w * math.copysign(abs(c) ** 0.5, c), 2), round(front * sn ** 0.5, 2)])
        else:
            pts.append([round(rx * w * math.cos(a), 2), round(rz * w * math.sin(a), 2)])
    return pts

def f32(x):
    """The value as the game holds it: a 32-bit float."""
    return struct.unpack('f', struct.pack('f', x))[0]

def late_rate(base, cap, m_rate, M):
    # the late phase's per-level rate exactly as the game computes it, in 32-bit floats (Eklenti.Fiyat / KazandirdigiPara)
    b = f32(f32(base) - f32(f32(m_rate) * M))
    return 0.95 if b < 0.05 else f32(1 - min(b, f32(cap)))

def economy(i, cfg, tune):
    n, M = cfg['stands'], cfg['top']
    m3 = M // 3
    K = round(12 ** (3 / M), 5)       # early phase: sales grow twelvefold
    H = round(13 ** (3 / M), 5)       # prices a little faster
    mK = round((0.13 - (1 - 0.93)) / M, 7)    # late phase: sales ×0.93 a level from the top down
    mP = round((0.2 - (1 - 0.928)) / M, 7)    # prices ×0.928
    r_s, r_p = late_rate(0.13, 0.15, mK, M), late_rate(0.2, 0.2, mP, M)
    K_g, H_g = f32(K), f32(H)
    price = cfg['price'] * tune.get('price', 1.0)
    stands = []
    for j in range(n):
        B = cfg['scale'] * tune.get('scale', 1.0) * (5.5 ** j)
        # every level's price follows the stand's own sales: the base is 9 × price ratio × B × 1.9^j
        L = B * 9.0 * price * (1.9 ** j)
        if j == 0 and i == 1:
            # the game's very first stand: bought with the 3 a new game starts with, and its first levels as cheap,
            # which is still its scale here (a level costs a few of its sales) while the guide teaches levelling
            L = S = 3.0
        elif j == 0:
            # bought with the 8 a new island starts with; its levels keep the island's scale
            S = 8.0
        else:
            S = L
        # the late phase starts where the early formula would have gone on (a + a·g^m3 at level m3), so neither the
        # sale nor the price steps back when a stand crosses a third of the top level
        X = B + (B + B * K_g ** m3) / r_s ** (M - m3)
        U = L + (L + L * H_g ** m3) / r_p ** (M - m3)
        stands.append((round(S, 2), round(L, 2), round(U, 2), round(B, 4), round(X, 2)))
    return dict(K=K, H=H, mK=mK, mP=mP), stands

def operations(i, n, musteri, calisan):
    ops = []
    order = []
    for j in range(min(n, 10)):  # a row names its stand as N_1..N_10
        order.append(dict(upgrade="Eklenti_KAZANC", etki=f"N_{j+1}", kazanc=["K_2", "K_3", "K_5"][min(2, (i - 1) // 5)]))
        order.append(dict(upgrade="Eklenti_COOLDOWN", etki=f"N_{j+1}"))
    people = [dict(upgrade="Musteri", etki="N_1") for _ in range(musteri)] + [dict(upgrade="Calisan", etki="N_1") for _ in range(calisan)]
    extras = [dict(upgrade="GenelKazanc", etki="N_1"), dict(upgrade="CalisanKosuHizi", etki="N_1")]
    # people early, then stand upgrades interleaved with the rest
    ops += people[:2]
    rest = people[2:]
    k = 0
    for op in order:
        ops.append(op)
        k += 1
        if rest and k % 2 == 0:
            ops.append(rest.pop(0))
        if k == n and extras:
            ops.append(extras.pop(0))
    ops += rest + extras
    return ops

def island(i, cfg, tune):
    n, M = cfg['stands'], cfg['top']
    look = LOOKS[i - 1]
    eco, stands = economy(i, cfg, tune)
    rows = 1 if n <= 6 else 2
    per_row = math.ceil(n / rows)
    # stands stand this far apart: wide enough that a stand's counters are plainly its own, apart from the
    # neighbour's (the counters butt against their stand, 1.7 to each side)
    spacing = 5.6
    width = per_row * spacing + 4
    rx = max(9.6, width / 2 + 1.6)
    rz = 11.2 + (rows - 1) * 3.2
    musteri = min(2 + i // 2, 8)
    calisan = min(1 + (i + 1) // 3, 6)
    desks = musteri + 1
    st = []
    for j in range(n):
        row = j // per_row
        col = j % per_row
        count = per_row if row < rows - 1 else n - per_row * (rows - 1)
        x = (col - (count - 1) / 2) * spacing
        z = -4.6 - row * 5.4
        S, L, U, B, X = stands[j]
        counters = [[-1.7, 0.1], [1.7, 0.1]] + ([] if M == 25 else [[-1.7, 1.9] if x <= 0 else [1.7, 1.9]])
        stand = dict(Icon=cfg['menu'][j], SatinAlmaFiyati=S)
        if L != S:
            stand['BaslangicUpgradeUcreti'] = L
        stand.update(MaxUpgradeUcreti=U, BaslangicKazandirdigiPara=B, MaxKazandirdigiPara=X,
                     Pos=[round(x, 2), round(z, 2)], Color=look[4][j % 4], Panel=[0, 2.6, 0], Left=x > 0, Counters=counters)
        st.append(stand)
    desk_spacing = 2.4
    dx = [0.0]
    for k in range(1, desks):
        dx.append(((k + 1) // 2) * desk_spacing * (1 if k % 2 else -1))
    ops = operations(i, n, musteri, calisan)
    top_price = max(s[2] for s in stands)
    p_list = max(stands[1][0] * 0.6, 20.0) * tune.get('list', 1.0)
    q = (top_price * 0.02 / p_list) ** (1 / max(1, len(ops) - 1))
    q = max(q, 1.05)
    cam_x = max(0.0, rx - 6.5)
    # a new island opens looking at its first stand, as far as the camera's bounds allow
    start = [round(max(-cam_x, min(cam_x, st[0]['Pos'][0] * 0.5)), 2), -1.5 - (rows - 1) * 1.5]
    reward = [20 + 10 * i, 1 + i // 3, i // 4]
    ships = i in SHIP_ISLANDS
    F = HARBOUR_FRONT
    spot_z = BERTH if ships else 3.7
    if ships:
        ground = dict(Center=[0, round((F - 0.5 - rz + 0.75) / 2, 2)], Size=[round(rx * 2 - 1.5, 2), round(F - 0.5 + rz - 0.75, 2)])
    else:
        ground = dict(Center=[0, -0.5], Size=[round(rx * 2 - 1.5, 2), round(rz * 2 - 1.5, 2)])
    data = dict(
        LevelManager=dict(StageKacaBagli=1, startPriceGenelUpgrade=round(p_list, 2), maxPriceGenelUpgrade=round(mission_scale(i, top_price), 2),
                          AllUpgradeDegisken=round(q, 5), EklentiKazancDegisken=eco['K'], EklentiHarcamaDegisken=eco['H'],
                          Minipriceincreaserate=eco['mK'], MinipriceincreaserateFiyat=eco['mP'],
                          SonrakiBolumOdulleri=reward, OrthographicSize=round(13 + (rows - 1) * 1.2 + max(0, per_row - 3) * 0.9, 2),
                          CameraMaxZ=6, MaksimumUpgKac=f"M_{M}", fadeOperations=ops,
                          EsyaAcilim_Milestone=[0, 1] if M == 25 else [0, 1, 3], SeaColor=look[3], DenizSeviyesi=0),
        Look=dict(Outline=outline(rx, rz, 36, 0.06, i * 7 + 1, F if ships else None), Sand=look[0], Grass=look[1],
                  GrassPatches=[[round(-rx * 0.6, 2), round(-rz * 0.72, 2), 2.6], [round(rx * 0.6, 2), round(-rz * 0.75, 2), 2.4], [0, round(-rz * 0.85, 2), 2.2]],
                  Deck=[round(-width / 2 - 0.5, 2), round(-6.6 - (rows - 1) * 5.4, 2), round(width / 2 + 0.5, 2), 2.6], DeckColor=look[2]),
        Camera=dict(MinX=round(-max(0.0, rx - 6.5), 2), MaxX=round(max(0.0, rx - 6.5), 2), MinZ=round(-4 - (rows - 1) * 4, 2), Start=start),
        Stands=st,
        OrderPoints=[dict(Desk=[round(x, 2), 1.9], Spot=[round(x, 2), spot_z]) for x in dx],
        Spawns=[[round(x, 2), round(rz + 5.5, 2)] for x in (-7, -3.5, 0, 3.5, 7)],
        Exits=[[round(-rx - 4.5, 2), round(rz + 3, 2)], [round(rx + 4.5, 2), round(rz + 3, 2)], [round(-rx - 2, 2), round(rz + 7, 2)], [round(rx + 2, 2), round(rz + 7, 2)]],
        CustomerPool=max(8, desks + 4), Employees=[[x, -1.2] for x in (-1, 1, -3, 3, -5, 5, -7, 7, -9, 9)][: max(1 + calisan, 10 if i == 14 else 0)],
        Ground=ground,
        NavBounds=[round(-rx - 9, 2), round(-rz - 5, 2), round(rx + 9, 2), round(rz + 11, 2)], NavCell=0.4,
        # the crystal customer swims in from the left and waits on the front beach, left of the queue, in view of the
        # camera's first look and clear of the umbrella and the towel
        # (on a harbour island the front is quay and water: he waits on the sand just behind the shore line)
        CrystalCustomer=dict(Start=[round(-rx - 4, 2), round(rz * 0.55, 2)],
                             Target=[round(-rx * 0.42, 2), round(min(rz * 0.46, F - 1.0) if ships else rz * 0.46, 2)]))
    if ships:
        data['LevelManager']['YalnizcaGemi'] = True
        # ships come in from the left, wait in a line off the harbour mouth, moor at a free berth and leave to the right
        data['Ships'] = dict(Pool=desks + 3, Speed=6.0, Clearance=2.7,
                             Spawn=[round(-rx - 4, 2), round(F + 11, 2)], Exit=[round(rx + 4, 2), round(F + 9, 2)],
                             Line=[[-3.0, round(F + 8, 2)], [-7.0, round(F + 9, 2)], [-11.0, round(F + 10, 2)], [-15.0, round(F + 11, 2)]])
    if i >= JETSKI_FROM:
        data['LevelManager']['jetski'] = True
        # two runs across the water, out of sight at both ends: in front of the beach, or behind a harbour island
        far = round(rx + 8, 2)
        z0, z1 = (round(-rz - 3, 2), round(-rz - 4.2, 2)) if ships else (round(rz + 4, 2), round(rz + 6.5, 2))
        data['JetSki'] = [[-far, z0, far, z0], [far, z1, -far, z1]]
    return data

PROP_SETS = [
    ["umbrella", "towel", "hut", "flowers", "lamp", "boat", "buoy"],
    ["hut", "flowers", "rock", "lamp", "boat"],
    ["umbrella", "towel", "flowers", "buoy"],
]

def decoration(i, data):
    r = random.Random(i * 31)
    rx = max(abs(p[0]) for p in data['Look']['Outline'])
    rz = max(abs(p[1]) for p in data['Look']['Outline'])
    deck = data['Look']['Deck']
    ships = 'Ships' in data
    F = HARBOUR_FRONT
    props = []
    palms = 9 + i // 2
    for k in range(palms):
        a = math.pi * (1.06 + 0.88 * k / (palms - 1))
        x, z = rx * 0.86 * math.cos(a), rz * 0.86 * math.sin(a)
        if deck[0] - 0.8 < x < deck[2] + 0.8 and deck[1] - 1.0 < z < deck[3] + 0.8:
            z = deck[1] - 1.4 - r.random() * 0.8  # never on the deck: just behind it
        props.append(dict(Kind="palm", Pos=[round(x, 2), round(z, 2)],
                          Scale=round(0.6 + r.random() * 0.25, 2), Yaw=round(r.random() * 360), Variant=k % 3, Radius=0.45))
    for sx in (-1, 1):
        # a harbour island's front is its quay: the side palms stand back from the water
        props.append(dict(Kind="palm", Pos=[round(sx * rx * 0.82, 2), -0.5 if ships else round(rz * 0.25, 2)], Scale=0.7, Yaw=round(r.random() * 360), Variant=1, Radius=0.45))
    for k in range(6 + i % 4):
        a = r.random() * 2 * math.pi
        rock = dict(Kind="rock", Pos=[round(rx * 1.03 * math.cos(a), 2), round(rz * 1.03 * math.sin(a), 2)], Scale=round(0.6 + r.random() * 0.8, 2),
                    Yaw=round(r.random() * 360), Variant=k % 3, Solid=False)
        # no rocks in the ships' water in front of the quay
        if not (ships and math.sin(a) > 0 and abs(math.cos(a)) < 0.85):
            props.append(rock)
    colours = ["#FF6F61", "#4FC3F7", "#FFD54F", "#BA68C8", "#26A69A", "#FFA726", "#EF5350"]
    # beach things on the sides of the front beach, clear of the queue
    for k, sx in enumerate((-1, 1)):
        if ships:
            break  # a harbour has no bathing beach
        props.append(dict(Kind="umbrella", Pos=[round(sx * (rx - 2.4), 2), round(rz * 0.45, 2)], Color=colours[(i + k) % 7], Radius=0.35))
        props.append(dict(Kind="towel", Pos=[round(sx * (rx - 3.6), 2), round(rz * 0.55, 2)], Color=colours[(i + k + 3) % 7], Solid=False))
    props.append(dict(Kind="hut", Pos=[round(-rx * 0.3, 2), round(deck[1] - 2.4, 2)], Scale=1.1, Radius=1.4))
    if i % 2 == 0:
        props.append(dict(Kind="hut", Pos=[round(rx * 0.45, 2), round(deck[1] - 2.2, 2)], Scale=0.95, Radius=1.3))
    if i >= 12:
        props.append(dict(Kind="hut", Pos=[round(-rx * 0.68, 2), round(deck[1] - 1.9, 2)], Scale=0.9, Radius=1.2))
    for k in range(3 + i % 3):
        props.append(dict(Kind="flowers", Pos=[round(r.uniform(-rx * 0.7, rx * 0.7), 2), round(deck[1] - 1.2 - r.random() * 1.5, 2)], Variant=k, Solid=False))
    props.append(dict(Kind="lamp", Pos=[round(deck[0] + 0.3, 2), 1.6], Radius=0.2))
    props.append(dict(Kind="lamp", Pos=[round(deck[2] - 0.3, 2), 1.6], Radius=0.2))
    for k in range(1 + i % 3):
        sx = -1 if k % 2 == 0 else 1
        props.append(dict(Kind="boat", Pos=[round(sx * (rx + 3.5 + k), 2), round(rz * 0.6 - k * 3, 2)], Yaw=round(sx * 30 + k * 10), Solid=False))
    # each group of islands has its own character
    tier = (i - 1) // 3
    if tier >= 1:  # fishing village: a jetty, crates, more boats
        props.append(dict(Kind="pier", Pos=[round(rx * 0.96, 2), round(rz * 0.15, 2)], Yaw=70, Solid=False))
        props.append(dict(Kind="crates", Pos=[round(rx * 0.55, 2), round(deck[1] - 1.6, 2)], Yaw=round(r.random() * 90), Radius=0.6))
    if tier in (1, 3, 4) or i == 6:  # a lighthouse on the point
        # on its rock in the water off the back corner, clear of the kitchen
        props.append(dict(Kind="lighthouse", Pos=[round(-rx * 0.8, 2), round(-rz * 0.88, 2)], Scale=0.9, Solid=False))
    if tier >= 2:  # party beach: torches along the deck and surfboards on the sand
        for k, x in enumerate((deck[0] + 1.0, deck[2] - 1.0, deck[0] + 1.0, deck[2] - 1.0)):
            front = deck[3] - 0.4 if ships else deck[3] + 0.6
            props.append(dict(Kind="tiki", Pos=[round(x, 2), round(front if k < 2 else deck[1] - 0.6, 2)], Radius=0.2))
        for k, sx in enumerate((-1, 1)):
            props.append(dict(Kind="surfboard", Pos=[round(sx * (rx - 1.6), 2), -1.0 if ships else round(rz * 0.2, 2)], Yaw=round(sx * 20), Color=colours[(i + 2 * k) % 7], Radius=0.3))
    if tier >= 3:  # rocky cove: more rocks out in the water
        for k in range(5):
            a = math.pi * (0.2 + 0.6 * k / 4)
            z = rz * 1.2 * math.sin(a) + 2
            # a harbour keeps its rocks behind the island, out of the ships' way
            props.append(dict(Kind="rock", Pos=[round(rx * 1.25 * math.cos(a), 2), round(-z if ships else z, 2)], Scale=round(0.9 + r.random() * 0.8, 2), Variant=k % 3, Solid=False))
    front = F if ships else rz
    props.append(dict(Kind="buoy", Pos=[round(rx * 0.8, 2), round(front + (13 if ships else 3.5), 2)], Solid=False, Color="#FF5252"))
    props.append(dict(Kind="buoy", Pos=[round(-rx * 0.8, 2), round(front + (14.5 if ships else 4.5), 2)], Solid=False, Color="#FFEB3B"))
    if ships:
        # the quay: one stretch of planks with a bollard at every berth, and crates at both ends
        berths = [p['Desk'][0] for p in data['OrderPoints']]
        for k, x in enumerate(berths):
            props.append(dict(Kind="quay", Pos=[x, 3.15], Variant=k, Solid=False))
        end = max(abs(x) for x in berths) + 2.1
        for sx in (-1, 1):
            props.append(dict(Kind="crates", Pos=[round(sx * end, 2), 2.9], Yaw=round(r.random() * 90), Solid=False))
    return dict(Position=[0, 0, 0], Props=props)

def main():
    only = {int(a) for a in sys.argv[1:]}
    tuning = load_tuning()
    for i, cfg in ISLANDS.items():
        if only and i not in only:
            continue
        data = island(i, cfg, tuning.get(i, {}))
        json.dump(data, open(os.path.join(ROOT, 'Bolumler', f'Bolum{i}.json'), 'w'), indent=1)
        json.dump(decoration(i, data), open(os.path.join(ROOT, 'Susler', 'Baked', f'Bolum{i}.json'), 'w'), indent=1)
    print('written', sorted(only) if only else 'all')

if __name__ == '__main__':
    main()
