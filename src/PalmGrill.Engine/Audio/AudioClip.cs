namespace PalmGrill.Engine.Audio;

/// <summary>A sound by resource path ("Music/coins"): mono samples in -1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;

    /// <summary>Whatever the backend keeps for this clip (an uploaded buffer).</summary>
    public object? BackendData { get; set; }
}
