namespace PalmGrill.Engine.Save;

/// <summary>
/// The kinds of value a save key can hold. A key remembers the kind it was last written with;
/// doubles and dates are kept as <see cref="String"/> values in invariant round-trip text.
/// </summary>
public enum SaveValueType
{
    Int,
    Long,
    Float,
    Bool,
    String,
    IntArray,
}
