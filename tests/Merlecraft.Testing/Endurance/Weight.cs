/*
 * Measures memory and scene size, taking native memory as the working set less what the collector
 * has committed.
 */
namespace Merlecraft.Testing;

/// <summary>What the app holds on to after a full collection.</summary>
public readonly record struct Weight(double ManagedMegabytes, double NativeMegabytes, int SceneObjects)
{
    private const double Megabyte = 1 << 20;

    public static Weight Of(Stage stage)
    {
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        // GetGCMemoryInfo describes the latest collection, so this one has to come before it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
        long native = Environment.WorkingSet - GC.GetGCMemoryInfo().TotalCommittedBytes;
        return new Weight(managed / Megabyte, native / Megabyte, stage.Root.SelfAndDescendants().Count());
    }
}
