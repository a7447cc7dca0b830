/*
 * Reduces icons to a 16 by 16 grid of averaged colour and alpha and compares the grids number by
 * number. ClosestPair makes one thumbnail per key, runs Between on each pair and returns the
 * nearest, which tests hold against thresholds of their own.
 */
using PalmGrill.Desktop.Art;

namespace PalmGrill.Desktop.Tests.Art;

/// <summary>How different two icons look: mean difference of their coarse, premultiplied thumbnails (0 = same).</summary>
internal static class IconDifference
{
    /// <summary>
    /// Size must be a multiple of Cells: 64 / 16 gives blocks of 4 pixels. With 72 the block would
    /// still be 4 and column 71 would land in cell 17, outside the grid.
    /// </summary>
    public const int Size = 64, Cells = 16;

    public static float[] Thumbnail(string key)
    {
        var c = IconPainter.Draw(key, Size);
        var t = new float[Cells * Cells * 4];
        int step = c.Width / Cells;
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.GetPixel(x, y);
                float a = p.A / 255f;
                // Four floats per cell, row by row: pixel (5, 9) is in column 1 of row 2, so k =
                // (2 * 16 + 1) * 4 = 132.
                int k = (((y / step) * Cells) + (x / step)) * 4;
                // Weighting by alpha keeps the colour stored in transparent pixels from counting.
                t[k] += p.R / 255f * a;
                t[k + 1] += p.G / 255f * a;
                t[k + 2] += p.B / 255f * a;
                t[k + 3] += a;
            }
        }
        for (int i = 0; i < t.Length; i++)
        {
            t[i] /= step * step;
        }
        return t;
    }

    /// <summary>
    /// Expects thumbnails of equal length. Solid black against solid white gives 0.75, since alpha,
    /// one number in four, agrees.
    /// </summary>
    public static double Between(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }
        return sum / a.Length;
    }

    /// <summary>The closest pair among the keys and how far apart they are.</summary>
    public static (double Distance, string A, string B) ClosestPair(IReadOnlyList<string> keys)
    {
        var thumbs = keys.Select(Thumbnail).ToArray();
        // With fewer than two keys no pair is compared and this starting value is returned, which
        // passes a minimum-distance check.
        var closest = (Distance: double.MaxValue, A: "", B: "");
        for (int i = 0; i < keys.Count; i++)
        {
            for (int j = i + 1; j < keys.Count; j++)
            {
                double d = Between(thumbs[i], thumbs[j]);
                if (d < closest.Distance)
                {
                    closest = (d, keys[i], keys[j]);
                }
            }
        }
        return closest;
    }
}
