namespace Merlecraft.Engine.Tests;

/// <summary>A headless stage with a canvas, and a journal for the test to write what happened into.</summary>
internal sealed class StageFixture : IDisposable
{
    public StageFixture() => Canvas = Stage.Root.Child("Canvas").With(new UiCanvas());

    public HeadlessHost Host { get; } = new();

    public Stage Stage => Host.Stage;

    public SceneObject Canvas { get; }

    public List<string> Journal { get; } = [];

    /// <summary>What has been written since the last call.</summary>
    public string Take()
    {
        string entries = string.Join(" ", Journal);
        Journal.Clear();
        return entries;
    }

    public void Dispose() => Host.Dispose();
}
