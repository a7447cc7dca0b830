namespace PalmGrill.Game.Lang;

/// <summary>English texts, from content/Lang/en.json.</summary>
public sealed class LangEN : Lang
{
    public LangEN() : base(LangCodes.English, "en") { }
}
