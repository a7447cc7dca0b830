namespace PalmGrill.Engine.UI;

/// <summary>An on/off switch; a click flips it and reports the new state.</summary>
public sealed class UiToggle : UiButton
{
    public UiToggle() => Clicked += () => SetOn(!IsOn);

    public bool IsOn { get; private set; }

    public event Action<bool>? Changed;

    /// <summary>Sets the state; reports it only when it changes.</summary>
    public void SetOn(bool on, bool notify = true)
    {
        if (IsOn == on) return;
        IsOn = on;
        if (notify) Changed?.Invoke(on);
    }
}
