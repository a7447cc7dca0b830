using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shop;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Uses the crystal shop as a player saving crystals for what helps most: the free chests whenever the shop's
/// bubble says there are some; three hours of income when the next purchase is out of reach and the pack pays for
/// it; the lucky cookie only with crystals to spare; anchors when none are left. Asked last, when
/// nothing else is worth doing.
/// </summary>
public sealed class ShopSkill : BotSkill
{
    /// <summary>Crystals kept back for the income packs before a cookie is bought.</summary>
    public const int CookieReserve = 3 * ShopUi.HoursPackPrice;

    private int _freeChests, _packs, _cookies, _anchorPacks, _crystals;
    private double _packMoney;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        if (bot.World.Find(ShopPage.ButtonName)?.Get<UiButton>() is not { IsLive: true } || ShopUi.Instance == null) return null;
        if (ShopUi.normalchestreklamhakki > 0 && bot.World.Find(ShopPage.ButtonName)?.FindChild("shopbubble") is { ActiveSelf: true })
            return Visit(bot, Want.FreeChests);
        if (PlayerBot.IslandComplete || !GameManager.UpgradeBolgeler.Any(e => e.Kurulu)) return null;
        var crystals = GameManager.Crystal;
        if (crystals >= ShopUi.HoursPackPrice && Shortfall() is { } missing)
        {
            var pack = ShopUi.HoursPackAmount(GameManager.toplamsaniyelikkazanc, GameManager.BulunduguBolum);
            // while income is small the pack is worth little and grows with it: wait until it buys what is wanted
            if (pack >= missing) return Visit(bot, Want.HoursPack);
        }
        if (crystals >= ShopUi.CookiePrice + CookieReserve && GameManager.CookieKazanc == 1 && GameManager.toplamsaniyelikkazanc > 0)
            return Visit(bot, Want.Cookie);
        if (GameManager.BalikciLootHakki <= 0 && crystals >= ShopUi.AnchorPrice(10) + ShopUi.HoursPackPrice)
            return Visit(bot, Want.Anchors);
        return null;
    }

    /// <summary>The money still missing for the next thing worth buying (the next stand, else the best level), or null.</summary>
    private static double? Shortfall()
    {
        var price = StandSkill.NextStand?.SatinAlmaFiyati ?? PlayerBot.CheapestLevel()?.Fiyat();
        return price is { } p && p > GameManager.Para ? p - GameManager.Para : null;
    }

    private enum Want { FreeChests, HoursPack, Cookie, Anchors }

    private IEnumerator Visit(PlayerBot bot, Want want)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud(ShopPage.ButtonName))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        var shop = ShopUi.Instance;
        if (shop is not { IsLive: true })
        {
            foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
            yield break;
        }
        var crystals = GameManager.Crystal;
        switch (want)
        {
            case Want.FreeChests:
                for (var k = 0; k < ShopUi.FreeChests && ShopUi.normalchestreklamhakki > 0; k++)
                {
                    var before = GameManager.Chest_Normal;
                    foreach (var _ in PlayerBot.Iterate(bot.TapUi(shop._normalBtn))) yield return null;
                    if (GameManager.Chest_Normal > before) _freeChests++;
                    foreach (var _ in PlayerBot.Iterate(bot.Wait(0.2f))) yield return null;
                }
                break;
            case Want.HoursPack:
            {
                var amount = shop.saatlikkazanc;
                var money = GameManager.Para;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(shop._hoursBtn))) yield return null;
                if (GameManager.Para > money)
                {
                    _packs++;
                    _packMoney += amount;
                }
                break;
            }
            case Want.Cookie:
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(shop._cookieBtn))) yield return null;
                if (GameManager.CookieKazanc > 1) _cookies++;
                break;
            default:
            {
                var anchors = GameManager.BalikciLootHakki;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(shop._anchorBtns.FirstOrDefault()))) yield return null;
                if (GameManager.BalikciLootHakki > anchors) _anchorPacks++;
                break;
            }
        }
        _crystals += Math.Max(0, crystals - GameManager.Crystal);
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    public override void Report(TextWriter output) => output.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"shop         free chests {_freeChests}, 3-hour packs {_packs} (+{Money(_packMoney)}), lucky cookies {_cookies}, anchor packs {_anchorPacks}; {_crystals} crystals spent"));
}
