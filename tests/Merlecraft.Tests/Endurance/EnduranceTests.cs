using Merlecraft.Desktop;

namespace Merlecraft.Tests;

/// <summary>A few of each kind of trial that the benchmarks make by the hundred.</summary>
public sealed class EnduranceTests
{
    [Fact]
    public void A_kill_while_saving_leaves_each_work_old_or_new_and_no_litter() =>
        SaveKills.Run(kills: 2, seed: 1, out _).RequireNoFault();

    [Fact]
    public void Mutated_input_is_read_or_refused_cleanly() => Mutations.Run(count: 2_000, seed: 1).RequireNoFault();

    [Fact]
    public void Random_input_logs_no_exception_and_leaves_the_way_to_the_menu_open() =>
        new Findings(1, Monkey.Run(acts: 250, seed: 1).Faults).RequireNoFault();

    [Fact]
    public void The_app_gets_over_garbage_in_every_file_and_over_a_password_that_the_server_refuses()
    {
        using var installation = new DamagedFiles();

        installation.Try(installation.Files, Damage.Garbage);
        installation.Try([installation.Files.Single(file => file.Contains("password"))], Damage.Truncated);
    }

    [Fact]
    public void The_feed_gets_its_authors_after_the_server_has_answered_garbage_for_them()
    {
        using var outages = new Outages();

        outages.Try("/social/*", Outage.Garbage);
    }

    [Fact]
    public void A_start_clears_away_half_written_files_and_no_others()
    {
        using var root = new TemporaryFolder();
        string saves = Directory.CreateDirectory(root["App/Saves"]).FullName;
        string[] kept = [Path.Combine(saves, "notes.tmp"), Path.Combine(saves, "work.dat")];
        foreach (string file in kept.Append(AtomicFile.TemporaryFor(kept[1])))
            File.WriteAllText(file, "");

        DataFolder.Open(root.Path).Dispose();

        Assert.Equal(kept, Directory.GetFiles(saves).Order());
    }
}
