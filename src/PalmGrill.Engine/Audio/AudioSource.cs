using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Audio;

/// <summary>A voice that plays one clip at a time, with volume, pitch, looping and mute.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>A muted source plays silently (the backend keeps it going at zero volume).</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => World.Audio.IsPlaying(this);

    public void Play() => World.Audio.Play(this);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => World.Audio.PlayOneShot(this, clip, volumeScale);

    public void Stop() => World.Audio.Stop(this);

    protected internal override void OnDestroy() => World.Audio.Stop(this);
}
