using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Progression;

namespace PalmGrill.Game.Core;

/// <summary>Creates the full-screen pages of the main scene under the pages container.</summary>
public static partial class PageBuilders
{
    public static void Build(SceneObject pages, CanvasJobs hud)
    {
        var upg = pages.World.Create("UpgradeGeneral", pages);
        upg.AddBehaviour(new UiElement()).Fill();
        var list = upg.World.Create("list", upg);
        var view = list.AddBehaviour(new UiScrollView());
        view.Fill(60, 420, 60, 200);
        var content = upg.World.Create("content", list);
        content.AddBehaviour(new UiElement()).Place(Ui.Top, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(960, 0), Ui.Top);
        upg.AddBehaviour(new UpgradeAllParent { _content = content });
        upg.SetActive(false);
        BuildMore(pages, hud);
    }

    static partial void BuildMore(SceneObject pages, CanvasJobs hud);
}
