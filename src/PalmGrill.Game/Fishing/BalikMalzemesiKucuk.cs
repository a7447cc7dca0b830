using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// A gear slot's tile on the fishing page: the piece's picture in its quality's frame and its level, or the
/// kind's outline while the slot is empty. A tap on a filled tile opens the piece's detail card.
/// </summary>
public class BalikMalzemesiKucuk : Behaviour
{
    /// <summary>The slot: 0 rod, 1 reel, 2 hook, 3 bait.</summary>
    public int itemType;

    public float[] BulunanItemData = new float[FishingRules.StatCount];
    public int level, rarity;
    public string icon = "";
    public bool exist;

    public UiLabel? _level;
    public SceneObject? _frames, _empty;
    public UiImage? _picture;
    public BalikTut? _baliktut;

    protected override void OnStart() => YeniBulundu();

    /// <summary>Shows a piece: its level, its quality's frame and its picture.</summary>
    public void DataGir(int level, int rarity, string icon)
    {
        if (_level != null) _level.Text = level.ToString(CultureInfo.CurrentCulture) + " " + GameText.Get("seviye");
        if (_frames != null)
            for (var i = 0; i < _frames.ChildCount; i++) _frames.GetChild(i).SetActive(i + 1 == rarity);
        if (_picture != null) _picture.Icon = "Balikicons/" + icon;
    }

    /// <summary>Reloads the slot from the save (after a piece is taken, and when the tile first shows).</summary>
    public void YeniBulundu()
    {
        var piece = BalikciEsya.Load(GameSave.Store, itemType);
        exist = piece != null;
        _picture?.Object.SetActive(exist);
        _level?.Object.SetActive(exist);
        _empty?.SetActive(!exist);
        if (piece == null)
        {
            level = 0;
            if (_frames != null)
                for (var i = 0; i < _frames.ChildCount; i++) _frames.GetChild(i).SetActive(false);
            return;
        }
        BulunanItemData = (float[])piece.Data.Clone();
        level = piece.Level;
        rarity = piece.Rarity;
        icon = piece.Icon;
        DataGir(level, rarity, icon);
    }

    /// <summary>A tap on the tile: the detail card of the slot's piece, without comparison.</summary>
    public void incele()
    {
        var bt = _baliktut;
        if (!exist || bt == null || bt._inceleMalzeme == null || bt.isLooting || bt.isSavasClicked) return;
        var piece = BalikTut.Esyalar[itemType];
        if (piece == null) return;
        bt._inceleMalzeme.yeniitem = false;
        bt._inceleMalzeme.GetData(piece, FishingTables.Order(itemType), itemType);
        bt._inceleCard?.SetActive(true);
        BalikTut.Ses(SoundManager._click);
    }

    public void Closeincele()
    {
        _baliktut?._inceleCard?.SetActive(false);
        BalikTut.Ses(SoundManager._click);
    }
}
