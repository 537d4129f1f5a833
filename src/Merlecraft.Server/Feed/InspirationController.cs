/*
 * Maps each "inspiration" request to a handler that reads its fields from Form, calls FeedStore
 * and shapes the reply with Answer. Both list requests share PageNumber and Listing. Handlers that
 * act for someone get the person's id from the caller, never from a field such as "fid", which
 * names the author to follow. GetImage replies with bare JPEG bytes instead of JSON.
 */
using System.Text.Json.Nodes;

namespace Merlecraft.Server;

/// <summary>The "inspiration" requests. Any device may look; taking part needs a signed-in person.</summary>
internal sealed class InspirationController(FeedStore feed) : IController
{
    private const int AskLikeState = -1;
    private const int Like = 1;

    public IEnumerable<FormAction> Actions =>
    [
        FormAction.Checked("inspiration", "list", List),
        FormAction.Checked("inspiration", "listFollow", ListFollowed),
        FormAction.Checked("inspiration", "get", GetImage, RefusalStyle.ErrorStatus),
        FormAction.Checked("inspiration", "rate", RateAsync),
        FormAction.Checked("inspiration", "follow", FollowAsync),
        FormAction.Checked("inspiration", "save", PublishAsync),
    ];

    private IResult List(Form form, Caller caller) => Listing(feed.Page(PageNumber(form), caller.PersonId));

    private IResult ListFollowed(Form form, Caller caller) =>
        Listing(feed.FollowedPage(PageNumber(form), caller.RequirePerson()));

    private IResult GetImage(Form form, Caller caller) => Results.Bytes(feed.Image(form.Number("item")), "image/jpeg");

    private async Task<IResult> RateAsync(Form form, Caller caller)
    {
        var work = form.Number("item");
        // The minimum of -1 lets the question about the like state through the range check. The
        // value 0 passes that check too, but matches no case and is refused like 2.
        switch (form.Number("rate", min: AskLikeState))
        {
            // Also answered when nobody is signed in: a cell shows its like count only once this has arrived.
            case AskLikeState:
                // The 1 or 0 goes out as a JSON number, while the listings send their numbers as
                // text.
                return Answer.Data(caller.PersonId is { } person && feed.HasLiked(person, work) ? 1 : 0);
            case Like:
                await feed.LikeAsync(caller.RequirePerson(), work);
                return Answer.Success();
            default:
                throw Form.Invalid("rate");
        }
    }

    private async Task<IResult> FollowAsync(Form form, Caller caller)
    {
        var person = caller.RequirePerson();
        var author = form.Number("fid");
        // Only 0 and 1 get past the range check: 1 follows, 0 unfollows, and 2 or a missing field
        // is refused.
        var follow = form.Number("follow", max: 1) == 1;
        await (follow ? feed.FollowAsync(person, author) : feed.UnfollowAsync(person, author));
        return Answer.Success();
    }

    private async Task<IResult> PublishAsync(Form form, Caller caller)
    {
        var author = caller.RequireClaimedPerson(form);

        // The app reads a picture id as a 32-bit number, and one item that it cannot read spoils the whole page.
        var picture = form.Number("libid", max: int.MaxValue);
        // The byte limit applies before Measure walks through the data.
        var image = form.File("binfile", Limits.FeedImageBytes);
        // The pattern rejects both a null size and a side of zero, so width and height are
        // positive below.
        if (Jpeg.Measure(image) is not ( > 0 and var width, > 0 and var height))
            throw new Refusal(Failure.Malformed, "The image is not a JPEG file.");
        // The limit itself is allowed: 2048 by 1000 passes, 2049 by 10 does not.
        if (Math.Max(width, height) > Limits.FeedImageSide)
            throw new Refusal(Failure.TooLarge, $"The image is wider or taller than {Limits.FeedImageSide} pixels.");

        var work = await feed.PublishAsync(author, picture, image);
        var data = new JsonObject { ["code"] = "0", ["id"] = Answer.Number(work) };
        return Answer.Json(new() { ["success"] = true, ["data"] = data });
    }

    /// <summary>
    /// The cap keeps the offset in FeedStore far inside a long: 2,147,483,647 * 20 is about 43
    /// billion.
    /// </summary>
    private static long PageNumber(Form form) => form.Number("page", max: int.MaxValue);

    private static IResult Listing(List<FeedItem> items) =>
        Answer.Success(new() { ["list"] = new JsonArray([.. items.Select(ToJson)]) });

    private static JsonObject ToJson(FeedItem item) => new()
    {
        ["id"] = Answer.Number(item.Id),
        ["libid"] = Answer.Number(item.PictureId),
        ["fbid"] = Answer.Number(item.AuthorId),
        ["rated"] = Answer.Number(item.Likes),
        ["following"] = item.Following ? "1" : "0",
    };
}
