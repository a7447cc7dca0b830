using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>Progression's saved state: how far the upgrade list is bought and the seven permanent percentages.</summary>
public sealed class ProgressionSavedState : SavedState
{
    /// <summary>The seven permanent upgrades' key parts: "Permanent" + part + "yuzde".</summary>
    public static readonly string[] PermanentKeys =
        { "TipAlma", "ReklamKazanci", "OfflineKazanc", "TipKazanc", "OfflineSaat", "ReklamSaniyesi", "MusteriHizi" };

    public override void Reset() => UpgradeAllParent.sira = 0;

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("UpgradeAllSiraKacta", 0);
        foreach (var v in PermanentKeys) s.SaveFloat("Permanent" + v + "yuzde", 0);
    }

    public override void Load(SaveStore s)
    {
        GameManager.Permanent_TipAlmaYuzdesi = s.LoadFloat("PermanentTipAlmayuzde");
        GameManager.Permanent_ReklamKazanciArtisi = s.LoadFloat("PermanentReklamKazanciyuzde");
        GameManager.Permanent_OfflineKazancArtisi = s.LoadFloat("PermanentOfflineKazancyuzde");
        GameManager.Permanent_TipKazancYuzdeArtisi = s.LoadFloat("PermanentTipKazancyuzde");
        GameManager.Permanent_OfflineRewardSaati = s.LoadFloat("PermanentOfflineSaatyuzde");
        GameManager.Permanent_ReklamSaniyesiUzatma = s.LoadFloat("PermanentReklamSaniyesiyuzde");
        GameManager.Permanent_MusteriHiziYuzdesi = s.LoadFloat("PermanentMusteriHiziyuzde");
        UpgradeAllParent.sira = s.LoadInt("UpgradeAllSiraKacta");
    }
}
