using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// Fishing's saved state: the anchors left, the fisherman's level, experience and anchor level with its wait,
/// the anchor gift's wait, the fishing countdown, the fish caught, the four gear slots, and a find or chest
/// waiting for the player's choice; plus the one-time update that brought fishing to older saves.
/// </summary>
public sealed class FishingSavedState : SavedState
{
    /// <summary>The fisherman's keys that go along to the next island unchanged.</summary>
    public static readonly string[] KeptKeys =
    [
        "BalikciCapaLevel", "BalikciKarakterLevel", "BalikciKarakterExp", "BalikciTimingBasladi",
        "BalikciLevelCountdownStartTime", "RewardBalikciCountdownStartTime", BalikTut.BekleyenBulunanKey, BalikTut.BekleyenSandikKey,
    ];

    /// <summary>Anchors granted for every move after the first.</summary>
    public const int MoveAnchors = 5;

    public override void Reset()
    {
        BalikTut.ResetStatics();
        FishingTables.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now) => s.SaveInt("BalikciLootHakki", 20);

    /// <summary>The one-time fishing update, for saves from before fishing (and for new saves).</summary>
    public override void Upgrade(SaveStore s, DateTime now)
    {
        if (s.KeyExists("GuncellemeNew2023Sonu")) return;
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveLong("RewardBalikciCountdownStartTime", now.Ticks);
        s.SaveInt("BalikciCapaLevel", 1);
        s.SaveInt("BalikciKarakterLevel", 1);
        s.SaveInt("BalikciKarakterExp", 0);
        s.SaveLong("BalikciLevelCountdownStartTime", now.Ticks);
        s.SaveInt("BalikciTimingBasladi", 0);
        s.SaveInt("GunlukHediyeDays", 0);
        s.SaveDate("GunlukLastRewardDate", now.AddHours(-24));
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveInt("GuncellemeNew2023Sonu", 1);
    }

    public override void Load(SaveStore s)
    {
        if (!s.KeyExists("BalikciLootHakki")) s.SaveInt("BalikciLootHakki", 20);
        GameManager.BalikciLootHakki = SaveCheck.AtLeast("BalikciLootHakki", s.LoadInt("BalikciLootHakki", 0), 0);
        BalikTut.KarakterLevel = SaveCheck.AtLeast("BalikciKarakterLevel", s.LoadInt("BalikciKarakterLevel", 1), 1);
        // a full bar levels up at the next point; a bar past full (a damaged save) reads as just full
        BalikTut.KarakterExp = SaveCheck.InRange("BalikciKarakterExp", s.LoadInt("BalikciKarakterExp", 0), 0,
            FishingRules.MaxExp(BalikTut.KarakterLevel) - 1);
        BalikTut.CapaLevel = SaveCheck.InRange("BalikciCapaLevel", s.LoadInt("BalikciCapaLevel", 1), 1, FishingTables.MaxCapaLevel);
        for (var i = 0; i < FishingRules.SlotCount; i++) BalikTut.Esyalar[i] = BalikciEsya.Load(s, i);
        BalikTut.SahipOldugumitemlerToplami = BalikTut.Totals(BalikTut.Esyalar);
    }

    /// <summary>
    /// Fishing goes along to the next island: the anchors (five more for every move after the first), the
    /// fisherman's levels and waits, the anchor gift's wait, the fish caught, the pieces of the filled slots and a
    /// find or chest still waiting. The fishing countdown and the mission counters stay behind.
    /// </summary>
    public override void Move(IslandMove m)
    {
        var anchors = Math.Max(0, m.Old.LoadInt("BalikciLootHakki", 0));
        if (m.ToIsland != 2) anchors = (int)Math.Min(int.MaxValue, (long)anchors + MoveAnchors);
        m.Fresh.SaveInt("BalikciLootHakki", anchors);
        foreach (var key in KeptKeys) m.Keep(key);
        m.Fresh.SaveInt("SimdiyeKadarTutulanBalik", Math.Max(1, m.Old.LoadInt("SimdiyeKadarTutulanBalik", 1)));
        for (var slot = 0; slot < FishingRules.SlotCount; slot++)
        {
            var n = slot.ToString(CultureInfo.InvariantCulture);
            if (!m.Old.KeyExists("BalikciLevel" + n)) continue;
            foreach (var key in BalikciEsya.SlotKeys) m.Keep(key + n);
        }
    }
}
