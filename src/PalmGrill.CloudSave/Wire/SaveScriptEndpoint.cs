/*
 * Answers the game client's form posts by checking the form and then reading or writing one stored
 * copy. HandleAsync tests the API key, the user field, the action, the file name and, if the
 * options ask for it, the sign-in token, and the first failure ends the request with a short text.
 * It then turns the user field into the owner key and passes on to the method for the action,
 * which talks to ICloudStorage. No state is kept between requests.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using PalmGrill.CloudSave.Accounts;
using PalmGrill.CloudSave.Hosting;
using PalmGrill.CloudSave.Security;
using PalmGrill.CloudSave.Storage;

namespace PalmGrill.CloudSave.Wire;

/// <summary>
/// The script the game's cloud client posts its forms to. A form carries "apiKey", "user" and exactly one action:
/// "getTimestamp" or "getFile" (file name; URL-encoded or multipart) or "putFile" (file name, "timestamp" and a
/// file part "data"; multipart). Successful replies are 200: the counter as decimal text, the file's bytes, or an
/// empty body; an empty body to a query means there is no copy. Everything else is 400 or above with a short text.
/// </summary>
public static partial class SaveScriptEndpoint
{
    public const string Path = "/PalmGrill/cloud";

    /// <summary>The digest-derived field the game sends is 20 characters; other clients get some room.</summary>
    public const int MaxUserLength = 128;

    /// <summary>
    /// These are form field names, and the field's value is the file name. A new entry also needs
    /// its own arm in the switch of HandleAsync, whose default arm is putFile, and a place in the
    /// error texts.
    /// </summary>
    private static readonly string[] Actions = ["getTimestamp", "getFile", "putFile"];

    public static void MapSaveScript(this IEndpointRouteBuilder app) =>
        app.MapPost(Path, HandleAsync).WithFormAndRateLimit(CloudRateLimits.ScriptPolicy);

    private static async Task<IResult> HandleAsync(HttpContext http, ICloudStorage storage, ApiKeyCheck apiKey, AccountService accounts, CloudSaveOptions options)
    {
        var form = http.Request.Form;
        // ReadSingle returns the text of a problem, or null when the value can be used. The key
        // comes first, so a wrong one gives 403 whatever else the form holds.
        if (FormFields.ReadSingle(form, "apiKey", out var key) is { } keyProblem)
            return Reply(StatusCodes.Status400BadRequest, keyProblem);
        if (!apiKey.Matches(key))
            return Reply(StatusCodes.Status403Forbidden, "Invalid API key.");
        if (FormFields.ReadSingle(form, "user", out var user) is { } userProblem)
            return Reply(StatusCodes.Status400BadRequest, userProblem);
        // Counted in UTF-16 characters and checked before any hashing: 128 passes, 129 is refused.
        if (user.Length > MaxUserLength)
            return Reply(StatusCodes.Status400BadRequest, "Field 'user' is too long.");

        // Counts action names, not their values: getFile together with putFile gives 2 and is
        // refused, while getFile sent twice gives 1 and is left to ReadSingle.
        var given = Actions.Where(form.ContainsKey).ToArray();
        if (given.Length != 1)
        {
            return Reply(StatusCodes.Status400BadRequest, given.Length == 0
                ? "No action: expected one of getTimestamp, getFile, putFile."
                : "Only one of getTimestamp, getFile, putFile per request.");
        }
        var action = given[0];
        if (FormFields.ReadSingle(form, action, out var fileName) is { } fileProblem)
            return Reply(StatusCodes.Status400BadRequest, fileProblem);
        if (!FileNamePattern().IsMatch(fileName))
            return Reply(StatusCodes.Status400BadRequest, "Invalid file name.");
        // Comes after the form checks, so a malformed request costs no session lookup; with
        // RequireToken off the lookup is skipped altogether.
        if (options.RequireToken && !await TokenBelongsToAsync(form, user, accounts, http.RequestAborted))
            return Reply(StatusCodes.Status403Forbidden, "Sign-in token missing, expired or not this user's.");

        // All three actions must use this same derivation, or a copy stored by one would not be
        // found by another.
        var owner = WireUser.OwnerKey(user);
        return action switch
        {
            "getTimestamp" => await GetTimestampAsync(storage, owner, fileName, http.RequestAborted),
            "getFile" => await GetFileAsync(form, storage, owner, fileName, http.RequestAborted),
            _ => await PutFileAsync(form, storage, owner, fileName, http.RequestAborted),
        };
    }

    private static async Task<IResult> GetTimestampAsync(ICloudStorage storage, byte[] owner, string fileName, CancellationToken cancellationToken)
    {
        var timestamp = await storage.GetTimestampAsync(owner, fileName, cancellationToken);
        // A stored counter of 0 is sent as "0", so it stays distinct from the empty body that
        // means no copy.
        return timestamp is { } value ? Reply(StatusCodes.Status200OK, value.ToString(CultureInfo.InvariantCulture)) : Results.Ok();
    }

    private static async Task<IResult> GetFileAsync(IFormCollection form, ICloudStorage storage, byte[] owner, string fileName, CancellationToken cancellationToken)
    {
        // An optional "timestamp" asks only for a copy newer than the one the client holds.
        long newerThan = 0;
        // A missing field leaves newerThan at 0, but one that is present and malformed is an error
        // rather than being ignored.
        if (form.ContainsKey("timestamp") && !TryReadCounter(form, out newerThan, out var problem))
            return problem;
        var save = await storage.GetSaveAsync(owner, fileName, cancellationToken);
        // Zero sets no condition. With counter 7 stored, a client sending 7 gets an empty body,
        // while 6 or 0 gets the bytes.
        if (save is null || (newerThan >= 1 && save.Timestamp <= newerThan))
            return Results.Ok();
        return Results.Bytes(save.Data, "application/octet-stream");
    }

    private static async Task<IResult> PutFileAsync(IFormCollection form, ICloudStorage storage, byte[] owner, string fileName, CancellationToken cancellationToken)
    {
        if (!TryReadCounter(form, out var timestamp, out var problem))
            return problem;
        var files = form.Files;
        if (files.Count != 1 || files[0].Name != "data")
            return Reply(StatusCodes.Status400BadRequest, "Expected exactly one file part, named 'data'.");
        var file = files[0];
        // An empty copy would later read back as an empty body, which getFile uses for "no copy".
        if (file.Length == 0)
            return Reply(StatusCodes.Status400BadRequest, "The file part 'data' is empty.");

        // ReadExactlyAsync fills the whole array or throws, so a stream that ends early is not
        // stored as a shortened copy.
        var data = new byte[file.Length];
        await using (var stream = file.OpenReadStream())
            await stream.ReadExactlyAsync(data, cancellationToken);
        // Sending the same upload again also ends in 409, since an equal counter is not stored.
        return await storage.PutSaveAsync(owner, fileName, timestamp, data, cancellationToken)
            ? Results.Ok()
            : Reply(StatusCodes.Status409Conflict, "A copy with the same or a larger timestamp is already stored.");
    }

    /// <summary>
    /// On false, problem holds the reply to send back; on true it is only a filler and value holds
    /// the counter.
    /// </summary>
    private static bool TryReadCounter(IFormCollection form, out long value, out IResult problem)
    {
        value = 0;
        problem = Results.Empty;
        if (FormFields.ReadSingle(form, "timestamp", out var text) is { } missing)
        {
            problem = Reply(StatusCodes.Status400BadRequest, missing);
            return false;
        }
        // The largest long, 9223372036854775807, has 19 digits. NumberStyles.None admits digits
        // alone, so "-1", "+1", " 1" and an empty text fail, and 9999999999999999999 fails by
        // overflow. Twenty characters are refused even when they are leading zeros.
        if (text.Length > 19 || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value))
        {
            problem = Reply(StatusCodes.Status400BadRequest, "Field 'timestamp' must be a whole number, 0 or more.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The session knows the user id while the form carries the derived field, so the id goes
    /// through the same derivation before comparing. A missing or repeated token, or no session for
    /// it, gives false.
    /// </summary>
    private static async Task<bool> TokenBelongsToAsync(IFormCollection form, string user, AccountService accounts, CancellationToken cancellationToken) =>
        FormFields.ReadSingle(form, "token", out var token) is null
        && await accounts.FindSessionAsync(token, cancellationToken) is { } session
        && WireUser.FromUserId(session.UserId) == user;

    private static IResult Reply(int status, string text) => Results.Text(text, "text/plain; charset=utf-8", statusCode: status);

    /// <summary>
    /// \z matches only at the very end, whereas $ would also let a trailing newline through.
    /// "slot_1.dat" passes; "a/b", an empty name and 65 characters do not.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9._-]{1,64}\z")]
    private static partial Regex FileNamePattern();
}
