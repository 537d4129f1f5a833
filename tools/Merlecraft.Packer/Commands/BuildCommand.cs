namespace Merlecraft.Packer;

/// <summary>Packs all of assets/.</summary>
internal static class BuildCommand
{
    public static void Run(Arguments arguments, TextWriter output)
    {
        string folder = Directory.CreateDirectory(arguments.Required("--out")).FullName;
        using var turn = WaitForTurn(Path.Combine(folder, "lock"));
        new ContentBuild(arguments.Assets, folder, output, TimeProvider.System.GetUtcNow()).Run();
    }

    /// <summary>Two builds at once would each take the other's half-written files for stale ones.</summary>
    private static FileStream WaitForTurn(string file)
    {
        for (int secondsLeft = 600; ; secondsLeft--)
        {
            try
            {
                return File.Open(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (secondsLeft > 0 && File.Exists(file))
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
        }
    }
}
