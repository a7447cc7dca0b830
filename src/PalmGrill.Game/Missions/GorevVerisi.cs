namespace PalmGrill.Game.Missions;

/// <summary>
/// An island's missions as authored in content/Gorevler/BolumN.json: how many groups the island has and its
/// five groups of four missions (only the first <see cref="Gorevadedi"/> are played).
/// </summary>
public sealed class GorevVerisi
{
    public const int MaxGroups = 5;
    public const int PerGroup = 4;

    public int Gorevadedi { get; set; }
    public List<GorevKur> BirinciGorevler { get; set; } = new();
    public List<GorevKur> ikinciGorevler { get; set; } = new();
    public List<GorevKur> UcuncuGorevler { get; set; } = new();
    public List<GorevKur> DorduncuGorevler { get; set; } = new();
    public List<GorevKur> BesinciGorevler { get; set; } = new();

    /// <summary>Group <paramref name="g"/>, counted from 1; an empty list beyond the fifth.</summary>
    public List<GorevKur> Group(int g) => g switch
    {
        1 => BirinciGorevler,
        2 => ikinciGorevler,
        3 => UcuncuGorevler,
        4 => DorduncuGorevler,
        5 => BesinciGorevler,
        _ => new List<GorevKur>(),
    };
}
