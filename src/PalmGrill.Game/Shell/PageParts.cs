using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Shell;

/// <summary>What a page frame hands its builder: the page, the body to fill, its title, close button and backdrop.</summary>
public readonly record struct PageParts(SceneObject Page, SceneObject Body, UiLabel? Title, UiButton? Close, UiPanel Backdrop);
