namespace PalmGrill.Game.Lang;

/// <summary>Spanish texts, from content/Lang/es.json.</summary>
public sealed class LangES : Lang
{
    public LangES() : base(LangCodes.Spanish, "es") { }
}
