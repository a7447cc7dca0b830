using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// Every icon drawn once at start-up and kept as a GPU texture, looked up by name. Drawing runs on all cores;
/// only the upload touches Raylib, so creating an atlas needs an open window.
/// </summary>
public sealed class IconAtlas : PalmGrill.Desktop.Rendering.IIconLookup, IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures;
    private bool _disposed;

    private IconAtlas(int size, Dictionary<string, Texture2D> textures)
    {
        Size = size;
        _textures = textures;
    }

    /// <summary>Side of every icon texture in pixels.</summary>
    public int Size { get; }

    public IReadOnlyCollection<string> Keys => _textures.Keys;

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
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t);
        }
        _textures.Clear();
    }
}
