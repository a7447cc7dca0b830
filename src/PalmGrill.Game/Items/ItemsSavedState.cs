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

    /// <summary>
    /// The chests go along plus the island's chest rewards; every outfit piece's level and experience and the worn
    /// piece of each slot go along exactly as the save holds them.
    /// </summary>
    public override void Move(IslandMove m)
    {
        m.Fresh.SaveInt("ChestNormal", m.Plus("ChestNormal", m.Rewards[1]));
        m.Fresh.SaveInt("ChestGolden", m.Plus("ChestGolden", m.Rewards[2]));
        foreach (var key in m.Old.Keys)
            if (IsPieceKey(key)) m.Keep(key);
    }

    /// <summary>"itemLevel" + slot + number, "itemLevelExp" + slot + number and "Giyilen" + slot.</summary>
    public static bool IsPieceKey(string key) =>
        key.StartsWith("itemLevel", StringComparison.Ordinal) || key is "GiyilenKafa" or "GiyilenDon" or "GiyilenEl";

    public override void Load(SaveStore s)
    {
        GameManager.Chest_Normal = SaveCheck.AtLeast("ChestNormal", s.LoadInt("ChestNormal"), 0);
        GameManager.Chest_Golden = SaveCheck.AtLeast("ChestGolden", s.LoadInt("ChestGolden"), 0);
    }
}
