/*
 * Looks up the first argument in a fixed set of commands, runs the match with the remaining words
 * parsed into Arguments, and turns the outcome into an exit code. Commands return nothing and
 * report failure by throwing. Run gives 0 for success, 1 for an expected failure and 2, with the
 * usage text, for a missing or unknown command.
 */
namespace Merlecraft.Packer;

/// <summary>Picks the command, and turns its failures into a message and an exit code.</summary>
internal static class CommandLine
{
    private const string Usage = """
        Usage:
          picture FILE --id N --out DIR [--structure atlas]
              Packs line art (SVG or PNG) into DIR/N/. With --structure atlas, the package also holds the older
              structure that the developer scenes open, and is also written as the packaged file N.ast.
          sheet FILE... --out DIR [--zoom X,Y]
              Draws the contact sheets blank.png and filled.png. With --zoom, also each picture at five times
              around the point X,Y (0 to 1000 from the top left).
          build --out DIR [--assets DIR]
              Packs what has changed in assets/ into DIR/library and DIR/packaged. Every build runs this.
          pin [--assets DIR]
              Pins the area order of the catalogue's pictures that have no pin yet.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        Action<Arguments, TextWriter>? command = args.FirstOrDefault() switch
        {
            "picture" => PictureCommand.Run,
            "sheet" => SheetCommand.Run,
            "build" => BuildCommand.Run,
            "pin" => PinCommand.Run,
            _ => null,
        };
        if (command is null)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        try
        {
            // Parsing happens inside the try, so an option without a value also ends as a message
            // and code 1. The writer is synchronized because some commands write to it from
            // parallel loops.
            command(new Arguments(args[1..]), TextWriter.Synchronized(output));
            return 0;
        }
        catch (Exception error) when (Causes(error).All(IsExpected))
        {
            foreach (var cause in Causes(error))
                errors.WriteLine($"error: {cause.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Parallel loops wrap what their workers throw in an AggregateException. Unwrapping it gives
    /// each failed picture its own error line.
    /// </summary>
    private static IEnumerable<Exception> Causes(Exception error) =>
        error is AggregateException several ? several.InnerExceptions : [error];

    /// <summary>
    /// A single unexpected cause among several makes the filter fail, and the whole exception then
    /// leaves Run uncaught.
    /// </summary>
    private static bool IsExpected(Exception error) =>
        error is PackException or IOException or UnauthorizedAccessException;
}
