using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The income meter: how many dishes each stand sold in the last minutes of play, and from that what each stand
/// earns a second and what a purchase adds to it. Customers pick their dishes from the menu whatever they cost, so a
/// stand sells at its own pace and a dearer dish earns that much more per sale: a level's gain is the stand's pace
/// times what the level adds to one sale.
/// </summary>
public static class GelirOlcer
{
    /// <summary>Seconds of play the meter looks back over.</summary>
    public const int Pencere = 180;

    /// <summary>
    /// Seconds of the game's own estimate (a sale per preparation time plus 10 s of walking and serving) the meter
    /// starts from, so a restaurant that has only just opened still gets a sensible figure.
    /// </summary>
    public const float Onsel = 20f;

    /// <summary>Stands a meter is kept for (more than any island has).</summary>
    public const int StandSayisi = 16;

    // dishes sold per stand in each second of the window (a ring), the second being filled, and seconds counted
    private static int[] _kovalar = new int[StandSayisi * Pencere];
    // the ring's sums per stand and over all stands, kept as seconds fill and fall out, so a reading adds nothing up
    private static int[] _satilan = new int[StandSayisi];
    private static int _toplamSatilan;
    private static int _kova;
    private static float _kovaSuresi;
    private static float _gecen;

    /// <summary>Seconds of play the meter has seen (up to the window).</summary>
    public static float Gecen => Math.Min(_gecen, Pencere);

    public static void Reset()
    {
        if (_kovalar.Length != StandSayisi * Pencere) _kovalar = new int[StandSayisi * Pencere];
        Array.Clear(_kovalar);
        if (_satilan.Length != StandSayisi) _satilan = new int[StandSayisi];
        Array.Clear(_satilan);
        _toplamSatilan = 0;
        _kova = 0;
        _kovaSuresi = 0;
        _gecen = 0;
    }

    /// <summary>Moves the meter on by a frame of play.</summary>
    public static void Ilerle(float dt)
    {
        if (!(dt > 0)) return;
        _gecen = Math.Min(_gecen + dt, Pencere + 1f);
        _kovaSuresi += dt;
        while (_kovaSuresi >= 1f)
        {
            _kovaSuresi -= 1f;
            _kova = (_kova + 1) % Pencere;
            for (var s = 0; s < StandSayisi; s++)
            {
                ref var kova = ref _kovalar[s * Pencere + _kova];
                _satilan[s] -= kova;
                _toplamSatilan -= kova;
                kova = 0;
            }
        }
    }

    /// <summary>A dish of stand <paramref name="standNo"/> was sold.</summary>
    public static void Kaydet(int standNo)
    {
        if (standNo < 0 || standNo >= StandSayisi) return;
        _kovalar[standNo * Pencere + _kova]++;
        _satilan[standNo]++;
        _toplamSatilan++;
    }

    /// <summary>The game's own guess of a stand's pace: one sale per preparation time plus 10 s of walking and serving.</summary>
    public static double TahminiHiz(Eklenti e) => 1d / (e.Cooldown(false, 0) + 10d);

    /// <summary>
    /// Dishes a second the stand sells: what it sold in the window, started from <see cref="Onsel"/> seconds at a
    /// prior pace (the restaurant's measured pace shared evenly over the menu, or the game's own guess before any
    /// sale), so the figure is sound from the first second and follows the real pace as play goes on.
    /// </summary>
    public static double SatisHizi(Eklenti e)
    {
        var t = Gecen;
        var n = e.EklentiNumarasi >= 0 && e.EklentiNumarasi < StandSayisi ? _satilan[e.EklentiNumarasi] : 0;
        var prior = OnselHiz(e, t);
        return (n + Onsel * prior) / (t + Onsel);
    }

    private static double OnselHiz(Eklenti e, float t)
    {
        var menu = SatistakiStandlar();
        var total = _toplamSatilan;
        if (t > 0 && total > 0 && menu > 0) return total / (double)t / menu;
        return TahminiHiz(e);
    }

    private static int SatistakiStandlar()
    {
        var n = 0;
        foreach (var s in GameManager.UpgradeBolgeler)
            if (s != null && s.Kurulu) n++;
        return n;
    }

    /// <summary>
    /// What a sale is worth on average over its price: a perfect dish (the worn pieces' chance) pays ten times. The
    /// chance is drawn as a number from 1 to 99 below the percentage.
    /// </summary>
    public static double MukemmelCarpani()
    {
        var c = GameManager.Ozellik_MukemmelYemekYapimYuzdesi();
        var wins = float.IsFinite(c) ? Math.Clamp((int)MathF.Ceiling(c) - 1, 0, 99) : 0;
        return 1d + 9d * wins / 99d;
    }

    /// <summary>Money a second the stand earns now: its pace times what a sale pays.</summary>
    public static double StandGeliri(Eklenti e) =>
        e.Kurulu ? SatisHizi(e) * e.KazandirdigiPara(true) * MukemmelCarpani() : 0;

    /// <summary>Money a second every bought stand earns together.</summary>
    public static double ToplamGelir()
    {
        var sum = 0d;
        foreach (var e in GameManager.UpgradeBolgeler)
            if (e != null) sum += StandGeliri(e);
        return sum;
    }

    /// <summary>The level and milestone count a stand reaches after <paramref name="levels"/> more levels.</summary>
    public static (int Level, int Milestones) Sonra(Eklenti e, int levels)
    {
        var level = e.upgradeSayisi;
        var milestones = e.milestone;
        var next = e.SiradakiMileStone;
        for (var i = 0; i < levels; i++)
        {
            level++;
            if (level < next) continue;
            milestones++;
            next += Eklenti.MilestoneStep(milestones);
        }
        return (level, milestones);
    }

    /// <summary>What <paramref name="levels"/> more levels add to the stand's money a second.</summary>
    public static double SeviyeKazanci(Eklenti e, int levels)
    {
        if (!e.Kurulu || levels <= 0) return 0;
        var (level, milestones) = Sonra(e, levels);
        var now = e.SatisTutari(e.upgradeSayisi, e.milestone, true);
        var then = e.SatisTutari(level, milestones, true);
        return SatisHizi(e) * (then - now) * MukemmelCarpani();
    }

    /// <summary>
    /// What buying a stand adds: the customers share their orders among one more dish, so the restaurant sells as
    /// many dishes as before with the new one among them. Nothing (or less) when the new dish pays less than the
    /// average of the others.
    /// </summary>
    public static double StandAlimKazanci(Eklenti e)
    {
        if (e.Kurulu) return 0;
        var m = MukemmelCarpani();
        var newSale = e.SatisTutari(e.upgradeSayisi, e.milestone, true) * m;
        var bought = GameManager.UpgradeBolgeler.Where(s => s != null && s.Kurulu).ToList();
        if (bought.Count == 0) return TahminiHiz(e) * newSale;
        var pace = bought.Sum(SatisHizi);
        var sales = bought.Sum(s => s.KazandirdigiPara(true) * m);
        return pace * ((sales + newSale) / (bought.Count + 1) - sales / bought.Count);
    }

    /// <summary>
    /// What a row of the upgrade list adds to the money a second: a stand's earnings row multiplies that stand's
    /// sales, the global row raises every sale by one step of the global factor. Rows of customers, staff or speed
    /// bring money only through more or faster sales, which the meter cannot foresee: null for those.
    /// </summary>
    public static double? SatirKazanci(UpgradeTekli row)
    {
        if (row.Eklenti_KAZANC)
        {
            if (row.EgerEklentiyse is not { Kurulu: true } e) return 0;
            var slot = Array.IndexOf(Eklenti.SlotCarpanlari, row.EklentiKazancArtisi);
            if (slot < 0) return 0;
            var was = Math.Max(1, e.KazancArtislari[slot]);
            return StandGeliri(e) * (row.EklentiKazancArtisi / (double)was - 1d);
        }
        if (row.GenelKazanc)
        {
            var g = Math.Max(1, GameManager.GenelKazancX);
            return ToplamGelir() / g;
        }
        return null;
    }

    /// <summary>Seconds a price takes to come back at a gain of <paramref name="gain"/> a second; null when it never does.</summary>
    public static double? GeriOdeme(double price, double? gain)
    {
        if (gain is not { } g || !(g > 0) || !double.IsFinite(g) || !double.IsFinite(price) || price < 0) return null;
        return price / g;
    }
}
