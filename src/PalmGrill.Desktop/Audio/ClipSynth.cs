using PalmGrill.Engine.Audio;

namespace PalmGrill.Desktop.Audio;

/// <summary>
/// Makes every sound of the game in code at start-up, at the resource paths the game asks for:
/// 23 short effects, the ocean loop and the music loop. Nothing is read from disk.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    public const string MusicPath = "Music/music";

    /// <summary>Clips that are meant to loop; their last sample runs on into their first.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string>(StringComparer.Ordinal) { MusicPath, "Music/balikback" };

    /// <summary>Every path this synthesiser can make.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. EffectRecipes.All.Keys, MusicPath];

    /// <summary>Every clip, effects and music, built in parallel.</summary>
    public static IReadOnlyList<AudioClip> CreateAll()
    {
        var music = Task.Run(CreateMusic);
        var effects = CreateEffects();
        return [.. effects, music.Result];
    }

    /// <summary>Every clip except the music.</summary>
    public static IReadOnlyList<AudioClip> CreateEffects()
    {
        var recipes = EffectRecipes.All.ToArray();
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = new AudioClip(recipes[i].Key, recipes[i].Value(), SampleRate));
        return clips;
    }

    public static AudioClip CreateMusic() => new(MusicPath, MusicComposer.Compose(SampleRate), SampleRate);

    /// <summary>One clip by resource path, or null for a path nobody made a sound for.</summary>
    public static AudioClip? Create(string path)
    {
        if (path == MusicPath) return CreateMusic();
        return EffectRecipes.All.TryGetValue(path, out var recipe) ? new AudioClip(path, recipe(), SampleRate) : null;
    }

    /// <summary>
    /// Names every clip in the library at once; <see cref="PendingClips.Begin"/> makes their samples on background
    /// threads and each clip comes out of <see cref="PendingClips.TakeReady"/> on the game's thread as it is done.
    /// </summary>
    public static PendingClips Name(AudioLibrary library)
    {
        var pending = new PendingClips();
        var music = new AudioClip(MusicPath, SampleRate);
        library.Add(music);
        // the music first: the loading page starts it after half a second
        pending.Add(music, () => MusicComposer.Compose(SampleRate));
        foreach (var (path, recipe) in EffectRecipes.All)
        {
            var clip = new AudioClip(path, SampleRate);
            library.Add(clip);
            pending.Add(clip, recipe);
        }
        return pending;
    }
}
