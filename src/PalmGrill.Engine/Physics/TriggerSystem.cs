using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.Physics;

/// <summary>
/// Once per frame, tests every trigger box against every body's position and tells the behaviours of
/// both objects when a body enters or leaves.
/// </summary>
public sealed class TriggerSystem
{
    private readonly World _world;
    private readonly List<BoxCollider> _triggers = new();
    private readonly List<TriggerBody> _bodies = new();
    private readonly HashSet<(BoxCollider, TriggerBody)> _inside = new();
    private readonly List<(BoxCollider, TriggerBody)> _gone = new();

    internal TriggerSystem(World world) => _world = world;

    internal void Step()
    {
        if (_world.BehaviourCount != _sizedFor) Reserve();
        _triggers.Clear();
        _bodies.Clear();
        _world.FindLive(_bodies);
        if (_bodies.Count == 0 && _inside.Count == 0) return;
        _world.FindLive(_triggers);
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            if (!trigger.IsTrigger) continue;
            for (var b = 0; b < _bodies.Count; b++)
            {
                var body = _bodies[b];
                if (body.Object == trigger.Object) continue;
                var key = (trigger, body);
                var inside = trigger.Contains(body.Object.Position);
                if (inside && _inside.Add(key)) Notify(trigger, body, enter: true);
            }
        }
        _gone.Clear();
        foreach (var key in _inside)
        {
            var (trigger, body) = key;
            if (!trigger.IsLive || !body.IsLive || !trigger.Contains(body.Object.Position)) _gone.Add(key);
        }
        foreach (var key in _gone)
        {
            _inside.Remove(key);
            if (!key.Item1.Removed && !key.Item2.Removed) Notify(key.Item1, key.Item2, enter: false);
        }
    }

    private int _sizedFor = -1;

    /// <summary>
    /// Room for every body and trigger of the world, live or not, and for every body inside every trigger: made when
    /// objects come or go, not when a crowd of customers first walks in.
    /// </summary>
    private void Reserve()
    {
        _sizedFor = _world.BehaviourCount;
        _bodies.Clear();
        _world.FindAll(_bodies);
        _triggers.Clear();
        _world.FindAll(_triggers);
        var triggers = 0;
        foreach (var t in _triggers)
            if (t.IsTrigger) triggers++;
        _inside.EnsureCapacity(triggers * _bodies.Count);
        _gone.EnsureCapacity(triggers * _bodies.Count);
    }

    private void Notify(BoxCollider trigger, TriggerBody body, bool enter)
    {
        var tObj = trigger.Object;
        var bObj = body.Object;
        Tell(tObj, bObj, enter);
        Tell(bObj, tObj, enter);
    }

    // a copy, since a behaviour may add or remove behaviours when told; the list is reused, not made anew
    private readonly List<Behaviour> _told = new();

    private void Tell(SceneObject who, SceneObject other, bool enter)
    {
        _told.Clear();
        _told.AddRange(who.Behaviours);
        for (var i = 0; i < _told.Count; i++)
        {
            var b = _told[i];
            if (b.IsLive) { if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other); }
        }
        _told.Clear();
    }
}
