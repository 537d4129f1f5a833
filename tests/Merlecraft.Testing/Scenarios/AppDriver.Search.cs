namespace Merlecraft.Testing;

// Finding things. A path is an object's name, after the names of any of its parents: "Share/Back". Only live objects
// are found, and of several the frontmost.
public sealed partial class AppDriver
{
    /// <summary>The text of every live label that has one, from back to front.</summary>
    public IReadOnlyList<string> Texts =>
        [.. LiveComponents<Label>().Select(label => label.Text).Where(text => text != "")];

    public bool Shows(string path) => FindAll(path).Count > 0;

    public bool ShowsText(string part) => Texts.Any(text => text.Contains(part, StringComparison.Ordinal));

    /// <summary>Every live object at a path, from back to front.</summary>
    public IReadOnlyList<SceneObject> FindAll(string path)
    {
        string[] names = path.Split('/');
        return [.. LiveObjects().Where(node => node.Name == names[^1] && IsBelow(node, names.AsSpan(..^1)))];
    }

    /// <summary>Every running component of a kind, from back to front.</summary>
    public IReadOnlyList<T> LiveComponents<T>()
        where T : Component => [.. Stage.Root.AllBelow<T>().Where(component => component.IsRunning)];

    /// <summary>Waits until there is an object at a path.</summary>
    public SceneObject WaitFor(string path, float seconds = Patience)
    {
        WaitUntil(() => Shows(path), seconds, $"\"{path}\"");
        return FindAll(path)[^1];
    }

    /// <summary>Waits until a component of a kind is running.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : Component
    {
        WaitUntil(() => LiveComponents<T>().Count > 0, seconds, $"a {typeof(T).Name}");
        return LiveComponents<T>()[^1];
    }

    public void WaitForText(string part, float seconds = Patience) =>
        WaitUntil(() => ShowsText(part), seconds, $"the text \"{part}\"");

    public void WaitUntilGone(string path, float seconds = Patience) =>
        WaitUntil(() => !Shows(path), seconds, $"\"{path}\" to go");

    private static bool IsBelow(SceneObject node, ReadOnlySpan<string> names) => names.IsEmpty
        || (node.Parent is { } parent && IsBelow(parent, parent.Name == names[^1] ? names[..^1] : names));

    private IEnumerable<SceneObject> LiveObjects() => Stage.Root.SelfAndDescendants().Where(node => node.IsLive);

    /// <summary>Waits until one of some objects stands still where a press reaches it, and says where.</summary>
    private Vector2 Reach(Func<IEnumerable<SceneObject>> candidates, string what)
    {
        Vector2? before = null, now = null;
        bool reached = TryWaitUntil(
            () =>
            {
                (before, now) = (now, candidates().LastOrDefault(IsWithinReach)?.WorldRect.Center);
                return Vector2.Distance(before ?? Vector2.NaN, now ?? Vector2.NaN) < 0.5f;
            },
            Patience);
        return reached ? now!.Value : throw new StepFailedException($"Cannot reach {what}: {Obstacle()}.");

        string Obstacle() => candidates().LastOrDefault() switch
        {
            null => "it does not show",
            _ when now is not null => "it keeps moving",
            _ when !TakesInput => "input is switched off",
            { WorldRect.Center: var middle } =>
                $"a press at {middle} lands on {Stage.Pointers.Frontmost(middle)?.ToString() ?? "nothing"}",
        };
    }

    internal bool IsWithinReach(SceneObject target)
    {
        var middle = target.WorldRect.Center;
        return TakesInput
            && new Rect(Vector2.Zero, Stage.Screen.Size).Contains(middle)
            && target.GetAbove<UiGroup>() is not { Interactable: false }
            && Stage.Pointers.Frontmost(middle) is { } hit
            && (hit.IsWithin(target) || target.IsWithin(hit));
    }

    private bool TakesInput => Stage.Pointers.Enabled || Stage.Input.Modal is not null;
}
