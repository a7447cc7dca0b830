namespace PalmGrill.Engine.Audio;

/// <summary>Every clip of the game by resource path. Filled once at start-up; lookups never fail loudly.</summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public void Add(AudioClip clip) => _clips[clip.Name] = clip;

    public AudioClip? Get(string path) => _clips.GetValueOrDefault(path);

    public IReadOnlyCollection<AudioClip> All => _clips.Values;
}
