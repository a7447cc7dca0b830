namespace PalmGrill.Game.Fishing;

/// <summary>What one hit of a fight did: its damage per strike, whether it stunned, and whether it struck twice (a combo).</summary>
public readonly record struct HitOutcome(float Atk, bool Stunned, bool Combo)
{
    /// <summary>The HP the target loses: the attack, twice on a combo.</summary>
    public float Damage => Combo ? 2 * Atk : Atk;
}
