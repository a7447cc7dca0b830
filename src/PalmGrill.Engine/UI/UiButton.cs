using PalmGrill.Engine.Core;

namespace PalmGrill.Engine.UI;

/// <summary>
/// A pressable panel. Pressed and Released follow the pointer; Clicked fires when the pointer is released
/// over the button while it is interactable. A button that is not interactable shows greyed and ignores taps.
/// A mouse resting on it lights it up (<see cref="IsHovered"/>); the keyboard's focus rings it (<see cref="IsFocused"/>).
/// </summary>
public class UiButton : UiPanel
{
    public UiButton()
    {
        RaycastTarget = true;
        CornerRadius = 24f;
        Shadow = true;
    }

    public bool Interactable { get; set; } = true;

    public Rgba DisabledColor { get; set; } = new(150, 150, 160);

    public bool IsHeld { get; private set; }

    /// <summary>
    /// Drawn as unavailable while it still takes presses: an offer the player cannot pay for yet, whose press says
    /// what is missing.
    /// </summary>
    public bool ShowsDisabled { get; set; }

    /// <summary>What the painter shows: greyed when it cannot be pressed or says it cannot be had.</summary>
    public bool LooksDisabled => !Interactable || ShowsDisabled;

    /// <summary>A hovering mouse rests on this interactable button.</summary>
    public bool IsHovered => IsLive && Interactable && ReferenceEquals(World.Pointer.HoveredButton, this);

    /// <summary>The keyboard's focus is on this button: Enter or Space presses it.</summary>
    public bool IsFocused => IsLive && ReferenceEquals(World.Navigator.Focused, this);

    public event Action? Clicked;

    public event Action? Pressed;

    public event Action? Released;

    protected internal override void OnPress()
    {
        if (!Interactable) return;
        IsHeld = true;
        Pressed?.Invoke();
    }

    protected internal override void OnRelease()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released?.Invoke();
        if (Interactable && HitTest(World.Input.Position) && !InsideDraggedList()) Clicked?.Invoke();
    }

    protected internal override void OnDisable() => IsHeld = false;

    private bool InsideDraggedList()
    {
        for (var o = Object.Parent; o != null; o = o.Parent)
            if (o.Get<UiScrollView>() is { IsDragging: true }) return true;
        return false;
    }

    /// <summary>What a click does, for code that presses buttons the way the player does.</summary>
    public void Click()
    {
        if (Interactable && IsLive) Clicked?.Invoke();
    }

    public void ClearHandlers()
    {
        Clicked = null;
        Pressed = null;
        Released = null;
    }
}
