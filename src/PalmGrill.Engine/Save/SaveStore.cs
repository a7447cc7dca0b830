using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace PalmGrill.Engine.Save;

/// <summary>
/// The typed key–value store of one save file. The dictionary in memory is the truth; every save
/// rewrites the whole file at once, atomically, so the file always holds the last complete state.
/// </summary>
/// <remarks>
/// File format: one UTF-8 JSON object, one property per key, each holding its kind and value:
/// <code>
/// {"Para":{"t":"string","v":"1234.5"},"CRYSTAL":{"t":"int","v":12},"KazancArtislari0":{"t":"int[]","v":[1,2,0]}}
/// </code>
/// Kinds are "int", "long", "float", "bool", "string" and "int[]". Floats are JSON numbers in their
/// shortest round-trip form (NaN and infinities, which JSON cannot hold, as the strings "NaN",
/// "Infinity", "-Infinity"). Doubles and dates are strings in invariant round-trip text ("R" and "O"),
/// so a change of system language can never change what is read back.
/// Writing: the bytes go to a temporary file of a name unique to the write in the same folder, are flushed to
/// disk, then renamed over the file. A crash at any point leaves either the old or the new file, never half of one.
/// When: at once by default. With <see cref="Deferred"/> (the game's setting) a change only marks the store
/// dirty and the host calls <see cref="Flush"/> at the end of every frame, so all the changes of one frame cost
/// one replace of the file. A batch (<see cref="BeginBatch"/>) writes its keys together in one replace at its
/// end, whatever the mode, so keys that change together always reach the disk together.
/// A file that cannot be read at all is renamed "name.damaged-YYYYMMDD-HHMMSS", reported, and the store starts
/// empty; it is never overwritten. A file with some malformed entries keeps every sound entry: the bad ones
/// read as absent (their defaults), a copy of the original is kept under the same kind of name, and
/// <see cref="LoadProblem"/> says what happened so the game can tell the player. The store is used from one
/// thread only.
/// </remarks>
public sealed class SaveStore
{
    public const string DefaultFileName = "varopac.sav";

    private const NumberStyles DoubleStyle = NumberStyles.Float;

    private static readonly JsonWriterOptions CompactOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    private static readonly JsonWriterOptions IndentedOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    private readonly Action<string> _log;
    private readonly Func<DateTime> _clock;
    private Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    // Reused between saves so that a save allocates next to nothing.
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Utf8JsonWriter _writer;

    private bool _folderReady;

    // Changes in memory that have not reached the file yet.
    private bool _dirty;
    private int _batchDepth;
    private long _writeNumber;
    private string? _tempPath;
    private static long _storeNumbers;
    private readonly long _storeId = Interlocked.Increment(ref _storeNumbers);
    private int _skipsBeforeRetry;

    /// <summary>How many end-of-frame flushes pass after a failed write before the next try (about two seconds of frames).</summary>
    public const int RetryAfterFlushes = 120;

    // Detached stores live in memory only: the island move builds the next save in one before it replaces the file.
    private readonly bool _detached;

    // Set when the file on disk could neither be read nor moved aside: we keep playing in memory
    // rather than overwrite a save we could not read.
    private bool _writesBlocked;

    /// <summary>Test hook: runs after the temporary file is written and flushed, before it replaces the save.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Opens the store of <paramref name="fileName"/> in <paramref name="folder"/> and reads the file if there is one.</summary>
    /// <param name="log">Receives problems with the file (damaged file moved aside, failed writes, type mix-ups).</param>
    /// <param name="clock">Time for the name of a damaged file set aside; local time by default, as people read those names.</param>
    public SaveStore(string folder, string fileName = DefaultFileName, Action<string>? log = null, Func<DateTime>? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        CheckFileName(fileName);
        Folder = Path.GetFullPath(folder);
        FileName = fileName;
        FilePath = Path.Combine(Folder, fileName);
        _log = log ?? (_ => { });
        _clock = clock ?? (() => DateTime.Now);
        _writer = new Utf8JsonWriter(_buffer, CompactOptions);
        LoadFromDisk();
    }

    private SaveStore(Action<string>? log)
    {
        _detached = true;
        Folder = "";
        FileName = DefaultFileName;
        FilePath = "";
        _log = log ?? (_ => { });
        _clock = () => DateTime.Now;
        _writer = new Utf8JsonWriter(_buffer, CompactOptions);
    }

    /// <summary>A store that lives in memory only, for building a whole save before it replaces a file (<see cref="ToBytes"/>).</summary>
    public static SaveStore Detached(Action<string>? log = null) => new(log);

    /// <summary>Changes wait for <see cref="Flush"/> (the end of the frame) instead of reaching the file at once.</summary>
    public bool Deferred { get; set; }

    /// <summary>Whether some change has not reached the file yet.</summary>
    public bool HasPendingChanges => _dirty;

    /// <summary>Set while writes fail (a full disk, a folder that went away): what went wrong; null once a write succeeds again.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>How many times the file has been replaced since the store was opened.</summary>
    public long Writes { get; private set; }

    /// <summary>Raised when writing starts failing and again when it works again (the game tells the player).</summary>
    public event Action<string?>? WriteProblemChanged;

    /// <summary>What was wrong with the file when it was opened (set aside, or entries dropped); null for a sound file.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>The copy of a damaged file that was kept aside when the store opened, if any.</summary>
    public string? DamagedCopy { get; private set; }

    /// <summary>
    /// Reads a save without ever changing anything on disk (for "save dump"): a damaged file is reported
    /// through <paramref name="problem"/> and left where it is.
    /// </summary>
    public static SaveStore? OpenReadOnly(string folder, out string? problem, string fileName = DefaultFileName)
    {
        var path = Path.Combine(Path.GetFullPath(folder), fileName);
        var store = Detached();
        problem = null;
        if (!File.Exists(path)) return store;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read: {ex.Message}";
            return null;
        }
        if (!TryParse(bytes, strict: true, out var entries, out var why, out _))
        {
            problem = $"{path} is damaged: {why}";
            return null;
        }
        store._entries = entries;
        return store;
    }

    /// <summary>
    /// Reads the bytes of a save file into a store that lives in memory only (a downloaded cloud copy, an upload
    /// about to be sent), without touching any file; null with the reason when they are not a readable save.
    /// </summary>
    public static SaveStore? FromBytes(byte[] bytes, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!TryParse(bytes, strict: true, out var entries, out var why, out _))
        {
            problem = why;
            return null;
        }
        problem = null;
        var store = Detached();
        store._entries = entries;
        return store;
    }

    public string Folder { get; }
    public string FileName { get; }
    public string FilePath { get; }

    /// <summary>Number of keys present.</summary>
    public int Count => _entries.Count;

    /// <summary>A snapshot of every key present, in no particular order (safe to hold while saving).</summary>
    public IReadOnlyList<string> Keys => [.. _entries.Keys];

    public bool KeyExists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    /// <summary>The kind the key was written with, or null when the key is absent.</summary>
    public SaveValueType? TypeOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var e) ? e.Type : null;
    }

    // ---- save: each takes effect in the file at once ----

    public void SaveInt(string key, int value) => Put(key, Entry.Number(SaveValueType.Int, value));
    public void SaveLong(string key, long value) => Put(key, Entry.Number(SaveValueType.Long, value));
    public void SaveFloat(string key, float value) => Put(key, Entry.Single(value));
    public void SaveBool(string key, bool value) => Put(key, Entry.Number(SaveValueType.Bool, value ? 1 : 0));

    public void SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, Entry.Text(value));
    }

    /// <summary>Stores a copy of <paramref name="value"/>; later changes to the array do not reach the save.</summary>
    public void SaveIntArray(string key, int[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, Entry.Array((int[])value.Clone()));
    }

    /// <summary>Stores a double as a string value in invariant round-trip text ("R").</summary>
    /// <remarks>Kept as the number until it is written (straight into the file's bytes), so saving money makes no garbage.</remarks>
    public void SaveDouble(string key, double value) => Put(key, Entry.TextOf(value));

    /// <summary>Stores a time as a string value: UTC in invariant round-trip text ("O"). Unspecified kinds count as UTC.</summary>
    public void SaveDate(string key, DateTime value) => Put(key, Entry.TextOf(ToUtc(value)));

    /// <summary>Stores a whole number as a string value in invariant text, kept as the number until it is written.</summary>
    public void SaveText(string key, long value) => Put(key, Entry.TextOf(value));

    /// <summary>Copies one key, whatever its kind, into <paramref name="target"/>; nothing when the key is absent.</summary>
    /// <returns>whether the key was there.</returns>
    public bool CopyTo(SaveStore target, string key)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.TryGetValue(key, out var e)) return false;
        target.Put(key, e.Type == SaveValueType.IntArray ? Entry.Array((int[])((int[])e.Ref!).Clone()) : e);
        return true;
    }

    // ---- load with a default: the default when the key is absent ----

    public int LoadInt(string key, int defaultValue) =>
        TryGet(key, SaveValueType.Int, out var e) ? (int)e.Bits : defaultValue;

    public long LoadLong(string key, long defaultValue) =>
        TryGet(key, SaveValueType.Long, out var e) ? e.Bits : defaultValue;

    public float LoadFloat(string key, float defaultValue) =>
        TryGet(key, SaveValueType.Float, out var e) ? e.Float : defaultValue;

    public bool LoadBool(string key, bool defaultValue) =>
        TryGet(key, SaveValueType.Bool, out var e) ? e.Bits != 0 : defaultValue;

    public string LoadString(string key, string defaultValue) =>
        TryGet(key, SaveValueType.String, out var e) ? e.String : defaultValue;

    /// <summary>A copy of the stored array, or <paramref name="defaultValue"/> itself when absent.</summary>
    public int[] LoadIntArray(string key, int[] defaultValue) =>
        TryGet(key, SaveValueType.IntArray, out var e) ? (int[])((int[])e.Ref!).Clone() : defaultValue;

    /// <summary>
    /// A double kept as text. Our own texts are invariant; older texts in the player's number format
    /// are accepted too (invariant first: our texts never group digits, so a comma can only be a decimal mark).
    /// </summary>
    public double LoadDouble(string key, double defaultValue)
    {
        if (!TryGet(key, SaveValueType.String, out var e)) return defaultValue;
        // what SaveDouble kept: the very number its text reads back as
        if (e.IsDouble) return e.Double;
        var text = e.String;
        if (TryParseDouble(text, out var value)) return value;
        _log($"Save key \"{key}\" holds \"{text}\", which is not a number; using {defaultValue.ToString("R", CultureInfo.InvariantCulture)}.");
        return defaultValue;
    }

    /// <summary>
    /// A UTC time kept as text. Our own texts are round-trip ("O"); older texts in the player's date
    /// format are read with the current culture first and the invariant one after, because the old
    /// texts were written in the player's format and reading "05.12." the invariant way swaps day and month.
    /// </summary>
    public DateTime LoadDate(string key, DateTime defaultValue)
    {
        if (!TryGet(key, SaveValueType.String, out var e)) return defaultValue;
        if (e.Ref == Entry.DateText) return e.Date;
        var text = e.String;
        if (TryParseDate(text, out var value)) return value;
        _log($"Save key \"{key}\" holds \"{text}\", which is not a date; using the default.");
        return defaultValue;
    }

    // ---- load without a default: for keys known to be present; absent gives the kind's zero, silently ----

    public int LoadInt(string key) => LoadInt(key, 0);
    public long LoadLong(string key) => LoadLong(key, 0L);
    public float LoadFloat(string key) => LoadFloat(key, 0f);
    public bool LoadBool(string key) => LoadBool(key, false);

    /// <summary>The stored text, or the empty string when absent.</summary>
    public string LoadString(string key) => LoadString(key, string.Empty);

    /// <summary>A copy of the stored array, or an empty array when absent.</summary>
    public int[] LoadIntArray(string key) => LoadIntArray(key, []);

    public double LoadDouble(string key) => LoadDouble(key, 0d);

    /// <summary>The stored UTC time, or <c>default(DateTime)</c> when absent.</summary>
    public DateTime LoadDate(string key) => LoadDate(key, default);

    // ---- files in the data folder ----

    public bool FileExists(string name)
    {
        CheckFileName(name);
        return File.Exists(Path.Combine(Folder, name));
    }

    /// <summary>
    /// Deletes a file of the data folder. Deleting the save file also empties the store: no key exists
    /// until one is written again, and the next save starts a fresh file.
    /// </summary>
    /// <returns>false when the file could not be deleted (the problem is logged).</returns>
    public bool DeleteFile(string name)
    {
        CheckFileName(name);
        var path = Path.Combine(Folder, name);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Could not delete {path}: {ex.Message}");
            return false;
        }
        if (name == FileName)
        {
            _entries.Clear();
            _dirty = false;
            _writesBlocked = false;
        }
        return true;
    }

    /// <summary>The save file as it is on disk (for the cloud backup); empty when there is no file yet.</summary>
    public byte[] ReadAllBytes()
    {
        // the file must say what the game shows: what is pending goes out first
        Flush();
        try
        {
            return File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Could not read {FilePath}: {ex.Message}");
            return [];
        }
    }

    /// <summary>
    /// Replaces the save file with <paramref name="bytes"/> (a cloud restore). The bytes are checked
    /// first; if they are not a readable save nothing changes. On success the store holds their keys.
    /// </summary>
    public bool ReplaceAllBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!TryParse(bytes, strict: true, out var entries, out var problem, out _))
        {
            _log($"Refused to replace {FilePath}: the new contents are not a readable save ({problem}).");
            return false;
        }
        if (!WriteAtomically(bytes)) return false;
        // what was pending belonged to the save that was just replaced
        _entries = entries;
        _dirty = false;
        _writesBlocked = false;
        return true;
    }

    /// <summary>
    /// Writes the save as it stands now (pending changes included) to another file of the data folder,
    /// atomically, and leaves the save itself as it is: a restore point kept beside the save.
    /// </summary>
    /// <returns>false when the copy could not be written (the problem is logged; no half file is left).</returns>
    public bool WriteCopy(string name)
    {
        CheckFileName(name);
        if (_detached) throw new InvalidOperationException("A detached store has no folder to write a copy in.");
        if (name == FileName) throw new ArgumentException("A copy cannot replace the save itself.", nameof(name));
        Serialise();
        return TryWriteFile(Path.Combine(Folder, name), _buffer.WrittenSpan, out _);
    }

    /// <summary>Last write time of a file of the data folder (the save file by default) in UTC, or null when it does not exist.</summary>
    public DateTime? GetFileTimestampUtc(string? name = null)
    {
        name ??= FileName;
        CheckFileName(name);
        var path = Path.Combine(Folder, name);
        return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
    }

    /// <summary>The whole save as indented JSON in the file's own shape, keys in ordinal order (for "save dump").</summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, IndentedOptions))
        {
            var keys = _entries.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            writer.WriteStartObject();
            foreach (var key in keys) WriteEntry(writer, key, _entries[key]);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // ---- lenient text parsing, shared with callers that read such texts themselves ----

    internal static bool TryParseDouble(string text, out double value) =>
        double.TryParse(text, DoubleStyle, CultureInfo.InvariantCulture, out value)
        || double.TryParse(text, DoubleStyle, CultureInfo.CurrentCulture, out value);

    /// <summary>
    /// A date text as the store reads it back: the invariant round-trip form, or a general date of the current or
    /// the invariant culture (texts of older saves); the result is UTC. False for anything else.
    /// </summary>
    public static bool TryParseDate(string? text, out DateTime value)
    {
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (text == null)
        {
            value = default;
            return false;
        }
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, utc, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, utc, out value))
        {
            value = ToUtc(value);
            return true;
        }
        return false;
    }

    // ---- internals ----

    private static DateTime ToUtc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value,
        DateTimeKind.Local => value.ToUniversalTime(),
        _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
    };

    private static void CheckFileName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
            throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));
    }

    private bool TryGet(string key, SaveValueType type, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.TryGetValue(key, out entry)) return false;
        if (entry.Type == type) return true;
        _log($"Save key \"{key}\" holds kind {Name(entry.Type)} but was read as {Name(type)}; using the default.");
        return false;
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        _entries[key] = entry;
        _dirty = true;
        if (!Deferred && _batchDepth == 0) Flush();
    }

    /// <summary>
    /// Starts a batch: every save until the returned scope ends reaches the file in one atomic replace at its end
    /// (together with anything else pending). Batches nest; the outermost one writes.
    /// </summary>
    public BatchScope BeginBatch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    internal void EndBatch()
    {
        if (_batchDepth == 0) return;
        if (--_batchDepth == 0) Flush();
    }

    /// <summary>
    /// The end-of-frame write: like <see cref="Flush"/>, but after a failed write it lets
    /// <see cref="RetryAfterFlushes"/> calls pass before trying again, so a full disk does not cost every frame a failed write.
    /// </summary>
    public bool FlushIfDue()
    {
        if (!_dirty) return true;
        if (WriteProblem != null && _skipsBeforeRetry-- > 0) return false;
        return Flush();
    }

    /// <summary>Writes every pending change in one atomic replace of the file; does nothing when nothing changed.</summary>
    /// <returns>false when the write failed (the changes stay pending and the next flush tries again).</returns>
    public bool Flush()
    {
        if (!_dirty || _detached) return true;
        if (_writesBlocked)
        {
            _log($"Not writing {FilePath}: it could not be read earlier and is kept as it is. The change is kept in memory.");
            return false;
        }
        Serialise();
        if (!WriteAtomically(_buffer.WrittenSpan)) return false;
        _dirty = false;
        return true;
    }

    /// <summary>The whole save as the bytes of its file (a detached store's image, or what a flush would write).</summary>
    public byte[] ToBytes()
    {
        Serialise();
        return _buffer.WrittenSpan.ToArray();
    }

    private void Serialise()
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        foreach (var (key, entry) in _entries) WriteEntry(_writer, key, entry);
        _writer.WriteEndObject();
        _writer.Flush();
    }

    private void SetWriteProblem(string? problem)
    {
        if (problem == WriteProblem) return;
        var changed = (problem == null) != (WriteProblem == null);
        WriteProblem = problem;
        if (changed) WriteProblemChanged?.Invoke(problem);
    }

    private bool WriteAtomically(ReadOnlySpan<byte> bytes)
    {
        if (_detached) return true;
        if (TryWriteFile(FilePath, bytes, out var error))
        {
            Writes++;
            SetWriteProblem(null);
            return true;
        }
        if (WriteProblem != error)
            _log($"Could not write {FilePath}: {error}. The previous file is unchanged; the change is kept in memory and written when it can be.");
        _skipsBeforeRetry = RetryAfterFlushes;
        SetWriteProblem(error);
        return false;
    }

    // Temporary file, flushed to disk, renamed over the target: the target is always either its old or its new self.
    private bool TryWriteFile(string path, ReadOnlySpan<byte> bytes, out string error)
    {
        // A name of its own per store and process, so two writers can never share (and truncate) one temporary file;
        // the save's own is made once, so the save tick makes no garbage for it.
        var temp = path == FilePath
            ? _tempPath ??= $"{path}.{Environment.ProcessId}-{_storeId}.tmp"
            : $"{path}.{Environment.ProcessId}-{_storeId}-{++_writeNumber}.tmp";
        try
        {
            if (!_folderReady)
            {
                Directory.CreateDirectory(Folder);
                _folderReady = true;
            }
            using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The folder may have been removed under us; look for it again next time.
            _folderReady = false;
            if (path != FilePath) _log($"Could not write {path}: {ex.Message}.");
            TryDelete(temp);
            error = ex.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next save overwrites it and loading ignores it.
        }
    }

    private void LoadFromDisk()
    {
        if (!File.Exists(FilePath)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writesBlocked = true;
            _log($"Could not read {FilePath}: {ex.Message}. Starting empty; the file is left untouched.");
            return;
        }
        if (TryParse(bytes, strict: false, out var entries, out var problem, out var badKeys))
        {
            _entries = entries;
            if (badKeys.Count > 0) KeepDamagedCopy(badKeys);
            return;
        }
        SetDamagedFileAside(problem);
    }

    private string DamagedName()
    {
        var stem = $"{FilePath}.damaged-{_clock():yyyyMMdd-HHmmss}";
        var target = stem;
        for (var n = 2; File.Exists(target); n++) target = $"{stem}-{n}";
        return target;
    }

    // Some entries could not be read: play on with the rest, keep the original for a closer look.
    private void KeepDamagedCopy(List<string> badKeys)
    {
        var names = string.Join(", ", badKeys.Take(10)) + (badKeys.Count > 10 ? $" and {badKeys.Count - 10} more" : "");
        var target = DamagedName();
        try
        {
            File.Copy(FilePath, target);
            DamagedCopy = target;
            LoadProblem = $"{badKeys.Count} damaged value(s) ({names}) were replaced by their defaults; the original file was kept as {target}.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // without a copy aside we must not overwrite the only original
            _writesBlocked = true;
            LoadProblem = $"{badKeys.Count} damaged value(s) ({names}) were replaced by their defaults; the original could not be copied aside ({ex.Message}), so it is not written over.";
        }
        _log($"The save {FilePath} had damaged entries: {LoadProblem}");
    }

    private void SetDamagedFileAside(string problem)
    {
        var target = DamagedName();
        try
        {
            File.Move(FilePath, target);
            DamagedCopy = target;
            LoadProblem = $"The save could not be read ({problem}); it was kept as {target} and a new game starts.";
            _log($"The save {FilePath} could not be read ({problem}); it was kept as {target} and the game starts with an empty save.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _writesBlocked = true;
            LoadProblem = $"The save could not be read ({problem}) nor set aside ({ex.Message}); it is not written over.";
            _log($"The save {FilePath} could not be read ({problem}) nor set aside ({ex.Message}); starting empty without writing over it.");
        }
    }

    private static string Name(SaveValueType type) => type switch
    {
        SaveValueType.Int => "int",
        SaveValueType.Long => "long",
        SaveValueType.Float => "float",
        SaveValueType.Bool => "bool",
        SaveValueType.String => "string",
        _ => "int[]",
    };

    private static SaveValueType? ParseName(string? name) => name switch
    {
        "int" => SaveValueType.Int,
        "long" => SaveValueType.Long,
        "float" => SaveValueType.Float,
        "bool" => SaveValueType.Bool,
        "string" => SaveValueType.String,
        "int[]" => SaveValueType.IntArray,
        _ => null,
    };

    private static void WriteEntry(Utf8JsonWriter w, string key, Entry e)
    {
        w.WritePropertyName(key);
        w.WriteStartObject();
        w.WriteString("t", Name(e.Type));
        w.WritePropertyName("v");
        switch (e.Type)
        {
            case SaveValueType.Int:
            case SaveValueType.Long:
                w.WriteNumberValue(e.Bits);
                break;
            case SaveValueType.Float:
                if (float.IsFinite(e.Float)) w.WriteNumberValue(e.Float);
                else w.WriteStringValue(e.Float.ToString(CultureInfo.InvariantCulture));
                break;
            case SaveValueType.Bool:
                w.WriteBooleanValue(e.Bits != 0);
                break;
            case SaveValueType.String when e.IsValueText:
            {
                // the same text as e.String, written from the stack
                Span<char> text = stackalloc char[64];
                if (e.TryFormat(text, out var n)) w.WriteStringValue(text[..n]);
                else w.WriteStringValue(e.String);
                break;
            }
            case SaveValueType.String:
                w.WriteStringValue((string)e.Ref!);
                break;
            default:
                w.WriteStartArray();
                foreach (var n in (int[])e.Ref!) w.WriteNumberValue(n);
                w.WriteEndArray();
                break;
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Reads a save's bytes. Strictly, any malformed entry makes the whole file unreadable (a download must be
    /// perfect); otherwise such entries are left out and named in <paramref name="badKeys"/>.
    /// </summary>
    private static bool TryParse(byte[] bytes, bool strict, out Dictionary<string, Entry> entries, out string problem, out List<string> badKeys)
    {
        entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        badKeys = [];
        ReadOnlyMemory<byte> data = bytes;
        if (data.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];
        if (data.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(data);
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return false;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (!TryReadEntry(prop.Value, out var entry))
                {
                    if (strict)
                    {
                        problem = $"the value of \"{prop.Name}\" is malformed";
                        return false;
                    }
                    badKeys.Add(prop.Name);
                    continue;
                }
                entries[prop.Name] = entry;
            }
        }
        problem = "";
        return true;
    }

    private static bool TryReadEntry(JsonElement el, out Entry entry)
    {
        entry = default;
        if (el.ValueKind != JsonValueKind.Object
            || !el.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
            || !el.TryGetProperty("v", out var v))
            return false;
        switch (ParseName(t.GetString()))
        {
            case SaveValueType.Int:
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) return false;
                entry = Entry.Number(SaveValueType.Int, i);
                return true;
            case SaveValueType.Long:
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out var l)) return false;
                entry = Entry.Number(SaveValueType.Long, l);
                return true;
            case SaveValueType.Float:
                float f;
                if (v.ValueKind == JsonValueKind.Number)
                {
                    if (!v.TryGetSingle(out f)) return false;
                }
                else if (v.ValueKind != JsonValueKind.String
                         || !float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f))
                    return false;
                entry = Entry.Single(f);
                return true;
            case SaveValueType.Bool:
                if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                entry = Entry.Number(SaveValueType.Bool, v.GetBoolean() ? 1 : 0);
                return true;
            case SaveValueType.String:
                if (v.ValueKind != JsonValueKind.String) return false;
                entry = Entry.Text(v.GetString()!);
                return true;
            case SaveValueType.IntArray:
                if (v.ValueKind != JsonValueKind.Array) return false;
                var array = new int[v.GetArrayLength()];
                var k = 0;
                foreach (var item in v.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out array[k++])) return false;
                }
                entry = Entry.Array(array);
                return true;
            default:
                return false;
        }
    }

    /// <summary>One stored value: whole numbers and bools in <see cref="Bits"/>, strings and arrays in <see cref="Ref"/>.</summary>
    private readonly struct Entry
    {
        public readonly SaveValueType Type;
        public readonly long Bits;
        public readonly float Float;
        public readonly object? Ref;

        private Entry(SaveValueType type, long bits, float f, object? r)
        {
            Type = type;
            Bits = bits;
            Float = f;
            Ref = r;
        }

        public static Entry Number(SaveValueType type, long bits) => new(type, bits, 0f, null);
        public static Entry Single(float value) => new(SaveValueType.Float, 0, value, null);
        public static Entry Text(string value) => new(SaveValueType.String, 0, 0f, value);

        // A string entry whose text is a value's invariant text (a double's round-trip "R", a whole number, a UTC time's
        // round-trip "O") keeps the value and one of these in Ref: the text is made only when it is asked for.
        public static readonly object DoubleText = new(), LongText = new(), DateText = new();

        public static Entry TextOf(double value) => new(SaveValueType.String, BitConverter.DoubleToInt64Bits(value), 0f, DoubleText);

        public static Entry TextOf(long value) => new(SaveValueType.String, value, 0f, LongText);

        /// <param name="utc">a time in UTC</param>
        public static Entry TextOf(DateTime utc) => new(SaveValueType.String, utc.Ticks, 0f, DateText);

        public bool IsDouble => ReferenceEquals(Ref, DoubleText);

        public bool IsValueText => ReferenceEquals(Ref, DoubleText) || ReferenceEquals(Ref, LongText) || ReferenceEquals(Ref, DateText);

        public double Double => BitConverter.Int64BitsToDouble(Bits);

        public DateTime Date => new(Bits, DateTimeKind.Utc);

        public bool TryFormat(Span<char> text, out int written)
        {
            var inv = CultureInfo.InvariantCulture;
            if (ReferenceEquals(Ref, DoubleText)) return Double.TryFormat(text, out written, "R", inv);
            if (ReferenceEquals(Ref, LongText)) return Bits.TryFormat(text, out written, default, inv);
            return Date.TryFormat(text, out written, "O", inv);
        }

        /// <summary>The text of a string entry.</summary>
        public string String
        {
            get
            {
                if (!IsValueText) return (string)Ref!;
                Span<char> text = stackalloc char[64];
                return TryFormat(text, out var n) ? new string(text[..n]) : throw new InvalidOperationException("A value's text did not fit.");
            }
        }
        public static Entry Array(int[] value) => new(SaveValueType.IntArray, 0, 0f, value);
    }
}
