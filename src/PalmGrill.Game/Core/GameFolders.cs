namespace PalmGrill.Game.Core;

/// <summary>Where the game may write files of its own (screenshots, captures): the data folder the host chose.</summary>
public static class GameFolders
{
    public static string Data = DefaultData;

    private static string DefaultData => Path.Combine(Path.GetTempPath(), "PalmGrill");

    public static void Reset() => Data = DefaultData;
}
