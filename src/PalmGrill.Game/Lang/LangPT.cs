namespace PalmGrill.Game.Lang;

/// <summary>Portuguese texts, from content/Lang/pt.json.</summary>
public sealed class LangPT : Lang
{
    public LangPT() : base(LangCodes.Portuguese, "pt") { }
}
