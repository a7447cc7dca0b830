using PalmGrill.Engine.Hosting;
using Raylib_cs;

namespace PalmGrill.Desktop.Platform;

/// <summary>The window's clipboard, through Raylib (its window must be open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string? GetText()
    {
        var text = Raylib.GetClipboardText_();
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
