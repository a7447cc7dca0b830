/*
 * Runs the service with RequireToken=true and tries one player's save field with different tokens.
 * Uploads without a token, with another player's token and with an invented one must all get 403,
 * and the owner's must pass. Timestamp reads are then held to the same rule.
 */
using System.Net;

namespace PalmGrill.CloudSave.Tests.Accounts;

/// <summary>With RequireToken on, a save request must also carry a sign-in token of the player its "user" field belongs to.</summary>
public sealed class RequiredTokenTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync(["RequireToken=true"]);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task OnlyTheOwnersTokenOpensTheCopy()
    {
        var (_, ada) = await _host.Client.RegisterAsync("ada", "correct horse");
        // A second real account, so one refusal below concerns a token that was issued, but to
        // someone else.
        var (_, eve) = await _host.Client.RegisterAsync("eve", "correct horse");
        var field = GameClient.UserField(ada!.UserId);
        KeyValuePair<string, string>[] Token(string token) => [new("token", token)];

        Assert.Equal(HttpStatusCode.Forbidden, (await _host.Game.UploadAsync(field, 1, [1])).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await _host.Game.UploadAsync(field, 1, [1], extra: Token(eve!.Token))).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await _host.Game.UploadAsync(field, 1, [1], extra: Token("made-up"))).Status);
        // Field, number and body match the refused uploads, so the token alone makes the
        // difference.
        Assert.Equal(HttpStatusCode.OK, (await _host.Game.UploadAsync(field, 1, [1], extra: Token(ada.Token))).Status);

        Assert.Equal(HttpStatusCode.Forbidden, (await _host.Game.TimestampAsync(field)).Status);
        Assert.Equal("1", (await _host.Game.TimestampAsync(field, extra: Token(ada.Token))).Text);
    }
}
