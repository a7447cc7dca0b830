namespace PalmGrill.Engine.Audio;

/// <summary>What plays the sources: the desktop's sound card, or nothing (recording what it was asked).</summary>
public interface IAudioDevice
{
    void Play(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>Called once per frame with unscaled seconds.</summary>
    void Update(float seconds);
}
