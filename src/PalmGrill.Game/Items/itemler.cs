using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Items;

/// <summary>
/// The registry of outfit pieces: every catalogue piece (owned or not) in its quality list for the chests, the owned
/// pieces per slot, and the worn piece of each slot, which feeds the earnings and the employees' abilities (a slot
/// with nothing worn adds nothing). The pieces are made afresh from the catalogue whenever a save is read, so no
/// piece of an earlier save can linger and be written back.
/// </summary>
public static class itemler
{
    public static readonly List<item> All_commons = new(), All_rares = new(), All_epics = new(), All_legends = new();
    public static readonly List<item> Kafalik = new(), Gogusluk = new(), Ellik = new();

    /// <summary>Every piece of the catalogue, one live object each, in catalogue order.</summary>
    public static readonly List<item> Tumitemler = new();

    public static item? GiyilenKafalik;
    public static item? GiyilenGogusluk;
    public static item? GiyilenEllik;

    /// <summary>The manager's figure in the restaurant, which shows the worn pieces; none outside the restaurant.</summary>
    public static Visual? ManagerLook;

    /// <summary>Grows with every change of a level or of what is worn, so pages know when to redraw.</summary>
    public static int Surum;

    public static void Reset()
    {
        foreach (var l in new[] { All_commons, All_rares, All_epics, All_legends, Kafalik, Gogusluk, Ellik, Tumitemler }) l.Clear();
        GiyilenKafalik = null;
        GiyilenGogusluk = null;
        GiyilenEllik = null;
        ManagerLook = null;
        Surum = 0;
    }

    public static void Degisti() => Surum++;

    /// <summary>The catalogue's pieces with their levels and worn state as <paramref name="s"/> holds them.</summary>
    public static List<item> Build(SaveStore s)
    {
        var pieces = new List<item>();
        var catalogue = OutfitCatalogue.Pieces;
        for (var n = 0; n < catalogue.Count; n++)
        {
            var p = item.From(catalogue[n], n);
            p.Yukle(s);
            pieces.Add(p);
        }
        foreach (Nerelik slot in Enum.GetValues<Nerelik>())
        {
            var key = item.GiyilenKeyOf(slot);
            if (!s.KeyExists(key)) continue;
            var num = s.LoadInt(key, -1);
            if (num == -1) continue;
            // only an owned piece of that slot can be worn; anything else leaves the slot empty
            var worn = num >= 0 && num < pieces.Count ? pieces[num] : null;
            if (worn != null && worn.nerelik == slot && worn.Owned && !worn.scrollitem) worn.giyiliyor = true;
            else Log.Warn($"Save key \"{key}\" names piece {num}, which cannot be worn there; the slot is left empty.");
        }
        return pieces;
    }

    /// <summary>Reads every piece from the save and fills the lists afresh.</summary>
    public static void Load(SaveStore s)
    {
        Reset();
        foreach (var p in Build(s))
        {
            p._kaliteLang = GameText.Get(item.KaliteKey(p.kalite));
            if (!p.scrollitem) QualityList(p.kalite).Add(p);
            Tumitemler.Add(p);
            p.ListesineEkle();
        }
        Degisti();
    }

    public static List<item> QualityList(Kalite k) => k switch
    {
        Kalite.common => All_commons,
        Kalite.rare => All_rares,
        Kalite.epic => All_epics,
        _ => All_legends,
    };

    public static List<item> SlotList(Nerelik slot) => slot switch
    {
        Nerelik.Kafa => Kafalik,
        Nerelik.Don => Gogusluk,
        _ => Ellik,
    };

    public static item? Giyilen(Nerelik slot) => slot switch
    {
        Nerelik.Kafa => GiyilenKafalik,
        Nerelik.Don => GiyilenGogusluk,
        _ => GiyilenEllik,
    };

    public static void SetGiyilen(Nerelik slot, item? piece)
    {
        switch (slot)
        {
            case Nerelik.Kafa: GiyilenKafalik = piece; break;
            case Nerelik.Don: GiyilenGogusluk = piece; break;
            default: GiyilenEllik = piece; break;
        }
    }

    /// <summary>The upgrade scrolls of a quality (the fishing chest gives them), one per slot.</summary>
    public static IEnumerable<item> Scrolls(Kalite k) => Tumitemler.Where(p => p.scrollitem && p.kalite == k);

    public static void AddtoList(List<item> list, item p)
    {
        if (!list.Contains(p)) list.Add(p);
    }

    public static void RemovetoList(List<item> list, item p) => list.Remove(p);

    /// <summary>Sorts by quality value, highest first; within a quality the pieces before the scrolls, the higher level first, then catalogue order.</summary>
    public static void KaliteyeGoreDiz(List<item> list) =>
        list.Sort(static (a, b) => a.KaliteDegeri != b.KaliteDegeri ? b.KaliteDegeri.CompareTo(a.KaliteDegeri)
            : a.scrollitem != b.scrollitem ? a.scrollitem.CompareTo(b.scrollitem)
            : a.Level != b.Level ? b.Level.CompareTo(a.Level) : a.itemNum.CompareTo(b.itemNum));

    /// <summary>
    /// Wears an owned piece in its slot: the slot's earlier piece comes off, the choice is saved and the manager
    /// dressed. Scrolls are upgrade material only; false when the piece cannot be worn.
    /// </summary>
    public static bool Giy(item p)
    {
        if (!p.Owned || p.scrollitem) return false;
        if (Giyilen(p.nerelik) is { } old && old != p) old.giyiliyor = false;
        p.giyiliyor = true;
        SetGiyilen(p.nerelik, p);
        GameSave.Store.SaveInt(p.GiyilenKey, p.itemNum);
        Giydir();
        Degisti();
        return true;
    }

    /// <summary>Takes a worn piece off; its slot is empty and saved as −1.</summary>
    public static bool Cikar(item p)
    {
        if (!p.giyiliyor) return false;
        p.giyiliyor = false;
        if (Giyilen(p.nerelik) == p) SetGiyilen(p.nerelik, null);
        GameSave.Store.SaveInt(p.GiyilenKey, -1);
        Giydir();
        Degisti();
        return true;
    }

    /// <summary>Whether <paramref name="q"/> may feed <paramref name="hedef"/>: another owned piece of the same slot, not worn.</summary>
    public static bool MalzemeOlabilir(item hedef, item q) =>
        q != hedef && q.Owned && !q.giyiliyor && q.nerelik == hedef.nerelik && hedef.Owned;

    /// <summary>
    /// Feeds <paramref name="malzeme"/> to <paramref name="hedef"/>: each is used up, their material value becomes its
    /// experience and the experience its levels. The used-up pieces and the new level reach the save together.
    /// False (and nothing changes) when a piece of the selection cannot be material.
    /// </summary>
    public static bool Yukselt(item hedef, IReadOnlyList<item> malzeme)
    {
        if (malzeme.Count == 0 || malzeme.Distinct().Count() != malzeme.Count || !malzeme.All(q => MalzemeOlabilir(hedef, q))) return false;
        using (GameSave.Store.BeginBatch())
        {
            foreach (var q in malzeme)
            {
                hedef.BasilanExp += q.MalzemeDegeri;
                q.Yakildi();
            }
            hedef.Exp = Math.Min(hedef.Exp + hedef.BasilanExp, item.MaxExp);
            hedef.LevelUp();
        }
        Degisti();
        return true;
    }

    /// <summary>The worn pieces' kinds on the manager's figure (a head piece replaces the default hat).</summary>
    public static void Giydir()
    {
        if (ManagerLook == null) return;
        ManagerLook.Worn = WornKinds();
    }

    /// <summary>The kinds of the worn pieces, head, body and hand, for the figures that show them.</summary>
    public static string[] WornKinds()
    {
        var kinds = new List<string>(3);
        foreach (var p in new[] { GiyilenKafalik, GiyilenGogusluk, GiyilenEllik })
            if (p != null) kinds.Add(p.Kind);
        return [.. kinds];
    }

    /// <summary>Total profit of the worn pieces, in percent.</summary>
    public static float ToplamProfit() => GameManager.KafalikProfit() + GameManager.GoguslukProfit() + GameManager.EllikProfit();
}
