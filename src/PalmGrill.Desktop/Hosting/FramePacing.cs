namespace PalmGrill.Desktop.Hosting;

/// <summary>Who spaces the window's frames.</summary>
public enum FramePacing
{
    /// <summary>The first frames run unpaced while the pacer watches how the swaps come back.</summary>
    Learning,
    /// <summary>The display's vertical sync holds each swap to its refresh.</summary>
    Display,
    /// <summary>The pacer shows each frame at an absolute deadline, one period after the last.</summary>
    Deadline,
}
