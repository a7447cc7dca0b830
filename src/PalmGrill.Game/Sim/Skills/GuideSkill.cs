using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Tutorial;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Follows the guide of the first islands as a new player does: when its circle is on a HUD button (the upgrade
/// list, the power-ups, a chest, the outfits, the arrow to the next island) and no other skill acted first, it taps
/// that button, once per step. The stands the guide points at are bought, set up and levelled by the other skills
/// anyway. It reports the steps the guide went through.
/// </summary>
public sealed class GuideSkill : BotSkill
{
    private readonly List<(int Island, int Step, double Time)> _seen = new();
    private (int Island, int Step) _tapped = (-1, -1);
    private int _taps;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        Note(bot);
        var guide = GuideManager.Instance;
        if (guide is not { Begun: true, Finished: false } || guide._guidecircle is not { CircleShown: true, Target: UiButton button }) return null;
        if (!button.IsLive || !button.Interactable || _tapped == (guide.Island, guide.guideNum)) return null;
        // the stand panel's buttons belong to the stand skills (the bot closes the panel before it asks anyone)
        if (guide.upgcanvasinsahne is { } panel && button.Object.IsChildOf(panel.Object)) return null;
        _tapped = (guide.Island, guide.guideNum);
        return Tap(bot, button);
    }

    public override IEnumerator? DecideOnPage(PlayerBot bot)
    {
        Note(bot);
        return null;
    }

    private IEnumerator Tap(PlayerBot bot, UiButton button)
    {
        _taps++;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(button))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.3f))) yield return null;
        Note(bot);
    }

    // the guide keeps its own history; a new island's guide is a new one, so each island's is copied as it goes
    private void Note(PlayerBot bot)
    {
        if (GuideManager.Instance is not { Begun: true, Island: > 0 } guide) return;
        _seen.RemoveAll(s => s.Island == guide.Island);
        _seen.AddRange(guide.History.Select(h => (guide.Island, h.Step, h.Time)));
    }

    public override void Report(TextWriter output)
    {
        if (_seen.Count == 0)
        {
            output.WriteLine("guide        not on a guided island");
            return;
        }
        foreach (var island in _seen.Select(s => s.Island).Distinct())
        {
            var steps = _seen.Where(s => s.Island == island).ToList();
            var done = island == 1 ? GuideManager.Island1Done : GuideManager.Island2Done;
            var end = steps[^1];
            var state = end.Step >= done
                ? string.Create(CultureInfo.InvariantCulture, $"done at {end.Time / 60:0.0} min")
                : string.Create(CultureInfo.InvariantCulture, $"at step {end.Step} of {done}");
            var seen = string.Join(" ", steps.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Step}@{s.Time / 60:0.0}")));
            output.WriteLine($"guide        island {island}: {state}; steps (at minute) {seen}");
        }
        output.WriteLine($"guide        {_taps} tap(s) on what the guide pointed at");
    }
}
