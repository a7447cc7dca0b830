namespace PalmGrill.Desktop.Tests.Support;

/// <summary>Where the repository and the desktop program's build output are, seen from the test assembly.</summary>
internal static class RepoPaths
{
    /// <summary>The first folder above the test assembly that holds PalmGrill.slnx.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PalmGrill.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no PalmGrill.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>The configuration this assembly was built in: the folder name in bin/&lt;Configuration&gt;/&lt;tfm&gt;/.</summary>
    public static string Configuration()
    {
        var tfm = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var config = tfm.Parent;
        return config?.Parent?.Name == "bin" ? config.Name : "Debug";
    }

    public static string TargetFramework() =>
        new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Name;

    public static string DesktopProject() => Path.Combine(Root(), "src", "PalmGrill.Desktop");

    /// <summary>palmgrill.dll in the desktop project's own output for this configuration.</summary>
    public static string ProgramDll() =>
        Path.Combine(DesktopProject(), "bin", Configuration(), TargetFramework(), "palmgrill.dll");
}
