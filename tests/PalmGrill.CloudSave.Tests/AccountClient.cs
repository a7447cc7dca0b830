/*
 * Sends the account calls over a given HttpClient and hands back the status code rather than
 * throwing on a refusal, so tests can assert on both outcomes. Register and login share one form
 * post and differ only in path; the token in their reply is what the session call then sends as a
 * Bearer header.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using PalmGrill.CloudSave.Accounts;

namespace PalmGrill.CloudSave.Tests;

/// <summary>Calls of the account endpoints, as a sign-in screen would make them.</summary>
public static class AccountClient
{
    public static async Task<(HttpStatusCode Status, SignInReply? Reply)> RegisterAsync(this HttpClient http, string name, string password) =>
        await PostAsync(http, "/account/register", name, password);

    public static async Task<(HttpStatusCode Status, SignInReply? Reply)> LoginAsync(this HttpClient http, string name, string password) =>
        await PostAsync(http, "/account/login", name, password);

    public static async Task<HttpStatusCode> SessionStatusAsync(this HttpClient http, string token, string path = "/account/me")
    {
        // The path picks the verb: "/account/logout" goes out as POST, the default "/account/me"
        // as GET.
        using var request = new HttpRequestMessage(path.EndsWith("logout", StringComparison.Ordinal) ? HttpMethod.Post : HttpMethod.Get, path);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return response.StatusCode;
    }

    private static async Task<(HttpStatusCode, SignInReply?)> PostAsync(HttpClient http, string path, string name, string password)
    {
        using var response = await http.PostAsync(path, new FormUrlEncodedContent([new("name", name), new("password", password)]));
        // Only a 2xx body is parsed, so a refusal such as 409 comes back with a null reply.
        var reply = response.IsSuccessStatusCode ? await response.Content.ReadFromJsonAsync<SignInReply>() : null;
        return (response.StatusCode, reply);
    }
}
