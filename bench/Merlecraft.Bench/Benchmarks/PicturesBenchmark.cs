/*
 * Times the packer as a child process, first into an empty folder and then again into the same
 * one, and checks the size of what it wrote. The packages of the first run are then opened to find
 * the one with the most layers, whose loading is timed.
 */
namespace Merlecraft.Bench;

/// <summary>Packing the library, and opening what was packed.</summary>
public sealed class PicturesBenchmark : Benchmark
{
    public override IEnumerable<Row> Measure()
    {
        using var output = new TemporaryFolder();
        double seconds = SecondsToPack(output);
        var packages = new DirectoryInfo(output.Path).GetFiles("x2_android", SearchOption.AllDirectories);
        string what = $"pack all {packages.Length} pictures on {Environment.ProcessorCount} cores";
        yield return Row.Under(what, seconds, 60, "s");
        // Has to follow the first packing into the same folder, or there would be no earlier
        // output to find unchanged.
        yield return Row.Under("pack when nothing changed", SecondsToPack(output), 2, "s");
        yield return Row.Under("largest picture package", packages.Max(file => file.Length) / 1e6, 2, "MB");

        var (fullest, layers) = packages.Select(file => (file, Layers: Open(file))).MaxBy(pair => pair.Layers);
        double opening = Samples.Time(9, () => Open(fullest)).Median();
        yield return Row.Under($"open and decode a picture of {layers - 1} areas", opening, 150, "ms");
    }

    private static int Open(FileInfo package)
    {
        using var picture = Package.OpenFile(package.FullName).LoadPicture();
        return picture.Layers.Count;
    }

    private static double SecondsToPack(TemporaryFolder output) => Samples.Time(() =>
    {
        string packer = Path.Combine(AppContext.BaseDirectory, "Merlecraft.Packer.dll");
        string[] arguments = [packer, "build", "--out", output.Path];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Reading to the end before waiting keeps the packer from blocking on a full output pipe.
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("The packer failed.");
    }) / 1000;
}
