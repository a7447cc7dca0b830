using System.Runtime.InteropServices;
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>
/// The few OpenGL calls raylib does not offer: a texture whose smaller levels are filled a piece at a time. raylib's
/// library holds the GL functions it loaded; where it does not show them (they are found by name), <see cref="Available"/>
/// is false and the atlas gives each icon a texture of its own instead.
/// </summary>
internal static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, LinearMipmapLinear = 0x2703;
    private const int WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F, MaxLevel = 0x813D;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    private static delegate* unmanaged<int, int, int, void> TexParameteri;
    private static delegate* unmanaged<int, uint, void> BindTexture;
    private static bool _looked;

    /// <summary>True when the calls were found; asked only once the window is open (the loader fills them then).</summary>
    public static bool Available
    {
        get
        {
            if (!_looked) Look();
            return TexImage2D != null && TexSubImage2D != null && TexParameteri != null && BindTexture != null;
        }
    }

    private static void Look()
    {
        _looked = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var lib)) return;
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(lib, "glad_glTexImage2D");
        TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find(lib, "glad_glTexSubImage2D");
        TexParameteri = (delegate* unmanaged<int, int, int, void>)Find(lib, "glad_glTexParameteri");
        BindTexture = (delegate* unmanaged<int, uint, void>)Find(lib, "glad_glBindTexture");
    }

    // the library exports the loader's variables, each holding a function's address once the context is made
    private static nint Find(nint lib, string name) =>
        NativeLibrary.TryGetExport(lib, name, out var slot) ? *(nint*)slot : 0;

    /// <summary>
    /// An RGBA texture with every level down to 1×1, trilinear and clamped. The levels from <paramref name="filledFrom"/>
    /// on are cleared (they are tiny); the rest is left for <see cref="Fill"/>.
    /// </summary>
    public static Raylib_cs.Texture2D Create(int width, int height, int filledFrom)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        BindTexture(Texture2D, id);
        var levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            if (levels < filledFrom) TexImage2D(Texture2D, levels, Rgba8, w, h, 0, Rgba, UnsignedByte, null);
            else
            {
                var clear = new byte[w * h * 4];
                fixed (byte* p = clear) TexImage2D(Texture2D, levels, Rgba8, w, h, 0, Rgba, UnsignedByte, p);
            }
        }
        TexParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, WrapS, ClampToEdge);
        TexParameteri(Texture2D, WrapT, ClampToEdge);
        TexParameteri(Texture2D, MaxLevel, levels - 1);
        BindTexture(Texture2D, 0);
        return new Raylib_cs.Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Writes one level of a rectangle of <paramref name="texture"/> from tightly packed RGBA bytes.</summary>
    public static void Fill(Raylib_cs.Texture2D texture, int level, int x, int y, int width, int height, void* rgba)
    {
        BindTexture(Texture2D, texture.Id);
        TexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, rgba);
        BindTexture(Texture2D, 0);
    }
}
