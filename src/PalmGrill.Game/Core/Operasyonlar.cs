/*
 * Carries plain settable data; a row that omits etki or kazanc gets N_1 or K_2.
 */
namespace PalmGrill.Game.Core;

/// <summary>One upgrade-list row's definition.</summary>
public sealed class Operasyonlar
{
    public Upgrades upgrade { get; set; }
    public Etkisi etki { get; set; } = Etkisi.N_1;
    public KazancX kazanc { get; set; } = KazancX.K_2;
}
