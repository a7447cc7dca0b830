/*
 * Checks that OrthoCamera's mappings between the screen and the ground plane undo each other and
 * agree with the camera's position and tilt. Each test puts a camera entity in a headless world,
 * sets its transform, and projects at height 0.
 */
using System.Numerics;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Rendering;

namespace PalmGrill.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 0f, -3f)]
    [InlineData(-7.5f, 0f, 12f)]
    public void A_ground_point_maps_to_the_screen_and_back(float x, float y, float z)
    {
        var w = new HeadlessHost().World;
        var cam = w.Create("Main Camera");
        cam.LocalPosition = new Vector3(0, 30, -30);
        cam.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, MathF.PI / 4, 0);
        var c = cam.AddBehaviour(new OrthoCamera { OrthographicSize = 12 });
        var p = new Vector3(x, y, z);
        // The screen X and Y alone must be enough to find the point again, because the ground
        // height supplies the missing depth.
        var s = c.WorldToScreen(p);
        Assert.True(c.ScreenToGround(new Vector2(s.X, s.Y), 0, out var back));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Z, back.Z, 3);
    }

    [Fact]
    public void The_screen_centre_looks_at_where_the_camera_points()
    {
        var w = new HeadlessHost().World;
        var cam = w.Create("Main Camera");
        cam.LocalPosition = new Vector3(0, 10, -10);
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var c = cam.AddBehaviour(new OrthoCamera { OrthographicSize = 5 });
        // From (0, 10, -10), a 45 degree downward tilt drops 10 while going 10 forward, so the
        // centre ray meets the ground at the origin.
        Assert.True(c.ScreenToGround(new Vector2(540, 960), 0, out var g));
        Assert.Equal(0, g.X, 3);
        Assert.Equal(0, g.Z, 3);
        // up on the screen is farther away on the ground
        Assert.True(c.ScreenToGround(new Vector2(540, 100), 0, out var far));
        Assert.True(far.Z > g.Z);
    }
}
