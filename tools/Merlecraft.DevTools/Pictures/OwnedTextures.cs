namespace Merlecraft.DevTools;

/// <summary>Frees textures along with its object.</summary>
public sealed class OwnedTextures(List<Texture> textures) : Component
{
    protected override void Release() => textures.ForEach(texture => texture.Dispose());
}
