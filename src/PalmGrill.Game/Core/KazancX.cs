namespace PalmGrill.Game.Core;

/// <summary>The sale-amount factor of a stand-earnings row.</summary>
public enum KazancX { K_2 = 2, K_3 = 3, K_5 = 5, K_10 = 10, K_20 = 20, K_50 = 50, K_75 = 75, K_100 = 100, K_150 = 150, K_200 = 200, K_300 = 300, K_500 = 500 }
