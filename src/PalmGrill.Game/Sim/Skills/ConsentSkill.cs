using System.Collections;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Sim.Skills;

/// <summary>Answers the consent question when it is asked: yes, personalised content is welcome.</summary>
public sealed class ConsentSkill : BotSkill
{
    private int _answers;

    // the question comes as a dialog over the screen, never as something to go and find
    public override IEnumerator? Decide(PlayerBot bot) => null;

    public override IEnumerator? DecideOnPage(PlayerBot bot)
    {
        if (PageReferences.Instance?.Consent is not { ActiveInHierarchy: true } dialog) return null;
        if (dialog.FindDescendant("yes")?.Get<UiButton>() is not { IsLive: true } yes) return null;
        _answers++;
        return bot.TapUi(yes);
    }

    public override void Report(TextWriter output)
    {
        var saved = GameSave.IsOpen && GameSave.Store.LoadBool("SetUserConsent", true) ? "yes" : "no";
        output.WriteLine($"consent      {(_answers > 0 ? $"answered yes {_answers} time(s)" : "never asked")}; saved: {saved}");
    }
}
