using PalmGrill.Desktop.Rendering;
using PalmGrill.Desktop.Tests.Support;
using Raylib_cs;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>
/// The ground layer gives the same picture as drawing the ground every frame: figures behind a counter stay hidden,
/// the foam and the figures are drawn over the copied ground, and the layer is drawn again only once a moved camera holds still.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GroundLayerTests(RaylibSession window)
{
    private sealed class NoIcons : IIconLookup
    {
        public bool TryGet(string name, out Texture2D texture)
        {
            texture = default;
            return false;
        }
    }

    [XvfbTheory]
    [InlineData(1)]
    [InlineData(14)]
    public void The_copied_ground_draws_the_same_picture_as_the_ground_drawn_each_frame(int island)
    {
        window.Run(fonts =>
        {
            var (host, dir) = FullIslandHost.Start(island, fonts);
            var target = Raylib.LoadRenderTexture(540, 960);
            var every = new WorldPainter(new Draw2D(fonts, new NoIcons()) { Scale = 1f });
            var layered = new WorldPainter(new Draw2D(fonts, new NoIcons()) { Scale = 1f });
            try
            {
                host.RunSeconds(20);
                var cam = host.World.Pointer.MainCamera!;
                var time = (float)host.World.Time.Time;
                var expected = Draw(target, () => every.Paint(host.World, cam, time));
                // the copy prepared while the loading page was up (an empty picture) is never shown for the ground;
                // the first frame draws the layer and copies it, the next only copy it
                Draw(target, () => layered.WarmUp(target));
                Assert.Equal(0, layered.GroundRedraws);
                Assert.Equal(0, Compare(expected, Draw(target, () => layered.Paint(host.World, cam, time, useLayer: true, into: target))).Differing);
                var copied = Draw(target, () => layered.Paint(host.World, cam, time, useLayer: true, into: target));
                Assert.True(layered.GroundLayerWorks, "the driver refused to copy the ground layer");
                Assert.Equal(1, layered.GroundRedraws);
                var (differing, worst) = Compare(expected, copied);
                Assert.True(differing == 0, $"{differing} pixels differ (worst by {worst} in a channel) on island {island}");

                // the camera is dragged: drawn straight while it moves, the layer follows once it holds still
                var moving = cam.Object.Position;
                for (var step = 1; step <= 3; step++)
                {
                    cam.Object.Position = moving + new System.Numerics.Vector3(0.5f * step, 0, 0);
                    var straight = Draw(target, () => every.Paint(host.World, cam, time));
                    var dragged = Draw(target, () => layered.Paint(host.World, cam, time, useLayer: true, into: target));
                    Assert.Equal(0, Compare(straight, dragged).Differing);
                }
                Assert.Equal(1, layered.GroundRedraws);
                var stillExpected = Draw(target, () => every.Paint(host.World, cam, time));
                var still = Draw(target, () => layered.Paint(host.World, cam, time, useLayer: true, into: target));
                Assert.Equal(2, layered.GroundRedraws);
                Assert.Equal(0, Compare(stillExpected, still).Differing);
                Assert.Equal(0, Compare(stillExpected, Draw(target, () => layered.Paint(host.World, cam, time, useLayer: true, into: target))).Differing);
                Assert.Equal(2, layered.GroundRedraws);
            }
            finally
            {
                every.Dispose();
                layered.Dispose();
                Raylib.UnloadRenderTexture(target);
                FullIslandHost.Stop(dir);
            }
        });
    }

    private static Color[] Draw(RenderTexture2D target, Action paint)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        paint();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try { return Pixels(image); }
        finally { Raylib.UnloadImage(image); }
    }

    private static unsafe Color[] Pixels(Image image)
    {
        var n = image.Width * image.Height;
        var colors = new Color[n];
        var data = (Color*)image.Data;
        for (var i = 0; i < n; i++) colors[i] = data[i];
        return colors;
    }

    private static (int Differing, int Worst) Compare(Color[] a, Color[] b)
    {
        var differing = 0;
        var worst = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var d = Math.Max(Math.Max(Math.Abs(a[i].R - b[i].R), Math.Abs(a[i].G - b[i].G)), Math.Max(Math.Abs(a[i].B - b[i].B), Math.Abs(a[i].A - b[i].A)));
            if (d > 1) differing++;
            worst = Math.Max(worst, d);
        }
        return (differing, worst);
    }
}
