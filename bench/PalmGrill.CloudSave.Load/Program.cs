/*
 * Measures the cloud-save service from outside, one storage after the other. For each, the
 * top-level code prepares a throwaway schema or folder, starts the service through ServiceProcess,
 * then runs Load and after it Flood through one shared HttpClient, and finally stops the service
 * and removes what it created. Wire builds the requests for both phases and SaveFile the uploaded
 * bytes. Load checks each answer as well as timing it, and Flood asks afterwards whether anything
 * was stored. The failures found decide the exit code, so a script can use the run as a check.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Npgsql;
using PalmGrill.CloudSave;

// Load run of the cloud-save service: many players backing up their (about 20 KB) saves at once, then a flood of
// bad requests.
//   dotnet run -c Release --project bench/PalmGrill.CloudSave.Load -- [--storage sqlite|postgres|both]
//       [--clients 200] [--seconds 30] [--bad 10000] [--pg CONNECTION]
// PostgreSQL runs when --pg or PALMGRILL_TEST_PG gives a connection string; each run gets a schema of its own.
// The service runs as its own process (as deployed: its own heap and threads) on a free loopback port, with the
// per-player limit raised: one player here makes hundreds of requests a second, where the game makes two every
// 250 seconds.

var settings = Arguments.Parse(args);
Console.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, .NET {Environment.Version}, " +
                  $"{settings.Clients} clients, {settings.Seconds} s, {settings.BadRequests} bad requests");

// Highest failure total of the storages run so far; one failure in either storage is enough for
// exit code 1.
var worst = 0;
foreach (var storage in settings.Storages)
{
    // Stays null unless this pass creates a schema, which is how the finally block knows what to
    // remove. The same holds for dataDir.
    string? schema = null;
    var serviceArgs = new List<string> { "--RateLimits:ScriptPermits=100000000", "--Logging:LogLevel:Default=Warning" };
    string? dataDir = null;
    if (storage == "postgres")
    {
        if (string.IsNullOrWhiteSpace(settings.Postgres))
        {
            Console.WriteLine("postgres: skipped, no --pg and no PALMGRILL_TEST_PG");
            continue;
        }
        // The name is put into the SQL text because a schema name cannot be a query parameter.
        // Letters and hex digits after a leading letter need no quoting, and 36 characters fit
        // PostgreSQL's limit of 63 bytes.
        schema = "load" + Guid.NewGuid().ToString("N");
        await Sql(settings.Postgres, $"CREATE SCHEMA {schema}");
        // The search path sends the service's unqualified table names to this run's schema, so
        // dropping that schema removes them.
        serviceArgs.Add("--PostgresConnection=" + new NpgsqlConnectionStringBuilder(settings.Postgres) { SearchPath = schema, MaxPoolSize = 50 });
    }
    else
    {
        dataDir = Directory.CreateTempSubdirectory("palmgrill-load-").FullName;
        serviceArgs.Add("--DataDir=" + dataDir);
    }

    var service = await ServiceProcess.StartAsync(serviceArgs);
    try
    {
        // No limit on connections per server, so clients do not queue for one inside this process
        // and add that wait to the latencies.
        using var http = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = Timeout.InfiniteTimeSpan, MaxConnectionsPerServer = int.MaxValue })
        {
            BaseAddress = service.Address,
            Timeout = TimeSpan.FromSeconds(20),
        };
        var cpuBefore = service.CpuTime;
        var load = await Load.RunAsync(http, settings.Clients, TimeSpan.FromSeconds(settings.Seconds));
        // CPU seconds divided by the core seconds available: 60 CPU seconds in a 30-second run on
        // 8 cores is 60 / 240 = 25%.
        var serviceCpu = (service.CpuTime - cpuBefore).TotalSeconds / (load.Seconds * Environment.ProcessorCount);
        Console.WriteLine($"{storage}: {load}; service CPU {serviceCpu:P0} of all cores");
        var bad = await Flood.RunAsync(http, settings.BadRequests);
        Console.WriteLine($"{storage}: {bad}");
        // Other 4xx replies are left out on purpose, since refusing is the expected answer to a
        // bad request. Only 5xx replies, broken connections and stored copies count against the
        // flood.
        worst = Math.Max(worst, load.Errors + bad.ServerErrors + bad.TransportErrors + bad.Writes);
    }
    finally
    {
        // The service has to be gone before its storage is removed: an open database file can
        // block deleting the folder on Windows, and open transactions can block dropping the
        // schema.
        await service.StopAsync();
        if (dataDir is not null)
            Directory.Delete(dataDir, recursive: true);
        if (schema is not null)
            await Sql(settings.Postgres!, $"DROP SCHEMA {schema} CASCADE");
    }
}
return worst == 0 ? 0 : 1;

// Runs one statement exactly as given on a connection of its own, so callers must build the text
// from values they control.
static async Task Sql(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}

internal sealed record Arguments(string[] Storages, int Clients, int Seconds, int BadRequests, string? Postgres)
{
    public static Arguments Parse(string[] args)
    {
        // Takes the argument after the first match of the name, whatever it is. "--clients 50"
        // gives "50"; "--clients" as the last argument gives the fallback "200". Unknown names are
        // ignored, and text that is not a number makes int.Parse throw.
        string Value(string name, string fallback)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
        }
        var storage = Value("--storage", "both");
        return new Arguments(
            storage == "both" ? ["sqlite", "postgres"] : [storage],
            int.Parse(Value("--clients", "200"), CultureInfo.InvariantCulture),
            int.Parse(Value("--seconds", "30"), CultureInfo.InvariantCulture),
            int.Parse(Value("--bad", "10000"), CultureInfo.InvariantCulture),
            Value("--pg", Environment.GetEnvironmentVariable("PALMGRILL_TEST_PG") ?? ""));
    }
}

/// <summary>The service, started from its build output beside this program, on a port that was free a moment ago.</summary>
internal sealed class ServiceProcess
{
    /// <summary>
    /// Owned by this object from StartAsync until StopAsync disposes it; CpuTime must be read
    /// before that.
    /// </summary>
    private readonly Process _process;

    private ServiceProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    public TimeSpan CpuTime
    {
        get
        {
            // Process caches its figures, so without the refresh a second reading could repeat the
            // first and the difference would come out as zero.
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    public static async Task<ServiceProcess> StartAsync(IEnumerable<string> settings)
    {
        int port;
        // Port 0 lets the system pick an unused port. The listener must be closed again before the
        // service starts, or the service could not bind to it.
        using (var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        // Output is not redirected, so the service's warnings appear in this console and no pipe
        // can fill up and stall it.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = false, UseShellExecute = false };
        // ArgumentList passes each entry as one argument, so a connection string or path with
        // spaces needs no quoting.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PalmGrill.CloudSave.dll"));
        foreach (var setting in settings)
            start.ArgumentList.Add(setting);
        start.ArgumentList.Add("--Port=" + port.ToString(CultureInfo.InvariantCulture));
        var process = Process.Start(start) ?? throw new InvalidOperationException("The service did not start.");
        var address = new Uri($"http://127.0.0.1:{port}");
        using var probeClient = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(2) };
        // 100 tries with a 200 ms pause between them give the 20 seconds named in the message
        // below, a little more when the requests themselves take time.
        for (var tries = 0; tries < 100; tries++)
        {
            // A service that dies at startup, say on a bad setting, is reported at once with its
            // exit code instead of after all the tries.
            if (process.HasExited)
                throw new InvalidOperationException($"The service stopped with exit code {process.ExitCode}.");
            // A refused connection only means the service is not listening yet, so it leads to the
            // next try.
            try
            {
                if ((await probeClient.GetAsync("/health")).IsSuccessStatusCode)
                    return new ServiceProcess(process, address);
            }
            catch (HttpRequestException)
            {
            }
            await Task.Delay(200);
        }
        process.Kill();
        throw new InvalidOperationException("The service did not answer within 20 seconds.");
    }

    /// <summary>
    /// Ends the service without a graceful shutdown, then waits until it has really exited, because
    /// the caller deletes its storage right afterwards.
    /// </summary>
    public async Task StopAsync()
    {
        if (!_process.HasExited)
            _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }
}

/// <summary>A save of about 20 KB in the game's format: typed key-values as JSON, numbers differing per player.</summary>
internal static class SaveFile
{
    /// <summary>
    /// The result depends only on the generator passed in, so the same seed gives the same bytes in
    /// every run.
    /// </summary>
    public static byte[] Make(Random random)
    {
        var json = new StringBuilder("{");
        json.Append("\"Para\":{\"t\":\"string\",\"v\":\"").Append((random.NextDouble() * 1e12).ToString("R", CultureInfo.InvariantCulture)).Append("\"}");
        // Stops at 20,400 characters or just above. The longest entry has fewer than 60, so the
        // closing brace still fits within 20,480, and as the text is all ASCII the byte count is
        // the same.
        for (var i = 0; json.Length < 20 * 1024 - 80; i++)
        {
            json.Append((i % 3) switch
            {
                0 => string.Create(CultureInfo.InvariantCulture, $",\"EklentiUpgradeSayisi{i}\":{{\"t\":\"int\",\"v\":{random.Next(0, 400)}}}"),
                1 => string.Create(CultureInfo.InvariantCulture,
                    $",\"KazancArtislari{i}\":{{\"t\":\"int[]\",\"v\":[{random.Next(0, 9)},{random.Next(0, 9)},{random.Next(0, 9)}]}}"),
                _ => string.Create(CultureInfo.InvariantCulture,
                    $",\"BaslangicZamani{i}\":{{\"t\":\"long\",\"v\":{random.NextInt64(638_000_000_000_000_000, 639_000_000_000_000_000)}}}"),
            });
        }
        return Encoding.UTF8.GetBytes(json.Append('}').ToString());
    }
}

/// <summary>The game's requests: the "user" field from an id, the upload multipart with its odd part type.</summary>
internal static class Wire
{
    public const string Path = "/PalmGrill/cloud";
    public const string Key = CloudSaveOptions.DefaultApiKey;

    /// <summary>
    /// Decodes the 20 raw hash bytes as UTF-8, not as hex; invalid sequences become replacement
    /// characters. The same id gives the same text each time, which lets later queries find the
    /// player an upload was made for.
    /// </summary>
    public static string UserField(string id) => Encoding.UTF8.GetString(SHA1.HashData(Encoding.UTF8.GetBytes("User" + id)));

    public static MultipartFormDataContent Upload(string user, long counter, byte[] save, string key = Key)
    {
        var form = new MultipartFormDataContent
        {
            { new StringContent(key), "apiKey" },
            { new StringContent("varopac.sav"), "putFile" },
            { new StringContent(counter.ToString(CultureInfo.InvariantCulture)), "timestamp" },
            { new StringContent(user), "user" },
        };
        var file = new ByteArrayContent(save);
        // The file part itself is labelled multipart/form-data, without a boundary, instead of the
        // usual application/octet-stream.
        file.Headers.ContentType = new MediaTypeHeaderValue("multipart/form-data");
        form.Add(file, "data", "data.dat");
        return form;
    }

    /// <summary>
    /// Asks for the counter stored with the player's save; the reply body is that number as text,
    /// or empty when there is no copy.
    /// </summary>
    public static FormUrlEncodedContent Timestamp(string user, string key = Key) =>
        new([new("apiKey", key), new("getTimestamp", "varopac.sav"), new("user", user)]);
}

/// <summary>
/// CpuShare is the load of this program, not of the service. When it is high, the latencies may be
/// held back by the client side.
/// </summary>
internal sealed record LoadResult(long Requests, double Seconds, int Errors, Percentiles All, Percentiles Uploads, Percentiles Queries, double CpuShare)
{
    public override string ToString() =>
        $"{Requests} requests in {Seconds:0.0} s = {Requests / Seconds:0} req/s, {All}, {Errors} errors; uploads {Uploads}; " +
        $"queries {Queries}; CPU {CpuShare:P0} of all cores";
}

internal sealed record Percentiles(double P50, double P99, double Max)
{
    /// <summary>
    /// Needs ascending input. The index is q times the length, cut to a whole number: with 10
    /// values p50 is index 5 and p99 index 9, the largest. An empty array gives zeros.
    /// </summary>
    public static Percentiles Of(double[] sorted)
    {
        double At(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return new Percentiles(At(0.50), At(0.99), sorted.Length == 0 ? 0 : sorted[^1]);
    }

    public override string ToString() => $"p50 {P50:0.00} ms, p99 {P99:0.00} ms, max {Max:0.0} ms";
}

/// <summary>Each client is one player: upload the 20 KB save with the next counter, ask for the counter back, repeat.</summary>
internal static class Load
{
    public static async Task<LoadResult> RunAsync(HttpClient http, int clients, TimeSpan duration)
    {
        // Each client fills lists of its own and only adding them to the bag is shared, so timings
        // need no lock. They are read once all clients have finished.
        var uploads = new ConcurrentBag<List<double>>();
        var queries = new ConcurrentBag<List<double>>();
        var errors = 0;
        var firstError = "";
        // Warm-up round: connections, JIT, first rows.
        await Task.WhenAll(Enumerable.Range(0, clients).Select(i => http.PostAsync(Wire.Path, Wire.Timestamp(Wire.UserField("load-" + i)))));

        // Starts after the warm-up, so connection setup and first-use costs stay out of the
        // latencies and the request rate.
        var clock = Stopwatch.StartNew();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        await Task.WhenAll(Enumerable.Range(0, clients).Select(i => Task.Run(async () =>
        {
            var user = Wire.UserField("load-" + i);
            // Seeded by the client number and made once: a player uploads the same bytes each
            // round, and only the counter changes.
            var save = SaveFile.Make(new Random(i));
            List<double> myUploads = new(8192), myQueries = new(8192);
            uploads.Add(myUploads);
            queries.Add(myQueries);
            // The clock is checked before each pair, so a pair under way still finishes and the
            // measured time runs slightly past the duration.
            for (long counter = 1; clock.Elapsed < duration; counter++)
            {
                var upload = await TimedAsync(http, Wire.Upload(user, counter, save), myUploads);
                var query = await TimedAsync(http, Wire.Timestamp(user), myQueries);
                var expected = counter.ToString(CultureInfo.InvariantCulture);
                // An upload must give 200 with an empty body, and the query must return the
                // counter just sent, "7" after upload 7. A lost or stale write therefore counts as
                // an error even when both statuses are 200. A failed pair counts once.
                if (upload is not (HttpStatusCode.OK, "") || query is not (HttpStatusCode.OK, var text) || text != expected)
                {
                    // Only the client that raises the count to 1 writes the message, so parallel
                    // failures cannot overwrite it.
                    if (Interlocked.Increment(ref errors) == 1)
                        firstError = $"upload {upload}, query {query}, expected {expected}";
                }
            }
        })));
        var seconds = clock.Elapsed.TotalSeconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds / (seconds * Environment.ProcessorCount);
        if (errors > 0)
            Console.WriteLine("first error: " + firstError);

        static double[] Sorted(IEnumerable<List<double>> lists)
        {
            var all = lists.SelectMany(l => l).ToArray();
            Array.Sort(all);
            return all;
        }
        double[] up = Sorted(uploads), down = Sorted(queries), both = [.. up, .. down];
        // Two sorted arrays joined end to end are not sorted as a whole, and Percentiles.Of relies
        // on the order.
        Array.Sort(both);
        return new LoadResult(both.Length, seconds, errors, Percentiles.Of(both), Percentiles.Of(up), Percentiles.Of(down), cpu);
    }

    /// <summary>
    /// The time includes reading the body. A connection failure is timed too and returned as status
    /// 0, which the caller's check counts as an error while the client carries on.
    /// </summary>
    private static async Task<(HttpStatusCode, string)> TimedAsync(HttpClient http, HttpContent content, List<double> latencies)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.PostAsync(Wire.Path, content);
            var body = await response.Content.ReadAsStringAsync();
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return (response.StatusCode, body);
        }
        catch (HttpRequestException e)
        {
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return (0, e.Message);
        }
    }
}

/// <summary>
/// ByStatus counts replies, so a request that got none appears only in TransportErrors.
/// ServerErrors is the part of ByStatus from 500 up.
/// </summary>
internal sealed record FloodResult(int Requests, double Seconds, Dictionary<int, int> ByStatus, int ServerErrors, int TransportErrors, int Writes)
{
    public override string ToString() =>
        $"{Requests} bad requests in {Seconds:0.0} s, statuses {string.Join(", ", ByStatus.OrderBy(p => p.Key).Select(p => $"{p.Key}: {p.Value}"))}; " +
        $"{ServerErrors} server errors (5xx), {TransportErrors} transport errors, {Writes} writes";
}

/// <summary>Bad requests of every kind aimed at a set of players who must end up with no copy at all.</summary>
internal static class Flood
{
    /// <summary>
    /// Each entry builds a new body per call: wrong key, a file one byte over 1 MiB, empty key,
    /// upload without data, a path as file name, two commands at once, no command, multipart cut
    /// short, multipart without boundary, JSON, and 100 unknown fields.
    /// </summary>
    private static readonly Func<string, HttpContent>[] Kinds =
    [
        user => Wire.Upload(user, 5, [1, 2, 3], key: "3c0d17ab2e4c"),
        user => Wire.Upload(user, 5, new byte[1024 * 1024 + 1]),
        user => Wire.Timestamp(user, key: ""),
        user => new FormUrlEncodedContent([new("apiKey", Wire.Key), new("putFile", "varopac.sav"), new("timestamp", "5"), new("user", user)]),
        user => new FormUrlEncodedContent([new("apiKey", Wire.Key), new("putFile", "../../etc/passwd"), new("user", user)]),
        user => new FormUrlEncodedContent([new("apiKey", Wire.Key), new("getFile", "varopac.sav"), new("putFile", "varopac.sav"), new("user", user)]),
        user => new FormUrlEncodedContent([new("apiKey", Wire.Key), new("user", user)]),
        user => Raw("multipart/form-data; boundary=x", "--x\r\nContent-Disposition: form-data; name=\"apiKey\"\r\n\r\n" + Wire.Key + "\r\n--x\r\nbroken"),
        user => Raw("multipart/form-data", "no boundary"),
        user => Raw("application/json", "{\"user\":\"" + user + "\"}"),
        user => Raw("application/x-www-form-urlencoded", string.Concat(Enumerable.Range(0, 100).Select(i => $"k{i}=v&"))),
    ];

    public static async Task<FloodResult> RunAsync(HttpClient http, int count)
    {
        // These ids differ from the "load-" ids of the load phase, so a copy found later can only
        // come from the flood.
        var victims = Enumerable.Range(0, 100).Select(i => Wire.UserField("victim-" + i)).ToArray();
        var statuses = new ConcurrentDictionary<int, int>();
        var transport = 0;
        var clock = Stopwatch.StartNew();
        await Parallel.ForEachAsync(Enumerable.Range(0, count), new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (i, cancel) =>
        {
            try
            {
                // With 11 kinds and 100 players, which share no factor, the pairs repeat only
                // after 1,100 requests: request 0 sends kind 0 to player 0, request 100 sends kind
                // 1 to the same player.
                using var response = await http.PostAsync(Wire.Path, Kinds[i % Kinds.Length](victims[i % victims.Length]), cancel);
                statuses.AddOrUpdate((int)response.StatusCode, 1, (_, n) => n + 1);
            }
            catch (HttpRequestException)
            {
                Interlocked.Increment(ref transport);
            }
        });
        var seconds = clock.Elapsed.TotalSeconds;
        var writes = 0;
        foreach (var victim in victims)
        {
            using var reply = await http.PostAsync(Wire.Path, Wire.Timestamp(victim));
            // The correct answer for a player without a copy is 200 with an empty body. Anything
            // else counts as a write, a refused query included, so the total is at most 100.
            if (reply.StatusCode != HttpStatusCode.OK || (await reply.Content.ReadAsByteArrayAsync()).Length > 0)
                writes++;
        }
        var byStatus = statuses.ToDictionary(p => p.Key, p => p.Value);
        return new FloodResult(count, seconds, byStatus, byStatus.Where(p => p.Key >= 500).Sum(p => p.Value), transport, writes);
    }

    private static HttpContent Raw(string contentType, string body)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // Added without validation so that the header goes out as written, even when it is
        // incomplete.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return content;
    }
}
