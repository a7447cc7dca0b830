/*
 * Plays the settings menu through a complete headless game: tap the menu button, tap a tile, then
 * look at the screen, the static settings and the save. Run starts a game with fake notification
 * and link services, and OpenMenu and TapTile do the tapping. Tests about restarts end one run,
 * keep its save directory and start a second run on it. A run has to be disposed before the next
 * begins, because the settings and the save store are reached through static members.
 */
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Cloud;

/// <summary>The menu as the player uses it: the switches, the display settings, the language, the links, and the reminders the switch governs.</summary>
public class SettingsMenuTests
{
    /// <summary>A scheduler that keeps what is pending, as the system's would.</summary>
    private sealed class Reminders : ILocalNotifications
    {
        /// <summary>
        /// Keeps the whole history in order, while Pending holds only what is still waiting. A test
        /// can thus tell "cancelled" from "never scheduled".
        /// </summary>
        public readonly List<string> Calls = [];
        public readonly List<(string Channel, LocalNotification Note)> Pending = [];
        public readonly HashSet<string> Channels = [];

        public bool Available => true;

        public void RegisterChannel(NotificationChannel channel)
        {
            Calls.Add("channel " + channel.Id);
            Channels.Add(channel.Id);
        }

        public string? Schedule(string channelId, LocalNotification notification)
        {
            Calls.Add("schedule " + channelId);
            Pending.Add((channelId, notification));
            return channelId;
        }

        public void CancelAll()
        {
            Calls.Add("cancel");
            Pending.Clear();
        }
    }

    private sealed class Links(Dictionary<string, string> addresses) : ILinkOpener
    {
        public readonly List<string> Opened = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }

        /// <summary>
        /// Gives null for a name without an address, which is what keeps that link's button hidden.
        /// </summary>
        public string? Address(string name) => addresses.GetValueOrDefault(name);
    }

    /// <summary>
    /// Without arguments the reminders go to a fake scheduler and there are no links. Passing a
    /// directory starts the game on the save an earlier run left there.
    /// </summary>
    private static GameRun Run(Reminders? reminders = null, ILinkOpener? links = null, string? dir = null, Action<Engine.Save.SaveStore>? prepare = null) =>
        new(saveDir: dir, prepare: prepare, platform: new PlatformServices
        {
            Notifications = reminders ?? new Reminders(),
            Links = links ?? new NoLinks(),
        });

    private static MenuGeneralSettings OpenMenu(GameRun run)
    {
        // Goes through the real button, so a button that is covered or misplaced fails here. The
        // returned instance belongs to the current run and must be fetched again after a restart
        // or a scene change.
        run.TapUi(run.World.Find("btnMenu")!.Get<UiButton>()!);
        Assert.True(run.Pages.Menu!.ActiveSelf);
        return MenuGeneralSettings.Instance!;
    }

    private static void TapTile(GameRun run, string name) =>
        run.TapUi(run.Pages.Menu!.FindDescendant(name)!.Get<UiButton>()!);

    [Fact]
    public void The_menu_button_sits_below_the_crystal_counter()
    {
        using var run = Run();
        run.UntilIslandReady();
        var button = run.World.Find("btnMenu")!.Get<UiButton>()!.Rect;
        var crystals = run.World.Find("crystal")!.Get<UiElement>()!.Rect;
        Assert.True(button.Y >= crystals.Bottom, "the button is below the counter");
        // One unit of slack on the right edge absorbs rounding in the layout.
        Assert.True(button.Right <= crystals.Right + 1 && button.Right > crystals.X, "and at its right end");
        Assert.True(button.Width < HudSlot.Size, "and smaller than the page buttons");
    }

    /// <summary>The display setting a tile of the menu's second row changes, in memory and in the save.</summary>
    private static (int Memory, int Saved) Display(string tile) => tile switch
    {
        "notation" => ((int)ShortScaleString.Gosterim, GameSave.Store.LoadInt(MenuGeneralSettings.SayiGosterimiKey, -1)),
        "colourblind" => (MenuGeneralSettings.RenkKoru ? 1 : 0, GameSave.Store.LoadBool(MenuGeneralSettings.RenkKoruKey) ? 1 : 0),
        _ => (MenuGeneralSettings.ArayuzOlcegi, GameSave.Store.LoadInt(MenuGeneralSettings.ArayuzOlcegiKey, -1)),
    };

    /// <summary>
    /// The columns are tile, taps, expected value and the label shown. From 100, five taps on the
    /// size tile give 110 up to 150, and the sixth goes round to 90. Seven taps on "larger" reach
    /// 150 after five and stay there; two on "smaller" reach 90 with the first.
    /// </summary>
    [Theory]
    // the notation goes round the game's letters, the short scale and scientific
    [InlineData("notation", 1, 1, "1.5M")]
    [InlineData("notation", 2, 2, "1.5e6")]
    [InlineData("notation", 3, 0, "1.5a")]
    // the size tile steps up by 10 % and from the largest goes round to the smallest; its − and + stop at the ends
    [InlineData("size", 1, 110, "110 %")]
    [InlineData("size", 5, 150, "150 %")]
    [InlineData("size", 6, 90, "90 %")]
    [InlineData("larger", 7, 150, "150 %")]
    [InlineData("smaller", 2, 90, "90 %")]
    [InlineData("colourblind", 1, 1, null)]
    [InlineData("colourblind", 2, 0, null)]
    public void A_display_setting_steps_with_each_tap_and_keeps_across_a_restart(string tile, int taps, int expected, string? shown)
    {
        string dir;
        using (var run = Run())
        {
            // Keeps the save directory when this run is disposed; the second run needs it.
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandReady();
            OpenMenu(run);
            // a new game looks as the game was made
            Assert.Equal((SayiGosterimi.Harfler, 100, false), (ShortScaleString.Gosterim, MenuGeneralSettings.ArayuzOlcegi, MenuGeneralSettings.RenkKoru));
            for (var i = 0; i < taps; i++) TapTile(run, tile);
            // Both halves must agree. A missing number reads as -1 from the save, so a setting
            // changed only in memory can't pass by matching a default.
            Assert.Equal((expected, expected), Display(tile));
        }
        using var again = Run(dir: dir);
        again.UntilIslandReady();
        Assert.Equal((expected, expected), Display(tile));
        var menu = OpenMenu(again);
        // Gives the reopened menu time to bring its labels and buttons up to date before they are
        // read.
        again.Host.RunFrames(2);
        if (tile == "notation") Assert.Equal(shown, menu._sayiOrnek!.Text);
        else if (tile == "colourblind") Assert.Equal(expected == 1, menu._renkkoruObj!.GetChild(0).ActiveSelf);
        else
        {
            Assert.Equal(shown, menu._olcekDeger!.Text);
            // The minus button is dead only at the smallest size and the plus button only at the
            // largest; in between both can be tapped.
            Assert.Equal(expected > MenuGeneralSettings.OlcekEnAz, menu._olcekAz!.Interactable);
            Assert.Equal(expected < MenuGeneralSettings.OlcekEnCok, menu._olcekCok!.Interactable);
            // the stand panel takes the whole size, the HUD as far as its corners allow
            again.Pages.A_PageKapat();
            // The menu page needs a moment to close before the stand panel opens in its place.
            again.Host.RunSeconds(0.3f);
            again.Panel.Ac(again.Stand(0));
            again.Host.RunFrames(2);
            Assert.Equal(expected / 100f, again.Panel.LayoutScale, 3);
            var hud = again.World.FindFirstLive<ArayuzOlcekleyici>()!.Hedef!;
            // At settings above HudEnCok the HUD stays at that cap while the panel goes on
            // growing, so the two scales may differ here.
            Assert.Equal(Math.Min(expected / 100f, SettingsPage.HudEnCok), hud.LayoutScale, 3);
        }
    }

    /// <summary>
    /// The saved flag is the reverse of what the player sees: true under these keys means switched
    /// off. A new game without the key therefore starts with the switch on.
    /// </summary>
    [Theory]
    [InlineData("music", "MuzikOnOf")]
    [InlineData("sounds", "EfektOnOf")]
    [InlineData("notifications", "BildirimOnOf")]
    public void A_switch_keeps_its_state_across_a_restart(string tile, string key)
    {
        string dir;
        using (var run = Run())
        {
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandReady();
            var menu = OpenMenu(run);
            var sw = run.Pages.Menu!.FindDescendant(tile)!;
            // The tile's first child is visible while the switch is on, so its active state stands
            // for what the player sees.
            Assert.True(sw.GetChild(0).ActiveSelf, "a new game starts with everything on");
            TapTile(run, tile);
            Assert.False(sw.GetChild(0).ActiveSelf);
            Assert.True(GameSave.Store.LoadBool(key));
            Assert.NotNull(menu);
        }
        using (var again = Run(dir: dir))
        {
            again.UntilIslandReady();
            Assert.True(GameSave.Store.LoadBool(key));
            OpenMenu(again);
            Assert.False(again.Pages.Menu!.FindDescendant(tile)!.GetChild(0).ActiveSelf, "the switch shows off after the restart");
            // Switching on again must write false, not leave the old true behind.
            TapTile(again, tile);
            Assert.False(GameSave.Store.LoadBool(key));
        }
    }

    [Fact]
    public void Each_start_leaves_exactly_one_pair_of_reminders_timed_from_it()
    {
        var reminders = new Reminders();
        using var run = Run(reminders);
        run.UntilIslandOpens();
        // The order matters: cancelling first clears the reminders of the previous start, and a
        // channel is registered before anything is scheduled on it.
        Assert.Equal(["cancel", "channel channe1", "channel channe2", "schedule channe1", "schedule channe2"], reminders.Calls);
        // Read once the island is open, a little after the reminders were timed, so the distances
        // come out slightly under 30 and 7 hours.
        var start = GameClock.UtcNow;
        Assert.Equal(2, reminders.Pending.Count);
        Assert.Equal("People are waiting.", reminders.Pending[0].Note.Title);
        Assert.Equal("Chef, burgers ready!", reminders.Pending[1].Note.Title);
        Assert.InRange((reminders.Pending[0].Note.FireAtUtc - start).TotalHours, 29.9, 30);
        Assert.InRange((reminders.Pending[1].Note.FireAtUtc - start).TotalHours, 6.9, 7);

        // an hour later the restaurant starts again (a language change reloads it): still one pair, timed from then
        run.Host.Clock.Advance(TimeSpan.FromHours(1));
        // Choosing the language already in use still restarts the restaurant, which gives a second
        // start without changing any text.
        OpenMenu(run).DilDegistir(GameManager.Language);
        // The change only asks for the scene; one frame has to end before Loading is the active
        // one.
        run.Host.Frame();
        Assert.Equal(Scenes.Loading, run.World.Scenes.ActiveScene);
        run.UntilIslandOpens();
        Assert.Equal(2, reminders.Pending.Count);
        // Measured from the first start: the hour that passed plus the 7 of the new reminder gives
        // 8. A leftover from the first start would still read 7.
        Assert.InRange((reminders.Pending[1].Note.FireAtUtc - start).TotalHours, 7.9, 8.1);
    }

    [Fact]
    public void The_notification_switch_cancels_what_waits_and_a_switched_off_game_schedules_nothing()
    {
        var reminders = new Reminders();
        string dir;
        using (var run = Run(reminders))
        {
            run.KeepSave = true;
            dir = run.Dir;
            run.UntilIslandReady();
            OpenMenu(run);
            TapTile(run, "notifications");
            Assert.Empty(reminders.Pending);
            // Switching on again schedules nothing by itself; reminders are made when the
            // restaurant starts. The third tap leaves the switch off in the save for the second
            // run.
            TapTile(run, "notifications");
            Assert.Empty(reminders.Pending);
            TapTile(run, "notifications");
        }
        var later = new Reminders();
        using var again = Run(later, dir: dir);
        again.UntilIslandReady();
        // No calls at all, so a start with the switch off doesn't even cancel or register
        // channels.
        Assert.Empty(later.Calls);
    }

    [Fact]
    public void Links_show_only_with_an_address_and_open_it()
    {
        using (var run = Run())
        {
            run.UntilIslandReady();
            var menu = OpenMenu(run);
            // no addresses: of the help section only the privacy page's button is left
            Assert.True(menu._privacyBtn!.IsLive, "the privacy page opens from the menu");
            Assert.False(menu._destekBtn!.IsLive || menu._youtubeBtn!.IsLive || menu._rateusBtn!.IsLive || menu._websiteBtn!.IsLive);
        }
        // Only two names get an address, so the rate and website buttons have to stay hidden in
        // the same menu.
        var links = new Links(new() { ["Support"] = "https://example.org/help", ["YouTube"] = "https://example.org/tube" });
        using var withLinks = Run(links: links);
        withLinks.UntilIslandReady();
        var m = OpenMenu(withLinks);
        Assert.True(m._destekBtn!.IsLive);
        Assert.True(m._youtubeBtn!.IsLive);
        Assert.False(m._rateusBtn!.IsLive);
        Assert.True(m._privacyBtn!.IsLive, "the privacy page is there without a privacy link");
        Assert.False(m._websiteBtn!.IsLive);
        withLinks.TapUi(m._youtubeBtn);
        withLinks.TapUi(m._destekBtn);
        // Compared in tapping order, which also shows that the two buttons don't open each other's
        // address.
        Assert.Equal(["https://example.org/tube", "https://example.org/help"], links.Opened);
        // a row centres what it shows: the one button of the second row stands in the middle
        Assert.Equal(540, m._youtubeBtn.Rect.Center.X, 1);
    }

    [Fact]
    public void Escape_lets_go_of_the_field_then_closes_the_form_then_the_menu()
    {
        using var run = Run();
        run.UntilIslandReady();
        var menu = OpenMenu(run);
        // The path goes through "account" because "button" alone could match another section's
        // child.
        run.TapUi(run.Pages.Menu!.FindDescendant("account")!.FindChild("button")!.Get<UiButton>()!);
        Assert.True(menu._hesapPage!.ActiveSelf);
        Assert.True(menu._isim!.IsFocused, "the form opens ready to type the name");

        // A press and a release in separate frames, so that three calls count as three presses and
        // not as one key held down.
        void Escape()
        {
            run.World.Input.SetKey(Engine.Input.Key.Escape, true);
            run.Host.Frame();
            run.World.Input.SetKey(Engine.Input.Key.Escape, false);
            run.Host.Frame();
        }
        // One press may undo only one layer. If the field, the form and the menu all reacted to
        // the same key press, the whole menu would vanish at once.
        Escape();
        Assert.False(menu._isim.IsFocused);
        Assert.True(menu._hesapPage.ActiveSelf, "the first Escape only leaves the field");
        Escape();
        Assert.False(menu._hesapPage.ActiveSelf);
        Assert.True(run.Pages.Menu!.ActiveSelf);
        Escape();
        Assert.False(run.Pages.Menu.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_starts_over_in_it_and_the_menu_speaks_it()
    {
        using var run = Run();
        run.UntilIslandReady();
        OpenMenu(run);
        TapTile(run, "lang5");
        Assert.Equal(Scenes.Loading, run.World.Scenes.ActiveScene);
        // The choice is already in the save while the loading scene is up, so the restarted game
        // can read it from there.
        Assert.Equal(5, GameSave.Store.LoadInt("Language"));
        run.UntilIslandReady();
        // The restart built a new menu, so it is opened again; the old instance would not show the
        // new language.
        var menu = OpenMenu(run);
        Assert.Equal("Einstellungen & Cloud", menu._Ayarlartitle!.Text);
    }
}
