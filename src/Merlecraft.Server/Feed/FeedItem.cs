namespace Merlecraft.Server;

/// <summary>A published work as one viewer sees it in the feed.</summary>
internal sealed record FeedItem(long Id, long PictureId, long AuthorId, long Likes, bool Following);
