namespace PalmGrill.Engine.Hosting;

/// <summary>A reminder shown by the system at <see cref="FireAtUtc"/>, whether or not the game is running.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, bool ShowsTime, DateTime FireAtUtc);
