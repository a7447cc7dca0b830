using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Items;

/// <summary>
/// An outfit piece of the manager: a slot, a quality, up to two fixed features and a level. Every piece of the
/// catalogue exists from the start; level 0 means not owned. A worn piece raises the earnings by its profit and the
/// employees' abilities by its features.
/// </summary>
public sealed class item
{
    public Nerelik nerelik;
    public Kalite kalite;
    /// <summary>The quality's name in the current language.</summary>
    public string _kaliteLang = "";
    /// <summary>The piece's picture ("outfit/" + kind).</summary>
    public string _icon = "";
    /// <summary>The kind the manager wears when this piece is worn (the picture's kind).</summary>
    public string Kind = "";
    public float TumCalisanlarKosuHiziYuzdesi;
    public float TumCalisanlarWorkingSpeedYuzdesi;
    public float ManagerTekSeferdeisTamamlamaYuzdesi;
    public float ManagerWorkingSpeedYuzdesi;
    public float TumCalisanlarTekSeferdeisTamamlamaYuzdesi;
    public float MukemmelYemekYapimYuzdesi;
    public string Ozellik1 = "", Ozellik2 = "";
    public int NerelikSiralamasi;
    public int KaliteSiralamasi;
    public int itemNum;
    public int Level;
    public float Exp, BasilanExp;
    public bool giyiliyor;
    public bool scrollitem;

    /// <summary>The most experience a piece banks.</summary>
    public const float MaxExp = 1_000_000f;

    /// <summary>Quality value: 1 common, 3 rare, 7 epic, 12 legendary.</summary>
    public int KaliteDegeri => Degeri(kalite);

    public static int Degeri(Kalite k) => k switch
    {
        Kalite.common => 1,
        Kalite.rare => 3,
        Kalite.epic => 7,
        _ => 12,
    };

    public bool Owned => Level > 0;

    /// <summary>The earnings bonus in percent: (level × quality value) ^ 1.08.</summary>
    public float Profit() => ProfitAt(Level, KaliteDegeri);

    public static float ProfitAt(int level, int kaliteDegeri) => (float)Math.Pow(level * kaliteDegeri, 1.08);

    /// <summary>What this piece gives as upgrade material: quality value × level + 1.</summary>
    public float MalzemeDegeri => KaliteDegeri * Level + 1;

    private string N => itemNum.ToString(CultureInfo.InvariantCulture);

    public string LevelKey => "itemLevel" + nerelik + N;

    public string ExpKey => "itemLevelExp" + nerelik + N;

    public string GiyilenKey => GiyilenKeyOf(nerelik);

    public static string GiyilenKeyOf(Nerelik slot) => "Giyilen" + slot;

    /// <summary>A piece as the catalogue describes it, not owned yet.</summary>
    public static item From(OutfitEntry e, int num) => new()
    {
        itemNum = num,
        nerelik = e.Slot,
        kalite = e.Quality,
        scrollitem = e.Scroll,
        Kind = e.Kind,
        _icon = "outfit/" + e.Kind,
        TumCalisanlarKosuHiziYuzdesi = e.TumCalisanlarKosuHiziYuzdesi,
        TumCalisanlarWorkingSpeedYuzdesi = e.TumCalisanlarWorkingSpeedYuzdesi,
        ManagerTekSeferdeisTamamlamaYuzdesi = e.ManagerTekSeferdeisTamamlamaYuzdesi,
        ManagerWorkingSpeedYuzdesi = e.ManagerWorkingSpeedYuzdesi,
        TumCalisanlarTekSeferdeisTamamlamaYuzdesi = e.TumCalisanlarTekSeferdeisTamamlamaYuzdesi,
        MukemmelYemekYapimYuzdesi = e.MukemmelYemekYapimYuzdesi,
        KaliteSiralamasi = (int)e.Quality,
        NerelikSiralamasi = (int)e.Slot,
    };

    /// <summary>Reads the piece's level and experience; a missing level means not owned, a bad value the nearest sound one.</summary>
    public void Yukle(SaveStore s)
    {
        if (!s.KeyExists(LevelKey))
        {
            Level = 0;
            Exp = 0;
            return;
        }
        Level = SaveCheck.AtLeast(LevelKey, s.LoadInt(LevelKey, 0), 0);
        Exp = Math.Min(SaveCheck.NotNegative(ExpKey, s.LoadFloat(ExpKey, 0)), MaxExp);
    }

    /// <summary>Writes the level and the experience.</summary>
    public void Kaydet(SaveStore s)
    {
        s.SaveInt(LevelKey, Level);
        s.SaveFloat(ExpKey, Exp);
    }

    /// <summary>One more copy from a chest (or the fishing chest): owned at level 1, or one level up.</summary>
    public void itemChestlendi()
    {
        Level += 1;
        Kaydet(GameSave.Store);
        ListesineEkle();
        itemler.Degisti();
    }

    /// <summary>
    /// Turns experience into levels: each level costs the square of the level it leaves, and needs more than that.
    /// The experience is saved even when it raised no level, so what the material gave survives a restart.
    /// </summary>
    public void LevelUp()
    {
        (Level, Exp) = LevelUpOf(Level, Exp);
        Kaydet(GameSave.Store);
        BasilanExp = 0;
    }

    /// <summary>The level and experience that <paramref name="exp"/> banked at <paramref name="level"/> comes to.</summary>
    public static (int Level, float Exp) LevelUpOf(int level, float exp)
    {
        while (exp > (float)level * level)
        {
            exp = Math.Clamp(exp - (float)level * level, 0f, MaxExp);
            level += 1;
        }
        return (level, exp);
    }

    /// <summary>The piece was used up as upgrade material: not owned any more (it can come out of a chest again).</summary>
    public void Yakildi()
    {
        Level = 0;
        Exp = 0;
        BasilanExp = 0;
        Kaydet(GameSave.Store);
        itemler.RemovetoList(itemler.SlotList(nerelik), this);
        itemler.Degisti();
    }

    /// <summary>Writes the piece into the next island's save: its level, its experience and, when worn, its slot's choice.</summary>
    public void AgeGecildi(SaveStore fresh)
    {
        Kaydet(fresh);
        if (giyiliyor) fresh.SaveInt(GiyilenKey, itemNum);
    }

    /// <summary>The two feature lines of the piece's slot; a line whose value is 0 stays empty.</summary>
    public void OzellikYazdir()
    {
        Ozellik1 = "";
        Ozellik2 = "";
        var (k1, v1, k2, v2) = nerelik switch
        {
            Nerelik.Kafa => ("ozellik_calisanhizi", TumCalisanlarKosuHiziYuzdesi, "ozellik_calisanyemeksuresi", TumCalisanlarWorkingSpeedYuzdesi),
            Nerelik.Don => ("ozellik_yoneticiteksefer", ManagerTekSeferdeisTamamlamaYuzdesi, "ozellik_yoneticiyemekyapimhizi", ManagerWorkingSpeedYuzdesi),
            _ => ("ozellik_calisanteksefer", TumCalisanlarTekSeferdeisTamamlamaYuzdesi, "ozellik_mukemmelyemek", MukemmelYemekYapimYuzdesi),
        };
        if (v1 != 0) Ozellik1 = GameText.Get(k1) + " +" + Sayi(v1) + "%";
        if (v2 != 0) Ozellik2 = GameText.Get(k2) + " +" + Sayi(v2) + "%";
    }

    /// <summary>A feature value in its shortest plain form, in the player's culture.</summary>
    public static string Sayi(float v) => v.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>Dresses the manager with the worn pieces (this one among them).</summary>
    public void Giyiliyor() => itemler.Giydir();

    /// <summary>An owned piece joins its slot list (once); a worn one becomes its slot's worn piece.</summary>
    public void ListesineEkle()
    {
        if (Level <= 0) return;
        NerelikSiralamasi = (int)nerelik;
        itemler.AddtoList(itemler.SlotList(nerelik), this);
        if (giyiliyor) itemler.SetGiyilen(nerelik, this);
    }

    /// <summary>The quality's text key.</summary>
    public static string KaliteKey(Kalite k) => k switch
    {
        Kalite.common => "kalite_common",
        Kalite.rare => "kalite_rare",
        Kalite.epic => "kalite_epic",
        _ => "kalite_legendery",
    };

    public override string ToString() => Kind + " (" + nerelik + " " + itemNum.ToString(CultureInfo.InvariantCulture) + ", " + kalite + ", level " + Level.ToString(CultureInfo.InvariantCulture) + ")";
}
