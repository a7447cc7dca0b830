using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Items;

/// <summary>The twinkle of a precious piece: its little stars swell and fade in turn.</summary>
public sealed class Parilti : Behaviour
{
    private readonly List<UiImage> _stars = new();

    protected override void OnStart() => Object.GetAllInChildren(_stars);

    protected override void OnUpdate()
    {
        var t = (float)Time.UnscaledTime;
        for (var i = 0; i < _stars.Count; i++)
        {
            var phase = t * 2.6f + i * 2.1f;
            _stars[i].Scale = 0.55f + 0.45f * MathF.Abs(MathF.Sin(phase));
        }
    }
}
