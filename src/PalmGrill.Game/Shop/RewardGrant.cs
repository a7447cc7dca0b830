namespace PalmGrill.Game.Shop;

/// <summary>
/// One reward number and what it grants: <paramref name="Grant"/> calls the requesting part's own grant operation
/// (the offline page's double collect, the earnings boost, the promotion reset...). <paramref name="Requester"/>
/// names who asks for it, for the logs and the tests.
/// </summary>
public sealed record RewardGrant(int Number, string Requester, Action Grant);
