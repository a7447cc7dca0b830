using PalmGrill.Game.Fishing;

namespace PalmGrill.Game.Tests.Fishing;

/// <summary>
/// The fight's turns as a table: who strikes when, what a hit takes, combos, stuns, and the end of a fight. The
/// stun and combo rolls are scripted (a draw at or below the chance fires).
/// </summary>
public class FightTests
{
    /// <summary>
    /// A fight between a fisherman (power, HP, stun, combo) and a fish (power, HP, combo, stun), with the rolls in
    /// order (stun roll, combo roll per hit; 100 when the script runs out), stepped by the given frame lengths.
    /// </summary>
    public sealed record Case(string Name, float[] Biz, float[] Enemy, float[] Draws, float[] Steps,
        float BizHp, float EnemyHp, bool BizStun = false, bool EnemyStun = false, int Outcome = 0)
    {
        public override string ToString() => Name;
    }

    private static float[] Us(float power, float hp, float stun = 0, float combo = 0) => [power, hp, 0, 0, combo, stun];

    private static float[] Fish(float power, float hp, float combo = 0, float stun = 0) => [power, hp, combo, stun];

    public static TheoryData<Case> Cases() => new()
    {
        // the clock starts at 1 s: the fisherman's first strike comes 0.2 s in, the fish's 1.2 s after it
        new Case("the fisherman strikes first, 0.2 s in", Us(10, 100), Fish(5, 50), [], [0.15f], 100, 50),
        new Case("his first hit takes his power", Us(10, 100), Fish(5, 50), [], [0.25f], 100, 40),
        new Case("the fish waits 1.2 s to answer", Us(10, 100), Fish(5, 50), [], [0.25f, 1.15f], 100, 40),
        new Case("the fish answers with its power", Us(10, 100), Fish(5, 50), [], [0.25f, 1.25f], 95, 40),
        new Case("a combo strikes twice", Us(10, 100, combo: 5), Fish(5, 50), [100, 4.9f], [0.25f], 100, 30),
        new Case("a chance of 0 never fires", Us(10, 100), Fish(5, 50), [0.01f, 0.01f], [0.25f], 100, 40),
        new Case("a stun marks the fish", Us(10, 100, stun: 5), Fish(5, 50), [5, 100], [0.25f], 100, 40, EnemyStun: true),
        new Case("stun and combo on one hit", Us(10, 100, stun: 5, combo: 5), Fish(5, 50), [1, 1], [0.25f], 100, 30, EnemyStun: true),
        // the stunned fish loses its turn; the fisherman strikes again 0.2 s after the lost turn, not 1.2 s
        new Case("a stunned fish loses its turn", Us(10, 100, stun: 5), Fish(5, 50), [5, 100], [0.25f, 1.25f], 100, 40),
        new Case("and the next turn comes 0.2 s later", Us(10, 100, stun: 5), Fish(5, 50), [5, 100], [0.25f, 1.25f, 0.25f], 100, 30),
        new Case("a stunned fisherman loses his", Us(10, 100), Fish(5, 50, stun: 10), [100, 100, 9, 100], [0.25f, 1.25f, 1.25f, 0.15f], 95, 40, BizStun: false),
        new Case("the fish's combo hits him twice", Us(10, 100), Fish(5, 50, combo: 10), [100, 100, 100, 3], [0.25f, 1.25f], 90, 40),
        // a fight ends on the frame after the killing hit
        new Case("the killing hit does not end the fight at once", Us(10, 100), Fish(5, 10), [], [0.25f], 100, 0),
        new Case("the frame after, the fish is caught", Us(10, 100), Fish(5, 10), [], [0.25f, 0.01f], 100, 0, Outcome: 1),
        // the frame that finds the end takes no turn, however long it is
        new Case("a caught fish strikes no more", Us(10, 100), Fish(5, 10), [], [0.25f, 2f], 100, 0, Outcome: 1),
        new Case("a fisherman with no HP loses at once", Us(10, 0), Fish(5, 50), [], [0.01f], 0, 50, Outcome: -1),
        new Case("the fish's last hit loses the fight", Us(1, 5), Fish(5, 50), [], [0.25f, 1.25f, 0.01f], 0, 49, Outcome: -1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_turn_of_the_fight(Case c)
    {
        var draws = new Queue<float>(c.Draws);
        var fight = new FishingScene { Draw = () => draws.Count > 0 ? draws.Dequeue() : 100f };
        fight.Arm(c.Biz, c.Enemy);
        fight.savasbasladi = true;
        foreach (var dt in c.Steps)
            if (fight.savasbasladi) fight.Step(dt);
        Assert.Equal(c.BizHp, fight.aktifCanBiz);
        Assert.Equal(c.EnemyHp, fight.aktifCanEnemy);
        Assert.Equal(c.BizStun, fight.bizstun);
        Assert.Equal(c.EnemyStun, fight.enemystun);
        Assert.Equal(c.Outcome, fight.Outcome);
        Assert.Equal(c.Outcome == 0, fight.savasbasladi);
    }

    [Fact]
    public void A_stunned_fisherman_loses_exactly_one_turn()
    {
        // the fish stuns on its first hit; the fisherman's next turn passes, the one after strikes
        var draws = new Queue<float>([100, 100, 1, 100]);
        var fight = new FishingScene { Draw = () => draws.Count > 0 ? draws.Dequeue() : 100f };
        fight.Arm(Us(10, 100), Fish(5, 100, stun: 10));
        fight.savasbasladi = true;
        fight.Step(0.25f);
        fight.Step(1.25f);
        Assert.True(fight.bizstun);
        fight.Step(1.25f);
        Assert.False(fight.bizstun);
        Assert.Equal(90, fight.aktifCanEnemy);
        Assert.Equal(1f, fight.savastimer);
        fight.Step(0.25f);
        Assert.Equal(90, fight.aktifCanBiz);
        fight.Step(1.25f);
        Assert.Equal(80, fight.aktifCanEnemy);
    }
}
