namespace PalmGrill.Desktop.Audio;

/// <summary>
/// White noise from a fixed seed (xorshift), so every clip comes out the same on every start-up.
/// The game's own random source is for play, not for building assets.
/// </summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (Next() * 0.5 + 0.5) * (max - min);
}
