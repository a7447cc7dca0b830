using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// Builds the chest page: a dark stage with the chest in the middle over turning light, the counter of pieces left
/// and a hint to tap, six slots the pieces spring into, the confirm control after the last one and a close button
/// for before the first. The HUD's two chest buttons open it.
/// </summary>
public static class ChestPage
{
    public const string Name = "ChestArea";
    public const float SlotSize = 230;

    public static void Build(PageContext ctx)
    {
        var world = ctx.World;
        var page = world.Create(Name, ctx.Pages);
        page.AddBehaviour(new UiElement()).Fill();
        var dim = Ui.Add(page, "dim", new UiPanel { Color = new Rgba(14, 18, 42, 250), GradientBottom = new Rgba(48, 26, 82, 250), RaycastTarget = true });
        dim.Fill();
        var stage = Ui.Group(page, "stage", Ui.Center, Vector2.Zero, new Vector2(1080, 1920)).Object;

        var chest = page.AddBehaviour(new Chest { _nav = ctx.Nav });
        chest._title = Ui.Label(stage, "title", "", Ui.Top, new Vector2(0, 190), new Vector2(900, 110), 74, new Rgba(255, 214, 90), bold: true);
        chest._title.Outline = new Rgba(80, 40, 0, 160);

        // the chest: a big tap target with the two pictures, each with its own animator
        var tap = Ui.Add(stage, "chest", new UiButton { Color = Rgba.Clear, Shadow = false });
        tap.Place(Ui.Top, new Vector2(0, 1010), new Vector2(640, 560), Ui.Top);
        var rays = Ui.Icon(tap.Object, "rays", "rays", Ui.Center, new Vector2(0, -30), new Vector2(900, 900));
        rays.Tint = new Rgba(255, 232, 160);
        rays.Object.SetActive(false);
        var pictures = new[] { ("normal", "chest", "chest_open"), ("golden", "golden_chest", "golden_chest_open") };
        for (var i = 0; i < 2; i++)
        {
            var (name, closed, open) = pictures[i];
            var holder = Ui.Group(tap.Object, name, Ui.Center, Vector2.Zero, new Vector2(560, 560)).Object;
            var anim = holder.AddBehaviour(new Animator());
            anim.AddState("ChestClosed", 2.2f, loop: true).AddState("ChestOpen", 0.5f, next: "ChestClosed").AddState("ConfirmChest", 2f, loop: true);
            var image = Ui.Icon(holder, "image", closed, Ui.Center, Vector2.Zero, new Vector2(520, 520));
            holder.AddBehaviour(new ChestLook { _image = image, Closed = closed, Open = open, _rays = i == 0 ? rays : null });
            chest.NormalGolden[i] = holder;
            chest._ChestAnims[i] = anim;
        }
        // the golden chest's look turns the light too, from its own holder
        chest.NormalGolden[1]!.Get<ChestLook>()!._rays = rays;
        tap.Clicked += chest.ChestClicked;

        var counter = Ui.Box(stage, "kackaldi", Ui.Top, new Vector2(0, 1580), new Vector2(240, 96), new Rgba(0, 0, 0, 120), 48);
        chest._kackaldi = Ui.Label(counter.Object, "text", "", Ui.Center, Vector2.Zero, new Vector2(220, 86), 60, Rgba.White, bold: true);
        chest._hint = Ui.Label(stage, "hint", GameText.Get("chest_tap"), Ui.Top, new Vector2(0, 1700), new Vector2(900, 80), 46, new Rgba(220, 226, 255));
        chest._hint.Outline = new Rgba(0, 0, 0, 90);

        // the slots the pieces land in, each with its spring-out and its own animator
        var area = Ui.Group(stage, "ChestArea", Ui.Top, new Vector2(0, 330), new Vector2(1000, 700)).Object;
        for (var k = 0; k < Chest.GoldenPieces; k++)
        {
            var slot = Ui.Group(area, "slot" + k, Ui.Top, Vector2.Zero, new Vector2(SlotSize, SlotSize)).Object;
            slot.AddBehaviour(new UiCanvasGroup());
            var anim = slot.AddBehaviour(new Animator());
            anim.AddState("findChest1", 0.45f).AddState("chestcollected", 0.3f);
            var tile = itemUi.Build(slot, "tile", SlotSize, itemUi.Mode.Chest);
            tile.Object.Get<UiElement>()!.Place(Ui.Center, Vector2.Zero, new Vector2(SlotSize, SlotSize), Ui.Center);
            tile._kalite!.Color = Rgba.White;
            tile._kalite.Outline = new Rgba(0, 0, 0, 120);
            slot.AddBehaviour(new ChesttenCikanitemOzel { _chest = tap });
            slot.SetActive(false);
        }
        chest.ChestArea = area;

        // the confirm controls, one per kind of chest, where the counter was
        var colours = new[] { Ui.Green, new Rgba(255, 176, 30) };
        for (var i = 0; i < 2; i++)
        {
            var panel = Ui.Group(stage, i == 0 ? "confirmnormal" : "confirmgolden", Ui.Top, new Vector2(0, 1600), new Vector2(560, 140)).Object;
            var ok = Ui.Button(panel, "onayla", "", Ui.Center, Vector2.Zero, new Vector2(520, 130), colours[i], 58);
            chest._confirm[i] = Ui.LabelOf(ok);
            ok.Clicked += chest.OpenNewOneinPage;
            panel.SetActive(false);
            chest._confirmPanels[i] = panel;
        }

        var close = PageFrame.CloseButton(stage, 120);
        close.Place(Ui.TopRight, new Vector2(-40, 180), new Vector2(120, 120), new Vector2(1, 0));
        close.Clicked += chest.CloseChestPage;
        chest._closebtn = close.Object;
        dim.Object.AddBehaviour(new PageDismiss { Close = chest.Geri });

        page.SetActive(false);
        ctx.Nav.ChestArea = page;
        if (ctx.Hud._ChestNormal?.Get<UiButton>() is { } normal) normal.Clicked += () => chest.HudAc(false);
        if (ctx.Hud._ChestGolden?.Get<UiButton>() is { } golden) golden.Clicked += () => chest.HudAc(true);
    }
}
