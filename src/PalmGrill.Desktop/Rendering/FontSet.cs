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
    public static unsafe FontSet? Load(out string? failure)
    {
        var found = FontLocator.Find();
        if (!found.Found) { failure = found.Failure; return null; }
        failure = null;
        var glyphs = GlyphSet.ForGame();
        var regular = LoadOne(found.Path!, glyphs);
        var boldPath = BoldSibling(found.Path!);
        var bold = boldPath != null ? LoadOne(boldPath, glyphs) : regular;
        return new FontSet(regular, bold, found.Path!);
    }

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

    private static unsafe Font LoadOne(string path, int[] glyphs)
    {
        Font font;
        fixed (int* cps = glyphs)
        {
            using var name = path.ToUtf8Buffer();
            font = Raylib.LoadFontEx(name.AsPointer(), BaseSize, cps, glyphs.Length);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        Raylib.MeasureTextEx(bold ? Bold : Regular, text.ToString(), fontSize, Spacing).X;

    public float LineHeight(float fontSize) => fontSize * 1.18f;

    public void Draw(string text, Vector2 at, float size, Color color, bool bold) =>
        Raylib.DrawTextEx(bold ? Bold : Regular, text, at, size, Spacing, color);

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
