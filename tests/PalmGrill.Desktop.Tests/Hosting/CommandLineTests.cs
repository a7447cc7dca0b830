/*
 * Runs the desktop program's entry point in-process with captured writers and checks exit codes,
 * error text and what is left on disk. Each test gets a fresh folder that serves as the data
 * folder, so saves, copies and locks can be compared before and after a run. Besides bad
 * arguments, the tests cover a missing display, a damaged save, replacing an existing save, and
 * two copies competing for one folder.
 */
using PalmGrill.Desktop.Hosting;
using PalmGrill.Engine.Save;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>Bad command lines and environments: a clear message, a non-zero exit, and nothing written.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test and per theory row, so the random name keeps their
    /// folders apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Swaps $DIR for this instance's folder, because the static theory rows are built without an
    /// instance and can't know its path. Standard output is captured but dropped; only the code and
    /// the error text come back.
    /// </summary>
    private (int Code, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run([.. args.Select(a => a.Replace("$DIR", _dir, StringComparison.Ordinal))], output, error);
        return (code, error.ToString());
    }

    /// <summary>
    /// Each message is a fragment that the error text must contain. The first row has two bad
    /// values and expects the complaint about the width.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--width", "0", "--height", "-5"], "--width must be from 270 to 8192" },
        { ["--width", "100000"], "--width must be from 270 to 8192" },
        { ["--height", "-5"], "--height must be from 480 to 8192" },
        { ["--screenshot-after", "-1"], "--screenshot-after must be from 0 to 3600" },
        { ["--data-dir", ""], "is empty; name a folder" },
        { ["--data-dir", "$DIR/afile"], "is a file, not a folder" },
        { ["--data-dir", "$DIR/afile/below"], "is a file." },
        { ["--lang", "xx"], "--lang must be one of en, tr, es, ru, pt, de" },
        { ["sim", "--seconds", "-5"], "--seconds must be more than 0 and at most 10000000" },
        { ["sim", "--seconds", "NaN"], "--seconds must be more than 0" },
        { ["sim", "--seconds", "1e30"], "--seconds must be more than 0" },
        { ["sim", "--fps", "0"], "--fps must be from 1 to 1000" },
        { ["sim", "--fps", "-30"], "--fps must be from 1 to 1000" },
        { ["sim", "--island", "0"], "--island must be from 1 to 14" },
        { ["sim", "--island", "15"], "--island must be from 1 to 14" },
        { ["sim", "--data-dir", "$DIR/afile"], "is a file, not a folder" },
        { ["sim", "--until-island", "1"], "--until-island must be from 2 to 14" },
        { ["sim", "--until-island", "15"], "--until-island must be from 2 to 14" },
        { ["sim", "--pace", "-1"], "--pace must be from 0 to 10000" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_command_line_is_refused_with_the_allowed_range_before_anything_is_written(string[] args, string message)
    {
        // Written for each row, though only the $DIR/afile rows need it, and before the listing is
        // taken so that it doesn't count as something the program wrote.
        File.WriteAllText(Path.Combine(_dir, "afile"), "x");
        var before = Directory.GetFileSystemEntries(_dir);

        var (code, error) = Run(args);

        Assert.NotEqual(0, code);
        Assert.Contains(message, error);
        // Compares entry names at the top of the folder, so a new save, lock or subfolder would
        // show up as a difference.
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void Without_a_display_the_window_says_so_instead_of_crashing()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        // The environment lookup is passed in as a function, so the test doesn't depend on the
        // variables of the machine it runs on.
        var none = WindowHost.NoDisplay(_ => null);
        Assert.Contains("No display found; set DISPLAY", none);
        Assert.Contains("palmgrill sim", none);
        // Null means there is nothing to report: either variable alone is enough to go on.
        Assert.Null(WindowHost.NoDisplay(name => name == "DISPLAY" ? ":99" : null));
        Assert.Null(WindowHost.NoDisplay(name => name == "WAYLAND_DISPLAY" ? "wayland-0" : null));
    }

    [Fact]
    public void Save_dump_of_a_damaged_save_prints_the_error_fails_and_leaves_the_file_in_place()
    {
        var save = Path.Combine(_dir, SaveStore.DefaultFileName);
        // The entry is typed as an int but holds text, so the JSON parses and the failure comes
        // from the value itself.
        File.WriteAllText(save, "{\"CRYSTAL\":{\"t\":\"int\",\"v\":\"lots\"}}");

        var (code, error) = Run("save", "dump", "--data-dir", _dir);

        Assert.Equal(1, code);
        Assert.Contains("CRYSTAL", error);
        // The save must be the only file left: no renamed backup and no fresh replacement beside
        // it.
        Assert.Equal([save], Directory.GetFiles(_dir));
        Assert.Equal("{\"CRYSTAL\":{\"t\":\"int\",\"v\":\"lots\"}}", File.ReadAllText(save));
    }

    [Fact]
    public void Sim_on_an_island_refuses_an_existing_save_unless_told_to_replace_it_and_then_keeps_a_copy()
    {
        var save = Path.Combine(_dir, SaveStore.DefaultFileName);
        var old = new SaveStore(_dir);
        // Seeds a save on island 6 with 321 crystals, values that the run on island 2 must not
        // carry over.
        old.SaveInt("ilkgiris", 1);
        old.SaveInt("BulundugumBolum", 6);
        old.SaveInt("CRYSTAL", 321);
        // Kept byte for byte, as the reference both for the refused run and for the copy made by
        // the accepted one.
        var bytes = File.ReadAllBytes(save);

        var (code, error) = Run("sim", "--island", "2", "--seconds", "1", "--data-dir", _dir);
        Assert.NotEqual(0, code);
        Assert.Contains("--replace-save", error);
        Assert.Equal(bytes, File.ReadAllBytes(save));

        (code, _) = Run("sim", "--island", "2", "--seconds", "1", "--data-dir", _dir, "--replace-save");
        Assert.Equal(0, code);
        // Single fails on no copy as well as on two, and the refused run before it must not have
        // left one either.
        var copy = Assert.Single(Directory.GetFiles(_dir, "varopac.sav.before-sim-*"));
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        // A new store reads the file from disk, where the older instance could answer with values
        // it still holds.
        var fresh = new SaveStore(_dir);
        Assert.Equal(2, fresh.LoadInt("BulundugumBolum"));
        Assert.NotEqual(321, fresh.LoadInt("CRYSTAL"));
    }

    [Fact]
    public void One_copy_holds_a_data_folder_and_the_lock_goes_with_it()
    {
        using (var first = DataFolderLock.TryTake(_dir, out var problem))
        {
            Assert.NotNull(first);
            // The second attempt comes from the same process and must fail too, so the lock can't
            // be one that its own process may take again.
            Assert.Null(DataFolderLock.TryTake(_dir, out problem));
            Assert.Contains("Another copy of PalmGrill is already using the data folder " + _dir, problem);
            var (code, error) = Run("sim", "--seconds", "1", "--data-dir", _dir);
            // A folder in use has its own exit code, 3, apart from the 1 of a failed dump.
            Assert.Equal(3, code);
            Assert.Contains("Another copy", error);
        }
        // The first lock was disposed at the end of the block above, so the folder must be free
        // again.
        using var again = DataFolderLock.TryTake(_dir, out _);
        Assert.NotNull(again);
    }

    public void Dispose()
    {
        // A folder that can't be deleted is left behind, so that cleanup doesn't turn a passing
        // test into a failure.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
