using System.Buffers.Binary;

namespace PalmGrill.Desktop.Tests.Text;

/// <summary>Minimal sfnt files with only a cmap table: enough for coverage checks, nothing to draw.</summary>
internal static class TestFonts
{
    /// <summary>A font whose format-12 subtable maps each range to glyphs starting at 1.</summary>
    public static byte[] Format12(params (int First, int Last)[] ranges)
    {
        var sub = new List<byte>();
        Put16(sub, 12); Put16(sub, 0); Put32(sub, (uint)(16 + 12 * ranges.Length)); Put32(sub, 0); Put32(sub, (uint)ranges.Length);
        foreach (var (first, last) in ranges) { Put32(sub, (uint)first); Put32(sub, (uint)last); Put32(sub, 1); }
        return Wrap(3, 10, sub);
    }

    /// <summary>A format-4 font: ASCII by delta, and 'ğ' (U+011F) and 'ş' (U+015F) through the glyph array, 'ş' unmapped.</summary>
    public static byte[] Format4(int platform = 3, int encoding = 1)
    {
        // Segments: [0x20..0x7E] delta, [0x11F..0x11F] and [0x15F..0x15F] via idRangeOffset, [0xFFFF] terminator.
        ushort[] ends = [0x7E, 0x11F, 0x15F, 0xFFFF];
        ushort[] starts = [0x20, 0x11F, 0x15F, 0xFFFF];
        short[] deltas = [-0x1F, 0, 0, 1];
        var segments = ends.Length;
        // idRangeOffset[s] points from its own slot to glyphIdArray[index].
        ushort[] glyphs = [7, 0];
        ushort[] rangeOffsets = [0, (ushort)(2 * (segments - 1)), (ushort)(2 * (segments - 2) + 2), 0];

        var sub = new List<byte>();
        var length = 16 + 8 * segments + 2 * glyphs.Length;
        Put16(sub, 4); Put16(sub, (ushort)length); Put16(sub, 0); Put16(sub, (ushort)(2 * segments));
        Put16(sub, 8); Put16(sub, 2); Put16(sub, 0);
        foreach (var e in ends) Put16(sub, e);
        Put16(sub, 0);
        foreach (var s in starts) Put16(sub, s);
        foreach (var d in deltas) Put16(sub, unchecked((ushort)d));
        foreach (var r in rangeOffsets) Put16(sub, r);
        foreach (var g in glyphs) Put16(sub, g);
        return Wrap(platform, encoding, sub);
    }

    public static string Write(string folder, string name, byte[] font)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, font);
        return path;
    }

    private static byte[] Wrap(int platform, int encoding, List<byte> subtable)
    {
        var cmap = new List<byte>();
        Put16(cmap, 0); Put16(cmap, 1);
        Put16(cmap, (ushort)platform); Put16(cmap, (ushort)encoding); Put32(cmap, 12);
        cmap.AddRange(subtable);

        var font = new List<byte>();
        Put32(font, 0x00010000); Put16(font, 1); Put16(font, 16); Put16(font, 0); Put16(font, 0);
        Put32(font, 0x636D6170); Put32(font, 0); Put32(font, 28); Put32(font, (uint)cmap.Count);
        font.AddRange(cmap);
        return [.. font];
    }

    private static void Put16(List<byte> to, ushort value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(b, value);
        to.AddRange(b.ToArray());
    }

    private static void Put32(List<byte> to, uint value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, value);
        to.AddRange(b.ToArray());
    }
}
