using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// The chest panel: a chest the player taps, one outfit piece coming out per tap — three from a normal chest, six
/// from a golden one, each piece's quality drawn per piece with better odds in the golden chest. The chest leaves
/// the count at the first tap, and all its pieces are granted then in one write, so a restart mid-chest neither
/// loses what was paid for nor pays twice; the taps reveal them one by one.
/// </summary>
public class Chest : Behaviour
{
    public const int NormalPieces = 3, GoldenPieces = 6;

    /// <summary>The draw's arguments: rare, epic, legendary thresholds for r in 1..99.</summary>
    public static (int Rare, int Epic, int Legend) NormalOdds => (30, 5, 1);

    public static (int Rare, int Epic, int Legend) GoldenOdds => (45, 30, 3);

    public bool Golden;
    public int chesthakki;
    public bool ready;
    public bool ilktiklama;
    public int Roll_Type;
    public item? Finded;
    /// <summary>The six piece slots; slot k holds the tile of the k-th piece.</summary>
    public SceneObject? ChestArea;
    public SceneObject?[] NormalGolden = new SceneObject?[2];
    public Animator?[] _ChestAnims = new Animator?[2];
    public UiLabel? _kackaldi;
    public UiLabel?[] _confirm = new UiLabel?[2];
    public SceneObject?[] _confirmPanels = new SceneObject?[2];
    public SceneObject? _closebtn;
    public UiLabel? _title, _hint;
    public PageReferences? _nav;

    /// <summary>The pieces of the chest on the panel, as they came out: the piece, whether it was new, its level after.</summary>
    public readonly List<(item Piece, bool Yeni, int Level)> Cikanlar = new();

    public int Total => Golden ? GoldenPieces : NormalPieces;

    public (int Rare, int Epic, int Legend) Odds => Golden ? GoldenOdds : NormalOdds;

    private int Count => Golden ? GameManager.Chest_Golden : GameManager.Chest_Normal;

    /// <summary>The last piece is out and the confirm control waits.</summary>
    public bool Bitti => !ready && chesthakki >= Total;

    // ---- the draw ----

    /// <summary>The quality that a roll r (1 to 99) gives against the three thresholds, checked from common up.</summary>
    public static Kalite KaliteOf(int r, int rare, int epic, int legend)
    {
        var k = Kalite.common;
        if (r < rare) k = Kalite.rare;
        if (r < epic) k = Kalite.epic;
        if (r < legend) k = Kalite.legendery;
        return k;
    }

    /// <summary>Whether a draw with these thresholds can find any piece: some quality it can roll has one.</summary>
    public static bool CanYield(int rare, int epic, int legend)
    {
        for (var r = 1; r <= 99; r++)
            if (itemler.QualityList(KaliteOf(r, rare, epic, legend)).Count > 0) return true;
        return false;
    }

    /// <summary>
    /// Draws one piece: a roll from 1 to 99 picks the quality, then a piece of that quality at random; a quality
    /// with no piece rolls again. Null only when no quality it can roll has a piece (then it never loops).
    /// </summary>
    public item? FindMeanitem(int rare, int epic, int legend)
    {
        if (!CanYield(rare, epic, legend)) return null;
        var random = GameClock.Random;
        while (true)
        {
            Roll_Type = random.RangeInclusive(1, 99);
            var list = itemler.QualityList(KaliteOf(Roll_Type, rare, epic, legend));
            if (list.Count > 0) return list[random.Range(0, list.Count)];
        }
    }

    // ---- the panel ----

    protected override void OnEnable()
    {
        chesthakki = 0;
        Cikanlar.Clear();
        SlotlariSifirla();
        ready = true;
        ilktiklama = false;
        foreach (var a in _ChestAnims) a?.Play("Base Layer.ChestClosed");
        foreach (var c in _confirm)
            if (c != null) c.Text = GameText.Get("onayla");
        foreach (var p in _confirmPanels) p?.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Puts a chest of that kind on the panel, when the player has one that can yield pieces.</summary>
    public void OpenChest_icon(bool golden)
    {
        var count = golden ? GameManager.Chest_Golden : GameManager.Chest_Normal;
        var odds = golden ? GoldenOdds : NormalOdds;
        if (count > 0 && CanYield(odds.Rare, odds.Epic, odds.Legend))
        {
            Golden = golden;
            chesthakki = 0;
            Cikanlar.Clear();
            SayacGoster(true);
            Object.SetActive(true);
            NormalGolden[0]?.SetActive(!golden);
            NormalGolden[1]?.SetActive(golden);
            SlotlariYerlestir();
            Sayac(withTotal: true);
            if (_title != null) _title.Text = GameText.Get(golden ? "chest_golden" : "chest_normal");
        }
        foreach (var a in _ChestAnims) a?.Play("Base Layer.ChestClosed");
        GameManager.PageAcildi = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The HUD's chest buttons: the chest page opens with a chest of that kind on it.</summary>
    public void HudAc(bool golden)
    {
        if (GameManager.PageAcildi || (golden ? GameManager.Chest_Golden : GameManager.Chest_Normal) <= 0) return;
        if (_nav != null) _nav.PageAc_ChestArea();
        else Object.SetActive(true);
        OpenChest_icon(golden);
    }

    /// <summary>A tap on the chest: the first one spends the chest and grants its pieces; each brings the next piece out.</summary>
    public void ChestClicked()
    {
        if (!ready || chesthakki >= Total) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._bass);
        if (!ilktiklama)
        {
            if (!Harca()) return;
            ilktiklama = true;
        }
        var k = chesthakki;
        var (piece, yeni, level) = Cikanlar[k];
        Finded = piece;
        if (ChestArea != null && k < ChestArea.ChildCount)
        {
            var slot = ChestArea.GetChild(k);
            slot.GetInChildren<itemUi>(true)?.DataGirChest(piece, yeni, level);
            slot.SetActive(true);
            slot.Get<Animator>()?.Play("Base Layer.findChest1");
        }
        if (piece.kalite >= Kalite.epic) SoundManager.instance?.CashSound(SoundManager._clap);
        chesthakki += 1;
        var anim = _ChestAnims[Golden ? 1 : 0];
        if (k == Total - 1)
        {
            ready = false;
            SayacGoster(false);
            _confirmPanels[Golden ? 1 : 0]?.SetActive(true);
            anim?.Play("Base Layer.ConfirmChest");
        }
        else anim?.Play("Base Layer.ChestOpen");
        Sayac(withTotal: true);
    }

    /// <summary>Spends the chest on the panel and grants every piece it holds, in one write.</summary>
    private bool Harca()
    {
        var odds = Odds;
        if (Count <= 0 || !CanYield(odds.Rare, odds.Epic, odds.Legend)) return false;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            if (Golden)
            {
                GameManager.Chest_Golden -= 1;
                s.SaveInt("ChestGolden", GameManager.Chest_Golden);
            }
            else
            {
                GameManager.Chest_Normal -= 1;
                s.SaveInt("ChestNormal", GameManager.Chest_Normal);
            }
            s.SaveInt("AcilanChestSayisi", s.LoadInt("AcilanChestSayisi", 0) + 1);
            Cikanlar.Clear();
            for (var i = 0; i < Total; i++)
            {
                var p = FindMeanitem(odds.Rare, odds.Epic, odds.Legend)!;
                var yeni = !p.Owned;
                p.itemChestlendi();
                Cikanlar.Add((p, yeni, p.Level));
            }
        }
        Diagnostics.Count(this, Golden ? "golden" : "normal");
        return true;
    }

    /// <summary>The confirm control after the last piece: collect them, then the next chest of the kind or the page closes.</summary>
    public void OpenNewOneinPage()
    {
        if (!Bitti) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
        ilktiklama = false;
        if (ChestArea != null)
            foreach (var slot in ChestArea.Children)
                if (slot.ActiveSelf) slot.Get<Animator>()?.Play("Base Layer.chestcollected");
        StartRoutine(Kilit());
        if (Count <= 0) CloseChestPage();
        else OpenChest_icon(Golden);
        foreach (var p in _confirmPanels) p?.SetActive(false);
    }

    private IEnumerator Kilit()
    {
        foreach (var a in _ChestAnims) a?.Play("Base Layer.ChestClosed");
        foreach (var p in _confirmPanels) p?.SetActive(false);
        ready = false;
        yield return Wait.Seconds(0.3f);
        SlotlariSifirla();
        Sayac(withTotal: true);
        ready = true;
    }

    /// <summary>Closes the panel (only before the first piece is out; the close control shows just then).</summary>
    public void CloseChestPage()
    {
        if (_nav != null) _nav.A_PageKapat();
        else
        {
            Object.SetActive(false);
            SoundManager.instance?.RandomizeSfx(SoundManager._close);
            GameManager.PageAcildi = false;
        }
    }

    /// <summary>Escape or a tap beside the chest: leaves only while no piece is out.</summary>
    public void Geri()
    {
        if (chesthakki == 0 && ready) CloseChestPage();
        else if (Bitti) OpenNewOneinPage();
    }

    protected override void OnUpdate()
    {
        GameManager.PageAcildi = true;
        _closebtn?.SetActive(chesthakki == 0);
        _hint?.Object.SetActive(ready && chesthakki < Total);
    }

    /// <summary>The counter and the pill it sits on.</summary>
    private void SayacGoster(bool on)
    {
        if (_kackaldi == null) return;
        (_kackaldi.Object.Parent?.Get<UiPanel>() is { } pill ? pill.Object : _kackaldi.Object).SetActive(on);
    }

    private void SlotlariSifirla()
    {
        if (ChestArea != null)
            foreach (var slot in ChestArea.Children) slot.SetActive(false);
        Sayac(withTotal: false);
    }

    /// <summary>The counter of pieces left: "2/3" while opening, the bare number between chests.</summary>
    private void Sayac(bool withTotal)
    {
        if (_kackaldi == null) return;
        var left = (Total - chesthakki).ToString(CultureInfo.InvariantCulture);
        _kackaldi.Text = withTotal ? left + "/" + Total.ToString(CultureInfo.InvariantCulture) : left;
    }

    /// <summary>Three pieces sit in one row above the chest, six in two.</summary>
    private void SlotlariYerlestir()
    {
        if (ChestArea == null) return;
        for (var k = 0; k < ChestArea.ChildCount; k++)
        {
            var (x, y) = Golden ? ((k % 3 - 1) * 300f, (k / 3) * 330f) : ((k - 1) * 300f, 160f);
            ChestArea.GetChild(k).Get<UiElement>()?.Place(Ui.Top, new Vector2(x, y), new Vector2(ChestPage.SlotSize, ChestPage.SlotSize), Ui.Top);
        }
    }
}
