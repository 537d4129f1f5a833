/*
 * Kills a saving app again and again, and checks after each restart that every work is whole. The
 * child runs Check and then SaveForEver, which announces each save before and after it on its
 * output. KillRepeatedly reads those lines once the child is dead, and hands the finished saves
 * and the last announced one to the next start, whose Check settles which revision won.
 */
namespace Merlecraft.Testing;

/// <summary>
/// Kills the app while it does nothing but save. It says what it is about to save and what it has saved, so the next
/// start knows the two selves that each work may have.
/// </summary>
public static class SaveKills
{
    private const int KillsPerInstallation = 25;
    private const int SavesPerNewWork = 40;
    private const int LongestLifeMilliseconds = 150;

    /// <param name="midWrite">How many of the kills left a file half written.</param>
    public static Findings Run(int kills, int seed, out int midWrite)
    {
        // A lambda cannot capture an out parameter, so the shares add to a local.
        int caught = 0;
        var findings = Findings.InShares(
            kills, KillsPerInstallation, seed, (share, own) => Interlocked.Add(ref caught, KillRepeatedly(share, own)));
        midWrite = caught;
        return findings;
    }

    private static int KillRepeatedly(int kills, int seed)
    {
        var random = new Random(seed);
        Dictionary<string, int> saved = [];
        (string Id, int Revision)? underWay = null;
        int midWrite = 0;
        using var scenario = new Scenario();
        scenario.Play(app => app.WaitUntilStarted());

        for (int kill = 0; kill < kills; kill++)
        {
            using var run = scenario.Start(app => SaveForEver(Check(app, saved, underWay)));
            // This line follows the first finished save, so the kill falls among saves and not
            // into the start or its checks.
            run.Child.WaitUntil(() => run.Child.Lines.Contains("saving begins"), "it saves");
            Thread.Sleep(random.Next(LongestLifeMilliseconds));
            run.Child.Process.Kill();
            // Also waits for the last output, without which the newest announcements could be
            // missing below.
            run.Child.WaitForExit();

            midWrite += Leftovers(scenario.DataDirectory).Length > 0 ? 1 : 0;
            underWay = null;
            // The last "saving" line wins. After "saving work-1 4", "saved work-1 4", "saving
            // work-2 5", work-1 is known at 4 and work-2 may or may not have reached 5.
            foreach (string[] words in run.Child.Lines.Select(line => line.Split(' ')))
            {
                if (words is ["saving", var next, var nextRevision])
                    underWay = (next, int.Parse(nextRevision));
                else if (words is ["saved", var id, var revision])
                    saved[id] = int.Parse(revision);
            }
        }

        // One more start settles the last kill. Revisions rise across all works, so the highest
        // belongs to the latest save.
        scenario.Play(app => app.Reopen(Check(app, saved, underWay).MaxBy(work => work.Value).Key));
        Findings.Require(Leftovers(scenario.DataDirectory) is [], "Half-written files stay in the data folder.");
        return midWrite;
    }

    private static string[] Leftovers(string folder) =>
        Directory.GetFiles(folder, $"*{AtomicFile.TemporarySuffix}", SearchOption.AllDirectories);

    /// <summary>Gives the revision that each work has turned out to have.</summary>
    private static Dictionary<string, int> Check(
        AppDriver app, Dictionary<string, int> saved, (string Id, int Revision)? underWay)
    {
        var listed = app.ListedInMyWorks();
        // The kill may fall between the end of a save and its "saved" line, so the file decides.
        // Otherwise the older revision stands, and a new work stays out of the expected list.
        if (underWay is var (last, lastRevision) && Works.FileHolds(last, lastRevision))
            saved[last] = lastRevision;

        foreach (var (id, revision) in saved)
            Findings.Require(Works.FileHolds(id, revision), $"{id} is neither its old self nor its new one.");
        Findings.Require(
            listed.Order().SequenceEqual(saved.Keys.Order()),
            $"My works lists {string.Join(' ', listed)} instead of {string.Join(' ', saved.Keys)}.");
        return saved;
    }

    private static void SaveForEver(Dictionary<string, int> saved)
    {
        // Passes on what Check has settled, which the parent may not know from the lines of the
        // killed run.
        foreach (var (id, revision) in saved)
            Console.WriteLine($"saved {id} {revision}");

        // Numbering goes on above the highest revision, or starts at 1 when nothing is saved.
        int first = saved.Values.DefaultIfEmpty().Max() + 1;
        for (int revision = first; ; revision++)
        {
            // The ids grow by one every 40 revisions, so saves both overwrite and create: 42 goes
            // to work-2, and 43 is the first to go to work-3.
            var work = Works.Revision($"work-{revision % (3 + revision / SavesPerNewWork)}", revision);
            Console.WriteLine($"saving {work.Id} {revision}");
            Works.Store.Save(work);
            Console.WriteLine($"saved {work.Id} {revision}");
            if (revision == first)
                Console.WriteLine("saving begins");
        }
    }
}
