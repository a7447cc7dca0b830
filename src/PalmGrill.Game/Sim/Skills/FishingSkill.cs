/*
 * Plays the fishing page for the bot and measures how much of all earnings fishing brings. Decide
 * first starts the money and crystal tracking, then asks Reason whether a visit would do anything,
 * and only then returns Visit. Visit opens the page, has Settle answer leftover choices, claims
 * the gift, sees to the anchor level, drops anchors, fights at most once and closes the page. Each
 * routine runs a nested one by iterating it and yielding null at each step, so an action is spread
 * over many frames.
 */
using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Fishing;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Goes fishing when there is something to do there: anchors to drop, the anchor gift to claim, an anchor level to
/// buy, or a fish ready to fight. It takes a find when it is the better piece (or fills an empty slot), fights each
/// fish when its countdown is over (the restaurant is its main game: it comes back for the next fish rather than
/// fishing without end), picks the rare chest, and uses the free shortening of the anchor level's wait.
/// </summary>
public sealed class FishingSkill : BotSkill
{
    // a visit is short, so the restaurant's purchases go on between visits as a player's would
    private const int LootsPerVisit = 6;

    private int _visits, _taken, _dropped, _levels;
    /// <summary>
    /// NaN here, and int.MinValue for the crystals, mean no frame has been seen yet; without them
    /// the opening balance would count as earned.
    /// </summary>
    private double _moneyEarned, _lastPara = double.NaN;
    private long _crystalsEarned;
    private int _lastCrystal = int.MinValue;
    private bool _tracking;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        // Runs before the early returns, so earnings are counted even while there is no fishing
        // page to visit.
        Track(bot);
        var bt = BalikTut.Instance;
        // The static instance can belong to another world or a destroyed object, so both are ruled
        // out before its state is read.
        if (bt == null || bt.Object.IsDestroyed || bt.World != bot.World) return null;
        return Reason(bt) ? Visit(bot, bt) : null;
    }

    // money and crystals the bot earns in all, each frame's rise, so the report can say what share fishing brought
    private void Track(PlayerBot bot)
    {
        if (_tracking) return;
        _tracking = true;
        bot.World.FrameEnded += () =>
        {
            // Only the net rise between two frame ends counts: 100 to 130 adds 30, a drop to 90
            // adds nothing, and the next rise is measured from 90. Income and spending within one
            // frame offset each other.
            if (!double.IsNaN(_lastPara) && GameManager.Para > _lastPara) _moneyEarned += GameManager.Para - _lastPara;
            if (_lastCrystal != int.MinValue && GameManager.Crystal > _lastCrystal) _crystalsEarned += GameManager.Crystal - _lastCrystal;
            _lastPara = GameManager.Para;
            _lastCrystal = GameManager.Crystal;
        };
    }

    /// <summary>Whether a visit to the fishing page would do anything now.</summary>
    private static bool Reason(BalikTut bt)
    {
        if (!bt.started) return true;
        if (GameManager.BalikciLootHakki > 0 || bt.GiftReady || BalikTut.SandikBekliyor) return true;
        if (GameSave.Store.LoadString(BalikTut.BekleyenBulunanKey, "").Length > 0) return true;
        // A running wait is a reason of its own, because a visit can shorten it; WantsAnchorLevel
        // is false for as long as it runs.
        if (WantsAnchorLevel() || AnchorWaitRunning()) return true;
        // A fight needs a piece in each slot and a finished countdown; Visit checks the same two
        // conditions again before it calls Fight.
        return BalikTut.AllSlotsFilled && !CooldownRunning();
    }

    private static bool WantsAnchorLevel() => !BalikTut.CapaAtTop && GameManager.Crystal >= BalikTut.CapaPrice && !AnchorWaitRunning();

    private static bool AnchorWaitRunning() => GameSave.Store.LoadInt("BalikciTimingBasladi", 0) == 1;

    private static bool CooldownRunning()
    {
        var s = GameSave.Store;
        var now = GameClock.UtcNow;
        // The length of the wait depends on the catch counter and is measured from the stored
        // start; exactly zero left counts as over.
        var start = FishingRules.Start(s, "BalikciFishingCountdownStartTime", now);
        return FishingRules.Remaining(start, FishingRules.Cooldown(BalikTut.TutulanBalik()), now) > TimeSpan.Zero;
    }

    /// <summary>How much a piece helps in a fight, as a player weighs the card: power and HP first, then the chances.</summary>
    public static float Worth(BalikciEsya? p) =>
        p == null ? 0 : p.Data[FishingRules.Power] * 4 + p.Data[FishingRules.Hp] + p.Data[FishingRules.Combo] * 10 + p.Data[FishingRules.Stun] * 10 + p.Data[FishingRules.Luck] * 4;

    private IEnumerator Visit(PlayerBot bot, BalikTut bt)
    {
        _visits++;
        foreach (var _ in PlayerBot.Iterate(bot.TapHud("btnFishing"))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.6f))) yield return null;
        if (!bt.IsLive) yield break;
        foreach (var _ in PlayerBot.Iterate(Settle(bot, bt))) yield return null;
        if (bt._rewardgetbtn is { IsLive: true } gift)
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(gift))) yield return null;
        foreach (var _ in PlayerBot.Iterate(AnchorLevel(bot, bt))) yield return null;
        // Stops at six drops, at no anchors left or when the page is gone. If each drop uses one
        // anchor, 9 anchors take two visits: 6, then 3.
        for (var guard = 0; guard < LootsPerVisit && GameManager.BalikciLootHakki > 0 && bt.IsLive; guard++)
            foreach (var _ in PlayerBot.Iterate(Loot(bot, bt))) yield return null;
        // Checked after the loot loop, since a find taken there may have filled the last empty
        // slot.
        if (bt.IsLive && BalikTut.AllSlotsFilled && bt.FishingLeft <= TimeSpan.Zero)
            foreach (var _ in PlayerBot.Iterate(Fight(bot, bt))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Close(bt._closeBtn))) yield return null;
    }

    /// <summary>Finishes whatever the page shows that waits for a choice: a find, a chest, a note.</summary>
    private IEnumerator Settle(PlayerBot bot, BalikTut bt)
    {
        // Answers one panel per round, since closing one may bring up the next. When several are
        // active the order of the tests decides: chest, reward, find, then the two notes. The
        // limit of eight rounds keeps a panel that stays up from holding the bot forever.
        for (var guard = 0; guard < 8; guard++)
        {
            if (bt._chestArea is { ActiveSelf: true }) foreach (var _ in PlayerBot.Iterate(Chest(bot, bt))) yield return null;
            else if (bt._rewardShow is { ActiveSelf: true }) foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._rewardRareBtn))) yield return null;
            else if (bt._lootPage is { ActiveSelf: true }) foreach (var _ in PlayerBot.Iterate(Choose(bot, bt))) yield return null;
            else if (bt._balikkactiinfo is { ActiveSelf: true }) foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._balikkactiinfo.FindDescendant("ok")?.Get<UiButton>()))) yield return null;
            else if (bt._lookhakkibitti is { ActiveSelf: true }) foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._lookhakkibitti.FindDescendant("close")?.Get<UiButton>()))) yield return null;
            else yield break;
            foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        }
    }

    private IEnumerator AnchorLevel(PlayerBot bot, BalikTut bt)
    {
        if (!WantsAnchorLevel() && !bt.isCountingDown) yield break;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._allbtns[0]))) yield return null;
        if (!bt.isCountingDown && bt._priceBtn is { IsLive: true } buy)
        {
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(buy))) yield return null;
            // Counts a level only once the press has started the countdown, so a press without
            // effect is not reported as bought.
            if (bt.isCountingDown) _levels++;
        }
        // the shortening is free: three presses take the whole half hour
        for (var guard = 0; guard < 4 && bt.isCountingDown && bt._shortenBtn is { IsLive: true } shorten; guard++)
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(shorten))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.2f))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._levelanchorpage?.FindDescendant("close")?.Get<UiButton>()))) yield return null;
    }

    private IEnumerator Loot(PlayerBot bot, BalikTut bt)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._allbtns[1]))) yield return null;
        // Waits at most five seconds' worth of frames for the find, 300 at 60 frames a second. If
        // it never shows, Choose sees the inactive page and returns at once.
        for (var f = 0; f < bot.Host.FrameRate * 5 && bt._lootPage is not { ActiveSelf: true }; f++) yield return null;
        foreach (var _ in PlayerBot.Iterate(Choose(bot, bt))) yield return null;
    }

    /// <summary>Takes the find when it fills a slot or beats the piece in use; otherwise drops it (twice if asked).</summary>
    private IEnumerator Choose(PlayerBot bot, BalikTut bt)
    {
        if (bt._lootPage is not { ActiveSelf: true } || bt.Bulunan is not { } find) yield break;
        var inUse = BalikTut.Esyalar[find.Kind];
        // A tie is dropped, as the find must be strictly better. Power 10, HP 50, luck 0.5, combo
        // 0.2 and stun 0.1 are worth 40 + 50 + 2 + 2 + 1 = 95.
        if (inUse == null || Worth(find) > Worth(inUse))
        {
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._takeBtn))) yield return null;
            _taken++;
        }
        else
        {
            foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._dropBtn))) yield return null;
            // The first press can raise a question instead of finishing; then its button is tapped
            // and drop pressed again, and the whole exchange counts as one dropped find.
            if (bt._dahaiyibiritemsorusu is { ActiveSelf: true })
            {
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._questionButton?.Object.Parent?.Get<UiButton>()))) yield return null;
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._dropBtn))) yield return null;
            }
            _dropped++;
        }
    }

    private IEnumerator Fight(PlayerBot bot, BalikTut bt)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._allbtns[2]))) yield return null;
        if (bt._preview is not { ActiveSelf: true }) yield break;
        if (bt.Fishing_isCountingDown) yield break;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(bt._startBtn))) yield return null;
        // Watches until isSavasClicked goes false, for at most 120 seconds' worth of passes;
        // frames spent on the speed button's taps are not counted in f.
        for (var f = 0; f < bot.Host.FrameRate * 120 && bt.isSavasClicked; f++)
        {
            if (bt._scene?._hizlandirmaBtn is { IsLive: true } speed && bt._scene.hizlandirmaeffecti < FishingRules.SpeedUpFactor)
                foreach (var _ in PlayerBot.Iterate(bot.TapUi(speed))) yield return null;
            yield return null;
        }
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        // The outcome can leave a chest, a reward or a note up, which is answered before Visit
        // taps the close button.
        foreach (var _ in PlayerBot.Iterate(Settle(bot, bt))) yield return null;
    }

    private static IEnumerator Chest(PlayerBot bot, BalikTut bt)
    {
        var chest = bt._chest;
        if (chest == null) yield break;
        // A chest picked earlier is not picked again; only the wait and the closing tap remain.
        // Otherwise the first chest is taken, through the button on its parent.
        if (!chest.clicked) foreach (var _ in PlayerBot.Iterate(bot.TapUi(chest._chests[0]?.Parent?.Get<UiButton>()))) yield return null;
        for (var f = 0; f < bot.Host.FrameRate * 5 && !chest.Done; f++) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(chest._closebtn?.Get<UiButton>()))) yield return null;
    }

    public override void Report(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var won = Diagnostics.CountOf(typeof(BalikTut), "fights won");
        var lost = Diagnostics.CountOf(typeof(BalikTut), "fights lost");
        var money = Diagnostics.Of(typeof(BalikTut), "money");
        var crystals = Diagnostics.Of(typeof(BalikTut), "crystals");
        output.WriteLine(string.Create(inv,
            $"fishing      {_visits} visits; fish caught {won}, fights lost {lost}; finds {Diagnostics.CountOf(typeof(BalikTut), "gear found")} (taken {_taken}, dropped {_dropped}); chests {Diagnostics.CountOf(typeof(BalikTut), "chests")}"));
        output.WriteLine(string.Create(inv,
            $"fisherman    level {BalikTut.KarakterLevel} ({BalikTut.KarakterExp}/{FishingRules.MaxExp(BalikTut.KarakterLevel)}), anchor level {BalikTut.CapaLevel} ({_levels} bought), anchors left {GameManager.BalikciLootHakki}, catch counter {BalikTut.TutulanBalik()}"));
        // The names follow slot order, so kinds[i] must describe Esyalar[i]; a higher SlotCount
        // needs another name here, or the index runs past the array.
        string[] kinds = ["rod", "reel", "hook", "bait"];
        for (var i = 0; i < FishingRules.SlotCount; i++)
        {
            var p = BalikTut.Esyalar[i];
            output.WriteLine(p == null
                ? $"gear {kinds[i],-5}   empty"
                : string.Create(inv, $"gear {kinds[i],-5}   quality {p.Rarity} level {p.Level}: power {p.Data[0]:0} HP {p.Data[1]:0} luck {p.Data[2]:0.00} earnings {p.Data[3]:0} combo {p.Data[4]:0.00} stun {p.Data[5]:0.00}"));
        }
        // The totals use the same index layout as a piece's Data; index 3, the earnings, is left
        // out of this line.
        var t = BalikTut.SahipOldugumitemlerToplami;
        output.WriteLine(string.Create(inv, $"gear totals  power {t[0]:0} HP {t[1]:0} luck {t[2]:0.00} combo {t[4]:0.00} stun {t[5]:0.00}"));
        output.WriteLine(string.Create(inv,
            $"fishing pay  money {Money(money)} of {Money(_moneyEarned)} earned ({Share(money, _moneyEarned)}), crystals {crystals:0} of {_crystalsEarned} earned ({Share(crystals, _crystalsEarned)})"));
    }

    /// <summary>
    /// Formats part of whole as a percentage with one decimal: 25 of 200 gives 12.5 %. A whole of
    /// zero gives a dash, which avoids a division by zero when nothing was earned.
    /// </summary>
    private static string Share(double part, double whole) =>
        whole > 0 ? (100 * part / whole).ToString("0.0", CultureInfo.InvariantCulture) + " %" : "-";
}
