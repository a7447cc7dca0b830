/*
 * Follows the crystal customer from his hidden start through his swim, walk and wait to the tap
 * that opens his panel. Two static flags carry his state: KristalReklami.gitti is set once he has
 * been sent, and ReklamAdam.vardim once he has reached his point. Tapping him hides him and opens
 * the panel; accepting or closing it clears gitti, and the wait for the next one starts again. The
 * runs are without a network, which keeps the bonus notice off the screen.
 */
using System.Numerics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>The walking crystal customer: when he comes, how he walks in and waits, and what tapping him gives.</summary>
public class CrystalCustomerTests
{
    // no bonus notice to cover him
    private static GameRun OnIsland(int island, Action<SaveStore>? more = null) => ShopIsland.Open(island, more, network: false);

    // he is hidden until sent, so he is looked for among the scene's roots rather than by name
    private static SceneObject Man(GameRun run) => run.World.Roots.First(r => r.Name == CrystalCustomerPage.CustomerName);

    /// <summary>
    /// Looked up through World.Current, so a run has to be open before this is read.
    /// </summary>
    private static KristalReklami Panel => Engine.Scenes.World.Current.Find(CrystalCustomerPage.Name)!.Get<KristalReklami>()!;

    private static Visual Look(SceneObject man) => man.FindChild("karakter")!.Get<Visual>()!;

    [Fact]
    public void From_the_third_island_he_swims_in_after_140_seconds_walks_up_the_beach_and_waits_with_a_crystal()
    {
        using var run = OnIsland(3);
        var man = Man(run);
        // The expected place comes from the island's own template, so moving him there does not
        // break the test.
        var target = IslandTemplates.Load("Bolumler/Bolum3")!.CrystalCustomer!.Target;
        Assert.False(man.ActiveSelf);

        Assert.True(run.Host.RunUntil(() => man.ActiveSelf, 145), "he never came");
        Assert.True(KristalReklami.gitti);
        run.Host.RunSeconds(1);
        // One second after he appears he is still in the water and carries nothing yet.
        Assert.Equal(VisualMotion.Swim, Look(man).Motion);
        Assert.Equal(0, Look(man).Count);
        var walked = false;
        Assert.True(run.Host.RunUntil(() =>
        {
            // Walking ends on arrival, so it has to be noted frame by frame on the way and cannot
            // be checked afterwards.
            walked |= Look(man).Motion == VisualMotion.Walk;
            return ReklamAdam.vardim;
        }, 60), "he never reached his point");
        Assert.True(walked, "on land he walks");
        Assert.Equal(("crystal", 1), (Look(man).Icon, Look(man).Count));
        Assert.Equal("<sprite=1>20", Panel._kristal!.Text);
        run.Host.RunSeconds(8);
        // The target holds x and z, so height is left out of the distance.
        Assert.True(Vector2.Distance(new Vector2(man.Position.X, man.Position.Z), new Vector2(target[0], target[1])) < 0.5f, "he stands at his point");

        // nobody taps him: he waits, and no other is sent
        run.Host.RunSeconds(300);
        Assert.True(man.ActiveSelf && ReklamAdam.vardim);
    }

    [Fact]
    public void Tapping_him_opens_his_panel_and_its_button_pays_the_crystals_once_then_the_wait_starts_again()
    {
        // With a 25 % permanent bonus the usual 20 crystals become 25.
        using var run = OnIsland(4, s => s.SaveFloat("PermanentReklamKazanciyuzde", 25));
        var man = Man(run);
        // 220 seconds cover the wait of 140 and the way to his point.
        Assert.True(run.Host.RunUntil(() => ReklamAdam.vardim, 220));
        var crystals = GameManager.Crystal;
        var collected = GameSave.Store.LoadInt("ToplananKristalSayisi", 0);

        // The tap is aimed 0.9 above his position, at his body and not at the ground he stands on.
        run.TapWorld(man.Position + new Vector3(0, 0.9f, 0));

        Assert.True(Panel._panel!.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
        Assert.False(man.ActiveSelf);
        Assert.False(ReklamAdam.vardim);
        var accept = Panel._panel.FindDescendant("accept")!.Get<UiButton>()!;
        accept.Click();
        // The second click lands on a panel already settled, so the balance rises by 25 and not by
        // 50.
        accept.Click();
        Assert.Equal(crystals + 25, GameManager.Crystal);
        // his crystals do not count among the crystals collected
        Assert.Equal(collected, GameSave.Store.LoadInt("ToplananKristalSayisi", 0));
        Assert.False(GameManager.PageAcildi);
        Assert.False(KristalReklami.gitti);

        // The next wait is measured from the payment and has the full length of the first.
        var from = run.Host.Clock.UtcNow;
        Assert.True(run.Host.RunUntil(() => man.ActiveSelf, 150));
        Assert.InRange((run.Host.Clock.UtcNow - from).TotalSeconds, 139.5, 140.5);
    }

    [Fact]
    public void A_tap_on_him_while_a_page_is_open_does_nothing()
    {
        using var run = OnIsland(3);
        var man = Man(run);
        Assert.True(run.Host.RunUntil(() => ReklamAdam.vardim, 220));
        // The flag alone is set, with no page on top of him, so it must be the flag that turns the
        // tap away.
        GameManager.PageAcildi = true;

        run.TapWorld(man.Position + new Vector3(0, 0.9f, 0));

        Assert.True(man.ActiveSelf);
        Assert.True(ReklamAdam.vardim);
        Assert.False(Panel._panel!.ActiveSelf);
        GameManager.PageAcildi = false;
        // closing his panel sends him away unpaid
        run.TapWorld(man.Position + new Vector3(0, 0.9f, 0));
        var crystals = GameManager.Crystal;
        run.TapUi(Panel._panel.FindChild("card/close")!.Get<UiButton>()!);
        Assert.Equal(crystals, GameManager.Crystal);
        Assert.False(KristalReklami.gitti);
        Assert.False(GameManager.PageAcildi);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_the_first_two_islands_he_never_comes(int island)
    {
        using var run = OnIsland(island);
        // 400 seconds is far beyond the 140 after which he comes on later islands.
        run.Host.RunSeconds(400);
        Assert.False(Man(run).ActiveSelf);
        Assert.False(KristalReklami.gitti);
    }
}
