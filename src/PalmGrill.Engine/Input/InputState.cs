using System.Numerics;

namespace PalmGrill.Engine.Input;

/// <summary>
/// Pointer and keys as the game sees them. The mouse acts as one finger. Positions are in the
/// virtual screen's pixels (1080×1920, y down). The backend or a test feeds it before each frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>Largest distance from the press position during the current (or last) press.</summary>
    public float DragDistance { get; private set; }

    /// <summary>Wheel steps this frame, positive up.</summary>
    public float Wheel { get; private set; }

    /// <summary>
    /// The pointer is a mouse resting over the window, so where it is counts even without a press (hover looks).
    /// A finger, a script or a headless run never hovers.
    /// </summary>
    public bool Hovers { get; private set; }

    public void SetHover(bool hovers) => Hovers = hovers;

    /// <summary>
    /// The pointer's state for this frame. <paramref name="pressed"/>/<paramref name="released"/> may both be
    /// set when a click was faster than one frame; they default to the change of <paramref name="down"/>.
    /// </summary>
    public void SetPointer(Vector2 position, bool down, bool? pressed = null, bool? released = null)
    {
        var wasDown = IsDown;
        Delta = position - Position;
        if (!wasDown && !(pressed ?? false)) Delta = Vector2.Zero;
        Position = position;
        Pressed = pressed ?? (down && !wasDown);
        Released = released ?? (!down && wasDown);
        IsDown = down;
        if (Pressed)
        {
            PressPosition = position;
            DragDistance = 0;
            Delta = Vector2.Zero;
        }
        if (IsDown || Released) DragDistance = MathF.Max(DragDistance, Vector2.Distance(PressPosition, position));
    }

    public void AddWheel(float steps) => Wheel += steps;

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !_down[i]) _pressed[i] = true;
        _down[i] = down;
    }

    public bool IsKeyDown(Key key) => _down[(int)key];

    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    /// <summary>A press without a change of state: the system's key repeat while a key is held.</summary>
    public void PressKey(Key key) => _pressed[(int)key] = true;

    /// <summary>Forgets this frame's press of <paramref name="key"/>, so nothing after the one that used it sees it.</summary>
    public void Consume(Key key) => _pressed[(int)key] = false;

    // ---- named actions: what the keys mean (KeyBindings) ----

    /// <summary>Whether a key (or a typed character) meaning <paramref name="action"/> was pressed this frame.</summary>
    public bool WasActionPressed(InputAction action)
    {
        if (action == InputAction.None) return false;
        var shift = IsKeyDown(Key.Shift);
        for (var i = 0; i < _pressed.Length; i++)
            if (_pressed[i] && KeyBindings.For((Key)i, shift) == action) return true;
        for (var i = 0; i < _typed.Length; i++)
            if (KeyBindings.ForTyped(_typed[i]) == action) return true;
        return false;
    }

    /// <summary>Forgets this frame's presses meaning <paramref name="action"/>: one press does one thing.</summary>
    public void ConsumeAction(InputAction action)
    {
        if (action == InputAction.None) return;
        var shift = IsKeyDown(Key.Shift);
        for (var i = 0; i < _pressed.Length; i++)
            if (_pressed[i] && KeyBindings.For((Key)i, shift) == action) _pressed[i] = false;
        for (var i = _typed.Length - 1; i >= 0; i--)
            if (KeyBindings.ForTyped(_typed[i]) == action) _typed.Remove(i, 1);
    }

    // ---- typed text and the keyboard's focus ----

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>The characters typed this frame, in order (the system's text input: layouts, dead keys and all).</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Adds a typed character by its code point; control characters are not text and are left out.</summary>
    public void AddTyped(int codePoint)
    {
        if (codePoint <= 0 || codePoint > 0x10FFFF || (codePoint >= 0xD800 && codePoint <= 0xDFFF)) return;
        var text = char.ConvertFromUtf32(codePoint);
        if (text.Length == 1 && char.IsControl(text[0])) return;
        _typed.Append(text);
    }

    /// <summary>Adds typed text (a test, a script).</summary>
    public void AddTyped(string text)
    {
        foreach (var rune in text.EnumerateRunes()) AddTyped(rune.Value);
    }

    /// <summary>
    /// What has the keyboard: a focused text field gets the typed text and the keys first, each frame before any
    /// update, and what it uses never reaches the game's shortcuts.
    /// </summary>
    public IKeyboardTarget? Focus { get; private set; }

    public void SetFocus(IKeyboardTarget? target)
    {
        if (ReferenceEquals(Focus, target)) return;
        var old = Focus;
        Focus = target;
        old?.FocusLost();
    }

    /// <summary>Gives the frame's keyboard to the focused target, or drops a focus that can no longer type.</summary>
    internal void DispatchKeyboard()
    {
        var target = Focus;
        if (target == null) return;
        if (!target.AcceptsKeyboard)
        {
            SetFocus(null);
            return;
        }
        target.HandleKeyboard(this);
        // the field owns the keyboard while it has the focus: no shortcut fires on what was typed into it
        Array.Clear(_pressed);
        _typed.Clear();
    }

    internal void EndFrame()
    {
        _typed.Clear();
        Pressed = false;
        Released = false;
        Delta = Vector2.Zero;
        Wheel = 0;
        Array.Clear(_pressed);
    }
}
