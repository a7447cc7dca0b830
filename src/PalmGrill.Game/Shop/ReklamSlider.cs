using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shop;

/// <summary>
/// The short bar on an offer's button: it fills over 12 seconds of free screen (a page open stops it) and then the
/// button goes away until its next turn.
/// </summary>
public class ReklamSlider : Behaviour
{
    public const float Seconds = 12;

    public UiSlider? _slider;
    public float timer;

    protected override void OnEnable()
    {
        timer = 0;
        if (_slider == null) return;
        _slider.MaxValue = Seconds;
        _slider.Value = 0;
    }

    protected override void OnUpdate()
    {
        if (GameManager.PageAcildi) return;
        timer += Time.DeltaTime;
        if (_slider != null) _slider.Value = timer;
        if (timer < Seconds) return;
        Object.SetActive(false);
        timer = 0;
        if (_slider != null) _slider.Value = 0;
    }
}
