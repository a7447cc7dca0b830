/*
 * Drives the save script through GameClient: upload, timestamp query and download, against a
 * service started afresh for each test. A missing copy is answered with status 200 and an empty
 * body, and so is a successful upload, so the tests look at the status and the body together. Each
 * upload carries a counter, and that counter decides whether a stored copy is replaced and whether
 * a download sends anything.
 */
using System.Net;
using System.Security.Cryptography;

namespace PalmGrill.CloudSave.Tests.Wire;

/// <summary>The save script as the game's client sees it, over HTTP on loopback.</summary>
public sealed class SaveScriptTests : IAsyncLifetime
{
    private ServiceHost _host = null!;

    public async Task InitializeAsync() => _host = await ServiceHost.StartAsync();

    public async Task DisposeAsync() => await _host.DisposeAsync();

    private GameClient Game => _host.Game;

    [Fact]
    public async Task NoCopyAnswersEmptyBodiesThenAnUploadComesBackWhole()
    {
        var user = GameClient.UserField("first-player");
        // Random bytes would not survive being handled as text, so the byte-for-byte comparison at
        // the end also catches any re-encoding on the way.
        var save = RandomNumberGenerator.GetBytes(20_000);

        var noTimestamp = await Game.TimestampAsync(user);
        var noFile = await Game.DownloadAsync(user);
        Assert.Equal((HttpStatusCode.OK, 0), (noTimestamp.Status, noTimestamp.Body.Length));
        Assert.Equal((HttpStatusCode.OK, 0), (noFile.Status, noFile.Body.Length));

        var upload = await Game.UploadAsync(user, 7, save);
        // Any body at all would be an error to the game.
        Assert.Equal((HttpStatusCode.OK, 0), (upload.Status, upload.Body.Length));

        var timestamp = await Game.TimestampAsync(user);
        Assert.Equal(HttpStatusCode.OK, timestamp.Status);
        Assert.Equal("7", timestamp.Text);
        var file = await Game.DownloadAsync(user);
        Assert.Equal(HttpStatusCode.OK, file.Status);
        Assert.Equal(save, file.Body);
    }

    [Fact]
    public async Task CopiesAreKeptPerUserFieldAndFileName()
    {
        string alice = GameClient.UserField("alice"), bob = GameClient.UserField("bob");
        await Game.UploadAsync(alice, 3, [1, 1, 1]);
        // The counter is higher than the first upload's on purpose: if the file name were ignored,
        // this copy would replace the first one and the next check would read [2, 2].
        await Game.UploadAsync(alice, 4, [2, 2], fileName: "other.sav");

        Assert.Equal([1, 1, 1], (await Game.DownloadAsync(alice)).Body);
        Assert.Equal([2, 2], (await Game.DownloadAsync(alice, fileName: "other.sav")).Body);
        Assert.Empty((await Game.TimestampAsync(bob)).Body);
        Assert.Empty((await Game.DownloadAsync(bob)).Body);
    }

    /// <summary>
    /// The game uploads only when the cloud's counter is smaller than its own (cloud 5, local 7 uploads 7), so a
    /// smaller or equal one can only come from a second device that lost a race: it must not replace the newer copy.
    /// </summary>
    [Theory]
    [InlineData(5, HttpStatusCode.OK)]
    [InlineData(9, HttpStatusCode.Conflict)]
    [InlineData(7, HttpStatusCode.Conflict)]
    public async Task AnUploadReplacesOnlyASmallerCounter(long cloudCounter, HttpStatusCode expected)
    {
        var user = GameClient.UserField("racer");
        byte[] cloud = [9, 9, 9], local = [7, 7, 7];
        await Game.UploadAsync(user, cloudCounter, cloud);

        var upload = await Game.UploadAsync(user, 7, local);

        Assert.Equal(expected, upload.Status);
        // With the cloud at 5 the upload of 7 wins, so 7 and the local bytes are expected; with
        // the cloud at 9 or 7 the first copy must still be there, counter and bytes alike.
        var kept = expected == HttpStatusCode.OK ? (7, local) : (cloudCounter, cloud);
        Assert.Equal(kept.Item1.ToString(System.Globalization.CultureInfo.InvariantCulture), (await Game.TimestampAsync(user)).Text);
        Assert.Equal(kept.Item2, (await Game.DownloadAsync(user)).Body);
        // The game takes any body as an error, so a refused upload needs one to be noticed.
        if (expected != HttpStatusCode.OK)
            Assert.NotEmpty(upload.Body);
    }

    public static TheoryData<string> AwkwardUserFields => new()
    {
        GameClient.UserField(GameClient.IdWithNulInField()),
        GameClient.UserField(GameClient.IdWithNulInField(skip: 1)),
        GameClient.UserField("9f3c2a7e41b04d6c8e1f0a2b3c4d5e6f"),
        "\uFFFD\uFFFD\uFFFD",
    };

    /// <summary>A digest read as UTF-8 holds NUL, control and replacement characters; each such field is its own player.</summary>
    [Theory]
    [MemberData(nameof(AwkwardUserFields))]
    public async Task DigestUserFieldsRoundTripUrlEncodedAndMultipart(string user)
    {
        // Fresh random bytes for each row make sure that the copy read back is the one this row
        // sent.
        var save = RandomNumberGenerator.GetBytes(500);
        Assert.Equal(HttpStatusCode.OK, (await Game.UploadAsync(user, 2, save)).Status);

        Assert.Equal("2", (await Game.TimestampAsync(user)).Text);
        Assert.Equal(save, (await Game.DownloadAsync(user)).Body);
        var multipartQuery = new MultipartFormDataContent
        {
            { new StringContent(GameClient.ApiKey), "apiKey" },
            { new StringContent(GameClient.SaveFile), "getTimestamp" },
            { new StringContent(user), "user" },
        };
        // The same user value must lead to the same copy when it arrives as a multipart field,
        // with no URL encoding around it.
        Assert.Equal("2", (await Game.SendAsync(multipartQuery)).Text);
        // A NUL that was dropped or cut at would hand this copy to another player.
        if (user.Contains('\0'))
        {
            // For a field such as "ab\0cd", dropping the NUL gives "abcd" and cutting at it gives
            // "ab"; neither of these users may own a copy.
            Assert.Empty((await Game.TimestampAsync(user.Replace("\0", ""))).Body);
            Assert.Empty((await Game.TimestampAsync(user[..user.IndexOf('\0')])).Body);
        }
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    public async Task ADownloadWithATimestampSendsOnlyANewerCopy(long clientHas, bool sent)
    {
        var user = GameClient.UserField("careful-client");
        await Game.UploadAsync(user, 7, [4, 2]);

        var reply = await Game.DownloadAsync(user, clientHas);

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // The cloud holds 7, so a client at 6 gets the two bytes, while clients at 7 and 8 get an
        // empty body, still with status 200.
        Assert.Equal(sent ? [4, 2] : [], reply.Body);
    }

    [Fact]
    public async Task FieldsTheGameAddsBeforeTheKeyAreIgnored()
    {
        var user = GameClient.UserField("extra-fields");
        // The same extra field goes with the upload and with the query, so both request forms are
        // tried with it.
        KeyValuePair<string, string>[] extra = [new("client", "desktop")];

        Assert.Equal(HttpStatusCode.OK, (await Game.UploadAsync(user, 1, [5], extra: extra)).Status);
        Assert.Equal("1", (await Game.TimestampAsync(user, extra: extra)).Text);
    }
}
