using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Shell;

/// <summary>Asks its camera to render a depth texture as well.</summary>
public class DepthTexture : Behaviour
{
    protected override void OnCreate()
    {
        if (Object.Get<OrthoCamera>() is { } cam) cam.RenderDepth = true;
    }
}
