using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// A product stand: one dish line with its own preparation counters. Bought once, then levelled up to the
/// island's top level; milestones double the sale, pay crystals and unlock counters.
/// This file holds its economy: prices, sale amounts, preparation times and milestones.
/// </summary>
public partial class Eklenti : Behaviour
{
    /// <summary>Steps to the next milestone by milestone count; 50 beyond the table.</summary>
    public static readonly int[] MilestoneSteps = { 10, 15, 25, 50, 50, 50, 50 };

    /// <summary>The levels from milestone <paramref name="i"/> to the next (the table's step, 50 beyond it).</summary>
    public static int MilestoneStep(int i) => i >= 0 && i < MilestoneSteps.Length ? MilestoneSteps[i] : 50;

    /// <summary>The milestones a stand has taken at <paramref name="level"/> and the level of its next one, as buying level by level gives them.</summary>
    public static (int Milestones, int Next) MilestonesAt(int level)
    {
        var milestones = 0;
        var next = MilestoneStep(0);
        while (level >= next)
        {
            milestones++;
            next += MilestoneStep(milestones);
        }
        return (milestones, next);
    }

    /// <summary>Preparation-time divisors by speed upgrades bought; 1 beyond the table.</summary>
    public static readonly int[] CooldownBolenleri = { 1, 2, 4, 8, 16, 32, 64 };

    /// <summary>Factors of the ten multiplier slots, slot 0 to 9.</summary>
    public static readonly int[] SlotCarpanlari = { 2, 3, 5, 10, 20, 50, 100, 200, 300, 500 };

    public double SatinAlmaFiyati;
    /// <summary>
    /// Base of the level prices when it is not the purchase price (0: the purchase price). The first stand of an
    /// island is bought with the island's starting money, yet its levels must cost what its sales are worth there.
    /// </summary>
    public double BaslangicUpgradeUcreti;
    public double MaxUpgradeUcreti;
    public double BaslangicKazandirdigiPara;
    public double MaxKazandirdigiPara;
    /// <summary>The dish icon's name; it is also the stand's text key.</summary>
    public string icon = "";
    public string _langname = "";
    public int upgradeSayisi;
    public int milestone;
    public int EklentiNumarasi;
    public int AcilanTezgahLog;
    public int[] KazancArtislari = { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 };
    public bool Kurulu;
    public int SiradakiMileStone = 10;
    public System.Numerics.Vector3 EklentiTiklamaPos;
    public bool UpgPosSolda;
    public bool acilacakTezgahvar;
    public int CooldownUpgradeSayisi;
    public float timer;
    public int CooldownBolen = 1;
    public int x2carpan = 1;
    public float BaslangicCooldown = 5;

    private static int M => GameManager.MaksimumUpgradeSayisi;

    /// <summary>Price of the next level.</summary>
    public double Fiyat() => FiyatAt(upgradeSayisi);

    /// <summary>The price of the level after <paramref name="u"/> (what <see cref="Fiyat"/> asks at that level).</summary>
    public double FiyatAt(int u)
    {
        var m = M;
        var s = BaslangicUpgradeUcreti > 0 ? BaslangicUpgradeUcreti : SatinAlmaFiyati;
        double a;
        if (u < m / 3)
        {
            a = s + s * VaroPow.Pow((double)GameManager.EklentiHarcamaDegisken, u) + u;
        }
        else
        {
            var b = 0.2f - GameManager.MinipriceincreaserateFiyat * m;
            var r = b < 0.05f ? 0.95f : 1f - Math.Min(b, 0.2f);
            a = MaxUpgradeUcreti - (s + (MaxUpgradeUcreti - s) * (1 - VaroPow.Pow((double)r, m - u))) + 2 * u;
            if (a <= 1) a = s * u;
        }
        return a * GameManager.StageKac;
    }

    /// <summary>The sale amount at the current level; with <paramref name="elinde"/> the global multipliers apply.</summary>
    public double KazandirdigiPara(bool elinde)
    {
        if (milestone >= 0) x2carpan = milestone <= 10 ? 1 << milestone : 2048;
        return SatisTutari(upgradeSayisi, milestone, elinde);
    }

    /// <summary>
    /// What one sale would pay at level <paramref name="u"/> with <paramref name="milestones"/> milestones reached, the
    /// stand's multiplier slots as they are (with <paramref name="elinde"/> the global multipliers too).
    /// </summary>
    public double SatisTutari(int u, int milestones, bool elinde)
    {
        var m = M;
        var bb = BaslangicKazandirdigiPara;
        double a;
        if (u < m / 3)
        {
            a = bb + bb * VaroPow.Pow((double)GameManager.EklentiKazancDegisken, u) + u;
        }
        else
        {
            var b = 0.13f - GameManager.Minipriceincreaserate * m;
            var r = b < 0.05f ? 0.95f : 1f - Math.Min(b, 0.15f);
            a = MaxKazandirdigiPara - (bb + (MaxKazandirdigiPara - bb) * (1 - VaroPow.Pow((double)r, m - u))) + u;
            if (a <= 1) a = bb * u;
        }
        var doubling = milestones < 0 ? x2carpan : milestones <= 10 ? 1 << milestones : 2048;
        double p = a;
        for (var i = 0; i < KazancArtislari.Length; i++) p *= KazancArtislari[i];
        p = p * doubling * GameManager.GenelKazancX;
        return elinde ? GameManager.GenelKazancEkliProfit(p) : p;
    }

    /// <summary>Preparation time in seconds with a work-speed bonus of <paramref name="ozelbolen"/> percent.</summary>
    public float Cooldown(bool manager, float ozelbolen)
    {
        var a = BaslangicCooldown / CooldownBolen;
        return (a - a * ozelbolen / 100f) / GameManager.SpeedUpReklami;
    }

    /// <summary>The milestone step at index milestone + <paramref name="slider"/>.</summary>
    public int guncelMilestone(int slider) => MilestoneStep(milestone + slider);

    /// <summary>Buys one level when the money is there.</summary>
    public void UpgradeEklenti()
    {
        var price = Fiyat();
        if (!(GameManager.Para >= price)) return;
        CameraHandler.lokasyonclicktimer = 0;
        // the money paid and the level bought reach the save together
        using var batch = GameSave.Store.BeginBatch();
        GameManager.Para -= price;
        upgradeSayisi += 1;
        MileStoneAtla();
        Saveit();
        GameSave.Store.SaveDouble("Para", GameManager.Para);
    }

    /// <summary>Takes at most one milestone when the level has reached the next one.</summary>
    public void MileStoneAtla()
    {
        if (upgradeSayisi < SiradakiMileStone) return;
        milestone += 1;
        SiradakiMileStone += guncelMilestone(0);
        GameManager.Crystal += 2;
        TezgahAyarla();
        Saveit();
        GameSave.Store.SaveInt("ToplananKristalSayisi", GameSave.Store.LoadInt("ToplananKristalSayisi", 0) + 2);
        OnMilestone();
    }

    /// <summary>Saves level, milestone count, next milestone and the crystals.</summary>
    public void Saveit()
    {
        var s = GameSave.Store;
        var n = EklentiNumarasi.ToString(System.Globalization.CultureInfo.InvariantCulture);
        s.SaveInt("EklentiUpgradeSayisi" + n, upgradeSayisi);
        s.SaveInt("EklentiMilestoneSayisi" + n, milestone);
        s.SaveInt("EklentiSiradakiMileStone" + n, SiradakiMileStone);
        s.SaveInt("CRYSTAL", GameManager.Crystal);
    }

    /// <summary>Applies a factor of the upgrade list to its multiplier slot and saves the slots.</summary>
    public void KazancArtisiYapildi(int i)
    {
        var slot = Array.IndexOf(SlotCarpanlari, i);
        if (slot >= 0) KazancArtislari[slot] = i;
        GameSave.Store.SaveIntArray("KazancArtislari" + EklentiNumarasi.ToString(System.Globalization.CultureInfo.InvariantCulture), KazancArtislari);
    }

    /// <summary>Recomputes the preparation-time divisor from the speed upgrades bought.</summary>
    public void CooldownUpgrade()
    {
        var c = CooldownUpgradeSayisi;
        CooldownBolen = c >= 0 && c < CooldownBolenleri.Length ? CooldownBolenleri[c] : 1;
    }

    /// <summary>Base preparation time by stand number: stand 0 is quick on the first island.</summary>
    public float BaslangicCooldownAyarla() => StartCooldownFor(EklentiNumarasi, GameManager.BulunduguBolum);

    public static float StartCooldownFor(int standNumber, int island) => standNumber switch
    {
        0 => island == 1 ? 2 : 5,
        >= 1 and <= 10 => standNumber * 5 + 5,
        _ => 5,
    };
}
