/*
 * Runs a Kestrel server inside the test's process. Each request is flattened into a Heard, queued,
 * and only then handed to Script, so a request is on record even when the script throws or never
 * answers. The test reads the same queue while requests arrive on other threads, which is why it
 * is a concurrent one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Merlecraft.Testing;

/// <summary>A loopback server that answers as a test says, however badly, and remembers what it was asked.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<Heard> heard = new();
    private readonly Stopwatch uptime = Stopwatch.StartNew();

    /// <param name="script">Gives the answer to each request, on any thread; without one, everything is a 404.</param>
    public ScriptedServer(Func<Heard, Reply>? script = null, string? address = null)
    {
        Script = script ?? (_ => Reply.NotFound);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(address ?? "http://127.0.0.1:0");
        app = builder.Build();
        app.Run(AnswerAsync);
        // Blocking here while the start needs the caller's synchronization context would deadlock,
        // so the start runs on the thread pool.
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        // With port 0 the system picks a free port, which is known only once the server has
        // started.
        Address = app.Urls.First();
    }

    public string Address { get; }

    public Func<Heard, Reply> Script { get; set; }

    /// <summary>
    /// A copy at each call: a list taken earlier does not grow with later requests.
    /// </summary>
    public IReadOnlyList<Heard> Requests => [.. heard];

    /// <summary>How many requests had this text in their path or their form.</summary>
    public int Count(string part) => heard.Count(request => request.Has(part));

    public void Dispose()
    {
        // Comes first, to release the requests that hang before the app is taken down.
        stopping.Cancel();
        Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    private async Task AnswerAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        // A field a of 1 and a three-byte file x.png sent as f read "a=1&f=x.png:3"; nothing is
        // escaped.
        var fields = form.Select(field => $"{field.Key}={field.Value}")
            .Concat(form.Files.Select(file => $"{file.Name}={file.FileName}:{file.Length}"));
        var asked = new Heard(
            request.Method, request.Path, request.QueryString.Value ?? "", string.Join('&', fields), uptime.Elapsed);
        heard.Enqueue(asked);

        var reply = Script(asked);
        if (reply == Reply.Hang)
        {
            // Only Dispose ends this wait, by cancelling the token; a client that gives up does
            // not.
            await Task.Delay(Timeout.Infinite, stopping.Token);
            return;
        }

        response.StatusCode = reply.Status;
        if (reply.HasLastModified)
            response.Headers.LastModified = "Tue, 15 Nov 1994 12:45:26 GMT";
        await response.Body.WriteAsync(reply.Body);
    }
}
