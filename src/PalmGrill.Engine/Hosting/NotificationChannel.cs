namespace PalmGrill.Engine.Hosting;

/// <summary>A channel reminders are posted on; importance 4 is high, 3 the default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
