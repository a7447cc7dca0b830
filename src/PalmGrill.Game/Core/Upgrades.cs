namespace PalmGrill.Game.Core;

/// <summary>What an upgrade-list row does.</summary>
public enum Upgrades { Eklenti_KAZANC = 0, Eklenti_COOLDOWN = 1, Musteri = 2, Calisan = 3, GenelKazanc = 4, CalisanKosuHizi = 5 }
