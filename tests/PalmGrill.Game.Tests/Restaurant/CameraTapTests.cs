/*
 * Plays a real game run with simulated touches and checks the camera's share in deciding what a
 * touch means. CameraHandler.flag is static and gates the taps: while it is up, a touch on a stand
 * must not open the panel. It is up when the scene starts and goes up again with a drag, so each
 * test brings the run to a known moment, moves the pointer, lets frames pass and then reads the
 * flag and the panel. The last test drags from a fixed centre and compares the camera's position
 * with its bounds on each frame.
 */
using System.Numerics;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Restaurant;

/// <summary>Telling a tap from a drag, and the camera's bounds.</summary>
public class CameraTapTests
{
    [Fact]
    public void A_quick_tap_without_movement_is_accepted()
    {
        using var run = new GameRun();
        run.UntilIslandReady();

        run.TapStand(0);

        Assert.False(CameraHandler.flag);
        Assert.True(run.Panel.IsLive);
        Assert.Same(run.Stand(0), run.Panel._bagli);
    }

    [Fact]
    public void Lifting_a_dragging_finger_on_a_stand_opens_nothing_until_the_drag_has_settled()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var camera = run.Camera!;
        var start = camera.Object.Position;
        var from = run.ScreenOf(run.StandPoint(0));
        // The highest speed is gathered frame by frame, since the speed left at the end of the
        // sweep would say little about how fast the camera went.
        var fastest = 0f;

        // press on the stand, sweep away and come back to it
        run.Drag(from, from + new Vector2(260, 0), 6, release: false, eachFrame: () => fastest = Math.Max(fastest, camera.CameraSpeed));
        run.Drag(from + new Vector2(260, 0), run.ScreenOf(run.StandPoint(0)), 6, release: false, eachFrame: () => fastest = Math.Max(fastest, camera.CameraSpeed));
        Assert.True(fastest > 1.5f, $"the camera moved at only {fastest} units/s");
        Assert.NotEqual(start, camera.Object.Position);
        Assert.True(CameraHandler.flag, "the touch counts as a drag");
        // Releasing over the stand itself makes this look like a tap there. The 0.2 s wait is
        // shorter than the 0.4 s settling time, so the panel has to stay shut.
        run.World.Input.SetPointer(run.ScreenOf(run.StandPoint(0)), false);
        run.Host.Frame();
        run.Host.RunSeconds(0.2f);

        Assert.False(run.Panel.IsLive, "a drag's release opened the panel");

        // 0.4 s after the last movement the flag is down and taps count again
        run.Host.RunSeconds(0.3f);
        Assert.False(CameraHandler.flag);
        run.TapStand(0);
        Assert.True(run.Panel.IsLive);
    }

    [Fact]
    public void The_drag_flag_clears_0_4_seconds_after_the_last_movement()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var from = new Vector2(540, 1100);

        run.Drag(from, from + new Vector2(-300, 0), 6);
        Assert.True(CameraHandler.flag);
        var held = 0f;
        // The cap of 2 s ends the loop if the flag stays up, and the range check below then fails
        // instead of the test hanging. A range is used because time advances in whole frames.
        while (CameraHandler.flag && held < 2)
        {
            run.Host.Frame();
            held += run.Host.FrameSeconds;
        }

        Assert.InRange(held, 0.3f, 0.45f);
    }

    [Fact]
    public void Taps_in_the_first_0_6_seconds_of_the_scene_are_ignored()
    {
        using var run = new GameRun();
        run.UntilSceneStarts();
        // take the loading cover away so only the camera's rule stands between the tap and the stand
        run.Manager!._Loading!.SetActive(false);
        run.Host.RunSeconds(0.2f);
        Assert.True(CameraHandler.flag);

        run.TapStand(0);
        Assert.False(run.Panel.IsLive, "a tap in the first 0.6 s counted");

        run.Host.RunSeconds(0.3f);
        Assert.False(CameraHandler.flag);
        run.TapStand(0);
        Assert.True(run.Panel.IsLive, "a tap after 0.6 s is accepted");
    }

    public static TheoryData<float, float> Sweeps => new()
    {
        { 700, 0 }, { -700, 0 }, { 0, 1000 }, { 0, -1000 }, { 700, 1000 }, { -700, -1000 }, { 700, -1000 }, { -700, 1000 },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void The_camera_never_leaves_the_island_bounds_whatever_the_drag(float dx, float dy)
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var camera = run.Camera!;
        // The bounds are sorted first, because a min field may hold the larger number and
        // Assert.InRange needs the low end first.
        var (loX, hiX) = (Math.Min(camera.minX, camera.maxX), Math.Max(camera.minX, camera.maxX));
        var (loZ, hiZ) = (Math.Min(camera.minZ, camera.maxZ), Math.Max(camera.minZ, camera.maxZ));
        var reached = false;

        void Check()
        {
            var p = camera.Object.Position;
            Assert.InRange(p.X, loX - 1e-4f, hiX + 1e-4f);
            Assert.InRange(p.Z, loZ - 1e-4f, hiZ + 1e-4f);
            // Stays true once one edge has been touched in any frame. Without it a camera that did
            // not move at all would pass the bounds check.
            reached |= Math.Abs(p.X - loX) < 1e-3f || Math.Abs(p.X - hiX) < 1e-3f || Math.Abs(p.Z - loZ) < 1e-3f || Math.Abs(p.Z - hiZ) < 1e-3f;
        }

        // sweeps stay clear of the HUD's buttons, which never drag the island
        var centre = new Vector2(540, 960);
        for (var k = 0; k < 6; k++)
        {
            // The drag is laid evenly around the centre: (700, 0) runs from (190, 960) to (890,
            // 960). Repeating it six times adds up the movement until an edge is reached, and the
            // 30 frames afterwards cover any glide after the drag.
            run.Drag(centre - new Vector2(dx, dy) / 2, centre + new Vector2(dx, dy) / 2, 5, eachFrame: Check);
            for (var i = 0; i < 30; i++) { run.Host.Frame(); Check(); }
        }

        Assert.True(reached, "the drags never pushed the camera to an edge");
    }
}
