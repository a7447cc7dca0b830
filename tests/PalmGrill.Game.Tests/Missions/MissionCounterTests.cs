using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Tests.Support;
using static PalmGrill.Game.Tests.Missions.MissionGame;

namespace PalmGrill.Game.Tests.Missions;

/// <summary>Each kind of mission counts what its kind counts, as the player makes it happen, and pays once done.</summary>
public class MissionCounterTests
{
    private static void LevelUp(GameRun run, int stand)
    {
        run.TapStand(stand);
        Assert.True(run.Panel.IsLive && run.Panel._bagli == run.Stand(stand), "the stand's panel opens");
        run.TapUi(run.Panel._btn!);
        run.Panel.CloseMe();
        run.Host.RunSeconds(0.3f);
    }

    private static void Raise(string key, int by) => GameSave.Store.SaveInt(key, GameSave.Store.LoadInt(key, 0) + by);

    /// <summary>What each case has before and what the player (or a feature to come) then does.</summary>
    private static (Action<SaveStore> Save, Action<GameRun> Act) Case(string what) => what switch
    {
        // a level bought on the stand's panel
        "purchases" => (s => { GameRun.BoughtStand(s, 0, level: 4); s.SaveDouble("Para", 1e9); }, r => LevelUp(r, 0)),
        // a hiring row of the upgrade list
        "hires" => (s => s.SaveDouble("Para", 1e9), r => r.UpgradeList.Rows.First(row => row.Calisan).Upgrade()),
        // a milestone's two crystals
        "crystals" => (s => { GameRun.BoughtStand(s, 0, level: 9); s.SaveDouble("Para", 1e9); }, r => LevelUp(r, 0)),
        // the counts of features to come, written as those features will write them
        "promotions" => (_ => { }, _ => Raise("YapilanPromosyonSayisi", 2)),
        "chests" => (s => s.SaveInt("AcilanChestSayisi", 1), _ => Raise("AcilanChestSayisi", 2)),
        "gear found" => (_ => { }, _ => Raise("BulunanitemsayisiBalikci", 1)),
        "fish caught" => (s => s.SaveInt("BalikTutulduSayisiGorev", 3), _ => Raise("BalikTutulduSayisiGorev", 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    public static TheoryData<string, TuruNedir, int, int> Kinds => new()
    {
        { "purchases", TuruNedir.UpgradeYap, 5, 0 },
        { "hires", TuruNedir.CalisanAl, 2, -1 },
        { "crystals", TuruNedir.KristalTopla, 2, -1 },
        { "promotions", TuruNedir.PromosyonYap, 2, -1 },
        { "chests", TuruNedir.Chestac, 3, -1 },
        { "gear found", TuruNedir.itembul, 1, -1 },
        { "fish caught", TuruNedir.baliktut, 4, -1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_mission_counts_its_kind_and_can_be_collected_once_the_target_is_reached(string what, TuruNedir kind, int target, int stand)
    {
        var (save, act) = Case(what);
        using var run = Start([[M(kind, target, stand), .. Sales(1000)[1..]]], save, island: 3);
        var row = run.Row(0);
        run.OpenMissions();
        Assert.False(row._btn!.Interactable, $"{what}: collectable before the target");
        Assert.NotEqual(target + "/" + target, row.Progress());
        run.Page().Closeit();
        run.Host.RunSeconds(0.3f);

        act(run);
        run.OpenMissions();
        Assert.Equal(target + "/" + target, row.Progress());
        Assert.True(row._btn.Interactable, $"{what}: the target is reached");
        var money = GameManager.Para;
        run.TapUi(row._btn);
        Assert.Equal(money + 300, GameManager.Para);
        Assert.False(row.Object.ActiveSelf);
    }

    [Fact]
    public void Every_dish_delivered_counts_as_a_sale()
    {
        using var run = Start([Sales(1000)], s => GameRun.BoughtStand(s, 0, level: 3));
        run.Host.RunSeconds(60);
        var sold = GorevlerUi.Hizmetverileninsansayisi;
        Assert.True(sold >= 3, $"only {sold} dishes sold");
        run.OpenMissions();
        Assert.Equal(sold + "/1000", run.Row(0).Progress());
        // the save tick keeps the count; a restart reads it back
        run.Manager!.SaveTick();
        using var again = Restart(run, [Sales(1000)]);
        Assert.True(GorevlerUi.Hizmetverileninsansayisi >= sold);
    }
}
