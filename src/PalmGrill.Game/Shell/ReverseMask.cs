using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>Makes its image draw only outside the mask it sits in (a hole punched around a highlight).</summary>
public class ReverseMask : Behaviour
{
    protected override void OnCreate()
    {
        if (Object.Get<UiImage>() is { } image) image.OutsideMask = true;
    }
}
