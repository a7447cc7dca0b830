using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// What every guest carries, whether it swims in or comes by ship: the order bubble with its two dishes, counts and
/// two-dish check, the money that rises when it pays, and its animations. Built once, wired once, so a walking guest
/// and a ship order and pay exactly alike.
/// </summary>
public sealed class GuestParts
{
    public required SceneObject Bubble { get; init; }
    public required Visual BubbleLook { get; init; }
    public required SceneObject Dish1 { get; init; }
    public required SceneObject Dish2 { get; init; }
    public required SceneObject Counts1 { get; init; }
    public required SceneObject Counts2 { get; init; }
    public required SceneObject Checker { get; init; }
    public required SceneObject Money { get; init; }
    public required Visual PaidLook { get; init; }
    public required Animator Anim { get; init; }

    /// <summary>Builds the parts under the guest <paramref name="o"/>, the bubble and the money at their heights.</summary>
    public static GuestParts Build(World world, SceneObject o, float bubbleHeight, float moneyHeight)
    {
        var bubble = Child(world, o, "siparis", new Vector3(0, bubbleHeight, 0));
        var bubbleLook = bubble.AddBehaviour(new Visual { Kind = "order" });
        var b1 = Child(world, bubble, "balon1", Vector3.Zero);
        var b2 = Child(world, bubble, "balon2", Vector3.Zero);
        var n1 = Child(world, bubble, "sayilar1", Vector3.Zero);
        var n2 = Child(world, bubble, "sayilar2", Vector3.Zero);
        for (var i = 0; i < 4; i++) { Child(world, n1, "n" + (i + 1), Vector3.Zero); Child(world, n2, "n" + (i + 1), Vector3.Zero); }
        var checker = Child(world, bubble, "checker", Vector3.Zero);
        Child(world, checker, "a", Vector3.Zero);
        Child(world, checker, "b", Vector3.Zero);
        var money = Child(world, o, "para", new Vector3(0, moneyHeight, 0));
        var paidLook = money.AddBehaviour(new Visual { Kind = "payment", LabelRoom = MoneyLabel.Room });
        var anim = o.AddBehaviour(new Animator());
        anim.AddState("karakterScale", 0.4f).AddState("YemekYe", 0.8f);
        return new GuestParts
        {
            Bubble = bubble, BubbleLook = bubbleLook, Dish1 = b1, Dish2 = b2, Counts1 = n1, Counts2 = n2,
            Checker = checker, Money = money, PaidLook = paidLook, Anim = anim,
        };
    }

    /// <summary>Gives the guest its order display and leaves the guest, its bubble and its money hidden until used.</summary>
    public void Attach(SceneObject o, insan person)
    {
        var ui = Bubble.AddBehaviour(new insanUrunUi
        {
            _Urun1Balon = Dish1,
            _Urun2Balon = Dish2,
            _Urun1Sayilar = Counts1,
            _Urun2Sayilar = Counts2,
            _Urun2liChecker = Checker,
            _insan = person,
            _look = BubbleLook,
        });
        person._urunui = ui;
        Bubble.SetActive(false);
        Money.SetActive(false);
        o.SetActive(false);
    }

    private static SceneObject Child(World world, SceneObject parent, string name, Vector3 local)
    {
        var o = world.Create(name, parent);
        o.LocalPosition = local;
        return o;
    }
}
