using System.Globalization;
using System.Numerics;

namespace PalmGrill.Desktop.Hosting;

/// <summary>
/// A scripted finger for screenshots and demos: "3.5:t:540,960; 5:d:540,900>540,500" taps at 3.5 s and drags at 5 s
/// (virtual-screen pixels, 1080×1920). Each step holds the pointer down for a few frames.
/// </summary>
public sealed class TapScript
{
    private readonly List<(float Time, string Kind, Vector2 From, Vector2 To, float Hold)> _steps = new();

    public bool Active => _steps.Count > 0;

    public static TapScript Parse(string? text)
    {
        var s = new TapScript();
        if (string.IsNullOrWhiteSpace(text)) return s;
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var f = part.Split(':');
            if (f.Length < 3) continue;
            if (!float.TryParse(f[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var t)) continue;
            var pts = f[2].Split('>');
            if (!TryPoint(pts[0], out var from)) continue;
            var to = from;
            if (pts.Length > 1 && !TryPoint(pts[1], out to)) continue;
            var hold = f.Length > 3 && float.TryParse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) ? h : f[1] == "d" ? 0.6f : 0.08f;
            s._steps.Add((t, f[1], from, to, hold));
        }
        return s;
    }

    /// <summary>"x,y" in virtual pixels; a step that does not read is skipped.</summary>
    private static bool TryPoint(string xy, out Vector2 point)
    {
        point = default;
        var p = xy.Split(',');
        if (p.Length != 2 ||
            !float.TryParse(p[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>Where the scripted finger is at a time, and whether it touches.</summary>
    public (Vector2 Position, bool Down) At(float time)
    {
        var last = new Vector2(540, 1700);
        foreach (var st in _steps)
        {
            if (time < st.Time) break;
            var u = (time - st.Time) / st.Hold;
            if (u <= 1f) return (Vector2.Lerp(st.From, st.To, Math.Clamp(u, 0, 1)), true);
            last = st.To;
        }
        return (last, false);
    }
}
