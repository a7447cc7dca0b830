using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shop;

/// <summary>The shop's saved state: the free chests still obtainable and when the last one was taken.</summary>
public sealed class ShopSavedState : SavedState
{
    public override void Reset()
    {
        ShopUi.Reset();
        RewardAdsManager.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveDate("ChestTimer", now);
        s.SaveInt("normalchestreklamhakki", 3);
    }

    public override void Load(SaveStore s) =>
        ShopUi.normalchestreklamhakki = SaveCheck.InRange("normalchestreklamhakki", s.LoadInt("normalchestreklamhakki"), 0, 3);
}
