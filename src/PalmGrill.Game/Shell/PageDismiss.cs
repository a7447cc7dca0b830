using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// Lets a page be dismissed the way players expect: a tap on its dimmed backdrop, outside the card, closes it,
/// and so does Escape, which <see cref="PageReferences"/> gives to the front-most open page that has one.
/// Sits on the page's backdrop; <see cref="Close"/> is the page's own close operation.
/// </summary>
public sealed class PageDismiss : Behaviour
{
    /// <summary>A press that moved further than this is a drag, not a tap.</summary>
    public const float TapSlop = 30f;

    public Action? Close;

    private bool _pressed;

    public void Dismiss() => Close?.Invoke();

    protected override void OnPress() => _pressed = true;

    protected override void OnRelease()
    {
        var input = World.Input;
        var tap = _pressed && input.DragDistance <= TapSlop && Object.Get<UiElement>() is { } backdrop && backdrop.HitTest(input.Position);
        _pressed = false;
        if (tap) Dismiss();
    }

    protected override void OnDisable() => _pressed = false;
}
