using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Where everything of the heads-up display sits: the counters, the chest buttons, the progress bar, the banner
/// and the round page buttons of the page table. The HUD's behaviour is <see cref="CanvasJobs"/>.
/// </summary>
public static class HudLayout
{
    /// <summary>Builds the HUD under the main canvas.</summary>
    public static CanvasJobs Build(SceneObject canvas)
    {
        var root = Ui.Add(canvas, "Hud", new UiElement()).Fill();
        var hud = root.Object.AddBehaviour(new CanvasJobs());
        var o = root.Object;

        var money = Ui.Box(o, "money", Ui.TopLeft, new Vector2(30, 40), new Vector2(560, 110), new Rgba(30, 40, 70, 170), 55);
        hud._coinicon = Ui.Icon(money.Object, "coin", "coin", Ui.Left, new Vector2(-6, 0), new Vector2(120, 120));
        hud._coinicon.Pivot = new Vector2(0, 0.5f);
        hud._para = Ui.Label(money.Object, "value", "0", Ui.Left, new Vector2(120, 0), new Vector2(420, 96), 66, Rgba.White, bold: true, align: TextAlign.Start);
        hud._para.Pivot = new Vector2(0, 0.5f);
        hud._para.Outline = new Rgba(0, 0, 0, 120);

        var crystal = Ui.Box(o, "crystal", Ui.TopRight, new Vector2(-30, 40), new Vector2(330, 110), new Rgba(30, 40, 70, 170), 55);
        crystal.Pivot = new Vector2(1, 0);
        var cicon = Ui.Icon(crystal.Object, "icon", "crystal", Ui.Left, new Vector2(-4, 0), new Vector2(110, 110));
        cicon.Pivot = new Vector2(0, 0.5f);
        hud._crystaliconanim = cicon.Object.AddBehaviour(new Animator());
        hud._crystaliconanim.AddState("topiconanim", 0.6f);
        hud._crystal = Ui.Label(crystal.Object, "value", "0", Ui.Left, new Vector2(112, 0), new Vector2(200, 96), 62, Rgba.White, bold: true, align: TextAlign.Start);
        hud._crystal.Pivot = new Vector2(0, 0.5f);
        hud._crystal.Outline = new Rgba(0, 0, 0, 120);

        hud._ChestNormal = ChestButton(o, "chestnormal", "chest", new Vector2(30, 180), out hud._normaladet);
        hud._ChestGolden = ChestButton(o, "chestgolden", "golden_chest", new Vector2(30, 340), out hud._goldenadet);

        var bar = Ui.Box(o, "progress", Ui.Bottom, new Vector2(0, -36), new Vector2(820, 70), new Rgba(30, 40, 70, 170), 35);
        hud._sliderAge = Ui.Add(bar.Object, "slider", new UiSlider { FillColor = new Rgba(255, 196, 50), BackColor = new Rgba(255, 255, 255, 60), CornerRadius = 24 });
        hud._sliderAge.Fill(14, 14, 14, 14);
        Ui.Icon(bar.Object, "island", "chef_hat", Ui.Left, new Vector2(-50, 0), new Vector2(100, 100));
        // the island is complete: the arrow at the bar's end opens the move to the next island
        var arrow = Ui.Add(bar.Object, "arrow", new UiButton { Color = new Rgba(255, 176, 46), CornerRadius = 56 });
        arrow.Place(Ui.Right, new Vector2(60, 0), new Vector2(112, 112));
        Ui.Icon(arrow.Object, "icon", "arrow", Ui.Center, Vector2.Zero, new Vector2(88, 88));
        hud._iconarrowslider = arrow.Object;
        arrow.Object.SetActive(false);

        // the upgrade-list button's hint marker; the button itself belongs to the list page
        hud._infofiyatupg = Ui.Icon(o, "upghint", "exclaim", Ui.BottomRight, new Vector2(-40, -250), new Vector2(70, 70)).Object;
        hud._infofiyatupg.SetActive(false);
        hud._balonChestinapp = Ui.Icon(o, "shopbubble", "exclaim", Ui.BottomLeft, new Vector2(150, -250), new Vector2(60, 60)).Object;
        hud._balonChestinapp.SetActive(false);
        var feed = Ui.Add(o, "twitter", new UiButton { Color = new Rgba(29, 161, 242), CornerRadius = 65 });
        feed.Place(Ui.Right, new Vector2(-30, -200), new Vector2(130, 130), new Vector2(1, 0.5f));
        Ui.Icon(feed.Object, "icon", "feed", Ui.Center, Vector2.Zero, new Vector2(100, 100));
        hud._icontwitter = feed.Object;
        hud._icontwitter.Get<UiButton>()!.Clicked += hud.OpenTwitter;
        hud._icontwitter.SetActive(false);

        // the banner of a newly opened restaurant, with the rewards the island just left gave (entries 3-5; 0-2 are
        // on the move page)
        var banner = Ui.Box(o, "agebanner", Ui.Top, new Vector2(0, 540), new Vector2(900, 440), Ui.Panel, 40, shadow: true);
        hud._agegectimyukarda = banner.Object;
        banner.RaycastTarget = true;
        Ui.Icon(banner.Object, "star1", "star", Ui.TopLeft, new Vector2(34, 30), new Vector2(80, 80));
        Ui.Icon(banner.Object, "star2", "star", Ui.TopRight, new Vector2(-34, 30), new Vector2(80, 80));
        hud._agetitle = Ui.Label(banner.Object, "title", "", Ui.Top, new Vector2(0, 30), new Vector2(640, 90), 56, Ui.Orange, bold: true);
        hud._agesubtitle = Ui.Label(banner.Object, "subtitle", "", Ui.Top, new Vector2(0, 124), new Vector2(820, 70), 42, Ui.Ink);
        for (var k = 3; k < 6; k++)
            hud._oduller[k] = RewardHolder(banner.Object, k, 212);
        var ok = Ui.Button(banner.Object, "ok", "OK", Ui.Bottom, new Vector2(0, -28), new Vector2(300, 100), Ui.Green);
        ok.Clicked += () => banner.Object.SetActive(false);
        banner.Object.SetActive(false);
        return hud;
    }

    /// <summary>The icons of the island rewards: crystals, normal chests, golden chests.</summary>
    public static readonly string[] RewardIcons = { "crystal", "chest", "golden_chest" };

    /// <summary>
    /// One island reward in a row of three (k % 3 is the kind): a holder, an inner group, the icon and the value
    /// label, which is returned. <see cref="CanvasJobs.AgeOdulleriniAyarla"/> hides the holders of rewards of 0 and
    /// centres the rest.
    /// </summary>
    public static UiLabel RewardHolder(SceneObject parent, int k, float y)
    {
        var holder = Ui.Group(parent, "reward" + k.ToString(CultureInfo.InvariantCulture), Ui.Top, new Vector2(CanvasJobs.RewardSpacing * (k % 3 - 1), y), new Vector2(240, 90)).Object;
        var inner = Ui.Group(holder, "inner", Ui.Center, Vector2.Zero, new Vector2(240, 90)).Object;
        Ui.Box(inner, "bg", Ui.Center, Vector2.Zero, new Vector2(240, 90), new Rgba(255, 232, 190), 45);
        Ui.Icon(inner, "icon", RewardIcons[k % 3], Ui.Left, new Vector2(4, 0), new Vector2(86, 86));
        var value = Ui.Label(inner, "value", "", Ui.Left, new Vector2(96, 0), new Vector2(136, 76), 46, Ui.Ink, bold: true, align: TextAlign.Start);
        return value;
    }

    private static SceneObject ChestButton(SceneObject parent, string name, string icon, Vector2 at, out UiLabel? count)
    {
        var b = Ui.Add(parent, name, new UiButton { Color = new Rgba(30, 40, 70, 150), CornerRadius = 30 });
        b.Place(Ui.TopLeft, at, new Vector2(140, 140));
        Ui.Icon(b.Object, "icon", icon, Ui.Center, Vector2.Zero, new Vector2(112, 112));
        var badge = Ui.Box(b.Object, "badge", Ui.BottomRight, new Vector2(10, 10), new Vector2(64, 52), new Rgba(230, 60, 60), 26);
        badge.Pivot = new Vector2(1, 1);
        count = Ui.Label(badge.Object, "count", "0", Ui.Center, Vector2.Zero, new Vector2(60, 48), 36, Rgba.White, bold: true);
        b.Object.SetActive(false);
        return b.Object;
    }

    /// <summary>A round page button in its slot; the upgrade list's button also carries the hint marker.</summary>
    public static UiButton AddButton(CanvasJobs hud, HudButtonPlan plan, PageReferences nav)
    {
        var b = Ui.Add(hud.Object, plan.Name, new UiButton { Color = new Rgba(255, 176, 46), CornerRadius = 40 });
        var side = plan.Slot.Side;
        b.Place(plan.Slot.Anchor, plan.Slot.Offset, new Vector2(side, side), plan.Slot.Pivot);
        if (side < HudSlot.Size) b.CornerRadius = side / 2;
        var img = Ui.Icon(b.Object, "icon", plan.Icon, Ui.Center, new Vector2(0, -4), new Vector2(side * 0.7f, side * 0.7f));
        img.Rotation = plan.IconRotation;
        b.Clicked += () => plan.Open(nav);
        if (plan.CarriesHint && hud._infofiyatupg != null)
        {
            hud._infofiyatupg.SetParent(b.Object);
            var e = hud._infofiyatupg.Get<UiElement>()!;
            e.Place(Ui.TopRight, new Vector2(14, -14), new Vector2(66, 66), new Vector2(1, 0));
        }
        return b;
    }
}
