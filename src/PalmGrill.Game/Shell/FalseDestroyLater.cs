/*
 * Counts Time.DeltaTime up to second, then destroys the object, or hides it and, with
 * transformToParent, returns it to the parent noted at creation.
 */
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Shell;

/// <summary>A timer for temporary objects: after <see cref="second"/> seconds shown, destroy or hide them.</summary>
public class FalseDestroyLater : Behaviour
{
    public float second = 1f;
    public bool destroy;
    public bool falseit;
    public bool parentidafalseet;
    public bool transformToParent;
    public float timer;
    public SceneObject? _parent;

    protected override void OnCreate()
    {
        if (!transformToParent) return;
        _parent = Object.Parent;
        Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (!(timer > second)) return;
        if (destroy) Object.Destroy();
        // With neither destroy nor falseit set, running out changes nothing.
        if (!falseit) return;
        Object.SetActive(false);
        if (parentidafalseet) Object.Parent?.SetActive(false);
        if (transformToParent && _parent != null) Object.SetParent(_parent);
        // A reused object gets its full time at the next showing.
        timer = 0;
    }
}
