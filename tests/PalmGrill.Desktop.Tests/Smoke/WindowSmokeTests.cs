/*
 * Starts the built game in a child process under xvfb-run, lets it take a screenshot, and judges
 * the picture by its colours. BuiltProgram supplies the dll, building it if needed, ChildProcess
 * enforces the deadline and PngImage decodes the result. The assertions run from coarse to fine,
 * so the first failure names the earliest stage that went wrong, and most carry the child's
 * output.
 */
using Xunit.Abstractions;
using PalmGrill.Desktop.Tests.Support;
using PalmGrill.Engine.Save;

namespace PalmGrill.Desktop.Tests.Smoke;

/// <summary>The real program under a virtual X server: it starts, draws the island and writes a screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Passed to the program and then expected of the screenshot, so both sides change together.
    /// </summary>
    private const int Width = 540, Height = 960;
    // the sea and the first island's sand as the game paints them
    private static readonly (byte R, byte G, byte B) Sea = (43, 184, 201);
    private static readonly (byte R, byte G, byte B) Sand = (243, 217, 164);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-smoke-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;

    public WindowSmokeTests(ITestOutputHelper output)
    {
        _out = output;
        Directory.CreateDirectory(_dir);
    }

    [XvfbFact]
    public void Fresh_start_draws_the_island_and_exits_cleanly()
    {
        var dll = BuiltProgram();
        var shot = Path.Combine(_dir, "shot.png");
        // Only the path is made here, not the folder, so a save found in it later must come from
        // the program.
        var data = Path.Combine(_dir, "data");
        // With -a xvfb-run looks for a free display number, so a server already running does not
        // collide. The virtual screen is twice the window's size in both directions.
        var run = ChildProcess.Run("xvfb-run",
            ["-a", "-s", "-screen 0 1080x1920x24", Dotnet(), dll,
             "--data-dir", data, "--screenshot", shot, "--screenshot-after", "6",
             "--width", Width.ToString(), "--height", Height.ToString()],
            TimeSpan.FromSeconds(90));
        _out.WriteLine(run.Output);

        Assert.False(run.TimedOut, $"the program did not finish in 90 s; {run}");
        Assert.True(File.Exists(shot), $"no screenshot was written; {run}");
        Assert.True(File.Exists(Path.Combine(data, SaveStore.DefaultFileName)), "the first start did not create the save");

        var png = PngImage.Read(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));

        var colours = new HashSet<int>();
        int sea = 0, sand = 0;
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                // Packs the three channels into one int so the set counts distinct colours; alpha
                // is left out.
                colours.Add(r << 16 | g << 8 | b);
                // The sea is matched tightly (red 40 to 46), the sand loosely (red 231 to 255).
                if (Near((r, g, b), Sea, 3)) sea++;
                if (Near((r, g, b), Sand, 12)) sand++;
            }
        var total = png.Width * png.Height;
        _out.WriteLine($"{colours.Count} colours, sea {100.0 * sea / total:0.0} %, sand {100.0 * sand / total:0.0} %");
        // A blank or single-coloured window fails here. The next two limits are shares of the
        // 518400 pixels: more than 10368 of sea (2 %) and more than 5184 of sand (1 %).
        Assert.True(colours.Count > 500, $"the screenshot looks blank: only {colours.Count} distinct colours");
        Assert.True(sea > total / 50, $"too little turquoise sea: {sea} of {total} pixels");
        Assert.True(sand > total / 100, $"too little sand: {sand} of {total} pixels");
        // last, so a crash on the way out is told apart from a bad picture
        Assert.True(run.ExitCode == 0, $"the screenshot is right, but then the program ended badly: {run}");
    }

    /// <summary>
    /// The tolerance is inclusive and applies to each channel separately, not to their sum.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) c, (byte R, byte G, byte B) want, int tolerance) =>
        Math.Abs(c.R - want.R) <= tolerance && Math.Abs(c.G - want.G) <= tolerance && Math.Abs(c.B - want.B) <= tolerance;

    /// <summary>The dotnet host running these tests, so the program runs on the same runtime.</summary>
    private static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The desktop program's own build output; built first when it is missing.</summary>
    private string BuiltProgram()
    {
        var dll = RepoPaths.ProgramDll();
        // An existing dll is used as it stands, without checking it against the sources.
        if (File.Exists(dll)) return dll;
        _out.WriteLine($"{dll} is missing; building the desktop project");
        var build = ChildProcess.Run(Dotnet(), ["build", RepoPaths.DesktopProject(), "-c", RepoPaths.Configuration(), "--nologo"],
            TimeSpan.FromMinutes(5), RepoPaths.Root());
        // A timed-out build reports exit code -1 and fails here too. The file check catches a
        // build that succeeded but put its output elsewhere.
        Assert.True(build.ExitCode == 0 && File.Exists(dll), $"building the desktop project failed; {build}");
        return dll;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
