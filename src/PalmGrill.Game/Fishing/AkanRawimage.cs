using System.Numerics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Fishing;

/// <summary>A picture that always drifts (the sky's clouds): its texture window moves at its set speeds.</summary>
public class AkanRawimage : Behaviour
{
    public float _x, _y;

    /// <summary>The texture window's origin, in picture sizes.</summary>
    public Vector2 Window;

    protected override void OnStart() => TextureWindow.Place(Object, Window);

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        Window = TextureWindow.Move(Object, Window, new Vector2(_x * dt, _y * dt));
    }
}
