using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The one place that plays sound. It loads every clip once, lives for the whole run and plays on five sources:
/// effects, money sounds, the two fishing ambience sources and the music. The settings switches decide whether
/// a request plays or silences its source. Callers reach it through <see cref="instance"/>.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The live manager, or null before the first one is created.</summary>
    public static SoundManager? instance;

    public static AudioClip? _click;
    public static AudioClip? _sayfa;
    public static AudioClip? _coin;
    public static AudioClip? _yemek;
    public static AudioClip? _su;
    public static AudioClip? _selam;
    public static AudioClip? _bell;
    public static AudioClip? _buble;
    public static AudioClip? _close;
    public static AudioClip? _muzik;
    public static AudioClip? _bass;
    public static AudioClip? _crystal;
    public static AudioClip? _upgrade;
    public static AudioClip? _upgrade2;
    public static AudioClip? _gecis;
    public static AudioClip? _clap;
    public static AudioClip? _finded;
    public static AudioClip? _splash;
    public static AudioClip? _balikarka;
    public static AudioClip? _oltaat;
    public static AudioClip? _bensaldir;
    public static AudioClip? _anchor;
    public static AudioClip? _balikgone;
    public static AudioClip? _catch;

    // Resource path of every clip and the field it fills.
    private static readonly (string Path, Action<AudioClip?> Set)[] ClipTable =
    {
        ("Music/click", c => _click = c),
        ("Music/sayfa", c => _sayfa = c),
        ("Music/coin", c => _coin = c),
        ("Music/yemekye", c => _yemek = c),
        ("Music/sudancik", c => _su = c),
        ("Music/selam", c => _selam = c),
        ("Music/bell", c => _bell = c),
        ("Music/buble", c => _buble = c),
        ("Music/close", c => _close = c),
        ("Music/music", c => _muzik = c),
        ("Music/bass", c => _bass = c),
        ("Music/crystalwin", c => _crystal = c),
        ("Music/upgrade", c => _upgrade = c),
        ("Music/upgrade2", c => _upgrade2 = c),
        ("Music/agegecis", c => _gecis = c),
        ("Music/clap", c => _clap = c),
        ("Music/finded", c => _finded = c),
        ("Music/fishingsplash", c => _splash = c),
        ("Music/balikback", c => _balikarka = c),
        ("Music/oltaat", c => _oltaat = c),
        ("Music/bensaldir", c => _bensaldir = c),
        ("Music/anchor", c => _anchor = c),
        ("Music/balikgone", c => _balikgone = c),
        ("Music/catch", c => _catch = c),
    };

    /// <summary>Resource path of every clip the manager loads, for whoever provides them.</summary>
    public static readonly IReadOnlyList<string> ClipPaths = Array.ConvertAll(ClipTable, t => t.Path);

    /// <summary>Name of the manager's object; each source sits on a child named after its field.</summary>
    public const string ObjectName = "SoundManager";

    public AudioSource efxSource = null!;
    public AudioSource CashSource = null!;
    public AudioSource AmbianceSource = null!;
    public AudioSource AmbianceSourceEfx = null!;
    public AudioSource musicSource = null!;

    public float lowPitchRange = 0.98f;
    public float highPitchRange = 1.02f;

    /// <summary>Creates a manager object; a second one removes itself at the end of the frame.</summary>
    public static SoundManager Create(World world, SceneObject? parent = null) =>
        world.Create(ObjectName, parent).AddBehaviour<SoundManager>();

    /// <summary>Back to program start: no manager, no clips loaded.</summary>
    public static void Reset()
    {
        instance = null;
        foreach (var (_, set) in ClipTable) set(null);
    }

    protected override void OnCreate()
    {
        LoadClips(World.Clips);

        efxSource = AddSource("efxSource", 0.618f, loop: false);
        CashSource = AddSource("CashSource", 0.618f, loop: false);
        AmbianceSource = AddSource("AmbianceSource", 0.5f, loop: true);
        AmbianceSourceEfx = AddSource("AmbianceSourceEfx", 0.618f, loop: false);
        musicSource = AddSource("musicSource", 0.5f, loop: true);

        Object.SetParent(null);
        if (instance == null || instance.Object.IsDestroyed || instance.World != World)
        {
            instance = this;
            World.MakePersistent(Object);
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static void LoadClips(AudioLibrary library)
    {
        foreach (var (path, set) in ClipTable)
        {
            var clip = library.Get(path);
            if (clip == null) Log.WarnOnce("sound-clip:" + path, $"Sound clip '{path}' is missing; it stays silent.");
            set(clip);
        }
    }

    private AudioSource AddSource(string name, float volume, bool loop)
    {
        var source = World.Create(name, Object).AddBehaviour<AudioSource>();
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    // ---- play requests ----

    /// <summary>A sound effect on the effects source, slightly detuned so repeats do not sound mechanical.</summary>
    public void RandomizeSfx(params ReadOnlySpan<AudioClip?> clips) => Request(efxSource, MenuGeneralSettings.EfektOnOf, clips, true);

    /// <summary>A money or reward sound on the cash source.</summary>
    public void CashSound(params ReadOnlySpan<AudioClip?> clips) => Request(CashSource, MenuGeneralSettings.EfektOnOf, clips, true);

    /// <summary>The fishing screens' background loop.</summary>
    public void AmbienceSfx(params ReadOnlySpan<AudioClip?> clips) => Request(AmbianceSource, MenuGeneralSettings.EfektOnOf, clips, true);

    /// <summary>An effect of the fishing screens, apart from the general effects so the two never cut each other.</summary>
    public void AmbienceEffectSfx(params ReadOnlySpan<AudioClip?> clips) =>
        Request(AmbianceSourceEfx, MenuGeneralSettings.EfektOnOf, clips, true);

    /// <summary>The music, always at its own pitch.</summary>
    public void BackgroundMusic(params ReadOnlySpan<AudioClip?> clips) => Request(musicSource, MenuGeneralSettings.MuzikOnOf, clips, false);

    /// <summary>Plays the clip on both the effects and the cash source, whatever the switches say.</summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (clip == null) return;
        efxSource.Clip = clip;
        efxSource.Play();
        CashSource.Clip = clip;
        CashSource.Play();
    }

    // A muted request still takes the clip but stops the source, so a sound still ringing is cut short.
    private void Request(AudioSource source, bool switchedOff, ReadOnlySpan<AudioClip?> clips, bool randomPitch)
    {
        var clip = Pick(clips);
        if (clip == null) return;
        source.Clip = clip;
        if (switchedOff)
        {
            source.Stop();
            return;
        }
        source.Pitch = randomPitch ? World.Random.Range(lowPitchRange, highPitchRange) : 1f;
        source.Play();
    }

    private AudioClip? Pick(ReadOnlySpan<AudioClip?> clips)
    {
        var count = 0;
        foreach (var c in clips)
            if (c != null) count++;
        if (count == 0) return null;
        var k = World.Random.Range(0, count);
        foreach (var c in clips)
        {
            if (c == null) continue;
            if (k-- == 0) return c;
        }
        return null;
    }
}
