using System.Globalization;
using PalmGrill.Engine.Core;

namespace PalmGrill.Game.Core;

/// <summary>
/// Values read from a save that would break the game (money that is not a number, no order point open, an
/// island that does not exist) become the nearest sound value, with a log line naming the key.
/// </summary>
public static class SaveCheck
{
    private static T Mended<T>(string key, T was, T now)
    {
        Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Save key \"{key}\" held {was}, which the game cannot use; using {now}."));
        return now;
    }

    /// <summary>Money: not a number reads as <paramref name="fallback"/>, below zero as 0, infinity as the largest amount.</summary>
    public static double Money(string key, double value, double fallback)
    {
        if (double.IsNaN(value)) return Mended(key, value, fallback);
        if (double.IsPositiveInfinity(value)) return Mended(key, value, double.MaxValue);
        if (value < 0) return Mended(key, value, 0d);
        return value;
    }

    public static int AtLeast(string key, int value, int min) => value >= min ? value : Mended(key, value, min);

    public static int InRange(string key, int value, int min, int max) =>
        value < min ? Mended(key, value, min) : value > max ? Mended(key, value, max) : value;

    /// <summary>A multiplier that must be a positive finite number; anything else reads as 1 (off).</summary>
    public static float Factor(string key, float value) => float.IsFinite(value) && value > 0 ? value : Mended(key, value, 1f);

    /// <summary>A percentage or bonus that must be finite and not negative; anything else reads as 0.</summary>
    public static float NotNegative(string key, float value) => float.IsFinite(value) && value >= 0 ? value : Mended(key, value, 0f);
}
