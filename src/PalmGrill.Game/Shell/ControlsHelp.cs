using PalmGrill.Engine.Input;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// F1 or "?" shows the list of keys over whatever is open and hides it again. It lies over the restaurant's pages
/// without taking their place: the page it covers is still there when it closes, and only the stand panel, which
/// would lie over it, closes when it opens. Sits on the pages' parent, which is always live.
/// </summary>
public sealed class ControlsHelp : Behaviour
{
    public SceneObject? _page;
    public PageReferences? _nav;
    public UiLabel? _title;
    public UiLabel[] _keys = [], _does = [];

    public bool Showing => _page is { ActiveSelf: true };

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!input.WasActionPressed(InputAction.Help)) return;
        input.ConsumeAction(InputAction.Help);
        if (Showing) Close();
        else Open();
    }

    public void Open()
    {
        if (_page == null || Showing) return;
        FillTexts();
        _nav?.Pageacildi();
        _page.SetActive(true);
        SoundManager.instance?.CashSound(SoundManager._sayfa);
    }

    public void Close()
    {
        if (!Showing) return;
        _page!.SetActive(false);
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }

    private void FillTexts()
    {
        if (_title != null) _title.Text = GameText.Get("controls_title");
        for (var i = 0; i < ControlsPage.Rows.Length && i < _keys.Length; i++)
        {
            var (key, does) = ControlsPage.Rows[i];
            _keys[i].Text = key.StartsWith("controls_", StringComparison.Ordinal) ? GameText.Get(key) : key;
            _does[i].Text = GameText.Get(does);
        }
    }
}
