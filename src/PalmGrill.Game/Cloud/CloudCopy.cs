using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// What makes a save fit to travel: it parses, it has been started ("ilkgiris"), its island is one of the game's,
/// and its play counter is a number. A download must also carry the counter the cloud offered it with.
/// </summary>
public static class CloudCopy
{
    /// <summary>Why <paramref name="bytes"/> are not a usable save, or null when they are.</summary>
    public static string? Problem(byte[] bytes, long? expectedCounter, out long counter)
    {
        counter = 0;
        if (bytes.Length == 0) return "it is empty";
        var copy = SaveStore.FromBytes(bytes, out var why);
        if (copy == null) return "it is not a readable save (" + why + ")";
        if (!copy.KeyExists("ilkgiris")) return "it holds no started game";
        var island = copy.LoadInt("BulundugumBolum", 0);
        if (island < 1 || island > IslandTemplates.IslandCount)
            return string.Create(CultureInfo.InvariantCulture, $"its island {island} does not exist");
        if (!long.TryParse(copy.LoadString("OynadigiTumZamanSaniyesi", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out counter))
            return "its play counter is not a number";
        if (expectedCounter is { } want && counter != want)
            return string.Create(CultureInfo.InvariantCulture, $"its play counter {counter} is not the {want} the cloud offered");
        return null;
    }
}
