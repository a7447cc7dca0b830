/*
 * Renders a complete looping tune into one float array from short text scores. Compose runs five
 * part writers in parallel; each walks the bars, turns beats into seconds and adds sound to its
 * own buffer through AddNote, AddKick or AddShaker, and the buffers are then summed and scaled.
 * The writers share only tables that none of them changes, indexed by bar number, so the chords,
 * the melody and the section tests must agree on the bar layout. Chord and note names become MIDI
 * numbers through RootClass, Voicing and Midi.
 */
using System.Diagnostics;

namespace PalmGrill.Desktop.Audio;

/// <summary>
/// The island tune: a relaxed calypso in F at 120 beats a minute, 32 bars (64 seconds) that loop without a seam.
/// A steel-pan melody over off-beat ukulele chords, a bouncing bass, shaker, soft kick and a clave in some sections.
/// Sections A B A' C keep it from wearing thin; the last bar's dominant leads back into the first.
/// Each instrument renders on its own thread into its own buffer; notes ringing past the end wrap to the start.
/// </summary>
internal static class MusicComposer
{
    public const double Bpm = 120;
    public const int Bars = 32;
    /// <summary>
    /// Scores count in beats; multiplying by Beat gives seconds. A beat is 0.5 s here and a bar 2
    /// s.
    /// </summary>
    private const double Beat = 60.0 / Bpm;
    private const double Bar = 4 * Beat;
    public const double Seconds = Bars * Bar;

    /// <summary>
    /// One chord per bar, read by the strums, the bass and the pad. It needs at least Bars entries,
    /// or those parts index past the end.
    /// </summary>
    private static readonly string[] Chords =
    [
        "F", "Bb", "C", "F", "F", "Bb", "C7", "F", // A
        "Bb", "F", "C", "Dm", "Bb", "F", "G7", "C7", // B
        "F", "Bb", "C", "F", "F", "Bb", "C7", "F", // A'
        "Dm", "Bb", "F", "C", "Dm", "Bb", "Gm7", "C7", // C
    ];

    // One bar per entry: note and length in beats; "r" rests.
    private static readonly string[] SectionA =
    [
        "C5:.5 A4:.5 C5:.5 D5:.5 C5:1 A4:1",
        "D5:.5 C5:.5 Bb4:.5 D5:.5 F5:1.5 r:.5",
        "E5:.5 D5:.5 C5:.5 Bb4:.5 G4:1 C5:1",
        "A4:1.5 G4:.5 F4:1 r:1",
        "C5:.5 A4:.5 C5:.5 D5:.5 F5:1 D5:1",
        "F5:.5 D5:.5 Bb4:.5 D5:.5 C5:1 Bb4:1",
        "G4:.5 A4:.5 Bb4:.5 C5:.5 E5:.5 D5:.5 C5:.5 Bb4:.5",
    ];

    /// <summary>
    /// Must stay below SectionA, because static fields initialise in textual order and the spread
    /// would otherwise meet null. SectionA holds seven bars, so each use adds its own eighth: one
    /// rests for two beats, the other runs on towards section C.
    /// </summary>
    private static readonly string[] Melody =
    [
        .. SectionA, "A4:1 F4:1 r:2",
        "D5:1 F5:1 D5:1.5 C5:.5",
        "C5:1.5 A4:.5 F4:1 A4:1",
        "G4:.5 A4:.5 C5:1 E5:1 D5:1",
        "D5:2 r:.5 A4:.5 D5:.5 E5:.5",
        "F5:1 D5:.5 F5:.5 G5:1 F5:1",
        "A5:1.5 G5:.5 F5:1 C5:1",
        "B4:1 D5:1 F5:1 G5:1",
        "E5:.5 D5:.5 C5:.5 Bb4:.5 G4:1 r:1",
        .. SectionA, "F5:1 C5:.5 A4:.5 F4:1 r:1",
        "A4:1 D5:1 F5:1 E5:1",
        "D5:1.5 C5:.5 Bb4:1 D5:1",
        "C5:1.5 A4:.5 F4:1 A4:1",
        "G4:.5 A4:.5 C5:1 E5:1 G5:1",
        "F5:1 E5:.5 D5:.5 A4:1 D5:1",
        "D5:.5 F5:.5 Bb5:1 A5:.5 G5:.5 F5:1",
        "G5:1 F5:.5 D5:.5 Bb4:1 D5:1",
        "E5:1 G5:.5 E5:.5 C5:1 r:1",
    ];

    /// <summary>
    /// Harmonic tables pair up by index with decay tables: entry k is the level of partial k + 1,
    /// and its decay is the seconds that partial takes to fall to 1/e. A decay table must be at
    /// least as long as its harmonics.
    /// </summary>
    private static readonly double[] PanHarmonics = [1, 0.45, 0.12, 0.18];
    private static readonly double[] PanDecays = [0.55, 0.35, 0.2, 0.15];
    private static readonly double[] MarimbaHarmonics = [1, 0, 0, 0.25];
    private static readonly double[] MarimbaDecays = [0.3, 1, 1, 0.05];
    private static readonly double[] UkuleleHarmonics = [1, 0.5, 0.35, 0.2, 0.12, 0.08];
    private static readonly double[] UkuleleDecays = [0.22, 0.15, 0.1, 0.08, 0.06, 0.05];
    private static readonly double[] BassHarmonics = [1, 0.45, 0.2, 0.08];
    private static readonly double[] BassDecays = [0.5, 0.3, 0.2, 0.15];
    private static readonly double[] PadHarmonics = [1, 0.25, 0.1];
    /// <summary>
    /// Infinite decay makes AddNote hold the level, so only attack and release shape the pad.
    /// </summary>
    private static readonly double[] PadDecays = [double.PositiveInfinity, double.PositiveInfinity, double.PositiveInfinity];

    /// <summary>
    /// Bars count from 0 and each section is eight long; whatever none of these three tests matches
    /// is the opening A.
    /// </summary>
    private static bool InB(int bar) => bar is >= 8 and < 16;
    private static bool InAPrime(int bar) => bar is >= 16 and < 24;
    private static bool InC(int bar) => bar >= 24;

    public static float[] Compose(int rate)
    {
        var total = (int)Math.Round(Seconds * rate);
        Action<float[], int>[] parts = [AddMelody, AddChords, AddBass, AddDrums, AddPad];
        var buffers = new float[parts.Length][];
        // No locking is needed, since each index writes only its own slot and buffer. Summing
        // waits until every part is done.
        Parallel.For(0, parts.Length, i =>
        {
            buffers[i] = new float[total];
            parts[i](buffers[i], rate);
        });
        // The melody's buffer doubles as the mix, so it holds the melody alone only until this
        // loop.
        var mix = buffers[0];
        for (var p = 1; p < buffers.Length; p++)
        {
            var b = buffers[p];
            for (var i = 0; i < total; i++) mix[i] += b[i];
        }
        var peak = 0f;
        foreach (var s in mix) peak = Math.Max(peak, Math.Abs(s));
        // Scales the loudest sample to 0.85, so the amplitudes in the parts matter only relative
        // to each other. An all-silent mix keeps a gain of 1 rather than dividing by zero.
        var gain = peak > 0 ? 0.85f / peak : 1f;
        for (var i = 0; i < total; i++) mix[i] *= gain;
        return mix;
    }

    // ---- parts ----

    private static void AddMelody(float[] buf, int rate)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var beat = 0.0;
            foreach (var token in Melody[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = token.IndexOf(':');
                var name = token[..colon];
                // The invariant culture makes ".5" parse as a half even where the system's decimal
                // separator is a comma.
                var beats = double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                if (name != "r")
                {
                    var start = bar * Bar + beat * Beat;
                    // Notes ring 0.35 s past their written length and overlap the next: half a
                    // beat lasts 0.25 + 0.35 = 0.6 s. The cap takes effect only above 2.1 beats.
                    var length = Math.Min(beats * Beat + 0.35, 1.4);
                    var midi = Midi(name);
                    AddNote(buf, rate, start, length, SynthBuffer.Hz(midi), 0.3, PanHarmonics, PanDecays, 0.004, 0.08);
                    // The third section doubles the tune an octave lower with a marimba tone.
                    if (InAPrime(bar))
                        AddNote(buf, rate, start, length, SynthBuffer.Hz(midi - 12), 0.11, MarimbaHarmonics, MarimbaDecays, 0.002, 0.08);
                }
                beat += beats;
            }
            // Checked in debug builds only. Each bar starts from its own index, so a miscounted
            // bar would not shift the bars after it.
            Debug.Assert(Math.Abs(beat - 4) < 1e-9, $"bar {bar} of the melody holds {beat} beats");
        }
    }

    // Off-beat strums, each string a hair after the last.
    private static void AddChords(float[] buf, int rate)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var tones = Voicing(Chords[bar], 57);
            for (var off = 0; off < 4; off++)
            {
                // Strums fall halfway through each beat, at 0.25, 0.75, 1.25 and 1.75 s into the
                // bar, with the second and fourth louder. Voicing sorts its tones, so the 8 ms
                // stagger runs from low to high.
                var start = bar * Bar + (off + 0.5) * Beat;
                var accent = off % 2 == 1 ? 1.0 : 0.8;
                for (var k = 0; k < tones.Length; k++)
                    AddNote(buf, rate, start + 0.008 * k, 0.35, SynthBuffer.Hz(tones[k]), 0.09 * accent, UkuleleHarmonics,
                        UkuleleDecays, 0.002, 0.06);
            }
        }
    }

    private static void AddBass(float[] buf, int rate)
    {
        (double Beat, int Step, double Beats, double Amp)[] pattern =
            [(0, 0, 0.9, 1.0), (1.5, 0, 0.4, 0.7), (2, 7, 0.9, 0.9), (3, 12, 0.4, 0.7), (3.5, 7, 0.4, 0.75)];
        for (var bar = 0; bar < Bars; bar++)
        {
            // Puts the root between 38 and 49: F gives 38 + Mod(5 - 38, 12) = 41.
            var root = 38 + Mod(RootClass(Chords[bar]) - 38, 12);
            foreach (var (at, step, beats, amp) in pattern)
            {
                var note = root + step;
                // A fifth above 50 drops an octave to stay low: C has its root at 48, so its fifth
                // moves from 55 to 43. The octave step is left alone.
                if (step == 7 && note > 50) note -= 12;
                AddNote(buf, rate, bar * Bar + at * Beat, beats * Beat, SynthBuffer.Hz(note), 0.34 * amp, BassHarmonics, BassDecays,
                    0.006, 0.05);
            }
        }
    }

    private static void AddDrums(float[] buf, int rate)
    {
        // One source, passed by ref, feeds all the shaker hits, so each takes the next stretch of
        // noise instead of repeating the last.
        var noise = new NoiseSource(2024);
        double[] shakerAccent = [0.5, 0.3, 1.0, 0.35];
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * Bar;
            // Bars 24 to 27 thin out: no kick, and the shaker plays only the off-beat eighths.
            var breakBar = InC(bar) && bar < 28;
            if (!breakBar)
            {
                AddKick(buf, rate, barStart, 0.35);
                AddKick(buf, rate, barStart + 2 * Beat, 0.3);
            }
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                var accent = shakerAccent[sixteenth % 4];
                if (breakBar && sixteenth % 4 != 2) continue;
                AddShaker(buf, rate, barStart + sixteenth * Beat / 4, 0.14 * accent, ref noise);
            }
            if (InB(bar) || InAPrime(bar))
            {
                // A two-bar pattern, three hits in even bars and two in odd ones. Each hit stacks
                // two sines, as 2650 Hz is not a whole multiple of 1750 Hz and one AddNote call
                // could not make both.
                double[] clave = bar % 2 == 0 ? [0, 1.5, 3] : [1, 2];
                foreach (var at in clave)
                {
                    AddNote(buf, rate, barStart + at * Beat, 0.08, 1750, 0.07, [1], [0.018], 0.0005, 0.02);
                    AddNote(buf, rate, barStart + at * Beat, 0.08, 2650, 0.03, [1], [0.01], 0.0005, 0.02);
                }
            }
        }
    }

    // A soft sustained organ under the B and C sections.
    private static void AddPad(float[] buf, int rate)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            if (!InB(bar) && !InC(bar)) continue;
            // Each chord lasts 0.3 s into the next bar, so its release crosses the next chord's
            // attack. The last one wraps into the start of the loop.
            foreach (var tone in Voicing(Chords[bar], 60))
                AddNote(buf, rate, bar * Bar, Bar + 0.3, SynthBuffer.Hz(tone), 0.035, PadHarmonics, PadDecays, 0.35, 0.45);
        }
    }

    // ---- instruments ----

    /// <summary>
    /// Adds a note of harmonics, each fading at its own rate, with oscillators turned by rotation instead of
    /// calling sine for every sample: the whole tune then renders in a few dozen milliseconds.
    /// </summary>
    private static void AddNote(float[] buf, int rate, double startSeconds, double lengthSeconds, double freq, double amp,
        double[] harmonics, double[] decays, double attack, double release)
    {
        var n = buf.Length;
        var start = (int)Math.Round(startSeconds * rate) % n;
        // Capping the count at the buffer length means a note wraps at most once, so the single
        // subtraction of n below is enough.
        var count = Math.Min((int)Math.Round(lengthSeconds * rate), n);
        var h = harmonics.Length;
        Span<double> re = stackalloc double[h];
        Span<double> im = stackalloc double[h];
        Span<double> rotRe = stackalloc double[h];
        Span<double> rotIm = stackalloc double[h];
        Span<double> env = stackalloc double[h];
        Span<double> fall = stackalloc double[h];
        for (var k = 0; k < h; k++)
        {
            var f = freq * (k + 1);
            var w = 2 * Math.PI * f / rate;
            re[k] = 1;
            im[k] = 0;
            rotRe[k] = Math.Cos(w);
            rotIm[k] = Math.Sin(w);
            // Partials at or above 45 % of the sample rate are muted, because those past half the
            // rate would alias to false pitches.
            env[k] = f < rate * 0.45 ? amp * harmonics[k] : 0;
            fall[k] = double.IsPositiveInfinity(decays[k]) ? 1 : Math.Exp(-1.0 / (decays[k] * rate));
        }
        var attackN = Math.Max(1, (int)(attack * rate));
        var releaseN = Math.Max(1, (int)(release * rate));
        for (var i = 0; i < count; i++)
        {
            var sum = 0.0;
            for (var k = 0; k < h; k++)
            {
                // Turns the point (re, im) by one sample's angle; its imaginary part is the sine.
                // Both new values must be computed before either is stored.
                var r = re[k] * rotRe[k] - im[k] * rotIm[k];
                var m = im[k] * rotRe[k] + re[k] * rotIm[k];
                re[k] = r;
                im[k] = m;
                sum += env[k] * m;
                env[k] *= fall[k];
            }
            // Rounding slowly changes the length of each rotating point, and with it the loudness,
            // so every 1024 samples it is brought back to 1.
            if ((i & 1023) == 1023)
            {
                for (var k = 0; k < h; k++)
                {
                    var norm = 1 / Math.Sqrt(re[k] * re[k] + im[k] * im[k]);
                    re[k] *= norm;
                    im[k] *= norm;
                }
            }
            var gain = 1.0;
            if (i < attackN) gain = i / (double)attackN;
            var left = count - i;
            // Multiplies rather than replaces the attack gain, so a note too short for both ramps
            // still fades at each end.
            if (left < releaseN) gain *= left / (double)releaseN;
            var idx = start + i;
            if (idx >= n) idx -= n;
            buf[idx] += (float)(sum * gain);
        }
    }

    private static void AddKick(float[] buf, int rate, double startSeconds, double amp)
    {
        var n = buf.Length;
        var start = (int)Math.Round(startSeconds * rate);
        var count = (int)(0.3 * rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)rate;
            // Pitch drops from 110 Hz towards 48 Hz. Because it changes, the phase is summed
            // sample by sample; sin(2πft) would sweep wrongly.
            var f = 48 + 62 * Math.Exp(-t / 0.03);
            phase += 2 * Math.PI * f / rate;
            var env = Math.Exp(-t / 0.09) * Math.Min(1, i / (0.002 * rate)) * Math.Min(1, (count - i) / (0.03 * rate));
            buf[(start + i) % n] += (float)(amp * env * Math.Sin(phase));
        }
    }

    private static void AddShaker(float[] buf, int rate, double startSeconds, double amp, ref NoiseSource noise)
    {
        var n = buf.Length;
        var start = (int)Math.Round(startSeconds * rate);
        var count = (int)(0.05 * rate);
        var low = 0.0;
        var lowCoef = Math.Exp(-2 * Math.PI * 5000.0 / rate);
        for (var i = 0; i < count; i++)
        {
            var x = noise.Next();
            // A one-pole low-pass follows the noise, and subtracting it leaves the highs.
            low = low * lowCoef + x * (1 - lowCoef);
            var high = x - low; // only the hiss above ~5 kHz
            var t = i / (double)rate;
            var env = Math.Min(1, i / (0.003 * rate)) * Math.Exp(-t / 0.014) * Math.Min(1, (count - i) / (0.01 * rate));
            buf[(start + i) % n] += (float)(amp * env * high);
        }
    }

    // ---- harmony ----

    private static int Mod(int x, int m) => ((x % m) + m) % m;

    private static int RootClass(string chord)
    {
        // A letter's position in the string is its semitone above C: D is 2, F is 5, B is 11. A
        // following 'b' lowers it by one, so Bb is 10.
        var letter = "C D EF G A B".IndexOf(chord[0]);
        return chord.Length > 1 && chord[1] == 'b' ? letter - 1 : letter;
    }

    /// <summary>Chord tones as notes from <paramref name="low"/> up to an octave above it.</summary>
    private static int[] Voicing(string chord, int low)
    {
        var root = RootClass(chord);
        // What follows the letter and optional flat: "Gm7" leaves "m7", while "Bb" leaves nothing
        // and falls to the major triad, as any unlisted suffix does.
        var quality = chord[(chord.Length > 1 && chord[1] == 'b' ? 2 : 1)..];
        int[] steps = quality switch
        {
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            _ => [0, 4, 7],
        };
        var tones = new int[steps.Length];
        // Folds each tone into low to low + 11, which inverts the chord: F from 57 gives 65, 57
        // and 60, sorted to 57, 60, 65.
        for (var i = 0; i < steps.Length; i++) tones[i] = low + Mod(root + steps[i] - low, 12);
        Array.Sort(tones);
        return tones;
    }

    /// <summary>"Bb4" → 70.</summary>
    private static int Midi(string name)
    {
        var pitch = RootClass(name);
        // Reads one digit, so octaves run from 0 to 9.
        var octave = name[^1] - '0';
        return 12 * (octave + 1) + pitch;
    }
}
