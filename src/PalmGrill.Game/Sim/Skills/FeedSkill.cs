using System.Collections;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Opens the social feed whenever its button shows (each visit pays a crystal); the page is then closed like any other.</summary>
public sealed class FeedSkill : BotSkill
{
    private int _taps;
    private int _crystals;

    public override IEnumerator? Decide(PlayerBot bot)
    {
        var hud = bot.World.FindFirstLive<CanvasJobs>();
        if (hud?._icontwitter is not { ActiveInHierarchy: true } button || button.Get<UiButton>() is not { IsLive: true } tap) return null;
        return Open(bot, tap);
    }

    private IEnumerator Open(PlayerBot bot, UiButton button)
    {
        var before = GameManager.Crystal;
        _taps++;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(button))) yield return null;
        _crystals += GameManager.Crystal - before;
    }

    public override void Report(TextWriter output) =>
        output.WriteLine($"feed         opened {_taps} times, {_crystals} crystals");
}
