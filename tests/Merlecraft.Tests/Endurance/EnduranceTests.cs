/*
 * Makes short runs of the endurance trials: kills during a save, mutated input, random acts,
 * damaged files and server outages. The trials return or raise their own findings, and the fixed
 * seeds let a failing run be repeated. The last test checks directly what opening the data folder
 * clears away.
 */
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

/// <summary>A few of each kind of trial that the benchmarks make by the hundred.</summary>
public sealed class EnduranceTests
{
    [Fact]
    public void AKillWhileSavingLeavesEachWorkOldOrNewAndNoLitter() =>
        SaveKills.Run(kills: 2, seed: 1, out _).RequireNoFault();

    [Fact]
    public void MutatedInputIsReadOrRefusedCleanly() => Mutations.Run(count: 2_000, seed: 1).RequireNoFault();

    /// <summary>
    /// The monkey reports only its faults, so they are wrapped as the findings of one run to be
    /// judged like the other trials.
    /// </summary>
    [Fact]
    public void RandomInputLogsNoExceptionAndLeavesTheWayToTheMenuOpen() =>
        new Findings(1, Monkey.Run(acts: 250, seed: 1).Faults).RequireNoFault();

    [Fact]
    public void TheAppGetsOverGarbageInEveryFileAndOverAPasswordThatTheServerRefuses()
    {
        using var installation = new DamagedFiles();

        installation.Try(installation.Files, Damage.Garbage);
        // Single also demands that exactly one file has the password in its path, so a renamed
        // file fails the test instead of emptying it.
        installation.Try([installation.Files.Single(file => file.Contains("password"))], Damage.Truncated);
    }

    [Fact]
    public void TheFeedGetsItsAuthorsAfterTheServerHasAnsweredGarbageForThem()
    {
        using var outages = new Outages();

        outages.Try("/social/*", Outage.Garbage);
    }

    [Fact]
    public void AStartClearsAwayHalfWrittenFilesAndNoOthers()
    {
        using var root = new TemporaryFolder();
        string saves = Directory.CreateDirectory(root["App/Saves"]).FullName;
        // notes.tmp ends like a temporary file but does not have the name that AtomicFile gives
        // one, so it must stay. The list is in sorted order for the comparison below.
        string[] kept = [Path.Combine(saves, "notes.tmp"), Path.Combine(saves, "work.dat")];
        foreach (string file in kept.Append(AtomicFile.TemporaryFor(kept[1])))
            File.WriteAllText(file, "");

        // Opening the folder is enough to clear it; no app is started.
        DataFolder.Open(root.Path).Dispose();

        Assert.Equal(kept, Directory.GetFiles(saves).Order());
    }
}
