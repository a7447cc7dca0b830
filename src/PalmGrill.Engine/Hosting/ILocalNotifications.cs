namespace PalmGrill.Engine.Hosting;

/// <summary>The system's scheduler of reminders: channels, scheduling with a fire time, cancelling everything the game scheduled.</summary>
public interface ILocalNotifications
{
    /// <summary>Whether reminders can be scheduled here at all.</summary>
    bool Available { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a reminder on a channel; returns its id, or null when it could not be scheduled.</summary>
    string? Schedule(string channelId, LocalNotification notification);

    /// <summary>Cancels every reminder the game has scheduled (and removes any it has shown).</summary>
    void CancelAll();
}
