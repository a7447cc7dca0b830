using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Rendering;

/// <summary>
/// A piece of land as the backend draws it: its outline on the ground plane, sand and grass colours, grass
/// patches and a rectangular deck of planks. Pure view data, like <see cref="Visual"/>.
/// </summary>
public class IslandShape : Behaviour
{
    public List<Vector2> Outline = new();
    public Rgba Sand = new(243, 217, 164);
    public Rgba Grass = new(123, 200, 108);
    public List<Vector3> GrassPatches = new();
    public Vector4? Deck;
    public Rgba DeckColor = new(201, 142, 90);
    public float Height = 0.6f;

    /// <summary>Bumped when the shape changes, so a cached mesh is rebuilt.</summary>
    public int Version;
}
