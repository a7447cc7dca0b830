using PalmGrill.Engine.Save;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>`sim --sessions K --away S`: the game is closed for real, the clock moves on, and the bot comes back to its earnings.</summary>
public sealed class SimSessionsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-sessions-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Each_return_shows_the_collect_panel_and_the_bot_collects_the_absence_doubled()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = Program.Run(["sim", "--bot", "--island", "3", "--seconds", "240", "--sessions", "3", "--away", "5400", "--data-dir", _dir], output, error);

        var text = output.ToString();
        Assert.True(code == 0, error.ToString());
        Assert.Contains("session 3/3", text);
        Assert.Equal(2, text.Split("-- closed, 1.5 h away --").Length - 1);
        Assert.Contains("offline      2 collection(s)", text);
        // two hours at most are paid: a 90-minute absence counts whole
        Assert.Equal(2, text.Split("90 min away").Length - 1);
        Assert.Contains("simulated 720 s in 3 sessions", text);
        var save = new SaveStore(_dir);
        // the gift's crystals were paid (the bot may have spent them on permanent upgrades since)
        Assert.Matches(@"daily gift +day\(s\) 1 claimed: \+40 crystals", text);
        Assert.Equal(1, save.LoadInt("GunlukHediyeDays"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
