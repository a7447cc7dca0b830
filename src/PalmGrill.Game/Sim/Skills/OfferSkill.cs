/*
 * Picks up free bonuses and books what each brought. Decide looks for side offers first and the
 * crystal customer second, and starts one of them at a time; DecideOnPage handles the bonus
 * notice, which is only watched until it closes. The two Take routines compare balances before and
 * after accepting, so an offer that paid nothing is left out of the report.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Takes the free bonuses the restaurant offers: a side offer's button while it shows (they go away after a few
/// seconds), the crystal customer once he waits on the beach, and the bonus notice, which pays by itself if left alone.
/// </summary>
public sealed class OfferSkill : BotSkill
{
    /// <summary>
    /// Indexed by side offer: 0 crystals, 1 money, 2 speed-ups, 3 anchors. ButtonNames, reklamPage
    /// and the switch in TakeSideOffer rely on the same order.
    /// </summary>
    private readonly int[] _taken = new int[4];
    private int _crystals, _anchors, _customers, _customerCrystals, _notices;
    private double _money, _noticeMoney;
    private double? _noticeShown;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var offers = YanReklamlar.Instance;
        if (offers != null)
            for (var i = 0; i < SideOffersPage.ButtonNames.Length; i++)
                if (bot.World.Find(SideOffersPage.ButtonNames[i])?.Get<UiButton>() is { IsLive: true } button)
                    return TakeSideOffer(bot, offers, i, button);
        if (ReklamAdam.vardim && bot.World.Find(CrystalCustomerPage.CustomerName) is { ActiveSelf: true } man)
            return TakeCustomer(bot, man.Position);
        return null;
    }

    public override IEnumerator? DecideOnPage(PlayerBot bot)
    {
        // the notice counts down and pays by itself: nothing to tap, nothing to close
        if (OdulluGecisReklami.Instance is { _canvasOdullu.ActiveSelf: true } notice) return WatchNotice(bot, notice);
        return null;
    }

    private IEnumerator TakeSideOffer(PlayerBot bot, YanReklamlar offers, int i, UiButton button)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(button))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        if (offers.reklamPage[i] is not { ActiveSelf: true } panel) yield break;
        // The offered amounts are read before the accept tap, so the tally holds what the panel
        // offered even if these fields change afterwards.
        var (money, crystals, anchors) = (offers.paratoplu, offers.kristalsayisi, offers.anchorsayisi);
        var before = (GameManager.Para, GameManager.Crystal, GameManager.BalikciLootHakki, GameManager.SpeedUpReklami);
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(panel.FindDescendant("accept")?.Get<UiButton>()))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        // Each offer is judged by the one balance it should raise: for offer 0, crystals going
        // from 40 to 45 count as taken, while 40 to 40 ends the routine with nothing booked.
        var took = i switch
        {
            0 => GameManager.Crystal > before.Crystal,
            1 => GameManager.Para > before.Para,
            2 => GameManager.SpeedUpReklami > before.SpeedUpReklami,
            _ => GameManager.BalikciLootHakki > before.BalikciLootHakki,
        };
        if (!took) yield break;
        _taken[i]++;
        // Books the offered amount rather than the change in balance, so restaurant income during
        // the waits is not credited to the offer.
        if (i == 0) _crystals += crystals;
        if (i == 1) _money += money;
        if (i == 3) _anchors += anchors;
    }

    private IEnumerator TakeCustomer(PlayerBot bot, Vector3 at)
    {
        // Taps 0.9 units above the customer's position rather than at the position itself.
        foreach (var _ in PlayerBot.Iterate(bot.TapWorld(at + new Vector3(0, 0.9f, 0)))) yield return null;
        var panel = bot.World.Find(CrystalCustomerPage.Name)?.Get<KristalReklami>();
        if (panel?._panel is not { ActiveSelf: true } shown) yield break;
        var before = GameManager.Crystal;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(shown.FindDescendant("accept")?.Get<UiButton>()))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        if (GameManager.Crystal <= before) yield break;
        _customers++;
        // Here the rise in the balance is what gets booked, unlike the side offers.
        _customerCrystals += GameManager.Crystal - before;
    }

    private IEnumerator WatchNotice(PlayerBot bot, OdulluGecisReklami notice)
    {
        // Read while the notice is still up, because the amount is booked only after it closes;
        // ??= keeps the first reading until then.
        _noticeShown ??= notice._odul;
        while (notice is { IsLive: true, _canvasOdullu.ActiveSelf: true }) yield return null;
        _notices++;
        _noticeMoney += _noticeShown ?? 0;
        _noticeShown = null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
    }

    public override void Report(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv,
            $"side offers  crystals {_taken[0]} (+{_crystals}), money {_taken[1]} (+{Money(_money)}), speed-ups {_taken[2]}, anchors {_taken[3]} (+{_anchors})"));
        // Chests and anchors are not measured: they are the number of notices times the fixed
        // amount per notice.
        output.WriteLine(string.Create(inv,
            $"bonuses      crystal customer {_customers} (+{_customerCrystals} crystals), bonus notices {_notices} (+{Money(_noticeMoney)}, +{_notices * OdulluGecisReklami.Chests} chests, +{_notices * OdulluGecisReklami.Anchors} anchors)"));
    }
}
