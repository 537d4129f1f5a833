namespace Merlecraft.Engine;

/// <summary>
/// A blend of colours over a box, between two points that are given as fractions of it, as anchors are.
/// </summary>
public sealed record Gradient(Vector2 Start, Vector2 End, params Color[] Colors)
{
    /// <summary>Spreads in rings around <see cref="Start"/>, out to the one through <see cref="End"/>.</summary>
    public bool Radial { get; init; }

    internal SKShader CreateShader(SKRect rect)
    {
        var (start, end) = (At(Start), At(End));
        var colors = Array.ConvertAll(Colors, color => color.ToSkia());
        return Radial
            ? SKShader.CreateRadialGradient(start, SKPoint.Distance(start, end), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(start, end, colors, SKShaderTileMode.Clamp);

        SKPoint At(Vector2 point) => new(rect.Left + point.X * rect.Width, rect.Bottom - point.Y * rect.Height);
    }
}
