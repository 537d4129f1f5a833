namespace Merlecraft.Coloring;

/// <summary>
/// A diagnostic for developers: logs in every frame what the camera's sums start from. It moves nothing.
/// </summary>
public sealed class CameraZoomerMover : Component
{
    private Rect imageRect;

    /// <summary>Set once two fingers are down, until none is.</summary>
    public bool IsMultitouch { get; private set; }

    public void SetBounds(float w, float h) => imageRect = CameraBounds.Around(w, h);

    protected override void OnFrame()
    {
        IsMultitouch = Input.TouchCount >= 2 || (IsMultitouch && Input.TouchCount > 0);
        float halfHeight = PositionsHelper.Height / 2;
        float offset = halfHeight - imageRect.Center.Y;
        float side = Math.Min(PositionsHelper.Width, PositionsHelper.Height);
        float size = PositionsHelper.Height * CameraZoomer.PictureHalfSize / side;
        Log.Info(FormattableString.Invariant(
            $"image {imageRect}, half height {halfHeight}, offset {offset}, size {size}"));
    }
}
