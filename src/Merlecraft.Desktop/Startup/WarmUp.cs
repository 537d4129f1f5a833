using System.Runtime;

namespace Merlecraft.Desktop;

/// <summary>Puts the other cores to work on the first frame while the main thread waits for its window.</summary>
internal static class WarmUp
{
    public static void Start(DataFolder folder)
    {
        // The runtime notes there what each start compiles, and compiles it ahead in the next.
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile("startup.profile");

        Task.Run(MerlecraftApp.WarmUp);
        Task.Run(() => TextLayout.Create(DesktopApp.Title, new TextStyle(Font.Bold, 1), float.MaxValue).Dispose());

        // The device's id is the first use of the system's cryptography library, which is slow to load.
        Task.Run(() => DesktopFacts.DescribeSystem());
    }
}
