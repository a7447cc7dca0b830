using PalmGrill.Engine.Core;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// The jet ski that crosses the water now and then on islands that have one: the first run 15 s after the island
/// loads, then a 20-second run every minute, along one of two routes at random, in a random colour.
/// </summary>
public class JetSki : Behaviour
{
    /// <summary>The jet ski's walking agent, on the water.</summary>
    public WalkAgent? _nav;
    /// <summary>Start and end of the two routes.</summary>
    public SceneObject?[] _start = new SceneObject?[2], _final = new SceneObject?[2];
    public float timer = 25;
    public float spawntimer;
    public bool spawned;
    /// <summary>The colours a jet ski comes in.</summary>
    public Rgba[] _mats = Array.Empty<Rgba>();
    /// <summary>The jet ski's look; hidden between runs.</summary>
    public Visual? _renderer;

    protected override void OnUpdate()
    {
        if (timer > 40)
        {
            if (!GameManager.jetski)
            {
                Enabled = false;
                return;
            }
            var a = World.Random.Range(0, 2);
            if (_renderer != null && _mats.Length > 0) _renderer.Color = _mats[World.Random.Range(0, _mats.Length)];
            if (_nav != null && _start[a] is { } from && _final[a] is { } to)
            {
                _nav.Object.Position = from.Position;
                _nav.Warp(from.Position);
                _nav.SetDestination(to.Position);
            }
            if (_renderer != null) _renderer.Enabled = true;
            timer = 0;
            spawned = true;
            Diagnostics.Count(this, "runs");
        }
        else if (spawned) spawntimer += Time.DeltaTime;
        else timer += Time.DeltaTime;

        if (spawntimer > 20)
        {
            if (_renderer != null) _renderer.Enabled = false;
            _nav?.Stop();
            spawntimer = 0;
            spawned = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (_renderer == null) return;
        var moving = _nav is { } nav && nav.velocity.LengthSquared() > 0.05f;
        _renderer.Motion = moving ? VisualMotion.Walk : VisualMotion.Still;
    }
}
