using System.Globalization;
using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Rewards;

/// <summary>
/// The wall-clock arithmetic of the timed rewards, written once so that every timer treats a moved clock and a
/// date it cannot read the same way: a date that does not parse is no date (the timer counts as run out), a start
/// that lies in the future means the clock went back (the start moves to now, so nothing runs longer than its full
/// length), and a countdown never shows less than 0:00.
/// </summary>
public static class RewardTime
{
    /// <summary>A moment as the timers keep and save it: UTC in the invariant round-trip form.</summary>
    public static string Text(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>A saved moment, or null when the text is missing or is not a date.</summary>
    public static DateTime? Parse(string? text) =>
        SaveStore.TryParseDate(text, out var value) && value != default ? value : null;

    /// <summary>A moment saved under <paramref name="key"/>, or null when absent or unreadable.</summary>
    public static DateTime? Load(SaveStore s, string key)
    {
        var value = s.LoadDate(key, default);
        return value == default ? null : value;
    }

    /// <summary>
    /// Time from <paramref name="start"/> to <paramref name="now"/>. Null when there is no start (it counts as long
    /// over). A start more than <paramref name="lead"/> ahead of now (a timer may be started ahead on purpose) can
    /// only come from a clock moved back: it is moved to now, <paramref name="restarted"/> says so (the caller saves
    /// it) and the time counts from zero.
    /// </summary>
    public static TimeSpan? Since(ref DateTime? start, DateTime now, TimeSpan lead, out bool restarted)
    {
        restarted = false;
        if (start is not { } s) return null;
        var elapsed = now - s;
        if (elapsed >= -lead) return elapsed;
        start = now;
        restarted = true;
        return TimeSpan.Zero;
    }

    /// <inheritdoc cref="Since(ref DateTime?, DateTime, TimeSpan, out bool)"/>
    public static TimeSpan? Since(ref DateTime? start, DateTime now, out bool restarted) => Since(ref start, now, TimeSpan.Zero, out restarted);

    /// <summary>
    /// Seconds a countdown shows: those left of <paramref name="minutes"/> whole minutes after
    /// <paramref name="elapsed"/>, less one (so a fresh 4-minute timer reads 3:59), never below zero.
    /// </summary>
    public static int CountdownSeconds(int minutes, TimeSpan elapsed)
    {
        var left = (long)minutes * 60 - 1 - (long)Math.Floor(elapsed.TotalSeconds);
        return (int)Math.Clamp(left, 0, int.MaxValue);
    }

    /// <summary>The countdown as <paramref name="format"/> with the minutes and seconds ("{0:0}:{1:00}" reads 3:59).</summary>
    public static string Countdown(string format, int minutes, TimeSpan elapsed)
    {
        var left = CountdownSeconds(minutes, elapsed);
        return string.Format(CultureInfo.InvariantCulture, format, left / 60, left % 60);
    }
}
