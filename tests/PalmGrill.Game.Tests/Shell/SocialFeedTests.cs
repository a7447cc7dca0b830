/*
 * Runs the real game through GameRun on a prepared save and checks the social feed: when its
 * button appears, what a post holds, what an opening pays and which post comes next. Tests start
 * with OnIsland and wait for UntilIslandReady, because the HUD and the feed page are then looked
 * up among the world's live objects. Balance, page flag and timer are static on GameManager and
 * CanvasJobs, so the asserts read them there, while GameSave.Store shows what was saved. The
 * feed's place in the cycle is the saved key twitsirasi.
 */
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;
using LangSet = PalmGrill.Game.Lang.Lang;

namespace PalmGrill.Game.Tests.Shell;

public class SocialFeedTests
{
    /// <summary>
    /// The save is written before the game starts. The test's own values go in last, so they can
    /// override the island or the bought stand.
    /// </summary>
    private static GameRun OnIsland(int island, Action<Engine.Save.SaveStore>? more = null, string? dir = null) =>
        new(saveDir: dir, prepare: GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            GameRun.BoughtStand(s, 0);
            more?.Invoke(s);
        }));

    private static CanvasJobs Hud(GameRun run) => run.World.FindFirstLive<CanvasJobs>()!;

    private static TwitterUi Feed(GameRun run) => Hud(run)._twitterpage!.Get<TwitterUi>()!;

    private static UiButton CloseButton(GameRun run) => Hud(run)._twitterpage!.FindDescendant("close")!.Get<UiButton>()!;

    /// <summary>The whole number in a count's text ("&lt;b&gt;6,859&lt;/b&gt; Like").</summary>
    private static long Number(string text)
    {
        // Digits are taken from the part before the closing tag, so thousands separators drop out:
        // "<b>6,859</b> Like" gives 6859. A text without that tag makes IndexOf return -1, and the
        // slice throws.
        var digits = new string(text[..text.IndexOf("</b>", StringComparison.Ordinal)].Where(char.IsDigit).ToArray());
        return long.Parse(digits, CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_feed_button_shows_every_two_minutes_from_the_third_island_on(int island, bool shown)
    {
        using var run = OnIsland(island);
        run.UntilIslandReady();
        var button = Hud(run)._icontwitter!;
        // 100 seconds and then 125 in all lie on either side of the two-minute mark, so a button
        // that comes too early fails as well as one that comes late.
        run.Host.RunSeconds(100);
        Assert.False(button.ActiveSelf);
        run.Host.RunSeconds(25);
        Assert.Equal(shown, button.ActiveSelf);
    }

    [Fact]
    public void Opening_the_feed_from_its_button_shows_a_post_and_pays_one_crystal_that_a_restart_keeps()
    {
        string dir;
        int crystals;
        using (var run = OnIsland(3, s => s.SaveInt("CRYSTAL", 5)))
        {
            // The second run below loads this folder, so it has to outlive the disposal of this
            // one.
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandReady();
            // the periodic bonus notice would come up at the same moment and cover the screen
            run.World.FindFirstLive<Game.Shop.OdulluGecisReklami>()!.timershow = -600;
            run.Host.RunSeconds(121);
            var hud = Hud(run);
            Assert.True(hud._icontwitter!.ActiveSelf);
            run.TapUi(hud._icontwitter.Get<UiButton>()!);
            var feed = Feed(run);
            Assert.True(feed.Object.ActiveSelf);
            Assert.True(GameManager.PageAcildi);
            Assert.False(hud._icontwitter.ActiveSelf);
            // 5 crystals were saved and the opening adds 1. The live balance and the stored one
            // are checked separately, since either could miss the change.
            Assert.Equal(6, GameManager.Crystal);
            Assert.Equal(6, GameSave.Store.LoadInt("CRYSTAL"));
            Assert.Equal(1, GameSave.Store.LoadInt("twitsirasi"));
            Assert.Equal(1, GameSave.Store.LoadInt("ToplananKristalSayisi"));

            // the post: an author of the table with a handle, review 0 and two hashtags in the feed's blue
            var name = feed._name!.Text;
            Assert.Contains(name, FeedTables.Isimler);
            Assert.StartsWith("@" + name, feed._nametag!.Text);
            // The handle is "@", the name and a number run together, so the slice skips 1 +
            // name.Length characters to reach the number.
            Assert.InRange(int.Parse(feed._nametag.Text[(1 + name.Length)..], CultureInfo.InvariantCulture), 0, 8999);
            var text = feed._text!.Text;
            // The colour tag marks where the review ends and the hashtags begin. Both halves are
            // cut at this index.
            var tag = text.IndexOf("<color=#0049FF>", StringComparison.Ordinal);
            Assert.Equal(LangSet.GetRandomTwitter(0), text[..tag]);
            Assert.EndsWith("</color>", text);
            var tags = text[(tag + "<color=#0049FF>".Length)..^"</color>".Length].Split(' ');
            Assert.Equal(2, tags.Length);
            Assert.All(tags, t => Assert.Contains(t, FeedTables.Hashtagler));
            Assert.StartsWith("avatar/", feed._avatar!.Icon);
            Assert.Equal(run.Stand(0).icon, feed._photo!.Icon);

            // while it is open the next button waits; it counts again from the close
            run.Host.RunSeconds(130);
            // 130 seconds is longer than the whole wait, so a timer still at 0 shows that it
            // stands still while the page is open.
            Assert.Equal(0, CanvasJobs.twittershow);
            run.TapUi(CloseButton(run));
            Assert.False(feed.Object.ActiveSelf);
            Assert.False(GameManager.PageAcildi);
            run.Host.RunSeconds(2);
            // Two seconds after the close the timer reads about 2. The half second either way
            // absorbs the frame steps.
            Assert.InRange(CanvasJobs.twittershow, 1.5f, 2.5f);
            crystals = GameManager.Crystal;
        }
        // No save is prepared here, so the balance and the post position must come from what the
        // first run left on disk.
        using var again = new GameRun(saveDir: dir);
        again.UntilIslandReady();
        Assert.Equal(crystals, GameManager.Crystal);
        Assert.Equal(1, GameSave.Store.LoadInt("twitsirasi"));
    }

    [Fact]
    public void Every_opening_pays_exactly_one_crystal_even_when_opened_twice_at_once_and_the_posts_come_round_again_after_44()
    {
        // Starting at 43, four openings show posts 43, 44, 0 and 1 and leave the position at 2,
        // which takes the test across the wrap.
        using var run = OnIsland(3, s => s.SaveInt("twitsirasi", 43));
        run.UntilIslandReady();
        var hud = Hud(run);
        var feed = Feed(run);
        var start = GameManager.Crystal;
        string[] expected = [LangSet.GetRandomTwitter(43), LangSet.GetRandomTwitter(44), LangSet.GetRandomTwitter(0), LangSet.GetRandomTwitter(1)];
        for (var k = 0; k < 4; k++)
        {
            // a double click: both reach the button before the page is up
            hud.OpenTwitter();
            hud.OpenTwitter();
            run.Host.Frame();
            Assert.StartsWith(expected[k], feed._text!.Text);
            Assert.Equal(start + k + 1, GameManager.Crystal);
            // Closing twice must do no harm either: the next round would then show the wrong post
            // or balance.
            feed.Closeit();
            feed.Closeit();
            run.Host.Frame();
        }
        Assert.Equal(2, GameSave.Store.LoadInt("twitsirasi"));
        Assert.Equal(start + 4, GameSave.Store.LoadInt("CRYSTAL"));
        Assert.Equal(4, GameSave.Store.LoadInt("ToplananKristalSayisi"));
        // OpenTwitter was called eight times, yet four openings are counted.
        Assert.Equal(4, Diagnostics.CountOf(feed, "openings"));
    }

    [Theory]
    [InlineData(3, 16, 6859)]
    [InlineData(10, 121, 103823)]
    public void The_counts_grow_with_the_island(int island, long fewest, long most)
    {
        using var run = OnIsland(island);
        run.UntilIslandReady();
        var hud = Hud(run);
        var feed = Feed(run);
        // Forty openings sample the range, where a single one could land inside it by luck.
        for (var k = 0; k < 40; k++)
        {
            hud.OpenTwitter();
            run.Host.Frame();
            var likes = Number(feed._lk!.Text);
            Assert.InRange(likes, fewest, most);
            // The upper bound has a floor of 10. With 16 likes, half is 8 and a quarter is 4, so
            // both counts must be exactly 10; with 6859 likes the bounds are 3429 and 1714.
            Assert.InRange(Number(feed._rt!.Text), 10, Math.Max(10, likes / 2));
            Assert.InRange(Number(feed._cm!.Text), 10, Math.Max(10, likes / 4));
            Assert.EndsWith(GameText.Get("yorum"), feed._lk.Text);
            Assert.EndsWith("Retwitz", feed._rt.Text);
            Assert.EndsWith(GameText.Get("begeni"), feed._cm.Text);
            feed.Closeit();
            run.Host.Frame();
        }
    }

    [Fact]
    public void A_position_out_of_the_cycle_starts_again_at_the_first_post()
    {
        // -7 is no valid position: the feed must show post 0 and store 1, as it does for a new
        // player.
        using var run = OnIsland(3, s => s.SaveInt("twitsirasi", -7));
        run.UntilIslandReady();
        Hud(run).OpenTwitter();
        run.Host.Frame();
        Assert.StartsWith(LangSet.GetRandomTwitter(0), Feed(run)._text!.Text);
        Assert.Equal(1, GameSave.Store.LoadInt("twitsirasi"));
    }
}
