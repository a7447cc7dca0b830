/*
 * Follows the first sale from an untouched save to paying customers, then checks what a restart
 * puts on the menu and that a waiting counter can be tapped directly. The tests act through taps
 * on the stand, its panel and the counter, then read the stand, the save keys and the static menu
 * in MusteriHizmetleri. Buying comes first and setting up the counter second; customers pay once
 * both are done.
 */
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Restaurant;

public class RoadOfOneSaleTests
{
    [Fact]
    public void Buying_and_setting_up_the_first_stand_serves_customers_who_pay_for_their_dishes()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        Assert.Equal(3, GameManager.Para);

        run.TapStand(0);
        Assert.True(run.Panel.IsLive, "tapping the stand opens its panel");
        Assert.True(run.Panel._BuyPage!.ActiveSelf);
        run.TapUi(run.Panel._buyBtn!);
        var stand = run.Stand(0);
        Assert.True(stand.Kurulu);
        // The starting money of 3 is spent to the last coin, which lets the later check compare
        // the balance with the customers' payments alone.
        Assert.Equal(0, GameManager.Para);
        Assert.True(GameSave.Store.KeyExists("EklentiKuruldu0"));
        Assert.True(stand.acilacakTezgahvar, "the first counter waits to be set up");

        run.Host.RunSeconds(0.5f);
        // The same tap that opened the panel before now sets up the waiting counter, because the
        // stand is already bought.
        run.TapStand(0);
        Assert.False(stand.acilacakTezgahvar);
        Assert.False(run.Panel.IsLive, "setting up the counter does not open the panel");
        Assert.True(GameSave.Store.KeyExists("TezgahEklentiNo0Tezgah1"));

        run.Host.RunSeconds(120);
        // Walks the whole world, since customers are found by component and not by place, and adds
        // up what each has paid. With a balance of 0 after the purchase, the sum must equal the
        // money held.
        var paid = run.World.Roots.SelectMany(r => Descendants(r)).Select(o => o.Get<insan>()).Where(c => c != null).Sum(c => Diagnostics.Of(c!, "paid"));
        Assert.True(GorevlerUi.Hizmetverileninsansayisi >= 3, $"only {GorevlerUi.Hizmetverileninsansayisi} dishes sold");
        Assert.Equal(paid, GameManager.Para, 6);
        Assert.True(GameManager.Para > 0);
    }

    [Fact]
    public void After_a_restart_every_bought_stand_is_on_the_menu_and_stand_0_even_before_it_is_bought()
    {
        using (var fresh = new GameRun())
        {
            fresh.UntilIslandReady();
            Assert.Equal(new[] { fresh.Stand(0) }, MusteriHizmetleri.Urunler);
        }
        using var run = new GameRun(prepare: s =>
        {
            // Runs before the explicit saves, so these stand over anything it may write to the
            // same keys.
            LoadingPage.SetData();
            s.SaveInt("BulundugumBolum", 2);
            s.SaveBool("EklentiKuruldu0", true);
            s.SaveBool("EklentiKuruldu2", true);
        });
        run.UntilIslandReady();
        // Stand 1 is left out on purpose, so the menu must follow the saved keys and not a plain
        // count. Sorting by number keeps the order of the menu out of the test.
        Assert.Equal(new[] { run.Stand(0), run.Stand(2) }, MusteriHizmetleri.Urunler.OrderBy(e => e.EklentiNumarasi));
        Assert.Equal(GameManager.UpgradeBolgeler.Count, MusteriHizmetleri.OyundakiTumUrunler.Count);
    }

    [Fact]
    public void Tapping_a_waiting_counter_sets_it_up_like_tapping_its_stand()
    {
        using var run = new GameRun(prepare: s =>
        {
            LoadingPage.SetData();
            s.SaveBool("EklentiKuruldu0", true);
        });
        run.UntilIslandReady();
        var stand = run.Stand(0);
        var counter = stand.Object.GetChild(1).Get<Tezgah>()!;
        Assert.True(counter.kurulumbekliyor);
        run.TapWorld(counter.Object.Position + new System.Numerics.Vector3(0, 0.4f, 0));
        Assert.True(counter.kurulu);
        Assert.False(stand.acilacakTezgahvar);
        Assert.False(run.Panel.IsLive, "the set-up tap does not open the panel");
    }

    /// <summary>
    /// Yields the object itself and then its children depth first, so a root without children still
    /// gives one result.
    /// </summary>
    private static IEnumerable<Engine.Scenes.SceneObject> Descendants(Engine.Scenes.SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Descendants(c)) yield return d;
    }
}
