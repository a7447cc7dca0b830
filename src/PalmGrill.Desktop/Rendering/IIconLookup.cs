using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>Textures of the icons by name ("coin", "crystal", a dish's product key…).</summary>
public interface IIconLookup
{
    bool TryGet(string name, out Texture2D texture);
}
