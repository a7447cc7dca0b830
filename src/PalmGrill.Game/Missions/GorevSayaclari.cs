using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Missions;

/// <summary>
/// Where each kind of mission reads its progress. The counts of the island's other features are save keys
/// their features raise (promotions, chests, fishing); the island move drops them all.
/// </summary>
public static class GorevSayaclari
{
    public const string Kristal = "ToplananKristalSayisi";
    public const string Promosyon = "YapilanPromosyonSayisi";
    public const string Chest = "AcilanChestSayisi";
    public const string BalikciItem = "BulunanitemsayisiBalikci";
    public const string Balik = "BalikTutulduSayisiGorev";

    /// <summary>
    /// The progress of a mission of <paramref name="kind"/> now; for a stand's level, that of
    /// <paramref name="stand"/> (0 while there is none).
    /// </summary>
    public static int Progress(TuruNedir kind, Eklenti? stand)
    {
        var s = GameSave.Store;
        return kind switch
        {
            TuruNedir.SatisYap => GorevlerUi.Hizmetverileninsansayisi,
            TuruNedir.UpgradeYap => stand?.upgradeSayisi ?? 0,
            TuruNedir.KristalTopla => s.LoadInt(Kristal, 0),
            TuruNedir.CalisanAl => GameManager.CalisanManagerSayisi,
            TuruNedir.PromosyonYap => s.LoadInt(Promosyon, 0),
            TuruNedir.Chestac => s.LoadInt(Chest, 0),
            TuruNedir.itembul => s.LoadInt(BalikciItem, 0),
            TuruNedir.baliktut => s.LoadInt(Balik, 0),
            _ => 0,
        };
    }

    /// <summary>
    /// The stand numbered <paramref name="number"/> once it has set itself up on the island (stands register one
    /// by one as they start, and the island's later stands only once the first is bought); none before, and none
    /// for a number the island does not have.
    /// </summary>
    public static Eklenti? StandOf(int number)
    {
        if (number < 0) return null;
        foreach (var e in MusteriHizmetleri.OyundakiTumUrunler)
            if (e is { IsSetUp: true } && !e.Object.IsDestroyed && e.EklentiNumarasi == number) return e;
        return null;
    }
}
