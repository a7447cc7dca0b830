namespace PalmGrill.Game.Core;

/// <summary>Texts of the current language for the restaurant's labels.</summary>
public static partial class GameText
{
    /// <summary>The text under a key of the current language.</summary>
    public static string Get(string key) => Lookup(key) ?? key;

    /// <summary>A product's localised name by its icon name.</summary>
    public static string Product(string key) => LookupProduct(key) ?? key;

    /// <summary>A random remark of the employees, for a number from 1 to 99.</summary>
    public static string Remark(int n) => LookupRemark(n) ?? "";

    static partial void Find(string key, ref string? text);
    static partial void FindProduct(string key, ref string? text);
    static partial void FindRemark(int n, ref string? text);

    private static string? Lookup(string key) { string? t = null; Find(key, ref t); return t; }
    private static string? LookupProduct(string key) { string? t = null; FindProduct(key, ref t); return t; }
    private static string? LookupRemark(int n) { string? t = null; FindRemark(n, ref t); return t; }
}
