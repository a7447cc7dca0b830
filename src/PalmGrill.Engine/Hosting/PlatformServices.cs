namespace PalmGrill.Engine.Hosting;

/// <summary>
/// What the platform offers the game besides drawing, sound and input: the network (form posts), links, the
/// clipboard, reminders and the player's settings. The program fills in what its platform has; headless runs
/// keep the defaults: no network, no links, no clipboard, no reminders, settings in memory.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>HTTP form posts; null when the game has no network.</summary>
    public IFormClient? Forms { get; set; }

    public ILinkOpener Links { get; set; } = new NoLinks();

    public IClipboard? Clipboard { get; set; }

    public ILocalNotifications Notifications { get; set; } = new NoNotifications();

    public IUserSettings Settings { get; set; } = new MemorySettings();
}
