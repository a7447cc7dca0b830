using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>A frame-rate display over the last 60 frames.</summary>
public class FPS : Behaviour
{
    public const int MaxFrames = 60;
    public static float lastFPSCalculated;
    public static float MaxFPS;

    public UiLabel? _text;
    private readonly Queue<float> _times = new();
    private float _sum;
    private float _since;

    public static float GetCurrentFPS() => MaxFPS;

    public static void Reset()
    {
        lastFPSCalculated = 0;
        MaxFPS = 0;
    }

    /// <summary>The average rate of the kept frames.</summary>
    public float Current => _sum > 0 ? _times.Count / _sum : 0f;

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        _times.Enqueue(dt);
        _sum += dt;
        if (_times.Count > MaxFrames) _sum -= _times.Dequeue();
        var fps = Current;
        if (_text != null) _text.Text = fps.ToString(CultureInfo.CurrentCulture);
        _since += dt;
        if (_since < 0.5f) return;
        _since = 0;
        lastFPSCalculated = fps;
        MaxFPS = fps;
    }
}
