using System.Globalization;

namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>`palmgrill sim --bot` tells what the bot did with the missions, and `--trace` writes the island's counters over time.</summary>
public sealed class SimReportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-simreport-" + Guid.NewGuid().ToString("N"));

    public SimReportTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void The_bots_report_counts_the_missions_of_the_island_and_the_trace_follows_the_play()
    {
        var trace = Path.Combine(_dir, "trace.csv");
        var output = new StringWriter();
        var code = Program.Run(["sim", "--bot", "--island", "1", "--seconds", "400", "--data-dir", Path.Combine(_dir, "save"), "--trace", trace], output, new StringWriter());
        Assert.Equal(0, code);
        var report = output.ToString();
        Assert.Matches(@"missions +island 1: \d+ of 12 collected, [1-3] of 3 groups; last group at [0-9.]+ min; paid ", report);
        Assert.Matches(@"missions +group [1-3] of 3 done", report);

        var lines = File.ReadAllLines(trace);
        Assert.Equal("time,sold,crystals,employees,rows,group,money,income,promotions,levels", lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
        Assert.True(rows.Count > 60, $"{rows.Count} samples in 400 s");
        // the counts only grow, and the first stand's level is there from its purchase on
        var sold = rows.Select(r => int.Parse(r[1], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(sold.Order(), sold);
        Assert.True(sold[^1] > 0);
        // island 1 offers no promotions yet
        Assert.All(rows, r => Assert.Equal("0", r[8]));
        Assert.Equal(3, rows[^1][9].Split(';').Length);
        Assert.True(int.Parse(rows[^1][9].Split(';')[0], CultureInfo.InvariantCulture) > 0);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
