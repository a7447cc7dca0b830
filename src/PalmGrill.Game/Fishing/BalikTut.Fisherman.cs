using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>The fisherman's level and experience, the gear totals, and the anchor level with its 30-minute wait.</summary>
public partial class BalikTut
{
    // the anchor level panel
    public SceneObject? _levelanchorpage;
    public UiLabel? _anchorTitle, _anchorSubtitle, _levelNow, _levelNext, _price, _shortenLabel, _waitLabel, _maxLabel;
    public UiLabel?[] _capaLevelTexts = new UiLabel?[4];
    public UiLabel?[] _chancesNow = new UiLabel?[FishingRules.QualityCount];
    public UiLabel?[] _chancesNext = new UiLabel?[FishingRules.QualityCount];
    public SceneObject? _nextColumn;
    public UiButton? _priceBtn, _shortenBtn;

    /// <summary>The wait display: [0] its clock, [1] the shorten control.</summary>
    public SceneObject?[] crystalTiming = new SceneObject?[2];

    /// <summary>Experience for the next level at the current level.</summary>
    public int MaxExp() => FishingRules.MaxExp(KarakterLevel);

    /// <summary>
    /// One experience point, and a new level when the bar is full. Level and experience are written in one batch,
    /// so a quit in between never finds the level raised and the bar still full (or the other way round).
    /// </summary>
    public void ExpAlindi()
    {
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            KarakterExp += 1;
            s.SaveInt("BalikciKarakterExp", KarakterExp);
            if (KarakterExp >= MaxExp())
            {
                KarakterLevel += 1;
                s.SaveInt("BalikciKarakterLevel", KarakterLevel);
                KarakterExp = 0;
                s.SaveInt("BalikciKarakterExp", KarakterExp);
            }
        }
        RefreshLevel();
        if (_levelBar != null) EffectVer.SendBalikciExp(World.Input.Position, _levelBar.Rect.Center);
    }

    /// <summary>The level label and bar.</summary>
    public void RefreshLevel()
    {
        if (_levelLabel != null) _levelLabel.Text = KarakterLevel.ToString(Inv) + " " + GameText.Get("seviye");
        if (_levelBar != null)
        {
            _levelBar.MaxValue = MaxExp();
            _levelBar.Value = KarakterExp;
        }
        if (_expLabel != null) _expLabel.Text = KarakterExp.ToString(Inv) + "/" + MaxExp().ToString(Inv);
    }

    /// <summary>The gear totals from the slots' pieces, and the totals panel.</summary>
    public void GetMyData()
    {
        var s = GameSave.Store;
        for (var i = 0; i < FishingRules.SlotCount; i++) Esyalar[i] = BalikciEsya.Load(s, i);
        SahipOldugumitemlerToplami = Totals(Esyalar);
        if (_totals[0] != null) _totals[0]!.Text = GameText.Get("giydigimekipmanve");
        string[] names = ["guc", "hp", "sans", "kazanc", "combo", "stun"];
        for (var k = 0; k < FishingRules.StatCount; k++)
        {
            if (_totals[k + 1] is not { } label) continue;
            var v = SahipOldugumitemlerToplami[k];
            var value = BalikciEsya.IsWhole(k) ? ((int)v).ToString(CultureInfo.CurrentCulture) : "%" + v.ToString("0.00", CultureInfo.CurrentCulture);
            label.Text = "<color=#FFDC00>" + GameText.Get(names[k]) + ":</color> " + value;
        }
    }

    /// <summary>The sums of the four slots' stats (an empty slot adds nothing; power, HP and earnings as whole numbers).</summary>
    public static float[] Totals(IReadOnlyList<BalikciEsya?> pieces)
    {
        var sum = new float[FishingRules.StatCount];
        var whole = new long[FishingRules.StatCount];
        foreach (var p in pieces)
        {
            if (p == null) continue;
            for (var k = 0; k < FishingRules.StatCount; k++)
            {
                if (BalikciEsya.IsWhole(k)) whole[k] += (long)p.Data[k];
                else sum[k] += p.Data[k];
            }
        }
        for (var k = 0; k < FishingRules.StatCount; k++)
            if (BalikciEsya.IsWhole(k)) sum[k] = Math.Min(whole[k], int.MaxValue);
        return sum;
    }

    // ---- the anchor level ----

    /// <summary>The anchor level panel (<paramref name="nedir"/> true shows it).</summary>
    public void LevelAnchorPage(bool nedir)
    {
        Show(_levelanchorpage, nedir);
        if (nedir) RefreshAnchorLabels();
        Ses(SoundManager._click);
    }

    private void LevelAnchorPageHide() => Show(_levelanchorpage, false);

    /// <summary>Whether the anchor can rise further: the table's last row is the top level.</summary>
    public static bool CapaAtTop => CapaLevel >= FishingTables.MaxCapaLevel;

    /// <summary>The crystal price of the next anchor level (0 at the top).</summary>
    public static int CapaPrice => CapaAtTop ? 0 : FishingTables.Row(CapaLevel).KristalFiyati;

    /// <summary>
    /// The anchor level control: while the wait runs it asks for ten minutes off (reward action 8); otherwise, with
    /// the crystals for the price, it pays and starts the 30-minute wait. At the top level it does nothing.
    /// </summary>
    public void LevelUpButton()
    {
        Ses(SoundManager._click);
        if (isCountingDown)
        {
            OdulIste(8);
            return;
        }
        if (CapaAtTop) return;
        var price = CapaPrice;
        if (GameManager.Crystal < price) return;
        var s = GameSave.Store;
        var now = GameClock.UtcNow;
        using (s.BeginBatch())
        {
            GameManager.Crystal -= price;
            s.SaveInt("CRYSTAL", GameManager.Crystal);
            startTime = now;
            s.SaveLong("BalikciLevelCountdownStartTime", FishingRules.Ticks(now));
            s.SaveInt("BalikciTimingBasladi", 1);
        }
        countdownDuration = FishingRules.AnchorLevelWait;
        isCountingDown = true;
        ShowAnchorWait(true);
        RefreshAnchorWait(now);
    }

    /// <summary>Reward action 8's grant: ten minutes off the running wait (a wait that falls to 0 completes next frame).</summary>
    public void SubtractTime()
    {
        if (!isCountingDown) return;
        startTime -= FishingRules.SkipStep;
        GameSave.Store.SaveLong("BalikciLevelCountdownStartTime", FishingRules.Ticks(startTime));
        RefreshAnchorWait(GameClock.UtcNow);
    }

    /// <summary>
    /// The anchor rises one level (never past the table's top) and the wait is over, in one batch: a restart at
    /// any moment sees either the old level with the wait still due or the new level with the wait done, so a
    /// level-up completes exactly once.
    /// </summary>
    public void LevelUp()
    {
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            if (!CapaAtTop) CapaLevel += 1;
            s.SaveInt("BalikciCapaLevel", CapaLevel);
            s.SaveInt("BalikciTimingBasladi", 0);
        }
        isCountingDown = false;
        ShowAnchorWait(false);
        RefreshAnchorLabels();
        Ses(SoundManager._clap);
    }

    private void AnchorLevelOnEnable(DateTime now)
    {
        var s = GameSave.Store;
        isCountingDown = false;
        if (s.LoadInt("BalikciTimingBasladi", 0) == 1 && s.KeyExists("BalikciLevelCountdownStartTime"))
        {
            var start = FishingRules.Start(s, "BalikciLevelCountdownStartTime", now);
            if (start is { } st && FishingRules.Remaining(st, countdownDuration, now) > TimeSpan.Zero)
            {
                startTime = st;
                isCountingDown = true;
                ShowAnchorWait(true);
            }
            else LevelUp();
        }
        else ShowAnchorWait(false);
        RefreshAnchorWait(now);
    }

    private void AnchorLevelStep(DateTime now)
    {
        if (!isCountingDown) return;
        if (FishingRules.Remaining(startTime, countdownDuration, now) <= TimeSpan.Zero) LevelUp();
        else RefreshAnchorWait(now);
    }

    /// <summary>What is left of the anchor level's wait.</summary>
    public TimeSpan AnchorWaitLeft => isCountingDown ? FishingRules.Remaining(startTime, countdownDuration, GameClock.UtcNow) : TimeSpan.Zero;

    private void RefreshAnchorWait(DateTime now)
    {
        if (_waitLabel != null) _waitLabel.Text = MinutesSeconds(isCountingDown ? FishingRules.Remaining(startTime, countdownDuration, now) : TimeSpan.Zero);
    }

    private void ShowAnchorWait(bool waiting)
    {
        _priceBtn?.Object.SetActive(!waiting && !CapaAtTop);
        Show(_maxLabel?.Object, !waiting && CapaAtTop);
        Show(crystalTiming[0], waiting);
        Show(crystalTiming[1], waiting);
    }

    private static string Plain(float v) => v.ToString(CultureInfo.CurrentCulture);

    /// <summary>Every anchor label for the current level: the titles, the levels, the price and both chance columns.</summary>
    public void RefreshAnchorLabels()
    {
        var a = CapaLevel;
        var seviye = GameText.Get("seviye");
        var now = seviye + " " + a.ToString(Inv);
        var next = seviye + " " + (a + 1).ToString(Inv);
        if (_anchorTitle != null) _anchorTitle.Text = seviye + " " + a.ToString(Inv) + " " + GameText.Get("capa");
        Set(_anchorSubtitle, "levelalsubtitle");
        if (_levelNow != null) _levelNow.Text = now;
        if (_levelNext != null) _levelNext.Text = next;
        if (_capaLevelTexts[0] != null) _capaLevelTexts[0]!.Text = now;
        if (_capaLevelTexts[2] != null) _capaLevelTexts[2]!.Text = now;
        if (_capaLevelTexts[3] != null) _capaLevelTexts[3]!.Text = next;
        if (_price != null) _price.Text = "<sprite=1>" + CapaPrice.ToString(Inv);
        Set(_shortenLabel, "dakika10");
        if (_maxLabel != null) _maxLabel.Text = "MAX";
        var w = FishingTables.Row(a).CikmaYuzdesi;
        string[] names = ["kalite_common", "iyi", "kalite_rare", "kalite_epic", "kalite_legendery"];
        for (var k = 0; k < FishingRules.QualityCount; k++)
        {
            // the first two lines carry a plus, as the table reads
            if (_chancesNow[k] is { } l) l.Text = GameText.Get(names[k]) + (k < 2 ? " +" : " ") + Plain(w[k]) + "%";
        }
        var top = CapaAtTop;
        _nextColumn?.SetActive(!top);
        if (!top)
        {
            var wn = FishingTables.Row(a + 1).CikmaYuzdesi;
            for (var k = 0; k < FishingRules.QualityCount; k++)
                if (_chancesNext[k] is { } l) l.Text = "+" + Plain(wn[k]) + "%";
        }
        ShowAnchorWait(isCountingDown);
        if (_price != null) _price.Color = GameManager.Crystal >= CapaPrice ? Rgba.White : new Rgba(255, 205, 205);
    }

    /// <summary>The anchor level control's point on the screen, for effects that fly there.</summary>
    public Vector2 AnchorButtonCenter => _allbtns[0]?.Rect.Center ?? Vector2.Zero;
}
