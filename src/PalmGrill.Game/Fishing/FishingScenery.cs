/*
 * Assembles the fishing scene under a given parent and hands back the handles its page needs. One
 * pass creates the pictures, the boat's Animator, the popup pools and the fight bars, then wires
 * them into a FishingScene, which runs the fight, and a FishingSceneView, which moves the pictures
 * from the Animator's state. Those three behaviours sit on the same root object. The wiring comes
 * last because both take references to objects made earlier; the sea scrollers, made before the
 * fight exists, get their link to it at the very end.
 */
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// Builds the fishing scene at the top of the page: sky and drifting clouds, the rolling sea with the boat, the
/// water below with its swimmers and seabed, the line, the fish and the anchor, the fight's bars, its pooled
/// numbers and texts, and the speed-up control.
/// </summary>
public static class FishingScenery
{
    /// <summary>
    /// Heights count downward from the scene's top edge, so Surface (330) must stay above the
    /// hook's depth (520) and the seabed (660) passed to the view. Sky, water, swimmers and waves
    /// are all placed from these three values.
    /// </summary>
    public const float Width = 960, Height = 700, Surface = 330;

    /// <summary>Side of the boat picture, and the rod's tip on it (grid units of the drawing, 100 across).</summary>
    public const float BoatSize = 340;
    /// <summary>
    /// Measured from the drawing's top left corner; Build turns it into an offset from the boat's
    /// centre, so it has to change together with the boat picture.
    /// </summary>
    public static readonly Vector2 RodTipOnDrawing = new(91, 9);

    /// <summary>
    /// These cap how many popups show at once: FishingScene drops a number or text when its pool
    /// has no hidden entry. A combo hit takes two damage numbers, and one that also stuns takes two
    /// effect texts.
    /// </summary>
    public const int DamageNumbers = 8, EffectTexts = 4;

    /// <summary>What the page needs of the scene.</summary>
    public sealed record Parts(FishingScene Scene, Animator Boat, FishingSceneView View, UiImage Fish, UiImage[] BoatGear,
        FishingAkanBackground Water, AkanRawimage Clouds);

    /// <summary>
    /// The result's Water is the scroller of the rear waves, not the water panel, and the front
    /// waves' scroller is not returned. The page and the lower menu are not wired here: _baliktut
    /// and _lowerMenu stay null until a caller sets them, and until then a fight uses the scene's
    /// own Biz and Enemy arrays.
    /// </summary>
    public static Parts Build(SceneObject parent, Vector2 at)
    {
        var world = parent.World;
        // 12 units larger each way and starting 6 higher, with the same top centre pivot, so a
        // border of 6 shows on every side.
        var frame = Ui.Box(parent, "sceneframe", Ui.Top, at - new Vector2(0, 6), new Vector2(Width + 12, Height + 12), new Rgba(22, 52, 88), 26);
        frame.Pivot = new Vector2(0.5f, 0);
        // Serves as a window onto the scene, not for scrolling: content height and wheel step are
        // both 0. The scrolling pictures are two scene widths long and reach past its right edge.
        var clip = Ui.Add(parent, "scene", new UiScrollView { ContentHeight = 0, WheelStep = 0 });
        clip.Place(Ui.Top, at, new Vector2(Width, Height), new Vector2(0.5f, 0));
        var root = Ui.Add(clip.Object, "content", new UiElement()).Fill().Object;

        // the sky and its clouds
        Ui.Add(root, "sky", new UiPanel { Color = new Rgba(120, 206, 240), GradientBottom = new Rgba(214, 244, 250) })
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(Width, Surface + 10), Vector2.Zero);
        Ui.Icon(root, "sun", "fishing/sun", Vector2.Zero, new Vector2(810, 100), new Vector2(170, 170)).Pivot = new Vector2(0.5f, 0.5f);
        // Each cloud lies wholly inside its 960 wide tile (the first starts at 45, the last ends
        // at 890), so none is cut where the two tiles meet.
        var clouds = Picture(root, "clouds", new Vector2(0, 10), new Vector2(Width, 220), tile =>
        {
            Ui.Icon(tile, "c0", "fishing/cloud", Vector2.Zero, new Vector2(150, 70), new Vector2(210, 210)).Pivot = new Vector2(0.5f, 0.5f);
            Ui.Icon(tile, "c1", "fishing/cloud", Vector2.Zero, new Vector2(520, 140), new Vector2(150, 150)).Pivot = new Vector2(0.5f, 0.5f);
            Ui.Icon(tile, "c2", "fishing/cloud", Vector2.Zero, new Vector2(800, 50), new Vector2(180, 180)).Pivot = new Vector2(0.5f, 0.5f);
        });
        var drift = clouds.AddBehaviour(new AkanRawimage { _x = 0.012f });

        // the water below the surface, its seabed and its swimmers
        var water = Ui.Add(root, "water", new UiPanel { Color = new Rgba(40, 168, 204), GradientBottom = new Rgba(10, 70, 118) });
        water.Place(Vector2.Zero, new Vector2(0, Surface), new Vector2(Width, Height - Surface), Vector2.Zero);
        var swimmers = Ui.Add(root, "swimmers", new UiElement());
        // The band runs from 370 to 620 and so ends above the sand, which starts at 644.
        swimmers.Place(Vector2.Zero, new Vector2(0, Surface + 40), new Vector2(Width, Height - Surface - 120), Vector2.Zero);
        for (var i = 0; i < 5; i++)
        {
            // The last two of the five are turtles: larger, slower and less transparent than the
            // three fish shadows, whose sizes grow 70, 82, 94.
            var wide = i >= 3;
            var size = wide ? 110f : 70f + i * 12f;
            var swimmer = Ui.Icon(swimmers.Object, "fish" + i, "fishing/shadow_l", Vector2.Zero, new Vector2(100 + i * 170, 40 + (i % 3) * 70), new Vector2(size, size));
            swimmer.Pivot = new Vector2(0.5f, 0.5f);
            swimmer.Tint = new Rgba(255, 255, 255, (byte)(wide ? 150 : 110));
            swimmer.Object.AddBehaviour(new Fishes
            {
                insandir = wide,
                Water = swimmers,
                Speed = wide ? 45f : 70f,
                LeftIcon = wide ? "fishing/turtle_l" : "fishing/shadow_l",
                RightIcon = wide ? "fishing/turtle_r" : "fishing/shadow_r",
            });
        }
        Ui.Add(root, "sand", new UiPanel { Color = new Rgba(232, 204, 140), GradientBottom = new Rgba(196, 160, 96) })
            .Place(Vector2.Zero, new Vector2(0, Height - 56), new Vector2(Width, 56), Vector2.Zero);
        float[] weeds = [60, 230, 610, 880];
        // Even entries are seaweed at 120, odd ones coral at 140; the bottom pivot keeps both
        // kinds standing on one line despite their sizes.
        for (var i = 0; i < weeds.Length; i++)
            Ui.Icon(root, "weed" + i, i % 2 == 0 ? "fishing/seaweed" : "fishing/coral", Vector2.Zero, new Vector2(weeds[i], Height - 70), new Vector2(120 + i % 2 * 20, 120 + i % 2 * 20)).Pivot = new Vector2(0.5f, 1f);
        Ui.Icon(root, "shell", "fishing/shell", Vector2.Zero, new Vector2(420, Height - 26), new Vector2(60, 60)).Pivot = new Vector2(0.5f, 0.5f);

        // the anchor and its rope, the line, the hook and the fish on it
        var rope = Ui.Add(root, "rope", new UiPanel { Color = new Rgba(120, 84, 50) });
        // Anchor, rope, line, fish and hook get no real position here, since FishingSceneView
        // places them in every late update.
        var anchor = Ui.Icon(root, "anchor", "anchor", Vector2.Zero, Vector2.Zero, new Vector2(110, 110));
        anchor.Pivot = new Vector2(0.5f, 0.5f);
        var line = Ui.Add(root, "line", new UiPanel { Color = new Rgba(250, 250, 250, 220) });
        // The first fish's picture only fills the slot: FishingBaslat replaces it with the page's
        // preview fish when a fight starts.
        var fish = Ui.Icon(root, "fish", "Balikicons/balik/1", Vector2.Zero, Vector2.Zero, new Vector2(170, 170));
        fish.Pivot = new Vector2(0.5f, 0.5f);
        var hook = Ui.Icon(root, "hook", "fishing/hook", Vector2.Zero, Vector2.Zero, new Vector2(56, 56));
        hook.Pivot = new Vector2(0.5f, 0.5f);

        // the sea's surface rolls; the boat rides on it
        Ui.Add(root, "surface", new UiPanel { Color = new Rgba(96, 206, 232), GradientBottom = new Rgba(40, 168, 204) })
            .Place(Vector2.Zero, new Vector2(0, Surface), new Vector2(Width, 34), Vector2.Zero);
        // Eight waves 120 apart fill exactly 960, so the second tile carries on without a gap. The
        // count must also stay even, or two waves of the same height would meet at the seam.
        var sea = Picture(root, "sea", new Vector2(0, Surface - 60), new Vector2(Width, 90), tile =>
        {
            for (var k = 0; k < 8; k++)
                Ui.Icon(tile, "w" + k, "fishing/wave", Vector2.Zero, new Vector2(k * 120, k % 2 * 10), new Vector2(120, 120)).Pivot = Vector2.Zero;
        });
        var waves = sea.AddBehaviour(new FishingAkanBackground { _x = 0.08f });
        var boatImage = Ui.Icon(root, "boat", "fishing/boat", Vector2.Zero, Vector2.Zero, new Vector2(BoatSize, BoatSize));
        boatImage.Pivot = new Vector2(0.5f, 0.5f);
        var gear = new UiImage[FishingRules.SlotCount];
        // Plates are children of the boat picture and so travel with it. At 48 wide and 52 apart
        // they leave gaps of 4.
        for (var i = 0; i < gear.Length; i++)
        {
            // the gear in use hangs along the hull, each piece on a round plate
            var plate = Ui.Box(boatImage.Object, "plate" + i, Vector2.Zero, new Vector2(92 + i * 52, 256), new Vector2(48, 48), new Rgba(255, 250, 236, 235), 24);
            plate.Pivot = new Vector2(0.5f, 0.5f);
            gear[i] = Ui.Icon(plate.Object, "gear", "Balikicons/sopa/1", Ui.Center, Vector2.Zero, new Vector2(44, 44));
        }
        // Five waves 192 apart again make 960, so the spacing of 192 holds across the seam too.
        var front = Picture(root, "seafront", new Vector2(0, Surface - 20), new Vector2(Width, 90), tile =>
        {
            for (var k = 0; k < 5; k++)
                Ui.Icon(tile, "w" + k, "fishing/wave", Vector2.Zero, new Vector2(k * 192 + 40, 0), new Vector2(92, 92)).Pivot = Vector2.Zero;
        });
        front.AddBehaviour(new FishingAkanBackground { _x = 0.14f, Window = new Vector2(0.37f, 0) });
        var splash = Ui.Icon(root, "splash", "fishing/splash", Vector2.Zero, Vector2.Zero, new Vector2(150, 150));
        splash.Pivot = new Vector2(0.5f, 0.5f);
        splash.Object.SetActive(false);

        // the boat and its callbacks
        var boatAnim = root.AddBehaviour(new Animator());
        // The names are a contract: FishingScene plays them with the "Base Layer." prefix and
        // FishingSceneView switches on them without it, so a rename must reach both. A strike
        // lasts 0.6 s, less than the 1.2 s between turns, and falls back to savasidle before the
        // next one; the fight clock and the boat's speed take the same factor, which keeps this
        // true when sped up. The won, lost and anchor states name no successor.
        boatAnim.AddState("TekneSahneidle", 3f, loop: true)
            .AddState("savasbasladi", 1.1f, next: "savasidle")
            .AddState("savasidle", 1.6f, loop: true)
            .AddState("FishingBizSaldiriyoruz", 0.6f, next: "savasidle")
            .AddState("FishingEnemySaldiriyor", 0.6f, next: "savasidle")
            .AddState("fishingsavasikazandim", 1.6f)
            .AddState("fishingsavasikaybettim", 1.6f)
            .AddState("anchoratildi", 2.2f);
        boatAnim.Play("Base Layer.TekneSahneidle");

        // the fight's bars, with their stun markers and the points its numbers rise from
        var bars = Ui.Group(root, "bars", Vector2.Zero, new Vector2(0, 14), new Vector2(Width, 140)).Object;
        bars.Get<UiElement>()!.Pivot = Vector2.Zero;
        // Boxes 440 wide at 20 and 500 leave 20 free at both edges and 40 in the middle.
        var (bizBar, bizText, bizStun, bizPos) = Bar(bars, "biz", new Vector2(20, 0), "fishing/fisherman", new Rgba(88, 196, 84));
        var (enemyBar, enemyText, enemyStun, enemyPos) = Bar(bars, "enemy", new Vector2(500, 0), "fish", new Rgba(235, 80, 70));
        // Shown by FishingBaslat and hidden again by FishingDone.
        bars.SetActive(false);

        var damage = Pool(root, "damagePool", DamageNumbers, 64, new Rgba(255, 236, 90), new Vector2(200, 90));
        var effects = Pool(root, "effectPool", EffectTexts, 50, new Rgba(255, 255, 255), new Vector2(420, 80));

        var speed = Ui.Button(root, "hizlandir", "x" + FishingRules.SpeedUpFactor.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero,
            new Vector2(Width - 20, Height - 20), new Vector2(170, 100), new Rgba(124, 92, 255), 44);
        speed.Pivot = new Vector2(1, 1);
        Ui.LabelOf(speed).Fill(70, 6, 10, 10);
        Ui.Icon(speed.Object, "icon", "boost_speed", Ui.Left, new Vector2(8, -4), new Vector2(70, 70)).Pivot = new Vector2(0, 0.5f);
        // Stays hidden until FishingBaslat finds enough catches for the speed-up.
        speed.Object.SetActive(false);

        var scene = root.AddBehaviour(new FishingScene
        {
            _boat = boatAnim,
            damagePool = damage,
            effectPool = effects,
            _fightBars = bars,
            _canBiz = bizBar,
            _canEnemy = enemyBar,
            _canBizText = bizText,
            _canEnemyText = enemyText,
            _stunBiz = bizStun,
            _stunEnemy = enemyStun,
            _bizPos = bizPos,
            _enemyPos = enemyPos,
            _fightFish = fish,
            _hizlandirmaBtn = speed,
        });
        // Sets the factor instead of multiplying it, so repeated clicks do not add up; each
        // fight's start and end put it back to 1.
        speed.Clicked += () => scene.Hizlandir3x(FishingRules.SpeedUpFactor);

        // Takes the tip relative to the drawing's centre, shrinks it to 92 percent and scales it
        // to the boat's size: (91, 9) gives (41, -41), times 0.92 × 3.4 is about (128, -128),
        // right of and above the centre.
        var tip = (RodTipOnDrawing - new Vector2(50, 50)) * (1 - 2 * 0.04f) / 100f * BoatSize;
        var view = root.AddBehaviour(new FishingSceneView
        {
            _boat = boatAnim,
            _boatImage = boatImage,
            _hook = hook,
            _fish = fish,
            _anchor = anchor,
            _splash = splash,
            _line = line,
            _rope = rope,
            _scene = scene,
            BoatAt = new Vector2(380, Surface - 55),
            RodTip = tip,
            HookDepth = 520,
            Seabed = Height - 40,
            Surface = Surface,
        });
        waves._scene = scene;
        // The front scroller was not kept in a variable, so it is looked up on its object.
        front.Get<FishingAkanBackground>()!._scene = scene;
        return new Parts(scene, boatAnim, view, fish, gear, waves, drift);
    }

    /// <summary>A scrolling picture: a container of two tiles, each filled by <paramref name="fill"/>.</summary>
    private static SceneObject Picture(SceneObject parent, string name, Vector2 at, Vector2 size, Action<SceneObject> fill)
    {
        // The fill runs once per tile and must draw the same content each time, or the repeat
        // would show; the second tile starts exactly one width to the right.
        var p = Ui.Add(parent, name, new UiElement());
        p.Place(Vector2.Zero, at, size, Vector2.Zero);
        for (var i = 0; i < 2; i++)
        {
            var tile = Ui.Add(p.Object, "tile" + i, new UiElement());
            tile.Place(Vector2.Zero, new Vector2(i * size.X, 0), size, Vector2.Zero);
            fill(tile.Object);
        }
        return p.Object;
    }

    /// <summary>
    /// The HP text starts empty and is written by FishingScene.RefreshBars. NumbersAt is an element
    /// without a picture, 150 below the box's bottom edge, whose centre FishingScene reads as the
    /// spot for popups.
    /// </summary>
    private static (UiSlider Bar, UiLabel Text, SceneObject Stun, UiElement NumbersAt) Bar(SceneObject parent, string name, Vector2 at, string icon, Rgba fill)
    {
        var box = Ui.Box(parent, name, Vector2.Zero, at, new Vector2(440, 96), new Rgba(20, 40, 70, 235), 30);
        box.Pivot = Vector2.Zero;
        Ui.Icon(box.Object, "icon", icon, Ui.Left, new Vector2(-14, 0), new Vector2(110, 110)).Pivot = new Vector2(0, 0.5f);
        var bar = Ui.Add(box.Object, "bar", new UiSlider { FillColor = fill, BackColor = new Rgba(255, 255, 255, 50), CornerRadius = 20 });
        bar.Place(Ui.Left, new Vector2(100, 0), new Vector2(320, 56), new Vector2(0, 0.5f));
        var text = Ui.Label(bar.Object, "hp", "", Ui.Center, Vector2.Zero, new Vector2(310, 52), 36, Rgba.White, bold: true);
        text.Outline = new Rgba(0, 0, 0, 140);
        var stun = Ui.Icon(box.Object, "stun", "fishing/dizzy", Ui.TopRight, new Vector2(10, -20), new Vector2(84, 84));
        stun.Pivot = new Vector2(1, 0);
        stun.Object.SetActive(false);
        var numbers = Ui.Group(box.Object, "numbers", Ui.Bottom, new Vector2(0, 150), new Vector2(10, 10));
        return (bar, text, stun.Object, numbers);
    }

    private static SceneObject Pool(SceneObject parent, string name, int count, float fontSize, Rgba color, Vector2 size)
    {
        var pool = Ui.Add(parent, name, new UiElement()).Fill().Object;
        for (var i = 0; i < count; i++)
        {
            var o = parent.World.Create(name + i, pool);
            o.AddBehaviour(new UiElement()).Place(Vector2.Zero, Vector2.Zero, size, new Vector2(0.5f, 0.5f));
            o.AddBehaviour(new UiCanvasGroup());
            var label = Ui.Label(o, "text", "", Ui.Center, Vector2.Zero, size, fontSize, color, bold: true);
            label.Outline = new Rgba(60, 20, 10, 220);
            o.AddBehaviour(new FishingPopup());
            // Hidden means free: FishingScene takes the first inactive child and shows its
            // FishingPopup, so an entry left active here would count as in use.
            o.SetActive(false);
        }
        return pool;
    }
}
