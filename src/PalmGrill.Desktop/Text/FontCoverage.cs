/*
 * Walks a font's big-endian table directory to its cmap and turns the Unicode subtables there into
 * code point ranges, each paired with a test for a nonzero glyph. Read locates the table, ReadCmap
 * picks the subtables, and AddFormat4 and AddFormat12 fill the list that Has searches. Null means
 * no cmap could be reached, while a cmap with no usable subtable gives an object that covers
 * nothing.
 */
using System.Buffers.Binary;

namespace PalmGrill.Desktop.Text;

/// <summary>
/// Which code points a TrueType/OpenType font maps to a glyph, read from its Unicode cmap
/// subtables (formats 4 and 12). Used to make sure a system font can draw Turkish and Cyrillic
/// before we hand it to Raylib, which would silently draw "?" instead.
/// </summary>
internal sealed class FontCoverage
{
    /// <summary>
    /// Ranges from different subtables may overlap. Some format 4 tests read the font bytes when
    /// asked, so the array must stay unchanged after Read.
    /// </summary>
    private readonly List<(int First, int Last, Func<int, bool> Mapped)> _ranges = [];

    private FontCoverage() { }

    /// <summary>The font's coverage, or null when the data is not a font we can read.</summary>
    public static FontCoverage? Read(byte[] font)
    {
        if (font.Length < 12) return null;
        var version = U32(font, 0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u)) return null; // 1.0, "OTTO", "true"
        int tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (record + 16 > font.Length) return null;
            if (U32(font, record) != 0x636D6170u) continue; // "cmap"
            var cmap = (int)U32(font, record + 8);
            return ReadCmap(font, cmap);
        }
        return null;
    }

    /// <summary>
    /// A missing or oversized file gives null, but an error while reading it still throws.
    /// </summary>
    public static FontCoverage? Read(string path)
    {
        var info = new FileInfo(path);
        // Real text fonts are far below this; anything bigger is not worth reading whole.
        if (!info.Exists || info.Length > 64L * 1024 * 1024) return null;
        return Read(File.ReadAllBytes(path));
    }

    public bool Has(int codePoint)
    {
        // A range whose test fails does not end the search, because another subtable may map the
        // same code point.
        foreach (var (first, last, mapped) in _ranges)
        {
            if (codePoint >= first && codePoint <= last && mapped(codePoint)) return true;
        }
        return false;
    }

    public bool HasAll(IEnumerable<int> codePoints) => codePoints.All(Has);

    /// <summary>The code points of <paramref name="codePoints"/> that the font cannot draw.</summary>
    public IEnumerable<int> Missing(IEnumerable<int> codePoints) => codePoints.Where(cp => !Has(cp));

    private static FontCoverage? ReadCmap(byte[] font, int cmap)
    {
        if (cmap < 0 || cmap + 4 > font.Length) return null;
        var coverage = new FontCoverage();
        int subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + 8 * i;
            if (record + 8 > font.Length) break;
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // Platform 3 also has encodings that are not Unicode, such as symbol fonts, so only 1
            // (BMP) and 10 (full range) count.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Subtable offsets count from the start of the cmap, not of the file.
            var table = cmap + (int)U32(font, record + 4);
            if (table < 0 || table + 2 > font.Length) continue;
            switch (U16(font, table))
            {
                case 4: coverage.AddFormat4(font, table); break;
                case 12: coverage.AddFormat12(font, table); break;
            }
        }
        return coverage;
    }

    private void AddFormat4(byte[] font, int table)
    {
        if (table + 14 > font.Length) return;
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes: with 3 segments, ends lie at table
        // + 14 and starts at table + 22.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        if (rangeOffsets + 2 * segments > font.Length) return;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s);
            int start = U16(font, starts + 2 * s);
            int delta = U16(font, deltas + 2 * s);
            var offsetAt = rangeOffsets + 2 * s;
            int rangeOffset = U16(font, offsetAt);
            if (start > end) continue;
            if (rangeOffset == 0)
            {
                // The mask makes the unsigned delta wrap as a negative one would: 65 + 65507 gives
                // glyph 36.
                _ranges.Add((start, end, cp => ((cp + delta) & 0xFFFF) != 0));
            }
            else
            {
                _ranges.Add((start, end, cp =>
                {
                    // The offset counts in bytes from its own slot: slot 100, offset 8 and the
                    // fourth code point read at 114.
                    var at = offsetAt + rangeOffset + 2 * (cp - start);
                    if (at + 2 > font.Length) return false;
                    int glyph = U16(font, at);
                    // A stored 0 means no glyph and must be tested before the delta is added,
                    // which could make it nonzero.
                    return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
                }
                ));
            }
        }
    }

    private void AddFormat12(byte[] font, int table)
    {
        if (table + 16 > font.Length) return;
        var groups = U32(font, table + 12);
        // The count comes from the file, so the position is computed in long and the loop stops at
        // the first group past the end, keeping those already added.
        for (long g = 0; g < groups; g++)
        {
            var at = table + 16 + 12 * g;
            if (at + 12 > font.Length) return;
            var first = U32(font, (int)at);
            var last = U32(font, (int)at + 4);
            var glyph = U32(font, (int)at + 8);
            if (first > last || first > 0x10FFFF) continue;
            _ranges.Add(((int)first, (int)Math.Min(last, 0x10FFFF), cp => glyph + (uint)(cp - (int)first) != 0));
        }
    }

    private static ushort U16(byte[] data, int at) =>
        at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2)) : (ushort)0;

    private static uint U32(byte[] data, int at) =>
        at >= 0 && at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4)) : 0u;
}
