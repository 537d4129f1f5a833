/*
 * Traces the catalogue pictures whose id has no pin in parallel, gathers their anchors in a
 * thread-safe bag, and rewrites the area-order file with old and new pins together.
 */
using System.Collections.Concurrent;

namespace Merlecraft.Packer;

/// <summary>Pins the area order of new pictures. A pin that exists is never changed.</summary>
internal static class PinCommand
{
    public static void Run(Arguments arguments, TextWriter output)
    {
        var assets = arguments.Assets;
        var pins = AreaPin.ReadAll(assets.AreaOrder);
        var unpinned = Catalogue.Read(assets).Pictures.Where(entry => !pins.ContainsKey(entry.Id));

        ConcurrentBag<AreaPin> added = [];
        Parallel.ForEach(unpinned, TracedPicture.Parallelism, entry =>
        {
            var areas = TracedPicture.FromFile(entry.File).Areas;
            added.Add(new AreaPin(entry.Id, Fingerprint.OfDrawing(File.ReadAllBytes(entry.File)), areas.Anchors));
            output.WriteLine($"Pinned {Path.GetFileName(entry.File)}, {areas.Count} areas");
        });
        // Written once, after the loop, so a picture that fails leaves the file as it was.
        // WriteAll sorts by id, so the order in which threads finish does not show.
        AreaPin.WriteAll(assets.AreaOrder, pins.Values.Concat(added));
        output.WriteLine($"{added.Count} pinned now, {pins.Count} before");
    }
}
