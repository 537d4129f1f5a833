namespace Merlecraft.Engine;

/// <summary>What an object in a package is. Manifests store the name; see <see cref="PackageObject.Read"/>.</summary>
public enum PackageKind
{
    Picture,
    Image,
    Banner,
    AtlasPicture,
}
