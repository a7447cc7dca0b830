using System.Globalization;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Items;

/// <summary>
/// Chests and outfit pieces: the chests owned, each piece's level and experience, the worn piece per slot.
/// A new save owns no piece (the level keys appear with the first copy); the island move keeps all of it and adds
/// the finished island's chests.
/// </summary>
public sealed class ItemsSavedState : SavedState
{
    public override void Reset()
    {
        itemler.Reset();
        OutfitCatalogue.Reset();
        EffectVer.Reset();
    }

    public override void NewSave(SaveStore s, DateTime now)
    {
        s.SaveInt("ChestNormal", 0);
        s.SaveInt("ChestGolden", 0);
    }

    /// <summary>"itemLevel" + slot + number, "itemLevelExp" + slot + number and "Giyilen" + slot.</summary>
    public static bool IsPieceKey(string key) =>
        key.StartsWith("itemLevel", StringComparison.Ordinal) || key is "GiyilenKafa" or "GiyilenDon" or "GiyilenEl";

    public override void Load(SaveStore s)
    {
        GameManager.Chest_Normal = SaveCheck.AtLeast("ChestNormal", s.LoadInt("ChestNormal"), 0);
        GameManager.Chest_Golden = SaveCheck.AtLeast("ChestGolden", s.LoadInt("ChestGolden"), 0);
        itemler.Load(s);
    }

    /// <summary>
    /// The chests carry over with the finished island's chests added; every piece writes its own level, experience
    /// and worn state from the live pieces, one record per catalogue piece (a slot that was chosen empty stays so).
    /// </summary>
    public override void Move(IslandMove m)
    {
        m.Fresh.SaveInt("ChestNormal", m.Plus("ChestNormal", m.Rewards[1]));
        m.Fresh.SaveInt("ChestGolden", m.Plus("ChestGolden", m.Rewards[2]));

        // the live pieces are the truth; before any save was read (a tool moving a save) they come from the old save
        var pieces = itemler.Tumitemler.Count > 0 ? itemler.Tumitemler : itemler.Build(m.Old);
        foreach (var p in pieces)
        {
            if (p.Owned || m.Old.KeyExists(p.LevelKey)) p.AgeGecildi(m.Fresh);
        }
        foreach (var slot in Enum.GetValues<Nerelik>())
        {
            var key = item.GiyilenKeyOf(slot);
            if (!m.Fresh.KeyExists(key) && m.Old.KeyExists(key)) m.Fresh.SaveInt(key, -1);
        }
    }
}
