/*
 * Turns pointer drags and button clicks into movement of the content. A drag follows one pointer
 * and on release gives Snap the signed distance that SnapDistance works out; a button gives Snap
 * one page's pitch. Both share m_drag, which stays set until the snap has landed, turning away new
 * drags and unforced button moves and holding back OnSelectIndex.
 */
namespace Merlecraft.UI;

// Dragging, the navigation buttons, and the snap that ends both.
public sealed partial class SkeldScrollRect
{
    /// <summary>A shorter drag springs back.</summary>
    private const float PageTurnDistance = 100;

    /// <summary>Less content than this beyond the view's end counts as none.</summary>
    private const float EndTolerance = 5;

    private int m_pointerId = -1;
    private float m_startDragPos;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (m_drag)
            return;
        m_startDragPos = Position;
        Follow(pointer);
        m_drag = true;
        m_pointerId = pointer.Id;
        OnDragStart.SafeInvoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (pointer.Id != m_pointerId)
            return;
        Follow(pointer);
        UpdateScale(all: false);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Id != m_pointerId)
            return;
        Follow(pointer);
        Run(Snap(SnapDistance(Position - m_startDragPos)));
        OnSwipe.SafeInvoke();
    }

    /// <param name="force">Moves even while another move is under way.</param>
    public void NextButtonClick(bool force)
    {
        if (!IsRunning)
            return;

        if (!m_drag || force)
        {
            // Measures how far into the content the view reaches. With three pages of 300, no
            // spacing and a view of 300, Position -300 gives 600, short of 900, so there is a page
            // to move to; at -600 there is none.
            float viewEnd = Onward * Position + (Horizontal ? Object.Size.X : m_rectHeight);
            if (m_list.Count > 0 && viewEnd + EndTolerance < LengthBy(m_currentElement))
                StartButtonMove(Onward * Pitch(m_currentElement));
            OnNavigationButtonClick.SafeInvoke();
        }

        OnContentPositionChanged.SafeInvoke();
    }

    /// <param name="force">Moves even while another move is under way.</param>
    public void PrevButtonClick(bool force)
    {
        if (!IsRunning || (m_drag && !force))
            return;
        if (PrevAvailable)
            StartButtonMove(-Onward * Pitch(m_currentElement - 1));
        OnNavigationButtonClick.SafeInvoke();
    }

    private void StartButtonMove(float distance)
    {
        Run(Snap(distance));
        OnDragStart.SafeInvoke();
    }

    /// <summary>
    /// Converts screen pixels to canvas units: 10 pixels on a screen of 1080 with a canvas of 540
    /// move the content by 5.
    /// </summary>
    private void Follow(PointerEvent pointer) =>
        Position += pointer.Delta.Along(Axis) * m_screenWidth / Screen.Size.Along(Axis) * (Inverted ? -1 : 1);

    private float SnapDistance(float dragged)
    {
        if (m_list.Count == 0 || Math.Abs(dragged) < PageTurnDistance)
            return -dragged;
        return Horizontal ? HorizontalSnapDistance(dragged) : VerticalSnapDistance(dragged);
    }

    /// <summary>
    /// A positive drag heads for earlier pages. With a pitch of 300, a drag of 170 rounds to one
    /// page and leaves 130 to go; one of 500 rounds to two and leaves 100. The minimum of one page
    /// lets a drag of 120 still turn. Beyond either end, the distance leads back to the first or
    /// last page instead.
    /// </summary>
    private float HorizontalSnapDistance(float dragged)
    {
        float pages = Math.Max(1, MathF.Round(Math.Abs(dragged) / Pitch(m_currentElement)));
        if (dragged > 0)
            return Position > 0 ? -Position : Pitch(0) * pages - dragged;
        return Object.Size.X - Position > LengthBy(0)
            ? -Pitch(0) * (m_list.Count - 1) - Position
            : -Pitch(m_currentElement) * pages - dragged;
    }

    /// <summary>
    /// Signs are opposite to the horizontal case, and a drag turns one page at most. Near the top
    /// the content returns to 0; past the end it aligns its end with the view's.
    /// </summary>
    private float VerticalSnapDistance(float dragged)
    {
        if (dragged < 0)
            return Position < m_rectHeight ? -Position : -Pitch(m_currentElement) - dragged;
        return Position + m_rectHeight > LengthBy(m_currentElement)
            ? Content.Size.Y - m_rectHeight - Position
            : Pitch(m_currentElement) - dragged;
    }

    private IEnumerator<Wait> Snap(float remaining)
    {
        m_drag = true;
        do
        {
            float reach = Time.Delta * Speed;
            // The last step equals what remains, so the subtraction gives exactly 0 and the loop
            // can test for it. At speed 5000 and frames of 0.02 seconds, 130 is covered as 100 and
            // 30.
            float step = Math.Clamp(remaining, -reach, reach);
            Position += step;
            remaining -= step;
            if (remaining != 0)
                UpdateScale(all: false);
            yield return Wait.Frame;
        }
        while (remaining != 0);

        // Must be cleared first, since UpdateImageIndex reports the page only while it is false.
        // SetIndex then places the content exactly on the page found.
        m_drag = false;
        UpdateImageIndex();
        SetIndex(m_currentElement);
        UpdateScale(all: false);
    }
}
