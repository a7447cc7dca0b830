/*
 * Lays out the page where crystals are spent on permanent upgrades: a counter on top and one row
 * for each entry of PermanentUpgrades.Rows below it. The rows handle loading and buying
 * themselves, while PermanentsUi and CrystalCounter sit on the page object and serve its title and
 * counter.
 */
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Progression;

/// <summary>Builds the permanent-upgrades page: the crystals the player has and the seven rows.</summary>
public static class PermanentsPage
{
    public const string Name = "Permanents";

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Full(ctx.Pages, Name, new Rgba(124, 92, 255));
        var perm = parts.Page;
        perm.AddBehaviour(new PermanentsUi { _title = parts.Title });
        var rows = ctx.World.Create("rows", parts.Body);
        rows.AddBehaviour(new UiElement()).Fill();
        var crystals = Ui.Box(rows, "crystals", Ui.Top, new Vector2(0, -4), new Vector2(420, 90), new Rgba(60, 50, 120), 45);
        crystals.Pivot = new Vector2(0.5f, 0f);
        var have = Ui.Label(crystals.Object, "have", "", Ui.Center, Vector2.Zero, new Vector2(380, 80), 48, Rgba.White, bold: true);
        perm.AddBehaviour(new CrystalCounter { Label = have });
        var list = ctx.World.Create("list", rows);
        // The top inset of 110 clears the crystal box, which ends at 86.
        list.AddBehaviour(new UiElement()).Fill(0, 110, 0, 0);
        for (var i = 0; i < PermanentUpgrades.Rows.Length; i++) PermanentUpgrades.Build(list, i, ctx.Nav);
        parts.Close!.Clicked += ctx.Nav.A_PageKapat;
        // Stored so that the navigation can reach the finished page.
        ctx.Nav.Permanents = perm;
    }
}
