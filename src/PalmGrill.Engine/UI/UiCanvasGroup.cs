using PalmGrill.Engine.Scenes;

namespace PalmGrill.Engine.UI;

/// <summary>Fades and locks a whole subtree of the interface.</summary>
public sealed class UiCanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
