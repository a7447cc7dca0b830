namespace PalmGrill.Engine.Hosting;

/// <summary>No browser and no configured links (headless runs): every link is hidden and nothing opens.</summary>
public sealed class NoLinks : ILinkOpener
{
    public bool Open(string url) => false;

    public string? Address(string name) => null;
}
