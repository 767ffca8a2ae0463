/*
 * Starts the real service inside this process, posts prepared uploads to it over HTTP and then
 * reads its store back to compare. Main picks the database, SQLite in a temporary folder or a new
 * PostgreSQL schema, and removes it again whatever happens. RunAsync does the work between: it
 * signs the bodies, lets the clients draw upload numbers from a shared counter, and checks replies
 * and stored rows. The exit code is 0 only if both checks pass.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Hospital.Server.Tests;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Hospital.Server.Load;

/// <summary>
/// Many games uploading at once: signed uploads of big hospitals from concurrent clients against a service on
/// loopback, then a check that every upload was stored exactly once, with throughput and latency.
///
///   dotnet run -c Release --project bench/Hospital.Server.Load -- [--uploads 1000] [--clients 50] [--staff 300]
///
/// SQLite in a temporary folder by default; HOSPITAL_LOAD_DATABASE names a PostgreSQL database instead (kept
/// out of the command line because it carries a password). The run works in a schema of its own there.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int uploads = Option(args, "--uploads", 1000);
        int clients = Option(args, "--clients", 50);
        int staff = Option(args, "--staff", 300);
        string? postgres = Environment.GetEnvironmentVariable("HOSPITAL_LOAD_DATABASE");

        string folder = Path.Combine(Path.GetTempPath(), "hospital-load-" + Guid.NewGuid().ToString("N"));
        // Lower-case letters, digits and an underscore only, so the name needs no quotes in the
        // SQL and reads the same in the search path.
        string schema = "load_" + Guid.NewGuid().ToString("N");
        // The schema is created before the try, so the drop below is reached only once it exists.
        string database = string.IsNullOrEmpty(postgres)
            ? "Data Source=" + Path.Combine(folder, "load.db")
            : await CreateSchemaAsync(postgres, schema);
        try
        {
            return await RunAsync(database, uploads, clients, staff);
        }
        finally
        {
            if (!string.IsNullOrEmpty(postgres)) await ExecuteAsync(postgres, $"DROP SCHEMA {schema} CASCADE");
            // Pooled connections keep the SQLite file open after they are closed, which could make
            // deleting the folder fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // The check is for PostgreSQL runs, where the database does not use this folder.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<int> RunAsync(string database, int uploads, int clients, int staff)
    {
        // A salt of this run only: both ends are in this process.
        string salt = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        var options = new ServiceOptions { Database = database, Md5Key = salt };
        // Port 0 lets the system choose a free port; the real address is read from
        // service.BaseUrl.
        var app = HospitalService.Build(options, "http://127.0.0.1:0", logging: logs => logs.SetMinimumLevel(LogLevel.Warning));
        await using var service = await HospitalService.StartAsync(app);

        // Built before the clock starts, so serialising and signing do not count towards
        // throughput or latency.
        var bodies = Enumerable.Range(0, uploads).Select(i => SignedUpload(i, staff, salt)).ToArray();
        Console.WriteLine($"backend {(HospitalStores.IsPostgres(database) ? "PostgreSQL" : "SQLite")}: {uploads} uploads of {staff} employees " +
            $"({bodies.Average(b => b.Length) / 1024:F0} KiB each) from {clients} clients");

        // One connection per client, so no request waits in the handler for another client's
        // connection and has that wait counted as latency.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = service.BaseUrl };
        var latencies = new double[uploads];
        // Starts at -1 because Interlocked.Increment returns the new value, which makes the first
        // upload 0.
        int next = -1, failed = 0;
        var total = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async _ =>
        {
            // Each number is handed to exactly one client, so latencies[i] has a single writer and
            // needs no lock. A fast client simply takes more uploads, and clients beyond the
            // number of uploads end at once.
            for (int i = Interlocked.Increment(ref next); i < uploads; i = Interlocked.Increment(ref next))
            {
                var watch = Stopwatch.StartNew();
                // A refused connection or a timeout throws here and ends the run through WhenAll;
                // it is not counted in failed.
                using var reply = await http.PostAsync("WebServer.aspx", new StringContent(bodies[i], Encoding.UTF8, "application/x-www-form-urlencoded"));
                string text = await reply.Content.ReadAsStringAsync();
                // Taken once the reply body is read, so checking the reply is not part of the
                // latency.
                latencies[i] = watch.Elapsed.TotalMilliseconds;
                if (!reply.IsSuccessStatusCode || ServerCommonDefine.ReadCheckedResponseData(text, salt) is null) Interlocked.Increment(ref failed);
            }
        }));
        total.Stop();

        var stored = await service.Services.GetRequiredService<IHospitalStore>()
            .ReadAsync(session => session.GetRecentHospitalsAsync("", int.MaxValue), CancellationToken.None);
        // The row count alone would miss one upload lost and another doubled: 1,000 rows with 999
        // different ids must not pass.
        int distinct = stored.Select(h => h.SaveId).Distinct().Count();
        Array.Sort(latencies);
        Console.WriteLine($"stored {stored.Count} hospitals ({distinct} distinct), {failed} failed replies");
        Console.WriteLine($"throughput {uploads / total.Elapsed.TotalSeconds:F0} uploads/s over {total.Elapsed.TotalSeconds:F2} s; " +
            $"latency p50 {Percentile(latencies, 0.50):F1} ms, p99 {Percentile(latencies, 0.99):F1} ms, max {latencies[^1]:F1} ms");
        bool ok = failed == 0 && stored.Count == uploads && distinct == uploads;
        Console.WriteLine(ok ? "every upload stored exactly once" : "FAULT: uploads lost, doubled or refused");
        return ok ? 0 : 1;
    }

    private static string SignedUpload(int index, int staff, string salt)
    {
        // Index 53 gives LOAD53 and USER3: the first name is unique to the upload, while the
        // second repeats every 50.
        var upload = Hospitals.Large("LOAD" + index, "USER" + index % 50, staff);
        // The salt has to be the one the service was given as Md5Key, and the replies are checked
        // with it too.
        var form = ServerCommonDefine.BuildRequestForm(enRequestType.UploadHospitalData, "load-test",
            JsonConventions.Serialize(upload), salt);
        return ServerCommonDefine.EncodeForm(form);
    }

    /// <summary>
    /// Nearest rank on an ascending, non-empty array: for 50 values p99 is ceil(49.5) - 1 = 49, the
    /// largest, and p50 is index 24.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static int Option(string[] args, string name, int fallback)
    {
        // The first occurrence counts. A missing name or value, text that is not a number, zero
        // and negatives all give the fallback, so "--clients 0" runs 50 clients and uploads is
        // never zero.
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value > 0 ? value : fallback;
    }

    private static async Task<string> CreateSchemaAsync(string connection, string schema)
    {
        await ExecuteAsync(connection, $"CREATE SCHEMA {schema}");
        // With the search path set, table names without a schema resolve to this run's schema, so
        // the service needs no knowledge of it.
        return new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema }.ToString();
    }

    private static async Task ExecuteAsync(string connection, string sql)
    {
        // Opens a connection for each statement, so dropping the schema does not depend on the
        // service, which is already disposed by then.
        await using var open = new NpgsqlConnection(connection);
        await open.OpenAsync();
        await using var command = new NpgsqlCommand(sql, open);
        await command.ExecuteNonQueryAsync();
    }
}
