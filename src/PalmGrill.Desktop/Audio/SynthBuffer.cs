namespace PalmGrill.Desktop.Audio;

/// <summary>
/// A mono buffer that sound recipes paint into: tones with gliding pitch and harmonics, filtered noise,
/// filters over a stretch of time. A looping buffer wraps whatever rings past its end back to its start,
/// so the loop point is seamless.
/// </summary>
internal sealed class SynthBuffer
{
    public SynthBuffer(double seconds, int rate = ClipSynth.SampleRate, bool loop = false)
    {
        Rate = rate;
        Loop = loop;
        Data = new float[Math.Max(1, (int)Math.Round(seconds * rate))];
    }

    public float[] Data { get; }

    public int Rate { get; }

    public bool Loop { get; }

    public int Length => Data.Length;

    public double Seconds => Data.Length / (double)Rate;

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public int ToSample(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Index to write a sample at, or -1 when it falls outside a one-shot buffer.</summary>
    public int Wrap(int i)
    {
        var n = Data.Length;
        if (Loop) return ((i % n) + n) % n;
        return (uint)i < (uint)n ? i : -1;
    }

    /// <summary>Attack ramp, exponential decay and a release ramp before the end of the note.</summary>
    public static double Envelope(double t, double length, double attack, double decay, double release)
    {
        if (t < 0 || t >= length) return 0;
        var e = attack > 0 && t < attack ? t / attack : 1.0;
        if (!double.IsPositiveInfinity(decay)) e *= Math.Exp(-t / decay);
        var left = length - t;
        if (release > 0 && left < release) e *= left / release;
        return e;
    }

    /// <summary>
    /// A tone of harmonics (amplitudes of 1×, 2×, 3×… the frequency; a pure sine when null), with an optional
    /// exponential glide to <paramref name="freqEnd"/> over <paramref name="glide"/> seconds, vibrato, and higher
    /// harmonics dying faster by <paramref name="harmonicDamping"/>.
    /// </summary>
    public void Tone(double start, double length, double freq, double amp,
        double attack = 0.003, double decay = double.PositiveInfinity, double release = 0.01,
        double freqEnd = 0, double glide = 0, double[]? harmonics = null,
        double vibratoHz = 0, double vibratoCents = 0, double harmonicDamping = 0)
    {
        harmonics ??= [1.0];
        var first = ToSample(start);
        var count = ToSample(length);
        var phase = 0.0;
        var nyquist = Rate * 0.45;
        for (var n = 0; n < count; n++)
        {
            var t = n / (double)Rate;
            var idx = Wrap(first + n);
            var f = freq;
            if (freqEnd > 0 && glide > 0) f = freq * Math.Pow(freqEnd / freq, Math.Min(t / glide, 1.0));
            if (vibratoHz > 0) f *= Math.Pow(2.0, vibratoCents / 1200.0 * Math.Sin(2 * Math.PI * vibratoHz * t));
            phase += 2 * Math.PI * f / Rate;
            if (idx < 0) continue;
            var env = Envelope(t, length, attack, double.PositiveInfinity, release);
            var sum = 0.0;
            for (var k = 0; k < harmonics.Length; k++)
            {
                var a = harmonics[k];
                if (a == 0 || f * (k + 1) > nyquist) continue;
                var d = double.IsPositiveInfinity(decay) ? 1.0 : Math.Exp(-t * (1 + harmonicDamping * k) / decay);
                sum += a * d * Math.Sin((k + 1) * phase);
            }
            Data[idx] += (float)(amp * env * sum);
        }
    }

    /// <summary>A struck, inharmonic partial set (bells, chimes, metal): each ratio with its amplitude and decay.</summary>
    public void Strike(double start, double length, double freq, double amp, (double Ratio, double Amp, double Decay)[] partials,
        double attack = 0.001)
    {
        foreach (var (ratio, a, d) in partials)
            Tone(start, length, freq * ratio, amp * a, attack: attack, decay: d, release: Math.Min(0.05, length / 3));
    }

    /// <summary>
    /// Filtered noise. The cutoff glides exponentially from <paramref name="cutoff"/> to <paramref name="cutoffEnd"/>
    /// (when given) or follows <paramref name="cutoffAt"/>; <paramref name="shape"/> replaces the envelope.
    /// </summary>
    public void Noise(double start, double length, double amp, uint seed,
        FilterMode mode = FilterMode.LowPass, double cutoff = 20000, double cutoffEnd = 0, double q = 0.707,
        double attack = 0.002, double decay = double.PositiveInfinity, double release = 0.01,
        Func<double, double>? cutoffAt = null, Func<double, double>? shape = null)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(mode, cutoff, q, Rate);
        var unfiltered = mode == FilterMode.LowPass && cutoff >= 20000 && cutoffAt == null;
        var first = ToSample(start);
        var count = ToSample(length);
        for (var n = 0; n < count; n++)
        {
            var t = n / (double)Rate;
            var x = noise.Next();
            if (!unfiltered)
            {
                if (cutoffAt != null) filter.Set(cutoffAt(t), q);
                else if (cutoffEnd > 0) filter.Set(cutoff * Math.Pow(cutoffEnd / cutoff, t / length), q);
                x = filter.Process(x);
            }
            var idx = Wrap(first + n);
            if (idx < 0) continue;
            var env = shape?.Invoke(t) ?? Envelope(t, length, attack, decay, release);
            Data[idx] += (float)(amp * env * x);
        }
    }

    /// <summary>Runs a stretch of the buffer through a filter whose cutoff follows the time since the stretch began.</summary>
    public void Filter(double start, double length, FilterMode mode, Func<double, double> cutoffAt, double q = 0.707)
    {
        var filter = new StateVariableFilter(mode, cutoffAt(0), q, Rate);
        var first = ToSample(start);
        var count = ToSample(length);
        for (var n = 0; n < count; n++)
        {
            var idx = Wrap(first + n);
            if (idx < 0) continue;
            filter.Set(cutoffAt(n / (double)Rate), q);
            Data[idx] = filter.Process(Data[idx]);
        }
    }

    /// <summary>Soft saturation for weight; keeps a full-scale peak where it was.</summary>
    public void Saturate(double drive)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < Data.Length; i++) Data[i] = (float)(Math.Tanh(drive * Data[i]) / norm);
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Data) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales to the peak and, for a one-shot, fades both ends so it starts and stops without a click.</summary>
    public float[] Finish(float peak, double fadeIn = 0.002, double fadeOut = 0.015)
    {
        var current = Peak();
        if (current > 0)
        {
            var gain = peak / current;
            for (var i = 0; i < Data.Length; i++) Data[i] *= gain;
        }
        if (!Loop)
        {
            var fi = Math.Min(ToSample(fadeIn), Data.Length / 2);
            var fo = Math.Min(ToSample(fadeOut), Data.Length / 2);
            for (var i = 0; i < fi; i++) Data[i] *= (float)Smooth(i / (double)fi);
            for (var i = 0; i < fo; i++) Data[Data.Length - 1 - i] *= (float)Smooth(i / (double)fo);
        }
        return Data;
    }

    // raised-cosine ramp from 0 to 1
    private static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
