namespace PalmGrill.Game.Fishing;

/// <summary>One anchor level's row: the chance weights of the five qualities and the crystal price of the next level.</summary>
public sealed class Yuzdeler
{
    /// <summary>Relative weights of common, good, rare, epic and legendary (qualities 1 to 5).</summary>
    public float[] CikmaYuzdesi { get; set; } = new float[FishingRules.QualityCount];

    /// <summary>Crystals for the step from this level to the next.</summary>
    public int KristalFiyati { get; set; }
}
