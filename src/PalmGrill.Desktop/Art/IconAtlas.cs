using System.Collections.Concurrent;
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// Every icon drawn once at start-up and kept as a GPU texture, looked up by name. Drawing runs on all cores;
/// only the upload touches Raylib, so creating an atlas needs an open window. <see cref="Begin"/> paints in the
/// background instead, and <see cref="Pump"/> uploads what is painted, a few each frame, so the window opens at once.
/// </summary>
public sealed class IconAtlas : PalmGrill.Desktop.Rendering.IIconLookup, IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures;
    private readonly ConcurrentQueue<(string Key, Image Image)> _painted = new();
    private Task? _painting;
    private IReadOnlyList<string>? _keys;
    private readonly HashSet<string> _first = new(StringComparer.Ordinal);
    private bool _disposed;

    private IconAtlas(int size, Dictionary<string, Texture2D> textures)
    {
        Size = size;
        _textures = textures;
    }

    /// <summary>Side of every icon texture in pixels.</summary>
    public int Size { get; }

    public IReadOnlyCollection<string> Keys => _textures.Keys;

    /// <summary>An atlas with no icons yet: <see cref="BeginPainting"/> paints <paramref name="keys"/> (all icons when null).</summary>
    public static IconAtlas Empty(int size, IReadOnlyList<string>? keys = null) =>
        new(size, new Dictionary<string, Texture2D>(StringComparer.Ordinal)) { _keys = keys ?? IconPainter.AllKeys };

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
        var size = Size;
        _painting = Task.Run(() => Parallel.For(0, list.Count, options, i =>
            _painted.Enqueue((list[i], Paint(list[i], size)))));
    }

    /// <summary>One icon painted and ready for its upload, its smaller levels made (on any thread).</summary>
    /// <remarks>Transparent pixels take the outline colour, so filtered edges darken like the line instead of greying.</remarks>
    private static Image Paint(string key, int size) => Canvas.MipmappedImage(IconPainter.Draw(key, size).ToRgba(Ink.Outline), size, size);

    /// <summary>
    /// Paints a few icons at once on the calling thread (any thread, before <see cref="BeginPainting"/>): those the very
    /// first screen shows, so they are there from its first frame.
    /// </summary>
    public void PaintFirst(params string[] keys)
    {
        foreach (var key in keys)
        {
            if (!_first.Add(key)) continue;
            _painted.Enqueue((key, Paint(key, Size)));
        }
    }

    /// <summary>True once every icon begun with <see cref="Begin"/> is uploaded (always for <see cref="Load"/>).</summary>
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
            _textures[icon.Key] = Canvas.UploadImage(icon.Image);
            n++;
            if (System.Diagnostics.Stopwatch.GetTimestamp() >= until) break;
        }
        if (_painting is { IsCompleted: true } && _painted.IsEmpty) _painting = null;
        return n;
    }

    /// <summary>Waits for the painting and uploads the rest at once (a screenshot run wants every icon from its first frame).</summary>
    public void Finish()
    {
        BeginPainting();
        _painting?.Wait();
        Pump(long.MaxValue / 2);
    }

    /// <summary>Draws <paramref name="keys"/> (all icons when null) at <paramref name="size"/> pixels and uploads them.</summary>
    public static IconAtlas Load(int size, IReadOnlyList<string>? keys = null)
    {
        keys ??= IconPainter.AllKeys;
        var pixels = RenderAll(size, keys);
        var textures = new Dictionary<string, Texture2D>(StringComparer.Ordinal);
        foreach (var (key, canvas) in pixels)
        {
            // Transparent pixels take the outline colour, so filtered edges darken like the line instead of greying.
            textures[key] = canvas.ToTexture(Ink.Outline);
        }
        return new IconAtlas(size, textures);
    }

    /// <summary>The CPU half of <see cref="Load"/>: each icon on its own canvas, drawn in parallel.</summary>
    public static IReadOnlyList<(string Key, Canvas Canvas)> RenderAll(int size, IReadOnlyList<string> keys)
    {
        var canvases = new Canvas[keys.Count];
        Parallel.For(0, keys.Count, i => canvases[i] = IconPainter.Draw(keys[i], size));
        return [.. keys.Select((key, i) => (key, canvases[i]))];
    }

    public bool TryGet(string key, out Texture2D texture) => _textures.TryGetValue(key, out texture);

    /// <summary>The texture for <paramref name="key"/>, or the fallback dish when the atlas lacks it.</summary>
    public Texture2D Get(string key) =>
        _textures.TryGetValue(key, out var t) ? t : _textures.GetValueOrDefault(IconPainter.FallbackKey);

    /// <summary>The texture of the product with the given table index.</summary>
    public Texture2D Get(int productIndex) =>
        Get(productIndex >= 0 && productIndex < IconPainter.ProductKeys.Count ? IconPainter.ProductKeys[productIndex] : IconPainter.FallbackKey);

    /// <summary>Draws an icon stretched into <paramref name="dest"/> (screen pixels), tinted.</summary>
    public void Draw(string key, Rectangle dest, Color tint)
    {
        var t = Get(key);
        if (t.Id == 0)
        {
            return;
        }
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, System.Numerics.Vector2.Zero, 0, tint);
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
        while (_painted.TryDequeue(out var left)) Raylib.UnloadImage(left.Image);
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t);
        }
        _textures.Clear();
    }
}
