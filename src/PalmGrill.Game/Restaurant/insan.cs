using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// A customer: swims in from the sea, queues at an order point, waits for the order to be taken and for
/// each dish, eats, and swims away back into the pool.
/// </summary>
public class insan : Behaviour
{
    public SceneObject? CikisNoktasi;
    public SceneObject? gidilecekCikisNoktasi;
    public SceneObject? SiraTransform;
    public WalkAgent? _nav;
    public bool sirayagirdim;
    public bool siparisalindi;
    public bool gidiyorum;
    public Eklenti? _istedigimUrun;
    public int _istedigimUrunSayisi;
    public int urun1araniyor;
    public Eklenti? _istedigimUrun2;
    public int _istedigimUrunSayisi2;
    public int _istedigimUrunSayisi1ilgileniliyor;
    public int _istedigimUrunSayisi2ilgileniliyor;
    public SceneObject? _EnYakinKasaVarsa;
    public SceneObject? _siparisim;
    public SceneObject? _paraEffect;
    public insanUrunUi? _urunui;
    public Animator? _anim;
    /// <summary>The figure's look: walking, swimming, eating.</summary>
    public Visual? _look;
    /// <summary>The money effect's look: the amount just paid, rising over the head.</summary>
    public Visual? _paidLook;
    /// <summary>The dish on the customer's table (its icon name), or null.</summary>
    public string? _UrunMesh;
    public bool urun2ara;
    public int urun2araniyor;
    public bool yukardayim;
    public int randomize;
    public int randomizeForUrunSayisi;

    private bool _firstStartDone;
    // room for every order point of a full island from the start, so the first look for the nearest makes no garbage
    private readonly List<SceneObject> _desks = new(64);



    protected override void OnEnable()
    {
        MusteriHizmetleri.AktifMusteriSayisi += 1;
        yukardayim = false;
        ShowMotion();
        if (_nav != null)
        {
            if (!_firstStartDone)
            {
                _nav.maxSpeed = 3.7f;
                if (CikisNoktasi is { ChildCount: > 0 } exits)
                    gidilecekCikisNoktasi = exits.GetChild(World.Random.Range(0, exits.ChildCount));
                _firstStartDone = true;
            }
            else _nav.maxSpeed = 3 + 1.5f * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
            _nav.Warp(Object.Position);
            _nav.enabled = true;
        }
        Visit();
    }

    // kept, so a visit's pauses make no garbage
    private Action? _order;
    // made with the customer, not at the first visit's end
    private readonly Action _leave;

    public insan() => _leave = UrunYenildi;

    private void Visit()
    {
        gidiyorum = false;
        sirayagirdim = false;
        siparisalindi = false;
        _paraEffect?.SetActive(false);
        _istedigimUrun2 = null;
        _istedigimUrunSayisi2 = 0;
        _istedigimUrunSayisi2ilgileniliyor = 0;
        urun2ara = false;
        _UrunMesh = null;
        _siparisim?.SetActive(false);
        RunLater(0.5f, _order ??= Order);
    }

    /// <summary>Half a second after arriving: walks to the queue and picks what to order.</summary>
    private void Order()
    {
        if (SiraTransform != null) _nav?.SetDestination(SiraTransform.Position);

        var rnd = World.Random;
        var menu = MusteriHizmetleri.Urunler;
        var a = rnd.Range(0, 10);
        randomizeForUrunSayisi = rnd.Range(0, 10);
        int nextLow = 1, nextHigh;
        if (GameManager.PromosyonluUrunNumarasi < 0)
        {
            urun1araniyor = rnd.Range(0, Math.Max(menu.Count, 1));
            _istedigimUrun = menu.Count > 0 ? menu[urun1araniyor] : null;
            nextHigh = 9;
        }
        else
        {
            if (a >= 4 && GameManager.PromosyonluUrunNumarasi < GameManager.UpgradeBolgeler.Count)
            {
                urun1araniyor = GameManager.PromosyonluUrunNumarasi;
                _istedigimUrun = GameManager.UpgradeBolgeler[urun1araniyor];
            }
            else
            {
                urun1araniyor = rnd.Range(0, Math.Max(menu.Count, 1));
                _istedigimUrun = menu.Count > 0 ? menu[urun1araniyor] : null;
            }
            nextHigh = 5;
        }
        randomize = rnd.RangeInclusive(nextLow, nextHigh);
        var first = randomizeForUrunSayisi < 8 ? 1 : rnd.RangeInclusive(1, 2);
        _istedigimUrunSayisi = first;
        _istedigimUrunSayisi1ilgileniliyor = first;
        if (menu.Count >= 2 && randomize >= 8 && GameManager.BulunduguBolum >= 3)
        {
            var second = rnd.RangeInclusive(1, 2);
            _istedigimUrunSayisi2 = second;
            _istedigimUrunSayisi2ilgileniliyor = second;
            urun2ara = true;
        }
        _urunui?.UrunResmiAyarla();
    }

    protected override void OnUpdate()
    {
        if (urun2ara)
        {
            var menu = MusteriHizmetleri.Urunler;
            urun2araniyor = World.Random.Range(0, Math.Max(menu.Count, 1));
            if (urun2araniyor != urun1araniyor && urun2araniyor < menu.Count)
            {
                _istedigimUrun2 = menu[urun2araniyor];
                _urunui?.UrunResmiAyarla();
                urun2ara = false;
            }
        }
        if (gidiyorum)
        {
            if (_nav is { enabled: false }) _nav.enabled = true;
            if (gidilecekCikisNoktasi != null && Flat(Object.Position - gidilecekCikisNoktasi.Position) < 0.3f)
            {
                Object.SetAsLastSibling();
                Object.SetActive(false);
            }
            return;
        }
        if (sirayagirdim || SiraTransform == null || _nav == null) return;
        if (Flat(Object.Position - SiraTransform.Position) < 0.3f && _nav.velocity.Length() < 0.2f)
        {
            _nav.Stop();
            _EnYakinKasaVarsa = NearestDesk();
            FaceOrderPoint();
            MusteriHizmetleri.GenelSiraADD(this);
            sirayagirdim = true;
        }
    }

    private static float Flat(Vector3 d) => new Vector2(d.X, d.Z).Length();

    private SceneObject? NearestDesk() => MusteriHizmetleri.NearestDesk(World, Object.Position, _desks);

    private void FaceOrderPoint()
    {
        if (SiraTransform?.Parent is { } point) Object.Rotation = Rotations.FaceTowards(Object.Position, point.Position);
        if (_siparisim != null) _siparisim.LocalRotation = Rotations.Yaw(180);
    }

    /// <summary>Faces the order point while an employee takes the order.</summary>
    public void Calisaniletisim() => FaceOrderPoint();

    /// <summary>A dish has been delivered; when it was the last one the customer finishes and leaves.</summary>
    public void Paid(double amount)
    {
        Diagnostics.Count(this, "paid", amount);
        _paraEffect?.SetActive(true);
        _look?.StartEffect("eat");
        if (_paidLook == null) return;
        MoneyLabel.Show(_paidLook, "+<sprite=0>", amount);
        _paidLook.StartEffect("paid");
    }

    // after the frame's moves, and whenever the customer steps on or off the land
    protected override void OnLateUpdate() => ShowMotion();

    private void ShowMotion()
    {
        if (_look == null) return;
        var moving = _nav is { } nav && nav.velocity.LengthSquared() > 0.05f;
        _look.Motion = !yukardayim ? VisualMotion.Swim : moving ? VisualMotion.Walk : VisualMotion.Still;
    }

    /// <summary>After the last portion: free the spot, leave.</summary>
    public void Finish()
    {
        _siparisim?.SetActive(false);
        MusteriHizmetleri.AktifMusteriSayisi -= 1;
        gidiyorum = true;
        Diagnostics.Count(this, "visits");
        RunLater(0.8f, _leave);
        if (SiraTransform != null) SiraTransform.Tag = "Sira";
    }

    /// <summary>Eats for a moment (see <see cref="Finish"/>), then walks to the exit.</summary>
    public void UrunYenildi()
    {
        if (gidilecekCikisNoktasi != null) _nav?.SetDestination(gidilecekCikisNoktasi.Position);
    }

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (other.Tag != "Ground" || gidiyorum || yukardayim) return;
        if (_nav != null) _nav.maxSpeed = 3 + 3 * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
        yukardayim = true;
        ShowMotion();
        SoundManager.instance?.RandomizeSfx(SoundManager._su);
    }

    protected override void OnTriggerExit(SceneObject other)
    {
        if (other.Tag != "Ground" || !gidiyorum || !yukardayim) return;
        if (_nav != null) _nav.maxSpeed = 1.8f + 1.5f * GameManager.Permanent_MusteriHiziYuzdesi / 100f;
        yukardayim = false;
        ShowMotion();
    }
}
