using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Rewards;

/// <summary>Timed rewards' saved state: the earnings, cookie and speed boosts, the promotion and the daily gift.</summary>
public sealed class RewardsSavedState : SavedState
{
    public override void Reset()
    {
        OfflineEarnings.Reset();
        PowerUpTimers.Reset();
        Promosyon.Reset();
        PromosyonUi.Reset();
        GunlukHediye.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        foreach (var key in new[] { "EarnTimerPUS", "Bekleme_PromosyonTimerPus", "PromosyonTimer", "CokieEarnTimerPUS" })
            s.SaveDate(key, now);
        s.SaveInt("CokieEarnerLastOdulint", 4);
        s.SaveInt("GunlukHediyeDays", 0);
        s.SaveDate("GunlukLastRewardDate", now.AddHours(-24));
        s.SaveInt("Promosyon", -1);
        s.SaveInt("Bekleme_PromosyonMinDeger", 9);
        s.SaveInt("PromosyonLastOdulint", 1);
        s.SaveInt("EarnerLastOdulint", 1);
        s.SaveFloat("EarnBoosted", 1);
        s.SaveFloat("SpeedBoosted", 1);
        s.SaveFloat("CookieKazanc", 1);
    }

    /// <summary>
    /// The three boosts run on with their remaining time (start, length and factor go along unchanged); a promotion
    /// in progress is lost and the next one may be chosen at once; the daily gift calendar goes along.
    /// </summary>
    public override void Move(IslandMove m)
    {
        m.Keep("EarnTimerPUS", "EarnerLastOdulint", "EarnBoosted");
        m.Keep("CokieEarnTimerPUS", "CokieEarnerLastOdulint", "CookieKazanc");
        m.Keep("SpeedUpEarnTimerPUS", "SpeedUpEarnerLastOdulint", "SpeedBoosted");
        var f = m.Fresh;
        f.SaveInt("Promosyon", -1);
        f.SaveInt("PromosyonLastOdulint", 1);
        f.SaveDate("Bekleme_PromosyonTimerPus", m.Now.AddHours(-1));
        f.SaveInt("Bekleme_PromosyonMinDeger", 9);
        m.Keep("GunlukHediyeDays", "GunlukLastRewardDate");
        for (var d = 1; d <= 7; d++) m.Keep("GunlukHediye" + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void Load(SaveStore s)
    {
        // a factor of zero would multiply every sale by nothing
        GameManager.KazancBooster = SaveCheck.Factor("EarnBoosted", s.LoadFloat("EarnBoosted", 1));
        GameManager.CookieKazanc = SaveCheck.Factor("CookieKazanc", s.LoadFloat("CookieKazanc", 1));
        GameManager.SpeedUpReklami = SaveCheck.Factor("SpeedBoosted", s.LoadFloat("SpeedBoosted", 1));
        // −1 choosing, −2 waiting, a stand number while one runs; anything below is no state at all
        var promo = s.LoadInt("Promosyon", -1);
        GameManager.PromosyonluUrunNumarasi = promo < -2 ? SaveCheck.AtLeast("Promosyon", promo, -1) : promo;
    }
}
