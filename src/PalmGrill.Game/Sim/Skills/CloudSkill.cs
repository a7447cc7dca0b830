using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Cloud;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Keeps the game backed up, as a careful player does: signed in but with cloud sync off, it opens the menu and
/// switches sync on. It also notes how the automatic backups went, for the report.
/// </summary>
public sealed class CloudSkill : BotSkill
{
    private int _seen;
    private int _uploads, _failures, _switchedOn;
    private double? _firstUpload;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        if (VaroCloud.BitenSayisi != _seen)
        {
            _seen = VaroCloud.BitenSayisi;
            if (VaroCloud.SonSonuc == SyncResult.Uploaded)
            {
                _uploads++;
                _firstUpload ??= bot.World.Time.Time;
            }
            if (VaroCloud.SonSonuc == SyncResult.Failed) _failures++;
        }
        if (GameManager.UserUniqueid.Length == 0 || MenuGeneralSettings.Cloudacilmistir || _switchedOn > 2) return null;
        return SwitchOn(bot);
    }

    private IEnumerator SwitchOn(PlayerBot bot)
    {
        _switchedOn++;
        foreach (var _ in PlayerBot.Iterate(bot.TapHud("btnMenu"))) yield return null;
        var tile = PageReferences.Instance?.Menu?.FindDescendant("cloudsync")?.Get<UiButton>();
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(tile))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    public override void Report(TextWriter output)
    {
        var signedIn = GameManager.UserUniqueid.Length > 0 ? "signed in" : "not signed in";
        var first = _firstUpload is { } t ? string.Create(CultureInfo.InvariantCulture, $", the first at {t / 60:0.0} min") : "";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cloud        {signedIn}; {_uploads} upload(s){first}, {_failures} failed attempt(s); play counter {CloudFileClient.OynadigiTumZamanSaniyesi}"));
    }
}
