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

    internal void EndFrame()
    {
        Pressed = false;
        Released = false;
        Delta = Vector2.Zero;
        Wheel = 0;
        Array.Clear(_pressed);
    }
}
