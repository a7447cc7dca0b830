using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// The scrolling grid of one slot's owned pieces, best quality first with the worn piece leading under its marker.
/// The upgrade page uses one too, for the pieces that can be fed to the piece in focus.
/// </summary>
public class itemlerContent : Behaviour
{
    public const int Columns = 4;
    public const float CellWidth = 236, CellHeight = 272, TileSize = 196;

    /// <summary>The slot: 0 head, 1 body, 2 hand.</summary>
    public int ListNum;
    /// <summary>The upgrade page's list: only what can be material for the piece in focus, with selection marks.</summary>
    public bool UpgradeListesi;
    public KiyafetlerGenelUi? _genel;
    public UiScrollView? _view;
    public SceneObject? _content;
    /// <summary>The worn marker, moved onto the worn piece's tile.</summary>
    public SceneObject? _marker;
    public UiLabel? _markerText;
    /// <summary>What the list shows while it has no piece.</summary>
    public SceneObject? _bos;
    public readonly List<itemUi> Tiles = new();
    public readonly List<item> Shown = new();

    public Nerelik Slot => (Nerelik)Math.Clamp(ListNum, 0, 2);

    protected override void OnEnable()
    {
        Baslat();
        if (_markerText != null) _markerText.Text = GameText.Get("giyiliyor");
        if (Tiles.Count == 0 || Tiles[0]._itemim is not { giyiliyor: true }) _marker?.SetActive(false);
    }

    /// <summary>Rebuilds the list: best quality first, the worn piece first of all, then back to the top.</summary>
    public void Baslat()
    {
        var list = new List<item>(itemler.SlotList(Slot));
        if (UpgradeListesi && _genel?.OneCikanitem is { } hedef)
            list.RemoveAll(p => !itemler.MalzemeOlabilir(hedef, p));
        itemler.KaliteyeGoreDiz(list);
        var worn = list.FindIndex(p => p.giyiliyor);
        if (worn > 0)
        {
            var p = list[worn];
            list.RemoveAt(worn);
            list.Insert(0, p);
        }
        itemDatalariGir(list);
        var rows = (list.Count + Columns - 1) / Columns;
        if (_view != null)
        {
            _view.ContentHeight = rows * CellHeight + 24;
            _view.ScrollTo(0);
        }
        _bos?.SetActive(list.Count == 0);
    }

    /// <summary>Puts the pieces on tiles in order, making more tiles when there are too few.</summary>
    public void itemDatalariGir(List<item> list)
    {
        TumitemleriResetle();
        Shown.Clear();
        Shown.AddRange(list);
        for (var i = 0; i < list.Count; i++)
        {
            var tile = i < Tiles.Count ? Tiles[i] : NewTile(i);
            tile.Object.SetActive(true);
            tile.DataGir(list[i]);
            if (list[i].giyiliyor && !UpgradeListesi) itemGiy(tile);
        }
    }

    private itemUi NewTile(int i)
    {
        var tile = itemUi.Build(_content!, "tile" + i, TileSize, UpgradeListesi ? itemUi.Mode.Upgrade : itemUi.Mode.List, _genel);
        tile._content = this;
        var col = i % Columns;
        var row = i / Columns;
        tile.Object.Get<UiElement>()!.Place(Ui.Top, new Vector2((col - (Columns - 1) / 2f) * CellWidth, 30 + row * CellHeight), new Vector2(TileSize, TileSize), Ui.Top);
        Tiles.Add(tile);
        return tile;
    }

    /// <summary>Every tile loses its piece and hides; the marker waits off the tiles.</summary>
    public void TumitemleriResetle()
    {
        if (_marker != null && _content != null)
        {
            _marker.SetParent(_content);
            _marker.SetActive(false);
        }
        foreach (var t in Tiles) t.Temizle();
    }

    /// <summary>Puts the worn marker on a tile.</summary>
    public void itemGiy(itemUi tile)
    {
        if (_marker == null) return;
        _marker.SetParent(tile.Object);
        _marker.Get<UiElement>()?.Place(Ui.Top, new Vector2(0, -22), new Vector2(TileSize * 0.92f, 50), Ui.Top);
        _marker.SetAsLastSibling();
        _marker.SetActive(true);
    }

    /// <summary>The slot's piece came off: no tile carries the marker.</summary>
    public void itemCikar(int nerelik)
    {
        if (nerelik != ListNum || _marker == null) return;
        if (_content != null) _marker.SetParent(_content);
        _marker.SetActive(false);
    }

    /// <summary>The tile that shows <paramref name="p"/>, when the list shows it.</summary>
    public itemUi? TileOf(item p) => Tiles.FirstOrDefault(t => t._itemim == p && t.Object.ActiveSelf);

    /// <summary>Builds a list: a scroll view filling <paramref name="parent"/> with its content, the worn marker and the empty hint.</summary>
    public static itemlerContent Build(SceneObject parent, string name, int listNum, bool upgradeList, KiyafetlerGenelUi genel, string emptyText)
    {
        var holder = parent.World.Create(name, parent);
        holder.AddBehaviour(new UiElement()).Fill();
        var viewObj = parent.World.Create("view", holder);
        var view = viewObj.AddBehaviour(new UiScrollView());
        view.Fill();
        var content = parent.World.Create("content", viewObj);
        content.AddBehaviour(new UiElement()).Place(Ui.Top, Vector2.Zero, new Vector2(Columns * CellWidth, 10), Ui.Top);
        var list = holder.AddBehaviour(new itemlerContent { ListNum = listNum, UpgradeListesi = upgradeList, _genel = genel, _view = view, _content = content });
        var marker = Ui.Box(content, "giyiliyor", Ui.Top, Vector2.Zero, new Vector2(TileSize * 0.92f, 50), new Rgba(46, 184, 92), 25, shadow: true);
        marker.Outline = Rgba.White;
        marker.OutlineWidth = 4;
        list._markerText = Ui.Label(marker.Object, "text", "", Ui.Center, Vector2.Zero, new Vector2(TileSize * 0.86f, 44), 30, Rgba.White, bold: true);
        marker.Object.SetActive(false);
        list._marker = marker.Object;
        var empty = Ui.Group(holder, "bos", Ui.Top, new Vector2(0, 60), new Vector2(860, 400)).Object;
        Ui.Icon(empty, "chest", upgradeList ? "outfit/scroll_head_common" : "chest", Ui.Top, Vector2.Zero, new Vector2(200, 200)).Greyed = upgradeList;
        Ui.Label(empty, "text", emptyText, Ui.Top, new Vector2(0, 220), new Vector2(820, 150), 40, new Rgba(110, 110, 130));
        empty.SetActive(false);
        list._bos = empty;
        return list;
    }
}

