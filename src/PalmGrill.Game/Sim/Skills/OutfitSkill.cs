using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Opens the chests it has, then dresses the manager as a sensible player would: in each slot it builds up the
/// piece that would end highest once the slot's other pieces are fed to it, wears that one and feeds it the rest.
/// </summary>
public sealed class OutfitSkill : BotSkill
{
    private int _normalOpened, _goldenOpened, _worn, _upgrades, _fed;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        if (Live("chestgolden", bot) is { } golden) return OpenChests(bot, golden);
        if (Live("chestnormal", bot) is { } normal) return OpenChests(bot, normal);
        if (Live("btnKiyafet", bot) == null) return null;
        foreach (var slot in Enum.GetValues<Nerelik>())
        {
            if (Target(slot) is not { } target) continue;
            var material = itemler.SlotList(slot).Where(p => p != target).ToList();
            if (!target.giyiliyor || material.Count > 0) return Dress(bot, target, material);
        }
        return null;
    }

    private static UiButton? Live(string name, PlayerBot bot) => bot.World.Find(name)?.Get<UiButton>() is { IsLive: true } b ? b : null;

    /// <summary>
    /// The slot's piece worth building: the one whose profit would be highest after taking every other piece of the
    /// slot as material (a rare piece fed with commons soon passes a common of a few levels).
    /// </summary>
    public static item? Target(Nerelik slot)
    {
        var owned = itemler.SlotList(slot);
        item? best = null;
        var bestProfit = -1f;
        foreach (var t in owned)
        {
            if (t.scrollitem) continue;
            var exp = t.Exp + owned.Where(q => q != t).Sum(q => q.MalzemeDegeri);
            var (level, _) = item.LevelUpOf(t.Level, exp);
            var profit = item.ProfitAt(level, t.KaliteDegeri);
            if (profit > bestProfit) { bestProfit = profit; best = t; }
        }
        return best;
    }

    private IEnumerator OpenChests(PlayerBot bot, UiButton hudButton)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(hudButton))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.5f))) yield return null;
        foreach (var _ in PlayerBot.Iterate(EmptyChestPage(bot))) yield return null;
    }

    /// <summary>The chest page is open (a started chest cannot be left): bring every chest on it out, then close it.</summary>
    public override IEnumerator? DecideOnPage(PlayerBot bot) =>
        PageReferences.Instance?.ChestArea?.Get<Chest>() is { IsLive: true } ? EmptyChestPage(bot) : null;

    private IEnumerator EmptyChestPage(PlayerBot bot)
    {
        var chest = PageReferences.Instance?.ChestArea?.Get<Chest>();
        var tap = chest?.Object.FindDescendant("chest")?.Get<UiButton>();
        // the guard counts the steps of one chest: many chests in a row (a pile of golden ones) all come out
        for (var guard = 0; chest is { IsLive: true } && tap != null && guard < 80; guard++)
        {
            if (chest.Bitti)
            {
                if (chest.Golden) _goldenOpened++;
                else _normalOpened++;
                var confirm = chest._confirmPanels[chest.Golden ? 1 : 0]?.GetInChildren<UiButton>();
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(confirm))) yield return null;
                foreach (var _ in PlayerBot.Iterate(bot.Wait(0.5f))) yield return null;
                guard = 0;
            }
            else if (chest.ready)
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(tap))) yield return null;
            else
                foreach (var _ in PlayerBot.Iterate(bot.Wait(0.2f))) yield return null;
        }
        foreach (var _ in PlayerBot.Iterate(bot.ClosePages())) yield return null;
    }

    private IEnumerator Dress(PlayerBot bot, item target, List<item> material)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapHud("btnKiyafet"))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.4f))) yield return null;
        var page = PageReferences.Instance?.Kiyafet?.Get<KiyafetlerGenelUi>();
        if (page == null || !page.IsLive) yield break;
        var slot = (int)target.nerelik;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(page.btnTabs[slot]))) yield return null;
        var list = page.Lists[slot];
        if (list?.TileOf(target) is { } tile && list._view!.IsVisible(tile._button!.Rect))
        {
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(tile._button))) yield return null;
            if (!target.giyiliyor && page._OneCikanGiyCikanBtns[0] is { IsLive: true } wear)
            {
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(wear))) yield return null;
                if (target.giyiliyor) _worn++;
            }
            if (material.Count > 0 && target.giyiliyor && page._ocUpgradeBtn is { IsLive: true } open)
            {
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(open))) yield return null;
                var candidates = page._UpgradePageContent!;
                var picked = 0;
                foreach (var q in material)
                {
                    if (candidates.TileOf(q) is not { } t || !candidates._view!.IsVisible(t._button!.Rect)) continue;
                    foreach (var _ in PlayerBot.Iterate(bot.TapUi(t._button))) yield return null;
                    picked++;
                }
                var before = target.Level;
                if (picked > 0) foreach (var _ in PlayerBot.Iterate(bot.TapUi(page._UpgradeButon))) yield return null;
                if (page.Secilenitemler.Count == 0 && picked > 0)
                {
                    _upgrades += target.Level - before;
                    _fed += picked;
                }
            }
        }
        foreach (var _ in PlayerBot.Iterate(Close(bot, page))) yield return null;
    }

    /// <summary>Closes the front-most panel first, then the page, each by its own close button.</summary>
    private static IEnumerator Close(PlayerBot bot, KiyafetlerGenelUi page)
    {
        foreach (var panel in new[] { page._UpgradePage, page._OneCikan, page._ProfitArea })
            if (panel is { ActiveSelf: true } && panel.FindChild("card/close")?.Get<UiButton>() is { } close)
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(close))) yield return null;
        // closing the upgrade page brings the piece's panel back
        if (page._OneCikan is { ActiveSelf: true } focus && focus.FindChild("card/close")?.Get<UiButton>() is { } again)
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(again))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(page.Object.FindChild("card/close")?.Get<UiButton>()))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
    }

    public override void Report(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"chests opened {_normalOpened} normal, {_goldenOpened} golden; pieces put on {_worn}, fed {_fed} pieces for {_upgrades} levels"));
        foreach (var slot in Enum.GetValues<Nerelik>())
        {
            var owned = itemler.SlotList(slot).OrderByDescending(p => p.KaliteDegeri).ThenByDescending(p => p.Level)
                .Select(p => string.Create(inv, $"{p.Kind} {p.kalite} L{p.Level}"));
            var worn = itemler.Giyilen(slot) is { } w ? string.Create(inv, $"{w.Kind} L{w.Level} +{w.Profit():0.0}%") : "nothing";
            output.WriteLine($"  {slot,-4} wears {worn}; owns {string.Join(", ", owned)}");
        }
        output.WriteLine(string.Create(inv, $"  outfit profit +{itemler.ToplamProfit():0.0}%"));
    }
}
