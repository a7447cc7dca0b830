using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// A pooled damage number or effect text of a fight: shown at a point, it pops, rises and fades, then hides
/// itself so the pool can use it again.
/// </summary>
public class FishingPopup : Behaviour
{
    /// <summary>How long a number stays, in seconds.</summary>
    public const float Life = 0.95f;

    public float Rise = 110f;

    private UiElement? _element;
    private UiLabel? _label;
    private UiCanvasGroup? _group;
    private Vector2 _at;
    private float _age;

    protected override void OnCreate()
    {
        _element = Object.Get<UiElement>();
        _label = Object.GetInChildren<UiLabel>(true);
        _group = Object.Get<UiCanvasGroup>();
    }

    /// <summary>Shows the text at a screen point.</summary>
    public void Show(Vector2 screen, string text)
    {
        if (_element == null) return;
        var parent = _element.ParentElement?.Rect ?? new RectF(0, 0, World.Screen.Width, World.Screen.Height);
        _at = screen - new Vector2(parent.X, parent.Y);
        if (_label != null) _label.Text = text;
        _age = 0;
        Place();
        Object.SetActive(true);
    }

    protected override void OnLateUpdate()
    {
        _age += Time.DeltaTime;
        if (_age >= Life)
        {
            Object.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        if (_element == null) return;
        var t = _age / Life;
        _element.Anchor = Vector2.Zero;
        _element.Pivot = new Vector2(0.5f, 0.5f);
        _element.Offset = _at - new Vector2(0, Rise * t * (2 - t));
        // a quick pop as it appears
        _element.Scale = t < 0.15f ? 0.6f + t / 0.15f * 0.6f : t < 0.3f ? 1.2f - (t - 0.15f) / 0.15f * 0.2f : 1f;
        if (_group != null) _group.Alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
    }
}
