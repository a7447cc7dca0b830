using System.Numerics;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Items;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Items;

/// <summary>The fly-to-counter icons: they reach the counter wherever it is, hide after 1.3 s, and a full pool drops a send.</summary>
public class EffectVerTests
{
    [Fact]
    public void A_money_icon_flies_from_the_point_to_the_money_counter_and_hides_after_its_time()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        var coin = run.World.Find("HudCanvas")!.FindDescendant("money")!.FindChild("coin")!.Get<UiElement>()!;
        // the counter moved: the icon must follow it, not a fixed point
        coin.Offset += new Vector2(200, 300);
        EffectVer.EffectSendPara(new Vector2(540, 1500));
        var icon = run.World.Find("EffectVer")!.FindChild("para")!.GetChild(0).Get<UiImage>()!;
        Assert.True(icon.IsLive);

        run.Host.RunSeconds(1.2f);
        Assert.True(Vector2.Distance(icon.Rect.Center, coin.Rect.Center) < 40, $"icon at {icon.Rect.Center}, counter at {coin.Rect.Center}");
        run.Host.RunSeconds(0.2f);
        Assert.False(icon.Object.ActiveSelf);
    }

    [Fact]
    public void Sending_more_icons_than_the_pool_holds_shows_only_the_pool()
    {
        using var run = new GameRun();
        run.UntilIslandReady();
        for (var i = 0; i < EffectVer.CrystalIcons + 5; i++) EffectVer.EffectSendCrystal(new Vector3(0, 0, 0));
        Assert.Equal(EffectVer.CrystalIcons, EffectVer.InFlight("crystal"));
        run.Host.RunSeconds(1.5f);
        Assert.Equal(0, EffectVer.InFlight("crystal"));
        EffectVer.SendBalikciExp(new Vector2(100, 100), new Vector2(900, 300));
        Assert.Equal(1, EffectVer.InFlight("exp"));
    }
}
