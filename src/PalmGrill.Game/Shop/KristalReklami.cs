using System.Globalization;
using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;
using PalmGrill.Game.Items;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The crystal customer's timer and panel: from the third island on, 140 seconds after the last one was dealt with,
/// the crystal customer walks in and waits; his panel pays crystals. Only one is out at a time, and one who is never
/// tapped simply keeps waiting.
/// </summary>
public class KristalReklami : Behaviour
{
    public const float Every = 140;

    /// <summary>The crystal customer is out (walking, waiting or his panel open).</summary>
    public static bool gitti;

    public static void Reset() => gitti = false;

    /// <summary>Crystals he pays: 20, more with the permanent bonus upgrade.</summary>
    public static int CrystalsFor(float p) => (int)(p * 20f / 100f + 20f);

    public float timer;
    public ReklamAdam? _kristalAdam;
    public UiLabel? _kristal, _reklamizle, _title;
    public SceneObject? _panel;

    private static int Crystals => CrystalsFor(GameManager.Permanent_ReklamKazanciArtisi);

    protected override void OnCreate() => gitti = false;

    protected override void OnStart()
    {
        if (_reklamizle != null) _reklamizle.Text = GameText.Get("reklamizle");
        if (_title != null) _title.Text = GameText.Get("reklamkristaltext");
    }

    protected override void OnUpdate()
    {
        if (!gitti) timer += Time.DeltaTime;
        if (!(timer > Every) || GameManager.BulunduguBolum < 3 || _kristalAdam is not { HasTarget: true } man) return;
        if (_kristal != null) _kristal.Text = "<sprite=1>" + Crystals.ToString(CultureInfo.InvariantCulture);
        man.Object.SetActive(true);
        man.Git();
        timer = 0;
        gitti = true;
    }

    /// <summary>He was tapped: his panel opens (over the restaurant; the stand panel closes).</summary>
    public void Show()
    {
        _panel?.SetActive(true);
        PageReferences.Instance?.Pageacildi();
    }

    /// <summary>The panel's button: his crystals, once.</summary>
    public void Reklamizlendi()
    {
        if (_panel is not { ActiveSelf: true }) return;
        GameManager.PageAcildi = false;
        var crystals = Crystals;
        GameManager.Crystal += crystals;
        GameSave.Store.SaveInt("CRYSTAL", GameManager.Crystal);
        Diagnostics.Count(this, "crystals", crystals);
        timer = 0;
        _panel.SetActive(false);
        gitti = false;
        EffectVer.EffectSendCrystal(new Vector2(World.Screen.Width / 2, World.Screen.Height / 2));
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>The panel's close button: he goes without paying, and the wait for the next starts.</summary>
    public void Closeit()
    {
        if (_panel is not { ActiveSelf: true }) return;
        GameManager.PageAcildi = false;
        _panel.SetActive(false);
        gitti = false;
        SoundManager.instance?.RandomizeSfx(SoundManager._close);
    }
}
