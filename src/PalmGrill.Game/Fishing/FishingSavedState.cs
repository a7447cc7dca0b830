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

    public override void Load(SaveStore s)
    {
        if (!s.KeyExists("BalikciLootHakki")) s.SaveInt("BalikciLootHakki", 20);
        GameManager.BalikciLootHakki = SaveCheck.AtLeast("BalikciLootHakki", s.LoadInt("BalikciLootHakki", 0), 0);
    }
}
