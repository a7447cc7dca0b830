using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// A swimmer in the fishing page's water: every ten seconds it picks a new spot, with whole-number coordinates
/// from its roaming area (the wide one for <see cref="insandir"/>), and swims there at an even speed, facing the way it goes.
/// </summary>
public class Fishes : Behaviour
{
    public float timer;
    public bool insandir;

    /// <summary>Swimming speed in interface units per second.</summary>
    public float Speed = 60f;

    /// <summary>The pictures facing left and facing right.</summary>
    public string LeftIcon = "", RightIcon = "";

    /// <summary>The water it swims in; the wide area spans all of it.</summary>
    public UiElement? Water;

    public Vector3 Destination;

    private UiImage? _image;

    protected override void OnCreate() => _image = Object.Get<UiImage>();

    protected override void OnStart() => timer = 9;

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer > 10)
        {
            Destination = insandir
                ? new Vector3(World.Random.RangeInclusive(-17, 15), 0, World.Random.RangeInclusive(-24, 23))
                : new Vector3(World.Random.RangeInclusive(-7, 5), 0, World.Random.RangeInclusive(-14, 13));
            timer = 0;
        }
        Walk();
    }

    /// <summary>Where a spot of the roaming areas lies in the water: x from −17 to 15 across, z from −24 to 23 down.</summary>
    public Vector2 PointOf(Vector3 spot)
    {
        var size = Water?.Size ?? new Vector2(100, 100);
        return new Vector2((spot.X + 17) / 32f * size.X, (spot.Z + 24) / 47f * size.Y);
    }

    private void Walk()
    {
        if (_image == null) return;
        var to = PointOf(Destination);
        var at = _image.Offset;
        var d = to - at;
        var step = Speed * Time.DeltaTime;
        if (d.Length() <= step) _image.Offset = to;
        else
        {
            _image.Offset = at + Vector2.Normalize(d) * step;
            if (MathF.Abs(d.X) > 1f) _image.Icon = d.X < 0 ? LeftIcon : RightIcon;
        }
    }
}
