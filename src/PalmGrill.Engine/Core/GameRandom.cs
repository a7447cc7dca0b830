namespace PalmGrill.Engine.Core;

/// <summary>
/// The one random source of the game. Seedable so that a test or a simulator run replays exactly.
/// Integer ranges take both ends inclusive unless the method says otherwise.
/// </summary>
public sealed class GameRandom
{
    private Random _rng;

    public GameRandom(int seed) => _rng = new Random(seed);

    public GameRandom() => _rng = new Random();

    public void Reseed(int seed) => _rng = new Random(seed);

    /// <summary>Uniform integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _rng.Next(min, maxExclusive);

    /// <summary>Uniform integer with both ends included.</summary>
    public int RangeInclusive(int min, int max) => max <= min ? min : _rng.Next(min, max + 1);

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => max <= min ? min : min + (float)_rng.NextDouble() * (max - min);

    /// <summary>Uniform in [0, 1).</summary>
    public float Value => (float)_rng.NextDouble();

    public double NextDouble() => _rng.NextDouble();

    /// <summary>True with the given chance in percent (0..100).</summary>
    public bool Chance(float percent) => percent > 0 && _rng.NextDouble() * 100.0 < percent;
}
