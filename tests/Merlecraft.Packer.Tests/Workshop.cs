/*
 * Gives each packer test a temporary folder to fill with input files and a way to run the command
 * line in-process, capturing what it prints; disposing deletes the folder with its contents.
 */
namespace Merlecraft.Packer.Tests;

/// <summary>A temporary folder in which the packer is run as from the command line.</summary>
internal sealed class Workshop : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("merlecraft-packer-");

    public string this[string name] => Path.GetFullPath(name, root.FullName);

    public static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        using StringWriter output = new(), errors = new();
        // Tuple elements are evaluated left to right, so the run has filled both writers before
        // they are read.
        return (CommandLine.Run(args, output, errors), output.ToString().TrimEnd(), errors.ToString());
    }

    public string Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
        return this[name];
    }

    public void Dispose() => root.Delete(recursive: true);
}
