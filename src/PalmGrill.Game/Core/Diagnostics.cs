namespace PalmGrill.Game.Core;

/// <summary>
/// What happened, counted per component (dishes delivered by an employee, customers sent, money paid…), for the
/// tests and the simulator's report. The game itself never reads these counts. Counting happens at events, not
/// every frame, and costs no allocation once a component has been counted once.
/// </summary>
public static class Diagnostics
{
    // room from the start for every component of a full island and its kinds of count, so the first count of a
    // customer or an employee in a running restaurant makes no garbage
    private static readonly Dictionary<(object Who, string What), double> Counts = new(2048);

    public static void Reset() => Counts.Clear();

    /// <summary>Adds <paramref name="amount"/> (one by default) to what <paramref name="who"/> did.</summary>
    public static void Count(object who, string what, double amount = 1)
    {
        var key = (who, what);
        Counts[key] = Counts.GetValueOrDefault(key) + amount;
    }

    /// <summary>The total counted for <paramref name="who"/> under <paramref name="what"/>, 0 when nothing was.</summary>
    public static double Of(object who, string what) => Counts.GetValueOrDefault((who, what));

    /// <summary>Whole-number counts, as most counts are.</summary>
    public static int CountOf(object who, string what) => (int)Of(who, what);
}
