/*
 * Shows the lifetime figures held by Istatistik and the income a second that GelirOlcer measures
 * for each built stand. Opening the page fills the fixed texts, scrolls the list to its top and
 * calls Refresh; after that OnUpdate calls Refresh whenever Every seconds have passed. Refresh
 * only reads the counters, so nothing here changes the figures or the save. IstatistikPage creates
 * the labels and the list and assigns them to the fields, and it also makes the list rows that
 * Refresh asks for when stands outnumber them.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>
/// The statistics page: the lifetime figures and the income of every bought stand, written again twice a second
/// while the page is open.
/// </summary>
public class IstatistikUi : Behaviour
{
    /// <summary>Seconds between two refreshes of the figures.</summary>
    public const float Every = 0.5f;

    public UiLabel? _title, _standBaslik, _toplam, _bos;
    /// <summary>
    /// Both arrays share one card order: 0 money earned, 1 dishes sold, 2 time played, 3 islands
    /// completed. The captions in OnEnable and the Set calls in Refresh rely on it.
    /// </summary>
    public UiLabel?[] _degerler = new UiLabel?[4], _basliklar = new UiLabel?[4];
    public UiScrollView? _liste;
    public SceneObject? _icerik;

    /// <summary>
    /// Unscaled seconds since the last Refresh, which sets it back to 0.
    /// </summary>
    private float _age;

    protected override void OnEnable()
    {
        if (_title != null) _title.Text = GameText.Get("ist_baslik");
        string[] captions = ["ist_kazanc", "ist_satis", "ist_sure", "ist_ada"];
        for (var i = 0; i < 4; i++)
            if (_basliklar[i] is { } l) l.Text = GameText.Get(captions[i]);
        if (_standBaslik != null) _standBaslik.Text = GameText.Get("ist_standlar");
        if (_bos != null) _bos.Text = GameText.Get("ist_yok");
        _liste?.ScrollTo(0);
        Refresh();
    }

    protected override void OnUpdate()
    {
        _age += Time.UnscaledDeltaTime;
        if (_age >= Every) Refresh();
    }

    /// <summary>Writes every figure from the counters as they are now.</summary>
    public void Refresh()
    {
        _age = 0;
        var c = CultureInfo.CurrentCulture;
        // the card has the coin already
        Set(0, ShortScaleString.parseDouble(Istatistik.Kazanc, 1, 1000000));
        Set(1, ShortScaleString.parseDouble(Istatistik.Satis, 1, 1000000));
        Set(2, SureYazisi.Yaz(Istatistik.Sure));
        Set(3, Istatistik.Ada.ToString(c));

        // Stands, incomes and rows are matched by index, so row i shows stands[i] and incomes[i].
        var stands = GameManager.UpgradeBolgeler.Where(e => e != null && e.Kurulu).ToList();
        var incomes = stands.Select(GelirOlcer.StandGeliri).ToList();
        var total = incomes.Sum();
        if (_toplam != null) _toplam.Text = PerSecond(total);
        _bos?.Object.SetActive(stands.Count == 0);
        if (_icerik == null) return;
        while (_icerik.ChildCount < stands.Count) IstatistikPage.Row(_icerik, _icerik.ChildCount);
        // Rows are reused and never removed: those past the number of stands are hidden and shown
        // again when needed.
        for (var i = 0; i < _icerik.ChildCount; i++)
        {
            var o = _icerik.GetChild(i);
            var shown = i < stands.Count;
            if (o.ActiveSelf != shown) o.SetActive(shown);
            if (!shown || o.Get<IstatistikSatiri>() is not { } row) continue;
            var e = stands[i];
            // Incomes of 30 and 10 give shares of 0.75 and 0.25, shown as 75 % and 25 %. With no
            // income yet the total is 0, and the test avoids a division by zero.
            var share = total > 0 ? incomes[i] / total : 0;
            if (row._icon != null) row._icon.Icon = e.icon;
            if (row._ad != null) row._ad.Text = e._langname;
            if (row._gelir != null) row._gelir.Text = PerSecond(incomes[i]);
            if (row._pay != null) row._pay.Value = (float)share;
            if (row._yuzde != null) row._yuzde.Text = Math.Round(share * 100).ToString("0", c) + " %";
        }
        if (_icerik.Get<UiElement>() is { } content) content.Size = new Vector2(content.Size.X, stands.Count * IstatistikPage.RowHeight);
        if (_liste != null) _liste.ContentHeight = stands.Count * IstatistikPage.RowHeight;
    }

    private void Set(int i, string text)
    {
        if (_degerler[i] is { } l) l.Text = text;
    }

    private static string PerSecond(double amount) =>
        GameText.Get("ist_saniyede").Replace("{0}", "<sprite=0>" + ShortScaleString.parseDouble(amount, 1, 1000000), StringComparison.Ordinal);
}
