namespace PalmGrill.Game.Cloud;

/// <summary>How an automatic cloud attempt ended.</summary>
public enum SyncResult
{
    None,
    /// <summary>Not signed in, cloud sync off, or the save was being replaced: nothing was asked.</summary>
    Skipped,
    /// <summary>The cloud copy is as new as the local save, or newer.</summary>
    UpToDate,
    Uploaded,
    Failed,
}
