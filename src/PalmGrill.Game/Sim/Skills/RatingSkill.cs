using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>A player who enjoys the game rates it when asked: the rate button, once; after that nothing is asked.</summary>
public sealed class RatingSkill : BotSkill
{
    private double? _ratedAt;

    // the request comes by itself; the small rate button is left alone
    public override IEnumerator? Decide(PlayerBot bot) => null;

    public override IEnumerator? DecideOnPage(PlayerBot bot)
    {
        var page = bot.World.FindFirstLive<RateUs>();
        if (page == null || page.Object.FindDescendant("rate")?.Get<UiButton>() is not { IsLive: true } rate) return null;
        return Rate(bot, rate);
    }

    private IEnumerator Rate(PlayerBot bot, UiButton rate)
    {
        // a moment to read the question
        foreach (var _ in PlayerBot.Iterate(bot.Wait(1f))) yield return null;
        foreach (var _ in PlayerBot.Iterate(bot.TapUi(rate))) yield return null;
        if (GameManager.Rated == 1) _ratedAt ??= bot.World.Time.Time;
    }

    public override void Report(TextWriter output)
    {
        var asked = World.Current.Platform.Links.Address(GameLinks.RateUs) == null ? "no store page set, never asked"
            : _ratedAt is { } t ? "rated after " + (t / 60).ToString("0.0", CultureInfo.InvariantCulture) + " min" : "not asked";
        output.WriteLine($"rating       {asked}");
    }
}
