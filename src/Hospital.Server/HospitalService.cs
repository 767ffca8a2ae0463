using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Hospital.Server;

/// <summary>
/// Builds the service: its three pages, its rules and its store. The standalone program, the game's
/// embedded copy and the tests all start it through here, so they run the same service.
/// </summary>
public static class HospitalService
{
    public const string WebServerPage = "/WebServer.aspx";
    public const string ServerTimePage = "/GetServerTime.aspx";
    public const string ServerConfigPage = "/ServerConfig.txt";

    /// <summary>
    /// The standalone service: appsettings.json, then the environment, then the command line
    /// (<c>--urls</c>, <c>--database</c>, <c>--data-dir</c>).
    /// </summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration.AddCommandLine(args, new Dictionary<string, string>
        {
            ["--database"] = ServiceOptions.SectionName + ":" + nameof(ServiceOptions.Database),
            ["--data-dir"] = ServiceOptions.SectionName + ":" + nameof(ServiceOptions.DataFolder),
        });
        var options = builder.Configuration.GetSection(ServiceOptions.SectionName).Get<ServiceOptions>() ?? new ServiceOptions();
        return Configure(builder, options, TimeProvider.System);
    }

    /// <summary>A service with the given settings and nothing read from files, listening on the given address.</summary>
    public static WebApplication Build(ServiceOptions options, string url, TimeProvider? time = null, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        // Nothing from files or the environment: the settings given are the whole configuration.
        builder.Configuration.Sources.Clear();
        builder.Configuration.AddInMemoryCollection();
        builder.WebHost.UseUrls(url);
        if (logging is not null) logging(builder.Logging);
        return Configure(builder, options, time ?? TimeProvider.System);
    }

    /// <summary>Creates or updates the schema, starts listening and tells where.</summary>
    public static async Task<RunningService> StartAsync(WebApplication app, CancellationToken cancellationToken = default)
    {
        await PrepareAsync(app, cancellationToken);
        await app.StartAsync(cancellationToken);
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        string address = addresses?.FirstOrDefault() ?? throw new InvalidOperationException("The service started without an address.");
        return new RunningService(app, new Uri(address.TrimEnd('/') + "/"));
    }

    /// <summary>What must be ready before the first request: the schema.</summary>
    public static Task PrepareAsync(WebApplication app, CancellationToken cancellationToken = default) =>
        app.Services.GetRequiredService<IHospitalStore>().InitializeAsync(cancellationToken);

    private static WebApplication Configure(WebApplicationBuilder builder, ServiceOptions options, TimeProvider time)
    {
        options.Validate();
        string dataFolder = ResolveDataFolder(options.DataFolder, builder.Environment.ContentRootPath);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = options.Limits.MaxBodyBytes);

        var services = builder.Services;
        services.AddSingleton(options);
        services.AddSingleton(time);
        services.AddSingleton<ServiceClock>();
        services.AddSingleton(_ => HospitalStores.Create(options.Database, dataFolder));
        services.AddSingleton(_ => BlockedWords.LoadShipped());
        services.AddSingleton(provider => new RequestValidator(options.Limits, provider.GetRequiredService<BlockedWords>()));
        services.AddSingleton<UploadRules>();
        services.AddSingleton<SocialRules>();
        services.AddSingleton<RankingRules>();
        services.AddSingleton<EngageRules>();
        services.AddSingleton<WebServer>();

        var app = builder.Build();
        string serverConfig = JsonConventions.Serialize(options.ServerConfig.ToRecord());
        app.MapPost(WebServerPage, (HttpContext context, WebServer server) => server.HandleAsync(context));
        app.MapGet(ServerTimePage, (ServiceClock clock) =>
            Results.Text("t=" + ServerCommonDefine.GetTimeStamp(clock.LocalNow).ToString(System.Globalization.CultureInfo.InvariantCulture), "text/plain; charset=utf-8"));
        app.MapGet(ServerConfigPage, () => Results.Text(serverConfig, "text/plain; charset=utf-8"));
        return app;
    }

    /// <summary>Empty means the user's data folder; a relative folder is taken from the program's folder.</summary>
    private static string ResolveDataFolder(string folder, string contentRoot)
    {
        if (string.IsNullOrWhiteSpace(folder))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "hospital-server");
        return Path.GetFullPath(folder, contentRoot);
    }
}
