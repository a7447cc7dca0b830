/*
 * Runs the staff of an island as a dispatcher: it picks who does what, writes the job onto the
 * employee and sets a destination. OnStart publishes the employees' parent and the home points in
 * static fields, and half a second later OpenCalisan activates and places the staff from them.
 * From then on OnUpdate drives two passes over the employees, SiparisAl for customers in GenelSira
 * and Prepare for those in SiparisAlinan. Both passes get employees through Worker and skip those
 * who are not set up or not idle.
 */
using System.Collections;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Restaurant;

/// <summary>Once a second sends idle employees to take orders first, then to cook.</summary>
public class CalisanManager : Behaviour
{
    /// <summary>The home points of the employees (the scene object named "CalisanPoz"), in employee order.</summary>
    public static SceneObject? CalisanPoz;
    public static SceneObject? CalisanlarStatic;

    public SceneObject? Calisanlar;
    public float timer;
    public float konusmatimer;
    public int ilgilenilenNum;

    public static void Reset()
    {
        CalisanPoz = null;
        CalisanlarStatic = null;
    }

    protected override void OnStart()
    {
        // The static OpenCalisan can't read the instance field, so it works from this copy; until
        // it is set, and after Reset, that method returns without doing anything.
        CalisanlarStatic = Calisanlar;
        CalisanPoz = World.Find("CalisanPoz");
        StartRoutine(OpenLater());
    }

    private static IEnumerator OpenLater()
    {
        yield return Wait.Seconds(0.5f);
        OpenCalisan();
    }

    /// <summary>Activates the first employees the island pays for, each at its home point.</summary>
    public static void OpenCalisan()
    {
        var staff = CalisanlarStatic;
        if (staff == null) return;
        var count = Math.Min(GameManager.CalisanManagerSayisi, staff.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var e = staff.GetChild(i);
            var wasActive = e.ActiveSelf;
            e.SetActive(true);
            // An employee without a matching home point is still activated, but stays where it
            // stands.
            if (CalisanPoz != null && i < CalisanPoz.ChildCount)
            {
                var home = CalisanPoz.GetChild(i).Position;
                var pos = e.Position;
                var placed = new Vector3(home.X, pos.Y, home.Z);
                var worker = e.Get<Calisan>();
                // A busy employee is not moved, so calling this again in mid-game doesn't pull it
                // off its job; only its spawnpos changes. The home point gives X and Z, while the
                // employee keeps its own height.
                if (!wasActive || worker == null || worker.IsIdle)
                {
                    e.Position = placed;
                    worker?._nav?.Warp(placed);
                }
                if (worker != null) worker.spawnpos = placed;
            }
        }
    }

    private Calisan? Worker(int i)
    {
        // The paid number of employees may exceed the children in the scene; null here lets the
        // callers loop up to that number and skip the surplus.
        if (Calisanlar == null || i >= Calisanlar.ChildCount) return null;
        var o = Calisanlar.GetChild(i);
        return o.ActiveInHierarchy ? o.Get<Calisan>() : null;
    }

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer > 1f)
        {
            // Runs before Prepare, so cooking gets only the employees that no waiting customer has
            // claimed.
            SiparisAl();
            Prepare();
            timer = 0;
        }
        konusmatimer += Time.DeltaTime;
        if (konusmatimer > 100f)
        {
            if (GameManager.CalisanManagerSayisi > 1)
                for (var i = 0; i < GameManager.CalisanManagerSayisi; i++)
                    if (Worker(i) is { kurulu: true, IsIdle: true } w) { w.Konusmaacilsin(); break; }
            konusmatimer = 0;
        }
    }

    /// <summary>Order taking: each idle employee takes the first customer of the queue.</summary>
    public void SiparisAl()
    {
        var queue = MusteriHizmetleri.GenelSira;
        if (queue.Count == 0) return;
        for (var i = 0; i < GameManager.CalisanManagerSayisi; i++)
        {
            if (queue.Count == 0) break;
            var w = Worker(i);
            if (w is not { kurulu: true, IsIdle: true }) continue;
            var customer = queue[0];
            // Removed at once so that the next employee in this loop gets the next customer: with
            // two waiting and three idle, the third finds the queue empty and the loop ends.
            queue.RemoveAt(0);
            if (customer._EnYakinKasaVarsa is { ChildCount: > 0 } desk) w._nav?.SetDestination(desk.GetChild(0).Position);
            w._siparisiAldigim = customer;
            w.aliyor = true;
            w.idle = false;
        }
    }

    /// <summary>Preparation: idle employees take the dishes of ordered customers whose stands have a free counter.</summary>
    public void Prepare()
    {
        var list = MusteriHizmetleri.SiparisAlinan;
        if (list.Count == 0) return;
        for (var i = 0; i < GameManager.CalisanManagerSayisi; i++)
        {
            if (list.Count == 0) break;
            var w = Worker(i);
            if (w is not { kurulu: true, IsIdle: true }) continue;
            // The cursor outlives the call and wraps only once past Count. With 3 customers,
            // cursor 3 is clamped to index 2, trying the last one again; a further miss makes it
            // 4, which wraps to 0.
            if (ilgilenilenNum > list.Count) ilgilenilenNum = 0;
            var customer = list[Math.Clamp(ilgilenilenNum, 0, list.Count - 1)];
            Eklenti? stand = null;
            Tezgah? counter = null;
            var second = false;
            // The second product goes first; if none of it is pending or its stand has no free
            // counter, the first product is tried.
            if (customer._istedigimUrunSayisi2ilgileniliyor > 0 && customer._istedigimUrun2?.HazirlanmaNoktasi() is { } c2)
            {
                stand = customer._istedigimUrun2; counter = c2; second = true;
            }
            else if (customer._istedigimUrunSayisi1ilgileniliyor > 0 && customer._istedigimUrun?.HazirlanmaNoktasi() is { } c1)
            {
                stand = customer._istedigimUrun; counter = c1;
            }
            if (stand == null || counter == null)
            {
                // This employee gets nothing in this pass; the next one tries the following
                // customer.
                ilgilenilenNum += 1;
                continue;
            }
            // Reserves the counter, since HazirlanmaNoktasi skips occupied ones; otherwise the
            // next employee in the loop could be given the same one.
            counter.dolu = true;
            w.hazirliyor = true;
            w.idle = false;
            w._siparisiAldigim = customer;
            w._siparisHazirladigim = counter;
            w._siparisAldigimUrunforLog = stand;
            if (counter._hazirlanmaNoktasi != null) w._nav?.SetDestination(counter._hazirlanmaNoktasi.Position);
            // Counts dishes not yet assigned, not dishes finished: at zero for both products the
            // customer needs no more employees, though cooking has only begun.
            if (second) customer._istedigimUrunSayisi2ilgileniliyor -= 1;
            else customer._istedigimUrunSayisi1ilgileniliyor -= 1;
            if (customer._istedigimUrunSayisi1ilgileniliyor == 0 && customer._istedigimUrunSayisi2ilgileniliyor == 0)
                MusteriHizmetleri.SiparisAlinanDELETE(customer);
        }
    }
}
