using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Restaurant;

namespace PalmGrill.Game.Progression;

/// <summary>Hold-to-repeat on the upgrade button: after 0.1 s held, one upgrade every 0.05 s.</summary>
public class BasiliTut : Behaviour
{
    public bool btnbasildi;
    public float btntimer;
    public float btntimerCheck;
    public bool eklenti;
    public UpgradeUi? _center;
    public UiButton? upgradebtn;
    public int effekttype;

    protected override void OnCreate() => upgradebtn = Object.Get<UiButton>();

    protected override void OnStart()
    {
        effekttype = 1;
        if (upgradebtn == null) return;
        upgradebtn.Pressed += () => btnbasildi = true;
        upgradebtn.Released += () => btnbasildi = false;
        upgradebtn.Clicked += SpawnEffect;
    }

    protected override void OnEnable() => btnbasildi = false;

    protected override void OnUpdate()
    {
        if (btnbasildi)
        {
            btntimer += Time.DeltaTime;
            if (btntimer > 0.1f)
            {
                btntimerCheck += Time.DeltaTime;
                if (btntimerCheck > 0.05f)
                {
                    if (eklenti) _center?.UpgradeMe();
                    btntimerCheck = 0;
                }
            }
        }
        else
        {
            btntimer = 0;
            btntimerCheck = 0;
        }
        if (!CameraHandler.BolgeTiklandi) btnbasildi = false;
    }

    /// <summary>Cycles the press effect 1 … 6.</summary>
    public void SpawnEffect()
    {
        effekttype = effekttype % 6 + 1;
    }
}
