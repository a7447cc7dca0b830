namespace PalmGrill.Game.Items;

/// <summary>
/// One outfit piece as the catalogue authors it: its picture, slot, quality, whether it is an upgrade scroll, and
/// its fixed features in percent (a slot carries only its own two kinds).
/// </summary>
public sealed class OutfitEntry
{
    /// <summary>The picture's kind: the piece is drawn as "outfit/" + kind and the manager wears the same kind.</summary>
    public string Kind { get; set; } = "";

    public Nerelik Slot { get; set; }

    public Kalite Quality { get; set; }

    public bool Scroll { get; set; }

    public float TumCalisanlarKosuHiziYuzdesi { get; set; }
    public float TumCalisanlarWorkingSpeedYuzdesi { get; set; }
    public float ManagerTekSeferdeisTamamlamaYuzdesi { get; set; }
    public float ManagerWorkingSpeedYuzdesi { get; set; }
    public float TumCalisanlarTekSeferdeisTamamlamaYuzdesi { get; set; }
    public float MukemmelYemekYapimYuzdesi { get; set; }
}
