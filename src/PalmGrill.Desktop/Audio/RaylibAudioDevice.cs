using System.Runtime.InteropServices;
using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Core;
using Raylib_cs;

namespace PalmGrill.Desktop.Audio;

/// <summary>
/// Plays the game's sources on the sound card through raylib. Each clip is uploaded once as a sound; every source
/// plays its own alias of it, so one source cutting its sound off never silences another. Looping sources (music,
/// the ocean) stream their clip as music, which loops without a gap. Without a sound card the game runs silently,
/// keeping time exactly like the engine's silent device.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly SilentAudioDevice? _silent;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<ClipData> _uploaded = new();
    private readonly List<AudioSource> _gone = new();
    // sources asked to play a clip whose samples are still being made: they start when it is ready
    private readonly List<AudioSource> _deferred = new();
    private bool _disposed;

    public RaylibAudioDevice()
    {
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.WarnOnce("audio-device", "No audio device could be opened; the game runs without sound.");
            _silent = new SilentAudioDevice(record: false);
        }
    }

    /// <summary>False when no sound card could be opened: everything is then kept silently.</summary>
    public bool IsReady { get; }

    /// <summary>Uploads clips ahead of time so the first play of each does not stall a frame.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        if (!IsReady || _disposed) return;
        // long clips are the music: streamed when looped, so not worth a decoded copy up front
        foreach (var clip in clips) Preload(clip);
    }

    /// <summary>Uploads one clip ahead of time (when it is ready and short enough to keep decoded).</summary>
    public void Preload(AudioClip clip)
    {
        if (!IsReady || _disposed || !clip.IsReady) return;
        if (clip.Length <= 30f) Upload(clip);
    }

    public void Play(AudioSource source)
    {
        if (_silent != null) { _silent.Play(source); return; }
        var clip = source.Clip;
        if (clip == null || _disposed) return;
        if (!clip.IsReady)
        {
            if (!_deferred.Contains(source)) _deferred.Add(source);
            return;
        }
        _deferred.Remove(source);
        var voice = VoiceOf(source);
        voice.StopCurrent();
        if (source.Loop && voice.LoopFor(clip) is { } stream)
        {
            voice.Current = stream;
            Raylib.StopMusicStream(stream.Music);
            Apply(voice, force: true);
            Raylib.PlayMusicStream(stream.Music);
            return;
        }
        var alias = voice.AliasFor(clip, Upload(clip), oneShot: false);
        voice.Current = alias;
        Apply(voice, force: true);
        Raylib.PlaySound(alias.Sound);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (_silent != null) { _silent.PlayOneShot(source, clip, volumeScale); return; }
        if (_disposed || !clip.IsReady) return; // a sound still being made is left out, not played late
        var voice = VoiceOf(source);
        var alias = voice.AliasFor(clip, Upload(clip), oneShot: true);
        Raylib.SetSoundVolume(alias.Sound, Math.Clamp(VolumeOf(source) * volumeScale, 0f, 1f));
        Raylib.SetSoundPitch(alias.Sound, PitchOf(source));
        Raylib.PlaySound(alias.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (_silent != null) { _silent.Stop(source); return; }
        _deferred.Remove(source);
        if (_voices.TryGetValue(source, out var voice)) voice.StopAll();
    }

    public bool IsPlaying(AudioSource source)
    {
        if (_silent != null) return _silent.IsPlaying(source);
        if (_deferred.Contains(source)) return true;
        return _voices.TryGetValue(source, out var voice) && voice.IsPlaying;
    }

    public void Update(float seconds)
    {
        if (_silent != null) { _silent.Update(seconds); return; }
        if (_disposed) return;
        for (var i = _deferred.Count - 1; i >= 0; i--)
        {
            var waiting = _deferred[i];
            if (waiting.Object.IsDestroyed || waiting.Clip == null) _deferred.RemoveAt(i);
            else if (waiting.Clip.IsReady) Play(waiting);
        }
        foreach (var (source, voice) in _voices)
        {
            // a source that went with its object frees its voices
            if (source.Object.IsDestroyed) { _gone.Add(source); continue; }
            if (voice.Current == null) continue;
            Apply(voice, force: false);
            if (voice.Current is MusicLoop stream) Raylib.UpdateMusicStream(stream.Music);
        }
        foreach (var source in _gone)
        {
            _voices[source].Unload();
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsReady) return;
        foreach (var voice in _voices.Values) voice.Unload();
        _voices.Clear();
        foreach (var data in _uploaded)
        {
            Raylib.UnloadSound(data.Sound);
            data.Clip.BackendData = null;
        }
        _uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    // ---- internals ----

    private static float VolumeOf(AudioSource source) => source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f);

    private static float PitchOf(AudioSource source) => source.Pitch > 0 ? source.Pitch : 1f;

    // Volume, mute and pitch may change while a sound plays (the fishing page turns effects down, say).
    private static void Apply(Voice voice, bool force)
    {
        var volume = VolumeOf(voice.Source);
        var pitch = PitchOf(voice.Source);
        if (!force && volume == voice.Volume && pitch == voice.Pitch) return;
        voice.Volume = volume;
        voice.Pitch = pitch;
        switch (voice.Current)
        {
            case MusicLoop stream:
                Raylib.SetMusicVolume(stream.Music, volume);
                Raylib.SetMusicPitch(stream.Music, pitch);
                break;
            case Alias alias:
                Raylib.SetSoundVolume(alias.Sound, volume);
                Raylib.SetSoundPitch(alias.Sound, pitch);
                break;
        }
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) _voices[source] = voice = new Voice(source);
        return voice;
    }

    private ClipData Upload(AudioClip clip)
    {
        if (clip.BackendData is ClipData known) return known;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
        }
        var data = new ClipData(clip, sound);
        clip.BackendData = data;
        _uploaded.Add(data);
        return data;
    }

    private sealed record ClipData(AudioClip Clip, Sound Sound);

    private abstract class Playback;

    private sealed class Alias(Sound sound) : Playback
    {
        public Sound Sound { get; } = sound;
    }

    // A music stream reads its WAV from memory for as long as it lives, so that memory is native and pinned.
    private sealed class MusicLoop(Music music, IntPtr memory) : Playback
    {
        public Music Music { get; } = music;
        public IntPtr Memory { get; } = memory;
    }

    /// <summary>Everything one source has loaded: an alias per clip it played, a stream per clip it looped.</summary>
    private sealed class Voice(AudioSource source)
    {
        private readonly Dictionary<AudioClip, Alias> _aliases = new();
        private readonly Dictionary<AudioClip, Alias> _oneShots = new();
        private readonly Dictionary<AudioClip, MusicLoop?> _streams = new();

        public AudioSource Source { get; } = source;
        public Playback? Current { get; set; }
        public float Volume { get; set; } = -1f;
        public float Pitch { get; set; } = -1f;

        public bool IsPlaying => Current switch
        {
            MusicLoop s => Raylib.IsMusicStreamPlaying(s.Music),
            Alias a => Raylib.IsSoundPlaying(a.Sound),
            _ => false,
        };

        public Alias AliasFor(AudioClip clip, ClipData data, bool oneShot)
        {
            var table = oneShot ? _oneShots : _aliases;
            if (!table.TryGetValue(clip, out var alias)) table[clip] = alias = new Alias(Raylib.LoadSoundAlias(data.Sound));
            return alias;
        }

        /// <summary>A looping stream of the clip, or null when raylib cannot open one (the clip then plays once).</summary>
        public MusicLoop? LoopFor(AudioClip clip)
        {
            if (_streams.TryGetValue(clip, out var known)) return known;
            var bytes = WavWriter.ToBytes(clip);
            var memory = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)memory, bytes.Length));
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)memory, bytes.Length);
            MusicLoop? stream = null;
            if (Raylib.IsMusicValid(music))
            {
                music.Looping = true;
                stream = new MusicLoop(music, memory);
            }
            else
            {
                NativeMemory.Free((void*)memory);
                Log.WarnOnce("audio-stream:" + clip.Name, $"Could not stream '{clip.Name}'; it plays once instead of looping.");
            }
            _streams[clip] = stream;
            return stream;
        }

        public void StopCurrent()
        {
            switch (Current)
            {
                case MusicLoop s: Raylib.StopMusicStream(s.Music); break;
                case Alias a: Raylib.StopSound(a.Sound); break;
            }
            Current = null;
        }

        public void StopAll()
        {
            StopCurrent();
            foreach (var a in _oneShots.Values) Raylib.StopSound(a.Sound);
        }

        public void Unload()
        {
            StopAll();
            foreach (var a in _aliases.Values) Raylib.UnloadSoundAlias(a.Sound);
            foreach (var a in _oneShots.Values) Raylib.UnloadSoundAlias(a.Sound);
            foreach (var s in _streams.Values)
            {
                if (s == null) continue;
                Raylib.UnloadMusicStream(s.Music);
                NativeMemory.Free((void*)s.Memory);
            }
            _aliases.Clear();
            _oneShots.Clear();
            _streams.Clear();
        }
    }
}
