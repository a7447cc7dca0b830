namespace PalmGrill.Engine.UI;

/// <summary>How a label deals with text that does not fit its box.</summary>
public enum TextFit
{
    /// <summary>Lines break only at '\n'; text may run past the box.</summary>
    Overflow,
    /// <summary>One line per '\n'; the size shrinks (to the minimum) until the text fits.</summary>
    Shrink,
    /// <summary>Words wrap to the box width; then the size shrinks until the lines fit the height.</summary>
    WrapShrink,
}
