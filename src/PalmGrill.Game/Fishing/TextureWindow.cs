using System.Numerics;
using PalmGrill.Engine.Scenes;
using PalmGrill.Engine.UI;

namespace PalmGrill.Game.Fishing;

/// <summary>
/// A picture's texture window that can move: the picture is drawn by its tiles (the children of its object, each
/// the size of the picture, two across and, when it also moves up or down, two high), placed so the window's
/// origin sits at the picture's corner. Moving the window by a whole size looks the same, so it wraps.
/// </summary>
public static class TextureWindow
{
    /// <summary>Moves the window by <paramref name="delta"/> (in picture sizes) and places the tiles.</summary>
    public static Vector2 Move(SceneObject picture, Vector2 window, Vector2 delta)
    {
        window += delta;
        window = new Vector2(window.X - MathF.Floor(window.X), window.Y - MathF.Floor(window.Y));
        Place(picture, window);
        return window;
    }

    public static void Place(SceneObject picture, Vector2 window)
    {
        var size = picture.Get<UiElement>()?.Size ?? Vector2.Zero;
        var columns = 2;
        for (var i = 0; i < picture.ChildCount; i++)
        {
            if (picture.GetChild(i).Get<UiElement>() is not { } tile) continue;
            var col = i % columns;
            var row = i / columns;
            tile.Place(Vector2.Zero, new Vector2((col - window.X) * size.X, (row - window.Y) * size.Y), size, Vector2.Zero);
        }
    }
}
