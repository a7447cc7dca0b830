using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Progression;

/// <summary>A stand's row on the statistics page.</summary>
public class IstatistikSatiri : UiElement
{
    public UiImage? _icon;
    public UiLabel? _ad, _gelir, _yuzde;
    public UiSlider? _pay;
}
