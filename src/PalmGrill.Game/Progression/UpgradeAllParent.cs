using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Progression;

/// <summary>The island's upgrade-all list: one-time global upgrades bought with money.</summary>
public partial class UpgradeAllParent : Behaviour
{
    /// <summary>Rows bought on this island; saved under "UpgradeAllSiraKacta".</summary>
    public static int sira;

    /// <summary>The list's content container; rows are its children.</summary>
    public SceneObject? _content;

    /// <summary>The rows in list order.</summary>
    public readonly List<UpgradeTekli> characterList = new();

    public IReadOnlyList<UpgradeTekli> Rows => characterList;

    /// <summary>Makes exactly <paramref name="count"/> rows in the content container.</summary>
    public void SatirlariKur(int count)
    {
        if (_content == null) return;
        characterList.Clear();
        for (var i = 0; i < count; i++)
        {
            UpgradeTekli row;
            if (i < _content.ChildCount && _content.GetChild(i).Get<UpgradeTekli>() is { } existing) row = existing;
            else row = UpgradeTekli.Build(_content, i);
            row.Object.SetActive(true);
            characterList.Add(row);
        }
        for (var i = count; i < _content.ChildCount; i++) _content.GetChild(i).Destroy();
    }
}
