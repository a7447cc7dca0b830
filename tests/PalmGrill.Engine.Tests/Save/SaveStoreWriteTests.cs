/*
 * Tests when changes made through a SaveStore become visible in the save file. A typical test
 * changes one store, then opens a second one on the same temporary folder, so that its assertions
 * see the file and not the first store's memory. Without deferral a save is on disk when the call
 * returns; with it, changes wait for a flush or the end of a batch. The BeforeReplace hook, called
 * with the temporary file's path just before it takes the save's place, serves to count writes, to
 * make them fail or to slip another write in between.
 */
using System.Globalization;
using PalmGrill.Engine.Save;

namespace PalmGrill.Engine.Tests.Save;

/// <summary>When changes reach the file: coalesced per frame, batches written together, raw operations exact.</summary>
public sealed class SaveStoreWriteTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no folder or log is shared
    /// between cases.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Takes its messages into _log, which lets a test assert that nothing was reported. Deferred
    /// is set before the store is handed out, so the first save already follows the chosen mode.
    /// </summary>
    private SaveStore Open(bool deferred = false)
    {
        var store = new SaveStore(_dir.Path, log: _log.Add) { Deferred = deferred };
        return store;
    }

    /// <summary>
    /// Reads the file anew on each call. A change still pending in another store is therefore
    /// absent here, which is what the KeyExists checks rely on.
    /// </summary>
    private SaveStore FromDisk() => new(_dir.Path);

    [Fact]
    public void Deferred_changes_reach_the_file_together_in_one_replace_at_the_flush()
    {
        var store = Open(deferred: true);
        var replaces = 0;
        store.BeforeReplace = _ => replaces++;
        // Eighty saves to two keys. Only the last values may survive: level 40, and 1000 - 40 =
        // 960.
        for (var level = 1; level <= 40; level++)
        {
            store.SaveInt("EklentiUpgradeSayisi0", level);
            store.SaveDouble("Para", 1000 - level);
        }

        Assert.Equal(0, replaces);
        Assert.False(FromDisk().KeyExists("Para"));
        Assert.True(store.HasPendingChanges);

        Assert.True(store.Flush());
        Assert.True(store.Flush()); // nothing left: no second replace

        Assert.Equal(1, replaces);
        Assert.False(store.HasPendingChanges);
        Assert.Equal(40, FromDisk().LoadInt("EklentiUpgradeSayisi0"));
        Assert.Equal(960d, FromDisk().LoadDouble("Para"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_writes_its_keys_in_one_replace_at_its_end_in_either_mode(bool deferred)
    {
        var store = Open(deferred);
        var replaces = 0;
        store.BeforeReplace = _ => replaces++;
        using (store.BeginBatch())
        {
            store.SaveDouble("Para", 12);
            // The inner batch ends here while the outer one is still open. Its end must not write,
            // so the count is still 0 after the next save.
            using (store.BeginBatch()) store.SaveInt("EklentiUpgradeSayisi3", 5);
            store.SaveInt("CRYSTAL", 2);
            Assert.Equal(0, replaces);
        }
        // No Flush is called in either mode: the end of the outermost batch does the write itself,
        // even in a deferred store.
        Assert.Equal(1, replaces);
        var back = FromDisk();
        Assert.Equal(12d, back.LoadDouble("Para"));
        Assert.Equal(5, back.LoadInt("EklentiUpgradeSayisi3"));
        Assert.Equal(2, back.LoadInt("CRYSTAL"));
    }

    /// <summary>
    /// A type of its own, because an IOException from the hook is turned into a false result by
    /// Flush, while this one has to escape as a crash would.
    /// </summary>
    private sealed class PowerLoss : Exception;

    [Fact]
    public void A_batch_cut_off_before_its_replace_leaves_none_of_its_keys()
    {
        var store = Open();
        store.SaveDouble("Para", 100);
        store.SaveInt("EklentiUpgradeSayisi0", 4);
        // Set only after the two saves above have reached the file, so they form the old state
        // that must survive.
        store.BeforeReplace = _ => throw new PowerLoss();

        Assert.Throws<PowerLoss>(() =>
        {
            // The batch is disposed when the lambda ends, so its write, and the exception from the
            // hook, happen inside Assert.Throws.
            using var batch = store.BeginBatch();
            store.SaveDouble("Para", 40);
            store.SaveInt("EklentiUpgradeSayisi0", 5);
        });

        // Both keys must be old, 100 with 4. A mix such as 40 with 4 would mean money spent
        // without the upgrade.
        var back = FromDisk();
        Assert.Equal(100d, back.LoadDouble("Para"));
        Assert.Equal(4, back.LoadInt("EklentiUpgradeSayisi0"));
    }

    [Fact]
    public void Raw_bytes_include_what_is_pending_and_a_replace_or_delete_drops_it()
    {
        var store = Open(deferred: true);
        store.SaveDouble("Para", 5);
        // Reading the raw bytes also settles the pending change, as the next assertion shows.
        var bytes = store.ReadAllBytes();
        Assert.False(store.HasPendingChanges);
        Assert.Equal(5d, LoadBytes(bytes).LoadDouble("Para"));

        var other = SaveStore.Detached();
        other.SaveInt("BulundugumBolum", 3);
        store.SaveDouble("Para", 999); // pending, belongs to the save being replaced
        // Swaps the contents in memory as well as the file: Para is gone from the store at once
        // and the other save's key can be read.
        Assert.True(store.ReplaceAllBytes(other.ToBytes()));
        Assert.False(store.HasPendingChanges);
        Assert.False(store.KeyExists("Para"));
        Assert.Equal(3, store.LoadInt("BulundugumBolum"));
        // Has nothing to write. If the dropped change were still queued, this flush would put Para
        // back into the new save.
        store.Flush();
        Assert.False(FromDisk().KeyExists("Para"));

        store.SaveInt("CRYSTAL", 7);
        Assert.True(store.DeleteFile(SaveStore.DefaultFileName));
        Assert.False(store.HasPendingChanges);
        // A leftover pending CRYSTAL would create the deleted file again here.
        store.Flush();
        Assert.False(File.Exists(_dir.File(SaveStore.DefaultFileName)));
    }

    /// <summary>
    /// Parses raw bytes through a detached store, so checking them does not disturb the save in the
    /// test's folder.
    /// </summary>
    private static SaveStore LoadBytes(byte[] bytes)
    {
        var s = SaveStore.Detached();
        Assert.True(s.ReplaceAllBytes(bytes));
        return s;
    }

    [Fact]
    public void A_failing_disk_keeps_the_changes_pending_says_so_and_the_next_flush_retries()
    {
        var store = Open(deferred: true);
        var problems = new List<string?>();
        store.WriteProblemChanged += problems.Add;
        store.SaveInt("CRYSTAL", 1);
        store.BeforeReplace = _ => throw new IOException("No space left on device");

        // Fails twice on purpose: the event list at the end holds the message once, so
        // WriteProblemChanged fires when the problem changes and not at each failed attempt.
        Assert.False(store.Flush());
        Assert.False(store.Flush());
        Assert.True(store.HasPendingChanges);
        Assert.Equal("No space left on device", store.WriteProblem);

        store.BeforeReplace = null;
        Assert.True(store.Flush());
        Assert.Null(store.WriteProblem);
        Assert.Equal(1, FromDisk().LoadInt("CRYSTAL"));
        // The closing null is the report that writing works again.
        Assert.Equal(["No space left on device", null], problems);
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
    }

    [Fact]
    public void Two_stores_writing_at_once_never_share_a_temporary_file()
    {
        var a = Open();
        var b = Open();
        a.SaveInt("seed", 1);
        // a's new file is complete but not yet renamed when b writes: with one shared temporary name b would
        // truncate it and a would rename an empty or half file over the save
        a.BeforeReplace = temp =>
        {
            // Unhooks itself first, so that it runs for this one write of a only.
            a.BeforeReplace = null;
            b.SaveInt("from.b", 2);
            Assert.True(new FileInfo(temp).Length > 0);
        };
        // Order of events: a fills its temporary file, b performs its whole write inside the hook,
        // then a's replace finishes last. That is why from.a must be in the file.
        a.SaveInt("from.a", 1);

        var back = FromDisk();
        Assert.True(back.KeyExists("from.a"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_detached_store_builds_a_whole_save_in_memory_without_touching_the_disk()
    {
        var image = SaveStore.Detached();
        image.SaveInt("ilkgiris", 1);
        image.SaveIntArray("KazancArtislari0", [2, 1, 1]);
        Assert.Empty(Directory.GetFiles(_dir.Path));

        var store = Open();
        Assert.True(store.ReplaceAllBytes(image.ToBytes()));
        Assert.Equal([2, 1, 1], FromDisk().LoadIntArray("KazancArtislari0"));

        var copy = SaveStore.Detached();
        // CopyTo reports whether the key existed: true for the array, false for the absent one.
        Assert.True(store.CopyTo(copy, "KazancArtislari0"));
        Assert.False(store.CopyTo(copy, "absent"));
        Assert.Equal([2, 1, 1], copy.LoadIntArray("KazancArtislari0"));
    }

    [Fact]
    public void A_copy_beside_the_save_holds_the_state_of_the_moment_and_leaves_the_save_alone()
    {
        var store = Open(deferred: true);
        store.SaveInt("BulundugumBolum", 3);
        Assert.True(store.Flush());
        store.SaveDouble("Para", 99.5); // pending: the copy includes it, the save does not yet

        Assert.True(store.WriteCopy("varopac.sav.island3"));

        var copy = new SaveStore(_dir.Path, "varopac.sav.island3");
        Assert.Equal((3, 99.5), (copy.LoadInt("BulundugumBolum"), copy.LoadDouble("Para")));
        Assert.False(FromDisk().KeyExists("Para"));
        Assert.True(store.HasPendingChanges);
        // A name that may not be used raises ArgumentException, whereas a disk failure further
        // down only returns false.
        Assert.Throws<ArgumentException>(() => store.WriteCopy("varopac.sav"));
        Assert.Throws<ArgumentException>(() => store.WriteCopy("../elsewhere"));

        // a copy that cannot be written leaves no half file and no write problem on the save
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        Assert.False(store.WriteCopy("varopac.sav.island4"));
        store.BeforeReplace = null;
        Assert.False(File.Exists(Path.Combine(_dir.Path, "varopac.sav.island4")));
        Assert.Null(store.WriteProblem);
        Assert.DoesNotContain(Directory.GetFiles(_dir.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_tick_after_the_first_write_allocates_no_more_than_its_file_handle()
    {
        var store = Open(deferred: true);
        // Fills the store and writes it once before measuring, so the cost of the first write
        // stays out of the count.
        for (var i = 0; i < 300; i++) store.SaveDouble("key" + i, i);
        store.SaveString("name", "Palm");
        Assert.True(store.Flush());
        // Counts allocations of the current thread only, so the measured loop has to stay
        // synchronous on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The 123 milliseconds make the date check cover fractions of a second too.
        var start = new DateTime(2026, 12, 24, 21, 30, 15, 123, DateTimeKind.Utc);
        for (var tick = 1; tick <= 20; tick++)
        {
            store.SaveDouble("Para", 1000.1 * tick);
            store.SaveInt("key7", tick);
            store.SaveText("played", 86_400L * tick);
            store.SaveDate("stamp", start.AddSeconds(30 * tick));
            Assert.True(store.Flush());
        }
        // Taken before the checks below, since reading back and formatting allocate memory
        // themselves.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // read back as the texts they always were
        var disk = FromDisk();
        Assert.Equal((20, 1000.1 * 20), (disk.LoadInt("key7"), disk.LoadDouble("Para")));
        Assert.Equal((1000.1 * 20).ToString("R", CultureInfo.InvariantCulture), disk.LoadString("Para"));
        // The last tick stored 86,400 * 20 = 1,728,000, and the date moved by 30 * 20 = 600
        // seconds.
        Assert.Equal("1728000", disk.LoadString("played"));
        Assert.Equal(start.AddSeconds(600), disk.LoadDate("stamp"));
        Assert.Equal(start.AddSeconds(600).ToString("O", CultureInfo.InvariantCulture), disk.LoadString("stamp"));
        // The store that wrote the values must give the same texts from memory as a store that
        // parsed the file.
        Assert.Equal((disk.LoadString("Para"), disk.LoadString("played"), disk.LoadDate("stamp")),
            (store.LoadString("Para"), store.LoadString("played"), store.LoadDate("stamp")));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
        // the runtime's handle of the new temporary file (64 bytes on .NET 10) is the one object a write makes
        Assert.InRange(bytes / 20, 0, 96);
    }
}
