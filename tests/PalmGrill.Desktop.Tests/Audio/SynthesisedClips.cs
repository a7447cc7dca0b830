using PalmGrill.Desktop.Audio;
using PalmGrill.Engine.Audio;

namespace PalmGrill.Desktop.Tests.Audio;

/// <summary>All clips, made once for the tests that only look at them.</summary>
public sealed class SynthesisedClips
{
    public SynthesisedClips()
    {
        Clips = ClipSynth.CreateAll();
        ByName = Clips.ToDictionary(c => c.Name);
    }

    public IReadOnlyList<AudioClip> Clips { get; }

    public IReadOnlyDictionary<string, AudioClip> ByName { get; }
}
