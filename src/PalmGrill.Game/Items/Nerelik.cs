namespace PalmGrill.Game.Items;

/// <summary>The slot an outfit piece is worn in. Member names appear in save keys.</summary>
public enum Nerelik { Kafa = 0, Don = 1, El = 2 }
