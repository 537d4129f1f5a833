using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>Serves the server list, the lists and the files of the library. None of them needs an account.</summary>
internal sealed class ContentEndpoint(ServerSettings settings, ContentFolder folder, ContentLists lists)
{
    public IResult Get(HttpRequest request, string path)
    {
        if (path == "/data/library/servers.json")
            return ServerList(request);

        return (ContentLists.Covers(path) ? lists.Serve(path) : folder.Serve(path))
            ?? throw new Refusal(Failure.NotFound, "There is no such file.");
    }

    private IResult ServerList(HttpRequest request)
    {
        var hosts = settings.ContentHosts.DefaultIfEmpty(settings.BaseAddress(request));
        return Answer.Json(new() { ["servers"] = new JsonArray([.. hosts.Select(host => JsonValue.Create(host))]) });
    }
}
