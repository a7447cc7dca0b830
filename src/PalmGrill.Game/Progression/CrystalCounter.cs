/*
 * Compares the crystal count with the last one shown every frame and rewrites the label only on a
 * change.
 */
using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>Shows the player's crystals on a page that spends them.</summary>
public class CrystalCounter : Behaviour
{
    public UiLabel? Label;
    /// <summary>
    /// Starts far from 0, so a balance of 0 is still written.
    /// </summary>
    private int _shown = int.MinValue;

    protected override void OnUpdate()
    {
        if (Label == null || _shown == GameManager.Crystal) return;
        _shown = GameManager.Crystal;
        Label.Text = "<sprite=1> " + _shown.ToString(CultureInfo.InvariantCulture);
    }
}
