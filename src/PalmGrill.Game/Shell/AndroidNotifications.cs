using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// The two reminders that call a player back after 7 and after 30 hours away. Every start of the restaurant
/// cancels what earlier runs scheduled and schedules the pair afresh, timed from now, so exactly one pair waits.
/// Nothing happens with notifications switched off (the switch has cancelled them already), and nothing where the
/// platform has no scheduler. The texts are fixed English texts.
/// </summary>
public class AndroidNotifications : Behaviour
{
    public static NotificationChannel Kanal1 => new("channe1", "Default Channel", "Generic Notifications", 4);
    public static NotificationChannel Kanal2 => new("channe2", "Default Channel", "Generic Notifications", 3);

    /// <summary>When the two reminders come, after the restaurant last started.</summary>
    public static TimeSpan Uzun => TimeSpan.FromHours(30);
    public static TimeSpan Kisa => TimeSpan.FromHours(7);

    /// <summary>The ids the last scheduling returned (for the log and tests).</summary>
    public string? Id30, Id7;

    protected override void OnCreate() => Schedule(World.Platform.Notifications, GameClock.UtcNow);

    public void Schedule(ILocalNotifications service, DateTime now)
    {
        if (MenuGeneralSettings.BildirimOnOf) return;
        if (!service.Available)
        {
            Log.WarnOnce("no-reminders", "Reminders are not scheduled: this system has no scheduler for them.");
            return;
        }
        // the reminders of earlier runs go first, whatever state they are in
        service.CancelAll();
        service.RegisterChannel(Kanal1);
        service.RegisterChannel(Kanal2);
        Id30 = service.Schedule(Kanal1.Id, new LocalNotification("People are waiting.", "New gifts have arrived.", "icon_0", "icon_1", true, now + Uzun));
        Id7 = service.Schedule(Kanal2.Id, new LocalNotification("Chef, burgers ready!", "The bag is full. Come and collect", "icon_0", "icon_1", true, now + Kisa));
    }
}
