using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>A labelled contact sheet of every icon, for eyeballing the whole set at once.</summary>
public static class IconSheet
{
    private const int MaxColumns = 8;

    /// <summary>Renders every icon at <paramref name="size"/> pixels into one PNG. Needs no window.</summary>
    public static void Export(string pngPath, int size) => Render(size).SavePng(pngPath);

    /// <summary>Renders only the named icons, in the given order.</summary>
    public static void Export(string pngPath, int size, IReadOnlyList<string> keys) => Render(size, keys).SavePng(pngPath);

    /// <summary>The sheet itself: icons in name order (products first) on light sea-coloured tiles, names below.</summary>
    public static Canvas Render(int size, IReadOnlyList<string>? keys = null)
    {
        keys ??= IconPainter.AllKeys;
        int scale = Math.Max(1, (int)MathF.Round(size / 96f));
        int pad = Math.Max(4, size / 16);
        int labelHeight = (PixelFont.GlyphHeight * scale) + pad;
        int cellW = size + pad, cellH = size + labelHeight + pad;
        int columns = Math.Clamp(keys.Count, 1, MaxColumns);
        int rows = (keys.Count + columns - 1) / columns;
        var sheet = new Canvas((columns * cellW) + pad, (rows * cellH) + pad);
        sheet.Clear(Ink.Hex("#F7EBD0"));

        var icons = new Canvas[keys.Count];
        Parallel.For(0, keys.Count, i => icons[i] = IconPainter.Draw(keys[i], size));

        var tileLight = Ink.Hex("#CFF1F0");
        var tileDark = Ink.Hex("#9ADBDC");
        var labelColor = Ink.Hex("#2D1E2F");
        for (int i = 0; i < keys.Count; i++)
        {
            int x = pad + ((i % columns) * cellW), y = pad + ((i / columns) * cellH);
            sheet.SetView(1, 0, 0);
            sheet.Fill(
                Shape.Rect(x, y, x + size, y + size, size * 0.12f),
                Paint.Vertical(y, tileLight, y + size, tileDark));
            sheet.DrawCanvas(icons[i], x, y);
            // Long resource paths keep their last two parts ("balik/7"), which is what tells them apart.
            string label = keys[i];
            var parts = label.Split('/');
            if (parts.Length > 2)
            {
                label = string.Join('/', parts[^2..]);
            }
            int maxChars = (size + 1) / ((PixelFont.GlyphWidth + 1) * scale);
            if (label.Length > maxChars)
            {
                label = label[..maxChars];
            }
            int tx = x + ((size - PixelFont.Measure(label, scale)) / 2);
            PixelFont.Draw(sheet, label, tx, y + size + (pad / 2), scale, labelColor);
        }
        return sheet;
    }
}
