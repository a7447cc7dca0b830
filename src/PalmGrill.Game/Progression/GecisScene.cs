/*
 * Lays out the move scene once and leaves the motion to AgeGecis. Build draws the sea, the dotted
 * route, both maps, the ship, the text and the bar, then hands the last three to that behaviour,
 * which updates them every frame, performs the move and loads the next scene. The maps are fixed
 * at build time, so they keep showing the island left and its successor after the move changes the
 * current island number.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>Builds the "Gecis" scene: the sea, the island left and the next one, a boat sailing across and the moving text.</summary>
public static class GecisScene
{
    public const string Name = "Gecis";

    public static void Build(World world)
    {
        var canvas = world.Create("GecisCanvas");
        canvas.AddBehaviour(new UiCanvas());
        var bg = Ui.Add(canvas, "bg", new UiPanel { Color = new Rgba(64, 196, 214), GradientBottom = new Rgba(20, 120, 170), RaycastTarget = true });
        bg.Fill();

        var from = GameManager.BulunduguBolum;
        var to = from + 1;
        // the sea route between the two islands
        for (var i = 0; i < 9; i++)
        {
            // Nine dots run from x = -200 to 200 in steps of 50, between the map centres at -270
            // and 270.
            var x = -200 + i * 50;
            Ui.Box(canvas, "route" + i.ToString(CultureInfo.InvariantCulture), Ui.Center, new Vector2(x, -190), new Vector2(18, 18), new Rgba(255, 255, 255, 150), 9);
        }
        Map(canvas, "from", from, new Vector2(-270, -190));
        Map(canvas, "to", to, new Vector2(270, -190));

        var ship = Ui.Icon(canvas, "ship", "ship", Ui.Center, new Vector2(-270, -330), new Vector2(220, 220));

        // Empty here because AgeGecis writes the wording and its growing dots each frame.
        var text = Ui.Label(canvas, "text", "", Ui.Center, new Vector2(0, 260), new Vector2(900, 110), 72, Rgba.White, bold: true);
        text.Outline = new Rgba(10, 70, 110, 180);
        var frame = Ui.Box(canvas, "barframe", Ui.Center, new Vector2(0, 390), new Vector2(760, 70), new Rgba(0, 40, 70, 120), 35);
        var bar = Ui.Add(frame.Object, "bar", new UiSlider { FillColor = new Rgba(255, 206, 70), BackColor = new Rgba(255, 255, 255, 50), CornerRadius = 26 });
        bar.Fill(10, 10, 10, 10);

        // The path begins at the offset the ship was created with, so it does not jump when
        // AgeGecis starts moving it.
        canvas.AddBehaviour(new AgeGecis
        {
            _text = text, _gemi = ship, _bar = bar,
            _gemiBasla = new Vector2(-270, -330), _gemiBit = new Vector2(270, -330),
        });
    }

    private static void Map(SceneObject canvas, string name, int island, Vector2 at)
    {
        var holder = Ui.Group(canvas, name, Ui.Center, at, new Vector2(360, 430)).Object;
        Ui.Icon(holder, "map", "mapicon/" + island.ToString(CultureInfo.InvariantCulture), Ui.Top, Vector2.Zero, new Vector2(340, 340));
        var label = Ui.Label(holder, "label", GecisUi.AdaText(island), Ui.Bottom, new Vector2(0, -10), new Vector2(360, 80), 52, Rgba.White, bold: true);
        label.Outline = new Rgba(10, 70, 110, 180);
    }
}
