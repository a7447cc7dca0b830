/*
 * Set turns cutoff and q into coefficients; Process runs each sample through them and two state
 * values carried over to the next call, so samples must come in order.
 */
namespace PalmGrill.Desktop.Audio;

/// <summary>
/// Trapezoidal state-variable filter: stays stable while its cutoff sweeps every sample,
/// which the swishes and splashes rely on.
/// </summary>
internal struct StateVariableFilter
{
    private double _ic1, _ic2;
    private double _a1, _a2, _a3, _k;
    private readonly FilterMode _mode;
    private readonly int _rate;

    public StateVariableFilter(FilterMode mode, double cutoff, double q, int rate)
    {
        _mode = mode;
        _rate = rate;
        _ic1 = _ic2 = 0;
        _a1 = _a2 = _a3 = _k = 0;
        Set(cutoff, q);
    }

    /// <summary>
    /// Leaves the filter's state alone, so a sweep carries on without restarting it.
    /// </summary>
    public void Set(double cutoff, double q)
    {
        // The tangent grows without bound towards half the sample rate, so the cutoff stops at
        // 0.45 of it, 19845 Hz at 44100.
        var fc = Math.Clamp(cutoff, 10.0, _rate * 0.45);
        var g = Math.Tan(Math.PI * fc / _rate);
        _k = 1.0 / Math.Max(q, 0.05);
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return _mode switch
        {
            FilterMode.LowPass => (float)v2,
            FilterMode.BandPass => (float)v1,
            _ => (float)(input - _k * v1 - v2),
        };
    }
}
