using PalmGrill.Engine.Core;
using PalmGrill.Engine.Save;

namespace PalmGrill.Game.Cloud;

/// <summary>Puts a verified cloud copy in place of the save, keeping the save as it was beside it first.</summary>
public static class CloudRestore
{
    /// <summary>The save as it was before the last restore, kept beside it in the data folder.</summary>
    public const string RestorePointName = "varopac.sav.before-restore";

    /// <summary>
    /// Keeps the local save as the restore point, then replaces the save with <paramref name="copy"/> in one atomic
    /// step. Without a restore point nothing is replaced: the local game is never lost to a restore.
    /// </summary>
    public static bool PutInPlace(SaveStore store, byte[] copy)
    {
        if (!store.WriteCopy(RestorePointName))
        {
            Log.Error("Cloud restore: the local save could not be kept as a restore point; nothing was replaced.");
            return false;
        }
        if (!store.ReplaceAllBytes(copy))
        {
            Log.Error("Cloud restore: the save could not be replaced; it is unchanged.");
            return false;
        }
        return true;
    }
}
