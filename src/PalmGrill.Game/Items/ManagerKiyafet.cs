using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Items;

/// <summary>
/// Dresses the manager of the restaurant ("calisanManager", the first employee) in the worn pieces: it finds his
/// figure once the island has him at work and keeps his look's worn kinds up to date.
/// </summary>
public sealed class ManagerKiyafet : Behaviour
{
    private int _dressed = -1;

    protected override void OnUpdate()
    {
        var look = itemler.ManagerLook;
        if (look == null || look.Object.IsDestroyed || look.World != World)
        {
            look = World.Find("calisanManager")?.GetChild(0).Get<Visual>();
            itemler.ManagerLook = look;
            _dressed = -1;
            if (look == null) return;
        }
        if (_dressed == itemler.Surum) return;
        itemler.Giydir();
        _dressed = itemler.Surum;
    }

    protected override void OnDestroy()
    {
        if (itemler.ManagerLook?.World == World) itemler.ManagerLook = null;
    }
}
