/*
 * Assembles the settings and cloud page out of UI elements and hands each one that changes later
 * to a single MenuGeneralSettings behaviour, which also receives the clicks. Build works down the
 * card at fixed heights, so a section that grows means moving all those below it. Tiles and link
 * buttons are created at offset zero and get their horizontal places from CentreRow, which has to
 * run again whenever a button is shown or hidden. Most captions are created empty, because the
 * texts depend on the language. RecoveryPage and AccountPage add two dialogs to the same page and
 * fill further fields of the same behaviour.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// Builds the menu page: the switches, the display settings, the cloud tiles and the account bar under "Settings &amp;
/// Cloud", the bar to the statistics page, the six languages, the help and contact links; above them the
/// data-recovery page and the account form.
/// </summary>
public static class SettingsPage
{
    public const string Name = "Menu";

    /// <summary>The languages, each in its own words (the same on every language's page).</summary>
    public static readonly string[] LanguageNames = ["English", "Türkçe", "Español", "Русский", "Português", "Deutsch"];

    /// <summary>The largest size the HUD can take with its counters, button columns and feed button still apart.</summary>
    public const float HudEnCok = 1.1f;

    /// <summary>The menu card's distance from the screen's top and bottom (pages over the menu take the same).</summary>
    public const float Top = 130, Bottom = 110;

    /// <summary>
    /// Distance between the centres of neighbouring tiles, not the space between them: tiles 296
    /// wide leave 24 free. Three tiles span 2 * 320 + 296 = 936 and fit a row of 960; a fourth
    /// would not.
    /// </summary>
    private const float TileGap = 320;
    private static readonly Vector2 TileSize = new(296, 176);
    private static readonly Rgba TileColor = new(228, 240, 255);
    private static readonly Rgba Heading = new(70, 110, 190);
    private static readonly Rgba Grey = new(96, 100, 124);

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, new Rgba(67, 150, 220), top: Top, bottom: Bottom);
        var page = parts.Page;
        // The behaviour is made before the sections because they subscribe its methods and store
        // their elements in its fields. When it is attached only _title is set; the other fields
        // used here follow line by line, so it cannot rely on them before Build has returned.
        var m = page.AddBehaviour(new MenuGeneralSettings { _title = parts.Title });
        var body = parts.Body;

        m._Ayarlartitle = HeadingLabel(body, "settings", 0);
        // The tile rows start at 76, 272 and 468: each is 176 high and leaves 20 before the next.
        var switches = Row(body, "switches", 76);
        // Tile gives back two things: the label through the out argument, to be translated later,
        // and the button, whose object is kept so that its "on" marker can be switched.
        m._muzikObj = Tile(switches, "music", "music", out m._muzik, m.MuzikAc, withMarker: true).Object;
        m._seslerObj = Tile(switches, "sounds", "sound", out m._sesler, m.EfektAc, withMarker: true).Object;
        m._bildirimlerObj = Tile(switches, "notifications", "bell", out m._bildirim, m.BildirimAc, withMarker: true).Object;
        // Has to follow the last tile of the row. Until then all three lie on top of each other in
        // the row's centre.
        CentreRow(switches.Object);

        // how the game looks: the number notation (the tile shows a sample amount), the interface size, the colour-blind palette
        var display = Row(body, "display", 272);
        // The empty icon name leaves the upper part of the tile free for the sample amount, which
        // is added as a label of its own.
        var notation = Tile(display, "notation", "", out m._sayilar, m.SayiGosterimiDegistir, withMarker: false);
        m._sayiOrnek = Ui.Label(notation.Object, "sample", "", Ui.Top, new Vector2(0, 12), new Vector2(270, 84), 56, Heading, bold: true);
        SizeTile(display, m);
        m._renkkoruObj = Tile(display, "colourblind", "eye", out m._renkkoru, m.RenkKoruAc, withMarker: true).Object;
        CentreRow(display.Object);

        var cloud = Row(body, "cloud", 468);
        var sync = Tile(cloud, "cloudsync", "cloud", out m._cloudsync, m.Cloudacilsin, withMarker: false);
        // The two badges share one corner of the tile, so they are told apart only by which one is
        // active. Both objects are kept for that switch.
        m._cloudacik = Badge(sync.Object, "on", "check", Ui.Green);
        m._cloudkapali = Badge(sync.Object, "off", "close", new Rgba(170, 172, 186));
        var upload = Tile(cloud, "upload", "cloud_up", out m._cloudyukle, m.UploaddMyData, withMarker: false);
        // A cover of the tile's own size, white and slightly see-through, that dims the upload
        // tile while it is shown. It starts hidden, and its object is kept as the loading sign.
        var busy = Ui.Box(upload.Object, "busy", Ui.Center, Vector2.Zero, TileSize, new Rgba(255, 255, 255, 215), 30);
        Ui.Icon(busy.Object, "hourglass", "hourglass", Ui.Center, new Vector2(0, -8), new Vector2(96, 96));
        Ui.Group(busy.Object, "spinner", Ui.Center, Vector2.Zero, new Vector2(10, 10));
        m._dataloadingicon = busy.Object;
        busy.Object.SetActive(false);
        Tile(cloud, "recovery", "cloud_down", out m._kurtarma, m.OpenCloudPage, withMarker: false);
        CentreRow(cloud.Object);

        var account = Ui.Box(body, "account", Ui.Top, new Vector2(0, 664), new Vector2(940, 112), new Rgba(255, 255, 255), 30);
        Ui.Icon(account.Object, "icon", "account", Ui.Left, new Vector2(14, 0), new Vector2(84, 84)).Pivot = new Vector2(0, 0.5f);
        // The status text runs from 104 to 660 and the button begins at 940 - 14 - 260 = 666. Only
        // 6 units separate them, so neither can be widened without narrowing the other.
        m._hesapDurum = Ui.Label(account.Object, "status", "", Ui.Left, new Vector2(104, 0), new Vector2(556, 100), 36, Ui.Ink, bold: true, align: TextAlign.Start);
        m._hesapDurum.Pivot = new Vector2(0, 0.5f);
        // an account name of 32 wide letters still fits, on two smaller lines
        m._hesapDurum.MinFontSize = 15;
        m._hesapButon = Ui.Button(account.Object, "button", "", Ui.Right, new Vector2(-14, 0), new Vector2(260, 84), Ui.Green, 36);
        m._hesapButon.Pivot = new Vector2(1, 0.5f);
        // One handler serves the button whatever its caption says, so HesapButonu has to decide
        // from the account's state what a click means.
        m._hesapButon.Clicked += m.HesapButonu;

        // the player's figures, on a page of their own over the menu
        var stats = Ui.Add(body, "statistics", new UiButton { Color = TileColor, CornerRadius = 30 });
        stats.Place(Ui.Top, new Vector2(0, 792), new Vector2(940, 96), Ui.Top);
        Ui.Icon(stats.Object, "icon", "chart", Ui.Left, new Vector2(14, 0), new Vector2(76, 76)).Pivot = new Vector2(0, 0.5f);
        // The caption ends at 104 + 740 = 844, and the arrow begins at 940 - 20 - 60 = 860.
        m._istatistikYazi = Ui.Label(stats.Object, "label", "", Ui.Left, new Vector2(104, 0), new Vector2(740, 84), 38, Ui.Ink, bold: true, align: TextAlign.Start);
        m._istatistikYazi.Pivot = new Vector2(0, 0.5f);
        var arrow = Ui.Icon(stats.Object, "arrow", "arrow", Ui.Right, new Vector2(-20, 0), new Vector2(60, 60));
        arrow.Pivot = new Vector2(1, 0.5f);
        stats.Clicked += m.IstatistikAc;

        m._Dillertitle = HeadingLabel(body, "languages", 906);
        // The position in LanguageNames is the language's number everywhere here: it goes to
        // DilDegistir and picks the slot in _diller. Reordering the names therefore changes which
        // language a button selects, and _diller needs a slot for each name.
        for (var i = 0; i < LanguageNames.Length; i++)
        {
            // A copy for the click handler. A for loop has one variable shared by all its lambdas,
            // so without the copy each button would pass the final value, 6.
            var language = i;
            // Three columns and two rows: i % 3 - 1 gives -1, 0 or 1, and i / 3 is a whole-number
            // division. For i = 4 that is column 0 and row 1, so x = 0 and y = 978 + 104 = 1082.
            var b = Ui.Button(body, "lang" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), LanguageNames[i], Ui.Top,
                new Vector2((i % 3 - 1) * TileGap, 978 + i / 3 * 104), new Vector2(296, 88), Ui.Blue, 40);
            b.Clicked += () => m.DilDegistir(language);
            m._diller[i] = b;
        }

        // Help has a group of its own, kept in _yardimGroup, so the heading and both link rows can
        // be moved or hidden together. The heights below count from the group's top.
        var help = Ui.Group(body, "help", Ui.Top, new Vector2(0, 1190), new Vector2(960, 290));
        help.Pivot = new Vector2(0.5f, 0f);
        m._yardimGroup = help.Object;
        m._yardimtitle = HeadingLabel(help.Object, "title", 0);
        // Row makes its group as high as a tile, 176, so this row's box reaches past the start of
        // the next one at 184. The buttons themselves are only 100 high and end at 172, which
        // keeps the two lines apart.
        var row1 = Row(help.Object, "links1", 72);
        m._destekBtn = LinkButton(row1, "support", "support", out m._destek, m.SupportOpen);
        m._privacyBtn = LinkButton(row1, "privacy", "shield", out m._privacy, m.OpenGdpr);
        m._rateusBtn = LinkButton(row1, "rateus", "star", out m._rateus, m.Rateus);
        var row2 = Row(help.Object, "links2", 184);
        m._websiteBtn = LinkButton(row2, "website", "web", out m._website, m.WebsiteOpen);
        m._instagramBtn = LinkButton(row2, "instagram", "instagram", out m._instagram, m.instagramOpen);
        m._youtubeBtn = LinkButton(row2, "youtube", "youtube", out m._youtube, m.youtubeOpen);
        // Unlike the tile rows, the link rows are not centred here. Their buttons lie on top of
        // each other until CentreRow is called with these objects, after it is settled which links
        // are shown.
        m._linkRow1 = row1.Object;
        m._linkRow2 = row2.Object;

        RecoveryPage(page, m);
        AccountPage(page, m);

        // the interface size reaches the HUD through its root, as far as its corners have room: the counters, the
        // button columns and the feed button touch beyond 110 %
        if (ctx.Hud.Object.Get<UiElement>() is { } hudRoot)
            ctx.Hud.Object.AddBehaviour(new ArayuzOlcekleyici { Hedef = hudRoot, EnCok = HudEnCok });

        // The close button and the backdrop take different ways out. The same m.Dismiss is given
        // to the backdrops of all three pages with no hint which one was used, so it has to find
        // out itself which page to close.
        parts.Close!.Clicked += m.Closepage;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = m.Dismiss });
        // Comes last, so the navigation receives the page only when its elements and handlers are
        // in place.
        ctx.Nav.Menu = page;
    }

    /// <summary>
    /// The pivot at the top centre makes y the heading's upper edge. The text stays empty until the
    /// caller's stored label is filled.
    /// </summary>
    private static UiLabel HeadingLabel(SceneObject parent, string name, float y)
    {
        var l = Ui.Label(parent, name, "", Ui.Top, new Vector2(0, y), new Vector2(940, 64), 46, Heading, bold: true);
        l.Pivot = new Vector2(0.5f, 0f);
        return l;
    }

    /// <summary>
    /// The y given is the row's upper edge. The height equals a tile's, so a tile anchored at the
    /// centre fills the row from top to bottom.
    /// </summary>
    private static UiElement Row(SceneObject parent, string name, float y)
    {
        var row = Ui.Group(parent, name, Ui.Top, new Vector2(0, y), new Vector2(960, TileSize.Y));
        row.Pivot = new Vector2(0.5f, 0f);
        return row;
    }

    /// <summary>A square-ish tile: an icon above a label; a switch's "on" marker is its first child.</summary>
    private static UiButton Tile(UiElement row, string name, string icon, out UiLabel label, Action click, bool withMarker)
    {
        var b = Ui.Add(row.Object, name, new UiButton { Color = TileColor, CornerRadius = 30 });
        // The zero offset is provisional: CentreRow sets x and keeps y.
        b.Place(Ui.Center, Vector2.Zero, TileSize);
        // Must stay ahead of the icon and the label, or the marker would no longer be child number
        // 0 and a lookup by position would switch the wrong element.
        if (withMarker) Badge(b.Object, "on", "check", Ui.Green);
        // The icon with its margin (10 + 86) and the label with its margin (74 + 6) use up the
        // tile's whole height of 176.
        if (icon.Length > 0) Ui.Icon(b.Object, "icon", icon, Ui.Top, new Vector2(0, 10), new Vector2(86, 86));
        // two lines for the long words of some languages
        label = Ui.Label(b.Object, "label", "", Ui.Bottom, new Vector2(0, -6), new Vector2(280, 74), 34, Ui.Ink, bold: true);
        b.Clicked += click;
        return b;
    }

    /// <summary>
    /// The interface-size tile: a step down, the size in percent and a step up, its name below. A tap on the tile
    /// itself goes one step up, and from the largest size back to the smallest, like the notation tile goes round.
    /// </summary>
    private static void SizeTile(UiElement row, MenuGeneralSettings m)
    {
        // Built by hand instead of through Tile because two step buttons take the icon's place.
        // With their margins they need 2 * 76, and the value 136, together 288 of the tile's 296.
        var tile = Ui.Add(row.Object, "size", new UiButton { Color = TileColor, CornerRadius = 30 });
        tile.Place(Ui.Center, Vector2.Zero, TileSize);
        tile.Clicked += m.OlcekSirala;
        m._olcekDeger = Ui.Label(tile.Object, "value", "", Ui.Top, new Vector2(0, 16), new Vector2(136, 70), 42, Heading, bold: true);
        m._olcekAz = StepButton(tile.Object, "smaller", "step_minus", Ui.TopLeft, new Vector2(10, 18));
        // The steps pass only a direction, -1 or 1. The current size and its limits are the
        // behaviour's concern.
        m._olcekAz.Clicked += () => m.OlcekDegistir(-1);
        m._olcekCok = StepButton(tile.Object, "larger", "step_plus", Ui.TopRight, new Vector2(-10, 18));
        m._olcekCok.Clicked += () => m.OlcekDegistir(1);
        m._olcek = Ui.Label(tile.Object, "label", "", Ui.Bottom, new Vector2(0, -6), new Vector2(280, 74), 34, Ui.Ink, bold: true);
    }

    private static UiButton StepButton(SceneObject tile, string name, string icon, Vector2 anchor, Vector2 offset)
    {
        // A radius of half the side, 33 of 66, makes the button a circle; Badge does the same with
        // 28 of 56.
        var b = Ui.Add(tile, name, new UiButton { Color = Heading, CornerRadius = 33 });
        b.Place(anchor, offset, new Vector2(66, 66));
        Ui.Icon(b.Object, "icon", icon, Ui.Center, Vector2.Zero, new Vector2(40, 40));
        return b;
    }

    private static SceneObject Badge(SceneObject tile, string name, string icon, Rgba color)
    {
        var badge = Ui.Box(tile, name, Ui.TopRight, new Vector2(-10, 10), new Vector2(56, 56), color, 28);
        // With the pivot in the badge's own top right corner, the offset (-10, 10) moves it
        // inwards from the tile's corner, to the left and down.
        badge.Pivot = new Vector2(1, 0);
        Ui.Icon(badge.Object, "mark", icon, Ui.Center, Vector2.Zero, new Vector2(38, 38));
        return badge.Object;
    }

    /// <summary>
    /// The flat counterpart of Tile: the icon stands beside the label, and the label ends at 80 +
    /// 208 = 288 of 296. The x offset stays zero until CentreRow spreads the row.
    /// </summary>
    private static UiButton LinkButton(UiElement row, string name, string icon, out UiLabel label, Action click)
    {
        var b = Ui.Add(row.Object, name, new UiButton { Color = TileColor, CornerRadius = 30 });
        b.Place(Ui.Top, Vector2.Zero, new Vector2(296, 100), Ui.Top);
        Ui.Icon(b.Object, "icon", icon, Ui.Left, new Vector2(10, 0), new Vector2(64, 64)).Pivot = new Vector2(0, 0.5f);
        label = Ui.Label(b.Object, "label", "", Ui.Left, new Vector2(80, 0), new Vector2(208, 84), 34, Ui.Ink, bold: true);
        label.Pivot = new Vector2(0, 0.5f);
        b.Clicked += click;
        return b;
    }

    /// <summary>Puts a row's shown children side by side, centred, so a hidden button leaves no gap.</summary>
    public static void CentreRow(SceneObject? row)
    {
        // A missing row is skipped, so a caller may pass a row field that has not been filled yet.
        if (row == null) return;
        // The whole list is needed first, because each position depends on how many children are
        // shown.
        var shown = row.Children.Where(c => c.ActiveSelf && c.Get<UiElement>() != null).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var e = shown[i].Get<UiElement>()!;
            // Three shown children get -320, 0 and 320, two get -160 and 160, a single one gets 0.
            // The division must be by 2f: with whole numbers two tiles would land on 0 and 320,
            // off centre.
            e.Offset = new Vector2((i - (shown.Count - 1) / 2f) * TileGap, e.Offset.Y);
        }
    }

    /// <summary>
    /// The card holds three groups in the same area: the explanation with its download button, the
    /// loading sign and the "up to date" notice. Only the first starts active. Their objects are
    /// kept so the behaviour can show one at a time; two at once would overlap.
    /// </summary>
    private static void RecoveryPage(SceneObject page, MenuGeneralSettings m)
    {
        var parts = PageFrame.Dialog(page, "VeriKurtarma", new Vector2(900, 1000));
        var card = parts.Body;
        Ui.Icon(card, "icon", "cloud_down", Ui.Top, new Vector2(0, 36), new Vector2(150, 150));
        m._verititle = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 196), new Vector2(700, 96), 54, Ui.Orange, bold: true);

        var texts = Ui.Group(card, "texts", Ui.Top, new Vector2(0, 300), new Vector2(820, 660));
        texts.Pivot = new Vector2(0.5f, 0f);
        m._veritext1 = Ui.Label(texts.Object, "text1", "", Ui.Top, new Vector2(0, 0), new Vector2(800, 190), 38, Ui.Ink);
        m._veritext2 = Ui.Label(texts.Object, "text2", "", Ui.Top, new Vector2(0, 200), new Vector2(800, 230), 34, Grey);
        var download = Ui.Button(texts.Object, "download", "", Ui.Bottom, new Vector2(0, -30), new Vector2(560, 120), Ui.Green, 46);
        // Ui.Button returns the button, so its caption is fetched separately to be filled with the
        // translated text later.
        m._veriindirtext = Ui.LabelOf(download);
        download.Clicked += m.DownloadMyData;
        m._verilerYazilari = texts.Object;

        var loading = Ui.Group(card, "loading", Ui.Top, new Vector2(0, 380), new Vector2(820, 300));
        loading.Pivot = new Vector2(0.5f, 0f);
        Ui.Icon(loading.Object, "hourglass", "hourglass", Ui.Top, Vector2.Zero, new Vector2(150, 150));
        m._verikurtarmaloadingtext = Ui.Label(loading.Object, "text", "", Ui.Top, new Vector2(0, 170), new Vector2(700, 80), 46, Ui.Ink, bold: true);
        m._veriKurtarmaLoading = loading.Object;
        loading.Object.SetActive(false);

        var upToDate = Ui.Group(card, "uptodate", Ui.Top, new Vector2(0, 320), new Vector2(820, 520));
        upToDate.Pivot = new Vector2(0.5f, 0f);
        Ui.Icon(upToDate.Object, "check", "check", Ui.Top, Vector2.Zero, new Vector2(120, 120));
        m._verigunceltitle = Ui.Label(upToDate.Object, "title", "", Ui.Top, new Vector2(0, 140), new Vector2(800, 110), 46, Ui.Green, bold: true);
        m._veriguncelsubtitle = Ui.Label(upToDate.Object, "text", "", Ui.Top, new Vector2(0, 260), new Vector2(800, 220), 38, Ui.Ink);
        m._kurtarilacakVeriYok = upToDate.Object;
        upToDate.Object.SetActive(false);

        parts.Close!.Clicked += m.CloseCloudPage;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = m.Dismiss });
        m._veriKurtarmaPage = parts.Page;
    }

    /// <summary>
    /// Sign-in and registration share this one form: both use the same two fields and the same
    /// message line, and differ only in which button is pressed.
    /// </summary>
    private static void AccountPage(SceneObject page, MenuGeneralSettings m)
    {
        var parts = PageFrame.Dialog(page, "Hesap", new Vector2(920, 960));
        var card = parts.Body;
        Ui.Icon(card, "icon", "account", Ui.Top, new Vector2(0, 30), new Vector2(120, 120));
        m._hesapTitle = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 156), new Vector2(700, 84), 52, Ui.Orange, bold: true);
        m._hesapAciklama = Ui.Label(card, "text", "", Ui.Top, new Vector2(0, 246), new Vector2(800, 150), 36, Grey);

        // The filter judges single characters. char.IsLetterOrDigit is true for letters of any
        // script, so "ş" and "Я" pass, while a space or "@" is turned away.
        m._isim = Ui.Add(card, "name", new UiTextField { MaxLength = CloudAccount.MaxNameLength, Accepts = static c => char.IsLetterOrDigit(c) || c is '.' or '_' or '-' });
        m._isim.Place(Ui.Top, new Vector2(0, 410), new Vector2(800, 110));
        m._sifre = Ui.Add(card, "password", new UiTextField { Masked = true, MaxLength = CloudAccount.MaxPasswordLength });
        m._sifre.Place(Ui.Top, new Vector2(0, 540), new Vector2(800, 110));
        // Submitting the name only moves on to the password, and submitting the password signs in
        // exactly like the button. Registering is reached by its own button alone.
        m._isim.Submitted += () => m._sifre.Focus();
        m._sifre.Submitted += m.GirisYap;
        m._hesapMesaj = Ui.Label(card, "message", "", Ui.Top, new Vector2(0, 664), new Vector2(800, 96), 34, Ui.Ink);

        // Two buttons 390 wide at -205 and 205 leave 20 between them and span 800, the width of
        // the fields above.
        m._girisButon = Ui.Button(card, "signin", "", Ui.Bottom, new Vector2(-205, -40), new Vector2(390, 120), Ui.Green, 42);
        m._girisButon.Clicked += m.GirisYap;
        m._kayitButon = Ui.Button(card, "register", "", Ui.Bottom, new Vector2(205, -40), new Vector2(390, 120), Ui.Blue, 40);
        m._kayitButon.Clicked += m.KayitOl;

        parts.Close!.Clicked += m.HesapKapat;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = m.Dismiss });
        m._hesapPage = parts.Page;
    }
}
