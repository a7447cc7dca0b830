using PalmGrill.Engine.Audio;

namespace PalmGrill.Desktop.Audio;

/// <summary>Clips named in the library whose samples are still to be made, each by its own recipe.</summary>
public sealed class PendingClips
{
    private readonly List<(AudioClip Clip, Func<float[]> Recipe)> _named = new();
    private readonly List<(AudioClip Clip, Task<float[]> Samples)> _waiting = new();

    public void Add(AudioClip clip, Func<float[]> recipe) => _named.Add((clip, recipe));

    public bool Complete => _named.Count == 0 && _waiting.Count == 0;

    /// <summary>Starts every recipe on the thread pool, in the order they were added.</summary>
    public void Begin()
    {
        foreach (var (clip, recipe) in _named) _waiting.Add((clip, Task.Run(recipe)));
        _named.Clear();
    }

    /// <summary>Fills every clip whose samples are done and hands it to <paramref name="ready"/>; on the game's thread.</summary>
    public void TakeReady(Action<AudioClip> ready)
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var (clip, samples) = _waiting[i];
            if (!samples.IsCompleted) continue;
            _waiting.RemoveAt(i);
            clip.Fill(samples.Result); // a failed recipe throws here, as it did when everything was made up front
            ready(clip);
        }
    }

    /// <summary>Waits for every clip begun (a screenshot run and the end of the program).</summary>
    public void Finish(Action<AudioClip> ready)
    {
        foreach (var (_, samples) in _waiting) samples.Wait();
        TakeReady(ready);
    }
}
