using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Shell;

namespace PalmGrill.Desktop.Hosting;

/// <summary>F3's frame display: frames per second and the frame's work (average/slowest of the last half second).</summary>
public sealed class FrameDisplay
{
    private FPS? _fps;

    public bool Shown => _fps is { Object.IsDestroyed: false } f && f.Object.ActiveSelf;

    public void Toggle(World world)
    {
        if (_fps is not { Object.IsDestroyed: false }) _fps = FPS.Create(world);
        else _fps.Object.SetActive(!_fps.Object.ActiveSelf);
    }

    /// <summary>Hands the frame's work to the display while it is shown.</summary>
    public void Report(FramePacer pacer)
    {
        if (_fps != null) FPS.WorkMs = (float)(pacer.Work * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
    }
}
