using PalmGrill.Engine.Save;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Tests.Support;

namespace PalmGrill.Game.Tests.Missions;

/// <summary>A whole game whose island carries the missions a test gives it, and the missions page's parts.</summary>
internal static class MissionGame
{
    public static GorevKur M(TuruNedir kind, int target, int stand = -1) => new() { turu = kind, hedef = target, deger = stand };

    /// <summary>Four sales missions: targets <paramref name="target"/>, +1, +2, +3.</summary>
    public static GorevKur[] Sales(int target) => [.. Enumerable.Range(0, 4).Select(i => M(TuruNedir.SatisYap, target + i))];

    /// <summary>
    /// A game on <paramref name="island"/> whose missions are <paramref name="groups"/>: they are put on the island's
    /// list after the island is made and before it hands them to the page.
    /// </summary>
    public static GameRun Start(GorevKur[][] groups, Action<SaveStore>? save = null, int island = 1, string? saveDir = null)
    {
        var run = new GameRun(saveDir: saveDir, prepare: saveDir != null ? null : GameRun.Save(s =>
        {
            s.SaveInt("BulundugumBolum", island);
            if (island > 1) s.SaveDouble("Para", 8);
            save?.Invoke(s);
        }));
        run.UntilSceneStarts();
        var list = run.Island.Get<GorevList>()!;
        list.Gorevadedi = groups.Length;
        for (var g = 0; g < GorevVerisi.MaxGroups; g++) list.SetGroup(g + 1, g < groups.Length ? groups[g] : []);
        run.UntilIslandReady();
        Assert.True(list.Kuruldu, "the island never handed its missions to the page");
        return run;
    }

    /// <summary>The same save played again, with the same missions.</summary>
    public static GameRun Restart(GameRun before, GorevKur[][] groups)
    {
        before.KeepSave = true;
        var dir = before.Dir;
        before.Dispose();
        return Start(groups, saveDir: dir);
    }

    public static GorevlerUi Page(this GameRun run) => run.Pages.GorevlerUis!.Get<GorevlerUi>()!;

    public static GorevTekli Row(this GameRun run, int i) => run.Page().Row(Game.Missions.GorevlerUi.GorevSirasi, i)!;

    public static void OpenMissions(this GameRun run)
    {
        run.TapUi(run.World.Find(GorevlerPage.HudButton)!.Get<UiButton>()!);
        Assert.True(run.Pages.GorevlerUis!.ActiveSelf, "the missions button opens the page");
    }

    public static string Progress(this GorevTekli row) => row._progressText!.Text;
}
