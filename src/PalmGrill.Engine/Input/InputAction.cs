namespace PalmGrill.Engine.Input;

/// <summary>What a key means to the game, whatever key it was (see <see cref="KeyBindings"/>).</summary>
public enum InputAction
{
    None,
    /// <summary>Close the front-most panel or page.</summary>
    Back,
    /// <summary>Press the button that has the keyboard's focus.</summary>
    Confirm,
    FocusNext,
    FocusPrevious,
    FocusLeft,
    FocusRight,
    FocusUp,
    FocusDown,
    ToggleFullScreen,
    /// <summary>Show or hide the list of keys.</summary>
    Help,
}
