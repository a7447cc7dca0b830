using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Rewards;

/// <summary>One row's button on the promotion page: promotes the stand of its row.</summary>
public class PromoBtn : Behaviour
{
    /// <summary>The stand number of the row.</summary>
    public int urunNum;

    protected override void OnCreate()
    {
        if (Object.Get<UiButton>() is { } b) b.Clicked += PromosyonYap;
    }

    public void PromosyonYap() => PromosyonUi.Instance?.PromoCoded(urunNum);
}
