namespace PalmGrill.Engine.Hosting;

/// <summary>
/// The player's settings that are not game state (the cloud's address and key, links, the account's sign-in):
/// kept apart from the save, so the island move and a cloud restore never touch them. Keys are
/// configuration paths ("Cloud:Address").
/// </summary>
public interface IUserSettings
{
    /// <summary>The value in force for <paramref name="key"/>, or null when none is set.</summary>
    string? Get(string key);

    /// <summary>Stores a value the game learned (null removes it); false when it could not be kept.</summary>
    bool Set(string key, string? value);
}
