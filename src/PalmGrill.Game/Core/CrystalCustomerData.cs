namespace PalmGrill.Game.Core;

/// <summary>
/// Where an island's crystal customer comes from and where he waits: <see cref="Start"/> in the sea, <see cref="Target"/>
/// on the beach, both [x, z].
/// </summary>
public sealed class CrystalCustomerData
{
    public float[] Start { get; set; } = { 0, 16 };
    public float[] Target { get; set; } = { 0, 6 };
}
