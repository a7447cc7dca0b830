/*
 * Each colour is parsed from a hex string by Ink.Hex in a static initialiser, so the parsing is
 * done once and later reads are plain field loads. Because Paint converts implicitly from Color,
 * an entry can be passed straight to a parameter of type Paint, where it becomes a solid fill, or
 * two entries can serve as the ends of a blend. An exception from any one initialiser would
 * surface as a TypeInitializationException and make the whole class unusable, not just that
 * colour.
 */
using Raylib_cs;

namespace PalmGrill.Desktop.Art;

/// <summary>The bright, sunny colours the icons share, so dishes and buttons feel like one set.</summary>
internal static class Palette
{
    public static readonly Color Plate = Ink.Hex("#F4F1EA");
    public static readonly Color SteamLine = Ink.Hex("#9FB7C4");

    public static readonly Color Bun = Ink.Hex("#F2A93B");
    public static readonly Color Bread = Ink.Hex("#E9B15F");
    /// <summary>
    /// Darker than Bread in all three channels, so the two stay distinct when used side by side.
    /// </summary>
    public static readonly Color Crust = Ink.Hex("#C7772D");
    public static readonly Color Dough = Ink.Hex("#F6D48C");
    public static readonly Color Cheese = Ink.Hex("#FFCC2E");
    public static readonly Color Lettuce = Ink.Hex("#6CCB3A");
    public static readonly Color Herb = Ink.Hex("#3FAE3A");
    public static readonly Color Tomato = Ink.Hex("#F04A3A");
    public static readonly Color Meat = Ink.Hex("#8A4B2A");
    public static readonly Color Steak = Ink.Hex("#A3502E");
    public static readonly Color Fat = Ink.Hex("#F6E3C4");
    public static readonly Color Sausage = Ink.Hex("#D9593A");
    public static readonly Color Mustard = Ink.Hex("#FFD23A");
    public static readonly Color Ketchup = Ink.Hex("#E8322B");
    public static readonly Color Chocolate = Ink.Hex("#6B3A22");
    public static readonly Color DarkChocolate = Ink.Hex("#4A2516");
    /// <summary>
    /// Sits between Chocolate and DarkChocolate in every channel: red is 5A against 6B and 4A.
    /// Changing one of the three can upset that order.
    /// </summary>
    public static readonly Color Coffee = Ink.Hex("#5A3220");
    public static readonly Color Crema = Ink.Hex("#C98B4E");
    public static readonly Color Milk = Ink.Hex("#FFF8EC");
    /// <summary>
    /// Very close to Milk: the same red, 2 less green and 12 less blue, which makes it only
    /// slightly yellower.
    /// </summary>
    public static readonly Color Cream = Ink.Hex("#FFF6E0");
    public static readonly Color Pink = Ink.Hex("#FF8FB8");
    public static readonly Color Strawberry = Ink.Hex("#F0384A");
    public static readonly Color Berry = Ink.Hex("#8E3FA8");
    public static readonly Color Orange = Ink.Hex("#FF9A26");
    public static readonly Color Lemon = Ink.Hex("#FFE14A");
    public static readonly Color Lime = Ink.Hex("#8FD14F");
    public static readonly Color Avocado = Ink.Hex("#8CC63F");
    public static readonly Color Rice = Ink.Hex("#FBFBF5");
    public static readonly Color Nori = Ink.Hex("#2F4A36");
    public static readonly Color Salmon = Ink.Hex("#FF8A5B");
    public static readonly Color Wood = Ink.Hex("#B9783E");
    public static readonly Color LightWood = Ink.Hex("#DDA15E");
    public static readonly Color Glass = Ink.Hex("#D8F3F8");
    public static readonly Color Ice = Ink.Hex("#E6FAFF");
    public static readonly Color Paper = Ink.Hex("#FFFDF7");
    public static readonly Color Red = Ink.Hex("#E63B3B");
    public static readonly Color Gold = Ink.Hex("#FFC928");
    public static readonly Color Turquoise = Ink.Hex("#2EC4C6");
    public static readonly Color Sea = Ink.Hex("#1FA4D6");
    public static readonly Color Metal = Ink.Hex("#B8C4CE");
    /// <summary>
    /// The darker partner of Metal, lower in every channel.
    /// </summary>
    public static readonly Color Steel = Ink.Hex("#7D8C99");
}
