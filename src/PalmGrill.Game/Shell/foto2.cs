using System.Collections;
using System.Globalization;
using PalmGrill.Engine.Input;
using PalmGrill.Engine.Rendering;
using PalmGrill.Engine.Scenes;
using PalmGrill.Game.Core;

namespace PalmGrill.Game.Shell;

/// <summary>
/// A screenshot tool for store images, driven by the keyboard only: Space freezes time and saves a screenshot;
/// Enter or Right restores normal speed. It also renders its camera at the store sizes.
/// </summary>
public class foto2 : Behaviour
{
    /// <summary>The setting that switches the tool on in the main scene.</summary>
    public const string SettingKey = "Tools:StoreImages";

    public OrthoCamera? targetCamera;
    public string savePath = "StreamingAssets/";
    public string fileName = "";
    public int captureWidth, captureHeight;

    public static readonly (int W, int H)[] StoreSizes = { (1242, 2208), (1284, 2778), (2048, 2732) };

    /// <summary>Files written so far (full paths).</summary>
    public List<string> Saved { get; } = new();

    protected override void OnCreate()
    {
        if (fileName.Length == 0) fileName = "camera" + World.Random.RangeInclusive(1, 9998).ToString(CultureInfo.InvariantCulture) + "Capture.png";
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.WasKeyPressed(Key.Space))
        {
            Time.TimeScale = 0.01f;
            var name = "Screenshot" + World.Clock.UtcNow.ToString("dd-MM-yyyy-HH-mm-ss", CultureInfo.InvariantCulture) + ".png";
            Save(Path.Combine(GameFolders.Data, "ekrangoruntuleri", name), path => World.Capture?.SaveScreenshot(path));
        }
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Right)) Time.TimeScale = 1f;
    }

    // the capture service makes the folder and writes the file; the game only names it
    private void Save(string path, Action<string> write)
    {
        write(path);
        Saved.Add(path);
        Engine.Core.Log.Info("Saved " + path);
    }

    /// <summary>Renders the target camera into an off-screen image of the screen's (or the set) size.</summary>
    public void saveCapture(string? name = null, int? width = null, int? height = null)
    {
        var cam = targetCamera ?? World.Pointer.MainCamera;
        if (cam == null) return;
        var w = width ?? (captureWidth > 0 ? captureWidth : (int)World.Screen.Width);
        var h = height ?? (captureHeight > 0 ? captureHeight : (int)World.Screen.Height);
        Save(Path.Combine(GameFolders.Data, savePath, name ?? fileName), path => World.Capture?.SaveCameraCapture(cam, w, h, path));
    }

    /// <summary>Renders the store sizes one after another, 0.1 s apart.</summary>
    public IEnumerator StoreSequence()
    {
        foreach (var (w, h) in StoreSizes)
        {
            saveCapture(w.ToString(CultureInfo.InvariantCulture) + "x" + h.ToString(CultureInfo.InvariantCulture) + fileName, w, h);
            yield return Wait.RealSeconds(0.1f);
        }
    }

    /// <summary>Switches the window to 768 × 1024, takes a screenshot and goes to 1640 × 1480 after 0.1 s.</summary>
    public IEnumerator WindowSequence()
    {
        World.Capture?.SetWindowSize(768, 1024);
        yield return null;
        Save(Path.Combine(GameFolders.Data, savePath, "768x1024" + fileName), path => World.Capture?.SaveScreenshot(path));
        yield return Wait.RealSeconds(0.1f);
        World.Capture?.SetWindowSize(1640, 1480);
    }
}
