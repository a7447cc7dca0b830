using System.Collections;
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Rewards;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Keeps a promotion running once the island offers them: when none runs, open the page, end a wait with the free
/// reset button and promote the dish the page says would earn most.
/// </summary>
public sealed class PromotionSkill : BotSkill
{
    private int _started, _resets;
    private DateTime _lastLook = DateTime.MinValue;
    private readonly Dictionary<string, int> _dishes = new(StringComparer.Ordinal);

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var button = bot.World.Find(PromotionPage.ButtonName)?.Get<UiButton>();
        if (button is not { IsLive: true } || Promosyon.Instance?._panel is { ActiveSelf: true }) return null;
        // a page that offered nothing is not opened again straight away (by the wall clock, which goes on across sessions)
        if (bot.World.Clock.UtcNow - _lastLook < TimeSpan.FromSeconds(20)) return null;
        return Promote(bot);
    }

    private IEnumerator Promote(PlayerBot bot)
    {
        _lastLook = bot.World.Clock.UtcNow;
        foreach (var _ in PlayerBot.Iterate(bot.TapHud(PromotionPage.ButtonName))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        var page = PromosyonUi.Instance;
        if (page is { _SureGosterAlani.ActiveSelf: true, _resetBtn: { } reset })
        {
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(reset))) yield return null;
            foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
            _resets++;
        }
        if (page is { _SecimAlani.ActiveSelf: true })
        {
            // the row whose "expected earnings" is highest; on a big island it may sit below the fold, so the list is
            // dragged up until it shows
            var best = page._rows.Where(r => r.ActiveSelf)
                .Select(r => r.FindChild("promote")!.Get<PromoBtn>()!)
                .Where(b => b.urunNum >= 0 && b.urunNum < GameManager.UpgradeBolgeler.Count)
                .OrderByDescending(b => PromosyonUi.Forecast(GameManager.UpgradeBolgeler[b.urunNum]))
                .FirstOrDefault();
            if (best?.Object.Get<UiButton>() is { } hidden && page._list is { } list && !list.IsVisible(hidden.Rect))
            {
                foreach (var _ in PlayerBot.Iterate(bot.Drag(list.Rect.Center, new Vector2(0, list.Rect.Center.Y - hidden.Rect.Center.Y)))) yield return null;
                foreach (var _ in PlayerBot.Iterate(bot.Wait(1f))) yield return null;
            }
            if (best?.Object.Get<UiButton>() is { } tap && page._list!.IsVisible(tap.Rect))
            {
                var stand = GameManager.UpgradeBolgeler[best.urunNum];
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(tap))) yield return null;
                if (GameManager.PromosyonluUrunNumarasi == best.urunNum)
                {
                    _started++;
                    _dishes[stand._langname] = _dishes.GetValueOrDefault(stand._langname) + 1;
                }
            }
        }
        if (GameManager.PageAcildi) foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    public override void Report(TextWriter output)
    {
        var dishes = string.Join(", ", _dishes.OrderByDescending(d => d.Value).Select(d => d.Key + " " + d.Value.ToString(CultureInfo.InvariantCulture)));
        output.WriteLine($"promotions   {_started} started ({(dishes.Length > 0 ? dishes : "none")}), {_resets} wait(s) reset");
    }
}
