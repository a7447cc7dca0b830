/*
 * Sets the page's title when it is created and at each enabling, and reports an open page to
 * GameManager while it is updated.
 */
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

/// <summary>The permanent-upgrades page; while it shows, a page counts as open.</summary>
public class PermanentsUi : Behaviour
{
    public UiLabel? _title;

    protected override void OnCreate()
    {
        if (_title != null) _title.Text = GameText.Get("Permanenttitle");
    }

    protected override void OnEnable()
    {
        if (_title != null) _title.Text = GameText.Get("Permanenttitle");
    }

    /// <summary>
    /// Raised again at each update and not lowered here.
    /// </summary>
    protected override void OnUpdate() => GameManager.PageAcildi = true;
}
