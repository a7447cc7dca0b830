using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The fishing page's numbers, as small functions: the fisherman's experience curve, the fishing countdown,
/// the fish, one hit of a fight, the quality draw, the rewards and the chests, and the waits that read the clock.
/// </summary>
public static class FishingRules
{
    public const int SlotCount = 4;
    public const int StatCount = 6;
    public const int QualityCount = 5;

    /// <summary>A found piece carries at most this many stats.</summary>
    public const int MaxStatsPerPiece = 4;

    // stat order everywhere: in a piece, in the totals, in the save keys
    public const int Power = 0, Hp = 1, Luck = 2, Earnings = 3, Combo = 4, Stun = 5;

    // gear kinds, also the slot numbers of the save keys
    public const int Rod = 0, Reel = 1, Hook = 2, Bait = 3;

    /// <summary>Picture folders of the four kinds, below "Balikicons/".</summary>
    public static readonly string[] KindFolders = ["sopa", "makara", "igne", "yem"];

    /// <summary>Pictures per fish and per gear kind ("…/1" to "…/21").</summary>
    public const int Pictures = 21;

    /// <summary>Seconds of fight clock between two turns; a stunned side's lost turn gives the next one after 0.2 s.</summary>
    public const float TurnSeconds = 1.2f, StunnedTimer = 1f;

    /// <summary>The catch counter from which the fight's speed-up control shows.</summary>
    public const int SpeedUpFromCatch = 16;

    /// <summary>The speed-up control's factor for the fight clock.</summary>
    public const float SpeedUpFactor = 3f;

    public static TimeSpan AnchorLevelWait => TimeSpan.FromMinutes(30);

    public static TimeSpan AnchorGiftWait => TimeSpan.FromHours(3);

    /// <summary>What one skip of a wait takes off (the fishing countdown, the anchor level's wait).</summary>
    public static TimeSpan SkipStep => TimeSpan.FromMinutes(10);

    public const int AnchorGift = 10;

    /// <summary>Experience for the next fisherman level: 5, 10, 15, 20, 25, then 30 from level 6 on.</summary>
    public static int MaxExp(int level) => Math.Max(5, Math.Min(5 * level, 30));

    /// <summary>The fishing countdown after a fight, in minutes: 1 at catch counter 1, one more every two catches, 6 at most.</summary>
    public static int CooldownMinutes(int n) => Math.Clamp((int)(0.5 * n) + 1, 1, 6);

    public static TimeSpan Cooldown(int n) => TimeSpan.FromMinutes(CooldownMinutes(n));

    /// <summary>A new fish for catch counter <paramref name="n"/> and fisherman level <paramref name="level"/>: power, HP, combo and stun chance.</summary>
    public static float[] Fish(int n, int level, GameRandom random, out int picture)
    {
        var c = 0.3f * n + level;
        var d = 0.5f * n + level;
        var e = 0.1f * n + level;
        var fish = new float[4];
        fish[0] = (int)random.Range(7 * c, 10 * c);
        fish[1] = (int)random.Range(45 * d, 60 * d);
        fish[2] = Math.Clamp(random.Range(0.04f * e, 0.6f * e), 0, 25);
        fish[3] = Math.Clamp(random.Range(0.06f * e, 0.3f * e), 0, 25);
        picture = random.RangeInclusive(1, Pictures);
        return fish;
    }

    /// <summary>What one hit does, from its two draws in [0.01, 100]: the stun roll first, then the combo roll.</summary>
    public static HitOutcome Hit(float atk, float stunChance, float comboChance, float stunDraw, float comboDraw)
    {
        var stunned = stunDraw <= stunChance;
        var combo = comboDraw <= comboChance;
        return new HitOutcome(atk, stunned, combo);
    }

    /// <summary>
    /// The quality of a find (1 to 5) for a draw in [0, sum of the weights]: the first quality whose weight the
    /// walk reaches. A draw that float rounding carries past the last weight gives the highest quality with a
    /// weight above 0, never a quality the row rules out; a row without any weight gives common.
    /// </summary>
    public static int Rarity(IReadOnlyList<float> weights, float draw)
    {
        var highest = 1;
        for (var i = 0; i < QualityCount && i < weights.Count; i++)
        {
            var w = weights[i];
            if (w <= 0) continue;
            highest = i + 1;
            if (draw <= w) return i + 1;
            draw -= w;
        }
        return highest;
    }

    /// <summary>The sum of a row's first five weights.</summary>
    public static float Total(IReadOnlyList<float> weights)
    {
        var total = 0f;
        for (var i = 0; i < QualityCount && i < weights.Count; i++) total += weights[i];
        return total;
    }

    /// <summary>The money of a won fight or a finished loot: four seconds of income and 3 per island number.</summary>
    public static double SharedMoney(double incomePerSecond, int island) => incomePerSecond * 4 + 3 * island;

    /// <summary>The reward chest's money: forty seconds of income and 600 per island number.</summary>
    public static double ChestMoney(double incomePerSecond, int island) => incomePerSecond * 40 + island * 600;

    /// <summary>The normal and the rare chest's tables: money, three crystals, two anchors, a common and a rare scroll.</summary>
    public static readonly float[] NormalChest = [50, 10, 20, 100, 0];
    public static readonly float[] RareChest = [100, 40, 40, 100, 100];

    /// <summary>Crystals and anchors a chest's second and third rewards give.</summary>
    public const int ChestCrystals = 3, ChestAnchors = 2;

    /// <summary>
    /// Which of a chest's five rewards come out for a draw <paramref name="d"/> from 0 to 99: a reward comes out
    /// when the draw is at or below its weight (the draw then stays), otherwise its weight is taken off the draw.
    /// </summary>
    public static bool[] ChestRewards(IReadOnlyList<float> table, int d)
    {
        var result = new bool[table.Count];
        float left = d;
        for (var k = 0; k < table.Count; k++)
        {
            if (left <= table[k]) result[k] = true;
            else left -= table[k];
        }
        return result;
    }

    /// <summary>
    /// The start of a wait kept as ticks under <paramref name="key"/>, or null when it is absent or not a date
    /// (which counts as a wait that is over). A start later than <paramref name="now"/> (the clock went back) is
    /// moved to now and saved, so the wait counts from now and never runs longer than its length.
    /// </summary>
    public static DateTime? Start(SaveStore s, string key, DateTime now)
    {
        if (!s.KeyExists(key)) return null;
        var ticks = s.LoadLong(key, 0);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return null;
        DateTime? start = new DateTime(ticks, DateTimeKind.Utc);
        RewardTime.Since(ref start, now, out var restarted);
        if (restarted) s.SaveLong(key, now.Ticks);
        return start;
    }

    /// <summary>What is left of a wait of <paramref name="length"/> begun at <paramref name="start"/>: never more than the length, never below 0.</summary>
    public static TimeSpan Remaining(DateTime? start, TimeSpan length, DateTime now)
    {
        if (start is not { } s) return TimeSpan.Zero;
        var elapsed = now - s;
        if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
        var left = length - elapsed;
        return left < TimeSpan.Zero ? TimeSpan.Zero : left > length ? length : left;
    }

    /// <summary>Ticks of a moment, as the fishing waits keep their starts.</summary>
    public static long Ticks(DateTime utc) => utc.Ticks;
}
