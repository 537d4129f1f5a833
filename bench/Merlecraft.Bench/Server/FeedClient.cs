/*
 * Sends one person's requests to a ScratchServer as forms and reads the JSON answers. SignInAsync
 * has to make the client, because it fills the account in two steps: creating the user gives the
 * pass, and logging in gives the person's id. The other requests then go through SendAsync, which
 * adds the account and checks the answer.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Bench;

/// <summary>One signed-in person who sends the feed's requests. Any answer but success throws.</summary>
internal sealed class FeedClient(ScratchServer server)
{
    private readonly Dictionary<string, string> account = new() { ["uid"] = Guid.NewGuid().ToString() };

    /// <summary>
    /// Throws until SignInAsync has stored the id.
    /// </summary>
    public long PersonId => long.Parse(account["fbid"]);

    public static async Task<FeedClient> SignInAsync(ScratchServer server, string name)
    {
        var client = new FeedClient(server);
        client.account["pass"] = (string)(await client.SendAsync("user", "create", []))["data"]!["pass"]!;
        var login = await client.SendAsync("social", "login", new() { ["name"] = name, ["passphrase"] = "a long one" });
        client.account["fbid"] = (string)login["user_id"]!;
        return client;
    }

    public async Task<List<(string Id, int Likes)>> ListAsync(int page)
    {
        var answer = await SendAsync("inspiration", "list", new() { ["page"] = $"{page}" });
        var items = answer["data"]!["list"]!.AsArray();
        return [.. items.Select(item => ((string)item!["id"]!, int.Parse((string)item["rated"]!)))];
    }

    public Task LikeAsync(string work) => SendAsync("inspiration", "rate", new() { ["item"] = work, ["rate"] = "1" });

    public async Task<string> PublishAsync(byte[] jpeg) =>
        (string)(await SendAsync("inspiration", "save", new() { ["libid"] = "1" }, jpeg))["data"]!["id"]!;

    private async Task<JsonNode> SendAsync(
        string controller, string action, Dictionary<string, string> fields, byte[]? file = null)
    {
        // The account goes along as far as it is filled: uid alone when creating the user, uid and
        // pass at the login, and all three afterwards.
        KeyValuePair<string, string>[] all =
            [new("controller", controller), new("merle", "true"), new("action", action), .. account, .. fields];
        using HttpContent form = file is null ? new FormUrlEncodedContent(all) : Upload(all, file);
        var answer = JsonNode.Parse(await server.PostAsync(form))!;
        // An answer can arrive with a good HTTP status and still be a refusal, told by a code
        // other than "0". Throwing HttpRequestException lets a caller such as Crowd handle both
        // kinds of failure in one catch.
        return (string?)answer["data"]!["code"] == "0" ? answer : throw new HttpRequestException(answer.ToString());
    }

    private static MultipartFormDataContent Upload(KeyValuePair<string, string>[] fields, byte[] file)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        form.Add(new ByteArrayContent(file), "binfile", "work.jpg");
        return form;
    }
}
