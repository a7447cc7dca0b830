namespace PalmGrill.Game.Lang;

/// <summary>Turkish texts, from content/Lang/tr.json.</summary>
public sealed class LangTR : Lang
{
    public LangTR() : base(LangCodes.Turkish, "tr") { }
}
