using System.Text.Json.Serialization;

namespace PalmGrill.Game.Core;

/// <summary>
/// An island as authored in content/Bolumler/BolumN.json. Positions are [x, z] on the ground plane
/// (y up, the camera looks toward −z); colours are "#RRGGBB".
/// </summary>
public sealed class IslandTemplate
{
    public LevelData LevelManager { get; set; } = new();
    public IslandLook Look { get; set; } = new();
    public CameraData Camera { get; set; } = new();
    public List<StandData> Stands { get; set; } = new();
    public List<OrderPointData> OrderPoints { get; set; } = new();
    public List<float[]> Spawns { get; set; } = new();
    public List<float[]> Exits { get; set; } = new();
    public int CustomerPool { get; set; } = 12;
    public List<float[]> Employees { get; set; } = new();
    public BoxData Ground { get; set; } = new();
    public List<BoxData> Obstacles { get; set; } = new();
    /// <summary>The rectangle the walking grid covers: [minX, minZ, maxX, maxZ].</summary>
    public float[] NavBounds { get; set; } = { -24, -24, 24, 28 };
    public float NavCell { get; set; } = 0.4f;
    /// <summary>The ship route of a harbour island (customers come by ship only); null elsewhere.</summary>
    public ShipRouteData? Ships { get; set; }
    /// <summary>The jet ski's two runs across the water, each [startX, startZ, endX, endZ]; empty for none.</summary>
    public List<float[]> JetSki { get; set; } = new();
    /// <summary>The walking crystal customer's way in, or null when the island has none.</summary>
    public CrystalCustomerData? CrystalCustomer { get; set; }
}

public sealed class LevelData
{
    public int StageKacaBagli { get; set; } = 1;
    public double startPriceGenelUpgrade { get; set; }
    public double maxPriceGenelUpgrade { get; set; }
    public float AllUpgradeDegisken { get; set; } = 0.0175f;
    public float EklentiKazancDegisken { get; set; } = 1.3f;
    public float EklentiHarcamaDegisken { get; set; } = 1.3f;
    public float Minipriceincreaserate { get; set; } = 0.0005f;
    public float MinipriceincreaserateFiyat { get; set; } = 0.0005f;
    public int[]? SonrakiBolumOdulleri { get; set; }
    public bool YalnizcaGemi { get; set; }
    public bool Tezgahli { get; set; }
    public float DenizSeviyesi { get; set; }
    public float OrthographicSize { get; set; } = 9.5f;
    public float CameraMaxZ { get; set; } = -79.6f;
    public bool jetski { get; set; }
    [JsonConverter(typeof(JsonStringEnumConverter<MaksimumUpg>))]
    public MaksimumUpg MaksimumUpgKac { get; set; } = MaksimumUpg.M_25;
    public float[] Adaposition { get; set; } = { 0, 0, 0 };
    public bool sallanmiyor { get; set; }
    public List<OperationData> fadeOperations { get; set; } = new();
    public List<int> EsyaAcilim_Milestone { get; set; } = new();
    public string SeaColor { get; set; } = "#2BB8C9";
}

public sealed class OperationData
{
    [JsonConverter(typeof(JsonStringEnumConverter<Upgrades>))]
    public Upgrades upgrade { get; set; }
    [JsonConverter(typeof(JsonStringEnumConverter<Etkisi>))]
    public Etkisi etki { get; set; } = Etkisi.N_1;
    [JsonConverter(typeof(JsonStringEnumConverter<KazancX>))]
    public KazancX kazanc { get; set; } = KazancX.K_2;
}

public sealed class IslandLook
{
    /// <summary>The island's outline, [x, z] points counter-clockwise seen from above.</summary>
    public List<float[]> Outline { get; set; } = new();
    public string Sand { get; set; } = "#F3D9A4";
    public string Grass { get; set; } = "#7BC86C";
    /// <summary>Grass patches: [x, z, radius].</summary>
    public List<float[]> GrassPatches { get; set; } = new();
    /// <summary>The restaurant's wooden floor: [minX, minZ, maxX, maxZ].</summary>
    public float[]? Deck { get; set; }
    public string DeckColor { get; set; } = "#C98E5A";
    public float Height { get; set; } = 0.6f;
}

public sealed class CameraData
{
    public float MinX { get; set; } = -6;
    public float MaxX { get; set; } = 6;
    public float MinZ { get; set; } = -6;
    public float[] Start { get; set; } = { 0, 0 };
}

public sealed class StandData
{
    public string Icon { get; set; } = "";
    public double SatinAlmaFiyati { get; set; }
    /// <summary>Base of the level prices when it differs from the purchase price (absent: the purchase price).</summary>
    public double BaslangicUpgradeUcreti { get; set; }
    public double MaxUpgradeUcreti { get; set; }
    public double BaslangicKazandirdigiPara { get; set; }
    public double MaxKazandirdigiPara { get; set; }
    public float[] Pos { get; set; } = { 0, 0 };
    public float Yaw { get; set; }
    public string Color { get; set; } = "#E8553F";
    /// <summary>Offset of the stand panel from the stand: [x, y, z].</summary>
    public float[] Panel { get; set; } = { 0, 0, 0 };
    public bool Left { get; set; }
    /// <summary>Counter offsets in the stand's frame, [x, z]; the first is unlocked with the purchase.</summary>
    public List<float[]> Counters { get; set; } = new();
}

public sealed class OrderPointData
{
    public float[] Desk { get; set; } = { 0, 0 };
    public float[] Spot { get; set; } = { 0, 2 };
    public float Yaw { get; set; }
}

public sealed class BoxData
{
    public float[] Center { get; set; } = { 0, 0 };
    public float[] Size { get; set; } = { 10, 10 };
}

/// <summary>An island's decoration, content/Susler/Baked/BolumN.json.</summary>
public sealed class DecorTemplate
{
    public float[] Position { get; set; } = { 0, 0, 0 };
    public List<PropData> Props { get; set; } = new();
}

public sealed class PropData
{
    public string Kind { get; set; } = "palm";
    public float[] Pos { get; set; } = { 0, 0 };
    public float Scale { get; set; } = 1;
    public float Yaw { get; set; }
    public string? Color { get; set; }
    public int Variant { get; set; }
    /// <summary>Walkers go around it (trees, rocks, huts).</summary>
    public bool Solid { get; set; } = true;
    /// <summary>Radius of the footprint walkers avoid, in world units.</summary>
    public float Radius { get; set; } = 0.5f;
}
