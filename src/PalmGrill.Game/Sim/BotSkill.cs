using System.Collections;
using System.Globalization;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Sim;

/// <summary>
/// One thing the bot knows how to do as a sensible player would (buy a stand, empty a tip jar, open a chest…).
/// Each subsystem adds its own skill in its own file and one line to <see cref="PlayerBot.Skills"/>; the bot asks
/// the skills in that order and plays the first plan offered.
/// </summary>
public abstract class BotSkill
{
    /// <summary>The skill's name for the simulator's options: its class name without "Skill".</summary>
    public string Name => GetType().Name.EndsWith("Skill", StringComparison.Ordinal) ? GetType().Name[..^5] : GetType().Name;

    /// <summary>A plan of pointer actions for now (an iterator of frames), or null when there is nothing to do.</summary>
    public abstract IEnumerator? Decide(PlayerBot bot);

    /// <summary>A page covers the restaurant: a plan for it when this skill knows the page, else null (the bot then closes it).</summary>
    public virtual IEnumerator? DecideOnPage(PlayerBot bot) => null;

    /// <summary>Lines for the simulator's report: what this skill did over the run.</summary>
    public virtual void Report(TextWriter output) { }

    /// <summary>An amount of money as the report writes it: the game's own notation, the same on every machine.</summary>
    protected static string Money(double amount) => ShortScaleString.parseDouble(amount, 1, 1000000, CultureInfo.InvariantCulture);
}
