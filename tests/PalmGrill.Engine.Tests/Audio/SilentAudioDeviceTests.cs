/*
 * Checks the timing, the history and the memory use of SilentAudioDevice. Sources reach the device
 * through World.Audio, and time passes only when the test calls Update.
 */
using PalmGrill.Engine.Audio;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Tests.Audio;

/// <summary>The silent device keeps time like a sound card; it records what was played only when asked to.</summary>
public class SilentAudioDeviceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sounds_last_their_length_and_are_recorded_only_when_asked(bool record)
    {
        var device = new SilentAudioDevice(record);
        var world = new World { Audio = device };
        var source = world.Create("efx").AddBehaviour(new AudioSource { Clip = new AudioClip("bell", new float[44100], 44100) });

        source.Play();
        source.PlayOneShot(source.Clip!);
        Assert.True(source.IsPlaying);
        // The clip has 44100 samples at 44100 per second, so it lasts one second: at 0.9 it still
        // sounds, at 1.1 it has ended.
        device.Update(0.9f);
        Assert.True(source.IsPlaying);
        device.Update(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(record ? ["bell", "bell"] : [], device.History.Select(p => p.Clip));
    }

    [Fact]
    public void A_device_that_keeps_no_history_plays_for_days_without_garbage()
    {
        var device = new SilentAudioDevice(record: false);
        var world = new World { Audio = device };
        var source = world.Create("efx").AddBehaviour(new AudioSource { Clip = new AudioClip("bell", new float[4410], 44100) });
        source.Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The clip lasts 0.1 seconds and each step is 0.05, so new sounds start while earlier ones
        // still play, and others end along the way.
        for (var i = 0; i < 100_000; i++)
        {
            source.Play();
            source.PlayOneShot(source.Clip!);
            device.Update(0.05f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
