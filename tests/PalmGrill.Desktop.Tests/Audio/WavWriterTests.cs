/*
 * Writes clips to disk as WAV files and reads them back with an independent parser, ReadWav, so
 * that a mistake in the writer can't be hidden by a matching one in a shared reader. One test
 * checks sample values and header fields on a small hand-made clip; the other exports the whole
 * set and checks paths, rate and length. Each test instance works in its own temporary folder,
 * which Dispose removes.
 */
using System.Buffers.Binary;
using PalmGrill.Desktop.Audio;
using PalmGrill.Engine.Audio;
using PalmGrill.Game.Shell;

namespace PalmGrill.Desktop.Tests.Audio;

public sealed class WavWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palmgrill-wav-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_clip_round_trips_through_a_16_bit_mono_file_and_loud_samples_are_clamped()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, 0.25f, 0.0001f };
        // Neither "deep" nor "er" exists yet, so the writer has to create the folders on the way.
        var path = Path.Combine(_folder, "deep", "er", "tone.wav");
        WavWriter.Write(path, new AudioClip("Music/tone", samples, 22050));

        var (rate, channels, bits, read) = ReadWav(File.ReadAllBytes(path));
        Assert.Equal((22050, 1, 16), (rate, channels, bits));
        float[] expected = [0f, 0.5f, -0.5f, 1f, -1f, 1f, -1f, 0.25f, 0.0001f];
        Assert.Equal(expected.Length, read.Length);
        // One 16-bit step is 1/32767, about 0.00003, so the tolerance leaves room for rounding of
        // roughly three steps.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(read[i], expected[i] - 1e-4f, expected[i] + 1e-4f);
    }

    [Fact]
    public void ExportAll_writes_every_clip_at_its_resource_path()
    {
        var written = ClipExport.ExportAll(_folder);

        Assert.Equal(SoundManager.ClipPaths.Count, written.Count);
        foreach (var resource in SoundManager.ClipPaths)
        {
            var path = Path.Combine(_folder, resource + ".wav");
            Assert.Contains(path, written);
            var (rate, _, _, samples) = ReadWav(File.ReadAllBytes(path));
            Assert.Equal(ClipSynth.SampleRate, rate);
            // More than a fiftieth of a second, which rules out a file with a header and next to
            // no sound.
            Assert.True(samples.Length > rate / 50, $"{resource} holds {samples.Length} samples");
        }
    }

    // A minimal reader that trusts nothing but the chunk layout.
    private static (int Rate, int Channels, int Bits, float[] Samples) ReadWav(byte[] file)
    {
        var span = file.AsSpan();
        Assert.Equal("RIFF"u8.ToArray(), span[..4].ToArray());
        // The RIFF size field leaves out the eight bytes of its own tag and length.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE"u8.ToArray(), span[8..12].ToArray());
        int rate = 0, channels = 0, bits = 0;
        // Chunks start after the 12-byte RIFF header; each needs at least 8 bytes for its id and
        // size.
        for (var at = 12; at + 8 <= file.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(span.Slice(at, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(at + 4)..]);
            var body = span.Slice(at + 8, size);
            if (id == "fmt ")
            {
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body)); // PCM
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                // Bytes per second at two bytes a sample: 22050 * 1 * 2 = 44100 for the hand-made
                // clip.
                Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                var samples = new float[size / 2];
                // Dividing by 32767 maps full scale back to exactly 1 or -1, which the clamped
                // samples rely on.
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / 32767f;
                // Returns at the first data chunk, so the format values are filled in only if "fmt
                // " came before it; otherwise they stay 0 and fail the callers' checks.
                return (rate, channels, bits, samples);
            }
            at += 8 + size;
        }
        throw new InvalidDataException("no data chunk");
    }
}
