/*
 * Lets Distinct keep one picture for each id.
 */
namespace Merlecraft.Content;

/// <summary>Compares pictures by id.</summary>
public sealed class ImageInfoEqualityComparer : IEqualityComparer<ImageInfo>
{
    /// <summary>
    /// Two nulls match; null and id 0 do not.
    /// </summary>
    public bool Equals(ImageInfo? x, ImageInfo? y) => x?.Id == y?.Id;

    public int GetHashCode(ImageInfo obj) => obj.Id;
}
