namespace Hospital.Server.Tests;

/// <summary>
/// Tests that run once per database: each behaviour class derives from this and nests one class per
/// backend, so the SQLite and PostgreSQL runs are the same tests. Services started here stop with the test.
/// </summary>
public abstract class BackendTests : IAsyncLifetime
{
    private readonly Backend backend;
    private readonly List<ServiceHarness> started = new();

    protected BackendTests(Backend backend)
    {
        this.backend = backend;
    }

    /// <summary>A service over a fresh database, or over the given one (a second process of one deployment).</summary>
    protected async Task<ServiceHarness> StartAsync(string? database = null, TestClock? clock = null)
    {
        backend.SkipUnlessAvailable();
        database ??= await NewDatabaseAsync();
        var service = await ServiceHarness.StartAsync(database, clock);
        started.Add(service);
        return service;
    }

    protected Task<string> NewDatabaseAsync()
    {
        backend.SkipUnlessAvailable();
        return backend.CreateDatabaseAsync();
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var service in started) await service.DisposeAsync();
        await backend.DisposeAsync();
    }
}
