namespace Merlecraft.Engine;

/// <summary>
/// The root of a tree of widgets, drawn over what the camera sees. It covers the screen and is scaled so that it is
/// always as high as its reference size.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>Canvases with a higher order lie in front.</summary>
    public int Order { get; init; }

    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Cover();
        }
    } = ScreenInfo.Phone.Size;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => Screen.Height / ReferenceSize.Y;

    protected override void OnWake()
    {
        Object.IsCanvas = true;
        Cover();
    }

    protected override void OnActivate()
    {
        var canvases = Object.Stage.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
        Cover();
    }

    protected override void OnDeactivate() => Object.Stage.Canvases.Remove(this);

    private void Cover()
    {
        Object.Size = Screen.Size / ScaleFactor;
        Object.Scale = new Vector2(ScaleFactor) / (Object.Parent?.WorldScale ?? Vector2.One);
        Object.WorldPosition = Screen.Size * Object.Pivot;
    }
}
