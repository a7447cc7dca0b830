/*
 * Assembles the fishing interface in code, leaving play to the objects it wires together. Build
 * creates one BalikTut and passes it to a builder per region; the builders store the elements that
 * change later in its fields and connect taps to its methods. The scenery, the scene and the lower
 * menu's animator are cross-linked there too, because a fight involves all of them. Order matters:
 * the menu animator exists only after Controls has run, and BalikTut joins the page once the
 * builders have filled its references. Panels are built through a shared frame helper and handed
 * over as page objects, so opening or closing one is a matter of switching that object.
 */
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// Builds the fishing page "BalikArea": the scene, the fisherman's level, the four gear tiles, the totals and the
/// four main controls (anchor level, drop anchor, fishing, anchor gift), and the page's panels: the fish preview,
/// the find card with its question, the reward choice and chest, the escape and out-of-anchors notes, the anchor
/// level panel and a piece's detail card.
/// </summary>
public static class FishingPage
{
    public const string Name = "BalikArea";

    /// <summary>
    /// Bar goes to the page frame, Navy backs the level row, the totals and the anchor panel's
    /// clock, and Tile backs the gear slots. A change to Navy therefore shows in three places.
    /// </summary>
    private static readonly Rgba Bar = new(28, 132, 196);
    private static readonly Rgba Navy = new(24, 48, 84);
    private static readonly Rgba Gold = new(255, 220, 0);
    private static readonly Rgba Tile = new(236, 244, 250);

    /// <summary>
    /// Each call makes a fresh BalikTut and fresh scenery and then replaces the page held by the
    /// navigation object, so references taken from an earlier build would point at the older page.
    /// </summary>
    public static void Build(PageContext ctx)
    {
        var nav = ctx.Nav;
        var parts = PageFrame.Full(ctx.Pages, Name, Bar, top: 170, bottom: 40);
        var page = parts.Page;
        var body = parts.Body;
        // Created as a plain object first, so that the builders below have somewhere to put their
        // elements; it becomes a behaviour of the page near the end of this method.
        var bt = new BalikTut { _title = parts.Title, _closeBtn = parts.Close };

        var scenery = FishingScenery.Build(body, Vector2.Zero);
        var scene = scenery.Scene;
        // The links run both ways: the scene and the water get BalikTut here, and BalikTut gets
        // the scene, boat, fish and gear pictures below. Whichever side reacts first then finds
        // the other.
        scene._baliktut = bt;
        scenery.Water._baliktut = bt;
        // The menu does not exist yet, so the view starts with none; the real animator is assigned
        // further down, once Controls has returned the row.
        scenery.View._lowerMenu = null;
        bt._scene = scene;
        bt._boat = scenery.Boat;
        bt._seaFish = scenery.Fish;
        bt._boatPictures = scenery.BoatGear;

        // The four y values stack the rows from their heights. The level row ends at 712 + 80 =
        // 792 and the gear starts at 806; the gear ends at 1038 and the totals start at 1050; the
        // totals end at 1222 and the controls start at 1236. Changing one height means moving the
        // rows under it.
        LevelRow(body, bt, 712);
        GearRow(body, bt, 806);
        Totals(body, bt, 1050);
        var menu = Controls(body, bt, 1236);
        // States are registered by bare name but played with the "Base Layer." prefix, as
        // BalikciEventAnimator also does for the boat. "idle" loops, while "savas" runs for 0.3
        // seconds and names no state to follow it.
        var menuAnim = menu.AddBehaviour(new Animator());
        menuAnim.AddState("idle", 1f, loop: true).AddState("savas", 0.3f, next: null);
        menuAnim.Play("Base Layer.idle");
        // BalikTut, the scene and the view share this one animator. Giving one of them a different
        // animator would let the menu's state drift apart between them.
        bt._lowerMenu = menuAnim;
        scene._lowerMenu = menuAnim;
        scenery.View._lowerMenu = menuAnim;
        // The group sits on the row that holds the four controls, so the view can treat them as
        // one unit instead of going through the buttons.
        scenery.View._menuGroup = menu.AddBehaviour(new UiCanvasGroup());

        // the panels, over the page's card
        Preview(page, bt);
        LootPage(page, bt);
        RewardChoice(page, bt);
        ChestArea(page, bt);
        Escape(page, bt);
        NoAnchors(page, bt);
        AnchorPanel(page, bt);
        Inspect(page, bt);

        // Attached to the boat's own object and given the boat's animator, because it acts on that
        // animator's StateFinished event. Without it the end of the opening animation would not
        // set the scene's savasbasladi, and a won fight would not bring up the reward choice. The
        // references are set in the initializer, so its OnCreate keeps this animator instead of
        // looking one up.
        var events = scenery.Boat.Object.AddBehaviour(new BalikciEventAnimator { _animator = scenery.Boat, _baliktut = bt, _scene = scene });
        _ = events;
        // Added after the builders, so BalikTut joins the page with its labels, buttons and panels
        // already assigned. A new builder call belongs above this line.
        page.AddBehaviour(bt);
        // The close button and the backdrop take different routes: the button calls
        // ClosePage(true), while a tap outside goes through Dismiss. The exclamation mark relies
        // on the full page frame supplying a close button.
        parts.Close!.Clicked += () => bt.ClosePage(true);
        bt._dismiss = parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = bt.Dismiss });
        nav.BalikAlani = page;
    }

    // ---- the page ----

    private static void LevelRow(SceneObject body, BalikTut bt, float y)
    {
        // With the pivot at the top middle, y is the row's upper edge. Across the 960 width the
        // value label takes 92 to 322, the bar 330 to 770, and the experience text 780 to 940,
        // measured back from the right edge. Widening the bar by more than 10 would run it into
        // that text.
        var row = Ui.Box(body, "level", Ui.Top, new Vector2(0, y), new Vector2(960, 80), Navy, 40);
        row.Pivot = new Vector2(0.5f, 0);
        Ui.Icon(row.Object, "icon", "exp", Ui.Left, new Vector2(-6, 0), new Vector2(96, 96)).Pivot = new Vector2(0, 0.5f);
        bt._levelLabel = Ui.Label(row.Object, "value", "", Ui.Left, new Vector2(92, 0), new Vector2(230, 64), 40, Rgba.White, bold: true, align: TextAlign.Start);
        bt._levelLabel.Pivot = new Vector2(0, 0.5f);
        bt._levelBar = Ui.Add(row.Object, "bar", new UiSlider { FillColor = new Rgba(120, 220, 90), BackColor = new Rgba(255, 255, 255, 50), CornerRadius = 20 });
        bt._levelBar.Place(Ui.Left, new Vector2(330, 0), new Vector2(440, 44), new Vector2(0, 0.5f));
        bt._expLabel = Ui.Label(row.Object, "exp", "", Ui.Right, new Vector2(-20, 0), new Vector2(160, 64), 38, Rgba.White, bold: true, align: TextAlign.End);
        bt._expLabel.Pivot = new Vector2(1, 0.5f);
    }

    private static void GearRow(SceneObject body, BalikTut bt, float y)
    {
        // The loop index serves as slot number, gear kind, picture folder index and tile index at
        // once, so those orders have to agree. Tiles are 225 wide at steps of 245, leaving gaps of
        // 20; the fourth ends at 3 * 245 + 225 = 960, the full row width.
        for (var i = 0; i < FishingRules.SlotCount; i++)
        {
            var b = Ui.Box(body, "slot" + i, Ui.TopLeft, new Vector2(i * 245, y), new Vector2(225, 232), Tile, 30, shadow: true);
            b.Pivot = Vector2.Zero;
            // The quality frames are stacked on the same spot, each object named after its
            // picture. The tile component receives their parent, so it can pick the frame to show
            // from the children.
            var frames = Ui.Group(b.Object, "frames", Ui.Top, new Vector2(0, 12), new Vector2(166, 166)).Object;
            foreach (var q in BalikMalzemesi.QualityTiles)
                Ui.Icon(frames, q, q, Ui.Center, Vector2.Zero, new Vector2(166, 166));
            var picture = Ui.Icon(b.Object, "picture", "Balikicons/" + FishingRules.KindFolders[i] + "/1", Ui.Top, new Vector2(0, 24), new Vector2(142, 142));
            // What an empty slot shows, a greyed and partly transparent sample picture with the
            // kind's name, lives under one object. The tile can then switch both parts together
            // through _empty.
            var empty = Ui.Group(b.Object, "empty", Ui.Top, new Vector2(0, 12), new Vector2(166, 200)).Object;
            var ghost = Ui.Icon(empty, "ghost", "Balikicons/" + FishingRules.KindFolders[i] + "/1", Ui.Top, new Vector2(0, 12), new Vector2(142, 142));
            ghost.Greyed = true;
            ghost.Tint = new Rgba(255, 255, 255, 110);
            var kind = Ui.Label(empty, "kind", Core.GameText.Get(BalikTut.KindNames[i]), Ui.Bottom, new Vector2(0, -2), new Vector2(200, 50), 34, new Rgba(90, 100, 120), bold: true);
            _ = kind;
            var level = Ui.Label(b.Object, "level", "", Ui.Bottom, new Vector2(0, -8), new Vector2(205, 50), 34, Ui.Ink, bold: true);
            // itemType ties the tile to its slot, and BalikTut is passed in so a tap on the tile
            // can reach the page's shared detail card.
            var tile = b.Object.AddBehaviour(new BalikMalzemesiKucuk { itemType = i, _level = level, _frames = frames, _picture = picture, _empty = empty, _baliktut = bt });
            // the whole tile takes the tap; the button itself draws nothing
            var tap = Ui.Add(b.Object, "tap", new UiButton { Color = Rgba.Clear, Shadow = false });
            tap.Fill();
            tap.Clicked += tile.incele;
            // Stored by slot number. Index 0 has a second use: the detail card's close button
            // calls that tile, so the first entry has to be filled.
            bt._elimizdekilerData[i] = tile;
        }
    }

    private static void Totals(SceneObject body, BalikTut bt, float y)
    {
        var box = Ui.Box(body, "totals", Ui.Top, new Vector2(0, y), new Vector2(960, 172), Navy, 30);
        box.Pivot = new Vector2(0.5f, 0);
        // Entry 0 of _totals is the heading, which shifts the stat labels up by one: stat k sits
        // at k + 1. The array therefore needs StatCount + 1 places.
        bt._totals[0] = Ui.Label(box.Object, "title", "", Ui.Top, new Vector2(0, 8), new Vector2(900, 46), 34, new Rgba(190, 215, 240), bold: true);
        for (var k = 0; k < FishingRules.StatCount; k++)
        {
            // Three stats to a line. Stat 4, for example, gets column 4 % 3 = 1 and row 4 / 3 = 1,
            // which puts it at x = 24 + 312 = 336 and y = 58 + 54 = 112.
            var col = k % 3;
            var row = k / 3;
            var l = Ui.Label(box.Object, "stat" + k, "", Ui.TopLeft, new Vector2(24 + col * 312, 58 + row * 54), new Vector2(300, 50), 34, Rgba.White, bold: true, align: TextAlign.Start);
            l.Pivot = Vector2.Zero;
            bt._totals[k + 1] = l;
        }
    }

    /// <summary>The four main controls; returns their row (the lower menu that dims while busy).</summary>
    private static SceneObject Controls(SceneObject body, BalikTut bt, float y)
    {
        // Four columns at steps of 244, each 228 wide, leave gaps of 16 and end at 3 * 244 + 228 =
        // 960. The returned row is the object that Build animates and groups, so the controls have
        // to stay beneath it.
        var row = Ui.Group(body, "controls", Ui.TopLeft, new Vector2(0, y), new Vector2(960, 296)).Object;
        row.Get<UiElement>()!.Pivot = Vector2.Zero;

        // the anchor level
        var level = Control(row, "btnCapa", 0, new Rgba(124, 92, 255), "anchor", out var levelCaption);
        // The arrow picture is turned by -90 to point up, the same turn the stat rows use for
        // their "up" arrow; 90 is used for down.
        Ui.Icon(level.Object, "up", "arrow", Ui.Top, new Vector2(62, 34), new Vector2(64, 64)).Rotation = -90;
        // This caption is read from the game texts once, while building. Captions left empty in
        // this method are kept in BalikTut's fields and get their words later.
        levelCaption.Text = Core.GameText.Get("capa");
        // Entry 0 is the level shown on the main button. Entries 2 and 3 are set in AnchorPanel,
        // so one array reaches the level labels in both places.
        bt._capaLevelTexts[0] = Ui.Label(level.Object, "level", "", Ui.Top, new Vector2(0, 170), new Vector2(210, 50), 38, Rgba.White, bold: true);
        level.Clicked += () => bt.LevelAnchorPage(true);
        // _allbtns follows the columns from left to right: anchor level, drop anchor, fishing,
        // gift. Code that addresses a control by index depends on this order.
        bt._allbtns[0] = level;

        // the loot: drop the anchor
        var loot = Control(row, "btnLoot", 1, new Rgba(255, 160, 40), "anchor", out var lootCaption);
        bt._lootCaption = lootCaption;
        bt._hakLabel = Ui.Label(loot.Object, "count", "", Ui.Top, new Vector2(0, 170), new Vector2(210, 50), 42, Rgba.White, bold: true);
        bt._hakLabel.Outline = new Rgba(0, 0, 0, 60);
        loot.Clicked += bt.StartLooting;
        bt._allbtns[1] = loot;

        // the fishing, once every slot holds a piece
        var fishingGroup = Ui.Group(row, "fishing", Ui.TopLeft, new Vector2(2 * 244, 0), new Vector2(228, 296)).Object;
        fishingGroup.Get<UiElement>()!.Pivot = Vector2.Zero;
        // Column -1 places the button at its group's corner, because the group already carries the
        // offset 2 * 244 = 488. Passing 2 here would add the offset twice and put the button at
        // 976, beyond the 960 wide row.
        var fishing = Control(fishingGroup, "btnFishing", -1, new Rgba(88, 196, 84), "fishing_rod", out var fishingCaption);
        bt._fishingCaption = fishingCaption;
        bt._fishingCountdownSmall = Ui.Label(fishing.Object, "countdown", "", Ui.Top, new Vector2(0, 170), new Vector2(210, 50), 40, Rgba.White, bold: true);
        fishing.Clicked += () => bt.FishingFirstPage(true);
        bt._allbtns[2] = fishing;
        bt._fishingGroup = fishingGroup;
        // Covers the same column as the fishing group and is its alternative. Neither is hidden
        // here; BalikTut holds both objects and picks which one shows.
        var locked = Ui.Box(row, "fishingLocked", Ui.TopLeft, new Vector2(2 * 244, 0), new Vector2(228, 280), new Rgba(200, 208, 220), 34);
        locked.Pivot = Vector2.Zero;
        Ui.Icon(locked.Object, "rod", "fishing_rod", Ui.Top, new Vector2(0, 18), new Vector2(120, 120)).Greyed = true;
        Ui.Icon(locked.Object, "lock", "lock", Ui.Top, new Vector2(56, 90), new Vector2(64, 64));
        bt._fishingLocked = Ui.Label(locked.Object, "text", "", Ui.Bottom, new Vector2(0, -14), new Vector2(206, 120), 30, Ui.Ink, bold: true);
        bt._fishingLockedGroup = locked.Object;

        // the anchor gift: claim, or the time to the next one
        var gift = Control(row, "btnGift", 3, new Rgba(232, 76, 120), "gift", out var giftCaption);
        bt._rewardClaimLabel = giftCaption;
        // The gift's caption gets a taller box, 96 instead of the 56 that Control gives, and may
        // wrap. This second Place call replaces the one made in Control.
        giftCaption.Fit = TextFit.WrapShrink;
        giftCaption.Place(Ui.Bottom, new Vector2(0, -12), new Vector2(210, 96));
        // The number comes from the rules, so the label follows when the size of the gift changes.
        Ui.Label(gift.Object, "plus", "+" + FishingRules.AnchorGift.ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.Top, new Vector2(60, 110), new Vector2(120, 60), 40, Rgba.White, bold: true)
            .Outline = new Rgba(0, 0, 0, 90);
        gift.Clicked += bt.RewardRestartCountdown;
        // The same button is stored twice, by role here and as entry 3 of the control list on the
        // next line. Code that changes its state through one reference affects the other.
        bt._rewardgetbtn = gift;
        bt._allbtns[3] = gift;
        // The waiting view lies in the gift's column, at 3 * 244 = 732, and starts hidden, so the
        // claim button is what shows until BalikTut swaps them.
        var wait = Ui.Box(row, "giftWait", Ui.TopLeft, new Vector2(3 * 244, 0), new Vector2(228, 280), new Rgba(60, 70, 100), 34);
        wait.Pivot = Vector2.Zero;
        Ui.Icon(wait.Object, "gift", "gift", Ui.Top, new Vector2(0, 18), new Vector2(112, 112)).Greyed = true;
        bt._rewardCaption = Ui.Label(wait.Object, "caption", "", Ui.Top, new Vector2(0, 138), new Vector2(210, 64), 30, new Rgba(200, 210, 235), bold: true);
        bt._rewardWaitLabel = Ui.Label(wait.Object, "time", "", Ui.Bottom, new Vector2(0, -14), new Vector2(210, 60), 42, Rgba.White, bold: true);
        bt._rewardWait = wait.Object;
        wait.Object.SetActive(false);
        return row;
    }

    /// <summary>A main control in column <paramref name="column"/> (−1: at its parent's corner): icon on top, caption below.</summary>
    private static UiButton Control(SceneObject parent, string name, int column, Rgba color, string icon, out UiLabel caption)
    {
        var b = Ui.Add(parent, name, new UiButton { Color = color, CornerRadius = 34 });
        // Columns -1 and 0 both give x = 0, and column 3 gives 732. The zero pivot makes the
        // offset the button's top left corner.
        b.Place(Ui.TopLeft, new Vector2(Math.Max(0, column) * 244, 0), new Vector2(228, 280), Vector2.Zero);
        Ui.Icon(b.Object, "icon", icon, Ui.Top, new Vector2(0, 14), new Vector2(150, 150));
        // The caption starts empty and leaves through the out parameter, so the caller can write
        // it at once or store it for BalikTut to fill.
        caption = Ui.Label(b.Object, "caption", "", Ui.Bottom, new Vector2(0, -14), new Vector2(210, 56), 40, Rgba.White, bold: true);
        caption.Outline = new Rgba(0, 0, 0, 70);
        return b;
    }

    // ---- the panels ----

    /// <summary>A panel over the page: a dimmed backdrop and a centred card, with or without a close button.</summary>
    private static PageParts Panel(SceneObject page, string name, Vector2 size, bool close = true) => PageFrame.Dialog(page, name, size, close);

    /// <summary>
    /// The box is 1.6 times as high as the letters, so a title of size 60 gets 96 units. The text
    /// starts empty; callers store the label and BalikTut sets the words.
    /// </summary>
    private static UiLabel Title(SceneObject card, string name, float y, float width, float size, Rgba color) =>
        Ui.Label(card, name, "", Ui.Top, new Vector2(0, y), new Vector2(width, size * 1.6f), size, color, bold: true);

    private static void Preview(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "preview", new Vector2(800, 1080));
        var card = p.Body;
        bt._previewTitle = Title(card, "title", 30, 640, 62, Ui.Orange);
        // A corner radius of half the side turns the box into a circle: 190 for 380 here, and 165
        // for 330 in the ring inside it.
        var sea = Ui.Box(card, "sea", Ui.Top, new Vector2(0, 140), new Vector2(380, 380), new Rgba(40, 168, 204), 190);
        sea.GradientBottom = null;
        Ui.Box(sea.Object, "ring", Ui.Center, Vector2.Zero, new Vector2(330, 330), new Rgba(70, 190, 222), 165);
        bt._previewFish = Ui.Icon(sea.Object, "fish", "Balikicons/balik/1", Ui.Center, Vector2.Zero, new Vector2(320, 320));
        var colors = new[] { new Rgba(235, 80, 70), new Rgba(88, 196, 84), new Rgba(255, 160, 40), new Rgba(124, 92, 255) };
        // Two chips to a line: chip 3 lands at x = 50 + 1 * 360 = 410 and y = 550 + 1 * 92 = 642.
        // The count has to match the colour list above, which is indexed by the same k.
        for (var k = 0; k < 4; k++)
        {
            var chip = Ui.Box(card, "stat" + k, Ui.TopLeft, new Vector2(50 + k % 2 * 360, 550 + k / 2 * 92), new Vector2(340, 78), colors[k], 39);
            chip.Pivot = Vector2.Zero;
            bt._previewStats[k] = Ui.Label(chip.Object, "text", "", Ui.Center, Vector2.Zero, new Vector2(310, 66), 36, Rgba.White, bold: true);
        }
        // The icons in this row are fixed and need no reference afterwards. The caption and the
        // crystal chance are the parts whose text is set later, so those two are stored.
        bt._rewardsCaption = Ui.Label(card, "rewards", "", Ui.Top, new Vector2(0, 748), new Vector2(700, 56), 38, new Rgba(90, 96, 120), bold: true);
        var rewards = Ui.Group(card, "rewardrow", Ui.Top, new Vector2(0, 808), new Vector2(700, 90)).Object;
        Ui.Icon(rewards, "exp", "exp", Ui.Left, new Vector2(40, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
        Ui.Icon(rewards, "coin", "coin", Ui.Left, new Vector2(150, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
        Ui.Icon(rewards, "chest", "chest", Ui.Left, new Vector2(260, 0), new Vector2(90, 90)).Pivot = new Vector2(0, 0.5f);
        Ui.Icon(rewards, "crystal", "crystal", Ui.Left, new Vector2(380, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
        bt._crystalChance = Ui.Label(rewards, "chance", "", Ui.Left, new Vector2(470, 0), new Vector2(220, 70), 44, Ui.Ink, bold: true, align: TextAlign.Start);
        bt._crystalChance.Pivot = new Vector2(0, 0.5f);

        var start = Ui.Button(card, "start", "", Ui.Bottom, new Vector2(0, -40), new Vector2(520, 136), Ui.Green, 56);
        start.Pivot = new Vector2(0.5f, 1);
        // The button has two faces, its own label and the countdown group. BalikTut keeps the
        // label both as a text to write and as an object to switch, so the faces can be exchanged.
        var startLabel = Ui.LabelOf(start);
        startLabel.Object.Name = "start";
        bt._startText = startLabel;
        bt._startLabel = startLabel.Object;
        var countdown = Ui.Group(start.Object, "countdown", Ui.Center, Vector2.Zero, new Vector2(500, 130)).Object;
        Ui.Icon(countdown, "hourglass", "hourglass", Ui.Left, new Vector2(24, 0), new Vector2(90, 90)).Pivot = new Vector2(0, 0.5f);
        bt._countdownText = Ui.Label(countdown, "time", "", Ui.Left, new Vector2(124, -18), new Vector2(350, 66), 54, Rgba.White, bold: true, align: TextAlign.Start);
        bt._countdownText.Pivot = new Vector2(0, 0.5f);
        var skip = Ui.Label(countdown, "skip", Core.GameText.Get("dakika10"), Ui.Left, new Vector2(124, 34), new Vector2(350, 44), 32, new Rgba(230, 255, 220), bold: true, align: TextAlign.Start);
        skip.Pivot = new Vector2(0, 0.5f);
        bt._countdownDisplay = countdown;
        // Hidden at first, so the start text is alone on the button until BalikTut shows the
        // countdown.
        countdown.SetActive(false);
        // The countdown is a child of this button, so both faces lead to the same handler.
        // FishingBaslat has to tell from the current state what the tap means.
        start.Clicked += bt.FishingBaslat;
        bt._startBtn = start;
        p.Close!.Clicked += () => bt.FishingFirstPage(false);
        bt._preview = p.Page;
    }

    /// <summary>
    /// Builds the gear card used three times: for the find, for the piece in use, and for the
    /// detail panel. A layout change here reaches the three of them. The yeni flag marks the find's
    /// card.
    /// </summary>
    private static BalikMalzemesi Card(SceneObject parent, string name, Vector2 at, BalikTut bt, bool yeni)
    {
        var box = Ui.Box(parent, name, Ui.TopLeft, at, new Vector2(440, 760), Rgba.White, 34, shadow: true);
        box.Pivot = Vector2.Zero;
        var o = box.Object;
        var frames = Ui.Group(o, "frames", Ui.Top, new Vector2(0, 70), new Vector2(250, 250)).Object;
        foreach (var q in BalikMalzemesi.QualityTiles) Ui.Icon(frames, q, q, Ui.Center, Vector2.Zero, new Vector2(250, 250));
        var picture = Ui.Icon(o, "picture", "Balikicons/sopa/1", Ui.Top, new Vector2(0, 90), new Vector2(210, 210));
        var quality = Ui.Label(o, "quality", "", Ui.Top, new Vector2(0, 328), new Vector2(400, 54), 40, Ui.Ink, bold: true);
        var level = Ui.Label(o, "level", "", Ui.Top, new Vector2(0, 382), new Vector2(400, 48), 34, new Rgba(90, 96, 120), bold: true);
        // The group's height is written as six rows while the loop below runs StatCount times; the
        // two have to agree, or the rows would no longer match their group.
        var rows = Ui.Group(o, "rows", Ui.TopLeft, new Vector2(24, 440), new Vector2(392, 6 * BalikMalzemesi.RowHeight)).Object;
        rows.Get<UiElement>()!.Pivot = Vector2.Zero;
        // The component is attached before its rows exist, so it gets their parent, and the loop
        // then fills its label array. Code that looks for rows while the component is being
        // created would find none.
        var card = o.AddBehaviour(new BalikMalzemesi { _frames = frames, _picture = picture, _level = level, _qualityName = quality, _rows = rows, yeniitem = yeni, _baliktut = bt });
        for (var k = 0; k < FishingRules.StatCount; k++)
        {
            // Within the 392 wide row the text takes 330 and an arrow the last 54, from 338 on,
            // which leaves 8 between them.
            var row = Ui.Group(rows, "row" + k, Vector2.Zero, new Vector2(0, k * BalikMalzemesi.RowHeight), new Vector2(392, BalikMalzemesi.RowHeight)).Object;
            row.Get<UiElement>()!.Pivot = Vector2.Zero;
            var label = Ui.Label(row, "text", "", Ui.Left, Vector2.Zero, new Vector2(330, 56), 34, Ui.Ink, bold: true, align: TextAlign.Start);
            label.Pivot = new Vector2(0, 0.5f);
            // Both arrows share one spot and start hidden. They are not stored in a field, so the
            // card reaches them through _rows; keep their names and their place under the row when
            // changing this.
            var down = Ui.Icon(row, "down", "arrow", Ui.Right, Vector2.Zero, new Vector2(54, 54));
            down.Pivot = new Vector2(1, 0.5f);
            down.Rotation = 90;
            down.Tint = new Rgba(255, 120, 110);
            down.Object.SetActive(false);
            var up = Ui.Icon(row, "up", "arrow", Ui.Right, Vector2.Zero, new Vector2(54, 54));
            up.Pivot = new Vector2(1, 0.5f);
            up.Rotation = -90;
            up.Object.SetActive(false);
            card._Bulunanitem_veriler[k] = label;
        }
        return card;
    }

    private static void LootPage(SceneObject page, BalikTut bt)
    {
        // No close button here: a find has to be answered, and this panel's two buttons are the
        // ways to do it. The cards span 50 to 490 and 520 to 960, which leaves a margin of 50 on
        // both sides of the 1010 wide panel.
        var p = Panel(page, "loot", new Vector2(1010, 1240), close: false);
        var card = p.Body;
        bt._lootTitle = Title(card, "title", 24, 900, 58, Ui.Orange);
        bt._bulunanitemMalzeme = Card(card, "found", new Vector2(50, 130), bt, true);
        // The card in use and its badge share a holder, so BalikTut can hide them together through
        // _elimdekiHolder, for instance without leaving a badge over nothing.
        var holder = Ui.Group(card, "inuse", Ui.TopLeft, new Vector2(520, 130), new Vector2(440, 760)).Object;
        holder.Get<UiElement>()!.Pivot = Vector2.Zero;
        bt._elimdekiitemMalzeme = Card(holder, "card", Vector2.Zero, bt, false);
        var badge = Ui.Box(holder, "badge", Ui.Top, new Vector2(0, -24), new Vector2(300, 64), Ui.Blue, 32);
        badge.Pivot = new Vector2(0.5f, 0);
        Ui.Label(badge.Object, "text", Core.GameText.Get("kullaniliyor"), Ui.Center, Vector2.Zero, new Vector2(280, 56), 34, Rgba.White, bold: true);
        // This badge hangs on the find's card itself and so appears and disappears with it.
        var newBadge = Ui.Box(bt._bulunanitemMalzeme.Object, "newbadge", Ui.Top, new Vector2(0, -24), new Vector2(300, 64), Ui.Orange, 32);
        newBadge.Pivot = new Vector2(0.5f, 0);
        Ui.Label(newBadge.Object, "text", Core.GameText.Get("yeni"), Ui.Center, Vector2.Zero, new Vector2(280, 56), 34, Rgba.White, bold: true);
        bt._elimdekiHolder = holder;
        var take = Ui.Button(card, "take", Core.GameText.Get("kullan"), Ui.BottomLeft, new Vector2(50, -50), new Vector2(440, 150), Ui.Green, 54);
        take.Pivot = new Vector2(0, 1);
        take.Clicked += bt.itemiEldeEt;
        var drop = Ui.Button(card, "drop", Core.GameText.Get("birak"), Ui.BottomRight, new Vector2(-50, -50), new Vector2(440, 150), PageFrame.CloseRed, 54);
        drop.Pivot = new Vector2(1, 1);
        drop.Clicked += bt.Drop;
        bt._takeBtn = take;
        bt._dropBtn = drop;
        bt._lootPage = p.Page;

        // A separate panel with its own dimmed backdrop, so the question can be shown and closed
        // while the find's panel stays as it is. Its single button is the way back.
        var q = Panel(page, "question", new Vector2(820, 620), close: false);
        Ui.Icon(q.Body, "icon", "exclaim", Ui.Top, new Vector2(0, 36), new Vector2(120, 120));
        bt._questionText = Ui.Label(q.Body, "text", "", Ui.Top, new Vector2(0, 170), new Vector2(740, 250), 42, Ui.Ink, bold: true);
        var think = Ui.Button(q.Body, "think", "", Ui.Bottom, new Vector2(0, -40), new Vector2(540, 130), Ui.Blue, 46);
        think.Pivot = new Vector2(0.5f, 1);
        bt._questionButton = Ui.LabelOf(think);
        think.Clicked += bt.DusunecegimVoidKapat;
        bt._dahaiyibiritemsorusu = q.Page;
    }

    private static void RewardChoice(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "rewardchoice", new Vector2(1000, 1060), close: false);
        var card = p.Body;
        bt._rewardTitle = Title(card, "title", 24, 900, 64, Ui.Orange);
        bt._rewardSubtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 128), new Vector2(860, 64), 42, Ui.Ink, bold: true);
        // The columns start at 40 and 510 and are 450 wide, so the second ends at 960 and leaves
        // 40 on the right, as on the left. Each takes its own chance table, which keeps the
        // displayed percentages tied to the rules.
        ChestColumn(card, bt, 0, "chest", new Rgba(255, 160, 40), FishingRules.NormalChest, false, () => bt.RewardSeciyorum(true));
        ChestColumn(card, bt, 1, "golden_chest", new Rgba(124, 92, 255), FishingRules.RareChest, true, bt.RewardizleYumurta);
        // BalikciEventAnimator.SavasiKazandim switches this object on when the winning animation
        // ends. It has to be the whole panel; storing the card alone would leave the backdrop out.
        bt._rewardShow = p.Page;
    }

    private static void ChestColumn(SceneObject card, BalikTut bt, int column, string icon, Rgba color, float[] table, bool rare, Action choose)
    {
        var box = Ui.Box(card, "choice" + column, Ui.TopLeft, new Vector2(40 + column * 470, 220), new Vector2(450, 800), new Rgba(240, 246, 252), 34, shadow: true);
        box.Pivot = Vector2.Zero;
        var o = box.Object;
        Ui.Icon(o, "chest", icon, Ui.Top, new Vector2(0, 16), new Vector2(230, 230));
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // The lines are not in table order: the chance table holds coins at 0, crystals at 1 and
        // anchors at 2, while the anchors are listed second. Move a line together with its index,
        // or a picture would get another reward's percentage.
        var lines = new List<(string Icon, string Text)>
        {
            ("coin", Core.GameText.Get("cikmaihtimali") + ": " + table[0].ToString(inv) + "%"),
            ("anchor", Core.GameText.Get("cikmaihtimali") + ": " + table[2].ToString(inv) + "%"),
            ("crystal", Core.GameText.Get("cikmaihtimali") + ": " + table[1].ToString(inv) + "%"),
            ("scroll", Core.GameText.Get("esyayukseltmekagidi1")),
        };
        if (rare) lines.Add(("scroll", Core.GameText.Get("esyayukseltmekagidi2")));
        for (var i = 0; i < lines.Count; i++)
        {
            // Lines are 74 apart. The rare chest's fifth starts at 262 + 4 * 74 = 558 and ends at
            // 622, above the button whose top is at 800 - 28 - 116 = 656. A sixth would end at 696
            // and overlap it.
            var y = 262 + i * 74;
            var ic = Ui.Icon(o, "icon" + i, lines[i].Icon, Ui.TopLeft, new Vector2(22, y), new Vector2(64, 64));
            ic.Pivot = Vector2.Zero;
            // Index 4 exists for the rare chest alone; the tint sets its second scroll apart from
            // the first, which uses the same picture.
            if (i == 4) ic.Tint = new Rgba(200, 170, 255);
            var l = Ui.Label(o, "line" + i, lines[i].Text, Ui.TopLeft, new Vector2(96, y), new Vector2(334, 64), 32, Ui.Ink, bold: true, align: TextAlign.Start);
            l.Pivot = Vector2.Zero;
        }
        var get = Ui.Button(o, "get", Core.GameText.Get("eldeet"), Ui.Bottom, new Vector2(0, -28), new Vector2(360, 116), color, 46);
        get.Pivot = new Vector2(0.5f, 1);
        if (rare)
        {
            // the bonus marker of a one-tap reward (granted at once)
            Ui.Icon(get.Object, "bonus", "ad_free_gift", Ui.Left, new Vector2(10, 0), new Vector2(80, 80)).Pivot = new Vector2(0, 0.5f);
            Ui.LabelOf(get).Fill(86, 6, 16, 10);
        }
        get.Clicked += choose;
        // The column number decides which field gets the button, so column 0 has to remain the
        // normal chest.
        if (column == 0) bt._rewardNormalBtn = get;
        else bt._rewardRareBtn = get;
    }

    private static void ChestArea(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "chestarea", new Vector2(960, 1120), close: false);
        var card = p.Body;
        // The component sits on the card, and its references are filled in piece by piece below.
        // It gets BalikTut at once, because opening the chest and closing the panel both concern
        // the page.
        var chest = card.AddBehaviour(new BalikChestOpen { _baliktut = bt });
        chest._title = Title(card, "title", 24, 860, 64, Ui.Orange);
        var rays = Ui.Icon(card, "lights", "fishing/rays", Ui.Top, new Vector2(0, 50), new Vector2(680, 680));
        rays.Tint = new Rgba(255, 255, 255, 200);
        var lights = rays.Object;
        chest._lights = lights;
        // An invisible button carries both chest pictures, so a tap reaches OpenChest whichever
        // one is showing.
        var tap = Ui.Add(card, "tapchest", new UiButton { Color = new Rgba(0, 0, 0, 0), Shadow = false });
        tap.Place(Ui.Top, new Vector2(0, 170), new Vector2(440, 440), Ui.Top);
        var normal = Ui.Icon(tap.Object, "normal", "chest", Ui.Center, Vector2.Zero, new Vector2(420, 420));
        var rare = Ui.Icon(tap.Object, "rare", "golden_chest", Ui.Center, Vector2.Zero, new Vector2(420, 420));
        // Index 0 is the normal chest and 1 the rare one, the same order as the choice columns.
        // Both are left active here.
        chest._chests[0] = normal.Object;
        chest._chests[1] = rare.Object;
        chest._animNormal = normal.Object.AddBehaviour(new Animator());
        // Opening lasts half a second and then falls back to the idle loop. The rare chest
        // registers the same state names, so the same play calls suit either animator.
        chest._animNormal.AddState("BalikciChestAnimidle", 1.2f, loop: true).AddState("BalikciChestOpening", 0.5f, next: "BalikciChestAnimidle");
        chest._animNormal2 = rare.Object.AddBehaviour(new Animator());
        chest._animNormal2.AddState("BalikciChestAnimidle", 1.2f, loop: true).AddState("BalikciChestOpening", 0.5f, next: "BalikciChestAnimidle");
        tap.Clicked += chest.OpenChest;
        chest._tapHint = Ui.Label(card, "hint", Core.GameText.Get("balikci_ac"), Ui.Top, new Vector2(0, 630), new Vector2(800, 64), 44, new Rgba(90, 96, 120), bold: true);

        // where the rewards land, and the rewards themselves
        var landing = Ui.Group(card, "landing", Ui.Top, new Vector2(0, 730), new Vector2(900, 200)).Object;
        // Five spots of 180 fill the landing's 900 width. They are plain groups that serve as
        // targets, and their order under the landing is what tells them apart.
        for (var i = 0; i < 5; i++)
            Ui.Group(landing, "pos" + i, Ui.TopLeft, new Vector2(i * 180, 0), new Vector2(180, 200)).Pivot = Vector2.Zero;
        chest._odullerPos = landing;
        // The rewards fly inside this layer, which covers the card. BalikciChesttenCikan subtracts
        // the layer's corner from a screen position: a chest centre at (540, 900) with the layer
        // at (60, 400) gives the offset (480, 500).
        var fly = Ui.Add(card, "rewards", new UiElement()).Fill().Object;
        var chestCenter = tap;
        // Position in this list is the reward's identity: coins, crystals, anchors, common scroll,
        // rare scroll. The amounts, the stored labels and the _oduller array below use the same
        // index, so a reordering has to cover them together.
        string[] icons = ["coin", "crystal", "anchor", BalikChestOpen.ScrollIcons[0][0], BalikChestOpen.ScrollIcons[1][0]];
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        for (var k = 0; k < 5; k++)
        {
            var d = Ui.Add(fly, "odul" + k, new UiElement());
            d.Place(Vector2.Zero, Vector2.Zero, new Vector2(170, 190), new Vector2(0.5f, 0.5f));
            // GoToChest switches on the reward's child 0, so this group has to stay the first
            // child, with the picture and amount inside it.
            var inner = Ui.Group(d.Object, "inner", Ui.Center, Vector2.Zero, new Vector2(170, 190)).Object;
            var img = Ui.Icon(inner, "icon", icons[k], Ui.Top, Vector2.Zero, new Vector2(130, 130));
            // Crystals, anchors and scrolls have fixed amounts. The coin text stays empty because
            // its sum is not known while building; its label is handed to the chest as _paraLabel.
            var text = k switch
            {
                1 => "+" + FishingRules.ChestCrystals.ToString(inv),
                2 => "+" + FishingRules.ChestAnchors.ToString(inv),
                3 or 4 => "+1",
                _ => "",
            };
            var l = Ui.Label(inner, "amount", text, Ui.Bottom, Vector2.Zero, new Vector2(176, 56), 38, Ui.Ink, bold: true);
            if (k == 0) chest._paraLabel = l;
            if (k == 3) chest._scrollCommonIcon = img;
            if (k == 4) chest._scrollRareIcon = img;
            // The tap button marks the starting point. No target is set, and without one the
            // reward's update returns early, so it stays put until GoToChest supplies a landing
            // place.
            chest._oduller[k] = d.Object.AddBehaviour(new BalikciChesttenCikan { _chest = chestCenter });
            d.Object.SetActive(false);
        }
        var close = Ui.Button(card, "close", Core.GameText.Get("balikci_tamam"), Ui.Bottom, new Vector2(0, -36), new Vector2(420, 124), Ui.Green, 50);
        close.Pivot = new Vector2(0.5f, 1);
        close.Clicked += chest.CloseChestArea;
        chest._closebtn = close.Object;
        bt._chest = chest;
        bt._chestArea = p.Page;
        // the chest component sits on the card; the panel it belongs to is what opens and closes
        chest.Panel = p.Page;
    }

    private static void Escape(SceneObject page, BalikTut bt)
    {
        // The cross and the confirm button both call CloseEscape, so leaving this note has the
        // same effect either way.
        var p = Panel(page, "escape", new Vector2(860, 760));
        Ui.Icon(p.Body, "fish", "fishing/fish_away", Ui.Top, new Vector2(0, 40), new Vector2(220, 220));
        bt._escapeTitle = Title(p.Body, "title", 270, 780, 60, PageFrame.CloseRed);
        bt._escapeSubtitle = Ui.Label(p.Body, "subtitle", "", Ui.Top, new Vector2(0, 380), new Vector2(760, 150), 42, Ui.Ink, bold: true);
        var ok = Ui.Button(p.Body, "ok", Core.GameText.Get("balikci_tamam"), Ui.Bottom, new Vector2(0, -40), new Vector2(420, 124), Ui.Green, 50);
        ok.Pivot = new Vector2(0.5f, 1);
        ok.Clicked += bt.CloseEscape;
        p.Close!.Clicked += bt.CloseEscape;
        bt._balikkactiinfo = p.Page;
    }

    private static void NoAnchors(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "noanchors", new Vector2(860, 720));
        Ui.Icon(p.Body, "anchor", "anchor", Ui.Top, new Vector2(0, 40), new Vector2(200, 200));
        bt._noAnchorsText = Ui.Label(p.Body, "text", "", Ui.Top, new Vector2(0, 260), new Vector2(760, 180), 44, Ui.Ink, bold: true);
        // The shop button and the "noshop" text share the bottom of the panel as alternatives.
        // BalikTut holds both and decides which to show, depending on whether there is a shop to
        // go to.
        var shop = Ui.Button(p.Body, "shop", "", Ui.Bottom, new Vector2(0, -40), new Vector2(520, 124), Ui.Green, 48);
        shop.Pivot = new Vector2(0.5f, 1);
        shop.Clicked += bt.GoToShop;
        bt._shopBtn = shop;
        bt._shopBtnText = Ui.LabelOf(shop);
        bt._noShopText = Ui.Label(p.Body, "noshop", "", Ui.Bottom, new Vector2(0, -50), new Vector2(760, 150), 38, new Rgba(90, 96, 120), bold: true);
        p.Close!.Clicked += bt.CloseKaynakYok;
        bt._lookhakkibitti = p.Page;
    }

    private static void AnchorPanel(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "anchorlevel", new Vector2(960, 1180));
        var card = p.Body;
        bt._anchorTitle = Title(card, "title", 30, 760, 60, new Rgba(124, 92, 255));
        bt._anchorSubtitle = Ui.Label(card, "subtitle", "", Ui.Top, new Vector2(0, 130), new Vector2(860, 130), 38, Ui.Ink);
        var crystals = Ui.Box(card, "crystals", Ui.Top, new Vector2(0, 270), new Vector2(360, 80), new Rgba(60, 50, 120), 40);
        crystals.Pivot = new Vector2(0.5f, 0);
        var have = Ui.Label(crystals.Object, "have", "", Ui.Center, Vector2.Zero, new Vector2(330, 72), 44, Rgba.White, bold: true);
        // The crystal amount is kept by its own component, so BalikTut has no reference to this
        // label and need not refresh it.
        card.AddBehaviour(new CrystalCounter { Label = have });

        // The columns cover 30 to 450 and 510 to 930. The 60 wide arrow fits the gap between them
        // exactly, so widening a column would push it under the arrow.
        var now = Column(card, "now", new Vector2(30, 380), out bt._levelNow, new Rgba(230, 236, 248));
        var next = Column(card, "next", new Vector2(510, 380), out bt._levelNext, new Rgba(226, 246, 226));
        Ui.Icon(card, "to", "arrow", Ui.Top, new Vector2(0, 610), new Vector2(60, 60));
        // Index k is the quality minus one: quality 1 is entry 0 and quality 5 is entry 4. Both
        // columns use it, so the present and next chance of a quality stand on the same line.
        for (var k = 0; k < FishingRules.QualityCount; k++)
        {
            bt._chancesNow[k] = ChanceLine(now, k);
            bt._chancesNext[k] = ChanceLine(next, k);
        }
        // These are second references to the two column headings, not new labels; text written
        // through either field shows in the same place.
        bt._capaLevelTexts[2] = bt._levelNow;
        bt._capaLevelTexts[3] = bt._levelNext;
        bt._nextColumn = next;

        // The bottom strip has three faces: the price, the MAX text, and the clock with the
        // shorten button. They overlap and none is hidden here, so BalikTut has to show just the
        // one that fits the anchor's state.
        var price = Ui.Button(card, "price", "", Ui.Bottom, new Vector2(0, -40), new Vector2(460, 136), new Rgba(124, 92, 255), 58);
        price.Pivot = new Vector2(0.5f, 1);
        price.Clicked += bt.LevelUpButton;
        bt._priceBtn = price;
        bt._price = Ui.LabelOf(price);
        bt._maxLabel = Ui.Label(card, "max", "MAX", Ui.Bottom, new Vector2(0, -60), new Vector2(400, 100), 64, new Rgba(124, 92, 255), bold: true);
        var clock = Ui.Box(card, "wait", Ui.BottomLeft, new Vector2(60, -40), new Vector2(380, 136), Navy, 40);
        clock.Pivot = new Vector2(0, 1);
        Ui.Icon(clock.Object, "icon", "clock", Ui.Left, new Vector2(16, 0), new Vector2(96, 96)).Pivot = new Vector2(0, 0.5f);
        bt._waitLabel = Ui.Label(clock.Object, "time", "", Ui.Left, new Vector2(120, 0), new Vector2(240, 100), 58, Rgba.White, bold: true);
        bt._waitLabel.Pivot = new Vector2(0, 0.5f);
        var shorten = Ui.Button(card, "shorten", "", Ui.BottomRight, new Vector2(-60, -40), new Vector2(400, 136), Ui.Green, 46);
        shorten.Pivot = new Vector2(1, 1);
        Ui.Icon(shorten.Object, "bonus", "ad_free_gift", Ui.Left, new Vector2(10, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
        Ui.LabelOf(shorten).Fill(90, 6, 14, 10);
        bt._shortenLabel = Ui.LabelOf(shorten);
        // The price and shorten buttons share this handler. LevelUpButton therefore has to work
        // out from the state whether a tap buys a level or cuts the wait.
        shorten.Clicked += bt.LevelUpButton;
        bt._shortenBtn = shorten;
        // The clock and the shorten button belong to the same waiting state; the array lets both
        // be switched in one loop.
        bt.crystalTiming[0] = clock.Object;
        bt.crystalTiming[1] = shorten.Object;
        p.Close!.Clicked += () => bt.LevelAnchorPage(false);
        bt._levelanchorpage = p.Page;
    }

    /// <summary>
    /// The heading leaves through an out parameter so the caller can put it straight into
    /// BalikTut's field; it is nullable because those fields are.
    /// </summary>
    private static SceneObject Column(SceneObject card, string name, Vector2 at, out UiLabel? title, Rgba color)
    {
        var box = Ui.Box(card, name, Ui.TopLeft, at, new Vector2(420, 520), color, 30);
        box.Pivot = Vector2.Zero;
        title = Ui.Label(box.Object, "level", "", Ui.Top, new Vector2(0, 14), new Vector2(380, 64), 46, Ui.Ink, bold: true);
        return box.Object;
    }

    private static UiLabel ChanceLine(SceneObject column, int quality)
    {
        // The quality here counts from 0. The last, 4, starts at 96 + 4 * 82 = 424 and ends at
        // 488, inside the column's height of 520; a sixth line would not fit.
        var y = 96 + quality * 82;
        var tile = Ui.Icon(column, "q" + quality, BalikMalzemesi.QualityTiles[quality], Ui.TopLeft, new Vector2(20, y), new Vector2(64, 64));
        tile.Pivot = Vector2.Zero;
        var l = Ui.Label(column, "chance" + quality, "", Ui.TopLeft, new Vector2(96, y), new Vector2(304, 64), 36, Ui.Ink, bold: true, align: TextAlign.Start);
        l.Pivot = Vector2.Zero;
        return l;
    }

    private static void Inspect(SceneObject page, BalikTut bt)
    {
        var p = Panel(page, "inspect", new Vector2(560, 880));
        // One card serves the four gear slots, and BalikTut holds it so the tapped tile can fill
        // it. At 440 wide from x = 60 it leaves 60 on both sides of the 560 wide panel.
        bt._inceleMalzeme = Card(p.Body, "card", new Vector2(60, 80), bt, false);
        // Closing lives on the gear tiles, so the first tile is asked whichever piece is on show.
        // The array is read at the moment of the tap, and an empty entry makes the tap do nothing.
        p.Close!.Clicked += () => bt._elimizdekilerData[0]?.Closeincele();
        bt._inceleCard = p.Page;
    }
}
