/*
 * Gives a test a temporary root with a small content library and, through StartAsync, an
 * in-process server over it. The constructor only writes files, so an unstarted instance can also
 * lend its folders to a server process. Devices are created against Address, time comes from
 * Clock, and ListLogger collects the server's log lines in a list that Log reads. Disposal stops
 * the server and then deletes the root.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Merlecraft.Server.Tests;

/// <summary>A real server on loopback, with a small library and a data folder of its own.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public const string Pictures = "data/assets_newformat/android";

    private readonly List<string> log = [];
    private ContentServer? running;

    public TestServer()
    {
        Write("data/library/version.txt", "7\n");
        Write("data/library/library2019.json", """{"categories":[],"images":[]}""");
        Write("palettesConfig.json", """{"version":1}""");
        Write("remoteConfig.json", """{"big_previews":true}""");
        Write("lockit.json", """{"version":4,"list":{"0":{"key":"ok","English":"OK","Russian":"Да"}}}""");
        Write($"{Pictures}/5/x2_android", "picture");
        Write($"{Pictures}/5/x0_android", "big preview");
        Write($"{Pictures}/5/x500_android.prv", "preview");
    }

    /// <summary>
    /// Initializers run before the constructor's body, so the directory exists by the time Write
    /// needs it.
    /// </summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("merlecraft-server-").FullName;

    public string ContentDir => Path.Combine(Root, "library");

    public string DataDir => Path.Combine(Root, "data");

    /// <summary>
    /// Stands still until a test advances it, so expiry and ordering by time do not depend on real
    /// delays.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new();

    /// <summary>
    /// Needs a server started by StartAsync; on an instance that was only constructed this throws,
    /// and so do Stranger and NewDeviceAsync.
    /// </summary>
    public string Address => running!.Address;

    public Device Stranger => new(Address, "", "");

    /// <summary>Everything that the server has logged, at every level.</summary>
    public string Log
    {
        get
        {
            // ListLogger locks this same list, as the server may log from several threads while a
            // test reads.
            lock (log)
                return string.Join('\n', log);
        }
    }

    public static async Task<TestServer> StartAsync(Func<ServerSettings, ServerSettings>? adjust = null)
    {
        var server = new TestServer();
        var settings = new ServerSettings
        {
            DataDir = server.DataDir,
            ContentDir = server.ContentDir,
            Clock = server.Clock,
        };
        // What adjust returns replaces the defaults entirely, so it should derive its result from
        // the settings it is given.
        server.running = await ContentServer.StartAsync(
            adjust?.Invoke(settings) ?? settings,
            logging => logging.SetMinimumLevel(LogLevel.Trace).AddProvider(new ListLogger(server.log)));
        return server;
    }

    public Task<Device> NewDeviceAsync(string? uid = null) => Device.CreateAsync(Address, uid);

    public async Task<Device> SignInAsync(string name) => await (await NewDeviceAsync()).SignInAsync(name);

    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(ContentDir, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// Leaves the folders in place, so their files can be examined afterwards. DisposeAsync calls
    /// it again, so the server's own disposal has to tolerate a second call.
    /// </summary>
    public async Task StopAsync()
    {
        if (running is not null)
            await running.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // The server may hold files open, which can prevent the deletion, so it stops first.
        await StopAsync();
        Directory.Delete(Root, recursive: true);
    }

    private sealed class ListLogger(List<string> lines) : ILoggerProvider, ILogger
    {
        /// <summary>
        /// One object serves as provider and as logger for every category, so category names do not
        /// reach the log.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            lock (lines)
                lines.Add($"{logLevel}: {format(state, error)} {error}");
        }

        public void Dispose()
        {
        }
    }
}
