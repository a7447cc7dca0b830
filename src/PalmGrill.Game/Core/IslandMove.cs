using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Core;

/// <summary>
/// What a saved-state section sees of the move to the next island: the save being left (read it), the new save
/// being built in memory (write it), the moment of the move and the islands on both sides.
/// </summary>
public sealed class IslandMove
{
    public IslandMove(SaveStore old, SaveStore fresh, DateTime now, int fromIsland)
    {
        Old = old;
        Fresh = fresh;
        Now = now;
        FromIsland = fromIsland;
    }

    public SaveStore Old { get; }

    public SaveStore Fresh { get; }

    public DateTime Now { get; }

    public int FromIsland { get; }

    public int ToIsland => FromIsland + 1;

    /// <summary>Copies a key of any kind from the old save to the new one, when it is there.</summary>
    public void Keep(string key) => Old.CopyTo(Fresh, key);
}
