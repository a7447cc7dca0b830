using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Core;

/// <summary>
/// One subsystem's saved state. Each subsystem keeps one of these in its own folder and answers, for its own
/// values: what a new save starts with, how a save is read into the class-level fields, what the fields are at
/// program start, and what the move to the next island keeps. Start-up, reset, the island move and a cloud
/// restore loop over <see cref="SavedStates.All"/>, so a value can only be forgotten in one place.
/// </summary>
public abstract class SavedState
{
    /// <summary>Every class-level field of the subsystem back to its program-start value.</summary>
    public abstract void Reset();

    /// <summary>The first-launch values of the subsystem's keys, written into a new save (one batch for all sections).</summary>
    public virtual void NewSave(SaveStore s, DateTime now) { }

    /// <summary>One-time updates of saves written by older versions; runs before any section loads.</summary>
    public virtual void Upgrade(SaveStore s, DateTime now) { }

    /// <summary>Reads the subsystem's saved values into its class-level fields.</summary>
    public virtual void Load(SaveStore s) { }

    /// <summary>
    /// The move to the next island: writes into <see cref="IslandMove.Fresh"/> what the subsystem keeps from
    /// <see cref="IslandMove.Old"/> and the new island's start values. Keys not written are gone.
    /// </summary>
    public virtual void Move(IslandMove move) { }

    /// <summary>Writes what the subsystem holds only in memory (money since the last save tick), before a quit.</summary>
    public virtual void SaveOnExit(SaveStore s) { }
}
