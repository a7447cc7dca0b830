/*
 * Collects timing samples and mesh counts in static fields and prints a summary to standard error.
 * Add counts its calls in n; before the 700th it throws the samples away and zeroes the mesh
 * totals. Sub and Ui check the same counter, so their samples also start after that warm-up. Print
 * sorts the lists in place and reports medians, with a 99th percentile for the four series of Add.
 */
namespace PalmGrill.Desktop.Hosting;
static class Exp {
    public static readonly string Flags = Environment.GetEnvironmentVariable("PG_EXP") ?? "";
    /// <summary>
    /// Commas around both sides make only whole entries match: with flags "a,b", "a" is found but
    /// "ab" is not.
    /// </summary>
    public static bool Has(string f) => ("," + Flags + ",").Contains("," + f + ",");
    static readonly List<double>[] L = { new(), new(), new(), new() };
    static List<double> S3 = new(), SO = new(); static long nb; public static void Sub(long a, long b, long c, int blocks) { if (n < 700) return; double f = 1000.0 / System.Diagnostics.Stopwatch.Frequency; S3.Add((b-a)*f); SO.Add((c-b)*f); nb += blocks; }
    static int tn; public static void T(string what) { if (tn++ > 40 || Flags == "") return; Console.Error.WriteLine($"EXPT {what} {FrameTimeLog.SinceStart(System.Diagnostics.Stopwatch.GetTimestamp()):F3}"); }
    static List<double> SU = new(); public static void Ui(long t) { if (n >= 700) SU.Add(t * 1000.0 / System.Diagnostics.Stopwatch.Frequency); }
    static int n; static long meshes, verts, fr; public static int SV, TV; public static void Mesh(int v) { meshes++; verts += v; }
    public static void Add(long a, long b, long c, long d) { fr++; if (++n < 700) { meshes = verts = 0; fr = 0; return; } double f = 1000.0 / System.Diagnostics.Stopwatch.Frequency; L[0].Add(a*f); L[1].Add(b*f); L[2].Add(c*f); L[3].Add(d*f); }
    public static void Print() {
        string[] names = { "step", "submit", "finish", "swap" };
        var s = "EXP " + Flags + ":";
        // With 200 samples the pair is taken from index 100 and index 198; an empty series is
        // skipped, since indexing it would throw.
        for (var i = 0; i < 4; i++) { var x = L[i]; x.Sort(); if (x.Count == 0) continue; s += $" {names[i]} {x[x.Count/2]:F2}/{x[x.Count*99/100]:F2}"; }
        S3.Sort(); SO.Sort(); SU.Sort(); if (SU.Count > 0) s += $" ui {SU[SU.Count/2]:F2}"; if (S3.Count > 0) s += $" [3d {S3[S3.Count/2]:F2} overlays {SO[SO.Count/2]:F2} blocks {nb/(double)S3.Count:F0}]";
        Console.Error.WriteLine(s + $" meshes/frame {meshes/(double)Math.Max(1,fr):F0} verts/frame {verts/(double)Math.Max(1,fr):F0} static {SV} still {TV}");
    }
}
