/*
 * Checks which folder holds the game's data on each system. Resolve receives the system, the
 * variable lookup and the base folders as arguments, so every branch can be run on one machine
 * without touching its environment.
 */
using PalmGrill.Engine.Save;
using static PalmGrill.Engine.Save.DataFolder;

namespace PalmGrill.Engine.Tests.Save;

public class DataFolderTests
{
    [Theory]
    [InlineData(HostOs.Linux, "/home/ada", null, "/home/ada/.local/share/PalmGrill")]
    [InlineData(HostOs.Linux, "/home/ada", "", "/home/ada/.local/share/PalmGrill")]
    [InlineData(HostOs.Linux, "/home/ada", "/data/xdg", "/data/xdg/PalmGrill")]
    [InlineData(HostOs.Linux, "/home/ada", "relative/xdg", "/home/ada/.local/share/PalmGrill")]
    [InlineData(HostOs.MacOs, "/Users/ada", "/data/xdg", "/Users/ada/Library/Application Support/PalmGrill")]
    internal void Unix_folders_follow_the_platform_conventions(HostOs os, string home, string? xdg, string expected)
    {
        // On Linux an empty or relative XDG_DATA_HOME counts as unset, and macOS ignores it. The
        // last argument matters to Windows alone.
        var path = Resolve(os, name => name == "XDG_DATA_HOME" ? xdg : null, home, "/unused");
        Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData("/roaming", "/roaming")]
    [InlineData(null, "/fallback")]
    internal void Windows_uses_the_roaming_application_data_folder(string? appDataVariable, string expectedRoot)
    {
        var path = Resolve(HostOs.Windows, name => name == "APPDATA" ? appDataVariable : null, "/home", "/fallback");
        Assert.Equal(Path.Combine(expectedRoot, "PalmGrill"), path);
    }

    [Fact]
    public void The_default_ends_in_the_game_folder()
    {
        // Default reads the real machine, so just the last folder name can be foretold.
        Assert.Equal("PalmGrill", Path.GetFileName(DataFolder.Default()));
    }
}
