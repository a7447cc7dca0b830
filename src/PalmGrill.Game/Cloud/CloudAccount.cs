using System.Collections;
using System.Text;
using System.Text.Json;
using PalmGrill.Engine.Core;
using PalmGrill.Engine.Hosting;
using PalmGrill.Engine.Scenes;

namespace PalmGrill.Game.Cloud;

/// <summary>
/// The games sign-in service of the desktop: an account of the cloud-save service, made and signed in to with a
/// name and a password. It answers with the account's stable user id (the same on every computer) and a token,
/// which is kept in the player's settings so the next launch signs in by itself. The token is never logged.
/// </summary>
public static class CloudAccount
{
    public const int MinNameLength = 3, MaxNameLength = 32, MinPasswordLength = 8, MaxPasswordLength = 128;

    /// <summary>The account's user id once a sign-in has answered in this run; null until then.</summary>
    public static string? UserId;

    /// <summary>Set by <see cref="Configure"/>: the service is the active sign-in service.</summary>
    public static bool Configured;

    public static void Reset()
    {
        UserId = null;
        Configured = false;
    }

    public static bool IsSignedIn => !string.IsNullOrEmpty(UserId);

    public static bool HasToken => CloudSettings.Token != null;

    public static void Configure() => Configured = true;

    /// <summary>A name the service takes: 3 to 32 letters, digits, '.', '_' or '-'.</summary>
    public static bool NameLooksValid(string name)
    {
        var n = name.Trim();
        return n.Length is >= MinNameLength and <= MaxNameLength && n.All(static c => char.IsLetterOrDigit(c) || c is '.' or '_' or '-');
    }

    public static bool PasswordLooksValid(string password) => password.Length is >= MinPasswordLength and <= MaxPasswordLength;

    /// <summary>Signs in with the kept token (no questions asked): the account's id, or why not.</summary>
    public static IEnumerator SignInSilently(Action<SignInResult> done)
    {
        if (CloudSettings.Token is not { } token)
        {
            done(new SignInResult(SignInOutcome.Refused, "no sign-in kept"));
            yield break;
        }
        var request = new FormRequest(CloudSettings.AccountAddress + "/me", [], FormEncoding.UrlEncoded, TimeSpan.FromSeconds(CloudSettings.TimeoutSeconds))
        {
            Method = "GET",
            BearerToken = token,
        };
        FormReply? reply = null;
        foreach (var step in Send(request, r => reply = r)) yield return step;
        if (reply == null) yield break;
        if (reply.Status == 401)
        {
            // the kept sign-in ran out or was signed out elsewhere: the player signs in again
            CloudSettings.KeepSignIn(null, null);
            done(new SignInResult(SignInOutcome.Refused, "the kept sign-in has expired"));
            yield break;
        }
        done(Answer(reply, keep: null));
    }

    /// <summary>Signs in to (or, with <paramref name="register"/>, makes) the account; a success keeps its token.</summary>
    public static IEnumerator SignIn(string name, string password, bool register, Action<SignInResult> done)
    {
        name = name.Trim();
        if (!NameLooksValid(name))
        {
            done(new SignInResult(register ? SignInOutcome.BadName : SignInOutcome.Refused, null));
            yield break;
        }
        if (!PasswordLooksValid(password))
        {
            done(new SignInResult(register ? SignInOutcome.BadPassword : SignInOutcome.Refused, null));
            yield break;
        }
        var request = new FormRequest(CloudSettings.AccountAddress + (register ? "/register" : "/login"),
            [FormField.Of("name", name), FormField.Of("password", password)], FormEncoding.UrlEncoded, TimeSpan.FromSeconds(CloudSettings.TimeoutSeconds));
        FormReply? reply = null;
        foreach (var step in Send(request, r => reply = r)) yield return step;
        if (reply == null) yield break;
        done(reply.Status switch
        {
            401 => new SignInResult(SignInOutcome.Refused, null),
            409 when register => new SignInResult(SignInOutcome.NameTaken, null),
            400 when register => new SignInResult(SignInOutcome.BadName, null),
            429 => new SignInResult(SignInOutcome.TooMany, null),
            _ => Answer(reply, keep: name),
        });
    }

    /// <summary>Ends the sign-in here and at the service (when it can be reached); the kept token goes either way.</summary>
    public static IEnumerator SignOut()
    {
        var token = CloudSettings.Token;
        CloudSettings.KeepSignIn(null, null);
        UserId = null;
        if (token == null) yield break;
        var request = new FormRequest(CloudSettings.AccountAddress + "/logout", [], FormEncoding.UrlEncoded, TimeSpan.FromSeconds(CloudSettings.TimeoutSeconds)) { BearerToken = token };
        foreach (var step in Send(request, _ => { })) yield return step;
    }

    private static IEnumerable<object?> Send(FormRequest request, Action<FormReply> answered)
    {
        var forms = World.Current.Platform.Forms;
        if (forms == null)
        {
            answered(FormReply.Transport("this game has no network connection"));
            yield break;
        }
        var task = forms.SendAsync(request);
        yield return Wait.Until(() => task.IsCompleted);
        answered(task.IsCompletedSuccessfully ? task.Result : FormReply.Transport(task.Exception?.GetBaseException().Message ?? "cancelled"));
    }

    // a 2xx reply with the account's id (and, for a sign-in, a new token to keep)
    private static SignInResult Answer(FormReply reply, string? keep)
    {
        if (reply.Failed) return new SignInResult(SignInOutcome.Unreachable, reply.TransportError);
        if (reply.Status is < 200 or > 299)
            return new SignInResult(SignInOutcome.Unreachable, "the service answered " + reply.Status);
        string? id = null, token = null;
        try
        {
            using var json = JsonDocument.Parse(reply.Body);
            if (json.RootElement.ValueKind == JsonValueKind.Object)
            {
                if (json.RootElement.TryGetProperty("userId", out var u) && u.ValueKind == JsonValueKind.String) id = u.GetString();
                if (json.RootElement.TryGetProperty("token", out var t) && t.ValueKind == JsonValueKind.String) token = t.GetString();
            }
        }
        catch (JsonException) { }
        if (!UsableId(id)) return new SignInResult(SignInOutcome.Unreachable, "the service's answer held no account id");
        if (keep != null)
        {
            if (string.IsNullOrEmpty(token)) return new SignInResult(SignInOutcome.Unreachable, "the service's answer held no sign-in");
            if (!CloudSettings.KeepSignIn(keep, token))
                Log.Warn("The sign-in could not be kept in the settings; the next launch asks again.");
        }
        UserId = id;
        return new SignInResult(SignInOutcome.SignedIn, null);
    }

    private static bool UsableId(string? id) =>
        id is { Length: > 0 and <= 128 } && Encoding.UTF8.GetByteCount(id) == id.Length && id.All(static c => c > ' ' && c < 127);
}
