/*
 * Builds a red and green gradient once on waking, passes it through PNG and logs two pixels of the
 * decoded copy; both textures are disposed when OnWake returns. From then on OnFrame waits for a
 * press, turns it into a world point and goes on only if the component's own object is among the
 * hits there.
 */
namespace Merlecraft.DevTools;

/// <summary>Probes a gradient texture, and the sprites under a click on its object. It only logs.</summary>
public sealed class TestGradient(Camera m_mainCamera) : Component
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    protected override void OnWake()
    {
        var size = Object.Get<TriangleRenderer>()!.Material.MainTexture!;
        int width = size.Width;
        using var gradient = new Texture(width, size.Height, Red);
        for (int y = 0; y < gradient.Height; y++)
        {
            // With a width and height of 100, the green share is |0 - 50| / 100 * 0.5 = 0.25 at
            // (0, 0) and 0 at (50, 50), so the centre is pure red.
            for (int x = 0; x < width; x++)
                gradient.SetPixel(x, y, Color.Lerp(Red, Green, Math.Abs((x + y) * 0.5f - width / 2) / width * 0.5f));
        }

        using var back = Texture.Decode(gradient.EncodePng())!;
        Log.Info($"The gradient runs from {back.GetPixel(0, 0)} to {back.GetPixel(width / 2, back.Height / 2)}.");
    }

    protected override void OnFrame()
    {
        if (WorldClick.InThisFrame() is not { } pressed)
            return;

        var point = m_mainCamera.ScreenToWorld(pressed);
        List<HitBox> hits = [];
        HitBox.Cast(point, hits);
        if (!hits.Exists(hit => hit.Object == Object))
            return;

        // Hit objects without a renderer give null, which OfType drops, so Describe gets no null.
        var renderers = hits.Select(hit => hit.Object.Get<TriangleRenderer>()).OfType<TriangleRenderer>();
        Log.Info(string.Join(", ", renderers.OrderByDescending(renderer => renderer.Order).Select(Describe)));

        string Describe(TriangleRenderer renderer)
        {
            var texture = renderer.Material.MainTexture!;
            var pixel = SpritePixels.OnMesh(renderer.Object, renderer.Mesh, texture, point);
            return $"{renderer.Object.Name} has alpha {texture.Alpha((int)pixel.X, (int)pixel.Y)}";
        }
    }
}
