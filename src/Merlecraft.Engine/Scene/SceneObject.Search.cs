namespace Merlecraft.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a kind on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest component of a kind on this object or one of its parents.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every component of a kind on this object and below it, active or not, from back to front.</summary>
    public IEnumerable<T> AllBelow<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    /// <summary>The first object of that name below this one, active or not.</summary>
    public SceneObject? Find(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This object and all below it, active or not, from back to front.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var waiting = new Stack<SceneObject>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }
}
