namespace PalmGrill.Game.Missions;

/// <summary>What a mission counts. The numbers are the icon children of a mission row, in this order.</summary>
public enum TuruNedir
{
    /// <summary>Customers served (dishes delivered on this island).</summary>
    SatisYap = 0,
    /// <summary>The level of one stand.</summary>
    UpgradeYap = 1,
    /// <summary>Crystals collected on this island.</summary>
    KristalTopla = 2,
    /// <summary>Employees at work.</summary>
    CalisanAl = 3,
    /// <summary>Promotions run on this island.</summary>
    PromosyonYap = 4,
    /// <summary>Chests opened on this island.</summary>
    Chestac = 5,
    /// <summary>Gear found at sea on this island.</summary>
    itembul = 6,
    /// <summary>Fish caught on this island.</summary>
    baliktut = 7,
}
