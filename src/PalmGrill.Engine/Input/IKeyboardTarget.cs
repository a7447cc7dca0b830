namespace PalmGrill.Engine.Input;

/// <summary>Something that takes the keyboard while it has the focus (a text field).</summary>
public interface IKeyboardTarget
{
    /// <summary>False once the target can no longer type (hidden, destroyed): the focus then goes.</summary>
    bool AcceptsKeyboard { get; }

    /// <summary>This frame's typed text and key presses, before any update runs.</summary>
    void HandleKeyboard(InputState input);

    /// <summary>The focus moved elsewhere (another field, a tap outside, Escape).</summary>
    void FocusLost();
}
