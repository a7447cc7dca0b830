using System.Collections;
using System.Globalization;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Progression;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>
/// Moves on once the island is complete, as a player does: puts away the new restaurant's banner, taps the arrow at
/// the end of the progress bar, then the move button on the move page.
/// </summary>
public sealed class MoveSkill : BotSkill
{
    private readonly List<(int From, double At)> _moves = [];

    /// <summary>The moves made: the island left and the simulated second of the press.</summary>
    public IReadOnlyList<(int From, double At)> Moves => _moves;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var hud = PageReferences.Instance?._canvasjobs;
        if (hud?._agegectimyukarda is { ActiveInHierarchy: true } banner)
            return bot.TapUi(banner.FindChild("ok")?.Get<UiButton>());
        if (hud?._iconarrowslider?.Get<UiButton>() is not { IsLive: true } arrow || !GecisUi.SonrakiAdaVar) return null;
        return Move(bot, arrow);
    }

    private IEnumerator Move(PlayerBot bot, UiButton arrow)
    {
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(arrow))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.Wait(0.5f))) yield return null;
        var page = PageReferences.Instance?.Gecis;
        if (page is not { ActiveSelf: true } || page.Get<GecisUi>()?._btn is not { Interactable: true } button) yield break;
        var from = GameManager.BulunduguBolum;
        var at = bot.World.Time.Time;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(button))) yield return null;
        if (GameManager.Tasiniyor) _moves.Add((from, at));
    }

    public override void Report(TextWriter output)
    {
        if (_moves.Count == 0) return;
        output.WriteLine("moves        " + string.Join(", ", _moves.Select(m =>
            string.Create(CultureInfo.InvariantCulture, $"{m.From}→{m.From + 1} at {m.At / 60:0.0} min"))));
    }
}
