namespace PalmGrill.Engine.Hosting;

/// <summary>Opens web addresses with the system's default handler (the browser) and knows the game's configured links.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it is not a web address or nothing could open it.</summary>
    bool Open(string url);

    /// <summary>The configured address of a named link ("RateUs", "Support", …), or null when none is set.</summary>
    string? Address(string name);
}
