using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Cloud;

/// <summary>Keeps a part of the interface at the size the player chose in the menu (90 % to 150 %).</summary>
public class ArayuzOlcekleyici : Behaviour
{
    /// <summary>The root of the part that grows and shrinks.</summary>
    public UiElement? Hedef;

    /// <summary>The largest size this part can take and still fit the screen (the HUD's corners fill up first).</summary>
    public float EnCok = float.MaxValue;

    protected override void OnUpdate()
    {
        if (Hedef == null) return;
        var scale = Math.Min(MenuGeneralSettings.Olcek, EnCok);
        if (Hedef.LayoutScale != scale) Hedef.LayoutScale = scale;
    }
}
