namespace Merlecraft.Engine;

/// <summary>
/// Turns a graph of records into an MS-NRBF stream and back. The type asked for decides every object that is made;
/// names in the stream are only ever compared with what that type expects.
/// </summary>
public static class RecordStream
{
    public static byte[] Write<T>(T? root)
        where T : class => RecordWriter.Write(Shape.Of(typeof(T)), root);

    /// <summary>Reads one graph and leaves the stream open. An empty graph gives null.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged, or holds something else.</exception>
    public static T? Read<T>(Stream stream)
        where T : class
    {
        if (stream.CanSeek)
            return (T?)RecordReader.Read(Shape.Of(typeof(T)), stream);

        // Lengths are checked against what is left of the stream, so its end must be known.
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        copy.Position = 0;
        return Read<T>(copy);
    }
}
