using PalmGrill.Engine.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// Makes the piece an anchor brings up: its quality from the anchor level's chances, then its stats in the order
/// power, HP, luck, earnings, combo, stun. A piece carries only its kind's stats and at most four of them; a stat
/// whose quality gate the piece does not pass comes only as the piece's one lucky stat (one chance in ten).
/// </summary>
public sealed class EsyaUretici
{
    private readonly GameRandom _random;

    public EsyaUretici(GameRandom random) => _random = random;

    /// <summary>The fisherman level the piece is found at.</summary>
    public int Level = 1;

    /// <summary>Stats written so far for the piece being made.</summary>
    public int yazilanDataSayisi;

    /// <summary>The piece being made has used its one lucky stat.</summary>
    public bool sansikullandi;

    /// <summary>The last quality row drawn from, its sum and the draw (what the page shows and the tests read).</summary>
    public float[] table = [];
    public float total, diceRoll;

    // which kinds can carry each stat: power, HP, luck, earnings, combo, stun × rod, reel, hook, bait
    private static readonly bool[,] Carries =
    {
        { true, true, true, false },
        { true, true, false, true },
        { true, true, false, true },
        { false, true, false, true },
        { true, false, true, true },
        { false, true, true, false },
    };

    public static bool CanCarry(int stat, int kind) => Carries[stat, kind];

    /// <summary>A quality 1 to 5 drawn from an anchor level's weights.</summary>
    public int RarityFind(IReadOnlyList<float> weights)
    {
        yazilanDataSayisi = 0;
        table = [.. weights];
        total = FishingRules.Total(weights);
        diceRoll = _random.Range(0f, total);
        return FishingRules.Rarity(weights, diceRoll);
    }

    /// <summary>A whole piece of kind <paramref name="kind"/> and quality <paramref name="rarity"/>, with its picture.</summary>
    public BalikciEsya Make(int rarity, int kind)
    {
        yazilanDataSayisi = 0;
        sansikullandi = false;
        var piece = new BalikciEsya { Kind = kind, Rarity = rarity, Level = Level };
        piece.Data[FishingRules.Power] = Bulunan_power(rarity, kind);
        piece.Data[FishingRules.Hp] = Bulunan_hp(rarity, kind);
        piece.Data[FishingRules.Luck] = Bulunan_sans(rarity, kind);
        piece.Data[FishingRules.Earnings] = Bulunan_kazanc(rarity, kind);
        piece.Data[FishingRules.Combo] = Bulunan_combo(rarity, kind);
        piece.Data[FishingRules.Stun] = Bulunan_stun(rarity, kind);
        piece.Icon = Bulunan_icon(rarity, kind);
        return piece;
    }

    private static int Gate(int kind, int stat) => FishingTables.Order(kind)[stat];

    /// <summary>
    /// Whether the stat is written: the kind carries it, fewer than four are written, and the quality passes the
    /// gate (or, failing it, the piece's one lucky stat comes up). Counts the stat when it is written.
    /// </summary>
    private bool Writes(int stat, int rarity, int kind, int? gate, out bool lucky)
    {
        lucky = false;
        if (!CanCarry(stat, kind)) return false;
        if (yazilanDataSayisi >= FishingRules.MaxStatsPerPiece) return false;
        if (gate is { } g && rarity - 1 < g)
        {
            var roll = _random.RangeInclusive(0, 9);
            if (roll != 9 || sansikullandi) return false;
            sansikullandi = true;
            lucky = true;
        }
        yazilanDataSayisi++;
        return true;
    }

    public int Bulunan_power(int bulunanRareType, int bulunanitem)
    {
        int r = bulunanRareType, L = Level;
        if (!Writes(FishingRules.Power, r, bulunanitem, Gate(bulunanitem, 0), out _)) return 0;
        var draw = _random.Range(r * L, 3 * L * r + (4 - Gate(bulunanitem, 0)));
        return r * (int)draw + 5;
    }

    public int Bulunan_hp(int bulunanRareType, int bulunanitem)
    {
        int r = bulunanRareType, L = Level;
        if (!Writes(FishingRules.Hp, r, bulunanitem, Gate(bulunanitem, 1), out _)) return 0;
        var draw = _random.Range(4 * L * r, 6 * L * r + (4 - Gate(bulunanitem, 1)));
        return r * (int)draw + 48;
    }

    public float Bulunan_sans(int bulunanRareType, int bulunanitem)
    {
        var r = bulunanRareType;
        if (!Writes(FishingRules.Luck, r, bulunanitem, Gate(bulunanitem, 2), out var lucky)) return 0;
        var draw = _random.Range(0.2f * r, 0.5f * r + (4 - Gate(bulunanitem, 2)));
        return lucky ? draw * r : draw * r + 1;
    }

    public int Bulunan_kazanc(int bulunanRareType, int bulunanitem)
    {
        var r = bulunanRareType;
        if (!Writes(FishingRules.Earnings, r, bulunanitem, Gate(bulunanitem, 3), out _)) return 0;
        var draw = _random.Range(3 * r, 10 * r * (5 - Gate(bulunanitem, 3)));
        return r * (int)draw;
    }

    public float Bulunan_combo(int bulunanRareType, int bulunanitem)
    {
        int r = bulunanRareType, L = Level;
        if (!Writes(FishingRules.Combo, r, bulunanitem, null, out _)) return 0;
        var draw = _random.Range(0.2f * r + 0.02f * L, 0.4f * r + 0.03f * L);
        return Math.Clamp(draw * r, 0, 9);
    }

    public float Bulunan_stun(int bulunanRareType, int bulunanitem)
    {
        int r = bulunanRareType, L = Level;
        if (!Writes(FishingRules.Stun, r, bulunanitem, null, out _)) return 0;
        var draw = _random.Range(0.4f * r + 0.01f * L, 0.6f * r + 0.012f * L);
        return Math.Clamp(draw * r, 0, 9);
    }

    /// <summary>The piece's picture: the kind's folder and a number from 1 to 21.</summary>
    public string Bulunan_icon(int bulunanRareType, int bulunanitem) =>
        FishingRules.KindFolders[bulunanitem] + "/" + _random.RangeInclusive(1, FishingRules.Pictures).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
