using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// Keeps the free chests' refill checked once a second while the shop is shut, so the HUD's bubble shows as soon
/// as free chests are back, and puts that bubble on the shop button's corner once the button is there.
/// </summary>
public class FreeChestWatch : Behaviour
{
    public CanvasJobs? Hud;
    public float timer;

    protected override void OnStart()
    {
        if (Hud?._balonChestinapp is not { } bubble || Hud.Object.FindChild(ShopPage.ButtonName) is not { } button) return;
        bubble.SetParent(button);
        bubble.Get<UiElement>()?.Place(Ui.TopRight, new Vector2(14, -14), new Vector2(66, 66), new Vector2(1, 0));
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > 1f)) return;
        timer = 0;
        if (ShopUi.Instance is { IsLive: true }) return;
        ShopUi.RefillCheck(GameClock.UtcNow);
    }
}
