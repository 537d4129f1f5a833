namespace Merlecraft.Engine;

/// <summary>
/// A node of the scene: a named rectangle with children and components. A new object belongs to no scene, so a whole
/// tree can be built and wired before it is given a parent and its components wake.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public SceneObject(string name)
    {
        Name = name;
        Stage = Stage.Current;
    }

    public string Name { get; set; }

    /// <summary>A free tag by which gestures and taps tell what lies under the pointer.</summary>
    public string? Layer { get; set; }

    public Stage Stage { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The children from back to front.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>This object's own switch; <see cref="IsLive"/> also counts those of its parents.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            Stage.VerifyThread();
            active = value;
            RefreshLife();
        }
    }

    /// <summary>Whether the object is in the scene and it and all its parents are active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            RequestLayout();
        }
    }

    /// <summary>A canvas is drawn and hit in its own turn, so the walk over another passes it by.</summary>
    internal bool IsCanvas { get; set; }

    // Walks that run on every frame index these lists directly, which allocates no enumerator.
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>Creates an object as the frontmost child of this one.</summary>
    public SceneObject Child(string name) => new SceneObject(name).SetParent(this);

    /// <summary>
    /// Makes this the frontmost child of a parent, keeping its anchors and its position against them.
    /// </summary>
    public SceneObject SetParent(SceneObject? parent)
    {
        Stage.VerifyThread();
        if (parent == Parent)
            return this;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be put inside itself.");

        RequestLayout();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();
        RefreshLife();
        return this;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Adds a component, which wakes at once when the object is live.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Stage.VerifyThread();
        component.Attach(this);
        components.Add(component);
        component.Wake();
        component.RefreshRunning();
        RequestLayout();
        return component;
    }

    /// <summary>Ends one component as <see cref="Destroy"/> would, and leaves the object.</summary>
    public void Remove(Component component)
    {
        Stage.VerifyThread();
        if (!components.Remove(component))
            return;
        component.StopRoutines();
        component.Enabled = false;
        component.Destroy();
    }

    /// <summary>Ends the object and all below it at once: routines and tweens stop, components are told.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;

        // A component may have answered its deactivation by destroying the object.
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Destroy();
        DestroyChildren();
        SetParent(null);
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var child = children[^1];
            child.Destroy();
            if (child.Parent == this)
                child.SetParent(null);
        }
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void MakeRoot() => IsLive = true;

    private void RefreshLife()
    {
        RequestLayout();
        bool live = active && !IsDestroyed && (this == Stage.Root || Parent is { IsLive: true });
        if (live == IsLive)
            return;

        // The whole tree changes state and wakes before anything in it is activated, so that a component can rely on
        // its neighbours. The list also keeps the walk safe from callbacks that rearrange the tree.
        List<Component> affected = [];
        SetLive(live, affected);
        RequestLayout();
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.RefreshRunning();
    }

    private void SetLive(bool live, List<Component> affected)
    {
        IsLive = live;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active)
                child.SetLive(live, affected);
        }
    }
}
