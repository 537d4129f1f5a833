using Merlecraft.Server;

namespace Merlecraft.Testing;

/// <summary>
/// A server that holds a published work and a backup, and journeys of a second computer through every kind of request
/// while that server fails. The kinds are those that an undisturbed journey is seen to send.
/// </summary>
public sealed class Outages : IDisposable
{
    private readonly TemporaryFolder serverData = new();

    public Outages()
    {
        using var server = StartServer(serverData.Path);
        using var first = new Scenario { Server = server.Address, Prepare = Journey.Prepare };
        first.Play(Journey.Precede);
    }

    /// <summary>Each kind of request in turn meets each outage.</summary>
    public Findings OneByOne(out List<string> kinds)
    {
        kinds = Travel(null);
        return Findings.Of(
            [.. kinds.SelectMany(_ => Enum.GetValues<Outage>(), (kind, outage) => (kind, outage))],
            trial => Try(trial.kind, trial.outage));
    }

    public void Try(string kind, Outage outage) =>
        Findings.Require(Travel((kind, outage)).Contains(kind), "The request was never sent.");

    public void Dispose() => serverData.Dispose();

    private static ContentServer StartServer(string folder) =>
        ContentServer.StartAsync(new ServerSettings { DataDir = folder }).GetAwaiter().GetResult();

    private List<string> Travel((string Kind, Outage Outage)? failure)
    {
        using var folder = new TemporaryFolder();
        Folders.Copy(serverData.Path, folder.Path);
        string flagFile = folder["outage"];
        using var server = StartServer(folder.Path);
        using var relay = new FailingRelay(server.Address, flagFile, failure);
        using var scenario = new Scenario { Server = relay.Address, Prepare = Journey.Prepare };
        bool hasStarted = false;
        for (bool mayBeGarbage = failure?.Outage == Outage.Garbage; !hasStarted; mayBeGarbage = false)
        {
            scenario.Play(app =>
            {
                var journey = new Journey(app, flagFile);
                if (hasStarted = journey.Start(mayBeGarbage))
                    journey.UseEverything();
            });
        }

        scenario.Play(app => new Journey(app, flagFile).ComeBack());
        return [.. relay.Kinds.Order()];
    }
}
