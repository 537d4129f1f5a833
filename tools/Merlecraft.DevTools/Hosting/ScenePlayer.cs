using System.Collections.Concurrent;

namespace Merlecraft.DevTools;

/// <summary>Plays a scene, and shows beneath it what it is for and the newest lines of the log.</summary>
public sealed class ScenePlayer(DevScene scene) : GuiComponent
{
    private const int MostLines = 200;

    private readonly ConcurrentQueue<LogEntry> arrived = new();
    private List<GuiLine> lines = [];
    private Routine? playing;
    private float position;

    public bool IsDone => playing is { IsRunning: false };

    protected override void OnWake() => Log.Written += arrived.Enqueue;

    protected override void OnFirstFrame() => playing = Run(scene.Play(Object.Child("Scene")));

    protected override void OnGui(Gui gui)
    {
        while (arrived.TryDequeue(out var entry))
        {
            var color = entry.Level == LogLevel.Info ? Color.White : Theme.Gold;
            lines = [.. GuiLine.Of(entry.Message, color).Concat(lines).Take(MostLines)];
        }

        string state = scene.NeedsClicks ? "" : IsDone ? " (done)" : " (running)";
        gui.Label(SceneLayout.Caption, $"{scene.Name}{state}: {scene.Summary}", Theme.Ink, SceneLayout.FontSize);
        position = gui.ScrollList(SceneLayout.Log, position, lines, SceneLayout.FontSize, SceneLayout.ScrollBarWidth);
    }

    protected override void OnDestroyed() => Log.Written -= arrived.Enqueue;
}
