using System.Globalization;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>
/// A frame-rate display over the last 60 frames, with the host's own cost of a frame when the host reports it
/// (<see cref="WorkMs"/>). The label is rewritten twice a second, not every frame.
/// </summary>
public class FPS : Behaviour
{
    public const int MaxFrames = 60;
    public static float lastFPSCalculated;
    public static float MaxFPS;

    /// <summary>Milliseconds the host spent on the last frame (input, step, draw, swap; its wait left out), below 0 when unknown.</summary>
    public static float WorkMs = -1;

    /// <summary>Name of the display's object.</summary>
    public const string ObjectName = "FPS";

    public UiLabel? _text;
    private readonly float[] _times = new float[MaxFrames];
    private int _count, _next;
    private float _sum;
    private float _since;
    private float _workSum, _workMax;
    private int _workFrames;

    public static float GetCurrentFPS() => MaxFPS;

    public static void Reset()
    {
        lastFPSCalculated = 0;
        MaxFPS = 0;
        WorkMs = -1;
    }

    /// <summary>A display in the top left corner over everything else, kept across scene loads.</summary>
    public static FPS Create(World world)
    {
        var canvas = world.Create(ObjectName);
        canvas.AddBehaviour(new UiCanvas { SortOrder = 10_000 });
        world.MakePersistent(canvas);
        var back = Ui.Box(canvas, "back", Ui.TopLeft, new System.Numerics.Vector2(150, 36), new System.Numerics.Vector2(280, 60), new Rgba(0, 0, 0, 150), 14);
        var fps = canvas.AddBehaviour(new FPS());
        fps._text = Ui.Label(back.Object, "text", "", Ui.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(264, 52), 30, Rgba.White, bold: true);
        return fps;
    }

    /// <summary>The average rate of the kept frames.</summary>
    public float Current => _sum > 0 ? _count / _sum : 0f;

    protected override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_count == MaxFrames) _sum -= _times[_next];
        else _count++;
        _times[_next] = dt;
        _next = (_next + 1) % MaxFrames;
        _sum += dt;
        if (WorkMs >= 0)
        {
            _workSum += WorkMs;
            _workMax = MathF.Max(_workMax, WorkMs);
            _workFrames++;
        }
        _since += dt;
        if (_since < 0.5f) return;
        _since = 0;
        var fps = Current;
        lastFPSCalculated = fps;
        MaxFPS = fps;
        if (_text != null)
            _text.Text = _workFrames > 0
                ? string.Create(CultureInfo.InvariantCulture, $"{fps:0} fps  {_workSum / _workFrames:0.0}/{_workMax:0.0} ms")
                : string.Create(CultureInfo.InvariantCulture, $"{fps:0} fps");
        _workSum = _workMax = 0;
        _workFrames = 0;
    }
}
