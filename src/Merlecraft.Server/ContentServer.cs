using Microsoft.AspNetCore.Http.Features;

namespace Merlecraft.Server;

/// <summary>A running server. It leaves the process's console and signals alone, so an app can hold one.</summary>
public sealed class ContentServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private int disposed;

    private ContentServer(WebApplication app)
    {
        this.app = app;
        Address = app.Urls.First();
    }

    /// <summary>The base address that the server listens on, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Starts a server off the calling thread; the task ends when it listens.</summary>
    /// <param name="settings">With only <see cref="ServerSettings.DataDir"/> set: loopback, any free port.</param>
    /// <param name="logging">Adds log sinks; without any the server is silent.</param>
    public static Task<ContentServer> StartAsync(ServerSettings settings, Action<ILoggingBuilder>? logging = null) =>
        Task.Run(async () =>
        {
            var app = Build(settings, logging);
            try
            {
                app.Run(app.Services.GetRequiredService<Router>().HandleAsync);
                await app.StartAsync();
                return new ContentServer(app);
            }
            catch
            {
                await app.DisposeAsync();
                throw;
            }
        });

    /// <summary>Gives the requests under way a moment to end, then stops and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static WebApplication Build(ServerSettings settings, Action<ILoggingBuilder>? logging)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        logging?.Invoke(builder.Logging);
        builder.WebHost.UseKestrelCore().UseUrls([.. settings.Urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.BodyBytes;
        });

        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .Configure<FormOptions>(form =>
            {
                form.ValueCountLimit = Limits.FormFields;
                form.ValueLengthLimit = Limits.FieldLength;
                form.MemoryBufferThreshold = Limits.BodyBytes; // Uploads never pass through a temporary file.
            })
            .AddSingleton<IHostLifetime, PassiveLifetime>()
            .AddSingleton(settings)
            .AddSingleton(settings.Clock)
            .AddSingleton(new ContentFolder(settings))
            .AddSingleton(_ => new Database(settings.DataDir))
            .AddSingleton<ContentLists>()
            .AddSingleton<DeviceAccounts>()
            .AddSingleton<People>()
            .AddSingleton<Sessions>()
            .AddSingleton<FeedStore>()
            .AddSingleton<BackupStore>()
            .AddSingleton<IController, UserController>()
            .AddSingleton<IController, LibraryController>()
            .AddSingleton<IController, SocialController>()
            .AddSingleton<IController, InspirationController>()
            .AddSingleton<IController, WorkController>()
            .AddSingleton<FormEndpoint>()
            .AddSingleton<ContentEndpoint>()
            .AddSingleton<ProfileEndpoint>()
            .AddSingleton<Router>();
        return builder.Build();
    }
}
