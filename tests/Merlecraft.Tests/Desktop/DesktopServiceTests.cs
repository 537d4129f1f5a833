/*
 * Checks the services that the desktop gives the app: opening addresses, keeping secrets,
 * returning freed memory and fetching remote values. Most tests build the service directly and
 * pass it delegates or a temporary folder in place of the system, while the address note and the
 * memory test run in a scenario. The test framework makes a new instance for each case, so each
 * has its own folder, which Dispose removes with its content.
 */
using System.Runtime.InteropServices;
using Merlecraft.Desktop;

namespace Merlecraft.Tests;

public sealed class DesktopServiceTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The expected text is either the address handed to the system or the key of the note shown
    /// instead, and null means that neither happened. A market link is replaced by the store page
    /// only if it names this app and a page is set; for another app it ends in no_store_page.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b", null, "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=a%20b", null, "mailto:help@example.org?subject=a%20b")]
    [InlineData("market://details?id=app.merlecraft", "https://example.org/app", "https://example.org/app")]
    [InlineData("market://details?id=app.merlecraft", null, "no_store_page")]
    [InlineData("market://details?id=another.app", "https://example.org/app", "no_store_page")]
    [InlineData("file:///etc/passwd", null, null)]
    [InlineData("/usr/bin/calc", null, null)]
    [InlineData("--help", null, null)]
    public void OnlyWebAndMailAddressesAreOpened(string address, string? storePage, string? expected)
    {
        string? outcome = null;
        var build = new BuildSettings("https://example.org") { StorePageAddress = storePage };

        // Both delegates write to the same variable, so one comparison covers opening and
        // refusing. AbsoluteUri gives the escaped form, which turns a space into %20.
        new DesktopAddressOpener(build, (key, _) => outcome = key, uri => outcome = uri.AbsoluteUri).Open(address);

        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void WhereNoProgramOpensAnAddressTheNoteShowsIt() => Scenario.Run(app =>
    {
        app.WaitUntilStarted();
        app.System.HasNoPrograms = true;
        // A web address is shown in its escaped form. A mail address is cut down to the recipient,
        // since the prepared subject and body would only clutter the note.
        string note = LocalizationManager.Instance.GetString("cannot_open_address");
        (string Address, string Shown)[] cases =
        [
            ("https://example.org/help me", "https://example.org/help%20me"),
            ($"mailto:help@example.org?subject=Hi&body={MainManager.Format(MainManager.MakeBody())}", "help@example.org"),
        ];
        foreach (var (address, shown) in cases)
        {
            Links.Open(address);
            app.WaitForText($"{note}\n{shown}");
            Assert.False(app.ShowsText("subject"));
            app.TapText(LocalizationManager.Instance.GetString("ok"));
            // The note has to be gone before the next address is tried, as both notes begin with
            // the same text.
            app.WaitUntil(() => !app.ShowsText(note));
        }
    });

    [Fact]
    public void ASecretBelongsToOneOwnerDeviceAndServer()
    {
        // Each call builds a new storage, so a value that is read back has come from the folder.
        // Without the keyring the secret is kept in a file there.
        DesktopProtectedStorage Storage(string server, string device) =>
            new(folder.FullName, server, () => device, useKeyring: false);

        Storage("one", "a").Write("password", "secret");

        Assert.Equal("secret", Storage("one", "a").Read("password"));
        // Each of these two reads differs from the write in one part only, the server or the
        // device, and that alone must hide the secret.
        Assert.Null(Storage("two", "a").Read("password"));
        Assert.Null(Storage("one", "b").Read("password"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, folder.GetFiles().Single().UnixFileMode);

        // The start-up reads the password, and must get past a file that it cannot open.
        using (folder.GetFiles().Single().Open(FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Null(Storage("one", "a").Read("password"));

        Storage("one", "a").Delete("password");
        Assert.Null(Storage("one", "a").Read("password"));
    }

    [Fact]
    public void NativeMemoryFreedAmidTheHeapGoesBackToTheSystem() => Scenario.RunWithoutApp(_ =>
    {
        // Together the blocks take 100 MB, of which more than 80 MB must leave the working set.
        const int count = 100_000, size = 1000;
        static double Resident() => Environment.WorkingSet / 1e6;

        // Small blocks below one that stays in use are kept by the allocator when freed, like a closed picture's.
        var ink = Enumerable.Repeat((byte)1, size).ToArray();
        // ToList makes the allocations happen once; a lazy sequence would allocate afresh at each
        // pass.
        var blocks = Enumerable.Range(0, count).Select(_ => Marshal.AllocHGlobal(size)).ToList();
        // Pages count as resident only once they are touched, so the blocks have to be written.
        blocks.ForEach(block => Marshal.Copy(ink, 0, block, size));
        blocks[..^1].ForEach(Marshal.FreeHGlobal);
        double kept = Resident();

        Device.Memory.ReturnFreed();

        double given = kept - Resident();
        // The last block has held its place during the measurement. It is freed before the
        // assertion so that a failure does not leak it.
        Marshal.FreeHGlobal(blocks[^1]);
        Assert.True(given > 0.8 * count * size / 1e6, $"{given:F1} MB went back of {count * size / 1e6} MB freed");
    });

    [Fact]
    public async Task RemoteValuesOverrideDefaultsAndOutliveFailedFetches()
    {
        // The answers are a proper one, a page that is not JSON, a failed request and one that
        // never completes.
        Task<string>[] answers =
        [
            Task.FromResult("""{"delay": 5, "round": false, "start": "soon", "places": {"a":1}, "share": "0.5"}"""),
            Task.FromResult("<html>"),
            Task.FromException<string>(new HttpRequestException("refused")),
            new TaskCompletionSource<string>().Task,
        ];
        foreach (var answer in answers)
        {
            // Each round has a new object but the same file, so in the last three rounds the
            // values fetched in the first can only come from remote.json.
            var config = new DesktopRemoteConfig(_ => answer, Path.Combine(folder.FullName, "remote.json"));
            await config.SetDefaultsAsync(
                new Dictionary<string, object> { ["delay"] = 60, ["round"] = true, ["start"] = 2, ["ask"] = true });
            // For the task that never completes this returns only because the fetch gives up by
            // itself.
            await config.FetchAndActivateAsync();

            // The fetched 5 replaces the default 60. "soon" is no number, so start falls back to
            // its default 2, and a key known to neither side gives 0.
            Assert.Equal((5, 2, 0), (config.GetLong("delay"), config.GetLong("start"), config.GetLong("unknown")));
            Assert.Equal((false, true), (config.GetBool("round"), config.GetBool("ask")));
            // A nested object comes back as its JSON text, and a number in quotes is still read as
            // a number.
            Assert.Equal(("""{"a":1}""", 0.5), (config.GetString("places"), config.GetDouble("share")));
        }
    }
}
