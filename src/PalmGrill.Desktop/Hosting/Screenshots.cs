/*
 * Reads the window's current picture through raylib and exports it as an image file. Take builds a
 * time-stamped name in the instance's folder and passes it to the static Save, which can also be
 * called alone with a full path.
 */
using PalmGrill.Desktop.Rendering;
using PalmGrill.Engine.Core;
using Raylib_cs;

namespace PalmGrill.Desktop.Hosting;

/// <summary>Screenshots: F12 writes the window into the data folder; --screenshot writes one file and exits.</summary>
public sealed class Screenshots
{
    private readonly string _folder;

    public Screenshots(string folder) => _folder = folder;

    public void Take(Renderer renderer)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, $"palmgrill-{DateTime.Now:yyyyMMdd-HHmmss}.png");
        Save(path);
        Log.Info($"Screenshot saved to {path}");
    }

    public static void Save(string path)
    {
        var dir = Path.GetDirectoryName(path);
        // A bare file name has an empty directory part, which CreateDirectory would refuse.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        // The image's pixels live in raylib's own memory, which the garbage collector does not
        // free.
        Raylib.UnloadImage(image);
    }
}
