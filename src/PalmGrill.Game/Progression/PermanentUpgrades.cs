/*
 * Sells one kind of permanent percentage for crystals and shows its state as a row of the page.
 * Build makes a row from an entry of Rows, sets the one flag that tells its kind and connects the
 * button to Upgrade. OnStart then reads price, level and percentage from the save through
 * LoadRows. A purchase changes the fields, the save and the matching GameManager field together,
 * so the new percentage applies at once. OnUpdate keeps the button in step with the crystals the
 * player has.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>
/// One permanent upgrade: bought with crystals, raises one percentage, kept across islands. Each level
/// adds a fixed step up to a maximum; the price rises by 6 crystals a level.
/// </summary>
public class PermanentUpgrades : UiElement
{
    /// <summary>
    /// Part of every save key of the row, so changing a name cuts the row off from the progress
    /// already saved. ProgressionSavedState spells the same names in its own list.
    /// </summary>
    public string VariableName = "";
    public int StartCrystalPrice;
    public float EklenecekYuzde;
    public int MaxYuzde;
    /// <summary>
    /// Price of the next level, not of the one last bought.
    /// </summary>
    public int GuncelCrystalPrice;
    public int level;
    /// <summary>
    /// The percentage owned, as saved and handed to the game. The row's text is worked out from
    /// step and level instead.
    /// </summary>
    public float yuzde;
    /// <summary>
    /// Build sets exactly one of these by the row's name. SubtitleKey and UpgradeYuzdeEkle choose
    /// by them, so a new kind needs a flag and a branch in both.
    /// </summary>
    public bool TipAlmaYuzdesi, ReklamKazanciArtisi, OfflineKazancArtisi, TipKazancYuzdeArtisi, OfflineRewardSaati, ReklamSaniyesiUzatma, MusteriHiziYuzdesi;
    public UiLabel? _subtitle, _nowyuzde, _price;
    public UiButton? upgradebtn;
    public UiImage? _icon;
    public PageReferences? _pageref;
    /// <summary>
    /// Set once LoadRows has run; until then OnEnable leaves the texts alone, as price and level
    /// are not known yet.
    /// </summary>
    private bool _loaded;

    /// <summary>The seven rows in page order: key name, subtitle text, icon, first price, step, maximum.</summary>
    public static readonly (string Name, string Text, string Icon, int Start, float Step, int Max)[] Rows =
    {
        ("TipAlma", "PermanentTipAlma", "tip_jar", 10, 2f, 30),
        ("TipKazanc", "PermanentTipKazanc", "coin", 10, 10f, 200),
        ("MusteriHizi", "PermanentMusteriHizi", "megaphone", 12, 5f, 50),
        ("OfflineKazanc", "PermanentOfflineKazanc", "clock", 15, 5f, 100),
        ("OfflineSaat", "PermanentOfflineSaat", "clock", 20, 10f, 200),
        ("ReklamKazanci", "PermanentReklamKazanc", "gift", 15, 5f, 100),
        ("ReklamSaniyesi", "PermanentReklamSaniyesi", "gift", 15, 5f, 100),
    };

    /// <summary>
    /// For example, "TipAlma" with the part "level" gives "PermanentTipAlmalevel".
    /// </summary>
    private string Key(string part) => "Permanent" + VariableName + part;

    /// <summary>
    /// For TipAlma, with a step of 2 and a maximum of 30, this turns true at level 15.
    /// </summary>
    private bool AtMax => EklenecekYuzde * level >= MaxYuzde;

    protected override void OnStart() => LoadRows();

    /// <summary>Loads the row's price, level and percentage, or writes them for a new save.</summary>
    public void LoadRows()
    {
        var s = GameSave.Store;
        // The price key tells whether the row was ever set up. The percentage key can't, because
        // ProgressionSavedState writes it for a new save and at an island move even for a row
        // without a price.
        if (s.KeyExists(Key("CRYSTALprice")))
        {
            GuncelCrystalPrice = s.LoadInt(Key("CRYSTALprice"));
            level = s.LoadInt(Key("level"));
            yuzde = s.LoadFloat(Key("yuzde"));
        }
        else
        {
            s.SaveInt(Key("CRYSTALprice"), StartCrystalPrice);
            s.SaveInt(Key("level"), 0);
            s.SaveFloat(Key("yuzde"), 0);
            GuncelCrystalPrice = StartCrystalPrice;
        }
        _loaded = true;
        FillTexts();
    }

    protected override void OnEnable()
    {
        if (_loaded) FillTexts();
    }

    /// <summary>
    /// At most two decimals and no trailing zeros, with a point in every language: 2 gives "2" and
    /// 2.5 gives "2.5".
    /// </summary>
    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The current and the next percentage, in their two colours.</summary>
    public string PercentText() =>
        "<color=#DB2977>" + N(EklenecekYuzde * level) + "% </color>> <color=#3DA41E>" + N(EklenecekYuzde * (level + 1)) + "%</color>";

    public void FillTexts()
    {
        if (_subtitle != null) _subtitle.Text = GameText.Get(SubtitleKey());
        if (_nowyuzde != null) _nowyuzde.Text = PercentText();
        if (!AtMax)
        {
            if (_price != null) _price.Text = "<sprite=1>" + GuncelCrystalPrice.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            if (_price != null) _price.Text = "MAX";
            if (upgradebtn != null) upgradebtn.Interactable = false;
        }
    }

    private string SubtitleKey()
    {
        if (TipAlmaYuzdesi) return "PermanentTipAlma";
        if (ReklamKazanciArtisi) return "PermanentReklamKazanc";
        if (OfflineKazancArtisi) return "PermanentOfflineKazanc";
        if (TipKazancYuzdeArtisi) return "PermanentTipKazanc";
        if (OfflineRewardSaati) return "PermanentOfflineSaat";
        if (ReklamSaniyesiUzatma) return "PermanentReklamSaniyesi";
        // The remaining kind, MusteriHizi, has no test of its own here.
        return "PermanentMusteriHizi";
    }

    protected override void OnUpdate()
    {
        // Checked at every update because crystals can change without this row taking part, for
        // instance when another row is bought.
        if (upgradebtn == null) return;
        if (AtMax) upgradebtn.Interactable = false;
        // too few crystals: the row looks out of reach, while its press still says where crystals come from
        upgradebtn.ShowsDisabled = !AtMax && GameManager.Crystal < GuncelCrystalPrice;
    }

    public void Upgrade()
    {
        // The press is still accepted with too few crystals, and opens the page references'
        // KaynakAc in place of buying.
        if (GameManager.Crystal < GuncelCrystalPrice)
        {
            (_pageref ?? PageReferences.Instance)?.KaynakAc();
            return;
        }
        if (AtMax) return;
        var s = GameSave.Store;
        // Stays open to the end of the method, so the payment and the level it bought are written
        // in the same batch.
        using var batch = s.BeginBatch();
        level += 1;
        // Adds one step to the saved percentage, not to the field.
        yuzde = EklenecekYuzde + s.LoadFloat(Key("yuzde"), 0);
        // Must come before the new price is set below, or the player would pay for the level after
        // this one.
        GameManager.Crystal -= GuncelCrystalPrice;
        s.SaveInt("CRYSTAL", GameManager.Crystal);
        // Computed from the level, not added to the old price: a first price of 10 gives 16 at
        // level 1 and 28 at level 3.
        GuncelCrystalPrice = StartCrystalPrice + 6 * level;
        s.SaveInt(Key("CRYSTALprice"), GuncelCrystalPrice);
        s.SaveInt(Key("level"), level);
        s.SaveFloat(Key("yuzde"), yuzde);
        // Needs the new yuzde, and FillTexts after it needs the new level and price.
        UpgradeYuzdeEkle();
        FillTexts();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>Copies the row's percentage into the game's field of its kind.</summary>
    public void UpgradeYuzdeEkle()
    {
        // ProgressionSavedState.Load fills the same fields from the save, so both must pair each
        // kind with the same field.
        if (TipAlmaYuzdesi) GameManager.Permanent_TipAlmaYuzdesi = yuzde;
        else if (ReklamKazanciArtisi) GameManager.Permanent_ReklamKazanciArtisi = yuzde;
        else if (OfflineKazancArtisi) GameManager.Permanent_OfflineKazancArtisi = yuzde;
        else if (TipKazancYuzdeArtisi) GameManager.Permanent_TipKazancYuzdeArtisi = yuzde;
        else if (OfflineRewardSaati) GameManager.Permanent_OfflineRewardSaati = yuzde;
        else if (ReklamSaniyesiUzatma) GameManager.Permanent_ReklamSaniyesiUzatma = yuzde;
        else if (MusteriHiziYuzdesi) GameManager.Permanent_MusteriHiziYuzdesi = yuzde;
    }

    /// <summary>Creates a row from its authored values.</summary>
    public static PermanentUpgrades Build(SceneObject parent, int index, PageReferences? pages)
    {
        // The index picks the entry of Rows and also the place in the list.
        var (name, text, icon, start, step, max) = Rows[index];
        var row = Ui.Add(parent, "perm" + name, new PermanentUpgrades
        {
            VariableName = name,
            StartCrystalPrice = start,
            EklenecekYuzde = step,
            MaxYuzde = max,
            _pageref = pages,
            TipAlmaYuzdesi = name == "TipAlma",
            ReklamKazanciArtisi = name == "ReklamKazanci",
            OfflineKazancArtisi = name == "OfflineKazanc",
            TipKazancYuzdeArtisi = name == "TipKazanc",
            OfflineRewardSaati = name == "OfflineSaat",
            ReklamSaniyesiUzatma = name == "ReklamSaniyesi",
            MusteriHiziYuzdesi = name == "MusteriHizi",
        });
        // Rows are 160 high and start 176 apart, which leaves a gap of 16; index 2 starts at 352.
        row.Place(Ui.Top, new Vector2(0, index * 176), new Vector2(940, 160), Ui.Top);
        var o = row.Object;
        Ui.Box(o, "bg", Ui.Center, Vector2.Zero, new Vector2(940, 160), Rgba.White, 30, shadow: true);
        var iconBox = Ui.Box(o, "iconbox", Ui.Left, new Vector2(20, 0), new Vector2(124, 124), new Rgba(225, 215, 255), 28);
        iconBox.Pivot = new Vector2(0, 0.5f);
        row._icon = Ui.Icon(iconBox.Object, "icon", icon, Ui.Center, Vector2.Zero, new Vector2(100, 100));
        row._subtitle = Ui.Label(o, "subtitle", "", Ui.Left, new Vector2(164, -28), new Vector2(480, 60), 36, Ui.Ink, bold: true, align: TextAlign.Start);
        row._subtitle.Pivot = new Vector2(0, 0.5f);
        row._nowyuzde = Ui.Label(o, "percent", "", Ui.Left, new Vector2(164, 32), new Vector2(480, 54), 40, Ui.Ink, bold: true, align: TextAlign.Start);
        row._nowyuzde.Pivot = new Vector2(0, 0.5f);
        row.upgradebtn = Ui.Button(o, "buy", "", Ui.Right, new Vector2(-20, 0), new Vector2(250, 104), new Rgba(124, 92, 255), 42);
        row.upgradebtn.Pivot = new Vector2(1, 0.5f);
        // The price is the button's own label, created empty and written by FillTexts.
        row._price = Ui.LabelOf(row.upgradebtn);
        row.upgradebtn.Clicked += row.Upgrade;
        return row;
    }
}
