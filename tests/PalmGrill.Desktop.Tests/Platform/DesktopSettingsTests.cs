/*
 * Builds DesktopSettings from a fresh temporary folder, a list of pairs and a dictionary in place
 * of the process's environment, so the player's own settings play no part. Where a value must have
 * reached the disk, a second instance is opened over the same folder and asked for it. The folder
 * is deleted after each test.
 */
using PalmGrill.Desktop.Platform;
using PalmGrill.Engine.Core;

namespace PalmGrill.Desktop.Tests.Platform;

/// <summary>settings.json beside the save, then PALMGRILL_* variables, then --set; what the game writes goes to the file only.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("palmgrill-settings-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string FilePath => Path.Combine(_dir, DesktopSettings.FileName);

    [Theory]
    [InlineData(null, null, null, null)]
    [InlineData("file", null, null, "file")]
    [InlineData("file", "env", null, "env")]
    [InlineData("file", "env", "cli", "cli")]
    [InlineData(null, null, "cli", "cli")]
    public void A_later_source_wins(string? file, string? env, string? cli, string? expected)
    {
        if (file != null) File.WriteAllText(FilePath, $$"""{ "Cloud": { "Address": "{{file}}" } }""");
        // A double underscore stands for the colon, so PALMGRILL_Cloud__Address becomes
        // Cloud:Address; the single one in PALMGRILL_CLOUD_ApiKey must not be read as
        // Cloud:ApiKey.
        var environment = new Dictionary<string, string?> { ["PATH"] = "/bin", ["PALMGRILL_CLOUD_ApiKey"] = "service's own" };
        if (env != null) environment["PALMGRILL_Cloud__Address"] = env;
        var settings = new DesktopSettings(_dir, cli != null ? ["Cloud:Address=" + cli] : [], environment);
        Assert.Equal(expected, settings.Get("Cloud:Address"));
        // the cloud service's own variables are not the game's settings
        Assert.Null(settings.Get("Cloud:ApiKey"));
    }

    [Fact]
    public void A_kept_sign_in_lands_in_the_file_only_readable_by_the_player_and_never_in_the_log()
    {
        File.WriteAllText(FilePath, """{ "Links": { "Support": "https://example.org" } }""");
        var lines = new List<string>();
        // Log is shared by the whole process and tests may run in parallel, hence the lock here
        // and the removal in the finally block.
        void Sink(LogLevel l, string m) { lock (lines) lines.Add(m); }
        Log.AddSink(Sink);
        try
        {
            var settings = new DesktopSettings(_dir, [], new Dictionary<string, string?>());
            Assert.True(settings.Set("Account:Token", "s3cret-token"));
            Assert.Equal("s3cret-token", settings.Get("Account:Token"));
            Assert.Equal("https://example.org", settings.Get("Links:Support"));
            // The new instance gets no pairs and no variables, so the token can only come from the
            // file.
            var again = new DesktopSettings(_dir, [], new Dictionary<string, string?>());
            Assert.Equal("s3cret-token", again.Get("Account:Token"));
            // Unix file modes are not supported on Windows, where the call would throw.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
            // Setting null takes the key away, in the file as well as in memory.
            Assert.True(settings.Set("Account:Token", null));
            Assert.Null(new DesktopSettings(_dir, [], new Dictionary<string, string?>()).Get("Account:Token"));
        }
        finally { Log.RemoveSink(Sink); }
        Assert.DoesNotContain(lines, l => l.Contains("s3cret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_never_stops_the_game()
    {
        File.WriteAllText(FilePath, "{ not json");
        var settings = new DesktopSettings(_dir, ["Window:Width=700"], new Dictionary<string, string?>());
        Assert.Equal(700, settings.Int("Window:Width"));
        // Saving must still work after the unreadable file: the new value reads back, and exactly
        // one .damaged- copy remains beside it.
        Assert.True(settings.Set("Account:Name", "ada"));
        Assert.Equal("ada", new DesktopSettings(_dir, [], new Dictionary<string, string?>()).Get("Account:Name"));
        Assert.Single(Directory.GetFiles(_dir, DesktopSettings.FileName + ".damaged-*"));
    }

    /// <summary>
    /// The first has no equals sign, the second no key before it.
    /// </summary>
    [Theory]
    [InlineData("Cloud:Address")]
    [InlineData("=x")]
    public void A_set_option_must_be_a_pair(string pair) =>
        Assert.Throws<FormatException>(() => DesktopSettings.ParsePairs([pair]));
}
