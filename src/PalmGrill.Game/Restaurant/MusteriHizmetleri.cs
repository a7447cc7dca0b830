using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// The customer service: sends pooled customers in from the sea, keeps the menu of orderable stands and the
/// three queues the employees work from.
/// </summary>
public class MusteriHizmetleri : Behaviour
{
    /// <summary>Customers in a queue spot waiting for their order to be taken; first in, first served.</summary>
    public static readonly List<insan> GenelSira = new();
    /// <summary>Customers whose order is taken and who still have dishes not assigned to an employee.</summary>
    public static readonly List<insan> SiparisAlinan = new();
    /// <summary>Customers with a prepared dish on its way to them.</summary>
    public static readonly List<insan> SiparisTamamlanan = new();
    /// <summary>Stand numbers of dishes waiting on the counter, for ship service.</summary>
    public static readonly List<int> TezgahtakiUrunNumaralari = new();
    /// <summary>The menu: stands customers may order.</summary>
    public static readonly List<Eklenti> Urunler = new();
    /// <summary>Every stand of the island in the order the stands started.</summary>
    public static readonly List<Eklenti> OyundakiTumUrunler = new();
    /// <summary>Customers active now (not those leaving after their last dish).</summary>
    public static int AktifMusteriSayisi;

    public float spawntimer;
    public SceneObject? insanPool;
    public SceneObject? insanSpawnNoktasi;

    private readonly List<SceneObject> _spots = new();


    public static void Reset()
    {
        GenelSira.Clear(); SiparisAlinan.Clear(); SiparisTamamlanan.Clear();
        TezgahtakiUrunNumaralari.Clear(); Urunler.Clear(); OyundakiTumUrunler.Clear();
        AktifMusteriSayisi = 0;
    }

    /// <summary>The nearest active order desk (tag "Siparis") to a point; the first found wins a tie.</summary>
    public static SceneObject? NearestDesk(World world, System.Numerics.Vector3 from, List<SceneObject> buffer)
    {
        buffer.Clear();
        world.FindAllWithTag("Siparis", buffer);
        SceneObject? best = null;
        var bestD = float.MaxValue;
        foreach (var d in buffer)
        {
            var dist = System.Numerics.Vector3.DistanceSquared(d.Position, from);
            if (dist < bestD) { bestD = dist; best = d; }
        }
        return best;
    }

    public static void UrunADD(Eklenti e) { if (!Urunler.Contains(e)) Urunler.Add(e); }
    public static void GenelSiraADD(insan c) { if (!GenelSira.Contains(c)) GenelSira.Add(c); }
    public static void GenelSiraDELETE(insan c) => GenelSira.Remove(c);
    public static void SiparisAlinanADD(insan c) { if (!SiparisAlinan.Contains(c)) SiparisAlinan.Add(c); }
    public static void SiparisAlinanDELETE(insan c) => SiparisAlinan.Remove(c);
    public static void SiparisTamamlananADD(insan c) { if (!SiparisTamamlanan.Contains(c)) SiparisTamamlanan.Add(c); }
    public static void SiparisTamamlananDELETE(insan c) => SiparisTamamlanan.Remove(c);

    protected override void OnStart()
    {
        GenelSira.Clear();
        SiparisAlinan.Clear();
        SiparisTamamlanan.Clear();
        OyundakiTumUrunler.Clear();
        Urunler.Clear();
        if (insanPool != null)
        {
            // every pooled customer can stand in these at once: room for all of them now, not while they queue
            GenelSira.EnsureCapacity(insanPool.ChildCount);
            SiparisAlinan.EnsureCapacity(insanPool.ChildCount);
            SiparisTamamlanan.EnsureCapacity(insanPool.ChildCount);
            var rnd = World.Random;
            for (var i = 0; i < insanPool.ChildCount; i++)
                insanPool.GetChild(i).SiblingIndex = rnd.RangeInclusive(0, insanPool.ChildCount - 1);
        }
        AktifMusteriSayisi = 0;
    }

    protected override void OnUpdate()
    {
        if (GameManager.YalnizcaGemi) return;
        spawntimer += Time.DeltaTime;
        if (!(spawntimer > 1f)) return;
        if (GameManager.loading) return;
        if (AktifMusteriSayisi < GameManager.MusteriSayisi && GameManager.SiparisNoktalari.Count > 0) SendCustomer();
        spawntimer = 0;
    }

    /// <summary>Sends the first free pooled customer to a random free queue spot.</summary>
    public bool SendCustomer()
    {
        if (insanPool == null || insanSpawnNoktasi == null || insanSpawnNoktasi.ChildCount == 0) return false;
        SceneObject? customer = null;
        foreach (var c in insanPool.Children)
            if (!c.ActiveSelf) { customer = c; break; }
        if (customer == null) return false;
        _spots.Clear();
        World.FindAllWithTag("Sira", _spots);
        if (_spots.Count == 0) return false;
        var spawn = insanSpawnNoktasi.GetChild(World.Random.Range(0, insanSpawnNoktasi.ChildCount));
        var spot = _spots[World.Random.Range(0, _spots.Count)];
        spot.Tag = "Untagged";
        var person = customer.Get<insan>();
        if (person == null) return false;
        customer.Position = spawn.Position;
        person.SiraTransform = spot;
        customer.SetActive(true);
        Diagnostics.Count(this, "sent");
        return true;
    }
}
