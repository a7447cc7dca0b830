/*
 * Writes PNG files to a temporary directory and reads them back with a small decoder, so the
 * writer is judged by the file format. Decode walks the chunks, checks each against Crc32,
 * inflates the image data and rebuilds the rows for the tests to compare. xUnit makes a new
 * instance for each test, so each has its own directory, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PalmGrill.Desktop.Art;

namespace PalmGrill.Desktop.Tests.Art;

public sealed class PngWriterTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("palmgrill-png-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Written_file_decodes_back_to_the_same_pixels()
    {
        var canvas = IconPainter.Draw("crystal", 40);
        // The "sub" directory does not exist yet, so SavePng has to create it.
        var path = Path.Combine(_dir, "sub", "crystal.png");
        canvas.SavePng(path);
        var (w, h, rgba) = Decode(File.ReadAllBytes(path));
        Assert.Equal((40, 40), (w, h));
        Assert.Equal(canvas.ToRgba(), rgba);
    }

    [Fact]
    public void Contact_sheet_exports_every_icon_with_a_label_row()
    {
        var path = Path.Combine(_dir, "sheet.png");
        IconSheet.Export(path, 32);
        var (w, h, rgba) = Decode(File.ReadAllBytes(path));
        // Rounds up to full rows of 8: 9 icons give 16 / 8 = 2 rows.
        int rows = (IconPainter.AllKeys.Count + 7) / 8;
        Assert.True(w > 8 * 32 && h > rows * 32, $"{w}x{h} is too small for {IconPainter.AllKeys.Count} icons");
        // The fourth byte of each pixel is its alpha, so the sheet must be opaque throughout, gaps
        // included.
        Assert.All(Enumerable.Range(0, w * h), i => Assert.Equal(255, rgba[(i * 4) + 3]));
    }

    // A minimal reader for what the writer produces: checks every chunk's CRC, inflates, removes filter bytes.
    private static (int Width, int Height, byte[] Rgba) Decode(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        int pos = 8, width = 0, height = 0;
        using var idat = new MemoryStream();
        while (pos < file.Length)
        {
            // A chunk is a big-endian length, a four-letter type, the data and a CRC. The length
            // counts the data alone.
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos + 8 + len));
            // The CRC covers the type and the data but not the length, hence the start at pos + 4.
            Assert.Equal(Crc32(file.AsSpan(pos + 4, len + 4)), crc);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Eight bits per channel, and below it colour type 6, which is RGBA; the row
                // arithmetic further down relies on four bytes a pixel.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
                idat.Write(data);
            }
            // The 12 is the length, type and CRC fields, four bytes each.
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row starts with a filter byte, so a row 40 pixels wide takes 161 bytes. Zero
            // means unfiltered; other filters are not undone here and must fail.
            Assert.Equal(0, bytes[y * ((width * 4) + 1)]);
            Array.Copy(bytes, (y * ((width * 4) + 1)) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    /// <summary>
    /// The standard CRC-32, one bit at a time from the lowest, with the register inverted at the
    /// start and the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }
        return c ^ 0xFFFFFFFF;
    }
}
