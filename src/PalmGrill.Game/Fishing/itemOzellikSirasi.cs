namespace PalmGrill.Game.Fishing;

/// <summary>
/// One gear kind's feature order: for power, HP, luck and earnings, the row the stat takes on the detail card,
/// which is also the lowest quality − 1 at which a found piece carries the stat without luck.
/// </summary>
public sealed class itemOzellikSirasi
{
    /// <summary>The kind's picture folder ("sopa", "makara", "igne", "yem"), for whoever reads the file.</summary>
    public string Tur { get; set; } = "";

    public int[] OzellikSirasi { get; set; } = new int[4];
}
