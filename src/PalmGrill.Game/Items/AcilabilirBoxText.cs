using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Items;

/// <summary>The badge of a piece new to the player: says the text `yeni` in the current language.</summary>
public sealed class AcilabilirBoxText : Behaviour
{
    public UiLabel? _text;

    protected override void OnCreate() => Fill();

    protected override void OnEnable() => Fill();

    private void Fill()
    {
        if (_text != null) _text.Text = GameText.Get("yeni");
    }
}
