using PalmGrill.Engine.Scenes;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// Tells the game when the window goes to the background: losing the focus or being minimised is a pause, and
/// coming back is a resume (the game then counts the time it was away). A window that has never had the focus
/// (a virtual display without a window manager) is not paused by that.
/// </summary>
public sealed class WindowFocus
{
    private bool _everFocused;

    public void Update(World world, bool focused, bool minimized)
    {
        if (focused) _everFocused = true;
        if (!_everFocused && !minimized) return;
        world.ReportFocus(focused && !minimized);
        world.ReportPause(minimized || !focused);
    }
}
