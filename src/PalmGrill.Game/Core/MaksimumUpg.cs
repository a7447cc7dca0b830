namespace PalmGrill.Game.Core;

/// <summary>The highest stand level of an island.</summary>
public enum MaksimumUpg { M_25 = 25, M_50 = 50, M_100 = 100, M_150 = 150, M_200 = 200, M_250 = 250 }
