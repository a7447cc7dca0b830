namespace PalmGrill.Game.Items;

/// <summary>An outfit piece of the manager: a slot, a quality, up to two fixed features and a level.</summary>
public sealed class item
{
    public Nerelik nerelik;
    public Kalite kalite;
    public float TumCalisanlarKosuHiziYuzdesi;
    public float TumCalisanlarWorkingSpeedYuzdesi;
    public float ManagerTekSeferdeisTamamlamaYuzdesi;
    public float ManagerWorkingSpeedYuzdesi;
    public float TumCalisanlarTekSeferdeisTamamlamaYuzdesi;
    public float MukemmelYemekYapimYuzdesi;
    public int itemNum;
    public int Level;
    public bool giyiliyor;
    public bool scrollitem;

    /// <summary>Quality value: 1 common, 3 rare, 7 epic, 12 legendary.</summary>
    public int KaliteDegeri => kalite switch
    {
        Kalite.common => 1,
        Kalite.rare => 3,
        Kalite.epic => 7,
        _ => 12,
    };

    /// <summary>The earnings bonus in percent: (level × quality value) ^ 1.08.</summary>
    public float Profit() => (float)Math.Pow(Level * KaliteDegeri, 1.08);
}
