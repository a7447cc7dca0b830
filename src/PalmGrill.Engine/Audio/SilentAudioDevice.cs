namespace PalmGrill.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a source counts as playing for its clip's length (forever when looping),
/// and every request is recorded (unless it was made not to), so headless tests can check what the game would have played.
/// </summary>
/// <param name="record">
/// Whether to keep <see cref="History"/>: a window without a sound card plays silently for days and keeps none.
/// </param>
public sealed class SilentAudioDevice(bool record = true) : IAudioDevice
{
    private readonly Dictionary<AudioSource, double> _endsAt = new();
    private double _now;

    /// <summary>Every request, oldest first; always empty when the device does not record.</summary>
    public List<PlayRecord> History { get; } = new();

    public void Play(AudioSource source)
    {
        if (source.Clip == null) return;
        if (record) History.Add(new PlayRecord(_now, source.Object.Name, source.Clip.Name, source.Pitch, source.Volume, false));
        var pitch = source.Pitch <= 0 ? 1f : source.Pitch;
        _endsAt[source] = source.Loop ? double.PositiveInfinity : _now + source.Clip.Length / pitch;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (record) History.Add(new PlayRecord(_now, source.Object.Name, clip.Name, source.Pitch, source.Volume * volumeScale, true));
    }

    public void Stop(AudioSource source) => _endsAt.Remove(source);

    public bool IsPlaying(AudioSource source) => _endsAt.TryGetValue(source, out var end) && end > _now;

    public void Update(float seconds) => _now += seconds;
}
