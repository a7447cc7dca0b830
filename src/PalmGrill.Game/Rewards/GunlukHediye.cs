using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Rewards;

/// <summary>The seven-day daily gift: which day is next and when the last one was taken.</summary>
public class GunlukHediye : Behaviour
{
    public int currentDay;
    public DateTime lastRewardDate;
    public TimeSpan rewardInterval = TimeSpan.FromHours(24);

    /// <summary>The HUD button; its first child is the ready badge.</summary>
    public SceneObject? _gunlukHediyeUiBtn;
}
