using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The player's lifetime figures for the statistics page: dishes sold, money earned (sales, collected tips and the
/// earnings while away), time played and islands completed. They live in memory and reach the save every 30 s of
/// play, at a quit and with the island move, which carries them to the next island.
/// </summary>
public static class Istatistik
{
    public const string SatisKey = "IstatistikSatis";
    public const string KazancKey = "IstatistikKazanc";
    public const string SureKey = "IstatistikSure";
    public const string AdaKey = "IstatistikAda";

    /// <summary>Seconds of play between two writes of the figures.</summary>
    public const float YazmaAraligi = 30f;

    /// <summary>A frame longer than this (the machine slept, the window hung) counts as this much play.</summary>
    public const float EnUzunKare = 0.5f;

    /// <summary>Dishes delivered on every island.</summary>
    public static long Satis;

    /// <summary>Money the restaurants earned: every sale, every collected tip and every payment of the earnings while away.</summary>
    public static double Kazanc;

    /// <summary>Seconds played in the restaurant (its pages included).</summary>
    public static double Sure;

    /// <summary>Islands finished and moved on from.</summary>
    public static int Ada;

    public static void Reset()
    {
        Satis = 0;
        Kazanc = 0;
        Sure = 0;
        Ada = 0;
    }

    /// <summary>A dish of <paramref name="stand"/> was delivered for <paramref name="price"/>.</summary>
    public static void SatisYapildi(Eklenti? stand, double price)
    {
        if (Satis < long.MaxValue) Satis++;
        Kazanildi(price);
        if (stand != null) GelirOlcer.Kaydet(stand.EklentiNumarasi);
    }

    /// <summary>Money the restaurant earned (a tip collected, the earnings while away paid).</summary>
    public static void Kazanildi(double amount)
    {
        if (!(amount > 0) || !double.IsFinite(amount)) return;
        Kazanc = Math.Min(double.MaxValue, Kazanc + amount);
    }

    /// <summary>A frame of play.</summary>
    public static void Oynandi(float dt)
    {
        if (!(dt > 0)) return;
        Sure += Math.Min(dt, EnUzunKare);
    }

    /// <summary>Writes the figures in one batch.</summary>
    public static void Yaz(SaveStore s)
    {
        using (s.BeginBatch())
        {
            s.SaveLong(SatisKey, Satis);
            s.SaveDouble(KazancKey, Kazanc);
            s.SaveDouble(SureKey, Sure);
            s.SaveInt(AdaKey, Ada);
        }
    }

    /// <summary>Reads the figures; a damaged one reads as 0.</summary>
    public static void Oku(SaveStore s)
    {
        Satis = Math.Max(0, s.LoadLong(SatisKey, 0));
        Kazanc = SaveCheck.Money(KazancKey, s.LoadDouble(KazancKey, 0), 0);
        Sure = SaveCheck.Money(SureKey, s.LoadDouble(SureKey, 0), 0);
        Ada = SaveCheck.AtLeast(AdaKey, s.LoadInt(AdaKey, 0), 0);
    }

    /// <summary>
    /// A save from before the figures were kept: the islands behind the current one were completed, the island's own
    /// sales counter holds its sales, and each save tick of the play counter was 30 s of play. Money earned is not
    /// known and starts at 0.
    /// </summary>
    public static void Baslat(SaveStore s)
    {
        if (s.KeyExists(AdaKey)) return;
        var island = s.LoadInt("BulundugumBolum", 1);
        var ticks = long.TryParse(s.LoadString("OynadigiTumZamanSaniyesi", "1"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 1;
        using (s.BeginBatch())
        {
            s.SaveInt(AdaKey, Math.Max(0, island - 1));
            s.SaveLong(SatisKey, Math.Max(0, s.LoadInt("ToplamSatisSayisi", 0)));
            s.SaveDouble(KazancKey, 0);
            s.SaveDouble(SureKey, Math.Max(0, ticks - 1) * 30d);
        }
    }
}
