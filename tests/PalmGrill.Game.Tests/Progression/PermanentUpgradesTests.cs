/*
 * Runs a headless game on a prepared save, opens the permanent upgrades page, taps row buttons and
 * checks the row's texts, the GameManager values and the stored keys against each other. A test
 * first waits for the island, then opens the page, and only then taps. Expected prices, steps and
 * texts come from PermanentUpgrades.Rows where a test covers each row, and from fixed numbers
 * elsewhere. Crystals and percentages are read from GameManager itself, not from the run, so they
 * describe the game started last.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>Permanent upgrades: crystal prices, the maximum, the missing-crystals page and keeping the percentage.</summary>
public class PermanentUpgradesTests
{
    /// <summary>
    /// With a directory given, no save is prepared and the crystals argument is ignored: the
    /// balance is whatever that directory's save holds.
    /// </summary>
    private static GameRun WithCrystals(int crystals, string? dir = null) =>
        new(prepare: dir != null ? null : GameRun.Save(s => s.SaveInt("CRYSTAL", crystals)), saveDir: dir);

    /// <summary>
    /// Compared as a whole string, so the tags, the spacing and the second closing bracket after
    /// the first percentage all have to match the row's label.
    /// </summary>
    private static string Percent(float now, float next) =>
        "<color=#DB2977>" + now + "% </color>> <color=#3DA41E>" + next + "%</color>";

    /// <summary>The game's field that each row's percentage feeds.</summary>
    private static float FieldOf(string row) => row switch
    {
        "TipAlma" => GameManager.Permanent_TipAlmaYuzdesi,
        "ReklamKazanci" => GameManager.Permanent_ReklamKazanciArtisi,
        "OfflineKazanc" => GameManager.Permanent_OfflineKazancArtisi,
        "TipKazanc" => GameManager.Permanent_TipKazancYuzdeArtisi,
        "OfflineSaat" => GameManager.Permanent_OfflineRewardSaati,
        "ReklamSaniyesi" => GameManager.Permanent_ReklamSaniyesiUzatma,
        "MusteriHizi" => GameManager.Permanent_MusteriHiziYuzdesi,
        _ => throw new ArgumentOutOfRangeException(nameof(row)),
    };

    /// <summary>
    /// The 0.2 seconds of frames let the page settle before a test reads its texts or taps its
    /// buttons.
    /// </summary>
    private static void Open(GameRun run)
    {
        run.Pages.PageAc_Permanents();
        run.Host.RunSeconds(0.2f);
        Assert.True(run.Pages.Permanents!.ActiveSelf);
    }

    [Fact]
    public void Five_levels_cost_10_16_22_28_34_and_then_the_row_is_at_its_maximum()
    {
        using var run = WithCrystals(200);
        run.UntilIslandReady();
        var row = run.Permanent("MusteriHizi");
        // authored values of this row for the test: first price 10, 5 % a level, at most 25 %
        row.StartCrystalPrice = 10;
        row.EklenecekYuzde = 5;
        row.MaxYuzde = 25;
        Open(run);
        var crystals = 200;

        // Each level adds 6 to the price, so the five cost 10 + 16 + 22 + 28 + 34 = 110 and leave
        // 90 of the 200 crystals. The label is read before each tap, while it still shows the
        // price about to be paid.
        foreach (var price in new[] { 10, 16, 22, 28, 34 })
        {
            Assert.Equal("<sprite=1>" + price, row._price!.Text);
            Assert.True(row.upgradebtn!.Interactable);
            run.TapUi(row.upgradebtn);
            crystals -= price;
            Assert.Equal(crystals, GameManager.Crystal);
            // Read straight after the tap, with the page still open: the purchase itself must
            // store the new balance.
            Assert.Equal(crystals, GameSave.Store.LoadInt("CRYSTAL"));
        }

        Assert.Equal(5, row.level);
        Assert.Equal(25f, row.yuzde);
        Assert.Equal(25f, GameManager.Permanent_MusteriHiziYuzdesi);
        Assert.Equal("MAX", row._price!.Text);
        Assert.False(row.upgradebtn!.Interactable);
        Assert.Equal(Percent(25, 30), row._nowyuzde!.Text);
        var s = GameSave.Store;
        // The stored price still moves on after the last level, 34 + 6 = 40, although the label
        // reads MAX.
        Assert.Equal(40, s.LoadInt("PermanentMusteriHiziCRYSTALprice"));
        Assert.Equal(5, s.LoadInt("PermanentMusteriHizilevel"));
        Assert.Equal(25f, s.LoadFloat("PermanentMusteriHiziyuzde"));

        // at the maximum the row takes nothing more, even with the crystals for it
        row.Upgrade();
        // Upgrade is called directly because the button is disabled. The 90 crystals left cover
        // the stored price of 40, so only the maximum can refuse the purchase, and the
        // missing-crystals page must stay shut.
        Assert.Equal(5, row.level);
        Assert.Equal(crystals, GameManager.Crystal);
        Assert.False(run.Pages.KaynakYok!.ActiveSelf);
    }

    /// <summary>
    /// Around the first price of 10: the exact amount is enough, one more leaves the change, one
    /// less buys nothing and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(11, true, 1)]
    [InlineData(9, false, 9)]
    [InlineData(0, false, 0)]
    public void A_level_is_bought_only_with_the_full_price_in_crystals(int crystals, bool bought, int left)
    {
        using var run = WithCrystals(crystals);
        run.UntilIslandReady();
        Open(run);
        var row = run.Permanent("TipAlma");
        Assert.Equal(10, row.GuncelCrystalPrice);

        run.TapUi(row.upgradebtn!);

        Assert.Equal(bought ? 1 : 0, row.level);
        Assert.Equal(left, GameManager.Crystal);
        // The button accepts the tap even when crystals are short; the refusal shows as the
        // missing-crystals page.
        Assert.Equal(!bought, run.Pages.KaynakYok!.ActiveSelf);
        Assert.Equal(bought ? 2f : 0f, GameManager.Permanent_TipAlmaYuzdesi);
        Assert.True(GameManager.PageAcildi);
    }

    /// <summary>
    /// Each name must have a case in FieldOf, which throws otherwise, and exactly one entry in
    /// PermanentUpgrades.Rows, since Single fails on none or several. It is also the middle part of
    /// the row's save keys.
    /// </summary>
    public static TheoryData<string> RowNames => new() { "TipAlma", "TipKazanc", "MusteriHizi", "OfflineKazanc", "OfflineSaat", "ReklamKazanci", "ReklamSaniyesi" };

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_fresh_row_shows_zero_percent_then_its_first_step_and_its_first_price(string name)
    {
        using var run = WithCrystals(0);
        run.UntilIslandReady();
        Open(run);
        var row = run.Permanent(name);
        var authored = PermanentUpgrades.Rows.Single(r => r.Name == name);

        Assert.Equal(Percent(0, authored.Step), row._nowyuzde!.Text);
        Assert.Equal("<sprite=1>" + authored.Start, row._price!.Text);
        Assert.Equal(GameText.Get(authored.Text), row._subtitle!.Text);
        // a new save writes the row's three keys
        var s = GameSave.Store;
        Assert.Equal(authored.Start, s.LoadInt("Permanent" + name + "CRYSTALprice"));
        Assert.Equal(0, s.LoadInt("Permanent" + name + "level"));
        Assert.True(s.KeyExists("Permanent" + name + "yuzde"));
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_bought_percentage_reaches_the_game_and_survives_a_restart(string name)
    {
        var authored = PermanentUpgrades.Rows.Single(r => r.Name == name);
        string dir;
        using (var first = WithCrystals(100))
        {
            first.UntilIslandReady();
            Open(first);
            first.TapUi(first.Permanent(name).upgradebtn!);
            Assert.Equal(authored.Step, FieldOf(name));
            // Must be set before the block ends and disposes the first run, so that the second can
            // start on the same directory.
            first.KeepSave = true;
            dir = first.Dir;
        }

        // The 0 has no effect here; the balance checked below is the first run's 100 less the
        // price paid.
        using var run = WithCrystals(0, dir);
        run.UntilIslandReady();
        // Checked before the page is opened: the percentage must be in force from the start of the
        // game, not only once its row is shown.
        Assert.Equal(authored.Step, FieldOf(name));
        Assert.Equal(100 - authored.Start, GameManager.Crystal);
        Open(run);
        var row = run.Permanent(name);
        Assert.Equal(1, row.level);
        Assert.Equal(authored.Start + 6, row.GuncelCrystalPrice);
        Assert.Equal(Percent(authored.Step, 2 * authored.Step), row._nowyuzde!.Text);

        // the next level adds to the kept percentage
        GameManager.Crystal = 100;
        run.TapUi(row.upgradebtn!);
        Assert.Equal(2 * authored.Step, FieldOf(name));
    }
}
