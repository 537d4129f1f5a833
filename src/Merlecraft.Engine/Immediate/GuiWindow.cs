namespace Merlecraft.Engine;

/// <summary>The widget behind <see cref="Gui.BeginWindow"/>: a panel that is dragged by its title bar.</summary>
internal sealed class GuiWindow : Component, IDragHandler
{
    private readonly Label title = new() { FontSize = GuiLook.CaptionSize, Font = Font.SemiBold, Wrap = false };
    private int? shownId;
    private Vector2 corner;
    private Vector2? grabbedCorner;
    private Vector2? draggedCorner;

    public Rect Show(int id, Rect rect, string text, Rect handle)
    {
        if (shownId != id)
            (shownId, grabbedCorner, draggedCorner) = (id, null, null);
        handle = handle.Intersection(new Rect(Vector2.Zero, rect.Size));
        title.Text = text;
        title.Object.Place(Anchor.TopLeft, handle.Width, handle.Height, handle.X, handle.Y);

        // Some of the title bar stays on the screen, or there would be no way to fetch the window back.
        var grip = new Vector2(2 * handle.Height, handle.Height);
        corner = draggedCorner is { } wanted
            ? Vector2.Clamp(wanted, grip - handle.Max, Gui.ScreenSize - grip - handle.Min)
            : rect.Min;
        draggedCorner = null;
        return new Rect(corner, rect.Size);
    }

    public void OnBeginDrag(PointerEvent pointer) => grabbedCorner = pointer.Target == title.Object ? corner : null;

    public void OnDrag(PointerEvent pointer) =>
        draggedCorner = grabbedCorner + (pointer.Position - pointer.PressPosition) * new Vector2(1, -1) / Gui.Scale;

    protected override void OnWake()
    {
        Object.Add(new Box { Color = GuiLook.Window, Radius = GuiLook.Corner, CatchesPointer = true });
        Object.Child("TitleBar")
            .With(new Box { Color = GuiLook.Face, Radius = GuiLook.Corner, CatchesPointer = true })
            .Add(title);
    }
}
