namespace Merlecraft.Content;

/// <summary>A point as record files hold it.</summary>
public sealed class SerializableVector2 : IRecord
{
    public float X { get; set; }

    public float Y { get; set; }
}
