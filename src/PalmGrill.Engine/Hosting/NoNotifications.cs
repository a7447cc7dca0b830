namespace PalmGrill.Engine.Hosting;

/// <summary>No scheduler (headless runs, a desktop without one): nothing is ever scheduled.</summary>
public sealed class NoNotifications : ILocalNotifications
{
    public bool Available => false;

    public void RegisterChannel(NotificationChannel channel) { }

    public string? Schedule(string channelId, LocalNotification notification) => null;

    public void CancelAll() { }
}
