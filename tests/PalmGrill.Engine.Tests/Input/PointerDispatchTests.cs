/*
 * Checks how a press travels from the pointer to buttons, lists and boxes in the world. Each test
 * sets up a HeadlessHost, runs a frame so that the new objects are in place, then drives the
 * pointer with Tap or with SetPointer and one Frame per change. The world tests share a helper
 * whose probes write "id:event" lines to a journal, while the interface tests count Clicked
 * events. Coordinates are screen pixels, and (540, 960) is the spot where centred elements lie.
 */
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.Tests.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Engine.Tests.Input;

public class PointerDispatchTests
{
    /// <summary>A camera looking straight down at the origin, two boxes on the ground, one behind the other.</summary>
    private static (HeadlessHost host, List<string> journal) WorldWithBoxes()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var journal = new List<string>();
        var cam = w.Create("Main Camera");
        cam.LocalPosition = new Vector3(0, 50, 0);
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2); // forward = down
        cam.AddBehaviour(new OrthoCamera { OrthographicSize = 10 });
        var low = w.Create("low");
        low.LocalPosition = new Vector3(0, 0, 0);
        low.AddBehaviour(new BoxCollider { Size = new Vector3(2, 2, 2) });
        low.AddBehaviour(new Probe { Journal = journal, Id = "low" });
        var high = w.Create("high");
        high.LocalPosition = new Vector3(0, 5, 0);
        high.AddBehaviour(new BoxCollider { Size = new Vector3(2, 2, 2) });
        high.AddBehaviour(new Probe { Journal = journal, Id = "high" });
        // The trigger is the nearest box to the camera and covers both others, its top at height
        // 12 against 6 for "high". A tap that reaches "high" therefore proves that triggers are
        // passed over.
        var trigger = w.Create("trigger");
        trigger.LocalPosition = new Vector3(0, 10, 0);
        trigger.AddBehaviour(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
        host.Frame();
        return (host, journal);
    }

    [Fact]
    public void A_tap_goes_to_the_front_most_solid_box_and_its_release_follows()
    {
        var (host, journal) = WorldWithBoxes();
        var centre = new Vector2(540, 960);
        host.Tap(centre);
        // The journal is filtered because probes may note other events too. The boxes overlap as
        // seen from above, so "low" staying silent shows that only the front one is told.
        Assert.Equal(new[] { "high:press", "high:release" }, journal.Where(j => j.Contains("press") || j.Contains("release")));
        journal.Clear();
        host.Tap(new Vector2(10, 10)); // nothing there
        Assert.DoesNotContain(journal, j => j.Contains("press"));
    }

    [Fact]
    public void The_interface_takes_the_tap_before_the_world_unless_a_group_blocks_it()
    {
        var (host, journal) = WorldWithBoxes();
        var w = host.World;
        var canvasObj = w.Create("Canvas");
        canvasObj.AddBehaviour(new UiCanvas());
        var groupObj = w.Create("group", canvasObj);
        groupObj.AddBehaviour(new UiElement()).Fill();
        var group = groupObj.AddBehaviour(new UiCanvasGroup());
        var btnObj = w.Create("button", groupObj);
        var button = btnObj.AddBehaviour(new UiButton());
        button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The button was added after the helper's own frame, so another is run before tapping.
        host.Frame();

        host.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        Assert.DoesNotContain(journal, j => j.EndsWith(":press"));

        // With the group out of the way, the same tap reaches the box behind the button. The click
        // count has to stay at 1.
        group.BlocksRaycasts = false;
        host.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        Assert.Contains("high:press", journal);

        group.BlocksRaycasts = true;
        button.Interactable = false;
        host.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks); // a greyed button still covers the world but does nothing
    }

    [Fact]
    public void Releasing_off_the_button_does_not_click_and_drag_distance_is_tracked()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var canvas = w.Create("Canvas");
        canvas.AddBehaviour(new UiCanvas());
        var b = w.Create("b", canvas).AddBehaviour(new UiButton());
        b.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var clicks = 0;
        b.Clicked += () => clicks++;
        host.Frame();
        // The press and the release are set by hand, because Tap would do both at one point. A
        // frame after each change lets the dispatcher see it.
        w.Input.SetPointer(new Vector2(540, 960), true);
        host.Frame();
        Assert.True(b.IsHeld);
        w.Input.SetPointer(new Vector2(540, 1400), true);
        host.Frame();
        // The pointer went straight down from 960 to 1400, which is 440 pixels.
        Assert.True(w.Input.DragDistance >= 440);
        w.Input.SetPointer(new Vector2(540, 1400), false);
        host.Frame();
        Assert.Equal(0, clicks);
        Assert.False(b.IsHeld);
    }

    [Fact]
    public void Rows_of_a_dragged_list_do_not_click_and_rows_outside_the_viewport_cannot_be_hit()
    {
        var host = new HeadlessHost();
        var w = host.World;
        var canvas = w.Create("Canvas");
        canvas.AddBehaviour(new UiCanvas());
        var listObj = w.Create("list", canvas);
        var list = listObj.AddBehaviour(new UiScrollView { ContentHeight = 2000 });
        list.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 600));
        var content = w.Create("content", listObj).AddBehaviour(new UiElement());
        content.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(800, 2000));
        var clicks = new int[10];
        for (var i = 0; i < 10; i++)
        {
            // The handler needs its own copy: the loop variable is shared by all handlers and
            // would be 10 by the time one runs.
            var idx = i;
            var row = w.Create($"row{i}", content.Object).AddBehaviour(new UiButton());
            row.Place(new Vector2(0.5f, 0), new Vector2(0, i * 200), new Vector2(780, 180), new Vector2(0.5f, 0));
            row.Clicked += () => clicks[idx]++;
        }
        host.Frame();
        var top = list.Rect.Y;
        // Row 0 is 180 high and starts at the top of the list, so 90 is its middle.
        host.Tap(new Vector2(540, top + 90));
        Assert.Equal(1, clicks[0]);

        // drag the list up by 400 px: no row is clicked, the list has scrolled
        w.Input.SetPointer(new Vector2(540, top + 500), true); host.Frame();
        // Four moves of 100 take the finger from top + 500 to top + 100, a frame each, so the list
        // sees a drag and not one jump.
        for (var k = 1; k <= 4; k++) { w.Input.SetPointer(new Vector2(540, top + 500 - k * 100), true); host.Frame(); }
        w.Input.SetPointer(new Vector2(540, top + 100), false); host.Frame();
        Assert.True(list.ScrollOffset >= 400); // followed the finger, then glided on
        // The one click is still that of the earlier tap on row 0.
        Assert.Equal(1, clicks.Sum());

        // row 0 is now above the viewport: tapping where it is drawn (outside the list) misses it
        Assert.Null(w.Pointer.PickUi(new Vector2(540, top - 150)));
        w.Input.AddWheel(-100); // scroll far past the end: clamped
        host.Frame();
        Assert.Equal(list.MaxScroll, list.ScrollOffset, 1);
    }
}
