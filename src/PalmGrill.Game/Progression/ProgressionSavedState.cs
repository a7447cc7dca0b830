using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>
/// Progression's saved state: how far the upgrade list is bought, the seven permanent percentages and the player's
/// lifetime figures of the statistics page.
/// </summary>
public sealed class ProgressionSavedState : SavedState
{
    /// <summary>The seven permanent upgrades' key parts: "Permanent" + part + "yuzde".</summary>
    public static readonly string[] PermanentKeys =
        { "TipAlma", "ReklamKazanci", "OfflineKazanc", "TipKazanc", "OfflineSaat", "ReklamSaniyesi", "MusteriHizi" };

    public override void Reset()
    {
        UpgradeAllParent.sira = 0;
        AgeGecis.Reset();
        Istatistik.Reset();
        GelirOlcer.Reset();
        UpgradeUi.SeciliAdet = AlimAdedi.Bir;
    }

    /// <summary>Saves from before the lifetime figures were kept start them from what the save tells.</summary>
    public override void Upgrade(SaveStore s, DateTime now) => Istatistik.Baslat(s);

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("UpgradeAllSiraKacta", 0);
        foreach (var v in PermanentKeys) s.SaveFloat("Permanent" + v + "yuzde", 0);
    }

    /// <summary>
    /// The upgrade list starts again from its first row; the permanent upgrades go along: every percentage, and the
    /// price and level of each row that has a price (a row without one starts at its first price on the next island).
    /// </summary>
    public override void Move(IslandMove m)
    {
        m.Fresh.SaveInt("UpgradeAllSiraKacta", 0);
        foreach (var v in PermanentKeys)
        {
            var percent = "Permanent" + v + "yuzde";
            m.Fresh.SaveFloat(percent, m.Old.LoadFloat(percent, 0));
            var price = "Permanent" + v + "CRYSTALprice";
            if (m.Old.LoadInt(price, 0) == 0) continue;
            m.Keep(price, "Permanent" + v + "level");
        }
        // the lifetime figures go along, as they stand in memory now (the save has them as of the last write), with
        // the island just finished counted
        var ada = Istatistik.Ada;
        Istatistik.Ada = ada < int.MaxValue ? ada + 1 : ada;
        Istatistik.Yaz(m.Fresh);
        Istatistik.Ada = ada;
    }

    public override void SaveOnExit(SaveStore s) => Istatistik.Yaz(s);

    public override void Load(SaveStore s)
    {
        GameManager.Permanent_TipAlmaYuzdesi = Percent(s, "TipAlma");
        GameManager.Permanent_ReklamKazanciArtisi = Percent(s, "ReklamKazanci");
        GameManager.Permanent_OfflineKazancArtisi = Percent(s, "OfflineKazanc");
        GameManager.Permanent_TipKazancYuzdeArtisi = Percent(s, "TipKazanc");
        GameManager.Permanent_OfflineRewardSaati = Percent(s, "OfflineSaat");
        GameManager.Permanent_ReklamSaniyesiUzatma = Percent(s, "ReklamSaniyesi");
        GameManager.Permanent_MusteriHiziYuzdesi = Percent(s, "MusteriHizi");
        UpgradeAllParent.sira = SaveCheck.AtLeast("UpgradeAllSiraKacta", s.LoadInt("UpgradeAllSiraKacta"), 0);
        Istatistik.Oku(s);
    }

    private static float Percent(SaveStore s, string part)
    {
        var key = "Permanent" + part + "yuzde";
        return SaveCheck.NotNegative(key, s.LoadFloat(key));
    }
}
