/*
 * Plays the part of an installed app by building the form posts that the server expects.
 * CreateAsync registers an account and SignInAsync adds a person and token, each returning a new
 * record, since a Device is immutable. The helpers for publishing, feeds and backups go through
 * PostAsync, which adds the credentials, and every request ends in SendAsync, which reads the
 * whole answer into a Reply.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Server.Tests;

/// <summary>Speaks to a server as one installed app does. Copies made by <c>with</c> forge its credentials.</summary>
internal sealed record Device(string Address, string Uid, string Pass)
{
    public const string Passphrase = "a long passphrase";

    /// <summary>
    /// Shared by all devices, and without a proxy, so that requests to loopback go straight to the
    /// server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string PersonId { get; init; } = "";

    public string Token { get; init; } = "";

    public static async Task<Device> CreateAsync(string address, string? uid = null)
    {
        // The account is requested with an empty pass; the server's answer supplies the one that
        // later requests carry.
        var device = new Device(address, uid ?? Guid.NewGuid().ToString(), "");
        var reply = await device.PostAsync("user/create", "device=Desk&platform=Linux&lang=English");
        Assert.Null(reply.Failure);
        return device with { Pass = (string)reply.Data["pass"]! };
    }

    /// <summary>Posts "controller/action" with fields written as "a=1&amp;b=2", the account and any "fbid".</summary>
    public Task<Reply> PostAsync(string action, string fields = "", byte[]? file = null, string path = "/data/?t=1")
    {
        var form = new Dictionary<string, string>
        {
            ["controller"] = action.Split('/')[0],
            ["merle"] = "true",
            ["action"] = action.Split('/')[1],
            ["uid"] = Uid,
            ["pass"] = Pass,
            ["fbid"] = PersonId,
        };
        // Fields are applied last, so a test can override even "uid" or "pass". Only the first "="
        // separates: "a=b=c" sets a to "b=c". A value cannot contain "&", and a field without "="
        // throws.
        foreach (var pair in fields.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(f => f.Split('=', 2)))
            form[pair[0]] = pair[1];
        if (file is null)
            return SendAsync(HttpMethod.Post, path, new FormUrlEncodedContent(form));

        // With a file the same fields travel as multipart parts, since a URL-encoded form cannot
        // carry a file part.
        var parts = new MultipartFormDataContent { { new ByteArrayContent(file), "binfile", "upload.dat" } };
        foreach (var (name, value) in form)
            parts.Add(new StringContent(value), name);
        return SendAsync(HttpMethod.Post, path, parts);
    }

    public Task<Reply> GetAsync(string path) => SendAsync(HttpMethod.Get, path);

    /// <summary>
    /// Identifies the person by token alone; uid and pass are not sent.
    /// </summary>
    public Task<Reply> ProfileAsync(string query) =>
        SendAsync(HttpMethod.Post, $"/social/{query}", new FormUrlEncodedContent([new("access_token", Token)]));

    /// <summary>Sends the path exactly as it is written, dots and escapes included.</summary>
    public async Task<Reply> SendAsync(HttpMethod method, string path, HttpContent? content = null)
    {
        // Uri would otherwise shorten "/a/../b" to "/b" before sending, and the server would never
        // see the dots.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(method, new Uri(Address + path, verbatim)) { Content = content };
        // Above the size limit the client waits for the server's consent before sending the body,
        // so a refusal can be read instead of the connection breaking in mid-upload. Without
        // content the comparison is false.
        request.Headers.ExpectContinue = content?.Headers.ContentLength > Limits.BodyBytes;
        using var response = await Http.SendAsync(request);
        return new(
            response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.Content.Headers.LastModified);
    }

    public Task<Reply> LoginAsync(string name, string passphrase = Passphrase) =>
        PostAsync("social/login", $"name={name}&passphrase={passphrase}");

    public async Task<Device> SignInAsync(string name)
    {
        var reply = await LoginAsync(name);
        Assert.Null(reply.Failure);
        // The receiver stays signed out; only the returned copy carries the person and token.
        return this with { PersonId = (string)reply.Json["user_id"]!, Token = (string)reply.Json["access_token"]! };
    }

    /// <summary>Whether the server believes this device's <see cref="PersonId"/>.</summary>
    public async Task<bool> IsBoundAsync() => (await PostAsync("user/fb", "fbname=Anyone")).Failure is null;

    public async Task<string> PublishAsync(int picture = 5)
    {
        var reply = await PostAsync("inspiration/save", $"libid={picture}", Jpegs.Sized(800, 800));
        Assert.True((bool)reply.Json["success"]!);
        return (string)reply.Data["id"]!;
    }

    public async Task<JsonArray> FeedAsync(string list = "list", int page = 0) =>
        (await PostAsync($"inspiration/{list}", $"page={page}")).Data["list"]!.AsArray();

    /// <summary>
    /// Here the reply's data is itself a boolean, so Reply.Failure, which looks for a code inside
    /// data, cannot be used on it.
    /// </summary>
    public async Task<bool> BackUpAsync(string workId, byte[] bytes, long time = 1000) =>
        (bool)(await PostAsync("work/save", $"wid={workId}&utime={time}&iid=5", bytes)).Data;

    public async Task<string> BackupsAsync() => (await PostAsync("work/list")).Data.ToJsonString();
}
