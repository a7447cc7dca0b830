namespace PalmGrill.Engine.Input;

/// <summary>
/// The one table of which key does what. Keys are read as the game's <see cref="Key"/>s; the help's question mark
/// is read as a typed character, since every keyboard layout puts it somewhere else.
/// </summary>
public static class KeyBindings
{
    /// <summary>The action of <paramref name="key"/>, pressed with or without Shift held.</summary>
    public static InputAction For(Key key, bool shift) => key switch
    {
        Key.Escape => InputAction.Back,
        Key.Enter or Key.Space => InputAction.Confirm,
        Key.Tab => shift ? InputAction.FocusPrevious : InputAction.FocusNext,
        Key.Left => InputAction.FocusLeft,
        Key.Right => InputAction.FocusRight,
        Key.Up => InputAction.FocusUp,
        Key.Down => InputAction.FocusDown,
        Key.F11 => InputAction.ToggleFullScreen,
        Key.F1 => InputAction.Help,
        _ => InputAction.None,
    };

    /// <summary>The action of a typed character.</summary>
    public static InputAction ForTyped(char c) => c == '?' ? InputAction.Help : InputAction.None;
}
