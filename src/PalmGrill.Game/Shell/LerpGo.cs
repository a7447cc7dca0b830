using System.Numerics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Shell;

/// <summary>Glides its object toward a target and hides it on arrival (flying coins and icons).</summary>
public class LerpGo : Behaviour
{
    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (target == null) return;
        var t = Math.Clamp(Time.DeltaTime * 1.3f, 0f, 1f);
        var p = Object.Position;
        var goal = target.Position;
        Object.Position = p + (goal - p) * t;
        if (Vector3.Distance(Object.Position, goal) < 0.5f) Object.SetActive(false);
    }
}
