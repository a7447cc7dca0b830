namespace PalmGrill.Desktop.Audio;

/// <summary>
/// How each sound effect is made. Every recipe is short, starts and ends in silence and sits well below full scale,
/// so several can ring together on the five sources without clipping.
/// </summary>
internal static class EffectRecipes
{
    private const FilterMode Low = FilterMode.LowPass;
    private const FilterMode Band = FilterMode.BandPass;
    private const FilterMode High = FilterMode.HighPass;

    private static readonly double[] SoftSquare = [1, 0, 0.25, 0, 0.1];
    private static readonly double[] Brass = [1, 0.55, 0.38, 0.27, 0.2, 0.15, 0.11, 0.08];
    private static readonly double[] Reed = [1, 0.6, 0.35, 0.2, 0.1];

    /// <summary>Every effect by resource path (the music is made apart).</summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["Music/click"] = Click,
        ["Music/sayfa"] = PageSwish,
        ["Music/coin"] = Coin,
        ["Music/yemekye"] = Crunch,
        ["Music/sudancik"] = WaterSplash,
        ["Music/selam"] = Greeting,
        ["Music/bell"] = Bell,
        ["Music/buble"] = Bubble,
        ["Music/close"] = Close,
        ["Music/bass"] = BassHit,
        ["Music/crystalwin"] = CrystalChime,
        ["Music/upgrade"] = Upgrade,
        ["Music/upgrade2"] = PowerUp,
        ["Music/agegecis"] = IslandFanfare,
        ["Music/clap"] = Applause,
        ["Music/finded"] = FoundIt,
        ["Music/fishingsplash"] = FishingSplash,
        ["Music/balikback"] = OceanLoop,
        ["Music/oltaat"] = RodCast,
        ["Music/bensaldir"] = Strike,
        ["Music/anchor"] = AnchorDrop,
        ["Music/balikgone"] = FishGone,
        ["Music/catch"] = CatchJingle,
    };

    private static double Hz(double midi) => SynthBuffer.Hz(midi);

    // A bump that rises and falls over the given length: swishes, whooshes.
    private static Func<double, double> Swell(double length, double power = 2) =>
        t => t <= 0 || t >= length ? 0 : Math.Pow(Math.Sin(Math.PI * t / length), power);

    // A short dry tick for buttons.
    private static float[] Click()
    {
        var b = new SynthBuffer(0.07);
        b.Tone(0, 0.06, 2200, 1.0, attack: 0.0005, decay: 0.012, freqEnd: 1400, glide: 0.02, harmonics: [1, 0.3]);
        b.Noise(0, 0.008, 0.35, 11, Band, cutoff: 4500, q: 1.5, attack: 0.0003, decay: 0.002);
        return b.Finish(0.7f, fadeIn: 0.0005, fadeOut: 0.005);
    }

    // Air rushing past a turning page.
    private static float[] PageSwish()
    {
        var b = new SynthBuffer(0.34);
        b.Noise(0, 0.32, 1.0, 21, Band, cutoff: 700, cutoffEnd: 5000, q: 1.1, shape: Swell(0.32));
        b.Noise(0.04, 0.26, 0.25, 22, High, cutoff: 6000, shape: Swell(0.26, 3));
        return b.Finish(0.6f);
    }

    // Two bright notes, the classic pick-up of money.
    private static float[] Coin()
    {
        var b = new SynthBuffer(0.5);
        b.Tone(0, 0.085, Hz(83), 0.8, attack: 0.001, decay: 0.08, release: 0.01, harmonics: SoftSquare);
        b.Tone(0.075, 0.42, Hz(88), 1.0, attack: 0.001, decay: 0.14, release: 0.05, harmonics: SoftSquare, harmonicDamping: 1.5);
        b.Tone(0.075, 0.3, Hz(100), 0.12, attack: 0.001, decay: 0.07);
        return b.Finish(0.72f);
    }

    // Bites of a crunchy snack: grainy noise bursts over a soft chewing thump.
    private static float[] Crunch()
    {
        var b = new SynthBuffer(0.46);
        double[] bites = [0, 0.11, 0.23, 0.33];
        for (var i = 0; i < bites.Length; i++)
        {
            var grains = new NoiseSource((uint)(31 + i));
            var gate = new double[64];
            for (var g = 0; g < gate.Length; g++) gate[g] = grains.Next() > -0.2 ? grains.Range(0.3, 1.0) : 0.05;
            var len = 0.075 - 0.008 * i;
            b.Noise(bites[i], len, 1.0 - 0.12 * i, (uint)(41 + i), Band, cutoff: 2200, cutoffEnd: 1100, q: 0.8,
                shape: t => SynthBuffer.Envelope(t, len, 0.002, 0.03, 0.01) * gate[Math.Min((int)(t * 1000), gate.Length - 1)]);
            b.Tone(bites[i], 0.06, 190, 0.35, attack: 0.002, decay: 0.025, freqEnd: 120, glide: 0.05);
        }
        return b.Finish(0.68f);
    }

    // A small splash: spray that darkens as it falls, and a few droplets.
    private static float[] WaterSplash()
    {
        var b = new SynthBuffer(0.62);
        b.Noise(0, 0.6, 1.0, 51, Low, cutoff: 6500, cutoffEnd: 700, q: 0.9, attack: 0.004, decay: 0.14, release: 0.1);
        double[] drops = [0.12, 0.2, 0.31, 0.43];
        for (var i = 0; i < drops.Length; i++)
            b.Tone(drops[i], 0.05, 650 + 120 * i, 0.3 - 0.04 * i, attack: 0.002, decay: 0.018, freqEnd: 1500 + 150 * i, glide: 0.04);
        return b.Finish(0.68f);
    }

    // A friendly two-syllable whistle: "hi-ya!".
    private static float[] Greeting()
    {
        var b = new SynthBuffer(0.4);
        b.Tone(0, 0.14, 740, 0.8, attack: 0.012, decay: 0.2, release: 0.03, freqEnd: 1100, glide: 0.1, harmonics: [1, 0.2, 0.05]);
        b.Tone(0.16, 0.22, 900, 1.0, attack: 0.01, decay: 0.2, release: 0.06, freqEnd: 1480, glide: 0.07, harmonics: [1, 0.2, 0.05],
            vibratoHz: 9, vibratoCents: 25);
        return b.Finish(0.62f);
    }

    // The counter's service bell: a tap and a long, inharmonic ring.
    private static float[] Bell()
    {
        var b = new SynthBuffer(1.4);
        b.Strike(0, 1.4, Hz(89), 1.0, [(1.0, 1.0, 0.45), (2.76, 0.45, 0.2), (5.40, 0.22, 0.09), (8.93, 0.1, 0.04)]);
        b.Strike(0, 1.4, Hz(89) * 1.003, 0.35, [(1.0, 1.0, 0.5)]); // a slow beat, like real brass
        b.Noise(0, 0.004, 0.4, 61, High, cutoff: 5000, attack: 0.0002, decay: 0.001);
        return b.Finish(0.7f, fadeOut: 0.05);
    }

    // A bubble rising and popping.
    private static float[] Bubble()
    {
        var b = new SynthBuffer(0.14);
        b.Tone(0, 0.13, 380, 1.0, attack: 0.002, decay: 0.045, release: 0.02, freqEnd: 1150, glide: 0.09);
        return b.Finish(0.7f);
    }

    // Two soft falling notes that say "closed".
    private static float[] Close()
    {
        var b = new SynthBuffer(0.21);
        b.Tone(0, 0.085, Hz(84), 0.85, attack: 0.002, decay: 0.04, harmonics: [1, 0.15]);
        b.Tone(0.07, 0.14, Hz(79), 1.0, attack: 0.002, decay: 0.05, release: 0.03, harmonics: [1, 0.15]);
        return b.Finish(0.58f);
    }

    // A deep drum-like hit, felt as much as heard.
    private static float[] BassHit()
    {
        var b = new SynthBuffer(0.7);
        b.Tone(0, 0.7, 115, 1.0, attack: 0.002, decay: 0.22, release: 0.1, freqEnd: 45, glide: 0.25, harmonics: [1, 0.35, 0.15, 0.08]);
        b.Noise(0, 0.03, 0.5, 71, Low, cutoff: 500, attack: 0.0005, decay: 0.01);
        b.Saturate(1.6);
        return b.Finish(0.85f, fadeOut: 0.05);
    }

    // A quick glassy arpeggio with a glitter of high tinkles.
    private static float[] CrystalChime()
    {
        var b = new SynthBuffer(1.3);
        double[] notes = [84, 88, 91, 96, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = 0.07 * i;
            b.Strike(start, 1.3 - start, Hz(notes[i]), 0.75, [(1.0, 1.0, 0.4), (2.0, 0.25, 0.2), (3.0, 0.1, 0.1), (4.2, 0.08, 0.05)]);
        }
        var glitter = new NoiseSource(81);
        for (var i = 0; i < 8; i++)
        {
            var start = glitter.Range(0.25, 0.9);
            b.Tone(start, 0.12, glitter.Range(3200, 5200), 0.16, attack: 0.001, decay: 0.035, release: 0.03);
        }
        return b.Finish(0.7f, fadeOut: 0.05);
    }

    // A rising run of bright notes with a lift of air.
    private static float[] Upgrade()
    {
        var b = new SynthBuffer(0.75);
        double[] notes = [67, 72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            b.Tone(0.06 * i, last ? 0.5 : 0.13, Hz(notes[i]), last ? 1.0 : 0.75, attack: 0.002, decay: last ? 0.22 : 0.09,
                release: last ? 0.08 : 0.02, harmonics: SoftSquare, harmonicDamping: 1);
        }
        b.Noise(0, 0.36, 0.18, 91, Band, cutoff: 500, cutoffEnd: 4500, q: 1.2, shape: Swell(0.36));
        return b.Finish(0.7f);
    }

    // A sweeping power-up that lands on a ding: apart from the plain upgrade by its glide.
    private static float[] PowerUp()
    {
        var b = new SynthBuffer(0.62);
        b.Tone(0, 0.3, 300, 0.7, attack: 0.01, release: 0.05, freqEnd: 900, glide: 0.28, harmonics: [1, 0.5, 0.25, 0.12],
            vibratoHz: 12, vibratoCents: 30);
        b.Tone(0.27, 0.35, Hz(86), 1.0, attack: 0.002, decay: 0.12, release: 0.06, harmonics: SoftSquare);
        b.Tone(0.27, 0.35, Hz(93), 0.4, attack: 0.002, decay: 0.1, release: 0.06);
        return b.Finish(0.7f);
    }

    // Brass fanfare for moving to the next island: three pick-ups, a leap, and a held chord over timpani.
    private static float[] IslandFanfare()
    {
        var b = new SynthBuffer(2.6);
        (double Start, double Length, double Note, double Amp)[] line =
        [
            (0.00, 0.12, 72, 0.7), (0.14, 0.12, 72, 0.7), (0.28, 0.12, 72, 0.75), (0.42, 0.48, 77, 0.95),
            (0.95, 0.15, 72, 0.75), (1.13, 1.4, 77, 1.0),
        ];
        foreach (var (start, length, note, amp) in line)
            b.Tone(start, length, Hz(note), amp, attack: 0.025, decay: length > 1 ? 1.2 : double.PositiveInfinity,
                release: Math.Min(0.05, length / 3) + (length > 1 ? 0.4 : 0), harmonics: Brass, harmonicDamping: 0.5,
                vibratoHz: length > 1 ? 5.5 : 0, vibratoCents: length > 1 ? 12 : 0);
        foreach (var note in new double[] { 65, 69, 72 })
            b.Tone(1.13, 1.4, Hz(note), 0.35, attack: 0.05, decay: 1.2, release: 0.45, harmonics: Brass, harmonicDamping: 0.8);
        foreach (var hit in new[] { 0.42, 1.13 })
            b.Tone(hit, 0.9, Hz(41), 0.8, attack: 0.003, decay: 0.3, release: 0.2, freqEnd: Hz(40), glide: 0.3, harmonics: [1, 0.4, 0.15]);
        b.Noise(1.13, 1.3, 0.16, 101, High, cutoff: 6000, attack: 0.002, decay: 0.5, release: 0.3);
        b.Filter(0, 2.6, Low, _ => 5000);
        return b.Finish(0.8f, fadeOut: 0.1);
    }

    // A small crowd clapping: many hands, each on its own loose beat.
    private static float[] Applause()
    {
        var b = new SynthBuffer(2.4);
        var crowd = new NoiseSource(111);
        for (var hand = 0; hand < 24; hand++)
        {
            var rate = crowd.Range(3.6, 5.2);
            var tone = crowd.Range(900, 2100);
            for (var t = crowd.Range(0.02, 0.25); t < 2.1; t += 1.0 / rate + crowd.Range(-0.02, 0.02))
            {
                var loud = crowd.Range(0.4, 1.0) * (t < 0.2 ? t / 0.2 : 1.0) * (t > 1.4 ? Math.Max(0, (2.1 - t) / 0.7) : 1.0);
                b.Noise(t, 0.04, loud, (uint)(1000 + hand * 97 + (int)(t * 1000)), Band, cutoff: tone, q: 1.4,
                    attack: 0.0008, decay: 0.012);
            }
        }
        return b.Finish(0.7f, fadeOut: 0.1);
    }

    // "Ta-da!": a short pick-up chord resolving to a bright, held major chord.
    private static float[] FoundIt()
    {
        var b = new SynthBuffer(1.0);
        foreach (var note in new double[] { 67, 71, 74 })
            b.Tone(0, 0.13, Hz(note), 0.6, attack: 0.004, release: 0.03, harmonics: Reed, harmonicDamping: 1);
        foreach (var note in new double[] { 72, 76, 79, 84 })
            b.Tone(0.14, 0.86, Hz(note), 0.6, attack: 0.006, decay: 0.45, release: 0.2, harmonics: Reed, harmonicDamping: 1.2,
                vibratoHz: 6, vibratoCents: 8);
        b.Tone(0.14, 0.5, Hz(103), 0.12, attack: 0.001, decay: 0.08, release: 0.1);
        return b.Finish(0.74f, fadeOut: 0.05);
    }

    // A fish breaking the surface: a thump, a big spray and droplets falling back.
    private static float[] FishingSplash()
    {
        var b = new SynthBuffer(0.85);
        b.Tone(0, 0.2, 140, 0.7, attack: 0.002, decay: 0.07, freqEnd: 60, glide: 0.12);
        b.Noise(0, 0.8, 1.0, 121, Low, cutoff: 8000, cutoffEnd: 500, q: 0.8, attack: 0.003, decay: 0.22, release: 0.15);
        b.Noise(0.22, 0.45, 0.25, 122, High, cutoff: 2500, attack: 0.03, decay: 0.15, release: 0.1);
        var drops = new NoiseSource(123);
        for (var i = 0; i < 6; i++)
        {
            var start = drops.Range(0.25, 0.7);
            var f = drops.Range(700, 1300);
            b.Tone(start, 0.05, f, 0.22, attack: 0.002, decay: 0.015, freqEnd: f * 2.1, glide: 0.04);
        }
        return b.Finish(0.8f, fadeOut: 0.05);
    }

    // Twelve seconds of sea: a low wash under three waves of different lengths and heights; every part of it
    // is periodic in the loop, so it repeats without a seam.
    private static float[] OceanLoop()
    {
        const double seconds = 12.0;
        (double Length, double Height)[] waves = [(3.6, 0.85), (4.6, 1.0), (3.8, 0.7)];
        var b = new SynthBuffer(seconds, loop: true);
        var rumble = LoopNoise(b, 131, Low, 380, 0.6);
        var wash = LoopNoise(b, 132, Band, 1100, 0.5);
        var foam = LoopNoise(b, 133, Band, 2600, 0.45);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (double)b.Rate;
            var (wave, height) = WaveAt(waves, t);
            var slow = 0.8 + 0.2 * Math.Sin(2 * Math.PI * t / seconds);
            var crest = Math.Pow(wave, 3) * height;
            b.Data[i] = (float)(rumble[i] * (0.6 + 0.4 * wave * height) * slow + wash[i] * (0.15 + 0.55 * wave * height) * slow
                                + foam[i] * 0.3 * crest);
        }
        return b.Finish(0.55f);
    }

    // A wave builds slowly, breaks at 60 % of its length and draws back; zero at both ends.
    private static (double Level, double Height) WaveAt((double Length, double Height)[] waves, double t)
    {
        foreach (var (length, height) in waves)
        {
            if (t < length)
            {
                var s = Math.Sin(Math.PI * Math.Pow(t / length, 1.357));
                return (s * s, height);
            }
            t -= length;
        }
        return (0, 0);
    }

    // Filtered noise made seamless: the last second is cross-faded under the first.
    private static float[] LoopNoise(SynthBuffer b, uint seed, FilterMode mode, double cutoff, double q)
    {
        var n = b.Length;
        var fade = b.Rate;
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(mode, cutoff, q, b.Rate);
        for (var i = 0; i < b.Rate / 2; i++) filter.Process(noise.Next()); // settle the filter first
        var raw = new float[n + fade];
        for (var i = 0; i < raw.Length; i++) raw[i] = filter.Process(noise.Next());
        var loop = new float[n];
        Array.Copy(raw, loop, n);
        for (var i = 0; i < fade; i++)
        {
            var x = i / (double)fade * Math.PI / 2;
            loop[i] = (float)(raw[i] * Math.Sin(x) + raw[n + i] * Math.Cos(x));
        }
        return loop;
    }

    // The rod swung through the air, then the line running off the reel.
    private static float[] RodCast()
    {
        var b = new SynthBuffer(0.7);
        b.Noise(0, 0.38, 1.0, 141, Band, q: 2.0, cutoffAt: t => 400 * Math.Pow(8, Math.Sin(Math.PI * Math.Min(t / 0.38, 1))),
            shape: Swell(0.38, 1.5));
        for (var i = 0; i < 12; i++)
            b.Noise(0.34 + 0.026 * i, 0.006, 0.35 * (1 - i / 14.0), (uint)(150 + i), Band, cutoff: 3600, q: 3, attack: 0.0003,
                decay: 0.0015, release: 0.001);
        return b.Finish(0.68f);
    }

    // A fish taking the bait: a sharp whack with a falling snap.
    private static float[] Strike()
    {
        var b = new SynthBuffer(0.4);
        b.Noise(0, 0.05, 1.0, 161, Band, cutoff: 2500, q: 0.9, attack: 0.0005, decay: 0.014);
        b.Tone(0, 0.3, 620, 0.7, attack: 0.001, decay: 0.07, release: 0.05, freqEnd: 150, glide: 0.12, harmonics: [1, 0.6, 0.3]);
        b.Tone(0, 0.35, 90, 0.55, attack: 0.002, decay: 0.09, release: 0.05, freqEnd: 50, glide: 0.15);
        b.Saturate(1.8);
        return b.Finish(0.85f);
    }

    // An anchor's chain rattling out, a heavy plunge and bubbles rising after it.
    private static float[] AnchorDrop()
    {
        var b = new SynthBuffer(1.4);
        var chain = new NoiseSource(171);
        var t = 0.0;
        for (var i = 0; i < 11; i++)
        {
            var f = chain.Range(1800, 2600);
            b.Strike(t, 0.12, f, chain.Range(0.3, 0.5), [(1.0, 1.0, 0.03), (1.47, 0.6, 0.025), (2.09, 0.4, 0.02), (2.56, 0.3, 0.015)]);
            t += 0.05 + chain.Range(-0.012, 0.012);
        }
        b.Tone(0.6, 0.7, 80, 0.9, attack: 0.003, decay: 0.25, release: 0.1, freqEnd: 40, glide: 0.3, harmonics: [1, 0.3]);
        b.Noise(0.6, 0.7, 0.75, 172, Low, cutoff: 3000, cutoffEnd: 300, q: 0.8, attack: 0.003, decay: 0.28, release: 0.1);
        for (var i = 0; i < 5; i++)
        {
            var start = 0.9 + 0.08 * i + chain.Range(0, 0.03);
            var f = chain.Range(300, 550);
            b.Tone(start, 0.08, f, 0.18, attack: 0.003, decay: 0.03, release: 0.02, freqEnd: f * 1.8, glide: 0.06);
        }
        return b.Finish(0.8f, fadeOut: 0.05);
    }

    // The fish got away: a muted "wah-wah-waah" sliding down.
    private static float[] FishGone()
    {
        var b = new SynthBuffer(1.05);
        (double Start, double Length, double Note, double Bend)[] notes = [(0, 0.22, 67, 0), (0.24, 0.22, 66, 0), (0.48, 0.55, 65, 63.5)];
        foreach (var (start, length, note, bend) in notes)
            b.Tone(start, length, Hz(note), 1.0, attack: 0.025, release: 0.06, freqEnd: bend > 0 ? Hz(bend) : 0, glide: length,
                harmonics: Brass, vibratoHz: bend > 0 ? 6 : 0, vibratoCents: bend > 0 ? 20 : 0);
        // one filter over the whole clip, opening and closing on each note: the mute's "wah"
        b.Filter(0, b.Seconds, Low, t =>
        {
            foreach (var (start, length, _, _) in notes)
                if (t >= start && t < start + length) return 350 + 1500 * Math.Sin(Math.PI * (t - start) / length);
            return 350;
        }, q: 2.2);
        return b.Finish(0.7f, fadeOut: 0.05);
    }

    // A catch: a quick, happy marimba run ending on a held high note.
    private static float[] CatchJingle()
    {
        var b = new SynthBuffer(1.3);
        double[] notes = [72, 76, 79, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = 0.09 * i;
            var last = i == notes.Length - 1;
            var length = last ? 1.3 - start : 0.3;
            b.Strike(start, length, Hz(notes[i]), last ? 1.0 : 0.8, [(1.0, 1.0, last ? 0.35 : 0.16), (3.93, 0.25, 0.04), (10.0, 0.05, 0.01)]);
        }
        foreach (var note in new double[] { 76, 79 })
            b.Strike(0.45, 0.85, Hz(note), 0.45, [(1.0, 1.0, 0.3), (3.93, 0.2, 0.04)]);
        return b.Finish(0.74f, fadeOut: 0.05);
    }
}
