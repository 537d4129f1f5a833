namespace Merlecraft.Coloring;

/// <summary>Sizes a bubble's body to its text, and moves it aside as far as it must to stay on the screen.</summary>
public sealed class HintBubbleFitter(float maxWidth, float screenMargin) : FitToContent
{
    protected override float Limit(Axis axis, float preferred)
    {
        if (axis == Axis.Vertical || preferred <= maxWidth)
            return preferred;

        // Lines of about equal length look better than a full one with a word hanging below it.
        return Math.Min(maxWidth, preferred / MathF.Ceiling(preferred / maxWidth) + maxWidth / 4);
    }

    protected override void OnLateFrame()
    {
        float room = (PositionsHelper.Width - Object.Size.X) / 2 - screenMargin;
        float tailX = (Object.Parent!.WorldPosition.X - Screen.Width / 2f) / PositionsHelper.ScaleFactor;
        Object.AnchoredPosition = Object.AnchoredPosition with { X = Math.Max(-room, Math.Min(tailX, room)) - tailX };
    }
}
