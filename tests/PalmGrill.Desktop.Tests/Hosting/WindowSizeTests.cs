using PalmGrill.Desktop.Hosting;
using PalmGrill.Desktop.Platform;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>The window opens at a size it can be drawn in, and is never held smaller than its smallest size.</summary>
public sealed class WindowSizeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-size-" + Guid.NewGuid().ToString("N"));

    public WindowSizeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    // a size asked for by a setting (the command line's are checked when they are read), and the size opened
    [InlineData(null, null, 540, 960)]
    [InlineData("720", "1280", 720, 1280)]
    [InlineData("100", "200", 270, 480)]
    [InlineData("-3", "960", 270, 960)]
    [InlineData("99999", "99999", 8192, 8192)]
    [InlineData("wide", "tall", 540, 960)]
    public void The_window_opens_within_the_allowed_sizes(string? width, string? height, int openW, int openH)
    {
        var pairs = new List<string>();
        if (width != null) pairs.Add("Window:Width=" + width);
        if (height != null) pairs.Add("Window:Height=" + height);
        var settings = new DesktopSettings(_dir, pairs, new Dictionary<string, string?>());
        Assert.Equal((openW, openH), WindowHost.WindowSize(new WindowOptions { DataDir = _dir }, settings));
    }

    [Theory]
    // a size the window manager gave the window, and the size it is set back to
    [InlineData(540, 960, 540, 960)]
    [InlineData(270, 480, 270, 480)]
    [InlineData(269, 480, 270, 480)]
    [InlineData(200, 300, 270, 480)]
    [InlineData(1920, 100, 1920, 480)]
    [InlineData(0, 0, 270, 480)]
    public void A_window_squeezed_below_its_smallest_size_is_set_back(int w, int h, int keptW, int keptH)
    {
        Assert.Equal((keptW, keptH), WindowHost.MinimumSize(w, h));
        Assert.Equal((Program.MinWidth, Program.MinHeight), (270, 480)); // the size docs/PLAYING.md gives
    }
}
