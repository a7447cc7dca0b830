using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Buying several levels of a stand at once: each level is still an ordinary purchase at its own price (the
/// milestones and their crystals come as they fall), all of them in one write of the save.
/// </summary>
public static class TopluAlim
{
    /// <summary>The most levels a choice buys at once on this island.</summary>
    public static int EnFazla(AlimAdedi adet) => adet switch
    {
        AlimAdedi.On => 10,
        AlimAdedi.Hepsi => int.MaxValue,
        _ => 1,
    };

    /// <summary>
    /// How many levels of the choice <paramref name="money"/> pays for, and what they cost together. When not even
    /// one is affordable, the count is 0 and the total is the next level's price (what the player is saving for).
    /// </summary>
    public static (int Count, double Total) Hesapla(Eklenti e, AlimAdedi adet, double money)
    {
        var top = GameManager.MaksimumUpgradeSayisi;
        var room = Math.Max(0, top - e.upgradeSayisi);
        var cap = Math.Min(room, EnFazla(adet));
        var total = 0d;
        var count = 0;
        for (var i = 0; i < cap; i++)
        {
            var price = e.FiyatAt(e.upgradeSayisi + i);
            if (!(total + price <= money)) break;
            total += price;
            count++;
        }
        if (count == 0 && room > 0) total = e.FiyatAt(e.upgradeSayisi);
        return (count, total);
    }

    /// <summary>
    /// Buys up to the choice's count of levels, one ordinary purchase after the other while the money lasts, in one
    /// batch so the money and the level reach the save together. Returns the levels bought.
    /// </summary>
    public static int Al(Eklenti e, AlimAdedi adet)
    {
        var top = GameManager.MaksimumUpgradeSayisi;
        var cap = EnFazla(adet);
        var bought = 0;
        using (GameSave.Store.BeginBatch())
        {
            while (bought < cap && e.upgradeSayisi < top && e.Fiyat() <= GameManager.Para)
            {
                var before = e.upgradeSayisi;
                e.UpgradeEklenti();
                // a purchase that did not happen (it never should here) must not loop forever
                if (e.upgradeSayisi == before) break;
                bought++;
            }
        }
        return bought;
    }
}
