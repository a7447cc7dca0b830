using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Rewards;

/// <summary>The note "promotion in progress" over the restaurant: it shows for a few seconds after a start, then goes.</summary>
public class PromoInfo : Behaviour
{
    public const float ShowSeconds = 3f;

    private float _left;

    public void Restart() => _left = ShowSeconds;

    protected override void OnEnable() => _left = ShowSeconds;

    protected override void OnUpdate()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0) Object.SetActive(false);
    }
}
