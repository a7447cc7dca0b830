/*
 * Plays the same three-minute bot run on island 3 with and without the shop and looks for two
 * lines in the full report. The exact counts in those lines rest on the bot's play, so a change to
 * its habits or to the offers can move them.
 */
namespace PalmGrill.Desktop.Tests.Hosting;

/// <summary>`sim --bot` reports what the bot bought in the shop and took of the offers; `--no-shop` leaves them alone.</summary>
public sealed class SimShopTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "palmgrill-simshop-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_report_lists_the_shop_and_the_offers_unless_the_bot_leaves_them_alone(bool noShop)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] args = ["sim", "--bot", "--island", "3", "--seconds", "180", "--full", "--data-dir", _dir];

        var code = Program.Run(noShop ? [.. args, "--no-shop"] : args, output, error);

        var text = output.ToString();
        // Checked first, with the error text as the message, so a failed run explains itself.
        Assert.True(code == 0, error.ToString());
        // Comparing with !noShop makes one line demand the text in the first case and its absence
        // in the second.
        Assert.Equal(!noShop, text.Contains("shop         free chests 3, 3-hour packs", StringComparison.Ordinal));
        Assert.Equal(!noShop, text.Contains("side offers  crystals 1 (+20)", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
