/*
 * Drives three audio sources through a real RaylibAudioDevice inside a headless world and checks
 * that each keeps its own playing state. Two sources share one long clip while the third loops a
 * very short one, so stopping one and outlasting another can be told apart.
 */
using PalmGrill.Desktop.Audio;
using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Tests.Audio;

public sealed class RaylibAudioDeviceTests
{
    // Holds with a sound card and without one (then the device keeps time silently). Sources are muted so a
    // developer's speakers stay quiet.
    [Fact]
    public void Sources_play_stop_and_loop_independently_with_or_without_a_sound_card()
    {
        using var device = new RaylibAudioDevice();
        var host = new HeadlessHost();
        host.World.Audio = device;
        // Two seconds outlasts the checks on the one-shot sources, while the 0.05 s blip is over
        // many times before the loop is checked.
        var tone = new AudioClip("Music/tone", Tone(2.0f), ClipSynth.SampleRate);
        var blip = new AudioClip("Music/blip", Tone(0.05f), ClipSynth.SampleRate);
        var effects = Source(host, "effects");
        var cash = Source(host, "cash");
        var music = Source(host, "music");
        music.Loop = true;

        effects.Clip = tone;
        cash.Clip = tone;
        music.Clip = blip;
        effects.Play();
        cash.Play();
        music.Play();
        host.Frame();
        Assert.True(effects.IsPlaying && cash.IsPlaying && music.IsPlaying);

        effects.Stop(); // one source cut off leaves the other sounding
        Assert.False(effects.IsPlaying);
        Assert.True(cash.IsPlaying);

        // Wall-clock time and the host's simulated time each move on by 0.2 s, four lengths of the
        // blip, so only looping can keep it playing.
        Thread.Sleep(200);
        host.RunSeconds(0.2f);
        Assert.True(music.IsPlaying, "a looping source goes on past the end of its clip");
        music.Stop();
        Assert.False(music.IsPlaying);
        cash.Stop();
    }

    private static AudioSource Source(HeadlessHost host, string name)
    {
        var source = host.World.Create(name).AddBehaviour<AudioSource>();
        source.Mute = true;
        return source;
    }

    private static float[] Tone(float seconds)
    {
        // Length in samples is seconds times the rate, with any fraction cut off.
        var s = new float[(int)(seconds * ClipSynth.SampleRate)];
        for (var i = 0; i < s.Length; i++) s[i] = 0.3f * MathF.Sin(i * 0.06f);
        return s;
    }
}
