/*
 * Checks PngImage against raylib's own PNG writer: an image is drawn in memory, exported to a
 * temporary folder, read back and compared pixel by pixel, once with an alpha channel and once
 * without. xUnit creates an instance per test case, so each case has its own folder, which Dispose
 * removes.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Tests.Smoke;

/// <summary>The screenshot reader must read exactly what raylib writes, or the smoke test judges noise.</summary>
public sealed class PngImageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-png-" + Guid.NewGuid().ToString("N"));

    public PngImageTests() => Directory.CreateDirectory(_dir);

    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    [InlineData(PixelFormat.UncompressedR8G8B8)]
    public void Reads_back_every_pixel_raylib_exported(PixelFormat format)
    {
        // odd sizes and busy, channel-distinct pixels, so the writer uses every line filter and strides must be right
        const int w = 61, h = 37;
        var image = Raylib.GenImageColor(w, h, Color.Black);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                Raylib.ImageDrawPixel(ref image, x, y, new Color((byte)(x * 7), (byte)(y * 13 + x), (byte)(x * y % 251), (byte)(255 - (x + y) % 97)));
        // Converted after drawing, so the expected colours below come from the converted image;
        // without an alpha channel both sides report 255.
        Raylib.ImageFormat(ref image, format);
        var path = Path.Combine(_dir, "image.png");
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
            var png = PngImage.Read(path);
            Assert.Equal((w, h), (png.Width, png.Height));
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var want = Raylib.GetImageColor(image, x, y);
                    Assert.Equal((want.R, want.G, want.B, want.A), png.Pixel(x, y));
                }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Refuses_what_is_not_a_png()
    {
        // The text is longer than eight bytes, so it is the signature comparison that rejects it,
        // not the length check.
        Assert.Throws<InvalidDataException>(() => PngImage.Read("GIF89a not a png"u8.ToArray()));
    }

    public void Dispose()
    {
        // Cleanup is best effort: a file still held open must not fail a test that passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
