using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

public sealed partial class MainImageController
{
    /// <summary>A fill that waits to be baked, and how far its bake has come.</summary>
    /// <param name="Layer">The area.</param>
    /// <param name="ClickPoint">Where a gradient spreads from, in the area's pixels.</param>
    /// <param name="ColorClick">The colour at the click point.</param>
    /// <param name="ColorBack">The chosen colour, which a gradient reaches at the farthest corner.</param>
    /// <param name="BrushType">Whether it is a gradient.</param>
    public sealed record QueueElement(
        SimpleImageLayer Layer, Vector2 ClickPoint, Color ColorClick, Color ColorBack, BrushType BrushType)
    {
        public Texture Texture => Layer.Texture;

        public short StartX => Layer.StartX;

        public short StartY => Layer.StartY;

        public int OriginalWidth { get; } = (int)Layer.PixelSize.X;

        public int OriginalHeight { get; } = (int)Layer.PixelSize.Y;

        public int Pixels => OriginalWidth * OriginalHeight;

        /// <summary>The bounding box in the canvas, in texels from its bottom-left corner.</summary>
        public Rect Bounds => new(StartX, StartY, OriginalWidth, OriginalHeight);

        /// <summary>Whether the canvas on the graphics device shows the fill already, in place of its quad.</summary>
        public bool IsOnDevice { get; set; }

        /// <summary>The column of the next block.</summary>
        public int StepX { get; set; }

        /// <summary>The row of the next block.</summary>
        public int StepY { get; set; }
    }
}
