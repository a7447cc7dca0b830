using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Core;

/// <summary>Shortcuts to the world's shared services for class-level game code.</summary>
public static class GameClock
{
    public static DateTime UtcNow => World.Current.Clock.UtcNow;

    public static GameRandom Random => World.Current.Random;
}
