using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Items;

/// <summary>
/// The spring-out of a piece from the chest: when its slot shows, the tile starts on the chest and glides to the
/// slot, popping to full size; when the chest is confirmed the tile shrinks and fades.
/// </summary>
public sealed class ChesttenCikanitemOzel : Behaviour
{
    /// <summary>The chest the pieces come out of.</summary>
    public UiElement? _chest;

    /// <summary>Share of the way left that a tile covers per second: quick enough that fast taps never stack tiles on the chest.</summary>
    public const float Glide = 7f;

    private UiElement? _tile;
    private Animator? _anim;
    private UiCanvasGroup? _group;

    protected override void OnCreate()
    {
        _anim = Object.Get<Animator>();
        _group = Object.Get<UiCanvasGroup>();
    }

    protected override void OnEnable() => GoToChest();

    /// <summary>Puts the tile on the chest now and once more a moment later, when the page has surely been laid out.</summary>
    public void GoToChest()
    {
        _tile ??= Object.ChildCount > 0 ? Object.GetChild(0).Get<UiElement>() : null;
        if (_group != null) _group.Alpha = 1;
        Place();
        StartRoutine(PlaceAgain());
    }

    private IEnumerator PlaceAgain()
    {
        yield return Wait.Seconds(0.1f);
        if (_anim == null || _anim.IsInState("findChest1") && _anim.StateTime < 0.12f) Place();
    }

    private void Place()
    {
        if (_tile == null || _chest == null || Object.Get<UiElement>() is not { } slot) return;
        _tile.Offset = _chest.Rect.Center - slot.Rect.Center;
        _tile.Scale = 0.3f;
    }

    protected override void OnUpdate()
    {
        if (_tile == null) return;
        var dt = Time.UnscaledDeltaTime;
        _tile.Offset += (Vector2.Zero - _tile.Offset) * Math.Clamp(Glide * dt, 0f, 1f);
        if (_anim == null) return;
        if (_anim.IsInState("findChest1"))
        {
            // a quick swell past full size, then settling
            var t = _anim.NormalizedTime;
            _tile.Scale = t < 1f ? 0.3f + 0.9f * MathF.Sin(t * MathF.PI * 0.62f) / MathF.Sin(MathF.PI * 0.62f) : 1f;
            if (t >= 1f) _tile.Scale = 1f;
        }
        else if (_anim.IsInState("chestcollected"))
        {
            var t = _anim.NormalizedTime;
            _tile.Scale = 1f - 0.45f * t;
            if (_group != null) _group.Alpha = 1f - t;
        }
    }
}
