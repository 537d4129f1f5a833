namespace Merlecraft.Content;

/// <summary>A picture package as it is kept on the device.</summary>
public sealed class CashImage(string dateTime, byte[] bytes) : IRecord
{
    /// <summary>The Last-Modified header of the answer that delivered the package.</summary>
    public string DateTime { get; set; } = dateTime;

    public byte[] Bytes { get; set; } = bytes;
}
