namespace PalmGrill.Engine.Save;

/// <summary>The end of a save batch: disposing it writes the batch's keys together (see <see cref="SaveStore.BeginBatch"/>).</summary>
public readonly struct BatchScope : IDisposable
{
    private readonly SaveStore? _store;

    internal BatchScope(SaveStore store) => _store = store;

    public void Dispose() => _store?.EndBatch();
}
