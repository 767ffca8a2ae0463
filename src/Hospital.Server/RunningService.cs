namespace Hospital.Server;

/// <summary>A started service: where it listens, and how to stop it (which also closes its store).</summary>
public sealed class RunningService : IAsyncDisposable
{
    private readonly WebApplication app;

    internal RunningService(WebApplication app, Uri baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>The base address the game puts the page names after; it ends in "/".</summary>
    public Uri BaseUrl { get; }

    public IServiceProvider Services => app.Services;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
