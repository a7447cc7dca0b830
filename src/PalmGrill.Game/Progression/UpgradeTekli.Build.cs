/*
 * Places a new row by its index, one RowHeight apart; the 14 taken off its own height leaves the
 * gap, so index 2 starts at 370.8.
 */
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Progression;

public partial class UpgradeTekli
{
    public const float RowHeight = 185.4f;

    /// <summary>Creates a row object in the list's content.</summary>
    public static UpgradeTekli Build(SceneObject content, int index)
    {
        var row = Ui.Add(content, "row" + index, new UpgradeTekli());
        row.Place(Ui.Top, new Vector2(0, index * RowHeight), new Vector2(960, RowHeight - 14), Ui.Top);
        return row;
    }
}
