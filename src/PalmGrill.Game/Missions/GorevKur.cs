using System.Text.Json.Serialization;

namespace PalmGrill.Game.Missions;

/// <summary>One authored mission: what it counts, the target, the stand it names and its money reward.</summary>
public sealed class GorevKur
{
    [JsonConverter(typeof(JsonStringEnumConverter<TuruNedir>))]
    public TuruNedir turu { get; set; }

    public int hedef { get; set; }

    /// <summary>For a stand's level: the stand's number on the island; −1 otherwise.</summary>
    public int deger { get; set; } = -1;

    /// <summary>The money reward; worked out from the island's price scale when the island starts.</summary>
    [JsonIgnore]
    public double odulpara { get; set; }
}
