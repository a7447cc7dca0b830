using System.Numerics;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Shell;

/// <summary>The keys and the wheel in the game itself: the help, the camera's zoom, the lists and the focused button.</summary>
public class DesktopControlsTests
{
    private static GameRun Ready()
    {
        var run = new GameRun(prepare: GameRun.Save(s => s.SaveDouble("Para", 1e6)));
        run.UntilIslandReady();
        run.Host.RunSeconds(0.5f);
        return run;
    }

    private static void Press(GameRun run, Key key)
    {
        run.World.Input.SetKey(key, true);
        run.Host.Frame();
        run.World.Input.SetKey(key, false);
        run.Host.RunSeconds(0.2f);
    }

    private static void Type(GameRun run, string text)
    {
        run.World.Input.AddTyped(text);
        run.Host.Frame();
        run.Host.RunSeconds(0.2f);
    }

    private static void Wheel(GameRun run, Vector2 at, float steps)
    {
        run.World.Input.SetPointer(at, false);
        run.World.Input.AddWheel(steps);
        run.Host.Frame();
        run.Host.Frame();
    }

    /// <summary>A point of the island with no part of the interface over it.</summary>
    private static Vector2 OverIsland(GameRun run)
    {
        var at = new Vector2(run.World.Screen.Width / 2f, run.World.Screen.Height * 0.55f);
        run.World.Input.SetPointer(at, false);
        run.World.Input.SetHover(true);
        run.Host.Frame();
        run.World.Input.SetHover(false);
        Assert.Null(run.World.Pointer.UnderPointer);
        return at;
    }

    [Theory]
    // what is pressed or typed, one after another, and whether the help shows after each
    [InlineData("F1", "shown")]
    [InlineData("F1 F1", "shown hidden")]
    [InlineData("? ?", "shown hidden")]
    [InlineData("F1 ?", "shown hidden")]
    [InlineData("? Esc", "shown hidden")]
    [InlineData("a / F12", "hidden hidden hidden")]
    [InlineData("page F1 Esc Esc", "hidden shown hidden hidden")]
    public void F1_or_a_question_mark_shows_and_hides_the_list_of_keys(string steps, string showing)
    {
        using var run = Ready();
        var help = run.World.FindFirstLive<ControlsHelp>()!;
        var expected = showing.Split(' ');
        var keys = steps.Split(' ');
        for (var i = 0; i < keys.Length; i++)
        {
            switch (keys[i])
            {
                case "F1": Press(run, Key.F1); break;
                case "F12": Press(run, Key.F12); break;
                case "Esc": Press(run, Key.Escape); break;
                case "page": run.Pages.PageAc_Upgrade(); run.Host.RunSeconds(0.3f); break;
                default: Type(run, keys[i]); break;
            }
            Assert.True(help.Showing == (expected[i] == "shown"), $"after {string.Join(' ', keys[..(i + 1)])} the help should be {expected[i]}");
        }
        if (keys[0] == "page")
        {
            // the help lay over the list without taking its place: the first Escape closed the help, the second the list
            Assert.False(run.Pages.UpgradeGeneral!.ActiveSelf);
        }
        if (help.Showing) return;
        // every row of the help has its key and what it does, in the player's language
        Press(run, Key.F1);
        Assert.All(help._keys, k => Assert.False(string.IsNullOrWhiteSpace(k.Text)));
        Assert.All(help._does, d => Assert.DoesNotContain("controls_", d.Text));
    }

    [Theory]
    // wheel steps over the island (positive rolls towards the screen: in), and the camera's size after, as a share
    // of the island's own: each step shows nine tenths (or ten ninths) of the last, within 60 % and 120 %
    [InlineData(new[] { 1f }, 0.9f)]
    [InlineData(new[] { 2f }, 0.81f)]
    [InlineData(new[] { -1f }, 1f / 0.9f)]
    [InlineData(new[] { 1f, -1f }, 1f)]
    [InlineData(new[] { 3f, 3f, 3f }, 0.6f)]
    [InlineData(new[] { -2f, -2f, -2f }, 1.2f)]
    [InlineData(new[] { -20f, 1f }, 1.08f)]
    public void The_wheel_zooms_the_island_within_its_bounds(float[] steps, float share)
    {
        using var run = Ready();
        var cam = run.World.Pointer.MainCamera!;
        var own = cam.OrthographicSize;
        var at = OverIsland(run);
        var ground = cam.ScreenToGround(at, 0, out var before);
        foreach (var s in steps) Wheel(run, at, s);
        Assert.Equal(own * share, cam.OrthographicSize, 3);
        // the ground under the mouse stays under it, unless the camera's own bounds hold it back
        if (ground && cam.ScreenToGround(at, 0, out var after)) Assert.InRange(Vector3.Distance(before, after), 0f, 1.5f);
    }

    [Fact]
    public void A_camera_size_the_next_island_sets_is_the_new_measure_of_the_zoom()
    {
        using var run = Ready();
        var cam = run.World.Pointer.MainCamera!;
        var own = cam.OrthographicSize;
        var at = OverIsland(run);
        Wheel(run, at, 10);
        Assert.Equal(0.6f * own, cam.OrthographicSize, 3);
        // the next island loads with a camera of its own size: the wheel's bounds follow it, not the old island's
        cam.OrthographicSize = own + 3;
        Wheel(run, at, -10);
        Assert.Equal(1.2f * (own + 3), cam.OrthographicSize, 3);
        Wheel(run, at, 20);
        Assert.Equal(0.6f * (own + 3), cam.OrthographicSize, 3);
    }

    [Fact]
    public void The_wheel_over_a_list_scrolls_it_and_leaves_the_camera_alone()
    {
        using var run = Ready();
        var cam = run.World.Pointer.MainCamera!;
        var own = cam.OrthographicSize;
        run.Pages.PageAc_Upgrade();
        run.Host.RunSeconds(0.5f);
        var list = run.Pages.UpgradeGeneral!.Get<UiScrollView>() ?? FirstList(run.Pages.UpgradeGeneral!);
        Assert.True(list.ContentHeight > list.Rect.Height, "the upgrade list should be longer than its view");

        Wheel(run, list.Rect.Center, -2);
        Assert.Equal(2 * list.WheelStep, list.ScrollOffset, 1);
        Wheel(run, list.Rect.Center, 1);
        Assert.Equal(list.WheelStep, list.ScrollOffset, 1);
        // over the page's title bar, outside the list: nothing moves
        Wheel(run, new Vector2(list.Rect.Center.X, list.Rect.Y - 40), -3);
        Assert.Equal(list.WheelStep, list.ScrollOffset, 1);
        Assert.Equal(own, cam.OrthographicSize);

        // and the stand panel, over the island, takes the wheel for itself too
        run.Pages.A_PageKapat();
        run.Host.RunSeconds(0.5f);
        var panel = run.Manager!._upgui!;
        panel.Ac(GameManager.UpgradeBolgeler[0]);
        run.Host.RunSeconds(0.5f);
        Wheel(run, panel.Rect.Center, 3);
        Assert.Equal(own, cam.OrthographicSize);
    }

    private static UiScrollView FirstList(Engine.Scenes.SceneObject page)
    {
        var lists = new List<UiScrollView>();
        page.GetAllInChildren(lists);
        return lists[0];
    }

    [Fact]
    public void Tab_then_enter_presses_the_focused_button_as_a_tap_would()
    {
        using var run = Ready();
        var button = run.World.Find("btnUpgrades")!.Get<UiButton>()!;
        var order = run.World.Navigator.Order();
        Assert.Contains(button, order);
        // Tab walks the main screen's buttons to the upgrades button; Enter opens its list
        for (var i = 0; i < order.Count && run.World.Navigator.Focused != button; i++) Press(run, Key.Tab);
        Assert.True(button.IsFocused);
        Assert.False(run.Pages.UpgradeGeneral!.ActiveSelf);
        Press(run, Key.Enter);
        Assert.True(run.Pages.UpgradeGeneral.ActiveSelf);
        Assert.True(GameManager.PageAcildi);
        // the list covers the main screen: its buttons can no longer be focused, the list's own can
        Assert.DoesNotContain(button, run.World.Navigator.Order());
        Press(run, Key.Tab);
        Assert.NotNull(run.World.Navigator.Focused);
        Assert.True(run.World.Navigator.Focused!.Object.IsChildOf(run.Pages.UpgradeGeneral));
    }
}
