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
    static readonly TimeSpan HostStop = TimeSpan.FromSeconds(2);

    /// <summary>The longest a stop takes, from Ctrl+C until the command returns: the web server's, then the reset messages'.</summary>
    public static TimeSpan LongestStop => HostStop + ResetMessages.StopWait + TimeSpan.FromSeconds(3);

    public static async Task RunAsync(BackendService service, ServeSettings settings, CancellationToken cancel)
    {
        await using var app = Build(service, settings);
        await app.StartAsync(cancel);
        // Kestrel's own start-up lines are filtered out; one line tells the teacher it is up, and where.
        Console.WriteLine($"nuvaro-school: serving on {string.Join(", ", app.Urls)}; Ctrl+C stops it");
        WarnOfPlainHttp(app.Urls);
        await app.WaitForShutdownAsync(cancel);
        await SendWaitingResets(app.Services.GetRequiredService<ResetMessages>());
    }

    /// <summary>
    /// A reset already answered as mailed is sent before the server stops, however slow the relay,
    /// up to <see cref="ResetMessages.StopWait"/>; the teacher is told what did not go.
    /// </summary>
    static async Task SendWaitingResets(ResetMessages resets)
    {
        if (resets.Waiting is var count and > 0)
        {
            Console.WriteLine($"nuvaro-school: stopping once {count} password-reset message(s) are sent, within {ResetMessages.StopWait.TotalSeconds:0} s");
            var sent = resets.Sent;
            if (await Task.WhenAny(sent, Task.Delay(ResetMessages.StopWait)) != sent)
            {
                Console.Error.WriteLine($"nuvaro-school: {resets.Waiting} password-reset message(s) could not be sent before stopping; the students can ask for them again");
            }
        }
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
        builder.Services.AddSingleton(new ServerLimits(service.Options.Clock));
        builder.Services.AddSingleton(s => new LiveWatches(service.Accounts, s.GetRequiredService<ILogger<LiveWatches>>()));

        // Live connections never end by themselves; clients reconnect, so a stop need not wait for them.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = HostStop);
        builder.Services.AddSignalR(o => o.MaximumReceiveMessageSize = 64 * 1024);
        var app = builder.Build();

        var routes = new ServerRoutes(service, app.Services.GetRequiredService<ServerLimits>(), app.Services.GetRequiredService<ResetMessages>());
        routes.Map(app);
        app.MapHub<LiveHub>(LiveHub.Route);

        var hub = app.Services.GetRequiredService<IHubContext<LiveHub>>();
        var watches = app.Services.GetRequiredService<LiveWatches>();
        var poller = new ChangePoller(service.Database, e => app.Logger.LogWarning("change poll failed: {Message}", e.Message));
        void Push(IReadOnlyCollection<DocumentChange> changes)
        {
            foreach (var change in changes)
            {
                // Told from within the save's own request: the save is stored, and a watcher's session
                // that could not be checked or ended (a full disk, say) must not make it answer failed.
                try
                {
                    _ = hub.Clients.Clients(watches.Told(change.Path)).SendAsync(LiveHub.ChangedMessage, change.Path, change.Version);
                }
                catch (Exception e)
                {
                    app.Logger.LogWarning("the live watchers of {Path} could not be told of its change: {Message}", change.Path, e.Message);
                }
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
