using System.Globalization;
using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>Serves people's profiles to anyone who is signed in, and their avatars to anyone.</summary>
internal sealed class ProfileEndpoint(ServerSettings settings, People people, Sessions sessions)
{
    public const string Prefix = "/social/";

    public async Task<IResult> AnswerAsync(HttpRequest request, string path) => path.Split('/') switch
    {
        ["me"] => await ProfileAsync(request, null),
        [var id] => await ProfileAsync(request, ParseId(id)),
        [var id, "avatar.png"] => Results.Bytes(Avatar.Draw(NameOf(ParseId(id)).Key), "image/png"),
        _ => throw NoSuchPerson(),
    };

    private async Task<IResult> ProfileAsync(HttpRequest request, long? personId)
    {
        // The token comes in a form because addresses end up in logs.
        var form = await Form.ReadAsync(request);
        var viewer = sessions.PersonOf(form.Text("access_token"));
        var name = NameOf(personId ?? viewer);
        var id = Answer.Number(personId ?? viewer);
        var picture = new JsonObject
        {
            ["url"] = $"{settings.BaseAddress(request)}{Prefix}{id}/avatar.png",
            ["width"] = Avatar.Size,
            ["height"] = Avatar.Size,
        };
        return Answer.Json(new()
        {
            ["id"] = id,
            // A name is one whole, however many words it has, so an app that shows the first name shows all of it.
            ["first_name"] = name.Text,
            ["last_name"] = "",
            ["picture"] = new JsonObject { ["data"] = picture },
        });
    }

    private PersonName NameOf(long id) => people.NameOf(id) ?? throw NoSuchPerson();

    private static long ParseId(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : throw NoSuchPerson();

    private static Refusal NoSuchPerson() => new(Failure.NotFound, "There is no such person.");
}
