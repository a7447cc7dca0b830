using PalmGrill.Desktop.Art;
using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>Icon textures drawn once on first use at one crisp size, with mipmaps for small draws.</summary>
public sealed class IconTextures : IIconLookup, IDisposable
{
    private readonly Dictionary<string, Texture2D?> _cache = new(StringComparer.Ordinal);
    private readonly int _size;

    public IconTextures(int size = 160) => _size = size;

    public bool TryGet(string name, out Texture2D texture)
    {
        if (!_cache.TryGetValue(name, out var tex))
        {
            tex = IconPainter.Has(name) ? Upload(name) : null;
            _cache[name] = tex;
        }
        texture = tex ?? default;
        return tex != null;
    }

    /// <summary>Draws every icon now, so the first frames of play do not stall.</summary>
    public void Warm()
    {
        foreach (var key in IconPainter.AllKeys) TryGet(key, out _);
    }

    private unsafe Texture2D Upload(string name)
    {
        var rgba = IconPainter.Draw(name, _size).ToRgba();
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = _size, Height = _size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _cache.Clear();
    }
}
