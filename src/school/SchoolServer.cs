using Microsoft.AspNetCore.SignalR;
using Nuvaro.Backend;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Network;

namespace Nuvaro.School;

/// <summary>
/// The school server: the back end over HTTP on loopback unless told otherwise, with live updates
/// pushed over SignalR. HTTPS comes from the certificate given to <c>serve</c>, or from Kestrel's
/// own Endpoints settings when no address is given.
/// </summary>
public static class SchoolServer
{
    public static async Task RunAsync(BackendService service, ServeSettings settings, CancellationToken cancel)
    {
        await using var app = Build(service, settings);
        await app.StartAsync(cancel);
        // Kestrel's own start-up lines are filtered out; one line tells the teacher it is up, and where.
        Console.WriteLine($"nuvaro-school: serving on {string.Join(", ", app.Urls)}; Ctrl+C stops it");
        WarnOfPlainHttp(app.Urls);
        await app.WaitForShutdownAsync(cancel);
    }

    public static WebApplication Build(BackendService service, string urls) => Build(service, new ServeSettings(urls));

    /// <exception cref="CommandException">The addresses, the certificate and Kestrel's settings do not go together.</exception>
    public static WebApplication Build(BackendService service, ServeSettings settings)
    {
        // Requests wait on the data file; enough threads from the start keep a class's saves from queueing.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), ports);
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = [] });
        Listen(builder, settings);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = Wire.MaxBodyBytes);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Services.AddSingleton(service);
        builder.Services.AddSingleton<ResetMessages>();
        builder.Services.AddSingleton(new LiveWatches(service.Accounts));

        // Live connections never end by themselves; clients reconnect, so a stop need not wait for them.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.Services.AddSignalR(o => o.MaximumReceiveMessageSize = 64 * 1024);
        var app = builder.Build();

        var limits = new ServerLimits(service.Options.Clock);
        var routes = new ServerRoutes(service, limits, app.Services.GetRequiredService<ResetMessages>());
        routes.Map(app);
        app.MapHub<LiveHub>(LiveHub.Route);

        var hub = app.Services.GetRequiredService<IHubContext<LiveHub>>();
        var watches = app.Services.GetRequiredService<LiveWatches>();
        var poller = new ChangePoller(service.Database, e => app.Logger.LogWarning("change poll failed: {Message}", e.Message));
        void Push(IReadOnlyCollection<DocumentChange> changes)
        {
            foreach (var change in changes)
            {
                _ = hub.Clients.Clients(watches.Told(change.Path)).SendAsync(LiveHub.ChangedMessage, change.Path, change.Version);
            }
        }

        service.Documents.Committed += Push;
        poller.WatchEverything(Push);
        app.Lifetime.ApplicationStopping.Register(() =>
        {
            service.Documents.Committed -= Push;
            poller.DisposeAsync().AsTask().GetAwaiter().GetResult();
        });
        return app;
    }

    static void Listen(WebApplicationBuilder builder, ServeSettings settings)
    {
        var kestrelEndpoints = builder.Configuration.GetSection("Kestrel:Endpoints").Exists();
        settings.Check(kestrelEndpoints);
        if (!kestrelEndpoints)
        {
            builder.WebHost.UseUrls(settings.Urls);
        }

        if (settings.Certificate is { } certificate)
        {
            builder.WebHost.ConfigureKestrel(k => k.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate));
        }
    }

    static void WarnOfPlainHttp(IEnumerable<string> urls)
    {
        foreach (var warning in urls.Select(ServeSettings.PlainHttpWarning).OfType<string>())
        {
            Console.Error.WriteLine(warning);
        }
    }
}
