using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Fishing;
using PalmGrill.Game.Items;
using PalmGrill.Game.Lang;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;
using PalmGrill.Game.Shop;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Game.Core;

/// <summary>Every subsystem's saved state, and the loops over them that start-up, reset, the island move and a restore use.</summary>
public static class SavedStates
{
    /// <summary>The sections, in the order they load (the core first: later sections read the island it loaded).</summary>
    public static readonly IReadOnlyList<SavedState> All =
    [
        new CoreSavedState(),
        new RestaurantSavedState(),
        new ProgressionSavedState(),
        new RewardsSavedState(),
        new ItemsSavedState(),
        new MissionsSavedState(),
        new FishingSavedState(),
        new ShopSavedState(),
        new CloudSavedState(),
        new ShellSavedState(),
        new TutorialSavedState(),
        new LangSavedState(),
    ];

    /// <summary>A save has been read into memory this run: only then does memory hold values worth writing back.</summary>
    public static bool Loaded { get; private set; }

    public static void ResetAll()
    {
        Loaded = false;
        foreach (var section in All) section.Reset();
    }

    /// <summary>Writes a whole new save in one batch, so a kill during the first launch leaves no half save.</summary>
    public static void NewSave(SaveStore s, DateTime now)
    {
        using (s.BeginBatch())
        {
            foreach (var section in All) section.NewSave(s, now);
            foreach (var section in All) section.Upgrade(s, now);
        }
    }

    /// <summary>
    /// Brings a save up to date (in one batch) and reads every section: first-launch keys that are missing (a
    /// save cut short by an older version, or damaged entries dropped) get their new-save values, older saves
    /// get their one-time updates, then every section loads and checks its values.
    /// </summary>
    public static void LoadAll(SaveStore s, DateTime now)
    {
        using (s.BeginBatch())
        {
            CompleteFromDefaults(s, now);
            foreach (var section in All) section.Upgrade(s, now);
            foreach (var section in All) section.Load(s);
        }
        Loaded = true;
    }

    /// <summary>Writes the new-save value of every first-launch key the save lacks; returns the keys written.</summary>
    public static IReadOnlyList<string> CompleteFromDefaults(SaveStore s, DateTime now)
    {
        var defaults = SaveStore.Detached();
        foreach (var section in All) section.NewSave(defaults, now);
        var missing = defaults.Keys.Where(k => !s.KeyExists(k)).Order(StringComparer.Ordinal).ToList();
        foreach (var key in missing) defaults.CopyTo(s, key);
        if (missing.Count > 0)
            Engine.Core.Log.Warn($"The save lacked {missing.Count} first-launch value(s), now at their starting values: {string.Join(", ", missing)}.");
        return missing;
    }

    /// <summary>Every section writes its part of the next island's save into <see cref="IslandMove.Fresh"/>.</summary>
    public static void Move(IslandMove move)
    {
        foreach (var section in All) section.Move(move);
    }

    /// <summary>Before a quit: every section writes what it keeps in memory only, then all of it reaches the file at once.</summary>
    public static void SaveOnExit(SaveStore s)
    {
        // a quit before start-up has read the save would write program-start values (no money) over it
        if (!Loaded) return;
        using (s.BeginBatch())
        {
            foreach (var section in All) section.SaveOnExit(s);
        }
    }
}
