using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Navigation;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Builds the crystal customer's panel (a crystal, what he wants, his crystals and the button that takes them) and
/// the customer himself, a walker on the island's grid drawn like every customer, in his own purple shirt.
/// </summary>
public static class CrystalCustomerPage
{
    /// <summary>The scene name of the panel's component, which the customer looks for.</summary>
    public const string Name = "KristalReklami";

    /// <summary>The customer's scene name.</summary>
    public const string CustomerName = "ReklamAdam";

    public static readonly Rgba Shirt = new(150, 90, 230);

    /// <summary>A figure number no pooled customer has, so his purple shirt is his own.</summary>
    public const int ShirtVariant = 97;

    public static void Build(PageContext ctx)
    {
        var parts = PageFrame.Dialog(ctx.Pages, "KristalReklamiPanel", new Vector2(860, 860));
        var card = parts.Body;
        var glow = Ui.Box(card, "glow", Ui.Top, new Vector2(0, 34), new Vector2(230, 230), new Rgba(232, 222, 255), 115);
        Ui.Icon(glow.Object, "icon", "crystal", Ui.Center, Vector2.Zero, new Vector2(190, 190));
        var title = Ui.Label(card, "title", "", Ui.Top, new Vector2(0, 290), new Vector2(760, 170), 44, Ui.Ink, bold: true);
        var box = Ui.Box(card, "amountbox", Ui.Top, new Vector2(0, 478), new Vector2(560, 130), new Rgba(232, 222, 255), 50);
        var crystals = Ui.Label(box.Object, "amount", "", Ui.Center, Vector2.Zero, new Vector2(520, 112), 80, Ui.Ink, bold: true);
        var accept = Ui.Button(card, "accept", "", Ui.Bottom, new Vector2(0, -40), new Vector2(580, 140), Ui.Green, 54);

        var holder = ctx.World.Create(Name, ctx.Hud.Object);
        var panel = holder.AddBehaviour(new KristalReklami
        {
            _panel = parts.Page,
            _title = title,
            _kristal = crystals,
            _reklamizle = Ui.LabelOf(accept),
        });
        accept.Clicked += panel.Reklamizlendi;
        parts.Close!.Clicked += panel.Closeit;
        parts.Backdrop.Object.AddBehaviour(new PageDismiss { Close = panel.Closeit });

        // the customer: hidden until he is sent, so he joins the island's walking grid only once it is there
        var man = ctx.World.Create(CustomerName);
        man.SetActive(false);
        var figure = ctx.World.Create("karakter", man);
        var look = figure.AddBehaviour(new Visual { Kind = "customer", Color = Shirt, Variant = ShirtVariant });
        var nav = man.AddBehaviour(new WalkAgent { Area = TerrainMask.All });
        man.AddBehaviour(new TriggerBody());
        man.AddBehaviour(new BoxCollider { Center = new Vector3(0, 0.9f, 0), Size = new Vector3(1.4f, 1.9f, 1.4f) });
        man.AddBehaviour(new ReklamAdam { _nav = nav, _look = look, _reklamCanvas = panel });
    }
}
