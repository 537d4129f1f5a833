/*
 * Packs the catalogue's pictures, reusing the last build's packages where it can. AddPictures
 * makes one job per entry, TryReuse settles those whose stamp still matches the build state, and
 * Pack works through the rest in parallel. Only then are the stamps stored and the packages added,
 * on one thread, because the output folders collect into a plain dictionary without locks.
 */
using System.Collections.Concurrent;
using Serialization;

namespace Merlecraft.Packer;

internal sealed partial class ContentBuild
{
    private static string PathOf(int id, string file) => $"data/assets_newformat/android/{id}/{file}";

    private void AddPictures(Catalogue catalogue)
    {
        // A drawing without a catalogue entry is reported and skipped; it does not stop the build.
        foreach (string file in Catalogue.Drawings(assets).Except(catalogue.Pictures.Select(entry => entry.File)))
            progress.WriteLine($"Left out {Path.GetFileName(file)}: it has no line in the catalogue.");

        var pins = AreaPin.ReadAll(assets.AreaOrder);
        var jobs = catalogue.Pictures.ConvertAll(entry => new PictureJob(entry, pins.GetValueOrDefault(entry.Id)));
        Pack(jobs.FindAll(job => !TryReuse(job)));

        state.Pictures = jobs.ToDictionary(job => job.Entry.Id, job => job.Stamp);
        foreach (var job in jobs)
            Add(job.Entry, job.Packages!);
    }

    private bool TryReuse(PictureJob job)
    {
        int id = job.Entry.Id;
        if (library.Existing(PathOf(id, PicturePackages.PictureFile)) is not { } picture
            || library.Existing(PathOf(id, PicturePackages.PreviewFile)) is not { } preview
            || library.Existing(PathOf(id, PicturePackages.BigPreviewFile)) is not { } bigPreview)
            return false;

        // The stamp covers the packages as well as the sources, so the old files must be taken
        // before comparing. A package that was altered on disk therefore leads to packing again.
        job.Take(new PicturePackages(picture, preview, bigPreview));
        return job.Stamp == state.Pictures.GetValueOrDefault(id);
    }

    private void Pack(List<PictureJob> jobs)
    {
        int done = 0;
        // Without buffering, a worker fetches its next job only when it is free, so no slow
        // pictures wait in one worker's batch while others idle.
        var oneAtATime = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, TracedPicture.Parallelism, job =>
        {
            int areas = job.Pack();
            string name = Path.GetFileName(job.Entry.File);
            progress.WriteLine($"Packed {Interlocked.Increment(ref done)} of {jobs.Count}: {name}, {areas} areas");
        });
    }

    private void Add(CatalogueEntry entry, PicturePackages packages)
    {
        foreach (var (file, bytes) in packages.Files)
            library.Add(PathOf(entry.Id, file), bytes);
        if (!entry.IsPackaged)
            return;

        // Midnight of the entry's date, written in the RFC 1123 form that HTTP uses for
        // Last-Modified.
        string lastModified = $"{entry.Date.ToDateTime(TimeOnly.MinValue):R}";
        packaged.Add($"{entry.Id}.ast", Serializer.ToBytes(new CashImage(lastModified, packages.Picture)));
        packaged.Add($"{entry.Id}.prv", packages.Preview);
    }
}
