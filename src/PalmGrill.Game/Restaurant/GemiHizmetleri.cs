using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// The ship service of a harbour island, where customers come by ship only. It sends pooled ships in from the sea
/// to a line off the harbour mouth and brings the head of the line to a free berth (an order point's queue spot);
/// there the ship is served like any customer and sails away to the exit. On other islands it switches itself off.
/// </summary>
public class GemiHizmetleri : Behaviour
{
    /// <summary>Ships sent in and not yet leaving, in arrival order: those at a berth and those waiting in the line.</summary>
    public static readonly List<insan> AktifGemiler = new();
    /// <summary>Parent of the waiting-line positions.</summary>
    public static SceneObject? _siraParent1;
    /// <summary>Where ships leave.</summary>
    public static SceneObject? _cikis;
    /// <summary>The waiting-line positions; index 0 is the head of the line, nearest the berths.</summary>
    public static SceneObject[] SpawnSiralar = Array.Empty<SceneObject>();
    /// <summary>Where ships appear.</summary>
    public static SceneObject? GemiSpawnNoktasi;
    /// <summary>Every open berth is taken.</summary>
    public static bool LimanDolu;

    public float spawntimer;
    public SceneObject? GemiPool;
    public float timer;

    private readonly List<SceneObject> _berths = new();
    private bool _ready;

    public static void Reset()
    {
        AktifGemiler.Clear();
        _siraParent1 = null;
        _cikis = null;
        SpawnSiralar = Array.Empty<SceneObject>();
        GemiSpawnNoktasi = null;
        LimanDolu = false;
    }

    public static void AktifGemiADD(insan ship) { if (!AktifGemiler.Contains(ship)) AktifGemiler.Add(ship); }
    public static void AktifGemiDELETE(insan ship) => AktifGemiler.Remove(ship);

    /// <summary>Ships in the line, not yet given a berth.</summary>
    public static int Bekleyenler()
    {
        var n = 0;
        foreach (var s in AktifGemiler) if (s.SiraTransform == null) n++;
        return n;
    }

    protected override void OnStart() => StartRoutine(Baslat());

    private IEnumerator Baslat()
    {
        // the island's data was copied into the game state when its template started, before this service
        if (!GameManager.YalnizcaGemi)
        {
            Enabled = false;
            yield break;
        }
        if (GemiPool == null || GemiSpawnNoktasi == null || _cikis == null || _siraParent1 is not { ChildCount: > 0 })
        {
            Engine.Core.Log.Error($"Island {GameManager.BulunduguBolum} takes customers by ship only but has no ship route.");
            Enabled = false;
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        SpawnSiralar = _siraParent1.Children.ToArray();
        AktifGemiler.Clear();
        LimanDolu = false;
        _ready = true;
    }

    protected override void OnUpdate()
    {
        if (!_ready) return;
        Ayrilanlar();
        spawntimer += Time.DeltaTime;
        if (spawntimer > 1f)
        {
            // as with walking customers, nobody sets off while the island is still being built
            if (GameManager.loading) return;
            if (MusteriHizmetleri.AktifMusteriSayisi < GameManager.MusteriSayisi && GameManager.SiparisNoktalari.Count > 0) BUL();
            spawntimer = 0;
        }
        timer += Time.DeltaTime;
        if (timer > 2f)
        {
            timer = 0;
            Limana();
        }
    }

    /// <summary>
    /// Sends one ship in from the spawn point to the first free place in the line; nothing is sent while the line
    /// is full or the pool has no ship left.
    /// </summary>
    public bool BUL()
    {
        if (GemiPool == null || GemiSpawnNoktasi == null) return false;
        var place = Bekleyenler();
        if (place >= SpawnSiralar.Length) return false;
        SceneObject? ship = null;
        foreach (var c in GemiPool.Children)
            if (!c.ActiveSelf) { ship = c; break; }
        if (ship?.Get<insan>() is not { } person) return false;
        // a berth is given only at the head of the line
        person.SiraTransform = null;
        ship.Position = GemiSpawnNoktasi.Position;
        ship.SetActive(true); // counts it as an active customer and starts its visit
        AktifGemiADD(person);
        ship.Get<Gemi>()?.SailTo(SpawnSiralar[place].Position);
        Diagnostics.Count(this, "sent");
        return true;
    }

    /// <summary>Every 2 s: the head of the line, once it has reached its place, sails to a free berth and the others move up.</summary>
    private void Limana()
    {
        _berths.Clear();
        World.FindAllWithTag("Sira", _berths);
        LimanDolu = _berths.Count == 0;
        insan? head = null;
        foreach (var s in AktifGemiler)
            if (s.SiraTransform == null) { head = s; break; }
        if (head == null || LimanDolu || SpawnSiralar.Length == 0) return;
        var d = head.Object.Position - SpawnSiralar[0].Position;
        if (new Vector2(d.X, d.Z).Length() > 1.15f) return;
        var berth = _berths[World.Random.Range(0, _berths.Count)];
        berth.Tag = "Untagged";
        head.SiraTransform = berth;
        head.Object.Get<Gemi>()?.Dock(berth);
        LimanDolu = _berths.Count == 1;
        Siralan();
    }

    /// <summary>Ships that have been served leave the line-up; their berths were freed as they finished.</summary>
    private void Ayrilanlar()
    {
        for (var i = AktifGemiler.Count - 1; i >= 0; i--)
        {
            var s = AktifGemiler[i];
            if (s.gidiyorum || !s.Object.ActiveSelf) GemiTamamlandi(s);
        }
    }

    /// <summary>A served ship is out of the line-up: it leaves the list, and the ships behind it move up.</summary>
    public void GemiTamamlandi(insan ship)
    {
        if (!AktifGemiler.Contains(ship)) return;
        AktifGemiDELETE(ship);
        Diagnostics.Count(this, "served");
        Siralan();
    }

    /// <summary>Sends every waiting ship to its place in the line, in arrival order.</summary>
    private static void Siralan()
    {
        var k = 0;
        foreach (var s in AktifGemiler)
        {
            if (s.SiraTransform != null) continue;
            if (SpawnSiralar.Length > 0) s.Object.Get<Gemi>()?.SailTo(SpawnSiralar[Math.Min(k, SpawnSiralar.Length - 1)].Position);
            k++;
        }
    }
}
