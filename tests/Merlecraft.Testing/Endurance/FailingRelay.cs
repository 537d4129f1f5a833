/*
 * Passes each request on to the real server and spoils the answer while an outage lasts.
 * RelayAsync buffers the body, names the request's kind, fetches the true answer, and only then
 * decides what to send back. The flag file is the shared state: the relay creates it when the
 * chosen kind first appears, and the outage lasts until it is deleted. With no failure given it
 * only relays and records the kinds.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Merlecraft.Testing;

/// <summary>
/// Stands before a real server on loopback. From the first request of one kind on it fails every request, until the
/// flag file that it made then is deleted; by that file the app's process learns of the outage and ends it.
/// </summary>
internal sealed partial class FailingRelay : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, bool> kinds = [];
    private readonly WebApplication app;
    private readonly string flagFile;
    private readonly (string Kind, Outage Outage)? failure;

    public FailingRelay(string server, string flagFile, (string Kind, Outage Outage)? failure)
    {
        (http.BaseAddress, this.flagFile, this.failure) = (new Uri(server), flagFile, failure);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(RelayAsync);
        // Started on a pool thread, so that blocking here cannot deadlock on a synchronization
        // context of the caller.
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => app.Urls.First();

    /// <summary>The kinds of request seen: a form's controller and action, or else a path without its ids.</summary>
    public ICollection<string> Kinds => kinds.Keys;

    public void Dispose()
    {
        // Ends the answers that hang on purpose; otherwise stopping the web application would have
        // to wait for them.
        stopping.Cancel();
        Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        http.Dispose();
    }

    [GeneratedRegex(@"(?<=/)\d+|(?<=/banners/)\w+$")]
    private static partial Regex Ids();

    private static async Task<string> KindOf(HttpRequest request)
    {
        var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        // The rate is part of the kind, so setting and withdrawing a like can fail separately;
        // without one, TrimEnd drops the trailing space.
        return form.ContainsKey("action")
            ? $"{form["controller"]} {form["action"]} {form["rate"]}".TrimEnd()
            : Ids().Replace(request.Path.Value!, "*");
    }

    private async Task RelayAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        // Reading the form consumes the body, so it is parsed from a copy and forwarded from the
        // buffer.
        request.Body = new MemoryStream(body.ToArray());
        string kind = await KindOf(request);

        using var forwarded = new HttpRequestMessage(new HttpMethod(request.Method), request.Path.Value);
        forwarded.Headers.Host = request.Host.Value;
        forwarded.Content = new ByteArrayContent(body.ToArray());
        forwarded.Content.Headers.TryAddWithoutValidation("Content-Type", request.ContentType);
        // The server has carried out the request before the answer is spoiled, so an app that
        // tries again repeats something already done.
        using var answer = await http.SendAsync(forwarded);
        byte[] bytes = await answer.Content.ReadAsByteArrayAsync();
        (response.StatusCode, response.ContentLength) = ((int)answer.StatusCode, bytes.Length);
        response.Headers.LastModified = answer.Content.Headers.LastModified?.ToString("R");

        // TryAdd succeeds once per kind, so the outage does not start again when the same request
        // is retried after the flag is deleted.
        if (kinds.TryAdd(kind, true) && kind == failure?.Kind)
            await File.WriteAllTextAsync(flagFile, kind);
        var outage = File.Exists(flagFile) ? failure?.Outage : null;
        // The declared length stays that of the full answer: of 100 bytes a cut answer delivers
        // 50, and the client is left expecting the rest.
        await response.Body.WriteAsync(outage switch
        {
            null => bytes,
            Outage.Garbage => new Mutator(new Random(bytes.Length)).Garbage(bytes.Length),
            _ => bytes[..(bytes.Length / 2)],
        });

        if (outage == Outage.Hanging)
            await Task.Delay(Timeout.Infinite, stopping.Token);
        if (outage == Outage.Killed)
            context.Abort();
    }
}
