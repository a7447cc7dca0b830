/*
 * Checks which bytes are accepted as a cloud copy of a save, how the user field is derived, and
 * how the server's timestamp reply becomes a counter. The save cases start from a small valid save
 * and spoil one thing at a time, so a refusal points to one rule. Nothing is downloaded: the
 * client's reply is planted directly.
 */
using System.Text;
using PalmGrill.Engine.Save;
using PalmGrill.Game.Cloud;

namespace PalmGrill.Game.Tests.Cloud;

/// <summary>What a save must be to travel to or from the cloud, and the user field every computer derives alike.</summary>
public class CloudCopyTests
{
    /// <summary>
    /// The callback runs after the valid values are written, so a case can overwrite a single key
    /// and leave the rest intact.
    /// </summary>
    private static byte[] Save(Action<SaveStore> write)
    {
        var s = SaveStore.Detached();
        s.SaveInt("ilkgiris", 1);
        s.SaveInt("BulundugumBolum", 3);
        s.SaveString("OynadigiTumZamanSaniyesi", "9");
        write(s);
        return s.ToBytes();
    }

    /// <summary>
    /// The columns are a label, the bytes, the offered counter and whether the copy is usable. A
    /// null counter means there is nothing to compare with, as before an upload. Islands 0 and 15
    /// are refused as out of range.
    /// </summary>
    public static TheoryData<string, byte[], long?, bool> Copies => new()
    {
        { "a whole save with the offered counter", Save(_ => { }), 9, true },
        { "a whole save about to be uploaded", Save(_ => { }), null, true },
        { "another counter than offered", Save(_ => { }), 10, false },
        { "no started game", SaveWithout("ilkgiris"), 9, false },
        { "island 0", Save(s => s.SaveInt("BulundugumBolum", 0)), 9, false },
        { "island 15", Save(s => s.SaveInt("BulundugumBolum", 15)), 9, false },
        { "a counter that is not a number", Save(s => s.SaveString("OynadigiTumZamanSaniyesi", "nine")), 9, false },
        { "half a save", Save(_ => { })[..40], 9, false },
        { "an error page", Encoding.UTF8.GetBytes("<html>502 Bad Gateway</html>"), 9, false },
        { "nothing", [], 9, false },
    };

    private static byte[] SaveWithout(string key)
    {
        var s = SaveStore.Detached();
        s.SaveInt("BulundugumBolum", 3);
        s.SaveString("OynadigiTumZamanSaniyesi", "9");
        // Only "ilkgiris" can be left out; for another key the save comes back whole.
        if (key != "ilkgiris") s.SaveInt("ilkgiris", 1);
        return s.ToBytes();
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void Only_a_whole_started_save_with_the_right_counter_is_usable(string what, byte[] bytes, long? offered, bool usable)
    {
        // A null problem means usable, and the counter is checked only then; it must be the 9
        // stored in the save.
        var problem = CloudCopy.Problem(bytes, offered, out var counter);
        Assert.True(usable == (problem == null), what + ": " + problem);
        if (usable) Assert.Equal(9, counter);
    }

    [Theory]
    [InlineData("User", "", "User")]
    [InlineData("User", "0123456789abcdef0123456789abcdef", "User0123456789abcdef0123456789abcdef")]
    public void The_user_field_is_the_digest_of_user_and_id_read_as_text(string user, string id, string hashed)
    {
        // The raw digest is decoded as UTF-8, which replaces invalid byte sequences, so the
        // expected value has to go through the same lossy step to match.
        var expected = Encoding.UTF8.GetString(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(hashed)));
        Assert.Equal(expected, CloudFileClient.GetUser(user, id));
        Assert.Equal("", CloudFileClient.GetUser("", id));
        Assert.Equal("", CloudFileClient.GetUser(null, id));
    }

    [Theory]
    [InlineData("", 0L, true)]
    [InlineData("17", 17L, true)]
    [InlineData("9223372036854775807", long.MaxValue, true)]
    [InlineData("12.9", 12L, true)]
    [InlineData("oops", 0L, false)]
    public void The_cloud_counter_reads_the_timestamp_reply(string reply, long counter, bool number)
    {
        var client = new CloudFileClient("http://x", "k");
        // Sets the private field by its name, so renaming _data makes this lookup return null and
        // the test fail.
        typeof(CloudFileClient).GetField("_data", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(client, Encoding.UTF8.GetBytes(reply));
        // An empty reply counts as 0 and "12.9" is cut to 12. The largest long has to come back
        // exactly, which a detour through a double would not allow.
        Assert.Equal(number, client.TryTimestamp(out var read));
        if (number) Assert.Equal(counter, read);
        else Assert.Equal("Could not convert downloaded data to a timestamp. Data downloaded was: oops", client.error);
    }
}
