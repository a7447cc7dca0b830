namespace PalmGrill.Game.Core;

/// <summary>A row's strength; for the two stand rows, the stand number + 1.</summary>
public enum Etkisi { N_1 = 1, N_2 = 2, N_3 = 3, N_4 = 4, N_5 = 5, N_6 = 6, N_7 = 7, N_8 = 8, N_9 = 9, N_10 = 10 }
