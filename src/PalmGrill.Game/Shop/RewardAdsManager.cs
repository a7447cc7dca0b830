using PalmGrill.Engine.Core;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Shell;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The one road from a reward number to its grant. Every one-tap bonus of the game asks for its number here and is
/// granted at once, in the same frame; no advertisement is ever shown. A request is granted once: asking the grant
/// again without a new request does nothing. What each number grants is in <see cref="RewardTable"/>.
/// </summary>
public class RewardAdsManager : Behaviour
{
    /// <summary>The scene's manager, or null outside the restaurant.</summary>
    public static RewardAdsManager? Instance { get; private set; }

    /// <summary>The reward number of the current request.</summary>
    public static int RewardNum;

    public static void Reset()
    {
        Instance = null;
        RewardNum = 0;
    }

    /// <summary>The current request has been granted; a second grant for it is refused.</summary>
    public bool odulverildi;

    /// <summary>The periodic bonus notice of the scene, when there is one.</summary>
    public OdulluGecisReklami? _gecisreklam;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => AddOnEnable();

    public void AddOnEnable() => odulverildi = false;

    /// <summary>A new request for reward <paramref name="num"/>: granted now, with the click sound.</summary>
    public void ShowRewardBasedVideo(int num)
    {
        RewardNum = num;
        odulverildi = false;
        Oduller();
        SoundManager.instance?.RandomizeSfx(SoundManager._click);
    }

    /// <summary>A new request for the number the caller has already put in <see cref="RewardNum"/>; no sound of its own.</summary>
    public void ShowKisaRewardShort()
    {
        odulverildi = false;
        Oduller();
    }

    /// <summary>The grant of the current request, once.</summary>
    public void Oduller()
    {
        if (odulverildi) return;
        if (RewardTable.Find(RewardNum) is { } grant)
        {
            grant.Grant();
            Core.Diagnostics.Count(this, "grants");
        }
        else Log.Warn($"Reward number {RewardNum} grants nothing.");
        odulverildi = true;
        // any bonus taken pushes the next periodic notice further away
        (_gecisreklam ?? OdulluGecisReklami.Instance)?.Pushed();
    }
}
