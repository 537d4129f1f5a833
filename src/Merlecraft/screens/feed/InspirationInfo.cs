namespace Merlecraft.Screens;

/// <summary>One published work of the community feed.</summary>
public sealed class InspirationInfo
{
    public InspirationInfo()
    {
    }

    /// <summary>Reads an item of a list answer. Every item of the Follow list is by a followed author.</summary>
    /// <exception cref="FormatException">A member is missing or of the wrong kind.</exception>
    public InspirationInfo(object? item, bool fromFollowList)
    {
        var members = JsonFields.AsObject(item);
        (Id, ImageId, FbId) = (members.Integer("id"), members.Integer("libid"), members.Text("fbid"));
        Rating = members.Integer("rated");
        Follow = fromFollowList || members.Integer("following") > 0;
    }

    public InspirationInfo(int id, int imageId, string fbId, int rating, int follow) =>
        (Id, ImageId, FbId, Rating, Follow) = (id, imageId, fbId, rating, follow > 0);

    /// <summary>The work's number on the server.</summary>
    public int Id { get; }

    /// <summary>The library picture that was coloured.</summary>
    public int ImageId { get; }

    /// <summary>The author's id in the social network.</summary>
    public string FbId { get; } = "";

    /// <summary>The number of likes.</summary>
    public int Rating { get; set; }

    /// <summary>Whether the user has liked it.</summary>
    public bool Rated { get; set; }

    /// <summary>Whether the user follows the author.</summary>
    public bool Follow { get; set; }

    /// <summary>Whether the like was given on this screen. An answer of the server may be older than that.</summary>
    public bool JustLiked { get; set; }
}
