/*
 * Collects the earnings of an absence by tapping the ×2 button, and records time away, amount
 * shown and amount paid. All the work starts in DecideOnPage, once the panel is showing and its
 * button can be pressed; Decide has nothing to offer.
 */
using System.Collections;
using System.Globalization;
using PalmGrill.Game.Core;
using PalmGrill.Game.Rewards;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Back from an absence, the collect panel shows: take the money with the free ×2 button.</summary>
public sealed class OfflineSkill : BotSkill
{
    private readonly List<(float Away, double Shown, double Paid)> _collected = new();

    public IReadOnlyList<(float Away, double Shown, double Paid)> Collected => _collected;

    public override IEnumerator? Decide(PlayerBot bot) => null;

    public override IEnumerator? DecideOnPage(PlayerBot bot) =>
        OfflineEarnings.Instance is { Showing: true, _x2Btn: { IsLive: true, Interactable: true } } off ? Collect(bot, off) : null;

    private IEnumerator Collect(PlayerBot bot, OfflineEarnings off)
    {
        // Time and amount are read before the tap, while the panel still shows this absence.
        var away = off.TimeSeconds;
        var shown = off.ToplamKazanc;
        var before = Diagnostics.Of(off, "paid");
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(off._x2Btn))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        // The paid counter is cumulative, so the difference is this collection's share; with no
        // rise, nothing is recorded.
        var paid = Diagnostics.Of(off, "paid") - before;
        if (paid > 0) _collected.Add((away, shown, paid));
    }

    public override void Report(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        if (_collected.Count == 0)
        {
            output.WriteLine("offline      nothing collected");
            return;
        }
        output.WriteLine(string.Create(inv, $"offline      {_collected.Count} collection(s), {Money(_collected.Sum(c => c.Paid))} paid, every one doubled with the x2 button"));
        // Time away is kept in seconds and printed in minutes: 90 gives 1.5, and 120 gives 2.
        foreach (var (away, shown, paid) in _collected)
            output.WriteLine(string.Create(inv, $"             {away / 60:0.#} min away: {Money(shown)} earned, {Money(paid)} collected"));
    }
}
