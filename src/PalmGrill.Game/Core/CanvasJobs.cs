/*
 * Builds the heads-up display once and then keeps it in step with GameManager by polling. Build
 * creates the elements under a root that also carries this behaviour, OnStart shows the island
 * banner if one is due, and OnUpdate compares the game's values each frame with the copies last
 * drawn. Other code talks to it through static fields: it raises SliderGuncelle to ask for a new
 * progress bar and sets the price that ilkfiyatyeterli holds. Being static, those outlive a single
 * HUD, which is why Reset exists.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Core;

/// <summary>
/// The main screen's heads-up display: money and crystals, chest buttons, the island progress bar, the hint
/// on the upgrade-list button, the shop's chest bubble, the social-feed button and the island-reached banner.
/// It redraws a value only when it changed.
/// </summary>
public class CanvasJobs : Behaviour
{
    /// <summary>Request to redraw the progress bar.</summary>
    public static bool SliderGuncelle;
    /// <summary>Seconds since the social-feed button was last offered.</summary>
    public static float twittershow;
    /// <summary>The money needed for the hint marker: the cheapest upgrade-list row not yet bought.</summary>
    public static double ilkfiyatyeterli;

    /// <summary>
    /// Clears the shared values that would otherwise carry over into the next run. The two
    /// availability flags further down are left as they are.
    /// </summary>
    public static void Reset()
    {
        SliderGuncelle = false;
        twittershow = 0;
        ilkfiyatyeterli = 0;
    }

    /// <summary>
    /// Build fills most of these. They are nullable, so the methods below check each one and skip a
    /// missing element.
    /// </summary>
    public UiLabel? _para, _crystal;
    public SceneObject? _ChestNormal, _ChestGolden;
    public UiLabel? _normaladet, _goldenadet;
    /// <summary>
    /// Starting at -1 makes a count of zero look like a change, so the first OnUpdate writes the
    /// numbers and settles whether the chest buttons show. oldpara and oldcrystal start at -1 for
    /// the same reason.
    /// </summary>
    public int normal = -1, golden = -1;
    public UiSlider? _sliderAge;
    public int upgtoplami;
    public SceneObject? _balonChestinapp;
    public SceneObject? _icontwitter;
    /// <summary>
    /// Not filled by Build: the code that creates the feed page has to assign it before OpenTwitter
    /// can show anything.
    /// </summary>
    public SceneObject? _twitterpage;
    public double oldpara = -1;
    public SceneObject? _agegectimyukarda;
    public UiLabel? _agetitle, _agesubtitle;
    public SceneObject? _iconarrowslider;
    public SceneObject? _infofiyatupg;
    public int oldcrystal = -1;
    public Animator? _crystaliconanim;
    /// <summary>
    /// Two rows of three: index k and index k + 3 belong to the same kind of reward.
    /// </summary>
    public UiLabel?[] _oduller = new UiLabel?[6];

    /// <summary>Builds the HUD under the main canvas.</summary>
    public static CanvasJobs Build(SceneObject canvas)
    {
        var root = Ui.Add(canvas, "Hud", new UiElement()).Fill();
        // The behaviour sits on the root element itself, so the HUD's Object is also what the
        // settings page scales to change the interface size.
        var hud = root.Object.AddBehaviour(new CanvasJobs());
        var o = root.Object;

        var money = Ui.Box(o, "money", Ui.TopLeft, new Vector2(30, 40), new Vector2(560, 110), new Rgba(30, 40, 70, 170), 55);
        Ui.Icon(money.Object, "coin", "coin", Ui.Left, new Vector2(-6, 0), new Vector2(120, 120)).Pivot = new Vector2(0, 0.5f);
        hud._para = Ui.Label(money.Object, "value", "0", Ui.Left, new Vector2(120, 0), new Vector2(420, 96), 66, Rgba.White, bold: true, align: TextAlign.Start);
        hud._para.Pivot = new Vector2(0, 0.5f);
        hud._para.Outline = new Rgba(0, 0, 0, 120);

        var crystal = Ui.Box(o, "crystal", Ui.TopRight, new Vector2(-30, 40), new Vector2(330, 110), new Rgba(30, 40, 70, 170), 55);
        crystal.Pivot = new Vector2(1, 0);
        var cicon = Ui.Icon(crystal.Object, "icon", "crystal", Ui.Left, new Vector2(-4, 0), new Vector2(110, 110));
        cicon.Pivot = new Vector2(0, 0.5f);
        hud._crystaliconanim = cicon.Object.AddBehaviour(new Animator());
        // The state name has to match the one OnUpdate plays, there with "Base Layer." in front.
        hud._crystaliconanim.AddState("topiconanim", 0.6f);
        hud._crystal = Ui.Label(crystal.Object, "value", "0", Ui.Left, new Vector2(112, 0), new Vector2(200, 96), 62, Rgba.White, bold: true, align: TextAlign.Start);
        hud._crystal.Pivot = new Vector2(0, 0.5f);
        hud._crystal.Outline = new Rgba(0, 0, 0, 120);

        // Both buttons start hidden and get no click handler here; OnUpdate shows them once there
        // is a chest to open.
        hud._ChestNormal = ChestButton(o, "chestnormal", "chest", new Vector2(30, 180), out hud._normaladet);
        hud._ChestGolden = ChestButton(o, "chestgolden", "golden_chest", new Vector2(30, 340), out hud._goldenadet);

        var bar = Ui.Box(o, "progress", Ui.Bottom, new Vector2(0, -36), new Vector2(820, 70), new Rgba(30, 40, 70, 170), 35);
        hud._sliderAge = Ui.Add(bar.Object, "slider", new UiSlider { FillColor = new Rgba(255, 196, 50), BackColor = new Rgba(255, 255, 255, 60), CornerRadius = 24 });
        hud._sliderAge.Fill(14, 14, 14, 14);
        Ui.Icon(bar.Object, "island", "chef_hat", Ui.Left, new Vector2(-50, 0), new Vector2(100, 100));
        var arrow = Ui.Icon(bar.Object, "arrow", "arrow", Ui.Right, new Vector2(50, 0), new Vector2(96, 96));
        hud._iconarrowslider = arrow.Object;
        // Hidden until AltSlider finds the bar full.
        arrow.Object.SetActive(false);

        // the upgrade-list button's hint marker; the button itself belongs to the list page
        hud._infofiyatupg = Ui.Icon(o, "upghint", "exclaim", Ui.BottomRight, new Vector2(-40, -250), new Vector2(70, 70)).Object;
        hud._infofiyatupg.SetActive(false);
        hud._balonChestinapp = Ui.Icon(o, "shopbubble", "exclaim", Ui.BottomLeft, new Vector2(150, -250), new Vector2(60, 60)).Object;
        hud._balonChestinapp.SetActive(false);
        hud._icontwitter = Ui.Button(o, "twitter", "", Ui.Right, new Vector2(-30, -200), new Vector2(130, 130), Ui.Blue).Object;
        hud._icontwitter.Get<UiButton>()!.Clicked += hud.OpenTwitter;
        hud._icontwitter.SetActive(false);

        var banner = Ui.Box(o, "agebanner", Ui.Top, new Vector2(0, 300), new Vector2(900, 520), Ui.Panel, 40, shadow: true);
        hud._agegectimyukarda = banner.Object;
        hud._agetitle = Ui.Label(banner.Object, "title", "", Ui.Top, new Vector2(0, 24), new Vector2(840, 90), 60, Ui.Orange, bold: true);
        hud._agesubtitle = Ui.Label(banner.Object, "subtitle", "", Ui.Top, new Vector2(0, 118), new Vector2(840, 70), 40, Ui.Ink);
        string[] icons = { "crystal", "chest", "golden_chest" };
        // k % 3 picks the column and the icon, k / 3 the row. For k = 4 that is the chest icon at
        // x = 80 + 260 = 340 and y = 200 + 96 = 296.
        for (var k = 0; k < 6; k++)
        {
            var row = k / 3;
            // The nesting holder, inner, label matters: AgeOdulleriniAyarla climbs two parents
            // from the label to hide the whole reward. Adding or removing a level here would make
            // it hide the wrong object.
            var holder = Ui.Group(banner.Object, "reward" + k, Ui.TopLeft, new Vector2(80 + (k % 3) * 260, 200 + row * 96), new Vector2(240, 80)).Object;
            var inner = Ui.Group(holder, "inner", Ui.Center, Vector2.Zero, new Vector2(240, 80)).Object;
            Ui.Icon(inner, "icon", icons[k % 3], Ui.Left, Vector2.Zero, new Vector2(76, 76)).Pivot = new Vector2(0, 0.5f);
            hud._oduller[k] = Ui.Label(inner, "value", "", Ui.Left, new Vector2(86, 0), new Vector2(150, 70), 48, Ui.Ink, bold: true, align: TextAlign.Start);
            hud._oduller[k]!.Pivot = new Vector2(0, 0.5f);
        }
        var ok = Ui.Button(banner.Object, "ok", "OK", Ui.Bottom, new Vector2(0, -24), new Vector2(300, 90), Ui.Green);
        ok.Clicked += () => banner.Object.SetActive(false);
        banner.Object.SetActive(false);
        return hud;
    }

    private static SceneObject ChestButton(SceneObject parent, string name, string icon, Vector2 at, out UiLabel? count)
    {
        var b = Ui.Add(parent, name, new UiButton { Color = new Rgba(30, 40, 70, 150), CornerRadius = 30 });
        b.Place(Ui.TopLeft, at, new Vector2(140, 140));
        Ui.Icon(b.Object, "icon", icon, Ui.Center, Vector2.Zero, new Vector2(112, 112));
        var badge = Ui.Box(b.Object, "badge", Ui.BottomRight, new Vector2(10, 10), new Vector2(64, 52), new Rgba(230, 60, 60), 26);
        // The pivot in the badge's bottom right corner with an offset of (10, 10) lets it stick
        // out 10 units beyond the button's corner.
        badge.Pivot = new Vector2(1, 1);
        count = Ui.Label(badge.Object, "count", "0", Ui.Center, Vector2.Zero, new Vector2(60, 48), 36, Rgba.White, bold: true);
        b.Object.SetActive(false);
        return b.Object;
    }

    protected override void OnStart()
    {
        // A one-time notice: the flag is cleared once the banner is up, so a HUD started later
        // does not show it again. The rewards are filled in before the banner becomes visible.
        if (GameManager.agegectim)
        {
            AgeOdulleriniAyarla();
            if (_agetitle != null) _agetitle.Text = GameText.Get("agegectimtitle");
            if (_agesubtitle != null) _agesubtitle.Text = GameText.Get("agegectimsubtitle");
            _agegectimyukarda?.SetActive(true);
            GameManager.agegectim = false;
            SoundManager.instance?.RandomizeSfx(SoundManager._clap);
        }
        twittershow = 0;
        _icontwitter?.SetActive(false);
        // A starting threshold that grows with the island number, for example 39 on island 3.
        ilkfiyatyeterli = GameManager.BulunduguBolum * 13;
    }

    /// <summary>Fills the banner's reward labels with the rewards of the island just left.</summary>
    public void AgeOdulleriniAyarla()
    {
        var r = GameManager.SonrakiBolumOdulleri;
        for (var k = 0; k < 3; k++)
        {
            // A missing or too short reward array counts as zero, which hides the reward instead
            // of failing.
            var value = r != null && k < r.Length ? r[k] : 0;
            for (var j = 0; j < 2; j++)
            {
                // Each value goes to both rows: the second reward, k = 1, fills labels 1 and 4.
                var label = _oduller[k + 3 * j];
                var holder = label?.Object.Parent?.Parent;
                // Hides icon and number together, and leaves the old text alone since nobody sees
                // it.
                if (value <= 0) { holder?.SetActive(false); continue; }
                if (label != null) label.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
                holder?.SetActive(true);
            }
        }
    }

    protected override void OnUpdate()
    {
        twittershow += Time.DeltaTime;
        if (GameManager.Para != oldpara)
        {
            if (_para != null) _para.Text = ShortScaleString.parseDouble(GameManager.Para, 1, 1000000);
            oldpara = GameManager.Para;
            // The hint is judged only when the money changes. A new threshold or a page opening or
            // closing therefore takes effect with the next change of money.
            _infofiyatupg?.SetActive(GameManager.Para >= ilkfiyatyeterli && !GameManager.PageAcildi);
        }
        if (GameManager.Crystal != oldcrystal)
        {
            if (_crystal != null) _crystal.Text = GameManager.Crystal.ToString(CultureInfo.InvariantCulture);
            // Also plays on the first frame, since the first drawing counts as a change.
            _crystaliconanim?.Play("Base Layer.topiconanim");
            oldcrystal = GameManager.Crystal;
        }
        if (GameManager.Chest_Normal != normal)
        {
            _ChestNormal?.SetActive(GameManager.Chest_Normal > 0);
            if (_normaladet != null) _normaladet.Text = GameManager.Chest_Normal.ToString(CultureInfo.InvariantCulture);
            normal = GameManager.Chest_Normal;
        }
        if (GameManager.Chest_Golden != golden)
        {
            _ChestGolden?.SetActive(GameManager.Chest_Golden > 0);
            if (_goldenadet != null) _goldenadet.Text = GameManager.Chest_Golden.ToString(CultureInfo.InvariantCulture);
            golden = GameManager.Chest_Golden;
        }
        // However many upgrades ask within one frame, the bar is worked out once.
        if (SliderGuncelle)
        {
            AltSlider();
            SliderGuncelle = false;
        }
        if (ShopAvailable) _balonChestinapp?.SetActive(ShopUi.normalchestreklamhakki > 0);
        // The timer restarts even when the button is not offered, so before island 3 or without a
        // feed page the question simply comes up again after another 120 seconds.
        if (twittershow > 120)
        {
            if (GameManager.BulunduguBolum >= 3 && SocialFeedAvailable) _icontwitter?.SetActive(true);
            twittershow = 0;
        }
    }

    /// <summary>The shop page has a button on this HUD (the bubble sits on it).</summary>
    public static bool ShopAvailable;

    /// <summary>The social-feed page exists in this build.</summary>
    public static bool SocialFeedAvailable;

    /// <summary>Sum of all stands' levels.</summary>
    public int GetToplamUpgrade()
    {
        // Counted afresh from the stands on each call, so it cannot drift from their real levels;
        // the result is also kept in upgtoplami.
        var sum = 0;
        foreach (var e in GameManager.UpgradeBolgeler) sum += e.upgradeSayisi;
        upgtoplami = sum;
        return sum;
    }

    public void AltSlider()
    {
        if (_sliderAge == null) return;
        // The bar is full when each stand has reached its highest level: 4 stands with a limit of
        // 25 would give 100.
        _sliderAge.MaxValue = GameManager.MaksimumUpgradeSayisi * GameManager.UpgradeBolgeler.Count;
        _sliderAge.Value = GetToplamUpgrade();
        // Without the check for a positive maximum, an island with no stands would show the arrow
        // at once, as 0 >= 0 holds.
        _iconarrowslider?.SetActive(_sliderAge.MaxValue > 0 && _sliderAge.Value >= _sliderAge.MaxValue);
    }

    /// <summary>
    /// Opening the feed uses up the offer: the button goes and its 120 seconds start over.
    /// PageAcildi tells the rest of the game that a page is open, which also keeps the upgrade hint
    /// from appearing.
    /// </summary>
    public void OpenTwitter()
    {
        _twitterpage?.SetActive(true);
        _icontwitter?.SetActive(false);
        twittershow = 0;
        GameManager.PageAcildi = true;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
    }
}
