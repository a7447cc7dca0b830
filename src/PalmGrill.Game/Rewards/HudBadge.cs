using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Rewards;

/// <summary>The "something waits for you" marker in a HUD button's top-right corner.</summary>
public static class HudBadge
{
    public const string Name = "badge";

    /// <summary>The button's badge, made (hidden) on first use.</summary>
    public static SceneObject Of(SceneObject button)
    {
        if (button.FindChild(Name) is { } badge) return badge;
        var icon = Ui.Icon(button, Name, "exclaim", Ui.TopRight, new Vector2(14, -14), new Vector2(66, 66));
        icon.Pivot = new Vector2(1, 0);
        icon.Object.SetActive(false);
        return icon.Object;
    }
}
