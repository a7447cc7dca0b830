/*
 * Checks SaveStore, a typed key-value store kept in one JSON file, through its values on disk,
 * damaged files, failed writes and whole-file exchange. Each test works in its own temporary
 * folder; opening a second store there stands for restarting the game, since it can know just what
 * reached the file. Messages gather in one list, so tests can demand either silence or a report.
 * Damage is produced by writing the file directly before opening, and write failures by the
 * BeforeReplace hook.
 */
using System.Text;
using System.Text.Json;
using PalmGrill.Engine.Save;

namespace PalmGrill.Engine.Tests.Save;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so neither the folder nor the log is shared
    /// between tests.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call reads the file afresh into a separate store over the same folder. The clock
    /// matters to tests that check the names of damaged copies.
    /// </summary>
    private SaveStore Open(Func<DateTime>? clock = null) => new(_dir.Path, log: _log.Add, clock: clock);

    private string SavePath => _dir.File(SaveStore.DefaultFileName);

    [Fact]
    public void Every_kind_survives_a_reopen_with_its_extreme_values()
    {
        var store = Open();
        store.SaveInt("i.min", int.MinValue);
        store.SaveInt("i.max", int.MaxValue);
        store.SaveLong("l.min", long.MinValue);
        store.SaveLong("l.max", long.MaxValue);
        store.SaveFloat("f.small", float.Epsilon);
        store.SaveFloat("f.max", float.MaxValue);
        store.SaveFloat("f.tenth", 0.1f);
        // JSON has no number for NaN or infinity, so these two need another written form that
        // still loads as a float.
        store.SaveFloat("f.nan", float.NaN);
        store.SaveFloat("f.inf", float.NegativeInfinity);
        store.SaveBool("b.true", true);
        store.SaveBool("b.false", false);
        store.SaveString("s.empty", "");
        store.SaveString("s.odd", "Çağrı \"ışık\"\n\\ {} <sprite=0> ü€😀");
        store.SaveIntArray("a.ten", [1, -2, 0, int.MaxValue, int.MinValue, 6, 7, 8, 9, 10]);
        store.SaveIntArray("a.none", []);

        var back = Open();

        Assert.Equal(15, back.Count);
        Assert.Equal(int.MinValue, back.LoadInt("i.min"));
        Assert.Equal(int.MaxValue, back.LoadInt("i.max"));
        Assert.Equal(long.MinValue, back.LoadLong("l.min"));
        Assert.Equal(long.MaxValue, back.LoadLong("l.max"));
        Assert.Equal(float.Epsilon, back.LoadFloat("f.small"));
        Assert.Equal(float.MaxValue, back.LoadFloat("f.max"));
        Assert.Equal(0.1f, back.LoadFloat("f.tenth"));
        Assert.True(float.IsNaN(back.LoadFloat("f.nan")));
        Assert.Equal(float.NegativeInfinity, back.LoadFloat("f.inf"));
        Assert.True(back.LoadBool("b.true"));
        // Defaults here differ from the saved values, so a lost key cannot pass for a stored
        // false, empty text or empty array.
        Assert.False(back.LoadBool("b.false", true));
        Assert.Equal("", back.LoadString("s.empty", "absent"));
        Assert.Equal("Çağrı \"ışık\"\n\\ {} <sprite=0> ü€😀", back.LoadString("s.odd"));
        Assert.Equal([1, -2, 0, int.MaxValue, int.MinValue, 6, 7, 8, 9, 10], back.LoadIntArray("a.ten"));
        Assert.Empty(back.LoadIntArray("a.none", [99]));
        // An ordinary save and load must report nothing.
        Assert.Empty(_log);
    }

    /// <summary>
    /// Absence is normal, for instance on a first start, so it must not fill the log the way a
    /// value of the wrong kind does.
    /// </summary>
    [Fact]
    public void Absent_keys_give_the_given_default_or_the_kinds_zero_without_logging()
    {
        var store = Open();

        Assert.Equal(10, store.LoadInt("EklentiSiradakiMileStone0", 10));
        Assert.Equal(7L, store.LoadLong("x", 7L));
        Assert.Equal(1f, store.LoadFloat("SpeedBoosted", 1f));
        Assert.True(store.LoadBool("x", true));
        Assert.Equal("d", store.LoadString("x", "d"));
        Assert.Equal(8d, store.LoadDouble("Para", 8d));
        Assert.Equal([3], store.LoadIntArray("x", [3]));
        var when = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        Assert.Equal(when, store.LoadDate("x", when));

        Assert.Equal(0, store.LoadInt("x"));
        Assert.Equal(0L, store.LoadLong("x"));
        Assert.Equal(0f, store.LoadFloat("x"));
        Assert.False(store.LoadBool("x"));
        Assert.Equal("", store.LoadString("x"));
        Assert.Equal(0d, store.LoadDouble("x"));
        Assert.Empty(store.LoadIntArray("x"));
        Assert.Equal(default, store.LoadDate("x"));

        // Reading with a default must not create the key, and below, reading must not create the
        // file either.
        Assert.False(store.KeyExists("x"));
        Assert.Null(store.TypeOf("x"));
        Assert.Empty(_log);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void Keys_differing_only_by_case_are_different_keys()
    {
        var store = Open();
        store.SaveInt("CRYSTAL", 5);
        store.SaveInt("Crystal", 6);

        var back = Open();

        Assert.Equal(5, back.LoadInt("CRYSTAL"));
        Assert.Equal(6, back.LoadInt("Crystal"));
        Assert.False(back.KeyExists("crystal"));
        Assert.Equal(2, back.Count);
    }

    /// <summary>
    /// No conversion takes place between kinds: an int 3 read as float or string gives the caller's
    /// default, with one log line for each mismatch.
    /// </summary>
    [Fact]
    public void A_value_remembers_its_kind_and_a_read_of_another_kind_gives_the_default()
    {
        var store = Open();
        store.SaveInt("k", 3);

        Assert.Equal(SaveValueType.Int, store.TypeOf("k"));
        Assert.Equal(9f, store.LoadFloat("k", 9f));
        Assert.Equal("s", store.LoadString("k", "s"));
        Assert.Equal(2, _log.Count);

        // Saving under an existing key replaces its kind along with its value, so the earlier int
        // can no longer be read.
        store.SaveFloat("k", 2.5f);
        Assert.Equal(SaveValueType.Float, Open().TypeOf("k"));
        Assert.Equal(-1, store.LoadInt("k", -1));
        Assert.Equal(2.5f, store.LoadFloat("k"));
    }

    [Fact]
    public void Each_save_is_in_the_file_at_once_and_replaces_the_earlier_value()
    {
        var store = Open();
        store.SaveInt("CRYSTAL", 1);
        // The first store is still open, which shows that the save call itself writes the file,
        // with no flush or close.
        Assert.Equal(1, Open().LoadInt("CRYSTAL"));

        store.SaveInt("CRYSTAL", 2);
        store.SaveDouble("Para", 8);
        var other = Open();
        Assert.Equal(2, other.LoadInt("CRYSTAL"));
        // Doubles have no kind of their own: they are kept as text, so code that inspects kinds
        // sees a string such as "8".
        Assert.Equal(SaveValueType.String, other.TypeOf("Para"));
        Assert.Equal("8", other.LoadString("Para"));
    }

    [Fact]
    public void Stored_arrays_are_copies()
    {
        var store = Open();
        var slots = new[] { 1, 2, 3 };
        store.SaveIntArray("KazancArtislari0", slots);
        // Changes the caller's array after saving, then the array handed out by a load. Neither
        // may reach the stored values.
        slots[0] = 100;
        store.LoadIntArray("KazancArtislari0")[1] = 200;

        Assert.Equal([1, 2, 3], store.LoadIntArray("KazancArtislari0"));
    }

    /// <summary>
    /// Pairs differ in decimal sign, date order or calendar: German writes a comma where American
    /// English writes a dot, and Saudi Arabic has a non-Gregorian default calendar.
    /// </summary>
    public static TheoryData<string, string> CulturePairs => new()
    {
        { "de-DE", "en-US" },
        { "en-US", "de-DE" },
        { "tr-TR", "fr-FR" },
        { "ar-SA", "ru-RU" },
    };

    [Theory]
    [MemberData(nameof(CulturePairs))]
    public void Doubles_and_dates_read_back_unchanged_after_a_change_of_system_language(string writer, string reader)
    {
        // Covers both ends of the double range and a whole number too large for a double to hold
        // exactly. They are compared without tolerance, so the text must carry enough digits to
        // give back the same double.
        double[] amounts = [1234.5678, 0.1, 3, -2.5e-7, 1.7976931348623157e308, double.Epsilon, 123456789012345678d, double.PositiveInfinity];
        // The added 1234567 ticks are 0.1234567 seconds, so a format that stops at milliseconds
        // would lose part of them.
        var when = new DateTime(2026, 5, 12, 21, 18, 59, DateTimeKind.Utc).AddTicks(1234567);
        var local = new DateTime(2026, 5, 12, 23, 0, 0, DateTimeKind.Local);

        using (new CultureScope(writer))
        {
            var store = Open();
            for (var i = 0; i < amounts.Length; i++) store.SaveDouble("Para" + i, amounts[i]);
            store.SaveDate("timesavedOffline", when);
            store.SaveDate("local", local);
        }

        using (new CultureScope(reader))
        {
            var back = Open();
            for (var i = 0; i < amounts.Length; i++) Assert.Equal(amounts[i], back.LoadDouble("Para" + i));
            var read = back.LoadDate("timesavedOffline");
            Assert.Equal(when.Ticks, read.Ticks);
            // DateTime equality ignores the kind, so the kind needs its own check.
            Assert.Equal(DateTimeKind.Utc, read.Kind);
            // A local time is turned into UTC when stored, so it comes back as the same moment and
            // not as the same clock reading.
            Assert.Equal(local.ToUniversalTime(), back.LoadDate("local"));
        }
        Assert.Empty(_log);
    }

    /// <summary>
    /// Such texts share the string kind with doubles saved today, so LoadDouble has to tell them
    /// apart by form. In German, "2.5" must not become 25 by taking the dot as a group sign, nor
    /// "1,5" become 15 by taking the comma as one.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "1,5", 1.5)]
    [InlineData("de-DE", "1234567,25", 1234567.25)]
    [InlineData("de-DE", "1,5E+20", 1.5e20)]
    [InlineData("de-DE", "2.5", 2.5)]
    [InlineData("tr-TR", "0,75", 0.75)]
    [InlineData("en-US", "42.125", 42.125)]
    public void Older_money_texts_in_the_players_number_format_are_still_read(string culture, string text, double expected)
    {
        using var _ = new CultureScope(culture);
        var store = Open();
        store.SaveString("Para", text);

        Assert.Equal(expected, store.LoadDouble("Para"));
    }

    /// <summary>
    /// All four rows mean 5 December. A culture-free reading of "05/12/2026" would give 12 May, so
    /// the current culture has to decide the order. The clock time is taken as UTC without any
    /// shift.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "05.12.2026 21:18:59")]
    [InlineData("en-US", "12/5/2026 9:18:59 PM")]
    [InlineData("en-GB", "05/12/2026 21:18:59")]
    [InlineData("tr-TR", "5.12.2026 21:18:59")]
    public void Older_date_texts_in_the_players_date_format_are_still_read_as_utc(string culture, string text)
    {
        using var _ = new CultureScope(culture);
        var store = Open();
        store.SaveString("GunlukLastRewardDate", text);

        var read = store.LoadDate("GunlukLastRewardDate");

        Assert.Equal(new DateTime(2026, 12, 5, 21, 18, 59, DateTimeKind.Utc), read);
        Assert.Equal(DateTimeKind.Utc, read.Kind);
    }

    /// <summary>
    /// Here the kind is right but the text cannot be parsed; the caller's default is returned and
    /// each failed read adds one log line.
    /// </summary>
    [Fact]
    public void Texts_that_are_no_number_or_date_give_the_default_and_are_reported()
    {
        var store = Open();
        store.SaveString("Para", "lots");
        store.SaveString("ChestTimer", "soon");
        var fallback = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(8d, store.LoadDouble("Para", 8d));
        Assert.Equal(fallback, store.LoadDate("ChestTimer", fallback));
        Assert.Equal(2, _log.Count);
    }

    /// <summary>
    /// Not an IOException, so the store lets it through to the caller as if the process had stopped
    /// there. An IOException is caught and logged instead, as the failed-write test shows.
    /// </summary>
    private sealed class SimulatedPowerLoss : Exception;

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_previous_file_intact()
    {
        var store = Open();
        store.SaveDouble("Para", 1000);
        store.SaveInt("CRYSTAL", 5);
        var before = File.ReadAllBytes(SavePath);

        // The hook runs between writing the temporary file and renaming it over the save, and
        // receives the temporary path.
        store.BeforeReplace = temp =>
        {
            // The new contents are complete on disk by now; only the rename is missing.
            Assert.True(File.Exists(temp));
            throw new SimulatedPowerLoss();
        };
        Assert.Throws<SimulatedPowerLoss>(() => store.SaveDouble("Para", 2000));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // A new store has no hook, and it must load the old values without reporting the leftover
        // file.
        var restarted = Open();
        Assert.Equal(1000d, restarted.LoadDouble("Para"));
        Assert.Equal(5, restarted.LoadInt("CRYSTAL"));
        Assert.Empty(_log);

        // The leftover temporary file does not get in the way of the next save.
        restarted.SaveDouble("Para", 3000);
        Assert.Equal(3000d, Open().LoadDouble("Para"));
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_value_kept_in_memory()
    {
        var store = Open();
        store.SaveInt("CRYSTAL", 5);
        // Stands for an ordinary disk error at the same point. The save call returns normally,
        // memory holds 6 and the file still holds 5.
        store.BeforeReplace = _ => throw new IOException("disk full");

        store.SaveInt("CRYSTAL", 6);

        Assert.Equal(6, store.LoadInt("CRYSTAL"));
        Assert.Equal(5, Open().LoadInt("CRYSTAL"));
        Assert.Contains(_log, line => line.Contains("disk full"));
        // Unlike the simulated power loss, a handled failure cleans up its temporary file.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));

        store.BeforeReplace = null;
        // Each write carries the full set of values, so saving an unrelated key also brings the
        // earlier unsaved 6 to disk.
        store.SaveInt("Language", 1);
        Assert.Equal(6, Open().LoadInt("CRYSTAL"));
    }

    /// <summary>
    /// Contents that fail as a whole: plain text, an empty file, JSON cut off midway, an array
    /// where an object is needed, and raw bytes. Nothing can be kept from them, unlike the single
    /// bad entries below.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents => new()
    {
        Encoding.UTF8.GetBytes("not json at all"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("{\"Para\":{\"t\":\"string\",\"v\":\"12"),
        Encoding.UTF8.GetBytes("[1,2,3]"),
        new byte[] { 0x00, 0xFF, 0xFE, 0x12 },
    };

    /// <summary>One bad entry among sound ones, by the way it is bad.</summary>
    public static TheoryData<string, string> DamagedEntries => new()
    {
        { "unknown kind", "{\"t\":\"money\",\"v\":1}" },
        { "int that overflows", "{\"t\":\"int\",\"v\":3000000000}" },
        { "int holding text", "{\"t\":\"int\",\"v\":\"5\"}" },
        { "array with a fraction", "{\"t\":\"int[]\",\"v\":[1,2.5]}" },
        { "bare number", "5" },
        { "no value", "{\"t\":\"int\"}" },
        { "bool holding a number", "{\"t\":\"bool\",\"v\":1}" },
        { "long beyond range", "{\"t\":\"long\",\"v\":1e40}" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void One_bad_entry_keeps_every_sound_one_and_a_copy_of_the_original_is_kept_aside(string why, string badEntry)
    {
        // The bad entry sits between two sound ones, so the loader must carry on after it. One
        // such entry is 3000000000, above the int limit of 2147483647.
        var text = "{\"Para\":{\"t\":\"string\",\"v\":\"1234.5\"},\"CRYSTAL\":" + badEntry + ",\"BulundugumBolum\":{\"t\":\"int\",\"v\":4}}";
        File.WriteAllText(SavePath, text);
        var clock = new DateTime(2026, 3, 4, 5, 6, 7);

        var store = Open(() => clock);

        Assert.Equal(1234.5, store.LoadDouble("Para"));
        Assert.Equal(4, store.LoadInt("BulundugumBolum"));
        Assert.False(store.KeyExists("CRYSTAL"));
        // A dropped entry acts like an absent key, so the caller's default applies.
        Assert.Equal(7, store.LoadInt("CRYSTAL", 7));
        // The suffix is the clock's date and time, here 4 March 2026 at 05:06:07, which is why the
        // clock is fixed.
        var aside = SavePath + ".damaged-20260304-050607";
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal(aside, store.DamagedCopy);
        Assert.Contains("CRYSTAL", store.LoadProblem);
        // With a partly sound file the original stays in place and a copy goes aside; a wholly
        // unreadable file is moved away instead.
        Assert.True(File.Exists(SavePath), why);

        // playing on writes the sound values back; the copy aside stays as it was
        store.SaveInt("CRYSTAL", 2);
        Assert.Equal(2, Open().LoadInt("CRYSTAL"));
        Assert.Equal(1234.5, Open().LoadDouble("Para"));
        Assert.Equal(text, File.ReadAllText(aside));
    }

    [Fact]
    public void Opening_read_only_reports_damage_and_changes_nothing_on_disk()
    {
        File.WriteAllText(SavePath, "{\"CRYSTAL\":{\"t\":\"int\",\"v\":\"5\"}}");
        // Reading this way is all or nothing: one bad entry gives null and a problem text, where a
        // normal open would keep the rest. The folder listing below shows that no copy was set
        // aside.
        Assert.Null(SaveStore.OpenReadOnly(_dir.Path, out var problem));
        Assert.Contains("CRYSTAL", problem);
        Assert.Equal([SavePath], Directory.GetFiles(_dir.Path));

        File.WriteAllText(SavePath, "{\"CRYSTAL\":{\"t\":\"int\",\"v\":5}}");
        Assert.Equal(5, SaveStore.OpenReadOnly(_dir.Path, out problem)!.LoadInt("CRYSTAL"));
        Assert.Null(problem);
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_reported_and_the_game_starts_empty(byte[] contents)
    {
        File.WriteAllBytes(SavePath, contents);
        var clock = new DateTime(2026, 3, 4, 5, 6, 7);

        var store = Open(() => clock);

        var aside = SavePath + ".damaged-20260304-050607";
        Assert.Equal(0, store.Count);
        Assert.False(store.KeyExists("ilkgiris"));
        // The unreadable file was renamed, so the save path is free for a new game and no later
        // write can overwrite the old bytes.
        Assert.False(File.Exists(SavePath));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        // The log gives the full path of the set-aside file, so that it can be found again.
        Assert.Contains(_log, line => line.Contains(aside));

        // Starting afresh writes a new file and leaves the damaged one alone.
        store.SaveInt("ilkgiris", 1);
        Assert.Equal(1, Open().LoadInt("ilkgiris"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        // The fixed clock gives both damaged files the same name, and the second must take "-2"
        // rather than replace the first.
        var clock = () => new DateTime(2026, 3, 4, 5, 6, 7);
        File.WriteAllText(SavePath, "first");
        // Opened just for its effect of moving the damaged file aside.
        Open(clock);
        File.WriteAllText(SavePath, "second");
        Open(clock);

        Assert.Equal("first", File.ReadAllText(SavePath + ".damaged-20260304-050607"));
        Assert.Equal("second", File.ReadAllText(SavePath + ".damaged-20260304-050607-2"));
    }

    [Fact]
    public void A_byte_order_mark_does_not_make_a_file_damaged()
    {
        // The first three bytes are the UTF-8 byte order mark. It is not part of the JSON, so it
        // must be skipped before parsing, or a sound save would be set aside as damaged.
        File.WriteAllBytes(SavePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"CRYSTAL\":{\"t\":\"int\",\"v\":4}}")]);

        Assert.Equal(4, Open().LoadInt("CRYSTAL"));
        Assert.Empty(_log);
    }

    [Fact]
    public void Deleting_the_save_file_removes_every_key_until_written_again()
    {
        var store = Open();
        store.SaveInt("EklentiUpgradeSayisi0", 12);
        store.SaveBool("EklentiKuruldu0", true);
        Assert.True(store.FileExists(SaveStore.DefaultFileName));

        // Deleting the store's own file also empties its memory; otherwise the next save would
        // write the old keys back.
        Assert.True(store.DeleteFile(SaveStore.DefaultFileName));

        Assert.False(store.FileExists(SaveStore.DefaultFileName));
        Assert.False(store.KeyExists("EklentiKuruldu0"));
        Assert.Equal(0, store.Count);
        Assert.Null(store.GetFileTimestampUtc());

        store.SaveDouble("Para", 8);
        var fresh = Open();
        // Just the key saved after the deletion exists, which shows that no earlier value came
        // back.
        Assert.Equal(["Para"], fresh.Keys);
        Assert.Equal(8d, fresh.LoadDouble("Para"));
    }

    [Fact]
    public void Deleting_another_file_leaves_the_save_alone()
    {
        var store = Open();
        store.SaveInt("CRYSTAL", 3);
        File.WriteAllText(_dir.File("other.txt"), "x");

        Assert.True(store.DeleteFile("other.txt"));
        // Success means that the file is gone afterwards, so a name that was not there also gives
        // true.
        Assert.True(store.DeleteFile("never-there.txt"));

        Assert.False(File.Exists(_dir.File("other.txt")));
        Assert.Equal(3, store.LoadInt("CRYSTAL"));
        Assert.True(store.FileExists(SaveStore.DefaultFileName));
    }

    /// <summary>
    /// Covers a parent path, a subfolder path, ".." and an empty name. Both calls must refuse them
    /// before touching the disk, and ThrowsAny also accepts types derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("../varopac.sav")]
    [InlineData("sub/varopac.sav")]
    [InlineData("..")]
    [InlineData("")]
    public void File_operations_stay_inside_the_data_folder(string name)
    {
        var store = Open();
        Assert.ThrowsAny<ArgumentException>(() => store.FileExists(name));
        Assert.ThrowsAny<ArgumentException>(() => store.DeleteFile(name));
    }

    [Fact]
    public void Raw_bytes_round_trip_into_another_store()
    {
        var source = Open();
        // With no file written yet, the result is an empty array and not an exception.
        Assert.Empty(source.ReadAllBytes());
        source.SaveDouble("Para", 1.5e12);
        source.SaveString("OynadigiTumZamanSaniyesi", "1234");
        source.SaveIntArray("KazancArtislari2", [2, 2, 0, 0, 0, 0, 0, 0, 0, 0]);
        var bytes = source.ReadAllBytes();

        using var otherDir = new TempFolder();
        var target = new SaveStore(otherDir.Path, log: _log.Add);
        // A key that the incoming bytes lack. It must be gone afterwards, because replacing is not
        // merging.
        target.SaveInt("CRYSTAL", 99);

        Assert.True(target.ReplaceAllBytes(bytes));

        Assert.False(target.KeyExists("CRYSTAL"));
        Assert.Equal(1.5e12, target.LoadDouble("Para"));
        // The bytes are kept as received, not written anew in another layout.
        Assert.Equal(bytes, target.ReadAllBytes());
        // Memory alone could satisfy the checks above; a fresh store shows that the replacement
        // also reached the disk.
        var reopened = new SaveStore(otherDir.Path);
        Assert.Equal("1234", reopened.LoadString("OynadigiTumZamanSaniyesi"));
        Assert.Equal([2, 2, 0, 0, 0, 0, 0, 0, 0, 0], reopened.LoadIntArray("KazancArtislari2"));
        Assert.Empty(_log);
    }

    /// <summary>
    /// The last row is valid JSON whose entry lacks a value. Opening a file would keep whatever is
    /// sound, but a replacement with any bad entry is refused whole, leaving memory and file as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("")]
    [InlineData("{\"Para\":{\"t\":\"string\"}}")]
    public void Replacing_with_bytes_that_are_no_save_changes_nothing(string download)
    {
        var store = Open();
        store.SaveInt("CRYSTAL", 7);
        var before = store.ReadAllBytes();

        Assert.False(store.ReplaceAllBytes(Encoding.UTF8.GetBytes(download)));

        Assert.Equal(7, store.LoadInt("CRYSTAL"));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // One refusal gives exactly one log line.
        Assert.Single(_log);
    }

    [Fact]
    public void The_dump_is_indented_json_that_reads_back_as_the_same_save()
    {
        var store = Open();
        store.SaveString("Para", "8");
        store.SaveInt("CRYSTAL", 2);
        store.SaveFloat("EarnBoosted", 1f);
        store.SaveFloat("odd", float.PositiveInfinity);
        store.SaveBool("MuzikOnOf", true);
        store.SaveLong("BalikciLevelCountdownStartTime", 638000000000000000L);
        store.SaveIntArray("KazancArtislari0", [1, 2]);

        var json = store.ToJson();

        Assert.Contains("\n", json);
        using var doc = JsonDocument.Parse(json);
        Assert.Equal("int", doc.RootElement.GetProperty("CRYSTAL").GetProperty("t").GetString());
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Keys were saved in another order, so this shows that the dump sorts them by character
        // code, capitals before small letters, whatever the system language.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);

        using var otherDir = new TempFolder();
        var copy = new SaveStore(otherDir.Path);
        // The indented dump is accepted as a save in its own right, so it can serve to carry a
        // game into another folder.
        Assert.True(copy.ReplaceAllBytes(Encoding.UTF8.GetBytes(json)));
        Assert.Equal(store.Count, copy.Count);
        Assert.Equal(638000000000000000L, copy.LoadLong("BalikciLevelCountdownStartTime"));
        Assert.Equal(float.PositiveInfinity, copy.LoadFloat("odd"));
        Assert.True(copy.LoadBool("MuzikOnOf"));
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write_and_the_timestamp_follows_the_file()
    {
        var folder = Path.Combine(_dir.Path, "new", "deeper");
        var store = new SaveStore(folder);
        // Constructing a store over a missing folder leaves the disk alone; both missing levels
        // are made by the first save.
        Assert.False(Directory.Exists(folder));
        Assert.Null(store.GetFileTimestampUtc());

        // Five seconds of slack on either side allow for file systems that store times coarsely.
        var before = DateTime.UtcNow.AddSeconds(-5);
        store.SaveInt("ilkgiris", 1);

        // FilePath is the full path, even when the folder was given as a relative one.
        Assert.Equal(Path.Combine(Path.GetFullPath(folder), "varopac.sav"), store.FilePath);
        Assert.True(File.Exists(store.FilePath));
        Assert.InRange(store.GetFileTimestampUtc()!.Value, before, DateTime.UtcNow.AddSeconds(5));
    }
}
