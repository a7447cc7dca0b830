/*
 * Checks ShopSavedState on detached stores, without starting a game. Move has to copy the free
 * chest count and the start of their window from the old island's store to the fresh one, and Load
 * has to bring both into the static fields of ShopUi.
 */
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Tests.Shop;

/// <summary>What the shop keeps in the save: on a move to the next island and when a save holds nonsense.</summary>
public class ShopSavedStateTests
{
    [Fact]
    public void The_free_chests_and_their_window_go_along_to_the_next_island()
    {
        var old = SaveStore.Detached();
        var taken = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        old.SaveDate("ChestTimer", taken);
        old.SaveInt("normalchestreklamhakki", 1);
        var fresh = SaveStore.Detached();

        new ShopSavedState().Move(new IslandMove(old, fresh, taken.AddHours(1), 4));

        Assert.Equal(taken, fresh.LoadDate("ChestTimer", default));
        Assert.Equal(1, fresh.LoadInt("normalchestreklamhakki"));
    }

    /// <summary>
    /// The count is held to 0 to 3: -5 is raised to 0, 9 is cut to 3, and 2 stays.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(9, 3)]
    [InlineData(2, 2)]
    public void A_free_chest_count_out_of_range_reads_as_the_nearest_sound_one(int saved, int read)
    {
        // Load writes to statics that outlive a test, so they are reset first.
        GameBootstrap.ResetStatics();
        var s = SaveStore.Detached();
        s.SaveInt("normalchestreklamhakki", saved);
        s.SaveString("ChestTimer", "2026-01-01T12:00:00.0000000Z");
        new ShopSavedState().Load(s);
        Assert.Equal("2026-01-01T12:00:00.0000000Z", ShopUi.KutuTimerS);
        Assert.Equal(read, ShopUi.normalchestreklamhakki);
    }
}
