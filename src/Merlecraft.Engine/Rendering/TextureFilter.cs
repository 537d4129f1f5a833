namespace Merlecraft.Engine;

/// <summary>How a texture is read between its texels.</summary>
public enum TextureFilter
{
    Smooth,

    /// <summary>The nearest texel as it is, for data rather than pictures.</summary>
    Nearest,

    /// <summary>Smooth also when shown much smaller than it is. Only for textures that do not change.</summary>
    Mipmapped,
}
