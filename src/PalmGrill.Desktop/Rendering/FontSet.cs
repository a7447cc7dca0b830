using System.Numerics;
using PalmGrill.Desktop.Text;
using PalmGrill.Engine.UI;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>
/// The interface font, regular and bold, with every letter the six languages use. Also the text metric
/// of the layout, so labels are measured with the very glyphs they are drawn with.
/// </summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    public const int BaseSize = 72;
    private const float Spacing = 0f;

    public Font Regular { get; }
    public Font Bold { get; }
    public string Path { get; }

    private FontSet(Font regular, Font bold, string path)
    {
        Regular = regular;
        Bold = bold;
        Path = path;
    }

    /// <summary>Loads the system font; null with a message naming what to install when there is none.</summary>
    public static FontSet? Load(out string? failure) => Prepare().Upload(out failure);

    /// <summary>
    /// The half of loading that needs no window: finding the font, reading it and drawing every glyph into an atlas
    /// image, the regular and the bold face side by side. Runs on any thread; <see cref="Prepared.Upload"/> finishes on
    /// the window's.
    /// </summary>
    public static Prepared Prepare(int size = BaseSize)
    {
        var found = FontLocator.Find();
        if (!found.Found) return new Prepared(found.Failure, null, null, null);
        var glyphs = GlyphSet.ForGame();
        var boldPath = BoldSibling(found.Path!);
        var bold = boldPath != null ? Task.Run(() => Atlas.Draw(boldPath, glyphs, size)) : null;
        var regular = Atlas.Draw(found.Path!, glyphs, size);
        return new Prepared(null, found.Path, regular, bold?.Result);
    }

    /// <summary>A font found and drawn, waiting for its upload (or the reason there is none).</summary>
    public sealed class Prepared(string? failure, string? path, Atlas? regular, Atlas? bold)
    {
        /// <summary>Uploads the atlases as textures: needs the window. Null with the reason when there was no font.</summary>
        public FontSet? Upload(out string? failure1)
        {
            failure1 = failure;
            if (regular == null || path == null) return null;
            var r = regular.Upload();
            var b = bold != null ? bold.Upload() : r;
            return new FontSet(r, b, path);
        }
    }

    /// <summary>One face's glyphs drawn into an atlas image (native memory, handed to the font on upload).</summary>
    public sealed unsafe class Atlas
    {
        private GlyphInfo* _glyphs;
        private Rectangle* _recs;
        private Image _image;
        private readonly int _count, _size;

        private Atlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int count, int size)
        {
            _glyphs = glyphs;
            _recs = recs;
            _image = image;
            _count = count;
            _size = size;
        }

        public static Atlas Draw(string path, int[] codepoints, int size)
        {
            var bytes = File.ReadAllBytes(path);
            GlyphInfo* glyphs;
            fixed (byte* data = bytes)
            fixed (int* cps = codepoints)
                glyphs = Raylib.LoadFontData(data, bytes.Length, size, cps, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            // the same padding raylib's own loader gives, so glyphs draw exactly as before
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // the atlas comes as a power-of-two square, of which the glyphs fill about the top half: the rest would
            // only make the upload before the first frame longer (the glyphs' places stay where they are)
            var used = UsedHeight(recs, codepoints.Length, image.Height);
            if (used < image.Height) Raylib.ImageCrop(&image, new Rectangle(0, 0, image.Width, used));
            // the smaller levels here, off the window's thread (see Canvas.MipmappedImage)
            Raylib.ImageMipmaps(&image);
            return new Atlas(glyphs, recs, image, codepoints.Length, size);
        }

        /// <summary>The atlas rows the glyphs reach, their padding below the last row included.</summary>
        internal static int UsedHeight(Rectangle* recs, int count, int height)
        {
            var bottom = 0f;
            for (var i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
            var used = (int)MathF.Ceiling(bottom) + GlyphPadding;
            return Math.Clamp((used + 3) / 4 * 4, 1, height);
        }

        public Font Upload()
        {
            var font = new Font
            {
                BaseSize = _size,
                GlyphCount = _count,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(_image),
                Recs = _recs,
                Glyphs = _glyphs,
            };
            Raylib.UnloadImage(_image);
            _image = default;
            _glyphs = null;
            _recs = null;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return font;
        }
    }

    private const int GlyphPadding = 4;

    private static string? BoldSibling(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        var ext = System.IO.Path.GetExtension(path);
        foreach (var candidate in new[] { name + "-Bold", name.Replace("-Regular", "-Bold"), name + "bd", name + "b" })
        {
            var p = System.IO.Path.Combine(dir, candidate + ext);
            if (p != path && File.Exists(p)) return p;
        }
        return null;
    }

    /// <remarks>Laying out a label measures many pieces of it: they go to raylib as UTF-8 on the stack, not as new strings.</remarks>
    public unsafe float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var font = bold ? Bold : Regular;
        if (text.Length > StackChars) return Raylib.MeasureTextEx(font, text.ToString(), fontSize, Spacing).X;
        Span<byte> utf8 = stackalloc byte[text.Length * 3 + 1];
        fixed (byte* p = Utf8(text, utf8)) return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, Spacing).X;
    }

    public float LineHeight(float fontSize) => fontSize * 1.18f;

    /// <remarks>Like <see cref="Width"/>, the text goes to raylib as UTF-8 on the stack.</remarks>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 at, float size, Color color, bool bold)
    {
        var font = bold ? Bold : Regular;
        if (text.Length > StackChars)
        {
            Raylib.DrawTextEx(font, text.ToString(), at, size, Spacing, color);
            return;
        }
        Span<byte> utf8 = stackalloc byte[text.Length * 3 + 1];
        fixed (byte* p = Utf8(text, utf8)) Raylib.DrawTextEx(font, (sbyte*)p, at, size, Spacing, color);
    }

    // longer texts than this go to raylib as strings rather than on the stack
    private const int StackChars = 256;

    /// <summary><paramref name="text"/> as zero-terminated UTF-8 in <paramref name="buffer"/> (three bytes a character and one).</summary>
    private static Span<byte> Utf8(ReadOnlySpan<char> text, Span<byte> buffer)
    {
        var n = System.Text.Encoding.UTF8.GetBytes(text, buffer);
        buffer[n] = 0;
        return buffer;
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
