using System.Net;

namespace Merlecraft.Engine;

/// <summary>
/// A request body that reports each piece as it leaves, so that a slow upload is not taken for a stall.
/// </summary>
internal sealed class WatchedUpload(byte[] body, Action progressed) : HttpContent
{
    private const int PieceSize = 16 * 1024;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (int sent = 0; sent < body.Length; sent += PieceSize)
        {
            await stream.WriteAsync(body.AsMemory(sent, Math.Min(PieceSize, body.Length - sent)), cancellationToken);
            progressed();
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = body.Length;
        return true;
    }
}
