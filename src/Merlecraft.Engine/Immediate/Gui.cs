namespace Merlecraft.Engine;

/// <summary>
/// The immediate-mode GUI: each call shows one control for this frame and returns what the user did to it. Rectangles
/// count from the top-left corner of the screen or of the open window, with y down. The n-th call of a frame reuses the
/// n-th widget of the frame before, so an unchanged GUI draws nothing anew and an empty one has no objects at all.
/// </summary>
public sealed class Gui
{
    /// <summary>Screen pixels to a unit of the GUI, which keeps its small print readable in a desktop window.</summary>
    public const float Scale = 1.5f;

    /// <summary>In front of all that the app shows; only a host's modals should go higher.</summary>
    private const int CanvasOrder = 9000;

    private readonly Component owner;
    private readonly int depth;
    private readonly List<Component> widgets = [];
    private SceneObject? canvas;
    private Vector2 origin;
    private int used;

    internal Gui(Component owner, int depth) => (this.owner, this.depth) = (owner, depth);

    public static Vector2 ScreenSize => Screen.Size / Scale;

    public static Rect SafeArea => new(
        new Vector2(Screen.SafeArea.X, Screen.Height - Screen.SafeArea.Max.Y) / Scale, Screen.SafeArea.Size / Scale);

    /// <summary>The hint of the button under the pointer, among those shown so far in this frame.</summary>
    public string Hint { get; private set; } = "";

    /// <returns>Whether the button was clicked in this frame.</returns>
    public bool Button(Rect rect, string text, string hint = "")
    {
        var button = Next<GuiButton>(rect);
        if (button.State is ControlState.Hovered or ControlState.Pressed)
            Hint = hint;
        return button.Show(text);
    }

    public void Label(Rect rect, string text, Color color, float fontSize)
    {
        var label = Next<Label>(rect);
        (label.Text, label.Color, label.FontSize) = (text, color, fontSize);
        (label.Align, label.VerticalAlign) = (HorizontalAlign.Left, VerticalAlign.Top);
    }

    /// <summary>
    /// Shows wrapped lines of text that scroll by drag, wheel and bar. Pass a new list when they change.
    /// </summary>
    /// <param name="position">How many lines have passed the top edge.</param>
    /// <returns>The position after the user's scrolling.</returns>
    public float ScrollList(Rect rect, float position, IReadOnlyList<GuiLine> lines, float fontSize, float barWidth) =>
        Next<GuiList>(rect).Show(position, lines, fontSize, barWidth);

    /// <summary>Shows a window. The controls up to <see cref="EndWindow"/> count from its corner.</summary>
    /// <param name="handle">The part of the window that it is dragged by.</param>
    /// <returns>The rectangle after the user's dragging.</returns>
    public Rect BeginWindow(int id, Rect rect, string title, Rect handle)
    {
        var window = Next<GuiWindow>(rect);
        rect = window.Show(id, rect, title, handle);
        Put(window.Object, rect);
        origin = rect.Min;
        return rect;
    }

    public void EndWindow() => origin = Vector2.Zero;

    internal void Begin() => (used, origin, Hint) = (0, Vector2.Zero, "");

    internal void End()
    {
        DropUnused();
        if (used > 0)
            return;
        canvas?.Destroy();
        canvas = null;
    }

    private T Next<T>(Rect rect)
        where T : Component, new()
    {
        if (used == widgets.Count || widgets[used] is not T)
        {
            DropUnused();
            canvas ??= owner.Object.Child("Gui")
                .With(new UiCanvas { Order = CanvasOrder + depth, ReferenceSize = ScreenSize });
            widgets.Add(canvas.Child(typeof(T).Name).Add(new T()));
        }

        Put(widgets[used].Object, rect);
        return (T)widgets[used++];
    }

    private void Put(SceneObject widget, Rect rect) =>
        widget.Place(Anchor.TopLeft, rect.Width, rect.Height, origin.X + rect.X, origin.Y + rect.Y);

    private void DropUnused()
    {
        for (int i = used; i < widgets.Count; i++)
            widgets[i].Object.Destroy();
        widgets.RemoveRange(used, widgets.Count - used);
    }
}
