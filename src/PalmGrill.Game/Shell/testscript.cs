using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Shell;

/// <summary>A test component: once a second it switches an animator off (its own) or on (the nearest desk's).</summary>
public class testscript : Behaviour
{
    private float _timer;
    private readonly List<SceneObject> _desks = new();

    protected override void OnUpdate()
    {
        _timer += Time.DeltaTime;
        if (_timer < 1f) return;
        _timer = 0;
        if (Object.Get<Animator>() is { } own)
        {
            own.Enabled = false;
            return;
        }
        var nearest = Restaurant.MusteriHizmetleri.NearestDesk(World, Object.Position, _desks);
        if (nearest?.Get<Animator>() is { } anim) anim.Enabled = true;
        Engine.Core.Log.Debug("asdasd");
    }
}
