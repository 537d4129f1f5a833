namespace Merlecraft.UI;

/// <summary>Scales a canvas so that its safe area has the reference height, and keeps a container inside it.</summary>
public sealed class SafeAreaCanvasFitter(UiCanvas canvasScaler, SceneObject container) : Component
{
    protected override void OnWake()
    {
        var safe = Screen.SafeArea;
        float oldHeight = canvasScaler.ReferenceSize.Y;
        float newHeight = oldHeight / (safe.Height / Screen.Height);
        canvasScaler.ReferenceSize = canvasScaler.ReferenceSize with { Y = newHeight };

        float top = Screen.Height - safe.Max.Y;
        float unitsPerPixel = newHeight / Screen.Height;
        container.SetOffsets(
            container.OffsetMin with { Y = safe.Y * unitsPerPixel },
            container.OffsetMax with { Y = -top * unitsPerPixel });
        Log.Info($"{Screen.Height}  sah {safe.Height}   oh {oldHeight}   nh {newHeight}  t {top}   b {safe.Y}  f "
            + unitsPerPixel);
    }
}
