using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// The fly-to-counter effects: a pooled money, crystal or fisherman-experience icon flies from a point to the
/// money counter, the crystal counter or a given target. Points in the world are seen through the main camera;
/// the counters are wherever the HUD has them now. With every icon of a pool in flight, a send shows nothing.
/// </summary>
public class EffectVer : Behaviour
{
    public const int MoneyIcons = 12, CrystalIcons = 8, ExpIcons = 8;

    private static SceneObject? _paraPool, _crystalPool, _expPool;
    private static UiElement? _paraTarget, _crystalTarget;

    public static void Reset()
    {
        _paraPool = _crystalPool = _expPool = null;
        _paraTarget = _crystalTarget = null;
    }

    public UiElement? ParaCounter, CrystalCounter;

    /// <summary>Builds the three pools over everything else; the targets are the HUD's money and crystal icons.</summary>
    public static EffectVer Build(SceneObject canvas, CanvasJobs hud)
    {
        var root = Ui.Add(canvas, "EffectVer", new UiElement()).Fill();
        Pool(root.Object, "para", "coin", MoneyIcons, 84);
        Pool(root.Object, "crystal", "crystal", CrystalIcons, 84);
        Pool(root.Object, "exp", "exp", ExpIcons, 72);
        var fx = root.Object.AddBehaviour(new EffectVer());
        fx.ParaCounter = hud.Object.FindDescendant("money")?.FindChild("coin")?.Get<UiElement>();
        fx.CrystalCounter = hud.Object.FindDescendant("crystal")?.FindChild("icon")?.Get<UiElement>();
        return fx;
    }

    private static void Pool(SceneObject parent, string name, string icon, int count, float size)
    {
        var pool = parent.World.Create(name, parent);
        pool.AddBehaviour(new UiElement()).Fill();
        for (var i = 0; i < count; i++)
        {
            var o = parent.World.Create(name + i, pool);
            o.AddBehaviour(new UiImage { Icon = icon, Size = new Vector2(size, size) });
            o.AddBehaviour(new EffectGoPos());
            o.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        _paraPool = Object.GetChild(0);
        _crystalPool = Object.GetChild(1);
        _expPool = Object.GetChild(2);
    }

    protected override void OnStart()
    {
        _paraTarget = ParaCounter;
        _crystalTarget = CrystalCounter;
    }

    protected override void OnDestroy()
    {
        if (_paraPool?.Parent == Object) Reset();
    }

    /// <summary>A money icon from a world point to the money counter.</summary>
    public static void EffectSendPara(Vector3 ben) => Send(_paraPool, ScreenOf(ben), _paraTarget);

    /// <summary>A money icon from a screen point (a button, the pointer) to the money counter.</summary>
    public static void EffectSendPara(Vector2 ben) => Send(_paraPool, ben, _paraTarget);

    /// <summary>A crystal icon from a world point to the crystal counter.</summary>
    public static void EffectSendCrystal(Vector3 ben) => Send(_crystalPool, ScreenOf(ben), _crystalTarget);

    /// <summary>A crystal icon from a screen point to the crystal counter.</summary>
    public static void EffectSendCrystal(Vector2 ben) => Send(_crystalPool, ben, _crystalTarget);

    /// <summary>An experience icon from one screen point to another (the fisherman's level bar).</summary>
    public static void SendBalikciExp(Vector2 ben, Vector2 gopos) => Send(_expPool, ben, null, gopos);

    /// <summary>Icons of a pool in flight now (for the effects' tests and the bot).</summary>
    public static int InFlight(string pool) => (pool switch { "para" => _paraPool, "crystal" => _crystalPool, _ => _expPool }) is { } p
        ? p.Children.Count(c => c.ActiveSelf) : 0;

    private static void Send(SceneObject? pool, Vector2 from, UiElement? target, Vector2? at = null)
    {
        if (pool == null || pool.IsDestroyed) return;
        var to = at ?? target?.Rect.Center;
        if (to == null) return;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            var c = pool.GetChild(i);
            if (c.ActiveSelf) continue;
            c.Get<EffectGoPos>()?.SendMeToPos(to.Value, from);
            return;
        }
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var cam = World.Current.Pointer.MainCamera;
        if (cam == null) return new Vector2(World.Current.Screen.Width / 2, World.Current.Screen.Height / 2);
        var s = cam.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }
}
