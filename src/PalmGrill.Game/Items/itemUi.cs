using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Items;

/// <summary>
/// The tile of one outfit piece: its quality tile, its picture, its level and its quality's name. In a slot list a
/// tap opens the piece on the outfits page; in the upgrade list a tap picks it as material; out of a chest it shows
/// a "new" or "+1" badge.
/// </summary>
public class itemUi : Behaviour
{
    public enum Mode { List, Top, Upgrade, Chest }

    public Mode mode;
    public UiLabel? _level, _kalite;
    public UiImage? _kaliteImage, _icon;
    public itemlerContent? _content;
    public KiyafetlerGenelUi? _genel;
    public item? _itemim;
    /// <summary>The selection mark of an upgrade-list tile.</summary>
    public SceneObject? _ChoosenVarsa;
    public bool chesttenmiCikti;
    /// <summary>[0] the badge of a piece not owned before, [1] of a further copy.</summary>
    public SceneObject?[] _chesttenseMalzemeler = new SceneObject?[2];
    public SceneObject? _legendParticle;
    public UiButton? _button;

    public bool Secili => _ChoosenVarsa is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (_content == null && !chesttenmiCikti) _content = Object.Parent?.GetInParent<itemlerContent>();
    }

    /// <summary>Shows a piece on the tile (hidden when the piece is not owned, except out of a chest).</summary>
    public void DataGir(item p) => DataGir(p, p.Level);

    private void DataGir(item p, int level)
    {
        _itemim = p;
        Object.SetActive(p.Owned || chesttenmiCikti);
        if (_level != null) _level.Text = level.ToString(CultureInfo.CurrentCulture);
        if (_kalite != null) _kalite.Text = p._kaliteLang.Length > 0 ? p._kaliteLang : GameText.Get(item.KaliteKey(p.kalite));
        if (_icon != null) _icon.Icon = p._icon;
        if (_kaliteImage != null) _kaliteImage.Icon = QualityPicture(p.kalite);
        _ChoosenVarsa?.SetActive(false);
        // a piece cannot feed itself
        if (mode == Mode.Upgrade && _genel?.OneCikanitem == p) Object.SetActive(false);
        _legendParticle?.SetActive(p.kalite >= Kalite.epic);
        // out of a chest the names glow in their quality's colour over the dark stage
        if (chesttenmiCikti && _kalite != null) _kalite.Color = p.kalite switch
        {
            Kalite.rare => new Rgba(130, 190, 255),
            Kalite.epic => new Rgba(206, 160, 255),
            Kalite.legendery => new Rgba(255, 206, 80),
            _ => Rgba.White,
        };
    }

    /// <summary>A piece that just came out of a chest: its level after this copy and whether it is new to the player.</summary>
    public void DataGirChest(item p, bool yeni, int level)
    {
        DataGir(p, level);
        ChesttenSimdiCiktim(yeni);
    }

    /// <summary>The chest badge: the text `yeni` for a piece not owned before, "+1" for a further copy.</summary>
    public void ChesttenSimdiCiktim(bool yeni)
    {
        _chesttenseMalzemeler[0]?.SetActive(yeni);
        _chesttenseMalzemeler[1]?.SetActive(!yeni);
    }

    /// <summary>Empties the tile and hides it.</summary>
    public void Temizle()
    {
        _itemim = null;
        _ChoosenVarsa?.SetActive(false);
        Object.SetActive(false);
    }

    public static string QualityPicture(Kalite k) => "quality/" + k;

    private void Tapped()
    {
        switch (mode)
        {
            case Mode.List:
            case Mode.Top:
                itemTiklandi();
                break;
            case Mode.Upgrade:
                itemSecildiDestroy();
                break;
        }
    }

    /// <summary>A tap in a slot list: the piece opens on the outfits page (scrolls are material only).</summary>
    public void itemTiklandi()
    {
        if (_itemim == null || _itemim.scrollitem) return;
        _genel?.OneCikanAcildi(_itemim, _content, this);
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>A tap in the upgrade list: picks the piece as material, or puts it back.</summary>
    public void itemSecildiDestroy()
    {
        if (_itemim == null || _genel?.OneCikanitem is not { } hedef || !itemler.MalzemeOlabilir(hedef, _itemim)) return;
        if (Secili)
        {
            _ChoosenVarsa?.SetActive(false);
            _genel.RemovetoList(_itemim);
        }
        else
        {
            _ChoosenVarsa?.SetActive(true);
            _genel.AddtoList(_itemim);
        }
    }

    /// <summary>
    /// Makes a tile of side <paramref name="size"/>: the quality tile, the picture, the level in a corner, the
    /// quality's name beneath, and the parts of its mode (selection mark, chest badges).
    /// </summary>
    public static itemUi Build(SceneObject parent, string name, float size, Mode mode, KiyafetlerGenelUi? genel = null)
    {
        // a piece out of a chest never takes a tap: the next tap on the chest must reach the chest under it
        var button = Ui.Add(parent, name, new UiButton { Color = Rgba.Clear, Shadow = false, CornerRadius = size * 0.18f, RaycastTarget = mode != Mode.Chest });
        button.Size = new Vector2(size, size);
        var o = button.Object;
        var tile = o.AddBehaviour(new itemUi { mode = mode, _genel = genel, chesttenmiCikti = mode == Mode.Chest, _button = button });
        tile._kaliteImage = Ui.Icon(o, "quality", "quality/common", Ui.Center, Vector2.Zero, new Vector2(size, size));
        var glow = Ui.Group(o, "sparkle", Ui.Center, Vector2.Zero, new Vector2(size, size)).Object;
        Ui.Icon(glow, "star1", "star", Ui.TopRight, new Vector2(-size * 0.1f, size * 0.08f), new Vector2(size * 0.2f, size * 0.2f)).Tint = new Rgba(255, 255, 255, 230);
        Ui.Icon(glow, "star2", "star", Ui.BottomLeft, new Vector2(size * 0.1f, -size * 0.12f), new Vector2(size * 0.14f, size * 0.14f)).Tint = new Rgba(255, 255, 255, 200);
        glow.AddBehaviour(new Parilti());
        tile._legendParticle = glow;
        tile._icon = Ui.Icon(o, "icon", "outfit/cap", Ui.Center, new Vector2(0, -size * 0.03f), new Vector2(size * 0.74f, size * 0.74f));
        var pill = Ui.Box(o, "levelpill", Ui.BottomRight, new Vector2(-size * 0.04f, -size * 0.04f), new Vector2(size * 0.34f, size * 0.22f), new Rgba(30, 36, 64, 225), size * 0.11f);
        pill.Pivot = new Vector2(1, 1);
        tile._level = Ui.Label(pill.Object, "level", "1", Ui.Center, Vector2.Zero, new Vector2(size * 0.3f, size * 0.2f), size * 0.16f, Rgba.White, bold: true);
        tile._kalite = Ui.Label(o, "kalite", "", Ui.Bottom, new Vector2(0, size * 0.02f), new Vector2(size * 1.12f, size * 0.2f), size * 0.13f, Ui.Ink, bold: true);
        tile._kalite.Pivot = new Vector2(0.5f, 0f);
        if (mode == Mode.Upgrade)
        {
            var mark = Ui.Box(o, "secili", Ui.Center, Vector2.Zero, new Vector2(size, size), new Rgba(40, 200, 90, 110), size * 0.18f);
            mark.Outline = new Rgba(40, 200, 90);
            mark.OutlineWidth = size * 0.04f;
            Ui.Icon(mark.Object, "check", "check", Ui.TopRight, new Vector2(size * 0.06f, -size * 0.06f), new Vector2(size * 0.36f, size * 0.36f)).Pivot = new Vector2(1, 0);
            mark.Object.SetActive(false);
            tile._ChoosenVarsa = mark.Object;
        }
        if (mode == Mode.Chest)
        {
            tile._chesttenseMalzemeler[0] = Badge(o, "yeni", GameText.Get("yeni"), new Rgba(60, 190, 80), size);
            tile._chesttenseMalzemeler[0]!.AddBehaviour(new AcilabilirBoxText { _text = tile._chesttenseMalzemeler[0]!.GetInChildren<UiLabel>() });
            tile._chesttenseMalzemeler[1] = Badge(o, "arti", "+1", new Rgba(255, 140, 30), size);
        }
        button.Clicked += tile.Tapped;
        return tile;
    }

    private static SceneObject Badge(SceneObject tile, string name, string text, Rgba color, float size)
    {
        var b = Ui.Box(tile, name, Ui.TopLeft, new Vector2(-size * 0.1f, -size * 0.1f), new Vector2(size * 0.62f, size * 0.24f), color, size * 0.12f, shadow: true);
        b.Outline = Rgba.White;
        b.OutlineWidth = size * 0.025f;
        Ui.Label(b.Object, "text", text, Ui.Center, Vector2.Zero, new Vector2(size * 0.56f, size * 0.2f), size * 0.15f, Rgba.White, bold: true).Outline = new Rgba(0, 0, 0, 70);
        b.Object.SetActive(false);
        return b.Object;
    }
}
