using PalmGrill.Desktop.Rendering;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using Raylib_cs;

namespace PalmGrill.Desktop.Hosting;

/// <summary>The window's side of screenshots: the game asks during a frame, the files are written after it is drawn.</summary>
public sealed class WindowCapture : IScreenCapture
{
    private readonly List<string> _screens = new();
    private readonly List<(OrthoCamera Camera, int W, int H, string Path)> _cameras = new();

    public void SaveScreenshot(string path) => _screens.Add(path);

    public void SaveCameraCapture(OrthoCamera camera, int width, int height, string path) => _cameras.Add((camera, width, height, path));

    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Writes what was asked for in this frame.</summary>
    public void Flush(World world, Renderer renderer)
    {
        foreach (var p in _screens) Screenshots.Save(p);
        _screens.Clear();
        foreach (var (cam, w, h, path) in _cameras) renderer.RenderCameraToFile(cam, w, h, path);
        _cameras.Clear();
    }
}
