namespace PalmGrill.Engine.UI;

/// <summary>The root of a screen-space interface; covers the whole virtual screen. Higher sort orders draw in front.</summary>
public sealed class UiCanvas : UiElement
{
    public int SortOrder { get; set; }

    protected internal override void OnCreate() => Stretch = true;
}
