/*
 * Checks the clips that ClipSynth makes by measuring their samples rather than listening to them.
 * The fixture makes the full set once, and xUnit hands that one instance to each test here, so the
 * tests must only read from it. Level, edge, seam and similarity checks run on the raw sample
 * arrays, with Rms and Correlation at the bottom doing the arithmetic. The last two tests call
 * ClipSynth again, to compare a second synthesis with the fixture's and to fill an AudioLibrary.
 */
using PalmGrill.Desktop.Audio;
using PalmGrill.Engine.Audio;
using PalmGrill.Game.Shell;

namespace PalmGrill.Desktop.Tests.Audio;

public sealed class ClipSynthTests(SynthesisedClips made) : IClassFixture<SynthesisedClips>
{
    [Fact]
    public void Every_clip_the_sound_manager_loads_is_made_once()
    {
        var names = made.Clips.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so only the set of paths matters: a path the game loads but the
        // synth lacks fails here, and so does a clip nobody loads.
        Assert.Equal(SoundManager.ClipPaths.Order(), names.Order());
        Assert.Equal(ClipSynth.Paths.Order(), names.Order());
    }

    // Intended length of each clip in seconds.
    [Theory]
    [InlineData("Music/click", 0.03, 0.12)]
    [InlineData("Music/sayfa", 0.2, 0.5)]
    [InlineData("Music/coin", 0.3, 0.7)]
    [InlineData("Music/yemekye", 0.3, 0.6)]
    [InlineData("Music/sudancik", 0.4, 0.8)]
    [InlineData("Music/selam", 0.25, 0.5)]
    [InlineData("Music/bell", 0.8, 2.0)]
    [InlineData("Music/buble", 0.08, 0.25)]
    [InlineData("Music/close", 0.1, 0.3)]
    [InlineData("Music/bass", 0.4, 1.0)]
    [InlineData("Music/crystalwin", 0.8, 1.6)]
    [InlineData("Music/upgrade", 0.5, 1.0)]
    [InlineData("Music/upgrade2", 0.4, 0.9)]
    [InlineData("Music/agegecis", 1.5, 3.5)]
    [InlineData("Music/clap", 1.5, 3.0)]
    [InlineData("Music/finded", 0.6, 1.3)]
    [InlineData("Music/fishingsplash", 0.5, 1.2)]
    [InlineData("Music/balikback", 8.0, 20.0)]
    [InlineData("Music/oltaat", 0.4, 0.9)]
    [InlineData("Music/bensaldir", 0.2, 0.6)]
    [InlineData("Music/anchor", 0.8, 1.6)]
    [InlineData("Music/balikgone", 0.6, 1.3)]
    [InlineData("Music/catch", 0.8, 1.6)]
    [InlineData("Music/music", 60.0, 90.0)]
    public void Each_clip_is_audible_clean_and_of_its_intended_length(string path, double minSeconds, double maxSeconds)
    {
        // A path missing from the fixture throws here, so a renamed clip fails its row before
        // anything is measured.
        var clip = made.ByName[path];
        var s = clip.Samples;

        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        Assert.InRange(s.Max(MathF.Abs), 0.3f, 0.9f); // loud enough, with headroom: never clips
        // Peak alone would let a single spike in near silence pass; the RMS floor asks for energy
        // over the whole clip.
        Assert.True(Rms(s) > 0.03, $"RMS {Rms(s):F4}");
        if (ClipSynth.Loops.Contains(path))
        {
            // the last sample runs on into the first
            Assert.True(MathF.Abs(s[0] - s[^1]) < 0.02f, $"jump of {MathF.Abs(s[0] - s[^1]):F4} at the loop point");
        }
        else
        {
            // a one-shot starts and stops in silence, so it never clicks
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"edges {s[0]} and {s[^1]}");
        }
    }

    [Fact]
    public void A_loop_keeps_sounding_through_its_seam()
    {
        // faded edges would leave a hole every time the loop comes round
        foreach (var path in ClipSynth.Loops)
        {
            var s = made.ByName[path].Samples;
            // A hundredth of a second of samples, short enough that a fade at either edge would
            // pull its RMS down.
            var window = ClipSynth.SampleRate / 100;
            var tail = Rms(s.AsSpan(s.Length - window));
            var head = Rms(s.AsSpan(0, window));
            Assert.True(tail > 0.005 && head > 0.005, $"{path}: {tail:F4} before the seam, {head:F4} after");
        }
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        // The music is left out of the pairwise comparison.
        var effects = made.Clips.Where(c => c.Name != ClipSynth.MusicPath).ToList();
        // Starting j at i + 1 visits each pair once and never compares a clip with itself.
        for (var i = 0; i < effects.Count; i++)
            for (var j = i + 1; j < effects.Count; j++)
            {
                var similarity = Correlation(effects[i].Samples, effects[j].Samples);
                Assert.True(similarity < 0.8, $"{effects[i].Name} and {effects[j].Name} correlate at {similarity:F2}");
            }
    }

    [Fact]
    public void The_same_sounds_come_out_on_every_start_up()
    {
        // Samples must match exactly, so any unseeded randomness in the synthesis would fail here.
        foreach (var again in ClipSynth.CreateEffects()) Assert.Equal(made.ByName[again.Name].Samples, again.Samples);
        Assert.Null(ClipSynth.Create("Music/nothing"));
        Assert.Equal(made.ByName["Music/coin"].Samples, ClipSynth.Create("Music/coin")!.Samples);
    }

    [Fact]
    public void Named_clips_fill_the_library_at_every_path()
    {
        var library = new AudioLibrary();
        var pending = ClipSynth.Name(library);
        // Begin comes before Finish, and the library is read only after both.
        pending.Begin();
        pending.Finish(_ => { });
        Assert.All(SoundManager.ClipPaths, path => Assert.NotNull(library.Get(path)));
    }

    /// <summary>
    /// Root mean square, summed in double. An empty span gives 0/0, which is NaN, and NaN fails the
    /// greater-than checks of the callers.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    // Normalised correlation over the stretch both clips share.
    private static double Correlation(float[] a, float[] b)
    {
        // Samples are compared index by index from the start with no search for a shift, so a
        // delayed copy of a sound scores lower than an aligned one.
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        // Scale and sign drop out: {1, 0} against {-2, 0} gives |-2| / sqrt(1 * 4) = 1, so a
        // louder or inverted copy still counts as the same sound. A silent stretch would divide by
        // zero and is given 0 instead.
        return aa > 0 && bb > 0 ? Math.Abs(ab) / Math.Sqrt(aa * bb) : 0;
    }
}
