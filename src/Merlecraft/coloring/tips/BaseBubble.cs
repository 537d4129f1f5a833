using static Merlecraft.Coloring.TutorialWorkbookAnimation;

namespace Merlecraft.Coloring;

/// <summary>One tool tip: a text and a place for a bubble object. It shows at most once in a run.</summary>
public abstract class BaseBubble
{
    private SceneObject go = null!;
    private TranslatableText txt = null!;
    private Motion showing;

    public abstract BubbleType BType { get; }

    public abstract string Key { get; }

    public abstract Vector2 LocalPosition { get; }

    public abstract BubbleType Next { get; }

    /// <summary>Whether the tip is shown now.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Whether the tip has ever been shown.</summary>
    public bool FlagActivated { get; private set; }

    public void Initialize(SceneObject bubbleObject, Motion motion)
    {
        (go, showing) = (bubbleObject, motion);
        go.Active = true;
        txt = go.AllBelow<TranslatableText>().First();
        OnInitialize();
    }

    public void Activate()
    {
        if (FlagActivated)
            return;
        go.Active = true;
        Redraw();
        showing.Scale(go).Apply();
        OnActivate();
        IsActivated = FlagActivated = true;
    }

    public void Redraw()
    {
        txt.SetKey(Key);
        go.LocalPosition = LocalPosition;
        OnRedraw();
    }

    /// <summary>Leaves the object as it looks, for the next tip to take over.</summary>
    public void Deactivate()
    {
        OnDeactivate();
        IsActivated = false;
    }

    public IEnumerator<Wait> DeactivateAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Deactivate();
    }

    public void ForceDeactivate()
    {
        Tween.CancelAll(go);
        go.Scale = Vector2.Zero;
        Deactivate();
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnRedraw()
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }
}
