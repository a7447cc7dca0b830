using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Progression;

/// <summary>The move to the next island as a player makes it: the arrow, the move page, the "Gecis" scene and the arrival.</summary>
public class IslandMoveTests
{
    /// <summary>A save on <paramref name="island"/> with every stand bought at the island's top level.</summary>
    internal static Action<SaveStore> CompleteIsland(int island = 1, Action<SaveStore>? more = null) => GameRun.Save(s =>
    {
        s.SaveInt("BulundugumBolum", island);
        var t = IslandTemplates.Load("Bolumler/Bolum" + island.ToString(CultureInfo.InvariantCulture))!;
        var top = (int)t.LevelManager.MaksimumUpgKac;
        for (var n = 0; n < t.Stands.Count; n++) GameRun.BoughtStand(s, n, top);
        more?.Invoke(s);
    });

    internal static UiButton Arrow(GameRun run) => run.Pages._canvasjobs!._iconarrowslider!.Get<UiButton>()!;

    internal static GecisUi Page(GameRun run) => run.Pages.Gecis!.Get<GecisUi>()!;

    /// <summary>Taps the arrow and the move button, then plays until the next island is open.</summary>
    internal static void MoveByTaps(GameRun run)
    {
        run.TapUi(Arrow(run));
        run.TapUi(Page(run)._btn!);
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20), "the next island never opened");
    }

    [Fact]
    public void A_complete_island_moves_through_the_arrow_the_page_and_the_scene()
    {
        using var run = new GameRun(prepare: CompleteIsland(1, s => s.SaveInt("CRYSTAL", 12)));
        run.UntilIslandReady();
        var rewards = GameManager.SonrakiBolumOdulleri!;
        var arrow = Arrow(run);
        Assert.True(arrow.Object.ActiveInHierarchy, "the complete island shows its arrow");

        run.TapUi(arrow);
        var page = Page(run);
        Assert.True(run.Pages.Gecis!.ActiveSelf);
        Assert.Equal(("mapicon/1", "mapicon/2"), (page._mevcutAda!.Icon, page._sonrakiAda!.Icon));
        Assert.Equal(GameText.Get("agegecishazir"), page._hint!.Text);
        Assert.True(page._btn!.Interactable);

        run.TapUi(page._btn);
        Assert.Equal(GecisScene.Name, run.World.Scenes.ActiveScene);
        Assert.True(run.Host.RunUntil(() => run.Manager?.IslandReady == true, 20), "the next island never opened");

        Assert.Equal(2, GameManager.BulunduguBolum);
        Assert.Equal(CoreSavedState.NewIslandMoney, GameManager.Para);
        Assert.Equal(12 + rewards[0], GameManager.Crystal);
        Assert.Equal(rewards[1], GameManager.Chest_Normal);
        var hud = run.World.FindFirstLive<CanvasJobs>()!;
        Assert.True(hud._agegectimyukarda!.ActiveSelf, "the banner of the new restaurant shows");
        Assert.Equal("+" + rewards[0], hud._oduller[3]!.Text);

        var disk = new SaveStore(run.Dir);
        Assert.Equal(2, disk.LoadInt("BulundugumBolum"));
        Assert.Equal(8d, disk.LoadDouble("Para"));
        Assert.False(disk.KeyExists("EklentiKuruldu0"));
        var restore = new SaveStore(run.Dir, AgeGecis.RestorePointName(1));
        Assert.Equal(1, restore.LoadInt("BulundugumBolum"));
        Assert.True(restore.KeyExists("EklentiKuruldu2"));
    }
}
