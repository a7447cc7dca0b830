using System.Collections;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Restaurant;

/// <summary>A helper box of the island's layout: draws nothing and removes itself after 5 s.</summary>
public class invisibleBox : Behaviour
{
    protected override void OnStart()
    {
        if (Object.Get<Visual>() is { } v) v.Enabled = false;
        StartRoutine(Later());
    }

    private IEnumerator Later()
    {
        yield return Wait.Seconds(5f);
        Object.Destroy();
    }
}
