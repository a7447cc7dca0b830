/*
 * Drives SystemdReminders through a fake command runner and compares the recorded command lines
 * with the expected ones. The first test follows a reminder from its channel to the timer and its
 * cancelling; the second covers the two ways reminders become unavailable, a missing tool and a
 * failing command.
 */
using PalmGrill.Desktop.Platform;
using PalmGrill.Engine.Hosting;

namespace PalmGrill.Desktop.Tests.Platform;

/// <summary>The reminders' decisions on a desktop, with the commands recorded instead of run: the user's systemd is never touched.</summary>
public class SystemdRemindersTests
{
    /// <summary>
    /// Answers Exists from the given names and gives every command the same exit code, with an
    /// error text unless that code is 0.
    /// </summary>
    private sealed class FakeRunner(string[] installed, int exit = 0) : ICommandRunner
    {
        public readonly List<(string Program, List<string> Arguments)> Ran = [];

        public bool Exists(string program) => installed.Contains(program);

        public (int Exit, string Error) Run(string program, IReadOnlyList<string> arguments)
        {
            // The arguments are copied, so the record stays as it was at the call even if the
            // caller reuses its list.
            Ran.Add((program, [.. arguments]));
            return (exit, exit == 0 ? "" : "Failed to connect to bus");
        }
    }

    private static readonly string[] All = ["systemd-run", "systemctl", "notify-send"];

    private static readonly LocalNotification Note =
        new("Chef, burgers ready!", "The bag is full. Come and collect", "icon_0", "icon_1", true, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    [Fact]
    public void A_reminder_is_a_transient_user_timer_that_runs_notify_send_with_its_texts_as_arguments()
    {
        var run = new FakeRunner(All);
        // A fixed shift of one hour replaces the machine's time zone: 05:06:07 UTC must appear as
        // 06:06:07 in --on-calendar.
        var reminders = new SystemdReminders(run, toLocal: static utc => utc.AddHours(1));
        reminders.RegisterChannel(new NotificationChannel("channe2", "Default Channel", "Generic Notifications", 3));
        Assert.Equal("palmgrill-reminder-channe2", reminders.Schedule("channe2", Note));
        reminders.CancelAll();

        var (program, args) = run.Ran[0];
        Assert.Equal("systemd-run", program);
        // The order matters: the bare -- ends notify-send's options, so a title or text starting
        // with a dash is still taken as text.
        Assert.Equal(
        [
            "--user", "--collect", "--quiet", "--unit=palmgrill-reminder-channe2", "--description=PalmGrill reminder",
            "--on-calendar=2026-03-04 06:06:07", "--timer-property=AccuracySec=1min",
            "notify-send", "--app-name=PalmGrill", "--urgency=normal", "--icon=dialog-information", "--",
            "Chef, burgers ready!", "The bag is full. Come and collect",
        ], args);
        // The pattern covers the unit name scheduled above, whatever channel it ends in.
        Assert.Equal("systemctl", run.Ran[1].Program);
        Assert.Equal(["--user", "stop", "palmgrill-reminder-*.timer"], run.Ran[1].Arguments);
    }

    [Fact]
    public void Without_the_tools_nothing_runs_and_a_refusing_user_manager_ends_the_tries()
    {
        // Only notify-send is missing, which is enough to make reminders unavailable.
        var missing = new FakeRunner(["systemd-run", "systemctl"]);
        var none = new SystemdReminders(missing);
        Assert.False(none.Available);
        none.CancelAll();
        Assert.Null(none.Schedule("channe1", Note));
        Assert.Empty(missing.Ran);

        var refusing = new FakeRunner(All, exit: 1);
        var broken = new SystemdReminders(refusing);
        Assert.True(broken.Available);
        // This first command fails and turns Available off, so Schedule returns null without
        // running anything and the one recorded command is this one.
        broken.CancelAll();
        Assert.False(broken.Available);
        Assert.Null(broken.Schedule("channe1", Note));
        Assert.Single(refusing.Ran);
    }
}
