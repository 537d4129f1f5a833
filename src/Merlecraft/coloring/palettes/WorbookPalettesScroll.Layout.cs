namespace Merlecraft.Coloring;

public sealed partial class WorbookPalettesScroll
{
    private const string PaletteImageName = "paletteImage";
    private const float NarrowestSlot = 10;
    private const float EdgeInset = 2;

    /// <summary>The share of the way to the next palette over which the name fades.</summary>
    private const float LabelFade = 0.8f;

    /// <summary>The edges of the slots, from left to right.</summary>
    private readonly List<float> positions = [];
    private readonly List<ColorRect> colorsImages = [];
    private float totalWidth;

    /// <summary>The distance from the middle slot's centre to its neighbour's.</summary>
    private float deltaWidth;

    /// <summary>
    /// The rectangle that fills the middle slot at rest: each lies one slot to the left of its index.
    /// </summary>
    private int CentralRect => colorsImages.Count / 2 + 1;

    /// <summary>Builds the slots and their rectangles, once, for the strip's present width.</summary>
    public void InitSizes()
    {
        if (colorsImages.Count > 0)
            return;
        totalWidth = Object.Size.X;
        positions.AddRange((totalWidth - centralColorWidth) / 2, (totalWidth + centralColorWidth) / 2);
        for (float width = centralColorWidth; positions[1] > 0;)
        {
            width = Math.Max(width * colorShrinkingFactor, NarrowestSlot);
            positions.Insert(0, positions[0] - width);
            positions.Add(positions[^1] + width);
        }

        for (int i = 0; i < positions.Count - 1; i++)
            colorsImages.Add(colorRectImage(Object.Child(PaletteImageName + i)));
        deltaWidth = (positions[CentralRect + 1] - positions[CentralRect - 1]) / 2;
        label.Object.BringToFront();
        label.Object.SetSize(Axis.Horizontal, centralColorWidth - labelPadding);
        SetColors();
        SetPositions();
    }

    private void SetPositions()
    {
        for (int i = 0; i < colorsImages.Count; i++)
        {
            float slot = i - 1 + currentPosition;
            colorsImages[i].SetPosition(EdgeAt(slot), EdgeAt(slot + 1), EdgeInset, totalWidth - EdgeInset);
        }

        UpdateLabelPosition();
    }

    /// <summary>Where an edge lies on its way between two of the slots' edges.</summary>
    private float EdgeAt(float slot)
    {
        slot = Math.Max(slot, 0);
        return float.Lerp(positions[(int)slot], positions[(int)slot + 1], slot % 1);
    }

    private void UpdateLabelPosition()
    {
        float away = 2 * Math.Abs(currentPosition);
        label.Color = Color.White.WithAlpha(Math.Min((1 - away) / LabelFade, 1));
        label.Object.Scale = new Vector2(float.Lerp(1, colorShrinkingFactor, away));
        float x = totalWidth / 2 + currentPosition * deltaWidth;
        label.Object.LocalPosition = label.Object.LocalPosition with { X = x };
    }

    /// <summary>One palette's place in the strip, and the graphic that shows its colour.</summary>
    public sealed class ColorRect(Graphic img, SceneObject rt)
    {
        public SceneObject Object => rt;

        public void SetPosition(float startX, float endX, float minX, float maxX)
        {
            (startX, endX) = (Math.Clamp(startX, minX, maxX), Math.Clamp(endX, minX, maxX));
            rt.SetSize(Axis.Horizontal, endX - startX + 1);
            rt.LocalPosition = rt.LocalPosition with { X = (startX + endX) / 2 };
        }

        public void SetColor(Color color) => img.Color = color;
    }
}
