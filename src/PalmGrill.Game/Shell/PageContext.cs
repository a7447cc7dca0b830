using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Progression;

namespace PalmGrill.Game.Shell;

/// <summary>What a page builder gets: the pages' parent, the page navigation, the HUD and the stand panel.</summary>
public sealed record PageContext(SceneObject Pages, PageReferences Nav, CanvasJobs Hud, UpgradeUi? Panel)
{
    public World World => Pages.World;
}
