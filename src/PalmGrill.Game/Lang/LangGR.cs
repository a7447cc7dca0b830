namespace PalmGrill.Game.Lang;

/// <summary>German texts, from content/Lang/de.json.</summary>
public sealed class LangGR : Lang
{
    public LangGR() : base(LangCodes.German, "de") { }
}
