/*
 * Keeps a tree of objects whose world matrix and active state are derived from the parent chain
 * and cached. Transform setters and SetParent only mark the subtree's matrices stale; WorldMatrix
 * rebuilds them on the next read, parents first. SetActive and SetParent pass activity down
 * through RefreshActive, which switches the behaviours on and off. AddBehaviour binds a behaviour
 * to its object and runs its first hooks, and DestroyNow takes a subtree down from the leaves up.
 * World is told of parent changes, added behaviours and destroyed objects.
 */
using System.Numerics;

namespace PalmGrill.Engine.Scenes;

/// <summary>
/// One object of the scene tree: a name, a tag, an active flag, a parent with ordered children,
/// a local transform and a list of behaviours. Lookups by name and tag see only active objects.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Behaviour> _behaviours = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of RefreshActive. It starts false, so the first refresh of an active object
    /// counts as a change and enables its behaviours.
    /// </summary>
    private bool _activeInHierarchy;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// While this is set, it is set on the whole subtree too; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    private bool _worldDirty = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Objects marked persistent live across scene loads.</summary>
    public bool Persistent { get; internal set; }

    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent => _parent;

    /// <summary>
    /// A view of the live list: re-parenting or reordering a child inside a foreach over it
    /// invalidates the enumerator.
    /// </summary>
    public ChildList Children => new(_children);

    public int ChildCount => _children.Count;

    public SceneObject GetChild(int index) => _children[index];

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // With row vectors the leftmost factor applies first: scale, rotate, move, then
                // the parent's matrix. A child at x = 1 under an unrotated parent at x = 10 with
                // scale 2 lands at 1 * 2 + 10 = 12.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                            * Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent == null ? local : local * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            // Takes the world point back into the parent's space: for a parent at x = 10 with
            // scale 2, world x = 12 gives local x = 1.
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => _parent == null ? _localRotation : _localRotation * _parent.Rotation;
        set => LocalRotation = _parent == null ? value : value * Quaternion.Inverse(_parent.Rotation);
    }

    /// <summary>Scale of the object in the world, ignoring rotation skew.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>The object's forward (+Z) axis in the world.</summary>
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    private void MarkDirty()
    {
        // Already stale means the descendants are stale as well, so several moves between two
        // reads walk the subtree just once.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    // ---- hierarchy ----

    /// <summary>Re-parents the object; with <paramref name="keepWorld"/> its world position stays put.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so an object cannot be its own parent either.
        // A cycle would make WorldMatrix recurse and Root loop without end.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");
        // Read while the old parent is still linked. Only the position is kept; local rotation and
        // scale stay as they are and now act under the new parent.
        var world = Position;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        World.OnRootChanged(this);
        MarkDirty();
        if (keepWorld) Position = world;
        // The new parent may differ in activity, so moving under an inactive one disables this
        // subtree's behaviours.
        RefreshActive();
    }

    public int SiblingIndex
    {
        get => _parent == null ? World.RootIndex(this) : _parent._children.IndexOf(this);
        set
        {
            if (_parent == null) { World.SetRootIndex(this, value); return; }
            // Removed before clamping, so the index counts the other siblings only: among three
            // children int.MaxValue clamps to 2, the last place.
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name (active or not), or a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // The first match is final, with no backtracking: given two children named "Row",
            // "Row/Icon" returns null if only the second has an "Icon".
            foreach (var c in current._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>First descendant (depth first) with the given name, active ones only unless asked.</summary>
    public SceneObject? FindDescendant(string name, bool includeInactive = false)
    {
        foreach (var c in _children)
        {
            // An inactive child hides its whole subtree, even descendants whose own flag is on.
            // This object's own state is not checked.
            if (!includeInactive && !c._activeSelf) continue;
            if (c.Name == name) return c;
            var d = c.FindDescendant(name, includeInactive);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = _parent; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- activation ----

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        // A root counts as having an active parent. _activeSelf is left alone, so a child switched
        // off by its parent comes back with it.
        var now = !IsDestroyed && _activeSelf && (_parent?._activeInHierarchy ?? true);
        // Children depend on this value alone, so when it is unchanged nothing below needs a
        // visit.
        if (now == _activeInHierarchy) return;
        // Stored before the hooks run, because Behaviour.Refresh reads it through
        // ActiveInHierarchy.
        _activeInHierarchy = now;
        // behaviours see enable before their children, disable likewise top-down
        for (var i = 0; i < _behaviours.Count; i++)
        {
            // Indexing tolerates a hook that adds a behaviour; AddBehaviour has already activated
            // that one, so its turn here changes nothing.
            var b = _behaviours[i];
            if (now) b.HierarchyActivated(); else b.HierarchyDeactivated();
        }
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive();
    }

    // ---- behaviours ----

    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Owner stays set after removal, so a removed behaviour cannot be added again.
        if (behaviour.Owner != null) throw new InvalidOperationException("A behaviour belongs to one object only.");
        _behaviours.Add(behaviour);
        // Must precede Created, since OnCreate and its error report reach World through the
        // object.
        behaviour.Attach(this);
        World.Register(behaviour);
        behaviour.Created();
        // OnCreate runs on inactive objects too; OnEnable waits until the object is active.
        if (_activeInHierarchy) behaviour.HierarchyActivated();
        return behaviour;
    }

    /// <summary>
    /// Returns the earliest added match, disabled ones included; T may be an interface.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    public bool TryGet<T>(out T behaviour) where T : class
    {
        behaviour = Get<T>()!;
        return behaviour != null;
    }

    /// <summary>
    /// Appends without clearing the list, so results can be gathered over several calls.
    /// </summary>
    public void GetAll<T>(List<T> into) where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) into.Add(t);
    }

    /// <summary>This object's or the first descendant's behaviour of type T, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // Once this passes, each child's own flag is enough to tell whether it is active.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            if (!includeInactive && !c._activeSelf) continue;
            var found = c.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // Added whatever this object's active state; the filter applies to descendants only.
        GetAll(into);
        foreach (var c in _children)
            if (includeInactive || c._activeSelf) c.GetAllInChildren(into, includeInactive);
    }

    /// <summary>
    /// The search begins with this object itself and ignores active state.
    /// </summary>
    public T? GetInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var b = o.Get<T>();
            if (b != null) return b;
        }
        return null;
    }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o._parent != null) o = o._parent;
            return o;
        }
    }

    internal void RemoveBehaviour(Behaviour b) => _behaviours.Remove(b);

    // ---- destruction ----

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children finish first, so their hooks run before this object's. Backwards, because each
        // child removes itself from _children.
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].DestroyNow();
        if (_activeInHierarchy)
        {
            // Cleared first so that Refresh sees the object as inactive. Every OnDisable here then
            // comes before the first OnDestroy.
            _activeInHierarchy = false;
            foreach (var b in _behaviours) b.HierarchyDeactivated();
        }
        foreach (var b in _behaviours) b.DestroyedNow();
        IsDestroyed = true;
        // Unlinked only after the hooks, so OnDestroy can still reach Parent.
        _parent?._children.Remove(this);
        _parent = null;
        World.Forget(this);
    }

    public override string ToString() => $"{Name}{(ActiveInHierarchy ? "" : " (inactive)")}";
}
