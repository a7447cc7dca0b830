using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Fishing;

/// <summary>One reward coming out of the fishing chest: it appears at the chest and glides to its landing place.</summary>
public class BalikciChesttenCikan : Behaviour
{
    /// <summary>Where it comes from and where it lands.</summary>
    public UiElement? _chest, _target;

    private UiElement? _element;

    protected override void OnCreate() => _element = Object.Get<UiElement>();

    /// <summary>Shows the reward at the chest, heading for <paramref name="target"/>.</summary>
    public void GoToChest(UiElement? target)
    {
        _target = target;
        Object.SetActive(true);
        if (Object.ChildCount > 0) Object.GetChild(0).SetActive(true);
        if (_element == null || _chest == null) return;
        _element.Anchor = Vector2.Zero;
        _element.Pivot = new Vector2(0.5f, 0.5f);
        _element.Offset = Local(_chest.Rect.Center);
    }

    private Vector2 Local(Vector2 screen)
    {
        var parent = _element?.ParentElement?.Rect;
        return parent is { } r ? screen - new Vector2(r.X, r.Y) : screen;
    }

    protected override void OnUpdate()
    {
        if (_element == null || _target == null) return;
        var to = Local(_target.Rect.Center);
        _element.Offset += (to - _element.Offset) * Math.Clamp(2 * Time.DeltaTime, 0f, 1f);
    }
}
