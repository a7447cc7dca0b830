using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The cloud client's settings, read from the player's settings (settings.json beside the save, environment,
/// command line) with the built-in defaults: the save script's address, its API key, the accounts' address and the
/// account's sign-in. The token is a secret: it is sent, stored and never logged.
/// </summary>
public static class CloudSettings
{
    public const string AddressKey = "Cloud:Address";
    public const string ApiKeyKey = "Cloud:ApiKey";
    public const string AccountAddressKey = "Cloud:AccountAddress";
    public const string TokenKey = "Account:Token";
    public const string NameKey = "Account:Name";
    public const string TimeoutKey = "Cloud:TimeoutSeconds";

    /// <summary>How long a request may take before it counts as a failed connection.</summary>
    public const int DefaultTimeoutSeconds = 20;

    /// <summary>The save script of our own cloud-save service, in the product folder "PalmGrill".</summary>
    public const string DefaultAddress = "http://127.0.0.1:5287/PalmGrill/cloud";

    /// <summary>The key the game ships with.</summary>
    public const string DefaultApiKey = "3c0d17ab2e4b";

    private static IUserSettings Settings => World.Current.Platform.Settings;

    public static string Address => Settings.Get(AddressKey) ?? DefaultAddress;

    public static string ApiKey => Settings.Get(ApiKeyKey) ?? DefaultApiKey;

    /// <summary>The accounts' endpoints: set on their own, or "/account" on the save script's server.</summary>
    public static string AccountAddress
    {
        get
        {
            if (Settings.Get(AccountAddressKey) is { } set) return set.TrimEnd('/');
            return Uri.TryCreate(Address, UriKind.Absolute, out var script)
                ? script.GetLeftPart(UriPartial.Authority) + "/account"
                : "http://127.0.0.1:5287/account";
        }
    }

    public static string? Token => Settings.Get(TokenKey);

    /// <summary>The request time-out in seconds (1 to 300).</summary>
    public static int TimeoutSeconds =>
        int.TryParse(Settings.Get(TimeoutKey), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var s)
            ? Math.Clamp(s, 1, 300)
            : DefaultTimeoutSeconds;

    /// <summary>The account name the player signed in with, for the settings page.</summary>
    public static string? AccountName => Settings.Get(NameKey);

    /// <summary>Keeps (or, with nulls, forgets) the account's sign-in; false when the settings could not be written.</summary>
    public static bool KeepSignIn(string? name, string? token)
    {
        var ok = Settings.Set(TokenKey, token);
        ok &= Settings.Set(NameKey, name);
        return ok;
    }
}
