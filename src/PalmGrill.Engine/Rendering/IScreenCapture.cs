namespace PalmGrill.Engine.Rendering;

/// <summary>Screen and camera captures to PNG files; the window provides them, headless runs have none. The service creates missing folders.</summary>
public interface IScreenCapture
{
    /// <summary>Saves what the window shows now (at the end of the frame).</summary>
    void SaveScreenshot(string path);

    /// <summary>Renders a camera's view into an off-screen image of the given size and saves it.</summary>
    void SaveCameraCapture(OrthoCamera camera, int width, int height, string path);

    /// <summary>Asks the window for a new size in pixels.</summary>
    void SetWindowSize(int width, int height);
}
