namespace PalmGrill.Game.Core;

using Lang = PalmGrill.Game.Lang.Lang;

// The restaurant's labels read the current text set.
public static partial class GameText
{
    static partial void Find(string key, ref string? text)
    {
        var set = Lang.Get();
        if (set.Var(key)) text = set.Metin(key);
    }

    static partial void FindProduct(string key, ref string? text) => text = Lang.GetText(key);

    static partial void FindRemark(int n, ref string? text) => text = Lang.GetRandomKonusma(n);

    /// <summary>Points the text sets at the game's language and island.</summary>
    public static void Wire()
    {
        Lang.DilKaynagi = () => GameManager.Language;
        Lang.MaksimumUpgradeSayisiKaynagi = () => GameManager.MaksimumUpgradeSayisi;
    }
}
