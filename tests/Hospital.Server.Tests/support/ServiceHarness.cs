/*
 * Starts a real service in the test process and bundles it with an HTTP client, a signing client,
 * the clock and the captured logs. StartAsync builds the app from Options, starts it, and only
 * then creates the client, since the address is known once the service listens. Tests act through
 * Client or Http and verify through the Stored methods, which read the service's own store.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Hospital.Server.Tests;

/// <summary>The service running on loopback over a test database, with a hand-moved clock and its logs kept.</summary>
public sealed class ServiceHarness : IAsyncDisposable
{
    public const string Md5Key = "5D41402ABC4B2A76B9719D911017C592";
    public const string UpdateLog = "1、新增急诊科救护车调度。\r\n2、修复排行榜显示问题。";

    private readonly RunningService service;

    private ServiceHarness(RunningService service, HttpClient http, TestClock clock, CapturedLogs logs)
    {
        this.service = service;
        Http = http;
        Clock = clock;
        Logs = logs;
        // Signs with the same key that Options gives the service; if the two differed, the checks
        // would not match.
        Client = new ProtocolClient(http, Md5Key);
    }

    public HttpClient Http { get; }
    public TestClock Clock { get; }
    public CapturedLogs Logs { get; }
    public ProtocolClient Client { get; }
    public Uri BaseUrl => service.BaseUrl;

    /// <summary>
    /// The limits are 262,144 body bytes and 50 employees, so an upload from Hospitals.Large with
    /// 51 employees is already over the staff limit.
    /// </summary>
    public static ServiceOptions Options(string database) => new()
    {
        Database = database,
        Md5Key = Md5Key,
        UpdateLog = UpdateLog,
        ServerConfig = new ServerConfigOptions
        {
            antiAddictionChannelVersionDatas = new() { ["Steam"] = new VersionSetOptions { version = 2, setData = 0 } },
            qqQun = "600777888",
        },
        Limits = new RequestLimits { MaxBodyBytes = 256 * 1024, MaxStaffCount = 50 },
    };

    /// <param name="clock">Shared when two services stand for two processes of one deployment.</param>
    public static async Task<ServiceHarness> StartAsync(string database, TestClock? clock = null)
    {
        clock ??= new TestClock();
        var logs = new CapturedLogs();
        // Port 0 lets the system pick a free port, so several harnesses can run at once. The port
        // actually chosen is read back from service.BaseUrl.
        var app = HospitalService.Build(Options(database), "http://127.0.0.1:0", clock, logging => logging.AddProvider(logs));
        var service = await HospitalService.StartAsync(app);
        var http = new HttpClient { BaseAddress = service.BaseUrl };
        return new ServiceHarness(service, http, clock, logs);
    }

    /// <summary>Every hospital the store holds, most recently active first: what a refused request must leave alone.</summary>
    public Task<List<HospitalSummary>> StoredHospitalsAsync() =>
        Store.ReadAsync(session => session.GetRecentHospitalsAsync("", int.MaxValue), CancellationToken.None);

    /// <summary>
    /// Reads the store without going through the protocol, so it shows what was saved and not what
    /// a reply claims.
    /// </summary>
    public Task<StoredHospital?> StoredHospitalAsync(string saveId) =>
        Store.ReadAsync(session => session.GetHospitalAsync(saveId), CancellationToken.None);

    public Task<Dictionary<int, string>> StoredHiresAsync(string saveId) =>
        Store.ReadAsync(session => session.GetHiresAsync(saveId), CancellationToken.None);

    /// <summary>
    /// Resolved from the running service's container, so the store comes with that service's
    /// configuration and database.
    /// </summary>
    private IHospitalStore Store => service.Services.GetRequiredService<IHospitalStore>();

    /// <summary>
    /// The database is not removed here: it belongs to the Backend, which BackendTests disposes
    /// after the services.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await service.DisposeAsync();
    }
}
