using static Merlecraft.Coloring.ColorizationModeModel;

namespace Merlecraft.Coloring;

/// <summary>An area of the picture, whose finished fills go to the bake.</summary>
public sealed class SimpleImageLayer : BaseImageLayer
{
    /// <summary>The quad in the layer's own space.</summary>
    public Rect Rect => Renderer.Bounds;

    /// <summary>The background is baked without a rim.</summary>
    public bool IsBackground => Object.Name.Contains(PictureData.BackgroundName, StringComparison.Ordinal);

    protected override bool TakesFrames => false;

    /// <summary>Moves the area's place in the bake to where it lies in a canvas of half the size.</summary>
    public void HalveStart() => (StartX, StartY) = ((short)(StartX / 2), (short)(StartY / 2));

    protected override void ColorLayer(
        Vector2 uv, Color color, Color secondColor, BrushType brushType, bool fast, bool onLoad)
    {
        StopRoutines();
        if (onLoad)
        {
            Hide();
            return;
        }

        var picture = Object.GetAbove<ColoringImage>()!;
        if (fast)
        {
            Bake();
            return;
        }

        // An earlier fill that finished baking now would switch the quad off in the middle of this wave.
        picture.MainImageController.Withdraw(this);
        StartWave(() =>
        {
            Bake();
            picture.MainImageController.ShowOnDevice(this);
        });

        void Bake() => picture.ColorLayer(this, uv, color, secondColor, brushType);
    }
}
