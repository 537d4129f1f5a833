namespace Merlecraft.UI;

// The scene is flat, so these take every object to lie on the canvas, seen from a fixed distance.
public sealed partial class PositionsHelper
{
    private const float FOV = 60;
    private const float CanvasDepth = 100;

    /// <summary>Where a point off the canvas has to be for perspective to show it at its own x and y.</summary>
    public static Vector3 GetPositionWithoutPerspective(Vector3 position)
    {
        float reach = CanvasDepth * Tan(FOV / 2);
        return position with { X = Corrected(position.X), Y = Corrected(position.Y) };

        float Corrected(float at) => at - (CanvasDepth - position.Z) * Tan(FOV / 2 * at / reach);

        static float Tan(float degrees) => MathF.Tan(float.DegreesToRadians(degrees));
    }

    public static Vector3 GetPositionOnHeightWithoutPerspective(Vector2 source, float height) =>
        GetPositionWithoutPerspective(new Vector3(source, CanvasDepth + height));

    public static Vector3 GetPositionOnHeightWithoutPerspective(SceneObject source, float height) =>
        GetPositionOnHeightWithoutPerspective(source.WorldPosition, height);
}
