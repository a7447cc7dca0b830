namespace PalmGrill.Game.Core;

using Lang = PalmGrill.Game.Lang.Lang;

/// <summary>Texts of the current language for the restaurant's labels.</summary>
public static class GameText
{
    /// <summary>The text under a key of the current language (the key itself when there is none).</summary>
    public static string Get(string key)
    {
        var set = Lang.Get();
        return set.Has(key) ? set.Text(key) : key;
    }

    /// <summary>A product's localised name by its icon name.</summary>
    public static string Product(string key) => Lang.GetText(key);

    /// <summary>A random remark of the employees, for a number from 1 to 99.</summary>
    public static string Remark(int n) => Lang.GetRandomKonusma(n);

    /// <summary>Points the text sets at the game's language and island.</summary>
    public static void Wire()
    {
        Lang.LanguageSource = () => GameManager.Language;
        Lang.TopLevelSource = () => GameManager.MaksimumUpgradeSayisi;
    }
}
