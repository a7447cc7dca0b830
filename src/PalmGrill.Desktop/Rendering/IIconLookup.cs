using Raylib_cs;

namespace PalmGrill.Desktop.Rendering;

/// <summary>The icons by name ("coin", "crystal", a dish's product key…): the texture holding each and its place in it.</summary>
public interface IIconLookup
{
    bool TryGet(string name, out Texture2D texture, out Rectangle source);
}
