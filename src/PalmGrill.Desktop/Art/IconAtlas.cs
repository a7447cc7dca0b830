using System.Collections.Concurrent;
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// Every icon drawn once at start-up and kept on the GPU, looked up by name. The icons share a few large textures
/// (see <see cref="AtlasLayout"/>), and the shapes draw from a white cell of the first one, so a run of shapes, icons
/// and more shapes is one batch for raylib instead of a draw per change of texture. Drawing runs on other cores; only
/// the upload touches Raylib, so it needs an open window. <see cref="BeginPainting"/> paints in the background, and
/// <see cref="Pump"/> uploads what is painted, a few each frame, so the window opens at once.
/// </summary>
public sealed class IconAtlas : PalmGrill.Desktop.Rendering.IIconLookup, IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, Rectangle Source)> _icons = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string Key, Image Cell)> _painted = new();
    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);
    private readonly AtlasLayout _layout;
    private readonly List<Texture2D> _own = [];
    private Texture2D[]? _pages;
    private bool? _shared;
    private Task? _painting;
    private IReadOnlyList<string>? _keys;
    private readonly HashSet<string> _first = new(StringComparer.Ordinal);
    private bool _disposed;

    private IconAtlas(int size, IReadOnlyList<string> keys)
    {
        Size = size;
        _keys = keys;
        // the interface's icons first: the HUD and the overlays use them all the time, so they share the first page
        // (and its white cell) with the shapes
        var ordered = keys.Where(IconPainter.UiKeys.Contains).Concat(keys.Where(k => !IconPainter.UiKeys.Contains(k))).Distinct();
        foreach (var key in ordered) _slots[key] = _slots.Count + 1;
        _layout = new AtlasLayout(size, _slots.Count);
    }

    /// <summary>Side of every icon in pixels.</summary>
    public int Size { get; }

    public IReadOnlyCollection<string> Keys => _icons.Keys;

    /// <summary>An atlas with no icons yet: <see cref="BeginPainting"/> paints <paramref name="keys"/> (all icons when null).</summary>
    public static IconAtlas Empty(int size, IReadOnlyList<string>? keys = null) => new(size, keys ?? IconPainter.AllKeys);

    /// <summary>
    /// Starts painting the icons on background threads; nothing is uploaded until
    /// <see cref="Pump"/>. Needs no window yet.
    /// </summary>
    public void BeginPainting()
    {
        if (_keys is not { } all || _painting != null) return;
        _keys = null;
        var list = _first.Count == 0 ? all : [.. all.Where(k => !_first.Contains(k))];
        // a third of the cores: the window's own thread and the renderer's threads keep theirs, and the icons are
        // still done long before the island's cover lifts
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 6) };
        _painting = Task.Run(() => Parallel.For(0, list.Count, options, i => _painted.Enqueue((list[i], PaintCell(list[i])))));
    }

    /// <summary>
    /// Paints a few icons at once on the calling thread (any thread, before <see cref="BeginPainting"/>): those the very
    /// first screen shows, so they are there from its first frame.
    /// </summary>
    public void PaintFirst(params string[] keys)
    {
        foreach (var key in keys)
        {
            if (_first.Add(key)) _painted.Enqueue((key, PaintCell(key)));
        }
    }

    /// <summary>The icon in the middle of its padded cell, with the cell's smaller levels, in raylib's memory.</summary>
    private Image PaintCell(string key)
    {
        var icon = IconPainter.Draw(key, Size).ToRgba(Ink.Outline);
        var cell = _layout.Cell;
        var bytes = new byte[cell * cell * 4];
        // the padding is clear in the outline's colour, like the icon's own clear pixels, so filtered edges darken
        // like the line instead of greying
        for (var i = 0; i < bytes.Length; i += 4)
        {
            bytes[i] = Ink.Outline.R;
            bytes[i + 1] = Ink.Outline.G;
            bytes[i + 2] = Ink.Outline.B;
        }
        for (var y = 0; y < Size; y++)
            icon.AsSpan(y * Size * 4, Size * 4).CopyTo(bytes.AsSpan((((y + _layout.Pad) * cell) + _layout.Pad) * 4));
        return Canvas.MipmappedImage(bytes, cell, cell);
    }

    /// <summary>True once every icon begun with <see cref="BeginPainting"/> is uploaded.</summary>
    public bool Complete => _keys == null && (_painting == null || (_painting.IsCompleted && _painted.IsEmpty));

    /// <summary>Uploads painted icons until <paramref name="budgetTicks"/> of the stopwatch have gone; the number uploaded.</summary>
    public int Pump(long budgetTicks)
    {
        if (_disposed) return 0;
        if (_painting is { IsFaulted: true }) throw new InvalidOperationException("Painting the icons failed.", _painting.Exception);
        var until = System.Diagnostics.Stopwatch.GetTimestamp() + budgetTicks;
        var n = 0;
        while (_painted.TryDequeue(out var icon))
        {
            Upload(icon.Key, icon.Cell);
            n++;
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= until) break;
        }
        if (_painting is { IsCompleted: true } && _painted.IsEmpty) _painting = null;
        return n;
    }

    private unsafe void Upload(string key, Image cell)
    {
        _shared ??= GlTextures.Available;
        var pad = _layout.Pad;
        if (_shared == false || !_slots.TryGetValue(key, out var slot))
        {
            // no shared pages here: the cell as a texture of its own, drawn the same way
            var own = Canvas.UploadImage(cell);
            _own.Add(own);
            _icons[key] = (own, new Rectangle(pad, pad, Size, Size));
            return;
        }
        var (page, x, y) = _layout.Place(slot);
        var texture = Page(page);
        FillLevels(texture, x, y, (byte*)cell.Data);
        Raylib.UnloadImage(cell);
        _icons[key] = (texture, new Rectangle(x + pad, y + pad, Size, Size));
    }

    // a cell's levels, from the image's level sizes laid one after the other
    private unsafe void FillLevels(Texture2D texture, int x, int y, byte* levels)
    {
        var side = _layout.Cell;
        for (var level = 0; level < AtlasLayout.CellLevels; level++, side /= 2)
        {
            GlTextures.Fill(texture, level, x >> level, y >> level, side, side, levels);
            levels += side * side * 4;
        }
    }

    private unsafe Texture2D Page(int page)
    {
        _pages ??= new Texture2D[_layout.Pages];
        if (_pages[page].Id != 0) return _pages[page];
        var texture = GlTextures.Create(AtlasLayout.PageSide, _layout.PageHeight(page), AtlasLayout.CellLevels);
        _pages[page] = texture;
        if (page == 0)
        {
            // the white cell: every level of it white, so a shape samples white whatever its size
            var cell = _layout.Cell;
            var total = 0;
            for (int level = 0, side = cell; level < AtlasLayout.CellLevels; level++, side /= 2) total += side * side * 4;
            var white = new byte[total];
            Array.Fill(white, (byte)255);
            fixed (byte* p = white) FillLevels(texture, 0, 0, p);
            Raylib.SetShapesTexture(texture, new Rectangle((cell / 2) - 1, (cell / 2) - 1, 2, 2));
        }
        return texture;
    }

    /// <summary>Waits for the painting and uploads the rest at once (a screenshot run wants every icon from its first frame).</summary>
    public void Finish()
    {
        BeginPainting();
        _painting?.Wait();
        Pump(long.MaxValue / 2);
    }

    /// <summary>The CPU half of the atlas: each icon on its own canvas, drawn in parallel.</summary>
    public static IReadOnlyList<(string Key, Canvas Canvas)> RenderAll(int size, IReadOnlyList<string> keys)
    {
        var canvases = new Canvas[keys.Count];
        Parallel.For(0, keys.Count, i => canvases[i] = IconPainter.Draw(keys[i], size));
        return [.. keys.Select((key, i) => (key, canvases[i]))];
    }

    public bool TryGet(string key, out Texture2D texture, out Rectangle source)
    {
        var found = _icons.TryGetValue(key, out var icon);
        (texture, source) = icon;
        return found;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        try { _painting?.Wait(); }
        catch (AggregateException) { }
        while (_painted.TryDequeue(out var left)) Raylib.UnloadImage(left.Cell);
        if (_pages != null)
        {
            // the shapes go back to raylib's own white pixel before the page they drew from goes
            if (_pages[0].Id != 0) Raylib.SetShapesTexture(default, default);
            foreach (var page in _pages.Where(p => p.Id != 0)) Rlgl.UnloadTexture(page.Id);
        }
        foreach (var t in _own) Raylib.UnloadTexture(t);
        _own.Clear();
        _icons.Clear();
    }
}
