using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Core;

/// <summary>
/// The game's one save store, "varopac.sav". The host opens it before the first scene; every part
/// of the game reads and writes its keys through here the moment a value changes.
/// </summary>
public static class GameSave
{
    private static SaveStore? _store;

    public static SaveStore Store
    {
        get => _store ?? throw new InvalidOperationException("The save store has not been opened.");
        set => _store = value;
    }

    public static bool IsOpen => _store != null;

    /// <summary>Forgets the store (the host opens the next one).</summary>
    public static void Reset() => _store = null;
}
