using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// A small CPU raster: premultiplied RGBA floats, anti-aliased fills of <see cref="Shape"/>s and a silhouette
/// outline pass. Drawing happens in "units" mapped to pixels by the view, so one icon routine serves every size.
/// Needs no window; <see cref="ToImage"/> and <see cref="ToTexture"/> are the only bridges to Raylib.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px; // R, G, B, A per pixel, premultiplied, 0..1

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per unit.</summary>
    public float Scale { get; private set; } = 1;

    public float OffsetX { get; private set; }

    public float OffsetY { get; private set; }

    /// <summary>One pixel measured in units; useful to keep hairlines visible at small sizes.</summary>
    public float PixelInUnits => 1f / Scale;

    /// <summary>When set, every fill is limited to this shape.</summary>
    public Shape? Clip { get; set; }

    /// <summary>Maps units to pixels: pixel = unit · scale + offset.</summary>
    public void SetView(float scale, float offsetX, float offsetY)
    {
        Scale = scale;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    /// <summary>Maps a square of <paramref name="units"/> × <paramref name="units"/> onto the canvas inside a pixel margin.</summary>
    public void FitSquare(float units, float marginPx)
    {
        float side = MathF.Min(Width, Height) - (2 * marginPx);
        SetView(side / units, (Width - side) * 0.5f, (Height - side) * 0.5f);
    }

    public void Clear(Color c)
    {
        var p = Paint.Solid(c);
        p.Sample(0, 0, out float r, out float g, out float b, out float a);
        for (int i = 0; i < _px.Length; i += 4)
        {
            (_px[i], _px[i + 1], _px[i + 2], _px[i + 3]) = (r, g, b, a);
        }
    }

    /// <summary>Paints the shape over what is there, anti-aliased over one pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint)
    {
        var clip = Clip;
        var ext = shape.Extent;
        if (clip != null)
        {
            ext = ext.Intersect(clip.Extent);
        }
        if (ext.IsEmpty)
        {
            return;
        }
        int x0 = Math.Max(0, (int)MathF.Floor((ext.MinX * Scale) + OffsetX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor((ext.MinY * Scale) + OffsetY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((ext.MaxX * Scale) + OffsetX) + 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((ext.MaxY * Scale) + OffsetY) + 1);
        float inv = 1f / Scale;
        for (int py = y0; py <= y1; py++)
        {
            float uy = (py + 0.5f - OffsetY) * inv;
            int row = py * Width;
            int px = x0;
            while (px <= x1)
            {
                float ux = (px + 0.5f - OffsetX) * inv;
                float d = shape.Distance(ux, uy) * Scale;
                if (d >= 0.5f)
                {
                    // Distances never overstate, so the next pixels that are surely outside can be skipped.
                    px += Math.Max(1, (int)((d * 0.9f) - 0.5f));
                    continue;
                }
                // Likewise, pixels deep inside need no distance of their own.
                int run = d < -2f ? Math.Min((int)((-d * 0.9f) - 0.5f), x1 - px + 1) : 1;
                for (int i = 0; i < run; i++, px++)
                {
                    float cover = run == 1 ? MathF.Min(0.5f - d, 1f) : 1f;
                    float x = (px + 0.5f - OffsetX) * inv;
                    if (clip != null)
                    {
                        float cc = 0.5f - (clip.Distance(x, uy) * Scale);
                        if (cc <= 0)
                        {
                            continue;
                        }
                        cover *= MathF.Min(cc, 1);
                    }
                    paint.Sample(x, uy, out float r, out float g, out float b, out float a);
                    Blend((row + px) * 4, r * cover, g * cover, b * cover, a * cover);
                }
            }
        }
    }

    /// <summary>
    /// The cartoon part in one pass: the shape in <paramref name="paint"/>, a <paramref name="shadow"/> crescent
    /// where the shape moved by (<paramref name="shadowX"/>, <paramref name="shadowY"/>) no longer covers it, a
    /// <paramref name="light"/> crescent likewise for (<paramref name="lightX"/>, <paramref name="lightY"/>), and a
    /// line of <paramref name="lineWidth"/> units on the edge (none when 0). Same result as five separate fills,
    /// at a third of the cost, which matters because every part of every icon is drawn this way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillShaded(Shape shape, Paint paint, Color shadow, float shadowX, float shadowY, Color light, float lightX, float lightY, float lineWidth, Color line)
    {
        var clip = Clip;
        float half = lineWidth * 0.5f;
        var ext = shape.Extent.Grow(half);
        if (clip != null)
        {
            ext = ext.Intersect(clip.Extent);
        }
        if (ext.IsEmpty)
        {
            return;
        }
        Paint.Solid(shadow).Sample(0, 0, out float sr, out float sg, out float sb, out float sa);
        Paint.Solid(light).Sample(0, 0, out float lr, out float lg, out float lb, out float la);
        Paint.Solid(line).Sample(0, 0, out float kr, out float kg, out float kb, out float ka);
        // A pixel deeper inside than the longest offset cannot be in either crescent.
        bool shaded = shadowX != 0 || shadowY != 0 || lightX != 0 || lightY != 0;
        float reach = MathF.Max(MathF.Sqrt((shadowX * shadowX) + (shadowY * shadowY)), MathF.Sqrt((lightX * lightX) + (lightY * lightY)));
        float reachPx = MathF.Max(reach, half) * Scale;
        float halfPx = half * Scale;
        int x0 = Math.Max(0, (int)MathF.Floor((ext.MinX * Scale) + OffsetX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor((ext.MinY * Scale) + OffsetY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((ext.MaxX * Scale) + OffsetX) + 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((ext.MaxY * Scale) + OffsetY) + 1);
        float inv = 1f / Scale;
        for (int py = y0; py <= y1; py++)
        {
            float uy = (py + 0.5f - OffsetY) * inv;
            int row = py * Width;
            int px = x0;
            while (px <= x1)
            {
                float ux = (px + 0.5f - OffsetX) * inv;
                float d = shape.Distance(ux, uy) * Scale;
                float outer = d - halfPx;
                if (outer >= 0.5f)
                {
                    px += Math.Max(1, (int)((outer * 0.9f) - 0.5f));
                    continue;
                }
                int run = 1;
                bool plain = false;
                if (d < -reachPx - 2f)
                {
                    // Deep inside: only the base paint, for as far as the distance vouches.
                    run = Math.Max(1, Math.Min((int)(((-d - reachPx) * 0.9f) - 1.5f), x1 - px + 1));
                    plain = true;
                }
                for (int i = 0; i < run; i++, px++)
                {
                    float x = (px + 0.5f - OffsetX) * inv;
                    float dd = i == 0 ? d : -reachPx - 2f;
                    float clipCover = 1;
                    if (clip != null)
                    {
                        clipCover = 0.5f - (clip.Distance(x, uy) * Scale);
                        if (clipCover <= 0)
                        {
                            continue;
                        }
                        clipCover = MathF.Min(clipCover, 1);
                    }
                    int k = (row + px) * 4;
                    float cover = Math.Clamp(0.5f - dd, 0, 1) * clipCover;
                    if (cover > 0)
                    {
                        paint.Sample(x, uy, out float r, out float g, out float b, out float a);
                        Blend(k, r * cover, g * cover, b * cover, a * cover);
                        if (!plain && shaded)
                        {
                            float ds = shape.Distance(x + shadowX, uy + shadowY) * Scale;
                            float cs = Math.Clamp(0.5f - MathF.Max(dd, -ds), 0, 1) * clipCover;
                            if (cs > 0)
                            {
                                Blend(k, sr * cs, sg * cs, sb * cs, sa * cs);
                            }
                            float dl = shape.Distance(x - lightX, uy - lightY) * Scale;
                            float cl = Math.Clamp(0.5f - MathF.Max(dd, -dl), 0, 1) * clipCover;
                            if (cl > 0)
                            {
                                Blend(k, lr * cl, lg * cl, lb * cl, la * cl);
                            }
                        }
                    }
                    if (halfPx > 0 && !plain)
                    {
                        float cline = Math.Clamp(0.5f - (MathF.Abs(dd) - halfPx), 0, 1) * clipCover;
                        if (cline > 0)
                        {
                            Blend(k, kr * cline, kg * cline, kb * cline, ka * cline);
                        }
                    }
                }
            }
        }
    }

    // Shorthands for the everyday primitives; all are fills of the matching shape.
    public void FillCircle(float cx, float cy, float r, Paint paint) => Fill(Shape.Circle(cx, cy, r), paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) => Fill(Shape.Ellipse(cx, cy, rx, ry), paint);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(Shape.Rect(x, y, x + width, y + height, radius), paint);

    public void FillPolygon(Paint paint, params float[] xy) => Fill(Shape.Polygon(xy), paint);

    public void DrawLine(float x0, float y0, float x1, float y1, float width, Paint paint) =>
        Fill(Shape.Capsule(x0, y0, x1, y1, width * 0.5f), paint);

    public void DrawRing(float cx, float cy, float r, float width, Paint paint) => Fill(Shape.Ring(cx, cy, r, width), paint);

    /// <summary>Paints a band of <paramref name="width"/> units centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(shape.Annulus(width), paint);

    /// <summary>
    /// Draws a band of <paramref name="width"/> units around everything already on the canvas, underneath it:
    /// the sticker-like silhouette line of the icon style. Uses an exact distance transform, so it costs the
    /// same for any width.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Outline(Color color, float width)
    {
        float w = width * Scale;
        int reach = (int)MathF.Ceiling(w) + 2;

        // Only the box around the drawn pixels, grown by the line, can change.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (_px[(((y * Width) + x) * 4) + 3] >= 0.5f)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        if (maxX < 0)
        {
            return;
        }
        minX = Math.Max(0, minX - reach);
        minY = Math.Max(0, minY - reach);
        maxX = Math.Min(Width - 1, maxX + reach);
        maxY = Math.Min(Height - 1, maxY + reach);
        int bw = maxX - minX + 1, bh = maxY - minY + 1;

        var dist = new float[bw * bh];
        DistanceTransform(dist, bw, bh, (x, y) => _px[((((y + minY) * Width) + x + minX) * 4) + 3] >= 0.5f);

        Paint.Solid(color).Sample(0, 0, out float r, out float g, out float b, out float a);
        float limit = (w + 1) * (w + 1);
        for (int y = 0; y < bh; y++)
        {
            for (int x = 0; x < bw; x++)
            {
                float d2 = dist[(y * bw) + x];
                if (d2 >= limit)
                {
                    continue;
                }
                int k = ((((y + minY) * Width) + x + minX) * 4);
                float keep = 1 - _px[k + 3];
                if (keep <= 0)
                {
                    continue;
                }
                // Distance to the nearest inside pixel centre; the true edge lies about half a pixel closer.
                float cover = MathF.Min(w + 1f - MathF.Sqrt(d2), 1f) * keep;
                _px[k] += r * cover;
                _px[k + 1] += g * cover;
                _px[k + 2] += b * cover;
                _px[k + 3] += a * cover;
            }
        }
    }

    /// <summary>Composites another canvas over this one with its top-left at pixel (x, y).</summary>
    public void DrawCanvas(Canvas src, int x, int y)
    {
        for (int sy = 0; sy < src.Height; sy++)
        {
            int dy = y + sy;
            if (dy < 0 || dy >= Height)
            {
                continue;
            }
            for (int sx = 0; sx < src.Width; sx++)
            {
                int dx = x + sx;
                if (dx < 0 || dx >= Width)
                {
                    continue;
                }
                int s = ((sy * src.Width) + sx) * 4;
                Blend(((dy * Width) + dx) * 4, src._px[s], src._px[s + 1], src._px[s + 2], src._px[s + 3]);
            }
        }
    }

    /// <summary>Sets one pixel to a colour blended over it, for bitmap text and tests.</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        Paint.Solid(c).Sample(0, 0, out float r, out float g, out float b, out float a);
        Blend(((y * Width) + x) * 4, r, g, b, a);
    }

    /// <summary>The pixel with straight (not premultiplied) alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        int k = ((y * Width) + x) * 4;
        float a = _px[k + 3];
        if (a <= 0)
        {
            return new Color(0, 0, 0, 0);
        }
        return new Color(ToByte(_px[k] / a), ToByte(_px[k + 1] / a), ToByte(_px[k + 2] / a), ToByte(a));
    }

    /// <summary>Alpha of a pixel, 0..1.</summary>
    public float AlphaAt(int x, int y) => _px[(((y * Width) + x) * 4) + 3];

    /// <summary>
    /// Straight-alpha RGBA bytes, rows top to bottom. Fully transparent pixels take the colour of
    /// <paramref name="matte"/> so texture filtering blends edges towards it instead of towards black.
    /// </summary>
    public byte[] ToRgba(Color? matte = null)
    {
        var bytes = new byte[Width * Height * 4];
        byte mr = matte?.R ?? 0, mg = matte?.G ?? 0, mb = matte?.B ?? 0;
        for (int i = 0, k = 0; k < _px.Length; i += 4, k += 4)
        {
            float a = _px[k + 3];
            byte ab = ToByte(a);
            if (ab == 0)
            {
                (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (mr, mg, mb, 0);
                continue;
            }
            bytes[i] = ToByte(_px[k] / a);
            bytes[i + 1] = ToByte(_px[k + 1] / a);
            bytes[i + 2] = ToByte(_px[k + 2] / a);
            bytes[i + 3] = ab;
        }
        return bytes;
    }

    public void SavePng(string path) => PngWriter.Write(path, Width, Height, ToRgba());

    /// <summary>A Raylib image owning a native copy of the pixels; release it with <c>Raylib.UnloadImage</c>.</summary>
    public unsafe Image ToImage(Color? matte = null)
    {
        var bytes = ToRgba(matte);
        var data = NativeMemory.Alloc((nuint)bytes.Length);
        bytes.AsSpan().CopyTo(new Span<byte>(data, bytes.Length));
        return new Image
        {
            Data = data,
            Width = Width,
            Height = Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Uploads the pixels as a mip-mapped, trilinear texture. Needs an open window.</summary>
    public Texture2D ToTexture(Color? matte = null) => Upload(ToRgba(matte), Width, Height);

    /// <summary>RGBA bytes (from <see cref="ToRgba"/>) as a mipmapped texture; needs the window's GL context.</summary>
    public static Texture2D Upload(byte[] bytes, int width, int height) => UploadImage(MipmappedImage(bytes, width, height));

    /// <summary>
    /// RGBA bytes as an image with its smaller levels made on the CPU, in raylib's memory: any thread may make one,
    /// and its upload then needs no mipmap pass on the GPU (which a software renderer makes slow the first time).
    /// </summary>
    public static unsafe Image MipmappedImage(byte[] bytes, int width, int height)
    {
        fixed (byte* p = bytes)
        {
            var view = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var image = Raylib.ImageCopy(view);
            Raylib.ImageMipmaps(&image);
            return image;
        }
    }

    /// <summary>Uploads an image from <see cref="MipmappedImage"/> (and frees it): on the window's thread.</summary>
    public static Texture2D UploadImage(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blend(int k, float r, float g, float b, float a)
    {
        float keep = 1 - a;
        _px[k] = r + (_px[k] * keep);
        _px[k + 1] = g + (_px[k + 1] * keep);
        _px[k + 2] = b + (_px[k + 2] * keep);
        _px[k + 3] = a + (_px[k + 3] * keep);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    // Squared Euclidean distance to the nearest inside pixel (Felzenszwalb & Huttenlocher): a plain scan down
    // each column, then the lower envelope of parabolas along each row.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DistanceTransform(float[] grid, int width, int height, Func<int, int, bool> inside)
    {
        const float far = 1e8f;
        for (int x = 0; x < width; x++)
        {
            float run = far;
            for (int y = 0; y < height; y++)
            {
                run = inside(x, y) ? 0 : run + 1;
                grid[(y * width) + x] = run;
            }
            run = far;
            for (int y = height - 1; y >= 0; y--)
            {
                int i = (y * width) + x;
                run = grid[i] == 0 ? 0 : run + 1;
                float best = MathF.Min(grid[i], run);
                grid[i] = best >= far ? far * far : best * best;
            }
        }
        var f = new double[width];
        var d = new double[width];
        var v = new int[width];
        var z = new double[width + 1];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                f[x] = grid[(y * width) + x];
            }
            Transform1D(f, width, d, v, z);
            for (int x = 0; x < width; x++)
            {
                grid[(y * width) + x] = (float)d[x];
            }
        }
    }

    private static double Intersection(double[] f, int q, int p) =>
        ((f[q] + ((double)q * q)) - (f[p] + ((double)p * p))) / (2.0 * (q - p));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform1D(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            // z[0] is minus infinity, so the loop always stops at k = 0.
            double s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }
            double dq = q - v[k];
            d[q] = (dq * dq) + f[v[k]];
        }
    }
}
