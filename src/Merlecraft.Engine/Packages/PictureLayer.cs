namespace Merlecraft.Engine;

/// <summary>One layer of a picture: a box whose start counts canvas texels from the bottom-left corner.</summary>
public abstract record PictureLayer(string Name, int StartX, int StartY, int Width, int Height);
