using PalmGrill.Engine.Save;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Core;

/// <summary>Starts the game in a world: the class-level state at program-start values, the scenes, the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>Every class-level field of the game back to its program-start value, then the text sets wired to the game.</summary>
    public static void ResetStatics()
    {
        SavedStates.ResetAll();
        Wire();
    }

    // what the game's parts ask of each other once the fields are fresh
    private static void Wire()
    {
        GameText.Wire();
        LoadingPage.LoadingText = static () => Lang.Lang.Get().loading;
        LoadingPage.StartMusic = static () => SoundManager.instance?.BackgroundMusic(SoundManager._muzik);
    }

    /// <summary>
    /// Makes <paramref name="store"/> the game's save and lets it write once per frame of <paramref name="world"/>:
    /// everything a frame changed reaches the disk in one replace at the frame's end.
    /// </summary>
    public static void OpenSave(World world, SaveStore store)
    {
        store.Deferred = true;
        GameSave.Store = store;
        world.FrameEnded += () => store.FlushIfDue();
    }

    /// <summary>Registers the scenes and loads "Loading".</summary>
    public static void Start(World world)
    {
        Scenes.Register(world);
        world.Scenes.Load(Scenes.Loading);
    }

    /// <summary>
    /// A way out (window closed, Ctrl+C, the end of a run): every subsystem writes what it holds only in memory,
    /// and all of it reaches the file. Safe to call more than once and when nothing was ever opened.
    /// </summary>
    public static void Shutdown()
    {
        if (!GameSave.IsOpen) return;
        var store = GameSave.Store;
        // while the save is replaced as a whole (an island move, a restore) the file on disk is whole and memory is not
        if (Engine.Scenes.World.Current != null && !Cloud.VaroCloud.Askida) SavedStates.SaveOnExit(store);
        store.Flush();
    }
}
