namespace PalmGrill.Game.Core;

/// <summary>
/// A harbour island's ship route, as authored in its template ("Ships"): where ships appear and leave, the line they
/// wait in off the harbour mouth (the first position is the head of the line), how many ships the pool holds, how
/// fast they sail and how far they back out of a berth before turning. Positions are [x, z]; the berths are the
/// order points' queue spots.
/// </summary>
public sealed class ShipRouteData
{
    public int Pool { get; set; } = 6;
    public float Speed { get; set; } = 6;
    public float Clearance { get; set; } = 2.7f;
    public float[] Spawn { get; set; } = { 0, 0 };
    public float[] Exit { get; set; } = { 0, 0 };
    public List<float[]> Line { get; set; } = new();
}
