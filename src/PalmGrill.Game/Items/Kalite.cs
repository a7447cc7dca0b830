/*
 * Ranks an outfit piece's quality from 0 (common) to 3.
 */
namespace PalmGrill.Game.Items;

public enum Kalite { common = 0, rare = 1, epic = 2, legendery = 3 }
