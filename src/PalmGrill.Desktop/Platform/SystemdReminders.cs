using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Platform;

/// <summary>
/// Reminders on a Linux desktop, where the game is closed when one is due: each is a transient timer of the user's
/// systemd ("systemd-run --user --on-calendar=…") that runs notify-send once and is gone. Nothing of ours keeps
/// running. Without systemd's user manager or notify-send there are no reminders (and one line in the log).
/// </summary>
public sealed class SystemdReminders : ILocalNotifications
{
    /// <summary>Every unit the game makes starts with this, so cancelling finds them all.</summary>
    public const string UnitPrefix = "palmgrill-reminder-";

    private readonly ICommandRunner _run;
    private readonly Func<DateTime, DateTime> _toLocal;
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private bool _broken;

    public SystemdReminders(ICommandRunner run, Func<DateTime, DateTime>? toLocal = null)
    {
        _run = run;
        _toLocal = toLocal ?? (static utc => utc.ToLocalTime());
        // systemd is Linux's; a test's runner stands in for it anywhere
        var here = OperatingSystem.IsLinux() || run is not ProcessRunner;
        Installed = here && run.Exists("systemd-run") && run.Exists("systemctl") && run.Exists("notify-send");
    }

    /// <summary>The programs are there (the user manager may still refuse, which <see cref="Available"/> then learns).</summary>
    public bool Installed { get; }

    public bool Available => Installed && !_broken;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>The command that schedules a reminder: program and arguments, as they are run.</summary>
    public (string Program, List<string> Arguments) ScheduleCommand(string channelId, LocalNotification n)
    {
        var at = _toLocal(n.FireAtUtc).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var importance = _channels.TryGetValue(channelId, out var c) ? c.Importance : 3;
        var urgency = importance >= 5 ? "critical" : importance >= 3 ? "normal" : "low";
        return ("systemd-run",
        [
            "--user", "--collect", "--quiet",
            "--unit=" + UnitPrefix + UnitPart(channelId),
            "--description=PalmGrill reminder",
            "--on-calendar=" + at,
            "--timer-property=AccuracySec=1min",
            "notify-send", "--app-name=PalmGrill", "--urgency=" + urgency, "--icon=dialog-information",
            "--", n.Title, n.Text,
        ]);
    }

    public string? Schedule(string channelId, LocalNotification notification)
    {
        if (!Available) return null;
        var (program, arguments) = ScheduleCommand(channelId, notification);
        var (exit, error) = _run.Run(program, arguments);
        if (exit == 0) return UnitPrefix + UnitPart(channelId);
        GiveUp("scheduling a reminder failed: " + error);
        return null;
    }

    public void CancelAll()
    {
        if (!Available) return;
        var (exit, error) = _run.Run("systemctl", ["--user", "stop", UnitPrefix + "*.timer"]);
        if (exit != 0) GiveUp("cancelling reminders failed: " + error);
    }

    private void GiveUp(string why)
    {
        if (_broken) return;
        _broken = true;
        Log.Warn("Reminders are off for this run: " + why);
    }

    // unit names take letters, digits and a few marks only
    private static string UnitPart(string id) =>
        new([.. id.Select(static ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_')]);
}
