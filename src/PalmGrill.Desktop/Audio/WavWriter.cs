/*
 * Builds the whole file in one byte array, a 44-byte header and then the samples, and writes it to
 * a stream in one call. The path and byte-array versions both go through that stream version, so
 * the format is set in one place.
 */
using System.Buffers.Binary;
using PalmGrill.Engine.Audio;

namespace PalmGrill.Desktop.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        // The full path gives a bare file name a folder too, the current one.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts everything after these first 8 bytes: 100 samples make 200 data bytes, 236 here
        // and a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the cast in range: 1.2 becomes 32767 rather than overflowing,
            // and -1 gives -32767.
            var s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], s);
        }
        stream.Write(bytes);
    }

    /// <summary>The whole file in memory, for backends that load sounds from bytes.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        using var memory = new MemoryStream(44 + clip.Samples.Length * 2);
        Write(memory, clip);
        return memory.ToArray();
    }
}
