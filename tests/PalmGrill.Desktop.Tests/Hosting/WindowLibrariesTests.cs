/*
 * Checks the choice of libraries without asking the real machine: small lambdas answer for the
 * environment variables, the files and the render device folder. One test checks the list from
 * WindowLibraries.Libraries, the other the search for the rasteriser alone.
 */
using PalmGrill.Desktop.Hosting;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>Which libraries are loaded ahead of the window: the software rasteriser only where Mesa will draw in software.</summary>
public sealed class WindowLibrariesTests
{
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("true", true, true)]
    [InlineData("0", true, false)]
    [InlineData("false", true, false)]
    [InlineData(null, true, false)]
    [InlineData(null, false, true)] // no render device: Mesa falls back to software by itself
    [InlineData("", false, true)]
    public void The_rasteriser_is_loaded_only_where_the_picture_is_drawn_in_software(string? asked, bool renderDevice, bool software)
    {
        const string rasteriser = "/usr/lib/x86_64-linux-gnu/dri/swrast_dri.so";
        // Every other variable reads as unset, so no driver folder is named in this test.
        var list = WindowLibraries.Libraries(
            name => name == "LIBGL_ALWAYS_SOFTWARE" ? asked : null,
            path => path.EndsWith("swrast_dri.so", StringComparison.Ordinal),
            dir => renderDevice && dir == "/dev/dri");
        Assert.Contains("libX11.so.6", list);
        Assert.Equal(software, list.Any(l => l.EndsWith("swrast_dri.so", StringComparison.Ordinal)));
        // The expected folder carries the x86_64 name, so the full path is asked for on that
        // platform only.
        if (software && OperatingSystem.IsLinux() && System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture == System.Runtime.InteropServices.Architecture.X64)
            Assert.Contains(rasteriser, list);
    }

    [Fact]
    public void The_driver_folder_given_to_Mesa_is_searched_first_and_a_missing_rasteriser_is_left_out()
    {
        var env = (string name) => name == "LIBGL_DRIVERS_PATH" ? "/opt/mesa/a:/opt/mesa/b" : null;
        // The file exists under /opt/mesa/b and /usr but not under /opt/mesa/a: the search must
        // step past the first and prefer the second to the system folder.
        Assert.Equal("/opt/mesa/b/swrast_dri.so", WindowLibraries.Rasteriser(env, path => path.StartsWith("/opt/mesa/b/", StringComparison.Ordinal) || path.StartsWith("/usr/", StringComparison.Ordinal)));
        Assert.Null(WindowLibraries.Rasteriser(env, _ => false));
    }
}
