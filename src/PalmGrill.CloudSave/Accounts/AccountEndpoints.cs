/*
 * Maps the account requests to AccountService and turns its results into HTTP replies. The
 * handlers check the form or the bearer token first and call the service only with input that
 * passed. The service signals refusal by null or false, which becomes 409 on registering and 401
 * elsewhere. Failures share one JSON shape, built by Error.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using PalmGrill.CloudSave.Hosting;

namespace PalmGrill.CloudSave.Accounts;

/// <summary>
/// Sign-in for desktops, which have no games sign-in service of their own. Register and sign in take an HTML form
/// ("name", "password") and answer JSON; the session endpoints take "Authorization: Bearer TOKEN".
/// </summary>
public static class AccountEndpoints
{
    public static void MapAccountEndpoints(this IEndpointRouteBuilder app)
    {
        // Only the two routes that take a password read a form and share the account rate limit;
        // the session routes need just the header.
        app.MapPost("/account/register", RegisterAsync).WithFormAndRateLimit(CloudRateLimits.AccountPolicy);
        app.MapPost("/account/login", SignInAsync).WithFormAndRateLimit(CloudRateLimits.AccountPolicy);
        app.MapGet("/account/me", SessionAsync);
        app.MapPost("/account/logout", SignOutAsync);
    }

    private static async Task<IResult> RegisterAsync(HttpContext http, AccountService accounts)
    {
        if (ReadCredentials(http.Request.Form, out var name, out var password) is { } missing)
            return missing;
        // KeyOf returns null for a name that breaks the rules. From here on the key stands for the
        // account, not the name as typed.
        if (AccountName.KeyOf(name) is not { } nameKey)
        {
            return Error(StatusCodes.Status400BadRequest,
                $"A name has {AccountName.MinLength} to {AccountName.MaxLength} letters, digits, '.', '_' or '-'.");
        }
        // Both limits are inclusive, and the check comes before the service spends time on the
        // password.
        if (password.Length is < AccountService.MinPasswordLength or > AccountService.MaxPasswordLength)
        {
            return Error(StatusCodes.Status400BadRequest,
                $"A password has {AccountService.MinPasswordLength} to {AccountService.MaxPasswordLength} characters.");
        }
        var reply = await accounts.RegisterAsync(nameKey, password, http.RequestAborted);
        return reply is null
            ? Error(StatusCodes.Status409Conflict, "That name is taken.")
            : Results.Json(reply, statusCode: StatusCodes.Status201Created);
    }

    /// <summary>
    /// Unlike registering, this never says which rule was broken: an impossible name, an overlong
    /// password and a wrong password all end in the same 401. The first two are turned down without
    /// calling the service.
    /// </summary>
    private static async Task<IResult> SignInAsync(HttpContext http, AccountService accounts)
    {
        if (ReadCredentials(http.Request.Form, out var name, out var password) is { } missing)
            return missing;
        // A name or password that no account can have is simply wrong, like any other.
        var reply = AccountName.KeyOf(name) is { } nameKey && password.Length <= AccountService.MaxPasswordLength
            ? await accounts.SignInAsync(nameKey, password, http.RequestAborted)
            : null;
        return reply is null ? Error(StatusCodes.Status401Unauthorized, "Wrong name or password.") : Results.Json(reply);
    }

    private static async Task<IResult> SessionAsync(HttpContext http, AccountService accounts)
    {
        // The order matters: the session is looked up only when the header held a token.
        if (BearerToken(http) is not { } token || await accounts.FindSessionAsync(token, http.RequestAborted) is not { } session)
            return NotSignedIn();
        return Results.Json(new { userId = session.UserId, expiresAt = session.ExpiresAt });
    }

    private static async Task<IResult> SignOutAsync(HttpContext http, AccountService accounts)
    {
        // False from the service gets the same 401 as a missing token; success is 204 without a
        // body.
        if (BearerToken(http) is not { } token || !await accounts.SignOutAsync(token, http.RequestAborted))
            return NotSignedIn();
        return Results.NoContent();
    }

    /// <summary>A 400 reply when "name" or "password" is missing, given twice or empty; otherwise null.</summary>
    private static IResult? ReadCredentials(IFormCollection form, out string name, out string password)
    {
        // Both fields are read before either problem is reported, so the out values are set on
        // each path. If both are wrong, the reply names the problem with "name".
        var nameProblem = FormFields.ReadSingle(form, "name", out name);
        var passwordProblem = FormFields.ReadSingle(form, "password", out password);
        return (nameProblem ?? passwordProblem) is { } problem ? Error(StatusCodes.Status400BadRequest, problem) : null;
    }

    private static string? BearerToken(HttpContext http)
    {
        const string scheme = "Bearer ";
        var header = http.Request.Headers.Authorization.ToString();
        // The scheme matches in any letter case: "bearer abc" gives "abc". Another scheme, a
        // missing header or "Bearer " with nothing after it gives null.
        return header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) && header.Length > scheme.Length
            ? header[scheme.Length..].Trim()
            : null;
    }

    private static IResult NotSignedIn() => Error(StatusCodes.Status401Unauthorized, "Not signed in, or the sign-in has expired.");

    /// <summary>
    /// The body is {"error": message} for each failure, so clients can read them all the same way.
    /// </summary>
    private static IResult Error(int status, string message) => Results.Json(new { error = message }, statusCode: status);
}
