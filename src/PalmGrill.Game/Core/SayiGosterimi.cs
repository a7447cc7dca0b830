namespace PalmGrill.Game.Core;

/// <summary>How amounts are written: the player's choice in the settings menu.</summary>
public enum SayiGosterimi
{
    /// <summary>The game's own letters: grouped integers below a million, then 1.5a, 2.5b, … (as the game always wrote them).</summary>
    Harfler = 0,

    /// <summary>The short scale of most idle games: 1.5K, 2.5M, 3B, 4T, then aa, ab, …, az, ba, …</summary>
    KisaOlcek = 1,

    /// <summary>Scientific: grouped integers below a million, then a mantissa and a power of ten (1.5e6).</summary>
    Bilimsel = 2,
}
