namespace PalmGrill.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a source counts as playing for its clip's length (forever when looping),
/// and every request is recorded, so headless tests can check what the game would have played.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, double> _endsAt = new();
    private double _now;

    public List<PlayRecord> History { get; } = new();

    public void Play(AudioSource source)
    {
        if (source.Clip == null) return;
        History.Add(new PlayRecord(_now, source.Object.Name, source.Clip.Name, source.Pitch, source.Volume, false));
        var pitch = source.Pitch <= 0 ? 1f : source.Pitch;
        _endsAt[source] = source.Loop ? double.PositiveInfinity : _now + source.Clip.Length / pitch;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        History.Add(new PlayRecord(_now, source.Object.Name, clip.Name, source.Pitch, source.Volume * volumeScale, true));

    public void Stop(AudioSource source) => _endsAt.Remove(source);

    public bool IsPlaying(AudioSource source) => _endsAt.TryGetValue(source, out var end) && end > _now;

    public void Update(float seconds) => _now += seconds;
}
