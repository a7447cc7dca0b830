using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Items;

/// <summary>
/// Dresses the manager of the restaurant ("calisanManager", the first employee) in the worn pieces: it finds his
/// figure once the island is made and keeps his look's worn kinds up to date.
/// </summary>
public sealed class ManagerKiyafet : Behaviour
{
    private int _dressed = -1;

    protected override void OnUpdate()
    {
        var look = itemler.ManagerLook;
        if (look == null || look.Object.IsDestroyed || look.World != World)
        {
            look = FindManager()?.GetChild(0).Get<Visual>();
            itemler.ManagerLook = look;
            _dressed = -1;
            if (look == null) return;
        }
        if (_dressed == itemler.Surum) return;
        itemler.Giydir();
        _dressed = itemler.Surum;
    }

    // he stays hidden until he is hired, so hidden objects are searched too: he is found as soon as the island is
    // made rather than the whole scene being walked on every frame until the first hire
    private SceneObject? FindManager()
    {
        foreach (var root in World.Roots)
        {
            if (root.Name == "calisanManager") return root;
            if (root.FindDescendant("calisanManager", includeInactive: true) is { } manager) return manager;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (itemler.ManagerLook?.World == World) itemler.ManagerLook = null;
    }
}
