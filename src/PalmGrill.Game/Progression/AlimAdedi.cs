namespace PalmGrill.Game.Progression;

/// <summary>How many levels one press of the stand panel's upgrade button buys.</summary>
public enum AlimAdedi
{
    /// <summary>One level, as the game always did.</summary>
    Bir = 0,

    /// <summary>Up to ten levels, as many as the money covers.</summary>
    On = 1,

    /// <summary>As many levels as the money covers, up to the island's top level.</summary>
    Hepsi = 2,
}
