using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Merlecraft.Engine;

/// <summary>
/// Sends HTTP requests off the main thread. The same request is not sent again until a second after it last ended,
/// and a transfer that makes no progress for 30 seconds fails. Any thread may call it.
/// </summary>
public sealed partial class NetClient : IDisposable
{
    /// <summary>
    /// The address of the server inside this process. The name is never looked up, and it hides the port, which
    /// changes from run to run, from everything that stores an address.
    /// </summary>
    public const string BuiltInServer = "http://" + BuiltInHost;

    private const string BuiltInHost = "built-in.localhost";
    private const int LargestAnswer = 64 << 20;

    private static readonly TimeSpan s_stall = TimeSpan.FromSeconds(30);

    private readonly TimeProvider clock;
    private readonly RepeatThrottle throttle;
    private readonly Task<Uri>? builtInServer;
    private readonly Lazy<HttpClient> remote = new(() => NewClient(new SocketsHttpHandler()));
    private readonly Lazy<HttpClient> local;

    /// <param name="builtInServer">Gives the built-in server's real address; requests wait for it.</param>
    public NetClient(TimeProvider clock, Task<Uri>? builtInServer = null)
    {
        this.clock = clock;
        this.builtInServer = builtInServer;
        throttle = new RepeatThrottle(clock);
        local = new(() => NewClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = ConnectBuiltIn }));
    }

    /// <summary>Whether a text is an absolute http or https address, the only kind that is ever requested.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public NetRequest Get(string url) => new(abandoned => SendAsync(url, null, abandoned));

    /// <summary>Posts a form, which must not change afterwards; without one the body is empty.</summary>
    public NetRequest Post(string url, NetForm? form) => new(abandoned => SendAsync(url, form ?? new(), abandoned));

    /// <summary>A GET for callers that await instead of waiting in a routine.</summary>
    /// <exception cref="HttpRequestException">The request failed or was cancelled.</exception>
    public async Task<string> GetTextAsync(string url, CancellationToken cancellation = default)
    {
        using var request = Get(url);
        using var registration = cancellation.Register(request.Dispose);
        await request.Completion.ConfigureAwait(false);
        return request.Error is { } error ? throw new HttpRequestException(error) : request.Text;
    }

    public void Dispose()
    {
        foreach (var client in new[] { remote, local }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    private static HttpClient NewClient(SocketsHttpHandler handler)
    {
        handler.UseCookies = false;
        handler.AutomaticDecompression = DecompressionMethods.All;
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    [GeneratedRegex(@"\?t=\d*$")]
    private static partial Regex TimeStamp();

    private async Task<NetAnswer> SendAsync(string url, NetForm? form, CancellationToken abandoned)
    {
        try
        {
            string key = $"{TimeStamp().Replace(url, "")} {form?.Fingerprint()}";
            return await throttle.InTurnAsync(key, () => TransferAsync(url, form, abandoned), abandoned);
        }
        catch (OperationCanceledException)
        {
            return NetAnswer.Failed(abandoned.IsCancellationRequested ? "Request abandoned" : "The transfer stalled");
        }
        catch (Exception error)
        {
            // Whatever the transport or a broken answer throws, the waiting routine must get an ended request.
            return NetAnswer.Failed(error.Message);
        }
    }

    private async Task<NetAnswer> TransferAsync(string url, NetForm? form, CancellationToken abandoned)
    {
        if (!IsWebAddress(url))
            return NetAnswer.Failed("Not a web address");

        using var stalled = new CancellationTokenSource(s_stall, clock);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(stalled.Token, abandoned);
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (form is not null)
        {
            using var encoded = form.Encode();
            request.Content = new WatchedUpload(await encoded.ReadAsByteArrayAsync(stop.Token), Progressed);
            request.Content.Headers.ContentType = encoded.Headers.ContentType;
        }

        var client = request.RequestUri!.Host == BuiltInHost ? local : remote;
        using var response =
            await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token);
        if (!response.IsSuccessStatusCode)
            return NetAnswer.Failed($"{(int)response.StatusCode} {response.ReasonPhrase}");

        await using var source = await response.Content.ReadAsStreamAsync(stop.Token);
        using var body = new MemoryStream();
        byte[] piece = new byte[32 * 1024];
        for (int count; (count = await source.ReadAsync(piece, stop.Token)) > 0; Progressed())
        {
            if (body.Length + count > LargestAnswer)
                return NetAnswer.Failed("The answer is too large");
            body.Write(piece, 0, count);
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return new NetAnswer(body.ToArray(), headers);

        void Progressed() => stalled.CancelAfter(s_stall);
    }

    private async ValueTask<Stream> ConnectBuiltIn(SocketsHttpConnectionContext context, CancellationToken stop)
    {
        var address = await (builtInServer ?? throw new IOException("No built-in server runs")).WaitAsync(stop);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(address.Host, address.Port, stop);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
