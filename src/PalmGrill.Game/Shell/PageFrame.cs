using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>The two shapes every page takes: a full card with a coloured title bar, or a small centred dialog.</summary>
public static class PageFrame
{
    /// <summary>The dimmed backdrop behind every page.</summary>
    public static readonly Rgba Dim = new(10, 20, 40, 150);

    /// <summary>The cream of a page's card.</summary>
    public static readonly Rgba Card = new(255, 246, 228);

    /// <summary>The red of every close button.</summary>
    public static readonly Rgba CloseRed = new(232, 76, 68);

    /// <summary>A full page: a dimmed backdrop, a card with a coloured title bar, a close button and a body to fill.</summary>
    public static PageParts Full(SceneObject parent, string name, Rgba bar, float top = 170, float bottom = 170)
    {
        var page = parent.World.Create(name, parent);
        page.AddBehaviour(new UiElement()).Fill();
        var dim = Ui.Add(page, "dim", new UiPanel { Color = Dim, RaycastTarget = true });
        dim.Fill();
        var card = Ui.Add(page, "card", new UiPanel { Color = Card, CornerRadius = 44, Shadow = true, RaycastTarget = true });
        card.Fill(36, top, 36, bottom);
        var head = Ui.Add(card.Object, "head", new UiPanel { Color = bar, CornerRadius = 44 });
        head.Place(Ui.Top, Vector2.Zero, new Vector2(1008, 130), Ui.Top);
        var title = Ui.Label(head.Object, "title", "", Ui.Center, new Vector2(0, -4), new Vector2(780, 100), 60, Rgba.White, bold: true);
        title.Outline = new Rgba(0, 0, 0, 80);
        var close = CloseButton(card.Object, 104);
        var body = parent.World.Create("body", card.Object);
        body.AddBehaviour(new UiElement()).Fill(24, 150, 24, 24);
        page.SetActive(false);
        return new PageParts(page, body, title, close, dim);
    }

    /// <summary>A dialog: a dimmed backdrop and a centred card of <paramref name="size"/> with a close button.</summary>
    public static PageParts Dialog(SceneObject parent, string name, Vector2 size, bool closeButton = true)
    {
        var page = parent.World.Create(name, parent);
        page.AddBehaviour(new UiElement()).Fill();
        var dim = Ui.Add(page, "dim", new UiPanel { Color = Dim, RaycastTarget = true });
        dim.Fill();
        var card = Ui.Box(page, "card", Ui.Center, Vector2.Zero, size, Card, 44, shadow: true);
        card.RaycastTarget = true;
        var close = closeButton ? CloseButton(card.Object, 104) : null;
        page.SetActive(false);
        return new PageParts(page, card.Object, null, close, dim);
    }

    /// <summary>The close button the frame gave <paramref name="page"/>, or null (a dialog made without one).</summary>
    public static UiButton? CloseButtonOf(SceneObject page) => page.FindChild("card")?.FindChild("close")?.Get<UiButton>();

    /// <summary>The round red close button in a card's top-right corner.</summary>
    public static UiButton CloseButton(SceneObject card, float size)
    {
        var close = Ui.Button(card, "close", "", Ui.TopRight, new Vector2(18, -18), new Vector2(size, size), CloseRed);
        close.Pivot = new Vector2(1, 0);
        close.CornerRadius = size / 2;
        Ui.Icon(close.Object, "x", "close", Ui.Center, Vector2.Zero, new Vector2(size * 0.54f, size * 0.54f));
        return close;
    }
}
