using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>Fishing's saved state: the anchors left, and the one-time update that brought fishing to older saves.</summary>
public sealed class FishingSavedState : SavedState
{
    public override void Reset() { }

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

    /// <summary>
    /// Fishing goes along unchanged: the anchors left (plus 5 for every move after the first), the fisherman's
    /// levels and waits, the fish caught and the gear in each filled slot. Only a running fishing countdown is dropped.
    /// </summary>
    public override void Move(IslandMove m)
    {
        m.Fresh.SaveInt("BalikciLootHakki", m.Plus("BalikciLootHakki", m.ToIsland != 2 ? 5 : 0));
        m.Keep("BalikciCapaLevel", "BalikciKarakterLevel", "BalikciKarakterExp", "BalikciTimingBasladi",
            "BalikciLevelCountdownStartTime", "RewardBalikciCountdownStartTime");
        m.Fresh.SaveInt("SimdiyeKadarTutulanBalik", m.Old.LoadInt("SimdiyeKadarTutulanBalik", 1));
        for (var slot = 0; slot < 4; slot++)
        {
            var n = slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (m.Old.LoadInt("BalikciLevel" + n, 0) <= 0) continue;
            foreach (var stat in GearKeys) m.Keep(stat + n);
        }
    }

    /// <summary>The nine keys of a gear slot, without the slot number.</summary>
    public static readonly string[] GearKeys =
    [
        "BalikciGUCitemNum", "BalikciHPitemNum", "BalikciSANSitemNum", "BalikciKAZANCitemNum", "BalikciCOMBOitemNum",
        "BalikciSTUNitemNum", "Balikciicon", "BalikciRarity", "BalikciLevel",
    ];

    public override void Load(SaveStore s)
    {
        if (!s.KeyExists("BalikciLootHakki")) s.SaveInt("BalikciLootHakki", 20);
        GameManager.BalikciLootHakki = SaveCheck.AtLeast("BalikciLootHakki", s.LoadInt("BalikciLootHakki", 0), 0);
    }
}
