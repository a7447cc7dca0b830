using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// The detail card of a piece of gear: its picture in its quality's frame, its level and a row per stat it has,
/// in the order its kind gives. On the card of a new find each row also shows whether the stat beats the piece in
/// use (up arrow) or falls short (down arrow), and the page counts the balance.
/// </summary>
public class BalikMalzemesi : Behaviour
{
    /// <summary>Height of one stat row.</summary>
    public const float RowHeight = 64f;

    /// <summary>Text keys of the quality names, quality 1 to 5.</summary>
    public static readonly string[] QualityNames = ["kalite_common", "iyi", "kalite_rare", "kalite_epic", "kalite_legendery"];

    /// <summary>The quality frames' pictures, quality 1 to 5.</summary>
    public static readonly string[] QualityTiles = ["quality/common", "quality/good", "quality/rare", "quality/epic", "quality/legendery"];

    /// <summary>The quality names' colours, quality 1 to 5.</summary>
    public static readonly string[] QualityColors = ["#8A93A6", "#3FA84A", "#3D7BE0", "#9B4FE0", "#E8A21C"];

    /// <summary>One label per stat (power, HP, luck, earnings, combo, stun), each in a row whose children 1 and 2 are the down and up arrows.</summary>
    public UiLabel?[] _Bulunanitem_veriler = new UiLabel?[FishingRules.StatCount];

    public UiLabel? _level, _qualityName;
    public SceneObject? _frames, _rows;
    public UiImage? _picture;

    /// <summary>The card shows a new find and compares it with the slot's piece.</summary>
    public bool yeniitem;

    public BalikTut? _baliktut;

    /// <summary>Fills the card with a piece, comparing with slot <paramref name="itemType"/> when the card is a new find's.</summary>
    public void GetData(BalikciEsya piece, int[] ozelliksirasi, int itemType) =>
        GetData((int)piece.Data[0], (int)piece.Data[1], piece.Data[2], (int)piece.Data[3], piece.Data[4], piece.Data[5],
            piece.Level, piece.Rarity, piece.Icon, ozelliksirasi, itemType);

    public void GetData(int BulunanItemData0, int BulunanItemData1, float BulunanItemData2, int BulunanItemData3, float BulunanItemData4,
        float BulunanItemData5, int level, int bulunanRareType, string iconPath, int[] ozelliksirasi, int itemType)
    {
        var c = CultureInfo.CurrentCulture;
        if (_level != null) _level.Text = level.ToString(c) + " " + GameText.Get("seviye");
        if (_picture != null) _picture.Icon = "Balikicons/" + iconPath;
        var q = Math.Clamp(bulunanRareType, 1, FishingRules.QualityCount) - 1;
        if (_qualityName != null) _qualityName.Text = "<color=" + QualityColors[q] + ">" + GameText.Get(QualityNames[q]) + "</color>";
        float[] values = [BulunanItemData0, BulunanItemData1, BulunanItemData2, BulunanItemData3, BulunanItemData4, BulunanItemData5];
        string[] names = ["guc", "hp", "sans", "kazanc", "combo", "stun"];
        for (var k = 0; k < values.Length; k++)
        {
            if (_Bulunanitem_veriler[k] is not { } label) continue;
            var row = label.Object.Parent!;
            var v = values[k];
            if (v == 0)
            {
                row.SetActive(false);
                continue;
            }
            var text = k switch
            {
                0 or 1 => GameText.Get(names[k]) + ": " + ((int)v).ToString(c),
                3 => GameText.Get(names[k]) + ": %" + ((int)v).ToString(c),
                _ => GameText.Get(names[k]) + ": %" + v.ToString("0.00", c),
            };
            label.Text = text;
            row.SetActive(true);
            upDownicon(v, itemType, k);
        }
        // from the plain order, the rows of power, HP, luck, earnings, combo and stun, in turn, go to their kind's places
        for (var k = 0; k < values.Length; k++)
            if (_Bulunanitem_veriler[k]?.Object.Parent is { } row) row.SiblingIndex = k;
        int[] places = [ozelliksirasi[0], ozelliksirasi[1], ozelliksirasi[2], ozelliksirasi[3], ozelliksirasi[3], ozelliksirasi[3]];
        for (var k = 0; k < values.Length; k++)
            if (_Bulunanitem_veriler[k]?.Object.Parent is { } row) row.SiblingIndex = places[k];
        LayOutRows();
        if (_frames != null)
            for (var i = 0; i < _frames.ChildCount; i++) _frames.GetChild(i).SetActive(i == q);
    }

    /// <summary>The stat rows one under another in their sibling order, the hidden ones leaving no gap.</summary>
    public void LayOutRows()
    {
        if (_rows == null) return;
        var y = 0f;
        for (var i = 0; i < _rows.ChildCount; i++)
        {
            var row = _rows.GetChild(i);
            if (!row.ActiveSelf || row.Get<UiElement>() is not { } e) continue;
            e.Place(Vector2.Zero, new Vector2(0, y), new Vector2(e.Size.X, RowHeight), Vector2.Zero);
            y += RowHeight;
        }
    }

    /// <summary>A row's arrows against the slot's piece: up for better, down for worse, none for equal (a new find's card only).</summary>
    public void upDownicon(float itemdata, int itemType, int powerType)
    {
        if (!yeniitem || _Bulunanitem_veriler[powerType]?.Object.Parent is not { } row || row.ChildCount < 3) return;
        var inUse = BalikTut.Esyalar[Math.Clamp(itemType, 0, FishingRules.SlotCount - 1)];
        var h = inUse?.Data[powerType] ?? 0f;
        var down = row.GetChild(1);
        var up = row.GetChild(2);
        if (itemdata > h)
        {
            up.SetActive(true);
            down.SetActive(false);
            if (_baliktut != null) _baliktut.bulunanitemdahaiyi += 1;
        }
        else if (itemdata < h)
        {
            up.SetActive(false);
            down.SetActive(true);
            if (_baliktut != null) _baliktut.bulunanitemdahaiyi -= 1;
        }
        else
        {
            up.SetActive(false);
            down.SetActive(false);
        }
    }
}
