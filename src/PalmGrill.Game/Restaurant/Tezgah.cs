using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Restaurant;

/// <summary>
/// A preparation counter of a stand: one employee cooks here at a time. Child 0 is the working counter
/// (its child 1 the cooking machine), child 1 the placeholder shown until the counter is set up.
/// </summary>
public class Tezgah : Behaviour
{
    public bool kurulu;
    public bool dolu;
    public bool kurulumbekliyor;
    public SceneObject? _hazirlanmaNoktasi;
    public Eklenti? _myparent;
    public int tezgahno;
    public SceneObject? _Particle;
    /// <summary>The cooking machine's look: it works (jiggles, steams) while someone cooks here.</summary>
    public Visual? _machineLook;
    public bool hazir;

    protected override void OnEnable()
    {
        if (!hazir) return;
        StartRoutine(Activated());
    }

    // The island is built with the counter in place; it hides itself until its stand unlocks it.
    // Done at creation (the builder adds this behaviour once the counter's children exist), so the
    // stand's own start can never race it.
    protected override void OnCreate()
    {
        _myparent = Object.Parent?.Get<Eklenti>();
        _machineLook = Object.ChildCount > 0 && Object.GetChild(0).ChildCount > 1 ? Object.GetChild(0).GetChild(1).Get<Visual>() : null;
        kurulumbekliyor = false;
        kurulu = false;
        dolu = false;
        hazir = true;
        Object.SetActive(false);
    }

    // a counter is part of its stand: tapping it (its placeholder above all) is tapping the stand
    protected override void OnPress() => (_myparent ?? Object.Parent?.Get<Eklenti>())?.TapPress();

    protected override void OnRelease() => (_myparent ?? Object.Parent?.Get<Eklenti>())?.TapRelease();

    private string SaveKey(Eklenti stand) =>
        "TezgahEklentiNo" + stand.Object.SiblingIndex.ToString(CultureInfo.InvariantCulture) + "Tezgah" + tezgahno.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Activated()
    {
        yield return Wait.Seconds(0.03f);
        tezgahno = Object.SiblingIndex;
        var stand = _myparent ??= Object.Parent?.Get<Eklenti>();
        if (stand == null) yield break;
        if (kurulu)
        {
            Show(working: true);
        }
        else if (GameSave.Store.KeyExists(SaveKey(stand)))
        {
            kurulu = true;
            Show(working: true);
            stand.AcilanTezgahLog += 1;
        }
        else
        {
            Show(working: false);
            if (Object.ChildCount > 1) Object.GetChild(1).LocalRotation = Rotations.Yaw(90);
            kurulu = false;
            kurulumbekliyor = true;
            stand.acilacakTezgahvar = true;
        }
    }

    private void Show(bool working)
    {
        if (Object.ChildCount > 0) Object.GetChild(0).SetActive(working);
        if (Object.ChildCount > 1) Object.GetChild(1).SetActive(!working);
    }

    /// <summary>Someone starts or stops cooking here.</summary>
    public void Cooking(bool on)
    {
        if (_machineLook != null) _machineLook.Busy = on;
    }

    /// <summary>Sets the counter up; free, and remembered in the save.</summary>
    public void KurulumYap()
    {
        _myparent ??= Object.Parent?.Get<Eklenti>();
        if (kurulu || _myparent == null) return;
        GameSave.Store.SaveInt(SaveKey(_myparent), 1);
        Show(working: true);
        _Particle?.SetActive(true);
        _myparent.AcilanTezgahLog += 1;
        kurulumbekliyor = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._buble);
        kurulu = true;
        CameraHandler.lokasyonclicktimer = -0.6f;
    }
}
