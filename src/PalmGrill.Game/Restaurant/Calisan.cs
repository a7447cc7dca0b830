/*
 * Moves one employee through a job in three stages, each switched by its own flag: taking the
 * order, cooking and delivering. OnUpdate runs the stages whose flags are set; TakeOrder and Cook
 * clear theirs when the work bar fills, Cook raises goturuyor itself, and Deliver pays out and
 * clears it. This class never raises aliyor or hazirliyor, and a stage makes no progress until the
 * customer, counter or dish it needs is set. Ordering and cooking share SliderValue and ugradim,
 * so both reset them before they end. With no stage running, a hired employee walks back to
 * spawnpos and rests.
 */
using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Animation;
using PalmGrill.Engine.Physics;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Missions;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// An employee: takes orders at the desk, cooks at a free counter of the ordered stand and carries the
/// dish back. Child 0 is the working figure, child 1 the placeholder shown until the employee is set up.
/// </summary>
public class Calisan : Behaviour
{
    /// <summary>Work progress: value out of maximum, shown over the head while working.</summary>
    public float SliderValue, SliderMax = 1;
    /// <summary>
    /// Extra progress that Cook adds on top of the frame time: 1000 after a winning instant-finish
    /// roll, back to 0 once the dish is done.
    /// </summary>
    public float extravalue;
    public bool aliyor;
    public bool hazirliyor;
    public bool goturuyor;
    public insan? _siparisiAldigim;
    public Tezgah? _siparisHazirladigim;
    public WalkAgent? _nav;
    public Eklenti? _siparisAldigimUrunforLog;
    public bool manager;
    /// <summary>
    /// Set on arrival at the desk or counter so the greeting or the instant-finish roll happens
    /// once per stage, not every frame.
    /// </summary>
    public bool ugradim;
    /// <summary>
    /// Fixed when cooking ends and paid on delivery, so a price change while the dish is being
    /// carried does not affect it.
    /// </summary>
    public double UrununFiyati;
    public SceneObject? _MukkemelEffect;
    public bool kurulu;
    public SceneObject? _KurulmaParticle;
    public BoxCollider? _boxcollider;
    public Vector3 spawnpos;
    /// <summary>
    /// True only once the employee is back near spawnpos. IsIdle turns true earlier, as soon as no
    /// stage is running.
    /// </summary>
    public bool idle;
    public float idletimer;
    public Animator? _anim;
    /// <summary>Seconds the speech bubble stays up.</summary>
    public float TalkTime;
    /// <summary>The working figure's look: the carried dish and its price, the work bar, the speech bubble.</summary>
    public Visual? _look;

    /// <summary>The employee's index among the employees (the manager is 0).</summary>
    public int Index => Object.SiblingIndex;


    /// <summary>
    /// Part of the save key, so it is written culture-invariantly. It comes from the sibling index:
    /// reordering the employees in the scene would attach saved hirings to different ones.
    /// </summary>
    private string N => Index.ToString(CultureInfo.InvariantCulture);

    public bool IsIdle => !aliyor && !hazirliyor && !goturuyor;

    protected override void OnStart()
    {
        _nav ??= Object.Get<WalkAgent>();
        _boxcollider ??= Object.Get<BoxCollider>();
        // The first employee is the manager and hires itself. Kur writes the save key, so the
        // check below already finds it.
        if (Index == 0)
        {
            manager = true;
            Kur();
        }
        if (GameSave.Store.KeyExists("CalisanAcik" + N))
        {
            kurulu = true;
            ShowFigure(true);
            if (_boxcollider != null) _boxcollider.Enabled = false;
        }
        else
        {
            ShowFigure(kurulu);
            if (_boxcollider != null) _boxcollider.Enabled = !kurulu;
        }
        ShowProgress(false);
        spawnpos = Object.Position;
        ApplyWalkSpeed();
    }

    private void ShowFigure(bool working)
    {
        if (Object.ChildCount > 0) Object.GetChild(0).SetActive(working);
        if (Object.ChildCount > 1) Object.GetChild(1).SetActive(!working);
    }

    /// <summary>Run speed from the speed upgrades and the worn items.</summary>
    public void ApplyWalkSpeed()
    {
        // With a run speed of 2 and a 50 percent bonus this gives (2 + 4) * 1.5 = 9.
        if (_nav != null)
            _nav.maxSpeed = (GameManager.CalisanKosuHizi + 4) * (1 + GameManager.Ozellik_TumCalisanlarKosuHiziYuzdesi() / 100f);
    }

    /// <summary>Sets the employee up (hires them).</summary>
    public void Kur()
    {
        if (kurulu) return;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
        GameSave.Store.SaveInt("CalisanAcik" + N, 1);
        kurulu = true;
        ShowFigure(true);
        _KurulmaParticle?.SetActive(true);
        if (_boxcollider != null) _boxcollider.Enabled = false;
    }

    protected override void OnPress()
    {
        // A tap hires only when no page or area is open and the click timer has passed 0.2; hiring
        // then resets the timer.
        if (kurulu || GameManager.PageAcildi || CameraHandler.BolgeTiklandi || !(CameraHandler.lokasyonclicktimer > 0.2f)) return;
        Kur();
        CameraHandler.lokasyonclicktimer = 0;
    }

    /// <summary>Preparation time of the current dish with the work-speed bonus of the worn items.</summary>
    public float CalculatedCD()
    {
        if (_siparisAldigimUrunforLog == null) return 1f;
        var bonus = manager ? GameManager.Ozellik_ManagerWorkingSpeedYuzdesi() : GameManager.Ozellik_TumCalisanlarWorkingSpeedYuzdesi();
        return _siparisAldigimUrunforLog.Cooldown(manager, bonus);
    }

    /// <summary>A chance roll: instant finish, perfect dish, or (neither) a tip.</summary>
    public bool Zar(bool instant, bool mukemmel)
    {
        float c;
        if (instant) c = manager ? GameManager.Ozellik_ManagerTekSeferdeisTamamlamaYuzdesi() : GameManager.Ozellik_TumCalisanlarTekSeferdeisTamamlamaYuzdesi();
        else if (mukemmel) c = GameManager.Ozellik_MukemmelYemekYapimYuzdesi();
        else c = GameManager.Permanent_TipAlmaYuzdesi + 5;
        // The roll is 1 to 99 and must be below c, so c = 5 wins on 1 to 4, c = 1 or less never
        // wins and c = 100 always does.
        var r = World.Random.RangeInclusive(1, 99);
        return c > r;
    }

    /// <summary>The dish is ready: a perfect one is worth ten times the price.</summary>
    public void UrunHazirlandi(double price)
    {
        if (Zar(false, true))
        {
            _MukkemelEffect?.SetActive(true);
            // Multiplied before the price is stored, so the label, the payment and the tip all use
            // the tenfold value.
            price *= 10;
        }
        UrununFiyati = price;
        if (_look == null) return;
        _look.Icon = _siparisAldigimUrunforLog?.icon;
        MoneyLabel.Show(_look, "<sprite=0>", price);
    }

    /// <summary>Shows a random remark in the speech bubble for a few seconds.</summary>
    public void Konusmaacilsin()
    {
        var remark = GameText.Remark(World.Random.RangeInclusive(1, 99));
        if (_look != null) _look.Caption = remark;
        TalkTime = 4f;
    }

    public void LookAtY(Vector3 target, float hiz)
    {
        var want = Engine.Rendering.Rotations.FaceTowards(Object.Position, target);
        // The turn covers DeltaTime * hiz of the remaining angle, capped at all of it: at hiz 10 a
        // 0.02 s frame turns a fifth of the way.
        Object.Rotation = Quaternion.Slerp(Object.Rotation, want, Math.Clamp(Time.DeltaTime * hiz, 0f, 1f));
    }

    /// <summary>
    /// Ground distance only; height is ignored, so a raised desk or counter point can still be
    /// reached.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private SceneObject? DeskPoint => _siparisiAldigim?._EnYakinKasaVarsa is { ChildCount: > 0 } desk ? desk.GetChild(0) : null;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // The countdown runs inside the condition, so the caption is cleared once, on the frame
        // the time runs out.
        if (TalkTime > 0 && (TalkTime -= dt) <= 0 && _look != null) _look.Caption = "";

        if (aliyor) { idle = false; TakeOrder(dt); }
        if (hazirliyor) { idle = false; Cook(dt); }
        // Checked after Cook, so a dish finished this frame starts its delivery at once. While it
        // is still on its way the method returns early, because the walk-home block below does not
        // test goturuyor.
        if (goturuyor)
        {
            idle = false;
            if (!Deliver())
            {
                _anim?.SetBool("uyu", idle);
                return;
            }
        }
        if (!aliyor && !hazirliyor && !idle && kurulu)
        {
            idletimer += dt;
            if (idletimer > 1.5f)
            {
                // Sent again every 1.5 seconds until the employee is within 0.5 of the spot.
                _nav?.SetDestination(spawnpos);
                idletimer = 0;
            }
            if (Flat(Object.Position, spawnpos) < 0.5f)
            {
                idle = true;
                idletimer = 0;
            }
        }
        _anim?.SetBool("uyu", idle);
    }

    private void TakeOrder(float dt)
    {
        var point = DeskPoint;
        var customer = _siparisiAldigim;
        if (point == null || customer == null) return;
        if (Flat(Object.Position, point.Position) >= 0.7f) return;
        if (!ugradim)
        {
            customer.Calisaniletisim();
            customer._anim?.Play("Base Layer.karakterScale");
            ugradim = true;
        }
        SliderMax = 0.5f;
        SliderValue += dt;
        ShowProgress(true);
        LookAtY(customer.Object.Position, 40);
        if (SliderValue < SliderMax) return;
        SliderValue = 0;
        aliyor = false;
        customer._siparisim?.SetActive(true);
        SoundManager.instance?.RandomizeSfx(SoundManager._selam);
        MusteriHizmetleri.SiparisAlinanADD(customer);
        customer._urunui?.UrunBalon();
        // Speed upgrades bought since the last call take effect here, after each order.
        ApplyWalkSpeed();
        ugradim = false;
        ShowProgress(false);
    }

    private void Cook(float dt)
    {
        var counter = _siparisHazirladigim;
        var point = counter?._hazirlanmaNoktasi;
        if (counter == null || point == null || _siparisAldigimUrunforLog == null) return;
        if (Flat(Object.Position, point.Position) >= 0.7f) return;
        if (!ugradim)
        {
            // Rolled once per dish. On a win the first frame adds 1000 to the progress, far past a
            // preparation time of, say, 4 seconds.
            if (Zar(true, false)) extravalue = 1000;
            ugradim = true;
        }
        // Worked out again every frame, so a faster stand or a new bonus also shortens a dish
        // already cooking.
        SliderMax = CalculatedCD();
        SliderValue += dt + extravalue;
        ShowProgress(true);
        LookAtY(counter.Object.Position, 40);
        counter.Cooking(true);
        if (SliderValue < SliderMax) return;
        var price = _siparisAldigimUrunforLog.KazandirdigiPara(true);
        UrunHazirlandi(price);
        // Releases the counter as soon as the dish is ready, before it is carried away.
        counter.dolu = false;
        SliderValue = 0;
        hazirliyor = false;
        goturuyor = true;
        if (DeskPoint is { } desk) _nav?.SetDestination(desk.Position);
        if (_siparisiAldigim != null) MusteriHizmetleri.SiparisTamamlananADD(_siparisiAldigim);
        ugradim = false;
        extravalue = 0;
        ShowProgress(false);
        counter.Cooking(false);
        SoundManager.instance?.CashSound(SoundManager._bell);
    }

    private void ShowProgress(bool on)
    {
        // A null progress means no bar; the SliderMax test also avoids dividing by zero.
        if (_look != null) _look.Progress = on && SliderMax > 0 ? Math.Clamp(SliderValue / SliderMax, 0f, 1f) : null;
    }

    // after the frame's moves, so the figure hops exactly while it walks
    protected override void OnLateUpdate()
    {
        if (_look == null) return;
        // Compares the squared speed, so walking starts at about 0.22 units per second.
        var moving = _nav is { } nav && nav.velocity.LengthSquared() > 0.05f;
        _look.Motion = moving ? VisualMotion.Walk : idle ? VisualMotion.Rest : VisualMotion.Still;
    }

    /// <summary>Walks the dish to the desk; true once delivered.</summary>
    private bool Deliver()
    {
        var point = DeskPoint;
        var customer = _siparisiAldigim;
        if (point == null || customer == null) return false;
        var d = Flat(Object.Position, point.Position);
        // Starts turning to the desk at 0.8, before the handover at 0.5. DeskPoint was not null,
        // so the desk is set.
        if (d < 0.8f) LookAtY(customer._EnYakinKasaVarsa!.Position, 10);
        if (d >= 0.5f) return false;

        if (_look != null)
        {
            _look.Icon = null;
            _look.Label = "";
        }
        // The customer can want two kinds of dish; whatever is not the first counts against the
        // second.
        if (_siparisAldigimUrunforLog == customer._istedigimUrun) customer._istedigimUrunSayisi -= 1;
        else customer._istedigimUrunSayisi2 -= 1;
        GameManager.Para += UrununFiyati;
        GorevlerUi.Hizmetverileninsansayisi += 1;
        Progression.Istatistik.SatisYapildi(_siparisAldigimUrunforLog, UrununFiyati);
        _MukkemelEffect?.SetActive(false);
        // The tip goes to the jar on the desk's second child, if there is one: a 50 dish made
        // perfect sells for 500 and tips 100.
        if (Zar(false, false) && customer._EnYakinKasaVarsa is { ChildCount: > 1 } desk && desk.GetChild(1).Get<Tip>() is { } jar)
            jar.ParaEkle(0.2 * UrununFiyati);
        customer._UrunMesh = _siparisAldigimUrunforLog?.icon;
        customer._anim?.Play("Base Layer.YemekYe");
        SoundManager.instance?.RandomizeSfx(SoundManager._yemek);
        MusteriHizmetleri.SiparisTamamlananDELETE(customer);
        customer.Paid(UrununFiyati);
        // A customer still owed dishes stays and gets an updated count; otherwise the visit ends.
        if (customer._istedigimUrunSayisi > 0 || customer._istedigimUrunSayisi2 > 0) customer._urunui?.UrunSayisiAyarla();
        else customer.Finish();
        goturuyor = false;
        Diagnostics.Count(this, "deliveries");
        return true;
    }
}
