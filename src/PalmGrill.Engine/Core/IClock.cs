namespace PalmGrill.Engine.Core;

/// <summary>The one wall clock of the game. Always UTC.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}
