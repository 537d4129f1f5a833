/*
 * Tests that SettingsStore keeps typed values across openings, saves without being told to, sets
 * unreadable files aside and stops writing once closed. The cases use one file path inside a
 * temporary folder. xUnit builds a new instance for each case, so no case sees another's file, and
 * Dispose deletes the folder afterwards.
 */
namespace Merlecraft.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ValuesComeBackInTheirOwnKind()
    {
        using (var store = new SettingsStore(FilePath))
        {
            store.Set("text", "два\n\"lines\"");
            store.Set("integer", 2);
            store.Set("float", 2f);
            store.Set("endless", float.PositiveInfinity);
            store.Set("gone", 1);
            store.Remove("gone");
        }

        // The first store is disposed by now, so these values come from the file and not from its
        // memory.
        using var reopened = new SettingsStore(FilePath);
        Assert.Equal("два\n\"lines\"", reopened.GetString("text"));
        // Kinds are not converted: 2 stored as an integer reads as 0 when asked for as a float,
        // and the other way round.
        Assert.Equal((2, 0f), (reopened.GetInt("integer"), reopened.GetFloat("integer")));
        Assert.Equal((0, 2f), (reopened.GetInt("float"), reopened.GetFloat("float")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("endless"));
        Assert.False(reopened.Has("gone"));
    }

    [Fact]
    public void ChangesReachTheDiskWithoutAFlush()
    {
        using var store = new SettingsStore(FilePath);
        for (int i = 1; i <= 500; i++)
            store.Set("count", i);

        // Each poll opens the file afresh, as only a new store shows what is on disk; the wait
        // ends after 20 seconds.
        Assert.True(SpinWait.SpinUntil(() => new SettingsStore(FilePath).GetInt("count") == 500, 20_000));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"uid\": \"cut of")]
    [InlineData("[1]")]
    [InlineData("{\"a\": true}")]
    [InlineData("{\"a\": 1e40}")]
    [InlineData("{\"a\": {}}")]
    public void ADamagedFileIsSetAside(string content)
    {
        File.WriteAllText(FilePath, content);

        using var store = new SettingsStore(FilePath);

        Assert.False(store.Has("a"));
        Assert.Equal(content, File.ReadAllText(FilePath + SettingsStore.DamagedSuffix));
    }

    [Fact]
    public void AClosedStoreWritesNothingBack()
    {
        var store = new SettingsStore(FilePath);
        store.Set("before", 1);
        store.Close();
        File.Delete(FilePath);

        // A closed store still takes values in memory, but neither Set nor the later Dispose may
        // bring the deleted file back.
        store.Set("after", 2);
        store.Dispose();

        Assert.Equal(2, store.GetInt("after"));
        Assert.Empty(folder.GetFiles());
    }
}
