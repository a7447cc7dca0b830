namespace PalmGrill.Game.Core;

/// <summary>What the game asks of the screen; the desktop host decides how far to follow.</summary>
public static class ScreenWishes
{
    public static bool NeverSleep;
    public static bool FullScreen;
    public static bool VSync;

    public static void Reset()
    {
        NeverSleep = false;
        FullScreen = false;
        VSync = false;
    }
}
