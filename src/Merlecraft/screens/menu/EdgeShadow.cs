namespace Merlecraft.Screens;

/// <summary>The shadow that a bar casts on a list while the list is scrolled under it.</summary>
public sealed class EdgeShadow : Component
{
    private const float Depth = 20;
    private const float FadeSeconds = 0.1f;

    private Tween? fade;

    public bool Shown
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            fade?.Cancel();
            fade = Object.TweenAlpha(value ? 1 : 0, FadeSeconds).Eased(Ease.InOutCubic);
        }
    }

    /// <summary>Adds a hidden shadow just below a bar.</summary>
    public static EdgeShadow Under(SceneObject bar) => bar.Child("Shadow").DockBottom(Depth, bottom: -Depth)
        .With(new Box { Gradient = new(Anchor.Top, Anchor.Bottom, Theme.Ink.WithAlpha(0.1f), Theme.Ink.WithAlpha(0)) })
        .With(new UiGroup { Alpha = 0 })
        .Add(new EdgeShadow());
}
