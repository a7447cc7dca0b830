using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The shop's saved state: the free chests still obtainable and when the last one was taken. The bonus offers keep
/// nothing: every scene load starts their timers afresh.
/// </summary>
public sealed class ShopSavedState : SavedState
{
    public override void Reset()
    {
        ShopUi.Reset();
        RewardAdsManager.Reset();
        YanReklamlar.Reset();
        OdulluGecisReklami.Reset();
        KristalReklami.Reset();
        ReklamAdam.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveDate("ChestTimer", now);
        s.SaveInt("normalchestreklamhakki", ShopUi.FreeChests);
    }

    public override void Load(SaveStore s)
    {
        ShopUi.normalchestreklamhakki = SaveCheck.InRange("normalchestreklamhakki", s.LoadInt("normalchestreklamhakki", ShopUi.FreeChests), 0, ShopUi.FreeChests);
        ShopUi.LoadTimer(s);
    }

    // the free chests and their window go with the player to the next island
    public override void Move(IslandMove m)
    {
        m.Keep("ChestTimer");
        m.Keep("normalchestreklamhakki");
    }
}
