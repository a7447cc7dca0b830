using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Items;

/// <summary>Chests and outfit pieces: the chests owned, each piece's level and experience, the worn piece per slot.</summary>
public sealed class ItemsSavedState : SavedState
{
    public override void Reset()
    {
        itemler.Reset();
        EffectVer.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("ChestNormal", 0);
        s.SaveInt("ChestGolden", 0);
    }

    public override void Load(SaveStore s)
    {
        GameManager.Chest_Normal = SaveCheck.AtLeast("ChestNormal", s.LoadInt("ChestNormal"), 0);
        GameManager.Chest_Golden = SaveCheck.AtLeast("ChestGolden", s.LoadInt("ChestGolden"), 0);
    }
}
