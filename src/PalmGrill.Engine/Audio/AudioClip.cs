namespace PalmGrill.Engine.Audio;

/// <summary>
/// A sound by resource path ("Music/coins"): mono samples in -1..1 at a sample rate. A clip may be named before its
/// samples exist (they are being made while the game starts): it then plays as silence until <see cref="Fill"/>.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        IsReady = true;
    }

    /// <summary>A clip whose samples come later, through <see cref="Fill"/>.</summary>
    public AudioClip(string name, int sampleRate)
    {
        Name = name;
        Samples = [];
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; private set; }

    public int SampleRate { get; }

    /// <summary>False while the samples are still being made.</summary>
    public bool IsReady { get; private set; }

    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;

    /// <summary>Whatever the backend keeps for this clip (an uploaded buffer).</summary>
    public object? BackendData { get; set; }

    /// <summary>The samples of a clip named ahead of them; on the thread that plays the clips.</summary>
    public void Fill(float[] samples)
    {
        if (IsReady) throw new InvalidOperationException($"The clip '{Name}' already has its samples.");
        Samples = samples;
        IsReady = true;
    }
}
