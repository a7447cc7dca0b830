namespace PalmGrill.Game.Tests.Lang;

/// <summary>Tests that touch the text sets' class-level state run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LangStateCollection
{
    public const string Name = "Lang state";
}
