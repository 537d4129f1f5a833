/*
 * Turns one SVG or PNG file into packages in a folder named after the id, then reports the files,
 * the repairs and the number of areas. The options are checked before the drawing is traced, and
 * all bytes are ready before the folder is made, so a bad option or drawing leaves no output
 * behind.
 */
using Serialization;

namespace Merlecraft.Packer;

/// <summary>Packs one drawing into its picture and preview packages.</summary>
internal static class PictureCommand
{
    public static void Run(Arguments arguments, TextWriter output)
    {
        if (arguments.Files is not [string file])
            throw new PackException("Give one SVG or PNG file.");
        if (!int.TryParse(arguments.Required("--id"), out int id) || id < 0)
            throw new PackException("--id must be a whole number, 0 or more.");
        string structure = arguments.Optional("--structure") ?? "masks";
        if (structure is not ("masks" or "atlas"))
            throw new PackException("--structure must be masks or atlas.");
        string folder = Path.Combine(arguments.Required("--out"), $"{id}");

        var picture = TracedPicture.FromFile(file);
        var packages = PackException.Naming(file, () => PicturePackages.Of(picture, id, structure == "atlas"));
        var files = packages.Files;
        if (structure == "atlas")
        {
            // The "R" format gives the drawing's last write time to whole seconds, so an untouched
            // file yields the same text each time.
            var packaged = new CashImage($"{File.GetLastWriteTimeUtc(file):R}", packages.Picture);
            files = [.. files, ($"{id}.ast", Serializer.ToBytes(packaged))];
        }

        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
        {
            AtomicFile.Write(Path.Combine(folder, name), bytes);
            // Whole-number division rounds down, so a file of 1000 bytes is reported as 0 KB.
            output.WriteLine($"{Path.Combine(folder, name)}, {bytes.Length / 1024} KB");
        }

        output.WriteLine($"{picture.Repairs}");
        output.WriteLine($"{picture.Areas.Count} areas");
    }
}
