using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// One piece of fishing gear: its kind (the slot it goes in), six stats (power, HP, luck, earnings, combo, stun;
/// 0 for a stat it lacks), the fisherman level it was found at, its quality 1 to 5 and its picture below
/// "Balikicons/". Power, HP and earnings are whole numbers.
/// </summary>
public sealed class BalikciEsya
{
    /// <summary>The save keys of a slot's stats, in stat order, without the slot number.</summary>
    public static readonly string[] StatKeys =
        ["BalikciGUCitemNum", "BalikciHPitemNum", "BalikciSANSitemNum", "BalikciKAZANCitemNum", "BalikciCOMBOitemNum", "BalikciSTUNitemNum"];

    /// <summary>Every save key of a slot, without the slot number: the stats, the picture, the quality, the level.</summary>
    public static readonly string[] SlotKeys = [.. StatKeys, "Balikciicon", "BalikciRarity", "BalikciLevel"];

    public int Kind;
    public float[] Data = new float[FishingRules.StatCount];
    public int Level = 1;
    public int Rarity = 1;
    public string Icon = "";

    /// <summary>Power, HP and earnings are kept as whole numbers; the others as they are.</summary>
    public static bool IsWhole(int stat) => stat is FishingRules.Power or FishingRules.Hp or FishingRules.Earnings;

    /// <summary>Stats written (non-zero).</summary>
    public int StatsShown => Data.Count(v => v != 0);

    private static string N(int slot) => slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The slot's piece as saved, or null for an empty slot ("BalikciLevel" + slot absent). Bad values are mended.</summary>
    public static BalikciEsya? Load(SaveStore s, int slot)
    {
        var n = N(slot);
        if (!s.KeyExists("BalikciLevel" + n)) return null;
        var piece = new BalikciEsya { Kind = slot };
        for (var k = 0; k < StatKeys.Length; k++)
        {
            var key = StatKeys[k] + n;
            piece.Data[k] = IsWhole(k)
                ? SaveCheck.AtLeast(key, s.LoadInt(key, 0), 0)
                : SaveCheck.NotNegative(key, s.LoadFloat(key, 0));
        }
        piece.Level = SaveCheck.AtLeast("BalikciLevel" + n, s.LoadInt("BalikciLevel" + n, 1), 1);
        piece.Rarity = SaveCheck.InRange("BalikciRarity" + n, s.LoadInt("BalikciRarity" + n, 1), 1, FishingRules.QualityCount);
        piece.Icon = CheckedIcon(slot, s.LoadString("Balikciicon" + n, ""));
        return piece;
    }

    /// <summary>Writes the piece's nine keys into slot <paramref name="slot"/> (call inside a batch).</summary>
    public void Save(SaveStore s, int slot)
    {
        var n = N(slot);
        for (var k = 0; k < StatKeys.Length; k++)
        {
            if (IsWhole(k)) s.SaveInt(StatKeys[k] + n, (int)Data[k]);
            else s.SaveFloat(StatKeys[k] + n, Data[k]);
        }
        s.SaveString("Balikciicon" + n, Icon);
        s.SaveInt("BalikciRarity" + n, Rarity);
        s.SaveInt("BalikciLevel" + n, Level);
    }

    /// <summary>
    /// A picture path the game can show for the kind: "sopa/1" to "sopa/21" and the like. Anything else (a path
    /// of another kind, a number out of range, a stray folder) reads as the kind's first picture.
    /// </summary>
    public static string CheckedIcon(int kind, string icon)
    {
        var folder = FishingRules.KindFolders[Math.Clamp(kind, 0, FishingRules.SlotCount - 1)];
        var prefix = folder + "/";
        if (icon.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(icon.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number is >= 1 and <= FishingRules.Pictures
            && icon.Length == prefix.Length + number.ToString(CultureInfo.InvariantCulture).Length)
            return icon;
        if (icon.Length > 0) Engine.Core.Log.Warn($"Gear picture \"{icon}\" is not one of the {folder} pictures; showing {prefix}1.");
        return prefix + "1";
    }

    /// <summary>The piece as one line of invariant text (a find waiting for the player's choice keeps itself so).</summary>
    public string Encode() => string.Join('|',
        new[] { Kind.ToString(CultureInfo.InvariantCulture), Rarity.ToString(CultureInfo.InvariantCulture), Level.ToString(CultureInfo.InvariantCulture), Icon }
            .Concat(Data.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));

    /// <summary>A piece from <see cref="Encode"/>'s text, or null when the text is not one (values are mended as on load).</summary>
    public static BalikciEsya? Decode(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 4 + FishingRules.StatCount) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind) || kind is < 0 or >= FishingRules.SlotCount) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var rarity)) return null;
        if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return null;
        var piece = new BalikciEsya
        {
            Kind = kind,
            Rarity = Math.Clamp(rarity, 1, FishingRules.QualityCount),
            Level = Math.Max(1, level),
            Icon = CheckedIcon(kind, parts[3]),
        };
        for (var k = 0; k < FishingRules.StatCount; k++)
        {
            if (!float.TryParse(parts[4 + k], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v < 0) return null;
            piece.Data[k] = IsWhole(k) ? (int)v : v;
        }
        return piece;
    }
}
