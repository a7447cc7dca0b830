namespace PalmGrill.Game.Lang;

/// <summary>Russian texts, from content/Lang/ru.json.</summary>
public sealed class LangRU : Lang
{
    public LangRU() : base(LangCodes.Russian, "ru") { }
}
