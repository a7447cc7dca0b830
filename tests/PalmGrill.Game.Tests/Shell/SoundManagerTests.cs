/*
 * Checks how SoundManager routes requests to its audio sources, obeys the mute switches, varies
 * pitch and survives scene changes. A headless host supplies the world, and its silent device
 * keeps a History of the plays that were started, which the tests read in place of hearing
 * anything. SoundManager and MenuGeneralSettings hold static state, so it is reset before and
 * after each test; xUnit builds a new instance of the class for each one. Clips must be registered
 * in the world before the manager is created, since its static clip fields are filled from there.
 */
using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7);

    public SoundManagerTests()
    {
        SoundManager.Reset();
        MenuGeneralSettings.Reset();
        foreach (var path in SoundManager.ClipPaths) _host.World.Clips.Add(Clip(path, LengthOf(path)));
    }

    public void Dispose()
    {
        SoundManager.Reset();
        MenuGeneralSettings.Reset();
    }

    private SilentAudioDevice Device => (SilentAudioDevice)_host.World.Audio;

    /// <summary>
    /// The lengths matter to the tests: a bell of 3 seconds outlasts a short run, a click of 0.1
    /// does not, and 90 seconds of music is still playing when a test ends.
    /// </summary>
    private static float LengthOf(string path) => path switch
    {
        "Music/music" => 90f,
        "Music/balikback" => 12f,
        "Music/bell" => 3f,
        "Music/click" => 0.1f,
        _ => 0.5f,
    };

    // A low sample rate keeps the fixture light; only the length matters to the silent device.
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private SoundManager CreateManager()
    {
        var manager = SoundManager.Create(_host.World);
        _host.Frame();
        return manager;
    }

    /// <summary>
    /// Pairs each request method with the one source it must play on, so that a theory can be
    /// written once for them all. The name serves as test data, and an unknown one throws.
    /// </summary>
    private static (Action<SoundManager, AudioClip?> Play, Func<SoundManager, AudioSource> Source) Operation(string name) =>
        name switch
        {
            "RandomizeSfx" => ((m, c) => m.RandomizeSfx(c), m => m.efxSource),
            "CashSound" => ((m, c) => m.CashSound(c), m => m.CashSource),
            "AmbienceSfx" => ((m, c) => m.AmbienceSfx(c), m => m.AmbianceSource),
            "AmbienceEffectSfx" => ((m, c) => m.AmbienceEffectSfx(c), m => m.AmbianceSourceEfx),
            "BackgroundMusic" => ((m, c) => m.BackgroundMusic(c), m => m.musicSource),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };

    /// <summary>
    /// The flags mean muted when true, whatever their names suggest, so "off" is assigned as it
    /// stands.
    /// </summary>
    private static void SetSwitch(bool music, bool off)
    {
        if (music) MenuGeneralSettings.MuzikOnOf = off;
        else MenuGeneralSettings.EfektOnOf = off;
    }

    /// <summary>
    /// A name added here also needs a case in Operation, or its theories throw.
    /// </summary>
    public static TheoryData<string> SwitchedOperations =>
        new() { "RandomizeSfx", "CashSound", "AmbienceSfx", "AmbienceEffectSfx", "BackgroundMusic" };

    [Theory]
    [MemberData(nameof(SwitchedOperations))]
    public void A_muted_request_stops_its_source_and_cuts_a_sound_still_ringing(string operation)
    {
        var (play, sourceOf) = Operation(operation);
        // Background music obeys the music switch; the other four operations obey the effects
        // switch.
        var music = operation == "BackgroundMusic";
        var manager = CreateManager();
        var source = sourceOf(manager);

        // the other switch has no say over this source
        SetSwitch(!music, off: true);
        play(manager, SoundManager._bell);
        _host.Frame();
        Assert.True(source.IsPlaying);
        Assert.Equal("Music/bell", Device.History[^1].Clip);

        SetSwitch(music, off: true);
        // The count is taken after the bell has started, so the muted request must leave it
        // unchanged.
        var plays = Device.History.Count;
        play(manager, SoundManager._coin);

        // The bell lasts three seconds and one frame has passed, so silence here means it was cut
        // off and did not simply end.
        Assert.False(source.IsPlaying);
        // The clip is exchanged even when muted; what is held back is the playing.
        Assert.Same(SoundManager._coin, source.Clip);
        Assert.Equal(plays, Device.History.Count);

        SetSwitch(music, off: false);
        play(manager, SoundManager._coin);
        Assert.True(source.IsPlaying);
        Assert.Equal((source.Object.Name, "Music/coin"), (Device.History[^1].Source, Device.History[^1].Clip));
    }

    [Theory]
    [MemberData(nameof(SwitchedOperations))]
    public void Of_two_requests_on_one_source_in_a_frame_only_the_second_is_heard(string operation)
    {
        var (play, sourceOf) = Operation(operation);
        var manager = CreateManager();
        var source = sourceOf(manager);

        play(manager, SoundManager._bell);
        // No frame runs between the two requests, so they compete for the source within the same
        // one.
        play(manager, SoundManager._click);
        // 0.3 seconds is longer than the click (0.1) and shorter than the bell (3), which tells
        // the two apart.
        _host.RunSeconds(0.3f);

        Assert.Same(SoundManager._click, source.Clip);
        Assert.Equal("Music/click", Device.History.Last(r => r.Source == source.Object.Name).Clip);
        // the three-second bell would still be ringing had it not been cut off
        if (!source.Loop) Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_manager_created_in_a_later_scene_destroys_itself_and_the_first_keeps_playing()
    {
        var world = _host.World;
        // Both scenes ask for a manager under their own Canvas, as a scene does that cannot know
        // whether one exists already.
        world.Scenes.Register(new SceneDefinition("Loading", w => SoundManager.Create(w, w.Create("Canvas"))));
        world.Scenes.Register(new SceneDefinition("Sahne", w => SoundManager.Create(w, w.Create("Canvas"))));
        world.Scenes.Load("Loading");
        _host.Frame();
        var first = SoundManager.instance!;
        // The manager must have left the Canvas for the root, or it would be destroyed together
        // with the scene.
        Assert.Null(first.Object.Parent);
        first.BackgroundMusic(SoundManager._muzik);

        // Two loads make two surplus managers. The frames after each let the surplus one remove
        // itself before the roots are counted.
        world.Scenes.Load("Sahne");
        _host.RunFrames(3);
        world.Scenes.Load("Sahne");
        _host.RunFrames(3);

        Assert.Same(first, SoundManager.instance);
        Assert.False(first.Object.IsDestroyed);
        Assert.True(first.musicSource.IsPlaying);
        Assert.Single(world.Roots, r => r.Name == SoundManager.ObjectName);
        // A single entry shows that the music ran on through both loads and was not started again.
        Assert.Single(Device.History, r => r.Clip == "Music/music");
        Assert.NotNull(world.Find("Canvas")); // the scene itself was built anew
    }

    [Theory]
    [InlineData("RandomizeSfx", 0.98f, 1.02f)]
    [InlineData("CashSound", 0.98f, 1.02f)]
    [InlineData("AmbienceSfx", 0.98f, 1.02f)]
    [InlineData("AmbienceEffectSfx", 0.98f, 1.02f)]
    [InlineData("BackgroundMusic", 1f, 1f)]
    public void Each_source_plays_at_its_pitch_range(string operation, float low, float high)
    {
        var (play, sourceOf) = Operation(operation);
        var manager = CreateManager();
        var source = sourceOf(manager);
        // 1.5 lies outside every range, so a request that left the pitch alone would fail,
        // background music included.
        source.Pitch = 1.5f;
        var pitches = new List<float>();
        // The ends checked below are 0.005 wide in a range of 0.04, an eighth each. With evenly
        // spread draws, 300 tries all but rule out missing one.
        for (var i = 0; i < 300; i++)
        {
            play(manager, SoundManager._coin);
            pitches.Add(source.Pitch);
        }

        Assert.All(pitches, p => Assert.InRange(p, low, high));
        if (low < high)
        {
            // spread over the whole range, not stuck at one value
            Assert.True(pitches.Min() < low + 0.005f && pitches.Max() > high - 0.005f,
                $"pitches from {pitches.Min()} to {pitches.Max()}");
        }
    }

    [Fact]
    public void PlaySingle_plays_on_effects_and_cash_whatever_the_switches_and_keeps_the_pitch()
    {
        var manager = CreateManager();
        // Two different pitches let the history show that each source kept its own.
        manager.efxSource.Pitch = 1.01f;
        manager.CashSource.Pitch = 0.99f;
        MenuGeneralSettings.EfektOnOf = true;
        MenuGeneralSettings.MuzikOnOf = true;

        manager.PlaySingle(SoundManager._crystal);

        Assert.True(manager.efxSource.IsPlaying);
        Assert.True(manager.CashSource.IsPlaying);
        // The order counts too: effects first, then cash, both with the same clip.
        Assert.Equal(
            new[] { ("efxSource", "Music/crystalwin", 1.01f), ("CashSource", "Music/crystalwin", 0.99f) },
            Device.History.Select(r => (r.Source, r.Clip, r.Pitch)));

        // A null clip adds no play, so the history stays at the two entries from before.
        manager.PlaySingle(null);
        Assert.Equal(2, Device.History.Count);
    }

    [Fact]
    public void A_request_picks_among_the_clips_given_and_ignores_missing_ones()
    {
        var manager = CreateManager();
        var seen = new HashSet<string>();
        // With two real clips among the nulls, a hundred requests should turn up both. A null that
        // was picked would fail on Clip!.Name.
        for (var i = 0; i < 100; i++)
        {
            manager.RandomizeSfx(null, SoundManager._coin, null, SoundManager._buble);
            seen.Add(manager.efxSource.Clip!.Name);
        }
        Assert.Equal(new HashSet<string> { "Music/coin", "Music/buble" }, seen);

        var plays = Device.History.Count;
        // A request with nothing in it, or nothing but null, starts no sound. The cash source has
        // had no other request, so its clip must still be null.
        manager.RandomizeSfx();
        manager.CashSound((AudioClip?)null);
        manager.BackgroundMusic(null!);
        Assert.Equal(plays, Device.History.Count);
        Assert.Null(manager.CashSource.Clip);
    }

    [Fact]
    public void A_missing_clip_stays_silent_and_is_reported_no_more_than_once()
    {
        // The list lives outside the loop, so the limit of one warning covers all three managers
        // together and not each one.
        var warnings = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("Music/catch")) warnings.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            for (var run = 0; run < 3; run++)
            {
                // Without the reset the static instance of the previous pass would still be in
                // place, and the new manager would count as a surplus one.
                SoundManager.Reset();
                var host = new HeadlessHost(seed: run);
                foreach (var path in SoundManager.ClipPaths)
                    if (path != "Music/catch") host.World.Clips.Add(Clip(path, 0.5f));
                var manager = SoundManager.Create(host.World);
                host.Frame();

                Assert.Null(SoundManager._catch);
                Assert.NotNull(SoundManager._anchor);
                // The missing clip leaves a null field, and playing it must be harmless: the new
                // host's history stays empty.
                manager.AmbienceEffectSfx(SoundManager._catch);
                Assert.Empty(((SilentAudioDevice)host.World.Audio).History);
            }
        }
        finally
        {
            // The log is shared by the whole process, so the sink must go even when an assert
            // throws, or it would go on collecting from other tests.
            Log.RemoveSink(Sink);
        }
        // Zero warnings pass as well: the promise is no flood, not that a warning comes.
        Assert.True(warnings.Count <= 1, string.Join("\n", warnings));
    }
}
