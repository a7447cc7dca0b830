using System.Numerics;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The fishing page's moving water: it rolls along (half its set speed across, its full speed up or down) and,
/// unless it always moves (<see cref="devamli"/>), holds still while a fight's clock runs or the anchor is out.
/// </summary>
public class FishingAkanBackground : Behaviour
{
    public float _x, _y;
    public bool devamli;
    public FishingScene? _scene;
    public BalikTut? _baliktut;

    /// <summary>The texture window's origin, in picture sizes.</summary>
    public Vector2 Window;

    public bool Still => !devamli && (_scene is { savasbasladi: true } || _baliktut is { isLooting: true });

    protected override void OnStart() => TextureWindow.Place(Object, Window);

    protected override void OnUpdate()
    {
        if (Still) return;
        var dt = Time.DeltaTime;
        Window = TextureWindow.Move(Object, Window, new Vector2(0.5f * _x * dt, _y * dt));
    }
}
