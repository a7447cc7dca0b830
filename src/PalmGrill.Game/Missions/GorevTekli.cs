using System.Globalization;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Restaurant;
using PalmGrill.Game.Shell;
using LangSet = PalmGrill.Game.Lang.Lang;

namespace PalmGrill.Game.Missions;

/// <summary>
/// One mission row of a group: its kind's icon, title, money reward, progress bar and collect button. A row
/// naming a stand finds the stand when the page refreshes and shows itself as waiting until the stand is there.
/// </summary>
public class GorevTekli : UiElement
{
    /// <summary>The icon of each kind, in kind order (a stand's level shows the stand's dish once it is known).</summary>
    public static readonly string[] KindIcons = ["dish", "dish", "crystal", "worker", "megaphone", "chest", "gear", "fish"];

    public int gorevsirasi;
    public int maksimumupgsayisi;
    public int suankiupgsayisi;
    public double odulpara;
    /// <summary>For a stand's level: the stand's number on the island.</summary>
    public int departmannum = -1;
    public Eklenti? connectEklenti;
    public bool ilkdatacekildi;

    /// <summary>The group this row belongs to (0 to 4) and its place in the group (0 to 3).</summary>
    public int Grup, Sira;

    /// <summary>One icon child per kind; only the row's kind is shown.</summary>
    public SceneObject? _icons;
    public UiImage? _standIcon;
    public UiLabel? _title, _reward, _progressText;
    public UiSlider? _progress;
    public UiButton? _btn;
    public GorevlerUi? _page;

    // the texts last written, so a refresh only rebuilds what changed
    private int _shownCurrent = -1, _shownTarget = -1;
    private bool _titled;

    public bool HasData => ilkdatacekildi;

    public TuruNedir Kind => (TuruNedir)gorevsirasi;

    /// <summary>A stand's mission whose stand has not set itself up yet.</summary>
    public bool Waiting => Kind == TuruNedir.UpgradeYap && connectEklenti == null;

    /// <summary>The save key that marks this row's place as collected in the current group.</summary>
    /// <remarks>Made once per place: the save tick's check reads it for every row.</remarks>
    public string Key
    {
        get
        {
            if (_keySira != Sira || _key == null)
            {
                _key = "GorevTamamlandi" + Sira.ToString(CultureInfo.InvariantCulture);
                _keySira = Sira;
            }
            return _key;
        }
    }

    private string? _key;
    private int _keySira;

    /// <summary>Collected in the current group (the row's place is marked in the save).</summary>
    public bool Collected => GameSave.Store.LoadInt(Key, 0) == 1;

    public bool Ready => HasData && !Waiting && suankiupgsayisi >= maksimumupgsayisi;

    /// <summary>Sets the row up: kind, target, stand number, reward and current progress.</summary>
    public void DataVer(int gorevsira, int upgradekaclazim, int departmannum, double kazanc, int suankiupg)
    {
        gorevsirasi = gorevsira;
        this.departmannum = departmannum;
        if (!ilkdatacekildi)
        {
            if (_icons != null)
                for (var i = 0; i < _icons.ChildCount; i++) _icons.GetChild(i).SetActive(i == gorevsira);
            odulpara = kazanc;
            if (_reward != null) _reward.Text = "+<sprite=0>" + ShortScaleString.parseDouble(kazanc, 1, 1000000);
            if (_btn != null) Ui.LabelOf(_btn).Text = GameText.Get("Collect");
            ilkdatacekildi = true;
        }
        maksimumupgsayisi = upgradekaclazim;
        suankiupgsayisi = suankiupg;
        _titled = false;
        FindStand();
        ShowProgress();
    }

    /// <summary>Reads the current progress of the row's kind and shows it.</summary>
    public void DataGuncelle()
    {
        if (!HasData) return;
        if (Kind == TuruNedir.UpgradeYap && (connectEklenti == null || connectEklenti.Object.IsDestroyed)) FindStand();
        suankiupgsayisi = GorevSayaclari.Progress(Kind, connectEklenti);
        ShowProgress();
    }

    private void FindStand()
    {
        connectEklenti = Kind == TuruNedir.UpgradeYap ? GorevSayaclari.StandOf(departmannum) : null;
        if (!_titled) SetTitle();
    }

    private void SetTitle()
    {
        if (_title == null) return;
        var target = maksimumupgsayisi;
        _titled = !Waiting;
        _title.Text = Kind switch
        {
            TuruNedir.SatisYap => LangSet.Ozel_GorevTitleGirSatis(target),
            TuruNedir.UpgradeYap => connectEklenti is { } e ? LangSet.Ozel_GorevTitleGirUpgrade(target, e.icon) : GameText.Get("gorevbekliyor"),
            TuruNedir.KristalTopla => LangSet.Ozel_GorevTitleGirKristal(target),
            TuruNedir.CalisanAl => LangSet.Ozel_GorevTitleGirCalisan(target),
            TuruNedir.PromosyonYap => LangSet.Ozel_GorevTitleGirPromosyon(target),
            TuruNedir.Chestac => LangSet.Ozel_GorevTitleGirChestAc(target),
            TuruNedir.itembul => LangSet.Ozel_GorevTitleGirBalikciitembul(target),
            TuruNedir.baliktut => LangSet.Ozel_GorevTitleGirBaliktut(target),
            _ => "",
        };
        if (_standIcon != null) _standIcon.Icon = connectEklenti?.icon is { Length: > 0 } dish ? dish : KindIcons[1];
    }

    private void ShowProgress()
    {
        if (_progress != null)
        {
            _progress.MaxValue = Math.Max(1, maksimumupgsayisi);
            _progress.Value = Waiting ? 0 : Math.Min(suankiupgsayisi, maksimumupgsayisi);
        }
        // past the target the row reads as done ("50/50"), never as "130/50"
        var current = Waiting ? 0 : Math.Min(suankiupgsayisi, maksimumupgsayisi);
        if (current == _shownCurrent && maksimumupgsayisi == _shownTarget) return;
        _shownCurrent = current;
        _shownTarget = maksimumupgsayisi;
        if (_progressText == null) return;
        // written into the label's own characters: the count moves on with the sales
        Span<char> text = stackalloc char[24];
        current.TryFormat(text, out var n, default, CultureInfo.InvariantCulture);
        text[n++] = '/';
        maksimumupgsayisi.TryFormat(text[n..], out var m, default, CultureInfo.InvariantCulture);
        _progressText.SetText(text[..(n + m)]);
    }

    /// <summary>
    /// The row comes on screen with its group: its place gets a mark in the save if it has none, the progress is
    /// read, and a row already collected in the current group stays hidden.
    /// </summary>
    public void Goster()
    {
        if (!GameSave.Store.KeyExists(Key)) GameSave.Store.SaveInt(Key, 0);
        DataGuncelle();
        Object.SetActive(!(HasData && Grup == GorevlerUi.GorevSirasi && Collected));
    }

    protected override void OnUpdate()
    {
        DataGuncelle();
        if (_btn != null) _btn.Interactable = Ready;
    }

    /// <summary>The collect button: pays the reward once, marks the row's place and hides the row.</summary>
    public void Collect()
    {
        DataGuncelle();
        if (!Ready || Grup != GorevlerUi.GorevSirasi || Collected) return;
        var s = GameSave.Store;
        using (s.BeginBatch())
        {
            // the mark and the money land in the save together: a restart never pays twice or loses the reward
            s.SaveInt(Key, 1);
            GameManager.Para += odulpara;
            s.SaveDouble("Para", GameManager.Para);
        }
        Object.SetActive(false);
        (_page ?? Object.GetInParent<GorevlerUi>())?.BiriCollectlendi();
        SoundManager.instance?.RandomizeSfx(SoundManager._coin);
        var from = World.Input.Position;
        for (var i = 0; i < 5; i++) EffectVer.EffectSendPara(from + new System.Numerics.Vector2((i - 2) * 26, (i % 2) * 20));
    }
}
