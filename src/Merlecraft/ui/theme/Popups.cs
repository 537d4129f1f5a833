namespace Merlecraft.UI;

/// <summary>The pieces of a view that asks one question over a dimmed screen.</summary>
public static class Popups
{
    private const float EmblemSize = 176;

    /// <summary>Adds a scrim and a panel that come in whenever the view is switched on, and gives the panel.</summary>
    public static SceneObject Popup(this SceneObject root, Action? dismissed)
    {
        var scrim = root.Scrim(dismissed);
        var panel = root.DialogPanel();
        root.Add(new Entrance(root.Add(ViewTransitions.Dialog(panel, scrim))));
        return panel;
    }

    /// <summary>An icon on a disc of its own colour, as one line of a column.</summary>
    public static SceneObject Emblem(this SceneObject column, VectorShape icon, Color? color = null)
    {
        var ink = color ?? Theme.Accent;
        var line = column.Child("Emblem").Sized(0, EmblemSize);
        line.Child("Disc").Place(Anchor.Center, EmblemSize, EmblemSize)
            .With(new Box { Color = ink.WithAlpha(0.12f), Radius = Box.Round })
            .Glyph(icon, ink, EmblemSize / 2);
        return line;
    }

    private sealed class Entrance(GUIBaseViewAnimations animations) : Component
    {
        protected override void OnActivate() => animations.ShowWindow();
    }
}
