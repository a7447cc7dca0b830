namespace PalmGrill.Desktop.Art;

/// <summary>An axis-aligned box in canvas units; shapes report one so fills only visit nearby pixels.</summary>
public readonly record struct Extent(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>Large enough to cover any canvas; used by half-planes.</summary>
    public static readonly Extent Everything = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public static readonly Extent Nothing = new(1e6f, 1e6f, -1e6f, -1e6f);

    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public float CenterX => (MinX + MaxX) * 0.5f;

    public float CenterY => (MinY + MaxY) * 0.5f;

    public bool IsEmpty => MaxX < MinX || MaxY < MinY;

    public Extent Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Extent Union(Extent o) =>
        new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    public Extent Intersect(Extent o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
